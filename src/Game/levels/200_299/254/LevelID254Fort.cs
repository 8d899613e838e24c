namespace Morvane;

/// <summary>Level 254's snow fort: an arrow in it only provokes its yeti.</summary>
public class LevelID254Fort : ArrowTarget
{
    public LevelID254Yeti? yeti;

    public override void OnArrowHit()
    {
        yeti?.Attack();
        base.OnArrowHit();
    }
}
