using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 104, the crystal seal: a cave door in the snowy cliff is locked by a six-sided frame of triangular sockets.
/// Behind the door's plate, drag the five crystals into the frame; they never turn, so each fits only the way it lies.
/// Every socket filled, the door opens and Zizo goes in.
/// </summary>
internal static class Level104Content
{
    public const int Id = 104;
    public const float Side = 1.05f;

    /// <summary>The frame, top row first: each digit is a socket, and the crystal that fills it in the one way the
    /// crystals fill the frame.</summary>
    public static readonly string[] Answer =
    {
        " 44433 ",
        "2224333",
        "2221000",
        " 11100 ",
    };

    /// <summary>The crystals' colours by digit: ruby, sapphire, emerald, amethyst, topaz.</summary>
    public static readonly Color[] Colours = { P.Hex(0xE0524A), P.Hex(0x4A8FE0), P.Hex(0x5DBB63), P.Hex(0x9A6AD6), P.Hex(0xF2C14E) };

    /// <summary>Where each crystal waits, by digit: the middle of its shape, puzzle-local.</summary>
    public static readonly Vector2[] Rests =
    {
        new(0f, -1.6f), new(2.35f, -1.6f), new(-1.2f, -3.6f), new(-2.35f, -1.6f), new(1.2f, -3.6f),
    };

    /// <summary>Where the frame's middle is, puzzle-local.</summary>
    public static readonly Vector2 FrameAt = new(0f, 1.75f);

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<DoorPuzzleController>(k, Id, ("PutPiece", "Switch3"));

        // The world: a cave door in a snowy cliff, crystals growing round it, the plate of its lock, and Zizo.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0xA9C8E8), P.Hex(0xE6F0FA));
        world.AddChild("Peak").Sprite(ArtLibrary.Sprite("Mountain")).At(-2.2f, 0.6f).Scale(2.2f).Color(P.Hex(0xD5E0EE)).Layer("Bg", 1);
        world.AddChild("Cliff").Quad(6.4f, 7.4f).Color(P.Hex(0x7A8194)).At(0.4f, -0.6f).Layer("Bg", 2);
        world.AddChild("CliffSnow").Quad(6.4f, 0.5f).Color(P.Hex(0xF4F8FC)).At(0.4f, 3.0f).Layer("Bg", 3);
        world.AddChild("Snow").Quad(9f, 4.4f).Color(P.Hex(0xF4F8FC)).At(0, -5.0f).Layer("Bg", 4);
        world.AddChild("Cave").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.4f, -1.7f).Scale(2.3f, 3.1f).Color(P.Hex(0x3A3F52)).Layer("Bg", 5);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0.4f, -2.1f).Scale(1.5f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0.4f, -2.1f).Scale(1.5f).Layer("Back", 2);
        world.AddChild("CrystalLeft").Sprite(ArtLibrary.Sprite("Map/Crystal")).At(-1.5f, -3.3f).Scale(1.1f).Layer("Back", 3);
        world.AddChild("CrystalRight").Sprite(ArtLibrary.Sprite("Map/Crystal")).At(2.4f, -3.3f).Scale(0.8f).Color(P.Hex(0xE8C8F8)).Layer("Back", 3);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("Hexagon")).At(2.3f, -1.4f).Scale(0.8f).Color(P.Hex(0x9AD0F0)).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        Mosaic(plate);
        var zizo = world.AddChild("Zizo").At(-2.4f, -4.2f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x2A3350), P.Hex(0x141A2C));
        Lock(puzzle);

        frame.Close(puzzle, plate, door);
    }

    /// <summary>Six small crystals set in the plate, so it reads as the lock's key-hole.</summary>
    private static void Mosaic(ObjectBuilder plate)
    {
        // Plate-local units: the hexagon picture is 1.28 across, its corners 0.58 from the middle.
        const float side = 0.48f;
        float h = side * CrystalFitKit.HeightPerSide, s = side / CrystalArt.SideUnits;
        var around = new Vector2(side, h);
        int i = 0;
        for (int y = 0; y < 2; y++)
            for (int x = 1; x <= 3; x++, i++)
            {
                var cell = new Vector2Int(x, y);
                var at = CrystalFitKit.Centre(cell, side) - around;
                plate.AddChild($"Bit{i}").Sprite(ArtLibrary.Sprite(CrystalArt.Cell)).At(at.X, at.Y).Rotate(CrystalFitKit.IsUpsideDown(cell) ? 180f : 0f)
                    .Scale(s * 0.86f).Color(Colours[i % Colours.Length]).Order(11);
            }
    }

    /// <summary>The lock: the six-sided frame of sockets and the tray of crystals below it.</summary>
    private static void Lock(ObjectBuilder puzzle)
    {
        var board = puzzle.AddChild("Lock").With<CrystalPuzzle>()
            .Link<CrystalPuzzle, DoorPuzzle>("/Puzzle", (c, d) => c.doorPuzzle = d);
        var cells = CrystalFitKit.Cells(Answer);
        // The frame's middle: halfway across its widest row and halfway up its rows.
        var centres = cells.Select(c => CrystalFitKit.Centre(c.Cell, Side)).ToList();
        var mid = new Vector2((centres.Min(p => p.X) + centres.Max(p => p.X)) / 2f, Answer.Length * Side * CrystalFitKit.HeightPerSide / 2f) - FrameAt;
        board.AddChild("Frame").Sprite(ArtLibrary.Sprite("Hexagon")).At(FrameAt.X, FrameAt.Y).Scale(2.45f / 0.58f).Color(P.Hex(0x8C96B4)).Layer("Back", 1);
        board.AddChild("Tray").Sprite(ArtLibrary.Sprite("RoundBox")).At(0f, -2.65f).Scale(7f / 1.12f, 4.2f / 1.12f).Color(P.Hex(0x3B4463)).Layer("Back", 0);
        var sockets = board.AddChild("Sockets");
        foreach (var (cell, _) in cells) CrystalFitKit.Slot(sockets, cell, Side, mid);
        var crystals = board.AddChild("Crystals");
        for (int i = 0; i < Colours.Length; i++)
        {
            char tag = (char)('0' + i);
            var own = cells.Where(c => c.Tag == tag).Select(c => c.Cell).ToList();
            CrystalFitKit.Piece(crystals, "Crystal" + i, own, Colours[i], Side, Rests[i]);
        }
    }
}
