namespace Platform;

/// <summary>What a float track of a clip drives on its target object.</summary>
public enum ClipProperty
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local Euler angles in degrees.</summary>
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>The sprite renderer's colour.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>A float of the renderer's own material, named by the track.</summary>
    MaterialFloat,
}

public enum ClipWrapMode
{
    /// <summary>Plays once and holds its last pose; the state stops with normalised time 1.</summary>
    Once,
    Loop,
    /// <summary>Holds the last pose and keeps playing (normalised time grows past 1).</summary>
    ClampForever,
}

/// <summary>A keyed float on the object at <see cref="Path"/> ("" the player's own object, "A/B" a descendant).</summary>
public sealed record ClipCurve(string Path, ClipProperty Property, AnimationCurve Curve, string PropertyName = "");

/// <summary>Sprite swaps on the object at <see cref="Path"/>: each key holds until the next.</summary>
public sealed record ClipSpriteTrack(string Path, IReadOnlyList<(float Time, Sprite? Sprite)> Keys);

/// <summary>Active-flag changes on the object at <see cref="Path"/>: each key holds until the next.</summary>
public sealed record ClipActiveTrack(string Path, IReadOnlyList<(float Time, bool Active)> Keys);

/// <summary>At <see cref="Time"/>, calls the method <see cref="Method"/> (taking one int, or nothing) on the
/// components of the player's object.</summary>
public readonly record struct ClipEvent(float Time, string Method, int Argument = 0);

/// <summary>
/// Our own keyframed clip: float curves on transforms, colours and material floats, sprite and active-flag
/// tracks, and events, on the player's object and its children. <see cref="Length"/> is part of the game's
/// timing: content sets it, else it is the last key's time.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private float? length;

    public AnimationClip(string name) => Name = name;

    public List<ClipCurve> Curves { get; } = new();
    public List<ClipSpriteTrack> SpriteTracks { get; } = new();
    public List<ClipActiveTrack> ActiveTracks { get; } = new();
    public List<ClipEvent> Events { get; } = new();
    public ClipWrapMode WrapMode { get; set; } = ClipWrapMode.Once;

    /// <summary>Seconds; set by content, or the time of the last key or event.</summary>
    public float Length
    {
        get => length ?? LastKeyTime();
        set => length = Math.Max(0f, value);
    }

    private float LastKeyTime()
    {
        float t = 0f;
        foreach (var c in Curves)
            if (c.Curve.Length > 0) t = Math.Max(t, c.Curve[c.Curve.Length - 1].Time);
        foreach (var s in SpriteTracks)
            foreach (var k in s.Keys) t = Math.Max(t, k.Time);
        foreach (var a in ActiveTracks)
            foreach (var k in a.Keys) t = Math.Max(t, k.Time);
        foreach (var e in Events) t = Math.Max(t, e.Time);
        return t;
    }

    public AnimationClip Add(ClipCurve curve)
    {
        Curves.Add(curve);
        return this;
    }

    /// <summary>Linear keys of a local position (all three axes).</summary>
    public AnimationClip Position(string path, params (float t, Vector3 v)[] keys) => Vector(path, ClipProperty.PositionX, keys);

    /// <summary>Linear keys of local Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, params (float t, Vector3 v)[] keys) => Vector(path, ClipProperty.RotationX, keys);

    public AnimationClip Scale(string path, params (float t, Vector3 v)[] keys) => Vector(path, ClipProperty.ScaleX, keys);

    /// <summary>Linear keys of the sprite renderer's colour (alpha included).</summary>
    public AnimationClip Tint(string path, params (float t, Color c)[] keys)
    {
        for (int axis = 0; axis < 4; axis++)
        {
            var ks = new (float, float)[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                var c = keys[i].c;
                ks[i] = (keys[i].t, axis switch { 0 => c.R, 1 => c.G, 2 => c.B, _ => c.A });
            }
            Curves.Add(new ClipCurve(path, ClipProperty.ColorR + axis, LinearCurve(ks)));
        }
        return this;
    }

    public AnimationClip MaterialFloat(string path, string property, params (float t, float v)[] keys)
    {
        Curves.Add(new ClipCurve(path, ClipProperty.MaterialFloat, LinearCurve(keys), property));
        return this;
    }

    public AnimationClip Sprites(string path, params (float t, Sprite? s)[] keys)
    {
        SpriteTracks.Add(new ClipSpriteTrack(path, keys.OrderBy(k => k.t).Select(k => (k.t, k.s)).ToList()));
        return this;
    }

    public AnimationClip Active(string path, params (float t, bool on)[] keys)
    {
        ActiveTracks.Add(new ClipActiveTrack(path, keys.OrderBy(k => k.t).Select(k => (k.t, k.on)).ToList()));
        return this;
    }

    public AnimationClip Event(float time, string method, int argument = 0)
    {
        Events.Add(new ClipEvent(time, method, argument));
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    private AnimationClip Vector(string path, ClipProperty first, (float t, Vector3 v)[] keys)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            var ks = new (float, float)[keys.Length];
            for (int i = 0; i < keys.Length; i++) ks[i] = (keys[i].t, axis == 0 ? keys[i].v.X : axis == 1 ? keys[i].v.Y : keys[i].v.Z);
            Curves.Add(new ClipCurve(path, first + axis, LinearCurve(ks)));
        }
        return this;
    }

    /// <summary>A curve through the keys with straight segments.</summary>
    public static AnimationCurve LinearCurve(params (float t, float v)[] keys)
    {
        var sorted = keys.OrderBy(k => k.t).ToArray();
        var frames = new Keyframe[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float inT = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            float outT = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            frames[i] = new Keyframe(sorted[i].t, sorted[i].v, inT, outT);
        }
        return new AnimationCurve(frames);
    }

    private static float Slope((float t, float v) a, (float t, float v) b) => b.t > a.t ? (b.v - a.v) / (b.t - a.t) : 0f;
}
