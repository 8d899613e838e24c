using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 142, the counting halls: three halls one after another, each with a number over its arch and three doors
/// showing sums. Lay each door's answer tile on it, then drag Zizo and Zave through the door whose sum is the hall's
/// number; any other door leads them back to the first hall.
/// </summary>
internal static class Level142Content
{
    public const int Id = 142;
    public const float DoorY = 0.9f, TileY = -1.9f;
    public static readonly float[] DoorX = { -2.6f, 0f, 2.6f };

    /// <summary>Per hall: the number over the arch and its doors' sums, left to right.</summary>
    public static readonly (int Target, (int A, int B)[] Doors)[] Halls =
    {
        (7, new[] { (3, 5), (4, 3), (2, 4) }),
        (9, new[] { (4, 5), (6, 4), (3, 3) }),
        (12, new[] { (5, 6), (9, 4), (7, 5) }),
    };

    /// <summary>Where each door's tile lies on the floor (a slot index under the doors), per hall.</summary>
    public static readonly int[][] TileSlots = { new[] { 2, 0, 1 }, new[] { 1, 2, 0 }, new[] { 0, 2, 1 } };

    public static int CorrectDoor(int hall) => Array.FindIndex(Halls[hall].Doors, d => d.A + d.B == Halls[hall].Target);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5B4A6E), P.Hex(0x2F2840));
        root.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x8C7A68)).At(0, -4.6f).Layer("Bg", 2);

        var rooms = new List<ObjectBuilder>();
        for (int h = 0; h < Halls.Length; h++) rooms.Add(Hall(root, h));

        var party = root.AddChild("Party").At(0, -3.6f).Collider(ColliderShape.Box(1.6f, 1.6f)).With<SumMazePlayer>(p =>
        {
            p.IsBackToPosition = true;
            p.FixedOrder = true;
        });
        var zizo = party.AddChild("Zizo").At(-0.45f, -0.6f).Scale(0.6f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        var zave = party.AddChild("Zave").At(0.5f, -0.6f).Scale(0.6f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);

        var fade = StoryLevelKit.Fade(root, "HallFade");
        root.Then((go, kit) =>
        {
            var p = party.SceneObject.GetComponent<SumMazePlayer>()!;
            foreach (var r in rooms) p.rooms.Add(r.SceneObject);
            p.fade = fade;
            p.zizo = zizo.SceneObject.GetComponent<Zizo>();
            p.zave = zave.SceneObject.GetComponent<ZaveCore>();
        });
    }

    /// <summary>A hall: its number over the arch, three doors each with its sum and the tile its answer shows.</summary>
    private static ObjectBuilder Hall(ObjectBuilder root, int h)
    {
        var (target, doorSums) = Halls[h];
        var hall = root.AddChild($"Hall{h}");
        if (h > 0) hall.Inactive();
        hall.AddChild("Wall").Quad(8.6f, 7.4f).Color(P.Hex(0x9A8C7E)).At(0, 1.6f).Layer("Bg", 1);
        hall.AddChild("Plaque").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 3.2f).Scale(1f, 0.7f).Color(P.Hex(0x3E3550)).Layer("Back", 1);
        hall.AddChild("Target").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(target))).At(0, 3.2f).Scale(0.7f).Color(P.Hex(0xF2C94C)).Layer("Back", 2);
        for (int d = 0; d < doorSums.Length; d++)
        {
            var (a, b) = doorSums[d];
            string doorName = $"Door{d}";
            float x = DoorX[d];
            var door = hall.AddChild($"Door{d}").At(x, DoorY).Collider(ColliderShape.Box(1.2f, 1.8f))
                .With<SumMazeDoor>(s => s.IsCorrectDoor = a + b == target);
            door.AddChild("Body").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.25f).Scale(1.3f).Layer("Back", 2);
            var sum = door.AddChild("Sum").At(0, 1.45f);
            sum.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.2f, 0.55f).Color(P.Hex(0xEEE4D2)).Layer("Back", 3);
            sum.AddChild("A").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(a))).At(-0.45f, 0).Scale(0.34f).Color(P.Hex(0x3A3F55)).Layer("Back", 4);
            sum.AddChild("Plus").Sprite(ArtLibrary.Sprite(BoardGameArt.GemPlus)).Scale(0.3f).Layer("Back", 4);
            sum.AddChild("B").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(b))).At(0.45f, 0).Scale(0.34f).Color(P.Hex(0x3A3F55)).Layer("Back", 4);
            var solved = door.AddChild("Solved").At(0, 0.1f).Inactive();
            solved.AddChild("Tile").Sprite(ArtLibrary.Sprite(BoardGameArt.SumTile)).Scale(0.8f).Layer("Back", 5);
            solved.AddChild("Num").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(a + b))).Scale(0.5f).Layer("Back", 6);
            door.Link<SumMazeDoor>("./Solved", (c, o) => c.solvedNumber = o);

            var tile = hall.AddChild($"Tile{d}").At(DoorX[TileSlots[h][d]], TileY).Sprite(ArtLibrary.Sprite(BoardGameArt.SumTile)).Scale(0.8f)
                .Order(20).Collider(ColliderShape.Box(1.2f, 1.2f)).With<SumMazeDragNumber>(t => t.IsBackToPosition = true);
            tile.AddChild("Num").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(a + b))).Scale(0.62f).Order(21);
            tile.Then((go, kit) =>
            {
                var t = go.GetComponent<SumMazeDragNumber>()!;
                t.targetDoor = go.Transform.Parent!.Find(doorName)!.SceneObject.GetComponent<SumMazeDoor>();
                t.targetCol = t.targetDoor!.SceneObject.GetComponent<BoxCollider2D>();
            });
        }
        return hall;
    }
}
