using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;
using B = Morvane.Content.BlockEraseBoard.Block;

namespace Morvane.Content;

/// <summary>
/// Level 318, the sealed vault of the dark castle: the vault door is held by a frame of twenty slots, five to a row,
/// and the plate beside it opens the frame. Five stone blocks lie below it; a laid block stays put, and every row it
/// fills crumbles away. Lay all five so that nothing is left in the frame and the door opens. Three rows' worth of
/// squares means the last block must close two rows at once.
/// </summary>
internal static class Level318Content
{
    public const int Id = 318;

    public static readonly BlockEraseBoard.Stage Stage = new(5, 4, 0.9f, 2.0f,
        Blocks: new B[]
        {
            new(new[] { "##", "#." }, -2.9f, -1.5f),
            new(new[] { "##", ".#" }, -0.75f, -1.5f),
            new(new[] { "##" }, 1.55f, -1.1f),
            new(new[] { "#.", "##" }, 0.85f, -3.9f),
            new(new[] { "..#", "###" }, -2.9f, -3.9f),
        },
        ResetAt: new(2.95f, -3.0f))
    {
        Frame = P.Hex(0x2A2030),
        Highlight = P.Hex(0xC8A8F0),
        Cover = P.Hex(0x241C30),
    };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, BlockEraseBoard.Sounds);

        // The world: a hall of the dark castle, the vault door with its seal, the plate beside it, and Zizo.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x241C30), P.Hex(0x4A3A5A));
        world.AddChild("Hall").Quad(8f, 11f).Color(P.Hex(0x3E3448)).At(0, 0.2f).Layer("Bg", 1);
        world.AddChild("Floor").Quad(8f, 3.4f).Color(P.Hex(0x2E2638)).At(0, -4.2f).Layer("Bg", 2);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x54485E)).At(0, -0.6f).Scale(3.0f, 3.6f).Layer("Bg", 3);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.5f).Scale(1.6f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.5f).Scale(1.6f).Color(P.Hex(0x9A90A8)).Layer("Back", 2);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.3f, -1.0f).Scale(0.7f, 0.7f).Color(P.Hex(0xB8A8D8)).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        var zizo = world.AddChild("Zizo").At(-2.1f, -3.5f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        // Behind the plate: the seal's frame and its stone blocks.
        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x2E2638), P.Hex(0x4A3A5A));
        var board = BlockEraseBoard.Build(puzzle, Stage);
        board.Then((go, _) => go.GetComponent<BlockErase>()!.doorPuzzle = go.Transform.Parent!.SceneObject.GetComponent<DoorPuzzle>());

        frame.Close(puzzle, plate, door);
    }
}
