/*
 * Checks pausing and vibration by running frames in a FrameworkHost and looking at what changed.
 * Counter components tally their own updates, so a frozen script shows as a count that stands
 * still while frames pass. PauseManager is tested on the whole scene and PauseController on one
 * subtree. The vibration test swaps a recorder in for the engine's vibrator and reads back the
 * patterns and their times.
 */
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

public class PauseAndHapticsTests
{
    private sealed class Scene1
    {
        public PauseManager Pause = null!;
        public Counter A = null!, Off = null!, OnUi = null!;
        public EventSystem Events = null!;
    }

    /// <summary>
    /// The build callback fills in the Scene1 object, so its fields are usable only once the host
    /// has run that callback.
    /// </summary>
    private static (FrameworkHost f, Scene1 s) Make()
    {
        var s = new Scene1();
        var f = new FrameworkHost(_ =>
        {
            s.Pause = new SceneObject("Pause").AddComponent<PauseManager>();
            s.A = new SceneObject("A").AddComponent<Counter>();
            s.Off = new SceneObject("Off").AddComponent<Counter>();
            // Disabled before any pause, so that a Resume which simply enabled everything would be
            // caught at the end of the test.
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
        // A scale other than 1 shows that Resume restores the earlier value and does not just
        // reset it to 1.
        f.With(() => Time.TimeScale = 0.5f);
        f.Frames();
        // If the second call saved state again, it would store the already frozen time scale of 0,
        // and Resume would bring that back.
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
            // The counter sits on a child, not on the target itself, so the pause has to reach
            // down the hierarchy.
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
        // The repeated Resume must do no harm, and the time scale is still 1 because this
        // controller stops scripts without touching time.
        f.With(() => { pc.Resume(); pc.Resume(); Assert.Equal(1f, Time.TimeScale); });
        f.Frames();
        Assert.Equal(i + 1, inside.Updates);
    }

    [Fact]
    public void Haptic_patterns_reach_the_vibrator_and_nope_pulses_twice_about_110_ms_apart()
    {
        using var f = new FrameworkHost(_ => { });
        var rec = new VibrationRecorder(f.Host.Engine.Clock);
        f.Host.Engine.Services.Vibrator = rec;
        // Seen reads the variable rec when it is called, so after rec is reassigned below it
        // reports from the new recorder.
        string[] Seen() => rec.Records.Select(r => string.Join(",", r.Pattern)).ToArray();
        f.With(() =>
        {
            Vibration.Play(Vibration.Mode.None);
            Assert.Empty(rec.Records);
            Vibration.Play(Vibration.Mode.Pop);
            Vibration.Play(Vibration.Mode.Peek);
            Vibration.Play(Vibration.Mode.Normal);
            // A mode cast from 42 falls back to the same 400 pattern as Normal, while None above
            // records nothing at all.
            Vibration.Play((Vibration.Mode)42);
            Assert.Equal(new[] { "50", "50", "400", "400" }, Seen());
        });
        f.Frames();
        rec = new VibrationRecorder(f.Host.Engine.Clock);
        f.Host.Engine.Services.Vibrator = rec;
        f.With(() =>
        {
            Vibration.Play(Vibration.Mode.Nope);
            // The call returns after the first pulse; the second comes from the frame loop.
            Assert.Single(rec.Records);
        });
        f.Frames(10);
        Assert.Equal(new[] { "50", "50" }, Seen());
        double apart = (rec.Records[1].Time - rec.Records[0].Time) * 1000;
        // The second pulse can only start on a frame, so it may be late by up to one frame of 1000
        // / 60, about 16.7 ms. The allowed gap is therefore 110 to about 126.7 ms.
        Assert.InRange(apart, 110, 110 + 1000.0 / 60);
    }
}
