using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 244, the endless snow field: Zizo walks wherever the stick under the finger points, yet never gets anywhere:
/// only his footprints drift away behind him, and now and then a great winged shadow sweeps over the snow. The way on
/// is in the phone: dipped forward, face up, the sky slides down (held upright it slides back), the far peaks sink
/// behind the snow, the dark sky above comes into view and Zizo is drawn nearer. Past half way the shadow's body is
/// gone; at the bottom Echidna comes down out of the dark.
/// </summary>
internal static class Level244Content
{
    public const int Id = 244;
    public const float SnowTop = -1.2f;

    /// <summary>The sky's local y at its upper limit (the start) and its lower limit (the goal).</summary>
    public static readonly Vector2 SkyYRange = new(0f, -4f);
    public const float SkyMoveRatio = 1.5f;

    public static readonly Vector2 ZizoYRange = new(-2.3f, -3.7f), ZizoScaleRange = new(0.75f, 1.15f), ShadowScaleYRange = new(0.9f, 2.2f);
    public const float ZizoX = -0.9f, FootprintScale = 0.25f;
    public static readonly Vector2 EchidnaAt = new(1.0f, 0.6f);

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Root(k, Id, ("Footstep", "Landing2"), ("Shadow", "Wing"), ("Laugh", "Laugh2")).With<GyroController>();
        Sky(root);
        root.AddChild("Snow").Quad(9f, 8f).Color(P.Hex(0xF2F6FA)).At(0, SnowTop - 4f).Layer("Bg", 10);
        root.AddChild("SnowEdge").Quad(9f, 0.14f).Color(P.Hex(0xC8D4E4)).At(0, SnowTop - 0.05f).Layer("Bg", 11);

        // The prints drift in their own small steps: their layer is drawn at a quarter of the world's scale.
        var footprints = root.AddChild("Footprints").Scale(FootprintScale);
        footprints.AddChild("Footprint").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.26f / FootprintScale, 0.13f / FootprintScale).Color(P.Hex(0x8E9EB8)).Layer("Back", 5).Inactive()
            .With<LevelID244Footprint>()
            .Then((go, _) => go.GetComponent<LevelID244Footprint>()!.sr = go.GetComponent<SpriteRenderer>());

        StoryLevelKit.Member<Zizo>(root.AddChild("Zizo").At(ZizoX, ZizoYRange.X).Scale(ZizoScaleRange.X), "Zizo", 40);
        Shadow(root);
        Echidna(root);

        var stick = root.AddChild("Stick").With<FloatingJoystick>(j =>
        {
            j.RingSprite = ArtLibrary.Sprite(ShellArt.Ring);
            j.KnobSprite = ArtLibrary.Sprite("Circle");
        });
        root.AddChild("Controller").With<LevelID244Controller>(c =>
            {
                c.skyYRange = SkyYRange;
                c.skyMoveRatio = SkyMoveRatio;
                c.zizoYrange = ZizoYRange;
                c.zizoScaleRange = ZizoScaleRange;
                c.shadowScaleYRange = ShadowScaleYRange;
            })
            .Link<LevelID244Controller, GyroController>("/", (c, g) => c.gyro = g)
            .Link<LevelID244Controller>("/Sky", (c, s) => c.sky = s)
            .Link<LevelID244Controller, Zizo>("/Zizo", (c, z) => c.zizo = z)
            .Link<LevelID244Controller, FloatingJoystick>("/Stick", (c, j) => c.joystick = j)
            .Link<LevelID244Controller, LevelID244Footprint>("/Footprints/Footprint", (c, f) => c.footprint = f)
            .Link<LevelID244Controller>("/EchidnaShadow", (c, s) => c.EchidnaShadow = s)
            .Link<LevelID244Controller>("/EchidnaShadow/Body", (c, s) => c.EchidnaShadowBody = s)
            .Link<LevelID244Controller>("/Echidna", (c, e) => c.echidna = e)
            .Link<LevelID244Controller, SpriteRenderer>("/EchidnaShadowFinal", (c, s) => c.echidnaShadowFinal = s);
        _ = stick;
    }

    /// <summary>The sky layer the tilt moves: pale by the far peaks, dark and starry high above them, where Echidna
    /// waits.</summary>
    private static void Sky(ObjectBuilder root)
    {
        var sky = root.AddChild("Sky");
        sky.AddChild("Gradient").Sprite(Sprite.Create(Art.VerticalGradient(P.Hex(0x140E30), P.Hex(0x8CC4EE), 4, 128), 10f)).At(0, 4.6f).Scale(24f, 1.6f).Layer("Bg", 0);
        for (int i = 0; i < 9; i++)
        {
            float x = -3.1f + 0.78f * i, y = 6.4f + (i * 37 % 11) * 0.32f;
            sky.AddChild("Star" + i).Sprite(ArtLibrary.Sprite("Star")).At(x, y).Scale(0.12f + (i % 3) * 0.04f).Color(P.Hex(0xFFF4C8)).Layer("Bg", 1);
        }
        sky.AddChild("Moon").Sprite(ArtLibrary.Sprite("Circle")).At(-1.9f, 8.4f).Scale(0.7f).Color(P.Hex(0xE8E0F4)).Layer("Bg", 1);
        sky.AddChild("Cloud").Sprite(ArtLibrary.Sprite("Cloud")).At(-1.6f, 2.6f).Scale(0.8f).Layer("Bg", 2);
        sky.AddChild("Cloud2").Sprite(ArtLibrary.Sprite("Cloud")).At(2.0f, 4.2f).Scale(0.6f).Layer("Bg", 2);
        sky.AddChild("Peaks").Sprite(ArtLibrary.Sprite("Mountain")).At(-0.8f, SnowTop + 0.2f).Scale(2.2f).Color(P.Hex(0x9AB0CC)).Layer("Bg", 3);
        sky.AddChild("Peaks2").Sprite(ArtLibrary.Sprite("Mountain")).At(2.2f, SnowTop - 0.1f).Scale(1.6f).Color(P.Hex(0xB4C6DC)).Layer("Bg", 4);
    }

    /// <summary>The great shadow that sweeps over now and then: spread wings and, while the sky is high, a body.</summary>
    private static void Shadow(ObjectBuilder root)
    {
        var dark = new Color(0.12f, 0.08f, 0.2f, 0.32f);
        var shadow = root.AddChild("EchidnaShadow").At(-15f, 0).Inactive();
        shadow.AddChild("WingLeft").Sprite(ArtLibrary.Sprite("Circle")).At(-1.5f, 0.3f).Rotate(20f).Scale(2.6f, 0.7f).Color(dark).Layer("Front", 80);
        shadow.AddChild("WingRight").Sprite(ArtLibrary.Sprite("Circle")).At(1.5f, 0.3f).Rotate(-20f).Scale(2.6f, 0.7f).Color(dark).Layer("Front", 80);
        var body = shadow.AddChild("Body");
        body.AddChild("Trunk").Sprite(ArtLibrary.Sprite("Circle")).Scale(0.9f, 2.2f).Color(dark).Layer("Front", 81);
        body.AddChild("Hat").Sprite(ArtLibrary.Sprite("Circle")).At(0, 1.4f).Scale(0.7f).Color(dark).Layer("Front", 81);
    }

    /// <summary>Echidna high in the dark, hidden until she comes down, and the shadow that darkens under her.</summary>
    private static void Echidna(ObjectBuilder root)
    {
        root.AddChild("EchidnaShadowFinal").Sprite(ArtLibrary.Sprite("Shadow")).At(EchidnaAt.X, ZizoYRange.Y + 0.3f).Scale(2.2f, 0.7f)
            .Color(new Color(0.1f, 0.05f, 0.18f, 0.55f)).Layer("Back", 6).Inactive();
        var echidna = root.AddChild("Echidna").At(EchidnaAt.X, EchidnaAt.Y).Scale(0.9f).Mirror();
        StoryLevelKit.Member<CharacterBase>(echidna, "Echidna", 60);
        echidna.Then((go, _) =>
        {
            LevelsContent.HoldPose(go, "Laugh");
            // She hovers: the shadow that darkens on the snow is hers, not one at her feet.
            go.GetComponent<CharacterRig>()!.Shadow?.SetActive(false);
        });
        echidna.Inactive();
    }
}
