using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TileSliding;

/// <summary>Level 21, the treasure shelf, in the real level scene.</summary>
public class Level21Tests
{
    /// <summary>Breadth-first over one-cell moves into a free place (what one drag can always do): the fewest moves.</summary>
    private static List<(char Tile, Vector2Int Step)>? Solve(string[] start, string[] target)
    {
        int w = start[0].Length, h = start.Length;
        char At(string[] rows, int x, int y) => rows[h - 1 - y][x];
        string Key(Dictionary<Vector2Int, char> s) => string.Concat(s.OrderBy(p => p.Key.X).ThenBy(p => p.Key.Y).Select(p => $"{p.Key.X}{p.Key.Y}{p.Value}"));
        bool Open(int x, int y) => x >= 0 && x < w && y >= 0 && y < h && At(target, x, y) != '#';
        var first = new Dictionary<Vector2Int, char>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (char.IsDigit(At(start, x, y))) first[new Vector2Int(x, y)] = At(start, x, y);
        var prev = new Dictionary<string, (string From, char Tile, Vector2Int Step)?> { [Key(first)] = null };
        var queue = new Queue<Dictionary<Vector2Int, char>>();
        queue.Enqueue(first);
        var steps = new[] { Vector2Int.Right, Vector2Int.Left, Vector2Int.Up, Vector2Int.Down };
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (s.All(p => At(target, p.Key.X, p.Key.Y) == p.Value))
            {
                var path = new List<(char, Vector2Int)>();
                for (var k = Key(s); prev[k] is { } p; k = p.From) path.Add((p.Tile, p.Step));
                path.Reverse();
                return path;
            }
            foreach (var (cell, tile) in s)
                foreach (var v in steps)
                {
                    var n = cell + v;
                    if (!Open(n.X, n.Y) || s.ContainsKey(n)) continue;
                    var t = new Dictionary<Vector2Int, char>(s);
                    t.Remove(cell);
                    t[n] = tile;
                    var k = Key(t);
                    if (prev.ContainsKey(k)) continue;
                    prev[k] = (Key(s), tile, v);
                    queue.Enqueue(t);
                }
        }
        return null;
    }

    [Fact]
    public void The_shuffled_shelf_is_solvable_and_its_shortest_solution_dragged_by_hand_completes_the_level()
    {
        var moves = Solve(Level021Content.Start, Level021Content.Target);
        Assert.NotNull(moves);
        Assert.True(moves!.Count >= 10, $"{moves.Count} moves");
        using var g = new GameLevel(21);
        g.Seconds(1f);
        for (int i = 0; i < moves.Count; i++)
        {
            Assert.False(g.Level.IsComplete, $"complete before move {i}");
            var (tile, step) = moves[i];
            var at = g.PointOf("/Level_id21/SlidingTiles/Tile" + tile);
            g.Drag(at, at + new Vector3(step.X, step.Y, 0) * Level021Content.Tile, 24);
        }
        g.Seconds(0.5f);
        Assert.True(g.Level.IsComplete);
        var board = g.Get<TileSlidingGameBoard>();
        Assert.True(g.Host.With(() => board.CheckComplete()));
    }

    [Fact]
    public void The_scene_starts_unsolved_with_the_post_drawn_and_no_warning()
    {
        using var g = new GameLevel(21);
        var board = g.Get<TileSlidingGameBoard>();
        Assert.Equal(6, g.Host.With(() => board.tiles.Count));
        Assert.False(g.Host.With(() => board.CheckComplete()));
        Assert.Equal(new Vector2Int(1, 2), g.Host.With(() => board.tiles.First(t => t.id == 1).Pos));
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("TileSliding"));
        // One copy of the post, standing on the wall cell.
        var posts = g.Host.With(() => Enumerable.Range(0, board.Transform.ChildCount).Select(i => board.Transform.GetChild(i).SceneObject)
            .Where(o => o.ActiveSelf && o.Name.StartsWith("PostTemplate")).Select(o => o.Transform.LocalPosition).ToList());
        Assert.Equal(new[] { g.Host.With(() => board.GridToPoint(new Vector2Int(0, 0))) }, posts);
    }
}
