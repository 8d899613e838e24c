using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 138, the counting gate: an iron fence bars the garden wall's gateway, and the stone plate beside it opens a
/// board of numbered stones. Lit so that every row and column adds up to the number beside it, the plate shows the
/// solved stones, and the fence lifts.
/// </summary>
internal static class Level138Content
{
    public const int Id = 138;
    public const float GroundY = -3.0f, Tile = 1.35f;
    public static readonly Vector2 FenceRange = new(0f, 2.7f);

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 3, 1, 4 },
        new[] { 2, 5, 1 },
        new[] { 6, 2, 3 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 7, 5, 8 }, ColumnTargets = { 9, 7, 4 };

    private const string At = "Level_id138/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID138Controller>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x9CC8E8), P.Hex(0xDCEEF6));
        Garden(world);

        var gate = world.AddChild("Gate").At(0.4f, GroundY).With<LevelID161Door>(d => d.fenceYRange = FenceRange);
        gate.AddChild("Way").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.8f).Layer("Back", 5);
        var fence = gate.AddChild("Fence");
        for (int i = 0; i < 5; i++)
            fence.AddChild("Bar" + i).Quad(0.14f, 3.0f).Color(P.Charcoal).At(-0.84f + i * 0.42f, 1.5f).Layer("Back", 7);
        fence.AddChild("Rail").Quad(2.0f, 0.16f).Color(P.Charcoal).At(0, 2.4f).Layer("Back", 7);
        fence.AddChild("Rail2").Quad(2.0f, 0.16f).Color(P.Charcoal).At(0, 0.6f).Layer("Back", 7);
        gate.Link<LevelID161Door>("./Fence", (d, o) => d.fence = o);
        // The fence shows only within the gateway: lifted, it goes up into the wall over the arch.
        gate.AddChild("Opening").Scale(1.8f).With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("DoorOpen");
            m.IsCustomRangeActive = true;
            m.FrontSortingLayerName = m.BackSortingLayerName = "Back";
            m.FrontSortingOrder = 8;
            m.BackSortingOrder = 6;
        });
        fence.Then((go, _) =>
        {
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });

        // The plate beside the gate, and the same plate with its stones lit once the puzzle is solved.
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.5f, -1.3f).Scale(1.0f, 1.0f).Color(P.Hex(0x5E6678)).Layer("Back", 12)
            .Collider(ColliderShape.Box(1.2f, 1.2f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        var dots = world.AddChild("Stones").At(2.5f, -1.3f);
        var solved = world.AddChild("Solved").At(2.5f, -1.3f).Inactive();
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                var at = new Vector2((c - 1) * 0.28f, (1 - r) * 0.28f);
                dots.AddChild($"Dot{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At(at.X, at.Y).Scale(0.18f).Color(P.Hex(0xA8A090)).Layer("Back", 13);
                if (IsLit(r, c))
                    solved.AddChild($"Dot{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At(at.X, at.Y).Scale(0.2f).Color(P.Gold).Layer("Back", 14);
            }

        var zizo = world.AddChild("Zizo").At(-1.9f, GroundY).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        var zave = world.AddChild("Zave").At(-2.9f, GroundY).Scale(0.66f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 18);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4E5A48), P.Hex(0x2E3628));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.6f, 0.6f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id138/Puzzle", (b, d) => b.doorPuzzle = d);

        frame.Close(puzzle, plate, null);
        frame.Controller
            .Link<LevelID138Controller, LevelID161Door>(At + "Gate", (c, d) => c.door = d)
            .Link<LevelID138Controller>(At + "Solved", (c, s) => c.solvedImage = s);
    }

    /// <summary>Whether the stone in row <paramref name="r"/> (top first), column <paramref name="c"/> is lit in the solution.</summary>
    public static bool IsLit(int r, int c) => Solution[r][c];

    /// <summary>The one lighting that meets every target, top row first.</summary>
    public static readonly bool[][] Solution =
    {
        new[] { true, false, true },
        new[] { false, true, false },
        new[] { true, true, false },
    };

    /// <summary>The walled garden: hedges, the stone wall with its gateway, the gravel path.</summary>
    private static void Garden(ObjectBuilder world)
    {
        world.AddChild("Cloud0").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.6f, 2.6f).Scale(1.2f).Layer("Bg", 1);
        world.AddChild("Cloud1").Sprite(ArtLibrary.Sprite("Cloud")).At(2.0f, 1.7f).Scale(0.9f).Layer("Bg", 1);
        world.AddChild("Lawn").Quad(9f, 5f).Color(P.Hex(0x7CB860)).At(0, GroundY - 2.2f).Layer("Bg", 2);
        world.AddChild("Wall").Quad(9f, 4.2f).Color(P.Hex(0xB8A888)).At(0, GroundY + 2.0f).Layer("Bg", 3);
        for (int row = 0; row < 4; row++)
            for (int i = 0; i < 6; i++)
                world.AddChild($"Brick{row}{i}").Sprite(ArtLibrary.Sprite("RoundBox")).At(-3.6f + i * 1.5f + (row % 2) * 0.75f, GroundY + 0.5f + row * 1.0f)
                    .Scale(1.2f, 0.6f).Color(P.Hex(0xC8B898)).Layer("Bg", 4);
        world.AddChild("WallTop").Quad(9f, 0.3f).Color(P.Hex(0x8A7A60)).At(0, GroundY + 4.1f).Layer("Bg", 5);
        world.AddChild("Path").Quad(2.2f, 2.2f).Color(P.Hex(0xD8C8A0)).At(0.4f, GroundY - 1.1f).Layer("Bg", 6);
        foreach (var x in new[] { -3.1f, 3.2f })
            world.AddChild("Hedge" + x).Sprite(ArtLibrary.Sprite("Bush")).At(x, GroundY + 0.2f).Scale(1.0f).Layer("Back", 2);
    }
}
