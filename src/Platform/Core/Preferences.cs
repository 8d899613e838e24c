using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>
/// Small typed values (int, float, string) kept by key in one JSON file. The file lives in a subfolder of
/// the data folder so that wiping the save files (the files directly inside it) never takes it along.
/// Changes are kept in memory until <see cref="Save"/> (also run when the engine shuts down); the file is
/// written to a temporary file and moved into place. A missing or unreadable file reads as empty; one that is
/// not a JSON object is moved aside to "preferences.json.bad" (or "…bad-2" and on, never over an earlier one)
/// first, so the next save does not write over it. A save that fails is told once and never thrown: the values
/// stay in memory, and the next save tries again.
/// </summary>
public sealed class Preferences
{
    public const string FolderName = "prefs";
    public const string FileName = "preferences.json";
    public const string BadSuffix = FileKeeping.BadSuffix;

    private enum Kind { Int, Float, String }

    private readonly Dictionary<string, (Kind kind, object value)> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly bool readOnly;
    private readonly Action<string> report;
    private bool dirty;
    private bool reportedWriteFailure;

    // A damaged file that could not be moved aside when read: it goes aside before a save takes its place.
    private bool damagedInPlace;

    /// <param name="readOnly">Never write or move the file (a tool looking at a player's folder).</param>
    /// <param name="report">Where a damaged file and a failed write are told; the standard error unless given.</param>
    public Preferences(string path, bool readOnly = false, Action<string>? report = null)
    {
        this.path = path;
        this.readOnly = readOnly;
        this.report = report ?? (m => Console.Error.WriteLine("preferences: " + m));
        Load();
    }

    /// <summary>The file the preferences are kept in.</summary>
    public string FilePath => path;

    /// <summary>The first save of this run that failed (null while none has); the game tells the player once.</summary>
    public WriteFailure? FirstWriteFailure { get; private set; }

    /// <summary>Whether the file read when the preferences were made was damaged (its settings then start over); the
    /// game tells the player once.</summary>
    public bool WasDamaged { get; private set; }

    /// <summary>Where the damaged file was moved aside to; null when it could not be moved (or none was damaged).</summary>
    public string? DamagedFileKeptAs { get; private set; }

    /// <summary>Whether changes wait for a save that has not succeeded yet.</summary>
    public bool HasUnsavedChanges => dirty && !readOnly;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The int stored under the key, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.kind == Kind.Int ? (int)v.value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => values.TryGetValue(key, out var v) && v.kind == Kind.Float ? (float)v.value : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) && v.kind == Kind.String ? (string)v.value : defaultValue;

    public void SetInt(string key, int value) => Set(key, Kind.Int, value);
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value);
    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    private void Set(string key, Kind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = (kind, value);
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the values if anything changed since the last save. False when the file could not be
    /// written (told once per run); the values stay in memory and the next save tries again.</summary>
    public bool Save()
    {
        if (!dirty || readOnly) return true;
        var root = new JsonObject();
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, (kind, value)) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (kind)
            {
                case Kind.Int: ints[key] = (int)value; break;
                case Kind.Float: floats[key] = (float)value; break;
                default: strings[key] = (string)value; break;
            }
        }
        root["int"] = ints;
        root["float"] = floats;
        root["string"] = strings;
        var folder = Path.GetDirectoryName(path)!;
        string? tmp = null;
        try
        {
            Directory.CreateDirectory(folder);
            if (damagedInPlace && File.Exists(path))
            {
                FileKeeping.SetAside(path);
                damagedInPlace = false;
            }
            using (var stream = FileKeeping.CreateTemp(path, out var created))
            {
                tmp = created;
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                root.WriteTo(writer);
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(tmp, path, true);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (tmp != null)
                try { File.Delete(tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            var failure = WriteFailure.From(e, folder, path);
            FirstWriteFailure ??= failure;
            if (!reportedWriteFailure)
            {
                reportedWriteFailure = true;
                report($"could not write {Path.GetFileName(path)} in {folder}: {e.Message}; the settings are kept until the game closes");
            }
            return false;
        }
    }

    private void Load()
    {
        values.Clear();
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not be opened (locked, no rights): not damaged, so left where it is.
            report($"could not read {Path.GetFileName(path)}: {e.Message}; defaults used");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) throw new JsonException("not a JSON object");
            // Values of another type than their section are passed over, the rest is kept.
            if (root["int"] is JsonObject ints)
                foreach (var (k, v) in ints)
                    if (v is JsonValue jv && jv.TryGetValue(out int i)) values[k] = (Kind.Int, i);
            if (root["float"] is JsonObject floats)
                foreach (var (k, v) in floats)
                    if (v is JsonValue jv && jv.TryGetValue(out double d)) values[k] = (Kind.Float, (float)d);
            if (root["string"] is JsonObject strings)
                foreach (var (k, v) in strings)
                    if (v is JsonValue jv && jv.TryGetValue(out string? s)) values[k] = (Kind.String, s ?? "");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    /// <summary>A damaged file must not stop the game, nor be lost: it goes aside and the game starts from defaults.</summary>
    private void SetAside(string why)
    {
        var name = Path.GetFileName(path);
        WasDamaged = true;
        if (readOnly)
        {
            report($"{name} could not be read ({why}); defaults used");
            return;
        }
        try
        {
            var bad = FileKeeping.SetAside(path);
            DamagedFileKeptAs = bad;
            report($"{name} could not be read ({why}); kept as {Path.GetFileName(bad)}, defaults used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damagedInPlace = true;
            report($"{name} could not be read ({why}) nor moved aside ({e.Message}); defaults used");
        }
    }

    public override string ToString() => string.Join(", ", values.Select(p => $"{p.Key}={Convert.ToString(p.Value.value, CultureInfo.InvariantCulture)}"));
}

/// <summary>The current engine's preferences.</summary>
public static class Prefs
{
    public static bool HasKey(string key) => Engine.Current.Prefs.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Engine.Current.Prefs.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Engine.Current.Prefs.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Engine.Current.Prefs.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Engine.Current.Prefs.SetInt(key, value);
    public static void SetFloat(string key, float value) => Engine.Current.Prefs.SetFloat(key, value);
    public static void SetString(string key, string value) => Engine.Current.Prefs.SetString(key, value);
    public static void DeleteKey(string key) => Engine.Current.Prefs.DeleteKey(key);
    public static void DeleteAll() => Engine.Current.Prefs.DeleteAll();
    /// <summary>Writes the preferences; false when they could not be written (they stay in memory).</summary>
    public static bool Save() => Engine.Current.Prefs.Save();
}
