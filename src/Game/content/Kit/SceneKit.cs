using Platform;

namespace Morvane.Content;

/// <summary>
/// Builds one scene or template in a few readable lines: objects are made with <see cref="Object"/>,
/// configured fluently, and references between them are named and wired once the whole tree exists
/// (so a trigger may name a door that is made further down).
/// </summary>
public sealed class SceneKit
{
    private readonly List<SceneObject> made = new();
    private readonly List<Action> links = new();
    private Dictionary<string, SceneObject?>? byName;

    /// <summary>The root objects made so far, in order.</summary>
    public List<SceneObject> Roots { get; } = new();

    /// <summary>A new root object.</summary>
    public ObjectBuilder Object(string name)
    {
        var go = new SceneObject(name);
        Roots.Add(go);
        made.Add(go);
        byName = null;
        return new ObjectBuilder(this, go);
    }

    /// <summary>The main camera, looking at the origin from the usual distance.</summary>
    public ObjectBuilder Camera(Color background, float orthographicSize = 6.4f)
    {
        var b = Object("Main Camera").Tag("MainCamera").At(0, 0, -10);
        var cam = b.SceneObject.AddComponent<Camera>();
        cam.BackgroundColor = background;
        cam.OrthographicSize = orthographicSize;
        return b;
    }

    /// <summary>Takes an object made elsewhere (by a UI helper) as a root of this scene, so links can name it.</summary>
    public ObjectBuilder Adopt(SceneObject go)
    {
        if (go.Transform.Parent is null) Roots.Add(go);
        made.Add(go);
        byName = null;
        return new ObjectBuilder(this, go);
    }

    internal ObjectBuilder ChildOf(SceneObject parent, string name)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        made.Add(go);
        byName = null;
        return new ObjectBuilder(this, go);
    }

    internal void AddLink(Action link) => links.Add(link);

    /// <summary>The object made in this kit with that name, or at a path "Parent/Child" of names.
    /// A name made twice must be reached by its path.</summary>
    public SceneObject Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/')) return FindPath(nameOrPath);
        if (byName is null)
        {
            byName = new Dictionary<string, SceneObject?>(made.Count, StringComparer.Ordinal);
            foreach (var go in made)
                byName[go.Name] = byName.ContainsKey(go.Name) ? null : go;
        }
        if (!byName.TryGetValue(nameOrPath, out var found))
            throw new InvalidOperationException($"no object named \"{nameOrPath}\" in this scene");
        return found ?? throw new InvalidOperationException($"more than one object is named \"{nameOrPath}\"; name it by its path");
    }

    /// <summary>The object a link of <paramref name="from"/> names: "./A/B" below it, "/A/B" below its root ("/" the
    /// root itself), else as
    /// <see cref="Find"/>. A failure names the object, the component and the field the link sets.</summary>
    internal SceneObject Resolve(SceneObject from, string target, Type component, string field)
    {
        try
        {
            if (target.StartsWith("./", StringComparison.Ordinal)) return Below(from, target[2..]) ?? throw new InvalidOperationException("nothing is there");
            if (target.StartsWith('/'))
            {
                var top = from;
                while (top.Transform.Parent is { } p) top = p.SceneObject;
                if (target.Length == 1) return top;
                return Below(top, target[1..]) ?? throw new InvalidOperationException($"nothing is there below {top.Name}");
            }
            return Find(target);
        }
        catch (InvalidOperationException e)
        {
            throw WiringError(from, component, field, target, e.Message);
        }
    }

    /// <summary>"Level_id3/World/Stand: DoorPuzzleStand.controller wants \"DoorController\": it has no ...".</summary>
    internal static InvalidOperationException WiringError(SceneObject from, Type component, string field, string target, string why)
        => new($"{PathOf(from)}: {component.Name}.{FieldName(field)} wants \"{target}\": {why}");

    private static string PathOf(SceneObject go)
    {
        var path = go.Name;
        for (var p = go.Transform.Parent; p is not null; p = p.Parent) path = p.SceneObject.Name + "/" + path;
        return path;
    }

    /// <summary>The field a link's setter writes, read from its source text ("(s, c) => s.controller = c" gives
    /// "controller"); the whole text when it is not of that shape.</summary>
    private static string FieldName(string setter)
    {
        var m = System.Text.RegularExpressions.Regex.Match(setter, @"=>\s*\{?\s*\w+\.(\w+)");
        return m.Success ? m.Groups[1].Value : setter;
    }

    private static SceneObject? Below(SceneObject from, string path)
    {
        var cur = from;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in cur.Transform)
                if (child.SceneObject.Name == part) { next = child.SceneObject; break; }
            if (next is null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/> ("World/Zizo"), or when there is
    /// none, the one object of this kit with that name.</summary>
    public SceneObject FindBelow(SceneObject root, string path)
        => Below(root, path) ?? (path.Contains('/') ? throw new InvalidOperationException($"no object at \"{path}\" below {root.Name}") : Find(path));

    private SceneObject FindPath(string path)
    {
        var parts = path.Split('/');
        SceneObject? cur = null;
        foreach (var root in Roots)
            if (root.Name == parts[0]) { cur = root; break; }
        for (int i = 1; cur is not null && i < parts.Length; i++)
        {
            SceneObject? next = null;
            foreach (var child in cur.Transform)
                if (child.SceneObject.Name == parts[i]) { next = child.SceneObject; break; }
            cur = next;
        }
        return cur ?? throw new InvalidOperationException($"no object at \"{path}\" in this scene");
    }

    /// <summary>Wires every named reference. Runs once, after the build code.</summary>
    internal void Finish()
    {
        byName = null;
        foreach (var link in links) link();
        links.Clear();
    }

    /// <summary>A scene definition for <see cref="ContentCatalog.AddScene"/>.</summary>
    public static SceneBuilder Scene(Action<SceneKit> build) => _ =>
    {
        var kit = new SceneKit();
        build(kit);
        kit.Finish();
    };

    /// <summary>A template definition: the build must make exactly one root object (its children are the template).</summary>
    public static Func<SceneObject> Template(Action<SceneKit> build) => () =>
    {
        var kit = new SceneKit();
        build(kit);
        kit.Finish();
        if (kit.Roots.Count != 1)
            throw new InvalidOperationException($"a template must have one root object, this one has {kit.Roots.Count}");
        return kit.Roots[0];
    };
}
