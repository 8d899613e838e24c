namespace Morvane;

/// <summary>Level 260's wall: the first tap wakes the magic circles hidden in it and leads to their board; the wall
/// takes no second tap.</summary>
public class LevelID260Wall : Unit
{
    public LevelID260Controller? controller;

    public override bool Detect()
    {
        IsInactive = true;
        controller?.ShowPuzzle();
        return base.Detect();
    }
}
