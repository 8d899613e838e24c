using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 207, the sun and the moon: a round sky, day on one half and night on the other, turns when a finger swipes
/// across it, carrying the sun and the moon round on opposite sides. An old stone window stands against the sky.
/// A finger on the sun (or the moon) lifts it out of the sky, so it stays put while a second finger turns the sky:
/// once it is night, the sun in the window and the moon brought onto it, a rainbow rises there.
/// </summary>
internal static class Level207Content
{
    public const int Id = 207;
    public const float GroundY = -3.6f, SkyRadius = 2.35f;
    public static readonly Vector2 SkyCentre = new(0, -0.35f), WindowAt = new(1.66f, 1.31f), WindowSize = new(1.5f, 1.5f);

    /// <summary>Degrees the sky turns per world unit a finger moves sideways.</summary>
    public const float RotateRatio = 40f;

    /// <summary>The sky's z angles (degrees) that are night.</summary>
    public static readonly Vector2 NightAngle = new(120f, 240f);

    private const string At = "Level_id207/World/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E3A66), P.Hex(0x6C7FB0), ("Hold", "Select3"), ("Rainbow", "Shining"));
        var world = root.AddChild("World");
        world.AddChild("OutOfSky");

        var box = world.AddChild("SkyBox").At(SkyCentre.X, SkyCentre.Y).Collider(ColliderShape.Box(5.6f, 7.2f))
            .With<LevelID207SkyBox>(s =>
            {
                // The disc's picture holds its day and night halves; the gradient only warms the day and cools the night.
                s.DayColor = P.Hex(0xFFF8E8);
                s.NightColor = P.Hex(0xC8D0F0);
                s.nightAngle = NightAngle;
                s.rotateRatio = RotateRatio;
                s.FixedOrder = true;
            })
            .Link<LevelID207SkyBox>("./Sky", (s, t) => s.sky = t.Transform)
            .Link<LevelID207SkyBox, SpriteRenderer>("./Sky/Disc", (s, r) => s.skySprite = r)
            .Link<LevelID207SkyBox, LevelID207Sun>("./Sky/Sun", (s, l) => s.suns.Add(l))
            .Link<LevelID207SkyBox, LevelID207Sun>("./Sky/Moon", (s, l) => s.suns.Add(l));
        var sky = box.AddChild("Sky");
        // The round sky reaches past every edge of the screen, so it is all the sky there is.
        sky.AddChild("Disc").Sprite(ArtLibrary.Sprite(SkyWindowArt.SkyDisc)).Scale(6.2f).Layer("Bg", 1)
            .Then((go, _) => go.GetComponent<SpriteRenderer>()!.SharedMaterial = new Material(Shaders.Sky));
        foreach (var (x, y) in new[] { (-1.2f, -1.5f), (0.8f, -2.0f), (-0.3f, -3.6f), (1.6f, -1.1f), (-1.9f, -0.6f), (-3.2f, -2.4f), (2.7f, -3.0f), (3.8f, -1.0f), (-4.0f, -0.9f), (1.2f, -4.6f), (-2.0f, -4.1f) })
            sky.AddChild("Star" + x).Sprite(ArtLibrary.Sprite("Star")).Color(P.Lemon.WithAlpha(0.8f)).At(x, y).Scale(0.18f).Layer("Bg", 2);
        Light(sky, "Sun", "MazeSun", SkyRadius, true, 1.05f);
        Light(sky, "Moon", "MazeMoon", -SkyRadius, false, 0.9f);

        var window = world.AddChild("Window").At(WindowAt.X, WindowAt.Y).Collider(ColliderShape.Box(WindowSize.X, WindowSize.Y, trigger: true));
        float hw = WindowSize.X / 2f, hh = WindowSize.Y / 2f, t = 0.22f;
        var stone = P.Hex(0xB9AE9C);
        window.AddChild("Top").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stone).At(0, hh + t / 2f).Scale(WindowSize.X + 2 * t, t).Layer("Back", 20);
        window.AddChild("Bottom").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stone).At(0, -hh - t / 2f).Scale(WindowSize.X + 2 * t, t).Layer("Back", 20);
        window.AddChild("Left").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stone).At(-hw - t / 2f, 0).Scale(t, WindowSize.Y).Layer("Back", 20);
        window.AddChild("Right").Sprite(ArtLibrary.Sprite("RoundBox")).Color(stone).At(hw + t / 2f, 0).Scale(t, WindowSize.Y).Layer("Back", 20);
        window.AddChild("Vine").Sprite(ArtLibrary.Sprite("Bush")).Color(P.Forest).At(-hw, -hh).Scale(0.4f, 0.3f).Layer("Back", 21);
        LevelsContent.Marker(window, "FinalPoint", 0, 0.15f);
        var rainbow = window.AddChild("Rainbow").Sprite(ArtLibrary.Sprite(SkyWindowArt.Rainbow)).At(0, -0.5f).Scale(1.35f).Layer("Back", 22).Inactive();
        rainbow.Then((go, _) => LevelsContent.Dissolvable(go));

        world.AddChild("Controller").With<LevelID207Controller>()
            .Link<LevelID207Controller, LevelID207Sun>(At + "SkyBox/Sky/Sun", (c, s) => c.sun = s)
            .Link<LevelID207Controller, LevelID207Sun>(At + "SkyBox/Sky/Moon", (c, m) => c.moon = m)
            .Link<LevelID207Controller, BoxCollider2D>(At + "Window", (c, w) => c.windowRect = w)
            .Link<LevelID207Controller, LevelID207SkyBox>(At + "SkyBox", (c, s) => c.skyBox = s)
            .Link<LevelID207Controller>(At + "Window/FinalPoint", (c, f) => c.finalPoint = f.Transform)
            .Link<LevelID207Controller, NoiseDead>(At + "Window/Rainbow", (c, r) => c.rainbow = r);

        world.AddChild("Hill").Sprite(ArtLibrary.Sprite("Circle")).Color(P.Hex(0x5E9A58)).At(0, GroundY - 1.6f).Scale(9f, 4.4f).Layer("Bg", 3);
        var zizo = world.AddChild("Zizo").At(-2.0f, GroundY + 0.35f).Scale(0.55f);
        StoryLevelKit.Member<CharacterBase>(zizo, "Zizo", 40);
        var zave = world.AddChild("Zave").At(1.9f, GroundY + 0.35f).Scale(0.55f).Mirror();
        StoryLevelKit.Member<CharacterBase>(zave, "Zave", 40);
    }

    /// <summary>The sun or the moon on the sky, <paramref name="y"/> from its middle, with its touch box.</summary>
    private static void Light(ObjectBuilder sky, string name, string sprite, float y, bool isSun, float scale)
    {
        string other = isSun ? "Moon" : "Sun";
        var light = sky.AddChild(name).At(0, y).Collider(ColliderShape.Box(0.95f, 0.95f))
            .With<LevelID207Sun>(s => { s.isSun = isSun; s.FixedOrder = true; })
            .Link<LevelID207Sun>(At + "SkyBox/Sky", (s, t) => s.inTheSky = t.Transform)
            .Link<LevelID207Sun>(At + "OutOfSky", (s, t) => s.outOfSky = t.Transform)
            .Link<LevelID207Sun, LevelID207Sun>(At + "SkyBox/Sky/" + other, (s, o) => s.other = o);
        light.AddChild("Look").Sprite(ArtLibrary.Sprite(sprite)).Scale(scale).Layer("Back", isSun ? 31 : 30);
    }
}
