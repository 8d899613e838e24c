using Platform;

namespace Kestrune.Engine;

/// <summary>
/// Loads content by path and remembers what it loaded, also when nothing was found, so each path is read at
/// most once per run. The table belongs to the running game (one per engine) and is never emptied. A path
/// serves one kind of object: do not load the same path as a single sprite and as a sheet.
/// </summary>
public static class ResourceManager
{
    private static readonly EngineLocal<Dictionary<string, object?>> tables = new(() => new Dictionary<string, object?>(StringComparer.Ordinal));

    private static Dictionary<string, object?> Table => tables.Value;

    private static T? Cached<T>(string path, Func<T?> load) where T : class
    {
        var table = Table;
        if (!table.TryGetValue(path, out var hit))
        {
            hit = load();
            table[path] = hit;
        }
        return hit as T;
    }

    private static Content Content => Platform.Engine.Current.Content;

    /// <summary>True when the path has an entry (found or not).</summary>
    public static bool IsCached(string path) => Table.ContainsKey(path);

    public static Sprite? LoadSprite(string path) => Cached(path, () => Content.Load<Sprite>(path));

    /// <summary>The sprite named exactly <paramref name="spriteName"/> in the sheet at <paramref name="path"/>; the whole sheet is cached.</summary>
    public static Sprite? LoadSprite(string path, string spriteName)
    {
        var sheet = Cached(path, () => Content.LoadAll<Sprite>(path));
        if (sheet is null) return null;
        foreach (var s in sheet)
            if (s.Name == spriteName) return s;
        return null;
    }

    public static Texture2D? LoadTexture(string path) => Cached(path, () => Content.Load<Texture2D>(path));

    /// <summary>A new copy of the template at <paramref name="path"/> at the scene root; null when there is none.
    /// With <paramref name="useCache"/> the template stays in the table; without, it is looked up afresh.</summary>
    public static SceneObject? LoadAndInstantiate(string path, bool useCache)
    {
        var template = useCache ? Cached(path, () => Content.Load<SceneObject>(path)) : Content.Load<SceneObject>(path);
        return template == null ? null : EngineObject.Instantiate(template);
    }

    /// <summary>The text of the text asset at <paramref name="path"/>, not kept in the table; the empty text when there is none.</summary>
    public static string LoadTextAsset(string path) => Content.Load<TextAsset>(path)?.Text ?? "";
}
