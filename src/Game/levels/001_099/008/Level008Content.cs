using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 8, the storeroom's cups: Zizo pushes two golden cups onto the two plates of a storeroom floor,
/// past stone blocks and a crate. A cup pushed into a corner is stuck there; the arrow button takes moves back.
/// </summary>
internal static class Level008Content
{
    public const int Id = 8;

    public const float Tile = 1.1f, BoardY = -0.35f;

    /// <summary>The storeroom floor, top row first (legend in <see cref="SokobanBoard"/>).</summary>
    public static readonly string[] Map =
    {
        "..#..t",
        ".C..#.",
        "..B...",
        "#..C..",
        "t..#..",
        "P.....",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8C6E5A), P.Hex(0x5E4636), SokobanContent.LevelSounds);
        // The storeroom's back wall with shelves and a torch on each side.
        root.AddChild("BackWall").Sprite(ArtLibrary.Sprite("Wall")).At(0, 4.3f).Scale(5.8f, 1.4f).Layer("Bg", 1);
        // Shelf and torches keep between the HUD's top buttons.
        root.AddChild("Shelf").Quad(4.2f, 0.16f).Color(P.DarkWood).At(0, 3.85f).Layer("Bg", 2);
        for (int i = 0; i < 3; i++)
            root.AddChild("Jar" + i).Sprite(ArtLibrary.Sprite(i == 1 ? "Barrel" : "Potion")).At(-0.9f + i * 1.1f, 3.93f).Scale(0.45f).Layer("Bg", 3);
        root.AddChild("TorchLeft").Sprite(ArtLibrary.Sprite("Torch")).At(-2.2f, 3.45f).Scale(0.5f).Layer("Bg", 3);
        root.AddChild("TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(2.2f, 3.45f).Scale(0.5f).Layer("Bg", 3);

        SokobanBoard.Build<Sokoban>(root, new(Map, Tile)).At(0, BoardY).Then((go, _) =>
        {
            // This board's undo keeps switch states as they are, so its plates show no lit picture that an undo
            // could leave behind; a cup on a plate makes it blink, and that follows every undo.
            foreach (var s in go.GetComponentsInChildren<SokobanSwitch>(true))
            {
                s.switchOn = null;
                s.switchOff = null;
            }
        });
        SokobanContent.UndoButton(root, 0, -4.45f)
            .Then((go, kit) => go.GetComponent<SpriteButton>()!.action = kit.Find("Board").GetComponent<Sokoban>()!.Undo);
    }
}
