/*
 * Checks the war map in two ways: by searching its data for every order of battles, and by playing
 * one winning order in the scene. Search works on plain arrays taken from Level016Content.Camps
 * and needs no level, so a change to the camps is judged at once. The played test drags chip onto
 * chip and then follows the hand-over from the battle to the closing picture.
 */
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 16, the connect battle on the war map.</summary>
public class Level16Tests
{
    /// <summary>Every order of battles from the start, by the game's rules: how many end in a win, how many in a loss.</summary>
    private static (int wins, int losses) Search(int[] nums, bool[] player, bool[] king, List<int>[] links)
    {
        int wins = 0, losses = 0;
        // Plays each possible battle from this position and calls itself on what is left. A battle
        // takes at least one chip to zero and dead chips are skipped, so the depth is bounded by
        // the number of chips.
        void Go(int[] n)
        {
            bool anyMove = false;
            for (int p = 0; p < n.Length; p++)
            {
                if (!player[p] || n[p] <= 0) continue;
                foreach (int e in links[p])
                {
                    if (n[e] <= 0) continue;
                    anyMove = true;
                    // A copy per battle, so the next pair tried starts from the same position and
                    // not from the result of this one.
                    var next = (int[])n.Clone();
                    // Both sides lose the smaller number: 5 against 3 leaves 2 and 0, and equal
                    // chips both fall.
                    int m = Math.Min(next[p], next[e]);
                    next[p] -= m;
                    next[e] -= m;
                    bool kingDown = Enumerable.Range(0, n.Length).Any(i => king[i] && next[i] <= 0);
                    bool noPlayer = !Enumerable.Range(0, n.Length).Any(i => player[i] && next[i] > 0);
                    bool noEnemy = !Enumerable.Range(0, n.Length).Any(i => !player[i] && next[i] > 0);
                    // Loss is tested before win, so a battle that fells the last enemy together
                    // with a king, or with the last player chip, counts as lost.
                    if (kingDown || noPlayer) losses++;
                    else if (noEnemy) wins++;
                    else Go(next);
                }
            }
            // No linked pair of living chips is left: the isolation rule.
            if (!anyMove) losses++;
        }
        Go(nums);
        return (wins, losses);
    }

    [Fact]
    public void The_war_map_can_be_won_and_most_orders_of_battle_lose()
    {
        var camps = Level016Content.Camps;
        var index = camps.Select((c, i) => (c.Name, i)).ToDictionary(t => t.Name, t => t.i);
        var links = camps.Select(_ => new List<int>()).ToArray();
        foreach (var c in camps)
            foreach (var l in c.Links) links[index[c.Name]].Add(index[l]);
        var (wins, losses) = Search(camps.Select(c => c.Num).ToArray(), camps.Select(c => c.Player).ToArray(), camps.Select(c => c.King).ToArray(), links);
        Assert.True(wins > 0, $"no order of battles wins ({losses} lose)");
        // Counts finished orders, not final positions: two orders that end alike are counted
        // twice.
        Assert.True(losses > wins, $"{wins} wins against {losses} losses: the map gives itself away");
    }

    [Fact]
    public void The_won_battle_completes_the_level_only_through_the_closing_picture()
    {
        using var g = new GameLevel(16);
        var game = g.Get<ConnectBattleGameController>();
        Assert.NotNull(g.Host.With(() => game.CompleteAction));
        // The order matters, since each battle leaves its remainder for the next; K fights last.
        foreach (var (from, to) in new[] { ("A", "X"), ("A", "Y"), ("B", "Z"), ("K", "Y") })
        {
            g.Drag(g.PointOf("/Level_id16/Game/" + from), g.PointOf("/Level_id16/Game/" + to));
            // Gives a battle time to play out before the next chip is grabbed.
            g.Seconds(1.3f);
        }
        g.Seconds(2.2f);
        // The battle is won, but the level waits for the picture to grow into place.
        Assert.False(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id16/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id16/Game").ActiveSelf);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        var picture = g.Find("/Level_id16/CompleteScene/CompleteWorld").Transform;
        // The picture has finished at full size and in the middle, to three decimals, by the time
        // the level counts as complete.
        Assert.Equal(1f, g.Host.With(() => picture.LocalScale.X), 3);
        Assert.Equal(0f, g.Host.With(() => picture.Position.X), 3);
    }
}
