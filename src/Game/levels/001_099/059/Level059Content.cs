/*
 * Builds the forest road scene in code: ground, signpost, the brute with his three figures, the
 * two things the finger carries, and the dozing owl. Build lays out the scenery, then adds Duzor,
 * the barrel, Zave and the owl's marks, whose LevelID59 components receive their references
 * through Link and Then. Links go by object name, and some name objects that are added later, so
 * the names must stay in step. Positions derive from GroundTop, DuzorX and GoalX.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 59, getting past Duzor: the big brute Duzor stands on the forest road and will not let Zave by. Zave and a
/// barrel of cider are carried by the finger (picked up from the ground, lifted no higher than a hop). The barrel
/// let go against Duzor: he drinks it all and falls asleep. Zave then carried past him and let go at the signpost
/// gets by; he wakes, and runs away in fright. An owl dozes on a branch: its sleepy marks can be dragged onto Duzor.
/// </summary>
internal static class Level059Content
{
    public const int Id = 59;

    /// <summary>
    /// GroundTop is the height of the walking surface, not of the ground object's centre.
    /// </summary>
    public const float GroundTop = -3.0f, DuzorX = 1.0f, GoalX = 2.7f;

    public static void Build(SceneKit k)
    {
        // Each pair maps a sound key to the sound it stands for.
        var root = LevelFrame.Story(k, Id, P.Hex(0x9CC9E4), P.Hex(0xE8F0D0),
            ("Drink", "Water"), ("Sigh", "Breathe"), ("Drunk", "Stupid"), ("GetUp", "Surprise"), ("Escape", "FootStepFastx3"), ("Drag", "Select2"));
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0, GroundTop + 2.2f).Scale(4.2f, 1.5f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            root.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.0f + i * 2.0f, GroundTop + 1.3f + (i % 2) * 0.2f).Scale(0.9f).Layer("Bg", 2);
        // The box is one unit high and centred half a unit down, so its upper edge falls exactly
        // on GroundTop. The grass and earth quads are for show and carry no collider.
        root.AddChild("Ground").At(0, GroundTop - 0.5f).PhysicsLayer("Floor").Collider(ColliderShape.Box(12f, 1f))
            .Child("Grass", c => c.Quad(9f, 1.2f).Color(P.Grass).At(0, 0.1f).Layer("Back", 0))
            .Child("Earth", c => c.Quad(9f, 3.5f).Color(P.Hex(0x8A5A3A)).At(0, -2.2f).Layer("Back", -1));
        root.AddChild("Road").Quad(9f, 0.5f).Color(P.Hex(0xD9B982)).At(0, GroundTop + 0.1f).Layer("Back", 1);
        var sign = root.AddChild("Signpost").At(GoalX + 0.35f, GroundTop);
        sign.AddChild("Post").Quad(0.12f, 1.6f).Color(P.DarkWood).At(0, 0.8f).Layer("Back", 2);
        sign.AddChild("Board").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Wood).At(0, 1.45f).Scale(0.8f, 0.35f).Layer("Back", 3);
        // A trigger, so it detects without blocking. It spans x 2.0 to 3.4, while Duzor's area
        // ends at 1.75, which keeps the two from overlapping.
        root.AddChild("GoalArea").At(GoalX, GroundTop + 0.8f).Collider(ColliderShape.Box(1.4f, 1.9f, trigger: true));
        LevelsContent.Marker(root, "FinalPos", GoalX, GroundTop + 0.02f);

        Duzor(root);

        // The capsule is raised by half its height so that its foot is at the barrel's origin.
        // Starting 0.05 above the ground avoids beginning inside the floor's collider. Frozen
        // rotation keeps the barrel upright when it is dropped or pushed.
        var barrel = root.AddChild("Barrel").At(-0.7f, GroundTop + 0.05f)
            .Collider(ColliderShape.Capsule(0.9f, 1.0f).At(0, 0.5f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; })
            .With<LevelID59Barrel>(u => u.IsInScreen = true)
            .Link<LevelID59Barrel, LevelID59Duzor>("Duzor", (u, d) => u.duzor = d);
        barrel.AddChild("Cask").Sprite(ArtLibrary.Sprite("Barrel")).At(0, 0.5f).Scale(0.8f).Layer("Default", 30);

        var zave = root.AddChild("Zave").At(-2.4f, GroundTop + 0.05f)
            .Collider(ColliderShape.Capsule(1.1f, 1.6f).At(0, 0.8f))
            .With<Rigidbody2D>(rb => { rb.FreezeRotation = true; rb.Mass = 1f; });
        // The scale is set on Zave himself, not on a child figure, so it applies to ZaveArea below
        // as well.
        StoryLevelKit.Member<ZaveCore>(zave.Scale(0.72f), "Zave", 40);
        // ZaveArea is linked here though it is added just afterwards, which works because links
        // are resolved by name later.
        zave.With<LevelID59Zave>(u => { u.IsOppositeDirection = true; u.IsInScreen = true; })
            .Link<LevelID59Zave, LevelID59Duzor>("Duzor", (u, d) => u.duzor = d)
            .Link<LevelID59Zave, BoxCollider2D>("GoalArea", (u, g) => u.goalArea = g)
            .Link<LevelID59Zave>("FinalPos", (u, p) => u.finalPos = p.Transform)
            .Link<LevelID59Zave, BoxCollider2D>("ZaveArea", (u, a) => u.touchArea = a);
        // A trigger larger than the body capsule, used as touchArea; it adds no solid shape.
        zave.AddChild("ZaveArea").At(0, 1.2f).Collider(ColliderShape.Box(1.5f, 2.6f, trigger: true));
        zave.Then((go, _) => go.GetComponent<LevelID59Zave>()!.chara = go.GetComponent<ZaveCore>());

        Owl(root);
    }

    /// <summary>Duzor's three figures (standing, drinking, asleep) with his stick, his book and his snores.</summary>
    private static void Duzor(ObjectBuilder root)
    {
        // Being a trigger, it lets the barrel and Zave overlap Duzor instead of being stopped by
        // him. It covers x 0.25 to 1.75 from the ground up, and the owl's marks use the same box
        // as their target.
        var duzor = root.AddChild("Duzor").At(DuzorX, GroundTop).Collider(ColliderShape.Box(1.5f, 2.6f, trigger: true).At(0, 1.3f))
            .With<LevelID59Duzor>();
        // Starts as the one visible figure; Drinking and Sleeping are built inactive beside it
        // under the same parent.
        var standing = duzor.AddChild("Standing").Scale(0.62f).Mirror();
        StoryLevelKit.Member<CharacterBase>(standing, "Duzor", 20);
        LevelsContent.HoldPose(standing.SceneObject, "AttackIdle");
        standing.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "GetUp", Poses.Get("Surprise"), 0.3f, 0.7f);
            // Loops so that the run can last as long as his flight, while GetUp plays once.
            PoseClipBaker.AddMove(go, "Escape", Poses.Get("Run"), 0.15f, 0.15f, loop: true);
        });
        // A separate figure, so the tipped cask can be its child and appear and vanish with it.
        var drinking = duzor.AddChild("Drinking").Scale(0.62f).Mirror().Inactive();
        StoryLevelKit.Member<CharacterBase>(drinking, "Duzor", 20);
        drinking.AddChild("Cask").Sprite(ArtLibrary.Sprite("Barrel")).At(-0.6f, 3.1f).Rotate(-35f).Scale(0.9f).Layer("Default", 40);
        drinking.Then((go, _) => PoseClipBaker.AddMove(go, "Drink", Gulp, 0.3f, 1.5f));
        // Takes one fixed pose straight on the rig and gets no added clips. The 0.5 shift works
        // together with the root offset in Asleep to place the lying body.
        var sleeping = duzor.AddChild("Sleeping").At(0.5f, 0f).Scale(0.62f).Mirror().Inactive();
        sleeping.Character("Duzor", 20).Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(Asleep));
        var snore = duzor.AddChild("Snore").At(0.3f, 1.6f).Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).Scale(0.8f).Layer("Front", 5).Inactive();
        snore.With<VerticalPingPongBounce>(b => { b.moveDistance = 0.25f; b.duration = 0.8f; });
        // Both props wait inactive on the ground. The Gulp and Asleep poses hide the item in his
        // hand.
        duzor.AddChild("Stick").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(-0.85f, 0.9f).Rotate(12f).Scale(0.14f, 1.7f).Layer("Back", 4).Inactive();
        duzor.AddChild("Book").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x8C3A3A)).At(1.05f, 0.12f).Scale(0.45f, 0.22f).Layer("Back", 4).Inactive();
        duzor.Then((go, _) =>
        {
            var d = go.GetComponent<LevelID59Duzor>()!;
            // The ! makes no check, so each string passed in must match a child name above.
            SceneObject Child(string n) => go.Transform.Find(n)!.SceneObject;
            d.col = go.GetComponent<BoxCollider2D>();
            d.standing = Child("Standing");
            d.drinking = Child("Drinking");
            // Reads the figure assigned just before, so the order of these lines matters.
            d.standingAnim = d.standing.GetComponent<SimpleAnimationController>();
            d.drinkingAnim = d.drinking.GetComponent<SimpleAnimationController>();
            d.sleeping = Child("Sleeping");
            d.sleepingEffect = Child("Snore");
            d.stick = Child("Stick");
            d.book = Child("Book");
        });
    }

    /// <summary>The cask tipped up to his mouth with both hands, his club put down.</summary>
    private static readonly Pose Gulp = new("Gulp", Expression.Happy,
        Pose.Part(CastRig.ArmFront, 150), Pose.Part(CastRig.ArmBack, -150), Pose.Part(CastRig.Head, -12), new PartPose(CastRig.Item, Visible: false));

    /// <summary>Lying on his back, eyes shut, arms flung out.</summary>
    private static readonly Pose Asleep = new("Asleep", Expression.Closed,
        new PartPose(CastRig.Root, Dx: -0.6f, Dy: 0.25f, Turn: -90), Pose.Part(CastRig.ArmFront, 160), Pose.Part(CastRig.ArmBack, 150), new PartPose(CastRig.Item, Visible: false));

    /// <summary>Eyes shut, head sunk.</summary>
    private static readonly Pose Dozing = new("Dozing", Expression.Closed, Pose.Part(CastRig.Head, 8, dy: -0.04f));

    /// <summary>The owl dozing on its branch, with the sleepy marks a tap hands to the finger.</summary>
    private static void Owl(ObjectBuilder root)
    {
        var branch = root.AddChild("Branch").At(-2.1f, 2.2f);
        branch.AddChild("Wood").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(0.2f, -0.45f).Scale(2.2f, 0.2f).Layer("Back", 5);
        branch.AddChild("Owl").At(-0.2f, -0.35f).Scale(0.9f).Character("Owl", 20).Then((go, _) => go.GetComponent<CharacterRig>()!.Apply(Dozing));

        // An inactive template that both sets of sleepy marks receive as ZPrefab.
        root.AddChild("ZMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).Scale(0.35f).Layer("Front", 6).Inactive();
        // The marks exist twice: this one stays by the owl and answers a touch, and the inactive
        // copy is the one set up for dragging. Both have the same position, collider and sprites,
        // so the copy can take over without a visible jump.
        var source = root.AddChild("SleepyMarks").At(-1.3f, 3.0f).Collider(ColliderShape.Box(1.1f, 1.0f))
            .With<LevelID59DraggingEffect>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; });
        Marks(source);
        var copy = root.AddChild("SleepyMarksCopy").At(-1.3f, 3.0f).Collider(ColliderShape.Box(1.1f, 1.0f)).Inactive()
            .With<LevelID59DraggingEffect>(u => { u.IsDragOne = true; u.FixedOrder = true; });
        Marks(copy);
        // Each set holds the other in other, so the links are made in both directions and must be
        // changed together.
        source.Link<LevelID59DraggingEffect, LevelID59DraggingEffect>("SleepyMarksCopy", (u, o) => u.other = o)
            .Link<LevelID59DraggingEffect>("ZMark", (u, m) => u.ZPrefab = m)
            .Link<LevelID59DraggingEffect, BoxCollider2D>("Duzor", (u, a) => u.targetArea = a);
        copy.Link<LevelID59DraggingEffect, LevelID59DraggingEffect>("SleepyMarks", (u, o) => u.other = o)
            .Link<LevelID59DraggingEffect>("ZMark", (u, m) => u.ZPrefab = m)
            .Link<LevelID59DraggingEffect, BoxCollider2D>("Duzor", (u, a) => u.targetArea = a);
    }

    /// <summary>
    /// Shared by both sets so that they look the same. The three marks grow from 0.3 to 0.46 as
    /// they climb to the right.
    /// </summary>
    private static void Marks(ObjectBuilder b)
    {
        b.AddChild("Z0").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(-0.28f, -0.22f).Scale(0.3f).Layer("Front", 6);
        b.AddChild("Z1").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(0.02f, 0.05f).Scale(0.38f).Layer("Front", 6);
        b.AddChild("Z2").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(0.32f, 0.34f).Scale(0.46f).Layer("Front", 6);
    }
}
