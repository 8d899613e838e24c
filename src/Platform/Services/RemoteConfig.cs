using System.Globalization;
using System.Text.Json;

namespace Platform;

public interface IRemoteConfig
{
    /// <summary>Installs the game's default values; <paramref name="onDone"/> runs later on the main thread.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onDone);

    /// <summary>Fetches and activates remote values; <paramref name="onDone"/> runs later on the main thread with whether it worked.</summary>
    void FetchAndActivate(Action<bool> onDone);

    /// <summary>The value of a key as text: the fetched value once activated, else the default, else "".</summary>
    string GetString(string key);
}

/// <summary>
/// Remote configuration on the desktop: the defaults the game installs, overridden after a fetch by an optional
/// JSON object in the data folder (keys to strings, numbers or booleans). The fetch completes after
/// <see cref="FetchDelaySeconds"/> of real time; with <see cref="FailFetch"/> (or an unreadable file) it fails
/// and the defaults stay in force.
/// </summary>
public sealed class RemoteConfigStandIn : IRemoteConfig
{
    private readonly MainThreadLater later;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? active;

    public RemoteConfigStandIn(MainThreadLater later, string overridesPath)
    {
        this.later = later;
        OverridesPath = overridesPath;
    }

    public string OverridesPath { get; }
    public float FetchDelaySeconds { get; set; } = 0.5f;
    public bool FailFetch { get; set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (k, v) in values) defaults[k] = Text(v);
        later.Post(onDone);
    }

    public void FetchAndActivate(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        later.Post(() =>
        {
            Dictionary<string, string>? values = null;
            bool ok = !FailFetch && TryReadOverrides(out values);
            if (ok) active = values;
            onDone(ok);
        }, 1, FetchDelaySeconds);
    }

    public string GetString(string key)
    {
        if (active is not null && active.TryGetValue(key, out var v)) return v;
        return defaults.TryGetValue(key, out var d) ? d : "";
    }

    private bool TryReadOverrides(out Dictionary<string, string> values)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(OverridesPath)) return true;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(OverridesPath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => p.Value.GetRawText(),
                };
            }
            return true;
        }
        catch (JsonException) { return false; }
        catch (IOException) { return false; }
    }

    private static string Text(object? v) => v switch
    {
        null => "",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };
}
