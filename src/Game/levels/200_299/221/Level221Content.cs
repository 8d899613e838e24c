using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 221, the heap of leaves: in an autumn wood a heap of fallen leaves lies by the path, a corner of carved stone
/// showing under it. A tap on the heap uncovers the counting stones beneath; lit so that every row and column adds up
/// to the number beside it, the leaves blow away from the uncovered stone, Zizo is astonished and Crow sulks.
/// </summary>
internal static class Level221Content
{
    public const int Id = 221;
    public const float GroundY = -3.2f, Tile = 1.35f;
    public const int NumLeaves = 70, Seed = 221;
    public static readonly Vector2 HeapAt = new(1.2f, GroundY + 0.6f), HeapSize = new(3.0f, 1.3f);

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 2, 4, 1 },
        new[] { 4, 3, 5 },
        new[] { 2, 3, 5 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 2, 9, 8 }, ColumnTargets = { 6, 3, 10 };

    /// <summary>The one lighting that meets every target, top row first.</summary>
    public static readonly bool[][] Solution =
    {
        new[] { true, false, false },
        new[] { true, false, true },
        new[] { false, true, true },
    };

    private const string At = "Level_id221/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID221Controller>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0xF2B86A), P.Hex(0xFBE6C0));
        Wood(world);

        // The carved stone under the heap: a corner shows before, the whole lit stone after.
        var hidden = world.AddChild("StoneCorner").At(HeapAt.X + 1.35f, GroundY + 0.2f);
        hidden.AddChild("Corner").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.7f, 0.4f).Color(P.Hex(0x6E6A7E)).Layer("Back", 10);
        var uncovered = world.AddChild("Uncovered").At(HeapAt.X, GroundY + 0.35f).Inactive();
        uncovered.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(2.6f, 0.9f).Color(P.Hex(0x6E6A7E)).Layer("Back", 10);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                uncovered.AddChild($"Dot{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At((c - 1) * 0.55f, (1 - r) * 0.22f).Scale(0.16f)
                    .Color(Solution[r][c] ? P.Gold : P.Hex(0xA8A090)).Layer("Back", 11);

        // Leaf templates the heap copies from; the heap is the tap area, scattered when it starts.
        var templates = world.AddChild("LeafTemplates");
        foreach (var (name, art, scale) in new[] { ("Round", LeafArt.Round, 0.7f), ("Maple", LeafArt.Maple, 0.7f), ("Long", LeafArt.Long, 0.55f) })
            templates.AddChild(name).Sprite(ArtLibrary.Sprite(art)).Scale(scale).Layer("Front", 0).Inactive();
        var heap = world.AddChild("Heap").At(HeapAt.X, HeapAt.Y).Collider(ColliderShape.Box(HeapSize.X, HeapSize.Y))
            .With<LevelID221Leaves>(l =>
            {
                l.interaction = Unit.Interaction.Touch;
                l.numLeaves = NumLeaves;
                l.seed = Seed;
                // Most leaves near the middle, a few strays at the edges: a heap, not a carpet.
                l.curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0.35f), new Keyframe(1f, 1f, 2.2f, 0f));
            })
            .Then((go, kit) =>
            {
                var l = go.GetComponent<LevelID221Leaves>()!;
                foreach (var n in new[] { "Round", "Maple", "Long" })
                    l.leaves.Add(kit.Find(At + "LeafTemplates/" + n).GetComponent<SpriteRenderer>()!);
            });

        var zizo = world.AddChild("Zizo").At(-1.9f, GroundY).Scale(0.7f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        var crow = world.AddChild("Crow").At(-0.8f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 30)
            .Then((go, _) => FaceOverlayKit.Add(go.GetComponent<Crow>()!, FaceStyle.Bird, Expression.Hurt));

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x5A4A30), P.Hex(0x3A2E1E));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.6f, 0.6f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id221/Puzzle", (b, d) => b.doorPuzzle = d);

        frame.Close(puzzle, heap, null);
        frame.Controller.Then((go, kit) =>
        {
            var c = go.GetComponent<LevelID221Controller>()!;
            c.startAndEndImages.Add(kit.Find(At + "StoneCorner"));
            c.startAndEndImages.Add(kit.Find(At + "Uncovered"));
        })
            .Link<LevelID221Controller, LevelID221Leaves>(At + "Heap", (c, l) => c.leaves = l)
            .Link<LevelID221Controller, Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID221Controller, Crow>(At + "Crow", (c, w) => c.crow = w);
    }

    /// <summary>The autumn wood: trees with orange and red crowns over an earthen path.</summary>
    private static void Wood(ObjectBuilder world)
    {
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x9C7A52)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        world.AddChild("Rim").Quad(9f, 0.22f).Color(P.Hex(0xB08A3A)).At(0, GroundY - 0.05f).Layer("Bg", 4);
        var crowns = new[] { P.Hex(0xE39A2E), P.Hex(0xD2552C), P.Hex(0xF0C040), P.Hex(0xC85A28) };
        float[] xs = { -3.1f, 0.3f, 3.1f };
        for (int i = 0; i < xs.Length; i++)
        {
            world.AddChild("Trunk" + i).Quad(0.34f, 3.8f).Color(P.Hex(0x6A4A30)).At(xs[i], GroundY + 1.9f).Layer("Bg", 5);
            var puffs = new[] { (-0.7f, 0f, 1.3f), (0.7f, 0.05f, 1.3f), (0f, 0.55f, 1.5f), (0f, -0.25f, 1.2f) };
            for (int j = 0; j < puffs.Length; j++)
                world.AddChild($"Crown{i}_{j}").Sprite(ArtLibrary.Sprite("Circle")).At(xs[i] + puffs[j].Item1, GroundY + 4.0f + puffs[j].Item2)
                    .Scale(puffs[j].Item3, puffs[j].Item3 * 0.8f).Color(crowns[(i + j) % crowns.Length]).Layer("Bg", 6 + j);
        }
        for (int i = 0; i < 6; i++)
            world.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3f + i * 1.25f, GroundY - 1.0f - (i % 3) * 0.55f).Scale(0.3f).Layer("Bg", 7);
    }
}
