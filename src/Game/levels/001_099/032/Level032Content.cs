using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 32, the crowded storeroom: Zizo must slide his way to the flag between crates, a log and a bench, and a
/// lizardman stands guard; if Zizo ever comes to stand beside it, it strikes. Any block, the guard included,
/// slides along a row or a column as far as the floor allows. The second hint plays the way through.
/// </summary>
internal static class Level032Content
{
    public const int Id = 32;
    public const int W = 4, H = 5;
    public const float Tile = 1.25f, BoardX = 0f, BoardY = -0.35f;
    public static readonly Vector2Int Goal = new(3, 4);

    /// <summary>The blocks: name, lower-left cell, size, and whether it is the hero or the guard.</summary>
    public static readonly SlideGameBoard.Block[] Blocks =
    {
        new("Zizo", new(0, 0), new(1, 1), true, false),
        new("Lizardman", new(3, 2), new(1, 1), false, true),
        new("Log", new(1, 0), new(1, 2), false, false),
        new("Bench", new(1, 3), new(2, 1), false, false),
        new("Crate", new(2, 4), new(1, 1), false, false),
    };

    /// <summary>The way through, as the second hint shows it.</summary>
    public static readonly (string Block, Vector2Int To)[] Solution =
    {
        ("Zizo", new(0, 2)), ("Lizardman", new(3, 0)), ("Zizo", new(3, 2)), ("Zizo", new(3, 4)),
    };

    public static readonly SlideGameBoard.Stage Stage = new(W, H, Tile, BoardX, BoardY, Goal, Blocks, Solution);

    public static void Build(SceneKit k)
    {
        var root = SlideGameBoard.Root(k, Id);
        LevelsContent.Sky(root, P.Hex(0x6B5A4A), P.Hex(0xB9A48A));
        root.AddChild("BackWall").Quad(8f, 11f).Color(P.Hex(0xCDB89A)).At(0, -1.2f).Layer("Bg", 1);
        root.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(BoardX, BoardY).Scale(Tile * W + 0.4f, Tile * H + 0.4f).Layer("Bg", 2);
        SlideGameBoard.Build(root, Stage, "Level_id" + Id);
    }
}
