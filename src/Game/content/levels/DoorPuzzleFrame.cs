using Platform;

namespace Morvane.Content;

/// <summary>The pieces of a door-puzzle level made by <see cref="LevelFrame.DoorPuzzle{T}"/>.</summary>
internal readonly record struct DoorPuzzleFrame(ObjectBuilder Root, ObjectBuilder Controller, ObjectBuilder World)
{
    /// <summary>The puzzle behind the door, "Puzzle": hidden until the plate is tapped.</summary>
    public ObjectBuilder Puzzle() => Root.AddChild("Puzzle").With<DoorPuzzle>().Inactive();

    /// <summary>Adds the cover "DoorFade" (black unless told) and wires the door frame: the plate opens the puzzle, the
    /// solved puzzle dissolves the door (when there is one) and completes the level.</summary>
    public FadeCanvas Close(ObjectBuilder puzzle, ObjectBuilder plate, ObjectBuilder? door, Color? fadeColour = null)
    {
        var fade = StoryLevelKit.Fade(Root, "DoorFade", fadeColour);
        DoorPuzzleKit.Wire(Controller, World, puzzle, fade, plate, door);
        return fade;
    }
}
