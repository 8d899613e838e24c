using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 49, the cellar doors: a hall, a dark cellar and a dark gallery joined by marked doors. The hall's mural
/// gives the way (moon, star, sun); the marks below are only seen by firelight. In the cellar a torch is lit at
/// the lava and carried to the wall torches; in the gallery a hand torch is carried along the doors (shaken, it
/// goes out). A wrong door drops Zizo into the pit.
/// </summary>
internal static class Level049Content
{
    public const int Id = 49;

    private const int Hall = 1, Cellar = 2, Gallery = 3, Pit = DoorMazeController.FallRoomId, Outside = DoorMazeController.GoalRoomId;
    private const float DoorY = -0.2f, HeroY = -2.6f, FrontOrder = 50;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id);
        var maze = root.AddChild("DoorMaze").SceneObject.AddComponent<DoorMazeController>();
        maze.currentRoomId = Hall;
        maze.currentDoorId = 0; // Zizo starts in the middle of the hall, at no door
        var rooms = root.AddChild("Rooms");
        var glow = Glow();

        // The hall: lit, the mural of the way, the sun door to the pit and the moon door to the cellar.
        var hall = Room(rooms, "Hall", P.Hex(0xB59A7A), P.Hex(0x8C6D4E));
        var mural = hall.AddChild("Mural").At(0, 3.0f);
        mural.AddChild("Frame").Sprite(ArtLibrary.Sprite("Scroll")).Scale(3.2f, 1.5f).Layer("Back", 2);
        string[] way = { "MazeMoon", "Star", "MazeSun" };
        for (int i = 0; i < 3; i++)
        {
            mural.AddChild("Mark" + i).Sprite(ArtLibrary.Sprite(way[i])).At(-1.25f + i * 1.25f, 0.05f).Scale(0.42f).Layer("Back", 4);
            if (i < 2) mural.AddChild("Then" + i).Sprite(ArtLibrary.Sprite("Arrow")).At(-0.62f + i * 1.25f, 0.05f).Scale(0.18f).Layer("Back", 4);
        }
        Door(hall, "SunDoor", 1, -1.6f, "MazeSun", Pit, 1);
        Door(hall, "MoonDoor", 2, 1.6f, "MazeMoon", Cellar, 1);
        Hero(hall, "Zizo", 0, HeroY);
        hall.AddChild("TorchLeft").Sprite(ArtLibrary.Sprite("Torch")).At(-3.1f, 0.6f).Scale(0.6f).Layer("Back", 3);
        hall.AddChild("TorchRight").Sprite(ArtLibrary.Sprite("Torch")).At(3.1f, 0.6f).Scale(0.6f).Layer("Back", 3);

        // The cellar: dark; two cold wall torches, a lava pool, and three doors.
        var cellar = Room(rooms, "Cellar", P.Hex(0x6E6A7E), P.Hex(0x4A4458)).Inactive();
        Darkness(cellar);
        Door(cellar, "MoonDoor", 1, -2.2f, "MazeMoon", Hall, 2);
        Door(cellar, "StarDoor", 2, 0f, "Star", Gallery, 1);
        Door(cellar, "SunDoor", 3, 2.2f, "MazeSun", Pit, 1);
        var lava = cellar.AddChild("Lava").At(0.6f, -4.1f);
        lava.AddChild("Pool").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.2f, 0.55f).Color(P.Hex(0xFF6A1E)).Layer("Front", 60);
        lava.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.5f, 0.3f).Color(P.Gold).Layer("Front", 61);
        for (int i = 0; i < 3; i++)
            lava.AddChild("Flare" + i).Sprite(ArtLibrary.Sprite("Fire")).At(-0.7f + i * 0.7f, 0f).Scale(0.28f, 0.22f).Layer("Front", 62);
        lava.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(2.6f, 0.6f);
        WallTorch(cellar, "WallTorchLeft", -1.1f, glow);
        WallTorch(cellar, "WallTorchRight", 1.1f, glow);
        Hero(cellar, "Zizo", -2.2f, DoorY + 0.25f);

        // The gallery: dark; a hand torch burning on the floor, and three doors.
        var gallery = Room(rooms, "Gallery", P.Hex(0x7A6E62), P.Hex(0x514739)).Inactive();
        Darkness(gallery);
        Door(gallery, "StarDoor", 1, -2.2f, "Star", Cellar, 2);
        Door(gallery, "MoonDoor", 2, 0f, "MazeMoon", Pit, 1);
        Door(gallery, "SunDoor", 3, 2.2f, "MazeSun", Outside, 1);
        HandTorch(gallery, glow);
        Hero(gallery, "Zizo", -2.2f, DoorY + 0.25f);

        // The pit: a fall into the dark.
        var pit = rooms.AddChild("Pit").Inactive();
        pit.AddChild("Dark").Quad(8f, 13f).Color(P.Hex(0x15111C)).Layer("Bg", 0);
        pit.AddChild("Hole").Sprite(ArtLibrary.Sprite("Circle")).At(0, -0.5f).Scale(3.4f, 1.4f).Color(P.Hex(0x05030A)).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            pit.AddChild("Rock" + i).Sprite(ArtLibrary.Sprite("Rock")).At(-1.6f + i * 1.1f, 1.2f - (i % 2) * 0.8f).Scale(0.3f).Rotate(i * 40f).Layer("Back", 1);

        // Outside: the way out of the cellars.
        var outside = rooms.AddChild("Outside").Inactive();
        LevelsContent.Sky(outside, P.SkyTop, P.SkyBottom);
        outside.AddChild("Grass").Quad(8f, 6f).Color(P.Grass).At(0, -3.6f).Layer("Bg", 2);
        outside.AddChild("Hill").Sprite(ArtLibrary.Sprite("Hill")).At(1.5f, -0.9f).Scale(1.6f).Layer("Bg", 1);
        outside.AddChild("Cellar").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, DoorY - 0.6f).Scale(0.8f).Layer("Back", 1);
        Door(outside, "Exit", 1, 0f, null, Outside, 1, visible: false);
        Hero(outside, "Zizo", 0, DoorY + 0.25f);

        foreach (var room in new[] { hall, cellar, gallery, pit, outside }) maze.rooms.Add(room);

        // The carried copy of a wall torch, parked off screen until a wall torch is tapped.
        var copy = root.AddChild("CarriedTorch").At(-50f, -50f).Inactive();
        copy.AddChild("Stick").Sprite(ArtLibrary.Sprite("MazeTorchCold")).At(0, -0.55f).Scale(0.85f).Layer("Front", 80);
        var copyFlame = Flame(copy, 0.55f, 81, glow, 2.0f);
        var head = copy.AddChild("Head").At(0, 0.5f);
        var carried = copy.SceneObject.AddComponent<DoorMazeDraggingTorch>();
        copy.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1.3f);
        carried.fireCol = head.SceneObject.AddComponent<BoxCollider2D>();
        carried.fireCol.Size = new Vector2(0.4f, 0.4f);
        carried.flame = copyFlame;
        carried.lavaCol = lava.SceneObject.GetComponent<BoxCollider2D>();
        carried.controller = maze;
        carried.IgnoreScreenBounds = true;
        carried.fireSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Fire2"));
        maze.draggingTorch = carried;

        // The cover between rooms.
        maze.fade = StoryLevelKit.Fade(root, "RoomFade");
    }

    private static ObjectBuilder Room(ObjectBuilder rooms, string name, Color wall, Color floor)
    {
        var room = rooms.AddChild(name);
        room.AddChild("Wall").Quad(8f, 8f).Color(wall).At(0, 2.5f).Layer("Bg", 0);
        for (int i = 0; i < 6; i++)
            room.AddChild("Stones" + i).Sprite(ArtLibrary.Sprite("Wall")).At(-3.2f + i * 1.28f, 4.0f).Scale(1f, 1.2f).Color(Color.Lerp(Color.White, wall, 0.5f)).Layer("Bg", 1);
        room.AddChild("Floor").Quad(8f, 6f).Color(floor).At(0, -3.2f).Layer("Bg", 1);
        return room;
    }

    /// <summary>The dark over a room, drawn everywhere but where firelight is.</summary>
    private static void Darkness(ObjectBuilder room)
    {
        var dark = room.AddChild("Darkness").Quad(8f, 13f).Color(P.Hex(0x0B0910).WithAlpha(0.975f)).Layer("Front", 0);
        dark.SceneObject.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
    }

    private static void Door(ObjectBuilder room, string name, int id, float x, string? mark, int toRoom, int toDoor, bool visible = true)
    {
        var b = room.AddChild(name).At(x, DoorY);
        if (visible)
        {
            b.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).Scale(0.85f).Layer("Back", 2);
            if (mark != null) b.AddChild("Mark").Sprite(ArtLibrary.Sprite(mark)).At(0, 1.95f).Scale(0.34f).Layer("Back", 3);
        }
        var col = b.SceneObject.AddComponent<BoxCollider2D>();
        col.Size = new Vector2(1f, 1.6f);
        col.Offset = new Vector2(0, 0.8f);
        var door = b.SceneObject.AddComponent<DoorMazeDoor>();
        door.id = id;
        door.nextRoomId = toRoom;
        door.nextDoorId = toDoor;
        door.col = col;
    }

    private static void Hero(ObjectBuilder room, string name, float x, float y)
    {
        var b = room.AddChild(name).At(x, y).Scale(0.75f);
        LevelsContent.CastMember(b, "Zizo", 100).With<CharacterBase>();
        foreach (var r in b.SceneObject.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = "Front";
        b.Collider(ColliderShape.Box(0.9f, 1.9f).At(0, 0.95f));
        // Let go anywhere but at a door, he walks back to where he stood rather than hanging in the air.
        b.With<DoorMazePlayer>(p => { p.interaction = Unit.Interaction.Drag; p.IsBackToPosition = true; });
    }

    private static void WallTorch(ObjectBuilder room, string name, float x, Sprite glow)
    {
        var b = room.AddChild(name).At(x, 1.1f);
        var stick = b.AddChild("Stick").Sprite(ArtLibrary.Sprite("MazeTorchCold")).At(0, -0.55f).Scale(0.85f).Layer("Front", 70);
        var flame = Flame(b, 0.55f, 71, glow, 2.9f);
        flame.SetActive(false);
        b.Collider(ColliderShape.Box(0.7f, 1.3f));
        b.With<DoorMazeTorch>(t =>
        {
            t.interaction = Unit.Interaction.Touch;
            t.torch = stick;
            t.flame = flame;
        });
    }

    private static void HandTorch(ObjectBuilder room, Sprite glow)
    {
        var b = room.AddChild("HandTorch").At(1.6f, -3.0f).Rotate(-20f);
        b.AddChild("Stick").Sprite(ArtLibrary.Sprite("MazeTorchCold")).At(0, -0.55f).Scale(0.85f).Layer("Front", 70);
        var flames = Flame(b, 0.55f, 71, glow, 2.6f);
        var head = b.AddChild("Head").At(0, 0.5f);
        b.Collider(ColliderShape.Box(0.7f, 1.4f));
        var torch = b.SceneObject.AddComponent<DraggableTorch>();
        torch.interaction = Unit.Interaction.Drag;
        torch.IsFired = true;
        torch.flames = flames;
        torch.fireCol = head.SceneObject.AddComponent<BoxCollider2D>();
        torch.fireCol.Size = new Vector2(0.4f, 0.4f);
    }

    /// <summary>A flame with the light it casts: a mask that lifts the room's dark around it.</summary>
    private static SceneObject Flame(ObjectBuilder holder, float y, int order, Sprite glow, float reach)
    {
        var flame = holder.AddChild("Flame").At(0, y);
        flame.AddChild("Fire").Sprite(ArtLibrary.Sprite("Fire")).At(0, -0.2f).Scale(0.32f).Layer("Front", order);
        var light = flame.AddChild("Light").Scale(reach);
        var mask = light.SceneObject.AddComponent<SpriteMask>();
        mask.Sprite = glow;
        mask.AlphaCutoff = 0.5f;
        return flame;
    }

    /// <summary>A round light, one unit across at scale 1, soft only at its rim.</summary>
    private static Sprite Glow()
    {
        const int n = 128;
        var tex = new Texture2D(n, n) { FilterMode = FilterMode.Bilinear };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x - 63.5f) * (x - 63.5f) + (y - 63.5f) * (y - 63.5f));
                tex.SetPixel(x, y, Color.White.WithAlpha(Maths.Clamp01(62f - d)));
            }
        tex.Apply();
        return Platform.Sprite.Create(tex, n);
    }
}
