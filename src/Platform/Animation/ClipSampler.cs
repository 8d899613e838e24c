/*
 * Turns a clip and a time into values on an object tree, and calls methods named by clip events.
 * The sampler must be bound to a root transform before sampling does anything. Sampling first
 * gathers the transform and colour curves into one cached target per path, then writes each target
 * once, then applies sprite keys and last active flags. Event calls are separate and static: they
 * walk an object's components, find a matching method by reflection and remember the answer per
 * type and name.
 */
using System.Reflection;

namespace Platform;

/// <summary>Applies a clip's pose at a time to an object tree, with the targets of each path found once.</summary>
internal sealed class ClipSampler
{
    /// <summary>
    /// The objects found for one path, plus working values for the sample in progress. A component
    /// of Pos, Rot or Scale counts only when its bit in the matching mask is set (1 for X, 2 for Y,
    /// 4 for Z).
    /// </summary>
    private sealed class Target
    {
        public Transform? Transform;
        public SpriteRenderer? Sprite;
        public Renderer? Renderer;
        public int PosMask, RotMask, ScaleMask, ColorMask;
        public Vector3 Pos, Rot, Scale;
        public Color Color;
    }

    private readonly Dictionary<string, Target> targets = new(StringComparer.Ordinal);
    private Transform? root;

    /// <summary>
    /// Called before each sample; with the same root it keeps the found targets, with another it
    /// drops them, since paths are relative to the root.
    /// </summary>
    public void Bind(Transform newRoot)
    {
        if (ReferenceEquals(root, newRoot)) return;
        root = newRoot;
        targets.Clear();
    }

    private Target Resolve(string path)
    {
        // A path that found nothing is looked up again on each call, so a child that appears later
        // is picked up; a destroyed one is replaced likewise.
        if (!targets.TryGetValue(path, out var t) || t.Transform is null || t.Transform.IsDestroyed)
        {
            var tr = path.Length == 0 ? root : root!.Find(path);
            t = new Target
            {
                Transform = tr,
                Sprite = tr?.SceneObject.GetComponent<SpriteRenderer>(),
                Renderer = tr?.SceneObject.GetComponent<Renderer>(),
            };
            targets[path] = t;
        }
        return t;
    }

    /// <summary>Sets every animated value of <paramref name="clip"/> at <paramref name="time"/> seconds (clamped to the clip).</summary>
    public void Sample(AnimationClip clip, float time)
    {
        if (root is null || root.IsDestroyed) return;
        // Targets outlive a clip, so without this reset Apply would write values left by a
        // previously sampled clip.
        foreach (var t in targets.Values) t.PosMask = t.RotMask = t.ScaleMask = t.ColorMask = 0;
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            var t = Resolve(c.Path);
            if (t.Transform is null) continue;
            float v = c.Curve.Evaluate(time);
            switch (c.Property)
            {
                // The enum's X, Y, Z order gives the axis by subtraction: PositionY minus
                // PositionX is 1. Reordering ClipProperty breaks this.
                case >= ClipProperty.PositionX and <= ClipProperty.PositionZ:
                    Set(ref t.Pos, ref t.PosMask, c.Property - ClipProperty.PositionX, v);
                    break;
                case >= ClipProperty.RotationX and <= ClipProperty.RotationZ:
                    Set(ref t.Rot, ref t.RotMask, c.Property - ClipProperty.RotationX, v);
                    break;
                case >= ClipProperty.ScaleX and <= ClipProperty.ScaleZ:
                    Set(ref t.Scale, ref t.ScaleMask, c.Property - ClipProperty.ScaleX, v);
                    break;
                case >= ClipProperty.ColorR and <= ClipProperty.ColorA:
                    {
                        int k = c.Property - ClipProperty.ColorR;
                        // The first colour curve loads the sprite's present colour, so channels
                        // without a curve keep their value: with only a ColorA curve, just the
                        // alpha changes.
                        if (t.ColorMask == 0 && t.Sprite is { } sr) t.Color = sr.Color;
                        t.ColorMask |= 1 << k;
                        if (k == 0) t.Color.R = v; else if (k == 1) t.Color.G = v; else if (k == 2) t.Color.B = v; else t.Color.A = v;
                        break;
                    }
                case ClipProperty.MaterialFloat:
                    if (t.Renderer is { } r && !r.IsDestroyed) r.Material.SetFloat(c.PropertyName, v);
                    break;
            }
        }
        foreach (var t in targets.Values) Apply(t);

        foreach (var s in clip.SpriteTracks)
        {
            var t = Resolve(s.Path);
            if (t.Sprite is null || s.Keys.Count == 0) continue;
            t.Sprite.Sprite = Step(s.Keys, time).Item2;
        }
        foreach (var a in clip.ActiveTracks)
        {
            var t = Resolve(a.Path);
            if (t.Transform is null || a.Keys.Count == 0) continue;
            t.Transform.SceneObject.SetActive(Step(a.Keys, time).Item2);
        }
    }

    /// <summary>
    /// The last key at or before the time, or the first key when the time precedes them all. Keys
    /// must be non-empty and in ascending time: with keys at 0, 0.5 and 1, time 0.7 picks the one
    /// at 0.5.
    /// </summary>
    private static (float Time, T) Step<T>(IReadOnlyList<(float Time, T)> keys, float time)
    {
        var pick = keys[0];
        for (int i = 1; i < keys.Count && keys[i].Time <= time; i++) pick = keys[i];
        return pick;
    }

    private static void Set(ref Vector3 v, ref int mask, int axis, float value)
    {
        mask |= 1 << axis;
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value;
    }

    private static void Apply(Target t)
    {
        var tr = t.Transform;
        if (tr is null || tr.IsDestroyed) return;
        if (t.PosMask != 0) tr.LocalPosition = Merge(tr.LocalPosition, t.Pos, t.PosMask);
        if (t.RotMask != 0) tr.LocalEulerAngles = Merge(tr.LocalEulerAngles, t.Rot, t.RotMask);
        if (t.ScaleMask != 0) tr.LocalScale = Merge(tr.LocalScale, t.Scale, t.ScaleMask);
        if (t.ColorMask != 0 && t.Sprite is { } sr) sr.Color = t.Color;
    }

    /// <summary>
    /// Axes without a curve keep their current value: mask 5 takes X and Z from the clip and leaves
    /// Y.
    /// </summary>
    private static Vector3 Merge(Vector3 current, Vector3 animated, int mask)
        => new((mask & 1) != 0 ? animated.X : current.X, (mask & 2) != 0 ? animated.Y : current.Y, (mask & 4) != 0 ? animated.Z : current.Z);
}

/// <summary>Calls clip events on the components of an object by method name, with the method found once per type.</summary>
internal static class ClipEvents
{
    private static readonly Dictionary<(Type, string), MethodInfo?> cache = new();
    private static readonly object gate = new();

    public static void Fire(SceneObject go, in ClipEvent e)
    {
        var engine = go.engine;
        var comps = go.components;
        int n = comps.Count;
        // A called method may change the component list: those added past the starting count are
        // not called, and the second test keeps the index in range if it shrinks.
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            var m = Find(c.GetType(), e.Method);
            if (m is null) continue;
            try
            {
                // Find returns only methods taking one int or nothing, so the parameter count
                // alone decides the call.
                if (m.GetParameters().Length == 1) m.Invoke(c, new object[] { e.Argument });
                else m.Invoke(c, null);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the method threw; the inner exception is reported and the
                // remaining components still get the event.
                engine.ReportError(ex.InnerException ?? ex, $"clip event {e.Method} on {c}");
            }
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (gate)
        {
            if (cache.TryGetValue((type, name), out var hit)) return hit;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? found = null;
            // Goes from the most derived type up, one level at a time, so private methods of base
            // classes are found too. The nearest level with a match wins, and within it the int
            // form beats the one without parameters.
            for (var t = type; t is not null && found is null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 1 && ps[0].ParameterType == typeof(int)) { found = m; break; }
                    if (ps.Length == 0) found ??= m;
                }
            }
            // A null result is stored as well, so a type lacking the method is searched only once.
            cache[(type, name)] = found;
            return found;
        }
    }
}
