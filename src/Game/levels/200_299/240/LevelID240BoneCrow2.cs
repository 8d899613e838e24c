using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Level 240's second bone crow: a tap sends it, once, into the HUD's map button, and the level moves on to
/// the step whose popup holds the bag.</summary>
public class LevelID240BoneCrow2 : Unit
{
    public CharacterBase? chara;
    public Transform? flyTarget;

    public bool IsFlewAway { get; private set; }

    public LevelID240BoneCrow2() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (!IsFlewAway)
        {
            IsFlewAway = true;
            IsInactive = true;
            StartSequence(CoFlyAway());
        }
        return base.Detect();
    }

    private IEnumerator CoFlyAway()
    {
        yield return LevelID240BoneCrow.CoFly(this, chara, flyTarget);
        SceneObject.SetActive(false);
        UIManager.Instance?.HighlightMapButton(0.5f);
        LevelID240BoneCrow.Finish(2);
    }
}
