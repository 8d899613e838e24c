using Platform;

namespace Morvane;

/// <summary>On the root of a puzzle shown behind a door: the puzzle reports its solution here.</summary>
public class DoorPuzzle : Component
{
    public DoorPuzzleController? controller;

    /// <summary>The puzzle is solved; the door opens over <paramref name="doorTime"/> seconds before the level completes.</summary>
    public virtual void Complete(float doorTime) => controller?.Complete(doorTime);
}
