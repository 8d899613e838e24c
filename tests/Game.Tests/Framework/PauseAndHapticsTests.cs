using Kestrune.Engine;
using Kestrune.Module;
using Platform;
using Platform.UI;

namespace Game.Tests.Framework;

internal sealed class Counter : Component
{
    public int Updates;
    protected override void Update() => Updates++;
}

internal sealed class RecordingVibrator : IVibratorDevice
{
    private readonly Platform.Engine engine;
    public RecordingVibrator(Platform.Engine engine) => this.engine = engine;
    public List<(double time, string what)> Calls { get; } = new();
    public bool HasVibrator => true;
    public void VibrateDefault() => Calls.Add((engine.Clock.UnscaledTimeExact, "default"));
    public void Vibrate(long milliseconds) => Calls.Add((engine.Clock.UnscaledTimeExact, "pulse " + milliseconds));
    public void Vibrate(long[] pattern, int repeat) => Calls.Add((engine.Clock.UnscaledTimeExact, "pattern " + string.Join(",", pattern)));
    public void Cancel() => Calls.Add((engine.Clock.UnscaledTimeExact, "cancel"));
}

public class PauseAndHapticsTests
{
    private sealed class Scene1
    {
        public PauseManager Pause = null!;
        public Counter A = null!, Off = null!, OnUi = null!;
        public EventSystem Events = null!;
    }

    private static (FrameworkHost f, Scene1 s) Make()
    {
        var s = new Scene1();
        var f = new FrameworkHost(_ =>
        {
            s.Pause = new SceneObject("Pause").AddComponent<PauseManager>();
            s.A = new SceneObject("A").AddComponent<Counter>();
            s.Off = new SceneObject("Off").AddComponent<Counter>();
            s.Off.Enabled = false;
            s.Events = UIBuild.EventSystem();
            s.OnUi = s.Events.SceneObject.AddComponent<Counter>();
        });
        return (f, s);
    }

    [Fact]
    public void Pause_freezes_scripts_but_not_input_or_ui_and_a_second_pause_is_ignored()
    {
        var (f, s) = Make();
        using var _ = f;
        f.With(() => Time.TimeScale = 0.5f);
        f.Frames();
        f.With(() => { s.Pause.Pause(); s.Pause.Pause(); });
        int a = s.A.Updates, ui = s.OnUi.Updates;
        f.Frames(3);
        Assert.Equal(a, s.A.Updates);
        Assert.Equal(ui + 3, s.OnUi.Updates);
        f.With(() =>
        {
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(InputManager.Instance!.Enabled);
            Assert.True(s.Events.Enabled);
            s.Pause.Resume();
            Assert.Equal(0.5f, Time.TimeScale);
            Assert.False(s.Pause.IsPausing);
        });
        f.Frames();
        Assert.Equal(a + 1, s.A.Updates);
        Assert.False(s.Off.Enabled);
    }

    [Fact]
    public void PauseController_freezes_only_its_subtree()
    {
        Counter inside = null!, outside = null!;
        PauseController pc = null!;
        SceneObject target = null!;
        using var f = new FrameworkHost(_ =>
        {
            target = new SceneObject("Target");
            var child = new SceneObject("Child");
            child.Transform.SetParent(target.Transform, false);
            inside = child.AddComponent<Counter>();
            outside = new SceneObject("Outside").AddComponent<Counter>();
            pc = new SceneObject("Controller").AddComponent<PauseController>();
        });
        f.Frames();
        f.With(() => pc.Pause(target));
        int i = inside.Updates, o = outside.Updates;
        f.Frames(2);
        Assert.Equal(i, inside.Updates);
        Assert.Equal(o + 2, outside.Updates);
        f.With(() => { pc.Resume(); pc.Resume(); Assert.Equal(1f, Time.TimeScale); });
        f.Frames();
        Assert.Equal(i + 1, inside.Updates);
    }

    [Fact]
    public void Haptic_patterns_reach_the_vibrator_and_nope_pulses_twice_about_110_ms_apart()
    {
        using var f = new FrameworkHost(_ => { });
        RecordingVibrator rec = null!;
        f.With(() =>
        {
            rec = new RecordingVibrator(Platform.Engine.Current);
            Vibration.Device.Value = rec;
            Vibration.Play(Vibration.Mode.None);
            Assert.Empty(rec.Calls);
            Vibration.Play(Vibration.Mode.Pop);
            Vibration.Play(Vibration.Mode.Peek);
            Vibration.Play(Vibration.Mode.Normal);
            Vibration.Play((Vibration.Mode)42);
            Assert.Equal(new[] { "pulse 50", "pulse 50", "default", "default" }, rec.Calls.Select(c => c.what));
            rec.Calls.Clear();
            Vibration.Play(Vibration.Mode.Nope);
            // The call returns after the first pulse; the second comes from the frame loop.
            Assert.Single(rec.Calls);
        });
        f.Frames(10);
        Assert.Equal(new[] { "pulse 50", "pulse 50" }, rec.Calls.Select(c => c.what));
        double apart = (rec.Calls[1].time - rec.Calls[0].time) * 1000;
        Assert.InRange(apart, 110, 110 + 1000.0 / 60);
    }

    [Fact]
    public void Without_a_vibrator_nothing_happens()
    {
        using var f = new FrameworkHost(_ => { });
        f.With(() =>
        {
            Vibration.Play(Vibration.Mode.Nope);
            Assert.False(Vibration.HasVibrator());
        });
        f.Frames(10);
    }
}
