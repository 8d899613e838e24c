/*
 * Proves that the town puzzle can be solved and that the solution also holds when played by
 * finger. Search goes breadth first over pairs of the horse's position and a bit mask of taken
 * keys, asking Ride where one swipe leads without moving anything in the scene. The test then
 * swipes the returned letters one after another on the real board. Ride restates the movement
 * rules, so a change to those rules in the game has to be made here too.
 */
using Morvane;
using Platform;
using Xunit;
using K = Morvane.TownEscapePuzzlePiece.Type;

namespace Game.Tests.Levels;

public class Level37Tests
{
    private static readonly (char Name, Vector2Int Step)[] Steps = { ('U', new(0, 1)), ('D', new(0, -1)), ('L', new(-1, 0)), ('R', new(1, 0)) };

    /// <summary>Where one swipe takes the horse, by the town's rules read from the live board: walls and a locked
    /// gate stop it, keys are taken on the way, a fire sends it straight on; null when a soldier is met.</summary>
    private static (Vector2Int Pos, int Keys, bool Won)? Ride(TownEscapePuzzle town, List<TownEscapePuzzlePiece> keys, Vector2Int pos, int taken, Vector2Int step)
    {
        bool running = false;
        // The gate counts as open once at least this many keys are taken; which ones does not
        // matter.
        int locks = town.gate!.deadItems.Count;
        while (true)
        {
            var t = pos + step;
            var first = town.GetPiece(t);
            bool open = town.IsInBoard(t) && first?.type != K.Wall && (first?.type != K.Gate || Count(taken) >= locks);
            if (!open) return (pos, taken, false);
            if (town.GetPiece(t, K.Enemy) != null) return null;
            pos = t;
            // A key owns the bit of its index in the list, so the third key sets 1 << 2, which is
            // 4. Passing a taken key again sets the same bit and leaves the count alone.
            if (town.GetPiece(t, K.Key) is { } key) taken |= 1 << keys.IndexOf(key);
            if (town.GetPiece(t, K.Fire) != null) running = true;
            if (pos == town.GoalPos) return (pos, taken, true);
            // Without a fire a ride is one cell long; after one it goes on to the goal, a soldier,
            // or the last cell before a wall, a locked gate or the board's edge.
            if (!running) return (pos, taken, false);
        }
    }

    private static int Count(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    private static string? Search(TownEscapePuzzle town, out int states)
    {
        var keys = town.pieces.Where(p => p.type == K.Key).ToList();
        var start = (town.player!.Pos, 0);
        var from = new Dictionary<(Vector2Int, int), ((Vector2Int, int), char)?> { [start] = null };
        var queue = new Queue<(Vector2Int, int)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            foreach (var (name, step) in Steps)
            {
                if (Ride(town, keys, s.Item1, s.Item2, step) is not { } r) continue;
                if (r.Won)
                {
                    var path = new List<char> { name };
                    // Only the start has a null entry, so the walk back ends there. It gathers the
                    // letters last one first, hence the reversal.
                    for (var at = s; from[at] is { } back; at = back.Item1) path.Add(back.Item2);
                    path.Reverse();
                    states = from.Count;
                    return new string(path.ToArray());
                }
                if (from.ContainsKey((r.Pos, r.Keys))) continue;
                from[(r.Pos, r.Keys)] = (s, name);
                queue.Enqueue((r.Pos, r.Keys));
            }
        }
        states = from.Count;
        return null;
    }

    [Theory]
    [InlineData(37)]
    [InlineData(342)]
    public void The_town_can_be_escaped_and_the_way_the_search_finds_wins_the_level(int id)
    {
        using var g = new GameLevel(id);
        var town = g.Get<TownEscapePuzzle>();
        g.Seconds(0.3f);
        int states = 0;
        var path = g.Host.With(() => Search(town, out states));
        Assert.NotNull(path);
        Assert.InRange(states, 1, 2000);
        foreach (var step in path!)
        {
            var from = g.Host.With(() => town.player!.Transform.Position);
            var d = step switch { 'L' => new Vector3(-0.7f, 0, 0), 'R' => new Vector3(0.7f, 0, 0), 'U' => new Vector3(0, 0.7f, 0), _ => new Vector3(0, -0.7f, 0) };
            g.Press(from);
            for (int i = 1; i <= 4; i++) g.MoveTo(from + d * (i / 4f));
            g.Release();
            // The next swipe waits until the board takes input again; the winning one ends with
            // the level finished instead.
            g.Host.RunUntil(() => town.IsActive || g.Level.IsFinished, 600, "the ride");
        }
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(Morvane.Content.StageTable.StageOf(id), g.Level.data.stage);
    }
}
