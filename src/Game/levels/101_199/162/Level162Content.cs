/*
 * Builds the scene of level 162: the hall, the knight with his attack clip, two sword objects,
 * Zizo and the button. Objects are connected by links given as scene paths, some naming objects
 * added only later, so names and paths must agree. The attack clip then drives the play: its
 * events pass through the component on the knight's figure to open the deadly moment, show and
 * hide the stuck sword, and start the next wait. The timing constants therefore set the rules as
 * well as the poses.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 162, the ghost knight in the castle hall: every few seconds he swings at Zizo's spot, and his blade stays
/// stuck in the floor a while after each blow. One button hops Zizo aside and back; the stuck sword, carried to Zizo,
/// turns the button into a strike.
/// </summary>
internal static class Level162Content
{
    public const int Id = 162;
    public const float GroundY = -3.2f;
    /// <summary>
    /// Zizo's x is also where the blow is tested: it hits within 1 unit of his start. His 4 unit
    /// hop takes him from -1.8 to 2.2, past the knight at 0.1.
    /// </summary>
    public static readonly Vector2 ZizoAt = new(-1.8f, GroundY), KnightAt = new(0.1f, GroundY), SwordAt = new(-1.15f, GroundY + 0.7f);

    /// <summary>The knight's blow: raised for <see cref="Windup"/> s, the blade falls, then stays in the floor.</summary>
    public const float Windup = 1.0f, Strike = 0.2f, StuckFor = 2.2f, Recover = 0.4f;

    /// <summary>
    /// Prefix for links to children of World. The button hangs from the root instead, so its links
    /// spell out their own path.
    /// </summary>
    private const string At = "Level_id162/World/";

    public static void Build(SceneKit k)
    {
        // The first name in each pair is the cue that the knight and Zizo pass to PlaySEInList, so
        // the two sides must be renamed together.
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A44), P.Hex(0x56506E),
            ("AttackStart", "Swing"), ("Stab", "Sword3"), ("Pull", "Sword2"), ("Panic", "Surprise"), ("Jump", "Jump"), ("Dead", "Lose"), ("ZizoAttack", "SwordHit"));
        var world = root.AddChild("World");
        Hall(world);
        Knight(world);
        Swords(world);
        Zizo(world);
        Button(root);
    }

    /// <summary>
    /// With attackInterval 2 the knight waits 2 s before a blow, then tries again after 1 s if Zizo
    /// is not in his Idle state at that moment.
    /// </summary>
    private static void Knight(ObjectBuilder world)
    {
        var knight = world.AddChild("GhostKnight").At(KnightAt.X, KnightAt.Y)
            .With<LevelID162GhostKnight>(g => g.attackInterval = 2f)
            .Link<LevelID162GhostKnight, CharacterBase>("./Figure", (g, c) => g.chara = c)
            .Link<LevelID162GhostKnight, LevelID162Sword>(At + "StuckSword", (g, s) => g.sword = s)
            .Link<LevelID162GhostKnight, LevelID162Zizo>(At + "Zizo", (g, z) => g.zizo = z);
        var figure = knight.AddChild("Figure").Scale(0.8f).Mirror();
        StoryLevelKit.Member<CharacterBase>(figure, "GhostKnight", 20);
        // The clip's events are named after this component's methods, so it sits on the figure
        // that plays the clip, not on the knight above it.
        figure.With<LevelID162GhostKnightAnim>().Link<LevelID162GhostKnightAnim, LevelID162GhostKnight>(At + "GhostKnight", (a, g) => a.ghostKnight = g);
        // The names given here must match those the knight plays: "Attack" in CoIdle and "NoSword"
        // in LostSword.
        figure.Then((go, _) =>
        {
            var rig = go.GetComponent<CharacterRig>()!;
            var player = go.GetComponent<ClipPlayer>()!;
            player.AddClip(AttackClip(rig.Look!), "Attack");
            PoseClipBaker.AddMove(go, "NoSword", NoSword, 0.2f, 1f);
        });
    }

    private static readonly Pose Raised = new("GhostRaise", Expression.Angry, Pose.Root(dx: -0.1f), Pose.Part(CastRig.Body, 8), Pose.Part(CastRig.ArmFront, 170), Pose.Part(CastRig.ArmBack, -40), Pose.Part(CastRig.Head, 6));
    private static readonly Pose Struck = new("GhostStrike", Expression.Angry, Pose.Root(dx: 0.2f), Pose.Part(CastRig.Body, -14), Pose.Part(CastRig.ArmFront, 70), Pose.Part(CastRig.ArmBack, -30), Pose.Part(CastRig.LegFront, 25), Pose.Part(CastRig.LegBack, -20), Pose.Part(CastRig.Head, -10));
    /// <summary>
    /// Same as Struck but with the front arm at 60 instead of 70 and the held item hidden, because
    /// the separate StuckSword object now shows the blade.
    /// </summary>
    private static readonly Pose Stuck = new("GhostStuck", Expression.Angry, Pose.Root(dx: 0.2f), Pose.Part(CastRig.Body, -14), Pose.Part(CastRig.ArmFront, 60), Pose.Part(CastRig.ArmBack, -30), Pose.Part(CastRig.LegFront, 25), Pose.Part(CastRig.LegBack, -20), Pose.Part(CastRig.Head, -10), new PartPose(CastRig.Item, Visible: false));
    private static readonly Pose NoSword = new("GhostNoSword", Expression.Hurt, Pose.Part(CastRig.Head, -16, dy: -0.04f), Pose.Part(CastRig.ArmFront, -30), Pose.Part(CastRig.ArmBack, 30), new PartPose(CastRig.Item, Visible: false));

    /// <summary>The knight's blow with its four moments marked: the blade falls, sticks, is pulled out, and the swing is over.</summary>
    private static AnimationClip AttackClip(Look look)
    {
        var rest = Poses.Get("Default");
        // Each moment adds to the one before: fall 1.0, stab 1.2, pull 3.4, end 3.8 s. The blade
        // can kill only between fall and stab, and the stuck sword is on show from stab to pull.
        float fall = Windup, stab = Windup + Strike, pull = stab + StuckFor, end = pull + Recover;
        // The held sword vanishes and returns within 0.05 s of the stab and pull events, so hand
        // and floor swap it almost together.
        var clip = PoseClipBaker.Bake(look, new PoseClip("LevelID162GhostAttack", false,
            new(0, rest), new(fall, Raised), new(stab, Struck), new(stab + 0.05f, Stuck), new(pull, Stuck), new(pull + 0.05f, Struck), new(end, rest)));
        // Baked clips are shared by every load of the level: mark them once.
        if (clip.Events.Count == 0)
            clip.Event(fall, "OnAttackStart").Event(stab, "OnSwordStabbed").Event(pull, "OnSwordPullOut").Event(end, "OnAttackAnimEnd");
        return clip;
    }

    /// <summary>The sword stuck in the floor (tapped, it hands the drag to its copy) and the copy the finger carries.</summary>
    private static void Swords(ObjectBuilder world)
    {
        // Stays hidden until the knight's ShowSword. IsDragOne is not set here, so Detect takes a
        // tap as the theft and calls LostSword.
        world.AddChild("StuckSword").At(SwordAt.X, SwordAt.Y).Collider(ColliderShape.Box(0.9f, 1.4f))
            .With<LevelID162Sword>(s => { s.interaction = Unit.Interaction.Touch; s.FixedOrder = true; s.IsRevive = false; })
            .Link<LevelID162Sword, LevelID162Sword>(At + "CarriedSword", (s, o) => s.other = o)
            .Link<LevelID162Sword, LevelID162GhostKnight>(At + "GhostKnight", (s, g) => s.ghostKnight = g)
            .Link<LevelID162Sword, LevelID162Zizo>(At + "Zizo", (s, z) => s.zizo = z)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(180f).Scale(0.9f).Color(P.Hex(0xC8DCEE)).Layer("Front", 40))
            .Inactive();
        // IsDragOne keeps Detect from robbing the knight a second time. On release, touching
        // Zizo's box arms him; a miss sends the knight back to idle.
        world.AddChild("CarriedSword").At(SwordAt.X, SwordAt.Y).Collider(ColliderShape.Box(0.7f, 0.9f))
            .With<LevelID162Sword>(s => { s.IsDragOne = true; s.IsRevive = false; s.FixedOrder = true; s.draggingOffset = new Vector3(0, 0.4f, 0); })
            .Link<LevelID162Sword, LevelID162GhostKnight>(At + "GhostKnight", (s, g) => s.ghostKnight = g)
            .Link<LevelID162Sword, LevelID162Zizo>(At + "Zizo", (s, z) => s.zizo = z)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(45f).Scale(0.8f).Color(P.Hex(0xC8DCEE)).Layer("Front", 90))
            .Inactive();
    }

    /// <summary>
    /// The three icon links must stay in the order jump, back, strike, since ShowButtonIcon picks
    /// them by index 0, 1 and 2.
    /// </summary>
    private static void Zizo(ObjectBuilder world)
    {
        // The box is centred at 0.9, half its height, so it rises from his feet. Hops lift only
        // Body, which leaves this box at floor level as the target for the dropped sword.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.1f, 1.8f, trigger: true).At(0, 0.9f))
            .With<LevelID162Zizo>(z =>
            {
                z.jumpHeight = 2.4f;
                // Slopes of 4 and -4 with a flat top give the parabola 4t(1 - t): 0.75 at a
                // quarter of the hop, 1 halfway, 0 on landing. Times jumpHeight 2.4, the body
                // rises 1.8, then 2.4, then returns to 0.
                z.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -4f, 0f));
            })
            .Link<LevelID162Zizo, Zizo>("./Body", (z, f) => z.zizo = f)
            .Link<LevelID162Zizo>("./Body", (z, b) => z.body = b)
            .Link<LevelID162Zizo, SpriteButton>("Level_id162/Button", (z, b) => z.jumpButton = b)
            .Link<LevelID162Zizo, LevelID162GhostKnight>(At + "GhostKnight", (z, g) => z.ghostKnight = g)
            .Link<LevelID162Zizo, BoxCollider2D>(At + "Zizo", (z, c) => z.col = c)
            .Link<LevelID162Zizo, HitEffect>(At + "Slash", (z, h) => z.swordEffect = h)
            .Link<LevelID162Zizo>("Level_id162/Button/Glow", (z, p) => z.buttonParticle = p)
            .Link<LevelID162Zizo>("Level_id162/Button/Jump", (z, o) => z.buttonIcons.Add(o))
            .Link<LevelID162Zizo>("Level_id162/Button/Back", (z, o) => z.buttonIcons.Add(o))
            .Link<LevelID162Zizo>("Level_id162/Button/Strike", (z, o) => z.buttonIcons.Add(o));
        StoryLevelKit.Member<Zizo>(zizo.AddChild("Body").Scale(0.7f), "Zizo", 30);
        // An inactive template: CoAttack copies it under the same parent and shows the copy at
        // this spot.
        world.AddChild("Slash").Sprite(ArtLibrary.Sprite("Star")).At(KnightAt.X - 0.2f, KnightAt.Y + 1.4f).Scale(0.9f).Color(P.Lemon).Layer("Front", 80).Inactive()
            .With<HitEffect>().Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });
    }

    /// <summary>The one button, below the hall floor: hop aside, hop back, or strike once Zizo holds the sword.</summary>
    private static void Button(ObjectBuilder root)
    {
        var b = root.AddChild("Button").At(0, -5.3f).Collider(ColliderShape.Box(1.4f, 1.4f)).With<SpriteButton>(s => { s.FixedOrder = true; s.pressedImageTime = 0.15f; });
        // Dark until SetSword turns it on. Order 19 keeps it behind the plate at 20 and the icons
        // at 21.
        b.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Scale(1.45f).Color(P.Lemon.WithAlpha(0.55f)).Layer("Front", 19).Inactive();
        b.AddChild("Plate").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Scale(1.15f).Layer("Front", 20);
        // The only icon active at the start, matching Zizo's Idle state. It is the Back icon
        // mirrored, so the two hops point opposite ways.
        b.AddChild("Jump").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Back"))).Scale(0.8f).Mirror().Layer("Front", 21);
        b.AddChild("Back").Sprite(ArtLibrary.Sprite(UiSkin.IconName("Back"))).Scale(0.8f).Layer("Front", 21).Inactive();
        b.AddChild("Strike").Sprite(ArtLibrary.Sprite("Sword")).Rotate(45f).Scale(0.6f).Layer("Front", 21).Inactive();
    }

    /// <summary>The castle hall: dark stone walls, a pale window, torches and the flagstone floor.</summary>
    private static void Hall(ObjectBuilder world)
    {
        // The Bg numbers set the stacking, from the wall at 1 to the floor edge at 6, so the moon
        // at 4 shows in front of the window at 3.
        world.AddChild("Wall").Quad(9f, 8f).Color(P.Hex(0x4A4560)).At(0, 1.2f).Layer("Bg", 1);
        for (int i = 0; i < 5; i++)
            world.AddChild("Course" + i).Quad(9f, 0.06f).Color(P.Hex(0x3A3650)).At(0, -2.4f + i * 1.3f).Layer("Bg", 2);
        world.AddChild("Window").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, 2.3f).Scale(1.1f, 1.8f).Color(P.Hex(0x9CB4D4)).Layer("Bg", 3);
        world.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(0.15f, 2.9f).Scale(0.35f).Color(P.Cream).Layer("Bg", 4);
        for (int i = 0; i < 2; i++)
            world.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(i == 0 ? -2.1f : 2.1f, 0.2f).Scale(0.55f).Layer("Bg", 4);
        world.AddChild("Banner").Sprite(ArtLibrary.Sprite("Flag")).At(-2.3f, 2.4f).Scale(0.7f).Layer("Bg", 4);
        // Centred 1.7 below GroundY, half its 3.4 height, so its top edge lies on the line where
        // the figures stand.
        world.AddChild("Floor").Quad(9f, 3.4f).Color(P.DarkStone).At(0, GroundY - 1.7f).Layer("Bg", 5);
        world.AddChild("FloorEdge").Quad(9f, 0.12f).Color(P.Hex(0x3A3650)).At(0, GroundY).Layer("Bg", 6);
    }
}
