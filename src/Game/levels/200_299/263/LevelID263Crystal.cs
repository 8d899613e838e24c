namespace Morvane;

/// <summary>Level 263's crystal: one tap calls up the symbol game; it takes no second.</summary>
public class LevelID263Crystal : Unit
{
    public LevelID263Controller? controller;

    public override bool Detect()
    {
        controller?.ShowGame();
        IsInactive = true;
        return base.Detect();
    }
}
