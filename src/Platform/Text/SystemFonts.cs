using System.Collections.Concurrent;
using System.Xml;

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
        try
        {
            // Configuration files are data: no DTD processing, no external entities.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(file, settings);
            var doc = new XmlDocument { XmlResolver = null };
            doc.Load(reader);
            foreach (XmlNode dir in doc.SelectNodes("//dir")!)
            {
                var path = dir.InnerText.Trim();
                if (path.StartsWith('~')) path = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + path[1..];
                if (path.Length > 0 && Path.IsPathRooted(path)) found.Add(path);
            }
            foreach (XmlNode inc in doc.SelectNodes("//include")!)
            {
                var path = inc.InnerText.Trim();
                if (!Path.IsPathRooted(path)) path = Path.Combine(Path.GetDirectoryName(file)!, path);
                if (Directory.Exists(path))
                    foreach (var f in Directory.GetFiles(path, "*.conf").Order()) found.AddRange(FontconfigFolders(f, depth + 1));
                else found.AddRange(FontconfigFolders(path, depth + 1));
            }
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException or System.Xml.XPath.XPathException) { }
        return found;
    }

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
