using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 349, the light in the fog: below the castle lies a cavern wider and taller than the screen, all of it under
/// a thick fog. Zave's magic light rides at the middle of the view and clears the fog around it; dragging pans the
/// cavern under it. Faint glints show through the fog: pale crystals, and one violet eye, Lugran's seal. Brought to
/// the seal, the light strikes it; Lugran's blow puts the light out, and under a fade the seal cracks and Lugran
/// rises out of it laughing. The level ends in a dark victory.
/// </summary>
internal static class Level349Content
{
    public const int Id = 349;

    /// <summary>The cavern's box: the view scrolls inside it.</summary>
    public static readonly Vector2 WorldCentre = new(0f, 3f), WorldSize = new(12f, 22f);
    public const float FloorY = -5.4f;

    /// <summary>Where the view (and the light with it) starts: the cavern's bottom left corner, over the party.</summary>
    public static readonly Vector2 StartView = new(-2.4f, -1.6f);

    /// <summary>Lugran's seal, high on the right, and how near the light must come.</summary>
    public static readonly Vector2 SealAt = new(2.0f, 6.8f);
    public const float DetectLength = 0.8f;

    /// <summary>The pale crystals that glint in the fog like the seal does.</summary>
    public static readonly Vector2[] Crystals = { new(1.6f, 0.6f), new(-2.2f, 4.4f), new(-0.6f, 2.9f), new(-1.2f, 7.3f) };

    /// <summary>One finger's movement moves the cavern as far: the screen is twice the camera's half height tall.</summary>
    public const float MoveRatio = 12.8f;

    /// <summary>Where Zave stands at the cavern's foot, Zizo a step behind her.</summary>
    public const float PartyX = -3.0f;

    public const float TimelineLength = 4.2f;

    private const string At = "Level_id349/";
    private static readonly Color Rock = P.Hex(0x3A3446), RockDark = P.Hex(0x2A2434), FogColour = new(0.05f, 0.04f, 0.08f, 0.94f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("Impact", "Shock"), ("LugranAttack", "Monster2"));
        var world = root.AddChild("World");
        world.AddChild("ScrollBounds").At(WorldCentre.X, WorldCentre.Y).Collider(ColliderShape.Box(WorldSize.X, WorldSize.Y, trigger: true));
        Cavern(world);
        Party(world);
        Seal(world);
        for (int i = 0; i < Crystals.Length; i++) Crystal(world, i);

        var fog = world.AddChild("Fog").At(WorldCentre.X, WorldCentre.Y).Quad(WorldSize.X + 8f, WorldSize.Y + 8f).Color(FogColour).Layer("Front", 100);
        fog.Then((go, _) => go.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask);
        // The glow of Zave's staff keeps the party in sight.
        world.AddChild("StaffGlow").At(PartyX - 0.4f, FloorY + 1.1f).Scale(3.4f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("Circle"));

        var target = root.AddChild("ScrollTarget").At(StartView.X, StartView.Y);
        var light = target.AddChild("MagicLight");
        light.AddChild("Reach").Scale(3.6f).With<SpriteMask>(m => m.Sprite = ArtLibrary.Sprite("Circle"));
        light.AddChild("Halo").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.95f, 0.7f, 0.3f)).Scale(1.1f).Layer("Front", 110);
        light.AddChild("Orb").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFFF4C8)).Scale(0.42f).Layer("Front", 111);
        light.AddChild("Core").Sprite(ArtLibrary.Sprite("Circle")).Color(P.White).Scale(0.2f).Layer("Front", 112);

        var complete = root.AddChild("CompleteScene");
        ClosingScene(complete);
        var director = root.AddChild("Director").Inactive().With<TimelineDirector>(d => d.Asset = Timeline());
        foreach (var name in new[] { "Seal", "Shards", "Lugran", "Eyes", "Party" })
            director.Link<TimelineDirector>("/CompleteScene/" + name, (d, o) => d.SetBinding(name, o));
        director.Link<TimelineDirector>("/CompleteScene", (d, o) => d.SetBinding("Scene", o));

        var fade = StoryLevelKit.Fade(root.SceneObject, "Fade", Color.Black);
        root.With<CameraScrollController>(c => { c.IsScrollHorizontal = true; c.IsScrollVertical = true; c.IsSetScreenSizeEveryFrame = true; })
            .Link<CameraScrollController, BoxCollider2D>(At + "World/ScrollBounds", (c, b) => c.scrollBounds = b)
            .With<TouchScrollController>(t => t.moveRatio = MoveRatio)
            .Link<TouchScrollController, CameraScrollController>("/", (t, c) => t.cameraScrollController = c)
            .Link<TouchScrollController>("ScrollTarget", (t, s) => t.scrollTarget = s.Transform);
        root.AddChild("Controller").With<LevelID349Controller>(c => c.detectLength = DetectLength)
            .Link<LevelID349Controller>(At + "ScrollTarget/MagicLight", (c, o) => c.magicLight = o)
            .Link<LevelID349Controller>(At + "World/Seal/Target", (c, o) => c.targetPoint = o.Transform)
            .Link<LevelID349Controller, TouchScrollController>("/", (c, t) => c.touchScrollController = t)
            .Link<LevelID349Controller, TimelineDirector>(At + "Director", (c, d) => c.director = d)
            .Link<LevelID349Controller>(At + "World/Fog", (c, o) => c.fog = o)
            .Link<LevelID349Controller>(At + "World", (c, o) => c.world = o)
            .Then((go, _) => go.GetComponent<LevelID349Controller>()!.fade = fade);
    }

    /// <summary>The closing: the seal splits, Lugran rises out of it, his eyes flare, and the party backs away.</summary>
    public static TimelineAsset Timeline()
    {
        var tl = new TimelineAsset("Level349Complete") { Duration = TimelineLength };
        tl.Add(new ActivationTrack("Scene")).Add(0f, 10f);
        tl.Add(new ActivationTrack("Seal")).Add(0f, 0.8f);
        tl.Add(new ActivationTrack("Shards")).Add(0.8f, 10f);
        var rise = new AnimationClip("Level349Rise") { Length = 1.6f };
        rise.Position("", (0f, new Vector3(0.6f, -4.2f, 0)), (1.6f, new Vector3(0.6f, -1.8f, 0)));
        tl.Add(new AnimationTrack("Lugran")).Add(rise, 1.0f);
        tl.Add(new ActivationTrack("Eyes")).Add(2.8f, 10f);
        var back = new AnimationClip("Level349Back") { Length = 0.8f };
        back.Position("", (0f, new Vector3(-2.0f, -3.6f, 0)), (0.8f, new Vector3(-2.5f, -3.6f, 0)));
        tl.Add(new AnimationTrack("Party")).Add(back, 2.9f);
        return tl;
    }

    /// <summary>The cavern: its rock, ledges and pillars, a few stalactites and bones on the floor.</summary>
    private static void Cavern(ObjectBuilder world)
    {
        world.AddChild("Back").At(WorldCentre.X, WorldCentre.Y).Quad(WorldSize.X + 8f, WorldSize.Y + 8f).Color(P.Hex(0x4A4258)).Layer("Bg", 1);
        for (int i = 0; i < 9; i++)
        {
            float y = FloorY + 1.5f + i * 2.4f;
            float x = i % 2 == 0 ? -4.4f : 4.4f;
            world.AddChild("Wall" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(Rock).At(x, y).Scale(3.2f / 1.12f, 2.6f / 1.12f).Layer("Bg", 2);
        }
        foreach (var (x, y, w) in new[] { (-3.2f, 2.2f, 2.4f), (3.0f, 5.6f, 2.6f), (-2.6f, 8.4f, 2.2f), (1.2f, 10.6f, 2.0f), (0.4f, 3.6f, 1.6f) })
            world.AddChild($"Ledge{x}_{y}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(RockDark).At(x, y).Scale(w / 1.12f, 0.35f / 1.12f).Layer("Bg", 3);
        foreach (var x in new[] { -1.6f, 2.9f })
            world.AddChild("Pillar" + x).Quad(0.6f, 6f).Color(RockDark).At(x, FloorY + 3f).Layer("Bg", 3);
        for (int i = 0; i < 6; i++)
            world.AddChild("Stalactite" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(RockDark).At(-4.5f + i * 1.8f, 13.6f).Scale(0.3f / 1.12f, 1.4f / 1.12f).Layer("Bg", 3);
        world.AddChild("Floor").Quad(WorldSize.X + 8f, 3f).Color(P.Hex(0x2E2838)).At(0, FloorY - 1.5f).Layer("Bg", 4);
        world.AddChild("FloorEdge").Quad(WorldSize.X + 8f, 0.12f).Color(P.Hex(0x1E1A26)).At(0, FloorY).Layer("Bg", 5);
        foreach (var (x, r) in new[] { (0.6f, 20f), (1.0f, -30f), (3.4f, 60f) })
            world.AddChild($"Bone{x}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xD8D0C0)).At(x, FloorY - 0.2f).Rotate(r).Scale(0.5f / 1.12f, 0.1f / 1.12f).Layer("Back", 2);
        foreach (var (x, s) in new[] { (-0.4f, 0.35f), (2.2f, 0.5f), (4.6f, 0.4f) })
            world.AddChild($"Boulder{x}").Sprite(ArtLibrary.Sprite("Rock")).Color(P.Hex(0x6A6078)).At(x, FloorY + 0.1f).Scale(s).Layer("Back", 3);
    }

    /// <summary>Zave, her staff raised (the light is hers), and Zizo beside her, at the cavern's foot.</summary>
    private static void Party(ObjectBuilder world)
    {
        var zave = world.AddChild("Zave").At(PartyX, FloorY).Scale(0.62f);
        StoryLevelKit.Member<ZaveCore>(zave, "Zave", 30).Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Magic", Poses.Get("Magic"), 0.1f, 2f, loop: true);
            go.GetComponent<CharacterBase>()!.PlayAnimSimple("Magic");
        });
        var zizo = world.AddChild("Zizo").At(PartyX - 1.1f, FloorY).Scale(0.62f);
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 40);
    }

    /// <summary>Lugran's seal: a dark crystal with a violet eye, whose glint shows through the fog.</summary>
    private static void Seal(ObjectBuilder world)
    {
        var seal = world.AddChild("Seal").At(SealAt.X, SealAt.Y);
        SealLook(seal, "Look", 50);
        seal.AddChild("Glint").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.75f, 0.35f, 1f, 0.55f)).Scale(0.35f).Layer("Front", 105);
        seal.AddChild("Target");
    }

    private static void SealLook(ObjectBuilder parent, string name, int order)
    {
        var look = parent.AddChild(name);
        look.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x2A1A3A)).Rotate(45f).Scale(1.2f / 1.12f).Layer("Back", order);
        look.AddChild("Facet").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A2A64)).Rotate(45f).Scale(0.8f / 1.12f).Layer("Back", order + 1);
        look.AddChild("Eye").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xB050FF)).Scale(0.42f, 0.22f).Layer("Back", order + 2);
        look.AddChild("Pupil").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x1A0A24)).Scale(0.1f, 0.2f).Layer("Back", order + 3);
    }

    /// <summary>A pale crystal: in the fog its glint looks like the seal's, close up it is only a crystal.</summary>
    private static void Crystal(ObjectBuilder world, int i)
    {
        var p = Crystals[i];
        var c = world.AddChild("Crystal" + i).At(p.X, p.Y);
        c.AddChild("Stone").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x7AA8C8)).Rotate(45f).Scale(0.5f / 1.12f, 0.8f / 1.12f).Layer("Back", 40);
        c.AddChild("Shine").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0xC8E8F8)).Rotate(45f).Scale(0.2f / 1.12f, 0.4f / 1.12f).Layer("Back", 41);
        c.AddChild("Glint").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.6f, 0.85f, 1f, 0.45f)).Scale(0.3f).Layer("Front", 105);
    }

    /// <summary>The closing scene, seen with the view back at the centre: the seal in a dark hollow, its shards, Lugran
    /// rising behind it with his eyes aflame, and the party at the left.</summary>
    private static void ClosingScene(ObjectBuilder complete)
    {
        complete.Inactive();
        complete.AddChild("Back").Quad(12f, 16f).Color(P.Hex(0x1E1828)).Layer("Bg", 1);
        complete.AddChild("Floor").Quad(12f, 3f).Color(P.Hex(0x14101C)).At(0, -5.2f).Layer("Bg", 2);
        complete.AddChild("Glow").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(0.6f, 0.25f, 0.9f, 0.35f)).At(0.6f, -1.6f).Scale(5f).Layer("Bg", 3);
        var lugran = complete.AddChild("Lugran").At(0.6f, -4.2f).Scale(0.9f);
        StoryLevelKit.Member<CharacterBase>(lugran.AddChild("Figure").Mirror(), "Lugran", 20).Then((go, _) =>
        {
            PoseClipBaker.AddMove(go, "Laugh", Poses.Get("Laugh"), 0.2f, 0.3f, loop: true);
            go.GetComponent<CharacterBase>()!.PlayAnimSimple("Laugh");
        });
        // His eyes flare red over his face.
        var eyes = complete.AddChild("Eyes").At(0.6f, -0.45f).Inactive();
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            eyes.AddChild($"Flare{x}").Sprite(ArtLibrary.Sprite("Circle")).Color(new Color(1f, 0.25f, 0.2f, 0.45f)).At(x, 0).Scale(0.4f, 0.26f).Layer("Front", 300);
            eyes.AddChild($"Eye{x}").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xFF3A2A)).At(x, 0).Scale(0.16f, 0.09f).Layer("Front", 301);
        }
        var seal = complete.AddChild("Seal").At(0.6f, -3.0f);
        SealLook(seal, "Look", 60);
        var shards = complete.AddChild("Shards").At(0.6f, -3.6f).Inactive();
        foreach (var (x, y, r) in new[] { (-0.7f, 0f, 30f), (-0.2f, -0.1f, -15f), (0.4f, 0f, 50f), (0.8f, -0.1f, -40f) })
            shards.AddChild($"Shard{x}").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x4A2A64)).At(x, y).Rotate(r).Scale(0.35f / 1.12f, 0.2f / 1.12f).Layer("Back", 60);
        var party = complete.AddChild("Party").At(-2.0f, -3.6f);
        StoryLevelKit.Member<ZaveCore>(party.AddChild("Zave").Scale(0.62f), "Zave", 70);
        StoryLevelKit.Member<Zizo>(party.AddChild("Zizo").At(-0.9f, 0).Scale(0.62f), "Zizo", 80);
    }
}
