/*
 * Builds two scenes under one root and wires the components that run them. World holds the
 * playable pass, with Day and Night as separate groups over shared rocks and floor; CompleteScene
 * is a second, hidden pass with the ogre asleep and the other two cheering. Build makes both,
 * calls Ogre and Party for the cast, and last puts the camera, touch, zoom and level controllers
 * on the root. The parts find one another by path, often before the named object has been added,
 * so names and paths must change together.
 */
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 269, freezing the sun: an ogre stands in the mountain pass and will not let Zizo by in daylight. A tap on
/// Zave charges her staff with ice; a tap on something throws the ice there (a drag pans the view and a pinch zooms
/// it). Ice on the ogre only bursts on his hide, ice on Zizo freezes him and the level is lost; ice on the sun turns
/// day into night, the ogre nods off, and Zizo sneaks past him and away.
/// </summary>
internal static class Level269Content
{
    public const int Id = 269;
    /// <summary>
    /// MaxSize and WorldHalfWidth are half extents: the skies and the scroll bounds measure 12.8 by
    /// 19.2. MaxSize is also the upper zoom limit, so raising it makes the backdrop grow along with
    /// the view.
    /// </summary>
    public const float FloorY = -4.3f, MinSize = 6.4f, MaxSize = 9.6f, WorldHalfWidth = 6.4f;
    /// <summary>
    /// Zizo stands 1.8 from Zave, just over the minFireDistance of 1.4 set in Party. Moving either
    /// of them means checking that gap again.
    /// </summary>
    public static readonly Vector2 SunAt = new(2.3f, 3.0f), OgreAt = new(1.8f, FloorY), ZaveAt = new(-0.8f, FloorY), ZizoAt = new(-2.6f, FloorY);

    /// <summary>
    /// The 269 is written out here and does not follow Id. A change to the root's name or to
    /// "World" breaks the links that start with this prefix.
    /// </summary>
    private const string At = "Level_id269/World/";
    private static readonly Color IceBlue = P.Hex(0xBFEFFF);
    /// <summary>
    /// Shared by the live ogre, as "Sleep", and the one in CompleteScene, as "Default", so he looks
    /// the same on both sides of the cut.
    /// </summary>
    private static readonly Pose Sleeping = new("Sleeping", Expression.Closed, Pose.Part(CastRig.Head, 12, dy: -0.05f), Pose.Part(CastRig.ArmFront, 10));
    /// <summary>
    /// The legs turn in opposite directions, 22 and -16, to make a stride, while the body leans and
    /// sinks a little.
    /// </summary>
    private static readonly Pose Sneaking = new("Sneaking", Expression.Normal, Pose.Root(dy: -0.08f), Pose.Part(CastRig.Body, 12),
        Pose.Part(CastRig.LegFront, 22), Pose.Part(CastRig.LegBack, -16), Pose.Part(CastRig.ArmFront, 60), Pose.Part(CastRig.ArmBack, 40));

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom,
            ("MagicIce", "Freezing"), ("NoEffect", "Cancel"), ("Snore", "Breathe"));
        var world = root.AddChild("World");
        world.AddChild("ScrollBounds").Collider(ColliderShape.Box(2f * WorldHalfWidth, 2f * MaxSize, trigger: true));
        var day = world.AddChild("Day");
        day.AddChild("DaySky").Quad(2f * WorldHalfWidth, 2f * MaxSize).Color(P.Hex(0x9FD4F0)).Layer("Bg", 0);
        day.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.6f, 3.4f).Scale(1.2f, 0.7f).Layer("Bg", 2);
        day.AddChild("Cloud2").Sprite(ArtLibrary.Sprite("Cloud")).At(4.6f, 2.2f).Scale(0.9f, 0.5f).Layer("Bg", 2);
        // The sun is a child of Day, so switching Day off takes its disc and its box away too. Its
        // links name Freeze and the root's controller, which are added further down; they can
        // resolve only once those exist.
        day.AddChild("Sun").At(SunAt.X, SunAt.Y).Collider(ColliderShape.Box(1.4f, 1.4f, trigger: true))
            .Child("Disc", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFD75A)).Scale(1.1f).Layer("Bg", 3))
            .With<LevelID269Sun>()
            .Then((go, _) => go.GetComponent<LevelID269Sun>()!.col = go.GetComponent<BoxCollider2D>())
            .Link<LevelID269Sun>(At + "Freeze", (s, e) => s.effect = e)
            .Link<LevelID269Sun, LevelID269Controller>("/", (s, c) => s.controller = c);
        // The night sky is drawn at order 1, above the day sky at 0 but below the clouds at 2 and
        // the sun at 3. Showing Night therefore does not hide Day, which has to be switched off as
        // well.
        var night = world.AddChild("Night").Inactive();
        NightSky(night);
        // The pass belongs to World and not to Day or Night, so it stays when the sky changes.
        Pass(world);

        Ogre(world);
        Party(world);
        // One hidden burst serves as iceEffect for both the ogre and Zizo; a change here shows on
        // both.
        world.AddChild("IceBurst").Sprite(ArtLibrary.Sprite("Cloud")).Color(IceBlue).Scale(0.9f).Layer("Front", 60)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.6f).Inactive();
        world.AddChild("Freeze").Sprite(ArtLibrary.Sprite("Star")).Color(IceBlue).Scale(1.8f).Layer("Front", 60)
            .With<AutoDestroy>(d => d.TimeToDestory = 0.8f).Inactive();
        var ex = world.AddChild("ExMark").At(OgreAt.X - 0.1f, OgreAt.Y + 3.3f).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xE8453C))
            .Scale(0.22f, 0.7f).Layer("Front", 70).With<HitEffect>().Inactive();
        // The dot inherits the bar's scale of 0.22 by 0.7. Its own scale of 1 by 0.32 gives 0.22
        // by 0.224, nearly round, and its offset of -0.85 comes to about 0.6 below the bar's
        // centre.
        ex.AddChild("Dot").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xE8453C)).At(0, -0.85f).Scale(1f, 0.32f).Layer("Front", 70);
        ex.Then((go, _) =>
        {
            var h = go.GetComponent<HitEffect>()!;
            h.sr = go.GetComponent<SpriteRenderer>();
            h.dead = LevelsContent.Dissolvable(go);
            h.IsDestroy = true;
        });
        LevelsContent.Marker(world, "ZizoFinal", ZizoAt.X, FloorY);

        // The ending stands beside World under the root, not inside it, so that one can be hidden
        // while the other is shown. For that reason it needs its own sky and pass.
        var done = root.AddChild("CompleteScene").Inactive();
        NightSky(done);
        Pass(done);
        // Position, scale and mirroring repeat those in the Ogre method, so he does not jump at
        // the cut. A change to one must be made to the other.
        var sleeper = done.AddChild("OgreAsleep").At(OgreAt.X, OgreAt.Y).Scale(0.75f).Mirror();
        StoryLevelKit.Member<CharacterBase>(sleeper, "Ogre", 20);
        done.AddChild("Zzz").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(OgreAt.X + 0.7f, OgreAt.Y + 2.5f).Scale(0.8f).Layer("Front", 30);
        foreach (var (who, x) in new[] { ("Zizo", -2.4f), ("Zave", -0.9f) })
        {
            var c = done.AddChild(who + "Cheer").At(x, FloorY).Scale(0.7f);
            StoryLevelKit.Member<CharacterBase>(c, who, 30);
            LevelsContent.HoldPose(c.SceneObject, "Joy");
        }
        done.Then((go, _) =>
        {
            var o = go.Transform.Find("OgreAsleep")!.SceneObject;
            // The sleep is baked under "Default", so it is his resting clip and no code has to ask
            // for it by another name.
            PoseClipBaker.AddMove(o, "Default", Sleeping, 0.3f, 0.5f);
        });

        root.AddChild("ScrollTarget").At(0, 0);
        // The fade is created at once and captured by the controller's setup below, so it must
        // come before that chain.
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        // The root carries the whole input chain: the zoom controller refers to the touch
        // controller, which refers to the camera controller, which is held to ScrollBounds. The
        // "/" paths find these on the root itself, so the components must stay together on it.
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .With<PinchZoomController>(z => { z.orthoSizeRange = new Vector2(MinSize, MaxSize); z.orthoScaleFactor = 24f; z.IsDisableUnitDragging = true; })
            .Link<PinchZoomController, TouchScrollController>("/", (z, t) => z.touchScrollController = t)
            .With<LevelID269Controller>(c => { c.fadeTime = 0.8f; c.fade = fade; c.IsPlayCompleteSound = false; c.finalPos = Vector3.Zero; })
            .Link<LevelID269Controller>("World", (c, w) => c.world = w)
            .Link<LevelID269Controller>("CompleteScene", (c, s) => c.completeScene = s)
            .Link<LevelID269Controller>(At + "Day", (c, d) => c.Day = d)
            .Link<LevelID269Controller>(At + "Night", (c, n) => c.Night = n)
            .Link<LevelID269Controller, LevelID269Ogre>(At + "Ogre", (c, o) => c.ogre = o)
            .Link<LevelID269Controller>(At + "OgreZzz", (c, z) => c.zzzOgre = z)
            .Link<LevelID269Controller, HitEffect>(At + "ExMark", (c, h) => c.exMark = h)
            .Link<LevelID269Controller, PinchZoomController>("/", (c, z) => c.pinchZoomController = z)
            .Link<LevelID269Controller, TouchScrollController>("/", (c, s) => c.touchScrollController = s)
            .Link<LevelID269Controller>(At + "ZizoFinal", (c, m) => c.zizoFinalPos = m.Transform)
            .Link<LevelID269Controller, AttackAndDamageZizo>(At + "Zizo", (c, z) => c.zizo = z);
    }

    /// <summary>The ogre, a head taller than the pass is wide, his club on his shoulder; his sleep mark waits hidden.</summary>
    private static void Ogre(ObjectBuilder world)
    {
        // The box sits on the scaled object, so 2.4 by 4.2 becomes 1.8 by 3.15 in the world. The
        // offset of 2.1 is half the unscaled height and keeps its bottom at his feet.
        var ogre = world.AddChild("Ogre").At(OgreAt.X, OgreAt.Y).Scale(0.75f).Mirror()
            .Collider(ColliderShape.Box(2.4f, 4.2f, trigger: true).At(0, 2.1f));
        StoryLevelKit.Member<CharacterBase>(ogre, "Ogre", 20);
        ogre.With<LevelID269Ogre>()
            .Then((go, _) =>
            {
                var o = go.GetComponent<LevelID269Ogre>()!;
                o.col = go.GetComponent<BoxCollider2D>();
                o.chara = go.GetComponent<CharacterBase>();
                PoseClipBaker.AddMove(go, "Sleep", Sleeping, 0.4f, 0.6f);
            })
            .Link<LevelID269Ogre>(At + "IceBurst", (o, f) => o.iceEffect = f)
            .Link<LevelID269Ogre, ZaveCore>(At + "Zave", (o, z) => o.zave = z);
        // The mark hangs under World rather than under the ogre, whose mirroring and scale would
        // otherwise flip and shrink it. CompleteScene's Zzz uses the same position.
        world.AddChild("OgreZzz").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(OgreAt.X + 0.7f, OgreAt.Y + 2.5f).Scale(0.8f).Layer("Front", 30).Inactive();
    }

    /// <summary>Zave with her ice staff (a tap charges it, the next tap throws), and Zizo, who can be picked up but
    /// goes back to his place.</summary>
    private static void Party(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Scale(0.7f).Collider(ColliderShape.Box(1.5f, 2.4f).At(0, 1.2f));
        // Member puts the ZaveCore on this same object. FireMagicZave takes it from here, and the
        // ogre and Zizo link to it by path.
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30)
            .Then((go, _) => FaceOverlayKit.Add(go.GetComponent<ZaveCore>()!, FaceStyle.Kind, Expression.Happy, Expression.Surprised));
        zave.With<FireMagicZave>(m =>
        {
            m.interaction = Unit.Interaction.Touch;
            m.TapAndFire = true;
            // A drag pans the view; only a tap throws.
            m.IsTouchUpAndReleaseFire = true;
            m.fireballSpeed = 7f;
            // Zizo stands close behind her: near enough to be hit.
            m.minFireDistance = 1.4f;
            m.chargeSound = StoryLevelKit.Sound("Freezing");
            m.FixedOrder = true;
        }).Then((go, _) => go.GetComponent<FireMagicZave>()!.zave = go.GetComponent<ZaveCore>())
            .Link<FireMagicZave, Fireball>(At + "IceBall", (m, f) => m.fireballPrefab = f)
            .Link<FireMagicZave>(At + "StaffIce", (m, f) => m.fireOnStick = f);
        // The name must stay "StaffIce", since fireOnStick is linked to it by path just above.
        StaffChargeKit.Build(world, "StaffIce", IceBlue, 0.3f);
        // A hidden model for the thrown ice, handed to FireMagicZave as fireballPrefab. Its
        // targets are the live ogre, Zizo and the sun; a further thing for the ice to hit needs
        // its own Link here.
        world.AddChild("IceBall").With<Fireball>(f => f.sound = StoryLevelKit.Sound("Swing"))
            .Child("Shard", b => b.Sprite(ArtLibrary.Sprite("Circle")).Color(IceBlue).Scale(0.35f).Layer("Front", 45))
            .Link<Fireball, LevelID269Ogre>(At + "Ogre", (f, t) => f.targets.Add(t))
            .Link<Fireball, LevelID269Zizo>(At + "Zizo", (f, t) => f.targets.Add(t))
            .Link<Fireball, LevelID269Sun>(At + "Day/Sun", (f, t) => f.targets.Add(t))
            .Inactive();

        // Two components share this object: AttackAndDamageZizo handles picking him up, and
        // LevelID269Zizo is the target for the ice. The root is left unscaled and the figure is
        // shrunk in a child, so the box keeps its size of 1.1 by 1.8.
        var zizo = world.AddChild("Zizo").At(ZizoAt.X, ZizoAt.Y).Collider(ColliderShape.Box(1.1f, 1.8f, trigger: true).At(0, 0.9f))
            .With<AttackAndDamageZizo>(z => { z.IsBackToPosition = true; z.defaultOrder = 30; z.dragOrder = 80; })
            .Link<AttackAndDamageZizo, Zizo>("./Figure", (p, z) => p.zizo = z)
            .With<LevelID269Zizo>()
            .Then((go, _) => go.GetComponent<LevelID269Zizo>()!.col = go.GetComponent<BoxCollider2D>())
            .Link<LevelID269Zizo, CharacterBase>("./Figure", (t, c) => t.chara = c)
            .Link<LevelID269Zizo>(At + "IceBurst", (t, f) => t.iceEffect = f)
            .Link<LevelID269Zizo, ZaveCore>(At + "Zave", (t, z) => t.zave = z)
            .Link<LevelID269Zizo, LevelID269Controller>("/", (t, c) => t.controller = c);
        var figure = zizo.AddChild("Figure").Scale(0.7f);
        StoryLevelKit.Member<Zizo>(figure, "Zizo", 30);
        // The clip loops, so the sneaking step repeats for as long as he walks.
        figure.Then((go, _) => PoseClipBaker.AddMove(go, "Sneak", Sneaking, 0.25f, 0.25f, loop: true));
    }

    /// <summary>The night: a deep blue sky over the whole pass, the moon where the sun was, a few stars.</summary>
    private static void NightSky(ObjectBuilder night)
    {
        // Called for both Night and CompleteScene, so an edit here changes the two skies alike.
        night.AddChild("NightSky").Quad(2f * WorldHalfWidth, 2f * MaxSize).Color(P.Hex(0x1E2450)).Layer("Bg", 1);
        night.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xF4EEC8)).At(SunAt.X, SunAt.Y).Scale(0.9f).Layer("Bg", 3);
        var stars = new[] { (-2.6f, 3.4f), (-0.8f, 3.0f), (0.4f, 3.7f), (3.6f, 1.5f), (-1.6f, 2.2f), (0.9f, 2.0f), (4.8f, 3.2f), (-4.6f, 2.6f) };
        // Stars and moon are at order 3, behind the peaks at 4, so a star low in the sky is
        // covered by a mountain and does not shine through it.
        for (int i = 0; i < stars.Length; i++)
            night.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).Color(P.Hex(0xFFF2A8)).At(stars[i].Item1, stars[i].Item2).Scale(0.18f).Layer("Bg", 3);
    }

    /// <summary>The mountain pass: peaks behind, rocks on either side of the track and the stony floor.</summary>
    private static void Pass(ObjectBuilder parent)
    {
        // The pass starts at order 4, above the skies and what hangs in them, which end at 3.
        // Anything new in the sky must stay below 4.
        parent.AddChild("PeakL").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0x8A8FA8)).At(-3.6f, -1.2f).Scale(2.2f, 1.6f).Layer("Bg", 4);
        parent.AddChild("PeakR").Sprite(ArtLibrary.Sprite("Mountain")).Color(P.Hex(0x7A8098)).At(4.0f, -1.6f).Scale(2.0f, 1.4f).Layer("Bg", 4);
        // The floor's centre lies half its height below FloorY, so its top is exactly where the
        // figures stand. Its bottom, at -10.3, reaches past the lower scroll bound of -9.6, so no
        // sky shows under it.
        parent.AddChild("Floor").Quad(2f * WorldHalfWidth, 6f).Color(P.Hex(0xA89C88)).At(0, FloorY - 3f).Layer("Bg", 6);
        parent.AddChild("FloorEdge").Quad(2f * WorldHalfWidth, 0.12f).Color(P.Hex(0x7A6E5C)).At(0, FloorY + 0.02f).Layer("Bg", 7);
        parent.AddChild("RockL").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(-5.2f, FloorY + 0.5f).Scale(1.4f).Layer("Bg", 8);
        parent.AddChild("RockR").Sprite(ArtLibrary.Sprite("Rock")).Color(P.DarkStone).At(3.4f, FloorY + 0.4f).Scale(1.1f, 0.9f).Layer("Bg", 8);
    }
}
