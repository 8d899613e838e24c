using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 15, the woodcutter's stack: blocks of wood crowd a square of boards in the yard. A tapped block
/// slides the way its arrow points and goes off the square when nothing stands in its way; clear them all.
/// </summary>
internal static class Level015Content
{
    public const int Id = 15;

    public const float Tile = 1.25f, BoardY = 0.35f;

    /// <summary>The blocks, top row first: ^ &gt; v &lt; point up, right, down, left; . is a free square.</summary>
    public static readonly string[] Map =
    {
        "v>vv",
        "v.<<",
        "...v",
        "v<..",
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Move", "Swing"), ("Bound", "Bound"));
        root.AddChild("Grass").Quad(8f, 9f).Color(P.Grass).At(0, -2.6f).Layer("Bg", 1);
        root.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(-1.9f, 3.6f).Scale(1.3f).Layer("Bg", 2);
        root.AddChild("TreeLeft").Sprite(ArtLibrary.Sprite("Tree")).At(-3.1f, 3.3f).Scale(0.75f).Layer("Bg", 3);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(3.0f, 3.5f).Scale(0.65f).Layer("Bg", 3);
        TapAwayBoard(root, Map, Tile, BoardY);

        var zizo = root.AddChild("Zizo").At(0, -4.5f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }

    /// <summary>A tap-away board under <paramref name="parent"/> at (0, <paramref name="y"/>): the floor squares and
    /// one block per arrow of <paramref name="rows"/>, each named after its starting cell.</summary>
    public static ObjectBuilder TapAwayBoard(ObjectBuilder parent, string[] rows, float tile, float y)
    {
        int w = rows[0].Length, h = rows.Length;
        var board = parent.AddChild("Board").At(0, y).With<TapAway>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(tile, tile);
        });
        board.AddChild("Rim").Quad(w * tile + 0.35f, h * tile + 0.35f).Color(P.Hex(0x8A6A48)).Layer("Back", 0);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int cy = h - 1 - r;
                var at = BoardGrid.CellPoint(w, h, tile, x, cy);
                board.AddChild($"Tile{x}_{cy}").Sprite(ArtLibrary.Sprite(BoardGameArt.TapTile)).At(at.X, at.Y).Scale(tile * 0.76f).Layer("Back", 1);
                int dir = "^>v<".IndexOf(rows[r][x]);
                if (dir < 0) continue;
                var block = board.AddChild($"Block{x}_{cy}").At(at.X, at.Y).With<TapAwayPiece>(p => p.dir = dir);
                block.AddChild("Body").Sprite(ArtLibrary.Sprite(BoardGameArt.TapBlock)).Scale(tile * 0.72f).Order(10);
                block.AddChild("Arrow").Sprite(ArtLibrary.Sprite(BoardGameArt.TapArrow)).Scale(tile * 0.46f).Order(11);
                block.Link<TapAwayPiece>("./Arrow", (c, o) => c.arrow = o);
            }
        return board;
    }
}
