using Morvane.Content;
using Platform;
using Platform.UI;

namespace Game.Tests.Popups;

public class VideoCardTests
{
    [Fact]
    public void The_card_counts_down_and_its_close_button_comes_and_answers_only_once_the_reward_is_earned()
    {
        using var f = new PopupsFixture(standIn: true);
        var service = (RewardedVideoStandIn)f.Host.Engine.Services.RewardedVideo;
        service.VideoSeconds = 2f;
        IRewardedVideo? video = null;
        bool rewarded = false;
        service.Load("card", (v, _) => video = v);
        var until = DateTime.UtcNow.AddSeconds(30);
        // No frames are run here, so the load has to finish without the frame loop.
        while (video == null)
        {
            Assert.True(DateTime.UtcNow < until, "no video loaded");
            Thread.Sleep(1);
        }
        f.Host.With(() => video.Show(() => rewarded = true));
        f.Host.RunSeconds(0.5f);
        var overlay = service.Showing!;
        var card = f.Host.With(() => overlay.Card!.GetComponent<VideoCard>()!);
        var (centre, _) = overlay.CloseButton;
        f.Host.With(() =>
        {
            // After 0.5 of 2 seconds, 1.5 remain and are shown rounded up as 2, while the bar
            // stands near 0.5 / 2 = 0.25. The range allows for a frame more or less.
            Assert.Equal("Reward in 2 s", card.countdown!.Value);
            Assert.False(card.closeButton!.ActiveSelf);
            Assert.InRange(card.bar!.FillAmount, 0.2f, 0.3f);
        });
        // A tap where the button will be does nothing yet.
        f.Host.Input.Press(1, centre);
        // Press and release fall in separate frames so that the input system sees both changes.
        f.Host.RunFrames(1);
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        Assert.Same(overlay, service.Showing);

        // Together with the 0.5 seconds and the two tap frames before, this passes 2.1 seconds,
        // just beyond the video's length.
        f.Host.RunSeconds(1.6f);
        f.Host.With(() =>
        {
            Assert.True(overlay.Earned);
            Assert.StartsWith("Reward earned", card.countdown!.Value);
            Assert.True(card.closeButton!.ActiveSelf);
            Assert.Equal(1f, card.bar!.FillAmount, 3);
        });
        f.Host.Input.Press(1, centre);
        f.Host.RunFrames(1);
        f.Host.Input.Release(1);
        f.Host.RunFrames(1);
        Assert.Null(service.Showing);
        // The card may be gone before the reward callback arrives, so frames go on running. The
        // deadline is still the one set when loading began.
        while (!rewarded)
        {
            Assert.True(DateTime.UtcNow < until, "the reward never came");
            f.Host.RunFrames(1);
            Thread.Sleep(1);
        }
        Assert.Null(f.Host.With(() => SceneObject.Find("RewardedVideoCard")));
    }
}
