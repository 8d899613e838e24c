/*
 * Tests the level scene's controller in a headless host: its timed helpers, the sine jump, the
 * rule for free hints, and what it does when the current level is unknown. Time moves only through
 * RunFrames, by 1/60 s a frame, so durations can be checked as frame counts. NewController serves
 * the tests that need just the controller; the last test builds its own managers in a boot scene
 * and watches the calls made to a recording HUD.
 */
using System.Collections;
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Level;

public class GameControllerTests
{
    /// <summary>
    /// The caller must dispose the host, which the tests do through a using on the discard name.
    /// One frame is run so that the controller has started before a test touches it.
    /// </summary>
    private static (HeadlessHost host, GameController gc) NewController()
    {
        var catalog = new ContentCatalog().AddScene("Game", _ => new SceneObject("GC").AddComponent<GameController>());
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Game");
        host.RunFrames(1);
        return (host, host.With(() => GameController.Instance!));
    }

    [Fact]
    public void TimeAction_calls_about_thirty_times_rising_then_exactly_once_with_one()
    {
        var (host, gc) = NewController();
        using var _ = host;
        var values = new List<float>();
        host.With(() => gc.TimeAction(0.5f, values.Add));
        // Ten frames more than the action needs, so a stray call after the final 1 would show up
        // in the list.
        host.RunFrames(40);
        // 0.5 s at 1/60 s a frame is 30 steps; the margin of two leaves room for rounding and the
        // closing call.
        Assert.InRange(values.Count, 30, 32);
        Assert.Equal(1f, values[^1]);
        // The first call comes after one frame's worth of time, with 0.0333, not with 0.
        Assert.Equal(1f / 60f / 0.5f, values[0], 5);
        for (int i = 1; i < values.Count - 1; i++) Assert.True(values[i] > values[i - 1]);
    }

    /// <summary>
    /// No frame is run after the call: with no duration the action must fire before TimeAction
    /// returns.
    /// </summary>
    [Fact]
    public void TimeAction_of_zero_calls_once_with_one_at_once()
    {
        var (host, gc) = NewController();
        using var _ = host;
        var values = new List<float>();
        host.With(() => gc.TimeAction(0f, values.Add));
        Assert.Equal(new[] { 1f }, values);
    }

    [Fact]
    public void A_sine_jump_to_its_own_start_ends_exactly_there()
    {
        var (host, gc) = NewController();
        using var _ = host;
        var t = host.With(() => new SceneObject("J").Transform);
        host.With(() =>
        {
            t.Position = new Vector3(1, 2, 0);
            // The target differs from the start only in z, so the distance to cover is 0. The jump
            // must cope with a duration of zero and keep the object's own z, not take the 5.
            gc.StartSequence(gc.CoSineJump(t, new Vector3(1, 2, 5), 3f, 2f));
        });
        host.RunFrames(2);
        Assert.Equal(new Vector3(1, 2, 0), t.Position);
    }

    [Fact]
    public void A_sine_jump_never_dips_below_its_line_on_the_frame_that_runs_past_its_time()
    {
        var (host, gc) = NewController();
        using var _ = host;
        var t = host.With(() => new SceneObject("J").Transform);
        // 1 unit at 1.7 units a second: the last step of the 1/60 s clock runs past the jump's time.
        host.With(() =>
        {
            t.Position = Vector3.Zero;
            // The jump lasts 1 / 1.7 = 0.588 s, a little over 35 frames, so frame 36 stands at 0.6
            // s, or 1.02 of the way. An unlimited sine of height 2 would be at about -0.13 there.
            gc.StartSequence(gc.CoSineJump(t, new Vector3(1, 0, 0), 2f, 1.7f));
        });
        var heights = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            host.RunFrames(1);
            heights.Add(host.With(() => t.Position.Y));
        }
        Assert.All(heights, y => Assert.True(y >= -1e-4f, $"the hero dipped to {y} below the line"));
        Assert.Equal(new Vector3(1, 0, 0), t.Position);
    }

    /// <summary>
    /// Stage 1 gives both hints free, stage 2 only the first, and stage 3 not even that one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 1, false)]
    public void Hints_free_by_stage(int stage, int hint, bool free)
    {
        var (host, gc) = NewController();
        using var _ = host;
        host.With(() =>
        {
            var lvObj = new SceneObject("Level");
            var lv = lvObj.AddComponent<Morvane.Level>();
            // The level id stays 1 in all rows, so the stage alone decides the answer.
            lv.data = new LevelData { level = 1, stage = stage };
            // The field is not public and is reached by its name as a string; renaming it still
            // compiles but makes GetField return null and this test fail.
            typeof(GameController).GetField("currentLevel", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(gc, lv);
            Assert.Equal(free, gc.IsHintFree(hint));
        });
    }

    [Fact]
    public void Sequences_started_through_the_controller_stop_at_a_scene_switch()
    {
        var (host, gc) = NewController();
        using var _ = host;
        bool fired = false;
        host.With(() => gc.DelayedAction(() => fired = true, 0.5f));
        // Five of the 30 frames the delay needs. The 60 after the switch would be plenty for it to
        // fire if it had survived.
        host.RunFrames(5);
        host.With(() => host.Engine.Scenes.LoadScene("Game"));
        host.RunFrames(60);
        Assert.False(fired);
    }

    [Fact]
    public void A_level_id_missing_from_the_catalogue_opens_the_map()
    {
        var catalog = new ContentCatalog()
            .AddScene("Boot", _ =>
            {
                var m = new SceneObject("Managers");
                m.AddComponent<LevelMaster>();
                // The LevelMaster beside it has an empty catalogue, so level 77 cannot be found.
                m.AddComponent<RecordingProgress>().currentLevel = 77;
                m.AddComponent<RecordingHud>();
            })
            .AddScene("Game", _ => new SceneObject("GC").AddComponent<GameController>());
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Boot");
        // Fetched before the switch; the reference stays good because the object outlives the
        // scene.
        var hud = host.With(() => EngineObject.FindFirst<RecordingHud>()!);
        host.With(() => host.Engine.Scenes.LoadScene("Game"));
        host.RunFrames(3);
        Assert.Contains("ShowMap(True)", hud.Calls);
        Assert.Null(host.With(() => GameController.Instance!.level));
    }

    /// <summary>
    /// Notes each call as text, so a test can look for one with its argument. A bool is written as
    /// "True" or "False", hence "ShowMap(True)" above.
    /// </summary>
    public sealed class RecordingHud : Component, ILevelHud
    {
        public readonly List<string> Calls = new();
        public void InitLevel(LevelData data, bool isShowTitle) => Calls.Add($"InitLevel({data.level})");
        public void ShowLevelForDebug(LevelData data) => Calls.Add("Debug");
        public void ShowVictory() => Calls.Add("ShowVictory");
        public void ShowUIVictory() => Calls.Add("ShowUIVictory");
        public void ShowVictoryWithMessage(int messageId) => Calls.Add($"Message({messageId})");
        public void ShowFailed(Action? callback) => Calls.Add("ShowFailed");
        public void DisableMapButton(bool disable) => Calls.Add("DisableMapButton");
        public void ShowMap(bool show) => Calls.Add($"ShowMap({show})");
        public void StopHintButtonBlink() => Calls.Add("StopHintButtonBlink");

        /// <summary>
        /// Keeps the whole object through the scene switch, and with it the LevelMaster and the
        /// progress component that sit on the same object; the controller in "Game" needs them.
        /// </summary>
        protected override void Awake() => DontDestroyOnLoad(SceneObject);
    }
}
