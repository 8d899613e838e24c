using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 261, the double-locked door: a cellar door under the castle with a numbered stone plate beside it. Lit so
/// that every row and column of the plate's board adds up, the door's first bolt shoots back, then the second, and
/// the door swings open on the sunlit courtyard beyond, where Zizo and Zave step out on the closing picture.
/// </summary>
internal static class Level261Content
{
    public const int Id = 261;
    public const float GroundY = -2.9f, Tile = 1.2f;
    public static readonly Vector2 DoorAt = new(0.6f, GroundY + 0.1f), PlateAt = new(-2.5f, -0.9f);

    /// <summary>The stones' numbers, top row first.</summary>
    public static readonly int[][] Numbers =
    {
        new[] { 3, 1, 4 },
        new[] { 2, 5, 2 },
        new[] { 4, 3, 1 },
    };

    /// <summary>The targets of the rows, top first, and of the columns, left to right.</summary>
    public static readonly int[] RowTargets = { 7, 7, 7 }, ColumnTargets = { 7, 8, 6 };

    /// <summary>The one lighting that meets every target, top row first: 3 . 4 / . 5 2 / 4 3 .</summary>
    public static readonly bool[][] Solution =
    {
        new[] { true, false, true },
        new[] { false, true, true },
        new[] { true, true, false },
    };

    private const string At = "Level_id261/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID261Controller>(k, Id, ("Open", "Unlock"), ("Open2", "OpenDoor"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x3E3A4A), P.Hex(0x56506A));
        Cellar(world);

        DoorPuzzleKit.SwingDoor(world.AddChild("Door").At(DoorAt.X, DoorAt.Y).Scale(1.5f), "Back", 5);

        var plate = world.AddChild("Plate").At(PlateAt.X, PlateAt.Y).Collider(ColliderShape.Box(1.2f, 1.2f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        plate.AddChild("Face").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.05f).Color(P.Hex(0x7A7488)).Layer("Back", 12);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                plate.AddChild($"Dot{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At((c - 1) * 0.26f, (1 - r) * 0.26f).Scale(0.16f).Color(P.Hex(0xC8BC9A)).Layer("Back", 13);

        var zizo = world.AddChild("Zizo").At(-1.9f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var zave = world.AddChild("Zave").At(2.7f, GroundY).Scale(0.7f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x4E4A5E), P.Hex(0x2C2838));
        SumPuzzleBoard.Build(puzzle, new(Numbers, ColumnTargets, RowTargets, Tile)).At(-0.6f, 0.6f)
            .Link<SumPuzzle, DoorPuzzle>("Level_id261/Puzzle", (b, d) => b.doorPuzzle = d);

        ClosingPicture(frame.Root);
        var fade = frame.Close(puzzle, plate, null);
        frame.Root.With<CompleteImageLevel>(c =>
            {
                c.fade = fade;
                c.fadeTime = 0.8f;
                c.IsPlayCompleteSound = true;
            })
            .Link<CompleteImageLevel>("/World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("/CompleteScene", (c, s) => c.completeScene = s);
        frame.Controller
            .Link<LevelID261Controller, SimpleAnimationController>(At + "Door", (c, a) => c.doorAnim = a)
            .Link<LevelID261Controller, CompleteImageLevel>("/", (c, l) => c.completeImageLevel = l);
    }

    /// <summary>The cellar under the castle: dark stone courses, a lamp on a hook, a low vault and a flagged floor.</summary>
    private static void Cellar(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x5E586E)).At(0, 2.8f).Layer("Bg", 1);
        for (int i = 0; i < 7; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x4A445A)).At(0, GroundY + 0.9f + i * 1.2f).Layer("Bg", 2);
        world.AddChild("Vault").Sprite(ArtLibrary.Sprite("RoundBox")).At(DoorAt.X, GroundY + 1.9f).Scale(2.6f / 1.12f, 4f / 1.12f).Color(P.Hex(0x3A3448)).Layer("Bg", 3);
        world.AddChild("Torch").Sprite(ArtLibrary.Sprite("Torch")).At(-0.9f, 0.9f).Scale(0.5f).Layer("Bg", 4);
        world.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Rock")).At(3.4f, GroundY - 0.05f).Scale(0.7f, 0.55f).Color(P.Hex(0x7A6A5E)).Layer("Back", 2);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x45405A)).At(0, GroundY - 2.5f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x2E2A3A)).At(0, GroundY).Layer("Bg", 6);
    }

    /// <summary>The closing picture: the open door seen from the courtyard, under a blue sky, with Zizo and Zave stepping out
    /// into the sun.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x7EC4F0), P.Hex(0xD8F0FA));
        scene.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(2.3f, 3.4f).Scale(0.9f).Color(P.Hex(0xFFE98A)).Layer("Bg", 2);
        scene.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(1.6f, GroundY - 0.1f).Scale(2.6f, 1.8f).Color(P.Hex(0x8CC870)).Layer("Bg", 3);
        scene.AddChild("CastleWall").Quad(4.4f, 5.4f).Color(P.Stone).At(-2.6f, GroundY + 2.6f).Layer("Bg", 4);
        scene.AddChild("Doorway").Sprite(ArtLibrary.Sprite("DoorOpen")).At(-2.2f, GroundY + 0.1f).Scale(1.4f).Layer("Bg", 5);
        scene.AddChild("Grass").Quad(9f, 5f).Color(P.Hex(0x6EB050)).At(0, GroundY - 2.5f).Layer("Bg", 6);
        var zizo = scene.AddChild("ZizoCheer").At(0.4f, GroundY).Scale(0.8f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 20);
        var zave = scene.AddChild("ZaveCheer").At(1.9f, GroundY).Scale(0.75f).Mirror();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 20);
    }
}
