namespace Platform;

/// <summary>
/// A function of time through keys, with cubic Hermite segments between neighbouring keys.
/// Outside the key range it holds the first or last value (no looping).
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    /// <summary>Keys may come in any order; they are sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = Sorted(keys);
    }

    /// <summary>A copy of the keys in time order; setting it copies and sorts.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])_keys.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _keys = Sorted(value);
        }
    }

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        // Stable, so keys sharing a time keep the caller's order.
        var indexed = new (Keyframe key, int index)[copy.Length];
        for (int i = 0; i < copy.Length; i++) indexed[i] = (copy[i], i);
        Array.Sort(indexed, static (a, b) =>
        {
            int c = a.key.Time.CompareTo(b.key.Time);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
        for (int i = 0; i < copy.Length; i++) copy[i] = indexed[i].key;
        return copy;
    }

    /// <summary>Adds a key with flat tangents. Answers its index, or -1 (and adds nothing) if a key already has that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Answers the new key's index, or -1 (and adds nothing) if a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        int at = InsertionIndex(key.Time, out bool taken);
        if (taken) return -1;
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, 0, keys, 0, at);
        keys[at] = key;
        Array.Copy(_keys, at, keys, at + 1, _keys.Length - at);
        _keys = keys;
        return at;
    }

    /// <summary>
    /// Replaces the key at index with key, moving it to keep time order. Answers its new index,
    /// or -1 (and changes nothing) if another key already has key's time.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        if ((uint)index >= (uint)_keys.Length) throw new ArgumentOutOfRangeException(nameof(index));
        Keyframe[] old = _keys;
        RemoveKey(index);
        int at = AddKey(key);
        if (at < 0) _keys = old;
        return at;
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)_keys.Length) throw new ArgumentOutOfRangeException(nameof(index));
        var keys = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, 0, keys, 0, index);
        Array.Copy(_keys, index + 1, keys, index, _keys.Length - index - 1);
        _keys = keys;
    }

    private int InsertionIndex(float time, out bool taken)
    {
        int lo = 0, hi = _keys.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_keys[mid].Time < time) lo = mid + 1;
            else hi = mid;
        }
        taken = lo < _keys.Length && _keys[lo].Time == time;
        return lo;
    }

    /// <summary>
    /// Value at time t. No keys answers 0, a single key its value everywhere; before the first
    /// and after the last key the end values are held. Does not allocate.
    /// </summary>
    public float Evaluate(float t)
    {
        Keyframe[] keys = _keys;
        int n = keys.Length;
        if (n == 0) return 0f;
        if (n == 1 || t <= keys[0].Time) return keys[0].Value;
        if (t >= keys[n - 1].Time) return keys[n - 1].Value;

        // Invariant keys[lo].Time <= t < keys[hi].Time, so the segment found never has zero length.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >>> 1;
            if (keys[mid].Time <= t) lo = mid;
            else hi = mid;
        }

        Keyframe k0 = keys[lo], k1 = keys[hi];
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent)) return k0.Value;

        float dt = k1.Time - k0.Time;
        float s = (t - k0.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        // Tangents are per unit time, the basis is per unit s, hence the dt factor.
        return h00 * k0.Value + h10 * dt * k0.OutTangent + h01 * k1.Value + h11 * dt * k1.InTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1); a single key when t0 == t1.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1) return new AnimationCurve(new Keyframe(t0, v1));
        float slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending flat; a single key when t0 == t1.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1) return new AnimationCurve(new Keyframe(t0, v1));
        return new AnimationCurve(new Keyframe(t0, v0, 0f, 0f), new Keyframe(t1, v1, 0f, 0f));
    }

    /// <summary>The value v from t0 to t1 (and, being clamped, everywhere).</summary>
    public static AnimationCurve Constant(float t0, float t1, float v)
    {
        if (t0 == t1) return new AnimationCurve(new Keyframe(t0, v));
        return new AnimationCurve(new Keyframe(t0, v, 0f, 0f), new Keyframe(t1, v, 0f, 0f));
    }
}
