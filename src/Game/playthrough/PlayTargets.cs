using System.Globalization;
using System.Reflection;
using Platform;

namespace Morvane.Playthrough;

/// <summary>
/// Finds what a script line names: "TypeName" (first active component of that type or a subtype),
/// "TypeName#2" (the second), "TypeName.field" (what that field of the component holds), a chain of fields and
/// list items "TypeName.field.field", "TypeName.list[2]" (0-based), "/Path/To/Object", or world coordinates
/// "x,y". A target's point is the centre of the collider it names, else of its object's collider, else its position
/// (for a UI element over the screen, the world point under it);
/// a field that holds a Vector2 or Vector3 names that point in the world.
/// </summary>
public static class PlayTargets
{
    public static bool TryParsePoint(string text, out Vector3 point)
    {
        point = default;
        var parts = text.Split(',');
        if (parts.Length != 2) return false;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)) return false;
        if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)) return false;
        point = new Vector3(x, y, 0);
        return true;
    }

    /// <summary>The world point of a target; false with the reason when it cannot be found.</summary>
    public static bool TryPoint(string target, out Vector3 point, out string? error)
    {
        error = null;
        if (TryParsePoint(target, out point)) return true;
        var go = FindObject(target, includeInactive: false, out error, out var held, out var at);
        if (at is { } p)
        {
            point = p;
            return true;
        }
        if (go == null) return false;
        // A field holding a transform names a place (a marker), not the thing it may be part of.
        point = held switch
        {
            Collider2D { Enabled: true } col => col.Bounds.Center,
            Transform t => t.Position,
            _ => PointOf(go),
        };
        return true;
    }

    public static Vector3 PointOf(SceneObject go)
    {
        var col = go.GetComponent<Collider2D>();
        if (col != null && col.Enabled) return col.Bounds.Center;
        // A UI element drawn over the screen stands at a screen point: the world point under it is what a finger
        // reaches.
        if (go.GetComponent<Platform.UI.RectTransform>() != null && go.GetComponentInParent<Platform.UI.Canvas>() is { EventCamera: null }
            && Camera.Main is { } cam)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(go.Transform.Position.X, go.Transform.Position.Y, 0));
            return new Vector3(w.X, w.Y, 0);
        }
        return go.Transform.Position;
    }

    /// <summary>The object a target names (coordinates name none).</summary>
    public static SceneObject? FindObject(string target, bool includeInactive, out string? error)
        => FindObject(target, includeInactive, out error, out _, out _);

    /// <summary>The object a target names, and the component a field chain ends on (null for a plain object);
    /// or, for a chain that ends on a vector, no object and that point.</summary>
    private static SceneObject? FindObject(string target, bool includeInactive, out string? error, out Component? held, out Vector3? point)
    {
        error = null;
        held = null;
        point = null;
        if (target.StartsWith('/'))
        {
            var found = FindByPath(target, includeInactive);
            if (found == null) error = $"no object at {target}";
            return found;
        }
        string typeName = target;
        string? field = null;
        int nth = 1;
        int dot = target.IndexOf('.');
        if (dot > 0)
        {
            typeName = target[..dot];
            field = target[(dot + 1)..];
        }
        int hash = typeName.IndexOf('#');
        if (hash > 0)
        {
            if (!int.TryParse(typeName[(hash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out nth) || nth < 1)
            {
                error = $"bad index in {target}";
                return null;
            }
            typeName = typeName[..hash];
        }
        var matches = new List<Component>();
        foreach (var c in EngineObject.FindAll<Component>(includeInactive: includeInactive || field != null))
            if (IsOfType(c.GetType(), typeName) && (includeInactive || field != null || c.SceneObject.ActiveInHierarchy)) matches.Add(c);
        // Where inactive objects are allowed, active ones still come first (a stable sort keeps hierarchy order).
        var ordered = matches.OrderByDescending(c => c.SceneObject.ActiveInHierarchy).ToList();
        matches = ordered;
        if (matches.Count < nth)
        {
            error = matches.Count == 0 ? $"no {(includeInactive ? "" : "active ")}{typeName} in the scene" : $"only {matches.Count} {typeName} in the scene, not {nth}";
            return null;
        }
        var owner = matches[nth - 1];
        if (field == null) return owner.SceneObject;
        var value = ReadChain(owner, typeName, field, out error);
        if (error != null) return null;
        switch (value)
        {
            case SceneObject o when o != null: return o;
            case Component c when c != null:
                held = c;
                return c.SceneObject;
            case Vector3 v:
                point = v;
                error = $"{target} is a point, not an object";
                return null;
            case Vector2 v:
                point = new Vector3(v.X, v.Y, 0);
                error = $"{target} is a point, not an object";
                return null;
            default:
                error = value == null ? $"{target} is empty" : $"{target} holds a {value.GetType().Name}, not an object";
                return null;
        }
    }

    /// <summary>Follows "a.b[2].c" from <paramref name="owner"/>: each step a field (or property), optionally indexed.</summary>
    private static object? ReadChain(object owner, string ownerName, string chain, out string? error)
    {
        error = null;
        object? value = owner;
        string walked = ownerName;
        foreach (var step in chain.Split('.'))
        {
            string name = step;
            int? index = null;
            int open = step.IndexOf('[');
            if (open >= 0)
            {
                if (!step.EndsWith(']') || !int.TryParse(step[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out int i))
                {
                    error = $"bad index in {walked}.{step}";
                    return null;
                }
                name = step[..open];
                index = i;
            }
            if (name.Length == 0)
            {
                error = $"a field name is missing after {walked}";
                return null;
            }
            if (value == null || value is EngineObject { IsDestroyed: true })
            {
                error = $"{walked} is empty";
                return null;
            }
            value = ReadField(value, name, out error);
            if (error != null) return null;
            walked += "." + name;
            if (index is int n)
            {
                if (value is not System.Collections.IList list)
                {
                    error = value == null ? $"{walked} is empty" : $"{walked} holds a {value.GetType().Name}, not a list";
                    return null;
                }
                if (n >= list.Count)
                {
                    error = $"{walked} holds {list.Count} item(s), no [{n}]";
                    return null;
                }
                value = list[n];
                walked += $"[{n}]";
            }
        }
        return value;
    }

    private static bool IsOfType(Type t, string name)
    {
        for (var cur = t; cur != null && cur != typeof(object); cur = cur.BaseType)
            if (cur.Name == name) return true;
        return false;
    }

    private static object? ReadField(object owner, string name, out string? error)
    {
        error = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = owner.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            var f = t.GetField(name, flags);
            if (f != null) return f.GetValue(owner);
            var p = t.GetProperty(name, flags);
            if (p != null && p.GetIndexParameters().Length == 0) return p.GetValue(owner);
        }
        error = $"{owner.GetType().Name} has no field {name}";
        return null;
    }

    private static SceneObject? FindByPath(string path, bool includeInactive)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
            foreach (var root in scene.GetRootObjects())
            {
                if (root.Name != parts[0]) continue;
                var t = parts.Length == 1 ? root.Transform : root.Transform.Find(string.Join('/', parts[1..]));
                if (t == null) continue;
                if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
                return t.SceneObject;
            }
        return null;
    }
}
