using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 44, the star-gazer's quilt: an unfinished quilt of five symbols, each to appear once in every row and
/// every column. The sewn-on patches are pinned; the loose ones lie in the basket below and are dragged onto the
/// empty squares. Two equal patches in a line blink.
/// </summary>
internal static class Level044Content
{
    public const int Id = 44;

    /// <summary>The sewn-on patches, top row first (legend in <see cref="FiveTileBoard"/>).</summary>
    public static readonly string[] Givens =
    {
        "2.3..",
        "43.2.",
        "..0..",
        ".1..3",
        "3..01",
    };

    public const int Size = 5;
    public const float Tile = 0.92f, BoardX = 0f, BoardY = 1.05f;

    /// <summary>The basket the loose patches are scattered in, in world units.</summary>
    public static readonly Vector2 TrayAt = new(0f, -3.15f), TraySize = new(5.8f, 2.4f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5B4A7A), P.Hex(0xC9B8E0), ("PutTile", "Switch"), ("Fixed", "Miss"), ("NG", "Bound"));
        root.AddChild("Wall").Quad(8f, 11f).Color(P.Hex(0xE8D9C0)).At(0, -1.2f).Layer("Bg", 1);
        root.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(BoardX, BoardY).Scale(Tile * Size + 0.5f).Layer("Bg", 2);
        root.AddChild("Basket").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(TrayAt.X, TrayAt.Y).Scale(TraySize.X + 0.4f, TraySize.Y + 0.4f).Layer("Bg", 2);
        FiveTileBoard.Build(root, new(Givens, Tile, new(TrayAt, TraySize))).At(BoardX, BoardY);
    }
}
