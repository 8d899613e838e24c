using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 109, the swinging sword: a stone golem blocks the mountain path and knocks Zizo down, his sword falling to the
/// ground. A rope is wound round the branch above; shaking the phone works it loose until it hangs free and swings with
/// the tilt. The sword dropped on its tip is tied on; swung hard to the left through the golem, it breaks him. A crack
/// in the cliff, tapped open, hides the coin.
/// </summary>
internal static class Level109Content
{
    public const int Id = 109;
    public const float GroundY = -3.6f, LinkLength = 0.5f;
    public const int Links = 8;

    /// <summary>The rope swings as fast as a player swings the phone (about half a second to a second a side) rather
    /// than at the slow pace of its length: its links fall under a stronger pull, and the tilt pushes the armed tip
    /// hard enough to reach the golem at a killing speed. Unarmed, the push is ten times as strong.</summary>
    public const float RopeGravity = 8f, SwordForceRatio = 40f;
    public static readonly Vector2 Anchor = new(0.4f, 3.2f), GolemAt = new(0.1f, GroundY), ZizoAt = new(2.2f, GroundY);

    private const string At = "Level_id109/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x8FB4D8), P.Hex(0xE4ECF0), ("Bird", "Wing"), ("Dead", "Strike"), ("Monster", "Monster2"), ("Crack", "Pashi"))
            .With<GyroController>();
        var world = root.AddChild("World");
        Mountain(world);

        var stages = world.AddChild("RopeStages");
        var wound = stages.AddChild("Wound");
        wound.AddChild("Coil").Sprite(ArtLibrary.Sprite("Circle")).At(Anchor.X, Anchor.Y - 0.1f).Scale(0.9f, 0.5f).Color(P.Hex(0xC9A66B)).Layer("Back", 6);
        var loose = stages.AddChild("Loose");
        loose.AddChild("Coil").Sprite(ArtLibrary.Sprite("Circle")).At(Anchor.X, Anchor.Y - 0.1f).Scale(0.6f, 0.35f).Color(P.Hex(0xC9A66B)).Layer("Back", 6);
        loose.AddChild("End").Sprite(ArtLibrary.Sprite(ChapterTwoArt.Rope)).At(Anchor.X, Anchor.Y - 0.2f).Scale(1.6f, 1.2f).Layer("Back", 6);
        wound.Then((go, _) => LevelsContent.Dissolvable(go));
        loose.Then((go, _) => LevelsContent.Dissolvable(go));
        FreeRope(stages);

        var golem = world.AddChild("Golem").At(GolemAt.X, GolemAt.Y).Collider(ColliderShape.Box(1.7f, 3.2f, trigger: true).At(0, 1.6f))
            .With<Character>(c => { c.interaction = Unit.Interaction.None; c.FixedOrder = true; });
        var golemFigure = golem.AddChild("Figure").Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(golemFigure, "StoneGolem", 20);
        golem.Then((go, _) =>
        {
            var c = go.GetComponent<Character>()!;
            var fig = go.Transform.Find("Figure")!.SceneObject;
            c.anim = fig.GetComponent<SimpleAnimationController>();
            c.dead = fig.GetComponent<NoiseDead>();
        });
        world.AddChild("Hit").Sprite(ArtLibrary.Sprite("Star")).At(GolemAt.X, GolemAt.Y + 2.2f).Scale(0.8f).Layer("Front", 80).Inactive().With<HitEffect>()
            .Then((go, _) =>
            {
                var h = go.GetComponent<HitEffect>()!;
                h.sr = go.GetComponent<SpriteRenderer>();
                h.dead = LevelsContent.Dissolvable(go);
                h.IsDestroy = true;
            });

        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.0f, 1.7f, trigger: true).At(0, 0.85f))
            .With<LevelID109Zizo>(z =>
            {
                z.FixedOrder = true;
                z.IsBackToPosition = true;
                z.attackOffset = new Vector3(1.5f, 0, 0);
                z.TapToRevive = true;
                z.TimeToRevive = 0f;
                z.defaultOrder = 30;
            })
            .Link<LevelID109Zizo, Zizo>("./Figure", (z, f) => z.zizo = f)
            .Link<LevelID109Zizo, Character>(At + "Golem", (z, e) => z.enemies.Add(e))
            .Link<LevelID109Zizo, DragAndDropItem>(At + "Sword", (z, s) => z.swordOnGround = s)
            .Link<LevelID109Zizo, LevelID109Rope>(At + "RopeStages/Free", (z, r) => z.rope = r)
            .Link<LevelID109Zizo, BoxCollider2D>(At + "ZizoDown", (z, c) => z.colliderForDown = c);
        var figure = zizo.AddChild("Figure").Mirror().Scale(0.7f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 30);
        world.AddChild("ZizoDown").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.6f, 0.8f, trigger: true).At(0, 0.4f)).Then((go, _) => go.GetComponent<BoxCollider2D>()!.Enabled = false);

        // The dropped sword on the ground, and the copy carried to the rope's tip or back to Zizo.
        world.AddChild("Sword").At(ZizoAt.X - 0.9f, GroundY - 0.5f).Collider(ColliderShape.Box(1.2f, 0.6f))
            .With<DragAndDropItem>(u => { u.interaction = Unit.Interaction.Touch; u.FixedOrder = true; u.IsRevive = false; })
            .Link<DragAndDropItem, DragAndDropItem>(At + "SwordCarried", (u, c) => u.other = c)
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(80f).Scale(0.8f).Layer("Front", 12))
            .Inactive();
        world.AddChild("SwordCarried").At(ZizoAt.X - 0.9f, GroundY - 0.5f).Collider(ColliderShape.Box(0.8f, 0.8f))
            .With<DragAndDropItem>(u => { u.IsDragOne = true; u.IsRevive = false; u.FixedOrder = true; u.IgnoreScreenBounds = true; })
            .Link<DragAndDropItem, Unit>(At + "RopeStages/Free/Tip", (u, t) => u.dropTargetUnits.Add(t))
            .Link<DragAndDropItem, Unit>(At + "Zizo", (u, t) => u.dropTargetUnits.Add(t))
            .Child("Look", c => c.Sprite(ArtLibrary.Sprite("Sword")).Rotate(80f).Scale(0.8f).Layer("Front", 90))
            .Inactive();

        root.AddChild("Controller").With<LevelID109Controller>(c => c.targetShakeCount = 6)
            .Link<LevelID109Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID109Controller, LevelID109Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID109Controller>(At + "RopeStages/Wound", (c, o) => c.ropes.Add(o))
            .Link<LevelID109Controller>(At + "RopeStages/Loose", (c, o) => c.ropes.Add(o))
            .Link<LevelID109Controller>(At + "RopeStages/Free", (c, o) => c.ropes.Add(o));

        Crack(world);
        CoinClips.HiddenCoin(root, Id, 2.6f, 1.4f);
        _ = golemFigure;
    }

    /// <summary>The free rope: links hinged under the branch, the tip that carries the sword.</summary>
    private static void FreeRope(ObjectBuilder stages)
    {
        var rope = stages.AddChild("Free");
        rope.AddChild("Line").With<LineRenderer>(l => { l.StartWidth = l.EndWidth = 0.1f; l.StartColor = l.EndColor = P.Hex(0xC9A66B); l.SortingOrder = 6; l.SortingLayerName = "Back"; });
        for (int i = 0; i < Links; i++)
        {
            var link = rope.AddChild("Link" + i).At(Anchor.X, Anchor.Y - (i + 0.5f) * LinkLength)
                .With<Rigidbody2D>(rb => { rb.Mass = 0.2f; rb.Drag = 0.05f; rb.GravityScale = RopeGravity; })
                .Collider(ColliderShape.Box(0.1f, LinkLength, trigger: true))
                .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, LinkLength / 2));
            if (i > 0) link.Link<HingeJoint2D, Rigidbody2D>(At + "RopeStages/Free/Link" + (i - 1), (h, above) => h.ConnectedBody = above);
        }
        var tip = rope.AddChild("Tip").At(Anchor.X, Anchor.Y - Links * LinkLength - 0.25f)
            .With<Rigidbody2D>(rb => { rb.Mass = 1f; rb.Drag = 0.05f; rb.GravityScale = RopeGravity; })
            .Collider(ColliderShape.Box(0.7f, 0.7f, trigger: true))
            .With<HingeJoint2D>(h => h.Anchor = new Vector2(0, 0.3f))
            .Link<HingeJoint2D, Rigidbody2D>(At + "RopeStages/Free/Link" + (Links - 1), (h, above) => h.ConnectedBody = above)
            .With<LevelID109RopeTip>(t => t.FixedOrder = true)
            .Link<LevelID109RopeTip, LevelID109Rope>(At + "RopeStages/Free", (t, r) => t.rope = r)
            .Link<LevelID109RopeTip, Character>(At + "Golem", (t, e) => t.enemy = e)
            .Link<LevelID109RopeTip, HitEffect>(At + "Hit", (t, h) => t.hitEffect = h)
            .Link<LevelID109RopeTip, LevelID109Controller>("Level_id109/Controller", (t, c) => t.controller = c);
        tip.AddChild("Knot").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.25f).Color(P.Hex(0xC9A66B)).Layer("Back", 7);
        tip.AddChild("Sword").Sprite(ArtLibrary.Sprite("Sword")).At(0, -0.5f).Rotate(180f).Scale(0.8f).Layer("Back", 8);
        rope.With<LevelID109Rope>(r => { r.currentForceRatio = 10f * SwordForceRatio; r.targetForceRatio = SwordForceRatio; })
            .Link<LevelID109Rope, LineRenderer>("./Line", (r, l) => r.lineRenderer = l)
            .Link<LevelID109Rope, GyroController>("/", (r, g) => r.gyro = g)
            .Link<LevelID109Rope>("./Tip/Sword", (r, s) => r.sword = s);
    }

    /// <summary>The crack in the cliff that a few taps break open.</summary>
    private static void Crack(ObjectBuilder world)
    {
        var crack = world.AddChild("Crack").At(2.6f, 1.4f).Collider(ColliderShape.Box(1.0f, 1.0f))
            .With<LevelID109CoinCrack>(c => { c.interaction = Unit.Interaction.Touch; c.FixedOrder = true; })
            .Link<LevelID109CoinCrack, ZenthicCoin>("Level_id109/Coin", (c, z) => c.coin = z);
        for (int i = 0; i < 3; i++)
        {
            var img = crack.AddChild("Stage" + i).Sprite(ArtLibrary.Sprite(ChapterFourArt.Cracks)).Scale(0.35f + 0.2f * i).Layer("Back", 3);
            if (i > 0) img.Inactive();
            crack.Link<LevelID109CoinCrack>("./Stage" + i, (c, o) => c.crackImages.Add(o));
        }
    }

    /// <summary>The mountain path: the cliff, the tree whose branch holds the rope, the path and the drop.</summary>
    private static void Mountain(ObjectBuilder world)
    {
        world.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-1.6f, -0.4f).Scale(1.6f).Color(P.Hex(0xD8E0EA)).Layer("Bg", 1);
        world.AddChild("Cliff").Quad(2.6f, 9f).Color(P.Hex(0x9A8A7A)).At(3.0f, 0.5f).Layer("Bg", 2);
        world.AddChild("Trunk").Quad(0.5f, 4f).Color(P.Hex(0x7A5A3A)).At(2.4f, 4.4f).Layer("Back", 4);
        world.AddChild("Branch").Quad(2.8f, 0.35f).Color(P.Hex(0x7A5A3A)).At(1.1f, Anchor.Y + 0.15f).Layer("Back", 5);
        world.AddChild("Ground").Quad(9f, 5f).Color(P.Hex(0x9A9A7A)).At(0, GroundY - 2.3f).Layer("Bg", 3);
        world.AddChild("Path").Quad(9f, 0.6f).Color(P.Hex(0xC8B898)).At(0, GroundY - 0.2f).Layer("Bg", 4);
    }
}
