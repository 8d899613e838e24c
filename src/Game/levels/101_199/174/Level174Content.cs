using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 174, the cat doors: five sandstone rooms in a row, each with two doors and a cat over each door. The lamps
/// over the doors count the room; in room n the door under the n-th cat of the tablet in the first room leads on,
/// the other back to the first room. The tablet stands in the first room only. After the fifth room the party is
/// dragged out through the sunlit door of the last hall.
/// </summary>
internal static class Level174Content
{
    public const int Id = 174;
    public const float FloorY = -4.2f, DoorX = 2.0f;
    public static readonly Vector2 PartyAt = new(0, -4.75f);

    /// <summary>The two cats shown in each room, first room first: the right one's number is the room's.</summary>
    public static readonly Vector2Int[] CatIds = { new(1, 4), new(5, 2), new(3, 1), new(2, 4), new(5, 3) };

    private const string At = "Level_id174/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A3E2A), P.Hex(0x8A6440), ("Step", "FootStepFastx3"), ("Reset", "Stupid2"));
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        root.With<LevelID174Controller>(c =>
            {
                c.fade = fade;
                c.catIds = CatIds.ToList();
            })
            .Link<LevelID174Controller, LevelID174Door>(At + "World/Door0", (c, d) => c.doors.Add(d))
            .Link<LevelID174Controller, LevelID174Door>(At + "World/Door1", (c, d) => c.doors.Add(d))
            .Link<LevelID174Controller, LevelID174Character>(At + "World/Party", (c, p) => c.character = p)
            .Link<LevelID174Controller>(At + "World/Emblem", (c, e) => c.emblem = e)
            .Link<LevelID174Controller>("World", (c, w) => c.world = w)
            .Link<LevelID174Controller>("FinalRoom", (c, f) => c.finalRoom = f)
            .Link<LevelID174Controller, LevelID174Door>(At + "FinalRoom/FinalDoor", (c, d) => c.finalRoomDoor = d);

        var world = root.AddChild("World");
        Room(world, P.Hex(0xC9A063), P.Hex(0xB08450));
        for (int i = 0; i < 2; i++) Door(world, "Door" + i, i == 0 ? -DoorX : DoorX, true);
        Lamps(world);
        Emblem(world);
        Party(world, "Party", false);

        var final = root.AddChild("FinalRoom").Inactive();
        Room(final, P.Hex(0xE2BE78), P.Hex(0xC89A58));
        // Sunlight falls in through the open door.
        for (int i = 0; i < 5; i++)
            final.AddChild("Ray" + i).Quad(0.22f, 4.4f).Color(P.Lemon.WithAlpha(0.3f)).At(0, FloorY + 1.1f).Rotate(-50f + 25f * i).Layer("Bg", 3);
        Door(final, "FinalDoor", 0, false);
        Party(final, "FinalParty", true);
    }

    /// <summary>A sandstone room: the wall with its courses and two pillars, the floor, and a frieze along the top.</summary>
    private static void Room(ObjectBuilder parent, Color wall, Color course)
    {
        parent.AddChild("Wall").Quad(9f, 12f).Color(wall).At(0, 1.8f).Layer("Bg", 1);
        for (int row = 0; row < 8; row++)
            parent.AddChild("Course" + row).Quad(9f, 0.07f).Color(course).At(0, -3.4f + 1.05f * row).Layer("Bg", 2);
        parent.AddChild("Frieze").Quad(9f, 0.35f).Color(P.Hex(0x7A4E2C)).At(0, 4.9f).Layer("Bg", 2);
        for (int i = 0; i < 2; i++)
            parent.AddChild("Pillar" + i).Quad(0.7f, 12f).Color(course).At(i == 0 ? -3.8f : 3.8f, 1.8f).Layer("Bg", 2);
        parent.AddChild("Floor").Quad(9f, 5f).Color(P.Hex(0x8C6438)).At(0, FloorY - 2.5f).Layer("Bg", 2);
        parent.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x5E4024)).At(0, FloorY).Layer("Bg", 3);
    }

    /// <summary>A door in the wall with a framed cat over it (one picture per cat number, number 0 an empty frame).</summary>
    private static void Door(ObjectBuilder parent, string name, float x, bool withCats)
    {
        var door = parent.AddChild(name).At(x, FloorY).Collider(ColliderShape.Box(1.7f, 2.6f).At(0, 1.3f)).With<LevelID174Door>();
        door.AddChild("Look").Sprite(ArtLibrary.Sprite(withCats ? "Door" : "DoorOpen")).Scale(1.15f).Layer("Back", 2);
        if (!withCats)
        {
            door.AddChild("Light").Quad(0.95f, 1.85f).Color(P.Lemon.WithAlpha(0.6f)).At(0.05f, 1.0f).Layer("Back", 3);
            return;
        }
        var plaque = door.AddChild("Plaque").At(0, 3.2f);
        plaque.AddChild("Frame").Sprite(ArtLibrary.Sprite(CatMemoryArt.Frame)).Scale(1.35f).Layer("Back", 4);
        door.Link<LevelID174Door>("./Plaque/Cat0", (d, c) => d.cats.Add(c));
        plaque.AddChild("Cat0").Inactive();
        for (int n = 1; n <= CatMemoryArt.Cats.Length; n++)
        {
            plaque.AddChild("Cat" + n).Sprite(ArtLibrary.Sprite(CatMemoryArt.Cats[n - 1])).At(0, -0.42f).Scale(0.65f).Layer("Back", 5).Inactive();
            door.Link<LevelID174Door>("./Plaque/Cat" + n, (d, c) => d.cats.Add(c));
        }
    }

    /// <summary>Five lamps along the frieze: as many burn as the room's number.</summary>
    private static void Lamps(ObjectBuilder world)
    {
        var lamps = world.AddChild("Lamps").With<LevelID174RoomLamps>()
            .Link<LevelID174RoomLamps, LevelID174Controller>("/", (l, c) => l.controller = c);
        for (int i = 0; i < LevelID174Controller.LastRoom; i++)
        {
            float x = -2.0f + 1.0f * i;
            var lamp = lamps.AddChild("Lamp" + i).At(x, 3.0f);
            lamp.AddChild("Bowl").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6B4426)).At(0, -0.1f).Scale(0.36f, 0.16f).Layer("Back", 4);
            lamp.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.05f).Scale(0.3f).Layer("Back", 5);
            lamps.Link<LevelID174RoomLamps>("./Lamp" + i + "/Flame", (l, f) => l.flames.Add(f));
        }
    }

    /// <summary>The tablet of the first room: the five cats in their order on a wooden stand between the doors.</summary>
    private static void Emblem(ObjectBuilder world)
    {
        var emblem = world.AddChild("Emblem").At(0, 0.4f).Scale(1.3f);
        emblem.AddChild("Stand").Sprite(ArtLibrary.Sprite(CatMemoryArt.Stand)).Scale(1.0f).Layer("Back", 6);
        // The stand's five frames are 44 pixels apart, their centres 122 pixels up.
        for (int n = 1; n <= CatMemoryArt.Cats.Length; n++)
        {
            float x = (40f + 44f * (n - 1) - 128f) / ArtLibrary.PixelsPerUnit;
            emblem.AddChild("Cat" + n).Sprite(ArtLibrary.Sprite(CatMemoryArt.Cats[n - 1])).At(x, 105f / ArtLibrary.PixelsPerUnit).Scale(0.28f).Layer("Back", 7);
        }
    }

    /// <summary>Zizo, Zave and Pepe side by side, dragged together.</summary>
    private static void Party(ObjectBuilder parent, string name, bool final)
    {
        var party = parent.AddChild(name).At(PartyAt.X, PartyAt.Y).Collider(ColliderShape.Box(2.0f, 1.9f).At(0, 0.95f))
            .With<LevelID174Character>(c =>
            {
                c.IsFinalRoom = final;
                c.IsBackToPosition = true;
                c.FixedOrder = true;
            })
            .Link<LevelID174Character, LevelID174Controller>("/", (c, ctl) => c.controller = ctl);
        foreach (var (who, x) in new[] { ("Zave", -0.75f), ("Zizo", 0f), ("Pepe", 0.75f) })
        {
            var member = party.AddChild(who).At(x, who == "Zizo" ? -0.1f : 0f).Scale(0.5f);
            if (x > 0) member.Mirror();
            StoryLevelKit.Member<CharacterBase>(member, who, who == "Zizo" ? 50 : 40);
            party.Link<LevelID174Character, CharacterBase>("./" + who, (c, m) => c.characters.Add(m));
        }
    }
}
