/*
 * Drives the real scene of level 33 with simulated drags and checks gauge values, sweat marks,
 * sounds and the level's end state. Each test case builds its own Play, which owns one loaded
 * level and disposes it when the test ends, so no state passes between cases. A test may first
 * overwrite the gauges, then drags a gauge or Zizo, lets game time run, and reads the result back
 * through Play. Time has to be advanced before reading, because swaps and fights are checked only
 * after they have had time to play out.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 33, swapping the life gauges, played in the real level scene.</summary>
public class Level33Tests
{
    private const string ZizoGauge = "/Level_id33/ZizoGauge", EnemyGauge = "/Level_id33/EnemyGauge";
    private const string Zizo = "/Level_id33/Zizo", Enemy = "/Level_id33/Lizardman";

    private sealed class Play : IDisposable
    {
        public readonly GameLevel G = new(33);
        /// <summary>
        /// Looked up again on each access, inside Host.With like the other reads and writes of
        /// scene objects here.
        /// </summary>
        public LevelID33HpGauge Mine => G.Host.With(() => G.Find(ZizoGauge).GetComponent<LevelID33HpGauge>()!);
        public LevelID33HpGauge Theirs => G.Host.With(() => G.Find(EnemyGauge).GetComponent<LevelID33HpGauge>()!);
        public (int, int) Value(LevelID33HpGauge g) => G.Host.With(() => (g.gauge!.val, g.gauge.max));
        public bool Sweats(LevelID33HpGauge g) => G.Host.With(() => g.myChara!.sweat!.ActiveSelf);

        public void Set(LevelID33HpGauge g, int val, int max) => G.Host.With(() => g.gauge!.SetValue(val, max));

        /// <summary>
        /// Both points are taken from the scene just before the drag, and 0.4 seconds then pass
        /// before the caller reads any values.
        /// </summary>
        public void DragOnto(string from, string to)
        {
            G.Drag(G.PointOf(from), G.PointOf(to));
            G.Seconds(0.4f);
        }

        public void Dispose() => G.Dispose();
    }

    [Theory]
    // Zizo's low gauge dragged onto the full one trades the pairs; the full one dragged onto the low one changes nothing.
    [InlineData(ZizoGauge, EnemyGauge, true)]
    [InlineData(EnemyGauge, ZizoGauge, false)]
    public void Only_a_gauge_below_its_maximum_swaps_when_dropped_on_the_other(string dragged, string onto, bool swaps)
    {
        using var p = new Play();
        var home = p.G.PointOf(dragged);
        p.DragOnto(dragged, onto);
        Assert.Equal(home, p.G.PointOf(dragged));
        Assert.False(p.G.Playing("Reset"));
        // Without a swap the gauges keep the level's starting pairs, 3 of 10 for Zizo and 10 of 10
        // for the lizardman.
        Assert.Equal(swaps ? (10, 10) : (3, 10), p.Value(p.Mine));
        Assert.Equal(swaps ? (3, 10) : (10, 10), p.Value(p.Theirs));
        // The sweat follows the weaker fighter.
        Assert.Equal(!swaps, p.Sweats(p.Mine));
        Assert.Equal(swaps, p.Sweats(p.Theirs));
        Assert.False(p.G.Level.disableInput);
        Assert.False(p.G.Host.With(() => p.Mine.IsDragging || p.Theirs.IsDragging));
    }

    [Fact]
    public void A_swap_to_equal_values_trades_the_maximums_too_and_leaves_the_sweat_marks_as_they_were()
    {
        using var p = new Play();
        p.Set(p.Mine, 6, 10);
        p.Set(p.Theirs, 6, 8);
        // Zizo already sweats from the start, so both marks are now on; a swap that picked a
        // weaker fighter at 6 against 6 would switch one off.
        p.G.Host.With(() => p.Theirs.myChara!.ShowSweat(true));
        p.DragOnto(ZizoGauge, EnemyGauge);
        Assert.Equal((6, 8), p.Value(p.Mine));
        Assert.Equal((6, 10), p.Value(p.Theirs));
        Assert.True(p.Sweats(p.Mine));
        Assert.True(p.Sweats(p.Theirs));
    }

    [Theory]
    [InlineData(ZizoGauge)]
    [InlineData(Zizo)]
    public void Dropped_beside_its_target_the_piece_goes_home_with_Reset_and_nothing_happens(string piece)
    {
        using var p = new Play();
        var home = p.G.PointOf(piece);
        p.G.Drag(home, home + new Vector3(0.6f, -1.6f, 0));
        p.G.Frames();
        Assert.True(p.G.Playing("Reset"));
        Assert.Equal(home, p.G.PointOf(piece));
        // Two more seconds pass so that a late swap or fight would still show in the values below.
        p.G.Seconds(2f);
        Assert.Equal((3, 10), p.Value(p.Mine));
        Assert.Equal((10, 10), p.Value(p.Theirs));
        Assert.False(p.G.Level.IsFinished);
    }

    public enum Outcome { Win, BothStand, Lose }

    /// <summary>
    /// Zizo strikes first, and a beaten enemy does not strike back: at 10 against 2 the enemy drops
    /// to 0 and Zizo keeps 10. At 5 against 10 both blows land, leaving 1 and 8.
    /// </summary>
    [Theory]
    // Zizo's blow is 2, the lizardman's 4.
    [InlineData(10, 2, Outcome.Win)]
    [InlineData(10, 3, Outcome.BothStand)]
    [InlineData(5, 10, Outcome.BothStand)]
    [InlineData(4, 10, Outcome.Lose)]
    [InlineData(3, 10, Outcome.Lose)]
    public void One_exchange_of_blows_wins_loses_or_gives_control_back(int zizoHp, int enemyHp, Outcome outcome)
    {
        using var p = new Play();
        p.Set(p.Mine, zizoHp, 10);
        p.Set(p.Theirs, enemyHp, 10);
        var home = p.G.PointOf(Zizo);
        p.G.Drag(home, p.G.PointOf(Enemy));
        p.G.Frames();
        // Input is locked while the blows are exchanged, though Zizo's piece is already back home.
        Assert.True(p.G.Level.disableInput);
        Assert.Equal(home, p.G.PointOf(Zizo));
        p.G.Seconds(3f);
        Assert.Equal(Math.Max(0, enemyHp - 2), p.Value(p.Theirs).Item1);
        // Health stops at zero: 3 minus a blow of 4 reads 0, not -1.
        Assert.Equal(outcome == Outcome.Win ? zizoHp : Math.Max(0, zizoHp - 4), p.Value(p.Mine).Item1);
        Assert.Equal(outcome == Outcome.Win, p.G.Level.IsComplete);
        Assert.Equal(outcome == Outcome.Lose, p.G.Level.IsFailed);
        // The beaten fighter's gauge is gone; the winner's stays.
        Assert.Equal(outcome != Outcome.Lose, p.G.Find(ZizoGauge).ActiveSelf);
        Assert.Equal(outcome != Outcome.Win, p.G.Find(EnemyGauge).ActiveSelf);
        if (outcome != Outcome.BothStand) return;
        // Control is back: the fight can be started again.
        Assert.False(p.G.Level.disableInput);
        p.G.Drag(home, p.G.PointOf(Enemy));
        p.G.Seconds(2.5f);
        // Two blows of 2 have landed by now, so 10 falls to 6, and 3 goes to 1 and then 0.
        Assert.Equal(Math.Max(0, enemyHp - 4), p.Value(p.Theirs).Item1);
    }
}
