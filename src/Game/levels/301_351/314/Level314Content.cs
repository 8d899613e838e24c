using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 314, the door that falls: in a hall of the dark castle a tall door stands shut before Zizo, Zave and Pepe,
/// with nothing to press or pull. Tipped so that the screen faces the floor, the phone tips the door too: it falls
/// flat with a crash and a cloud of dust, the hall shakes, and the way into the next room lies open.
/// </summary>
internal static class Level314Content
{
    public const int Id = 314;
    public const float FloorY = -2.6f, DoorX = 0.2f;
    public static readonly Vector2 DoorSize = new(2.0f, 3.4f);

    private const string Root = "Level_id314/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A3E), P.Hex(0x4A4458), ("FallDown", "Landing2")).With<GyroController>();
        var world = root.AddChild("World").With<ShakeController>();
        Hall(world);
        Door(world);
        var cast = new (string Name, string Who, float X, bool Mirror)[] { ("Zizo", "Zizo", -2.3f, false), ("Zave", "Zave", 2.3f, true), ("Pepe", "Pepe", -1.3f, false) };
        foreach (var (name, who, x, mirror) in cast)
        {
            var b = world.AddChild(name).At(x, FloorY - 0.9f).Scale(0.62f);
            if (mirror) b.Mirror();
            if (who == "Zizo") StoryLevelKit.Member<Zizo>(b, who, 60);
            else if (who == "Zave") StoryLevelKit.Member<ZaveCore>(b, who, 70);
            else StoryLevelKit.Member<CharacterBase>(b, who, 80);
        }
        world.AddChild("Smoke").At(DoorX, FloorY - 0.2f).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.8f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 40));
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector2(3.6f, 0.3f);
            ps.StartLifetime = new MinMax(0.8f, 1.4f);
            ps.StartSpeed = new MinMax(0.5f, 1.6f);
            ps.StartSize = new MinMax(0.4f, 0.9f);
            ps.StartColor = P.Hex(0xB8AE9C);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 90;
        }).Inactive();

        root.AddChild("Controller").With<LevelID314Controller>()
            .Link<LevelID314Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID314Controller, SimpleAnimationController>(At + "Door", (c, a) => c.doorAnim = a)
            .Link<LevelID314Controller>(At + "Smoke", (c, s) => c.smoke = s)
            .Link<LevelID314Controller, ShakeController>(At.TrimEnd('/'), (c, s) => c.shakeController = s)
            .Link<LevelID314Controller>(At.TrimEnd('/'), (c, w) => c.world = w)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID314Controller>()!;
                foreach (var n in new[] { "Zizo", "Zave", "Pepe" }) c.charas.Add(kit.Find(At + n).GetComponent<CharacterBase>()!);
            });
    }

    /// <summary>The castle hall: dark stone courses, two banners, the flagged floor; behind the door, the lit room.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(10f, 12f).Color(P.Hex(0x4A4458)).At(0, 2.8f).Layer("Bg", 1);
        for (int i = 0; i < 8; i++)
            world.AddChild("Course" + i).Quad(10f, 0.06f).Color(P.Hex(0x3A3448)).At(0, FloorY + 0.8f + i * 0.85f).Layer("Bg", 2);
        foreach (float side in new[] { -1f, 1f })
            world.AddChild(side < 0 ? "BannerLeft" : "BannerRight").Quad(0.8f, 2.2f).Color(P.Hex(0x7A2A3A)).At(side * 2.7f, 1.6f).Layer("Bg", 3);
        world.AddChild("Floor").Quad(10f, 6f).Color(P.Hex(0x3A3440)).At(0, FloorY - 3f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(10f, 0.1f).Color(P.Hex(0x2A2430)).At(0, FloorY).Layer("Bg", 5);
        // The doorway and the room beyond it, seen once the door is down.
        world.AddChild("Doorway").Quad(DoorSize.X + 0.3f, DoorSize.Y + 0.2f).Color(P.Hex(0x2A2430)).At(DoorX, FloorY + DoorSize.Y / 2f + 0.1f).Layer("Bg", 6);
        world.AddChild("RoomBeyond").Quad(DoorSize.X, DoorSize.Y).Color(P.Hex(0xE8C88A)).At(DoorX, FloorY + DoorSize.Y / 2f).Layer("Bg", 7);
        world.AddChild("Torch").Sprite(ArtLibrary.Sprite("Torch")).Scale(0.5f).At(DoorX, FloorY + 1.6f).Layer("Bg", 8);
    }

    /// <summary>The door, hinged at its foot: "Fall" lays it flat towards the hall, "Default" holds it shut.</summary>
    private static void Door(ObjectBuilder world)
    {
        var door = world.AddChild("Door").At(DoorX, FloorY);
        var leaf = door.AddChild("Leaf");
        leaf.AddChild("Planks").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(DoorSize.X / 1.12f, DoorSize.Y / 1.12f).Color(P.Hex(0x6E4A30))
            .At(0, DoorSize.Y / 2f).Layer("Back", 10);
        for (int i = 0; i < 3; i++)
            leaf.AddChild("Band" + i).Quad(DoorSize.X - 0.1f, 0.16f).Color(P.Hex(0x3A3440)).At(0, 0.5f + i * 1.2f).Layer("Back", 11);
        leaf.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.3f).Color(P.Gold).At(0.6f, DoorSize.Y * 0.45f).Layer("Back", 12);
        var player = door.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Default") { WrapMode = ClipWrapMode.Once, Length = 0.1f }
            .Scale("Leaf", (0f, Vector3.One), (0.1f, Vector3.One)), "Default");
        // Falling towards the hall: the leaf shortens to a slab on the floor, faster as it goes.
        player.AddClip(new AnimationClip("Fall") { WrapMode = ClipWrapMode.Once, Length = 0.8f }
            .Scale("Leaf", (0f, Vector3.One), (0.4f, new Vector3(1.02f, 0.8f, 1f)), (0.65f, new Vector3(1.06f, 0.35f, 1f)), (0.8f, new Vector3(1.1f, -0.12f, 1f)))
            .Tint("Leaf/Planks", (0f, Color.White), (0.8f, new Color(0.7f, 0.65f, 0.65f, 1f))), "Fall");
        door.With<SimpleAnimationController>(a => a.anim = player);
    }
}
