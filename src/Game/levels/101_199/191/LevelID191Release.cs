using Platform;

namespace Morvane;

/// <summary>
/// How Zizo lets go of the rope: a tap anywhere on the play area switches off the hinge that holds his hands to the
/// rope's end, once; from then on he flies on what the swing gave him.
/// </summary>
public class LevelID191Release : Unit
{
    public HingeJoint2D? hands;
    public bool IsReleased { get; private set; }

    public LevelID191Release() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        Release();
        return base.Detect();
    }

    public void Release()
    {
        if (IsReleased || hands == null) return;
        var level = GameController.Instance?.level;
        if (level == null || level.IsFinished) return;
        IsReleased = true;
        hands.Enabled = false;
        level.PlaySEInList("Release");
    }
}
