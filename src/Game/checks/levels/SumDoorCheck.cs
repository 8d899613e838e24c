using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9187 ("TestSumDoor"): Zizo and Vurarazev before a sealed door whose plate opens a board of counting
/// stones, built from the counting-stones set's first stored stage. Lit so that every row and column adds up, the
/// board closes, the two cheer and the level is won; the board keeps its history and its own pin toggle.
/// </summary>
internal static class SumDoorCheck
{
    public const int Id = 9187;
    public const string Scene = "TestSumDoor";
    public const float GroundY = -3.6f;

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.Hex(0x6F8FB8), P.Hex(0xD8E4EE), Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        var controller = root.AddChild("DoorPuzzle").With<BonusLevelSumPuzzle>(c => c.puzzleData = SumSet.Data(1, SumSet.Stages[0]));
        var world = root.AddChild("World");
        world.AddChild("Wall").Quad(9f, 9f).Color(P.Hex(0x8C7A6A)).At(0, 1.0f).Layer("Bg", 1);
        world.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, GroundY - 0.7f).Layer("Back");
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0.2f, GroundY).Scale(1.3f).Layer("Back", 4);
        var plate = world.AddChild("Plate").At(0.2f, -0.6f).Collider(ColliderShape.Box(1.2f, 1.2f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        plate.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Gold).Scale(0.8f).Layer("Back", 6);
        plate.AddChild("Stone").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xD9D2C4)).Scale(0.35f).Layer("Back", 7);
        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-2.2f, GroundY).Scale(0.8f), "Zizo", 30);
        StoryLevelKit.Member<Vurarazev>(world.AddChild("Vurarazev").At(2.5f, GroundY).Scale(0.8f).Mirror(), "Vurarazev", 40);

        var puzzle = root.AddChild("Puzzle").With<DoorPuzzle>().Inactive();
        puzzle.AddChild("Floor").Quad(9f, 14f).Color(P.Hex(0xB9A98E)).Layer("Bg", 2);
        var board = SumSet.Board(puzzle, SumSet.Tile).At(SumSet.BoardAt.X, SumSet.BoardAt.Y)
            .Link<SumPuzzleWithData, DoorPuzzle>("Level_id9187/Puzzle", (b, d) => b.doorPuzzle = d);
        // The pin toggle goes with the board, between the HUD's hint buttons and its skip.
        SumSet.PinToggle(puzzle, board, new Vector2(0.5f, 0f), new Vector2(0, 90));
        controller.Link<BonusLevelSumPuzzle, SumPuzzleWithData>("Level_id9187/Puzzle/Board", (c, b) => c.sumPuzzle = b)
            .Link<BonusLevelSumPuzzle, CharacterBase>("Level_id9187/World/Vurarazev", (c, v) => c.vurarazev = v)
            .Link<BonusLevelSumPuzzle, CharacterBase>("Level_id9187/World/Zizo", (c, z) => c.zizo = z);
        var fade = StoryLevelKit.Fade(root.SceneObject);
        DoorPuzzleKit.Wire(controller, world, puzzle, fade, plate, door);
    }
}
