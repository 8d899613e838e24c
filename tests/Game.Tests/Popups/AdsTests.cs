/*
 * Checks how AdMobManager and CMPManager turn answers from other threads into game state. A test
 * asks a manager for something inside F.With, the service answers off the main thread, and the
 * effect shows only after F.Frames or Settle has run the queued work. Between them the tests pin
 * down when a show is refused, that reward and close callbacks run at most once, that the volume
 * returns, when a slot loads again, and when consent lets ads start. Each test has its own
 * AdsGame, so no state carries over.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Popups;

public class AdsTests
{
    [Fact]
    public void The_service_starts_once_and_its_answers_reach_the_game_only_at_the_next_frame()
    {
        using var g = new AdsGame();
        g.F.With(() =>
        {
            g.Ads.InitAdMobManager();
            // The service has already answered by this second call, but isReady is still false
            // because no frame has run, so isReady alone could not prevent a second start.
            g.Ads.InitAdMobManager();
        });
        Assert.Equal(1, g.Scripted!.Initializations);
        // The worker has answered, but nothing changes before the main thread drains its queue.
        Assert.False(g.F.With(() => g.Ads.isReady));
        // Draining the queue sets isReady and starts the first load; that load's answer is queued
        // in turn and is looked for after the next frames.
        g.F.Frames();
        Assert.True(g.F.With(() => g.Ads.isReady));
        Assert.Equal(1, g.Scripted.Loads);
        g.F.Frames();
        Assert.True(g.F.With(() => g.Ads.bonusLevelReward!.IsLoaded));
    }

    [Fact]
    public void A_service_never_started_shows_nothing()
    {
        using var g = new AdsGame();
        Assert.False(g.F.With(() => g.Ads.ShowBonusLevelReward(() => { }, () => { })));
    }

    [Fact]
    public void A_second_show_while_a_video_is_on_screen_is_refused()
    {
        using var g = new AdsGame();
        g.Start();
        // Null callbacks are accepted; the caller then simply hears nothing about the reward or
        // the close.
        Assert.True(g.F.With(() => g.Ads.ShowBonusLevelReward(null, null)));
        Assert.False(g.F.With(() => g.Ads.ShowBonusLevelReward(null, null)));
        Assert.True(g.F.With(() => g.Ads.IsAdShowing));
    }

    [Theory]
    [InlineData(true, false)]   // reward, then close
    [InlineData(true, true)]    // close, then reward
    [InlineData(false, false)]  // closed before the reward was earned
    public void The_reward_is_paid_at_most_once_on_the_main_thread_and_the_close_runs_once(bool earned, bool rewardAfterClose)
    {
        using var g = new AdsGame();
        g.Start();
        // The test's own thread runs the frames, so it is the main thread that the callbacks must
        // come back on.
        int main = Environment.CurrentManagedThreadId;
        var log = new List<string>();
        // Each entry holds the callback and whether it ran on the main thread, so one comparison
        // covers order, count and thread: reward then close must give reward@True, closed@True.
        g.F.With(() => g.Ads.ShowBonusLevelReward(
            () => log.Add("reward@" + (Environment.CurrentManagedThreadId == main)),
            () => log.Add("closed@" + (Environment.CurrentManagedThreadId == main))));
        var video = g.LastVideo;
        // The reward is raised twice, while the expected list holds it once, so the duplicate must
        // be dropped.
        if (earned && !rewardAfterClose) { video.Reward(); video.Reward(); }
        video.Close();
        if (earned && rewardAfterClose) { video.Reward(); video.Reward(); }
        // Every answer has been delivered by now, yet neither callback may run before a frame
        // does.
        Assert.Empty(log);
        g.F.Frames(2);
        var expected = !earned ? new[] { "closed@True" }
            : rewardAfterClose ? new[] { "closed@True", "reward@True" } : new[] { "reward@True", "closed@True" };
        Assert.Equal(expected, log);
        Assert.False(g.F.With(() => g.Ads.IsAdShowing));
        // The used video is gone and the next one loads.
        Assert.True(video.Destroyed);
        // One load came from Start and the second from the end of this video.
        Assert.Equal(2, g.Scripted!.Loads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_master_volume_comes_back_after_a_video_also_one_that_failed_to_open(bool fails)
    {
        using var g = new AdsGame();
        g.Start();
        // A level other than full volume, so going back to a fixed 1 would not pass for restoring
        // the saved value.
        g.F.With(() => AudioListener.Volume = 0.7f);
        bool closed = false, rewarded = false;
        g.F.With(() => g.Ads.ShowBonusLevelReward(() => rewarded = true, () => closed = true));
        Assert.Equal(0f, g.F.With(() => AudioListener.Volume));
        if (fails) g.LastVideo.FailToOpen();
        else g.LastVideo.Close();
        g.F.Frames();
        Assert.Equal(0.7f, g.F.With(() => AudioListener.Volume));
        // A video that failed to open also runs the close callback; a caller waiting for the end
        // would otherwise wait forever.
        Assert.True(closed);
        Assert.False(rewarded);
        Assert.False(g.F.With(() => g.Ads.isAudioMutedForAd));
    }

    [Fact]
    public void Offline_a_show_is_refused_and_no_load_starts()
    {
        using var g = new AdsGame(scripted: false);
        g.Start();
        // Taken after Start, so the load that filled the slot is not counted; neither the refused
        // show nor the reload may raise it.
        int loads = g.StandIn.Loads;
        g.Network.IsReachable = false;
        Assert.False(g.F.With(() => g.Ads.ShowBonusLevelReward(null, null)));
        g.F.With(() => g.Ads.ReloadUnavailableAds());
        Assert.Equal(loads, g.StandIn.Loads);
        Assert.Null(g.StandIn.Showing);
    }

    [Fact]
    public void Without_a_video_a_show_is_refused_and_starts_a_load()
    {
        using var g = new AdsGame();
        // Set before the start, so the very first load fails and the slot is left empty.
        g.Scripted!.FailLoads = true;
        g.F.With(() => g.Ads.InitAdMobManager());
        g.F.Frames(2);
        Assert.Equal(1, g.Scripted.Loads);
        // The failed load must clear IsLoading, or the slot would look busy with a load that has
        // already ended.
        Assert.False(g.F.With(() => g.Ads.bonusLevelReward!.IsLoading));
        Assert.False(g.F.With(() => g.Ads.ShowBonusLevelReward(null, null)));
        // The refused show itself asks for the next load, which takes the count from 1 to 2.
        Assert.Equal(2, g.Scripted.Loads);
        Assert.False(g.F.With(() => g.Ads.IsAdShowing));
    }

    [Fact]
    public void Coming_back_from_the_background_reloads_a_slot_whose_load_failed()
    {
        using var g = new AdsGame(scripted: false);
        g.StandIn.NoFill = true;
        g.F.With(() => g.Ads.InitAdMobManager());
        // IsLoading is also false for a filled slot, so the next line checks separately that
        // nothing was loaded.
        g.Settle(() => g.Ads.bonusLevelReward is { IsLoading: false }, "the failed load");
        Assert.False(g.F.With(() => g.Ads.bonusLevelReward!.IsLoaded));
        // Fill is back before the pause and resume, so the reload can succeed; the final count of
        // 2 is the failed load plus this one.
        g.StandIn.NoFill = false;
        g.F.Host.Engine.NotifyApplicationPause(true);
        g.F.Host.Engine.NotifyApplicationPause(false);
        g.Settle(() => g.Ads.bonusLevelReward!.IsLoaded, "the reload");
        Assert.Equal(2, g.StandIn.Loads);
    }

    [Fact]
    public void The_stand_in_video_watched_to_the_end_pays_once_and_closes()
    {
        using var g = new AdsGame(scripted: false);
        g.StandIn.VideoSeconds = 0.2f;
        g.Start();
        int rewards = 0, closes = 0;
        Assert.True(g.F.With(() => g.Ads.ShowBonusLevelReward(() => rewards++, () => closes++)));
        // These frames have to outlast the 0.2 second video, because the reward is due only when
        // it was watched to the end.
        g.F.Frames(20);
        g.F.With(() => g.StandIn.Showing!.Close());
        g.Settle(() => closes == 1 && rewards == 1, "the reward and the close");
        // A few more frames give a duplicate reward or close the chance to show up in the counts.
        g.F.Frames(5);
        Assert.Equal((1, 1), (rewards, closes));
    }

    // Consent: the service's status, an update error, a form error, the player's answer; may ads start?
    [Theory]
    [InlineData(ConsentStatus.NotRequired, null, null, true, true)]
    [InlineData(ConsentStatus.Required, null, null, true, true)]
    [InlineData(ConsentStatus.Required, null, null, false, false)]
    [InlineData(ConsentStatus.Required, null, "form error", false, false)] // an error grants nothing
    [InlineData(ConsentStatus.Required, null, "form error", true, true)]
    [InlineData(ConsentStatus.Required, "update error", null, true, false)]
    [InlineData(ConsentStatus.NotRequired, "update error", null, true, false)]
    public void Ads_may_start_only_on_the_services_consent(ConsentStatus status, string? updateError, string? formError, bool grants, bool canRequest)
    {
        using var g = new AdsGame(services: e => e.Services.Consent = new ConsentStandIn
        {
            Status = status, UpdateError = updateError, FormError = formError, FormGrantsAds = grants,
            CanRequestAds = status != ConsentStatus.Required,
        });
        g.F.With(() => g.Cmp.InitConsentInformation());
        Assert.True(g.F.With(() => g.Cmp.IsActive));
        g.Settle(() => !g.Cmp.IsActive, "the end of the consent flow");
        Assert.Equal(canRequest, g.F.With(() => g.Cmp.CanRequestAds));
        // The form appears only when consent is required and the update succeeded; with an update
        // error the count stays 0.
        Assert.Equal(status == ConsentStatus.Required && updateError == null ? 1 : 0, g.Consent.FormsShown);
    }

    [Fact]
    public void The_consent_flags_change_only_when_the_main_thread_drains_its_queue()
    {
        using var g = new AdsGame();
        g.F.With(() => g.Cmp.InitConsentInformation());
        // The stand-in answers on the thread pool; give it time, but run no frame.
        Thread.Sleep(100);
        // Reading through F.With does not drain the queue, so the flow still counts as active
        // whether or not the answer has arrived.
        Assert.True(g.F.With(() => g.Cmp.IsActive));
        Assert.False(g.F.With(() => g.Cmp.CanRequestAds));
        g.Settle(() => !g.Cmp.IsActive, "the end of the consent flow");
        Assert.True(g.F.With(() => g.Cmp.CanRequestAds));
    }

    [Fact]
    public void A_late_second_end_of_a_video_does_not_end_or_drop_the_next_one()
    {
        using var g = new AdsGame();
        g.Start();
        int closes = 0;
        g.F.With(() => g.Ads.ShowBonusLevelReward(null, () => closes++));
        // Kept in a variable because LastVideo moves on to the next video once that one loads.
        var first = g.LastVideo;
        first.FailToOpen();
        // The frames carry both the failure and the answer to the load it sets off.
        g.F.Frames(2);
        Assert.True(g.F.With(() => g.Ads.bonusLevelReward!.IsLoaded));
        var next = g.LastVideo;
        // This second end comes from a video the slot has already let go. It must neither run the
        // close callback again nor destroy the video now waiting, which the last line can still
        // show.
        first.Close();
        g.F.Frames(2);
        Assert.Equal(1, closes);
        Assert.False(next.Destroyed);
        Assert.True(g.F.With(() => g.Ads.ShowBonusLevelReward(null, null)));
    }
}
