using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 321, the three-crystal door: deep in the dark castle a sealed door holds three crystals in its lock. The
/// light falls in at the top of a five-slot-square lock; most pieces are set in place but turned the wrong way,
/// five more wait in the tray. The light must split twice to reach all three crystals, and the crystals themselves
/// must be turned to face it.
/// </summary>
internal static class Level321Content
{
    public const int Id = 321;
    public const int Size = 5;
    public const float Tile = 1.0f;
    public static readonly Vector2 BoardAt = new(0f, 0.4f);
    public static readonly Vector2Int LightFrom = new(2, 5);

    private const int C = LightPathBoard.Corner, S = LightPathBoard.Straight, J = LightPathBoard.Junction, T = LightPathBoard.Crystal;

    /// <summary>The set pieces, every one turnable and none removable; the corner in the middle leads nowhere useful.</summary>
    public static readonly LightPathBoard.Stage Lock = new(Size, Tile, BoardAt, LightFrom,
        new LightPathBoard.Piece[]
        {
            new(1, 4, S, 0), new(0, 4, C, 180), new(0, 2, T, 90),
            new(3, 3, J, 90), new(4, 3, C, 0), new(4, 2, T, 270), new(3, 2, S, 90),
            new(1, 1, T, 90), new(2, 2, C, 270),
        },
        new[] { (J, 0), (S, 0), (C, 180), (S, 90), (C, 270) },
        TrayY: -3.65f, TrayGap: 1.35f)
    {
        Panel = P.Hex(0x4A3E5A),
        SetFace = P.Hex(0xC4BCD0),
        FreeFace = P.Hex(0x7A6E8A),
    };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x1E1A2E), P.Dusk);
        world.AddChild("Hall").Quad(7.2f, 9f).Color(P.Hex(0x4E4A5E)).At(0, 0.8f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Battlement" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-3.2f + i * 1.28f, 4.6f).Scale(1f, 0.8f).Color(P.Hex(0x6E6A7E)).Layer("Bg", 2);
        world.AddChild("Ground").Quad(8f, 4f).Color(P.Hex(0x3A3646)).At(0, -4.2f).Layer("Bg", 2);
        foreach (var x in new[] { -2.4f, 2.4f })
            world.AddChild(x < 0 ? "TorchLeft" : "TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.2f).Scale(0.6f).Layer("Back", 0);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.45f).Scale(1.7f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.45f).Scale(1.7f).Color(P.Hex(0xA89CB8)).Layer("Back", 2);
        var lamp = world.AddChild("Lamp").At(0, 2.5f).Collider(ColliderShape.Box(2f, 2f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        lamp.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Charcoal).Scale(1.8f).Layer("Back", -5);
        lamp.AddChild("Light").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSource)).Scale(1.2f).Layer("Back", -4);
        var zizo = world.AddChild("Zizo").At(-2.3f, -2.9f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();
        var zave = world.AddChild("Zave").At(2.3f, -2.9f).Scale(0.7f).Mirror();
        LevelsContent.CastMember(zave, "Zave", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x1E1A2E), P.Hex(0x3A3050));
        var board = LightPathBoard.Build(puzzle, Lock);

        frame.Close(puzzle, lamp, door);
        board.Link<RotationTrickPuzzle, DoorPuzzle>("/Puzzle", (b, d) => b.doorPuzzle = d);
    }
}
