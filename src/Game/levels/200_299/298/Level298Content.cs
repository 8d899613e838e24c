using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 298, the steppe watchtower: the tower door on the kingdom's eastern border is barred from within, and its
/// plate opens the yard behind it, held by five lizardmen and an ogre. Zizo, Pepe and Zave are each set down once
/// on a free stone and strike from there (Zizo the four stones beside him, breaking crates; Pepe along his row;
/// Zave the four corners), and they have a nut bomb: set down, it waits for a hero's strike and then blasts its
/// eight neighbours, heroes and all. Every enemy down opens the door. One old crate by the wall hides the coin.
/// </summary>
internal static class Level298Content
{
    public const int Id = 298;

    public static readonly TacticsGameNBoard.Stage Stage = new(
        Layout: new[]
        {
            "L.W.L",
            ".LL.B",
            "C..O.",
            "..L..",
            ".W...",
        },
        Heroes: new[]
        {
            new TacticsGameNBoard.Hero("Zizo", TacticsGameNBoard.Around, Line: false, Breaks: true, Uses: 1, X: -2.4f, Sound: "SwordHit"),
            new TacticsGameNBoard.Hero("Pepe", new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0) }, Line: true, Breaks: false, Uses: 1, X: -0.8f, Sound: "Arrow"),
            new TacticsGameNBoard.Hero("Zave", TacticsGameNBoard.Corners, Line: false, Breaks: false, Uses: 1, X: 0.8f, Sound: "Shining"),
            new TacticsGameNBoard.Hero("NutBomb", Array.Empty<Vector2Int>(), Line: false, Breaks: false, Uses: 1, X: 2.4f, Sound: "SmallBomb", NutBomb: true),
        },
        Tile: 1.15f, BoardY: 0.6f, ReadyY: -3.7f);

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, TacticsGameNBoard.Sounds);
        var root = frame.Root;

        // The world: the steppe under a wide sky, the watchtower with its barred door, the plate beside it, and Zizo.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x8FB8D8), P.Hex(0xF0E2BC));
        world.AddChild("Steppe").Quad(9f, 5f).Color(P.Hex(0xC9B06A)).At(0, -4.0f).Layer("Bg", 2);
        world.AddChild("FarHills").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xB4A474)).At(-2.2f, -1.4f).Scale(5.0f, 1.1f).Layer("Bg", 1);
        world.AddChild("Tower").Quad(3.4f, 7.6f).Color(P.Hex(0x9A8B74)).At(0.6f, 1.1f).Layer("Bg", 3);
        for (int i = 0; i < 3; i++)
            world.AddChild("Merlon" + i).Quad(0.8f, 0.6f).Color(P.Hex(0x9A8B74)).At(-0.5f + 1.1f * i, 5.2f).Layer("Bg", 3);
        world.AddChild("Slit").Quad(0.22f, 0.9f).Color(P.Hex(0x3A3228)).At(0.6f, 2.6f).Layer("Bg", 4);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0.6f, -1.5f).Scale(1.6f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0.6f, -1.5f).Scale(1.6f).Layer("Back", 2);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(2.7f, -1.0f).Scale(0.7f, 0.7f).Color(P.Hex(0xD9C39A)).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        var zizo = world.AddChild("Zizo").At(-2.1f, -3.3f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        // Behind the door: the yard, the heroes' row below it, and the coin over the old crate.
        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0xD8C48E), P.Hex(0xEADBB0));
        puzzle.AddChild("Yard").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xB89A66)).At(0, Stage.BoardY).Scale(5 * Stage.Tile / 1.12f + 0.5f).Layer("Back", -50);
        puzzle.AddChild("Row").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xA88A5A)).At(0, Stage.ReadyY + 0.1f).Scale(6.4f / 1.12f, 1.5f / 1.12f).Layer("Back", -50);
        var board = TacticsGameNBoard.Build(puzzle, Stage);
        var crate = BoardGrid.CellPoint(5, 5, Stage.Tile, 0, 2);
        CoinClips.HiddenCoin(root, Id, crate.X, crate.Y + Stage.BoardY);
        board.Then((go, kit) =>
        {
            go.GetComponent<TacticsGameN>()!.doorPuzzle = go.Transform.Parent!.SceneObject.GetComponent<DoorPuzzle>();
            var coin = kit.Find("Level_id" + Id + "/Coin").GetComponent<ZenthicCoin>();
            foreach (var c in go.GetComponentsInChildren<TacticsGameNObjectWithCoin>(true)) c.coin = coin;
        });

        frame.Close(puzzle, plate, door);
    }
}
