using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 297, the frog king's garden: a locked gate in a high hedge, and beside it a stone basin where frogs sit on
/// lily pads. Tapped, the basin shows the pond: frogs leap over one another and the frog leapt over slips away; the
/// crowned frog must be the last one left, and a leap over the king loses the level. Cleared, the gate stays shut:
/// the frog king leads the heroes by his own way into the garden, where the level ends.
/// </summary>
internal static class Level297Content
{
    public const int Id = 297;
    public const int CompleteMessageId = 3029;
    public const float GroundY = -3.0f, Tile = 1.15f, BoardX = 0f, BoardY = 0.4f;
    public static readonly Vector2 GateAt = new(0.6f, GroundY + 0.05f), BasinAt = new(-2.4f, GroundY + 0.75f);

    /// <summary>The pond, top row first (legend in <see cref="PegSolitaireBoard"/>). Six leaps clear it; the king
    /// makes the last two.</summary>
    public static readonly string[] Layout =
    {
        "..K..",
        "...oo",
        ".oo. ",
        "..o..",
        ". o..",
    };

    private const string At = "Level_id297/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID297Controller>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.SkyTop, P.SkyBottom);
        Hedge(world);
        DoorPuzzleKit.SwingDoor(world.AddChild("Gate").At(GateAt.X, GateAt.Y).Scale(1.5f), "Back", 6);

        var basin = world.AddChild("Basin").At(BasinAt.X, BasinAt.Y).Collider(ColliderShape.Box(2.0f, 1.5f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        basin.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.7f, 1.1f).Color(P.Stone).Layer("Back", 10);
        basin.AddChild("Water").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.1f).Scale(1.4f, 0.75f).Color(P.Water).Layer("Back", 11);
        for (int i = 0; i < 3; i++)
            basin.AddChild("Pad" + i).Sprite(ArtLibrary.Sprite(LogicBoardArt.Pad)).At(-0.5f + i * 0.5f, 0.1f + (i % 2) * 0.12f).Scale(0.32f).Layer("Back", 12);
        basin.AddChild("Frog").Sprite(ArtLibrary.Sprite(LogicBoardArt.KingFrog)).At(0f, 0.3f).Scale(0.34f).Layer("Back", 13);

        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(2.5f, GroundY).Scale(0.7f).Mirror(), "Zizo", 30);
        StoryLevelKit.Member<ZaveCore>(world.AddChild("Zave").At(3.5f, GroundY).Scale(0.66f).Mirror(), "Zave", 20);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x5AA0C8), P.Hex(0x9AD0E0));
        puzzle.AddChild("Grass").Quad(9f, 12f).Color(P.Grass).At(0, -1f).Layer("Bg", 1);
        puzzle.AddChild("Pond").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Water).At(BoardX, BoardY).Scale(Tile * 5.4f / 1.12f).Layer("Bg", 3);
        puzzle.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-2.9f, BoardY - 3.9f).Scale(0.7f).Layer("Bg", 4);
        var board = PegSolitaireBoard.Build(puzzle, new(Layout, Tile, Leap: 1.1f)).At(BoardX, BoardY)
            .Link<PegSolitaire, DoorPuzzle>("Level_id297/Puzzle", (b, d) => b.doorPuzzle = d);
        var undo = puzzle.AddChild("Undo").At(2.4f, BoardY - Tile * 3.3f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<SpriteButton>(u => u.FixedOrder = true);
        undo.AddChild("Normal").Sprite(ArtLibrary.Sprite(LogicBoardArt.Undo)).Scale(0.95f).Layer("Back", 20);
        undo.AddChild("Off").Sprite(ArtLibrary.Sprite(LogicBoardArt.UndoOff)).Scale(0.95f).Layer("Back", 20).Inactive();
        undo.Link<SpriteButton>("./Normal", (u, o) => u.imageNom = o)
            .Link<SpriteButton>("./Off", (u, o) => u.imageDisable = o);
        board.Link<PegSolitaire, SpriteButton>(At + "Puzzle/Undo", (b, u) => b.undoButton = u);

        Garden(frame.Root);
        frame.Close(puzzle, basin, null);
        frame.Controller.With<LevelID297Controller>(c => c.CompleteMessageId = CompleteMessageId)
            .Link<LevelID297Controller>("/CompleteScene", (c, s) => c.CompleteScene = s)
            .Link<LevelID297Controller, SimpleAnimationController>(At + "World/Gate", (c, a) => c.doorAnim = a);
    }

    /// <summary>Before the gate: a high clipped hedge with a stone arch, a gravel path and a few flowers.</summary>
    private static void Hedge(ObjectBuilder world)
    {
        world.AddChild("Hedge").Quad(9f, 5.2f).Color(P.Forest).At(0, GroundY + 2.6f).Layer("Bg", 1);
        for (int i = 0; i < 9; i++)
            world.AddChild("Top" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-4f + i, GroundY + 5.1f).Scale(0.8f).Color(P.Forest).Layer("Bg", 2);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(GateAt.X, GateAt.Y + 1.9f).Scale(2.7f / 1.12f, 4.4f / 1.12f).Color(P.Stone).Layer("Bg", 3);
        world.AddChild("Grass").Quad(9f, 5f).Color(P.Grass).At(0, GroundY - 2.5f).Layer("Bg", 4);
        world.AddChild("Path").Quad(2.0f, 5f).Color(P.Hex(0xD8C8A0)).At(GateAt.X, GroundY - 2.5f).Layer("Bg", 5);
        foreach (var (x, c) in new[] { (-3.6f, P.Pink), (-1.0f, P.Gold), (3.7f, P.Red) })
            world.AddChild("Flower" + x).Sprite(ArtLibrary.Sprite("Circle")).At(x, GroundY - 0.6f).Scale(0.25f).Color(c).Layer("Back", 1);
    }

    /// <summary>The closing scene: inside the hedge, the frog king's garden with its pond, and the heroes beside him.</summary>
    private static void Garden(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x7EC4F0), P.Hex(0xE8F6D8));
        scene.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(2.4f, 3.4f).Scale(0.9f).Color(P.Lemon).Layer("Bg", 2);
        scene.AddChild("Hedge").Quad(9f, 2.2f).Color(P.Forest).At(0, GroundY + 3.1f).Layer("Bg", 3);
        scene.AddChild("Lawn").Quad(9f, 6f).Color(P.Leaf).At(0, GroundY - 1f).Layer("Bg", 4);
        scene.AddChild("Pond").Sprite(ArtLibrary.Sprite("RoundBox")).At(-1.6f, GroundY - 1.1f).Scale(3.0f, 1.2f).Color(P.Water).Layer("Bg", 5);
        foreach (var (x, c) in new[] { (-3.4f, P.Pink), (-2.7f, P.Gold), (0.6f, P.Red), (3.6f, P.Violet), (2.9f, P.Pink) })
            scene.AddChild("Flower" + x).Sprite(ArtLibrary.Sprite("Circle")).At(x, GroundY + 2.05f).Scale(0.3f).Color(c).Layer("Bg", 6);
        scene.AddChild("King").Sprite(ArtLibrary.Sprite(LogicBoardArt.KingFrog)).At(-1.6f, GroundY - 0.6f).Scale(0.9f).Layer("Back", 2);
        StoryLevelKit.Member<Zizo>(scene.AddChild("ZizoCheer").At(1.0f, GroundY).Scale(0.8f), "Zizo", 20);
        StoryLevelKit.Member<ZaveCore>(scene.AddChild("ZaveCheer").At(2.5f, GroundY).Scale(0.75f).Mirror(), "Zave", 20);
    }
}
