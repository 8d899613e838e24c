using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 320, the sealed door: deep in the dark castle a great door bars the hall, shut by a lock of sliding tiles on
/// the stone lectern before it. Tapped, the lectern shows the lock; with every tile on its place the party goes back
/// to the hall, the door melts away, the four cheer, and the level ends in the moonlit gallery beyond.
/// </summary>
internal static class Level320Content
{
    public const int Id = 320;
    public const int CompleteMessageId = 3041;
    public const float GroundY = -3.2f, DoorX = 0f, Tile = 1.5f;

    /// <summary>The lock's places and its tiles' start, top row first (legend in <see cref="TileSlidingBoard"/>).
    /// Six slides bring every tile home: 2 right, 4 down, 1 left, 2 up, 5 left, 6 up.</summary>
    public static readonly string[] Target = { "123", "456", "78." };

    public static readonly string[] Start = { "413", "2.5", "786" };

    public static readonly string[] Wares = { "Key", "Gem", "Star", "Apple", "Potion", "Heart", "Mushroom", "Coin" };

    private const string At = "Level_id320/";

    public static void Build(SceneKit k)
    {
        var frame = LevelFrame.DoorPuzzle<LevelID320Controller>(k, Id);
        var root = frame.Root;
        var world = frame.World;
        Hall(world);

        var door = world.AddChild("Door").At(DoorX, GroundY + 1.0f);
        door.AddChild("Slab").Sprite(ArtLibrary.Sprite("Door")).Scale(2.4f).Color(P.Hex(0x8A7AA8)).Layer("Back", 5);
        door.AddChild("Seal").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.3f).Scale(0.7f).Color(P.Hex(0xB070E0).WithAlpha(0.8f)).Layer("Back", 6);
        door.AddChild("SealCore").Sprite(ArtLibrary.Sprite("Star")).At(0, 0.3f).Scale(0.45f).Color(P.Hex(0x2A1A40)).Layer("Back", 7);

        var lectern = world.AddChild("Lectern").At(2.6f, GroundY - 0.2f).Collider(ColliderShape.Box(1.3f, 1.7f).At(0, 0.6f))
            .With<DoorPuzzleStand>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; });
        lectern.AddChild("Post").Quad(0.45f, 1.1f).Color(P.Hex(0x5A5468)).At(0, 0.1f).Layer("Back", 10);
        lectern.AddChild("Top").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 0.85f).Scale(1.15f / 1.12f, 0.7f / 1.12f).Color(P.Hex(0x6E6880)).Layer("Back", 11);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 2; j++)
                lectern.AddChild($"Mark{i}_{j}").Quad(0.24f, 0.2f).Color(P.Steel).At(-0.3f + 0.3f * i, 0.75f + 0.22f * j).Layer("Back", 12);

        Party(world, "", GroundY - 1.0f);

        var puzzle = Level003Content.SlidingLock(root, "Puzzle", Start, Target, Wares, Tile, 0.6f);
        ClosingPicture(root);
        frame.Close(puzzle, lectern, door);
        var controller = frame.Controller.Link<LevelID320Controller>("/CompleteScene", (c, s) => c.completeScene = s);
        foreach (var who in Cast)
            controller.Link<LevelID320Controller, CharacterBase>(At + "World/" + who, (c, m) => c.charas.Add(m));
    }

    private static readonly string[] Cast = { "Zizo", "Crow", "Vadar", "Zave" };

    /// <summary>The four side by side before the door, facing it.</summary>
    private static void Party(ObjectBuilder parent, string suffix, float y)
    {
        StoryLevelKit.Member<CharacterBase>(parent.AddChild("Zizo" + suffix).At(-2.9f, y).Scale(0.6f), "Zizo", 40);
        StoryLevelKit.Member<CharacterBase>(parent.AddChild("Crow" + suffix).At(-1.5f, y).Scale(0.56f), "Crow", 40);
        StoryLevelKit.Member<CharacterBase>(parent.AddChild("Vadar" + suffix).At(-0.1f, y - 0.1f).Scale(0.56f), "Vadar", 40);
        StoryLevelKit.Member<CharacterBase>(parent.AddChild("Zave" + suffix).At(1.3f, y).Scale(0.56f).Mirror(), "Zave", 40);
    }

    /// <summary>The castle's inner hall: dark stone walls, pillars, torches and a worn floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 12f).Color(P.Hex(0x2E2A3E)).At(0, 2.6f).Layer("Bg", 1);
        for (int r = 0; r < 6; r++)
            world.AddChild("Course" + r).Quad(9f, 0.06f).Color(P.Hex(0x3C3650)).At(0, GroundY + 0.9f + 1.2f * r).Layer("Bg", 2);
        foreach (float x in new[] { -3.4f, 3.4f })
            world.AddChild("Pillar" + x).Quad(0.9f, 9f).Color(P.Hex(0x3A3450)).At(x, GroundY + 4.2f).Layer("Bg", 3);
        world.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).At(DoorX, GroundY + 2.1f).Scale(3.4f / 1.12f, 4.6f / 1.12f).Color(P.Hex(0x1A1626)).Layer("Bg", 4);
        foreach (float x in new[] { -2.2f, 2.2f })
            world.AddChild("Torch" + x).Sprite(ArtLibrary.Sprite("Torch")).At(x, GroundY + 2.6f).Scale(0.6f).Layer("Back", 3);
        world.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x221E2C)).At(0, GroundY - 2.5f).Layer("Bg", 5);
    }

    /// <summary>Beyond the door: a gallery open to the moon, the four cheering on its flagstones.</summary>
    private static void ClosingPicture(ObjectBuilder root)
    {
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x1C1A34), P.Hex(0x4A4070));
        scene.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xEDE4C4)).At(1.6f, 3.6f).Scale(0.8f).Layer("Bg", 2);
        for (int i = 0; i < 4; i++)
            scene.AddChild("Column" + i).Quad(0.55f, 6.5f).Color(P.Hex(0x3A3452)).At(-3.6f + 2.4f * i, GroundY + 3.3f).Layer("Bg", 3);
        scene.AddChild("Lintel").Quad(9f, 0.7f).Color(P.Hex(0x3A3452)).At(0, GroundY + 6.6f).Layer("Bg", 3);
        scene.AddChild("Flags").Quad(9f, 5f).Color(P.Hex(0x4A4458)).At(0, GroundY - 2.5f).Layer("Bg", 4);
        Party(scene, "Cheer", GroundY - 1.2f);
    }
}
