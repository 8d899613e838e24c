using Game.Tests.Framework;
using Morvane;
using Platform;

namespace Game.Tests.Popups;

/// <summary>A rewarded-video service the test drives: every answer comes from a worker thread when the test says.</summary>
internal sealed class ScriptedVideoService : IRewardedVideoService
{
    public bool FailLoads;
    public int Initializations, Loads;
    public readonly List<ScriptedVideo> Videos = new();

    public void Initialize(Action onComplete)
    {
        Initializations++;
        OnWorker(onComplete);
    }

    public void Load(string unitId, Action<IRewardedVideo?, string?> onLoaded)
    {
        Loads++;
        // The flag is read at each load, so a test may flip it between loads. A failed load still
        // counts in Loads but adds nothing to Videos.
        if (FailLoads)
        {
            OnWorker(() => onLoaded(null, "no fill"));
            return;
        }
        var v = new ScriptedVideo();
        // Listed before the answer goes out, so LastVideo can find the video as soon as the game
        // hears of it.
        lock (Videos) Videos.Add(v);
        OnWorker(() => onLoaded(v, null));
    }

    /// <summary>
    /// Joining makes the order of answers repeatable while the callback still sees a foreign
    /// thread. A callback that waited for the calling thread would hang here.
    /// </summary>
    public static void OnWorker(Action a)
    {
        var t = new Thread(() => a());
        t.Start();
        t.Join();
    }
}

internal sealed class ScriptedVideo : IRewardedVideo
{
    private Action? onReward;
    public bool Shown, Destroyed;

    public event Action? Closed;
    public event Action<string>? FailedToOpen;

    public bool CanShow() => !Shown && !Destroyed;

    public void Show(Action onReward)
    {
        Shown = true;
        this.onReward = onReward;
    }

    public void Destroy() => Destroyed = true;

    /// <summary>
    /// May be raised repeatedly and after Close, which is how tests send duplicate and late
    /// rewards; before Show there is no callback and nothing happens.
    /// </summary>
    public void Reward() => ScriptedVideoService.OnWorker(() => onReward?.Invoke());
    public void Close() => ScriptedVideoService.OnWorker(() => Closed?.Invoke());
    public void FailToOpen() => ScriptedVideoService.OnWorker(() => FailedToOpen?.Invoke("failed"));
}

/// <summary>A game with the dispatcher, the advertising manager and the consent flow, over the given services.</summary>
internal sealed class AdsGame : IDisposable
{
    public FrameworkHost F { get; }
    public AdMobManager Ads = null!;
    public CMPManager Cmp = null!;
    public ScriptedVideoService? Scripted;

    public AdsGame(bool scripted = true, Action<Platform.Engine>? services = null)
    {
        F = new FrameworkHost(_ =>
        {
            var m = new SceneObject("Managers");
            m.AddComponent<MainThreadDispatcher>();
            Ads = m.AddComponent<AdMobManager>();
            Cmp = m.AddComponent<CMPManager>();
        }, beforeLoad: e =>
        {
            if (scripted) e.Services.RewardedVideo = Scripted = new ScriptedVideoService();
            // Runs after the scripted service is set, so a caller's services win.
            services?.Invoke(e);
        });
        F.Frames();
    }

    /// <summary>
    /// The cast throws while the scripted service is installed; use it only with scripted set to
    /// false.
    /// </summary>
    public RewardedVideoStandIn StandIn => (RewardedVideoStandIn)F.Host.Engine.Services.RewardedVideo;
    public ConsentStandIn Consent => (ConsentStandIn)F.Host.Engine.Services.Consent;
    public NetworkStandIn Network => (NetworkStandIn)F.Host.Engine.Services.Network;
    public ScriptedVideo LastVideo => Scripted!.Videos[^1];

    /// <summary>Runs frames until the condition holds, giving the service's threads real time to answer.</summary>
    public void Settle(Func<bool> condition, string what)
    {
        // The limit is wall-clock time, not a frame count, because the answering threads run in
        // real time. A condition that already holds runs no frame.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!F.With(condition))
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("waited in vain for " + what);
            F.Frames();
            Thread.Sleep(1);
        }
    }

    /// <summary>Starts the service and waits for the slot to hold a loaded video.</summary>
    public void Start()
    {
        F.With(() => Ads.InitAdMobManager());
        Settle(() => Ads.bonusLevelReward is { IsLoaded: true }, "a loaded video");
    }

    public void Dispose() => F.Dispose();
}
