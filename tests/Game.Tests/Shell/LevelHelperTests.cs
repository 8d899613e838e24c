/*
 * Runs a level's helper components and timed actions headless and checks when they finish. Scene
 * builds a small scene around a bare level and hands the root object to a callback, where a test
 * attaches its component or target objects before any frame runs. The observer and placeholder
 * tests then advance the host and read the level's completion. The action tests call Start and
 * Update themselves through host.With, since no component drives a LevelAction here.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Shell;

public class LevelHelperTests
{
    /// <summary>A level placed in its scene with the level controller, the touch manager and whatever the test adds.</summary>
    private static (HeadlessHost host, Morvane.Level level) Scene(Action<SceneObject> add)
    {
        // Assigned inside the scene callback, which has run by the time LoadScene returns; reading
        // level before that call would give null.
        Morvane.Level level = null!;
        var catalog = new ContentCatalog().AddScene("S", _ =>
        {
            new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            new SceneObject("Input").AddComponent<InputManager>();
            new SceneObject("GameController").AddComponent<GameController>().isDebugEdit = true;
            var root = new SceneObject("Level");
            level = root.AddComponent<Morvane.Level>();
            level.data = new Morvane.Data.LevelData { level = 9, stage = 3 };
            add(root);
        });
        var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("S");
        return (host, level);
    }

    [Fact]
    public void An_observer_with_no_targets_completes_the_level_on_its_first_frame()
    {
        var (host, level) = Scene(root => root.AddComponent<LevelCompleteObserver>());
        using var _h = host;
        host.RunFrames(2);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void An_observer_counts_targets_switched_on_inside_a_hidden_parent_and_waits_for_the_last_one()
    {
        LevelCompleteObserver obs = null!;
        SceneObject a = null!, b = null!;
        var (host, level) = Scene(root =>
        {
            // A keeps its own switch on although its parent is off, so it counts as done; B is
            // switched off itself and holds the level back.
            var hidden = new SceneObject("Hidden");
            hidden.Transform.SetParent(root.Transform, false);
            a = new SceneObject("A");
            a.Transform.SetParent(hidden.Transform, false);
            b = new SceneObject("B");
            b.Transform.SetParent(root.Transform, false);
            b.SetActive(false);
            hidden.SetActive(false);
            obs = root.AddComponent<LevelCompleteObserver>();
            obs.targets = new List<SceneObject> { a, b };
            obs.waitTime = 0.5f;
        });
        using var _h = host;
        host.RunFrames(10);
        Assert.False(obs.isComplete);
        host.With(() => b.SetActive(true));
        // Switching B on finishes the count and blocks input at once, but the level still waits
        // for waitTime: 0.5 s is about 30 frames, so 2 frames are too few and 35 more are enough.
        host.RunFrames(2);
        Assert.True(obs.isComplete);
        Assert.True(level.disableInput);
        Assert.False(level.IsComplete);
        host.RunFrames(35);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void A_placeholder_level_completes_on_the_first_touch_and_not_before()
    {
        var (host, level) = Scene(root => root.AddComponent<DummyLevelController>());
        using var _h = host;
        host.RunFrames(20);
        Assert.False(level.IsComplete);
        host.Input.Press(0, new Vector2(100, 100));
        host.RunFrames(2);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void A_toggle_with_three_targets_shows_the_second_then_the_third_then_the_first()
    {
        var objects = new List<SceneObject>();
        var (host, _) = Scene(root =>
        {
            for (int i = 0; i < 3; i++)
            {
                var o = new SceneObject("T" + i);
                o.Transform.SetParent(root.Transform, false);
                objects.Add(o);
            }
        });
        using var _h = host;
        var action = new LevelAction { type = LevelAction.Type.ToggleUnit, targets = objects };
        // The three objects begin switched on. Start leaves one of them on and the next Start
        // moves on from it: 1, then 2, then round to 0. Update returns true straight away because
        // a toggle takes no time.
        foreach (int expected in new[] { 1, 2, 0 })
        {
            host.With(action.Start);
            Assert.True(host.With(action.Update));
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == expected), objects.Select(o => o.ActiveSelf));
        }
        // Without targets the single target's switch flips.
        var single = new LevelAction { type = LevelAction.Type.ToggleUnit, target = objects[0] };
        host.With(single.Start);
        Assert.False(objects[0].ActiveSelf);
    }

    [Fact]
    public void A_shown_object_hides_again_after_its_time_of_play()
    {
        SceneObject shown = null!;
        var (host, _) = Scene(root =>
        {
            shown = new SceneObject("Shown");
            shown.Transform.SetParent(root.Transform, false);
            shown.SetActive(false);
        });
        using var _h = host;
        var action = new LevelAction { type = LevelAction.Type.ShowUnit, target = shown, value = 0.5f };
        host.With(action.Start);
        Assert.True(shown.ActiveSelf);
        // Counts frames until Update reports the end: 0.5 s at 60 frames a second is 30, with one
        // frame of slack either way. The limit of 100 keeps a stuck action from looping forever.
        int frames = 0;
        while (!host.With(action.Update))
        {
            host.RunFrames(1);
            frames++;
            Assert.True(frames < 100);
        }
        Assert.InRange(frames, 29, 31);
        Assert.False(shown.ActiveSelf);
        Assert.False(action.IsActive);
        // The end is reported once. A further Update on a finished action returns false, so false
        // alone does not mean that the action is still running.
        Assert.False(host.With(action.Update));
    }
}
