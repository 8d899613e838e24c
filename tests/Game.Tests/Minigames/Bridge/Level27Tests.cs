using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.Bridge;

/// <summary>Level 27's party and budget, read from the real scene and searched whole.</summary>
public class Level27Tests
{
    /// <summary>Every sequence of crossings (groups of one or two from the torch's bank) that gets the whole party
    /// across within the budget, each as the crossing groups in order.</summary>
    private static List<List<string>> Ways(Dictionary<string, int> times, int budget)
    {
        var ways = new List<List<string>>();
        void Go(HashSet<string> near, bool torchNear, int left, List<string> path)
        {
            var bank = torchNear ? near.ToList() : times.Keys.Except(near).ToList();
            var groups = bank.Select(a => new[] { a }).Concat(
                from a in bank from b in bank where string.CompareOrdinal(a, b) < 0 select new[] { a, b });
            foreach (var g in groups)
            {
                int cost = g.Max(w => times[w]);
                if (cost > left) continue;
                var next = new HashSet<string>(near);
                foreach (var w in g)
                    if (torchNear) next.Remove(w);
                    else next.Add(w);
                var step = new List<string>(path) { (torchNear ? ">" : "<") + string.Join("+", g) };
                if (next.Count == 0) ways.Add(step);
                else if (step.Count < 9) Go(next, !torchNear, left - cost, step);
            }
        }
        Go(new HashSet<string>(times.Keys), true, budget, new List<string>());
        return ways;
    }

    [Fact]
    public void The_budget_is_met_only_by_the_quickest_bringing_the_torch_back_between_two_crossings()
    {
        using var g = new GameLevel(Level027Content.Id);
        var puzzle = g.Get<CrossingBridgePuzzle>();
        var (times, budget) = g.Host.With(() => (puzzle.units.ToDictionary(u => u.Name, u => u.Time), puzzle.StartTime));
        Assert.Equal(3, times.Count);
        var ways = Ways(times, budget);
        // Zizo and Pepe over, Zizo back, Zizo and Zave over, or the same with the two crossings swapped: one plan.
        Assert.Equal(new[] { ">Pepe+Zizo <Zizo >Zave+Zizo", ">Zave+Zizo <Zizo >Pepe+Zizo" }, ways.Select(w => string.Join(" ", w)).OrderBy(s => s, StringComparer.Ordinal));
        Assert.All(ways, w => Assert.Equal(budget, w.Sum(step => step[1..].Split('+').Max(n => times[n]))));
        // One moment less and no order gets everyone across.
        Assert.Empty(Ways(times, budget - 1));
    }
}
