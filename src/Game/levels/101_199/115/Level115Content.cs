using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 115, the painted gate: the garden gate is locked by a tile picture with its colours missing. Tapping the
/// lock brings up a four-by-four grid whose rows and columns each list their runs of red and blue; laying the red
/// and blue tokens so that every line matches its key opens the gate.
/// </summary>
internal static class Level115Content
{
    public const int Id = 115;

    public const float CameraSize = 7f, Tile = 1.2f;
    public const int Red = 1, Blue = 2;

    public static readonly Vector2 BoardAt = new(0.9f, 0.2f);

    /// <summary>The row keys, bottom row first, each run as (colour, length) left to right.</summary>
    public static readonly (int id, int num)[][] Rows =
    {
        new[] { (Blue, 2), (Red, 1) },
        new[] { (Red, 2), (Blue, 1) },
        new[] { (Red, 2), (Blue, 2) },
        new[] { (Red, 2), (Blue, 1) },
    };

    /// <summary>The column keys, left column first, each run bottom to top.</summary>
    public static readonly (int id, int num)[][] Columns =
    {
        new[] { (Blue, 1), (Red, 2) },
        new[] { (Blue, 1), (Red, 3) },
        new[] { (Red, 1), (Blue, 2) },
        new[] { (Red, 1), (Blue, 2) },
    };

    /// <summary>The tokens in the tray, in order.</summary>
    public static readonly int[] Tokens = { Red, Blue, Red, Red, Blue, Red, Blue, Blue, Red, Red, Blue, Red, Blue };

    private static readonly Color RedPaint = P.Red, BluePaint = P.Blue;

    /// <summary>Where token <paramref name="i"/> lies in the tray, in world units.</summary>
    public static Vector2 TrayPoint(int i)
    {
        int row = i < 7 ? 0 : 1, col = i < 7 ? i : i - 7, count = row == 0 ? 7 : 6;
        return new Vector2((col - (count - 1) / 2f) * 1.05f, -3.3f - row * 1.1f);
    }

    private static Color Paint(int id) => id == Red ? RedPaint : BluePaint;

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, ("Put", "Switch"));
        frame.Root.With<LevelCameraSize>(c => c.orthographicSize = CameraSize);

        // The world: a garden wall, its locked gate and the painted lock beside it.
        var world = frame.World;
        LevelsContent.Sky(world, P.SkyTop, P.SkyBottom);
        world.AddChild("Wall").Quad(16f, 7f).Color(P.Hex(0xC9B79C)).At(0, 0.3f).Layer("Bg", 1);
        world.AddChild("Ground").Quad(16f, 5f).Color(P.Grass).At(0, -5.6f).Layer("Bg", 2);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.6f).Scale(2.4f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.6f).Scale(2.4f).Layer("Back", 2);
        var lockStand = world.AddChild("Lock").At(2.6f, -0.6f).Collider(ColliderShape.Box(1.6f, 1.6f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        lockStand.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).Scale(1.5f).Layer("Back", 3);
        for (int i = 0; i < 4; i++)
            lockStand.AddChild("Tile" + i).Quad(0.5f, 0.5f).Color(Paint(i % 3 == 0 ? Red : Blue)).At(-0.28f + 0.56f * (i % 2), -0.28f + 0.56f * (i / 2)).Layer("Back", 4);
        var zizo = world.AddChild("Zizo").At(-2.5f, -3.6f).Scale(0.8f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        // The lock's close-up, hidden until the lock is tapped.
        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4B3F66), P.Hex(0x2E2742));
        puzzle.AddChild("Panel").Quad(7.6f, 7.4f).Color(P.Hex(0x6B5A4A)).At(0, 0.85f).Layer("Back", 0);
        var board = puzzle.AddChild("Board").At(BoardAt.X, BoardAt.Y).With<ColorLogic>(b =>
        {
            b.gridSize = new Vector2Int(4, 4);
            b.tileSize = new Vector2(Tile, Tile);
        });
        var cells = board.AddChild("Cells");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                var at = Point(x, y);
                var cell = cells.AddChild($"Cell{x}_{y}").At(at.X, at.Y).With<ColorLogicCell>();
                cell.AddChild("Off").Quad(Tile * 0.94f, Tile * 0.94f).Color(P.Hex(0xE8DFCF)).Layer("Back", 2);
                cell.AddChild("OnRed").Quad(Tile * 0.94f, Tile * 0.94f).Color(P.Hex(0xF2B8B0)).Layer("Back", 2).Inactive();
                cell.AddChild("OnBlue").Quad(Tile * 0.94f, Tile * 0.94f).Color(P.Hex(0xB4CDEB)).Layer("Back", 2).Inactive();
                cell.Then((go, _) =>
                {
                    var c = go.GetComponent<ColorLogicCell>()!;
                    c.off = go.Transform.Find("Off")!.SceneObject;
                    c.ons.Add(null);
                    c.ons.Add(go.Transform.Find("OnRed")!.SceneObject);
                    c.ons.Add(go.Transform.Find("OnBlue")!.SceneObject);
                });
            }
        for (int y = 0; y < 4; y++)
            Key(board, "RowKey" + y, Rows[y], Point(0, y) - new Vector2(Tile * 0.5f + 0.45f, 0), new Vector2(-0.62f, 0));
        for (int x = 0; x < 4; x++)
            Key(board, "ColumnKey" + x, Columns[x], Point(x, 3) + new Vector2(0, Tile * 0.5f + 0.45f), new Vector2(0, 0.62f));
        for (int i = 0; i < Tokens.Length; i++)
        {
            int id = Tokens[i];
            var at = TrayPoint(i) - BoardAt;
            var token = board.AddChild("Token" + i).At(at.X, at.Y).Collider(ColliderShape.Box(0.9f, 0.9f)).With<ColorLogicUnit>(u => u.ColorId = id);
            token.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(Paint(id)).Scale(0.62f).Order(1);
            token.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White).At(-0.11f, 0.11f).Scale(0.14f).Order(2);
        }

        frame.Close(puzzle, lockStand, door);
        board.Link<ColorLogic, DoorPuzzle>("/Puzzle", (b, d) => b.doorPuzzle = d);
        for (int y = 0; y < 4; y++) board.Link<ColorLogic, ColorLogicKey>("./RowKey" + y, (b, key) => b.keysH.Add(key));
        for (int x = 0; x < 4; x++) board.Link<ColorLogic, ColorLogicKey>("./ColumnKey" + x, (b, key) => b.keysV.Add(key));
    }

    /// <summary>The centre of cell (x, y) in the board's own units.</summary>
    public static Vector2 Point(int x, int y) => BoardGrid.CellPoint(4, 4, Tile, x, y);

    /// <summary>A key: its runs as coloured discs with their lengths, the first at <paramref name="first"/> and each
    /// next one a <paramref name="step"/> further on, and its lamp behind them, lit while the line is right.</summary>
    private static void Key(ObjectBuilder board, string name, (int id, int num)[] runs, Vector2 first, Vector2 step)
    {
        var key = board.AddChild(name).At(first.X, first.Y).With<ColorLogicKey>(kc =>
        {
            foreach (var (id, num) in runs) kc.answer.Add(new ColorLogicNode(id, num));
        });
        // Read in order, so a row's first run stands farthest left and a column's first run lowest.
        for (int i = 0; i < runs.Length; i++)
        {
            int slot = step.X < 0 ? runs.Length - 1 - i : i;
            var node = key.AddChild("Run" + i).At(step.X * slot, step.Y * slot);
            node.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(Paint(runs[i].id)).Scale(0.56f).Layer("Back", 4);
            node.AddChild("Num").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(runs[i].num))).Color(P.White).Scale(0.38f).Layer("Back", 5);
        }
        var point = key.AddChild("Lamp").With<ColorLogicPoint>();
        var mid = step * ((runs.Length - 1) / 2f);
        float along = 0.64f * runs.Length, across = 0.72f;
        bool row = step.X != 0;
        point.AddChild("Lit").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Lemon).At(mid.X, mid.Y).Scale(row ? along : across, row ? across : along).Layer("Back", 3).Inactive();
        point.Link<ColorLogicPoint>("./Lit", (c, o) => c.correctMark = o);
    }
}
