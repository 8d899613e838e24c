/*
 * Turns linear progress into eased progress with one closed formula per curve, keeping no state
 * between calls.
 */
namespace Platform;

public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    OutBack,
}

public static class Easing
{
    /// <summary>The easing a tween gets when none is given.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>Eased progress for t in 0..1 (0 → 0, 1 → 1).</summary>
    public static float Apply(Ease ease, float t)
    {
        // Past the end some curves turn back: OutQuad at 1.5 would give 0.75, so input outside
        // 0..1 is held at the nearer end.
        t = Maths.Clamp01(t);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // Both halves give 0.5 at t = 0.5, so the curve does not jump where they meet.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : (t - 1f) * (2f * t - 2f) * (2f * t - 2f) + 1f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutBack:
                {
                    // c3 must stay c1 + 1 for the curve to start at 0 (u = -1 gives 1 - c3 + c1).
                    // In between it passes 1, about 1.088 at t = 0.5, so appliers must accept
                    // values beyond the end.
                    const float c1 = 1.70158f, c3 = c1 + 1f;
                    float u = t - 1f;
                    return 1f + c3 * u * u * u + c1 * u * u;
                }
            default: return t;
        }
    }
}
