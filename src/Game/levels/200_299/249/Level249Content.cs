using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 249, Echidna's curse: in a dusky forest clearing the witch Echidna flies from place to place and casts
/// magic balls that swing from side to side on their way to Zizo. The sword button swings his sword for a quarter of
/// a second: a ball that meets the blade shatters, one that gets through kills him. After the third ball the fight
/// seems won, but Echidna grows angry, blows the button apart, laughs, and her last spell turns Zizo into a frog.
/// Two fingers pinch the view in and out until the ending takes the camera.
/// </summary>
internal static class Level249Content
{
    public const int Id = 249;
    public const float FloorY = -2.9f;

    public static readonly Vector2 ZizoAt = new(1.5f, FloorY), ButtonAt = new(0f, -3.95f);
    public static readonly Vector3 TargetOffset = new(0f, 0.8f, 0f);

    /// <summary>The attacks: where Echidna flies, how long each ball flies, its sine sweep and its swing. The last
    /// one is the ending.</summary>
    public static readonly (float X, float Y, float Time, float Sin, float Curve)[] Nodes =
    {
        (-1.4f, 1.3f, 1.8f, 180f, 1.0f),
        (0.2f, 1.8f, 1.5f, 360f, 0.8f),
        (-1.9f, 0.2f, 1.3f, 180f, -1.2f),
        (-1.3f, 0.75f, 1.2f, 180f, 0.8f),
    };

    /// <summary>The stage the zoom works in: the zoom's own numbers are for a stage this size and this far from the
    /// view's centre; the layout inside undoes it, so that unzoomed, a layout point is the point on the screen.</summary>
    public static readonly Vector2 StageAt = new(-3.9f, -4.6f);
    public const float StageScale = 0.484f;

    private const string At = "Level_id249/Stage/World/Layout/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2A1E3E), P.Hex(0x7A5A7A),
            ("Swing", "Swing"), ("Magic", "Shining"), ("Stupid", "Stupid"), ("Hit", "Hit"), ("Explosion", "SmallBomb"),
            ("Angry", "Monster2"), ("Laugh2", "Laugh2"), ("Boing", "Bound"));
        var stage = root.AddChild("Stage").At(StageAt.X, StageAt.Y).Scale(StageScale);
        var world = stage.AddChild("World");
        var layout = world.AddChild("Layout").At(-StageAt.X / StageScale, -StageAt.Y / StageScale).Scale(1f / StageScale);
        Clearing(layout);
        ZizoUnit(layout);
        EchidnaUnit(layout);
        Balls(layout);
        Button(root);
        root.AddChild("ButtonHitParticle").At(ButtonAt.X, ButtonAt.Y).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.8f)
            .Child("Blast", b => b.Sprite(ArtLibrary.Sprite("Star")).Scale(1.3f).Color(P.Orange).Layer("Front", 120))
            .Child("Smoke", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.2f).Color(new Color(1, 1, 1, 0.85f)).Layer("Front", 121));

        root.AddChild("Controller").With<LevelID249Controller>(c =>
            {
                c.scaleRange = new Vector2(1.15f, 1f);
                c.yPosRange = new Vector2(-1f, 0f);
                c.zoomFactor = 3f;
                c.t = 1f;
            })
            .Link<LevelID249Controller>("Level_id249/Stage/World", (c, w) => c.zoomTarget = w.Transform)
            .Link<LevelID249Controller, LevelID249Zizo>(At + "Zizo", (c, z) => c.zizo = z)
            .Link<LevelID249Controller, CharacterBase>(At + "ZizoFrog", (c, f) => c.zizoFrog = f)
            .Link<LevelID249Controller>(At + "FrogParticle", (c, o) => c.frogParticle = o)
            .Link<LevelID249Controller, HitEffect>(At + "ExclamationMark", (c, h) => c.exclamationMark = h)
            .Link<LevelID249Controller, LevelID249Echidna>(At + "Echidna", (c, e) => c.echidna = e);
    }

    /// <summary>Zizo facing left with his sword, and the frog he will be.</summary>
    private static void ZizoUnit(ObjectBuilder layout)
    {
        var zizo = layout.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Scale(0.62f).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
        zizo.With<LevelID249Zizo>(z => z.deadColor = P.Hex(0x6A5A7A))
            .Then((go, _) => go.GetComponent<LevelID249Zizo>()!.zizo = go.GetComponent<Zizo>())
            .Link<LevelID249Zizo, SpriteButton>("Level_id249/AttackButton", (z, b) => z.button = b)
            .Link<LevelID249Zizo, LevelID249Controller>("Level_id249/Controller", (z, c) => z.controller = c);

        var frog = layout.AddChild("ZizoFrog").At(ZizoAt.X, ZizoAt.Y).Inactive();
        frog.AddChild("Body").Sprite(ArtLibrary.Sprite(LogicBoardArt.Frog)).At(0, 0.4f).Scale(0.7f).Mirror().Layer("Front", 10);
        frog.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(-0.42f, 0.85f).Scale(0.35f).Layer("Front", 12).Inactive();
        frog.With<CharacterBase>().Then((go, _) => go.GetComponent<CharacterBase>()!.sweat = go.Transform.Find("Sweat")!.SceneObject);

        layout.AddChild("FrogParticle").At(ZizoAt.X, ZizoAt.Y + 0.7f).Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.9f)
            .Child("Puff", b => b.Sprite(ArtLibrary.Sprite(ChapterOneArt.Smoke)).Scale(1.4f).Color(new Color(0.8f, 1f, 0.8f, 0.9f)).Layer("Front", 60));
        var mark = layout.AddChild("ExclamationMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(ZizoAt.X + 0.1f, ZizoAt.Y + 1.6f).Scale(0.6f)
            .Layer("Front", 0).Inactive().With<HitEffect>();
        mark.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
    }

    /// <summary>Echidna in the air with her staff, the point her balls start from, and her shadow on the ground.</summary>
    private static void EchidnaUnit(ObjectBuilder layout)
    {
        var first = Nodes[0];
        layout.AddChild("EchidnaShadow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.1f, 0.05f, 0.15f, 0.35f))
            .At(first.X, FloorY - 0.1f).Scale(0.5f, 0.12f).Layer("Back", 10);
        var echidna = layout.AddChild("Echidna").At(first.X, first.Y);
        var figure = echidna.AddChild("Figure").Scale(0.62f);
        StoryLevelKit.Member<CharacterBase>(figure, "Echidna", 30);
        figure.Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Angry", StoryLevelKit.Angry, 0.2f, 0.6f, loop: true);
            PoseClipBaker.AddMove(go, "AngryMagic", Poses.Get("Magic") with { Name = "AngryMagic", Face = Expression.Angry }, 0.2f, 1.2f);
            PoseClipBaker.AddMove(go, "Laugh", Poses.Get("Laugh"), 0.2f, 1.2f);
            // Up in the air the figure's own shadow would hang under her feet: the one on the ground stands for it.
            go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
        });
        echidna.AddChild("Aura").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.6f, 0.3f, 0.8f, 0.25f)).At(0, 0.9f).Scale(1.1f, 1.3f).Layer("Back", 12);
        echidna.AddChild("MagicStart").At(0.6f, 1.45f);
        var link = echidna.With<LevelID249Echidna>(e => e.targetOffset = TargetOffset)
            .Link<LevelID249Echidna, CharacterBase>("./Figure", (e, c) => e.chara = c)
            .Link<LevelID249Echidna, LevelID249MagicBall>(At + "MagicBall", (e, b) => e.magicBall = b)
            .Link<LevelID249Echidna, LevelID249MagicBall>(At + "MagicBallFinal", (e, b) => e.magicBallFinal = b)
            .Link<LevelID249Echidna, LevelID249Zizo>(At + "Zizo", (e, z) => e.zizo = z)
            .Link<LevelID249Echidna>(At + "EchidnaShadow", (e, s) => e.shadow = s)
            .Link<LevelID249Echidna>("./MagicStart", (e, s) => e.magicStartPos = s.Transform)
            .Link<LevelID249Echidna>("Level_id249/AttackButton", (e, b) => e.button = b)
            .Link<LevelID249Echidna, LevelID249Controller>("Level_id249/Controller", (e, c) => e.controller = c);
        link.Then((go, _) =>
        {
            var e = go.GetComponent<LevelID249Echidna>()!;
            foreach (var n in Nodes) e.nodes.Add(new EchidnaMagicNode { pos = new Vector3(n.X, n.Y, 0), time = n.Time, sin = n.Sin, curveSize = n.Curve });
        });
    }

    /// <summary>The two ball templates (the normal one and the curse) and the sparks of a shattered ball.</summary>
    private static void Balls(ObjectBuilder layout)
    {
        layout.AddChild("HitParticle").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 0.5f)
            .Child("Spark", b => b.Sprite(ArtLibrary.Sprite("Star")).Scale(0.9f).Color(P.Lemon).Layer("Front", 90))
            .Child("Ring", b => b.Sprite(ArtLibrary.Sprite("Circle")).Scale(0.8f).Color(new Color(1f, 0.9f, 1f, 0.5f)).Layer("Front", 89));
        Ball(layout, "MagicBall", false, P.Violet, new Color(0.85f, 0.6f, 1f, 0.5f), 0.4f);
        Ball(layout, "MagicBallFinal", true, P.Hex(0x3E7A3A), new Color(0.6f, 1f, 0.4f, 0.5f), 0.6f);
    }

    private static void Ball(ObjectBuilder layout, string name, bool final, Color core, Color glow, float size)
    {
        var ball = layout.AddChild(name).Inactive()
            .With<LevelID249MagicBall>(b => { b.isFinalOne = final; b.detectLen = 1f; })
            .Link<LevelID249MagicBall, LevelID249Zizo>(At + "Zizo", (b, z) => b.zizo = z)
            .Link<LevelID249MagicBall>(At + "HitParticle", (b, p) => b.hitParticle = p)
            .Link<LevelID249MagicBall>("Level_id249/ButtonHitParticle", (b, p) => b.buttonHitParticle = p);
        ball.AddChild("Trail").Sprite(ArtLibrary.Sprite("Circle")).Color(glow.WithAlpha(0.3f)).At(-size * 0.7f, 0).Scale(size * 1.3f, size * 0.8f).Layer("Front", 84);
        ball.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(glow).Scale(size * 1.5f).Layer("Front", 85);
        ball.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Color(core).Scale(size).Layer("Front", 86);
        ball.AddChild("Shine").Sprite(ArtLibrary.Sprite("Star")).Color(P.White).Scale(size * 0.5f).Layer("Front", 87);
    }

    /// <summary>The sword button under the clearing, fixed on the screen whatever the zoom.</summary>
    private static void Button(ObjectBuilder root)
    {
        var button = root.AddChild("AttackButton").At(ButtonAt.X, ButtonAt.Y).Collider(ColliderShape.Box(1.4f, 1.4f))
            .With<SpriteButton>(b => { b.FixedOrder = true; b.pressedImageTime = 0.15f; })
            .Link<SpriteButton>("./Normal", (b, o) => b.imageNom = o)
            .Link<SpriteButton>("./Pressed", (b, o) => b.imagePressed = o);
        var normal = button.AddChild("Normal");
        normal.AddChild("Rim").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A2A2A)).Scale(0.75f).Layer("Front", 100);
        normal.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE04A3A)).Scale(0.66f).Layer("Front", 101);
        normal.AddChild("Sword").Sprite(ArtLibrary.Sprite("Sword")).Rotate(45f).Scale(0.55f).Layer("Front", 102);
        var pressed = button.AddChild("Pressed").Inactive();
        pressed.AddChild("Rim").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x6A1E1E)).Scale(0.7f).Layer("Front", 100);
        pressed.AddChild("Disc").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xB03A2E)).Scale(0.6f).Layer("Front", 101);
        pressed.AddChild("Sword").Sprite(ArtLibrary.Sprite("Sword")).Rotate(45f).Scale(0.5f).Layer("Front", 102);
    }

    /// <summary>The forest clearing at dusk, wide enough for every view the zoom gives.</summary>
    private static void Clearing(ObjectBuilder layout)
    {
        layout.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(2.0f, 2.6f).Scale(0.45f).Color(P.Hex(0xE8D8C8)).Layer("Bg", 1);
        for (int i = 0; i < 6; i++)
            layout.AddChild("Tree" + i).Sprite(ArtLibrary.Sprite("Tree")).At(-3.6f + 1.55f * i, FloorY + 1.6f + 0.3f * (i % 2)).Scale(1.3f + 0.2f * (i % 3))
                .Color(P.Hex(0x3E3A58)).Layer("Bg", 2);
        layout.AddChild("Mist").Sprite(ArtLibrary.Sprite("Circle")).At(0.3f, FloorY + 0.5f).Scale(5.5f, 0.8f).Color(new Color(0.8f, 0.7f, 0.9f, 0.25f)).Layer("Bg", 3);
        layout.AddChild("Ground").Quad(11f, 6f).Color(P.Hex(0x4E5A48)).At(0.3f, FloorY - 2.8f).Layer("Bg", 4);
        layout.AddChild("GroundEdge").Quad(11f, 0.14f).Color(P.Hex(0x3A4436)).At(0.3f, FloorY + 0.2f).Layer("Bg", 5);
        for (int i = 0; i < 4; i++)
            layout.AddChild("Grass" + i).Sprite(ArtLibrary.Sprite("Bush")).At(-2.7f + 1.9f * i, FloorY - 0.9f - 0.3f * (i % 2)).Scale(0.5f).Color(P.Hex(0x5E6E52)).Layer("Bg", 6);
    }
}
