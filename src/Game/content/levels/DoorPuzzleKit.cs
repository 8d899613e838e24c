using Platform;

namespace Morvane.Content;

/// <summary>Wires a level's door frame: the world, the puzzle behind the door, the cover, the door that dissolves and
/// the plate that opens it.</summary>
internal static class DoorPuzzleKit
{
    public static void Wire(DoorPuzzleController c, SceneObject world, SceneObject puzzle, FadeCanvas fade, SceneObject door, SceneObject plate)
    {
        c.world = world;
        c.puzzle = puzzle.GetComponent<DoorPuzzle>();
        if (c.puzzle != null) c.puzzle.controller = c;
        c.fade = fade;
        c.doorDead = LevelsContent.Dissolvable(door);
        var stand = plate.GetComponent<DoorPuzzleStand>();
        if (stand != null) stand.controller = c;
    }
}
