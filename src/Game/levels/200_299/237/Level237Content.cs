using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 237, Beelzebub's threads: the fly demon hovers in a cave of webs. Whoever is carried into it is knocked
/// down, spat at with a sticky thread and left dangling from a knot under the roof, until the knot is tapped loose.
/// While Zizo dangles, Vadar can fly to his knot and take his thread over; then Zizo hangs beneath the flying Vadar,
/// and tilting the phone swings him sword first into the glowing core under Beelzebub's belly.
/// </summary>
internal static class Level237Content
{
    public const int Id = 237;
    public const float GroundY = -4.2f, ThreadLength = 2.2f, FigureScale = 0.65f, ForceRatio = 100f;
    public static readonly Vector2 BeelzebubAt = new(1.6f, -0.3f), ZizoAt = new(-2.7f, GroundY), VadarAt = new(-0.9f, GroundY);
    // Zizo's knot hangs low enough that Vadar, flown up to take it over, stays under the back and retry buttons.
    public static readonly Vector2 ZizoHangAt = new(-2.2f, 2.3f), VadarHangAt = new(-0.3f, 2.6f);

    /// <summary>Where Zizo's thread is tied (his raised hands) and where his sword strikes while he hangs, from his feet.</summary>
    public static readonly Vector2 ZizoHands = new(0f, 1.0f), VadarHands = new(0f, 1.05f);

    private const string At = "Level_id237/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x1E2A24), P.Hex(0x3A4A3A),
            ("Thread", "Swing2"), ("Stick", "Pashi"), ("Hit", "Hit"), ("Reset", "Reset"), ("Wing", "Wing"),
            ("EnemyAttack", "Hit2"), ("FinalAttack", "SwordHit"), ("Monster", "Monster2"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Cave(world);
        Beelzebub(world);
        Zizo(world);
        Vadar(world);
        HangPos(world, "ZizoHang", ZizoHangAt);
        HangPos(world, "VadarHang", VadarHangAt);

        var thread = world.AddChild("Thread").With<LevelID237Thread>().Inactive();
        thread.AddChild("Outline").With<LineRenderer>(l => Line(l, 0.13f, P.Hex(0x3A3A44), 40));
        thread.AddChild("Line").With<LineRenderer>(l => Line(l, 0.07f, P.Hex(0xF0F0E8), 41));
        thread.Link<LevelID237Thread, LineRenderer>("./Outline", (t, l) => t.outline = l).Link<LevelID237Thread, LineRenderer>("./Line", (t, l) => t.line = l);

        world.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.6f).Layer("Front", 0).With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            }).Inactive();
        world.AddChild("ScrollBounds").Collider(ColliderShape.Box(7.4f, 13.2f, trigger: true));

        var done = root.AddChild("CompleteScene").Inactive();
        Finished(done);

        root.AddChild("ScrollTarget");
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade");
        root.AddChild("Fight").With<LevelId237Controller>(c => { c.fade = fade; c.fadeTime = 1f; c.IsPlayCompleteSound = false; })
            .Link<LevelId237Controller>("Level_id237/World", (c, w) => c.world = w)
            .Link<LevelId237Controller>("Level_id237/CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelId237Controller, LevelID237Beelzebub>(At + "Beelzebub", (c, b) => c.beelzebub = b)
            .Link<LevelId237Controller, LevelID237Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelId237Controller, LevelID237Vadar>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelId237Controller, LevelID237HangPos>(At + "ZizoHang", (c, h) => c.zizoHangPos = h)
            .Link<LevelId237Controller, LevelID237HangPos>(At + "VadarHang", (c, h) => c.vadarHangPos = h)
            .Link<LevelId237Controller, LevelID237Thread>(At + "Thread", (c, t) => c.threadPrefab = t)
            .Link<LevelId237Controller, HitEffect>(At + "HitEffect", (c, h) => c.hitEffect = h)
            .Link<LevelId237Controller, TouchScrollController>("/", (c, s) => c.touchScrollController = s)
            .Link<LevelId237Controller, PinchZoomController>("/", (c, z) => c.pinchZoomController = z);

        // The camera: pinch to look closer, one finger to look round; a hero being dragged holds it still.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4f, 9f); z.orthoScaleFactor = 8f; z.IsZoomInOnly = true; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
    }

    private static void Line(LineRenderer l, float width, Color colour, int order)
    {
        l.StartWidth = l.EndWidth = width;
        l.StartColor = l.EndColor = colour;
        l.SortingLayerName = "Default";
        l.SortingOrder = order;
    }

    /// <summary>A hero's body: kinematic while free, its touch box the box every overlap is tested with, and a joint
    /// (off until a thread ties it) holding its hands <see cref="ThreadLength"/> at most from whatever holds the thread.</summary>
    private static ObjectBuilder Hero<T>(ObjectBuilder world, string who, Vector2 at, Vector2 hands, Vector2 box, int order) where T : LevelID237Unit, new()
    {
        var hero = world.AddChild(who).At(at.X, at.Y)
            .With<Rigidbody2D>(rb => { rb.BodyType = RigidbodyType2D.Kinematic; rb.FreezeRotation = true; rb.Drag = 0.5f; })
            .Collider(ColliderShape.Box(box.X, box.Y, trigger: true).At(0, box.Y / 2f))
            .With<DistanceJoint2D>(j =>
            {
                j.Anchor = hands;
                j.AutoConfigureConnectedAnchor = false;
                j.ConnectedAnchor = Vector2.Zero;
                j.AutoConfigureDistance = false;
                j.Distance = ThreadLength;
                j.MaxDistanceOnly = false;
                j.Enabled = false;
            });
        var figure = hero.AddChild("Figure").Scale(FigureScale);
        StoryLevelKit.Member<CharacterBase>(figure, who, order);
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Hung", StoryLevelKit.Carry, 0.2f, 0.4f);
            PoseClipBaker.AddMove(go, "HangingAttack", HangingAttack, 0.2f, 0.4f);
        });
        hero.AddChild("Hands").At(hands.X, hands.Y);
        hero.With<T>(u =>
        {
            u.forceRatio = ForceRatio;
            u.defaultOrder = order;
            u.dragOrder = order + 60;
        }).Then((go, _) =>
        {
            var u = go.GetComponent<T>()!;
            u.rb = go.GetComponent<Rigidbody2D>();
            u.distanceJoint2D = go.GetComponent<DistanceJoint2D>();
            u.hitCol = go.GetComponent<BoxCollider2D>();
            u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            u.threadPoint = go.Transform.Find("Hands");
        }).Link<T, GyroController>("/", (u, g) => u.gyro = g)
            .Link<T, LevelId237Controller>("Level_id237/Fight", (u, c) => u.controller = c);
        return hero;
    }

    /// <summary>Hanging by one hand from the thread, the sword thrust down and forward in the other.</summary>
    public static readonly Pose HangingAttack = new("HangingAttack", Expression.Angry,
        new PartPose(CastRig.ArmBack, Dy: 0.25f, Turn: -160, Sy: 1.35f), new PartPose(CastRig.ArmFront, Turn: 55),
        new PartPose(CastRig.LegFront, Turn: 25), new PartPose(CastRig.LegBack, Turn: -15), new PartPose(CastRig.Head, Turn: -8));

    private static void Zizo(ObjectBuilder world)
    {
        var zizo = Hero<LevelID237Zizo>(world, "Zizo", ZizoAt, ZizoHands, new Vector2(0.8f, 1.3f), 30);
        zizo.With<LevelID237Zizo>(z =>
        {
            z.IsZizo = true;
            z.IsBackToPosition = true;
            z.attackOffSet = new Vector3(-1.5f, -1.3f, 0);
            z.AttackDetectSpeed = -15f;
        });
        // The sword, held out below him as he hangs.
        zizo.AddChild("Sword").At(0.3f, 0.25f).Collider(ColliderShape.Box(0.8f, 0.9f, trigger: true));
        zizo.Then((go, _) => go.GetComponent<LevelID237Zizo>()!.swordCol = go.Transform.Find("Sword")!.SceneObject.GetComponent<BoxCollider2D>());
    }

    private static void Vadar(ObjectBuilder world)
    {
        var vadar = Hero<LevelID237Vadar>(world, "Vadar", VadarAt, VadarHands, new Vector2(0.9f, 1.4f), 44);
        vadar.AddChild("ColDefault").Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.7f));
        // In flight he is held by the whole of his figure, flame hair and all: a drag keeps all of it clear of the HUD.
        vadar.AddChild("ColFlying").Collider(ColliderShape.Box(1.3f, 2.2f).At(0, 1.15f));
        // Zizo's thread knotted to Vadar's feet, and Zizo riding on his back.
        vadar.AddChild("ConnectToZizo").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF0F0E8)).Scale(0.22f).Layer("Default", 43).Inactive();
        var rider = vadar.AddChild("ZizoOnBack").At(-0.1f, 0.75f).Scale(FigureScale * 0.8f).Inactive();
        LevelsContent.CastMember(rider, "Zizo", 40);
        rider.Then((go, _) => LevelsContent.HoldPose(go, "Joy"));
        vadar.Then((go, _) =>
        {
            var v = go.GetComponent<LevelID237Vadar>()!;
            foreach (var n in new[] { "ColDefault", "ColFlying" }) go.Transform.Find(n)!.SceneObject.GetComponent<BoxCollider2D>()!.Enabled = false;
            v.colDefault = go.Transform.Find("ColDefault")!.SceneObject.GetComponent<BoxCollider2D>();
            v.colForFlying = go.Transform.Find("ColFlying")!.SceneObject.GetComponent<BoxCollider2D>();
            v.connectToZizo = go.Transform.Find("ConnectToZizo")!.SceneObject;
            v.zizoOnBack = go.Transform.Find("ZizoOnBack")!.SceneObject;
        });
    }

    private static void Beelzebub(ObjectBuilder world)
    {
        var bz = world.AddChild("Beelzebub").At(BeelzebubAt.X, BeelzebubAt.Y)
            .With<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
        BeelzebubLook.Build(bz);
        bz.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Shadow")).At(0, GroundY - BeelzebubAt.Y + 0.05f).Scale(1.2f, 0.5f).Layer("Back", 30);
        bz.AddChild("Mouth").At(-0.6f, 0.05f);
        bz.AddChild("HitBox").Collider(ColliderShape.Box(1.8f, 1.9f, trigger: true).At(0, -0.2f));
        bz.AddChild("UpperBody").Collider(ColliderShape.Box(2.4f, 1.0f, trigger: true).At(-0.1f, 0.5f));
        bz.AddChild("CoreBox").Collider(ColliderShape.Box(0.55f, 0.55f, trigger: true).At(0.1f, -1.05f));
        bz.With<CharacterBase>().With<LevelID237Beelzebub>().Then((go, _) =>
        {
            var c = go.GetComponent<CharacterBase>()!;
            c.anim = go.GetComponent<SimpleAnimationController>();
            c.dead = LevelsContent.Dissolvable(go);
            c.shadow = go.Transform.Find("Shadow")!.SceneObject;
            var b = go.GetComponent<LevelID237Beelzebub>()!;
            b.chara = c;
            b.rb = go.GetComponent<Rigidbody2D>();
            b.mouthPos = go.Transform.Find("Mouth");
            b.head = go.Transform.Find("Body/Head")!.SceneObject;
            b.col = go.Transform.Find("HitBox")!.SceneObject.GetComponent<BoxCollider2D>();
            b.colUpperBody = go.Transform.Find("UpperBody")!.SceneObject.GetComponent<BoxCollider2D>();
            b.coreCol = go.Transform.Find("CoreBox")!.SceneObject.GetComponent<BoxCollider2D>();
        }).Link<LevelID237Beelzebub, LevelId237Controller>("Level_id237/Fight", (b, c) => b.controller = c);
    }

    /// <summary>A knot under the roof where a caught hero is left hanging: a static body for the thread, a tap box,
    /// and the web blob shown while someone hangs there.</summary>
    private static void HangPos(ObjectBuilder world, string name, Vector2 at)
    {
        var hang = world.AddChild(name).At(at.X, at.Y).With<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static)
            .Collider(ColliderShape.Box(1.0f, 1.0f)).With<LevelID237HangPos>();
        hang.AddChild("Root").Quad(0.08f, 1.0f).Color(P.Hex(0x4A3A2A)).At(0, 0.5f).Layer("Back", 12);
        hang.AddChild("Knot").Sprite(ArtLibrary.Sprite("Cloud")).Color(P.Hex(0xF0F0E8)).Scale(0.45f, 0.35f).Layer("Back", 14).Inactive();
        hang.Then((go, _) =>
        {
            var h = go.GetComponent<LevelID237HangPos>()!;
            h.rb = go.GetComponent<Rigidbody2D>();
            h.image = go.Transform.Find("Knot")!.SceneObject;
        }).Link<LevelID237HangPos, LevelId237Controller>("Level_id237/Fight", (h, c) => h.controller = c);
    }

    /// <summary>The cave: dark rock walls, a roof hung with roots and old webs, a mossy floor.</summary>
    private static void Cave(ObjectBuilder parent)
    {
        parent.AddChild("Back").Quad(9f, 12f).Color(P.Hex(0x2E3A30)).At(0, 0.4f).Layer("Bg", 1);
        foreach (var (x, y, s) in new[] { (-2.6f, -1.0f, 1.4f), (2.8f, 1.5f, 1.2f), (0.2f, 2.2f, 0.9f) })
            parent.AddChild($"Rock{x}").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x3A4838)).At(x, y).Scale(s).Layer("Bg", 2);
        parent.AddChild("Roof").Quad(9f, 2.4f).Color(P.Hex(0x1A221C)).At(0, 4.5f).Layer("Back", 10);
        parent.AddChild("RoofEdge").Quad(9f, 0.16f).Color(P.Hex(0x4A3A2A)).At(0, 3.35f).Layer("Back", 11);
        foreach (var (x, y) in new[] { (1.8f, 2.6f), (-3.2f, 2.2f), (3.1f, 2.9f) })
            parent.AddChild($"Web{x}").Sprite(ArtLibrary.Sprite(WaterArt.Cobweb)).Color(new Color(1, 1, 1, 0.5f)).At(x, y).Scale(0.7f).Layer("Back", 12);
        parent.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x3A3426)).At(0, GroundY - 1.4f).Layer("Bg", 3);
        parent.AddChild("Moss").Quad(9f, 0.18f).Color(P.Hex(0x5A7A3A)).At(0, GroundY + 0.05f).Layer("Bg", 4);
    }

    /// <summary>The closing picture: the cave with Beelzebub gone, its broken threads, and the heroes cheering.</summary>
    private static void Finished(ObjectBuilder done)
    {
        Cave(done);
        done.AddChild("Light").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.7f, 1f, 0.6f, 0.25f)).At(0.8f, 0.2f).Scale(4f).Layer("Bg", 5);
        done.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Color(P.DarkStone).At(1.4f, GroundY + 0.15f).Scale(0.3f).Layer("Back", 20);
        var zizo = done.AddChild("ZizoWin").At(-0.6f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 30);
        var vadar = done.AddChild("VadarWin").At(-2.0f, GroundY).Scale(0.75f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 20);
        vadar.Then((go, _) => LevelsContent.HoldPose(go, "Joy"));
    }
}
