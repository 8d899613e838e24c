using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 140, the snow shrine: its stone door is sealed by a grid of nine numbered squares. Behind the door's plate,
/// tap the corners to lay balls on them until every square has exactly its number of balls around it; one corner is
/// stopped with a stone that counts for nothing. Solved, the door opens and Zizo goes in.
/// </summary>
internal static class Level140Content
{
    public const int Id = 140;
    public const float Step = 1.6f;

    /// <summary>The squares' numbers, row by row from the bottom, left to right.</summary>
    public static readonly int[,] Numbers =
    {
        { 4, 2, 1 },
        { 2, 1, 2 },
        { 2, 1, 2 },
    };

    /// <summary>The corner the scene caps with a stone.</summary>
    public static readonly (int X, int Y) Capped = (2, 2);

    /// <summary>The one ball layout that lights every square, corners (x, y) from the bottom left.</summary>
    public static readonly (int X, int Y)[] Solution =
    {
        (0, 0), (1, 0), (0, 1), (1, 1), (3, 1), (3, 2), (0, 3), (1, 3), (3, 3),
    };

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<SquareODoorPuzzleController>(k, Id, ("Shine", "Solved"));
        var root = frame.Root;

        // The world: a shrine of grey stone in the snow, its sealed door with the plate beside it, and Zizo.
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0xBFD9F0), P.Hex(0xEAF2FA));
        world.AddChild("Snow").Quad(8f, 4.6f).Color(P.Hex(0xF4F8FC)).At(0, -4.4f).Layer("Bg", 2);
        world.AddChild("Shrine").Quad(5.4f, 6f).Color(P.Hex(0x7D8496)).At(0, 0.4f).Layer("Bg", 1);
        world.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 4.2f).Scale(6.4f, 2f).Color(P.Hex(0xE8EEF5)).Layer("Bg", 3);
        world.AddChild("DoorOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, -1.6f).Scale(1.6f).Layer("Back", 1);
        var door = world.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.6f).Scale(1.6f).Color(P.Hex(0xA7ADBA)).Layer("Back", 2);
        var plate = world.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).At(1.9f, -0.6f).Scale(0.7f, 0.7f).Color(P.Hex(0xD9C39A)).Order(10)
            .Collider(ColliderShape.Box(1.4f, 1.4f)).With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        var zizo = world.AddChild("Zizo").At(-2f, -3.1f).Scale(0.75f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var puzzle = Grid(root).Inactive();

        frame.Close(puzzle, plate, door);
    }

    /// <summary>The seal behind the plate: four by four corners around three by three numbered squares.</summary>
    private static ObjectBuilder Grid(ObjectBuilder root)
    {
        var content = Engine.Current.Content;
        var grid = root.AddChild("Puzzle").At(0, 0.8f).With<SquarO>(s =>
        {
            s.Size = new Vector2Int(4, 4);
            for (int n = 1; n <= 4; n++) s.numImages.Add(ArtLibrary.Sprite(BoardGameArt.Number(n)));
            s.cellColorOff = P.Hex(0x8A93A6);
            s.cellColorOn = P.Hex(0xF2C94C);
            s.numColorOff = P.Hex(0xEEF3F8);
            s.numColorOn = P.Hex(0x5A3A12);
            s.onSound = content.Load<AudioClip>(ContentPaths.Sound("Select4"));
            s.offSound = content.Load<AudioClip>(ContentPaths.Sound("Cancel"));
        }).With<DoorPuzzle>();
        LevelsContent.Sky(grid, P.Hex(0x4B5A78), P.Hex(0x2E3650)).At(0, -0.8f);
        grid.AddChild("Panel").Quad(6.2f, 6.2f).Color(P.Hex(0x5E6575)).Layer("Back", 0);
        var squares = grid.AddChild("Squares");
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                var cell = squares.AddChild($"Square{x}{y}").At((x - 1) * Step, (y - 1) * Step).With<SquarOCell>(c => c.Num = Numbers[y, x]);
                cell.AddChild("Body").Quad(Step * 0.82f, Step * 0.82f).Color(P.Hex(0x8A93A6)).Order(1);
                cell.AddChild("Digit").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(1))).Scale(0.7f).Order(2);
                cell.Link<SquarOCell, SpriteRenderer>("./Body", (c, o) => c.square = o)
                    .Link<SquarOCell, SpriteRenderer>("./Digit", (c, o) => c.sr = o);
            }
        var slots = grid.AddChild("Slots");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                bool capped = (x, y) == Capped;
                var slot = slots.AddChild($"Slot{x}{y}").At((x - 1.5f) * Step, (y - 1.5f) * Step).Collider(ColliderShape.Box(1f, 1f))
                    .With<SquarOSlot>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; s.State = capped ? 2 : 0; });
                slot.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.36f).Color(P.Hex(0x2E3340)).Order(3);
                slot.AddChild("Ball").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.56f).Color(P.Hex(0xE0524A)).Order(4).Inactive();
                slot.AddChild("Cap").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.42f).Color(P.Hex(0xB8A890)).Order(4).Inactive();
                slot.Link<SquarOSlot>("./Ball", (s, o) => s.Ball = o)
                    .Link<SquarOSlot>("./Cap", (s, o) => s.Cap = o);
            }
        return grid;
    }
}
