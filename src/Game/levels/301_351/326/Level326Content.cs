using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 326, the stone monster's pass: the monster blocks the way, a great stone shield held before it and a
/// glowing core set in the top of its head. Zave throws fireballs but has no fire; the torch on the ledge is unlit.
/// Vadar, carried off his spot, flies, and held still breathes fire: fire in the torch lights it. A line from the
/// torch to Zave lights her staff, and a touch away from her throws. From the ground every throw at the core meets
/// the shield; carried up on Vadar's back she throws down into the core, and the monster crumbles.
/// </summary>
internal static class Level326Content
{
    public const int Id = 326;
    public const float GroundY = -3.9f;
    public static readonly Vector2 ZaveAt = new(-2.9f, GroundY), VadarAt = new(-1.1f, GroundY), MonsterAt = new(2.45f, GroundY);
    public static readonly Vector2 TorchAt = new(-1.9f, 1.2f);

    /// <summary>The box round the torch's cup that the fire must land in.</summary>
    public static readonly Vector2 TorchArea = new(1.0f, 1.0f);

    /// <summary>The monster's core, on top of its head, and the shield's box (centre and size), in world units.</summary>
    public static readonly Vector2 CoreAt = new(2.45f, -1.35f), CoreSize = new(0.6f, 0.45f);
    public static readonly Vector2 ShieldAt = new(1.3f, -2.1f), ShieldSize = new(0.55f, 3.6f);

    public const float VadarScale = 0.7f, ZaveScale = 0.62f;

    /// <summary>Vadar's mouth in his own units (he faces right), and what is added to it in flight.</summary>
    public static readonly Vector2 Mouth = new(0.55f, 1.5f);
    public static readonly Vector3 FlyingFireOffset = new(0.3f, 0.4f, 0);

    private const string At = "Level_id326/World/";
    // The staff's orb is painted 96 pixels above the hand holding it; the flame stands just below its centre.
    private const float StaffOrbAbovePivot = 90f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8AA8C8), P.Hex(0xD8C8B0),
            ("Wing", "Wing"), ("Fire", "Fire2"), ("RepelFire", "Bound"), ("FinalAttack", "Shock"), ("Monster", "Monster2"),
            ("Damage", "Hit"), ("Down", "Fall"));
        var world = root.AddChild("World").With<LevelID326Controller>()
            .Link<LevelID326Controller, LevelID326Vadar>("Vadar", (c, v) => c.vadar = v)
            .Link<LevelID326Controller, LevelID326Zave>(At + "Zave", (c, z) => c.zave = z)
            .Link<LevelID326Controller, LevelID326LineDrawer>(At + "Drawer", (c, d) => c.lineDrawer = d)
            .Link<LevelID326Controller, LevelID326Torch>(At + "Torch", (c, t) => c.torch = t)
            .Link<LevelID326Controller, LevelID326Enemy>(At + "Monster", (c, e) => c.enemy = e)
            .Link<LevelID326Controller, HitEffect>(At + "HitEffect", (c, h) => c.hitEffect = h);
        Pass(world);
        Torch(world);
        Monster(world);
        Vadar(world);
        Zave(world);
        Effects(world);
    }

    /// <summary>The mountain pass: cliffs either side, a ledge for the torch, the path and a few stones.</summary>
    private static void Pass(ObjectBuilder world)
    {
        world.AddChild("CliffL").Quad(2.4f, 12f).Color(P.Hex(0x7A6E64)).At(-4.1f, 1f).Layer("Bg", 2);
        world.AddChild("CliffR").Quad(1.6f, 12f).Color(P.Hex(0x6E645A)).At(4.6f, 1f).Layer("Bg", 2);
        for (int i = 0; i < 5; i++)
            world.AddChild("Strata" + i).Quad(2.4f, 0.06f).Color(P.Hex(0x625850)).At(-4.1f, -2.5f + 1.6f * i).Layer("Bg", 3);
        world.AddChild("Ledge").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8A7C70)).At(TorchAt.X - 1.0f, TorchAt.Y - 0.75f).Scale(2.2f / 1.12f, 0.35f / 1.12f).Layer("Bg", 4);
        world.AddChild("Ground").Quad(10f, 5f).Color(P.Hex(0xB09A7C)).At(0, GroundY - 2.5f).Layer("Bg", 5);
        world.AddChild("GroundEdge").Quad(10f, 0.12f).Color(P.Hex(0x8A7458)).At(0, GroundY).Layer("Bg", 6);
        world.AddChild("Path").Quad(10f, 0.5f).Color(P.Hex(0xC4B08E)).At(0, GroundY - 0.55f).Layer("Bg", 6);
        foreach (var (x, s) in new[] { (-2.0f, 0.3f), (0.4f, 0.22f), (3.9f, 0.35f) })
            world.AddChild("Stone" + x).Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x9A8A78)).At(x, GroundY - 1.2f).Scale(s).Layer("Back", 2);
    }

    /// <summary>The torch on the ledge, its box for the fire, its snap point and the line drawn from it.</summary>
    private static void Torch(ObjectBuilder world)
    {
        var torch = world.AddChild("Torch").At(TorchAt.X, TorchAt.Y).Collider(ColliderShape.Box(TorchArea.X, TorchArea.Y, trigger: true).At(0, 0.1f))
            .With<LevelID326Torch>()
            .Link<LevelID326Torch>("./Fire", (t, o) => t.fire = o)
            .Link<LevelID326Torch, LineSnapPoint>("./Snap", (t, s) => t.snapPoint = s)
            .Link<LevelID326Torch, LevelID326LineDrawer>(At + "Drawer", (t, d) => t.lineDrawer = d)
            .Link<LevelID326Torch, LevelID326Controller>("World", (t, c) => t.controller = c)
            .Then((go, _) => go.GetComponent<LevelID326Torch>()!.col = go.GetComponent<BoxCollider2D>());
        // A cold torch standing in the ledge: its pole, its cup and the dark pitch in it.
        torch.AddChild("Pole").Quad(0.12f, 0.7f).Color(P.Hex(0x6A4A30)).At(0, -0.35f).Layer("Back", 8);
        torch.AddChild("Cup").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A5058)).At(0, 0.05f).Scale(0.46f, 0.3f).Layer("Back", 9);
        torch.AddChild("Band").Quad(0.4f, 0.05f).Color(P.Hex(0x3A3238)).At(0, -0.02f).Layer("Back", 10);
        torch.AddChild("Pitch").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x2A2024)).At(0, 0.15f).Scale(0.34f, 0.12f).Layer("Back", 10);
        var fire = torch.AddChild("Fire").Inactive();
        fire.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.75f, 0.3f, 0.25f)).At(0, 0.35f).Scale(1.1f).Layer("Back", 7);
        fire.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).At(0, 0.4f).Scale(0.45f).Layer("Back", 10);
        torch.AddChild("Snap").At(0, 0.3f).With<LineSnapPoint>(s => s.id = 1);

        var drawer = world.AddChild("Drawer").At(TorchAt.X, TorchAt.Y + 0.1f).Collider(ColliderShape.Box(1.4f, 1.6f))
            .With<LevelID326LineDrawer>(d =>
            {
                d.snapPointOnly = true;
                d.isCheckSnapToLine = true;
                d.snapDistance = 0.8f;
                d.FixedOrder = true;
            })
            .Link<LevelID326LineDrawer, LineRenderer>("./Line0", (d, r) => d.lineRenderers.Add(r))
            .Link<LevelID326LineDrawer, LevelID326Controller>("World", (d, c) => d.controller = c);
        drawer.AddChild("Line0").With<LineRenderer>(r =>
        {
            r.StartWidth = r.EndWidth = 0.12f;
            r.StartColor = r.EndColor = P.Hex(0xFF9A30);
            r.SortingOrder = 70;
        });
    }

    /// <summary>The stone monster: its body (the box Vadar and Zave must not touch), the shield it holds before it,
    /// its helm and the glowing core on top of its head, each a fireball target.</summary>
    private static void Monster(ObjectBuilder world)
    {
        var monster = world.AddChild("Monster").At(MonsterAt.X, MonsterAt.Y).Collider(ColliderShape.Box(1.6f, 2.9f, trigger: true).At(0.1f, 1.45f))
            .With<LevelID326Enemy>()
            .Link<LevelID326Enemy, LevelID326Controller>("World", (e, c) => e.controller = c);
        var figure = monster.AddChild("Figure").Mirror().Scale(1.05f);
        StoryLevelKit.Member<CharacterBase>(figure, "StoneGolem", 20).Then((go, _) =>
            PoseClipBaker.AddMove(go, "Attack", Poses.Get("Attack"), 0.15f, 0.3f));
        monster.Then((go, _) =>
        {
            var e = go.GetComponent<LevelID326Enemy>()!;
            e.col = go.GetComponent<BoxCollider2D>();
            e.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            // The shield and the core crumble away with it.
            e.chara!.dead = LevelsContent.Dissolvable(go);
        });

        var shieldLocal = ShieldAt - MonsterAt;
        var shield = monster.AddChild("Shield").At(shieldLocal.X, shieldLocal.Y);
        shield.AddChild("Slab").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x6A6A72)).Scale(ShieldSize.X / 1.12f, ShieldSize.Y / 1.12f).Layer("Back", 40);
        shield.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4E4E58)).Scale((ShieldSize.X - 0.2f) / 1.12f, (ShieldSize.Y - 0.3f) / 1.12f).Layer("Back", 41);
        shield.AddChild("Boss").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A8A94)).At(0, 0.6f).Scale(0.3f).Layer("Back", 42);

        var coreLocal = CoreAt - MonsterAt;
        var core = monster.AddChild("Core").At(coreLocal.X, coreLocal.Y);
        // Set in the crown of its head, in front of the figure.
        core.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.3f, 0.3f, 0.35f)).Scale(0.75f, 0.5f).Layer("Front", 30);
        core.AddChild("Gem").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE8303C)).Scale(0.38f, 0.28f).Layer("Front", 31);
        core.AddChild("Shine").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFB0B0)).At(-0.07f, 0.05f).Scale(0.1f, 0.07f).Layer("Front", 32);

        // The core takes a hit before anything under it; the rest of the monster throws fire back.
        Target(monster, "CoreTarget", coreLocal, CoreSize, true);
        Target(monster, "ShieldTarget", shieldLocal, ShieldSize, false);
        Target(monster, "BodyTarget", new Vector2(0.1f, 1.1f), new Vector2(1.6f, 2.2f), false);
    }

    private static void Target(ObjectBuilder monster, string name, Vector2 at, Vector2 size, bool core)
    {
        monster.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(size.X, size.Y, trigger: true))
            .With<LevelID326EnemyFireballTarget>(t => t.IsCore = core)
            .Link<LevelID326EnemyFireballTarget, LevelID326Enemy>(At + "Monster", (t, e) => t.enemy = e)
            .Link<LevelID326EnemyFireballTarget>(At + "Repel", (t, o) => t.firePrefab = o)
            .Then((go, _) => go.GetComponent<LevelID326EnemyFireballTarget>()!.col = go.GetComponent<BoxCollider2D>());
    }

    private static void Vadar(ObjectBuilder world)
    {
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Scale(VadarScale).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30).With<LevelID326Vadar>(v =>
        {
            v.IsBackToPosition = false;
            v.defaultOrder = 30;
            v.dragOrder = 60;
            v.flyingFireOffset = FlyingFireOffset;
        }).Then((go, _) =>
        {
            var v = go.GetComponent<LevelID326Vadar>()!;
            v.chara = go.GetComponent<CharacterBase>();
            v.firePos = go.Transform.Find("Mouth")!;
            var fly = Poses.Get("Flying");
            PoseClipBaker.AddMove(go, "FireIdle", Poses.Get("Breathe"), 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Flying_FireIdle", Level303Content.Aloft(fly, Poses.Get("Breathe")), 0.15f, 0.6f);
            PoseClipBaker.AddMove(go, "Flying_Fire", Level303Content.Aloft(fly, Poses.Get("Fire")), 0.1f, 0.5f);
            var box = go.Transform.Find("FlyingBox")!.SceneObject.GetComponent<BoxCollider2D>()!;
            v.colForFlying = box;
            box.Enabled = false;
        })
            .Link<LevelID326Vadar>(At + "Breath", (v, o) => v.firePrefab = o)
            .Link<LevelID326Vadar, LevelID326ZaveOnBack>("./ZaveOnBack", (v, z) => v.zaveOnBack = z)
            .Link<LevelID326Vadar, LevelID326Controller>("World", (v, c) => v.controller = c);
        vadar.AddChild("Mouth").At(Mouth.X, Mouth.Y);
        vadar.AddChild("FlyingBox").Collider(ColliderShape.Box(1.9f, 2.2f, trigger: true).At(0, 1.3f));
        ZaveOnBack(vadar);
        world.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.6f).Layer("Front", 50)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
    }

    /// <summary>Zave riding on Vadar's back: her resting look, her throwing look, the flame on her staff.</summary>
    private static void ZaveOnBack(ObjectBuilder vadar)
    {
        var rider = vadar.AddChild("ZaveOnBack").At(-0.25f, 1.7f).Inactive()
            .With<LevelID326ZaveOnBack>()
            .Link<LevelID326ZaveOnBack>("./Idle", (z, o) => z.idleImage = o)
            .Link<LevelID326ZaveOnBack>("./Magic", (z, o) => z.magicImage = o)
            .Link<LevelID326ZaveOnBack, LineSnapPoint>("./Snap", (z, s) => z.snapPoint = s)
            .Link<LevelID326ZaveOnBack, Fireball>(At + "Fireball", (z, f) => z.fireballPrefab = f)
            .Link<LevelID326ZaveOnBack, BoxCollider2D>(At + "Vadar", (z, c) => z.fireUnableRects.Add(c))
            .Link<LevelID326ZaveOnBack, BoxCollider2D>(At + "Drawer", (z, c) => z.fireUnableRects.Add(c));
        float s = ZaveScale / VadarScale * 0.85f;
        var idle = rider.AddChild("Idle").Scale(s);
        StoryLevelKit.Member<ZaveCore>(idle, "Zave", 45);
        var magic = rider.AddChild("Magic").Scale(s).Inactive();
        StoryLevelKit.Member<ZaveCore>(magic, "Zave", 45).Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Magic", Poses.Get("Magic"), 0.1f, 1f);
            go.GetComponent<CharacterBase>()!.PlayAnimSimple("Magic");
        });
        rider.AddChild("Snap").At(0, 0.8f).With<LineSnapPoint>();
        rider.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 60).Inactive();
        rider.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID326ZaveOnBack>()!;
            z.fireOnStick = PutOnStaff(go.Transform.Find("Idle")!, go.Transform.Find("StaffFire")!);
        });
    }

    private static void Zave(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(ZaveScale).Collider(ColliderShape.Box(1.5f, 2.5f).At(0, 1.25f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 40).With<LevelID326Zave>(u =>
        {
            u.defaultOrder = 40;
            u.dragOrder = 80;
            u.IsBackToPosition = true;
        }).Then((go, _) =>
        {
            var z = go.GetComponent<LevelID326Zave>()!;
            z.zave = go.GetComponent<ZaveCore>();
            PoseClipBaker.AddMove(go, "Magic", Poses.Get("Magic"), 0.1f, 0.4f);
            PoseClipBaker.AddMove(go, "Damage", Poses.Get("Damage"), 0.1f, 0.6f);
            z.fireOnStick = PutOnStaff(go.Transform, go.Transform.Find("StaffFire")!);
        })
            .Link<LevelID326Zave, LineSnapPoint>("./Snap", (z, s) => z.snapPoint = s)
            .Link<LevelID326Zave, Fireball>(At + "Fireball", (z, f) => z.fireballPrefab = f)
            .Link<LevelID326Zave, LevelID326Controller>("World", (z, c) => z.controller = c)
            .Link<LevelID326Zave, BoxCollider2D>(At + "Vadar", (z, c) => z.fireUnableRects.Add(c))
            .Link<LevelID326Zave, BoxCollider2D>(At + "Drawer", (z, c) => z.fireUnableRects.Add(c));
        zave.AddChild("Snap").At(0, 1.3f).With<LineSnapPoint>();
        zave.AddChild("StaffFire").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.3f).Layer("Front", 40).Inactive();
    }

    /// <summary>Moves the flame onto the orb of the staff the figure holds, keeping its size on screen.</summary>
    private static SceneObject PutOnStaff(Transform figure, Transform fire)
    {
        var staff = figure.Find(CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item)!;
        var size = fire.LossyScale;
        fire.SetParent(staff, false);
        fire.LocalPosition = new Vector3(0, StaffOrbAbovePivot / ArtLibrary.PixelsPerUnit, 0);
        var parent = staff.LossyScale;
        fire.LocalScale = new Vector3(size.X / parent.X, size.Y / parent.Y, 1);
        return fire.SceneObject;
    }

    /// <summary>The fireball, the spark where the armour throws one back, and the knock-back's hit.</summary>
    private static void Effects(ObjectBuilder world)
    {
        var ball = world.AddChild("Fireball").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Fire2"))
            .Child("Flame", b => b.Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90).Scale(0.45f).Layer("Front", 45))
            .Inactive();
        foreach (var t in new[] { "CoreTarget", "ShieldTarget", "BodyTarget" })
            ball.Link<Fireball, LevelID326EnemyFireballTarget>(At + "Monster/" + t, (f, x) => f.targets.Add(x));
        world.AddChild("Repel").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.7f).Layer("Front", 55)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.4f).Inactive();
        var fx = world.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Scale(0.9f).Color(P.White).Layer("Overlay", 0).Inactive().With<HitEffect>();
        fx.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
        });
    }
}
