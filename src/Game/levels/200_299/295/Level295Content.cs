/*
 * Builds the scene of the gas balloon level in code: the scenery, the areas the rules are tested
 * against, and the units that can be held or struck. Build creates World with its controller
 * first, lets one helper add each unit, then links the children into the controller by path, so
 * object names such as "GasZone" must match those paths. The units are linked back to the
 * controller through "/World". During play they report to it, and it tests their hit points
 * against the gas area placed here. Pictures, colliders and rules share the constants at the top.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 295, the gas balloon: three Flymen hover over the marsh where Zizo and Vadar stand, and a gas outlet sticks
/// out of the ground. Whoever is dropped on the Flymen is dodged and struck back. Held, the outlet blows a balloon
/// of gas; let go once it is full, it bursts and floods the ground, killing the Flymen and anyone down there. Zizo
/// must ride on Vadar's back, and Vadar must hover above the gas but below the Flymen.
/// </summary>
internal static class Level295Content
{
    public const int Id = 295;
    /// <summary>
    /// The gas reaches up to -1.4 and the Flymen's area begins at 0.8, which leaves a band 2.2 high
    /// between them for Vadar to wait in. TimeToExplosion is in seconds and is handed to the
    /// outlet.
    /// </summary>
    public const float GroundY = -3.2f, GasTop = -1.4f, EnemyBottom = 0.8f, EnemyTop = 3.4f, TimeToExplosion = 2.5f;
    public static readonly Vector2 ZizoAt = new(-2.5f, GroundY), VadarAt = new(-0.9f, GroundY), OutletAt = new(2.4f, GroundY), AttackAt = new(0.2f, -0.9f);
    /// <summary>
    /// One Flyman is built per entry, and the index also names him, sets his draw order and mirrors
    /// number 1. Keep entries inside the Flymen's area (x -4 to 4, y 0.8 to 3.4), because drops are
    /// tested against that box and not against the Flymen.
    /// </summary>
    public static readonly Vector2[] FlymenAt = { new(-1.9f, 1.5f), new(0.3f, 2.5f), new(2.2f, 1.4f) };

    /// <summary>Vadar's box (from his feet) and the point of him the gas is tested at.</summary>
    public static readonly Vector2 VadarSize = new(1.1f, 1.8f);
    /// <summary>
    /// Measured from his feet, so it decides how high he must hover: with the gas top at -1.4 his
    /// feet must be above -2.6. His box is 1.8 tall, so its top stays under 0.8 only while his feet
    /// are below -1.0. Standing at -3.2, the point is at -2.0, in the gas.
    /// </summary>
    public const float VadarHitY = 1.2f;

    private const string Root = "Level_id295/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key the level's scripts pass to PlaySEInList, so
        // renaming one here means changing those calls too.
        var root = LevelFrame.Story(k, Id, P.Hex(0x9AA6C8), P.Hex(0xE4DCC0),
            ("Balloon", "Breathe"), ("Puff", "Pashi"), ("Explosion", "SmallBomb"), ("Dodge", "Swing"), ("Wing", "Wing"));
        var world = root.AddChild("World").With<LevelID295Controller>();
        Marsh(world);
        // Centre and height follow from the two limits: (0.8 + 3.4) / 2 = 2.1 and 3.4 - 0.8 = 2.6.
        world.AddChild("EnemyRect").At(0, (EnemyBottom + EnemyTop) / 2f).Collider(ColliderShape.Box(8f, EnemyTop - EnemyBottom, trigger: true));
        // Starts 2 below GroundY so that anyone standing is well inside: from -5.2 up to -1.4,
        // centre -3.3, height 3.8. The gas picture in Outlet repeats this sum, so change both
        // together.
        world.AddChild("GasZone").At(0, (GasTop + GroundY - 2f) / 2f).Collider(ColliderShape.Box(10f, GasTop - (GroundY - 2f), trigger: true));
        LevelsContent.Marker(world, "AttackPos", AttackAt.X, AttackAt.Y);
        // Stays inactive as a template. ShowHit copies it and shows the copy at this position, 1.5
        // above the spot where an attacker is placed.
        world.AddChild("HitEffect").Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon).Scale(0.7f).At(AttackAt.X, AttackAt.Y + 1.5f).Layer("Front", 40)
            .With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
            }).Inactive();
        for (int i = 0; i < FlymenAt.Length; i++) Flyman(world, i);
        Zizo(world);
        Vadar(world);
        Outlet(world);

        // The Flymen are gathered by type, inactive ones included, so an extra entry in FlymenAt
        // reaches the enemies list without another link.
        world.Link<LevelID295Controller, LevelID295Zizo>("./Zizo", (c, z) => c.zizo = z)
            .Link<LevelID295Controller, LevelID295Vadar>("./Vadar", (c, v) => c.vadar = v)
            .Link<LevelID295Controller, BoxCollider2D>("./EnemyRect", (c, b) => c.enemyRect = b)
            .Link<LevelID295Controller, BoxCollider2D>("./GasZone", (c, b) => c.gasZone.Add(b))
            .Link<LevelID295Controller, Transform>("./AttackPos", (c, t) => c.attackPos = t)
            .Link<LevelID295Controller, HitEffect>("./HitEffect", (c, h) => c.hitEffect = h)
            .Then((go, _) => go.GetComponent<LevelID295Controller>()!.enemies.AddRange(go.GetComponentsInChildren<LevelID295Flyman>(true)));
    }

    /// <summary>The marsh: a far line of reeds, the muddy ground and a few pools.</summary>
    private static void Marsh(ObjectBuilder world)
    {
        world.AddChild("FarBank").Quad(10f, 1.2f).Color(P.Hex(0x7E8E6A)).At(0, GroundY + 0.9f).Layer("Bg", 1);
        for (int i = 0; i < 9; i++)
            world.AddChild("Reed" + i).Sprite(ArtLibrary.Sprite("Bush")).Scale(0.45f + (i % 3) * 0.1f).Color(P.Hex(0x6E8A52))
                .At(-3.8f + i * 0.95f, GroundY + 1.3f).Layer("Bg", 2);
        // Five high and centred 2.5 below GroundY, so its top edge is the line the units stand on.
        world.AddChild("Ground").Quad(10f, 5f).Color(P.Hex(0x6E5E44)).At(0, GroundY - 2.5f).Layer("Bg", 3);
        world.AddChild("Pool").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.6f, 0.3f).Color(P.Hex(0x5E7A6A)).At(0.8f, GroundY - 0.9f).Layer("Bg", 4);
        world.AddChild("Pool2").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.0f, 0.22f).Color(P.Hex(0x5E7A6A)).At(-2.6f, GroundY - 1.5f).Layer("Bg", 4);
    }

    /// <summary>A Flyman: its picture with the clips it plays ("Default", "Dodge" aside, "Attack" a dive, "Dead"),
    /// and the pose it takes while dodging and striking.</summary>
    private static void Flyman(ObjectBuilder world, int i)
    {
        var at = FlymenAt[i];
        string name = "Flyman" + i;
        // A sibling of the Flyman rather than a child, so it stays put when CoStrike moves him
        // onto it. Number 1 steps right and the others left: Flyman 0 at (-1.9, 1.5) strikes from
        // (-2.7, 0.9).
        var attack = LevelsContent.Marker(world, name + "Attack", at.X + (i == 1 ? 0.9f : -0.8f), at.Y - 0.6f);
        attack.Rotate(i == 1 ? -20f : 20f);
        var flyman = world.AddChild(name).At(at.X, at.Y).With<LevelID295Flyman>(f => f.SortOrder = 20 + 5 * i);
        var figure = flyman.AddChild("Figure").Sprite(ArtLibrary.Sprite(DragonMouthArt.Flyman)).Scale(i == 1 ? -0.75f : 0.75f, 0.75f).Layer("Front", 20 + 5 * i);
        var player = figure.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.2f }
            .Position("", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0.12f, 0)), (1.2f, Vector3.Zero)), "Default");
        // These offsets move the Figure child, on top of the move CoStrike gives its parent. Dodge
        // ends at (0.3, 0.2), where Attack begins, so the two join without a jump, and its 0.25 s
        // equals the first wait of CoAttack.
        player.AddClip(new AnimationClip("Dodge") { WrapMode = ClipWrapMode.Once, Length = 0.25f }
            .Position("", (0f, Vector3.Zero), (0.25f, new Vector3(0.3f, 0.2f, 0))), "Dodge");
        player.AddClip(new AnimationClip("Attack") { WrapMode = ClipWrapMode.Once, Length = 0.5f }
            .Position("", (0f, new Vector3(0.3f, 0.2f, 0)), (0.2f, new Vector3(-0.2f, -0.6f, 0)), (0.5f, Vector3.Zero)), "Attack");
        player.AddClip(new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once, Length = 1f }
            .Rotation("", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 70f))), "Dead");
        figure.With<SimpleAnimationController>(a => a.anim = player);
        flyman.Link<LevelID295Flyman, Transform>("/World/" + name + "Attack", (f, t) => f.myAttackPos = t)
            .Then((go, _) =>
            {
                var fig = go.Transform.Find("Figure")!.SceneObject;
                var chara = fig.AddComponent<CharacterBase>();
                chara.anim = fig.GetComponent<SimpleAnimationController>();
                chara.dead = LevelsContent.Dissolvable(fig);
                go.GetComponent<LevelID295Flyman>()!.chara = chara;
            });
    }

    private static void Zizo(ObjectBuilder world)
    {
        // The box is raised by half its height, so the unit's position is its feet. The tests for
        // mounting Vadar use that position.
        var unit = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(0.9f, 1.6f).At(0, 0.8f))
            .With<LevelID295Zizo>(z =>
            {
                z.IsBackToPosition = true;
                z.defaultOrder = 40;
            });
        var figure = unit.AddChild("Figure").Scale(0.6f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 40);
        unit.AddChild("HitPoint").At(0, 0.6f);
        unit.Link<LevelID295Zizo, LevelID295Controller>("/World", (z, c) => z.controller = c)
            .Link<LevelID295Zizo, Zizo>("./Figure", (z, c) => z.zizo = c)
            .Link<LevelID295Zizo, Transform>("./HitPoint", (z, t) => z.hitPoint = t);
    }

    private static void Vadar(ObjectBuilder world)
    {
        var unit = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(VadarSize.X, VadarSize.Y).At(0, VadarSize.Y / 2f))
            .With<LevelID295Vadar>(v =>
            {
                v.IsBackToPosition = true;
                v.defaultOrder = 60;
            });
        var figure = unit.AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 60);
        // Only a picture of Zizo in a held pose. CarryZizo turns it on while the real Zizo unit is
        // switched off, so one of the two is visible at a time.
        var rider = unit.AddChild("ZizoOnBack").At(-0.25f, 0.75f).Scale(0.42f).Inactive();
        StoryLevelKit.Member<CharacterBase>(rider, "Zizo", 58);
        rider.Then((go, _) => LevelsContent.HoldPose(go, "Win"));
        // Zizo's EndDrag tests his feet against this area, which spans 0.7 to each side of Vadar
        // and from 0.3 below his feet to 1.5 above. With Vadar at his starting place that is x
        // -1.6 to -0.2, so Zizo at -2.5 begins outside it.
        unit.AddChild("DropArea").At(0, 0.6f).Collider(ColliderShape.Box(1.4f, 1.8f, trigger: true));
        unit.AddChild("HitPoint").At(0, VadarHitY);
        unit.Link<LevelID295Vadar, LevelID295Controller>("/World", (v, c) => v.controller = c)
            .Link<LevelID295Vadar, CharacterBase>("./Figure", (v, c) => v.chara = c)
            .Link<LevelID295Vadar>("./ZizoOnBack", (v, o) => v.zizoOnBack = o)
            .Link<LevelID295Vadar, BoxCollider2D>("./DropArea", (v, b) => v.dropArea = b)
            .Link<LevelID295Vadar, Transform>("./HitPoint", (v, t) => v.hitPoint = t);
    }

    /// <summary>The outlet: its pipe, the balloon it blows (tinted on the way to the burst), the puff of an early
    /// release and the burst that floods the ground.</summary>
    private static void Outlet(ObjectBuilder world)
    {
        var outlet = world.AddChild("Outlet").At(OutletAt.X, OutletAt.Y).Collider(ColliderShape.Box(1.3f, 1.4f).At(0, 0.5f))
            .With<LevelID295Outlet>(o =>
            {
                o.TimeToExplosion = TimeToExplosion;
                o.ballonScaleRange = new Vector2(0.3f, 1.9f);
                o.bodyStartScale = Vector3.One;
                o.bodyEndScale = new Vector3(1.25f, 0.8f, 1f);
                o.endColor = P.Hex(0x9ED86A);
                o.IsBackToPosition = false;
                o.FixedOrder = true;
            });
        // Pipe, rim and valve share this parent so that UpdateDrag can squash them as one, about
        // the outlet's foot.
        var body = outlet.AddChild("Body");
        body.AddChild("Pipe").Quad(0.5f, 0.9f).Color(P.Hex(0x6A6E78)).At(0, 0.35f).Layer("Back", 20);
        body.AddChild("Rim").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.8f, 0.22f).Color(P.Hex(0x8A8E98)).At(0, 0.85f).Layer("Back", 21);
        body.AddChild("Valve").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.28f).Color(P.ButtonRed).At(0.38f, 0.45f).Layer("Back", 21);
        // Kept outside Body so the squash does not distort it. Only Skin is linked into the tinted
        // sprites; the knot keeps its colour.
        var balloon = outlet.AddChild("Balloon").At(0, 2.1f).Inactive();
        balloon.AddChild("Skin").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f, 1f).Layer("Front", 10);
        balloon.AddChild("Knot").Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.18f, -0.14f).Color(P.Hex(0x7A9E5A)).At(0, -0.45f).Layer("Front", 10);
        // Emits 10 particles at once and nothing afterwards. StartDrag switches the object off and
        // an early release switches it on, so each puff comes from a fresh activation.
        outlet.AddChild("Smoke").At(0, 1.0f).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.5f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 10));
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 30f;
            ps.StartLifetime = new MinMax(0.6f, 0.9f);
            ps.StartSpeed = new MinMax(0.6f, 1.2f);
            ps.StartSize = new MinMax(0.25f, 0.45f);
            ps.StartColor = P.Hex(0xB8D89A);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.8f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 12;
        }).Inactive();
        var explosion = outlet.AddChild("Explosion").Inactive();
        explosion.AddChild("Burst").At(0, 2.1f).With<ParticleSystem>(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.6f;
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 50));
            ps.Shape = ParticleShape.Circle;
            ps.Radius = 0.6f;
            ps.StartLifetime = new MinMax(0.8f, 1.3f);
            ps.StartSpeed = new MinMax(2f, 5f);
            ps.StartSize = new MinMax(0.4f, 0.9f);
            ps.StartColor = P.Hex(0x9ED86A);
            ps.StartColor2 = P.Hex(0xC8E8A0);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 90;
        });
        // The gas that settles over the ground, as far up as the zone it poisons.
        float h = GasTop - (GroundY - 2f);
        // The zone is in World's space but this quad hangs under the outlet, so the outlet's
        // position is subtracted: (-2.4, -0.1) here lands on (0, -3.3), the centre of GasZone.
        explosion.AddChild("Gas").Quad(10f, h).Color(P.Hex(0x9ED86A).WithAlpha(0.45f)).At(-OutletAt.X, (GasTop + GroundY - 2f) / 2f - OutletAt.Y).Layer("Front", 80);
        outlet.Link<LevelID295Outlet>("./Balloon", (o, b) => o.balloon = b)
            .Link<LevelID295Outlet>("./Body", (o, b) => o.body = b)
            .Link<LevelID295Outlet>("./Smoke", (o, s) => o.smoke = s)
            .Link<LevelID295Outlet>("./Explosion", (o, e) => o.explosion = e)
            .Link<LevelID295Outlet, SpriteRenderer>("./Balloon/Skin", (o, s) => o.sprites.Add(s))
            .Link<LevelID295Outlet, LevelID295Controller>("/World", (o, c) => o.controller = c);
    }
}
