using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 64, the crystal door: the vault door opens when both crystals in its lock glow. Tapping the lamp above
/// the door brings up the lock: the light falls in from the top; pipes lie in some slots, three more wait in the
/// tray. Dragged into a slot, tapped to turn, pulled out of a free slot, they must carry the light to both crystals.
/// </summary>
internal static class Level064Content
{
    public const int Id = 64;
    public const int Size = 4;
    public const float Tile = 1.1f;
    public static readonly Vector2 BoardAt = new(0f, 1.3f);
    public static readonly Vector2Int LightFrom = new(1, 4);

    /// <summary>The pieces set in the lock (cell, kind, turn) and the tray (kind, turn): a junction, a straight, a corner.</summary>
    public static readonly LightPathBoard.Stage Lock = new(Size, Tile, BoardAt, LightFrom,
        new LightPathBoard.Piece[] { new(2, 3, 0, 0), new(1, 2, 1, 90), new(2, 1, 3, 0), new(0, 1, 3, 90) },
        new[] { (2, 270), (1, 90), (0, 0) });

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id);
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x3A3558), P.Hex(0x7A6A9A));
        world.AddChild("Vault").Quad(6.4f, 9f).Color(P.DarkStone).At(0, 0.8f).Layer("Bg", 1);
        world.AddChild("Ground").Quad(8f, 4f).Color(P.Hex(0x5E5A6E)).At(0, -4.2f).Layer("Bg", 2);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.45f).Scale(1.7f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.45f).Scale(1.7f).Layer("Back", 2);
        var lamp = world.AddChild("Lamp").At(0, 2.9f).Collider(ColliderShape.Box(2f, 2f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        lamp.AddChild("Back").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Charcoal).Scale(1.8f).Layer("Back", -5);
        lamp.AddChild("Light").Sprite(ArtLibrary.Sprite(LogicBoardArt.LightSource)).Scale(1.2f).Layer("Back", -4);
        var zizo = world.AddChild("Zizo").At(-2.1f, -2.9f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x2E2742), P.Hex(0x4B3F66));
        var board = LightPathBoard.Build(puzzle, Lock);

        frame.Close(puzzle, lamp, door);
        board.Link<RotationTrickPuzzle, DoorPuzzle>("/Puzzle", (b, d) => b.doorPuzzle = d);
    }
}
