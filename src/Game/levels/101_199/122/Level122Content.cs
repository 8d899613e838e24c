/*
 * Assembles the castle yard battle in code, with the Soldiers table driving most of it: each row
 * yields a soldier, a post marker and entries in the controller's and the touch scroller's lists.
 * Nearly everything stands under World, while the camera scrolling and zooming components sit on
 * the root. A soldier dropped on the monster or the tentacle finds its collider through the
 * controller, so the links made here carry the whole game logic. Many are given by path, some to
 * objects or components added later in Build, so renaming an object means changing its paths too.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 122, soldiers sent to free Vurarazev: a tentacled monster holds her over the castle yard. The soldiers are
/// scattered: one runs to and fro, one cowers behind the wall, one waits behind a barracks door (the other door is
/// barred), one is held by a lone tentacle and one fights on alone. Each dragged onto the monster takes his post;
/// one dropped on the lone tentacle cuts his comrade free. With all five attacking, the monster dissolves. The yard
/// can be scrolled and pinched closer.
/// </summary>
internal static class Level122Content
{
    public const int Id = 122;
    public const float GroundY = -1.2f;
    /// <summary>
    /// TentacleAt is just 0.1 above the captive's starting point, which keeps him inside the
    /// tentacle's collider; move the two together.
    /// </summary>
    public static readonly Vector2 MonsterAt = new(0.6f, 0.2f), TentacleAt = new(-1.4f, -3.3f);

    /// <summary>The soldiers: name, start type, where they stand, their attack post by the monster.</summary>
    public static readonly (string Name, LevelID122Soldier.Type Type, Vector2 At, Vector2 Post)[] Soldiers =
    {
        ("Runner", LevelID122Soldier.Type.Run, new(-2.4f, -4.0f), new(-1.5f, -1.3f)),
        ("Coward", LevelID122Soldier.Type.Coward, new(-2.55f, 1.45f), new(-0.7f, -1.5f)),
        ("Guard", LevelID122Soldier.Type.Idle, new(1.2f, -3.5f), new(1.9f, -1.5f)),
        ("Captive", LevelID122Soldier.Type.Captured, new(-1.4f, -3.4f), new(2.7f, -1.3f)),
        ("Fighter", LevelID122Soldier.Type.AttackSolo, new(2.8f, 1.6f), new(0.6f, -1.7f)),
    };

    /// <summary>
    /// Path prefix for objects under World. It must match the root's name and the "World" child
    /// created in Build.
    /// </summary>
    private const string At = "Level_id122/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A5A80), P.Hex(0xB8A8C0), ("Dead", "Monster2"), ("Stand", "Sword3"));
        var world = root.AddChild("World");
        // One box limits both scrolling and zooming. Centred on World's origin, it reaches x -4.2
        // to 4.2 and y -7 to 7, and the starting places and posts in the table lie inside it.
        var bounds = world.AddChild("ScrollBounds").Collider(ColliderShape.Box(8.4f, 14f, trigger: true));
        bounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);
        Yard(world);
        Monster(world);
        Barracks(world);
        Tentacle(world);
        for (int i = 0; i < Soldiers.Length; i++) Soldier(world, i);
        // The runner's two turning points share his starting height of -4.0 and lie on either side
        // of his starting x of -2.4. Each soldier's post is a separate marker.
        LevelsContent.Marker(world, "RunA", -3.0f, -4.0f);
        LevelsContent.Marker(world, "RunB", -0.4f, -4.0f);

        // The "/" paths lead to the root, where the zoom and touch scroll components are added
        // further down; the controller uses them to move the view to the monster for the ending.
        var controller = world.AddChild("Controller").With<LevelID122Controller>()
            .Link<LevelID122Controller, PinchZoomController>("/", (c, z) => c.zoomController = z)
            .Link<LevelID122Controller, TouchScrollController>("/", (c, s) => c.scrollController = s)
            .Link<LevelID122Controller, Vurarazev>(At + "Monster/Grip/Vurarazev", (c, v) => c.vurarazevBody = v)
            .Link<LevelID122Controller, LevelID122Vurarazev>(At + "Monster", (c, v) => c.vurarazev = v)
            .Link<LevelID122Controller, LevelID122Tentacle>(At + "Tentacle", (c, t) => c.soloTentacle = t);
        // This list decides victory: the controller waits until each soldier in it is attacking,
        // and its Start gives these same soldiers their reference back to it.
        foreach (var s in Soldiers)
            controller.Link<LevelID122Controller, LevelID122Soldier>(At + s.Name, (c, u) => c.soldiers.Add(u));

        root.AddChild("ScrollTarget");
        // Touch scrolling drives the camera scroller through the link below, and the pinch zoom
        // takes the same ScrollBounds box, so panning and zooming obey the same limits.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(4.2f, 6.4f); z.orthoScaleFactor = 8f; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, BoxCollider2D>(At + "ScrollBounds", (z, b) => z.maxBounds = b);
        // A list separate from the controller's. Both are filled from the table, so a new row
        // reaches each of them.
        foreach (var s in Soldiers)
            root.Link<TouchScrollController, Unit>(At + s.Name, (t, u) => t.units.Add(u));
    }

    /// <summary>The castle yard: the keep behind, flagstones, the wall the coward hides behind.</summary>
    private static void Yard(ObjectBuilder world)
    {
        world.AddChild("HighSky").Quad(10f, 16f).Color(P.Hex(0x6A6A90)).At(0, 4f).Layer("Bg", -1);
        world.AddChild("Keep").Sprite(ArtLibrary.Sprite("Wall")).At(0.6f, 3.6f).Scale(2.4f, 1.6f).Color(P.Hex(0x9A94A8)).Layer("Bg", 1);
        // The flagstones are 8 high and centred at -4.8, so their upper edge is at -0.8; the rim,
        // from -0.95 to -0.75, covers that edge.
        world.AddChild("Flagstones").Quad(10f, 8f).Color(P.Hex(0x8E8878)).At(0, GroundY - 3.6f).Layer("Bg", 2);
        world.AddChild("YardRim").Quad(10f, 0.2f).Color(P.Hex(0x6E6858)).At(0, GroundY + 0.35f).Layer("Bg", 3);
        // The wall: the coward shows only through its embrasure.
        world.AddChild("HideWall").Quad(1.6f, 2.0f).Color(P.Hex(0x7A7488)).At(-2.55f, 1.9f).Layer("Back", 1);
        world.AddChild("Embrasure").Quad(0.9f, 0.6f).Color(P.Hex(0x2E2A38)).At(-2.55f, 2.25f).Layer("Back", 2);
        // The mask has the embrasure's centre, and it works only on sprites set to show inside a
        // mask. The coward sets that on himself while he hides and clears it when a drag starts.
        world.AddChild("EmbrasureMask").At(-2.55f, 2.25f).Scale(0.9f / 1.28f, 0.6f / 1.28f).With<SpriteMask>(m =>
        {
            m.Sprite = ArtLibrary.Sprite("RoundBox");
            m.IsCustomRangeActive = false;
        });
    }

    /// <summary>The monster: a dark body with tentacles, Vurarazev held up in its grip.</summary>
    private static void Monster(ObjectBuilder world)
    {
        // This box is what a dropped soldier must touch to join the attack. In World's coordinates
        // it spans x -0.8 to 2.0 and y -0.9 to 1.7, clear of the soldiers' own boxes at their
        // starting places.
        var m = world.AddChild("Monster").At(MonsterAt.X, MonsterAt.Y).Collider(ColliderShape.Box(2.8f, 2.6f).At(0, 0.2f))
            .With<LevelID122Vurarazev>()
            .Link<LevelID122Vurarazev>("./Grip", (v, g) => v.vurarazev = g)
            .Link<LevelID122Vurarazev>("./Post", (v, p) => v.attackPos = p.Transform);
        m.AddChild("Tentacles").Sprite(ArtLibrary.Sprite(TentacleArt.Tentacles)).At(0, -0.6f).Scale(2.6f).Layer("Back", 10);
        m.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).At(0, 0.1f).Scale(1.7f, 1.5f).Color(P.Hex(0x5A2E6A)).Layer("Back", 11);
        m.AddChild("EyeL").Sprite(ArtLibrary.Sprite("Circle")).At(-0.35f, 0.3f).Scale(0.28f).Color(P.Lemon).Layer("Back", 12);
        m.AddChild("EyeR").Sprite(ArtLibrary.Sprite("Circle")).At(0.35f, 0.3f).Scale(0.28f).Color(P.Lemon).Layer("Back", 12);
        LevelsContent.Marker(m, "Post", 0, -1.4f);
        var grip = m.AddChild("Grip").At(0, 1.3f);
        StoryLevelKit.Member<Vurarazev>(grip.AddChild("Vurarazev").Scale(0.55f), "Vurarazev", 20)
            .Then((go, _) =>
            {
                // The controller plays "Pray" in the ending and turns off the sweat that is
                // switched on here.
                PoseClipBaker.AddMove(go, "Pray", Pray, 0.3f, 1f);
                go.GetComponent<Vurarazev>()!.ShowSweat(true);
            });
        m.Then((go, _) =>
        {
            var dead = LevelsContent.Dissolvable(go);
            // Vurarazev is not part of the monster's dissolve.
            var keep = go.Transform.Find("Grip")!.SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
            dead.sprites.RemoveAll(s => keep.Contains(s));
            var v = go.GetComponent<LevelID122Vurarazev>()!;
            v.dead = dead;
            // Soldiers test their drop against this collider; while it is null, no drop on the
            // monster counts.
            v.col = go.GetComponent<BoxCollider2D>();
        });
    }

    /// <summary>The barracks: two doors, one with a soldier behind it, one barred for good.</summary>
    private static void Barracks(ObjectBuilder world)
    {
        world.AddChild("Hut").Quad(3.0f, 2.2f).Color(P.Hex(0xA07850)).At(1.9f, -3.1f).Layer("Back", 2);
        world.AddChild("HutRoof").Sprite(ArtLibrary.Sprite("Triangle")).At(1.9f, -1.75f).Scale(3.2f, 0.8f).Color(P.Hex(0x6A3A2A)).Layer("Back", 3);
        // The door that opens stands at x 1.2, the same x as the guard, so he appears in its
        // doorway.
        Door(world, "Door", 1.2f, closed: false);
        Door(world, "BarredDoor", 2.6f, closed: true);
        world.AddChild("Bar").Quad(0.95f, 0.14f).Color(P.Hex(0x3A2A22)).At(2.6f, -3.2f).Rotate(-20f).Layer("Front", 6);
    }

    /// <summary>A barracks door: the open doorway behind, and the closed leaf in front of whoever waits there (the
    /// opening clip takes the leaf away).</summary>
    private static void Door(ObjectBuilder world, string name, float x, bool closed)
    {
        var d = world.AddChild(name).At(x, -3.3f).Collider(ColliderShape.Box(0.95f, 1.5f).At(0, 0.1f))
            .With<LevelID122Door>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsCloseOne = closed; })
            .With<ShakeController>()
            .Child("Doorway", c => c.Sprite(ArtLibrary.Sprite("DoorOpen")).Scale(0.85f).Layer("Back", 7))
            .Child("Leaf", c => c.Sprite(ArtLibrary.Sprite("Door")).Scale(0.85f).Layer("Front", 5));
        // Only the door that opens gets a soldier. Its LetOut clears his IsInactive flag, which is
        // set when he is built.
        if (!closed) d.Link<LevelID122Door, LevelID122Soldier>(At + "Guard", (u, s) => u.soldier = s);
        d.Then((go, _) =>
        {
            var door = go.GetComponent<LevelID122Door>()!;
            door.shake = go.GetComponent<ShakeController>();
            // The barred door needs no clip: its Detect plays a sound, shakes and returns before
            // reaching the animation.
            if (closed) return;
            var player = go.AddComponent<ClipPlayer>();
            player.PlayAutomatically = false;
            var clip = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once };
            // The leaf vanishes at 0.2 s while the clip runs to 0.5 s. The door passes LetOut to
            // PlayAnim along with this clip's name, so "Open" must stay the same in both places.
            clip.Active("Leaf", (0f, true), (0.2f, false));
            clip.Length = 0.5f;
            player.AddClip(clip, "Open");
            door.anim = go.AddComponent<SimpleAnimationController>();
            door.anim.anim = player;
        });
    }

    /// <summary>The lone tentacle, rising out of the flagstones around the captive soldier.</summary>
    private static void Tentacle(ObjectBuilder world)
    {
        var t = world.AddChild("Tentacle").At(TentacleAt.X, TentacleAt.Y).Collider(ColliderShape.Box(1.4f, 1.8f, trigger: true).At(0, 0.5f))
            .With<LevelID122Tentacle>()
            .Link<LevelID122Tentacle, LevelID122Soldier>(At + "Captive", (c, s) => c.soldier = s)
            .Link<LevelID122Tentacle>("./AttackPoint", (c, p) => c.attackPoint = p.Transform);
        t.AddChild("Look").Sprite(ArtLibrary.Sprite(TentacleArt.Tentacles)).At(0, -0.3f).Scale(1.6f).Layer("Front", 45);
        // The rescuer is placed here, one unit to the right of the tentacle and at the captive's
        // height of -3.4, so the two stand side by side instead of overlapping.
        LevelsContent.Marker(t, "AttackPoint", 1.0f, -0.1f);
        t.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID122Tentacle>()!;
            c.col = go.GetComponent<BoxCollider2D>();
            // The soldier's rescue sequence calls Dead on the tentacle after one second of
            // attacking, and checks the collider set above when he is dropped.
            c.dead = LevelsContent.Dissolvable(go);
        });
    }

    private static void Soldier(ObjectBuilder world, int i)
    {
        var (name, type, at, post) = Soldiers[i];
        // The post marker is a child of World and not of the soldier, so it stays in place while
        // he is dragged about.
        LevelsContent.Marker(world, name + "Post", post.X, post.Y);
        // The box is raised by half its height, which puts the soldier's own position at his feet.
        // Posts, patrol points and the tentacle's drop test all work with that foot point.
        var s = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.8f, 1.4f).At(0, 0.7f))
            .With<SpriteOrderByYPosition>(y => y.Val = -10)
            .With<LevelID122Soldier>(u =>
            {
                u.type = type;
                u.FixedOrder = true;
                u.IsBackToPosition = true;
                // The guard waits behind his door and the captive in the tentacle's grip.
                u.IsInactive = type == LevelID122Soldier.Type.Captured || name == "Guard";
            })
            .Link<LevelID122Soldier>(At + name + "Post", (u, p) => u.attackPos = p.Transform);
        StoryLevelKit.Member<CharacterBase>(s.AddChild("Figure").Scale(0.5f), "Soldier", 20).Then((go, _) =>
        {
            // Each soldier gets both moves whatever his type, as the poses are chosen by name at
            // run time.
            PoseClipBaker.AddMove(go, "Coward", Coward, 0.2f, 0.6f);
            PoseClipBaker.AddMove(go, "Captured", Captured, 0.2f, 0.6f);
        });
        s.Then((go, kit) =>
        {
            var u = go.GetComponent<LevelID122Soldier>()!;
            u.yPosition = go.GetComponent<SpriteOrderByYPosition>();
            u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            // Only the runner gets a patrol; for the others patrolCharacter stays null, and the
            // soldier's code checks for that before pausing or resuming it.
            if (type != LevelID122Soldier.Type.Run) return;
            var pc = go.AddComponent<PatrolCharacter>();
            pc.speed = 0.9f;
            pc.moveTargets.Add(kit.Find(At + "RunA").Transform);
            pc.moveTargets.Add(kit.Find(At + "RunB").Transform);
            u.patrolCharacter = pc;
        });
    }

    private static readonly Pose Coward = new("Coward", Expression.Hurt,
        new PartPose(CastRig.Root, Dy: -0.1f), new PartPose(CastRig.Head, Turn: 14), new PartPose(CastRig.ArmFront, Turn: 150), new PartPose(CastRig.ArmBack, Turn: -150));

    /// <summary>
    /// This pose is played when a soldier is carried off by CoHangUp; one held by the tentacle
    /// plays "Idle" through SetDefault.
    /// </summary>
    private static readonly Pose Captured = new("Captured", Expression.Hurt,
        new PartPose(CastRig.ArmFront, Turn: 20), new PartPose(CastRig.ArmBack, Turn: -20), new PartPose(CastRig.LegFront, Turn: 10), new PartPose(CastRig.LegBack, Turn: -10));

    private static readonly Pose Pray = new("Pray", Expression.Closed,
        new PartPose(CastRig.Head, Turn: 10), new PartPose(CastRig.ArmFront, Turn: 70, Dx: 0.05f), new PartPose(CastRig.ArmBack, Turn: -70, Dx: -0.05f));
}
