/*
 * Checks when tweens start, finish and die, using a headless host stepped at 60 frames per second.
 * Tests create tweens inside host.With, run a counted number of frames and then compare the
 * target's value and a completion counter. Runs meant to reach the end go at least one frame past
 * it, so rounding in the summed frame times does not decide the result. The easing test needs no
 * host.
 */
using Platform;
using Platform.Tests.Rendering;
using Xunit;

namespace Platform.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// The unscaled tween finishes in the first 61 frames despite TimeScale 0. The scaled one stays
    /// at its start value until TimeScale returns to 1, then needs its full second.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Under_time_scale_zero_only_a_real_time_tween_completes(bool unscaled, bool completes)
    {
        using var host = DrawKit.NewHost();
        int done = 0;
        Transform t = null!;
        host.With(() =>
        {
            t = new SceneObject("label").Transform;
            Time.TimeScale = 0f;
            t.ScaleTo(Vector3.One * 1.2f, 1f).SetUnscaled(unscaled).OnComplete(() => done++);
        });
        host.RunFrames(61);
        Assert.Equal(completes ? 1 : 0, done);
        host.With(() => Assert.Equal(completes ? 1.2f : 1f, t.LocalScale.X, 4));
        // A further second shows that the completion callback does not run twice.
        host.RunFrames(60);
        Assert.Equal(completes ? 1 : 0, done);
        host.With(() => Time.TimeScale = 1f);
        host.RunFrames(61);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        using var host = DrawKit.NewHost();
        Transform t = null!;
        Tween tw = null!;
        host.With(() =>
        {
            t = new SceneObject("label").Transform;
            tw = t.LocalMoveBy(new Vector3(0, 50, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        });
        host.RunFrames(15);
        // Moved halfway through the 30-frame delay. Because the start is read when the delay ends,
        // the tween runs from 10 to 60, not from 0 to 50.
        host.With(() => t.LocalPosition = new Vector3(0, 10, 0));
        host.RunFrames(15);
        host.With(() => Assert.Equal(10f, t.LocalPosition.Y, 3));
        // Frame 60 is half a second into the linear move: 10 + 25 = 35.
        host.RunFrames(30);
        host.With(() => Assert.Equal(35f, t.LocalPosition.Y, 1));
        host.RunFrames(31);
        host.With(() => Assert.Equal(60f, t.LocalPosition.Y, 4));
        Assert.True(tw.IsComplete);
    }

    [Fact]
    public void A_tween_dies_with_its_owner_without_completing()
    {
        using var host = DrawKit.NewHost();
        int done = 0;
        SceneObject go = null!;
        Tween tw = null!;
        host.With(() =>
        {
            go = new SceneObject("popup");
            tw = go.Transform.MoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => done++);
        });
        host.RunFrames(10);
        host.With(() => EngineObject.Destroy(go));
        // With the 10 frames before, this is 80 frames, well past the one-second duration, so a
        // surviving tween would have completed by now.
        host.RunFrames(70);
        Assert.Equal(0, done);
        Assert.True(tw.IsKilled);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_anchored_moves_and_fades_reach_their_targets()
    {
        using var host = DrawKit.NewHost();
        var panel = new Panel();
        host.With(() =>
        {
            // Panel is not an engine object, so these tweens take a separate component as owner.
            var owner = new SceneObject("panel").AddComponent<Platform.Tests.Core.Host>();
            panel.AnchoredPosition = new Vector2(10, 20);
            // Relative to the current position: 10 + 50 gives x = 60, and y stays 20.
            Tweens.AnchoredMove(panel, owner, new Vector2(50, 0), 1f, relative: true);
            Tweens.Fade(panel, owner, 0f, 0.5f);
            var sr = DrawKit.Quad("q");
            var fade = sr.Fade(0f, 5f);
            // Writes the end value immediately: alpha is 0 with no frame run, though the fade was
            // to last 5 s.
            fade.Kill(complete: true);
            Assert.Equal(0f, sr.Color.A);
        });
        host.RunFrames(61);
        Assert.Equal(new Vector2(60, 20), panel.AnchoredPosition);
        Assert.Equal(0f, panel.Alpha);
    }

    private sealed class Panel : IAnchoredPosition, IAlphaGroup
    {
        public Vector2 AnchoredPosition { get; set; }
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Only the two ends are fixed. Values in between may leave the range, as OutBack overshoots 1
    /// before settling.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }
}
