/*
 * Plays level 325 by dragging, tapping and shaking, then checks positions, sleep flags, looping
 * sounds and coins. A strike on the awake monster sends Zizo to sleep at home, where three taps
 * wake him; the draught puts the monster to sleep and wakes Zizo, after which the same strike
 * completes the level. The chandelier coin is a separate matter, counted in shakes, and winning it
 * leaves the level unfinished. Helpers look up the touch points when they run, and waits follow
 * the actions whose effects take time to play out.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 325, the dream monster and the chandelier coin, played in the real scene: Zizo and the draught
/// dragged by the finger, the sleeper tapped, the phone shaken.</summary>
public class Level325Tests
{
    private const string World = "/Level_id325/World/";

    private static LevelID325Player Zizo(GameLevel g) => g.Get<LevelID325Player>();

    /// <summary>
    /// The outcome depends on the monster: awake, it leaves Zizo asleep at home once the 1.6
    /// seconds are over. Callers rely on that wait, since they check the result straight away.
    /// </summary>
    private static void Strike(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Monster"));
        g.Seconds(1.6f);
    }

    private static void TapZizo(GameLevel g, int times)
    {
        for (int i = 0; i < times; i++) g.Tap(g.PointOf(World + "Zizo"));
    }

    /// <summary>
    /// The tap on the shelf has to come first, because the drag starts from the carried copy and
    /// not from the draught itself.
    /// </summary>
    private static void GiveDraught(GameLevel g, string to)
    {
        g.Tap(g.PointOf(World + "Draught"));
        g.Drag(g.PointOf(World + "DraughtCarried"), g.PointOf(to));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Striking_the_awake_monster_only_ever_puts_zizo_to_sleep_at_home(int strikes)
    {
        using var g = new GameLevel(325);
        var home = g.Host.With(() => Zizo(g).Transform.Position);
        // Each round ends with Zizo awake again, so the next strike starts from the same state and
        // repeated strikes can be compared.
        for (int i = 0; i < strikes; i++)
        {
            Strike(g);
            Assert.True(g.Host.With(() => Zizo(g).isSleeping));
            Assert.Equal(home, g.Host.With(() => Zizo(g).Transform.Position));
            Assert.True(g.Host.With(() => g.Find(World + "Zizo/Zzz").ActiveSelf));
            Assert.Contains("Snoring", g.Host.With(() => g.Level.LoopingKeys.ToList()));
            TapZizo(g, 3);
            g.Seconds(0.6f);
            Assert.False(g.Host.With(() => Zizo(g).isSleeping));
            Assert.DoesNotContain("Snoring", g.Host.With(() => g.Level.LoopingKeys.ToList()));
        }
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Get<LevelID325DreamMash>().IsSleeping));
    }

    [Fact]
    public void Asleep_zizo_is_only_tapped_never_moved_and_the_third_tap_wakes_him()
    {
        using var g = new GameLevel(325);
        Strike(g);
        var home = g.Host.With(() => Zizo(g).Transform.Position);
        var size = g.Host.With(() => Zizo(g).col!.Size);
        // His collider has another size while he sleeps; colSize holds the waking one, which must
        // be back after the third tap.
        Assert.NotEqual(g.Host.With(() => Zizo(g).colSize), size);
        for (int i = 1; i <= 3; i++)
        {
            var at = g.PointOf(World + "Zizo");
            // A drag that would carry him off when awake counts as one tap here: he stays put and
            // numHit goes up by one, reaching 3 on the last round.
            g.Drag(at, at + new Vector3(1.5f, 1f, 0), 8);
            Assert.Equal(home, g.Host.With(() => Zizo(g).Transform.Position));
            Assert.Equal(i, g.Host.With(() => Zizo(g).numHit));
            Assert.True(g.Playing("Strike"), "tap " + i);
        }
        g.Seconds(0.6f);
        Assert.False(g.Host.With(() => Zizo(g).isSleeping));
        Assert.Equal(g.Host.With(() => Zizo(g).colSize), g.Host.With(() => Zizo(g).col!.Size));
        // Awake again he can be carried off and drops back home.
        var from = g.PointOf(World + "Zizo");
        g.Drag(from, from + new Vector3(1f, 2f, 0), 8);
        Assert.Equal(home, g.Host.With(() => Zizo(g).Transform.Position));
    }

    [Fact]
    public void The_draught_dropped_beside_the_monster_goes_back_to_the_shelf()
    {
        using var g = new GameLevel(325);
        g.Tap(g.PointOf(World + "Draught"));
        var at = g.PointOf(World + "DraughtCarried");
        // Lets go 1.5 to the right of and 1 below where the carried copy started, a spot that does
        // not count as giving it to the monster.
        g.Drag(at, at + new Vector3(1.5f, -1f, 0));
        Assert.True(g.Host.With(() => g.Find(World + "Draught").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(World + "DraughtCarried").ActiveSelf));
        Assert.False(g.Host.With(() => g.Get<LevelID325DreamMash>().IsSleeping));
    }

    [Fact]
    public void The_draught_on_the_monster_wakes_the_sleeping_zizo_and_then_his_strike_wins()
    {
        using var g = new GameLevel(325);
        // Zizo is struck asleep first, so that the draught can be seen doing two things at once:
        // the snoring passes from him to the monster.
        Strike(g);
        GiveDraught(g, World + "Monster");
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => g.Get<LevelID325DreamMash>().IsSleeping));
        Assert.False(g.Host.With(() => Zizo(g).isSleeping));
        var loops = g.Host.With(() => g.Level.LoopingKeys.ToList());
        Assert.DoesNotContain("Snoring", loops);
        Assert.Contains("EnemySnoring", loops);
        // The draught is drunk up: neither it nor its copy comes back.
        Assert.False(g.Host.With(() => g.Find(World + "Draught").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(World + "DraughtCarried").ActiveSelf));
        Assert.False(g.Level.IsFinished);
        // The same drag that put him to sleep before now completes the level, because the monster
        // is the one asleep.
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Monster"));
        g.Seconds(1.6f);
        Assert.True(g.Level.IsComplete);
        Assert.DoesNotContain("EnemySnoring", g.Host.With(() => g.Level.LoopingKeys.ToList()));
    }

    /// <summary>One shake of the phone as the chandelier counts them: the pull reversed once.</summary>
    private static void Shakes(GameLevel g, int n, ref float sign)
    {
        for (int i = 0; i < n; i++)
        {
            sign = -sign;
            g.Host.Input.SetAcceleration(new Vector3(sign, 0, 0));
            g.Frames();
        }
    }

    [Fact]
    public void Each_shake_works_the_coin_a_step_loose_and_the_last_drops_it_into_the_purse()
    {
        using var g = new GameLevel(325);
        int coins = g.Coins;
        var chandelier = g.Get<LevelID325Chandelier>();
        var (start, fall) = g.Host.With(() => (chandelier.coinStartPos, chandelier.coinFallLen));
        int steps = g.Host.With(() => chandelier.coinStep);
        float sign = 1f;
        // Gives the chandelier a first pull to the right before counting starts, so that the first
        // shake, to the left, is a true reversal.
        g.Host.Input.SetAcceleration(new Vector3(sign, 0, 0));
        g.Frames();
        // These are running totals, not shakes to add, so each pass makes up only the difference
        // from the current step. With 12 steps, say, the totals 1, 4 and 11 take 1, 3 and 7
        // shakes.
        foreach (int k in new[] { 1, steps / 3, steps - 1 })
        {
            Shakes(g, k - g.Host.With(() => chandelier.step), ref sign);
            var at = g.Host.With(() => g.Find("/Level_id325/Coin").Transform.Position);
            // The coin moves along the fall in equal parts: after 4 shakes of 12 it would hang a
            // third of the way down.
            Assert.True(Vector3.Distance(at, start + fall * (k / (float)steps)) < 1e-3f, $"after {k} shakes");
            Assert.True(g.Host.With(() => g.Find(World + "ChandelierTap").ActiveSelf));
        }
        // The loop stopped one step short, so this single shake is the last; the tap object goes
        // off at once, while the coin is counted after the fall.
        Shakes(g, 1, ref sign);
        Assert.False(g.Host.With(() => g.Find(World + "ChandelierTap").ActiveSelf));
        g.Seconds(1.5f);
        Assert.Equal(coins + 1, g.Coins);
        Assert.False(g.Host.With(() => g.Find("/Level_id325/Coin").ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_coin_taken_before_leaves_the_chandelier_done_at_once_and_shakes_change_nothing()
    {
        // The coin is granted through the setup callback, and the count is read afterwards, so it
        // must stay unchanged to the end.
        using var g = new GameLevel(325, u => u.AquireZenthicCoin(325));
        int coins = g.Coins;
        g.Frames();
        Assert.True(g.Host.With(() => g.Get<LevelID325Chandelier>().isFinished));
        Assert.False(g.Host.With(() => g.Find(World + "ChandelierTap").ActiveSelf));
        float sign = 1f;
        Shakes(g, 40, ref sign);
        g.Seconds(1f);
        // Forty shakes leave the step at 0, which shows that a finished chandelier ignores them
        // rather than counting without paying out.
        Assert.Equal(0, g.Host.With(() => g.Get<LevelID325Chandelier>().step));
        Assert.Equal(coins, g.Coins);
    }
}
