using System.Text.Json;

namespace Platform;

public interface ICloudStore
{
    bool IsAvailable { get; }

    /// <summary>Exchanges the local copy with the cloud; <paramref name="onDone"/> runs on a later frame with whether it worked.</summary>
    void Synchronize(Action<bool> onDone);

    /// <summary>The cloud's copy could not be read at the last look: nothing is written over it, and a synchronise fails.</summary>
    bool IsDamaged { get; }

    bool HasKey(string key);

    /// <summary>The string under a key, or null.</summary>
    string? GetString(string key);

    void SetString(string key, string value);
}

/// <summary>
/// The cloud key-value store on the desktop: a JSON object of texts in a cloud folder of the data folder. Values set
/// are kept locally and written out by <see cref="Synchronize"/>, which also reads in what the file holds, and
/// completes on the next frame. A file that is not such an object is damaged: it is left byte for byte, reads as
/// holding nothing, and every synchronise fails until it can be read again.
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

    public bool IsDamaged { get; private set; }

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
                if (onDisk == null)
                {
                    // Never written over: what it holds may still be the player's only copy.
                    onDone(false);
                    return;
                }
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
        try { return Read() ?? new(StringComparer.Ordinal); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new(StringComparer.Ordinal); }
    }

    /// <summary>What the file holds (empty when there is none); null when it is damaged (then <see cref="IsDamaged"/>).</summary>
    private Dictionary<string, string>? Read()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(FilePath))
        {
            IsDamaged = false;
            return result;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Damaged();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // A value of another kind would be lost by the next write: the file is not ours to rewrite.
                if (p.Value.ValueKind != JsonValueKind.String) return Damaged();
                result[p.Name] = p.Value.GetString()!;
            }
        }
        catch (JsonException)
        {
            return Damaged();
        }
        IsDamaged = false;
        return result;
    }

    private Dictionary<string, string>? Damaged()
    {
        IsDamaged = true;
        return null;
    }

    private void Write(Dictionary<string, string> data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        string? tmp = null;
        try
        {
            using (var stream = FileKeeping.CreateTemp(FilePath, out var created))
            {
                tmp = created;
                using var writer = new StreamWriter(stream);
                writer.Write(JsonSerializer.Serialize(data, PlatformJsonContext.Default.DictionaryStringString));
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(tmp, FilePath, true);
        }
        catch when (tmp != null)
        {
            try { File.Delete(tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
