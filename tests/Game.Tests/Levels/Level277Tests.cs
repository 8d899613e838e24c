using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 277, the flight from the gas, flown with the finger on the real course: the dragon is kept high by
/// tapping and let sink by not tapping, towards whichever number of each pair the flight aims at.</summary>
public class Level277Tests
{
    private const string Course = "/Level_id277/Game/Course";

    /// <summary>Where the flight aims at each pair.</summary>
    public enum Aim { Right, Wrong, Between }

    /// <summary>Flies the course, aiming at the right number of every pair except <paramref name="at"/>, where it
    /// aims as <paramref name="there"/> says. Stops when the level has ended or <paramref name="maxSeconds"/> have
    /// passed; answers the frame the flight reached pair <paramref name="at"/> (-1 if it never did).</summary>
    private static int Fly(GameLevel g, int at = -1, Aim there = Aim.Right, float maxSeconds = 40f, int ignoredCrag = -1)
    {
        var dragon = g.Find(Course + "/Dragon");
        var level = g.Level;
        int frame = 0, lastTap = -100, reached = -1;
        while (frame < maxSeconds * 60 && !g.Host.With(() => level.IsFinished))
        {
            float x = g.Host.With(() => dragon.Transform.Position.X);
            int next = Array.FindIndex(Level277Content.Pairs, p => x < p.X + 0.8f);
            bool high;
            int crag = Array.FindIndex(Level277Content.Crags, c => x > c.X - 3f && x < c.X + 1f);
            if (crag >= 0 && crag != ignoredCrag) high = Level277Content.Crags[crag].Low > Level277Content.Bottom;
            else if (next < 0) high = false;
            else
            {
                var aim = next == at ? there : Aim.Right;
                if (next == at && reached < 0 && x > Level277Content.Pairs[next].X - 2f) reached = frame;
                float rightY = g.Host.With(() => RightItem(g, next).Transform.Position.Y);
                high = aim switch
                {
                    Aim.Right => rightY > 0,
                    Aim.Wrong => rightY < 0,
                    _ => g.Host.With(() => dragon.Transform.Position.Y) < -0.5f,
                };
            }
            if (high && frame - lastTap >= 9)
            {
                g.Tap(g.PointOf(Course + "/Dragon"));
                lastTap = frame;
                frame += 2;
            }
            else
            {
                g.Frames();
                frame++;
            }
        }
        return reached;
    }

    private static SceneObject RightItem(GameLevel g, int pair)
    {
        var high = g.Find($"{Course}/Pair{pair}High");
        return high.GetComponent<FlappyDragonPowerupItem>()!.IsCorrect ? high : g.Find($"{Course}/Pair{pair}Low");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Taking_the_number_that_leaves_the_dragon_stronger_every_time_reaches_the_valley(int seed)
    {
        using var g = new GameLevel(Level277Content.Id, seed: seed);
        Fly(g);
        g.Host.RunUntil(() => g.Host.With(() => g.Level.IsFinished), 900, "the ending");
        Assert.True(g.Level.IsComplete);
        Assert.Equal(65, g.Get<FlappyDragon>().Power);
        Assert.True(g.Host.With(() => g.Find("/Level_id277/Complete2").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find("/Level_id277/Game").ActiveSelf));
    }

    /// <summary>The weaker number, or flying between the two, lets the gas in: it reaches the dragon well before the
    /// family's own three seconds after a miss are up.</summary>
    [Theory]
    [InlineData(0, Aim.Wrong)]
    [InlineData(1, Aim.Wrong)]
    [InlineData(2, Aim.Wrong)]
    [InlineData(3, Aim.Wrong)]
    [InlineData(0, Aim.Between)]
    [InlineData(2, Aim.Between)]
    public void A_weaker_pick_or_none_lets_the_gas_catch_the_dragon(int pair, Aim aim)
    {
        using var g = new GameLevel(Level277Content.Id, seed: 5);
        int reached = Fly(g, pair, aim, maxSeconds: 40f);
        var level = g.Level;
        Assert.True(level.IsFailed, "the level did not fail");
        Assert.True(reached >= 0);
        var dragon = g.Get<FlappyDragon>();
        var gas = g.Find("/Level_id277/Game/Gas");
        // The gas stands over the dragon, and the miss was less than three seconds before.
        Assert.True(g.Host.With(() => dragon.Transform.Position.X < gas.Transform.Position.X + 0.5f + 0.2f));
        var course = g.Get<FlappyDragonController>();
        Assert.True(g.Host.With(() => Time.TimeSinceStart - course.lastMissTime) < FlappyDragonController.failedTime);
    }

    [Fact]
    public void After_a_right_pick_the_gas_falls_back_and_is_home_a_second_after_the_shine_ends()
    {
        using var g = new GameLevel(Level277Content.Id, seed: 2);
        var gas = g.Find("/Level_id277/Game/Gas");
        var target = g.Find(Course + "/ScrollTarget");
        var dragon = g.Get<FlappyDragon>();
        float Behind() => g.Host.With(() => gas.Transform.Position.X - (Level277Content.GasX + target.Transform.Position.X));
        Fly(g, maxSeconds: 0f);
        Assert.Equal(0f, Behind(), 3);
        // Fly to the first pair and through its right number.
        var level = g.Level;
        int frames = 0;
        while (g.Host.With(() => dragon.playerState) != FlappyDragon.PlayerState.Success && frames++ < 900)
            Fly(g, maxSeconds: 1f / 60f);
        Assert.Equal(FlappyDragon.PlayerState.Success, g.Host.With(() => dragon.playerState));
        g.Seconds(1.9f);
        Assert.True(Behind() < -8f, $"only {Behind()} behind its place while the dragon shines");
        g.Seconds(0.2f);
        Assert.Equal(FlappyDragon.PlayerState.Nom, g.Host.With(() => dragon.playerState));
        // The state returned to normal 0.1 s ago: 10 units back, recovering at 10 a second.
        Assert.InRange(Behind(), -9.5f, -8.5f);
        g.Seconds(0.4f);
        Assert.InRange(Behind(), -5.6f, -4.4f);
        g.Seconds(0.6f);
        Assert.Equal(0f, Behind(), 3);
        Assert.False(level.IsFinished);
    }

    /// <summary>The right numbers all taken, but a crag not flown round (seed 3: the number after the first crag hangs
    /// high, and the flight sinks after the last pair): the crag holds the dragon back and the gas takes it there.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_crag_not_flown_round_holds_the_dragon_for_the_gas(int crag)
    {
        using var g = new GameLevel(Level277Content.Id, seed: 3);
        var dragon = g.Find(Course + "/Dragon");
        var level = g.Level;
        Fly(g, ignoredCrag: crag);
        Assert.True(level.IsFailed);
        float x = g.Host.With(() => dragon.Transform.Position.X);
        Assert.InRange(x, Level277Content.Crags[crag].X - 2.5f, Level277Content.Crags[crag].X);
    }
}
