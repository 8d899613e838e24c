using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 71, the counting stones: a floor of numbered stones in the old observatory. Tapping a stone lights it;
/// each row and column must light exactly the stones that add up to the number beside it. All met, the level is
/// done: no door hosts this board, so the board completes the level itself.
/// </summary>
internal static class Level071Content
{
    public const int Id = 71;

    public const float Tile = 1.15f, BoardX = -0.4f, BoardY = 0.6f;

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 7, 4, 5, 2 },
        new[] { 4, 3, 7, 4 },
        new[] { 4, 2, 5, 2 },
        new[] { 2, 1, 2, 3 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 9, 11, 7, 4 }, ColumnTargets = { 6, 9, 12, 4 };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x3A3558), P.Hex(0x6B5E8E), ("Pin", "Switch"));
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x5E5470)).At(0, -4.6f).Layer("Bg", 1);
        root.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Lemon).At(2.4f, 4.6f).Scale(0.9f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            root.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Paper).At(-2.6f + i * 1.1f, 4.2f + (i % 2) * 0.5f).Scale(0.12f).Layer("Bg", 2);

        int w = Numbers[0].Length, h = Numbers.Length;
        var board = root.AddChild("Board").At(BoardX, BoardY).With<SumPuzzle>(b =>
        {
            b.gridSize = new Vector2Int(w, h);
            b.tileSize = new Vector2(Tile, Tile);
            b.SumSpriteStartNum = 1;
            for (int n = 1; n <= BoardGameArt.NumberCount; n++)
            {
                var s = ArtLibrary.Sprite(BoardGameArt.Number(n));
                b.NumSprites.Add(s);
                b.SumSpritesOn.Add(s);
                b.SumSpritesOff.Add(s);
            }
            b.tileOn = ArtLibrary.Sprite(BoardGameArt.SumTile);
            b.tileOff = ArtLibrary.Sprite(BoardGameArt.SumSlot);
        });
        // The backing holds the targets too: one column to the right, one row below.
        board.AddChild("Backing").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(Tile / 2f, -Tile / 2f).Scale(Tile * (w + 1) + 0.3f, Tile * (h + 1) + 0.3f).Layer("Back", -5);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                int y = h - 1 - r, num = Numbers[r][x];
                var p = BoardGrid.CellPoint(w, h, Tile, x, y);
                var tile = board.AddChild($"Tile{x}_{y}").At(p.X, p.Y).With<SumPuzzleTile>(t => t.Num = num);
                tile.AddChild("Bg").Sprite(null).Scale(Tile * 0.9f).Layer("Back", 1);
                tile.AddChild("Number").Sprite(null).Color(P.Ink).Scale(Tile * 0.5f).Layer("Back", 10);
                tile.Link<SumPuzzleTile, SpriteRenderer>("./Bg", (t, o) => t.bg = o)
                    .Link<SumPuzzleTile, SpriteRenderer>("./Number", (t, o) => t.image = o);
            }
        for (int r = 0; r < h; r++)
        {
            var p = BoardGrid.CellPoint(w, h, Tile, w, h - 1 - r);
            Target(board, "RowTarget" + (h - 1 - r), p.X + 0.05f, p.Y, RowTargets[r]);
        }
        for (int x = 0; x < w; x++)
        {
            var p = BoardGrid.CellPoint(w, h, Tile, x, -1);
            Target(board, "ColumnTarget" + x, p.X, p.Y - 0.05f, ColumnTargets[x]);
        }
        board.Then((go, _) =>
        {
            var b = go.GetComponent<SumPuzzle>()!;
            for (int x = 0; x < w; x++) b.sumX.Add(go.Transform.Find("ColumnTarget" + x)!.SceneObject.GetComponent<SumPuzzleSumView>()!);
            for (int y = 0; y < h; y++) b.sumY.Add(go.Transform.Find("RowTarget" + y)!.SceneObject.GetComponent<SumPuzzleSumView>()!);
        });

        var zizo = root.AddChild("Zizo").At(0, -4.3f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
    }

    private static void Target(ObjectBuilder board, string name, float x, float y, int num)
    {
        var view = board.AddChild(name).At(x, y).With<SumPuzzleSumView>(v =>
        {
            v.Num = num;
            v.IsColorMode = true;
            v.activeColor = P.Gold;
            v.inactiveColor = P.Hex(0xD9D2C4);
        });
        view.AddChild("Plate").Sprite(ArtLibrary.Sprite(BoardGameArt.SumPlate)).Scale(Tile * 0.62f).Layer("Back", 2);
        view.AddChild("Number").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(num))).Scale(Tile * 0.5f).Layer("Back", 3);
        view.Link<SumPuzzleSumView, SpriteRenderer>("./Number", (c, o) => c.sprite = o);
    }
}
