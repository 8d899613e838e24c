using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 205, the upside-down dungeon: the way out is a door in the ceiling, and spikes line part of the floor and
/// part of the ceiling. Turned upside down, the phone turns Zizo's gravity too: once he stands, he falls to the
/// ceiling and walks there; turned back, he falls to the floor again.
/// </summary>
internal static class Level205Content
{
    public const int Id = 205;
    public const float FloorTop = -4.3f, CeilingBottom = 3.3f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2230), P.Hex(0x3E3446), ("Dead", "Hit"), ("Landing", "Landing"))
            .With<GyroController>().With<FlipDownDungeonController>();
        root.AddChild("Wall").Quad(7.2f, CeilingBottom - FloorTop).Color(P.Hex(0x4E4456)).At(0, (CeilingBottom + FloorTop) / 2f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            root.AddChild("Course" + i).Quad(7.2f, 0.06f).Color(P.Hex(0x403848)).At(0, FloorTop + 1.4f * (i + 1)).Layer("Bg", 2);
        Slab(root, "Floor", FloorTop - 0.5f);
        Slab(root, "Ceiling", CeilingBottom + 0.5f);
        Spikes(root, "FloorSpikes", 0.8f, FloorTop, 1.6f, false);
        Spikes(root, "CeilingSpikes", -2.35f, CeilingBottom, 1.3f, true);
        root.AddChild("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-2.9f, -0.4f).Scale(0.5f).Layer("Bg", 3);
        root.AddChild("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(2.9f, -0.4f).Scale(0.5f).Layer("Bg", 3);

        // The way out, hanging from the ceiling: entered only while Zizo falls upwards.
        var gate = root.AddChild("Gate").At(2.75f, CeilingBottom - 0.75f).Collider(ColliderShape.Box(0.9f, 1.5f, trigger: true))
            .With<FlipDownDungeonGate>(g => g.yDir = 1f);
        gate.AddChild("Look").Sprite(ArtLibrary.Sprite("DoorOpen")).Rotate(180f).Scale(1.0f).Layer("Back", 4);

        var zizo = root.AddChild("Zizo").At(-2.8f, FloorTop).Scale(0.7f)
            .Collider(ColliderShape.Capsule(1.1f, 1.75f).At(0, 0.875f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<FlipDownDungeonUnit>(u => { u.isDefaultRightDir = true; u.IsInScreen = true; });
        var body = zizo.AddChild("Body").At(0, 0.875f);
        StoryLevelKit.Member<CharacterBase>(body.AddChild("Figure").At(0, -0.875f), "Zizo", 30);
        zizo.Link<FlipDownDungeonUnit>("./Body", (u, b) => u.body = b)
            .Link<FlipDownDungeonUnit, CharacterBase>("./Body/Figure", (u, c) => u.chara = c)
            .Link<FlipDownDungeonUnit, FlipDownDungeonController>("/", (u, c) => u.controller = c)
            .Link<FlipDownDungeonUnit, BoxCollider2D>("FloorSpikes", (u, z) => u.DeadZone.Add(z))
            .Link<FlipDownDungeonUnit, BoxCollider2D>("CeilingSpikes", (u, z) => u.DeadZone.Add(z));
        root.Link<FlipDownDungeonController, GyroController>("/", (c, g) => c.gyro = g)
            .Link<FlipDownDungeonController, FlipDownDungeonGate>("Gate", (c, g) => c.gate = g);
    }

    /// <summary>A stone slab across the dungeon, solid on the layer "Floor", its middle at <paramref name="y"/>.</summary>
    private static void Slab(ObjectBuilder root, string name, float y)
    {
        root.AddChild(name).At(0, y).PhysicsLayer("Floor").Collider(ColliderShape.Box(7.2f, 1f))
            .Child("Look", c => c.Quad(7.2f, 1f).Color(P.Hex(0x6A6070)).Layer("Back", 2))
            .Child("Edge", c => c.Quad(7.2f, 0.12f).Color(P.Hex(0x8A8090)).At(0, y < 0 ? 0.44f : -0.44f).Layer("Back", 3));
    }

    /// <summary>A row of spikes <paramref name="width"/> wide on the floor (or hanging from the ceiling), its deadly box.</summary>
    private static void Spikes(ObjectBuilder root, string name, float x, float edge, float width, bool hanging)
    {
        float h = 0.45f, y = hanging ? edge - h / 2f : edge + h / 2f;
        var s = root.AddChild(name).At(x, y).Collider(ColliderShape.Box(width, h, trigger: true));
        int n = (int)(width / 0.32f);
        for (int i = 0; i < n; i++)
            s.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).At(-width / 2f + 0.16f + i * (width - 0.32f) / Math.Max(1, n - 1), 0)
                .Scale(0.3f, hanging ? -0.38f : 0.38f).Color(P.Steel).Layer("Back", 5);
    }
}
