namespace Morvane;

/// <summary>The stand before a locked door: one tap opens its puzzle, and the stand is done for the level.</summary>
public class DoorPuzzleStand : Unit
{
    public DoorPuzzleController? controller;

    public override bool Detect()
    {
        IsInactive = true;
        controller?.StartPuzzle();
        return base.Detect();
    }
}
