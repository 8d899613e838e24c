namespace Platform;

/// <summary>A text or binary file of the content, loaded by path.</summary>
public sealed class TextAsset : EngineObject
{
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        this.text = text;
        Bytes = System.Text.Encoding.UTF8.GetBytes(text);
    }

    public byte[] Bytes { get; }

    /// <summary>The file as UTF-8 text (a byte-order mark is dropped).</summary>
    public string Text => text ??= new System.Text.UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>
/// One engine's loaded content: answers a path with a template, an asset or a data file, building
/// each once and caching it. A missing path answers null, silently.
/// </summary>
public sealed class Content
{
    private static readonly string[] fileExtensions = { "", ".json", ".txt", ".bytes", ".csv" };
    private readonly Engine engine;
    private readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
    // Releasable assets let go at a scene change: found again here while anything still holds them.
    private readonly Dictionary<string, WeakReference<object>> released = new(StringComparer.Ordinal);
    private readonly List<string> scratch = new();
    private const string FileKey = "file:";

    internal Content(Engine engine) => this.engine = engine;

    /// <summary>Lets go of every releasable asset (see <see cref="ContentCatalog.AddReleasableAsset"/>); done at
    /// each scene change, so pictures and sounds no live scene holds can be collected.</summary>
    public void ReleaseAssets()
    {
        scratch.Clear();
        // Files read from the content folder go too: a table read at a start (the messages of every language)
        // is not kept for the whole run once what was wanted of it has been taken.
        foreach (var (path, value) in cache)
            if (value is not null && (engine.Catalog.IsReleasable(path) || path.StartsWith(FileKey, StringComparison.Ordinal))) scratch.Add(path);
        foreach (var path in scratch)
        {
            released[path] = new WeakReference<object>(cache[path]!);
            cache.Remove(path);
        }
        scratch.Clear();
        // Forget the entries whose assets are gone.
        foreach (var (path, weak) in released)
            if (!weak.TryGetTarget(out _)) scratch.Add(path);
        foreach (var path in scratch) released.Remove(path);
        scratch.Clear();
    }

    /// <summary>The content at <paramref name="path"/> if it is a <typeparamref name="T"/>, else null.
    /// A template answers its (never awoken) root object: copy it with Instantiate. A sprite can also be
    /// named "sheet/sprite" inside a sprite sheet, and a sheet's path answers its first sprite.</summary>
    public T? Load<T>(string path) where T : class
    {
        var p = ContentCatalog.Normalize(path ?? "");
        var found = LoadAny(p);
        if (found is T t) return t;
        if (typeof(T) == typeof(Sprite))
        {
            if (found is SpriteSheet sheet) return sheet.Sprites.Count > 0 ? sheet.Sprites[0] as T : null;
            int slash = p.LastIndexOf('/');
            if (slash > 0 && LoadAny(p[..slash]) is SpriteSheet parent)
                return parent.Get(p[(slash + 1)..]) as T;
        }
        if (typeof(T) == typeof(TextAsset) && found is null) return LoadFile(p) as T;
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> at the path: the sprites of a sheet, or the one asset.</summary>
    public T[] LoadAll<T>(string path) where T : class
    {
        var found = LoadAny(ContentCatalog.Normalize(path ?? ""));
        if (found is SpriteSheet sheet && typeof(T) == typeof(Sprite))
            return sheet.Sprites.Cast<T>().ToArray();
        return found is T t ? new[] { t } : Array.Empty<T>();
    }

    /// <summary>True when something is stored at the path.</summary>
    public bool Exists(string path) => LoadAny(ContentCatalog.Normalize(path ?? "")) is not null || LoadFile(ContentCatalog.Normalize(path ?? "")) is not null;

    private object? LoadAny(string path)
    {
        if (cache.TryGetValue(path, out var hit)) return hit;
        if (Revive(path) is { } kept) return kept;
        object? result = null;
        try
        {
            if (engine.Catalog.GetTemplate(path) is { } build)
                result = engine.Scenes.BuildTemplate(build);
            else if (engine.Catalog.GetAsset(path) is { } create)
                result = create();
        }
        catch (Exception e)
        {
            engine.ReportError(e, $"loading content \"{path}\"");
            result = null;
        }
        cache[path] = result;
        return result;
    }

    /// <summary>A let-go entry that something still holds, put back in the cache; null when it is gone.</summary>
    private object? Revive(string key)
    {
        if (!released.Remove(key, out var weak) || !weak.TryGetTarget(out var kept)) return null;
        cache[key] = kept;
        return kept;
    }

    private TextAsset? LoadFile(string path)
    {
        var key = FileKey + path;
        if (cache.TryGetValue(key, out var hit)) return hit as TextAsset;
        if (Revive(key) is TextAsset kept) return kept;
        TextAsset? result = null;
        var root = engine.Catalog.FileRoot;
        if (root is not null && IsSafeRelative(path))
        {
            var rootFull = Path.GetFullPath(root);
            foreach (var ext in fileExtensions)
            {
                var file = Path.GetFullPath(Path.Combine(rootFull, path + ext));
                if (!file.StartsWith(rootFull, StringComparison.Ordinal)) break;
                if (!File.Exists(file)) continue;
                try
                {
                    result = new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
                }
                catch (IOException) { result = null; }
                catch (UnauthorizedAccessException) { result = null; }
                break;
            }
        }
        cache[key] = result;
        return result;
    }

    /// <summary>Content paths come from code and data; none may climb out of the content folder.</summary>
    private static bool IsSafeRelative(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path)) return false;
        foreach (var part in path.Split('/'))
            if (part == ".." || part == "." || part.Length == 0) return false;
        return path.IndexOf('\0') < 0;
    }
}
