using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 188, day into night: an owl dozes on its branch while a bone crow glares at Zizo and Zave from its stone.
/// A tap on Zave charges her staff with ice; a tap on something throws the ice there. Ice on the sun brings the night
/// at once: the owl wakes, and dragged onto the crow it swoops and brings it down, ending on the closing picture.
/// By day the owl will not be dragged; ice on the owl wakes it for a moment (and turns up the hidden coin); ice on
/// the crow only makes it strike back.
/// </summary>
internal static class Level188Content
{
    public const int Id = 188;
    public const float FloorY = -4.3f;

    /// <summary>The closing picture's wood and party stand this much higher than the level, so the cast that cheers
    /// is seen above the complete panel; the owl's branch comes down as much again to stay under the banner.</summary>
    public const float PictureLift = 2.1f, PictureBranchDrop = 1.1f;
    public static readonly Vector2 SunAt = new(2.1f, 2.9f), OwlAt = new(-1.9f, 1.3f), CrowAt = new(1.9f, -2.2f);

    private const string At = "Level_id188/World/";
    private static readonly Color IceBlue = P.Hex(0xBFEFFF);

    /// <summary>The owl at rest: eyes shut, head sunk.</summary>
    private static readonly Pose Dozing = new("Dozing", Expression.Closed, Pose.Part(CastRig.Head, 8, dy: -0.04f));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom,
            ("MagicIce", "Freezing"), ("MagicIceS", "Shining"), ("Owl", "Hoot"), ("Bird", "Wing"), ("BirdVoice", "Bird"), ("Defeat", "Monster2"));
        var world = root.AddChild("World");
        var day = world.AddChild("WorldDay");
        Day(day);
        var night = world.AddChild("WorldNight").Inactive();
        Night(night);
        Wood(world);
        // The night dims the wood's floor too.
        night.AddChild("NightShade").Quad(9f, 4f).Color(new Color(0.08f, 0.1f, 0.25f, 0.5f)).At(0, FloorY - 1.3f).Layer("Bg", 9);

        // The sun belongs to the day: it is gone with it.
        day.AddChild("Sun").At(SunAt.X, SunAt.Y).Collider(ColliderShape.Box(1.3f, 1.3f, trigger: true))
            .Child("Disc", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFD75A)).Scale(1.1f).Layer("Bg", 3))
            .With<LevelID188FireballTarget>(t => t.IsSun = true)
            .Then((go, _) => go.GetComponent<LevelID188FireballTarget>()!.col = go.GetComponent<BoxCollider2D>())
            .Link<LevelID188FireballTarget>("IceBurst", (t, f) => t.firePrefab = f)
            .Link<LevelID188FireballTarget, LevelID188Controller>("/", (t, c) => t.controller = c);

        Owl(world);
        Crow(world);
        Party(world);
        world.AddChild("IceBurst").Sprite(ArtLibrary.Sprite("Cloud")).Color(IceBlue).Scale(0.9f).Layer("Front", 60)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();
        CoinClips.HiddenCoin(root, Id, OwlAt.X + 0.9f, OwlAt.Y + 0.9f);

        var done = root.AddChild("CompleteScene").Inactive();
        Night(done);
        var lifted = done.AddChild("Lifted").At(0, PictureLift);
        Wood(lifted, PictureBranchDrop);
        lifted.AddChild("NightShade").Quad(9f, 8f).Color(new Color(0.08f, 0.1f, 0.25f, 0.5f)).At(0, FloorY - 3.3f).Layer("Bg", 9);
        var owl = done.AddChild("OwlProud").At(OwlAt.X, OwlAt.Y + PictureLift - PictureBranchDrop).Scale(0.9f);
        StoryLevelKit.Member<CharacterBase>(owl, "Owl", 20);
        LevelsContent.HoldPose(owl.SceneObject, "Owl");
        foreach (var (who, x) in new[] { ("Zave", -1.9f), ("Zizo", -0.4f) })
        {
            var c = done.AddChild(who + "Cheer").At(x, FloorY + PictureLift).Scale(0.7f);
            StoryLevelKit.Member<CharacterBase>(c, who, 30);
            LevelsContent.HoldPose(c.SceneObject, "Joy");
        }

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        root.With<LevelID188Controller>(c => { c.fadeTime = 0.8f; c.fade = fade; c.IsPlayCompleteSound = false; })
            .Link<LevelID188Controller>("World", (c, w) => c.world = w)
            .Link<LevelID188Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID188Controller>(At + "WorldDay", (c, w) => c.worldDay = w)
            .Link<LevelID188Controller>(At + "WorldNight", (c, w) => c.worldNight = w)
            .Link<LevelID188Controller, LevelID188Hou>(At + "Owl", (c, h) => c.hou = h)
            .Link<LevelID188Controller, CharacterBase>(At + "BoneCrow", (c, b) => c.boneCrow = b);
    }

    private static void Owl(ObjectBuilder world)
    {
        var owl = world.AddChild("Owl").At(OwlAt.X, OwlAt.Y).Scale(0.9f).Collider(ColliderShape.Box(1.3f, 1.4f, trigger: true).At(0, 0.7f));
        StoryLevelKit.Member<CharacterBase>(owl, "Owl", 20);
        PoseClipBaker.AddMove(owl.SceneObject, "Default", Dozing, 0.3f, 0.5f);
        PoseClipBaker.AddMove(owl.SceneObject, "IdleWake", Poses.Get("Idle"), 0.6f, 0.6f, loop: true);
        owl.With<LevelID188Hou>(h => { h.IsBackToPosition = true; h.defaultOrder = 20; h.dragOrder = 80; })
            .With<LevelID188FireballTarget>(t => t.IsHou = true)
            .Then((go, _) =>
            {
                go.GetComponent<LevelID188Hou>()!.chara = go.GetComponent<CharacterBase>();
                var t = go.GetComponent<LevelID188FireballTarget>()!;
                t.col = go.GetComponent<BoxCollider2D>();
                t.hou = go.GetComponent<LevelID188Hou>();
            })
            .Link<LevelID188Hou, LevelID188Controller>("/", (h, c) => h.controller = c)
            .Link<LevelID188Hou>(At + "Zzz", (h, z) => h.zzz = z)
            .Link<LevelID188Hou, ZenthicCoin>("Level_id188/Coin", (h, c) => h.coin = c)
            .Link<LevelID188FireballTarget>(At + "IceBurst", (t, f) => t.firePrefab = f)
            .Link<LevelID188FireballTarget, LevelID188Controller>("/", (t, c) => t.controller = c);
        world.AddChild("Zzz").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(OwlAt.X + 0.8f, OwlAt.Y + 1.5f).Scale(0.45f).Layer("Front", 30);
    }

    private static void Crow(ObjectBuilder world)
    {
        world.AddChild("Stone").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(CrowAt.X, CrowAt.Y - 0.35f).Scale(1.4f, 0.8f).Layer("Back", 6);
        var crow = world.AddChild("BoneCrow").At(CrowAt.X, CrowAt.Y).Scale(0.6f).Mirror()
            .Collider(ColliderShape.Box(1.8f, 2.4f, trigger: true).At(0, 1.2f));
        StoryLevelKit.Member<CharacterBase>(crow, "BoneCrow", 24);
        crow.With<LevelID188FireballTarget>()
            .Then((go, _) =>
            {
                var t = go.GetComponent<LevelID188FireballTarget>()!;
                t.col = go.GetComponent<BoxCollider2D>();
                t.chara = go.GetComponent<CharacterBase>();
            })
            .Link<LevelID188FireballTarget>(At + "IceBurst", (t, f) => t.firePrefab = f)
            .Link<LevelID188FireballTarget, ZaveCore>(At + "Zave", (t, z) => t.zave = z)
            .Link<LevelID188FireballTarget, LevelID188Controller>("/", (t, c) => t.controller = c);
    }

    /// <summary>Zave with her ice staff (a tap charges it, the next tap throws), and Zizo beside her.</summary>
    private static void Party(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(-2.3f, FloorY).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        zave.With<FireMagicZave>(m =>
        {
            m.interaction = Unit.Interaction.Touch;
            m.TapAndFire = true;
            m.fireballSpeed = 7f;
            m.chargeSound = StoryLevelKit.Sound("Freezing");
            m.FixedOrder = true;
        }).Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>(At + "IceBall", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>(At + "StaffIce", (m, f) => m.fireOnStick = f);
        StaffChargeKit.Build(world, "StaffIce", IceBlue, 0.3f);
        world.AddChild("IceBall").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Swing"))
            .Child("Shard", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(IceBlue).Scale(0.35f).Layer("Front", 45))
            .Link<Fireball, LevelID188FireballTarget>(At + "Owl", (f, t) => f.targets.Add(t))
            .Link<Fireball, LevelID188FireballTarget>(At + "BoneCrow", (f, t) => f.targets.Add(t))
            .Link<Fireball, LevelID188FireballTarget>(At + "WorldDay/Sun", (f, t) => f.targets.Add(t))
            .Inactive();

        StoryLevelKit.Member<Zizo>(world.AddChild("Zizo").At(-0.7f, FloorY).Scale(0.7f), "Zizo", 30);
    }

    /// <summary>The bright day: hills under the story sky.</summary>
    private static void Day(ObjectBuilder day)
    {
        day.AddChild("FarHill").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0x9CCB7A)).At(1.4f, -2.4f).Scale(1.6f, 0.9f).Layer("Bg", 2);
        day.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-0.2f, 3.4f).Scale(1.2f, 0.7f).Layer("Bg", 2);
    }

    /// <summary>The night: a deep blue sky over the whole view, the moon and a few stars.</summary>
    private static void Night(ObjectBuilder night)
    {
        night.AddChild("NightSky").Quad(9f, 14f).Color(P.Hex(0x1E2450)).Layer("Bg", 1);
        night.AddChild("FarHill").Sprite(ArtLibrary.Sprite("Hill")).Color(P.Hex(0x2E4A46)).At(1.4f, -2.4f).Scale(1.6f, 0.9f).Layer("Bg", 2);
        night.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF4EEC8)).At(SunAt.X, SunAt.Y).Scale(0.9f).Layer("Bg", 3);
        var stars = new[] { (-2.6f, 3.4f), (-0.8f, 3.0f), (0.4f, 3.7f), (3.0f, 1.5f), (-1.6f, 2.2f), (0.9f, 2.0f) };
        for (int i = 0; i < stars.Length; i++)
            night.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).Color(P.Hex(0xFFF2A8)).At(stars[i].Item1, stars[i].Item2).Scale(0.18f).Layer("Bg", 3);
    }

    /// <summary>The wood: the owl's tree on the left with its branch, bushes and the grass floor.</summary>
    private static void Wood(ObjectBuilder parent, float branchDrop = 0f)
    {
        parent.AddChild("Trunk").Quad(0.55f, 8f).Color(P.DarkWood).At(-3.1f, -1.0f).Layer("Bg", 4);
        parent.AddChild("Crown").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Forest).At(-3.1f, 3.3f).Scale(1.4f).Layer("Bg", 5);
        parent.AddChild("Branch").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.DarkWood).At(OwlAt.X - 0.2f, OwlAt.Y - 0.05f - branchDrop).Scale(2.4f, 0.22f).Layer("Back", 5);
        parent.AddChild("Grass").Quad(9f, 7.4f).Color(P.Grass).At(0, FloorY - 3.5f).Layer("Bg", 6);
        parent.AddChild("GrassEdge").Quad(9f, 0.12f).Color(P.Forest).At(0, FloorY + 0.2f).Layer("Bg", 7);
        parent.AddChild("Bush").Sprite(ArtLibrary.Sprite("Bush")).At(3.0f, FloorY + 0.3f).Scale(0.9f).Layer("Bg", 8);
    }
}
