using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 156, the rock on the ledge: the door out of the canyon stands on a cliff too high for Zizo to climb. A rock
/// lies on a ledge above the path; tilting the phone rolls it along, and off the end it falls to the foot of the cliff,
/// where it makes a step. Zizo, walked by the finger, climbs it to the door. Caught under the rock, he is crushed.
/// </summary>
internal static class Level156Content
{
    public const int Id = 156;
    public const float GroundY = -4.0f, CliffTop = -1.0f, CliffLeft = 1.9f, LedgeY = 1.2f, RockRadius = 0.55f;

    /// <summary>The rock's world x from the ledge's back wall to its edge, and its turn at each end (rolling right).</summary>
    public static readonly Vector2 MoveXRange = new(-2.9f, 0.5f), RotationRange = new(0f, -354f);

    /// <summary>Where the fallen rock rests (its centre), at the foot of the cliff.</summary>
    public static readonly Vector2 FallenAt = new(1.15f, GroundY + 0.65f);

    public static readonly Vector2 ZizoAt = new(-2.6f, GroundY), DoorAt = new(2.75f, CliffTop);

    private const string At = "Level_id156/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xE8A868), P.Hex(0xF4D6A0), ("Rock", "Landing2")).With<GyroController>();
        var world = root.AddChild("World").With<ShakeController>();
        Canyon(world);

        world.AddChild("Ground").At(0, GroundY - 0.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(12f, 1f));
        world.AddChild("Cliff").At(CliffLeft + 2.0f, (CliffTop + GroundY - 1f) / 2f).PhysicsLayer("Floor")
            .Collider(ColliderShape.Box(4.0f, CliffTop - GroundY + 1f));

        var door = world.AddChild("Door").At(DoorAt.X, DoorAt.Y);
        door.AddChild("Picture").Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(1.1f).Layer("Back", 6);
        door.AddChild("Exit").At(0, 1.0f).Collider(ColliderShape.Box(0.8f, 1.8f, trigger: true));

        var rock = world.AddChild("Rock").At(MoveXRange.X, LedgeY + RockRadius)
            .Collider(ColliderShape.Circle(RockRadius, trigger: true))
            .With<Rigidbody2D>(rb => { rb.BodyType = RigidbodyType2D.Kinematic; rb.GravityScale = 0f; })
            .With<LevelID156Rock>(r => { r.moveXRange = MoveXRange; r.RotationRange = RotationRange; })
            .Link<LevelID156Rock, GyroController>("/", (r, g) => r.gyro = g)
            .Link<LevelID156Rock>(At + "FallenRock", (r, o) => r.fallenTarget = o)
            .Link<LevelID156Rock, ShakeController>(At.TrimEnd('/'), (r, s) => r.worldShake = s)
            .Link<LevelID156Rock, LevelID156Zizo>(At + "Zizo", (r, z) => r.zizo = z);
        rock.AddChild("Look").Sprite(ArtLibrary.Sprite("MazeRock")).Scale(2.2f * RockRadius / 1.28f * 1.15f).Layer("Default", 20);

        // The fallen rock: a step at the foot of the cliff.
        var fallen = world.AddChild("FallenRock").At(FallenAt.X, FallenAt.Y).Inactive();
        fallen.AddChild("Look").Sprite(ArtLibrary.Sprite("MazeRock")).Rotate(LevelID156Rock.FallenAngle).Scale(2.2f * RockRadius / 1.28f * 1.15f).Layer("Default", 20);
        fallen.AddChild("Step").At(0, GroundY + 0.55f - FallenAt.Y).PhysicsLayer("Floor").Collider(ColliderShape.Box(1.2f, 1.1f));

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y + 0.05f)
            .Collider(ColliderShape.Capsule(0.8f, 1.5f).At(0, 0.75f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; });
        StoryLevelKit.Member<Zizo>(zizo.Scale(0.7f), "Zizo", 40);
        zizo.With<LevelID156Zizo>(u => { u.IsInScreen = true; u.jumpHeight = 2.0f; })
            .Link<LevelID156Zizo, BoxCollider2D>(At + "Door/Exit", (u, c) => u.doorCol = c)
            .Link<LevelID156Zizo, BoxCollider2D>("./TouchArea", (u, a) => u.touchArea = a);
        zizo.AddChild("TouchArea").At(0, 1.1f).Collider(ColliderShape.Box(1.6f, 2.4f, trigger: true));
        zizo.Then((go, _) => go.GetComponent<LevelID156Zizo>()!.zizo = go.GetComponent<Zizo>());
    }

    /// <summary>The canyon at sunset: far mesas, the ledge overhead, the cliff with the way out, the sandy floor.</summary>
    private static void Canyon(ObjectBuilder world)
    {
        world.AddChild("Sun").Sprite(ArtLibrary.Sprite("Circle")).At(2.4f, 3.2f).Scale(0.7f).Color(P.Hex(0xFFE6A0)).Layer("Bg", 1);
        world.AddChild("Mesa").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.5f, -1.0f).Scale(2.2f, 1.4f).Color(P.Hex(0xC98A5A)).Layer("Bg", 2);
        world.AddChild("BackWall").Quad(3.2f, 9f).Color(P.Hex(0xA8663E)).At(-3.5f, 0f).Layer("Bg", 3);
        world.AddChild("Ledge").Quad(4.8f, 0.5f).Color(P.Hex(0x8E5636)).At(MoveXRange.X + 1.3f, LedgeY - 0.25f).Layer("Back", 4);
        world.AddChild("LedgeTop").Quad(4.8f, 0.12f).Color(P.Hex(0xC2865A)).At(MoveXRange.X + 1.3f, LedgeY - 0.04f).Layer("Back", 5);
        world.AddChild("CliffFace").Quad(4.0f, CliffTop - GroundY + 2.5f).Color(P.Hex(0x9A5E3A)).At(CliffLeft + 2.0f, (CliffTop + GroundY - 2.5f) / 2f).Layer("Back", 4);
        world.AddChild("CliffTop").Quad(4.0f, 0.14f).Color(P.Hex(0xC2865A)).At(CliffLeft + 2.0f, CliffTop - 0.05f).Layer("Back", 5);
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0xD8B07A)).At(0, GroundY - 2f).Layer("Back", 3);
        world.AddChild("Cactus").Sprite(ArtLibrary.Sprite("Bush")).At(-1.0f, GroundY).Scale(0.6f).Color(P.Hex(0x6E9A52)).Layer("Back", 6);
    }
}
