namespace Platform;

/// <summary>
/// The game's content by path: scene definitions, object templates built by content code, and assets
/// made by factories (sprites, textures, clips, data), plus a folder of data files. A catalog only holds
/// definitions; each engine builds and caches what it loads (see <see cref="Content"/>), so one catalog
/// can serve many engines at once.
/// </summary>
public sealed class ContentCatalog
{
    private readonly Dictionary<string, SceneBuilder> scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<SceneObject>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> assets = new(StringComparer.Ordinal);
    private readonly HashSet<string> releasable = new(StringComparer.Ordinal);
    private readonly List<Action<Engine>> setups = new();

    /// <summary>The folder that holds the data files (message tables, stage data), or null for none.</summary>
    public string? FileRoot { get; set; }

    /// <summary>Defines a scene by name; loading it runs <paramref name="build"/> to create its objects.</summary>
    public ContentCatalog AddScene(string name, SceneBuilder build)
    {
        scenes[name] = build;
        return this;
    }

    /// <summary>Defines a template under a path; it is built once per engine, never wakes, and is copied by Instantiate.</summary>
    public ContentCatalog AddTemplate(string path, Func<SceneObject> build)
    {
        templates[Normalize(path)] = build;
        return this;
    }

    /// <summary>Defines an asset under a path; the factory runs once per engine, on first load.</summary>
    public ContentCatalog AddAsset<T>(string path, Func<T> create) where T : class
    {
        var p = Normalize(path);
        assets[p] = create;
        releasable.Remove(p);
        return this;
    }

    /// <summary>Defines an asset that can be made again at will (a picture or a sound made by code): at a scene
    /// change an engine lets go of it unless something still holds it, and makes it again when next loaded.
    /// While anything holds it, loading it answers that same object.</summary>
    public ContentCatalog AddReleasableAsset<T>(string path, Func<T> create) where T : class
    {
        var p = Normalize(path);
        assets[p] = create;
        releasable.Add(p);
        return this;
    }

    internal bool IsReleasable(string path) => releasable.Contains(path);

    /// <summary>Work done when an engine starts with this catalog (sorting layers, physics layers, tables).</summary>
    public ContentCatalog AddEngineSetup(Action<Engine> setup)
    {
        setups.Add(setup);
        return this;
    }

    internal IReadOnlyList<Action<Engine>> EngineSetups => setups;

    public SceneBuilder? GetScene(string name) => scenes.TryGetValue(name, out var b) ? b : null;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    public IEnumerable<string> SceneNames => scenes.Keys;

    internal Func<SceneObject>? GetTemplate(string path) => templates.TryGetValue(path, out var t) ? t : null;

    internal Func<object>? GetAsset(string path) => assets.TryGetValue(path, out var a) ? a : null;

    /// <summary>True when a template or an asset is defined under the path.</summary>
    public bool HasTemplateOrAsset(string path)
    {
        var p = Normalize(path);
        return templates.ContainsKey(p) || assets.ContainsKey(p);
    }

    public IEnumerable<string> TemplatePaths => templates.Keys;

    public IEnumerable<string> AssetPaths => assets.Keys;

    /// <summary>Paths use '/' and have no leading or trailing slash.</summary>
    internal static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
