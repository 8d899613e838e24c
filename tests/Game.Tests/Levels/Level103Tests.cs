/*
 * Plays level 103 by holding a finger on the middle of the cliff and changing the zoom, then
 * reading the controller's falls. Zooming out widens the reach of the same finger, so the zoom
 * decides how many falls stop and whether the level is won. The tests also cover falls refilling,
 * falls dried without a finger, and the muted water sound.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 103, the terraced falls, played in the real level scene.</summary>
public class Level103Tests
{
    private static Vector3 Middle => new(Level103Content.CliffMiddle.X, Level103Content.CliffMiddle.Y, 0);

    [Theory]
    [InlineData(Level103Content.MinSize, 0, false)]
    [InlineData((Level103Content.MinSize + Level103Content.MaxSize) / 2f, 1, false)]
    [InlineData(Level103Content.MaxSize, 5, true)]
    public void A_finger_held_in_the_middle_stops_the_falls_its_zoomed_reach_covers(float orthoSize, int dry, bool wins)
    {
        using var g = new GameLevel(103);
        var c = g.Get<LevelID103FallController>();
        g.Host.With(() => c.zoomController!.SetOrthoSize(orthoSize));
        g.Press(Middle);
        g.Seconds(3f);
        // Either flag counts as the win, because the controller can be complete some time before
        // the level is.
        Assert.Equal(wins, g.Level.IsComplete || g.Host.With(() => c.isComplete));
        // The dry count is compared only in the rows that do not win: none at the smallest size,
        // one halfway between the two limits.
        if (!wins) Assert.Equal(dry, g.Host.With(() => c.falls.Count(f => f.IsStopping)));
        g.Release();
        if (wins) return;
        // Let go, every fall fills again.
        g.Seconds(1.2f);
        Assert.All(g.Host.With(() => c.falls.Select(f => f.t).ToList()), t => Assert.Equal(1f, t));
    }

    [Fact]
    public void The_reach_follows_the_zoom_while_the_finger_is_held()
    {
        using var g = new GameLevel(103);
        var c = g.Get<LevelID103FallController>();
        g.Press(Middle);
        g.Seconds(1.5f);
        Assert.Equal(0, g.Host.With(() => c.falls.Count(f => f.IsStopping)));
        // Only the zoom changes here; the finger neither moves nor lifts, so the falls must be
        // tested against the new reach while it is held.
        g.Host.With(() => c.zoomController!.SetOrthoSize(Level103Content.MaxSize));
        g.Frames(2);
        Assert.All(g.Host.With(() => c.falls.Select(f => f.IsActive).ToList()), Assert.False);
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => c.isComplete));
        g.Release();
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        // Winning also gives the camera back its default size, although the test left it at the
        // largest.
        Assert.Equal(g.Host.With(() => c.zoomController!.DefaultOrthoSize), g.Host.With(() => Camera.Main!.OrthographicSize), 3);
    }

    [Fact]
    public void Falls_run_dry_without_a_finger_on_them_do_not_win()
    {
        using var g = new GameLevel(103);
        var c = g.Get<LevelID103FallController>();
        // Drying the falls directly shows that stopped falls alone are not enough for the win.
        g.Host.With(() => { foreach (var f in c.falls) f.SetState(false); });
        g.Seconds(2f);
        Assert.All(g.Host.With(() => c.falls.Select(f => f.IsStopping).ToList()), Assert.True);
        Assert.False(g.Host.With(() => c.isComplete));
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_running_water_is_silent_while_effects_are_muted(bool muted)
    {
        using var g = new GameLevel(103, _ => SoundManager.Instance!.SetSeMute(muted));
        var c = g.Get<LevelID103FallController>();
        Assert.Equal(muted, g.Host.With(() => c.audioSource!.Mute));
    }
}
