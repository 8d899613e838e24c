/*
 * Assembles the level's scene tree in code, with its positions, sprites, colliders, particles and
 * components, and adds two animated closing scenes to the catalog. Build makes the root, fills
 * World through one helper per group, then sets the tablet, vignette, fade and controller beside
 * it. The helpers create objects by name, use Then to hook up a built object's own children, and
 * use Link to reach others by full path. Names and paths are therefore the contract between
 * helpers: rename an object and its lookups must follow.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 339, the demon Lugran in the deepest hall of the dark castle. Crow and Vadar stand ready with their bows,
/// Zizo with his sword; Zave lies senseless on the floor before the demon. Every blow and every shot at the demon is
/// answered, and the attacker turns to stone; Zizo dropped on Zave wakes her at that price. Awake, Zave holds the key:
/// with the memory of the tablet she opens the broken tablet, whose six fragments the player puts together; its
/// light drives the demon back and sends a sword of light to Zizo.
/// </summary>
internal static class Level339Content
{
    public const int Id = 339;
    /// <summary>
    /// Height of the floor's upper edge, from which the figures' places are reckoned. Zave lies at
    /// -3.2 - 0.9 = -4.1, well inside the floor, which runs from -7.2 up to -3.2.
    /// </summary>
    public const float GroundY = -3.2f;
    public static readonly Vector2 LugranAt = new(1.9f, GroundY), ZizoAt = new(-0.6f, GroundY), CrowAt = new(-2.8f, GroundY),
        VadarAt = new(-1.65f, GroundY), ZaveAt = new(0.55f, GroundY - 0.9f), ZizoWakesAt = new(-0.15f, GroundY - 0.75f);

    /// <summary>Where the whole tablet comes to rest (its centre).</summary>
    public static readonly Vector2 TabletAt = new(0f, 1.4f);

    /// <summary>Each fragment's centre relative to the tablet's, in the tablet's art (0-2 the bottom row, 3-5 the top).</summary>
    public static readonly Vector2[] PieceCentre = { new(-1.2f, -0.6f), new(0f, -0.6f), new(1.2f, -0.6f), new(-1.2f, 0.6f), new(0f, 0.6f), new(1.2f, 0.6f) };

    /// <summary>Where each fragment lies when the tablet is shown (its centre on screen).</summary>
    public static readonly Vector2[] ScatteredAt = { new(1.6f, 2.3f), new(-1.7f, -0.9f), new(-1.6f, 2.2f), new(1.7f, -0.9f), new(0f, 0.7f), new(0f, -2.9f) };

    /// <summary>The crack points: the two fragments each joins, its id and its place on the tablet (from its centre).</summary>
    public static readonly (int A, int B, int Id, Vector2 At)[] Cracks =
    {
        (0, 1, 1, new(-0.59f, -0.6f)), (1, 2, 2, new(0.6f, -0.6f)), (3, 4, 3, new(-0.57f, 0.6f)), (4, 5, 4, new(0.6f, 0.6f)),
        (0, 3, 5, new(-1.2f, 0f)), (1, 4, 6, new(0f, 0.05f)), (2, 5, 7, new(1.2f, 0f)),
    };

    /// <summary>
    /// PieceSize equals the step between neighbouring centres in PieceCentre, 1.2 both across and
    /// up, so the six touch boxes tile a 3.6 by 2.4 tablet without gap or overlap. Change it only
    /// along with those centres.
    /// </summary>
    public const float PieceSize = 1.2f, ConnectLength = 0.7f;

    /// <summary>
    /// Prefix of the paths handed to Link. It must equal the root's name, which Build makes from
    /// Id, so "World/Zave" becomes "Level_id339/World/Zave". As a literal, it doesn't follow a
    /// change of Id.
    /// </summary>
    private const string At = "Level_id339/";

    /// <summary>
    /// Links don't depend on the order of the helper calls: Party already names ZaveOnFloor, which
    /// Zave creates later, so a path only has to exist once the tree is complete. What hangs under
    /// World moves and hides with it; what hangs on the root doesn't.
    /// </summary>
    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID339>(l =>
        {
            // If loading gives null, a bare LevelData carrying only the level number takes its
            // place, so data is set either way.
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
            // Each pair gives the name that code asks for, then the sound behind it. The list also
            // serves classes borrowed from level 338: LevelID338VadarFire asks for "Fire" on each
            // shot.
            StoryLevelKit.Sounds(l, ("Aura", "Shining"), ("ArrowHit", "Hit2"), ("LugranPower", "Monster1"), ("LugranAttack", "Strike"),
                ("ZizoAttack", "SwordHit"), ("ZaveHint", "Chime3"), ("SpellOfLight", "Chime5"), ("SpellOfLightExec", "Shining"),
                ("RootZone", "Crack"), ("Catch", "Landing2"), ("Stoned", "Shock"), ("Laugh", "Laugh2"), ("FinalAttackIdle", "Swing"),
                ("FinalAttack", "Sword4"), ("LugranDead", "Monster2"), ("LugranVanish", "Warp"), ("DeadLaugh", "Laugh2"),
                ("Win", "Cheer"), ("Dark", "DarkBell"), ("Celebrum", "Quake"), ("Fire", "Fire2"));
        });
        LevelsContent.Sky(root, P.Hex(0x140E1C), P.Hex(0x2A1E36));
        var world = root.AddChild("World").With<ShakeController>();
        Hall(world);
        Effects(world);
        Party(world);
        Zave(world);
        Demon(world);
        LightSword(world);
        Tablet(root);
        root.AddChild("Volume").With<Vignette>(v => { v.Intensity = 0f; v.Color = P.Hex(0x0C0612); v.Smoothness = 0.6f; });
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        Controller(root, fade);
        root.Link<LevelID339, LevelID339Controller>(At + "Controller", (l, c) => l.controller = c);
    }

    /// <summary>The demon's hall: dark walls with their courses, two pillars, a cracked floor and violet braziers.</summary>
    private static void Hall(ObjectBuilder world)
    {
        world.AddChild("Wall").Quad(9f, 14f).Color(P.Hex(0x2A2234)).Layer("Bg", 1);
        // Eight courses 1.1 apart, from -3.2 + 1.0 = -2.2 up to -2.2 + 7 × 1.1 = 5.5, one order
        // above the wall so that they show on it.
        for (int row = 0; row < 8; row++)
            world.AddChild("Course" + row).Quad(9f, 0.05f).Color(P.Hex(0x1E1828)).At(0, GroundY + 1.0f + row * 1.1f).Layer("Bg", 2);
        foreach (float x in new[] { -3.3f, 3.3f })
            world.AddChild("Pillar" + x).Quad(0.6f, 12f).Color(P.Hex(0x382E44)).At(x, 0).Layer("Bg", 3);
        foreach (float x in new[] { -2.2f, 2.2f })
        {
            var b = world.AddChild("Brazier" + x).At(x, 2.6f);
            b.AddChild("Bowl").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.5f, 0.22f).Color(P.Hex(0x4A4058)).Layer("Bg", 4);
            b.AddChild("Flame").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.5f).Color(P.Hex(0xB070FF)).At(0, 0.35f).Layer("Bg", 5);
        }
        // Centred 2 below GroundY because it is 4 high, which puts its upper edge on GroundY; a
        // new height moves the centre by half the change.
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x33293C)).At(0, GroundY - 2f).Layer("Bg", 3);
        world.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x1A1422)).At(0, GroundY).Layer("Bg", 4);
        foreach (var (x, y, turn) in new[] { (-1.2f, GroundY - 1.3f, 20f), (1.5f, GroundY - 1.7f, -15f), (2.8f, GroundY - 0.8f, 40f) })
            world.AddChild("Crack" + x).Quad(0.7f, 0.04f).Color(P.Hex(0x1A1422)).At(x, y).Rotate(turn).Layer("Bg", 4);
    }

    /// <summary>
    /// Depth-first search of the whole subtree: a child is tested before its own descendants, the
    /// first match wins, and t itself is not tested. It serves for the item in Zizo's hand, which
    /// lies somewhere inside the rig and not directly under Figure. Returns null when nothing
    /// matches.
    /// </summary>
    private static Transform? Below(Transform t, string name)
    {
        foreach (var child in t)
        {
            if (child.SceneObject.Name == name) return child;
            if (Below(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// The given colour's own alpha is replaced by a fixed 0.7, so the scene shows through. The
    /// object stays inactive as a template, and AutoDestroy limits a used one to life seconds.
    /// </summary>
    private static ObjectBuilder Spark(ObjectBuilder parent, string name, Color colour, float size, float life)
        => parent.AddChild(name).Sprite(ArtLibrary.Sprite("Circle")).Scale(size).Color(new Color(colour.R, colour.G, colour.B, 0.7f)).Layer("Front", 35)
            .With<AutoDestroy>(d => d.TimeToDestory = life).Inactive();

    /// <summary>
    /// The steady rate is zero, so all the particles come from the one burst at time 0. They live
    /// at most 0.7 seconds, and life must stay above that or they would be cut off before they have
    /// faded; callers pass 1.2 to 1.5.
    /// </summary>
    private static ObjectBuilder Burst(ObjectBuilder parent, string name, float radius, Color a, Color b, int count, float life)
        => parent.AddChild(name).Inactive().With<AutoDestroy>(d => d.TimeToDestory = life).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, count));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = radius;
            ps.StartLifetime = new MinMax(0.35f, 0.7f);
            ps.StartSpeed = new MinMax(1.5f, 3f);
            ps.StartSize = new MinMax(0.12f, 0.26f);
            ps.StartColor = a;
            ps.StartColor2 = b;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 36;
        });

    /// <summary>Motes that keep rising from a spot until stopped.</summary>
    private static ObjectBuilder Motes(ObjectBuilder parent, string name, float radius, Color a, Color b, float rate, string layer, int order)
        => parent.AddChild(name).With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.Duration = 1f;
            // About rate times the mean life are in the air at once: lives of 0.8 to 1.4 seconds
            // average 1.1, so DarkAura's 18 a second keeps about 20 motes alive.
            ps.EmissionRate = rate;
            ps.Shape = ParticleShape.Circle;
            ps.Radius = radius;
            ps.StartLifetime = new MinMax(0.8f, 1.4f);
            ps.StartSpeed = new MinMax(0.3f, 0.9f);
            ps.StartSize = new MinMax(0.1f, 0.24f);
            ps.StartColor = a;
            ps.StartColor2 = b;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = layer;
            ps.SortingOrder = order;
        });

    /// <summary>The effect templates, inactive: sparks, bursts and the shots.</summary>
    private static void Effects(ObjectBuilder world)
    {
        ArcherKit.Shot<Arrow>(world, "ArrowShot", "Arrow", 0.5f);
        // Level 338's targets first ask for the tag "Arrow", then tell fire from arrows by
        // component, so this shot needs both the tag and LevelID338VadarFire. Gravity is off
        // because that component moves the object along a straight line, and a downward pull would
        // take it off its course to the marker.
        world.AddChild("FireShot").Sprite(ArtLibrary.Sprite("Fire")).Scale(0.45f).Layer("Front", 40).Tag("Arrow").Rotate(0)
            .Collider(ColliderShape.Box(0.6f, 0.6f, trigger: true))
            .With<Rigidbody2D>(rb => { rb.GravityScale = 0f; rb.Mass = 1f; })
            .With<LevelID338VadarFire>().Inactive();
        Spark(world, "HitSpark", P.Hex(0xFFF0B0), 0.5f, 0.4f);
        Spark(world, "SlashSpark", P.Hex(0xE8F0FF), 0.9f, 0.5f);
        Burst(world, "EnergyBurst", 0.4f, P.Hex(0xC060FF), P.Hex(0x6A2A8A), 16, 1.5f);
        Burst(world, "DarkBlow", 0.6f, P.Hex(0x4A1A6A), P.Hex(0xA040E0), 22, 1.2f);
        Burst(world, "HintSpark", 0.3f, P.Gold, P.Lemon, 14, 1.2f);
        // Unlike the bursts, this has no AutoDestroy: its motes loop, and once shown it stays
        // until something switches it off.
        var aura = world.AddChild("CelebrumAura").Inactive();
        aura.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.4f).Color(new Color(0.18f, 0.05f, 0.25f, 0.55f)).Layer("Front", 33);
        Motes(aura, "Motes", 0.8f, P.Hex(0x3A0A5A), P.Hex(0x8A2AC0), 24f, "Front", 34);
        world.AddChild("FinalFlash").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.2f).Color(new Color(1f, 0.97f, 0.75f, 0.7f))
            .At(LugranAt.X, LugranAt.Y + 1.3f).Layer("Front", 32).With<AutoDestroy>(d => d.TimeToDestory = 4.5f).Inactive();
    }

    /// <summary>A stone figure of <paramref name="who"/> fallen, hidden until the demon's blow.</summary>
    private static void Stone(ObjectBuilder unit, string who, float scale, bool mirrored = false)
    {
        // Callers pass the scale they give the unit's own figure, 0.6 or 0.55, so that the statue
        // matches the body it replaces. It must stay a direct child called "Stone", because the
        // units' Then steps find it by that name.
        var stone = unit.AddChild("Stone").Scale(scale).Inactive();
        if (mirrored) stone.Mirror();
        LevelsContent.CastMember(stone, who + "Stone", 28);
        stone.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Down");
            LevelsContent.Dissolvable(go);
        });
    }

    /// <summary>
    /// Zizo and Vadar are unscaled unit objects with a scaled Figure and a hidden Stone below, so
    /// colliders and points on the unit are given in the world's units and don't shrink with the
    /// art. Then steps fill a unit's fields from its own children; bows and effects elsewhere come
    /// by Link.
    /// </summary>
    private static void Party(ObjectBuilder world)
    {
        // Zizo, dragged by the finger.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.6f, trigger: true).At(0, 0.8f))
            .With<LevelID339Zizo>(z => { z.defaultOrder = 40; z.dragOrder = 90; z.IsBackToPosition = true; });
        var zfig = zizo.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<CharacterBase>(zfig, "Zizo", 40);
        // A second box, 0.8 by 1.3 against the 1.0 by 1.6 on Zizo himself, both resting on his
        // feet. It sits on its own child so that the two colliders can be fetched apart.
        zizo.AddChild("HitArea").Collider(ColliderShape.Box(0.8f, 1.3f, trigger: true).At(0, 0.65f));
        Stone(zizo, "Zizo", 0.6f);
        // The glow of the sword of light: it goes into his hand with the sword, and its motes stop in the dark.
        Motes(zizo.AddChild("SwordGlow"), "Motes", 0.3f, P.Lemon, P.White, 14f, "Default", 60);
        zizo.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID339Zizo>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            z.chara = fig.GetComponent<CharacterBase>();
            z.hitArea = go.Transform.Find("HitArea")!.SceneObject.GetComponent<BoxCollider2D>();
            z.stoned = go.Transform.Find("Stone")!.SceneObject;
            PoseClipBaker.AddMove(fig, "WakeZaveUp", Poses.Get("Pointing"), 0.2f, 1.2f);
            PoseClipBaker.AddMove(fig, "CatchLightSword", StoryLevelKit.Carry, 0.25f, 0.8f);
            PoseClipBaker.AddMove(fig, "IdleWithSword", StoryLevelKit.SwingUp, 0.2f, 0.4f);
            PoseClipBaker.AddMove(fig, "SwordSurprise", Poses.Get("Surprise"), 0.1f, 1.5f);
            // The ordinary sword in his hand, and the sword of light that takes its place.
            var item = Below(fig.Transform, CastRig.Item)!;
            var sword = item.SceneObject.GetComponent<SpriteRenderer>()!;
            z.sword = sword;
            var blade = new SceneObject("LightBlade");
            // Attached without keeping its world position, so the blade takes the place and turn
            // of the item in the hand. With the same sprite one order higher it covers the
            // ordinary sword exactly, and its glow stays behind it at the sword's own order.
            blade.Transform.SetParent(item, false);
            var br = blade.AddComponent<SpriteRenderer>();
            br.Sprite = sword.Sprite;
            br.Color = new Color(1f, 0.96f, 0.62f);
            br.SortingOrder = sword.SortingOrder + 1;
            var glow = new SceneObject("Glow");
            glow.Transform.SetParent(blade.Transform, false);
            glow.Transform.LocalPosition = new Vector3(0, -0.35f, 0);
            glow.Transform.LocalScale = new Vector3(0.9f, 1.4f, 1f);
            var gr = glow.AddComponent<SpriteRenderer>();
            gr.Sprite = ArtLibrary.Sprite("Circle");
            gr.Color = new Color(1f, 0.95f, 0.6f, 0.35f);
            gr.SortingOrder = sword.SortingOrder;
            // Moves the motes from Zizo onto the blade, so they follow the hand and are shown and
            // hidden with it. After this, World/Zizo/SwordGlow no longer leads to them.
            var sg = go.Transform.Find("SwordGlow")!;
            sg.SetParent(blade.Transform, false);
            sg.LocalPosition = new Vector3(0, -0.35f, 0);
            z.lightSwordEffect = sg.SceneObject;
            blade.SetActive(false);
            z.lightSword = blade;
        }).Link<LevelID339Zizo>(At + "World/SlashSpark", (z, o) => z.attackEffect = o)
            .Link<LevelID339Zizo>(At + "World/FinalFlash", (z, o) => z.finalAttackEffect = o)
            .Link<LevelID339Zizo, LevelID339ZaveOnFloor>(At + "World/ZaveOnFloor", (z, f) => z.zaveOnFloor = f);

        // Crow and his arrows.
        var (crow, _) = ArcherKit.Build(world, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.55f, At + "World/ArrowShot", null);
        crow.With<LevelID339Crow>(c => { c.IsInactive = true; c.interaction = Unit.Interaction.None; c.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<LevelID339Crow>()!.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>())
            .Link<LevelID339Crow, BowController>(At + "World/CrowBow", (c, b) => c.bowController = b);
        Stone(crow, "Crow", 0.55f);
        crow.Then((go, _) => go.GetComponent<LevelID339Crow>()!.stoned = go.Transform.Find("Stone")!.SceneObject);

        // Vadar and his fire bow: the pull sets the marker, the release sends fire to it.
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y)
            .With<LevelID339Vadar>(v => { v.IsInactive = true; v.interaction = Unit.Interaction.None; v.FixedOrder = true; });
        StoryLevelKit.Member<CharacterBase>(vadar.AddChild("Figure").Scale(0.6f), "Vadar", 30);
        Stone(vadar, "Vadar", 0.6f);
        vadar.AddChild("Mouth").At(0.3f, 1.3f);
        vadar.Then((go, _) =>
        {
            var v = go.GetComponent<LevelID339Vadar>()!;
            v.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            v.stoned = go.Transform.Find("Stone")!.SceneObject;
        }).Link<LevelID339Vadar, BowController>(At + "World/VadarBow", (v, b) => v.bowController = b);
        // Vadar is given no collider here; this separate object at the same spot carries the 1.0
        // by 2.0 box for the touch. It borrows his Figure for the archer's animation and his Mouth
        // as the start of the shot, both by path, so those names must stay.
        var bow = world.AddChild("VadarBow").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.0f, 2.0f, trigger: true).At(0, 1.0f))
            .With<LevelID338BowControllerVadar>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.9f;
                b.arrowPower = 14f;
                b.MaxDistance = 9f;
                b.ShootSound = "";
                b.FixedOrder = true;
            })
            .Link<LevelID338BowControllerVadar, LevelID338VadarFire>(At + "World/FireShot", (b, f) => b.fire = f)
            .Link<LevelID338BowControllerVadar>(At + "World/TargetMark", (b, o) => b.targetIcon = o)
            .Link<LevelID338BowControllerVadar>(At + "World/Vadar/Mouth", (b, o) => b.arrowStartPos = o.Transform)
            .Link<LevelID338BowControllerVadar, SimpleAnimationController>(At + "World/Vadar/Figure", (b, a) => b.archerAnim = a);
        ArcherKit.AimView(bow, 0.9f, -1.3f, wire: true);
        world.AddChild("TargetMark").Sprite(ArtLibrary.Sprite("Ch3S/RuneCircleSmall")).Scale(0.4f).Color(P.Hex(0xFF8A4A)).Layer("Front", 44).Inactive();
    }

    /// <summary>Zave lying senseless before the demon, and Zave awake in her place, hidden until she wakes.</summary>
    private static void Zave(ObjectBuilder world)
    {
        // Must be a sibling of ZaveOnFloor, because the Then step below finds it through the
        // parent. It stands at (-0.15, -3.95), 0.7 to the left of Zave and slightly above her.
        LevelsContent.Marker(world, "ZizoWakes", ZizoWakesAt.X, ZizoWakesAt.Y);
        var floor = world.AddChild("ZaveOnFloor").At(ZaveAt.X, ZaveAt.Y).Collider(ColliderShape.Box(1.3f, 0.6f, trigger: true).At(0, 0.25f))
            .With<LevelID339ZaveOnFloor>();
        var lying = floor.AddChild("Figure").Scale(0.55f);
        StoryLevelKit.Member<CharacterBase>(lying, "Zave", 36);
        lying.Then((go, _) => LevelsContent.HoldPose(go, "Down"));
        floor.Then((go, _) =>
        {
            var f = go.GetComponent<LevelID339ZaveOnFloor>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            f.dead = fig.GetComponent<NoiseDead>();
            f.anim = fig;
            f.standingPoint = go.Transform.Parent!.Find("ZizoWakes");
        }).Link<LevelID339ZaveOnFloor, LevelID339Zave>(At + "World/Zave", (f, z) => f.zave = z);

        // Awake Zave shares place, scale 0.55 and order 36 with the lying one, so switching one
        // off and the other on swaps her without a jump. Change both together.
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Collider(ColliderShape.Box(0.9f, 1.3f, trigger: true).At(0, 0.65f))
            .With<LevelID339Zave>(z => z.FixedOrder = true).Inactive();
        var fig = zave.AddChild("Figure").Scale(0.55f);
        StoryLevelKit.Member<CharacterBase>(fig, "Zave", 36);
        fig.Then((go, _) => PoseClipBaker.AddMove(go, "Chanting", Poses.Get("Magic"), 0.35f, 0.8f, loop: true));
        // Hangs on Zave and not on her scaled Figure, so the offset is in full units and the light
        // doesn't follow the hand during the Chanting move.
        var light = zave.AddChild("Light").At(0.42f, 1.3f).Inactive();
        light.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.5f).Color(new Color(1f, 0.97f, 0.8f, 0.55f)).Layer("Front", 30);
        Motes(light, "Motes", 0.15f, P.Lemon, P.White, 20f, "Front", 31);
        zave.Then((go, _) =>
        {
            var z = go.GetComponent<LevelID339Zave>()!;
            z.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            z.lightOnStick = go.Transform.Find("Light")!.SceneObject;
        }).Link<LevelID339Zave>(At + "World/HintSpark", (z, o) => z.buttonEffect = o);
    }

    /// <summary>The demon with its aura, its wind-up point, its arrow target and the light that holds it at the end.</summary>
    private static void Demon(ObjectBuilder world)
    {
        // This box is 1.5 by 2.4 with its centre 1.2 up, so it starts at the feet. The Target
        // child covers the same rectangle in another way: the object itself is raised by 1.2 and
        // its box is centred on it. Resize both together.
        var lugran = world.AddChild("Lugran").At(LugranAt.X, LugranAt.Y).Collider(ColliderShape.Box(1.5f, 2.4f, trigger: true).At(0, 1.2f))
            .With<LevelID339DemonLugran>();
        // Mirror turns only the Figure; points beside it keep plain coordinates. EnergyPoint at
        // -0.6 therefore lies to the demon's left on screen, at (1.9 - 0.6, -3.2 + 2.3) = (1.3,
        // -0.9).
        var fig = lugran.AddChild("Figure").Scale(0.75f).Mirror();
        StoryLevelKit.Member<CharacterBase>(fig, "Lugran", 20);
        fig.Then((go, _) => PoseClipBaker.AddMove(go, "Pain", Poses.Get("Damage"), 0.15f, 0.8f, loop: true));
        lugran.AddChild("EnergyPoint").At(-0.6f, 2.3f);
        var light = lugran.AddChild("LightEffect").At(0, 1.3f).Inactive();
        light.AddChild("Ring").Sprite(ArtLibrary.Sprite("Ch3S/RuneCircleSmall")).Scale(1.6f).Color(new Color(1f, 0.92f, 0.55f, 0.8f)).Layer("Front", 12);
        light.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(2.6f).Color(new Color(1f, 0.95f, 0.7f, 0.3f)).Layer("Front", 11);
        lugran.AddChild("Target").At(0, 1.2f).Collider(ColliderShape.Box(1.5f, 2.4f, trigger: true))
            .With<LevelID339DemonLugranArrowTarget>(t => { t.hp = 0; t.allowOutofScreen = true; })
            .Link<LevelID339DemonLugranArrowTarget, LevelID339DemonLugran>(At + "World/Lugran", (t, l) => t.demonLugran = l)
            .Link<LevelID339DemonLugranArrowTarget>(At + "World/HitSpark", (t, o) => t.effect = o);
        // A child of World and not of the demon, so it neither follows him nor goes when he is
        // hidden; the controller holds it by its own path.
        Motes(world, "DarkAura", 1.1f, P.Hex(0x2A0A3A), P.Hex(0x7A2AA0), 18f, "Back", 9).At(LugranAt.X, LugranAt.Y + 1.3f);
        lugran.Then((go, _) =>
        {
            var l = go.GetComponent<LevelID339DemonLugran>()!;
            var t = go.Transform;
            var f = t.Find("Figure")!.SceneObject;
            l.chara = f.GetComponent<CharacterBase>();
            l.col = go.GetComponent<BoxCollider2D>();
            l.energyPoint = t.Find("EnergyPoint");
            l.lightEffect = t.Find("LightEffect")!.SceneObject;
            l.glowTargetSprites.AddRange(f.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
            // Two instances of the same Dissolve shader, one with a gold edge and one with a
            // violet one, so that changing a value on one during an effect leaves the other alone.
            l.glowMat = new Material(Shaders.Dissolve);
            l.glowMat.SetColor("_EdgeColor", new Color(1f, 0.9f, 0.5f, 1f));
            l.glowMat.SetFloat("_EdgeWidth", 0.25f);
            l.glowMat.SetFloat(Shaders.MixOpacity, 0.93f);
            l.noiseMat = new Material(Shaders.Dissolve);
            l.noiseMat.SetColor("_EdgeColor", new Color(0.75f, 0.3f, 1f, 1f));
            l.noiseMat.SetFloat("_EdgeWidth", 0.2f);
            l.noiseMat.SetFloat(Shaders.MixOpacity, 0.6f);
        }).Link<LevelID339DemonLugran>(At + "World/EnergyBurst", (l, o) => l.energyParticle = o)
            .Link<LevelID339DemonLugran>(At + "World/DarkBlow", (l, o) => l.attackParticle = o);
    }

    /// <summary>The sword of light, high above Zizo until the spell sends it down.</summary>
    private static void LightSword(ObjectBuilder world)
    {
        // Its height of 6.5 is repeated as the X of lightSwordYPosition in Controller; the two
        // have to be kept equal by hand.
        var sword = world.AddChild("LightSword").At(ZizoAt.X + 0.3f, 6.5f).Inactive();
        // Blade, guard and glow are grouped in Body while the motes stay outside it, so Body can
        // be hidden or turned without them. The guard sits at -0.65, the lower end of the 1.3
        // blade.
        var body = sword.AddChild("Body");
        body.AddChild("Blade").Quad(0.14f, 1.3f).Color(P.Hex(0xFFF4C0)).Layer("Front", 26);
        body.AddChild("Guard").Quad(0.5f, 0.1f).Color(P.Gold).At(0, -0.65f).Layer("Front", 27);
        body.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f, 1.8f).Color(new Color(1f, 0.95f, 0.65f, 0.35f)).Layer("Front", 25);
        Motes(sword, "Motes", 0.3f, P.Lemon, P.White, 16f, "Front", 28);
    }

    /// <summary>The broken tablet in front of the hall, hidden until Zave opens it: a veil, six fragments (each its stone
    /// with its share of the carving on one picture), the whole tablet and its flash. It lies on the front layer, over
    /// the hall and under the victory banner; nothing else shows on that layer while it is open.</summary>
    private static void Tablet(ObjectBuilder root)
    {
        var puzzle = root.AddChild("TabletPuzzle").Inactive().With<LevelID339TabletPuzzle>(p =>
        {
            p.connectDetectLength = ConnectLength;
            p.connectSound = StoryLevelKit.Sound("Switch2");
            p.completeSound = StoryLevelKit.Sound("Solved");
            p.completeSound2 = StoryLevelKit.Sound("Shining");
        });
        puzzle.AddChild("Veil").Quad(9f, 14f).Color(new Color(0.06f, 0.04f, 0.1f, 0.6f)).Layer("Front", -100);
        LevelsContent.Marker(puzzle, "FinalTarget", TabletAt.X, TabletAt.Y);
        // Reads PieceCentre and ScatteredAt by index, so both need at least TabletArt.Pieces
        // entries, in the order of the art.
        for (int i = 0; i < TabletArt.Pieces; i++)
        {
            var c = PieceCentre[i];
            var s = ScatteredAt[i];
            // A for loop has one variable for all its rounds, so the lambda captures this copy;
            // run after the loop, it would otherwise see the final i. index % 3 is the column:
            // fragments 1 and 4 both get bodyOrder 1.
            int index = i;
            // A fragment's origin is the centre of the whole tablet, not its own, hence the
            // subtraction. Piece 0 stands at (1.6 + 1.2, 2.3 + 0.6) = (2.8, 2.9), and its box,
            // offset by (-1.2, -0.6), comes out at (1.6, 2.3) as wanted. Fragments fit exactly
            // when their origins coincide.
            var piece = puzzle.AddChild("Piece" + i).At(s.X - c.X, s.Y - c.Y)
                .Quad(PieceSize, PieceSize).Color(new Color(1, 1, 1, 0)).Layer("Front", 4)
                .Collider(ColliderShape.Box(PieceSize, PieceSize, trigger: true).At(c.X, c.Y))
                .With<LevelID339TabletPuzzlePiece>(p => { p.bodyOrder = index % 3; p.FixedOrder = true; });
            piece.AddChild("Body").Sprite(ArtLibrary.Sprite(TabletArt.Body(i))).Layer("Front", 0);
            // A crack puts a point with the same id and the same local place on both its
            // fragments. As their origins are the tablet's centre, the two points meet when the
            // fragments fit. Piece 4 gets ids 3, 4 and 6, piece 0 gets 1 and 5.
            foreach (var (a, b, id, at) in Cracks)
                if (a == i || b == i)
                    piece.AddChild("Point" + id).At(at.X, at.Y).With<LevelID339TabletPuzzlePieceConnetPoint>(p => p.id = id);
            piece.Then((go, _) =>
            {
                var p = go.GetComponent<LevelID339TabletPuzzlePiece>()!;
                p.body = go.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>();
                p.touchArea = go.GetComponent<SpriteRenderer>();
            });
        }
        // Stands at the same spot as FinalTarget. Orders 40000 and 40001 lie far above those of
        // the fragments, so it covers them and the flash covers it; the flash, 3.56 by 2.36, stays
        // just inside the 3.6 by 2.4 outline.
        var whole = puzzle.AddChild("TabletComplete").At(TabletAt.X, TabletAt.Y).Inactive();
        whole.AddChild("Tablet").Sprite(ArtLibrary.Sprite(TabletArt.Whole)).Layer("Front", 40000);
        whole.AddChild("Flash").Quad(3.56f, 2.36f).Color(Color.White).Layer("Front", 40001);
        puzzle.Then((go, _) =>
        {
            var p = go.GetComponent<LevelID339TabletPuzzle>()!;
            p.finalTargetPos = go.Transform.Find("FinalTarget");
            // Piece 0 can stand for the assembled tablet because its origin is the common centre:
            // once that is on FinalTarget, the whole lies at TabletAt, (0, 1.4), in line with
            // TabletComplete.
            p.finalTargetPiece = go.Transform.Find("Piece0")!.SceneObject.GetComponent<LevelID339TabletPuzzlePiece>();
            var w = go.Transform.Find("TabletComplete")!;
            p.tabletComplete = w.SceneObject;
            p.tablectCompleteEffect = w.Find("Flash")!.SceneObject.GetComponent<SpriteRenderer>();
        }).Link<LevelID339TabletPuzzle, LevelID339Controller>(At + "Controller", (p, c) => p.controller = c);
    }

    private static void Controller(ObjectBuilder root, FadeCanvas fade)
    {
        // The controller sits outside the world: the world is hidden for the closing scenes, and its sequence goes on.
        root.AddChild("Controller").With<LevelID339Controller>(c =>
            {
                c.fade = fade;
                // Two heights in one Vector2, not a point: 6.5, where LightSword is built, and
                // -3.2 + 1.75 = -1.45 near the floor.
                c.lightSwordYPosition = new Vector2(6.5f, GroundY + 1.75f);
                c.darkColor = P.Hex(0x08040C);
                c.finalAttackWorldScale = 1.3f;
                // Applied to World together with the 1.3 scale, this takes the demon's chest from
                // (1.9, -1.9) to (1.9 × 1.3 - 1.6, -1.9 × 1.3 + 1.2) = (0.87, -1.27), nearer the
                // middle. Tune the two values as a pair.
                c.finalAttackWorldPos = new Vector3(-1.6f, 1.2f, 0f);
            })
            .Link<LevelID339Controller, LevelID339DemonLugran>(At + "World/Lugran", (c, l) => c.lugran = l)
            .Link<LevelID339Controller, LevelID339Crow>(At + "World/Crow", (c, u) => c.crow = u)
            .Link<LevelID339Controller, LevelID339Zizo>(At + "World/Zizo", (c, u) => c.zizo = u)
            .Link<LevelID339Controller, LevelID339Vadar>(At + "World/Vadar", (c, u) => c.vadar = u)
            .Link<LevelID339Controller, LevelID339Zave>(At + "World/Zave", (c, u) => c.zave = u)
            .Link<LevelID339Controller>(At + "World/LightSword", (c, o) => c.lightSword = o)
            .Link<LevelID339Controller>(At + "World/LightSword/Body", (c, o) => c.lightSwordBody = o)
            .Link<LevelID339Controller>(At + "World/DarkAura", (c, o) => c.darkAuraParticle = o)
            .Link<LevelID339Controller>(At + "World/CelebrumAura", (c, o) => c.celebrumDarkAura = o)
            .Link<LevelID339Controller, Vignette>(At + "Volume", (c, v) => c.volume = v)
            .Link<LevelID339Controller, ShakeController>(At + "World", (c, s) => c.shake = s)
            .Link<LevelID339Controller>(At + "World", (c, o) => c.world = o)
            .Link<LevelID339Controller, LevelID339TabletPuzzle>(At + "TabletPuzzle", (c, p) => c.tabletPuzzle = p);
    }

    // ---- the closing scenes ----

    public const string TimelinePath = LevelID339Controller.TimelinePath;

    /// <summary>
    /// Hands the catalog a builder for each closing scene under the controller's own path constant
    /// with 1 or 2 added, so both sides agree on the paths. Another scene needs its own number and
    /// builder here.
    /// </summary>
    public static void RegisterTimelines(ContentCatalog catalog)
    {
        catalog.AddKitTemplate(TimelinePath + 1, k => DarkRising(k));
        catalog.AddKitTemplate(TimelinePath + 2, k => PartyLooksUp(k));
    }

    /// <summary>
    /// The gradient changes only from top to bottom, so a strip 4 wide is enough and the scale of
    /// 24 can stretch it across without visible loss.
    /// </summary>
    private static ObjectBuilder Backdrop(ObjectBuilder scene, Color top, Color bottom)
        => scene.AddChild("Backdrop").Sprite(Sprite.Create(Art.VerticalGradient(top, bottom, 4, 128), 10f)).Scale(24f, 1.2f).Layer("Back", 0);

    /// <summary>The first scene: the dark castle under the night; a dark aura swells from its tower and two eyes open in it.</summary>
    private static void DarkRising(SceneKit k)
    {
        // Shared by the clip, its last scale key and the timeline; if they differed, the scene
        // would end before or after the movement.
        const float length = 4f;
        var scene = k.Object("Level_id339_Complete1");
        Backdrop(scene, P.Hex(0x1A0E26), P.Hex(0x3A1E40));
        // Parts of the castle are placed relative to -2.4. The tower's top is at -2.4 + 3.2 + 1.2
        // = 2.0, the height of the aura's centre, and the aura's order 2 keeps it behind the walls
        // at 3, so it swells from behind the tower.
        var castle = scene.AddChild("Castle").At(0, -2.4f);
        castle.AddChild("Keep").Quad(2.2f, 4.2f).Color(P.Hex(0x0C0810)).At(0, 0).Layer("Back", 3);
        castle.AddChild("Tower").Quad(0.9f, 2.4f).Color(P.Hex(0x0C0810)).At(0, 3.2f).Layer("Back", 3);
        castle.AddChild("Left").Quad(1.4f, 2.6f).Color(P.Hex(0x0C0810)).At(-1.8f, -0.8f).Layer("Back", 3);
        castle.AddChild("Right").Quad(1.4f, 2.6f).Color(P.Hex(0x0C0810)).At(1.8f, -0.8f).Layer("Back", 3);
        castle.AddChild("Window").Quad(0.24f, 0.36f).Color(P.Hex(0xB070FF)).At(0, 3.4f).Layer("Back", 4);
        scene.AddChild("Aura").Sprite(ArtLibrary.Sprite("Circle")).At(0, 2.0f).Scale(0.5f).Color(new Color(0.35f, 0.1f, 0.5f, 0.6f)).Layer("Back", 2);
        var eyes = scene.AddChild("Eyes").At(0, 2.6f).Inactive();
        foreach (var x in new[] { -0.6f, 0.6f })
            eyes.AddChild("Eye" + x).Sprite(ArtLibrary.Sprite("Circle")).At(x, 0).Scale(0.36f, 0.18f).Color(P.Hex(0xE0603A)).Layer("Back", 5);
        var keys = new AnimationClip("Level339DarkRising") { Length = length };
        keys.Scale("Aura", (0f, new Vector3(0.5f, 0.5f, 1)), (length, new Vector3(7f, 7f, 1)));
        keys.Active("Eyes", (0f, false), (2.2f, true));
        var tl = new TimelineAsset("Level339Complete1") { Duration = length };
        tl.Add(new AnimationTrack("Scene") { DefaultBindingPath = "" }).Add(keys, 0f);
        scene.With<TimelineDirector>(d => d.Asset = tl);
    }

    /// <summary>The second scene: the party in the ruined hall, looking up as the shadow spreads over the sky.</summary>
    private static void PartyLooksUp(SceneKit k)
    {
        const float length = 4f;
        var scene = k.Object("Level_id339_Complete2");
        Backdrop(scene, P.Hex(0x120A1A), P.Hex(0x2E2238));
        scene.AddChild("Ground").Quad(9f, 4f).Color(P.Hex(0x1E1826)).At(0, -4.6f).Layer("Back", 1);
        scene.AddChild("Shadow").Sprite(ArtLibrary.Sprite("Circle")).At(0, 6.5f).Scale(9f, 5f).Color(new Color(0.05f, 0.02f, 0.08f, 0.9f)).Layer("Back", 2);
        // Four figures 1.4 apart, from -2.1 to -2.1 + 3 × 1.4 = 2.1, make a row centred on 0;
        // another member would need a new start or step.
        float x = -2.1f;
        foreach (var who in new[] { "Crow", "Vadar", "Zizo", "Zave" })
        {
            var m = scene.AddChild(who).At(x, -2.6f).Scale(0.7f);
            LevelsContent.CastMember(m, who, 10);
            m.Then((go, _) => LevelsContent.HoldPose(go, "Surprise"));
            x += 1.4f;
        }
        var keys = new AnimationClip("Level339PartyLooksUp") { Length = length };
        // The key finds its object by the name "Shadow". Its first value repeats the built
        // position, so nothing jumps at the start, and the shadow then sinks 3.3 in 4 seconds.
        keys.Position("Shadow", (0f, new Vector3(0, 6.5f, 0)), (length, new Vector3(0, 3.2f, 0)));
        var tl = new TimelineAsset("Level339Complete2") { Duration = length };
        tl.Add(new AnimationTrack("Scene") { DefaultBindingPath = "" }).Add(keys, 0f);
        scene.With<TimelineDirector>(d => d.Asset = tl);
    }
}
