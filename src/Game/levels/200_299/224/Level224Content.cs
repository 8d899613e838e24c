/*
 * Builds the scene for a vertical climb and wires its parts together. Build lays out the backdrop
 * and the island, then the pick-ups and foes through Item and Owl, and last the player, while
 * Label and Plate make the numbers. Play itself runs in the attached components: PopnFlappyGame on
 * Flight is given the player, goal, scroll target and camera, and the player is given the game in
 * return. Then callbacks and Link calls fill these references by object name or path, so renaming
 * a child means changing the matching Find and Link strings too.
 */
using Kestrune.UI;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 224, the flight to the sky island: Vadar hangs on his fire under the cliff; each tap lifts him and burns one
/// of his flames (the number over his head). Sparks on the way give flames, the feather strengthens his lift, the
/// storm cloud and the owl crossing the sky take flames. With no flame left he drops; out of sight below, the level is
/// lost; on the island's edge it is won.
/// </summary>
internal static class Level224Content
{
    public const int Id = 224;

    /// <summary>
    /// The climb is 15 units, from -3 to 12. The items and the owl are placed at fixed heights
    /// between the two, so moving either end means checking those heights as well.
    /// </summary>
    public const float StartY = -3f, GoalY = 12f;
    /// <summary>
    /// Meeting the spark, the owl and the storm once each leaves 7 + 3 - 2 - 1 = 7 flames, before
    /// the taps are paid for.
    /// </summary>
    public const int StartLife = 7;

    public static readonly (string Key, string Effect)[] Sounds =
        { ("LifeDown", "Hit"), ("JumpUp", "Shining"), ("LifeUp", "PickItem"), ("Dead", "Stupid") };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x5A86C8), P.Hex(0xBFDDF2), Sounds);
        // The sky above the first view, for the climb.
        root.AddChild("HighSky").Quad(9f, 40f).Color(P.Hex(0x5A86C8)).At(0, 14f).Layer("Bg", -1);
        root.AddChild("Camera").With<CameraScrollController>(c => c.IsScrollVertical = true);
        var game = root.AddChild("Flight").With<PopnFlappyGame>();
        // The sky deepens as he climbs; clouds drift by at their heights.
        game.AddChild("Cliff").Quad(2.2f, 30f).Color(P.DarkStone).At(-3.7f, 5f).Layer("Bg", 2);
        // Clouds alternate right and left, one every 3 units from y -1 to y 14, so the last one
        // hangs above the island.
        for (int i = 0; i < 6; i++)
            game.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).At(i % 2 == 0 ? 2.2f : -1.8f, -1f + 3f * i).Scale(0.9f).Color(P.White.WithAlpha(0.8f)).Layer("Bg", 3);
        // The island's origin is the goal handed to the game, so it sits at the walking surface:
        // the grass, 0.3 high and centred at -0.1, tops out just 0.05 above it.
        var island = game.AddChild("Island").At(0, GoalY);
        island.AddChild("Rock").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(6f / 1.12f, 1.1f / 1.12f).At(0, -0.6f).Color(P.Stone).Layer("Back", 2);
        island.AddChild("Grass").Quad(6f, 0.3f).Color(P.Grass).At(0, -0.1f).Layer("Back", 3);
        island.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).At(1.8f, 0.5f).Scale(0.7f).Layer("Back", 3);
        game.AddChild("ScrollTarget").At(0, 0);

        // Going up he meets the spark at 2.5, the feather at 4.8, the owl at 6.8 and the storm at
        // 9.2. The three items sit at x 0, straight above his start, while the owl crosses that
        // line from side to side.
        Item(game, "Spark", 0f, 2.5f, PopnFlappyItem.Type.LifeUp, 3, "Fire", P.Orange);
        Item(game, "Feather", 0f, 4.8f, PopnFlappyItem.Type.JumpUp, 4, "Star", P.Lemon);
        Item(game, "Storm", 0f, 9.2f, PopnFlappyItem.Type.LifeDown, 1, "Cloud", P.Hex(0x5C6378));
        Owl(game, 6.8f);

        // His origin is at his feet: the box is 1.6 high and centred 0.8 up. The body's own
        // gravity scale is zero, so the physics engine adds no fall to the one set by the gravity
        // value below.
        var vadar = StoryLevelKit.Member<CharacterBase>(game.AddChild("Vadar").At(0, StartY).Scale(0.5f), "Vadar", 40)
            .Collider(ColliderShape.Box(1.1f, 1.6f).At(0, 0.8f))
            .With<Rigidbody2D>(b => b.GravityScale = 0f)
            .With<PopnFlappyVadar>(v =>
            {
                v.gravity = 0.3f;
                v.flapLen = 0.12f;
                v.vyRange = new Vector2(-0.08f, 0.12f);
                v.Life = StartLife;
                v.flapSound = StoryLevelKit.Sound("Fire2");
            });
        // The counter must be a child named Life, because the callback below finds it by that
        // name. At his scale of 0.5 it hangs 1.15 units above his feet.
        var life = vadar.AddChild("Life").At(0, 2.3f).With<AnimationNumber>(a => a.style = AnimationNumber.Style.Text);
        life.Then((go, _) => go.GetComponent<AnimationNumber>()!.text = Plate(go));
        vadar.Then((go, _) =>
        {
            var v = go.GetComponent<PopnFlappyVadar>()!;
            v.chara = go.GetComponent<CharacterBase>();
            v.col = go.GetComponent<BoxCollider2D>();
            v.animNumLife = go.Transform.Find("Life")!.SceneObject.GetComponent<AnimationNumber>();
            PoseClipBaker.AddMove(go, "FlyingIdle", Hover, 0.3f, 0.8f, loop: true);
            PoseClipBaker.AddMove(go, "Tired", Tired, 0.2f, 0.8f);
        });
        // Paths starting with "./" are looked up from the object itself, those starting with "/"
        // from the level's root.
        game.Link<PopnFlappyGame, PopnFlappyVadar>("./Vadar", (g, v) => g.vadar = v)
            .Link<PopnFlappyGame, Transform>("./ScrollTarget", (g, t) => g.scrollTarget = t)
            .Link<PopnFlappyGame, Transform>("./Island", (g, t) => g.goal = t)
            .Link<PopnFlappyGame, CameraScrollController>("/Camera", (g, c) => g.cameraScrollController = c);
        vadar.Link<PopnFlappyVadar, PopnFlappyGame>("/Flight", (v, g) => v.controller = g);
    }

    /// <summary>Hanging on his flame: arms out, legs together.</summary>
    private static readonly Pose Hover = new("FlyingIdle", Expression.Normal,
        new PartPose(CastRig.ArmFront, Turn: 70), new PartPose(CastRig.ArmBack, Turn: -70), new PartPose(CastRig.LegFront, Turn: 6), new PartPose(CastRig.LegBack, Turn: -6));

    /// <summary>Out of flames: limp, head down.</summary>
    private static readonly Pose Tired = new("Tired", Expression.Hurt,
        new PartPose(CastRig.Head, Dy: -0.05f, Turn: -20), new PartPose(CastRig.ArmFront, Turn: -10), new PartPose(CastRig.ArmBack, Turn: 10), new PartPose(CastRig.Body, Turn: 8));

    /// <summary>
    /// The item component sits on the outer object, while the trigger box, picture and number
    /// belong to the Body child that it is given as its body.
    /// </summary>
    private static void Item(ObjectBuilder game, string name, float x, float y, PopnFlappyItem.Type type, int val, string art, Color colour)
    {
        var item = game.AddChild(name).At(x, y).With<PopnFlappyItem>(i =>
        {
            i.type = type;
            i.val = val;
            i.floatLength = 0.3f;
        });
        var body = item.AddChild("Body").Collider(ColliderShape.Box(0.9f, 0.9f, trigger: true));
        body.AddChild("Look").Sprite(ArtLibrary.Sprite(art)).Scale(0.7f).Color(colour).Layer("Front", 5);
        item.Then((go, _) =>
        {
            var i = go.GetComponent<PopnFlappyItem>()!;
            var b = go.Transform.Find("Body")!.SceneObject;
            i.body = b;
            i.col = b.GetComponent<BoxCollider2D>();
            // A JumpUp item gets no number, so textVal stays unset for the feather although it has
            // a val of 4.
            if (type != PopnFlappyItem.Type.JumpUp) i.textVal = Label(b);
        });
    }

    private static void Owl(ObjectBuilder game, float y)
    {
        // The markers are the owl's siblings, not its children, so they stay put while it flies
        // between them. Their names are fixed, so a second owl would need names of its own.
        LevelsContent.Marker(game, "OwlLeft", -2f, y);
        LevelsContent.Marker(game, "OwlRight", 2f, y);
        var owl = game.AddChild("Owl").At(-2f, y).Collider(ColliderShape.Box(0.9f, 0.9f, trigger: true)).With<PatrolCharacter>(p =>
        {
            p.speed = 2.2f;
            p.NoRotation = true;
        }).With<PopnFlappyEnemy>(e =>
        {
            e.val = 2;
            e.type = PopnFlappyItem.Type.LifeDown;
        });
        // Lowered by half the 0.9 box, so the figure's origin lies on the bottom edge of the
        // trigger.
        StoryLevelKit.Member<CharacterBase>(owl.AddChild("Figure").At(0, -0.45f).Scale(0.55f), "Owl", 30);
        owl.Then((go, _) =>
        {
            var e = go.GetComponent<PopnFlappyEnemy>()!;
            var pc = go.GetComponent<PatrolCharacter>()!;
            pc.moveTargets.Add(go.Transform.Parent!.Find("OwlLeft")!);
            pc.moveTargets.Add(go.Transform.Parent!.Find("OwlRight")!);
            e.pc = pc;
            e.col = go.GetComponent<BoxCollider2D>();
            e.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
            e.textVal = Label(go);
        });
    }

    /// <summary>
    /// Makes a world-space number above its owner. The 100 by 50 canvas at scale 0.01 measures 1 by
    /// 0.5 in the owner's units, and it moves with the owner as its child.
    /// </summary>
    private static Text Label(SceneObject owner)
    {
        var canvas = UIBuild.Canvas("Label", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 50);
        var t = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50), 36, P.White);
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>
    /// Like Label, but with a backing picture and no offset, since the Life object already sets the
    /// height. The 96 by 64 canvas at 0.02 is 1.92 by 1.28 locally, or 0.96 by 0.64 in the world
    /// under his 0.5 scale.
    /// </summary>
    private static Text Plate(SceneObject owner)
    {
        var canvas = UIBuild.Canvas("Plate", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(owner.Transform, false);
        canvas.Transform.LocalScale = new Vector3(0.02f, 0.02f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(96, 64);
        // The picture is added before the number so that the number is drawn over it. Neither
        // takes raycasts, so the plate does not catch taps.
        UIBuild.Image(canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 64), Color.White, ArtLibrary.Sprite(ActionGameArt.NumberPlate)).RaycastTarget = false;
        var t = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 64), 40, P.Ink);
        t.RaycastTarget = false;
        return t;
    }
}
