using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 21, the treasure shelf: the wares of a village shop were shuffled. Zizo slides each tile along the shelf
/// until every ware lies on its own place, shown faintly in the wood; the corner post never moves.
/// </summary>
internal static class Level021Content
{
    public const int Id = 21;

    public const float Tile = 1.6f, BoardY = 0.2f;

    /// <summary>Where the tiles start, top row first (legend in <see cref="TileSlidingBoard"/>; '#' the post).</summary>
    public static readonly string[] Start = { "31.", "26.", "#45" };

    /// <summary>Where each tile belongs, and the corner post.</summary>
    public static readonly string[] Target = { "123", "456", "#.." };

    /// <summary>The wares of tile 1 to 6 on a wooden shelf.</summary>
    public static readonly TileSlidingBoard.Skin Look = TileSlidingBoard.Skin.Shelf(
        new("Apple"), new("Key"), new("Gem"), new("Mushroom", 0.3f), new("Heart"), new("Star"));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE9C79A), P.Hex(0xF6E6C8));
        root.AddChild("BackWall").Quad(9f, 12f).Color(P.Hex(0xC99A66)).At(0, 0.5f).Layer("Bg", 1);
        root.AddChild("Counter").Quad(9f, 3.2f).Color(P.Hex(0x8A5A3A)).At(0, -4.6f).Layer("Bg", 2);
        root.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(-2.9f, -3.1f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).At(2.8f, -3.2f).Scale(0.65f).Layer("Bg", 3);

        TileSlidingBoard.Build(root, new(Target, Start, Tile, Look), "SlidingTiles").At(0, BoardY);
        int w = Start[0].Length, h = Start.Length;
        // The shop's list on the counter: where every ware goes, since the tiles hide most of the faint places.
        const float mini = 0.55f;
        var list = root.AddChild("ShopList").At(0.95f, -3.85f);
        list.AddChild("Paper").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Cream).Scale((w * mini + 0.3f) / 1.28f, (h * mini + 0.3f) / 1.28f).Layer("Back", 5);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var at = BoardGrid.CellPoint(w, h, mini, x, h - 1 - r);
                char c = Target[r][x];
                if (char.IsDigit(c))
                {
                    var ware = Look.Wares[c - '1'];
                    list.AddChild($"Mini{c}").Sprite(ArtLibrary.Sprite(ware.Picture)).At(at.X, at.Y).Scale(ware.Scale * mini * 1.2f).Layer("Back", 6);
                }
                else if (c == '#')
                    list.AddChild("MiniPost").Quad(mini * 0.8f, mini * 0.8f).Color(P.Stone).At(at.X, at.Y).Layer("Back", 6);
            }
        var zizo = root.AddChild("Zizo").At(-1.7f, -4.5f).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }
}
