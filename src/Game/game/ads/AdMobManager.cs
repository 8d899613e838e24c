using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Starts the advertising service and owns the one rewarded-video slot, the coin video. The service answers
/// on its own threads; every answer is queued on the main-thread dispatcher, so the fields here and in the
/// slot are only touched on the main thread.
/// </summary>
public sealed class AdMobManager : SingletonComponent<AdMobManager>
{
    /// <summary>The service's unit id of the coin video.</summary>
    public string bonusLevelRewardUnitId = "vexmoor-coin-video";

    public AdMobRewardedAd? bonusLevelReward;
    public bool isReady;
    public bool isInitialized;
    public bool isAudioMutedForAd;
    public float previousAudioListenerVolume;

    /// <summary>A video is on screen.</summary>
    public bool IsAdShowing { get; internal set; }

    internal IRewardedVideoService Service => SceneObject.Engine.Services.RewardedVideo;

    internal bool IsNetworkReachable => SceneObject.Engine.Services.Network.IsReachable;

    /// <summary>This engine's main-thread queue, taken on the main thread and handed to service callbacks.</summary>
    internal MainThreadQueue Queue => MainThreadDispatcher.QueueOf(SceneObject.Engine);

    /// <summary>Asks the service to start, once per run; the slot is made when it says it has.</summary>
    public void InitAdMobManager()
    {
        if (isInitialized) return;
        isInitialized = true;
        var queue = Queue;
        Service.Initialize(() => queue.Enqueue(() =>
        {
            if (this != null) StartAd();
        }));
    }

    public void StartAd()
    {
        bonusLevelReward = new AdMobRewardedAd(bonusLevelRewardUnitId, this);
        isReady = true;
    }

    /// <summary>Shows the coin video; false when the service was never started, no video is ready, one is
    /// already showing, or the network is unreachable.</summary>
    public bool ShowBonusLevelReward(Action? rewardCallback, Action? closedCallback)
        => isReady && bonusLevelReward != null && bonusLevelReward.Show(rewardCallback, closedCallback);

    // Back from the background: a slot whose last load failed tries again.
    protected override void OnApplicationPause(bool pause)
    {
        if (pause || !isReady || IsAdShowing || !IsNetworkReachable) return;
        ReloadUnavailableAds();
    }

    public void ReloadUnavailableAds()
    {
        if (!isReady || !IsNetworkReachable) return;
        bonusLevelReward?.EnsureLoaded();
    }

    public void PauseGameAudioForAd()
    {
        if (isAudioMutedForAd) return;
        previousAudioListenerVolume = AudioListener.Volume;
        AudioListener.Volume = 0f;
        isAudioMutedForAd = true;
    }

    public void RestoreGameAudioAfterAd()
    {
        if (!isAudioMutedForAd) return;
        AudioListener.Volume = previousAudioListenerVolume;
        isAudioMutedForAd = false;
    }
}
