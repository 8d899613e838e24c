using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>A door-puzzle level's door frame: the world, the puzzle behind the door, the cover, the plate that opens
/// the puzzle and the door that dissolves when it is solved.</summary>
internal static class DoorPuzzleKit
{
    /// <summary>Once the scene is built, wires <paramref name="controller"/>'s <see cref="DoorPuzzleController"/> to
    /// the world, the <see cref="DoorPuzzle"/> on <paramref name="puzzle"/>, the cover and the door (dissolved when
    /// opened; none when the level swaps pictures instead), and the puzzle and the plate's <see cref="DoorPuzzleStand"/>
    /// back to it. A piece without its component fails the build with its name.</summary>
    public static void Wire(ObjectBuilder controller, ObjectBuilder world, ObjectBuilder puzzle, FadeCanvas fade, ObjectBuilder plate, ObjectBuilder? door = null)
    {
        SceneObject w = world, p = puzzle, s = plate, d = door?.SceneObject!;
        bool dissolve = door is not null;
        controller.Then((go, _) =>
        {
            var c = go.GetComponent<DoorPuzzleController>() ?? throw Missing(go, nameof(DoorPuzzleController));
            c.world = w;
            c.puzzle = p.GetComponent<DoorPuzzle>() ?? throw Missing(p, nameof(DoorPuzzle));
            c.puzzle.controller = c;
            c.fade = fade;
            if (dissolve) c.doorDead = LevelsContent.Dissolvable(d);
            (s.GetComponent<DoorPuzzleStand>() ?? throw Missing(s, nameof(DoorPuzzleStand))).controller = c;
        });
    }

    private static InvalidOperationException Missing(SceneObject go, string component)
        => new($"{go.Name}: the door frame wants a {component} there");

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
