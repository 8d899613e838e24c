using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 244: Zizo walks on the on-screen stick but stays where he is, his footprints drifting away behind him, and
/// now and then a great shadow sweeps over. Walking leads nowhere: the sky slides down only while the phone's top is
/// dipped with its face up (y of the acceleration above 0 and z at least 0.5 either way); held otherwise it slides
/// back up. As it goes down Zizo is drawn lower and larger, and past half way the shadow's body is gone. At the sky's
/// lower limit Echidna comes down and the level is won.
/// </summary>
public class LevelID244Controller : Component
{
    public GyroController? gyro;
    public SceneObject? sky;
    /// <summary>x: the sky's upper limit, where it starts; y: its lower limit, the goal.</summary>
    public Vector2 skyYRange;
    public float skyMoveRatio = 0.1f;
    public Zizo? zizo;
    public Vector2 zizoYrange;
    public Vector2 zizoScaleRange;
    public Vector2 shadowScaleYRange;
    public FloatingJoystick? joystick;
    public float moveRatio = 0.1f;
    public float joystickThreshould = 0.2f;
    public bool isWalking;
    public LevelID244Footprint? footprint;
    public float lastFootprintTime;
    public float footprintInterval = 1f;
    public Vector2 MoveVec { get; private set; }
    public SceneObject? EchidnaShadow;
    public SceneObject? EchidnaShadowBody;
    public int footstepSoundCount;
    public bool isComplete;
    public SceneObject? echidna;
    public SpriteRenderer? echidnaShadowFinal;

    /// <summary>True when <see cref="skyYRange"/> was found without height (or upside down) as the scene loaded:
    /// the sky then stays where it is and the goal is never reached.</summary>
    public bool IsRangeRefused { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (!(skyYRange.X > skyYRange.Y))
        {
            IsRangeRefused = true;
            SceneDataWarning.Report(this, nameof(skyYRange), $"{skyYRange} has no height (the upper limit must lie above the lower): the sky stays put");
        }
        if (sky != null) sky.Transform.LocalPosition = WithY(sky.Transform.LocalPosition, skyYRange.X);
        StartSequence(CoShowShadow());
    }

    private static Vector3 WithY(Vector3 p, float y) => new(p.X, y, p.Z);

    protected override void Update()
    {
        if (isComplete) return;
        if (IsRangeRefused || sky == null)
        {
            JoystickControl();
            return;
        }
        var a = gyro != null ? gyro.Acceleration : Vector3.Zero;
        float factor = a.Y > 0f && MathF.Abs(a.Z) < 0.5f ? a.Y : -a.Y;
        float y = sky.Transform.LocalPosition.Y + factor * skyMoveRatio * Time.DeltaTime;
        if (y <= skyYRange.Y) isComplete = true;
        y = Math.Clamp(y, skyYRange.Y, skyYRange.X);
        sky.Transform.LocalPosition = WithY(sky.Transform.LocalPosition, y);
        float u = 1f - (y - skyYRange.Y) / (skyYRange.X - skyYRange.Y);
        float c = Math.Clamp(u, 0f, 1f);
        if (zizo != null)
        {
            var p = zizo.Transform.Position;
            zizo.Transform.Position = new Vector3(p.X, Lerp(zizoYrange, c), p.Z);
            float s = Lerp(zizoScaleRange, c);
            zizo.Transform.LocalScale = new Vector3(s, s, s);
            if (zizo.shadow != null)
            {
                var ss = zizo.shadow.Transform.LocalScale;
                zizo.shadow.Transform.LocalScale = new Vector3(ss.X, Lerp(shadowScaleYRange, c), ss.Z);
            }
        }
        EchidnaShadowBody?.SetActive(u <= 0.5f);
        JoystickControl();
        if (isComplete)
        {
            StopAllSequences();
            // A sweep cut short would leave the shadow hanging mid-screen.
            EchidnaShadow?.SetActive(false);
            StartSequence(CoComplete());
        }
    }

    private static float Lerp(Vector2 r, float t) => r.X + (r.Y - r.X) * t;

    /// <summary>The stick's four-way reading: the larger component's sign once it passes the dead zone, else none.</summary>
    public Vector2Int? Reading(Vector2 d)
    {
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        if (ax >= ay && ax >= joystickThreshould) return new Vector2Int(d.X > 0 ? 1 : -1, 0);
        if (ay >= ax && ay >= joystickThreshould) return new Vector2Int(0, d.Y > 0 ? 1 : -1);
        return null;
    }

    public void JoystickControl()
    {
        var level = CurrentLevel;
        if (level != null && level.disableInput) return;
        var d = joystick != null ? joystick.Direction : Vector2.Zero;
        bool reading = Reading(d) != null;
        if (!isWalking)
        {
            if (!reading)
            {
                MoveVec = Vector2.Zero;
                return;
            }
            zizo?.PlayAnimSimple("Walk");
            isWalking = true;
        }
        else if (!reading)
        {
            zizo?.PlayDefault();
            isWalking = false;
            MoveVec = Vector2.Zero;
            return;
        }
        MoveVec = d;
        if (Time.TimeSinceStart - lastFootprintTime < footprintInterval) return;
        if (footprint != null && zizo != null)
        {
            var n = d.Normalized;
            var at = zizo.Transform.Position - new Vector3(n.X * 0.5f, n.Y * 0.5f, 0);
            var copy = Instantiate(footprint, footprint.Transform.Parent);
            copy.Transform.Position = new Vector3(at.X, at.Y, footprint.Transform.Position.Z);
            copy.Show(this);
        }
        lastFootprintTime = Time.TimeSinceStart;
        if (footstepSoundCount % 2 == 1) level?.PlaySEInList("Footstep");
        footstepSoundCount++;
    }

    public IEnumerator CoShowShadow()
    {
        var gc = GameController.Instance;
        while (true)
        {
            yield return new WaitForSeconds(Util.RandF(3f, 5f));
            var start = new Vector3(-15f, Util.RandF(-10f, 10f), 0);
            var end = new Vector3(15f, Util.RandF(-10f, 10f), 0);
            if (Util.Rand(100) >= 50) (start, end) = (end, start);
            CurrentLevel?.PlaySEInList("Shadow");
            if (EchidnaShadow == null) continue;
            EchidnaShadow.SetActive(true);
            var t = EchidnaShadow.Transform;
            if (gc != null) yield return gc.CoMoveAction(t, start, end, 2.5f, false);
            EchidnaShadow.SetActive(false);
        }
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        if (echidna != null)
        {
            echidna.SetActive(true);
            var end = echidna.Transform.LocalPosition;
            var start = end + new Vector3(0, 10f, 0);
            echidna.Transform.LocalPosition = start;
            level?.PlaySEInList("Laugh");
            var shadowColor = echidnaShadowFinal != null ? echidnaShadowFinal.Color : Color.Black;
            echidnaShadowFinal?.SceneObject.SetActive(true);
            void Step(float t)
            {
                t = Math.Clamp(t, 0f, 1f);
                echidna.Transform.LocalPosition = start + (end - start) * t;
                if (echidnaShadowFinal != null)
                    echidnaShadowFinal.Color = new Color(shadowColor.R, shadowColor.G, shadowColor.B, shadowColor.A * t);
            }
            Step(0f);
            if (gc != null) yield return gc.CoTimeAction(1f, Step);
            else Step(1f);
        }
        yield return new WaitForSeconds(0.2f);
        level?.PlaySound("Surprise");
        zizo?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(1f);
        level?.CompleteWithDarkSound();
    }
}
