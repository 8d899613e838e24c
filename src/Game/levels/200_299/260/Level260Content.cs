using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 260, the magic points behind the wall: a bare wall ends the corridor, with an old tablet carved with a
/// pattern at its foot. Tapped, the wall wakes a grid of magic circles that swell; the view fades to their board,
/// where each tap lights a point or puts it out. With the tablet's pattern lit, and nothing else, the pattern flashes
/// on the wall, a door grows out of the stone and opens before a startled Zizo.
/// </summary>
internal static class Level260Content
{
    public const int Id = 260;
    public const float GroundY = -2.8f, Gap = 1.15f, BoardGap = 1.6f;
    public const int Size = 3;
    public const float DoorX = 0.5f;

    /// <summary>The tablet's pattern, a fork: both top corners and the middle column below the top row (x right, y down).</summary>
    public static readonly Vector2Int[] Answer = { new(0, 0), new(2, 0), new(1, 1), new(1, 2) };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A3E), P.Hex(0x4A4458),
            ("ShowPuzzle", "Shining"), ("On", "Chime3"), ("Off", "Select4"), ("Open", "Warp"));
        var world = root.AddChild("World");
        Corridor(world);

        var wall = world.AddChild("Wall").At(0, 1.0f).Collider(ColliderShape.Box(6.4f, 4.6f))
            .With<LevelID260Wall>(w => { w.interaction = Unit.Interaction.Touch; w.FixedOrder = true; });
        var grid = world.AddChild("MagicGrid").At(0, 1.5f).Scale(0.8f).Inactive().With<LevelID260PuzzleWorld>();
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Point(grid, $"Point{x}_{y}", x, y, Gap, "Back", 20, touch: false);

        var door = DoorPuzzleKit.SwingDoor(world.AddChild("Door").At(DoorX, GroundY - 0.2f).Scale(1.4f).Inactive(), "Back", 10);
        door.Then((go, _) => LevelsContent.Dissolvable(go));

        Tablet(world);
        var zizo = world.AddChild("Zizo").At(-2.4f, GroundY).Scale(0.8f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var zave = world.AddChild("Zave").At(2.6f, GroundY).Scale(0.75f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);

        var board = root.AddChild("Puzzle").Inactive().With<LevelID260Puzzle>(p => p.answer.AddRange(Answer));
        Board(board);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.With<LevelID260Controller>(c => c.fade = fade)
            .Link<LevelID260Controller>("World", (c, w) => c.world = w)
            .Link<LevelID260Controller, LevelID260PuzzleWorld>("/World/MagicGrid", (c, g) => c.puzzleWorld = g)
            .Link<LevelID260Controller, LevelID260Puzzle>("/Puzzle", (c, p) => c.puzzle = p)
            .Link<LevelID260Controller, NoiseDead>("/World/Door", (c, d) => c.doorDead = d)
            .Link<LevelID260Controller, SimpleAnimationController>("/World/Door", (c, a) => c.doorAnim = a)
            .Link<LevelID260Controller, Zizo>("/World/Zizo", (c, z) => c.zizo = z)
            .Link<LevelID260Controller, ZaveCore>("/World/Zave", (c, z) => c.zave = z);
        wall.Link<LevelID260Wall, LevelID260Controller>("/", (w, c) => w.controller = c);
        board.Link<LevelID260Puzzle, LevelID260Controller>("/", (p, c) => p.controller = c);
        grid.Then((go, _) => go.GetComponent<LevelID260PuzzleWorld>()!.points.AddRange(go.GetComponentsInChildren<LevelID260MagicPoint>(includeInactive: true)));
        board.Then((go, _) => go.GetComponent<LevelID260Puzzle>()!.points.AddRange(go.GetComponentsInChildren<LevelID260MagicPoint>(includeInactive: true)));
    }

    /// <summary>One magic point at cell (x, y) of a square grid of <see cref="Size"/>, row 0 on top: the rune circle
    /// and the lit mark over it, both hidden until shown.</summary>
    private static void Point(ObjectBuilder grid, string name, int x, int y, float gap, string layer, int order, bool touch)
    {
        var p = grid.AddChild(name).At((x - 1) * gap, (1 - y) * gap).With<LevelID260MagicPoint>(m =>
        {
            m.Pos = new Vector2Int(x, y);
            m.FixedOrder = true;
            if (touch) m.interaction = Unit.Interaction.Touch;
        });
        if (touch) p.Collider(ColliderShape.Box(gap * 0.9f, gap * 0.9f));
        var circle = p.AddChild("Circle").Sprite(ArtLibrary.Sprite(StormAndSpellArt.RuneCircleSmall)).Scale(touch ? 1.25f : 0.9f).Color(Color.White).Layer(layer, order);
        if (!touch) circle.Inactive();
        p.AddChild("Lit").Sprite(ArtLibrary.Sprite(MemoryGameArt.NoteGlow)).Scale(touch ? 1.1f : 0.8f).Color(P.Lemon).Layer(layer, order + 1).Inactive();
        p.Link<LevelID260MagicPoint, SpriteRenderer>("./Circle", (m, s) => m.circle = s)
            .Link<LevelID260MagicPoint>("./Lit", (m, o) => m.point = o);
    }

    /// <summary>The board the wall's circles lead to: the same grid, larger, on a dark slab.</summary>
    private static void Board(ObjectBuilder board)
    {
        board.AddChild("Night").Quad(9f, 18f).Color(P.Hex(0x1E1A2C)).Layer("Bg", 10);
        board.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.6f).Scale(5.6f / 1.12f, 5.6f / 1.12f).Color(P.Hex(0x3A3450)).Layer("Back", 0);
        var grid = board.AddChild("Grid").At(0, 0.6f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Point(grid, $"Cell{x}_{y}", x, y, BoardGap, "Back", 10, touch: true);
    }

    /// <summary>The old tablet at the wall's foot: the same grid cut in it, the pattern's holes cut deep and filled with
    /// glowing dust.</summary>
    private static void Tablet(ObjectBuilder world)
    {
        var t = world.AddChild("Tablet").At(-0.8f, GroundY + 0.1f).Scale(0.68f);
        t.AddChild("Face").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.3f).Color(P.Hex(0x8A8498)).Layer("Back", 30);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool deep = Array.IndexOf(Answer, new Vector2Int(x, y)) >= 0;
                t.AddChild($"Hole{x}_{y}").Sprite(ArtLibrary.Sprite("Circle")).At((x - 1) * 0.42f, (1 - y) * 0.42f).Scale(deep ? 0.26f : 0.14f)
                    .Color(deep ? P.Lemon : P.Hex(0x5A5468)).Layer("Back", 31);
            }
    }

    /// <summary>The corridor's end: a tall wall of dressed stone between two pillars, torches and a flagged floor.</summary>
    private static void Corridor(ObjectBuilder world)
    {
        world.AddChild("Stones").Quad(9f, 8f).Color(P.Stone).At(0, 1.2f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.DarkStone).At(0, GroundY + 0.9f + i * 1.15f).Layer("Bg", 2);
        for (int i = 0; i < 6; i++)
            world.AddChild("Joint" + i).Quad(0.06f, 1.15f).Color(P.DarkStone).At(-3.2f + 1.3f * i + 0.65f * (i % 2), GroundY + 1.475f + 1.15f * (i % 4)).Layer("Bg", 2);
        foreach (float x in new[] { -3.9f, 3.9f })
        {
            world.AddChild("Pillar" + x).Quad(1.1f, 8.4f).Color(P.Hex(0x7E7A8E)).At(x, 1.2f).Layer("Bg", 3);
            world.AddChild("Torch" + x).Sprite(ArtLibrary.Sprite("Torch")).At(x * 0.82f, 2.4f).Scale(0.5f).Layer("Bg", 4);
        }
        world.AddChild("Floor").Quad(9f, 6f).Color(P.Hex(0x4A4458)).At(0, GroundY - 3f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2E2A3A)).At(0, GroundY).Layer("Bg", 6);
    }
}
