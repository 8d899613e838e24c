namespace Platform;

public sealed partial class ManualInput
{
    private int shakeFrames;
    private Vector3 shakeRest;
    private bool shakeHooked;

    /// <summary>Holds the device tilted: acceleration (and gravity) x and y in g, z what is left of 1 g, face up.</summary>
    public void Tilt(float x, float y)
    {
        float rest = 1f - x * x - y * y;
        var g = new Vector3(x, y, rest > 0f ? -MathF.Sqrt(rest) : 0f);
        State.RawAcceleration = g;
        State.RawGravity = g;
    }

    /// <summary>Lays the device flat, face up.</summary>
    public void Flat() => Tilt(0f, 0f);

    /// <summary>Holds the device upside down (gravity up the screen).</summary>
    public void UpsideDown()
    {
        State.RawAcceleration = new Vector3(0, 1, 0);
        State.RawGravity = new Vector3(0, 1, 0);
    }

    /// <summary>Shakes the device for <paramref name="frames"/> frames: large accelerations that reverse every frame, then back to how it was held.</summary>
    public void Shake(int frames = 20)
    {
        if (shakeFrames == 0) shakeRest = State.RawAcceleration;
        shakeFrames = Math.Max(shakeFrames, frames);
        ApplyShake();
        if (shakeHooked) return;
        shakeHooked = true;
        // Each frame's update has read this frame's sample; the next frame gets the opposite push.
        engine.AfterUpdate += () => { if (shakeFrames > 0) ApplyShake(); };
    }

    private void ApplyShake()
    {
        shakeFrames--;
        if (shakeFrames < 0) { shakeFrames = 0; return; }
        float sign = (shakeFrames & 1) == 0 ? 1f : -1f;
        State.RawAcceleration = shakeFrames == 0 ? shakeRest : shakeRest + new Vector3(sign * 3f, -sign * 1.5f, 0f);
    }
}
