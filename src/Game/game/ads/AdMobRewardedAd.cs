using Platform;

namespace Morvane;

/// <summary>
/// One rewarded-video slot: loads a video, shows it, and loads the next when it ends. Loads are not retried
/// on a timer; the next show attempt, <see cref="EnsureLoaded"/> or return from the background tries again.
/// </summary>
public sealed class AdMobRewardedAd
{
    private IRewardedVideo? rewardedAd;
    private readonly AdMobManager manager;
    private readonly string adUnitId;
    private Action? closedCallback;
    private bool isLoading;
    private readonly MainThreadQueue queue;

    public AdMobRewardedAd(string adUnitId, AdMobManager manager)
    {
        this.adUnitId = adUnitId;
        this.manager = manager;
        queue = manager.Queue;
        CreateAndLoadRewardedAd();
    }

    public bool IsLoading => isLoading;

    /// <summary>A video is loaded and can still be shown.</summary>
    public bool IsLoaded => rewardedAd != null && rewardedAd.CanShow();

    public void CreateAndLoadRewardedAd()
    {
        if (isLoading || IsLoaded || !manager.IsNetworkReachable) return;
        isLoading = true;
        DestroyRewardedAd();
        manager.Service.Load(adUnitId, (video, error) => queue.Enqueue(() => OnLoaded(video, error)));
    }

    private void OnLoaded(IRewardedVideo? video, string? error)
    {
        isLoading = false;
        if (error != null || video == null) return;
        if (manager == null)
        {
            // The run is ending; nobody will show it.
            video.Destroy();
            return;
        }
        // A late event of a video the slot has already let go must not end the next one.
        video.Closed += () => queue.Enqueue(() =>
        {
            if (ReferenceEquals(rewardedAd, video)) OnAdClosed();
        });
        video.FailedToOpen += e => queue.Enqueue(() =>
        {
            if (ReferenceEquals(rewardedAd, video)) OnAdFailedToOpen(e);
        });
        rewardedAd = video;
    }

    public void EnsureLoaded()
    {
        if (!IsLoaded) CreateAndLoadRewardedAd();
    }

    public void DestroyRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
    }

    /// <summary>Puts the video on screen; true when it went. The reward callback runs at most once for this
    /// show, the closed callback once when the video ends; they may come in either order.</summary>
    public bool Show(Action? rewardCallback, Action? closedCallback)
    {
        if (manager.IsAdShowing || !manager.IsNetworkReachable) return false;
        if (rewardedAd == null || !rewardedAd.CanShow())
        {
            EnsureLoaded();
            return false;
        }
        this.closedCallback = closedCallback;
        manager.IsAdShowing = true;
        manager.PauseGameAudioForAd();
        bool paid = false;
        rewardedAd.Show(() => queue.Enqueue(() =>
        {
            // Only ever touched on the main thread, so a second report of the same reward pays nothing.
            if (paid) return;
            paid = true;
            rewardCallback?.Invoke();
        }));
        return true;
    }

    public void OnAdClosed() => EndOfVideo();

    /// <summary>A video that could not open ends like a closed one, without a reward.</summary>
    public void OnAdFailedToOpen(string error) => EndOfVideo();

    private void EndOfVideo()
    {
        if (manager == null) return;
        manager.IsAdShowing = false;
        manager.RestoreGameAudioAfterAd();
        var cb = closedCallback;
        closedCallback = null;
        try
        {
            cb?.Invoke();
        }
        finally
        {
            DestroyRewardedAd();
            CreateAndLoadRewardedAd();
        }
    }
}
