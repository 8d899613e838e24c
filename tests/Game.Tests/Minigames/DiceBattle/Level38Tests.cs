/*
 * Checks by full search how many orders of the level's dice win, then throws the first winning
 * order in the real scene. Orders lists the permutations and Play works out each result on plain
 * numbers, both fed with the ring, dice and hit points read from the running battle. Play restates
 * the battle's rules, so a change to those rules has to be made here too.
 */
using Game.Tests.Levels;
using Morvane;
using Xunit;

namespace Game.Tests.Minigames.DiceBattle;

/// <summary>Level 38, the lizard's wheel, in the real level scene.</summary>
public class Level38Tests
{
    /// <summary>
    /// Takes each item in turn as the first and recurses on the rest. Items are left out by index,
    /// not by value, so equal numbers would count as separate items; five dice give 5 * 4 * 3 * 2 =
    /// 120 orders.
    /// </summary>
    private static IEnumerable<int[]> Orders(int[] items)
    {
        if (items.Length <= 1) { yield return items; yield break; }
        for (int i = 0; i < items.Length; i++)
            foreach (var rest in Orders(items.Where((_, j) => j != i).ToArray()))
                yield return new[] { items[i] }.Concat(rest).ToArray();
    }

    /// <summary>Whether an order of throws wins, and after how many throws it ends (a spent order is lost).</summary>
    private static (bool Won, int Throws) Play(string ring, int[] order, int playerHp, int enemyHp)
    {
        int at = 0;
        for (int i = 0; i < order.Length; i++)
        {
            // The walk starts at cell 0 and wraps round: on a ring of 8, a throw of 5 from cell 6
            // lands on (6 + 5) % 8 = 3.
            at = (at + order[i]) % ring.Length;
            if (ring[at] == 'P') enemyHp--;
            else playerHp -= ring[at] == 'D' ? 2 : 1;
            if (playerHp <= 0) return (false, i + 1);
            if (enemyHp <= 0) return (true, i + 1);
        }
        return (false, order.Length);
    }

    [Fact]
    public void Six_orders_of_the_hundred_and_twenty_win_and_the_first_of_them_thrown_completes_the_level()
    {
        using var g = new GameLevel(38);
        var battle = g.Get<Morvane.DiceBattle>();
        var (ring, dice, php, ehp) = g.Host.With(() => (
            string.Concat(battle.cells.Select(c => c.IsPlayer ? 'P' : c.IsDouble ? 'D' : 'E')),
            battle.dices.Select(d => d.Num).ToArray(), battle.player!.life!.Hp, battle.enemy!.life!.Hp));
        var wins = Orders(dice).Where(o => Play(ring, o, php, ehp).Won).ToList();
        Assert.Equal(6, wins.Count);

        var order = wins[0];
        // An order can win before its last die, so only the throws up to the deciding one are
        // made; a further tap would come after the level had finished.
        foreach (var num in order.Take(Play(ring, order, php, ehp).Throws))
        {
            Assert.False(g.Level.IsFinished);
            // The die is looked up by number and its object by a name ending in that number, so
            // this relies on the level's dice having different numbers.
            var die = g.Host.With(() => battle.dices.First(d => d.Num == num));
            g.Tap(g.PointOf($"/Level_id38/Battle/Die{num}"));
            g.Seconds(0.2f * num + 0.5f);
            Assert.True(g.Host.With(() => die.IsInactive));
        }
        Assert.True(g.Level.IsComplete);
    }
}
