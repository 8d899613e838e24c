using Platform;

namespace Morvane;

/// <summary>A bunch of the tree's foliage: it rustles with every shake, and a tap rustles it too (that is all a tap does).</summary>
public class LevelID192Leaves : Unit
{
    public ShakeController? shake;

    public LevelID192Leaves() => interaction = Interaction.Touch;

    public void Shake(float time)
    {
        shake ??= GetComponent<ShakeController>();
        shake?.StartShake(time, 0.03f);
    }

    public override bool Detect()
    {
        Shake(0.2f);
        GameController.Instance?.level?.PlaySEInList("Shake");
        return base.Detect();
    }
}
