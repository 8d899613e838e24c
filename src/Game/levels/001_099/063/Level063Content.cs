/*
 * Lays out a sliding-panel board and the graph of points its walker follows. Build places the
 * panels, the walker, the hit mark and the FFButton, and a last Then callback connects them to
 * BlockTheClock and BlockTheClockPlayer. Panel draws one tile and links its middle point with a
 * point on each open side. Cell and Dir supply the positions and side numbers they share.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 63, the sliding orchard: Zizo is already walking onto a square of sliding garden panels. Slide panels
/// into the gap to lay a path before him, up to the orchard gate at the top right; a path that ends drops him in a hedge.
/// </summary>
internal static class Level063Content
{
    public const int Id = 63;

    public const float Tile = 1.3f, BoardX = 0.65f, BoardY = 0.8f;
    public const int Size = 3;

    /// <summary>The panels by cell, top row first: the two sides their path joins (u r d l), "--" for the gap.</summary>
    public static readonly string[] Panels =
    {
        "ud lr dr",
        "lr lu --",
        "ur lr ud",
    };

    /// <summary>
    /// Both lie one column outside the square, with y counted from the bottom. As laid out, the
    /// path runs through lr and lu, then up into an lr with no lower side, so it ends there until
    /// panels are moved.
    /// </summary>
    public static readonly Vector2Int StartCell = new(-1, 1), Goal = new(3, 2);

    /// <summary>
    /// Numbers the sides clockwise from up = 0 to left = 3, so opposite sides differ by two.
    /// Another character gives -1, so '-' must be sorted out before the result serves as an index.
    /// </summary>
    private static int Dir(char c) => "urdl".IndexOf(c);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom, ("Slide", "Rub"), ("Crash", "Hit"), ("FF", "Select2"), ("FFCancel", "Cancel"));
        root.AddChild("Meadow").Quad(8f, 10f).Color(P.Hex(0x8CCB74)).At(0, -1.2f).Layer("Bg", 1);
        root.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(-2.6f, -2.6f).Scale(0.7f).Layer("Bg", 3);
        root.AddChild("TreeRight").Sprite(ArtLibrary.Sprite("Tree")).At(2.6f, -3.4f).Scale(0.7f).Layer("Bg", 3);

        var board = root.AddChild("Board").At(BoardX, BoardY).With<BlockTheClock>(b =>
        {
            b.gridSize = new Vector2Int(Size, Size);
            b.tileSize = new Vector2(Tile, Tile);
            b.GoalPos = Goal;
        }).With<ShakeController>();
        board.AddChild("Bed").Quad(Size * Tile + 0.25f, Size * Tile + 0.25f).Color(P.Forest).Layer("Back", 0);
        var gate = Cell(Goal);
        board.AddChild("Gate").Sprite(ArtLibrary.Sprite("Flag")).At(gate.X - 0.35f, gate.Y - 0.2f).Scale(0.7f).Layer("Back", 2);
        for (int r = 0; r < Size; r++)
        {
            var parts = Panels[r].Split(' ');
            // Rows are written from the top but cells count from the bottom: the dr at r = 0, x =
            // 2 goes to cell (2, 2).
            for (int x = 0; x < Size; x++)
                if (parts[x] != "--") Panel(board, $"Panel{x}_{Size - 1 - r}", new Vector2Int(x, Size - 1 - r), parts[x], false);
        }
        Panel(board, "StartPanel", StartCell, "-r", true);

        // Stands on the start panel's middle, the point set as currentPoint below; the two must
        // stay together.
        var walker = board.AddChild("Walker").At(Cell(StartCell).X, Cell(StartCell).Y).With<BlockTheClockPlayer>(p =>
        {
            p.speed = 0.9f;
            p.ffSpeed = 2.4f;
        });
        foreach (var view in new[] { "Side", "Front", "Back" })
        {
            var z = walker.AddChild(view).At(0, -0.3f).Scale(0.36f);
            LevelsContent.CastMember(z, "Zizo", 60);
        }
        walker.Then((go, _) =>
        {
            LevelsContent.HoldPose(go.Transform.Find("Side")!.SceneObject, "Walk");
            var p = go.GetComponent<BlockTheClockPlayer>()!;
            p.imageSide = go.Transform.Find("Side")!.SceneObject;
            p.imageFront = go.Transform.Find("Front")!.SceneObject;
            p.imageBack = go.Transform.Find("Back")!.SceneObject;
            p.dead = LevelsContent.Dissolvable(go);
        });
        var hit = root.AddChild("Hit").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.6f).Layer("Front", 5).With<HitEffect>().Inactive();
        hit.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });

        var ff = root.AddChild("FFButton").At(0, -3.4f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<ToggleSpriteButton>(b =>
        {
            b.interaction = Unit.Interaction.Touch;
            b.FixedOrder = true;
        });
        // Off and On are also the paths that Link resolves below, so the names have to match.
        foreach (var (look, tint) in new[] { ("Off", Color.White), ("On", P.Lemon) })
        {
            var face = ff.AddChild(look).Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Color(tint).Scale(0.95f).Layer("Front", 10);
            face.AddChild("Icon").Sprite(ArtLibrary.Sprite(BlockGameArt.Hurry)).Scale(0.62f).Layer("Front", 11);
        }
        ff.Link<ToggleSpriteButton>("./On", (b, o) => b.on = o)
            .Link<ToggleSpriteButton>("./Off", (b, o) => b.off = o);

        root.Then((go, kit) =>
        {
            var b = kit.Find("Board").GetComponent<BlockTheClock>()!;
            var p = kit.Find("Walker").GetComponent<BlockTheClockPlayer>()!;
            b.player = p;
            b.ffButton = kit.Find("FFButton").GetComponent<ToggleSpriteButton>();
            // This point has a single next, the right edge, so the walk begins towards the board.
            p.currentPoint = kit.Find("StartPanel").Transform.Find("Mid")!.SceneObject.GetComponent<BlockTheClockMovePoint>();
            p.hitEffect = kit.Find("Hit").GetComponent<HitEffect>();
            p.shakeController = b.SceneObject.GetComponent<ShakeController>();
        });
    }

    /// <summary>
    /// Centres the grid on the board's origin: column 1 lies at 0 and StartCell at (-1 - 1) * 1.3 =
    /// -2.6. Cells outside the square work too, as the start and the gate need.
    /// </summary>
    private static Vector3 Cell(Vector2Int c) => new((c.X - (Size - 1) / 2f) * Tile, (c.Y - (Size - 1) / 2f) * Tile, 0);

    /// <summary>A panel at <paramref name="cell"/> whose path joins the sides in <paramref name="sides"/> through its middle
    /// ('-' for the start panel's path that begins in the middle).</summary>
    private static void Panel(ObjectBuilder board, string name, Vector2Int cell, string sides, bool isStart)
    {
        var at = Cell(cell);
        var panel = board.AddChild(name).At(at.X, at.Y).With<BlockTheClockPanel>(p =>
        {
            p.IsStartPanel = isStart;
            if (isStart) p.Pos = cell;
        });
        // Opposite sides share parity: ud is 0 and 2, while dr is 2 and 1 and takes the corner.
        // Testing '-' first keeps Dir's -1 out of the comparison.
        bool straight = sides.Contains('-') || Dir(sides[0]) % 2 == Dir(sides[1]) % 2;
        var art = panel.AddChild("Art").Sprite(ArtLibrary.Sprite(straight ? BlockGameArt.PathStraight : BlockGameArt.PathCorner)).CellSized(Tile, 0.96f).Layer("Back", 1);
        if (isStart) art.Color(P.Hex(0xD9F0C8));
        // The corner picture opens up and right; each quarter turn clockwise moves both openings one side on.
        if (straight) art.Rotate(sides.Contains('u') || sides.Contains('d') ? 90f : 0f);
        else
        {
            int a = Dir(sides[0]), b = Dir(sides[1]);
            // Picks the side whose clockwise neighbour is the other. For dr, (2 + 1) % 4 = 3 is
            // not 1, so turn = 1 and the picture opens right and down; for lu, (3 + 1) % 4 = 0
            // matches, so turn = 3.
            int turn = (a + 1) % 4 == b ? a : b;
            art.Rotate(-90f * turn);
        }
        panel.AddChild("Mid").With<BlockTheClockMovePoint>();
        var names = new[] { "Up", "Right", "Down", "Left" };
        foreach (var s in sides)
        {
            if (s == '-') continue;
            int d = Dir(s);
            // Half a tile out, so facing points of neighbouring panels coincide: -1.3 + 0.65 = 0 -
            // 0.65. This array and names must both keep Dir's order.
            var off = new Vector3[] { new(0, Tile / 2f, 0), new(Tile / 2f, 0, 0), new(0, -Tile / 2f, 0), new(-Tile / 2f, 0, 0) }[d];
            panel.AddChild(names[d]).At(off.X, off.Y).With<BlockTheClockMovePoint>(p => p.dir = d);
        }
        panel.Then((go, _) =>
        {
            var mid = go.Transform.Find("Mid")!.SceneObject.GetComponent<BlockTheClockMovePoint>()!;
            foreach (var s in sides)
            {
                if (s == '-') continue;
                var edge = go.Transform.Find(names[Dir(s)])!.SceneObject.GetComponent<BlockTheClockMovePoint>()!;
                // Linked both ways, so a path can be walked from either end. Points of different
                // panels are not joined here.
                edge.nexts.Add(mid);
                mid.nexts.Add(edge);
            }
        });
    }
}
