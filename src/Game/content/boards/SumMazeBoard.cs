using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The sum maze's halls: one after another, each with its number over the arch and three doors showing sums, each
/// door's answer tile lying on the floor under some door, and Zizo and Zave dragged as one through a door. The host
/// levels build their halls here, from a list of <see cref="Hall"/>s.
/// </summary>
internal static class SumMazeBoard
{
    public const float DoorY = 0.9f, TileY = -1.9f;

    /// <summary>A hall: the number over its arch, each door's sum as its terms left to right (a negative term is taken
    /// away), and under which door's place each door's tile lies.</summary>
    public sealed record Hall(int Target, int[][] Doors, int[] TileSlots)
    {
        public static int Value(int[] terms) => terms.Sum();
        public int CorrectDoor => Array.FindIndex(Doors, d => Value(d) == Target);
    }

    /// <summary>The colours of the halls (the wall behind the doors, the plaque under the number) and how far the
    /// side doors stand from the middle one.</summary>
    public sealed record Look(Color Wall, Color Plaque, float Spread = 2.6f)
    {
        public float DoorX(int d) => (d - 1) * Spread;
    }

    public static readonly Look Stone = new(P.Hex(0x9A8C7E), P.Hex(0x3E3550));

    /// <summary>The halls "Hall0", "Hall1" ... under <paramref name="root"/>, each with its "Door0".."Door2" (showing
    /// "Solved" once its tile is laid) and its "Tile0".."Tile2", and the "Party" that walks through them.</summary>
    public static ObjectBuilder Build(ObjectBuilder root, IReadOnlyList<Hall> halls, Look look)
    {
        var rooms = new List<ObjectBuilder>();
        for (int h = 0; h < halls.Count; h++) rooms.Add(BuildHall(root, h, halls[h], look));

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
        return party;
    }

    private static ObjectBuilder BuildHall(ObjectBuilder root, int h, Hall data, Look look)
    {
        var hall = root.AddChild($"Hall{h}");
        if (h > 0) hall.Inactive();
        hall.AddChild("Wall").Quad(8.6f, 7.4f).Color(look.Wall).At(0, 1.6f).Layer("Bg", 1);
        hall.AddChild("Plaque").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 3.2f).Scale(1f, 0.7f).Color(look.Plaque).Layer("Back", 1);
        hall.AddChild("Target").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(data.Target))).At(0, 3.2f).Scale(0.7f).Color(P.Hex(0xF2C94C)).Layer("Back", 2);
        for (int d = 0; d < data.Doors.Length; d++)
        {
            var terms = data.Doors[d];
            int value = Hall.Value(terms);
            bool correct = value == data.Target;
            string doorName = $"Door{d}";
            var door = hall.AddChild(doorName).At(look.DoorX(d), DoorY).Collider(ColliderShape.Box(1.2f, 1.8f))
                .With<SumMazeDoor>(s => s.IsCorrectDoor = correct);
            door.AddChild("Body").Sprite(ArtLibrary.Sprite("Door")).At(0, -1.25f).Scale(1.3f).Layer("Back", 2);
            Sum(door.AddChild("Sum").At(0, 1.45f), terms);
            var solved = door.AddChild("Solved").At(0, 0.1f).Inactive();
            solved.AddChild("Tile").Sprite(ArtLibrary.Sprite(BoardGameArt.SumTile)).Scale(0.8f).Layer("Back", 5);
            solved.AddChild("Num").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(value))).Scale(0.5f).Layer("Back", 6);
            door.Link<SumMazeDoor>("./Solved", (c, o) => c.solvedNumber = o);

            var tile = hall.AddChild($"Tile{d}").At(look.DoorX(data.TileSlots[d]), TileY).Sprite(ArtLibrary.Sprite(BoardGameArt.SumTile)).Scale(0.8f)
                .Order(20).Collider(ColliderShape.Box(1.2f, 1.2f)).With<SumMazeDragNumber>(t => t.IsBackToPosition = true);
            tile.AddChild("Num").Sprite(ArtLibrary.Sprite(BoardGameArt.Number(value))).Scale(0.62f).Order(21);
            tile.Then((go, kit) =>
            {
                var t = go.GetComponent<SumMazeDragNumber>()!;
                t.targetDoor = go.Transform.Parent!.Find(doorName)!.SceneObject.GetComponent<SumMazeDoor>();
                t.targetCol = t.targetDoor!.SceneObject.GetComponent<BoxCollider2D>();
            });
        }
        return hall;
    }

    /// <summary>A door's sum on its board: the terms with a plus or a minus between them, centred; a sum of three
    /// is set smaller so that three boards fit side by side.</summary>
    private static void Sum(ObjectBuilder sum, int[] terms)
    {
        int glyphs = terms.Length * 2 - 1;
        bool small = terms.Length > 2;
        float step = small ? 0.36f : 0.45f, number = small ? 0.28f : 0.34f, sign = small ? 0.24f : 0.3f;
        sum.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.3f + (glyphs - 1) * step, 0.55f).Color(P.Hex(0xEEE4D2)).Layer("Back", 3);
        float x0 = -(glyphs - 1) * step / 2f;
        var ink = P.Hex(0x3A3F55);
        for (int i = 0; i < terms.Length; i++)
        {
            float x = x0 + i * 2 * step;
            if (i > 0)
                sum.AddChild("Sign" + i).Sprite(ArtLibrary.Sprite(terms[i] < 0 ? BoardGameArt.GemMinus : BoardGameArt.GemPlus)).At(x - step, 0).Scale(sign).Layer("Back", 4);
            sum.AddChild("Term" + i).Sprite(ArtLibrary.Sprite(BoardGameArt.Number(Math.Abs(terms[i])))).At(x, 0).Scale(number).Color(ink).Layer("Back", 4);
        }
    }
}
