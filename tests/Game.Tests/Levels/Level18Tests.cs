/*
 * Solves the maze on the live board and then plays the answer with swipes. ShortestWay searches
 * breadth first from the player's cell and returns the steps as letters, such as "RU", or null if
 * no way leads to the gate. The test runs it with the caves linked and again with the links
 * removed, to show that the caves are needed, then puts the links back and swipes the first
 * answer.
 */
using Morvane;
using Platform;
using Xunit;
using K = Morvane.SimpleMazeObject.Type;

namespace Game.Tests.Levels;

public class Level18Tests
{
    /// <summary>Every cell the hero can reach from the start, walking and through caves, read from the live board;
    /// the answer is the steps of a shortest way to the gate, or null.</summary>
    private static string? ShortestWay(SimpleMaze maze, out int reached)
    {
        var start = maze.player!.Pos;
        // Maps each cell seen to the cell before it and the step taken, and serves as the visited
        // set too. The start holds null, which ends the walk back.
        var from = new Dictionary<Vector2Int, (Vector2Int, char)?> { [start] = null };
        var queue = new Queue<Vector2Int>();
        queue.Enqueue(start);
        reached = 0;
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            reached++;
            foreach (var (name, step) in new[] { ('L', new Vector2Int(-1, 0)), ('R', new Vector2Int(1, 0)), ('U', new Vector2Int(0, 1)), ('D', new Vector2Int(0, -1)) })
            {
                var t = p + step;
                if (!maze.EnableMove(t)) continue;
                if (maze.GetObject(t, K.Goal) != null)
                {
                    // Walks back from the gate. If R led from the start to p and U leads on to the
                    // gate, the list grows as U, R and is reversed to "RU".
                    var path = new List<char> { name };
                    for (var at = p; from[at] is { } back; at = back.Item1) path.Add(back.Item2);
                    path.Reverse();
                    return new string(path.ToArray());
                }
                if (maze.GetObject(t, K.EventTarget) != null) continue;
                // A linked cave lands the hero on its partner's cell, so that cell is the one
                // recorded and searched from; an unlinked cave counts as plain floor.
                var lands = maze.GetObject(t, K.Cave)?.other?.Pos ?? t;
                if (from.ContainsKey(lands)) continue;
                from[lands] = (p, name);
                queue.Enqueue(lands);
            }
        }
        return null;
    }

    [Fact]
    public void The_gate_is_reached_only_through_the_cave_and_the_way_found_wins_the_level()
    {
        using var g = new GameLevel(18);
        var maze = g.Get<SimpleMaze>();
        var path = g.Host.With(() => ShortestWay(maze, out _));
        Assert.NotNull(path);

        // Without the caves the gate cannot be reached at all: the cave is the trick.
        g.Host.With(() =>
        {
            var caves = maze.objects.Where(o => o.type == K.Cave).ToList();
            // ToList reads the partners now. A lazy query would run after the loop below and find
            // only nulls, leaving nothing to restore for the swipes.
            var links = caves.Select(c => c.other).ToList();
            foreach (var c in caves) c.other = null;
            Assert.Null(ShortestWay(maze, out _));
            for (int i = 0; i < caves.Count; i++) caves[i].other = links[i];
        });

        var centre = new Vector3(0, -1, 0);
        foreach (var step in path!)
        {
            var d = step switch { 'L' => new Vector3(-1, 0, 0), 'R' => new Vector3(1, 0, 0), 'U' => new Vector3(0, 1, 0), _ => new Vector3(0, -1, 0) };
            g.Press(centre);
            for (int i = 1; i <= 6; i++) g.MoveTo(centre + d * (i / 6f));
            g.Release();
            // One swipe is one step, and the wait lets the hero finish it, cave included, before
            // the next.
            g.Seconds(0.7f);
        }
        Assert.True(g.Level.IsComplete);
    }
}
