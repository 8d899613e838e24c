using Platform;

namespace Morvane;

/// <summary>The arc of a cliff jump: the straight line from start to end, raised by a sine hump.</summary>
public static class JumpArc
{
    /// <summary>The point at fraction <paramref name="r"/> of the jump. The last frame usually runs past the jump's
    /// time; the fraction is clamped for the rise as well as for the line, so that frame does not dip below the line.</summary>
    public static Vector3 At(Vector3 start, Vector3 end, float height, float r)
    {
        float t = Math.Clamp(r, 0f, 1f);
        var p = start + (end - start) * t;
        p.Y += MathF.Sin(t * MathF.PI) * height;
        return p;
    }
}
