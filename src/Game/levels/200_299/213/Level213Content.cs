/*
 * Builds the level 213 scene in code: cavern, walls, vents, flymen, Pike, turtle with its bow, and
 * the shell. Build adds the parts under one root, and the helpers join them by scene path, so a
 * link may name an object added further down, as the bow does with the shell. At play time the bow
 * hides the turtle and shoots, and the shell's own overlap tests open vents and kill flymen or
 * Pike. Positions, cloud sizes and patrols are tuned to each other around one winning shot, so
 * moving one usually means checking the rest.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 213, the bone turtle's bounce: in a cavern three flymen flit round Pike, who stands on a pillar in the
/// middle; two squashed gas vents sit in the walls. The bone turtle, pulled back like a bow, curls into its shell and
/// is shot once along the bouncing aim line: every flyman it touches dies, every vent it touches opens and its gas
/// kills the flymen in its cloud. All three down and Pike unhurt when the shell stops, and the cavern is won.
/// </summary>
internal static class Level213Content
{
    public const int Id = 213;
    /// <summary>
    /// WallFace is WallX less half the 0.6 wide wall box (3.4 - 0.3 = 3.1), the plane where the
    /// walls' inner sides stand. NockY is measured up from GroundY, so the shot starts at y = -3.9.
    /// </summary>
    public const float GroundY = -4.4f, WallX = 3.4f, WallFace = 3.1f, NockY = 0.5f;

    /// <summary>The vents sit where a shot up to the left at a slope of 0.7 meets each wall (left first).</summary>
    public static readonly Vector2 LeftVentAt = new(-WallFace, GroundY + NockY + WallFace * 0.7f),
        RightVentAt = new(WallFace, GroundY + NockY + 3f * WallFace * 0.7f);

    /// <summary>Each vent's gas cloud (centre, size).</summary>
    public static readonly (Vector2 At, Vector2 Size) LeftCloud = (new(-2.0f, -1.5f), new(2.2f, 2.6f)),
        RightCloud = (new(1.9f, 2.1f), new(2.4f, 2.6f));

    /// <summary>The flymen's patrols: each flies back and forth between its two points, inside a cloud.</summary>
    public static readonly (Vector2 From, Vector2 To)[] Patrols =
    {
        (new(-2.3f, -2.2f), new(-1.5f, -0.9f)),
        (new(1.3f, 1.4f), new(2.3f, 1.4f)),
        (new(1.2f, 2.9f), new(2.0f, 2.5f)),
    };

    /// <summary>
    /// Pike's feet. The shot at slope 0.7 comes back over him on its second leg: where the shell's
    /// box first reaches over his, at x = -0.8, its centre is at -3.9 + 0.7 * 5.4 = -0.12 and its
    /// underside at -0.52, just 0.08 above the top of his box at -0.6. A higher Pike or a bigger
    /// box on either closes that gap.
    /// </summary>
    public static readonly Vector2 PikeAt = new(0f, -1.9f);

    /// <summary>
    /// Start of the absolute paths used by the links. It spells the level number out, so it does
    /// not follow a change of Id.
    /// </summary>
    private const string At = "Level_id213/";

    public static void Build(SceneKit k)
    {
        // The first name of each pair is the key the level's components pass to PlaySEInList, so
        // renaming one here means renaming it there too.
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A2030), P.Hex(0x4A3A44),
            ("Hit", "SwordHit"), ("Bound", "Bound"), ("Dead", "Monster1"), ("Miss", "Miss"), ("Spray", "Water"), ("Finish", "Solved"));
        Cavern(root);
        // The walls' boxes are solid, unlike the trigger boxes of the other parts, and carry the
        // AimBowTarget.
        foreach (var (name, x) in new[] { ("WallLeft", -WallX), ("WallRight", WallX) })
            root.AddChild(name).At(x, 0.5f).PhysicsLayer("UnitB").Collider(ColliderShape.Box(0.6f, 12f)).With<AimBowTarget>()
                .Then((go, _) => go.GetComponent<AimBowTarget>()!.col = go.GetComponent<BoxCollider2D>());

        // The turns are opposite so that each outlet, and the gas placed just above it, faces into
        // the cavern.
        Vent(root, "VentLeft", LeftVentAt, -90f, LeftCloud);
        Vent(root, "VentRight", RightVentAt, 90f, RightCloud);
        for (int i = 0; i < Patrols.Length; i++) Flyman(root, i);
        Pike(root);
        Turtle(root);
        Shell(root);
    }

    private static void Vent(ObjectBuilder root, string name, Vector2 at, float turn, (Vector2 At, Vector2 Size) cloud)
    {
        // Moves the vent off the wall face into the cavern: the left box is centred at -2.9 and
        // spans -3.2 to -2.6, so it stands out 0.5 from the wall, where the shell can overlap it.
        float inward = at.X < 0 ? 0.2f : -0.2f;
        var vent = root.AddChild(name).At(at.X + inward, at.Y).Collider(ColliderShape.Box(0.6f, 1.1f, trigger: true))
            .With<GasVentBowTarget>();
        var look = vent.AddChild("Look").Rotate(turn);
        // Outlet and Gas start hidden and Squashed shown; GasVentBowTarget.SetActive swaps them
        // when the shell touches the vent.
        look.AddChild("Outlet").Sprite(ArtLibrary.Sprite(GravityArt.VentOutlet)).Scale(0.8f).Layer("Back", 12).Inactive();
        look.AddChild("Squashed").Sprite(ArtLibrary.Sprite(GravityArt.VentSquashed)).Scale(0.8f).Layer("Back", 12);
        // The gas is only the look. Who dies is decided by the cloud box below, tested once as the
        // vent opens, so changing the particles does not change the reach.
        look.AddChild("Gas").At(0, 0.25f).Inactive().With<ParticleSystem>(ps =>
        {
            ps.Looping = true;
            ps.EmissionRate = 40f;
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 30f;
            ps.Radius = 0.3f;
            ps.StartLifetime = new MinMax(0.9f, 1.4f);
            ps.StartSpeed = new MinMax(1.4f, 2.2f);
            ps.StartSize = new MinMax(0.5f, 0.9f);
            ps.StartColor = P.Hex(0x9BD36A);
            ps.StartColor2 = P.Hex(0xC9E89A);
            ps.ColorOverLifetime = Gradient.TwoColor(new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0f));
            ps.SortingLayerName = "Front";
        });
        // The cloud hangs from the root, not the vent, so its centre is given in level
        // coordinates. It must hold the whole patrol plus the flyman's half size: the left one
        // spans y -2.8 to -0.2, and its flyman's box stays within -2.55 to -0.55.
        root.AddChild(name + "Cloud").At(cloud.At.X, cloud.At.Y).Collider(ColliderShape.Box(cloud.Size.X, cloud.Size.Y, trigger: true));
        vent.Link<GasVentBowTarget, ParticleSystem>("./Look/Gas", (v, g) => v.gas = g)
            .Link<GasVentBowTarget>("./Look/Outlet", (v, o) => v.outlet = o)
            .Link<GasVentBowTarget>("./Look/Squashed", (v, o) => v.outletSquashed = o)
            .Link<GasVentBowTarget, BoxCollider2D>(At + name + "Cloud", (v, c) => v.hitRect = c)
            .Then((go, _) => go.GetComponent<GasVentBowTarget>()!.col = go.GetComponent<BoxCollider2D>());
    }

    private static void Flyman(ObjectBuilder root, int i)
    {
        var (from, to) = Patrols[i];
        string name = "Flyman" + i;
        // The two markers belong to the root because children of the flyman would move along with
        // it and never be reached.
        LevelsContent.Marker(root, name + "From", from.X, from.Y);
        LevelsContent.Marker(root, name + "To", to.X, to.Y);
        // Speeds are 0.7, 0.85 and 1.0 for the three flymen, so they drift out of step.
        var flyman = root.AddChild(name).At(from.X, from.Y).Collider(ColliderShape.Box(0.75f, 0.7f, trigger: true))
            .With<PatrolCharacter>(p => { p.speed = 0.7f + 0.15f * i; p.IsBodyFlip = false; })
            .With<LevelID213Flyman>()
            .Link<PatrolCharacter>(At + name + "From", (p, m) => p.moveTargets.Add(m.Transform))
            .Link<PatrolCharacter>(At + name + "To", (p, m) => p.moveTargets.Add(m.Transform))
            .Link<LevelID213Flyman>(At + "Puff", (f, o) => f.deadEffect = o);
        flyman.AddChild("Figure").Sprite(ArtLibrary.Sprite(DragonMouthArt.Flyman)).Scale(0.7f).Layer("Front", 20 + i);
        flyman.Then((go, _) =>
        {
            var figure = go.Transform.Find("Figure")!.SceneObject;
            var chara = figure.AddComponent<CharacterBase>();
            // LevelID213Flyman.Dead fades the figure through chara.dead; left null, the flyman
            // would count as dead yet stay in view.
            chara.dead = LevelsContent.Dissolvable(figure);
            var f = go.GetComponent<LevelID213Flyman>()!;
            f.chara = chara;
            f.pc = go.GetComponent<PatrolCharacter>();
            f.col = go.GetComponent<BoxCollider2D>();
        });
        // All three flymen link to the same Puff, so it is built once, with the first.
        if (i == 0) Burst(root, "Puff", new Color(0.8f, 0.7f, 0.95f, 0.9f), 0.5f);
    }

    private static void Pike(ObjectBuilder root)
    {
        // The quad is placed by its centre: 2.5 high around y = -3.15, it fills the space from the
        // floor to Pike's feet. It has no collider, so the shell flies past it.
        root.AddChild("Pillar").Quad(1.1f, PikeAt.Y - GroundY).Color(P.Hex(0x6A5660)).At(PikeAt.X, (PikeAt.Y + GroundY) / 2f).Layer("Back", 3);
        root.AddChild("PillarTop").Quad(1.3f, 0.18f).Color(P.Hex(0x8A7480)).At(PikeAt.X, PikeAt.Y - 0.05f).Layer("Back", 4);
        var pike = root.AddChild("Pike").At(PikeAt.X, PikeAt.Y).Collider(ColliderShape.Box(0.8f, 1.3f, trigger: true).At(0, 0.65f))
            .With<LevelID213Pike>(p => p.FixedOrder = true)
            .Link<LevelID213Pike, Pike>("./Figure", (p, c) => p.chara = c);
        StoryLevelKit.Member<Pike>(pike.AddChild("Figure").Scale(0.55f), "Pike", 30);
    }

    /// <summary>The bone turtle on the cavern floor and the bow that is the turtle: pulled back from it, it aims.</summary>
    private static void Turtle(ObjectBuilder root)
    {
        // Figure must stay a direct child of Turtle: the bow hides the figure's parent at the
        // shot, and the shell's CoFinish moves that parent to where the shell stopped and shows it
        // again.
        var turtle = root.AddChild("Turtle").At(0, GroundY);
        var figure = turtle.AddChild("Figure");
        figure.AddChild("Look").Sprite(ArtLibrary.Sprite(DragonMouthArt.BoneTurtle)).Scale(0.75f).Layer("Front", 30);
        figure.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(0.8f, 0.9f).Scale(0.35f).Layer("Front", 32).Inactive();
        figure.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            // The same scale as Look is built with. The clips set Look's scale outright, so a new
            // size has to be changed in the clips as well.
            var s = new Vector3(0.75f, 0.75f, 1);
            var rest = new AnimationClip("Default") { WrapMode = ClipWrapMode.Loop, Length = 1.6f };
            rest.Scale("Look", (0f, s), (0.8f, new Vector3(0.77f, 0.73f, 1)), (1.6f, s));
            // Flattens the shell and trembles between two close scales; OnAim plays it by name
            // while the turtle is pulled back.
            var guard = new AnimationClip("Guard") { WrapMode = ClipWrapMode.Loop, Length = 0.2f };
            guard.Scale("Look", (0f, new Vector3(0.7f, 0.62f, 1)), (0.1f, new Vector3(0.72f, 0.6f, 1)), (0.2f, new Vector3(0.7f, 0.62f, 1)));
            var dead = new AnimationClip("Dead") { WrapMode = ClipWrapMode.Once, Length = 0.6f };
            dead.Rotation("Look", (0f, Vector3.Zero), (0.6f, new Vector3(0, 0, 180f)));
            foreach (var c in new[] { rest, guard, dead }) player.AddClip(c, c.Name);
            var anim = go.AddComponent<SimpleAnimationController>();
            anim.anim = player;
            var chara = go.AddComponent<CharacterBase>();
            chara.anim = anim;
            chara.sweat = go.Transform.Find("Sweat")!.SceneObject;
            chara.dead = LevelsContent.Dissolvable(go);
            player.Play("Default");
        });

        root.AddChild("AimLine").With<LineRenderer>(l =>
        {
            l.StartWidth = l.EndWidth = 0.07f;
            l.StartColor = l.EndColor = P.White.WithAlpha(0.8f);
            l.SortingLayerName = "Front";
            l.SortingOrder = 50;
        });
        root.AddChild("Launch").Sprite(ArtLibrary.Sprite("Star")).Scale(0.6f).Layer("Front", 55).With<HitEffect>().Inactive()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });
        // A sibling of Turtle, not a child, because Shoot switches the turtle object off and would
        // take the bow with it.
        var bow = root.AddChild("TurtleBow").At(0, GroundY).Collider(ColliderShape.Box(1.8f, 1.3f, trigger: true).At(0, 0.6f))
            .With<LevelID213BowController>(b =>
            {
                b.FullLength = 2f;
                // Leaves room for the winning shot: up to the right vent it covers 9.3 across, and
                // 9.3 * 1.22 is about 11.35.
                b.maxLineLength = 12.6f;
                b.speed = 9f;
                b.FixedOrder = true;
            })
            .Link<LevelID213BowController, LineRenderer>(At + "AimLine", (b, l) => b.linePrefab = l)
            .Link<LevelID213BowController, AimArrow>(At + "Shell", (b, a) => b.aimArrow = a)
            .Link<LevelID213BowController, CharacterBase>(At + "Turtle/Figure", (b, c) => b.boneTurtle = c)
            .Link<LevelID213BowController, HitEffect>(At + "Launch", (b, h) => b.hitEffect = h)
            .Link<LevelID213BowController>("./Nock", (b, n) => b.lineOrigin = n.Transform)
            .Then((go, _) =>
            {
                var b = go.GetComponent<LevelID213BowController>()!;
                // Needs boneTurtle linked and its anim already set by the figure's step above; if
                // either is missing, archerAnim stays null without an error.
                b.archerAnim = b.boneTurtle?.anim;
                foreach (var f in go.Transform.Parent!.SceneObject.GetComponentsInChildren<LevelID213Flyman>(true)) b.enemies.Add(f);
            });
        bow.AddChild("Nock").At(0, NockY);
    }

    /// <summary>The shell in flight: a template copied at the shot.</summary>
    private static void Shell(ObjectBuilder root)
    {
        var shell = root.AddChild("Shell").Collider(ColliderShape.Box(0.8f, 0.8f, trigger: true))
            .With<LevelID213ShellArrow>()
            .Link<LevelID213ShellArrow, LevelID213Pike>(At + "Pike", (a, p) => a.pike = p)
            .Link<LevelID213ShellArrow>(At + "ShellBurst", (a, o) => a.deadEffect = o)
            .Link<LevelID213ShellArrow, CharacterBase>(At + "Turtle/Figure", (a, c) => a.boneTurtle = c)
            .Link<LevelID213ShellArrow>("./Body", (a, b) => a.body = b)
            .Then((go, _) =>
            {
                var a = go.GetComponent<LevelID213ShellArrow>()!;
                // Finish needs the references gathered here and linked above: with no Pike it
                // never counts a win, and with an empty flymen list any shot that spares him wins.
                a.col = go.GetComponent<BoxCollider2D>();
                var scene = go.Transform.Parent!.SceneObject;
                a.enemies.AddRange(scene.GetComponentsInChildren<LevelID213Flyman>(true));
                a.gasVents = scene.GetComponentsInChildren<GasVentBowTarget>(true);
            })
            .Inactive();
        // The picture is a child of its own so that Finish can hide it while the shell's object
        // stays active to run the ending.
        shell.AddChild("Body").Sprite(ArtLibrary.Sprite(DragonMouthArt.Shell)).Scale(0.85f).Layer("Front", 40);
        Burst(root, "ShellBurst", new Color(1f, 0.95f, 0.8f, 1f), 0.3f);
    }

    /// <summary>A burst template: its copies puff once and fade away.</summary>
    private static void Burst(ObjectBuilder root, string name, Color colour, float radius) => root.AddChild(name).Inactive().With<ParticleSystem>(ps =>
    {
        ps.Looping = false;
        ps.Duration = 0.6f;
        // No steady stream: the 20 particles all come from the single burst at time 0.
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 20));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = radius;
        ps.StartLifetime = new MinMax(0.4f, 0.8f);
        ps.StartSpeed = new MinMax(1.5f, 3.5f);
        ps.StartSize = new MinMax(0.3f, 0.6f);
        ps.StartColor = colour;
        ps.StartColor2 = Color.White;
        ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 1f, 1f, 0f));
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 60;
    });

    /// <summary>The cavern: rock walls left and right, a dim back wall with stalactites, the stone floor.</summary>
    private static void Cavern(ObjectBuilder root)
    {
        root.AddChild("BackWall").Quad(9f, 14f).Color(P.Hex(0x3E3040)).Layer("Bg", 1);
        // The negative height turns the triangle upside down, so it hangs from the roof.
        foreach (float x in new[] { -2.2f, -0.6f, 1.2f, 2.6f })
            root.AddChild("Drip" + x).Sprite(ArtLibrary.Sprite("Triangle")).At(x, 5.0f).Scale(0.35f, -0.8f).Color(P.Hex(0x2C2230)).Layer("Bg", 2);
        // Centred 0.2 beyond the wall and 1.0 wide, each rock has its inner edge at 3.1, the same
        // as the collider's face, so the shell bounces where the rock is seen to begin.
        foreach (var (name, x) in new[] { ("RockLeft", -WallX - 0.2f), ("RockRight", WallX + 0.2f) })
            root.AddChild(name).Quad(1.0f, 14f).Color(P.Hex(0x5A4650)).At(x, 0).Layer("Back", 2);
        // Half its height below GroundY, which puts the floor's top edge exactly at GroundY.
        root.AddChild("Floor").Quad(9f, 3f).Color(P.Hex(0x6A5660)).At(0, GroundY - 1.5f).Layer("Back", 1);
    }
}
