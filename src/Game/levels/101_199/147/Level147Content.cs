using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 147, the sled run: Zizo rides a sled down a snowy slope of two lanes; the number gates coming up change its
/// speed, shown on the gauge at the side. Tilting the phone slides the sled across; a tap only gets a refusal. At
/// the top speed the sled breaks up, and with no speed left it stops: either way the run is lost. Past the last row
/// the sled shoots off the top of the slope.
/// </summary>
internal static class Level147Content
{
    public const int Id = 147;

    /// <summary>The rows, first to last (legend in <see cref="LaneRunnerBoard"/>): from 10 the road left, right, left,
    /// right keeps the speed between nothing and the top.</summary>
    public static readonly string[] Rows =
    {
        "+10 -5",
        "x3 +5",
        "-20 x2",
        "/2 +10",
    };

    public const int StartPower = 10, MaxSpeed = 50;

    public static readonly float[] Lanes = { -1.0f, 1.0f };

    /// <summary>Where the rows would come in from above the view, and where they are made instead: just under the back,
    /// retry and video buttons, so no gate passes beneath them. Each row waits the same distance before it is made, so
    /// it still reaches the sled when it would have from the top.</summary>
    public const float TopY = 7.2f, MakeY = 3.3f;

    public static readonly LaneRunnerBoard.Stage Stage = new(Lanes, Rows, StartPower, StartLane: 0, Speed: 2.4f, Interval: 7f, MakeY: MakeY);

    private const string At = "Level_id147/Course/";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xA8C8E8), P.Hex(0xEAF2F8), ("Crash", "Strike")).With<GyroController>();
        root.AddChild("Snow").Quad(9f, 20f).Color(P.Hex(0xF4F8FC)).At(0, 0).Layer("Bg", 1);
        var course = LaneRunnerBoard.Build<LevelID147Controller, LevelID147Player>(root, Stage);
        course.Then((go, _) =>
        {
            var c = go.GetComponent<LevelID147Controller>()!;
            c.gameType = MathGameController.GameType.SpeedUp;
            c.scrollSpeedAdjustmentValue = -0.08f;
            c.holdBack = TopY - MakeY;
        });
        // The slope is snow, not a dirt road.
        course.Then((go, _) => go.Transform.Find("Ground")!.SceneObject.GetComponent<SpriteRenderer>()!.Color = P.Hex(0xDCE8F2));

        var runner = k.Adopt(course.SceneObject.Transform.Find("Runner")!.SceneObject);
        var sled = runner.AddChild("Sled").At(0, -0.75f);
        sled.AddChild("Deck").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(0.75f, 0.28f).Color(P.Hex(0xB5563A)).Layer("Default", 25);
        sled.AddChild("RunnerL").Quad(0.08f, 1.0f).Color(P.Steel).At(-0.28f, 0).Layer("Default", 24);
        sled.AddChild("RunnerR").Quad(0.08f, 1.0f).Color(P.Steel).At(0.28f, 0).Layer("Default", 24);
        var broken = runner.AddChild("BrokenSled").At(0, -0.75f).Inactive();
        broken.AddChild("PieceL").Sprite(ArtLibrary.Sprite("RoundBox")).At(-0.45f, -0.1f).Rotate(35f).Scale(0.4f, 0.22f).Color(P.Hex(0xB5563A)).Layer("Default", 25);
        broken.AddChild("PieceR").Sprite(ArtLibrary.Sprite("RoundBox")).At(0.5f, 0.05f).Rotate(-50f).Scale(0.4f, 0.22f).Color(P.Hex(0xB5563A)).Layer("Default", 25);
        broken.AddChild("Bang").Sprite(ArtLibrary.Sprite("Star")).At(0, 0.3f).Scale(0.6f).Color(P.Lemon).Layer("Front", 30);
        runner.Then((go, _) =>
            {
                var p = go.GetComponent<LevelID147Player>()!;
                p.maxSpeed = MaxSpeed;
                p.gaugeGradient = Gradient.TwoColor(P.Hex(0x58C070), P.Hex(0xE0483A));
            })
            .Link<LevelID147Player>("./Sled", (p, o) => p.sled = o)
            .Link<LevelID147Player>("./BrokenSled", (p, o) => p.brokenSled = o)
            .Link<LevelID147Player, GyroController>("/", (p, g) => p.gyro = g);
        Gauge(root);
        root.Then((go, kit) => kit.Find(At + "Runner").GetComponent<LevelID147Player>()!.gauge =
            go.Transform.Find("Gauge")!.Find("Fill")!.SceneObject.GetComponent<Image>());
    }

    /// <summary>The speed gauge at the side of the slope: a column that fills with the speed, the top speed at its top.</summary>
    private static void Gauge(ObjectBuilder root)
    {
        var canvas = UIBuild.Canvas("Gauge", RenderMode.WorldSpace, 70);
        canvas.Transform.SetParent(root.SceneObject.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(2.7f, 0.2f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(90, 420);
        UIBuild.Image(canvas, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 420), P.Ink).RaycastTarget = false;
        var fill = UIBuild.Image(canvas, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 400), P.White);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
    }
}
