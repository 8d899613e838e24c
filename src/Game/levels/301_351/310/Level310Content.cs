using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 310, the Baron's tower: the crow climbs the inside of a tower on drifting planks, with a jump button; a jump
/// goes straight up, so he rides each plank until the next one passes overhead, and a jump with nothing above drops
/// him back, or down into the dark below. The Baron watches from a balcony that no plank reaches; his bow travels with
/// the crow (put away while he jumps), and a knife thrown once the Baron is in sight ends it. A bat on the way holds
/// the level's hidden coin.
/// </summary>
internal static class Level310Content
{
    public const int Id = 310;
    public const float StartY = -4.2f, LedgeY = 5.8f, JumpHeight = 2.6f, JumpTime = 0.5f;
    // The Baron and the bat stand in from the right edge, so that the view climbing past them never leaves them
    // under the video or skip button; the balcony low enough that the Baron shows whole below the header from the
    // third plank on, and still out of a jump's reach from the ledge and the planks.
    public static readonly Vector2 CrowAt = new(-1.2f, StartY), BaronAt = new(1.8f, 7.8f), BatAt = new(1.8f, -1.2f);
    public static readonly Vector3 FinalWorldPos = new(0, -7.2f, 0);

    /// <summary>A plank: its height, the two ends of its drift, its speed and whether it holds still under the crow.</summary>
    public static readonly (float Y, float From, float To, float Speed, bool Holds)[] Planks =
    {
        (-2.2f, -2.4f, 2.4f, 1.4f, true),
        (-0.2f, 2.4f, -2.4f, 1.7f, false),
        (1.8f, -2.4f, 2.4f, 1.9f, true),
        (3.8f, 2.4f, -2.4f, 2.2f, false),
    };

    private const string At = "Level_id310/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x241E30), P.Hex(0x3E3450), ("Monster", "Monster2"));
        ArcherKit.Shot<Arrow>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f);
        var world = root.AddChild("World");
        Tower(world);
        Floor(world, "StartLedge", CrowAt.X, StartY, 1.8f, P.Stone);
        Floor(world, "TopLedge", -1.8f, LedgeY, 3.6f, P.Stone);
        for (int i = 0; i < Planks.Length; i++) Plank(world, i);
        Baron(world);
        Bat(world);
        Crow(root, world);
        CoinClips.HiddenCoin(root, Id, 0.8f, 0.5f);

        var complete = root.AddChild("CompleteScene").Inactive();
        Balcony(complete);
        root.AddChild("Director").With<TimelineDirector>(d => d.Asset = Timeline())
            .Link<TimelineDirector>("/CompleteScene/Crow", (d, c) => d.SetBinding("Crow", c))
            .Link<TimelineDirector>("/CompleteScene/Dawn", (d, s) => d.SetBinding("Dawn", s))
            .Link<TimelineDirector>("/CompleteScene/Feather", (d, s) => d.SetBinding("Feather", s));

        var fade = StoryLevelKit.Fade(root.SceneObject);
        root.AddChild("Controller").With<LevelID310Controller>(c => { c.finalWorldPos = FinalWorldPos; c.fade = fade; })
            .Link<LevelID310Controller, CharacterBase>(At + "Baron", (c, b) => c.baron = b)
            .Link<LevelID310Controller>(At.TrimEnd('/'), (c, w) => c.world = w)
            .Link<LevelID310Controller>("Level_id310/CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID310Controller, JumpGamePlayer>(At + "Crow", (c, p) => c.crow = p)
            .Link<LevelID310Controller>("Level_id310/JumpButton", (c, b) => c.jumpButton = b)
            .Link<LevelID310Controller, TimelineDirector>("Level_id310/Director", (c, d) => c.director = d)
            .Then((go, kit) => go.GetComponent<LevelID310Controller>()!.knife = LevelsContent.Dissolvable(kit.Find(At + "Baron/Knife")));
    }

    /// <summary>The closing timeline: dawn breaks over the empty balcony, the crow walks out onto it, and one of the
    /// Baron's black feathers drifts down past him.</summary>
    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level310Complete") { Duration = 2.6f };
        var walk = new AnimationClip("Level310Walk") { Length = 1.6f };
        walk.Position("", (0f, new Vector3(-4.4f, -2.6f, 0)), (1.6f, new Vector3(-0.6f, -2.6f, 0)));
        tl.Add(new AnimationTrack("Crow")).Add(walk, 0f);
        tl.Add(new ActivationTrack("Dawn")).Add(0.8f, 10f);
        var fall = new AnimationClip("Level310Feather") { Length = 1.4f };
        fall.Position("", (0f, new Vector3(1.2f, 3.5f, 0)), (0.7f, new Vector3(0.6f, 1.5f, 0)), (1.4f, new Vector3(1.0f, -1.6f, 0)));
        tl.Add(new AnimationTrack("Feather")).Add(fall, 1.2f);
        return tl;
    }

    /// <summary>The crow as the jump game's hero, with the bow that travels with him and the jump button.</summary>
    private static void Crow(ObjectBuilder root, ObjectBuilder world)
    {
        var crow = StoryLevelKit.Member<Crow>(world.AddChild("Crow").At(CrowAt.X, CrowAt.Y).Scale(0.6f), "Crow", 40)
            .With<JumpGamePlayerCrow>(p =>
            {
                p.jumpHeight = JumpHeight;
                p.jumpTime = JumpTime;
                p.jumpCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
                p.bowControllerOffset = Vector3.Zero;
            });
        // The view keeps well ahead of the climbing crow: from the last plank the Baron already shows below the header.
        crow.AddChild("View").At(0, 4.5f);
        crow.Then((go, _) => go.GetComponent<JumpGamePlayerCrow>()!.chara = go.GetComponent<CharacterBase>())
            .Link<JumpGamePlayerCrow, Transform>("/World", (p, t) => p.defaultParent = t)
            .Link<JumpGamePlayerCrow, Transform>("./View", (p, t) => p.scrollTarget = t)
            .Link<JumpGamePlayerCrow, BowController>("Level_id310/CrowBow", (p, b) => p.bowController = b);

        var bow = root.AddChild("CrowBow").At(CrowAt.X, CrowAt.Y).Collider(ColliderShape.Box(1.3f, 1.5f, trigger: true).At(0, 0.75f))
            .With<BowController>(b =>
            {
                b.isSetStartDistance = true;
                b.startDistance = 0.9f;
                b.arrowPower = 14f;
                b.ShootSound = "Shoot";
                b.FixedOrder = true;
            })
            .Link<BowController, Arrow>("Level_id310/KnifeShot", (b, a) => b.arrowPrefab = a)
            .Link<BowController, SimpleAnimationController>(At + "Crow", (b, a) => b.archerAnim = a);
        ArcherKit.AimView(bow, 0.8f, -1.1f, wire: true);

        var button = root.AddChild("JumpButton").At(0, -5.15f).Collider(ColliderShape.Box(1.5f, 1.3f)).With<JumpGameJumpButton>(b =>
        {
            b.FixedOrder = true;
            b.IgnoreScreenBounds = true;
        });
        button.AddChild("Up").Sprite(ArtLibrary.Sprite(ActionGameArt.JumpButton)).Scale(0.9f).Layer("Front", 20);
        button.AddChild("Down").Sprite(ArtLibrary.Sprite(ActionGameArt.JumpButtonDown)).Scale(0.9f).Layer("Front", 20).Inactive();
        button.Link<JumpGameJumpButton, JumpGamePlayer>(At + "Crow", (b, p) => b.player = p)
            .Link<JumpGameJumpButton>("./Up", (b, o) => b.imageNom = o)
            .Link<JumpGameJumpButton>("./Down", (b, o) => b.imagePressing = o);
    }

    /// <summary>The Baron on his balcony, his knife target on his chest and the knife that shows stuck there.</summary>
    private static void Baron(ObjectBuilder world)
    {
        var balcony = world.AddChild("Balcony").At(BaronAt.X, BaronAt.Y);
        balcony.AddChild("Floor").Quad(2.6f, 0.35f).Color(P.Hex(0x4A4050)).At(0, -0.17f).Layer("Back", 10);
        for (int i = 0; i < 5; i++)
            balcony.AddChild("Rail" + i).Quad(0.1f, 0.6f).Color(P.Hex(0x5A5060)).At(-1.1f + i * 0.55f, -0.6f).Layer("Back", 11);
        var baron = world.AddChild("Baron").At(BaronAt.X, BaronAt.Y).Scale(0.6f).Mirror();
        StoryLevelKit.Member<CharacterBase>(baron, "Baron", 20);
        var target = baron.AddChild("Target").At(0, 1.5f).Collider(ColliderShape.Box(1.6f, 2.6f, trigger: true))
            .With<LevelID310BaronTarget>(t => { t.hp = 1; t.soundName = "Sword3"; t.arrowTime = 0f; })
            .Link<LevelID310BaronTarget>(At + "Baron/Knife", (t, kn) => t.knife = kn)
            .Link<LevelID310BaronTarget, LevelID310Controller>("Level_id310/Controller", (t, c) => t.controller = c);
        target.Then((go, _) => go.GetComponent<LevelID310BaronTarget>()!.col = go.GetComponent<BoxCollider2D>());
        baron.AddChild("Knife").Sprite(ArtLibrary.Sprite(ChapterFourArt.Knife)).At(0.2f, 1.6f).Rotate(200f).Scale(0.8f).Layer("Back", 40).Inactive();
    }

    /// <summary>The bat that hangs on the way up with a medal in its claws: the coin's target.</summary>
    private static void Bat(ObjectBuilder world)
    {
        var bat = world.AddChild("Bat").At(BatAt.X, BatAt.Y).Collider(ColliderShape.Box(0.9f, 0.9f, trigger: true))
            .With<LevelID310MedalTarget>(t => { t.hp = 1; t.soundName = "Hit"; t.arrowTime = 0f; })
            .Link<LevelID310MedalTarget, ZenthicCoin>("Level_id310/Coin", (t, c) => t.coin = c);
        var figure = bat.AddChild("Figure").Scale(0.4f);
        StoryLevelKit.Member<CharacterBase>(figure, "BoneCrow", 30);
        figure.Then((go, _) => LevelsContent.HoldPose(go, "Flying"));
        figure.AddChild("Medal").Sprite(ArtLibrary.Sprite("Coin")).At(0, -0.6f).Scale(0.8f).Layer("Back", 45);
        bat.Then((go, _) =>
        {
            var t = go.GetComponent<LevelID310MedalTarget>()!;
            t.col = go.GetComponent<BoxCollider2D>();
            t.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
        });
    }

    /// <summary>A drifting plank of the climb.</summary>
    private static void Plank(ObjectBuilder world, int i)
    {
        var (y, from, to, speed, holds) = Planks[i];
        LevelsContent.Marker(world, $"Plank{i}From", from, y);
        LevelsContent.Marker(world, $"Plank{i}To", to, y);
        var plank = Floor(world, "Plank" + i, from, y, 1.8f, holds ? P.Wood : P.DarkWood).With<PatrolCharacter>(pc =>
        {
            pc.speed = speed;
            pc.IsUseLocalPosition = true;
            pc.NoRotation = true;
        }).With<JumpGamePlatform>(p => p.type = holds ? 1 : 0);
        plank.Then((go, _) =>
        {
            var pc = go.GetComponent<PatrolCharacter>()!;
            pc.moveTargets.Add(go.Transform.Parent!.Find($"Plank{i}From")!);
            pc.moveTargets.Add(go.Transform.Parent!.Find($"Plank{i}To")!);
            go.GetComponent<JumpGamePlatform>()!.pc = pc;
        });
    }

    /// <summary>Something to stand on: a box on the floor layer whose top is at <paramref name="top"/>.</summary>
    private static ObjectBuilder Floor(ObjectBuilder world, string name, float x, float top, float width, Color colour)
    {
        var floor = world.AddChild(name).At(x, top).PhysicsLayer("Floor").Collider(ColliderShape.Box(width, 0.4f).At(0, -0.2f));
        floor.AddChild("Look").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(width / 1.12f, 0.42f / 1.12f).At(0, -0.2f).Color(colour).Layer("Back", 2);
        return floor;
    }

    /// <summary>The tower's inside: dark stone walls rising out of a black pit, slit windows, a few torches.</summary>
    private static void Tower(ObjectBuilder world)
    {
        world.AddChild("Walls").Quad(9f, 30f).Color(P.Hex(0x3A3246)).At(0, 3f).Layer("Bg", 1);
        for (int row = 0; row < 12; row++)
            for (int i = 0; i < 5; i++)
                world.AddChild($"Block{row}_{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x443C52))
                    .At(-3.6f + i * 1.8f + (row % 2) * 0.9f, -6f + row * 1.5f).Scale(1.6f, 1.2f).Layer("Bg", 2);
        world.AddChild("Pit").Quad(9f, 12f).Color(P.Hex(0x0E0A14)).At(0, -11.5f).Layer("Bg", 3);
        foreach (var (x, y) in new[] { (-3.0f, 0.8f), (3.0f, 4.8f), (-3.0f, 8.6f) })
        {
            world.AddChild($"Slit{x}{y}").Quad(0.3f, 1.2f).Color(P.Hex(0x6A7AA8)).At(x, y).Layer("Bg", 4);
            world.AddChild($"Torch{x}{y}").Sprite(ArtLibrary.Sprite("Torch")).At(x + (x < 0 ? 0.6f : -0.6f), y - 0.9f).Scale(0.4f).Layer("Back", 3);
        }
    }

    /// <summary>The closing scene: the Baron's empty balcony at dawn over the castle roofs.</summary>
    private static void Balcony(ObjectBuilder complete)
    {
        LevelsContent.Sky(complete, P.Hex(0x2A2848), P.Hex(0x6A5A7A));
        complete.AddChild("Dawn").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0xF0A870), P.Hex(0x6A5A7A), 4, 128), 10f)).Scale(20f, 1.05f)
            .Layer("Bg", 1).Inactive();
        complete.AddChild("Roofs").Sprite(ArtLibrary.Sprite("Map/DarkTower")).At(2.0f, -2.0f).Scale(2.2f).Layer("Bg", 2);
        complete.AddChild("Roofs2").Sprite(ArtLibrary.Sprite("Map/DarkTower")).At(-2.4f, -2.6f).Scale(1.6f).Layer("Bg", 2);
        complete.AddChild("Floor").Quad(9f, 3.6f).Color(P.Hex(0x4A4050)).At(0, -4.4f).Layer("Back", 5);
        for (int i = 0; i < 9; i++)
            complete.AddChild("Rail" + i).Quad(0.12f, 0.9f).Color(P.Hex(0x5A5060)).At(-4f + i, -2.3f).Layer("Back", 6);
        complete.AddChild("RailTop").Quad(9f, 0.14f).Color(P.Hex(0x5A5060)).At(0, -1.85f).Layer("Back", 6);
        var crow = complete.AddChild("Crow").At(-4.4f, -2.6f).Scale(0.7f);
        StoryLevelKit.Member<Crow>(crow, "Crow", 40);
        complete.AddChild("Feather").At(1.2f, 3.5f).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Charcoal).Scale(0.12f, 0.5f).Rotate(20f).Layer("Front", 10);
    }
}
