/*
 * Plays level 283 by finger from the covered lever to the end of the closing timeline. PullLever
 * makes the winning moves in the order they need: scroll right, drag the crate away, tap the
 * lever. From there the level runs by itself: the bars rise, Game gives way to CompleteScene, the
 * director plays, and completion comes at its end. The tests time that chain, try other moves and
 * extra taps against it, and compare its rumble with the sound settings.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 283, the portcullis and the closing timeline, played with the finger in the real level scene.</summary>
public class Level283Tests
{
    private const string Game = "/Level_id283/Game/";

    /// <summary>The view scrolled to the courtyard's right end, as a player's drag along the sky does.</summary>
    private static void LookRight(GameLevel g)
    {
        // Dragging five units to the left moves the view right; the pause after it lets the view
        // settle before callers ask for the points of the crate and the lever.
        g.Drag(new Vector3(2f, 2f, 0), new Vector3(-3f, 2f, 0));
        g.Seconds(0.8f);
    }

    /// <summary>The crate dragged off the lever, the lever pulled.</summary>
    private static void PullLever(GameLevel g)
    {
        LookRight(g);
        var crate = g.PointOf(Game + "Crate");
        g.Drag(crate, crate + new Vector3(-2.6f, 0, 0));
        g.Seconds(0.3f);
        g.Tap(g.PointOf(Game + "Lever"));
    }

    private static TimelineDirector Director(GameLevel g) => g.Get<LevelID283>().complete1Director!;

    /// <summary>
    /// Each label must match a case in the switch below, since that is where the move is made.
    /// </summary>
    public static TheoryData<string> NotTheWay => new() { "gate", "crate", "lever under the crate", "crate onto the gate" };

    [Theory]
    [MemberData(nameof(NotTheWay))]
    public void Nothing_but_the_bared_lever_lifts_the_portcullis(string move)
    {
        using var g = new GameLevel(Level283Content.Id);
        g.Seconds(0.5f);
        switch (move)
        {
            case "gate":
                g.Tap(g.PointOf(Game + "Gate"));
                Assert.True(g.Playing("Denied"));
                break;
            case "crate":
                LookRight(g);
                g.Tap(g.PointOf(Game + "Crate"));
                break;
            case "lever under the crate":
                LookRight(g);
                g.Tap(g.PointOf(Game + "Lever"));
                break;
            case "crate onto the gate":
                LookRight(g);
                var crate = g.PointOf(Game + "Crate");
                g.Drag(crate, crate + new Vector3(-6f, 0, 0));
                break;
        }
        // Four seconds is longer than the 1.5 + 2.1 seconds a real pull needs to bring up the
        // closing scene, so a move that wrongly worked would be seen by the checks below.
        g.Seconds(4f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Find("/Level_id283/CompleteScene").ActiveSelf);
        Assert.True(g.Find(Game + "Lever/Up").ActiveSelf);
    }

    [Fact]
    public void The_lever_lifts_the_portcullis_and_the_level_ends_only_when_the_timeline_has_played_through()
    {
        using var g = new GameLevel(Level283Content.Id);
        g.Seconds(0.5f);
        PullLever(g);
        Assert.True(g.Find(Game + "Lever/Down").ActiveSelf);
        Assert.True(g.Level.disableInput);
        var bars = g.Find(Game + "Gate/Bars");
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => bars.Transform.LocalPosition.Y) > Level283Content.GateRise - 0.01f);
        // The cover, the swap, the cover lifting: about two seconds, and the timeline starts.
        g.Seconds(2.1f);
        Assert.True(g.Find("/Level_id283/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id283/Game").ActiveSelf);
        // The pull left the view scrolled right, so zero here means the camera was brought back
        // for the closing scene.
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.X), 3);
        Assert.Equal(DirectorState.Playing, g.Host.With(() => Director(g).State));
        Assert.False(g.Level.IsComplete);
        // Just before its end: still no victory and no dark fanfare.
        float left = g.Host.With(() => (float)(Director(g).Duration - Director(g).Time));
        // The wait is taken from the director's own remaining time, so it holds for a timeline of
        // another length: 0.1 seconds before the end nothing is won, 0.2 seconds after it the
        // level is.
        g.Seconds(left - 0.1f);
        Assert.False(g.Level.IsComplete);
        Assert.False(g.Playing("FanfareDark"));
        Assert.True(g.Find("/Level_id283/CompleteScene/Eyes").ActiveSelf);
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_timelines_rumble_is_silent_while_sound_effects_are_off(bool muted)
    {
        using var g = new GameLevel(Level283Content.Id, _ =>
        {
            // Volume and mute are both written in both runs, so neither run rests on the settings
            // it found.
            SoundManager.Instance!.SetSeVolume(muted ? 0f : 1f);
            SoundManager.Instance!.SetSeMute(muted);
        });
        g.Seconds(0.5f);
        PullLever(g);
        // 3.6 seconds is the time from lever to running timeline in the test above (1.5 + 2.1);
        // three more reach the part where the rumble is active.
        g.Seconds(3.6f + 3.0f);
        var rumble = g.Find("/Level_id283/Director/Rumble");
        Assert.True(rumble.ActiveSelf);
        var source = rumble.GetComponent<AudioSource>()!;
        Assert.Equal(muted, g.Host.With(() => Director(g).AudioMuted));
        Assert.Equal(muted ? 0f : 1f, g.Host.With(() => source.Volume));
    }

    [Fact]
    public void Taps_during_the_closing_neither_restart_it_nor_end_the_level_twice()
    {
        using var g = new GameLevel(Level283Content.Id);
        g.Seconds(0.5f);
        PullLever(g);
        double last = 0;
        // The bound of 540 passes turns a level that never completes into a failed assertion
        // instead of an endless loop.
        for (int i = 0; i < 60 * 9 && !g.Level.IsComplete; i++)
        {
            if (i % 20 == 0) g.Tap(new Vector3(0, 0.5f, 0));
            else g.Frames();
            double t = g.Host.With(() => Director(g).Time);
            // Equal times pass, because the clock need not move before the timeline starts; a
            // restart would show as a drop.
            Assert.True(t >= last, $"the timeline went back from {last} to {t}");
            last = t;
        }
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level283Content.Id)));
    }
}
