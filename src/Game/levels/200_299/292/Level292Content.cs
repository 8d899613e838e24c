/*
 * Builds the scene of level 292 and wires its components together. Build adds the cave, the spore,
 * the Flymen, Vadar, the threads and the closing scene under one root, then a controller that
 * receives references to most of them. Links name their targets by path, so renaming an object
 * means changing its paths too. Some links name objects added later, such as Vadar's link to the
 * controller, and so rely on being resolved once the tree is complete. The cloud, flames, breath,
 * effects, threads and closing scene start inactive.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 292, the spore powder: in a fungus cave three Flymen hover beside a great spore. Vadar's fire alone never
/// reaches them; they dodge and strike back. Shaken five times in quick succession, the phone shakes a cloud of powder
/// out of the spore, and fire breathed into the powder burns every Flyman. As Vadar cheers, threads shoot out of the
/// dark and carry him off; the level closes on him caught in the web.
/// </summary>
internal static class Level292Content
{
    public const int Id = 292;
    public const float GroundY = -3.3f;
    /// <summary>
    /// Vadar and the spore take their height from GroundY, the line Cave draws the floor to, so
    /// they move with it. AttackAt is in the air, 3.6 above the floor.
    /// </summary>
    public static readonly Vector2 VadarAt = new(-2.3f, GroundY), AttackAt = new(-0.6f, 0.3f), SporeAt = new(0.2f, GroundY);

    /// <summary>Where each Flyman hovers, and where it darts to when it dodges.</summary>
    public static readonly (Vector2 At, Vector2 Dodge)[] Flymen =
    {
        (new(1.3f, 1.9f), new(1.8f, 2.6f)), (new(2.5f, 0.6f), new(3.0f, 1.3f)), (new(1.1f, -0.3f), new(0.3f, 0.5f)),
    };

    /// <summary>
    /// Starts a full path, as in Level_id292/World/Spore; a path with "./" is looked up under the
    /// linked object instead.
    /// </summary>
    private const string At = "Level_id292/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("Powder", "Breathe"), ("Fire", "Fire2"), ("Flame", "Blizzard"), ("Dodge", "Swing2"),
            ("Trail", "Swing"), ("Captured", "Scream"));
        var world = root.AddChild("World");
        LevelsContent.Sky(world, P.Hex(0x2A2040), P.Hex(0x4A3A5A));
        Cave(world);
        Spore(world);

        var enemies = world.AddChild("Flymen");
        // Spans x 0.3 to 3.3 and y -1.0 to 2.6, which takes in every hover point; the first and
        // third dodge points lie right on its edge. Check it again when a Flyman's position
        // changes.
        enemies.AddChild("EnemyRect").At(1.8f, 0.8f).Collider(ColliderShape.Box(3.0f, 3.6f, trigger: true));
        for (int i = 0; i < Flymen.Length; i++) Flyman(enemies, i);

        Vadar(world);
        Thread(world);
        CompleteScene(root);
        // Kept in a local because the controller below is given the fade directly, not by path.
        var fade = StoryLevelKit.Fade(root);

        var director = root.AddChild("Director").With<TimelineDirector>(d => d.Asset = HangingTimeline());
        // The key must equal the track name in HangingTimeline, since it ties the swing to the
        // object that is turned.
        director.Link<TimelineDirector>("/CompleteScene/Hanging", (d, o) => d.SetBinding("Hanging", o));

        root.AddChild("Controller").With<LevelID292Controller>(c =>
            {
                c.fade = fade;
                c.fadeTime = 0.5f;
                c.worldFinalScale = 1.2f;
                c.worldFinalPos = new Vector3(0.45f, 0.6f, 0);
            })
            .Link<LevelID292Controller>("/World", (c, w) => c.world = w)
            .Link<LevelID292Controller>("/CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID292Controller, TimelineDirector>("Director", (c, d) => c.director = d)
            .Link<LevelID292Controller, BoxCollider2D>(At + "World/Flymen/EnemyRect", (c, r) => c.enemyRect = r)
            .Link<LevelID292Controller, HitEffect>(At + "World/HitEffect", (c, h) => c.hitEffect = h)
            .Link<LevelID292Controller, LevelID292Spore>(At + "World/Spore", (c, s) => c.spore = s)
            .Link<LevelID292Controller, LevelID292Vadar>(At + "World/Vadar", (c, v) => c.vadar = v)
            .Link<LevelID292Controller, LevelID292Thread>(At + "World/Thread", (c, t) => c.thread = t)
            .Then((go, kit) =>
            {
                var c = go.GetComponent<LevelID292Controller>()!;
                // Added in the order of the Flymen array; the names must match those that Flyman()
                // gives.
                for (int i = 0; i < Flymen.Length; i++) c.enemies.Add(kit.Find(At + "World/Flymen/Flyman" + i).GetComponent<LevelID295Flyman>()!);
            });
        // Has to sit on the root itself, because the spore looks for it at the path "/".
        root.With<GyroController>();
    }

    /// <summary>A Flyman: its picture, which it dissolves from, and the mark of where it dodges to.</summary>
    private static void Flyman(ObjectBuilder enemies, int i)
    {
        var (at, dodge) = Flymen[i];
        // The mark is a child of the container and not of the Flyman, so it stays put while the
        // Flyman darts to it.
        LevelsContent.Marker(enemies, "Dodge" + i, dodge.X, dodge.Y);
        // The sort orders come out as 40, 44 and 48, which leaves room between one Flyman and the
        // next.
        var f = enemies.AddChild("Flyman" + i).At(at.X, at.Y).With<LevelID295Flyman>(fl => fl.SortOrder = 40 + 4 * i)
            .Link<LevelID295Flyman>(At + "World/Flymen/Dodge" + i, (fl, m) => fl.myAttackPos = m.Transform);
        var figure = f.AddChild("Figure").Sprite(ArtLibrary.Sprite(DragonMouthArt.Flyman)).Scale(0.75f).Layer("Front", 0);
        if (i == 1) figure.Mirror();
        f.Then((go, _) =>
        {
            // The figure is a single sprite and not a cast member built by StoryLevelKit, so its
            // CharacterBase and the dissolve for its death are added here.
            var fig = go.Transform.Find("Figure")!.SceneObject;
            var chara = fig.AddComponent<CharacterBase>();
            chara.dead = LevelsContent.Dissolvable(fig);
            go.GetComponent<LevelID295Flyman>()!.chara = chara;
        });
    }

    /// <summary>The great spore on the cave floor: its cap and stem tremble as the powder comes out; the powder and its
    /// fire gather under one container.</summary>
    private static void Spore(ObjectBuilder world)
    {
        var spore = world.AddChild("Spore").At(SporeAt.X, SporeAt.Y).With<LevelID292Spore>(s =>
        {
            // The second colour has alpha 0, so the fire fades out while it turns from yellow to
            // red.
            s.fireParticleColor = Gradient.TwoColor(new Color(1f, 0.85f, 0.3f, 1f), new Color(0.9f, 0.2f, 0.05f, 0f));
        });
        spore.AddChild("Stem").Quad(0.55f, 1.0f).Color(P.Hex(0xE8DCC0)).At(0, 0.5f).Layer("Back", 10).With<ShakeController>();
        // An empty parent carries the shaking, so the ball and its dots move as one; the stem
        // shakes on its own.
        var cap = spore.AddChild("Cap").At(0, 1.35f).With<ShakeController>();
        cap.AddChild("Ball").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.6f, 1.25f).Color(P.Hex(0xC8D86A)).Layer("Back", 11);
        foreach (var (x, y, s) in new[] { (-0.35f, 0.2f, 0.22f), (0.3f, 0.3f, 0.18f), (0.05f, -0.2f, 0.25f), (0.45f, -0.15f, 0.14f), (-0.45f, -0.25f, 0.15f) })
            cap.AddChild("Dot" + x).Sprite(ArtLibrary.Sprite("Circle")).At(x, y).Scale(s).Color(P.Hex(0x9AAE48)).Layer("Back", 12);

        // The container stays at the world's origin, so positions inside it are world positions.
        // The cloud therefore adds SporeAt and lands at (0.5, -1.5), 0.45 above the middle of the
        // cap.
        var container = world.AddChild("Powder");
        container.AddChild("Cloud").At(SporeAt.X + 0.3f, SporeAt.Y + 1.8f).Rotate(-22f).Inactive().With<ParticleSystem>(ps =>
        {
            // A fan of powder from the top of the spore, up and over toward where the Flymen hover.
            ps.Shape = ParticleShape.Cone;
            ps.Radius = 0.6f;
            // One burst only: 2.5 seconds at 70 a second is about 175 particles. The last may live
            // 3.5 seconds more, so the cloud is gone about 6 seconds after it starts.
            ps.Looping = false;
            ps.Duration = 2.5f;
            ps.EmissionRate = 70f;
            ps.StartLifetime = new MinMax(2.5f, 3.5f);
            ps.StartSpeed = new MinMax(1.0f, 2.0f);
            ps.ConeAngle = 30f;
            ps.StartSize = new MinMax(0.5f, 1.0f);
            ps.StartColor = new Color(0.9f, 0.95f, 0.55f, 0.75f);
            ps.StartColor2 = new Color(0.75f, 0.85f, 0.4f, 0.6f);
            // Only the alpha changes, so the powder keeps its tint and thins out instead of
            // vanishing at once.
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 80;
        });
        // Fire at order 90 is drawn over the powder at 80 in the same layer. The flames climb from
        // beside the cloud up among the Flymen, and it is Vadar, not the spore, who holds the
        // reference to them.
        var flame = container.AddChild("Flame").Inactive();
        foreach (var (x, y, s) in new[] { (0.4f, -1.6f, 1.0f), (1.2f, -0.4f, 1.2f), (1.9f, 0.9f, 1.3f), (1.2f, 2.0f, 1.1f), (2.6f, 0.2f, 1.0f) })
            flame.AddChild("Fire" + x).Sprite(ArtLibrary.Sprite("Fire")).At(x, y).Scale(s).Layer("Front", 90);
        spore.Link<LevelID292Spore, GyroController>("/", (s, g) => s.gyro = g)
            .Link<LevelID292Spore>(At + "World/Powder/Cloud", (s, p) => s.particle = p)
            .Link<LevelID292Spore>(At + "World/Powder", (s, p) => s.particleContainer = p.Transform)
            .Then((go, _) =>
            {
                // A link fills one field from one path; this list takes two objects, so it is
                // filled here.
                var s = go.GetComponent<LevelID292Spore>()!;
                s.shakeControllers.Add(go.Transform.Find("Stem")!.SceneObject.GetComponent<ShakeController>()!);
                s.shakeControllers.Add(go.Transform.Find("Cap")!.SceneObject.GetComponent<ShakeController>()!);
            });
    }

    /// <summary>Vadar on the cave floor, his fire breath and the marks the story shows over him.</summary>
    private static void Vadar(ObjectBuilder world)
    {
        LevelsContent.Marker(world, "AttackPos", AttackAt.X, AttackAt.Y);
        // The box is 1.5 tall and raised by 0.75, so its lower edge is at Vadar's feet. The
        // default order of 20 repeats the one his figure is built with below.
        var vadar = world.AddChild("Vadar").At(VadarAt.X, VadarAt.Y).Collider(ColliderShape.Box(1.1f, 1.5f).At(0, 0.75f))
            .With<LevelID292Vadar>(v => { v.IsBackToPosition = true; v.defaultOrder = 20; v.dragOrder = 120; })
            .Link<LevelID292Vadar, LevelID292Controller>(At + "Controller", (v, c) => v.controller = c)
            .Link<LevelID292Vadar>(At + "World/AttackPos", (v, m) => v.attackPos = m.Transform)
            .Link<LevelID292Vadar>(At + "World/Breath", (v, b) => v.effectFire = b)
            .Link<LevelID292Vadar>(At + "World/Powder/Flame", (v, f) => v.flame = f)
            .Link<LevelID292Vadar>("./Body", (v, b) => v.body = b)
            .Link<LevelID292Vadar, CharacterBase>("./Body/Figure", (v, c) => v.chara = c)
            .Link<LevelID292Vadar, HitEffect>(At + "World/ExMark", (v, h) => v.exMark = h);
        // Body sits between the collider and the scaled figure, so moving it shifts the picture
        // and leaves the collider in place.
        var figure = vadar.AddChild("Body").AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 20);
        // Baked after the figure is built, because the pose turns the arms and head of its rig.
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "Upset", Upset, 0.15f, 1f));

        // Placed from AttackAt at (0.6, 1.1) and not under Vadar, so it fits only a breath from
        // the attack point; move the two together.
        world.AddChild("Breath").Sprite(ArtLibrary.Sprite("Fire")).Rotate(-90f).At(AttackAt.X + 1.2f, AttackAt.Y + 0.8f).Scale(0.7f, 0.9f)
            .Layer("Front", 70).With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();
        Effect(world, "HitEffect", ArtLibrary.Sprite("Star"), P.Lemon, AttackAt.X, AttackAt.Y + 1.0f, 0.8f);
        // Hangs over the spot where Vadar starts, 1.85 above the floor and so clear of his
        // collider's top at 1.5.
        Effect(world, "ExMark", ArtLibrary.Sprite(ChapterOneArt.ExMark), Color.White, VadarAt.X + 0.25f, VadarAt.Y + 1.85f, 0.6f);
    }

    private static void Effect(ObjectBuilder world, string name, Sprite sprite, Color tint, float x, float y, float scale)
    {
        world.AddChild(name).Sprite(sprite).Color(tint).At(x, y).Scale(scale).Layer("Front", 0).Inactive().With<HitEffect>()
            .Then((go, _) =>
            {
                // The renderer and the dissolve sit on the effect's own object, so they are taken
                // from it here without a path.
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });
    }

    /// <summary>The threads: a fan of six streaks from the dark at the left across to the right, one at Vadar's height.</summary>
    private static void Thread(ObjectBuilder world)
    {
        // Starts at x -4.6, just outside the left edge of the 9-wide floor. The target, 11 to the
        // right, is at x 6.4, well past the right edge, so the streaks cross the whole picture.
        var thread = world.AddChild("Thread").At(-4.6f, GroundY + 0.9f).With<LevelID292Thread>().Inactive()
            .Link<LevelID292Thread, LevelID292Vadar>(At + "World/Vadar", (t, v) => t.vadar = v)
            .Link<LevelID292Thread>("./Target", (t, m) => t.trailTarget = m.Transform)
            .Link<LevelID292Thread, ThreadTrail>("./Streak", (t, s) => t.trailPrefab = s);
        thread.AddChild("Target").At(11f, 0.8f);
        // An inactive template, linked as trailPrefab; its own parts are wired below through paths
        // relative to it.
        var streak = thread.AddChild("Streak").Inactive().With<ThreadTrail>();
        streak.AddChild("Outline").With<TrailRenderer>(r =>
        {
            r.Time = 0.8f;
            r.StartWidth = 0.16f;
            r.EndWidth = 0.06f;
            r.StartColor = P.Ink;
            r.EndColor = P.Ink.WithAlpha(0.6f);
            r.SortingLayerName = "Front";
        });
        // Narrower than the ink trail by 0.06 at the start, which leaves a dark rim of 0.03 on
        // each side. Both use the same Time, so the rim is as long as the thread.
        streak.AddChild("Trail").With<TrailRenderer>(r =>
        {
            r.Time = 0.8f;
            r.StartWidth = 0.1f;
            r.EndWidth = 0.03f;
            r.StartColor = P.Hex(0xF4F0FF);
            r.EndColor = P.Hex(0xC8C0E0).WithAlpha(0.6f);
            r.SortingLayerName = "Front";
        });
        streak.AddChild("TipOutline").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Ink).Scale(0.16f).Layer("Front", 1);
        streak.AddChild("Tip").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF4F0FF)).Scale(0.12f).Layer("Front", 2);
        streak.Link<ThreadTrail, TrailRenderer>("./Outline", (t, r) => t.trailOutline = r)
            .Link<ThreadTrail, TrailRenderer>("./Trail", (t, r) => t.trail = r)
            .Link<ThreadTrail, SpriteRenderer>("./TipOutline", (t, r) => t.tipOutline = r)
            .Link<ThreadTrail, SpriteRenderer>("./Tip", (t, r) => t.tip = r);
    }

    /// <summary>The scene of the capture: Vadar wrapped in thread, hanging and swinging from a web in the dark.</summary>
    private static void CompleteScene(ObjectBuilder root)
    {
        // A sibling of World, so the final scale and position the controller holds for the world
        // don't touch it.
        var scene = root.AddChild("CompleteScene").Inactive();
        LevelsContent.Sky(scene, P.Hex(0x181424), P.Hex(0x2E2440));
        var web = scene.AddChild("Web").At(0, 2.6f);
        // Each spoke runs through the centre, so eight of them at steps of 22.5 degrees, 0 to
        // 157.5, give sixteen even arms.
        for (int i = 0; i < 8; i++)
            web.AddChild("Spoke" + i).Quad(0.04f, 4.2f).Color(P.Hex(0xB8B0D0).WithAlpha(0.6f)).Rotate(i * 22.5f).Layer("Back", 2);
        // The discs are see-through and share a centre, so the web looks denser toward the middle,
        // where all three overlap.
        for (int r = 1; r <= 3; r++)
            web.AddChild("Ring" + r).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f * r).Color(P.Hex(0xB8B0D0).WithAlpha(0.18f)).Layer("Back", 1);
        // The pivot is the centre of the web, so turning this one object swings the line, Vadar
        // and the wraps together.
        var hanging = scene.AddChild("Hanging").At(0, 2.6f);
        // 3.0 long and centred at -1.5, so its upper end is exactly on the pivot.
        hanging.AddChild("Line").Quad(0.05f, 3.0f).Color(P.Hex(0xE0DCF0)).At(0, -1.5f).Layer("Back", 5);
        // Turned over about his feet, he hangs head down from -3.4; the wraps cross him from -3.5
        // to -4.5.
        var vadar = hanging.AddChild("Vadar").At(0, -3.4f).Rotate(180f).Scale(0.62f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 20);
        for (int i = 0; i < 5; i++)
            hanging.AddChild("Wrap" + i).Quad(1.0f, 0.12f).Color(P.Hex(0xE8E4F4)).At(0, -3.5f - 0.25f * i).Rotate(i % 2 == 0 ? 12f : -12f).Layer("Front", 60);
    }

    /// <summary>Vadar swinging on his thread, slower and slower.</summary>
    private static TimelineAsset HangingTimeline()
    {
        var tl = new TimelineAsset("Level292Hanging") { Duration = 2.4f };
        var swing = new AnimationClip("Swing") { Length = 2.4f };
        // A key every 0.6 seconds on alternating sides, each swing 4 degrees smaller (18, 14, 10,
        // 6), and upright at 2.4, the full length of both clip and timeline.
        swing.Rotation("", (0f, new Vector3(0, 0, 18f)), (0.6f, new Vector3(0, 0, -14f)), (1.2f, new Vector3(0, 0, 10f)),
            (1.8f, new Vector3(0, 0, -6f)), (2.4f, Vector3.Zero));
        tl.Add(new AnimationTrack("Hanging")).Add(swing, 0f);
        return tl;
    }

    /// <summary>Arms thrown up, eyes wide.</summary>
    private static readonly Pose Upset = new("Upset", Expression.Surprised,
        new PartPose(CastRig.ArmFront, Turn: 130), new PartPose(CastRig.ArmBack, Turn: -130), new PartPose(CastRig.Head, Turn: 8));

    /// <summary>The fungus cave: its rocky floor, glowing toadstools, hanging roots.</summary>
    private static void Cave(ObjectBuilder world)
    {
        // Quads are placed by their centre, so the height of 4 needs an offset of 2 to bring the
        // top edge to GroundY; the edge strip does the same with 0.06.
        world.AddChild("Floor").Quad(9f, 4f).Color(P.Hex(0x3A3048)).At(0, GroundY - 2f).Layer("Bg", 2);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x5A4A6A)).At(0, GroundY - 0.06f).Layer("Bg", 3);
        foreach (var (x, s, c) in new[] { (-3.0f, 0.5f, 0x7AD8C8u), (2.8f, 0.6f, 0xD87AC8u), (-1.2f, 0.35f, 0x7AC8E8u), (3.2f, 0.35f, 0x7AD8C8u) })
        {
            // The stem is s tall with its foot on the floor, and the cap is centred on its top:
            // for s 0.5 it runs from -3.3 to -2.8.
            world.AddChild("ToadStem" + x).Quad(0.12f * s * 2f, 0.5f * s * 2f).Color(P.Hex(0xD8D0C0)).At(x, GroundY + 0.5f * s).Layer("Bg", 4);
            world.AddChild("ToadCap" + x).Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f * s, 0.45f * s).Color(P.Hex(c)).At(x, GroundY + 1.0f * s).Layer("Bg", 5);
        }
        // Lengths of 1.2, 1.6 and 2.0 go with centres at 3.4, 3.2 and 3.0, so every root starts at
        // y 4.0 and only the lower ends differ.
        for (int i = 0; i < 6; i++)
            world.AddChild("Root" + i).Quad(0.08f, 1.2f + 0.4f * (i % 3)).Color(P.Hex(0x4A3A3A)).At(-3.0f + 1.2f * i, 3.4f - 0.2f * (i % 3)).Layer("Bg", 3);
    }
}
