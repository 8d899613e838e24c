using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 322, the escape from the castle in three screens, with the enemy troop marching behind. First a gap with a
/// platform down in it that slides up to bridge it; then balloon switches circling over a gap, each lit by one of
/// Crow's arrows (a second arrow puts it out), all of them circling faster the more are lit; last a robot swaying
/// over a gap, brought down by Zave's fireball once a line drawn from a fire to her has lit her staff.
/// </summary>
internal static class Level322Content
{
    public const int Id = 322;
    public const float GroundY = -3.0f, PartyScale = 0.45f;
    /// <summary>Where the party enters, stops and leaves each screen (x on the ground); on the last it stops across the
    /// bridge, in sight, as the level is won.</summary>
    public const float InX = -6.5f, StopX = -1.7f, Stop3X = 0.4f, OutX = 6.5f, Out3X = 2.4f;
    /// <summary>The party's members beside the group's point: Crow behind, Vadar (carrying Zave), Zizo in front.</summary>
    public const float CrowDx = -0.9f, VadarDx = 0f, ZizoDx = 0.9f;

    // The first screen's gap and the platform that slides up out of it.
    public const float PitLeft = -0.3f, PitRight = 1.7f, PlatformStartY = -4.9f, PlatformFinalY = -3.2f;
    // The second screen: the gap, the ring's centre and its radii (for none and one lit; two lit falls back to the first).
    public const float Gap2Left = 0.3f, Gap2Right = 2.3f;
    public static readonly Vector2 RingCenter = new(0.9f, 0.7f);
    public static readonly float[] RingRadii = { 1.5f, 2.1f };
    public static readonly float[] BalloonStartAngles = { 90f, 210f, 330f };
    public static readonly Vector2 BowAt = new(StopX + CrowDx, GroundY);
    // The third screen: the gap, the robot, the fires, Vadar's ledge.
    public const float Gap3Left = 1.8f, Gap3Right = 3.4f;
    public static readonly Vector2 RobotAt = new(2.3f, 0.6f);
    public static readonly Vector2 BrazierAt = new(-1.6f, GroundY), WallTorchAt = new(-2.7f, 0.7f);
    public static readonly Vector2 Zave3At = new(Stop3X + VadarDx, GroundY);
    public const float LedgeTopY = GroundY + 1.5f;

    private const string W = "/World/";
    private static readonly Color Stone = P.Hex(0x5A5468), StoneDark = P.Hex(0x3E3A4C), Abyss = P.Hex(0x17131F);

    private static readonly Pose Riding = new("Riding", Expression.Happy, Pose.Part(CastRig.LegFront, 70), Pose.Part(CastRig.LegBack, 60),
        Pose.Part(CastRig.ArmFront, 40));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2440), P.Hex(0x6A5A80),
            ("StartGame", "Select2"), ("EnemyMarch", "FootStepFastx3"), ("RobotDown", "SmallBomb"));
        var world = root.AddChild("World");
        ArcherKit.Shot<Arrow>(world, "ArrowShot", "Arrow", 0.5f);
        var step1 = Screen1(world);
        var step2 = Screen2(world);
        var step3 = Screen3(world);
        // The party runs on a track along the ground: the group's place is kept in the track's space.
        var track = world.AddChild("Track").At(0, GroundY);
        Party(track);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        world.AddChild("Controller").With<EscapeGameController>(c => c.fade = fade)
            .Link<EscapeGameController, EscapeGameStep1>(W + "Step1", (c, s) => c.steps.Add(s))
            .Link<EscapeGameController, EscapeGameStep2>(W + "Step2", (c, s) => c.steps.Add(s))
            .Link<EscapeGameController, EscapeGameStep3>(W + "Step3", (c, s) => c.steps.Add(s));
        foreach (var (b, n) in new[] { (step1, "Step1"), (step2, "Step2"), (step3, "Step3") })
            b.Then((go, _) =>
            {
                var s = go.GetComponent<EscapeGameStep>()!;
                s.player = go.Transform.Parent!.Find("Track/Party")!.SceneObject.GetComponent<EscapeGamePlayer>();
                foreach (var m in new[] { "In", "Stop", "Out" }) s.movePoints.Add(go.Transform.Find(m)!);
                s.enemies = go.Transform.Find("Troop")!.SceneObject.GetComponent<EscapeGameEnemies>();
                s.bridgeDead = go.Transform.Find("Bridge")?.SceneObject.GetComponent<NoiseDead>();
            });
    }

    /// <summary>The party: Crow, Vadar with Zave on his shoulders, Zizo, all facing the way out.</summary>
    private static void Party(ObjectBuilder track)
    {
        var party = track.AddChild("Party").At(InX, 0).With<EscapeGamePlayer>();
        var crow = party.AddChild("Crow").At(CrowDx, 0).Scale(PartyScale);
        StoryLevelKit.Member<Crow>(crow, "Crow", 40);
        // The bow he shoots the balloons with, carried all the way.
        crow.AddChild("Bow").Sprite(ArtLibrary.Sprite("Bow")).At(0.65f, 1.05f).Scale(0.7f).Layer("Default", 48);
        var vadar = party.AddChild("Vadar").At(VadarDx, 0).Scale(PartyScale);
        // The rider is made first, so Vadar's dissolve takes her too.
        var rider = vadar.AddChild("ZaveOnVadar").At(-0.3f, 1.75f).Scale(0.85f);
        StoryLevelKit.Member<ZaveCore>(rider, "Zave", 60);
        rider.Then((go, _) =>
        {
            var rig = go.GetComponent<CharacterRig>()!;
            rig.Shadow?.SetActive(false);
            rig.Apply(Riding);
            // She rides while the others run or stand.
            foreach (var key in new[] { "Default", "Run", "Idle" }) PoseClipBaker.AddMove(go, key, Riding, 0.1f, 0.3f, loop: true);
        });
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        var zizo = party.AddChild("Zizo").At(ZizoDx, 0).Scale(PartyScale);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 50);
        party.Then((go, _) =>
        {
            var p = go.GetComponent<EscapeGamePlayer>()!;
            p.crow = go.Transform.Find("Crow")!.SceneObject.GetComponent<CharacterBase>();
            p.vadar = go.Transform.Find("Vadar")!.SceneObject.GetComponent<CharacterBase>();
            p.zave = go.Transform.Find("Vadar/ZaveOnVadar")!.SceneObject.GetComponent<CharacterBase>();
            p.zizo = go.Transform.Find("Zizo")!.SceneObject.GetComponent<CharacterBase>();
        });
    }

    /// <summary>A screen's markers, its ground (with a gap from <paramref name="gapLeft"/> to <paramref name="gapRight"/>)
    /// and its troop; the screen starts hidden.</summary>
    private static ObjectBuilder Screen<T>(ObjectBuilder world, string name, float stopX, float outX, float gapLeft, float gapRight, bool bridge) where T : EscapeGameStep, new()
    {
        var step = world.AddChild(name).With<T>().Inactive();
        LevelsContent.Marker(step, "In", InX, GroundY);
        LevelsContent.Marker(step, "Stop", stopX, GroundY);
        LevelsContent.Marker(step, "Out", outX, GroundY);
        step.AddChild("Wall").Quad(9f, 8f).Color(P.Hex(0x3A3450)).At(0, 1f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            step.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x302A44)).At(0, GroundY + 0.9f + row * 1.1f).Layer("Bg", 2);
        foreach (float x in new[] { -2.4f, 2.8f })
            step.AddChild("Window" + x).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8E7CB8)).At(x, 2.6f).Scale(0.5f, 0.8f).Layer("Bg", 3);
        float leftW = gapLeft + 4.5f, rightW = 4.5f - gapRight;
        step.AddChild("GroundL").Quad(leftW, 4.5f).Color(Stone).At(-4.5f + leftW / 2f, GroundY - 2.25f).Layer("Bg", 5);
        step.AddChild("GroundR").Quad(rightW, 4.5f).Color(Stone).At(gapRight + rightW / 2f, GroundY - 2.25f).Layer("Bg", 5);
        step.AddChild("EdgeL").Quad(leftW, 0.14f).Color(StoneDark).At(-4.5f + leftW / 2f, GroundY - 0.07f).Layer("Bg", 6);
        step.AddChild("EdgeR").Quad(rightW, 0.14f).Color(StoneDark).At(gapRight + rightW / 2f, GroundY - 0.07f).Layer("Bg", 6);
        step.AddChild("Gap").Quad(gapRight - gapLeft, 4.5f).Color(Abyss).At((gapLeft + gapRight) / 2f, GroundY - 2.25f).Layer("Bg", 4);
        if (bridge)
        {
            var b = step.AddChild("Bridge").At((gapLeft + gapRight) / 2f, GroundY - 0.15f).Inactive();
            b.AddChild("Deck").Quad(gapRight - gapLeft + 0.2f, 0.3f).Color(P.Hex(0xB8A0E8)).Layer("Back", 4);
            for (int i = 0; i < 5; i++)
                b.AddChild("Rune" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF0E6FF)).Scale(0.1f)
                    .At(-(gapRight - gapLeft) / 2f + (i + 0.5f) * (gapRight - gapLeft) / 5f, 0).Layer("Back", 5);
            b.Then((go, _) => LevelsContent.Dissolvable(go));
        }
        Troop(step);
        return step;
    }

    /// <summary>The troop: a skeleton and two lizardmen marching behind its point.</summary>
    private static void Troop(ObjectBuilder step)
    {
        var troop = step.AddChild("Troop").At(InX, GroundY).With<EscapeGameEnemies>();
        var soldiers = new[] { ("Skeleton", -1.75f), ("Lizardman", -2.55f), ("Lizardman", -3.35f) };
        for (int i = 0; i < soldiers.Length; i++)
        {
            var s = troop.AddChild("Soldier" + i).At(soldiers[i].Item2, 0).Scale(PartyScale);
            StoryLevelKit.Member<CharacterBase>(s, soldiers[i].Item1, 20 - 2 * i);
        }
        troop.Then((go, _) =>
        {
            var t = go.GetComponent<EscapeGameEnemies>()!;
            for (int i = 0; i < soldiers.Length; i++) t.soldiers.Add(go.Transform.Find("Soldier" + i)!.SceneObject.GetComponent<CharacterBase>()!);
        });
    }

    /// <summary>The gap and the platform down in it; the opening runs the first time this screen shows.</summary>
    private static ObjectBuilder Screen1(ObjectBuilder world)
    {
        var step = Screen<EscapeGameStep1>(world, "Step1", StopX, OutX, PitLeft, PitRight, bridge: false);
        step.With<EscapeGameStep1>(s => s.platFormFinalY = PlatformFinalY);
        float w = PitRight - PitLeft;
        var platform = step.AddChild("Platform").At((PitLeft + PitRight) / 2f, PlatformStartY)
            .Collider(ColliderShape.Box(w, 1.0f, trigger: true).At(0, -0.2f))
            .With<SlidingUnit>(u =>
            {
                u.dir = SlidingUnit.Dir.Vertical;
                u.minDistance = 0f;
                u.maxDistance = PlatformFinalY - PlatformStartY;
                u.dragRatio = 1f;
                u.interaction = Unit.Interaction.Drag;
                u.FixedOrder = true;
            });
        platform.AddChild("Top").Quad(w - 0.06f, 0.4f).Color(P.Hex(0xA89070)).Layer("Back", 6);
        platform.AddChild("Edge").Quad(w - 0.06f, 0.08f).Color(P.Hex(0x7A6248)).At(0, 0.16f).Layer("Back", 7);
        // The arrows that tell where it goes.
        foreach (float dx in new[] { -0.5f, 0.5f })
            platform.AddChild("Up" + dx).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0xF6E3A0)).At(dx, -0.55f).Scale(0.22f, 0.18f).Layer("Back", 7);
        step.Link<EscapeGameStep1, SlidingUnit>("./Platform", (s, u) => s.platForm = u);
        step.AddChild("Opening").With<EscapeGameOpening>()
            .Link<EscapeGameOpening, EscapeGamePlayer>(W + "Track/Party", (o, p) => o.player = p)
            .Link<EscapeGameOpening, EscapeGameEnemies>(W + "Step1/Troop", (o, e) => o.enemies = e)
            .Link<EscapeGameOpening>(W + "Step1/In", (o, m) => o.movePoints.Add(m.Transform))
            .Link<EscapeGameOpening>(W + "Step1/Stop", (o, m) => o.movePoints.Add(m.Transform));
        return step;
    }

    /// <summary>The balloon switches circling over the gap, and Crow's bow where he stops.</summary>
    private static ObjectBuilder Screen2(ObjectBuilder world)
    {
        var step = Screen<EscapeGameStep2>(world, "Step2", StopX, OutX, Gap2Left, Gap2Right, bridge: true);
        step.AddChild("Center").At(RingCenter.X, RingCenter.Y)
            .Child("Hub", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x6A5A8A)).Scale(0.18f).Layer("Back", 3));
        var ring = step.AddChild("Balloons").With<LevelID322BalloonSwitchController>(c => c.distanceList = new List<float>(RingRadii));
        for (int i = 0; i < BalloonStartAngles.Length; i++)
        {
            var b = ring.AddChild("Balloon" + i).Collider(ColliderShape.Box(0.7f, 0.85f, trigger: true))
                .With<LevelID322BalloonSwitch>(s => { s.startAngle = BalloonStartAngles[i]; s.hp = 0; s.arrowTime = 0f; s.distance = RingRadii[0]; })
                .Link<LevelID322BalloonSwitch>(W + "Step2/Center", (s, c) => s.center = c.Transform)
                .Link<LevelID322BalloonSwitch>("./On", (s, o) => s.onImage = o)
                .Link<LevelID322BalloonSwitch>("./Off", (s, o) => s.offImage = o)
                .Then((go, _) => go.GetComponent<LevelID322BalloonSwitch>()!.col = go.GetComponent<BoxCollider2D>());
            b.AddChild("String").Quad(0.03f, 0.5f).Color(P.Hex(0xD8D0E8)).At(0, -0.62f).Layer("Back", 8);
            var on = b.AddChild("On").Inactive();
            on.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFE98A).WithAlpha(0.45f)).Scale(0.85f, 0.95f).Layer("Back", 9);
            on.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).Scale(0.6f, 0.72f).Layer("Back", 10);
            on.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White).At(-0.12f, 0.14f).Scale(0.14f, 0.18f).Layer("Back", 11);
            var off = b.AddChild("Off");
            off.AddChild("Body").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x7A7290)).Scale(0.6f, 0.72f).Layer("Back", 10);
            off.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xA8A0BC)).At(-0.12f, 0.14f).Scale(0.14f, 0.18f).Layer("Back", 11);
            b.AddChild("Knot").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x7A7290)).At(0, -0.4f).Scale(0.12f, 0.1f).Layer("Back", 10);
        }
        step.Link<EscapeGameStep2, LevelID322BalloonSwitchController>("./Balloons", (s, c) => s.balloonSwitchController = c);

        // Crow's bow, over Crow where the party stops.
        var bow = step.AddChild("Bow").At(BowAt.X, BowAt.Y).Collider(ColliderShape.Box(1.2f, 1.5f, trigger: true).At(0, 0.75f))
            .With<BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.8f;
                b.arrowPower = 14f;
                // Crow stands near the edge: a short pull is a full one.
                b.FullLength = 2.5f;
                b.ShootSound = "Shoot";
                b.FixedOrder = true;
            })
            .Link<BowController, Arrow>(W + "ArrowShot", (b, a) => b.arrowPrefab = a)
            .Link<BowController, SimpleAnimationController>(W + "Track/Party/Crow", (b, a) => b.archerAnim = a);
        ArcherKit.AimView(bow, 0.8f, -1.1f, wire: true);
        return step;
    }

    /// <summary>The robot over the gap, the fires, Zave on her own and the line between them, Vadar's ledge.</summary>
    private static ObjectBuilder Screen3(ObjectBuilder world)
    {
        var step = Screen<EscapeGameStep3>(world, "Step3", Stop3X, Out3X, Gap3Left, Gap3Right, bridge: true);
        step.AddChild("Ledge").Quad(1.6f, LedgeTopY - (GroundY - 3f)).Color(P.Hex(0x4E485E)).At(-3.75f + 0.6f, (LedgeTopY + GroundY - 3f) / 2f).Layer("Bg", 6);
        step.AddChild("LedgeEdge").Quad(1.6f, 0.12f).Color(StoneDark).At(-3.75f + 0.6f, LedgeTopY - 0.06f).Layer("Bg", 7);

        // The fires: a brazier on the ground and a torch on the wall.
        step.AddChild("BrazierBowl").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkStone).At(BrazierAt.X, BrazierAt.Y + 0.3f).Scale(0.5f, 0.25f).Layer("Back", 5);
        step.AddChild("BrazierLeg").Quad(0.12f, 0.3f).Color(P.DarkStone).At(BrazierAt.X, BrazierAt.Y + 0.15f).Layer("Back", 4);
        step.AddChild("BrazierFire").At(BrazierAt.X, BrazierAt.Y + 0.62f).With<LineSnapPoint>()
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Scale(0.45f).Layer("Back", 6));
        step.AddChild("TorchStick").Quad(0.12f, 0.6f).Color(P.DarkWood).At(WallTorchAt.X, WallTorchAt.Y - 0.35f).Layer("Back", 5);
        step.AddChild("TorchFire").At(WallTorchAt.X, WallTorchAt.Y).With<LineSnapPoint>()
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Scale(0.4f).Layer("Back", 6));

        // Zave on her own, shown when she climbs down; her fire-lit staff throws at a touch.
        var zave = step.AddChild("Zave").At(Zave3At.X, Zave3At.Y).Scale(PartyScale).Inactive();
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 60);
        zave.AddChild("SnapMage").At(0.3f, 2.0f).With<LineSnapPoint>();
        zave.With<FireMagicZave>(m =>
        {
            m.interaction = Unit.Interaction.None;
            m.fireballSpeed = 7f;
            m.minFireDistance = 1.2f;
            m.FixedOrder = true;
        }).Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>(W + "Step3/Fireball", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>(W + "Step3/StaffFire", (m, f) => m.fireOnStick = f)
            .Link<FireMagicZave, LineSnapPoint>("./SnapMage", (m, s) => m.snapPoint = s);
        StaffChargeKit.Build(step, "StaffFire", P.White, 0.3f, "Fire");
        step.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Link<Fireball, LevelID322FlyingRobot>(W + "Step3/Robot", (f, r) => f.targets.Add(r))
            .Inactive();

        // The line from a fire to Zave: over the fires and Zave, clear of the robot's gap.
        var drawer = step.AddChild("FireLine").At(-1.15f, -0.95f).Collider(ColliderShape.Box(4.9f, 4.7f, trigger: true))
            .With<LevelID322LineDrawer>(d => { d.snapPointOnly = true; d.snapDistance = 0.6f; d.FixedOrder = true; })
            .Link<LevelID322LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Link<LevelID322LineDrawer, LineSnapPoint>(W + "Step3/BrazierFire", (d, s) => d.SnapFire.Add(s))
            .Link<LevelID322LineDrawer, LineSnapPoint>(W + "Step3/TorchFire", (d, s) => d.SnapFire.Add(s))
            .Link<LevelID322LineDrawer, LineSnapPoint>(W + "Step3/Zave/SnapMage", (d, s) => d.SnapMage = s)
            .Link<LevelID322LineDrawer, FireMagicZave>(W + "Step3/Zave", (d, z) => d.zave = z);
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFF9A30);
            r.SortingLayerName = "Front";
            r.SortingOrder = 70;
        });

        Robot(step);
        step.Link<EscapeGameStep3>("./Zave", (s, z) => s.zave = z)
            .Link<EscapeGameStep3>(W + "Track/Party/Vadar/ZaveOnVadar", (s, z) => s.zaveOnVadar = z)
            .Link<EscapeGameStep3, LevelID322FlyingRobot>("./Robot", (s, r) => s.flyingRobot = r);
        return step;
    }

    /// <summary>The hovering robot: a steel body with one red eye, a rotor on top and little thrusters below.</summary>
    private static void Robot(ObjectBuilder step)
    {
        var robot = step.AddChild("Robot").At(RobotAt.X, RobotAt.Y).Collider(ColliderShape.Box(1.3f, 1.2f, trigger: true))
            .With<LevelID322FlyingRobot>()
            .Link<LevelID322FlyingRobot, EscapeGameStep3>(W + "Step3", (r, s) => r.step = s)
            .Then((go, _) => go.GetComponent<LevelID322FlyingRobot>()!.col = go.GetComponent<BoxCollider2D>());
        robot.AddChild("Body").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Steel).Scale(0.62f, 0.55f).Layer("Front", 30);
        robot.AddChild("Visor").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Charcoal).At(0, 0.05f).Scale(0.44f, 0.2f).Layer("Front", 31);
        robot.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Red).At(0, 0.05f).Scale(0.18f).Layer("Front", 32);
        robot.AddChild("Mast").Quad(0.08f, 0.26f).Color(P.DarkStone).At(0, 0.6f).Layer("Front", 29);
        robot.AddChild("Rotor").Quad(1.3f, 0.09f).Color(P.DarkStone).At(0, 0.74f).Layer("Front", 30);
        foreach (float x in new[] { -0.34f, 0.34f })
        {
            robot.AddChild("Jet" + x).Quad(0.18f, 0.2f).Color(P.DarkStone).At(x, -0.6f).Layer("Front", 29);
            robot.AddChild("Flare" + x).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x9FE0FF).WithAlpha(0.8f)).At(x, -0.8f).Scale(0.12f, 0.18f).Layer("Front", 28);
        }
    }
}
