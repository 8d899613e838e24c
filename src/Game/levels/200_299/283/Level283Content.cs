using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 283, the portcullis: Zizo and Zave stand before the dark keep's lowered portcullis, which no tap lifts. The
/// courtyard is wider than the screen: a drag looks along it, and at its far end a crate stands against the wall.
/// Dragged aside, it bares the winch lever; pulled, the portcullis rises. Then the closing scene plays: the pair
/// walk into the keep's hall, its torches die one by one, and two red eyes open in the dark.
/// All of the play is the shared units and their actions; the level's own code is its closing.
/// </summary>
internal static class Level283Content
{
    public const int Id = 283;
    public const float GroundY = -3.6f, WorldHalfWidth = 6.2f, GateX = -1.5f, LeverX = 4.7f, GateRise = 3.2f;
    public const float TimelineLength = 3.6f;

    private const string At = "Level_id283/Game/";
    private static readonly Color Stone = P.Hex(0x6A6478), DarkStone = P.Hex(0x4A4456), Iron = P.Hex(0x3A3A44);

    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID283>(l =>
        {
            l.data = Engine.Current.Content.Load<Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Data.LevelData { level = Id };
        });
        var game = root.AddChild("Game");
        game.AddChild("ScrollBounds").Collider(ColliderShape.Box(2f * WorldHalfWidth, 12.8f, trigger: true));
        LevelsContent.Sky(game, P.Hex(0x2A2848), P.Hex(0x8A5A6A)).Scale(2f * WorldHalfWidth / 0.4f + 1f, 1.05f);
        Courtyard(game);
        Gate(game);
        Lever(game);

        var zave = game.AddChild("Zave").At(GateX - 2.1f, GroundY).Scale(0.62f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30);
        var zizo = game.AddChild("Zizo").At(GateX - 1.2f, GroundY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);

        var complete = root.AddChild("CompleteScene").Inactive();
        Hall(complete);
        var director = root.AddChild("Director").With<TimelineDirector>(d => d.Asset = Timeline());
        // The rumble under the director: the timeline's sound, silenced with the other effects.
        director.AddChild("Rumble").With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("Monster2"); a.PlayOnAwake = true; }).Inactive();
        foreach (var name in new[] { "Party", "Torch0", "Torch1", "Torch2", "Eyes", "Lit", "Dark" })
            director.Link<TimelineDirector>("/CompleteScene/" + name, (d, o) => d.SetBinding(name, o));

        root.AddChild("ScrollTarget").At(0, 0);
        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.IsDisableUnitDragging = true)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform)
            .Link<LevelID283>("Game", (l, g) => l.game = g)
            .Link<LevelID283>("CompleteScene", (l, s) => l.completeScene = s)
            .Link<LevelID283, TimelineDirector>("Director", (l, d) => l.complete1Director = d)
            .Link<LevelID283, CameraScrollController>("/", (l, c) => l.cameraScrollController = c)
            .Then((go, _) => go.GetComponent<LevelID283>()!.fade = fade);
    }

    /// <summary>The closing timeline: the pair walk into the hall, its three torches go out one after another, the
    /// dark closes in and two red eyes open in it, over a low rumble.</summary>
    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level283Complete") { Duration = TimelineLength };
        var walk = new AnimationClip("Level283Walk") { Length = 1.6f };
        walk.Position("", (0f, new Vector3(-4.2f, GroundY, 0)), (1.6f, new Vector3(-1.4f, GroundY, 0)));
        tl.Add(new AnimationTrack("Party")).Add(walk, 0f);
        tl.Add(new ActivationTrack("Torch0")).Add(0f, 1.7f);
        tl.Add(new ActivationTrack("Torch1")).Add(0f, 2.1f);
        tl.Add(new ActivationTrack("Torch2")).Add(0f, 2.5f);
        // Spans past the end: what the last frame shows stays.
        tl.Add(new ActivationTrack("Lit")).Add(0f, 2.5f);
        tl.Add(new ActivationTrack("Dark")).Add(2.5f, 10f);
        tl.Add(new ActivationTrack("Eyes")).Add(2.9f, 10f);
        tl.Add(new ActivationTrack("Rumble") { DefaultBindingPath = "Rumble" }).Add(2.5f, 10f);
        return tl;
    }

    /// <summary>The courtyard: the keep's wall along its whole width, the flagstones, a banner and a few torches.</summary>
    private static void Courtyard(ObjectBuilder game)
    {
        float width = 2f * WorldHalfWidth;
        game.AddChild("Wall").Quad(width, 7.2f).Color(Stone).At(0, GroundY + 3.6f).Layer("Bg", 1);
        for (int row = 0; row < 6; row++)
            for (int i = 0; i < 8; i++)
                game.AddChild($"Block{row}_{i}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x736D82))
                    .At(-WorldHalfWidth + 0.6f + i * 1.7f + (row % 2) * 0.85f, GroundY + 0.6f + row * 1.15f).Scale(1.5f, 0.95f).Layer("Bg", 2);
        for (int i = 0; i < 9; i++)
            game.AddChild("Merlon" + i).Quad(0.8f, 0.6f).Color(Stone).At(-WorldHalfWidth + 0.7f + i * 1.45f, GroundY + 7.45f).Layer("Bg", 1);
        game.AddChild("Floor").Quad(width, 4f).Color(P.Hex(0x5A5048)).At(0, GroundY - 2f).Layer("Bg", 3);
        game.AddChild("FloorEdge").Quad(width, 0.14f).Color(P.Hex(0x3A322C)).At(0, GroundY + 0.02f).Layer("Bg", 4);
        game.AddChild("Banner").Quad(0.9f, 1.8f).Color(P.Hex(0x7A2A3A)).At(1.6f, GroundY + 4.2f).Layer("Bg", 5);
        game.AddChild("BannerMark").Sprite(ArtLibrary.Sprite("Star")).Color(P.Gold).At(1.6f, GroundY + 4.4f).Scale(0.3f).Layer("Bg", 6);
        foreach (var x in new[] { -4.6f, 0.6f, 3.2f })
        {
            game.AddChild($"Torch{x}").Sprite(ArtLibrary.Sprite("Torch")).At(x, GroundY + 2.6f).Scale(0.5f).Layer("Back", 3);
        }
        game.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(2.4f, GroundY).Scale(0.5f).Layer("Back", 4);
    }

    /// <summary>The portcullis in its arch: no tap lifts it (it only rattles); the winch's pull plays its "Open", which
    /// raises it, and when that has played the level completes.</summary>
    private static void Gate(ObjectBuilder game)
    {
        game.AddChild("Arch").Sprite(ArtLibrary.Sprite("RoundBox")).Color(DarkStone).At(GateX, GroundY + 1.6f).Scale(2.5f, 3.4f).Layer("Back", 5);
        game.AddChild("Doorway").Quad(1.9f, 3.0f).Color(P.Hex(0x14121C)).At(GateX, GroundY + 1.5f).Layer("Back", 6);
        var gate = game.AddChild("Gate").At(GateX, GroundY).Collider(ColliderShape.Box(2.0f, 3.0f).At(0, 1.5f))
            .With<Unit>(u => u.interaction = Unit.Interaction.Touch)
            .With<ActionTrigger>(t => t.sound = "Denied")
            .With<UnitActionPlayAnimation>(a => { a.id = 1; a.key = "Open"; a.disableInput = true; a.isLevelComplete = true; });
        var bars = gate.AddChild("Bars");
        for (int i = 0; i < 5; i++)
            bars.AddChild("Bar" + i).Quad(0.12f, 3.0f).Color(Iron).At(-0.76f + i * 0.38f, 1.5f).Layer("Back", 7);
        for (int i = 0; i < 3; i++)
            bars.AddChild("Rail" + i).Quad(1.9f, 0.12f).Color(Iron).At(0, 0.5f + i * 1.0f).Layer("Back", 7);
        for (int i = 0; i < 5; i++)
            bars.AddChild("Spike" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(Iron).At(-0.76f + i * 0.38f, -0.05f).Rotate(180f).Scale(0.16f, 0.2f).Layer("Back", 7);
        gate.Then((go, _) =>
        {
            var player = go.AddComponent<ClipPlayer>();
            var open = new AnimationClip("Level283GateOpen") { WrapMode = ClipWrapMode.Once, Length = 1.4f };
            open.Position("Bars", (0f, Vector3.Zero), (1.2f, new Vector3(0, GateRise, 0)), (1.4f, new Vector3(0, GateRise, 0)));
            player.AddClip(open, "Open");
        });
    }

    /// <summary>The winch lever at the courtyard's far end, and the crate standing against it: dragged aside, the crate
    /// bares the lever, whose one pull lifts the portcullis.</summary>
    private static void Lever(ObjectBuilder game)
    {
        game.AddChild("Winch").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A4A3A)).At(LeverX, GroundY + 1.9f).Scale(0.9f).Layer("Back", 8);
        game.AddChild("WinchHub").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A7A5A)).At(LeverX, GroundY + 1.9f).Scale(0.3f).Layer("Back", 9);
        game.AddChild("Chain").Quad(0.08f, 4.6f).Color(Iron).At(LeverX, GroundY + 4.5f).Layer("Back", 7);
        var lever = game.AddChild("Lever").At(LeverX, GroundY + 1.9f).Collider(ColliderShape.Box(1.2f, 1.8f).At(0, -0.2f))
            .With<Unit>(u => u.interaction = Unit.Interaction.Touch)
            .With<ActionTrigger>(t => { t.IsOneShot = true; t.sound = "Switch"; t.vibrationMode = Kestrune.Engine.Vibration.Mode.Pop; });
        var up = lever.AddChild("Up").With<Unit>().With<UnitActionHide>(a => a.id = 1);
        up.AddChild("Arm").Quad(0.16f, 1.3f).Color(P.Wood).At(0.2f, 0.55f).Rotate(-20f).Layer("Back", 10);
        up.AddChild("Knob").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xC83A3A)).At(0.42f, 1.15f).Scale(0.34f).Layer("Back", 11);
        var down = lever.AddChild("Down").With<Unit>().With<UnitActionShow>(a => a.id = 1).Inactive();
        down.AddChild("Arm").Quad(0.16f, 1.3f).Color(P.Wood).At(0.2f, -0.55f).Rotate(20f).Layer("Back", 10);
        down.AddChild("Knob").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xC83A3A)).At(0.42f, -1.15f).Scale(0.34f).Layer("Back", 11);
        lever.Link<ActionTrigger, Unit>("./Up", (t, u) => t.actions.Add(new TargetAction(u, 1)))
            .Link<ActionTrigger, Unit>("./Down", (t, u) => t.actions.Add(new TargetAction(u, 1)))
            .Link<ActionTrigger, Unit>(At + "Gate", (t, u) => t.actions.Add(new TargetAction(u, 1)));

        // The crate can be slid along the courtyard floor, no higher: it never ends up under the header.
        game.AddChild("CrateArea").At(0, GroundY + 1.6f).Collider(ColliderShape.Box(2f * WorldHalfWidth, 3.6f, trigger: true));
        game.AddChild("Crate").At(LeverX, GroundY + 1.3f).Collider(ColliderShape.Box(2.4f, 2.6f))
            .With<DragAndDropUnit>(d => { d.IgnoreScreenBounds = true; d.FixedOrder = true; })
            .Link<DragAndDropUnit, BoxCollider2D>(At + "CrateArea", (d, b) => d.restrictionArea = b)
            .Child("Box", b => b.Sprite(ArtLibrary.Sprite("Crate")).Scale(2.4f).Layer("Back", 20));
    }

    /// <summary>The closing scene, inside the keep: a long dark hall with three torches, the pair coming in, and what
    /// waits at the far end: a darkness that closes in, and two red eyes.</summary>
    private static void Hall(ObjectBuilder complete)
    {
        HallLook(complete.AddChild("Lit"), P.Hex(0x403A50), P.Hex(0x524A62), P.Hex(0x2E2838), P.Hex(0x6A2030));
        // The same hall with its torches out: the timeline swaps it in.
        HallLook(complete.AddChild("Dark").Inactive(), P.Hex(0x16121E), P.Hex(0x1E1828), P.Hex(0x100C16), P.Hex(0x2A0C14));
        for (int i = 0; i < 3; i++)
            complete.AddChild("Torch" + i).Sprite(ArtLibrary.Sprite("Torch")).At(-2.0f + i * 2.0f, GroundY + 2.8f).Scale(0.5f).Layer("Back", 3);
        var party = complete.AddChild("Party").At(-4.2f, GroundY);
        StoryLevelKit.Member<ZaveCore>(party.AddChild("Zave").At(-0.9f, 0).Scale(0.6f), "Zave", 30);
        StoryLevelKit.Member<Zizo>(party.AddChild("Zizo").Scale(0.6f), "Zizo", 40);
        var eyes = complete.AddChild("Eyes").At(2.2f, GroundY + 3.4f).Inactive();
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            eyes.AddChild($"Glow{x}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5A1010)).At(x, 0).Scale(0.7f, 0.4f).Layer("Back", 11);
            eyes.AddChild($"Eye{x}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFF3A2A)).At(x, 0).Scale(0.32f, 0.14f).Layer("Back", 12);
        }
    }

    private static void HallLook(ObjectBuilder hall, Color wall, Color pillar, Color floor, Color carpet)
    {
        hall.AddChild("BackWall").Quad(9f, 14f).Color(wall).At(0, GroundY + 5f).Layer("Bg", 1);
        for (int i = 0; i < 4; i++)
            hall.AddChild("Pillar" + i).Quad(0.6f, 7.5f).Color(pillar).At(-3.0f + i * 2.0f, GroundY + 3.75f).Layer("Bg", 2);
        hall.AddChild("Floor").Quad(9f, 4f).Color(floor).At(0, GroundY - 2f).Layer("Bg", 3);
        hall.AddChild("Carpet").Quad(9f, 0.5f).Color(carpet).At(0, GroundY - 0.35f).Layer("Bg", 4);
    }
}
