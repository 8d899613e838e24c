using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 276, Zave's puzzle calms the dragon: on a rocky ledge a dragon trembles and sweats inside the red lines of a
/// spell. A tap on Zave makes her raise her staff, and the view fades slowly to the stone board of her counter-spell;
/// lit so that every row and column adds up, it fades back to the ledge: the lines are gone, the dragon is calm and
/// still, a sigh of relief sounds. The board cannot be lost.
/// </summary>
internal static class Level276Content
{
    public const int Id = 276;
    public const float GroundY = -3.4f, Tile = 1.2f;
    public static readonly Vector2 DragonAt = new(1.3f, GroundY + 1.6f);

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 2, 4, 1 },
        new[] { 3, 1, 5 },
        new[] { 4, 2, 3 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 3, 4, 5 }, ColumnTargets = { 5, 3, 4 };

    /// <summary>The one lighting that meets every target, top row first: 2 . 1 / 3 1 . / . 2 3.</summary>
    public static readonly bool[][] Solution =
    {
        new[] { true, false, true },
        new[] { true, true, false },
        new[] { false, true, true },
    };

    private const string At = "Level_id276/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID276Controller>(k, Id, ("StartPuzzle", "Shining"), ("Relief", "Breathe"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x5A4A6E), P.Hex(0xB08A7A));
        Ledge(world);

        var dragon = world.AddChild("Dragon").At(DragonAt.X, DragonAt.Y).With<Shaker>(s => { s.shakeSize = 0.06f; s.shakeInterval = new Vector2(0.3f, 0.9f); s.restInterval = new Vector2(0.1f, 0.4f); });
        dragon.AddChild("Body").Sprite(ArtLibrary.Sprite(ActionGameArt.Dragon)).Scale(1.6f).Mirror().Layer("Back", 10);
        var sweat = dragon.AddChild("Sweat");
        for (int i = 0; i < 3; i++)
            sweat.AddChild("Drop" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9AD8FF)).At(-0.9f + 0.35f * i, 1.2f - 0.25f * (i % 2)).Scale(0.12f, 0.18f).Layer("Back", 12);

        var zave = world.AddChild("Zave").At(-2.1f, GroundY).Collider(ColliderShape.Box(1.2f, 2.3f).At(0, 1.15f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<LevelID276Zave>();
        zave.AddChild("StaffSparkle").At(0.25f, 1.4f).Sprite(ArtLibrary.Sprite(StormAndSpellArt.OrbGlow)).Scale(0.22f).Layer("Front", 40).Inactive();
        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-0.8f, GroundY).Scale(0.9f), "Zizo", 30);

        SpellLines(frame.Controller);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4A3E5E), P.Hex(0x2A2238));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.6f, 0.6f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id276/Puzzle", (b, d) => b.doorPuzzle = d);
        frame.Close(puzzle, zave, null);

        frame.Controller
            .Link<LevelID276Controller, ZaveCore>(At + "Zave", (c, z) => c.zave = z)
            .Link<LevelID276Controller>(At + "Zave/StaffSparkle", (c, s) => c.particleOnStick = s)
            .Link<LevelID276Controller>(At + "Dragon/Sweat", (c, s) => c.dragonSweat = s)
            .Link<LevelID276Controller, Shaker>(At + "Dragon", (c, s) => c.shaker = s);
    }

    /// <summary>The spell that holds the dragon: red lines drawn round it, kept under the door controller, which wipes
    /// them away when the counter-spell is done.</summary>
    private static void SpellLines(ObjectBuilder controller)
    {
        var lines = new[]
        {
            new[] { new Vector3(-0.8f, GroundY + 0.2f, 0), new Vector3(1.3f, GroundY + 3.6f, 0), new Vector3(3.4f, GroundY + 0.2f, 0), new Vector3(-0.8f, GroundY + 0.2f, 0) },
            new[] { new Vector3(-0.6f, GroundY + 2.6f, 0), new Vector3(3.2f, GroundY + 2.6f, 0), new Vector3(1.3f, GroundY - 0.6f, 0), new Vector3(-0.6f, GroundY + 2.6f, 0) },
        };
        for (int i = 0; i < lines.Length; i++)
        {
            var pts = lines[i];
            controller.AddChild("SpellLine" + i).With<LineRenderer>(l =>
            {
                l.StartWidth = l.EndWidth = 0.06f;
                l.StartColor = l.EndColor = P.Hex(0xE04A5A).WithAlpha(0.85f);
                l.SortingLayerName = "Front";
                l.SortingOrder = 20;
                l.SetPositions(pts);
            });
        }
    }

    /// <summary>The ledge at dusk: far peaks, a cliff face behind the dragon and the stony floor.</summary>
    private static void Ledge(ObjectBuilder world)
    {
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.4f, GroundY + 2.6f).Scale(2.6f, 1.6f).Color(P.Hex(0x7A6A8A)).Layer("Bg", 1);
        world.AddChild("Cliff").Quad(3.6f, 8f).Color(P.Hex(0x8A7466)).At(3.2f, GroundY + 4f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            world.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-3.1f + 2.1f * i, GroundY + 0.05f).Scale(0.4f).Color(P.Hex(0x7A6A5E)).Layer("Back", 2);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x6E5E52)).At(0, GroundY - 2f).Layer("Back", 1);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x4A3E36)).At(0, GroundY + 0.02f).Layer("Back", 2);
    }
}
