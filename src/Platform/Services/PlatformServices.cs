namespace Platform;

/// <summary>
/// The services a phone would offer (analytics, remote configuration, rewarded videos, consent, review, a cloud
/// key-value store, the share sheet, the vibrator, the media volume and mute switch, network reachability,
/// opening a web address). Each sits behind a small interface; on a desktop and in tests they are our own
/// stand-ins, which keep what they are given in the data folder and can be scripted by tests. Services that
/// answer "later" answer on the main thread at a later frame, except where a real platform calls from its own
/// threads (the rewarded video, consent), which do the same here.
/// </summary>
public sealed class PlatformServices
{
    internal PlatformServices(Engine engine)
    {
        Later = new MainThreadLater(engine);
        Network = new NetworkStandIn();
        Analytics = new FileAnalytics(Path.Combine(engine.DataFolder, "analytics", "events.jsonl")) { Later = Later };
        RemoteConfig = new RemoteConfigStandIn(Later, Path.Combine(engine.DataFolder, "remote-config.json"));
        Consent = new ConsentStandIn();
        Review = new ReviewStandIn(Later, Path.Combine(engine.DataFolder, "review.log"));
        Cloud = new CloudStoreStandIn(Later, Path.Combine(engine.DataFolder, "cloud", "keyvalue.json"));
        ShareSheet = new ShareSheetStandIn(Later, Path.Combine(engine.DataFolder, "shares"));
        Vibrator = new VibrationRecorder(engine.Clock);
        DeviceAudio = new DeviceAudioStandIn();
        WebOpener = new WebOpenerStandIn(Path.Combine(engine.DataFolder, "opened-addresses.log"));
        RewardedVideo = new RewardedVideoStandIn(engine, Network);
    }

    /// <summary>Runs work on the main thread at a later frame (how the stand-ins answer "asynchronously").</summary>
    public MainThreadLater Later { get; }

    public IAnalytics Analytics { get; set; }
    public IRemoteConfig RemoteConfig { get; set; }
    public IRewardedVideoService RewardedVideo { get; set; }
    public IConsent Consent { get; set; }
    public IReviewService Review { get; set; }
    public ICloudStore Cloud { get; set; }
    public IShareSheet ShareSheet { get; set; }
    public IVibrator Vibrator { get; set; }
    public IDeviceAudio DeviceAudio { get; set; }
    public INetwork Network { get; set; }
    public IWebOpener WebOpener { get; set; }
}

/// <summary>
/// Work to run on the main thread after a number of frames or of real seconds, at the end of that frame's
/// update pass. Items may be added from any thread.
/// </summary>
public sealed class MainThreadLater
{
    private readonly Engine engine;
    private readonly object gate = new();
    private readonly List<(int frame, double at, Action action)> items = new();
    private readonly List<Action> due = new();

    internal MainThreadLater(Engine engine)
    {
        this.engine = engine;
        engine.AfterUpdate += Run;
    }

    /// <summary>Runs <paramref name="action"/> in a later frame (1 = the next), once <paramref name="seconds"/> of real time have passed too.</summary>
    public void Post(Action action, int frames = 1, double seconds = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) items.Add((engine.Clock.FrameCount + Math.Max(1, frames), engine.Clock.UnscaledTimeExact + seconds, action));
    }

    public int Pending
    {
        get { lock (gate) return items.Count; }
    }

    private void Run()
    {
        int frame = engine.Clock.FrameCount;
        double now = engine.Clock.UnscaledTimeExact + Clock.Tolerance;
        lock (gate)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var it = items[i];
                if (frame < it.frame || now < it.at) continue;
                due.Add(it.action);
                items.RemoveAt(i--);
            }
        }
        foreach (var a in due)
        {
            try { a(); }
            catch (Exception e) { engine.ReportError(e, "a platform service's answer"); }
        }
        due.Clear();
    }
}

public interface INetwork
{
    /// <summary>Whether the internet can be reached (the game only asks yes or no).</summary>
    bool IsReachable { get; }
}

/// <summary>A setting: reachable unless a test or the developer says otherwise.</summary>
public sealed class NetworkStandIn : INetwork
{
    public bool IsReachable { get; set; } = true;
}

public interface IDeviceAudio
{
    /// <summary>The device's media (music stream) volume, 0…1; 0 on a silenced phone.</summary>
    float MusicVolume { get; }

    /// <summary>The ring/mute switch of phones that have one.</summary>
    bool IsMuteSwitchOn { get; }
}

/// <summary>On a desktop the M key plays the silenced phone: it toggles the media volume between 0 and its
/// level, and the mute switch with it.</summary>
public sealed class DeviceAudioStandIn : IDeviceAudio
{
    private float level = 1f;

    public float MusicVolume { get; private set; } = 1f;
    public bool IsMuteSwitchOn { get; private set; }

    /// <summary>Raised with the new media volume whenever it changes (the window backend turns the sound down with it).</summary>
    public event Action<float>? Changed;

    public void SetMusicVolume(float volume)
    {
        MusicVolume = Maths.Clamp01(volume);
        if (MusicVolume > 0f) level = MusicVolume;
        IsMuteSwitchOn = MusicVolume <= 0f;
        Changed?.Invoke(MusicVolume);
    }

    public void ToggleMute() => SetMusicVolume(MusicVolume > 0f ? 0f : level);
}
