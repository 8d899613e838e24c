/*
 * Pins down how the headless host drives an engine: the bound and answer of RunUntil, the fixed
 * clock step, physics steps per frame, separate state for each host and seeded random draws. Each
 * test makes its own host and runs frames by hand, so the expected numbers are exact. Static calls
 * such as Time and Rng go through host.With, which runs them against that host's engine.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Core;

public class HostTests
{
    [Fact]
    public void RunUntil_fails_with_a_clear_message_at_its_bound()
    {
        using var host = TestKit.NewHost();
        var e = Assert.Throws<HeadlessRunException>(() => host.RunUntil(() => false, 10, "the door opening"));
        Assert.Contains("the door opening", e.Message);
        Assert.Contains("10 frames", e.Message);
        // The bound is exact: the tenth frame runs and no eleventh is tried.
        Assert.Equal(10, host.Engine.Clock.FrameCount);
    }

    [Fact]
    public void RunUntil_answers_the_frames_it_took()
    {
        using var host = TestKit.NewHost();
        Assert.Equal(5, host.RunUntil(() => host.Engine.Clock.FrameCount >= 5, 100));
    }

    [Fact]
    public void The_clock_advances_exactly_one_step_a_frame_in_scaled_and_real_time()
    {
        using var host = TestKit.NewHost();
        host.RunFrames(600);
        var c = host.Engine.Clock;
        // 600 frames give 10 seconds, so one frame is 1/60 s.
        Assert.Equal(10.0, c.TimeExact, 9);
        Assert.Equal(10.0, c.UnscaledTimeExact, 9);
        host.With(() => Time.TimeScale = 0.5f);
        host.RunFrames(60);
        // 60 frames at half speed add 0.5 s of scaled time but a full second of real time.
        Assert.Equal(10.5, c.TimeExact, 9);
        Assert.Equal(11.0, c.UnscaledTimeExact, 9);
    }

    [Fact]
    public void Physics_steps_once_a_frame_at_normal_speed_and_not_at_all_when_paused()
    {
        using var host = TestKit.NewHost();
        FixedCounter f = null!;
        host.With(() => f = new SceneObject("F").AddComponent<FixedCounter>());
        host.RunFrames(1); // Start
        host.RunFrames(60);
        Assert.Equal(60, f.Steps);
        host.With(() => Time.TimeScale = 0);
        host.RunFrames(30);
        Assert.Equal(60, f.Steps);
        host.With(() => Time.TimeScale = 2);
        host.RunFrames(10);
        // Double speed takes two physics steps a frame: 60 + 10 * 2 = 80.
        Assert.Equal(80, f.Steps);
        // Speed changes the number of steps, not their length, so DeltaTime inside FixedUpdate is
        // still one frame step.
        Assert.Equal(Clock.FrameStep, f.LastDelta);
    }

    public sealed class FixedCounter : Component
    {
        public int Steps;
        public float LastDelta;
        protected override void FixedUpdate()
        {
            Steps++;
            LastDelta = Time.DeltaTime;
        }
    }

    [Fact]
    public void Two_hosts_side_by_side_keep_their_own_state()
    {
        using var a = TestKit.NewHost();
        using var b = TestKit.NewHost();
        a.With(() => Time.TimeScale = 0);
        a.RunFrames(10);
        b.RunFrames(3);
        Assert.Equal(0f, a.Engine.Clock.Time);
        Assert.Equal(3, b.Engine.Clock.FrameCount);
        Assert.NotEqual(a.Engine.DataFolder, b.Engine.DataFolder);
    }

    [Fact]
    public void The_same_seed_gives_the_same_global_draws()
    {
        int[] Draw(int seed)
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = seed });
            return host.With(() => Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000)).ToArray());
        }
        // Each Draw makes a fresh host, so equal arrays come from the seed and not from a shared
        // generator.
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }
}
