using Morvane;
using Morvane.Content;
using Game.Tests.Level;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 216, the flooding cistern, played in the real level scene with fingers held on the falls.</summary>
public class Level216Tests
{
    private const string World = "/Level_id216/World/";

    private static void Down(GameLevel g, int finger, int fall)
    {
        g.Host.Input.Press(finger, g.Host.Input.WorldToScreen(Level216Content.HoldPoint(fall)));
        g.Frames();
    }

    private static void Up(GameLevel g, int finger)
    {
        g.Host.Input.Release(finger);
        g.Frames();
    }

    private static float WaterY(GameLevel g) => g.Host.With(() => g.Find(World + "Water").Transform.Position.Y);

    private static LevelID216Fall Fall(GameLevel g, int i) => g.Host.With(() => g.Find(World + "Fall" + i).GetComponent<LevelID216Fall>()!);

    private static bool Open(GameLevel g, int i) => g.Host.With(() => g.Find(World + "Fall" + i).ActiveSelf);

    private static bool Stopped(GameLevel g, int i) { var f = Fall(g, i); return g.Host.With(() => f.IsStopped); }

    /// <summary>Plays the first two falls the right way: the first held dry and let go, the cracked one held dry
    /// and kept under finger 0.</summary>
    private static void FirstTwoStopped(GameLevel g)
    {
        g.Seconds(0.3f);
        Down(g, 0, 0);
        g.Seconds(1.1f);
        Up(g, 0);
        g.Seconds(0.8f);
        Down(g, 0, 1);
        g.Seconds(1.1f);
    }

    [Fact]
    public void The_first_fall_stays_stopped_when_let_go_but_the_cracked_one_pours_again()
    {
        using var g = new GameLevel(216);
        Assert.True(Open(g, 0));
        Assert.False(Open(g, 1));
        FirstTwoStopped(g);
        Assert.True(Stopped(g, 0));
        Assert.True(Stopped(g, 1));
        Up(g, 0);
        g.Seconds(0.5f);
        Assert.True(Stopped(g, 0));
        Assert.False(Stopped(g, 1));
        // Pouring, it keeps the last fall shut however long one waits, and the water only rises.
        float y = WaterY(g);
        g.Seconds(1.5f);
        Assert.False(Open(g, 2));
        Assert.True(WaterY(g) > y);
    }

    [Fact]
    public void A_fall_still_opening_adds_no_water_and_is_not_stopped()
    {
        using var g = new GameLevel(216);
        g.Seconds(0.3f);
        Down(g, 0, 0);
        g.Seconds(1.1f);
        Assert.True(Stopped(g, 0));
        // Half a second with nothing pouring opens the next fall: it shows its outlet for a quarter second first.
        for (int i = 0; i < 40 && !Open(g, 1); i++) g.Frames();
        Assert.True(Open(g, 1));
        float y = WaterY(g);
        g.Frames(10);
        Assert.Equal(y, WaterY(g));
        Assert.False(Stopped(g, 1));
        Assert.False(g.Level.IsFinished);
        g.Seconds(0.3f);
        Assert.True(WaterY(g) > y);
    }

    [Fact]
    public void Two_falls_pouring_raise_the_water_twice_as_fast_as_one()
    {
        using var g = new GameLevel(216);
        FirstTwoStopped(g);
        // The last fall opens and runs full while the cracked one is held.
        g.Seconds(1.5f);
        Assert.True(Open(g, 2));
        float y0 = WaterY(g);
        g.Seconds(0.5f);
        float one = WaterY(g) - y0;
        Assert.Equal(Level216Content.MoveUpSpeed * 0.5f, one, 2);
        // Let go of the cracked one: a second later it pours in full beside the last.
        Up(g, 0);
        g.Seconds(1f);
        float y1 = WaterY(g);
        g.Seconds(0.5f);
        Assert.Equal(2f * one, WaterY(g) - y1, 2);
    }

    [Fact]
    public void Holding_the_cracked_fall_and_stopping_the_last_wins_at_once_and_drains_the_water()
    {
        using var g = new GameLevel(216);
        FirstTwoStopped(g);
        for (int i = 0; i < 60 && !Open(g, 2); i++) g.Frames();
        g.Seconds(0.3f);
        Down(g, 1, 2);
        int frames = 0;
        while (!g.Host.With(() => g.Get<LevelID216Water>().IsComplete) && frames++ < 90) g.Frames();
        Assert.True(Stopped(g, 2));
        // The frame the last fall runs dry.
        Assert.InRange(frames, 0, 70);
        Assert.True(g.Level.disableInput);
        float y = WaterY(g);
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.True(WaterY(g) < y);
        Assert.True(WaterY(g) >= Level216Content.MoveYRange.X);
    }

    [Fact]
    public void Left_alone_the_water_reaches_Zizo_and_he_drowns_once()
    {
        using var g = new GameLevel(216);
        var water = g.Get<LevelID216Water>();
        float gameover = g.Host.With(() => water.GameoverY);
        // The line that drowns him lies within the water's reach.
        Assert.True(gameover < Level216Content.MoveYRange.Y);
        bool failed = false;
        for (int i = 0; i < 600 && !failed; i++)
        {
            g.Frames();
            failed = g.Host.With(() => water.IsFailed);
        }
        Assert.True(failed);
        Assert.True(WaterY(g) >= gameover - 0.02f);
        // Fingers on the falls while he goes under change nothing.
        Down(g, 0, 0);
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void A_drowning_line_set_above_the_waters_reach_is_lowered_to_the_top_so_the_cistern_can_still_drown_him()
    {
        using var f = new LevelFixture();
        var water = f.Stage(holder =>
        {
            var fall = new SceneObject("Fall");
            fall.Transform.SetParent(holder.Transform, false);
            fall.Transform.LocalPosition = new Vector3(0, 3, 0);
            var pour = fall.AddComponent<LevelID216Fall>();
            fall.SetActive(false);
            var go = new SceneObject("Water");
            go.Transform.SetParent(holder.Transform, false);
            var w = go.AddComponent<LevelID216Water>();
            w.MoveYRange = new Vector2(0, 1);
            w.GameoverY = 5;
            w.moveUpSpeed = 4;
            w.falls.Add(pour);
            pour.water = w;
            return w;
        });
        f.Host.RunFrames(90);
        Assert.Equal(1f, f.Host.With(() => water.GameoverY));
        Assert.True(f.Host.With(() => water.IsFailed));
    }
}
