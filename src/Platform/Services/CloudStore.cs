using System.Text.Json;

namespace Platform;

public interface ICloudStore
{
    bool IsAvailable { get; }

    /// <summary>Exchanges the local copy with the cloud; <paramref name="onDone"/> runs on a later frame with whether it worked.</summary>
    void Synchronize(Action<bool> onDone);

    bool HasKey(string key);

    /// <summary>The string under a key, or null.</summary>
    string? GetString(string key);

    void SetString(string key, string value);
}

/// <summary>
/// The cloud key-value store on the desktop: a JSON object in a cloud folder of the data folder. Values set are
/// kept locally and written out by <see cref="Synchronize"/>, which also reads in what the file holds, and
/// completes on the next frame.
/// </summary>
public sealed class CloudStoreStandIn : ICloudStore
{
    private readonly MainThreadLater later;
    private Dictionary<string, string>? values;
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);

    public CloudStoreStandIn(MainThreadLater later, string path)
    {
        this.later = later;
        FilePath = path;
    }

    public string FilePath { get; }

    public bool IsAvailable { get; set; } = true;

    public void Synchronize(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        later.Post(() =>
        {
            if (!IsAvailable) { onDone(false); return; }
            bool ok = true;
            try
            {
                var onDisk = Read();
                var local = Values;
                foreach (var k in changed) if (local.TryGetValue(k, out var v)) onDisk[k] = v;
                Write(onDisk);
                values = onDisk;
                changed.Clear();
            }
            catch (IOException) { ok = false; }
            catch (UnauthorizedAccessException) { ok = false; }
            onDone(ok);
        });
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? GetString(string key) => Values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value ?? "";
        changed.Add(key);
    }

    private Dictionary<string, string> Values => values ??= SafeRead();

    private Dictionary<string, string> SafeRead()
    {
        try { return Read(); }
        catch (IOException) { return new(StringComparer.Ordinal); }
    }

    private Dictionary<string, string> Read()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(FilePath)) return result;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return result;
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) result[p.Name] = p.Value.GetString()!;
        }
        catch (JsonException)
        {
            // A damaged cloud file reads as empty; the next synchronise writes a sound one.
        }
        return result;
    }

    private void Write(Dictionary<string, string> data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var tmp = FilePath + ".tmp";
        File.WriteAllText(tmp, JsonSerializer.Serialize(data));
        File.Move(tmp, FilePath, true);
    }
}
