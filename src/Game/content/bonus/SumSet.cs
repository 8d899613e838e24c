using Morvane.Content.Drawing;
using Morvane.Data;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The counting-stones set: ten sum boards from three by three to five by five, each with one way to light every
/// target, and each with its stored solution ("SumPuzzleSolveData/" + stage id, the boards from the start to the
/// solved one) that the paid hint steps through. Undo and redo are the menu bar's. Stage n is entry n − 1.
/// </summary>
internal static class SumSet
{
    public const int Id = 4;
    public const int Music = 14;
    public const float Tile = 1.1f;
    public static readonly Vector2 BoardAt = new(0.55f, 0.2f);

    /// <summary>A stage: the numbers as rows (top row first), the column targets from the left, the row targets from the top.</summary>
    public sealed record Stage(int[][] Numbers, int[] Columns, int[] Rows);

    public static readonly Stage[] Stages =
    {
        new(new[] { new[] { 6, 2, 9 }, new[] { 1, 4, 3 }, new[] { 9, 3, 5 } }, new[] { 9, 4, 12 }, new[] { 9, 7, 9 }),
        new(new[] { new[] { 6, 6, 4 }, new[] { 3, 8, 3 }, new[] { 1, 3, 8 } }, new[] { 1, 14, 12 }, new[] { 10, 8, 9 }),
        new(new[] { new[] { 2, 3, 7 }, new[] { 9, 8, 5 }, new[] { 5, 8, 1 } }, new[] { 5, 11, 5 }, new[] { 3, 5, 13 }),
        new(new[] { new[] { 2, 2, 4, 8 }, new[] { 7, 6, 4, 5 }, new[] { 7, 4, 3, 5 }, new[] { 1, 5, 7, 1 } }, new[] { 10, 9, 3, 18 }, new[] { 10, 12, 12, 6 }),
        new(new[] { new[] { 7, 7, 5, 9 }, new[] { 4, 8, 2, 2 }, new[] { 2, 2, 6, 2 }, new[] { 9, 8, 7, 2 } }, new[] { 20, 18, 13, 4 }, new[] { 12, 16, 8, 19 }),
        new(new[] { new[] { 3, 7, 2, 8 }, new[] { 1, 2, 4, 8 }, new[] { 7, 6, 5, 4 }, new[] { 1, 7, 9, 9 } }, new[] { 4, 6, 11, 8 }, new[] { 5, 9, 6, 9 }),
        new(new[] { new[] { 4, 5, 5, 1 }, new[] { 6, 8, 6, 2 }, new[] { 3, 3, 8, 4 }, new[] { 5, 2, 1, 6 } }, new[] { 11, 10, 15, 9 }, new[] { 6, 14, 11, 14 }),
        new(new[] { new[] { 5, 7, 9, 5, 8 }, new[] { 8, 1, 4, 3, 1 }, new[] { 1, 5, 9, 5, 4 }, new[] { 3, 5, 9, 2, 3 }, new[] { 7, 3, 9, 4, 7 } }, new[] { 16, 15, 22, 4, 18 }, new[] { 29, 4, 1, 11, 30 }),
        new(new[] { new[] { 8, 1, 2, 5, 7 }, new[] { 8, 8, 7, 7, 4 }, new[] { 4, 5, 8, 1, 6 }, new[] { 7, 7, 2, 6, 9 }, new[] { 5, 9, 6, 8, 2 } }, new[] { 20, 13, 9, 14, 2 }, new[] { 11, 15, 9, 13, 10 }),
        new(new[] { new[] { 3, 8, 9, 1, 8 }, new[] { 3, 1, 3, 5, 8 }, new[] { 6, 1, 7, 8, 7 }, new[] { 6, 9, 8, 3, 5 }, new[] { 7, 6, 2, 7, 3 } }, new[] { 22, 11, 24, 15, 11 }, new[] { 9, 17, 14, 26, 17 }),
    };

    public static readonly (int stage, int coins)[] Rewards = { (1, 1), (4, 2), (8, 3), (10, 5) };

    /// <summary>The stored record of stage <paramref name="n"/> (its id is n, naming its solution text).</summary>
    public static SumPuzzleData Data(int n, Stage s)
    {
        int h = s.Numbers.Length, w = s.Numbers[0].Length;
        var d = new SumPuzzleData { id = n, boardSize = new Vector2Int(w, h), hSums = s.Columns.ToList() };
        for (int y = 0; y < h; y++)
        {
            d.vSums.Add(s.Rows[h - 1 - y]);
            for (int x = 0; x < w; x++) d.nums.Add(s.Numbers[h - 1 - y][x]);
        }
        return d;
    }

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_Sp" + Id).With<SpBonusLevelSumPuzzle>(l =>
        {
            StoryLevelKit.Sounds(l, ("Pin", "Switch"));
            for (int i = 0; i < Stages.Length; i++) l.puzzleDataList.Add(Data(i + 1, Stages[i]));
        });
        LevelsContent.Sky(root, P.Hex(0x6F8FB8), P.Hex(0xD8E4EE));
        root.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0xB9A98E)).At(0, -4.2f).Layer("Bg", 1);
        var board = Board(root, Tile).At(BoardAt.X, BoardAt.Y);
        root.Link<SpBonusLevelSumPuzzle, SumPuzzleWithData>("./Board", (l, b) => l.puzzle = b);
        // The board's own pin toggle, beside the menu bar and under the HUD's panels: pinned stones stay as they are.
        PinToggle(root, board, new Vector2(1f, 0f), new Vector2(-200, 90));
    }

    /// <summary>The board's own pin toggle on a canvas under <paramref name="parent"/>, at <paramref name="offset"/> from
    /// the screen point <paramref name="anchor"/>: pinned stones stay as they are.</summary>
    public static void PinToggle(ObjectBuilder parent, ObjectBuilder board, Vector2 anchor, Vector2 offset)
    {
        var canvas = UIBuild.Canvas("PinCanvas", RenderMode.ScreenSpaceOverlay, 5);
        canvas.Transform.SetParent(parent.SceneObject.Transform, false);
        var pin = canvas.SceneObject.AddComponent<PinButtonCanvas>();
        var button = HudContent.IconButton(canvas, "PinToggle", anchor, offset, "Star", pin.OnPressPinButton);
        button.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(LogicBoardArt.SquarePin);
        pin.pinButton = button;
        pin.pinButtonImages.Add(ArtLibrary.Sprite("Ui/ButtonRound"));
        pin.pinButtonImages.Add(ArtLibrary.Sprite(UiSkin.ButtonName("Gold")));
        button.SceneObject.SetActive(false);
        board.With<SumPuzzleWithData>(b =>
        {
            b.pinButtonCanvas = pin;
            b.pinButtonOnSound = StoryLevelKit.Sound("Select");
            b.pinButtonOffSound = StoryLevelKit.Sound("Cancel");
        });
    }

    /// <summary>The data-fed board "Board" under <paramref name="parent"/>: its number pictures and hidden templates of
    /// a tile and of a target, each on a piece of wooden backing so the board's frame fits every size.</summary>
    public static ObjectBuilder Board(ObjectBuilder parent, float tile)
    {
        var skin = SumPuzzleBoard.Skin.Stones;
        var board = parent.AddChild("Board").With<SumPuzzleWithData>(b =>
        {
            b.tileSize = new Vector2(tile, tile);
            b.SumSpriteStartNum = 1;
            foreach (var n in skin.Numbers) b.NumSprites.Add(ArtLibrary.Sprite(n));
            b.tileOn = ArtLibrary.Sprite(skin.TileOn);
            b.tileOff = ArtLibrary.Sprite(skin.TileOff);
        });
        var t = board.AddChild("TileTemplate").With<SumPuzzleTile>().Inactive();
        t.AddChild("Backing").Sprite(ArtLibrary.Sprite("RoundBox")).Color(skin.Backing).Scale(tile * 1.2f).Layer("Back", -5);
        t.AddChild("Bg").Sprite(null).Scale(tile * 0.9f).Layer("Back", 1);
        t.AddChild("Number").Sprite(null).Color(skin.Ink).Scale(tile * 0.5f).Layer("Back", 10);
        t.AddChild("Pin").Sprite(ArtLibrary.Sprite(LogicBoardArt.SquarePin)).At(0.32f * tile, 0.32f * tile).Scale(0.22f * tile).Layer("Back", 11).Inactive();
        t.Link<SumPuzzleTile, SpriteRenderer>("./Bg", (c, o) => c.bg = o)
            .Link<SumPuzzleTile, SpriteRenderer>("./Number", (c, o) => c.image = o)
            .Link<SumPuzzleTile>("./Pin", (c, o) => c.pin = o);
        var v = board.AddChild("TargetTemplate").With<SumPuzzleSumView>(s =>
        {
            s.IsColorMode = true;
            s.activeColor = skin.Lit ?? P.Gold;
            s.inactiveColor = skin.Unlit;
        }).Inactive();
        v.AddChild("Backing").Sprite(ArtLibrary.Sprite("RoundBox")).Color(skin.Backing).Scale(tile * 1.2f).Layer("Back", -5);
        v.AddChild("Plate").Sprite(ArtLibrary.Sprite(skin.Plate)).CellSized(tile, 0.868f).Layer("Back", 2);
        v.AddChild("Number").Sprite(null).CellSized(tile, 0.7f).Layer("Back", 3);
        v.Link<SumPuzzleSumView, SpriteRenderer>("./Number", (c, o) => c.sprite = o);
        board.Link<SumPuzzleWithData, SumPuzzleTile>("./TileTemplate", (b, x) => b.tilePrefab = x)
            .Link<SumPuzzleWithData, SumPuzzleSumView>("./TargetTemplate", (b, x) => b.sumViewPrefab = x);
        return board;
    }
}
