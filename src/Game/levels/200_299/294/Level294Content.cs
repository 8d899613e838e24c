using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 294, the flight through the crags: Vadar bobs in the air until the first touch; then he flies on by
/// himself and the camera follows. A held finger lifts him, a free screen lets him sink. Thorns below, storm clouds
/// above and the rock crags between them kill him; the banner at the end of the crags ends the flight. Three copies
/// of the hidden coin hang in the crags' gaps; flying through one takes it and the others vanish.
/// </summary>
internal static class Level294Content
{
    public const int Id = 294;
    public const float Speed = 2.4f, StartY = 0.3f, FloorY = -4.4f, CeilingY = 3.6f, GapHeight = 3.0f, CragWidth = 0.9f;
    public const float GoalX = 33f, CourseEnd = 40f;
    public const int DarkMessageId = 4 * Id + 998;

    /// <summary>The crags: where each stands and the middle of its gap.</summary>
    public static readonly (float X, float GapY)[] Crags =
    {
        (6f, 1.3f), (10.5f, -1.65f), (15f, -0.45f), (19.5f, 1.95f), (24f, -0.35f), (28.5f, -1.6f),
    };

    /// <summary>Where the coin's copies hang: in the gaps of three crags, a little off the middle.</summary>
    public static readonly Vector2[] CoinAt = { new(10.5f, -2.2f), new(19.5f, 2.3f), new(28.5f, -1.2f) };

    private const string Root = "Level_id294/";
    private const string At = Root + "World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("StartSound", "Wing"), ("Dead", "Hit2"), ("Flying", "Wing"));
        root.AddChild("Camera").With<CameraScrollController>(c => c.IsScrollHorizontal = true);
        var world = root.AddChild("World");
        world.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x6C7FB8), P.Hex(0xE8C8A0), 4, 128), 10f))
            .Scale((CourseEnd + 12f) / 0.4f, 1.05f).At(CourseEnd / 2f - 2f, 0).Layer("Bg", 0);
        Background(world);
        Hazards(world);
        for (int i = 0; i < Crags.Length; i++) Crag(world, "Crag" + i, Crags[i].X, Crags[i].GapY);
        Goal(world);
        for (int i = 0; i < CoinAt.Length; i++) Coin(world, "Coin" + i, CoinAt[i]);
        Hero(world);

        var fade = StoryLevelKit.Fade(root.SceneObject);
        var complete = root.AddChild("CompleteScene").Inactive();
        Finished(complete);
        root.AddChild("Controller").With<LevelID294Controller>(c =>
            {
                c.fadeTime = 1f;
                c.IsCompleteDark = true;
                c.completeSpecialMessageId = DarkMessageId;
            })
            .Link<LevelID294Controller>(At.TrimEnd('/'), (c, w) => c.world = w)
            .Link<LevelID294Controller>(Root + "CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID294Controller, CameraScrollController>("/Camera", (c, s) => c.scrollController = s)
            .Link<LevelID294Controller, AutoScroll>("/World/Background", (c, b) => c.bg = b)
            .Then((go, _) => go.GetComponent<LevelID294Controller>()!.fade = fade);
    }

    /// <summary>Far hills and clouds that drift slowly the other way as the flight goes on.</summary>
    private static void Background(ObjectBuilder world)
    {
        var bg = world.AddChild("Background").With<AutoScroll>(a =>
        {
            a.dir = new Vector3(-1, 0, 0);
            a.speed = 0.4f;
        });
        for (int i = 0; i < 12; i++)
        {
            bg.AddChild("Hill" + i).Sprite(ArtLibrary.Sprite("Mountain")).Scale(1.1f + (i % 3) * 0.25f)
                .Color(i % 2 == 0 ? P.Hex(0x8E9CC4) : P.Hex(0x9AA8CC)).At(-3f + i * 4.2f, FloorY + 1.1f + (i % 2) * 0.3f).Layer("Bg", 1);
            bg.AddChild("Cloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).Scale(0.8f + (i % 2) * 0.3f)
                .Color(P.White.WithAlpha(0.6f)).At(-1f + i * 4.1f, (i % 3 == 0 ? 1.9f : -0.4f) + (i % 2) * 0.8f).Layer("Bg", 2);
        }
    }

    /// <summary>The thorns along the bottom and the storm clouds along the top, the whole length of the course.</summary>
    private static void Hazards(ObjectBuilder world)
    {
        float length = CourseEnd + 10f, cx = CourseEnd / 2f;
        world.AddChild("Thorns").At(cx, FloorY - 1.5f).PhysicsLayer("FloorB").Collider(ColliderShape.Box(length, 3f))
            .AddChild("Ground").Quad(length, 3f).Color(P.Hex(0x2E4A2E)).Layer("Back", 1);
        world.AddChild("Storm").At(cx, CeilingY + 1.5f).PhysicsLayer("FloorB").Collider(ColliderShape.Box(length, 3f))
            .AddChild("Cloud").Quad(length, 3f).Color(P.Hex(0x4A4660)).Layer("Back", 1);
        for (int i = 0; i < (int)(length / 0.9f); i++)
        {
            float x = cx - length / 2f + i * 0.9f;
            world.AddChild("Thorn" + i).Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.45f, 0.5f).Color(P.Hex(0x3E5E34))
                .At(x, FloorY + 0.1f).Layer("Back", 2);
            world.AddChild("StormCloud" + i).Sprite(ArtLibrary.Sprite("Cloud")).Scale(0.55f).Color(P.Hex(0x5E5A78))
                .At(x + 0.4f, CeilingY + 0.05f).Layer("Back", 2);
        }
    }

    /// <summary>A crag: rock from the thorns up to its gap and from the gap up to the clouds, each part a hazard.</summary>
    private static void Crag(ObjectBuilder world, string name, float x, float gapY)
    {
        var crag = world.AddChild(name).At(x, 0);
        float low = gapY - GapHeight / 2f, high = gapY + GapHeight / 2f;
        float bottomH = low - (FloorY - 1f), topH = CeilingY + 1f - high;
        crag.AddChild("Lower").At(0, (low + FloorY - 1f) / 2f).PhysicsLayer("FloorB").Collider(ColliderShape.Box(CragWidth, bottomH))
            .AddChild("Rock").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(CragWidth / 1.12f, bottomH / 1.12f).Color(P.Hex(0x7A6E64)).Layer("Back", 5);
        crag.AddChild("Upper").At(0, (high + CeilingY + 1f) / 2f).PhysicsLayer("FloorB").Collider(ColliderShape.Box(CragWidth, topH))
            .AddChild("Rock").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(CragWidth / 1.12f, topH / 1.12f).Color(P.Hex(0x7A6E64)).Layer("Back", 5);
        crag.AddChild("LowerTip").Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.6f, 0.4f).Color(P.Hex(0x8E8276)).At(0, low + 0.05f).Layer("Back", 6);
        crag.AddChild("UpperTip").Sprite(ArtLibrary.Sprite("Triangle")).Scale(0.6f, -0.4f).Color(P.Hex(0x8E8276)).At(0, high - 0.05f).Layer("Back", 6);
    }

    /// <summary>The banner on its pole past the last crag; touching its band ends the flight.</summary>
    private static void Goal(ObjectBuilder world)
    {
        var goal = world.AddChild("Goal").At(GoalX, 0).PhysicsLayer("UnitB").Collider(ColliderShape.Box(0.6f, CeilingY - FloorY).At(0, (CeilingY + FloorY) / 2f));
        goal.AddChild("Pole").Quad(0.14f, CeilingY - FloorY).Color(P.Hex(0x5E4430)).At(0, (CeilingY + FloorY) / 2f).Layer("Back", 7);
        goal.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).Scale(0.9f).At(0.35f, 1.95f).Layer("Back", 8);
        goal.AddChild("Band").Quad(0.5f, CeilingY - FloorY).Color(P.Gold.WithAlpha(0.25f)).At(0, (CeilingY + FloorY) / 2f).Layer("Back", 6);
    }

    /// <summary>One copy of the hidden coin: a faint glint where it hangs; the coin itself shows as it is taken.</summary>
    private static void Coin(ObjectBuilder world, string name, Vector2 at)
    {
        var coin = world.AddChild(name).At(at.X, at.Y).Collider(ColliderShape.Box(0.5f, 0.5f, trigger: true));
        coin.AddChild("Glint").Sprite(ArtLibrary.Sprite("Star")).Scale(0.18f).Color(P.Lemon.WithAlpha(0.7f)).Layer("Back", 9);
        coin.AddChild("Body").Sprite(ArtLibrary.Sprite("Coin")).Scale(0.55f).Layer("Front", 50).Inactive();
        var player = coin.SceneObject.AddComponent<ClipPlayer>();
        player.AddClip(CoinClips.Aquired(), ZenthicCoin.AquiredAnimKey);
        coin.With<SimpleAnimationController>(a => a.anim = player)
            .With<LevelID294ZenthicCoin>(c => c.sound = StoryLevelKit.Sound("Cash"))
            .Link<LevelID294ZenthicCoin>("./Body", (c, b) => c.body = b)
            .Link<LevelID294ZenthicCoin, BoxCollider2D>("/World/Hero", (c, b) => c.targetCol = b)
            .Then((go, _) =>
            {
                var c = go.GetComponent<LevelID294ZenthicCoin>()!;
                c.anim = go.GetComponent<SimpleAnimationController>();
                c.col = go.GetComponent<BoxCollider2D>();
            });
    }

    /// <summary>Vadar in flight, with the hurt look shown when he is hit, carried forward once the flight begins.</summary>
    private static void Hero(ObjectBuilder world)
    {
        var hero = world.AddChild("Hero").At(0, StartY).Collider(ColliderShape.Box(1.0f, 0.8f, trigger: true))
            .With<Rigidbody2D>(b =>
            {
                b.GravityScale = 0f;
                b.FreezeRotation = true;
            })
            .With<AutoScroll>(a =>
            {
                a.dir = new Vector3(1, 0, 0);
                a.speed = Speed;
            })
            .With<LevelID294Player>(p =>
            {
                p.deadColor = new Color(0.55f, 0.3f, 0.35f, 1f);
                p.deadMaterial = new Material(Shaders.Sprite);
            });
        var figure = hero.AddChild("Figure").At(0, -0.55f).Scale(0.5f);
        StoryLevelKit.Member<CharacterBase>(figure, "Vadar", 60);
        figure.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Flying");
            go.GetComponent<CharacterRig>()?.Shadow?.SetActive(false);
        });
        var hurt = hero.AddChild("HurtFigure").At(0, -0.55f).Scale(0.5f).Inactive();
        StoryLevelKit.Member<CharacterBase>(hurt, "Vadar", 60);
        hurt.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Damage");
            go.GetComponent<CharacterRig>()?.Shadow?.SetActive(false);
        });
        hero.Link<LevelID294Player, LevelID294Controller>("/Controller", (p, c) => p.controller = c)
            .Link<LevelID294Player>("./Figure", (p, o) => p.headNormal = o)
            .Link<LevelID294Player>("./HurtFigure", (p, o) => p.headDamage = o)
            .Then((go, _) =>
            {
                var p = go.GetComponent<LevelID294Player>()!;
                p.autoScroll = go.GetComponent<AutoScroll>();
                p.body = go.Transform.Find("Figure/" + CastRig.RigName + "/" + CastRig.Body)?.SceneObject.GetComponent<SpriteRenderer>();
            });
    }

    /// <summary>The closing picture: Vadar high over the crags at dusk, the banner far below.</summary>
    private static void Finished(ObjectBuilder scene)
    {
        scene.AddChild("Sky").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x3A3E6A), P.Hex(0xD88A6A), 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg", 0);
        for (int i = 0; i < 4; i++)
            scene.AddChild("Crag" + i).Sprite(ArtLibrary.Sprite("Mountain")).Scale(1.6f + i * 0.2f).Color(P.Hex(0x4E4858))
                .At(-3f + i * 2f, -3.6f).Layer("Bg", 2);
        scene.AddChild("Flag").Sprite(ArtLibrary.Sprite("Flag")).Scale(0.6f).At(1.2f, -2.4f).Layer("Bg", 3);
        var vadar = scene.AddChild("Vadar").At(-0.3f, 0.4f).Scale(0.8f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 60);
        vadar.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Flying");
            go.GetComponent<CharacterRig>()?.Shadow?.SetActive(false);
        });
    }
}
