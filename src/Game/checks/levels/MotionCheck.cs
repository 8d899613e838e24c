/*
 * Builds a level scene that displays tilt, shake, upside-down and stick readings live. Register
 * hands Build to the check-level list; Build lays out the sensors, the tray with its marble and
 * the ring with its knob, then attaches a MotionReadout to the Gyro object and gives it references
 * to them and to four text lines. From then on MotionReadout works by polling: its Start records
 * the resting positions, and its Update moves the two shapes and rewrites the texts when a rounded
 * reading differs.
 */
using Morvane.Content;
using System.Globalization;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Checks;

/// <summary>
/// Check level 9110 ("TestMotion"): the phone's readings on screen — the acceleration (arrow keys, Page Up/Down),
/// the shakes counted (Space), upside down or not (U) — a marble that rolls with the tilt, and the drag-anywhere
/// stick's direction drawn as a knob in its ring.
/// </summary>
internal static class MotionCheck
{
    public const int Id = 9110;
    public const string Scene = "TestMotion";

    public static void Register(ContentCatalog catalog) => CheckLevels.Add(catalog, Id, Scene, P.SkyTop, P.SkyBottom, Build);

    private static void Build(SceneKit k, ObjectBuilder root)
    {
        root.AddChild("Ground").Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 2f).At(0, -6f).Layer("Back");
        var gyro = root.AddChild("Gyro").With<GyroController>();
        root.AddChild("UpsideDown").With<GyroUpsideDownDetect>().Link<GyroUpsideDownDetect, GyroController>("Gyro", (d, g) => d.gyro = g);
        root.AddChild("Pad").With<Joypad>();
        root.AddChild("Tray").Sprite(ArtLibrary.Sprite("RoundBox")).At(0, -1.2f).Scale(4.6f, 2.8f).Color(P.Hex(0xD9C39A)).Order(1);
        root.AddChild("Marble").Sprite(ArtLibrary.Sprite("Circle")).At(0, -1.2f).Scale(0.6f).Color(P.Hex(0x3E6FB0)).Order(5);
        root.AddChild("Ring").Sprite(ArtLibrary.Sprite("Circle")).At(0, -3.6f).Scale(1.6f).Color(new Color(1, 1, 1, 0.35f)).Order(2);
        root.AddChild("Knob").Sprite(ArtLibrary.Sprite("Circle")).At(0, -3.6f).Scale(0.55f).Color(P.Hex(0xE2A33B)).Order(3);
        // The readout finds its siblings by name through the parent, so these strings must match
        // the AddChild names above. A missing UpsideDown or Pad throws here, while a missing
        // Marble or Knob stays null and is skipped later.
        gyro.Then((go, _) =>
        {
            var readout = go.AddComponent<MotionReadout>();
            var lv = go.Transform.Parent!;
            readout.gyro = go.GetComponent<GyroController>();
            readout.upsideDown = lv.Find("UpsideDown")!.SceneObject.GetComponent<GyroUpsideDownDetect>();
            readout.pad = lv.Find("Pad")!.SceneObject.GetComponent<Joypad>();
            readout.marble = lv.Find("Marble");
            readout.knob = lv.Find("Knob");
            var canvas = CheckCaption.Canvas(root, "Readings");
            CheckCaption.Caption(canvas, "Tilt: arrow keys · Shake: Space · Upside down: U");
            readout.acceleration = CheckCaption.Line(canvas, "Acceleration", 370, "");
            readout.shakes = CheckCaption.Line(canvas, "Shakes", 415, "");
            readout.upside = CheckCaption.Line(canvas, "Upside", 460, "");
            readout.stick = CheckCaption.Line(canvas, "Stick", 505, "");
        });
    }
}

/// <summary>Shows the motion components' readings and moves the marble and the stick's knob by them.</summary>
internal sealed class MotionReadout : Component
{
    public GyroController? gyro;
    public GyroUpsideDownDetect? upsideDown;
    public Joypad? pad;
    public Transform? marble, knob;
    public Text? acceleration, shakes, upside, stick;
    /// <summary>
    /// Resting positions, taken once in Start. Update offsets from these and not from the current
    /// position, so the offsets don't add up frame after frame.
    /// </summary>
    private Vector3 marbleHome, knobHome;
    /// <summary>
    /// NaN equals nothing, so the first comparison in Update fails and the empty texts get filled.
    /// </summary>
    private (float X, float Y, float Z, int Shakes, bool Upside, float VX, float VY) last = (float.NaN, 0, 0, -1, false, 0, 0);

    /// <summary>
    /// Two decimals, as the texts show: 0.123 and 0.124 both become 0.12 and count as no change.
    /// </summary>
    private static float Round(float x) => MathF.Round(x * 100f) / 100f;

    protected override void Start()
    {
        gyro?.StartShakeCount();
        if (marble != null) marbleHome = marble.LocalPosition;
        if (knob != null) knobHome = knob.LocalPosition;
    }

    protected override void Update()
    {
        // Without a gyro the knob and texts stop too, not only the marble.
        if (gyro == null) return;
        var a = gyro.Acceleration;
        // Clamping limits the marble's travel to 1.9 sideways and 1.2 up or down: a.X of 0.5
        // shifts it 0.95, a.X of 3 shifts it 1.9.
        if (marble != null) marble.LocalPosition = marbleHome + new Vector3(Maths.Clamp(a.X, -1, 1) * 1.9f, Maths.Clamp(a.Y, -1, 1) * 1.2f, 0);
        var v = pad?.V ?? Vector2.Zero;
        if (knob != null) knob.LocalPosition = knobHome + new Vector3(v.X, v.Y, 0) * 4f;
        // Texts change only when a reading does, so an idle frame builds no strings.
        var reading = (Round(a.X), Round(a.Y), Round(a.Z), gyro.ShakeCount, upsideDown?.IsCurrentUpsideDown == true, Round(v.X), Round(v.Y));
        // Tuples compare position by position, so the reading must keep the field order of last.
        if (reading == last) return;
        last = reading;
        // Keeps the decimal point the same under any system language.
        var c = CultureInfo.InvariantCulture;
        if (acceleration != null) acceleration.Value = string.Format(c, "Acceleration  x {0:0.00}  y {1:0.00}  z {2:0.00}", reading.Item1, reading.Item2, reading.Item3);
        if (shakes != null) shakes.Value = "Shakes counted: " + reading.ShakeCount.ToString(c);
        if (upside != null) upside.Value = reading.Item5 ? "Upside down" : "Upright";
        if (stick != null) stick.Value = string.Format(c, "Drag anywhere: stick  {0:0.00}, {1:0.00}", reading.Item6, reading.Item7);
    }
}
