/*
 * Searches the pours of level 271's cups breadth first, one cup into another at a time, starting
 * from the cups' current contents. Each state is an array of volumes, and its comma-joined text is
 * the key in the depth table, so no state is queued twice. States leave the queue in order of
 * depth, so the first match is a shortest solution.
 */
using Morvane.Content;
using Xunit;

namespace Game.Tests.Minigames.WaterCup;

/// <summary>Level 271's vessels: a search over every pour from the start proves the two fives reachable, and not in
/// a handful of pours.</summary>
public class Level271Tests
{
    [Fact]
    public void The_spring_can_be_shared_out_and_its_shortest_way_takes_nine_pours()
    {
        var stage = Level271Content.Stage;
        int[] caps = stage.Cups.Select(c => c.Max).ToArray();
        var start = string.Join(",", stage.Cups.Select(c => c.Current));
        var depth = new Dictionary<string, int> { [start] = 0 };
        var queue = new Queue<int[]>();
        queue.Enqueue(stage.Cups.Select(c => c.Current).ToArray());
        int found = -1;
        while (queue.Count > 0 && found < 0)
        {
            var s = queue.Dequeue();
            int d = depth[string.Join(",", s)];
            for (int a = 0; a < s.Length && found < 0; a++)
                for (int b = 0; b < s.Length; b++)
                {
                    if (a == b) continue;
                    // Pours the smaller of what the source holds and what the receiver has room
                    // for; zero means no move.
                    int amount = Math.Min(s[a], caps[b] - s[b]);
                    if (amount <= 0) continue;
                    var n = (int[])s.Clone();
                    n[a] -= amount;
                    n[b] += amount;
                    var key = string.Join(",", n);
                    if (depth.ContainsKey(key)) continue;
                    depth[key] = d + 1;
                    var ordered = n.OrderByDescending(v => v).ToArray();
                    // Cups beyond the target count are not compared.
                    if (stage.Targets.Select((v, i) => ordered[i] == v).All(x => x)) { found = d + 1; break; }
                    queue.Enqueue(n);
                }
        }
        Assert.Equal(9, found);
    }
}
