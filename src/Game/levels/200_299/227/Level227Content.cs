using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 227, the door that was a trap: a castle hall ends in a great door sealed by a board of numbered stones. Lit so
/// that every row and column adds up, the door swings open before Zizo and Crow, who cheer; then it slams shut, the
/// floor opens under Zizo and he drops out of sight.
/// </summary>
internal static class Level227Content
{
    public const int Id = 227;
    public const float GroundY = -3.2f, Tile = 1.1f;
    public static readonly Vector2 DoorAt = new(0.9f, GroundY), PlateAt = new(-2.3f, -1.0f), ZizoAt = new(-1.5f, GroundY), CrowAt = new(-2.7f, GroundY);

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 4, 7, 7, 5 },
        new[] { 7, 1, 5, 7 },
        new[] { 1, 3, 7, 5 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 19, 8, 7 }, ColumnTargets = { 7, 8, 14, 5 };

    /// <summary>The one lighting that meets every target, top row first.</summary>
    public static readonly bool[][] Solution =
    {
        new[] { false, true, true, true },
        new[] { true, true, false, false },
        new[] { false, false, true, false },
    };

    private const string At = "Level_id227/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID227Controller>(k, Id, ("Trap", "Shutter"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x3A3450), P.Hex(0x5A5070));
        Hall(world);

        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y);
        door.AddChild("Closed").Sprite(ArtLibrary.Sprite("Door")).Scale(1.5f).Layer("Back", 5);
        door.AddChild("Open").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.5f).Layer("Back", 5).Inactive();
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once, Length = 0.5f }
            .Active("Closed", (0f, true), (0.3f, false)).Active("Open", (0f, false), (0.3f, true));
        var shut = new AnimationClip("Close") { WrapMode = ClipWrapMode.Once, Length = 0.3f }
            .Active("Closed", (0f, false), (0.1f, true)).Active("Open", (0f, true), (0.1f, false));
        player.AddClip(open, "Open");
        player.AddClip(shut, "Close");
        door.With<SimpleAnimationController>(a => a.anim = player);

        var plate = world.AddChild("Plate").At(PlateAt.X, PlateAt.Y).Collider(ColliderShape.Box(1.1f, 1.1f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        plate.AddChild("Face").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.95f).Color(P.Hex(0x6E6A7E)).Layer("Back", 12);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                plate.AddChild($"Dot{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At((c - 1.5f) * 0.2f, (1 - r) * 0.22f).Scale(0.13f).Color(P.Hex(0xA8A090)).Layer("Back", 13);

        LevelsContent.Marker(world, "ZizoClearPos", DoorAt.X, GroundY);
        // The trap under the door's threshold: a pit, and below the floor line a mask Zizo's pictures drop out of sight in.
        var trap = world.AddChild("Trap").At(DoorAt.X, GroundY).Inactive();
        trap.AddChild("Pit").Sprite(ArtLibrary.Sprite(ChapterFourPropArt.Trapdoor)).At(0, -0.05f).Scale(1.1f, 1.3f).Layer("Back", 20);
        trap.AddChild("Mask").At(0, -5.0f).Scale(3.0f / 1.12f, 10f / 1.12f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("RoundBox"));

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f).At(0, 0.85f))
            .With<DragAndDropUnit>(u => u.IsBackToPosition = true);
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Figure").Scale(0.66f), "Zizo", 40);
        var crow = world.AddChild("Crow").At(CrowAt.X, CrowAt.Y).Scale(0.7f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 30);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4E4A5E), P.Hex(0x2C2838));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.55f, 0.6f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id227/Puzzle", (b, d) => b.doorPuzzle = d);

        frame.Close(puzzle, plate, null);
        frame.Controller
            .Link<LevelID227Controller, SimpleAnimationController>(At + "Door", (c, a) => c.doorAnim = a)
            .Link<LevelID227Controller, DragAndDropUnit>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID227Controller, Zizo>(At + "Zizo/Figure", (c, z) => c.zizoChara = z)
            .Link<LevelID227Controller>(At + "ZizoClearPos", (c, m) => c.zizoClearPos = m.Transform)
            .Link<LevelID227Controller, Crow>(At + "Crow", (c, w) => c.crow = w)
            .Link<LevelID227Controller>(At + "Trap", (c, t) => c.trap = t);
    }

    /// <summary>The castle hall: stone walls in courses, two banners and torches, a flagged floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x5A5470)).At(0, 2.8f).Layer("Bg", 1);
        for (int i = 0; i < 7; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x48425E)).At(0, GroundY + 0.9f + i * 1.2f).Layer("Bg", 2);
        foreach (var (x, c) in new[] { (-2.9f, P.Hex(0xA8323E)), (2.9f, P.Hex(0x2E5A9A)) })
        {
            world.AddChild("Banner" + x).Sprite(ArtLibrary.Sprite("RoundBox")).At(x, 1.6f).Scale(0.8f, 2.2f).Color(c).Layer("Bg", 3);
            world.AddChild("Torch" + x).Sprite(ArtLibrary.Sprite("Torch")).At(x * 0.62f, 0.2f).Scale(0.5f).Layer("Bg", 4);
        }
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x4A4458)).At(0, GroundY - 2.5f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2E2A3A)).At(0, GroundY).Layer("Bg", 6);
    }
}
