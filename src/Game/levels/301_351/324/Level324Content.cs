using Kestrune.Module;
using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 324, the dark bell: Vadar on the rain-soaked rampart road of the dark castle, the exit gate far to the right
/// and the great black bell hanging between. Holding the walk button scrolls the road past him; the bell's toll
/// grows with its nearness and hurts him. Silenced, the game cannot toll at him.
/// </summary>
internal static class Level324Content
{
    public const int Id = 324;
    public const float GroundY = -2.6f;
    public const float VadarX = -1.6f;

    /// <summary>Where the bell and the exit gate stand along the road at the start (world x).</summary>
    public const float BellX = 8f, GoalX = 10.8f;

    /// <summary>The road's length in world units, from the left edge of the view.</summary>
    private const float RoadLength = 18f;

    private const string At = "Level_id324/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x161320), P.Hex(0x3A3148), ("Damage", "Hit2"), ("Dead", "Shock"));
        var world = root.AddChild("World").With<MuteSwitchDetector>().With<LevelID324Controller>(c =>
        {
            c.speed = 2.5f;
            c.detectDistance = new Vector2(7f, 1.5f);
        });
        Road(world.AddChild("Road"));
        Vadar(world);
        WalkButton(world);
        Rain(world);
        world.Link<LevelID324Controller>(At + "Road", (c, o) => c.bg = o)
            .Link<LevelID324Controller>(At + "Road/Goal", (c, o) => c.goal = o)
            .Link<LevelID324Controller, AudioSource>(At + "Road/BellTower/Bell", (c, a) => c.darkBell = a)
            .Link<LevelID324Controller, LevelID324Vadar>(At + "Vadar", (c, v) => c.vadar = v)
            .Link<LevelID324Controller, ToggleSpriteButton>(At + "WalkButton", (c, b) => c.button = b)
            .Link<LevelID324Controller, MuteSwitchDetector>(At.TrimEnd('/'), (c, m) => c.muteSwitchDetector = m)
            .Link<LevelID324Controller>(At + "Rain", (c, o) => c.rainParticle = o);
    }

    /// <summary>The road that scrolls: the castle's far towers, the rampart wall and its walk, lamp posts, the bell
    /// tower with its bell (the toll's source) and the exit gate (the goal) beyond it.</summary>
    private static void Road(ObjectBuilder road)
    {
        for (int i = 0; i < 7; i++)
            road.AddChild("Tower" + i).Sprite(ArtLibrary.Sprite("Map/DarkTower")).Color(P.Hex(0x2A2436))
                .At(-3f + i * 3.1f, 1.2f + (i % 2) * 0.5f).Scale(1.6f + 0.3f * (i % 3)).Layer("Bg", 2);
        float mid = -3.6f + RoadLength / 2f;
        road.AddChild("Wall").Quad(RoadLength + 2f, 2.6f).Color(P.Hex(0x3E3650)).At(mid, GroundY - 1.3f).Layer("Bg", 4);
        road.AddChild("Walk").Quad(RoadLength + 2f, 0.5f).Color(P.Hex(0x54496A)).At(mid, GroundY - 0.2f).Layer("Bg", 5);
        road.AddChild("Edge").Quad(RoadLength + 2f, 0.1f).Color(P.Hex(0x221C2E)).At(mid, GroundY + 0.05f).Layer("Bg", 6);
        for (int i = 0; i < 12; i++)
            road.AddChild("Merlon" + i).Quad(0.7f, 0.6f).Color(P.Hex(0x4A4060)).At(-3.2f + i * 1.6f, GroundY + 0.35f).Layer("Bg", 3);
        for (int i = 0; i < 4; i++)
        {
            var post = road.AddChild("Lamp" + i).At(-0.2f + i * 2.6f, GroundY);
            post.AddChild("Post").Quad(0.12f, 2.2f).Color(P.Hex(0x221C2E)).At(0, 1.1f).Layer("Back", 2);
            post.AddChild("Light").Sprite(ArtLibrary.Sprite("Torch")).At(0, 2.3f).Scale(0.5f).Layer("Back", 3);
        }

        var tower = road.AddChild("BellTower").At(BellX, GroundY);
        tower.AddChild("PillarLeft").Quad(0.35f, 5.2f).Color(P.Hex(0x2E2838)).At(-1.3f, 2.6f).Layer("Back", 4);
        tower.AddChild("PillarRight").Quad(0.35f, 5.2f).Color(P.Hex(0x2E2838)).At(1.3f, 2.6f).Layer("Back", 4);
        tower.AddChild("Beam").Quad(3.2f, 0.35f).Color(P.Hex(0x241E2E)).At(0, 5.2f).Layer("Back", 5);
        tower.AddChild("Roof").Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x1E1828)).At(0, 5.9f).Scale(3.8f, 1.2f).Layer("Back", 5);
        tower.AddChild("Bell").At(0, 5.0f)
            .With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("DarkBell"); a.Loop = true; a.PlayOnAwake = true; a.Volume = 0f; })
            .Child("Picture", b => b.Sprite(ArtLibrary.Sprite(CastleCurioArt.DarkBell)).Scale(1.1f).Layer("Back", 6))
            .With<Shaker>(s => { s.shakeSize = 0.03f; s.shakeInterval = new Vector2(0.4f, 0.8f); s.restInterval = new Vector2(1.2f, 1.6f); });

        var gate = road.AddChild("Goal").At(GoalX, GroundY);
        gate.AddChild("Wall").Quad(3.4f, 4.6f).Color(P.Hex(0x4A4060)).At(1.2f, 2.3f).Layer("Back", 7);
        gate.AddChild("Opening").Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.Hex(0x120E18)).At(1.2f, 1.3f).Scale(1.6f / 1.12f, 2.8f / 1.12f).Layer("Back", 8);
        gate.AddChild("Lintel").Quad(3.6f, 0.35f).Color(P.Hex(0x2E2838)).At(1.2f, 4.6f).Layer("Back", 9);
    }

    private static void Vadar(ObjectBuilder world)
    {
        var vadar = world.AddChild("Vadar").At(VadarX, GroundY).Scale(0.7f);
        StoryLevelKit.Member<CharacterBase>(vadar, "Vadar", 30);
        vadar.With<LevelID324Vadar>(v => v.deadColor = new Color(0.32f, 0.16f, 0.42f, 1f))
            .Then((go, _) => go.GetComponent<LevelID324Vadar>()!.chara = go.GetComponent<CharacterBase>());
    }

    /// <summary>The walk button: held down it walks Vadar on, let go he stops.</summary>
    private static void WalkButton(ObjectBuilder world)
    {
        var button = world.AddChild("WalkButton").At(1.9f, -3.9f).Collider(ColliderShape.Box(1.5f, 1.5f))
            .With<ToggleSpriteButton>(b => { b.interaction = Unit.Interaction.Drag; b.IsPressingMode = true; b.FixedOrder = true; });
        button.AddChild("Up").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0xC8A040)).Scale(1.35f).Layer("Front", 60)
            .Child("Arrow", b => b.Sprite(ArtLibrary.Sprite("Arrow")).Scale(0.55f).Layer("Front", 61));
        button.AddChild("Down").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x8A6A28)).Scale(1.25f).Layer("Front", 60).Inactive()
            .Child("Arrow", b => b.Sprite(ArtLibrary.Sprite("Arrow")).Color(P.Hex(0xD8D0C0)).Scale(0.55f).Layer("Front", 61));
        button.Link<ToggleSpriteButton>("./Down", (b, o) => b.on = o).Link<ToggleSpriteButton>("./Up", (b, o) => b.off = o);
    }

    /// <summary>The rain over everything, with its own hiss (muted with the bell).</summary>
    private static void Rain(ObjectBuilder world)
    {
        var rain = world.AddChild("Rain").At(0.6f, 7.6f).Rotate(-8f).With<ParticleSystem>(ps =>
        {
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector2(11f, 0.4f);
            ps.StartSpeed = new MinMax(-16f, -13f);
            ps.StartLifetime = new MinMax(1.1f, 1.3f);
            ps.StartSize = new MinMax(0.08f, 0.12f);
            ps.StartColor = new Color(0.75f, 0.8f, 0.95f, 0.55f);
            ps.RenderMode = ParticleRenderMode.Stretched;
            ps.LengthScale = 6f;
            ps.Sprite = ArtLibrary.Sprite(RainArt.Streak);
            ps.MaxParticles = 400;
            ps.SortingLayerName = "Front";
            ps.SortingOrder = 40;
        }).With<Rain2D>(r => r.dropsPerSecond = 90f);
        rain.AddChild("Hiss").With<AudioSource>(a => { a.Clip = StoryLevelKit.Sound("Rain"); a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.5f; });
    }
}
