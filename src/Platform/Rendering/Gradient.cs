namespace Platform;

public enum GradientMode { Blend, Fixed }

/// <summary>A colour key of a gradient: colour at a time in 0..1.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha key of a gradient: alpha at a time in 0..1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// Colour over 0..1 from colour keys and alpha keys. Between keys it blends linearly (or, in
/// <see cref="GradientMode.Fixed"/>, takes the next key's value); outside them the end keys hold.
/// No keys gives opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    private GradientAlphaKey[] alphaKeys = { new(1f, 0f), new(1f, 1f) };

    public GradientMode Mode { get; set; } = GradientMode.Blend;

    /// <summary>A copy in time order; setting copies and sorts.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])colorKeys.Clone();
        set => colorKeys = value is null ? Array.Empty<GradientColorKey>() : value.OrderBy(k => k.Time).ToArray();
    }

    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])alphaKeys.Clone();
        set => alphaKeys = value is null ? Array.Empty<GradientAlphaKey>() : value.OrderBy(k => k.Time).ToArray();
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        ColorKeys = colors;
        AlphaKeys = alphas;
    }

    /// <summary>From <paramref name="a"/> at 0 to <paramref name="b"/> at 1, alpha included.</summary>
    public static Gradient TwoColor(Color a, Color b)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(a, 0f), new GradientColorKey(b, 1f) },
            new[] { new GradientAlphaKey(a.A, 0f), new GradientAlphaKey(b.A, 1f) });
        return g;
    }

    public Gradient Clone()
    {
        var g = new Gradient { Mode = Mode };
        g.colorKeys = (GradientColorKey[])colorKeys.Clone();
        g.alphaKeys = (GradientAlphaKey[])alphaKeys.Clone();
        return g;
    }

    /// <summary>The colour at t (clamped to 0..1). Does not allocate.</summary>
    public Color Evaluate(float t)
    {
        t = Maths.Clamp01(t);
        var c = Color.White;
        if (colorKeys.Length > 0)
        {
            int i = 0;
            while (i < colorKeys.Length && colorKeys[i].Time < t) i++;
            if (i == 0) c = colorKeys[0].Color;
            else if (i == colorKeys.Length) c = colorKeys[^1].Color;
            else
            {
                var a = colorKeys[i - 1];
                var b = colorKeys[i];
                c = Mode == GradientMode.Fixed || b.Time <= a.Time
                    ? b.Color
                    : Color.LerpUnclamped(a.Color, b.Color, (t - a.Time) / (b.Time - a.Time));
            }
        }
        float alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            int i = 0;
            while (i < alphaKeys.Length && alphaKeys[i].Time < t) i++;
            if (i == 0) alpha = alphaKeys[0].Alpha;
            else if (i == alphaKeys.Length) alpha = alphaKeys[^1].Alpha;
            else
            {
                var a = alphaKeys[i - 1];
                var b = alphaKeys[i];
                alpha = Mode == GradientMode.Fixed || b.Time <= a.Time
                    ? b.Alpha
                    : a.Alpha + (b.Alpha - a.Alpha) * (t - a.Time) / (b.Time - a.Time);
            }
        }
        return new Color(c.R, c.G, c.B, alpha);
    }
}
