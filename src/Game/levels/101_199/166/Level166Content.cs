using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 166, the tower of paired doors: three floors Zizo cannot climb between. Walked into a door he vanishes and
/// steps out of its partner on another floor; one pairing leads to a closed-off room, the other to the room of the
/// goal door at the top. The camera follows him up the tower.
/// </summary>
internal static class Level166Content
{
    public const int Id = 166;

    /// <summary>The tops of the three floors, bottom first.</summary>
    public static readonly float[] FloorTop = { -4.2f, 1.4f, 7.0f };
    public const float DoorLeftX = -1.9f, DoorRightX = 1.9f, GoalX = 2.05f, TopRightDoorX = 0.75f;

    /// <summary>Each door and where it leads, by name: (door, floor, x, partner); the goal has no partner.</summary>
    public static readonly (string Name, int Floor, float X, string? Other)[] Doors =
    {
        ("DoorA", 0, DoorLeftX, "DoorB"),
        ("DoorB", 1, DoorRightX, "DoorA"),
        ("DoorC", 0, DoorRightX, "DoorD"),
        ("DoorD", 2, DoorLeftX, "DoorC"),
        ("DoorE", 1, DoorLeftX, "DoorF"),
        ("DoorF", 2, TopRightDoorX, "DoorE"),
        ("Goal", 2, GoalX, null),
    };

    private const string At = "Level_id166/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2B2440), P.Hex(0x4A3A5A), ("EnterDoor", "OpenDoor"), ("ExitDoor", "CloseDoor"));
        var world = root.AddChild("World");
        Tower(world);
        world.AddChild("ScrollBounds").At(0, 3.15f).Collider(ColliderShape.Box(7.3f, 18.7f, trigger: true));
        foreach (var (name, floor, x, other) in Doors) Door(world, name, FloorTop[floor], x, other);

        var zizo = world.AddChild("Zizo").At(0, FloorTop[0] + 0.05f).Scale(0.62f)
            .Collider(ColliderShape.Capsule(1.3f, 2.4f).At(0, 1.2f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; rb.GravityScale = 6f; })
            .With<Chapter0Zizo>(u => { u.IsOppositeDirection = true; u.IsInScreen = true; u.jumpHeight = 1.2f; u.maxMoveLen = 0.5f; });
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40);
        zizo.Then((go, _) =>
        {
            var u = go.GetComponent<Chapter0Zizo>()!;
            u.zizo = go.GetComponent<CharacterBase>();
            u.defaultGravity = 6f;
        });

        root.With<CameraScrollController>(c => { c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; c.FollowDelayT = 0.12f; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .Link<CameraScrollController>(At + "Zizo", (c, z) => c.target = z.Transform);
    }

    private static void Door(ObjectBuilder world, string name, float floorTop, float x, string? other)
    {
        bool goal = other == null;
        var door = world.AddChild(name).At(x, floorTop).Collider(ColliderShape.Box(0.7f, 1.6f, trigger: true).At(0, 0.8f))
            .With<LevelID166Door>(d => d.IsGoal = goal);
        if (other != null) door.Link<LevelID166Door, LevelID166Door>(At + other, (d, o) => d.other = o);
        // The door's picture stands on its foot: it rises from the floor it opens on.
        door.AddChild("Look").Sprite(ArtLibrary.Sprite(goal ? "DoorOpen" : "Door")).Scale(0.75f).Layer("Back", 5);
        // The goal door at the right keeps its flag on its inner side, clear of the video button.
        if (goal) door.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(-0.45f, 1.2f).Scale(0.5f).Layer("Back", 6);
        else door.AddChild("Sign").Sprite(ArtLibrary.Sprite("Circle")).At(0, 1.72f).Scale(0.32f).Color(SignColour(name, other!)).Layer("Back", 6);
    }

    /// <summary>Partners wear the same coloured sign above the door, so the pairs can be learnt by looking.</summary>
    private static Color SignColour(string name, string other)
    {
        string pair = string.CompareOrdinal(name, other) < 0 ? name : other;
        return pair switch { "DoorA" => P.Lemon, "DoorC" => P.Red, _ => P.Leaf };
    }

    /// <summary>The tower: stone walls, three floors, and the wall that closes off the top floor's left room.</summary>
    private static void Tower(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 22f).Color(P.Hex(0x4A4560)).At(0, 3f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
        {
            float top = FloorTop[i];
            world.AddChild("Floor" + i).At(0, top - 0.25f).PhysicsLayer("Floor").Collider(ColliderShape.Box(9f, 0.5f))
                .Child("Look", c => c.Quad(9f, 0.5f).Color(P.DarkStone).Layer("Back", 1))
                .Child("Edge", c => c.Quad(9f, 0.08f).Color(P.Hex(0x3A3650)).At(0, 0.25f).Layer("Back", 2));
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(0, top + 2.2f).Scale(0.45f).Layer("Bg", 3);
        }
        world.AddChild("Ceiling").At(0, FloorTop[2] + 3.4f).PhysicsLayer("Floor").Collider(ColliderShape.Box(9f, 0.5f))
            .Child("Look", c => c.Quad(9f, 0.5f).Color(P.DarkStone).Layer("Back", 1));
        world.AddChild("Divide").At(-0.35f, FloorTop[2] + 1.7f).PhysicsLayer("Floor").Collider(ColliderShape.Box(0.4f, 3.4f))
            .Child("Look", c => c.Quad(0.4f, 3.4f).Color(P.Hex(0x5E5A72)).Layer("Back", 3));
        world.AddChild("Bottom").Quad(9f, 3f).Color(P.Hex(0x3A3650)).At(0, FloorTop[0] - 1.9f).Layer("Back", 0);
    }
}
