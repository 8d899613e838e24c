using Platform;
using Platform.TextEngine;
using Platform.UI;

namespace Kestrune.Engine;

/// <summary>
/// Draws on the global generator (not reproducible: use <see cref="RandomEx"/> where a seed must repeat),
/// shuffles, clock text, colours, grid and segment geometry, and font fitting for UI texts.
/// </summary>
public static class Util
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The global unit random value, 0 … 1.</summary>
    private static float Unit => Rng.Value;

    /// <summary>An integer in 0 … max − 1 (0 when max ≤ 1).</summary>
    public static int Rand(int max)
    {
        if (max <= 1) return 0;
        return Math.Min((int)(Unit * max), max - 1);
    }

    /// <summary>An integer in min … max − 1 (min when max ≤ min + 1).</summary>
    public static int Rand(int min, int max)
    {
        if (max - min <= 1) return min;
        return Math.Min(min + (int)(Unit * (max - min)), max - 1);
    }

    public static float RandF(float max) => Unit * max;

    public static float RandF(float min, float max) => min + (max - min) * Unit;

    public static float RandF(Vector2 val) => val.X + (val.Y - val.X) * Unit;

    public static void Shuffle<T>(List<T> list) => ShuffleList(list);

    public static void Shuffle<T>(T[] array) => ShuffleList(array);

    private static void ShuffleList<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Rand(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static int ClampInt(int value, int min, int max) => Math.Min(Math.Max(value, min), max);

    /// <summary>"mm:ss" under an hour, "h:mm:ss" from an hour on.</summary>
    public static string TimeString(int time)
    {
        int h = time / 3600, m = time % 3600 / 60, s = time % 60;
        var ms = m.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" + s.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return time < 3600 ? ms : h.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + ms;
    }

    /// <summary>The angle moved by whole turns into start ≤ result &lt; start + 360.</summary>
    public static float RoundAngle360(float angle, float start)
    {
        float r = angle - 360f * MathF.Floor((angle - start) / 360f);
        if (r >= start + 360f) r -= 360f;
        if (r < start) r += 360f;
        return r;
    }

    public static float KmhToMs(float kmh) => kmh * 1000f / 3600f;

    public static Color ColorFromRGB(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static Color ColorFromRGBA(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static int GetUnixTimestamp() => (int)(long)(DateTime.UtcNow - UnixEpoch).TotalSeconds;

    /// <summary>True for 4-neighbours; false for diagonals and for a cell and itself.</summary>
    public static bool IsNext(Vector2Int p1, Vector2Int p2)
        => (p1.Y == p2.Y && Math.Abs(p1.X - p2.X) == 1) || (p1.X == p2.X && Math.Abs(p1.Y - p2.Y) == 1);

    /// <summary>Strict crossing: touching at an end, collinear overlap and parallel segments are not crossings.</summary>
    public static bool IsLineCrossing(Vector2 startPoint1, Vector2 endPoint1, Vector2 startPoint2, Vector2 endPoint2)
    {
        var d1 = endPoint1 - startPoint1;
        var d2 = endPoint2 - startPoint2;
        float a = Cross(d1, startPoint2 - startPoint1) * Cross(d1, endPoint2 - startPoint1);
        float b = Cross(startPoint1 - startPoint2, d2) * Cross(endPoint1 - startPoint2, d2);
        return a < 0f && b < 0f;
    }

    public static float Cross(Vector2 vector1, Vector2 vector2) => vector1.X * vector2.Y - vector1.Y * vector2.X;

    /// <summary>Whether the distance from p to the segment a–b is less than the radius; a segment of no length reaches every point.</summary>
    public static bool IsLineIntersectedCircle(Vector2 a, Vector2 b, Vector2 p, float radius)
    {
        var ab = b - a;
        float len = ab.Magnitude;
        var n = len <= 1e-5f ? Vector2.Zero : ab / len;
        var ap = p - a;
        float t = Vector2.Dot(ap, n);
        float distance = t < 0f ? ap.Magnitude : t > len ? (p - b).Magnitude : MathF.Abs(Cross(ap, n));
        return distance < radius;
    }

    /// <summary>A quarter turn clockwise: R rows of C become C rows of R.</summary>
    public static int[,] RotateClockwise(int[,] g)
    {
        int rows = g.GetLength(0), cols = g.GetLength(1);
        var result = new int[cols, rows];
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
                result[j, rows - 1 - i] = g[i, j];
        return result;
    }

    public static int[,] RotateAnticlockwise(int[,] g)
    {
        int rows = g.GetLength(0), cols = g.GetLength(1);
        var result = new int[cols, rows];
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
                result[cols - 1 - j, i] = g[i, j];
        return result;
    }

    /// <summary>A quarter turn clockwise of a square stored row by row, <paramref name="hcnt"/> cells a row.</summary>
    public static int[] RotateClockwise(int[] g, int hcnt)
    {
        var result = new int[g.Length];
        for (int r = 0; r < hcnt; r++)
            for (int c = 0; c < hcnt; c++)
                result[r * hcnt + c] = g[(hcnt - 1 - c) * hcnt + r];
        return result;
    }

    public static int[] RotateAnticlockwise(int[] g, int hcnt)
    {
        var result = new int[g.Length];
        for (int r = 0; r < hcnt; r++)
            for (int c = 0; c < hcnt; c++)
                result[r * hcnt + c] = g[c * hcnt + (hcnt - 1 - r)];
        return result;
    }

    /// <summary>Turns best fit off and shrinks the font, one size at a time from the current one, until the
    /// wrapped text is no taller than its box; stops at <paramref name="minFontSize"/>. Answers the size chosen.</summary>
    public static int AdjustFontSizeToFitText(Text text, int minFontSize)
    {
        text.ResizeTextForBestFit = false;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        var box = text.RectTransform.Size;
        for (int size = text.FontSize; size >= minFontSize; size--)
        {
            text.FontSize = size;
            if (text.GetPreferredHeight(box.X) <= box.Y) return size;
        }
        text.FontSize = minFontSize;
        return minFontSize;
    }

    public static void DebugLogVector3(Vector3 v, string title) { }

    public static void DebugLogVector2(Vector2 v, string title) { }
}

/// <summary>Extensions of the framework.</summary>
public static class KestruneExtentions
{
    /// <summary>An element at a random index from the global generator; the default (empty) element for an empty sequence.</summary>
    public static T? RandomAt<T>(this IEnumerable<T> ie)
    {
        var list = ie as IReadOnlyList<T> ?? ie.ToList();
        if (list.Count == 0) return default;
        return list[Util.Rand(list.Count)];
    }
}
