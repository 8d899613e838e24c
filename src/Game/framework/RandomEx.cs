namespace Kestrune.Engine;

/// <summary>
/// A seeded random generator with its own state: the same seed gives the same draws on every machine and in
/// every run, and its draws never touch the global generator. Layouts and gacha draws that must repeat use it.
/// <para>
/// The algorithm is fixed here, since saved seeds depend on it:
/// seeding: z = the seed as an unsigned 32-bit value, widened to 64 bits; two SplitMix64 outputs
/// (z += 0x9E3779B97F4A7C15; x = z; x = (x ^ (x &gt;&gt; 30)) * 0xBF58476D1CE4E5B9; x = (x ^ (x &gt;&gt; 27)) * 0x94D049BB133111EB;
/// x ^= x &gt;&gt; 31) give the four 32-bit state words s0 (low half of the first), s1 (its high half), s2, s3 (the same of the second).
/// Each draw is xoshiro128**: r = rotl(s1 * 5, 7) * 9; t = s1 &lt;&lt; 9; s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3; s2 ^= t; s3 = rotl(s3, 11).
/// An integer in [min, max) is min + ((r * (max − min)) &gt;&gt; 32), in 64-bit arithmetic (min when max ≤ min);
/// a float in [min, max] is min + (max − min) × ((r &gt;&gt; 8) ÷ 16777215).
/// </para>
/// </summary>
public sealed class RandomEx
{
    private uint s0, s1, s2, s3;

    public RandomEx(int _seed) => SetSeed(_seed);

    public void SetSeed(int _seed)
    {
        ulong z = (uint)_seed;
        ulong a = SplitMix64(ref z), b = SplitMix64(ref z);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        // An all-zero state would only give zeros; SplitMix64 never yields two zeros in a row, but be safe.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    private static ulong SplitMix64(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private static uint Rotl(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>The next raw 32-bit draw.</summary>
    public uint NextUInt()
    {
        uint result = Rotl(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = Rotl(s3, 11);
        return result;
    }

    /// <summary>An integer with min ≤ result &lt; max; min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float with min ≤ result ≤ max.</summary>
    public float Range(float min, float max) => min + (max - min) * ((NextUInt() >> 8) / 16777215f);

    /// <summary>Shuffles in place: with n the count, while n &gt; 1, k = Range(0, n), n − 1, swap k and n.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
