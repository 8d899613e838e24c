/*
 * Drives the coin popup from opening through the video button to the reward and close notices, and
 * checks its texts, the coins and the saved counters. Despite its name, CoinVideoRewardRemainCount
 * counts the videos already used: 0 shows two left, and 2 shows a countdown until the window ends
 * and the count returns to 0. The time of the last video starts that window. The fixture's Now is
 * the clock for the window and is separate from engine time, so a test that lets a countdown run
 * must advance both.
 */
using Kestrune.Engine;
using Kestrune.UI;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Popups;

/// <summary>The coin popup with the configuration's defaults: 2 coins a video, 2 videos a window, 21600 s windows.</summary>
public class CoinPopupTests
{
    [Fact]
    public void A_fresh_window_offers_every_video_with_the_price()
    {
        using var f = new PopupsFixture();
        var p = f.OpenCoinPopup();
        Assert.Equal("Watch a video to get coins!", f.Text(p.textMessage));
        Assert.Equal("+2", f.Text(p.textPrice));
        Assert.Equal("Videos left: 2", f.Text(p.textRemain));
        // The remaining count and the countdown take turns: one is hidden while the other shows.
        Assert.Equal("<hidden>", f.Text(p.textTime));
        Assert.True(f.Interactable(p.videoButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paid_video_books_its_coins_at_the_reward_and_plays_the_gacha_effect_only_after_both_notices(bool rewardFirst)
    {
        using var f = new PopupsFixture();
        int coins = f.User.Coin;
        var p = f.OpenCoinPopup();
        f.Host.With(p.OnPressVideoButton);
        // The press disables the button at once, so the same popup cannot ask for a second video
        // while this one runs.
        Assert.False(f.Interactable(p.videoButton));
        var video = f.Videos.Videos[^1];
        Assert.True(video.Shown);
        if (rewardFirst)
        {
            video.Reward();
            f.Host.RunFrames(1);
            // The coins and the used count are booked at the reward, before the close notice; the
            // popup stays open and the effect waits.
            Assert.Equal(coins + 2, f.User.Coin);
            Assert.Equal(1, f.User.CoinVideoRewardRemainCount);
            Assert.True(f.Exists(p));
            Assert.False(f.Host.With(() => f.Gacha.isOpening));
            video.Close();
        }
        else
        {
            video.Close();
            f.Host.RunFrames(1);
            // Here the close notice has already removed the popup with nothing paid, so the reward
            // that follows must be booked without it.
            Assert.False(f.Exists(p));
            Assert.Equal(coins, f.User.Coin);
            Assert.False(f.Host.With(() => f.Gacha.isOpening));
            video.Reward();
        }
        // The frame that delivers the second notice leads to the same end in both orders: popup
        // gone, coins paid once, effect running.
        f.Host.RunFrames(1);
        Assert.False(f.Exists(p));
        Assert.Equal(coins + 2, f.User.Coin);
        Assert.True(f.Host.With(() => f.Gacha.isOpening));
        // One of two videos: the window has not started.
        Assert.Equal(0, f.User.LastCoinVideoRewardUnixTime);
        // The effect ends by itself; after 0.3 seconds isOpening is false again.
        f.Host.RunSeconds(0.3f);
        Assert.False(f.Host.With(() => f.Gacha.isOpening));
    }

    [Fact]
    public void The_last_video_of_a_window_starts_the_clock_and_the_next_opening_counts_down()
    {
        using var f = new PopupsFixture();
        // One of the two videos is already used, so the next reward is the last of the window and
        // starts the clock.
        f.Host.With(() => f.User.SetCoinVideoRewardRemainCount(1));
        var p = f.OpenCoinPopup();
        Assert.Equal("Videos left: 1", f.Text(p.textRemain));
        f.Host.With(p.OnPressVideoButton);
        f.Videos.Videos[^1].Reward();
        f.Videos.Videos[^1].Close();
        f.Host.RunFrames(1);
        Assert.Equal(2, f.User.CoinVideoRewardRemainCount);
        Assert.Equal(PopupsFixture.Start, f.User.LastCoinVideoRewardUnixTime);

        // The window is 21600 seconds long, so 100 seconds in 21500 are left, which is 5 hours, 58
        // minutes and 20 seconds.
        f.Now += 100;
        var again = f.OpenCoinPopup();
        Assert.Equal("5:58:20", f.Text(again.textTime));
        Assert.Equal("<hidden>", f.Text(again.textRemain));
        Assert.False(f.Interactable(again.videoButton));
    }

    // Seconds left in the window and the countdown shown.
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(21600, "6:00:00")]
    public void The_countdown_shows_minutes_and_seconds_and_hours_from_an_hour_on(int left, string shown)
    {
        using var f = new PopupsFixture();
        f.Host.With(() =>
        {
            f.User.SetCoinVideoRewardRemainCount(2);
            // Moves the start back so that exactly the given seconds remain. For 3725 the window
            // began 17875 seconds ago, and 3725 seconds read 1:02:05; at 59 the hour part is left
            // out, and exactly 3600 already has it.
            f.User.SetLastCoinVideoRewardTime(f.Now - 21600 + left);
        });
        var p = f.OpenCoinPopup();
        Assert.Equal(shown, f.Text(p.textTime));
    }

    [Fact]
    public void An_open_popup_reopens_the_videos_when_its_countdown_runs_out()
    {
        using var f = new PopupsFixture();
        f.Host.With(() =>
        {
            f.User.SetCoinVideoRewardRemainCount(2);
            f.User.SetLastCoinVideoRewardTime(f.Now - 21600 + 2);
        });
        var p = f.OpenCoinPopup();
        Assert.Equal("00:02", f.Text(p.textTime));
        // Now decides what the countdown says, and running a second of engine time lets the open
        // popup refresh, so both move together: 2 seconds left, then 1, then 0.
        f.Now += 1;
        f.Host.RunSeconds(1f);
        Assert.Equal("00:01", f.Text(p.textTime));
        f.Now += 1;
        f.Host.RunSeconds(1f);
        // At zero the open popup clears the used count itself and offers both videos again,
        // without being reopened.
        Assert.Equal(0, f.User.CoinVideoRewardRemainCount);
        Assert.Equal("Videos left: 2", f.Text(p.textRemain));
        Assert.Equal("<hidden>", f.Text(p.textTime));
        Assert.True(f.Interactable(p.videoButton));
    }

    [Fact]
    public void Opened_after_the_window_ran_out_the_popup_resets_the_count_at_once()
    {
        using var f = new PopupsFixture();
        f.Host.With(() =>
        {
            f.User.SetCoinVideoRewardRemainCount(2);
            // Exactly one full interval ago leaves 0 seconds, and that boundary already counts as
            // run out.
            f.User.SetLastCoinVideoRewardTime(f.Now - 21600);
        });
        var p = f.OpenCoinPopup();
        Assert.Equal(0, f.User.CoinVideoRewardRemainCount);
        Assert.Equal("Videos left: 2", f.Text(p.textRemain));
        Assert.True(f.Interactable(p.videoButton));
    }

    [Fact]
    public void A_window_that_started_after_2038_still_runs_its_full_interval()
    {
        using var f = new PopupsFixture();
        // The cast comes before the addition, so the sum is made in 64 bits; the result no longer
        // fits a signed 32-bit number.
        f.Now = (long)int.MaxValue + 1000;
        f.Host.With(() =>
        {
            f.User.SetCoinVideoRewardRemainCount(2);
            f.User.SetLastCoinVideoRewardTime(f.Now - 10);
            // Takes the time through loading as well as setting, so both must keep the large
            // value. Ten seconds into the window 21590 are left, shown as 5:59:50.
            f.User.LoadCoinRewardVideoTime();
        });
        var p = f.OpenCoinPopup();
        Assert.Equal("5:59:50", f.Text(p.textTime));
        Assert.Equal(2, f.User.CoinVideoRewardRemainCount);
    }

    [Fact]
    public void A_video_closed_without_a_reward_closes_the_popup_and_pays_nothing()
    {
        using var f = new PopupsFixture();
        int coins = f.User.Coin;
        var p = f.OpenCoinPopup();
        f.Host.With(p.OnPressVideoButton);
        f.Videos.Videos[^1].Close();
        f.Host.RunFrames(2);
        Assert.False(f.Exists(p));
        Assert.Equal(coins, f.User.Coin);
        // A video closed early does not use up one of the two; only a reward raises the count.
        Assert.Equal(0, f.User.CoinVideoRewardRemainCount);
        Assert.False(f.Host.With(() => f.Gacha.isOpening));
    }

    [Fact]
    public void A_refused_video_leaves_the_button_enabled_and_the_popup_open()
    {
        using var f = new PopupsFixture();
        var first = f.OpenCoinPopup();
        f.Host.With(first.OnPressVideoButton);
        // A second popup while the first video still runs: the service is busy.
        var second = f.OpenCoinPopup();
        f.Host.With(second.OnPressVideoButton);
        // The refusal must leave the button usable, since no close notice will come for a video
        // that was never shown.
        Assert.True(f.Interactable(second.videoButton));
        Assert.True(f.Exists(second));
    }

    [Fact]
    public void Offline_the_button_shows_the_notice_and_closing_it_closes_the_popup()
    {
        using var f = new PopupsFixture();
        ((NetworkStandIn)f.Host.Engine.Services.Network).IsReachable = false;
        var p = f.OpenCoinPopup();
        // Counted before the press and compared after it, so the notice is shown to have replaced
        // the video, not merely joined it.
        int shown = f.Videos.Videos.Count(v => v.Shown);
        f.Host.With(p.OnPressVideoButton);
        var notice = f.Host.With(() => EngineObject.FindFirst<MessagePopup>());
        Assert.NotNull(notice);
        Assert.Equal("No internet connection.", f.Text(notice!.messageText));
        Assert.Equal(shown, f.Videos.Videos.Count(v => v.Shown));
        f.Host.With(notice.OKButtonTapped);
        f.Host.RunFrames(1);
        Assert.False(f.Exists(p));
    }

    [Fact]
    public void Through_the_platform_stand_in_a_video_watched_to_the_end_pays_and_closes_the_popup()
    {
        using var f = new PopupsFixture(standIn: true);
        var service = (RewardedVideoStandIn)f.Host.Engine.Services.RewardedVideo;
        service.VideoSeconds = 0.2f;
        // One deadline covers both waiting loops, so the loading and the ending together get 30
        // seconds.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!f.Host.With(() => AdMobManager.Instance!.bonusLevelReward is { IsLoaded: true }))
        {
            Assert.True(DateTime.UtcNow < until, "no video loaded");
            f.Host.RunFrames(1);
            Thread.Sleep(1);
        }
        int coins = f.User.Coin;
        var p = f.OpenCoinPopup();
        f.Host.With(p.OnPressVideoButton);
        Assert.NotNull(service.Showing);
        // Longer than the 0.2 second video, so the reward is earned before the close below.
        f.Host.RunSeconds(0.3f);
        f.Host.With(() => service.Showing!.Close());
        // Waits for both effects, because the reward and the close are separate notices and may
        // arrive in different frames.
        while (f.Exists(p) || f.User.Coin == coins)
        {
            Assert.True(DateTime.UtcNow < until, "the video's end never reached the popup");
            f.Host.RunFrames(1);
            Thread.Sleep(1);
        }
        Assert.Equal(coins + 2, f.User.Coin);
        Assert.Equal(1, f.User.CoinVideoRewardRemainCount);
    }
}

/// <summary>The video's close notice arrives a frame or more after the popup may itself have closed.</summary>
public class CoinPopupCloseNoticeTests
{
    /// <summary>
    /// Counts the sources playing the Close clip at this moment; a number can show a popup that
    /// closed twice, where a yes or no could not.
    /// </summary>
    private static int ClosePlaying(PopupsFixture f) => f.Host.With(() =>
        SoundManager.Instance!.seSources.Count(s => s.IsPlaying && s.Clip != null && s.Clip.Name == "Close"));

    // "none": the notice closes the open popup; "hide": the player closed it first; "silent": it was closed without
    // sound (every popup closed at a scene change), and the notice comes in the frame it is being destroyed.
    [Theory]
    [InlineData("none", 1)]
    [InlineData("hide", 1)]
    [InlineData("silent", 0)]
    public void The_close_notice_closes_the_popup_once_and_never_one_already_closed(string closedBefore, int closeSounds)
    {
        using var f = new PopupsFixture();
        var p = f.OpenCoinPopup();
        f.Host.With(p.OnPressVideoButton);
        f.Host.RunSeconds(1f);
        // The baseline must be zero, or a sound left from earlier would be taken for the close
        // tested below.
        Assert.Equal(0, ClosePlaying(f));
        var video = f.Videos.Videos[^1];
        video.Reward();
        // Both notices are only queued here, so the popup is still open when Hide or CloseAll
        // runs, and the notice then meets a popup that is already closing.
        video.Close();
        if (closedBefore == "hide") f.Host.With(p.Hide);
        if (closedBefore == "silent") f.Host.With(Popup.CloseAll);
        f.Host.RunFrames(1);
        Assert.Equal(closeSounds, ClosePlaying(f));
        f.Host.RunFrames(2);
        Assert.False(f.Exists(p));
        // Checked again after more frames, so a late second close that played the sound once more
        // would be noticed.
        Assert.Equal(closeSounds, ClosePlaying(f));
    }
}
