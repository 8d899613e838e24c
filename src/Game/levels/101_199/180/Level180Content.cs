using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 180, the chained sword: a sword stands in a rock in the hall, held by two chains that run to the walls.
/// Each chain ends in a pull chain, the right one behind a tapestry. Zizo, dragged onto the sword, takes hold of
/// its hilt; dragged upward he pulls, and the gauge beside him glows with the pull. Once both chains are pulled
/// open, a full pull draws the sword and the level ends on its closing picture.
/// </summary>
internal static class Level180Content
{
    public const int Id = 180;
    public const float FloorY = -4.3f;
    /// <summary>The closing picture stands this much higher than the level, so the cast that cheers is seen above
    /// the complete panel rather than behind it.</summary>
    public const float PictureLift = 2.1f;

    public static readonly Vector2 SwordAt = new(0.7f, -3.1f), ZizoAt = new(-2.1f, FloorY), GripAt = new(0.1f, FloorY);
    public static readonly Color PowerStart = P.Hex(0x5A5048), PowerEnd = P.Hex(0xFF8A2A);

    /// <summary>The hilt, where both chains are fastened.</summary>
    private static readonly Vector2 Hilt = new(0.7f, -2.35f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E2A36), P.Hex(0x4A4250), ("Pulled", "Sword3"));
        var world = root.AddChild("World");
        Hall(world);

        // The two pull chains and what they hold.
        Switch(world, "SwitchLeft", -2.7f, null);
        Switch(world, "SwitchRight", 2.7f, "Tapestry");
        Tapestry(world, 2.7f);
        ChainLook(world, "ChainLeft", "SwitchLeft", new Vector2(-3.2f, -1.2f));
        ChainLook(world, "ChainRight", "SwitchRight", new Vector2(3.2f, -1.2f));

        world.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(SwordAt.X, FloorY - 0.1f).Scale(1.3f, 1.1f).Color(P.Stone).Layer("Back", 6);
        var sword = world.AddChild("Sword").At(SwordAt.X, SwordAt.Y).Collider(ColliderShape.Box(0.7f, 1.9f))
            .With<LevelID180Sword>(s => s.FixedOrder = true)
            .Link<LevelID180Sword, PullChainSwitch>("SwitchLeft", (s, c) => s.switches.Add(c))
            .Link<LevelID180Sword, PullChainSwitch>("SwitchRight", (s, c) => s.switches.Add(c))
            .Link<LevelID180Sword, ShakeController>("./Blade", (s, c) => s.shake = c);
        sword.AddChild("Blade").With<ShakeController>()
            .Child("BladeLook", b => b.Sprite(ArtLibrary.Sprite("Sword")).At(0, 0.55f).Rotate(180f).Scale(0.9f).Layer("Back", 5));

        // Zizo walking, and Zizo at the hilt (shown once he is dropped on the sword).
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Scale(0.62f).Collider(ColliderShape.Box(1.4f, 2.6f).At(0, 1.3f));
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40);
        zizo.With<LevelID180Zizo>(z => { z.IsBackToPosition = true; z.FixedOrder = true; })
            .Then((go, _) => go.GetComponent<LevelID180Zizo>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID180Zizo, LevelID180Zizo>("Grip", (z, o) => z.other = o)
            .Link<LevelID180Zizo, LevelID180Sword>("Sword", (z, s) => z.sword = s);

        var grip = world.AddChild("Grip").At(GripAt.X, GripAt.Y).Scale(0.62f).Collider(ColliderShape.Box(2.4f, 3.0f).At(0.6f, 1.5f));
        StoryLevelKit.Member<CharacterBase>(grip, "Zizo", 40);
        PoseClipBaker.AddMove(grip.SceneObject, "Pull", Pull, 0.15f, 0.3f);
        PoseClipBaker.AddMove(grip.SceneObject, "Pulled", Pulled, 0.2f, 1.5f);
        PoseClipBaker.AddMove(grip.SceneObject, "Idle", GripPose, 0.15f, 0.1f);
        grip.Then((go, _) =>
        {
            var rig = go.GetComponent<CharacterRig>()!;
            rig.Apply(GripPose);
            go.GetComponent<ClipPlayer>()!.Clip = PoseClipBaker.Bake(rig.Look!, new PoseClip("HoldGrip", true, new(0, GripPose), new(1f, GripPose)));
        });
        grip.AddChild("HeldSword").Sprite(ArtLibrary.Sprite("Sword")).At(1.0f, 2.15f).Rotate(180f).Scale(1.45f).Layer("Back", 5);
        grip.With<LevelID180Zizo>(z =>
            {
                z.IsSwordOne = true;
                z.FixedOrder = true;
                z.powerColorStart = PowerStart;
                z.powerColorEnd = PowerEnd;
            })
            .Then((go, _) => go.GetComponent<LevelID180Zizo>()!.chara = go.GetComponent<CharacterBase>())
            .Link<LevelID180Zizo, LevelID180Sword>("Sword", (z, s) => z.sword = s)
            .Link<LevelID180Zizo, CompleteImageLevel>("/", (z, c) => z.completeImageLevel = c);
        Gauge(world, grip);
        grip.Inactive();

        var done = root.AddChild("CompleteScene").At(0, PictureLift).Inactive();
        Hall(done);
        done.AddChild("Rock").Sprite(ArtLibrary.Sprite("Rock")).At(0.9f, FloorY - 0.1f).Scale(1.3f, 1.1f).Color(P.Stone).Layer("Back", 6);
        for (int i = 0; i < 6; i++)
            done.AddChild("Ray" + i).Quad(0.18f, 4.2f).Color(P.Lemon.WithAlpha(0.35f)).At(0, -0.6f).Rotate(-75f + 30f * i).Layer("Back", 3);
        var hero = done.AddChild("ZizoCheer").At(0, FloorY + 0.1f).Scale(0.9f);
        StoryLevelKit.Member<CharacterBase>(hero, "Zizo", 30);
        LevelsContent.HoldPose(hero.SceneObject, "Win");
        hero.AddChild("RaisedSword").Sprite(ArtLibrary.Sprite("Sword")).At(0.55f, 3.1f).Scale(1.2f).Layer("Back", 60);

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.White);
        root.With<CompleteImageLevel>(c =>
            {
                c.fadeTime = 0.8f;
                c.fade = fade;
                c.IsPlayCompleteSound = false;
            })
            .Link<CompleteImageLevel>("World", (c, w) => c.world = w)
            .Link<CompleteImageLevel>("CompleteScene", (c, s) => c.completeScene = s);
    }

    /// <summary>Both hands on the hilt in front of him, leaning back into the pull.</summary>
    private static readonly Pose GripPose = new("Grip", Expression.Normal,
        new PartPose(CastRig.ArmFront, Turn: 95), new PartPose(CastRig.ArmBack, Turn: 85), new PartPose(CastRig.Item, Visible: false));

    private static readonly Pose Pull = new("Pull", Expression.Hurt,
        new PartPose(CastRig.Root, Dx: -0.06f), new PartPose(CastRig.Body, Turn: 10), new PartPose(CastRig.Head, Turn: 12),
        new PartPose(CastRig.ArmFront, Turn: 110), new PartPose(CastRig.ArmBack, Turn: 100), new PartPose(CastRig.LegFront, Turn: 18),
        new PartPose(CastRig.LegBack, Turn: -14), new PartPose(CastRig.Item, Visible: false));

    private static readonly Pose Pulled = new("Pulled", Expression.Happy,
        new PartPose(CastRig.Root, Dy: 0.1f), new PartPose(CastRig.ArmFront, Turn: 160), new PartPose(CastRig.ArmBack, Turn: 150),
        new PartPose(CastRig.Item, Visible: false));

    /// <summary>The stone hall: a wall of blocks, two pillars and the flagged floor.</summary>
    private static void Hall(ObjectBuilder parent)
    {
        parent.AddChild("Wall").Quad(9f, 10f).Color(P.Hex(0x6E6470)).At(0, 1.2f).Layer("Bg", 1);
        for (int row = 0; row < 7; row++)
            parent.AddChild("Course" + row).Quad(9f, 0.06f).Color(P.Hex(0x5A5160)).At(0, -3.0f + 1.05f * row).Layer("Bg", 2);
        for (int i = 0; i < 2; i++)
            parent.AddChild("Pillar" + i).Quad(0.8f, 10f).Color(P.Hex(0x585062)).At(i == 0 ? -3.55f : 3.55f, 1.2f).Layer("Bg", 3);
        parent.AddChild("Floor").Quad(9f, 7.4f).Color(P.Hex(0x4A4048)).At(0, FloorY - 3.5f).Layer("Bg", 2);
        parent.AddChild("FloorEdge").Quad(9f, 0.14f).Color(P.Hex(0x342C34)).At(0, FloorY + 0.2f).Layer("Bg", 3);
    }

    /// <summary>A pull chain hanging from the ceiling at <paramref name="x"/>: its links and a ring to grip.</summary>
    private static void Switch(ObjectBuilder world, string name, float x, string? tapestry)
    {
        world.AddChild(name + "Hook").Quad(0.08f, 1.6f).Color(P.Steel).At(x, 2.7f).Layer("Back", 3);
        var chain = world.AddChild(name).At(x, 1.2f).Collider(ColliderShape.Box(0.8f, 1.8f))
            .With<PullChainSwitch>(c => { c.moveYRange = new Vector2(-0.4f, 1.2f); c.FixedOrder = true; });
        if (tapestry != null) chain.Link<PullChainSwitch, FlippingTapestry>(tapestry, (c, t) => c.tapestry = t);
        for (int i = 0; i < 6; i++)
            chain.AddChild("Link" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Steel).At(0, 0.7f - 0.24f * i).Scale(0.13f, 0.2f).Layer("Back", 4);
        chain.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Gold).At(0, -0.85f).Scale(0.32f).Layer("Back", 5);
    }

    /// <summary>The tapestry over the right chain: lifted, it uncovers the chain, which only moves once it is up.</summary>
    private static void Tapestry(ObjectBuilder world, float x)
    {
        var tapestry = world.AddChild("Tapestry").At(x, 1.0f).Collider(ColliderShape.Box(1.5f, 2.4f))
            .With<FlippingTapestry>(t =>
            {
                t.maskYRange = new Vector2(0f, 1.8f);
                t.backYRange = new Vector2(1.2f, 3.0f);
                t.colliderYRange = new Vector2(0f, 1.8f);
                t.FixedOrder = true;
            });
        var cloth = tapestry.AddChild("Cloth");
        cloth.AddChild("Fabric").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2E5A8C)).Scale(1.5f / 1.28f, 2.4f / 1.28f).Layer("Back", 10);
        cloth.AddChild("Crest").Sprite(ArtLibrary.Sprite("Sword")).Color(P.Gold).Scale(0.45f).Layer("Back", 11);
        tapestry.AddChild("Roll").At(0, 1.2f).Child("RollLook", b => b.Quad(1.7f, 0.22f).Color(P.DarkWood).Layer("Back", 12));
        tapestry.Link<FlippingTapestry>("./Cloth", (t, o) => t.mask = o.Transform).Link<FlippingTapestry>("./Roll", (t, o) => t.back = o.Transform);
    }

    /// <summary>The length of chain from the hilt to the ring in the wall at <paramref name="wall"/>.</summary>
    private static void ChainLook(ObjectBuilder world, string name, string switchName, Vector2 wall)
    {
        var d = wall - Hilt;
        float len = MathF.Sqrt(d.X * d.X + d.Y * d.Y), angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var chain = world.AddChild(name).At((Hilt.X + wall.X) / 2f, (Hilt.Y + wall.Y) / 2f).Rotate(angle);
        int links = (int)(len / 0.26f);
        for (int i = 0; i < links; i++)
            chain.AddChild("Link" + i).Sprite(ArtLibrary.Sprite("Circle")).Color(P.Steel).At(-len / 2f + 0.13f + 0.26f * i, 0).Scale(0.2f, 0.12f).Layer("Back", 7);
        world.AddChild(name + "Ring").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x3A343E)).At(wall.X, wall.Y).Scale(0.3f).Layer("Back", 6);
        chain.With<LevelID180Chain>().Link<LevelID180Chain, PullChainSwitch>(switchName, (c, s) => c.chainSwitch = s)
            .Then((go, _) => go.GetComponent<LevelID180Chain>()!.dead = LevelsContent.Dissolvable(go));
    }

    /// <summary>The pull gauge beside the gripping Zizo: three cells that glow together with the pull.</summary>
    private static void Gauge(ObjectBuilder world, ObjectBuilder grip)
    {
        var gauge = grip.AddChild("Gauge").At(-2.6f, 1.4f);
        gauge.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A2228)).Scale(0.6f, 2.1f).Layer("Back", 60);
        for (int i = 0; i < 3; i++)
        {
            var cell = gauge.AddChild("Fill" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(PowerStart).At(0, -0.75f + 0.75f * i).Scale(0.45f, 0.52f).Layer("Back", 61);
            grip.Link<LevelID180Zizo, SpriteRenderer>("./Gauge/Fill" + i, (z, r) => z.fills.Add(r));
        }
    }
}
