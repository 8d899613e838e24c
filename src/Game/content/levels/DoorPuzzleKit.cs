using Morvane.Content.Drawing;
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

    /// <summary>Makes <paramref name="door"/> a door that swings open: the closed and the open picture on
    /// <paramref name="layer"/>, and the clip "Open" that swaps them, played through its animation wrapper.</summary>
    public static ObjectBuilder SwingDoor(ObjectBuilder door, string layer, int order)
    {
        door.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Layer(layer, order);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Layer(layer, order).Inactive();
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once };
        open.Active("Closed", (0f, true), (0.3f, false));
        open.Active("Open", (0f, false), (0.3f, true));
        open.Length = 0.5f;
        player.AddClip(open, "Open");
        return door.With<SimpleAnimationController>(a => a.anim = player);
    }
}
