using System.Globalization;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Starts the analytics and remote-configuration services, says when they are ready, installs the
/// configuration defaults, runs the one fetch of remote values and answers integer reads.
/// </summary>
public sealed class FirebaseManager : SingletonComponent<FirebaseManager>
{
    /// <summary>The services, kept once their availability check has passed.</summary>
    public PlatformServices? app;

    /// <summary>The services passed their availability check.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Defaults are being installed or the fetch is running.</summary>
    public bool IsFetchingRemoteData { get; private set; }

    protected override void Init()
    {
        base.Init();
        var services = SceneObject.Engine.Services;
        services.Analytics.CheckAvailability(available =>
        {
            if (!available || this == null) return;
            app = services;
            IsReady = true;
            services.Analytics.CollectionEnabled = true;
        });
    }

    private IRemoteConfig RemoteConfig => (app ?? SceneObject.Engine.Services).RemoteConfig;

    /// <summary>Installs <paramref name="defaults"/> as the service's defaults, then fetches.</summary>
    public void InitRemoteConfig(IReadOnlyDictionary<string, object> defaults)
    {
        IsFetchingRemoteData = true;
        RemoteConfig.SetDefaults(defaults, () =>
        {
            if (this != null) FetchRemoteConfig();
        });
    }

    /// <summary>One fetch-and-activate; the flag clears when it ends, whether or not it worked.</summary>
    public void FetchRemoteConfig()
    {
        IsFetchingRemoteData = true;
        RemoteConfig.FetchAndActivate(_ =>
        {
            if (this != null) IsFetchingRemoteData = false;
        });
    }

    /// <summary>The key's current value as a whole decimal number, or <paramref name="defaultValue"/> when its text is not one.</summary>
    public int GetInt(string key, int defaultValue)
        => int.TryParse(RemoteConfig.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;
}
