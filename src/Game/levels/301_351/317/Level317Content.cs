using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using B = Morvane.Content.SlideGameBoard.Block;

namespace Morvane.Content;

/// <summary>
/// Level 317, the dark castle's lumber room: Zizo must slide his way to the flag at the far corner between coffins,
/// a cabinet, benches and a chest, past three pillars that no block can cross, while two lizardmen stand guard. If
/// he ever comes beside a guard, it strikes. Any block, a guard included, slides along a row or a column as far as
/// the floor allows; the lower guard has to be walked round into the corner before Zizo can cross. The second hint
/// plays the way through.
/// </summary>
internal static class Level317Content
{
    public const int Id = 317;
    public const int W = 5, H = 6;
    public const float Tile = 1.15f, BoardX = 0f, BoardY = -0.4f;

    public static readonly SlideGameBoard.Stage Stage = new(W, H, Tile, BoardX, BoardY,
        Goal: new(4, 5),
        Blocks: new B[]
        {
            new("Zizo", new(0, 0), new(1, 1), true, false),
            new("Lizardman", new(0, 4), new(1, 1), false, true),
            new("Lizardman2", new(2, 0), new(1, 1), false, true),
            new("Coffin", new(0, 2), new(1, 2), false, false),
            new("Table", new(1, 2), new(2, 1), false, false),
            new("Cabinet", new(2, 4), new(1, 2), false, false),
            new("Bench", new(2, 3), new(2, 1), false, false),
            new("Chest", new(3, 2), new(1, 1), false, false),
        },
        Solution: new (string, Vector2Int)[]
        {
            ("Zizo", new(0, 1)), ("Lizardman2", new(2, 1)), ("Lizardman2", new(4, 1)), ("Lizardman2", new(4, 0)),
            ("Zizo", new(3, 1)), ("Bench", new(1, 3)), ("Chest", new(4, 2)), ("Zizo", new(3, 5)), ("Zizo", new(4, 5)),
        },
        Walls: new[]
        {
            "#....",
            ".....",
            "....#",
            ".....",
            ".....",
            "...#.",
        });

    public static void Build(SceneKit k)
    {
        var root = SlideGameBoard.Root(k, Id);
        LevelsContent.Sky(root, P.Hex(0x241C30), P.Hex(0x4A3A5A));
        root.AddChild("BackWall").Quad(8f, 11f).Color(P.Hex(0x3E3448)).At(0, -1.2f).Layer("Bg", 1);
        for (int r = 0; r < 6; r++)
            root.AddChild("Seam" + r).Quad(8f, 0.05f).Color(P.Hex(0x2E2638)).At(0, -4.6f + 1.6f * r).Layer("Bg", 2);
        root.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A2030)).At(BoardX, BoardY).Scale(Tile * W + 0.4f, Tile * H + 0.4f).Layer("Bg", 4);
        SlideGameBoard.Build(root, Stage, "Level_id" + Id);
    }
}
