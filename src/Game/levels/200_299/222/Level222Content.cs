/*
 * Assembles the level's scene as a tree of objects under one root: a scrolling world, a hidden
 * closing scene and a controller. Build calls one helper for each part of the world, then adds the
 * controller and the scroll components. The parts find one another by path: Link names a target by
 * its place in the tree, often before that target has been built, so the paths must match the
 * names given to AddChild. Then callbacks do the wiring that needs finished components, such as
 * sprite renderers and the character rig. Play itself runs in the components configured here.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 222, the bomb bug on the lane: a bomb bug blocks the way, and its shell shrugs off Zizo's sword. Off to the
/// left stands a ruined cottage with a cracked window; knocked often enough the window breaks and leaves rubble below
/// it. A piece of rubble given to Zizo can be thrown with a pull; the hit bug curls into a bomb that rolls straight
/// back to Zizo and blows him up.
/// </summary>
internal static class Level222Content
{
    /// <summary>
    /// The object paths below spell this number out as Level_id222, so a new Id needs the same
    /// change in At and in the full paths.
    /// </summary>
    public const int Id = 222;
    public const float GroundY = -3.2f;
    /// <summary>
    /// Becomes the window's targetCount: with 5, the first four taps only knock the glass and the
    /// fifth breaks it.
    /// </summary>
    public const int WindowTaps = 5;
    /// <summary>
    /// Zizo and the bug stand 3.9 apart near the middle of the lane; the window is 4.4 to Zizo's
    /// left, and the rubble lies 0.8 to the right of the window's centre.
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-1.6f, GroundY), BugAt = new(2.3f, GroundY), WindowAt = new(-6.0f, -0.9f), RubbleAt = new(-5.2f, GroundY + 0.2f);

    private const string At = "Level_id222/World/";

    public static void Build(SceneKit k)
    {
        // Each pair gives a key and the sound it stands for. The window plays TouchWindow and
        // BreakWindow, the controller's ending plays Move and Explosion, both through
        // PlaySEInList, so a key renamed here must be renamed there too.
        var root = LevelFrame.Root(k, Id,
            ("TouchWindow", "Hit2"), ("BreakWindow", "Crack"), ("Move", "Bound"), ("Explosion", "SmallBomb"));
        var world = root.AddChild("World");
        // The sky runs the whole width of the lane, as far as the camera can scroll.
        LevelsContent.Sky(world, P.Hex(0x8FC8EA), P.Hex(0xE4F2F6)).At(-2.3f, 0f).Scale(40f, 1.05f);
        // The scroll limit runs from x = -8.2 to 3.6 (centre -2.3, width 11.8). The ground runs
        // from -10.3 to 5.7, which leaves 2.1 spare on each side; widen the two together.
        var bounds = world.AddChild("ScrollBounds").At(-2.3f, 0f).Collider(ColliderShape.Box(11.8f, 14f, trigger: true));
        bounds.Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = true);
        Lane(world);
        // The thrown piece hangs under the root, not the world, and the bow looks it up at that
        // path as its arrow prefab.
        ArcherKit.Shot<Arrow>(root, "RubbleShot", "Rock", 0.3f).Color(P.Hex(0x9A8E80));
        Spark(world, "Spark", P.Lemon, 0.45f);
        Spark(world, "HitFlash", P.White, 0.8f);
        Cottage(world);
        Bug(world);
        Bomb(world);
        Zizo(world);
        CompleteScene(root);
        // Made before the controller because the controller's set-up lambda captures it.
        var fade = StoryLevelKit.Fade(root);

        // A path of "/" means the root itself. The root gets its TouchScrollController only
        // further down, which works because links are resolved after the tree is built.
        root.AddChild("Controller").With<LevelID222Controller>(c => c.fade = fade)
            .Link<LevelID222Controller>("/World", (c, w) => c.world = w)
            .Link<LevelID222Controller>("/CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID222Controller, LevelID222Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID222Controller, LevelID222BombBug>(At + "BombBug", (c, b) => c.bombBug = b)
            .Link<LevelID222Controller, BombBugBomb>(At + "Bomb", (c, b) => c.bomb = b)
            .Link<LevelID222Controller, TouchScrollController>("/", (c, s) => c.scrollController = s);

        root.AddChild("ScrollTarget");
        // The scroll parts form a chain on the root: the touch scroller refers to the camera
        // scroller, and that one to the box of ScrollBounds.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform);
    }

    /// <summary>
    /// Makes an inactive impact star that serves as a template: the window and the bug instantiate
    /// it beside itself and call Show on the copy, so the one built here must stay in the scene.
    /// </summary>
    private static void Spark(ObjectBuilder world, string name, Color colour, float scale)
        => world.AddChild(name).Sprite(ArtLibrary.Sprite("Star")).Scale(scale).Color(colour).Layer("Front", 120).Inactive()
            .With<HitEffect>().Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });

    /// <summary>The ruined cottage: a wall with a cracked window, its rubble heap (hidden until the window breaks)
    /// and the piece of it the finger carries to Zizo.</summary>
    private static void Cottage(ObjectBuilder world)
    {
        var house = world.AddChild("Cottage").At(-6.1f, GroundY);
        house.AddChild("Wall").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 1.9f).Scale(2.6f, 3.4f).Color(P.Hex(0xC8B490)).Layer("Back", 1);
        house.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).At(0, 4.4f).Scale(3.4f, 1.4f).Color(P.Hex(0x8A4A3A)).Layer("Back", 2);
        house.AddChild("Door").Sprite(ArtLibrary.Sprite("Door")).At(1.0f, 0.85f).Scale(0.75f).Layer("Back", 3);
        // The hole is a child of the cottage, so the window's world position is turned into a
        // local one: -6.0 + 6.1 = 0.1 across and -0.9 + 3.2 = 2.3 up. Moving the cottage means
        // changing the 6.1 as well.
        house.AddChild("Hole").Sprite(ArtLibrary.Sprite("RoundBox")).At(WindowAt.X + 6.1f, WindowAt.Y - GroundY).Scale(1.0f).Color(P.Hex(0x2E2A3A)).Layer("Back", 4);

        // The window is a child of the world, not of the cottage, and its path to Rubble reaches
        // an object that starts inactive; breaking the window switches that object on and fades it
        // in.
        var window = world.AddChild("Window").At(WindowAt.X, WindowAt.Y).Collider(ColliderShape.Box(1.2f, 1.2f))
            .With<LevelID222Window>(w => { w.interaction = Unit.Interaction.Touch; w.targetCount = WindowTaps; w.FixedOrder = true; })
            .Link<LevelID222Window, HitEffect>(At + "Spark", (w, h) => w.hitEffect = h)
            .Link<LevelID222Window>(At + "Rubble", (w, r) => w.rubbles = LevelsContent.Dissolvable(r));
        // Pane, cracks and shine share one parent so that they dissolve together when the window
        // breaks.
        var glass = window.AddChild("Glass");
        glass.AddChild("Pane").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.95f).Color(P.Hex(0xA8D8F0)).Layer("Back", 5);
        glass.AddChild("Crack0").Quad(0.05f, 0.7f).Color(P.Ink).At(-0.1f, 0.1f).Rotate(28f).Layer("Back", 6);
        glass.AddChild("Crack1").Quad(0.05f, 0.45f).Color(P.Ink).At(0.12f, -0.15f).Rotate(-40f).Layer("Back", 6);
        glass.AddChild("Shine").Quad(0.12f, 0.5f).Color(P.White.WithAlpha(0.7f)).At(0.25f, 0.2f).Rotate(-20f).Layer("Back", 6);
        // Order 3 puts the frame behind the dark hole at 4, so only its wider rim shows; the cross
        // and bar at 7 lie over the glass.
        window.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(1.12f).Color(P.DarkWood).Layer("Back", 3);
        window.AddChild("Cross").Quad(0.08f, 1.0f).Color(P.DarkWood).Layer("Back", 7);
        window.AddChild("Bar").Quad(1.0f, 0.08f).Color(P.DarkWood).Layer("Back", 7);
        // Only Glass is handed over as the part that dies, so frame, cross and bar stay and the
        // cottage's hole shows through them.
        window.Then((go, _) => go.GetComponent<LevelID222Window>()!.dead = LevelsContent.Dissolvable(go.Transform.Find("Glass")!.SceneObject));

        var rubble = world.AddChild("Rubble").At(RubbleAt.X, RubbleAt.Y).Inactive();
        // The heap is what the finger touches, and CarriedRubble, a separate inactive object, is
        // the piece that can be dropped on Zizo.
        var heap = rubble.AddChild("Heap").Collider(ColliderShape.Box(1.3f, 0.7f, trigger: true))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = true; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "CarriedRubble", (u, c) => u.other = c);
        foreach (var (x, y, s) in new[] { (-0.35f, -0.05f, 0.4f), (0.3f, -0.08f, 0.45f), (0f, 0.15f, 0.38f), (0.55f, 0.1f, 0.25f) })
            heap.AddChild("Stone" + x).Sprite(ArtLibrary.Sprite("Rock")).At(x, y).Scale(s).Color(P.Hex(0x9A8E80)).Layer("Front", 12);
        heap.AddChild("Shard").Sprite(ArtLibrary.Sprite("Triangle")).At(-0.6f, -0.1f).Scale(0.25f).Color(P.Hex(0xA8D8F0)).Layer("Front", 13);
        world.AddChild("CarriedRubble").At(RubbleAt.X, RubbleAt.Y).Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnit = t)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Rock")).Scale(0.42f).Color(P.Hex(0x9A8E80)).Layer("Front", 90))
            .Inactive();
    }

    /// <summary>The bomb bug: a trigger that takes the thrown rubble, and a shell Zizo's sword bounces off.</summary>
    private static void Bug(ObjectBuilder world)
    {
        // The box is raised by 0.6, half its height, so it stands on the ground line. The bug
        // carries two components: LevelID222BombBug answers the thrown rubble, while Character,
        // with touch turned off, is what Zizo's enemies list holds.
        var bug = world.AddChild("BombBug").At(BugAt.X, BugAt.Y).Collider(ColliderShape.Box(1.5f, 1.2f, trigger: true).At(0, 0.6f))
            .With<LevelID222BombBug>(b => { b.hp = 1; b.arrowTime = 0f; b.soundName = "Hit"; })
            .With<Character>(c => c.interaction = Unit.Interaction.None)
            .Link<LevelID222BombBug, CharacterBase>("./Figure", (b, c) => b.chara = c)
            .Link<LevelID222BombBug, LevelID222Controller>("Level_id222/Controller", (b, c) => b.controller = c)
            .Link<LevelID222BombBug, HitEffect>(At + "HitFlash", (b, h) => b.hitEffect = h)
            .Link<Character, SimpleAnimationController>("./Figure", (c, a) => c.anim = a)
            .Then((go, _) => go.GetComponent<LevelID222BombBug>()!.col = go.GetComponent<BoxCollider2D>());
        var figure = bug.AddChild("Figure").With<CharacterBase>();
        // The negative X scale mirrors the art. The clips below write absolute values, so their
        // scale keys must keep the minus sign and their position keys the height of 0.6, or the
        // bug would flip or drop when one plays.
        figure.AddChild("Look").Sprite(ArtLibrary.Sprite(DuneArt.BombBug)).At(0, 0.6f).Scale(-1.05f, 1.05f).Layer("Front", 20);
        var player = figure.SceneObject.AddComponent<ClipPlayer>();
        // First and last keys are equal, so the loop has no jump at 1.2 seconds.
        var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.2f }
            .Scale("Look", (0f, new Vector3(-1.05f, 1.05f, 1f)), (0.6f, new Vector3(-1.08f, 1.02f, 1f)), (1.2f, new Vector3(-1.05f, 1.05f, 1f)));
        var lunge = new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once, Length = 0.5f }
            .Position("Look", (0f, new Vector3(0, 0.6f, 0)), (0.15f, new Vector3(-0.35f, 0.6f, 0)), (0.5f, new Vector3(0, 0.6f, 0)));
        // The shake is over at 0.4 seconds but the red tint lasts to the end; the length of 1
        // second matches the controller's wait before it swaps the bug for the bomb.
        var hurt = new AnimationClip("Damage") { WrapMode = ClipWrapMode.Once, Length = 1f }
            .Position("Look", (0f, new Vector3(0, 0.6f, 0)), (0.1f, new Vector3(0.12f, 0.6f, 0)), (0.2f, new Vector3(-0.12f, 0.6f, 0)),
                (0.3f, new Vector3(0.12f, 0.6f, 0)), (0.4f, new Vector3(0, 0.6f, 0)))
            .Tint("Look", (0f, P.White), (0.15f, new Color(1f, 0.45f, 0.4f)), (1f, new Color(1f, 0.6f, 0.5f)));
        player.AddClip(rest, "Default");
        player.AddClip(lunge, "Attack");
        player.AddClip(hurt, "Damage");
        player.Clip = rest;
        // Animation calls pass from CharacterBase to SimpleAnimationController to the ClipPlayer,
        // so all three must be joined on Figure.
        figure.With<SimpleAnimationController>(a => a.anim = player)
            .Then((go, _) => go.GetComponent<CharacterBase>()!.anim = go.GetComponent<SimpleAnimationController>());
    }

    /// <summary>The bomb the hit bug becomes, hidden until then: the ball that rolls, its fuse flame and the blast.</summary>
    private static void Bomb(ObjectBuilder world)
    {
        var bomb = world.AddChild("Bomb").At(BugAt.X, BugAt.Y + 0.5f)
            .With<BombBugBomb>(b => { b.startColor = Color.White; b.endColor = new Color(1f, 0.35f, 0.25f); })
            .Link<BombBugBomb>("./Boom", (b, e) => b.explosion = e)
            .Link<BombBugBomb>("./Ball/Fuse", (b, f) => b.fire = f);
        // Ball holds what spins and dissolves; Boom is its sibling, so the blast neither turns
        // with the ball nor vanishes with it.
        var ball = bomb.AddChild("Ball");
        ball.AddChild("Look").Sprite(ArtLibrary.Sprite("Bomb")).Scale(0.75f).Layer("Front", 22);
        ball.AddChild("Fuse").Sprite(ArtLibrary.Sprite("Fire")).At(0.3f, 0.36f).Scale(0.28f).Layer("Front", 23);
        bomb.AddChild("Boom").Sprite(ArtLibrary.Sprite("Star")).Scale(3.2f).Color(new Color(1f, 0.75f, 0.3f, 0.92f)).Layer("Front", 60).Inactive();
        bomb.Then((go, _) =>
        {
            var b = go.GetComponent<BombBugBomb>()!;
            var look = go.Transform.Find("Ball/Look")!.SceneObject;
            b.fill = look.GetComponent<SpriteRenderer>();
            b.body = go.Transform.Find("Ball")!.SceneObject;
            b.dead = LevelsContent.Dissolvable(b.body);
        });
        bomb.Inactive();
    }

    /// <summary>
    /// In type arguments such as Member&lt;Zizo&gt; the name means the character class, not this
    /// method.
    /// </summary>
    private static void Zizo(ObjectBuilder world)
    {
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f).At(0, 0.85f))
            .With<LevelID222Zizo>(z =>
            {
                z.attackOffset = new Vector3(-0.9f, 0f, 0f);
                z.TimeToRevive = 1f;
                z.defaultOrder = 40;
                z.IsBackToPosition = true;
            })
            .Link<LevelID222Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID222Zizo, BowController>(At + "ZizoBow", (z, b) => z.bowController = b)
            .Link<LevelID222Zizo, Character>(At + "BombBug", (z, c) => z.enemies.Add(c))
            .Link<LevelID222Zizo, HitEffect>(At + "Spark", (z, h) => z.hitEffect = h)
            .Link<LevelID222Zizo>("./Figure/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item, (z, w) => z.weapon = w);
        var figure = zizo.AddChild("Figure").Scale(0.66f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 40);
        // Runs once the rig exists, since the held stone hangs from the front arm and moves with
        // it. The stone starts hidden and is handed to LevelID222Zizo on the parent object.
        figure.Then((go, _) =>
        {
            var arm = go.Transform.Find(CastRig.RigName + "/" + CastRig.ArmFront)!;
            var held = new SceneObject("Rubble");
            held.Transform.SetParent(arm, false);
            held.Transform.LocalPosition = new Vector3(0.02f, -0.5f, 0);
            held.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            var r = held.AddComponent<SpriteRenderer>();
            r.Sprite = ArtLibrary.Sprite("Rock");
            r.Color = P.Hex(0x9A8E80);
            r.SortingOrder = 49;
            held.SetActive(false);
            go.Transform.Parent!.SceneObject.GetComponent<LevelID222Zizo>()!.rubble = held;
            // The controller plays these two moves by name, so the strings must match those in
            // CoFinish.
            PoseClipBaker.AddMove(go, "SurpriseL", SurpriseL, 0.15f, 0.8f);
            PoseClipBaker.AddMove(go, "BlownUp", BlownUp, 0.2f, 1.5f);
        });

        // Centred on Zizo's body and larger than his own box: 1.4 by 1.8 against 1.0 by 1.7. Its
        // archer is Zizo's Figure, so aiming animates him.
        var bow = world.AddChild("ZizoBow").At(ZizoAt.X, ZizoAt.Y + 0.85f).Collider(ColliderShape.Box(1.4f, 1.8f, trigger: true))
            .With<BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.9f;
                b.arrowPower = 12f;
                b.ShootSound = "Swing";
                b.FixedOrder = true;
            })
            .Link<BowController, Arrow>("Level_id222/RubbleShot", (b, a) => b.arrowPrefab = a)
            .Link<BowController, SimpleAnimationController>(At + "Zizo/Figure", (b, a) => b.archerAnim = a);
        ArcherKit.AimView(bow, 0f, -1.4f, wire: true);
    }

    /// <summary>Leaning back from something rolling at him, arms up.</summary>
    private static readonly Pose SurpriseL = new("SurpriseL", Expression.Surprised, Pose.Root(dx: -0.08f, turn: 10f), Pose.Part(CastRig.ArmFront, 140),
        Pose.Part(CastRig.ArmBack, -150), Pose.Part(CastRig.Head, 10), new PartPose(CastRig.Item, Visible: false));

    /// <summary>Thrown up by the blast, limbs everywhere.</summary>
    private static readonly Pose BlownUp = new("BlownUp", Expression.Dead, Pose.Root(dx: -0.3f, dy: 0.7f, turn: 35f), Pose.Part(CastRig.ArmFront, 170),
        Pose.Part(CastRig.ArmBack, -170), Pose.Part(CastRig.LegFront, 40), Pose.Part(CastRig.LegBack, -50), new PartPose(CastRig.Item, Visible: false));

    /// <summary>The closing picture: Zizo sooty and dazed in a smoking crater where the bug was.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        // Drawn high enough that the victory panel leaves it in view.
        const float y = -0.6f;
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x8FC8EA), P.Hex(0xE4F2F6));
        // The quad is 9 high and centred 4.5 below y, so its top edge is the line Zizo stands on.
        scene.AddChild("Ground").Quad(9f, 9f).Color(P.Hex(0xB89A6A)).At(0, y - 4.5f).Layer("Back", 0);
        scene.AddChild("Crater").Sprite(ArtLibrary.Sprite("Circle")).At(0.2f, y + 0.05f).Scale(3.4f, 0.7f).Color(P.Hex(0x4A4038)).Layer("Back", 1);
        // Five puffs from x = -1.6 to 1.6, alternating between two heights and cycling through
        // scales 0.7, 0.85 and 1.0, each one order above the last.
        for (int i = 0; i < 5; i++)
            scene.AddChild("Smoke" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-1.6f + i * 0.8f, y + 2.4f + (i % 2) * 0.6f).Scale(0.7f + (i % 3) * 0.15f)
                .Color(P.Hex(0x8A8690).WithAlpha(0.85f)).Layer("Back", 2 + i);
        var zizo = scene.AddChild("Zizo").At(0.2f, y).Scale(0.9f);
        LevelsContent.CastMember(zizo, "Zizo", 30);
        // The pose and tint wait for the cast member's parts to exist. Inactive parts are tinted
        // too, and the shadow keeps its own colour.
        zizo.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Lose");
            // Blackened by the blast: every part drawn through a sooty grey.
            foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true))
                if (r.SceneObject.Name != CastRig.Shadow) r.Color = P.Hex(0x8A8488);
        });
        scene.AddChild("Stars").Sprite(ArtLibrary.Sprite("Star")).At(0.6f, y + 2.0f).Scale(0.35f).Color(P.Lemon).Layer("Front", 10);
    }

    /// <summary>The lane: grassy ground running from the cottage to past the bug, a fence and far hills.</summary>
    private static void Lane(ObjectBuilder world)
    {
        for (int i = 0; i < 4; i++)
            world.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Hill")).At(-7.5f + i * 3.6f, GroundY + 1.4f).Scale(1.3f).Layer("Bg", 1);
        for (int i = 0; i < 3; i++)
            world.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(-6.5f + i * 3.8f, 2.6f + (i % 2) * 0.8f).Scale(1.0f).Layer("Bg", 0);
        world.AddChild("Ground").Quad(16f, 5f).Color(P.Hex(0x8CBF5E)).At(-2.3f, GroundY - 2.5f).Layer("Bg", 3);
        world.AddChild("Path").Quad(16f, 0.9f).Color(P.Hex(0xD8C290)).At(-2.3f, GroundY - 0.3f).Layer("Bg", 4);
        // Seven posts stand from x = -3.6 to 3.0; the rail, 7.0 wide around -0.3, overhangs the
        // end posts by 0.2.
        for (int i = 0; i < 7; i++)
            world.AddChild("Post" + i).Quad(0.14f, 0.8f).Color(P.Wood).At(-3.6f + i * 1.1f, GroundY + 0.55f).Layer("Bg", 5);
        world.AddChild("Rail").Quad(7.0f, 0.1f).Color(P.Wood).At(-0.3f, GroundY + 0.75f).Layer("Bg", 5);
    }
}
