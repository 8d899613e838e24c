using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;
using V = Morvane.Content.GasVentBoard;

namespace Morvane.Content;

/// <summary>
/// Level 275, the hunt in the flip-down dungeon: two chambers either side of a bottomless shaft, joined only by a pair
/// of gates. Zizo, walked by the finger, strikes down every monster he walks into; one hangs from each chamber's
/// ceiling, the second over spikes, so the phone must be turned over to reach them. The vents' gas catches him whether
/// he walks on the floor or the ceiling above them. The counter shows how many are down of the three.
/// </summary>
internal static class Level275Content
{
    public const int Id = 275;
    public const float Floor = -3.0f, Ceiling = 1.4f;
    /// <summary>The chambers' left and right walls; the shaft between them runs from <see cref="ShaftLeft"/> to <see cref="ShaftRight"/>.</summary>
    public const float Left = -3.6f, ShaftLeft = 3.6f, ShaftRight = 5.6f, Right = 11.6f;
    private const string At = "Level_id275/World/";

    /// <summary>The first chamber's vent, between the skeleton and the hanging kobold, and the second's, before the ghost.</summary>
    public static readonly V.Vent[] Vents =
    {
        new(1.0f, Floor, Interval: 1.4f, ActiveTime: 1.2f, StartTime: 0f, Reach: 0.8f),
        new(9.4f, Floor, Interval: 1.4f, ActiveTime: 1.2f, StartTime: 0f, Reach: 0.8f),
    };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x221E2A), P.Hex(0x37304A), ("Spray", "Breathe"), ("StartAttack", "Swing"),
            ("Attack", "SwordHit"), ("Gate1", "Warp"), ("Gate2", "Landing2"), ("Dead", "Lose"), ("Landing", "Landing"));
        var world = root.AddChild("World");
        // The rock the dungeon is cut into fills the whole view wherever the camera looks.
        world.AddChild("Bedrock").Quad(Right - Left + 12f, 24f).Color(P.Hex(0x2A2432)).At((Left + Right) / 2f, 0).Layer("Bg", 0);
        Chamber(world, "West", Left, ShaftLeft);
        Chamber(world, "East", ShaftRight, Right);
        Slab(world, "Ground", (Left + Right) / 2f, Floor - 1.5f, Right - Left + 2f, 3f, true);
        Slab(world, "Roof", (Left + Right) / 2f, Ceiling + 1.5f, Right - Left + 2f, 3f, false);
        Wall(world, "WallW", Left - 0.5f);
        Wall(world, "WallE", Right + 0.5f);
        Shaft(world);

        var vents = world.AddChild("Vents");
        for (int i = 0; i < Vents.Length; i++)
            V.Build(vents, "Vent" + i, Vents[i]).Then((go, _) =>
            {
                // The gas rises the chamber's whole height: it catches Zizo on the ceiling too.
                var ps = go.Transform.Find("Gas")!.SceneObject.GetComponent<ParticleSystem>()!;
                ps.StartSpeed = new MinMax(3.8f, 5.0f);
            });
        Spikes(world, "Spikes", 8.0f, Floor, 1.2f);
        Gate(world, "GateW", 2.75f, Floor);
        Gate(world, "GateE", 6.6f, Floor);

        Enemy(world, "Skeleton", "Skeleton", -0.3f, Floor, false);
        Enemy(world, "Kobold", "Kobold", 3.0f, Ceiling, true);
        Enemy(world, "Ghost", "GhostKnight", 11.2f, Ceiling, true);

        var zizo = world.AddChild("Zizo").At(-2.8f, Floor).Scale(0.7f)
            .Collider(ColliderShape.Capsule(1.1f, 1.75f).At(0, 0.875f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<LevelID275Zizo>(u => { u.isDefaultRightDir = true; u.jumpHeight = 1.5f; u.IsFallOnNoFloor = true; });
        var body = zizo.AddChild("Body").At(0, 0.875f);
        StoryLevelKit.Member<CharacterBase>(body.AddChild("Figure").At(0, -0.875f), "Zizo", 30);
        zizo.Link<LevelID275Zizo>("./Body", (u, b) => u.body = b)
            .Link<LevelID275Zizo, CharacterBase>("./Body/Figure", (u, c) => u.chara = c)
            .Link<LevelID275Zizo, LevelID275Controller>("/", (u, c) => { u.controller = c; u.levelID275Controller = c; })
            .Link<LevelID275Zizo, BoxCollider2D>(At + "Spikes", (u, z) => u.DeadZone.Add(z))
            .Link<LevelID275Zizo, BoxCollider2D>(At + "Shaft", (u, z) => u.DeadZone.Add(z))
            .Link<LevelID275Zizo, BoxCollider2D>(At + "GateW", (u, g) => u.gateCols.Add(g))
            .Link<LevelID275Zizo, BoxCollider2D>(At + "GateE", (u, g) => u.gateCols.Add(g))
            .Then((go, _) => go.GetComponent<LevelID275Zizo>()!.activeGasVentList.AddRange(
                go.Transform.Parent!.Find("Vents")!.SceneObject.GetComponentsInChildren<GasVent>(true)));

        Counter(root);

        world.AddChild("ScrollTarget");
        world.AddChild("ScrollBounds").At((Left + Right) / 2f, 0f).Collider(ColliderShape.Box(Right - Left, 18f, trigger: true));
        root.With<GyroController>().With<LevelID275Controller>()
            .Link<LevelID275Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID275Controller, LevelID275Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID275Controller, LevelID275Enemy>(At + "Skeleton", (c, e) => c.enemies.Add(e))
            .Link<LevelID275Controller, LevelID275Enemy>(At + "Kobold", (c, e) => c.enemies.Add(e))
            .Link<LevelID275Controller, LevelID275Enemy>(At + "Ghost", (c, e) => c.enemies.Add(e))
            .Link<LevelID275Controller, LevelID275RemainView>("Counter", (c, r) => c.remainView = r)
            .Link<LevelID275Controller, TouchScrollController>("/", (c, s) => { c.touchScrollController = s; c.scrollController = s; })
            .Link<LevelID275Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Then((go, _) => go.GetComponent<LevelID275Controller>()!.gasVents.AddRange(
                go.Transform.Find("World/Vents")!.SceneObject.GetComponentsInChildren<GasVent>(true)));

        // The camera: one finger looks along the dungeon, a pinch looks closer; Zizo carried holds it still.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>(At + "ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4f, 9f); z.orthoScaleFactor = 8f; z.IsZoomInOnly = true; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    /// <summary>A chamber's back wall from <paramref name="x0"/> to <paramref name="x1"/>, its courses of stone and two torches.</summary>
    private static void Chamber(ObjectBuilder world, string name, float x0, float x1)
    {
        var c = world.AddChild(name).At((x0 + x1) / 2f, 0);
        float w = x1 - x0;
        c.AddChild("Wall").Quad(w, Ceiling - Floor).Color(P.Hex(0x5A5064)).At(0, (Ceiling + Floor) / 2f).Layer("Bg", 1);
        for (int i = 1; i < 4; i++)
            c.AddChild("Course" + i).Quad(w, 0.06f).Color(P.Hex(0x4A4254)).At(0, Floor + 1.1f * i).Layer("Bg", 2);
        c.AddChild("TorchL").Sprite(ArtLibrary.Sprite("Torch")).At(-w / 2f + 0.6f, Floor + 2.6f).Scale(0.45f).Layer("Bg", 3);
        c.AddChild("TorchR").Sprite(ArtLibrary.Sprite("Torch")).At(-0.4f, Floor + 2.9f).Scale(0.45f).Layer("Bg", 3);
    }

    /// <summary>Solid rock on the layer "Floor", its lit edge towards the chambers.</summary>
    private static void Slab(ObjectBuilder world, string name, float x, float y, float width, float height, bool edgeUp)
    {
        world.AddChild(name).At(x, y).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, height))
            .Child("Look", c => c.Quad(width, height).Color(P.Hex(0x4A4254)).Layer("Back", 2))
            .Child("Edge", c => c.Quad(width, 0.12f).Color(P.Hex(0x8A8090)).At(0, edgeUp ? height / 2f - 0.06f : -height / 2f + 0.06f).Layer("Back", 3));
    }

    /// <summary>An end wall of the dungeon, floor to ceiling.</summary>
    private static void Wall(ObjectBuilder world, string name, float x)
    {
        world.AddChild(name).At(x, (Ceiling + Floor) / 2f).PhysicsLayer("Floor").Collider(ColliderShape.Box(1f, Ceiling - Floor))
            .Child("Look", c => c.Quad(1f, Ceiling - Floor).Color(P.Hex(0x4A4254)).Layer("Back", 2));
    }

    /// <summary>The bottomless shaft between the chambers: floor and ceiling break off, and whoever touches it is lost.
    /// Only the gates cross it.</summary>
    private static void Shaft(ObjectBuilder world)
    {
        float w = ShaftRight - ShaftLeft, x = (ShaftLeft + ShaftRight) / 2f;
        var s = world.AddChild("Shaft").At(x, (Ceiling + Floor) / 2f).Collider(ColliderShape.Box(w - 0.2f, Ceiling - Floor + 6f, trigger: true));
        s.AddChild("Dark").Quad(w, Ceiling - Floor + 6f).Color(P.Hex(0x120E18)).Layer("Back", 6);
        for (int i = 0; i < 4; i++)
            s.AddChild("Bones" + i).Sprite(ArtLibrary.Sprite("Circle")).At(-0.6f + 0.4f * i, -1.6f + 1.1f * (i % 2)).Scale(0.08f).Color(P.Hex(0x3A3444)).Layer("Back", 7);
    }

    /// <summary>A row of floor spikes <paramref name="width"/> wide and their deadly box.</summary>
    private static void Spikes(ObjectBuilder world, string name, float x, float floor, float width)
    {
        const float h = 0.45f;
        var s = world.AddChild(name).At(x, floor + h / 2f).Collider(ColliderShape.Box(width, h, trigger: true));
        int n = (int)(width / 0.32f);
        for (int i = 0; i < n; i++)
            s.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).At(-width / 2f + 0.16f + i * (width - 0.32f) / Math.Max(1, n - 1), 0)
                .Scale(0.3f, 0.38f).Color(P.Steel).Layer("Back", 5);
    }

    /// <summary>A gate standing on the floor: its box reaches just under the floor line, so Zizo standing in it is inside.</summary>
    private static void Gate(ObjectBuilder world, string name, float x, float floor)
    {
        var g = world.AddChild(name).At(x, floor).Collider(ColliderShape.Box(1.0f, 1.6f, trigger: true).At(0, 0.7f));
        g.AddChild("Look").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.95f).Scale(1.0f).Layer("Back", 4);
        g.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.8f).Scale(0.7f, 1.1f).Color(new Color(0.55f, 0.85f, 1f, 0.2f)).Layer("Back", 5);
    }

    /// <summary>A monster standing on the floor (or hanging from the ceiling, upside down), where Zizo stands to strike
    /// it a step to its left.</summary>
    private static void Enemy(ObjectBuilder world, string name, string who, float x, float line, bool hanging)
    {
        var e = world.AddChild(name).At(x, line)
            .Collider(ColliderShape.Box(0.9f, 1.7f, trigger: true).At(0, hanging ? -0.85f : 0.85f))
            .With<LevelID275Enemy>();
        var fig = e.AddChild("Figure").Scale(0.7f);
        if (hanging) fig.Rotate(180f);
        StoryLevelKit.Member<CharacterBase>(fig, who, 20);
        e.AddChild("StrikeAt").At(-0.95f, 0);
        e.Then((go, _) =>
        {
            var en = go.GetComponent<LevelID275Enemy>()!;
            en.col = go.GetComponent<BoxCollider2D>();
            en.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            en.zizoAttackPos = go.Transform.Find("StrikeAt");
        });
    }

    /// <summary>The counter: a spot under the HUD's title on the screen, and the text in the world that sits over it.</summary>
    private static void Counter(ObjectBuilder root)
    {
        var spot = root.AddChild("CounterSpot");
        spot.Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("Screen", RenderMode.ScreenSpaceOverlay, 5);
            canvas.Transform.SetParent(go.Transform, false);
            UIBuild.Child(canvas, "Spot", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(160, 80));
        });
        var counter = root.AddChild("Counter").With<CameraZoomFixedObject>().With<LevelID275RemainView>();
        counter.AddChild("Plate").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.5f, 0.75f).Color(new Color(0.1f, 0.08f, 0.14f, 0.75f)).Layer("Front", 40);
        counter.Then((go, kit) =>
        {
            var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150, 70);
            var t = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 70), 48, P.White);
            t.RaycastTarget = false;
            var r = go.GetComponent<LevelID275RemainView>()!;
            r.text = t;
            r.cameraZoomFixedObject = go.GetComponent<CameraZoomFixedObject>();
            r.uiElement = kit.Find("CounterSpot").Transform.Find("Screen/Spot")!.SceneObject.GetComponent<RectTransform>();
        });
    }
}
