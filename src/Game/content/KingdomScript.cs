using Platform;
using Platform.TextEngine;

namespace Morvane.Content;

/// <summary>
/// The kingdom's invented script: each Latin letter has a glyph of its own, built here from strokes on a
/// small grid of points (a stem and two or three strokes chosen per letter, no two letters alike). Capitals
/// are their letter with a bar above; digits are rows of ticks. The shapes are made once, in the same way
/// on every machine.
/// </summary>
public static class KingdomScript
{
    // Points of a 3 × 4 grid, in em: columns x 0.08, 0.28, 0.48; rows y 0, 0.22, 0.44, 0.66.
    private static Vector2 P(int col, int row) => new(0.08f + col * 0.2f, row * 0.22f);

    // Strokes a letter may use besides its stem.
    private static readonly (int c0, int r0, int c1, int r1)[] segments =
    {
        (0, 3, 2, 3), (0, 0, 2, 0), (0, 2, 2, 2), (0, 1, 2, 1), (0, 3, 2, 1), (0, 1, 2, 3),
        (2, 3, 2, 1), (0, 0, 2, 2), (2, 0, 0, 2), (1, 3, 2, 2), (1, 0, 2, 1), (0, 2, 1, 3),
    };

    public static StrokeFace Build()
    {
        var face = new StrokeFace("kingdom", ascent: 0.86f, descent: -0.18f, strokeWidth: 0.07f);
        face.Add(' ', 0.34f, Array.Empty<Vector2[]>());
        var rng = new Random(200);
        var used = new HashSet<string>();
        for (char c = 'a'; c <= 'z'; c++)
        {
            List<Vector2[]> strokes;
            string key;
            do
            {
                strokes = new List<Vector2[]>();
                // The stem stands on the left, the middle or the right.
                int stem = rng.Next(3);
                strokes.Add(new[] { P(stem, 0), P(stem, 3) });
                int count = 2 + rng.Next(2);
                var picked = new SortedSet<int>();
                while (picked.Count < count) picked.Add(rng.Next(segments.Length));
                foreach (var s in picked)
                {
                    var (c0, r0, c1, r1) = segments[s];
                    strokes.Add(new[] { P(c0, r0), P(c1, r1) });
                }
                key = stem + ":" + string.Join(",", picked);
            } while (!used.Add(key));
            face.Add(c, 0.6f, strokes.ToArray());
            var capital = new List<Vector2[]>(strokes) { new[] { new Vector2(0.04f, 0.8f), new Vector2(0.52f, 0.8f) } };
            face.Add(char.ToUpperInvariant(c), 0.6f, capital.ToArray());
        }
        for (int d = 0; d <= 9; d++)
        {
            var ticks = new List<Vector2[]> { new[] { new Vector2(0.1f, 0f), new Vector2(0.1f, 0.66f) } };
            for (int k = 0; k < d; k++)
            {
                float y = 0.06f + k * 0.066f;
                ticks.Add(new[] { new Vector2(0.1f, y), new Vector2(k % 2 == 0 ? 0.42f : 0.3f, y + 0.03f) });
            }
            if (d == 0) ticks.Add(new[] { new Vector2(0.1f, 0.33f), new Vector2(0.3f, 0.33f) });
            face.Add('0' + d, 0.5f, ticks.ToArray());
        }
        return face;
    }
}
