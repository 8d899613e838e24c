namespace Platform;

/// <summary>
/// Device motion made from keys, for desktops: the emulated phone lies face up (gravity (0, 0, -1) in g).
/// The arrow keys tilt it (x and y towards ±0.7 g while held), Page Up and Page Down tip it forward and back
/// about its x axis, U turns it upside down (gravity up the screen, y = +1) and back, and Space shakes it (a
/// burst of large, alternating accelerations). Readings ease towards their target, and the gyroscope's rotation
/// rate follows how fast the gravity direction turns.
/// </summary>
public sealed class KeyboardMotion
{
    public const float Tilt = 0.7f;
    public const float ShakeSeconds = 0.5f;
    public const float ShakeStrength = 3f;
    /// <summary>A stick pushed less than this counts as at rest (sticks never read exactly zero).</summary>
    public const float StickDeadZone = 0.15f;
    private const float Ease = 10f;          // per second
    private const float TipSpeed = MathF.PI / 2f; // radians per second

    private readonly InputState input;
    private Vector3 gravity = new(0, 0, -1);
    private float pitch;
    private bool upsideDown;
    private float shakeLeft;
    private int shakeFrame;

    public KeyboardMotion(InputState input) => this.input = input;

    public bool UpsideDown => upsideDown;
    public bool Shaking => shakeLeft > 0f;

    /// <summary>Toggles upside down (the U key).</summary>
    public void ToggleUpsideDown() => upsideDown = !upsideDown;

    /// <summary>Starts a shake (the Space key).</summary>
    public void Shake()
    {
        shakeLeft = ShakeSeconds;
        shakeFrame = 0;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds with the keys as held, and writes the readings to the input state.</summary>
    public void Update(float dt, bool left, bool right, bool up, bool down, bool tipForward, bool tipBack)
        => Update(dt, left, right, up, down, tipForward, tipBack, Vector2.Zero);

    /// <summary>As the keys, with a joystick's stick (x right, y up, each −1…1) tilting as far as it is pushed;
    /// a stick at rest leaves the keys in charge.</summary>
    public void Update(float dt, bool left, bool right, bool up, bool down, bool tipForward, bool tipBack, Vector2 stick)
    {
        if (dt <= 0f) return;
        if (tipForward) pitch = MathF.Min(MathF.PI / 2f, pitch + TipSpeed * dt);
        if (tipBack) pitch = MathF.Max(-MathF.PI / 2f, pitch - TipSpeed * dt);

        Vector3 target;
        if (upsideDown) target = new Vector3(0, 1, 0);
        else
        {
            // Tipping forward raises the top edge: gravity moves from -z towards -y.
            target = new Vector3(0, -MathF.Sin(pitch), -MathF.Cos(pitch));
        }
        float tx = (right ? Tilt : 0f) - (left ? Tilt : 0f);
        float ty = (up ? Tilt : 0f) - (down ? Tilt : 0f);
        if (MathF.Abs(stick.X) > StickDeadZone) tx = Maths.Clamp(stick.X, -1f, 1f) * Tilt;
        if (MathF.Abs(stick.Y) > StickDeadZone) ty = Maths.Clamp(stick.Y, -1f, 1f) * Tilt;
        if (tx != 0f || ty != 0f)
        {
            // Tilting sets the sideways components; z takes what is left of 1 g, on the side the face points.
            float zSign = target.Z > 0f ? 1f : -1f;
            if (tx != 0f) target.X = tx;
            if (ty != 0f) target.Y = ty;
            float rest = 1f - target.X * target.X - target.Y * target.Y;
            target.Z = rest > 0f ? zSign * MathF.Sqrt(rest) : 0f;
        }

        var before = gravity;
        float k = 1f - MathF.Exp(-Ease * dt);
        gravity += (target - gravity) * k;
        if (gravity.SqrMagnitude > 1e-8f) gravity = gravity.Normalized;

        // The rotation rate: how fast the gravity direction turns, about the axis it turns around.
        var rate = Vector3.Cross(before, gravity) / dt;

        var acc = gravity;
        if (shakeLeft > 0f)
        {
            float sign = (shakeFrame++ & 1) == 0 ? 1f : -1f;
            acc += new Vector3(sign * ShakeStrength, -sign * ShakeStrength * 0.5f, 0f);
            rate += new Vector3(0, 0, sign * 10f);
            shakeLeft -= dt;
        }
        input.RawGravity = gravity;
        input.RawAcceleration = acc;
        input.RawRotationRate = rate;
    }
}

/// <summary>
/// Device motion as the game reads it: the accelerometer and the gyroscope of the current engine, which read
/// zero while the game is paused (time scale 0), so tilt-driven objects stand still under a pause.
/// </summary>
public static class DeviceMotion
{
    private static bool Paused => Engine.Current.Clock.TimeScale == 0f;

    /// <summary>Acceleration in g (gravity included): x right, y up the screen, z out of it.</summary>
    public static Vector3 Acceleration => Paused ? Vector3.Zero : Engine.Current.Input.Acceleration;

    /// <summary>The gyroscope's rotation rate in radians per second.</summary>
    public static Vector3 RotationRate => Paused ? Vector3.Zero : Engine.Current.Input.RotationRate;

    /// <summary>The direction of gravity in device space.</summary>
    public static Vector3 Gravity => Paused ? Vector3.Zero : Engine.Current.Input.Gravity;
}
