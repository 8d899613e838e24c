using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 85, the locked cellar: Zizo is shut in a cellar of small rooms joined by passages, three locked doors
/// between him and the ladder out. Tapping a lit room walks him there; the two keys lying in the rooms open the doors
/// beside him. Two keys for three doors: the third is the loose key on the hook below, which opens any door it is
/// dropped on. A fourth door, top left, leads only to empty rooms; a key spent there leaves Zizo one short.
/// </summary>
internal static class Level085Content
{
    public const int Id = 85;

    /// <summary>The maze's height on screen.</summary>
    public const float MazeY = 0.25f;

    public static readonly Vector2Int Start = new(0, 0), Goal = new(3, 4);

    /// <summary>The cellar: a room per listed cell, two keys lying in the bottom row, and the passages (two rooms and
    /// the door id, 0 open). Doors 1-3 stand on the way to the ladder; door 4 closes the empty top-left wing.</summary>
    public static readonly KeyMazeBoard.Stage Stage = new(4, 5, Start, Goal,
        Rooms: new Vector2Int[]
        {
            new(0, 0), new(1, 0), new(2, 0), new(3, 0),
            new(0, 1), new(1, 1), new(3, 1),
            new(0, 2), new(1, 2), new(2, 2), new(3, 2),
            new(0, 3), new(2, 3),
            new(0, 4), new(1, 4), new(2, 4), new(3, 4),
        },
        KeyRooms: new Vector2Int[] { new(2, 0), new(3, 0) },
        Passages: new[]
        {
            (0, 0, 1, 0, 0), (1, 0, 2, 0, 0), (0, 0, 0, 1, 0), (0, 1, 0, 2, 0), (0, 2, 1, 2, 0), (1, 2, 1, 1, 0),
            (1, 2, 2, 2, 1), (2, 2, 3, 2, 0), (3, 2, 3, 1, 0), (3, 1, 3, 0, 0),
            (2, 2, 2, 3, 2), (2, 3, 2, 4, 0), (2, 4, 3, 4, 3),
            (0, 2, 0, 3, 4), (0, 3, 0, 4, 0), (0, 4, 1, 4, 0),
        },
        LooseKeyAt: new Vector2(0, -3.7f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A36), P.Hex(0x4E4450));
        root.AddChild("Floor").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x3A3238))
            .At(0, MazeY).Scale(Stage.W * Stage.Step + 0.5f, Stage.H * Stage.Step + 0.5f).Layer("Bg", 2);
        foreach (var (name, x) in new[] { ("TorchLeft", -2.95f), ("TorchRight", 2.95f) })
            root.AddChild(name).Sprite(ArtLibrary.Sprite("Torch")).At(x, 0.9f).Scale(0.75f).Layer("Bg", 3);

        KeyMazeBoard.Build(root, Stage, MazeY);
    }
}
