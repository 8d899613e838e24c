using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 60, the jeweller's vault: the vault opens to whoever can reckon in gems. Each kind of stone stands for
/// a number; three sums carved on the lock show how they add up, and the two sums below them want their answer
/// stones. Filling both slots tries the lock: right, the vault opens; wrong, the alarm sounds.
/// </summary>
internal static class Level060Content
{
    public const int Id = 60;

    public static readonly (int A, int B, bool Plus)[] Samples = { (3, 5, true), (3, 4, true), (3, 3, true) };

    /// <summary>The sums the lock may ask, two at a time.</summary>
    public static readonly (int A, int B, bool Plus)[] Pool = { (8, 5, false), (7, 4, false), (6, 3, false) };

    public const int Asked = 2;

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID60Controller>(k, Id, ("Gem", "PickItem"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x5B4A7A), P.Hex(0x2E2742));
        world.AddChild("Wall").Quad(8f, 9f).Color(P.Hex(0x7A6E8C)).At(0, 1.0f).Layer("Bg", 1);
        world.AddChild("Floor").Quad(8f, 4f).Color(P.Hex(0x5E5468)).At(0, -4.1f).Layer("Bg", 2);
        world.AddChild("VaultOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0.6f, -0.6f).Scale(1.8f).Layer("Back", 1);
        var door = world.AddChild("Vault").Sprite(ArtLibrary.Sprite("Door")).Color(P.Steel).At(0.6f, -0.6f).Scale(1.8f).Layer("Back", 2);
        var pedestal = world.AddChild("Lock").At(-2.2f, -1.9f).Collider(ColliderShape.Box(1.3f, 1.6f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        pedestal.AddChild("Stand").Sprite(ArtLibrary.Sprite(BoardGameArt.SwitchStand)).Scale(1.0f).Layer("Back", 3);
        pedestal.AddChild("Stone").Sprite(ArtLibrary.Sprite(BoardGameArt.GemStones[0])).At(0, 0.85f).Scale(0.4f).Layer("Back", 4);
        var zizo = world.AddChild("Zizo").At(-1.0f, -3.3f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        MathGemBoard.Build(puzzle, new MathGemBoard.Look(P.Hex(0x3A3052), P.Hex(0x241E33), P.Hex(0x6E6A7E), P.Cream, P.Hex(0x8A3A4A)),
            Samples, Pool, Asked);
        frame.Close(puzzle, pedestal, door);
        frame.Controller.Link<LevelID60Controller, MathGemGame>("/Puzzle/Gems", (c, g) => c.game = g);
    }
}
