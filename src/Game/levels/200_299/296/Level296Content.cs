using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 296, the sun gate: at dusk a sealed temple door stands in a wall of old stone, and the plate beside it holds
/// a square of four symbols. Filled so that each symbol comes once in every row and every column, the view returns to
/// the wall, the door glows yellow like the sun on its face, and as it melts away the whole world glides in towards
/// the lit doorway.
/// </summary>
internal static class Level296Content
{
    public const int Id = 296;
    public const float GroundY = -3.0f, Tile = 1.1f, BoardX = 0f, BoardY = 1.1f;
    public static readonly Vector2 DoorAt = new(0.4f, GroundY + 0.05f), PlateAt = new(-2.6f, GroundY + 1.9f);

    /// <summary>The door's picture stands on its foot: its middle is this far above its place, its sun a little higher.</summary>
    public const float DoorRise = 1.95f, SunRise = 2.5f;

    /// <summary>The square's pinned symbols, top row first (legend in <see cref="FiveTileBoard"/>); they allow one filling.</summary>
    public static readonly string[] Givens =
    {
        "..0.",
        ".2.1",
        "31..",
        "..1.",
    };

    /// <summary>The one filling the pins allow, top row first.</summary>
    public static readonly string[] Solution =
    {
        "1302",
        "0231",
        "3120",
        "2013",
    };

    /// <summary>The basket the loose symbols are scattered in, in the puzzle's space.</summary>
    public static readonly Vector2 TrayAt = new(0f, -3.2f), TraySize = new(5.4f, 2.2f);

    /// <summary>Where the world ends when the door has opened: swollen so the lit doorway fills the middle of the screen.</summary>
    public const float FinalScale = 1.9f;
    public static readonly Vector2 FinalFocus = new(0f, 0.4f);

    public static readonly Color DoorYellow = P.Hex(0xFFD84A);

    private const string At = "Level_id296/World/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID296Controller>(k, Id, ("PutTile", "Switch"), ("Fixed", "Miss"), ("NG", "Bound"));
        var world = frame.World;
        LevelsContent.Sky(world, P.Hex(0x4A3A6A), P.Hex(0xE8A070));
        Temple(world);

        // Behind the door: the lit passage the world glides into.
        world.AddChild("Passage").Sprite(ArtLibrary.Sprite("DoorOpen")).At(DoorAt.X, DoorAt.Y).Scale(1.6f).Layer("Back", 4);
        world.AddChild("Light").Sprite(ArtLibrary.Sprite("Circle")).At(DoorAt.X - 0.1f, DoorAt.Y + DoorRise - 0.2f).Scale(0.75f, 1.35f).Color(new Color(1f, 0.93f, 0.55f, 0.7f)).Layer("Back", 5);
        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y);
        door.AddChild("Leaf").Sprite(ArtLibrary.Sprite("Door")).Scale(1.6f).Layer("Back", 6);
        door.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(0f, SunRise).Scale(0.42f).Color(P.Hex(0xB8A890)).Layer("Back", 7);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            door.AddChild("Ray" + i).Quad(0.06f, 0.2f).At(MathF.Cos(a) * 0.34f, SunRise + MathF.Sin(a) * 0.34f).Rotate(i * 45f - 90f)
                .Color(P.Hex(0xB8A890)).Layer("Back", 7);
        }

        var plate = world.AddChild("Plate").At(PlateAt.X, PlateAt.Y).Collider(ColliderShape.Box(1.3f, 1.3f))
            .With<DoorPuzzleStand>(s => s.interaction = Unit.Interaction.Touch);
        plate.AddChild("Face").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.1f).Color(P.Hex(0x8A7C6A)).Layer("Back", 12);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                plate.AddChild($"Dot{c}{r}").Sprite(ArtLibrary.Sprite("Circle")).At((c - 1.5f) * 0.22f, (1.5f - r) * 0.22f).Scale(0.13f)
                    .Color(Givens[r][c] == '.' ? P.Hex(0x5E5446) : P.Hex(0xE8D8A8)).Layer("Back", 13);

        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(2.1f, GroundY).Scale(0.7f).Mirror(), "Zizo", 30);
        StoryLevelKit.Member<ZaveCore>(world.AddChild("Zave").At(3.3f, GroundY).Scale(0.66f).Mirror(), "Zave", 20);

        var puzzle = frame.Puzzle();
        LevelsContent.Sky(puzzle, P.Hex(0x3A3050), P.Hex(0x1E1A2C));
        puzzle.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6E5E48)).At(BoardX, BoardY).Scale(Tile * 4f / 1.12f + 0.45f).Layer("Bg", 2);
        puzzle.AddChild("Basket").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x5A4A3A)).At(TrayAt.X, TrayAt.Y)
            .Scale((TraySize.X + 0.4f) / 1.12f, (TraySize.Y + 0.4f) / 1.12f).Layer("Bg", 2);
        FiveTileBoard.Build(puzzle, new(Givens, Tile, new(TrayAt, TraySize))).At(BoardX, BoardY)
            .Link<FiveTilePuzzle, DoorPuzzle>("Level_id296/Puzzle", (b, d) => b.doorPuzzle = d);

        frame.Close(puzzle, plate, door);
        frame.Controller.With<LevelID296Controller>(c =>
        {
            c.colorYellow = DoorYellow;
            c.finalWorldScale = new Vector3(FinalScale, FinalScale, 1f);
            c.finalWorldPos = new Vector3(FinalFocus.X - DoorAt.X * FinalScale, FinalFocus.Y - (DoorAt.Y + DoorRise) * FinalScale, 0f);
        }).Then((go, kit) =>
        {
            var c = go.GetComponent<LevelID296Controller>()!;
            c.doorTextures.AddRange(kit.Find(At + "Door").GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
        });
    }

    /// <summary>The temple wall at dusk: courses of warm stone, an arch around the door, two braziers and the paving.</summary>
    private static void Temple(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 7.5f).Color(P.Hex(0xB08868)).At(0, GroundY + 3.75f).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x8A6A50)).At(0, GroundY + 0.8f + 1.2f * i).Layer("Bg", 2);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(DoorAt.X, DoorAt.Y + DoorRise - 0.1f).Scale(2.9f / 1.12f, 4.6f / 1.12f).Color(P.Hex(0x7A5A44)).Layer("Bg", 3);
        foreach (var x in new[] { -1.5f, 2.3f })
            world.AddChild("Torch" + x).Sprite(ArtLibrary.Sprite("Torch")).At(x, GroundY + 3.6f).Scale(0.45f).Layer("Back", 2);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x6E5442)).At(0, GroundY - 2.5f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(9f, 0.1f).Color(P.Hex(0x4E3A2E)).At(0, GroundY).Layer("Bg", 5);
    }
}
