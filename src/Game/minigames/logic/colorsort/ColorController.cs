using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The ordered ring of colours a scene paints with: after the last entry comes the first again, so colours can be
/// stepped through, mixed half-way along the shorter arc and set against their opposite.
/// </summary>
public class ColorController : SingletonComponent<ColorController>
{
    public List<ColorSet> colors = new();

    private int N => colors.Count;

    /// <summary>The first entry with that id, or none.</summary>
    public ColorSet? GetColorSetById(int id)
    {
        foreach (var c in colors)
            if (c != null && c.id == id) return c;
        return null;
    }

    /// <summary>The entry at that place of the ring; none outside it.</summary>
    public ColorSet? GetColorSet(int idx) => idx >= 0 && idx < N ? colors[idx] : null;

    /// <summary>How far forward from place <paramref name="b"/> place <paramref name="a"/> lies.</summary>
    public int GetDiff(int a, int b) => a < b ? a - b + N : a - b;

    /// <summary>The place half-way along the forward arc from <paramref name="b"/> to <paramref name="a"/>, rounded towards b.</summary>
    public int GetAverage(int a, int b)
    {
        int m = b + GetDiff(a, b) / 2;
        return m >= N ? m - N : m;
    }

    /// <summary>The colour half-way along the shorter arc between two colours of the ring; equal arcs run
    /// forward from <paramref name="a"/>. None when either is not in the ring.</summary>
    public ColorSet? MixedColor(ColorSet a, ColorSet b)
    {
        int i = colors.IndexOf(a), j = colors.IndexOf(b);
        if (i < 0 || j < 0) return null;
        int e = GetDiff(i, j), f = GetDiff(j, i);
        return e < f ? colors[GetAverage(i, j)] : colors[GetAverage(j, i)];
    }

    /// <summary>The colour <paramref name="step"/> places on from <paramref name="color"/> (−n ≤ step ≤ n); none when it is not in the ring.</summary>
    public ColorSet? NextColorSet(ColorSet color, int step)
    {
        int i = colors.IndexOf(color);
        if (i < 0) return null;
        int k = i + step;
        if (k < 0) k += N;
        else if (k >= N) k -= N;
        return GetColorSet(k);
    }

    public ColorSet? OppositeColor(ColorSet color) => NextColorSet(color, N / 2);

    /// <summary>Each channel of <paramref name="dividend"/> divided by that of <paramref name="divisor"/>; 0 where the divisor's channel is not above 0.</summary>
    public Color DivideColor(Color divisor, Color dividend)
    {
        static float Div(float by, float v) => by > 0f ? v / by : 0f;
        return new Color(Div(divisor.R, dividend.R), Div(divisor.G, dividend.G), Div(divisor.B, dividend.B), Div(divisor.A, dividend.A));
    }
}
