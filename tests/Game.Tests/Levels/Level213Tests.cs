using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 213, the bone turtle's shell shot to bounce through the flymen, played in the real level scene.</summary>
public class Level213Tests
{
    private static Vector3 Nock(GameLevel g) => g.Host.With(() => g.Find("/Level_id213/TurtleBow/Nock").Transform.Position);

    /// <summary>The turtle pulled back by (<paramref name="dx"/>, <paramref name="dy"/>) and let go.</summary>
    private static void Shoot(GameLevel g, float dx, float dy)
    {
        var from = Nock(g);
        g.Drag(from, from + new Vector3(dx, dy, 0), 15);
    }

    private static bool Open(GameLevel g, string vent) => g.Host.With(() => g.Find("/Level_id213/" + vent).GetComponent<GasVentBowTarget>()!.IsActive);

    private static int FlymenDown(GameLevel g) => g.Host.With(() => EngineObject.FindAll<LevelID213Flyman>(true).Count(f => f.IsDead));

    private static bool PikeDown(GameLevel g) => g.Host.With(() => g.Get<LevelID213Pike>().IsDead);

    // Full pull is 2 units; up to the left at a slope of 0.7 meets both vents.
    [Theory]
    [InlineData(0f, -2f, false, false, true, false)]          // straight up: through Pike
    [InlineData(0.819f, -0.573f, true, false, false, false)]  // the right way, half pulled: the line ends before the right vent
    [InlineData(-1.638f, -1.147f, false, false, false, false)] // the mirror shot up to the right: no vent on its way
    [InlineData(1.638f, -1.147f, true, true, false, true)]    // the right way, fully pulled
    public void The_shell_wins_only_with_every_flyman_down_and_Pike_untouched(float dx, float dy, bool leftOpens, bool rightOpens, bool pikeDies, bool won)
    {
        using var g = new GameLevel(Level213Content.Id);
        g.Seconds(0.5f);
        Shoot(g, dx, dy);
        Assert.False(g.Host.With(() => g.Find("/Level_id213/Turtle").ActiveSelf));
        var level = g.Level;
        int frame = 0, pikeFell = -1;
        g.Host.RunUntil(() =>
        {
            frame++;
            if (pikeFell < 0 && PikeDown(g)) pikeFell = frame;
            return level.IsFinished;
        }, 600, "the end of the shell's flight");
        // Pike's fall ends nothing by itself: the level is judged when the shell stops, well after it passed him.
        if (pikeFell >= 0) Assert.True(frame - pikeFell > 30, $"the level ended {frame - pikeFell} frames after Pike fell");
        Assert.Equal(leftOpens, Open(g, "VentLeft"));
        Assert.Equal(rightOpens, Open(g, "VentRight"));
        Assert.Equal(pikeDies, PikeDown(g));
        Assert.Equal(won, level.IsComplete);
        Assert.Equal(!won, level.IsFailed);
        if (won) Assert.Equal(3, FlymenDown(g));
    }

    [Fact]
    public void One_shot_only_and_a_bound_at_each_wall_but_none_at_the_launch_or_the_end()
    {
        using var g = new GameLevel(Level213Content.Id);
        g.Seconds(0.5f);
        Shoot(g, 1.638f, -1.147f);
        int rises = 0;
        bool was = false, earlyBound = false;
        for (int frame = 0; frame < 150; frame++)
        {
            bool now = g.Playing("Bound");
            if (now && !was) rises++;
            if (now && frame < 15) earlyBound = true;
            was = now;
            g.Frames();
        }
        Assert.False(earlyBound, "the launch made a bound");
        Assert.Equal(2, rises);
        // The bow is spent: a second pull shoots nothing.
        Assert.True(g.Host.With(() => g.Get<LevelID213BowController>().IsInactive));
        Assert.True(g.Level.IsFinished);
    }

    [Fact]
    public void A_weak_pull_lets_the_turtle_go_back_without_a_shot()
    {
        using var g = new GameLevel(Level213Content.Id);
        g.Seconds(0.5f);
        Shoot(g, 0.05f, -0.05f);
        g.Seconds(2f);
        Assert.True(g.Host.With(() => g.Find("/Level_id213/Turtle").ActiveSelf));
        Assert.False(g.Host.With(() => g.Get<LevelID213BowController>().IsInactive));
        Assert.False(g.Level.IsFinished);
        Shoot(g, 1.638f, -1.147f);
        g.Host.RunUntil(() => g.Level.IsFinished, 600, "the winning shot");
        Assert.True(g.Level.IsComplete);
    }
}
