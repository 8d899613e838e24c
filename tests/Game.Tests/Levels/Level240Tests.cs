/*
 * Plays the level through short scripts that drag, press and tap in the running engine, and checks
 * its step, popup items, fades and clock. The step goes from 0 to 1 when the first crow is shot
 * and to 2 when the second, in World2, is tapped; the bag then ends the level. The order matters:
 * the shot makes the popup offer the way on, the way on leads to World2, and the second crow makes
 * the popup offer the bag. Several tests repeat a shot, tap or press and expect it to count once.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 240, the bone crows, played through the real HUD, stage map and information popup.</summary>
public class Level240Tests
{
    /// <summary>
    /// The driver wraps the same engine as g, so scripted steps and direct calls such as g.Tap can
    /// be mixed in one test. A script that does not parse throws with the parser's error, and a run
    /// that goes wrong fails the test with its summary.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static int Step(GameLevel g) => g.Host.With(() => ((LevelID240)g.Level).CurrentStep);

    /// <summary>
    /// The last wait covers the crow's flight to the map button; callers count on the level
    /// standing at step 1 afterwards.
    /// </summary>
    private static void ShootFirstCrow(GameLevel g) => Play(g, "wait 0.5\ndrag /Level_id240/World/ArcherBow +-1.0,-1.6 0.4\nwait 2.8");

    private static void OpenInfo(GameLevel g) => Play(g, "press MapButton\nwait 0.6\npress InfoButton\nwait 0.5");

    /// <summary>
    /// An item counts as shown when it is active in the hierarchy, so one that exists under a
    /// hidden parent gives false, as does one that is not found.
    /// </summary>
    private static (bool way, bool bag) ItemsShown(GameLevel g) => g.Host.With(() =>
    {
        var items = EngineObject.FindAll<LevelID240MapItem>().ToList();
        return (items.Any(i => i.MyStep == 1 && i.SceneObject.ActiveInHierarchy), items.Any(i => i.IsBag && i.SceneObject.ActiveInHierarchy));
    });

    /// <summary>
    /// A fade under way has one Fader in the scene and a finished one has none, so a count of two
    /// would mean that a repeated press started a second fade.
    /// </summary>
    private static int Faders(GameLevel g) => g.Host.With(() => EngineObject.FindAll<Fader>().Count());

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_popup_shows_each_item_only_at_its_own_step(int step, bool way, bool bag)
    {
        using var g = new GameLevel(240);
        // Steps are reached by playing, not set, so the case for step 2 also goes through the
        // first shot.
        if (step >= 1) ShootFirstCrow(g);
        if (step >= 2)
        {
            OpenInfo(g);
            Play(g, "press Level240Step1Button\nwait 1.5\ntap /Level_id240/World2/BoneCrow2\nwait 2");
        }
        Assert.Equal(step, Step(g));
        OpenInfo(g);
        Assert.Equal((way, bag), ItemsShown(g));
        // The popup asks the item it holds; that is the way on, so Vadar keeps out of it while the way is shown.
        Assert.Equal(way, g.Host.With(() => EngineObject.FindFirst<InfoPopup>()!.mapItem!.CheckIfActive()));
    }

    [Fact]
    public void The_shot_crow_flies_into_the_map_button_which_flashes_and_a_second_shot_finds_nothing()
    {
        using var g = new GameLevel(240);
        var crow = g.Get<LevelID240BoneCrow>();
        bool flashed = false;
        Play(g, "wait 0.5\ndrag /Level_id240/World/ArcherBow +-1.0,-1.6 0.4");
        // The script above stops right after the shot so that these three seconds can be watched
        // frame by frame; a flash already over by the end would otherwise be missed.
        for (int i = 0; i < 60 * 3; i++)
        {
            g.Frames();
            flashed |= g.Host.With(() => UIManager.Instance!.mapButtonHighlight!.SceneObject.ActiveInHierarchy);
        }
        Assert.True(flashed);
        Assert.False(g.Find("/Level_id240/World/BoneCrow").ActiveSelf);
        Assert.True(g.Host.With(() => g.Get<Crow>().sweat!.ActiveSelf));
        Assert.Equal(1, Step(g));
        // The same drag with the crow gone: the step must not move on to 2, and input must not
        // stay locked waiting for a flight.
        Play(g, "drag /Level_id240/World/ArcherBow +-1.0,-1.6 0.4\nwait 2");
        Assert.Equal(1, Step(g));
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Tapping_the_second_crow_again_while_it_flies_sends_it_once()
    {
        using var g = new GameLevel(240);
        ShootFirstCrow(g);
        OpenInfo(g);
        Play(g, "press Level240Step1Button\nwait 1.5");
        var bird = g.Get<LevelID240BoneCrow2>();
        var at = g.PointOf("/Level_id240/World2/BoneCrow2");
        g.Tap(at);
        g.Frames(5);
        g.Tap(at);
        // The bird has moved since its place was first read, so the tap before this one goes to
        // where it started and this one to where it is now.
        g.Tap(g.PointOf("/Level_id240/World2/BoneCrow2"));
        g.Seconds(2f);
        Assert.Equal(2, Step(g));
        Assert.False(g.Find("/Level_id240/World2/BoneCrow2").ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_way_on_pressed_twice_fades_to_the_graveyard_once()
    {
        using var g = new GameLevel(240);
        ShootFirstCrow(g);
        OpenInfo(g);
        // The second press comes 0.1 s after the first, while the first fade is still running.
        Play(g, "press Level240Step1Button\nwait 0.1\npress Level240Step1Button");
        Assert.Equal(1, Faders(g));
        g.Seconds(1.5f);
        Assert.Equal(0, Faders(g));
        Assert.True(g.Find("/Level_id240/World2").ActiveSelf);
        Assert.False(g.Find("/Level_id240/World").ActiveSelf);
        Assert.False(g.Level.disableInput);
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
    }

    [Fact]
    public void The_bag_pressed_twice_under_the_paused_map_completes_once_and_puts_the_map_and_time_back()
    {
        using var g = new GameLevel(240);
        ShootFirstCrow(g);
        OpenInfo(g);
        Play(g, "press Level240Step1Button\nwait 1.5\ntap /Level_id240/World2/BoneCrow2\nwait 2");
        OpenInfo(g);
        // The bag shown lets the paused level's time run; stopped again by anything else, the press starts it anew.
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        g.Host.With(() => Time.TimeScale = 0f);
        Play(g, "press Level240BagButton");
        // The time runs again at once, so the crow's fall and its wait go on under the open map.
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        Play(g, "press Level240BagButton");
        Assert.Equal(1, Faders(g));
        g.Seconds(0.9f);
        // Counted from the second press, the level is still open at 0.9 s, complete by 2.2 s, and
        // rid of its fader by 3.4 s.
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id240/CompleteScene").ActiveSelf);
        g.Seconds(1.2f);
        Assert.Equal(0, Faders(g));
        Assert.Empty(g.Host.With(() => EngineObject.FindAll<Kestrune.UI.Popup>().Where(p => p.IsActiveAndEnabled).ToList()));
        Assert.Equal(1f, g.Host.With(() => Time.TimeScale));
        Assert.True(g.Level.disableInput);
        // The finished level's items are no longer offered.
        Assert.Equal((false, false), ItemsShown(g));
    }

    [Fact]
    public void A_reload_at_the_first_step_starts_again_with_nothing_in_the_popup()
    {
        using var g = new GameLevel(240);
        ShootFirstCrow(g);
        Play(g, "press ReloadButton\nwait 1.5");
        Assert.Equal(0, Step(g));
        Assert.True(g.Find("/Level_id240/World/BoneCrow").ActiveSelf);
        OpenInfo(g);
        // The way on was already earned before the reload, so seeing it here would mean the old
        // step had outlived the restart.
        Assert.Equal((false, false), ItemsShown(g));
    }
}
