using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 308, the castle's cells: Zizo is locked in the dungeon under the dark castle, six floors of cells joined by
/// passages and barred by eight doors, with the stair out at the top right. Three keys lie in the cells and one more
/// hangs on the hook; that is just enough for the long way round by the right, where each door opened leads to the
/// next key. The door straight up from the start and the doors of the left wing lead nowhere that helps.
/// </summary>
internal static class Level308Content
{
    public const int Id = 308;

    public const float MazeY = -0.1f;

    public static readonly KeyMazeBoard.Stage Stage = new(5, 6, Start: new(0, 0), Goal: new(4, 5),
        Rooms: new Vector2Int[]
        {
            new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0),
            new(0, 1), new(1, 1), new(3, 1), new(4, 1),
            new(0, 2), new(2, 2), new(3, 2), new(4, 2),
            new(0, 3), new(1, 3), new(2, 3), new(4, 3),
            new(0, 4), new(2, 4), new(3, 4), new(4, 4),
            new(0, 5), new(1, 5), new(2, 5), new(3, 5), new(4, 5),
        },
        KeyRooms: new Vector2Int[] { new(1, 1), new(3, 1), new(3, 2) },
        // Two rooms and the door id (0 open).
        Passages: new[]
        {
            (0, 0, 1, 0, 0), (1, 0, 2, 0, 0), (0, 0, 0, 1, 0), (0, 1, 1, 1, 0),
            (2, 0, 3, 0, 1),
            (3, 0, 4, 0, 0), (3, 0, 3, 1, 0), (4, 0, 4, 1, 0),
            (4, 1, 4, 2, 2),
            (4, 2, 3, 2, 0), (3, 2, 2, 2, 0), (4, 2, 4, 3, 0), (4, 3, 4, 4, 0),
            (4, 4, 3, 4, 3),
            (3, 4, 2, 4, 0), (2, 4, 2, 5, 0), (2, 5, 3, 5, 0),
            (3, 5, 4, 5, 4),
            (0, 1, 0, 2, 5),
            (0, 2, 0, 3, 0), (0, 3, 1, 3, 0), (1, 3, 2, 3, 0),
            (2, 3, 2, 4, 6),
            (0, 3, 0, 4, 7),
            (0, 4, 0, 5, 0), (0, 5, 1, 5, 0),
            (2, 3, 2, 2, 8),
        },
        Step: 1.15f, RoomSize: 0.88f, LooseKeyAt: new Vector2(1.1f, -4.05f), HeroScale: 0.34f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E1A26), P.Hex(0x3A2E44));
        Dungeon(root);
        KeyMazeBoard.Build(root, Stage, MazeY);
    }

    /// <summary>The dungeon under the dark castle: black stone round the cells, a violet glow and two torches.</summary>
    private static void Dungeon(ObjectBuilder root)
    {
        float w = Stage.W * Stage.Step + 0.45f, h = Stage.H * Stage.Step + 0.45f;
        root.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x2A2432)).Layer("Bg", 1);
        for (int i = 0; i < 12; i++)
            root.AddChild("Course" + i).Quad(9f, 0.05f).Color(P.Hex(0x221D29)).At(0, -6.2f + 1.1f * i).Layer("Bg", 1);
        root.AddChild("Floor").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x17131C)).At(0, MazeY).Scale(w, h).Layer("Bg", 2);
        root.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x7A4FA0).WithAlpha(0.18f)).At(0, MazeY).Scale(6.5f, 7.5f).Layer("Bg", 3);
        foreach (var (name, x) in new[] { ("TorchLeft", -3.3f), ("TorchRight", 3.3f) })
            root.AddChild(name).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.4f).Scale(0.6f).Layer("Bg", 4);
    }
}
