using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 81, the tentacle maze with the locked door: the marsh again by night, and the door on the goal stone
/// padlocked until Zizo has picked up the glowing key. The key lies behind a lizardman, the sword at Zizo's feet;
/// reaching the door first only wastes its stone.
/// </summary>
internal static class Level081Content
{
    public const int Id = 81;

    /// <summary>The stones, top row first: the sword, up the left side, the strike, the key, then along to the door.</summary>
    public static readonly string[] Layout =
    {
        "k.X..",
        "E...G",
        ".X.X.",
        "...X.",
        "SX...",
        "Z..X.",
    };

    public static readonly Vector2Int Goal = new(4, 4);

    public const float Tile = 1.2f, BoardX = 0f, BoardY = -1.0f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E2A44), P.Hex(0x3A4E5E), OneStrokeMazeKit.TentacleSounds);
        root.AddChild("Moon").Sprite(Drawing.ArtLibrary.Sprite("Circle")).At(1.3f, 4.5f).Scale(0.4f).Color(P.Lemon).Layer("Bg", 1);
        Level080Content.Marsh(root, P.Hex(0x2C4450), P.Hex(0x1E3038));
        Level080Content.TentacleMaze<LevelID81OneStrokeMaze>(root, Layout.Select(r => r.Replace('G', '.')).ToArray(), Goal, Tile, BoardX, BoardY, locked: true);
    }
}
