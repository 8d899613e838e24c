using System.Collections.Concurrent;

namespace Platform.TextEngine;

/// <summary>
/// Font files of the machine. Folders are searched in this order: <see cref="ExtraFolders"/> (and the
/// folders in the environment variable VEXMOOR_FONT_DIR, separated by the path separator), the folders
/// named in fontconfig's configuration, then the usual system and user font folders. Files are found by
/// file name, faces are read once per process and shared.
/// </summary>
public static class SystemFonts
{
    private static readonly object gate = new();
    private static readonly List<string> extra = new();
    private static Dictionary<string, string>? index;
    private static readonly ConcurrentDictionary<(string, int), FontFace?> faces = new();

    public const string EnvironmentVariable = "VEXMOOR_FONT_DIR";

    /// <summary>Adds a folder to search before the system's (the setting that points elsewhere).</summary>
    public static void AddFolder(string folder)
    {
        lock (gate)
        {
            if (!extra.Contains(folder)) extra.Insert(0, folder);
            index = null;
            // Faces that were not found before may be found now.
            foreach (var key in faces.Where(p => p.Value is null).Select(p => p.Key).ToList()) faces.TryRemove(key, out _);
        }
    }

    public static IReadOnlyList<string> ExtraFolders
    {
        get { lock (gate) return extra.ToArray(); }
    }

    /// <summary>The folders searched, in order.</summary>
    public static List<string> SearchFolders()
    {
        var list = new List<string>();
        lock (gate) list.AddRange(extra);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(env)) list.AddRange(env.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries));
        list.AddRange(FontconfigFolders("/etc/fonts/fonts.conf", 0));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) && !string.IsNullOrEmpty(home)) dataHome = Path.Combine(home, ".local", "share");
        if (!string.IsNullOrEmpty(dataHome)) list.Add(Path.Combine(dataHome, "fonts"));
        if (!string.IsNullOrEmpty(home)) list.Add(Path.Combine(home, ".fonts"));
        list.Add("/usr/share/fonts");
        list.Add("/usr/local/share/fonts");
        if (OperatingSystem.IsWindows()) list.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
        if (OperatingSystem.IsMacOS()) { list.Add("/System/Library/Fonts"); list.Add("/Library/Fonts"); }
        return list.Distinct().ToList();
    }

    /// <summary>The &lt;dir&gt; entries of a fontconfig file and the files it includes (one level of conf.d).</summary>
    private static IEnumerable<string> FontconfigFolders(string file, int depth)
    {
        var found = new List<string>();
        if (depth > 2 || !File.Exists(file)) return found;
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        foreach (var dir in ElementTexts(text, "dir"))
        {
            var path = dir;
            if (path.StartsWith('~')) path = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + path[1..];
            if (path.Length > 0 && Path.IsPathRooted(path)) found.Add(path);
        }
        foreach (var inc in ElementTexts(text, "include"))
        {
            var path = inc;
            if (path.Length == 0) continue;
            if (!Path.IsPathRooted(path)) path = Path.Combine(Path.GetDirectoryName(file)!, path);
            try
            {
                if (Directory.Exists(path))
                    foreach (var f in Directory.GetFiles(path, "*.conf").Order()) found.AddRange(FontconfigFolders(f, depth + 1));
                else found.AddRange(FontconfigFolders(path, depth + 1));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return found;
    }

    /// <summary>The text of every &lt;<paramref name="tag"/>&gt; element of a configuration file, comments left
    /// out and the five standard entities decoded. Only plain text inside the element is taken: the file is read
    /// as data (no DTDs, no entities of its own), which is all fontconfig's folder lists need.</summary>
    internal static List<string> ElementTexts(string xml, string tag)
    {
        var result = new List<string>();
        int i = 0;
        while (i < xml.Length)
        {
            int lt = xml.IndexOf('<', i);
            if (lt < 0) break;
            if (string.CompareOrdinal(xml, lt, "<!--", 0, 4) == 0)
            {
                int endComment = xml.IndexOf("-->", lt + 4, StringComparison.Ordinal);
                if (endComment < 0) break;
                i = endComment + 3;
                continue;
            }
            int nameEnd = lt + 1 + tag.Length;
            bool opens = nameEnd < xml.Length && string.CompareOrdinal(xml, lt + 1, tag, 0, tag.Length) == 0
                && (xml[nameEnd] == '>' || char.IsWhiteSpace(xml[nameEnd]));
            int gt = xml.IndexOf('>', lt);
            if (gt < 0) break;
            if (!opens || xml[gt - 1] == '/')
            {
                i = gt + 1;
                continue;
            }
            int close = xml.IndexOf("</" + tag, gt + 1, StringComparison.Ordinal);
            if (close < 0) break;
            var inner = xml.Substring(gt + 1, close - gt - 1);
            if (inner.IndexOf('<') < 0) result.Add(Decode(inner.Trim()));
            i = close + 2 + tag.Length;
        }
        return result;
    }

    private static string Decode(string s) => s.IndexOf('&') < 0 ? s
        : s.Replace("&lt;", "<").Replace("&gt;", ">").Replace("&quot;", "\"").Replace("&apos;", "'").Replace("&amp;", "&");

    /// <summary>The full path of a font file by its name, or null.</summary>
    public static string? Find(string fileName)
    {
        if (Path.IsPathRooted(fileName)) return File.Exists(fileName) ? fileName : null;
        Dictionary<string, string> map;
        lock (gate) map = index ??= BuildIndex();
        return map.TryGetValue(fileName, out var p) ? p : null;
    }

    private static Dictionary<string, string> BuildIndex()
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in SearchFolders())
        {
            if (!Directory.Exists(folder)) continue;
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (var f in files)
            {
                var ext = Path.GetExtension(f).ToLowerInvariant();
                if (ext is not (".ttf" or ".otf" or ".ttc")) continue;
                map.TryAdd(Path.GetFileName(f), f);
            }
        }
        return map;
    }

    /// <summary>A face of a font file found by name ("wqy-microhei.ttc" with face 0), or null when there is none.
    /// The file is read when the face is first used (see <see cref="TrueTypeFace.Open"/>).</summary>
    public static FontFace? LoadFace(string fileName, int faceIndex = 0) => faces.GetOrAdd((fileName, faceIndex), static key =>
    {
        var path = Find(key.Item1);
        if (path is null || !TrueTypeFace.HasFace(path, key.Item2)) return null;
        return TrueTypeFace.Open(path, Path.GetFileNameWithoutExtension(key.Item1) + (key.Item2 > 0 ? "#" + key.Item2 : ""), key.Item2);
    });

    /// <summary>Reads a face by its file name, with the face index of a collection after '#': "file.ttf", "file.ttc#2".</summary>
    public static FontFace? LoadFaceFile(string faceFile)
    {
        int hash = faceFile.LastIndexOf('#');
        if (hash > 0 && int.TryParse(faceFile[(hash + 1)..], out var i)) return LoadFace(faceFile[..hash], i);
        return LoadFace(faceFile);
    }
}
