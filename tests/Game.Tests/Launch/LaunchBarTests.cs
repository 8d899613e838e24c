/*
 * Checks the launch bar twice: its easing function as plain arithmetic, and the live bar on the
 * title screen during a launch with the real content. The second test samples the bar before each
 * frame until the launch leaves the title screen and the bar can no longer be found.
 */
using Morvane.Content;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Launch;

public class LaunchBarTests
{
    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(0.15f, 0.3f)]
    [InlineData(0.5f, 1f)]
    public void The_bar_eases_towards_each_step_without_passing_it_whatever_the_frame_rate(float from, float to)
    {
        // Both loops cover one second, in 60 steps and in 30. They agree only if a step depends on
        // the time passed; a fixed share per frame would put the 60-step run ahead.
        float at60 = from, at30 = from;
        for (int i = 0; i < 60; i++) at60 = LaunchBar.Ease(at60, to, 1f / 60f);
        for (int i = 0; i < 30; i++) at30 = LaunchBar.Ease(at30, to, 1f / 30f);
        Assert.Equal(at60, at30, 4);
        Assert.InRange(at60, to - 0.001f, to);
        // A tenth of a second in, it has moved most of the way but not jumped there.
        float early = from;
        for (int i = 0; i < 6; i++) early = LaunchBar.Ease(early, to, 1f / 60f);
        Assert.InRange((early - from) / (to - from), 0.4f, 0.9f);
    }

    [Fact]
    public void The_title_screen_bar_follows_the_launch_and_fills_before_the_level_shows()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")) });
        host.LoadScene("Launch");
        var shown = new List<float>();
        // The 600 frames only stop a launch that hangs; normally the loop ends when the bar is
        // gone.
        for (int i = 0; i < 600 && host.With(() => EngineObject.FindFirst<LaunchBar>()) is { } bar; i++)
        {
            host.With(() =>
            {
                // The bar may lag behind the real progress but must not promise more than was
                // done.
                Assert.InRange(bar.Shown, 0f, bar.launch!.Progress);
                Assert.Equal(bar.Shown, bar.fill!.FillAmount);
                shown.Add(bar.Shown);
            });
            host.RunFrames(1);
        }
        Assert.True(shown.Count > 3, "the title screen showed for a few frames at least");
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1]);
        Assert.True(shown[^1] > 0.9f, $"the bar reached only {shown[^1]:0.00} before the title screen went");
    }
}
