using Platform;

namespace Morvane;

/// <summary>The rule both one-way frog rows share: where a frog facing one way lands, and the two goal groups.</summary>
public static class FrogRow
{
    /// <summary>No stone ahead: the tap is ignored.</summary>
    public const int Ignore = -2;

    /// <summary>Blocked ahead: the frog refuses.</summary>
    public const int Refuse = -1;

    /// <summary>The stone a frog on <paramref name="pos"/> moving by <paramref name="dir"/> lands on: the next stone when
    /// it is empty, else the one behind the frog in between when that is empty; <see cref="Ignore"/> or <see cref="Refuse"/>.</summary>
    public static int Destination(int pos, int dir, int stones, Func<int, bool> occupied)
    {
        int p = pos + dir;
        if (p < 0 || p >= stones) return Ignore;
        if (!occupied(p)) return p;
        p += dir;
        if (p < 0 || p >= stones || occupied(p)) return Refuse;
        return p;
    }

    /// <summary>Right movers belong on the last <paramref name="rightCount"/> stones, left movers on the first as many.</summary>
    public static bool InGroup(int pos, bool moveRight, int stones, int rightCount) =>
        moveRight ? pos >= stones - rightCount : pos < rightCount;

    /// <summary>The local position of stone <paramref name="i"/> of a row of <paramref name="stones"/> centred on its owner.</summary>
    public static Vector3 StonePosition(int i, int stones, float offsetX) => new(offsetX * (stones - 1) * -0.5f + offsetX * i, 0, 0);

    /// <summary>Warns once about a scene whose row cannot be played: a stone index off the row, two on one stone, no gap.</summary>
    public static void Check(string owner, IReadOnlyList<int> positions, int stones)
    {
        var seen = new HashSet<int>();
        foreach (var p in positions)
        {
            if (p < 0 || p >= stones)
            {
                Log.Warning($"{owner}: a frog stands on stone {p}, outside the row of {stones}");
                return;
            }
            if (!seen.Add(p))
            {
                Log.Warning($"{owner}: two frogs stand on stone {p}");
                return;
            }
        }
        if (seen.Count >= stones) Log.Warning($"{owner}: no stone of the row is empty, so no frog can move");
    }
}
