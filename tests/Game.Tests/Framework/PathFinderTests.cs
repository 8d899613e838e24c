/*
 * Tests PathFinder by building small maps from text rows and searching them inside a headless
 * host. Finder sets up a component with its cost list and a map from Grid. The theory runs Find
 * over the maps from Grids and compares the outcome with Reference, a separate Dijkstra search
 * over the same nodes and searchPoints. Cost prices a returned path by the same rule as Reference,
 * so the two totals can be compared directly. The facts cover edge cases, neighbour order and
 * chips without a cost entry.
 */
using Kestrune.Module;
using Platform;
using Xunit;

namespace Game.Tests.Framework;

public class PathFinderTests
{
    private const int Floor = 0, Wall = 1, Mud = 2;

    /// <summary>
    /// The object stays inactive until the search settings and cost list are in place. UpdateMap
    /// comes last because it resolves each chip id to a cost from that list.
    /// </summary>
    private static PathFinder Finder(string[] rows, bool diagonal = true, PathFinder.HCalculationType h = PathFinder.HCalculationType.Manhattan, int floorCost = 0)
    {
        var go = new SceneObject("Finder");
        go.SetActive(false);
        var f = go.AddComponent<PathFinder>();
        f.IsDiagonalSearch = diagonal;
        f.hCalcType = h;
        f.mapchipCostList.Add(new MapchipCost { id = Floor, cost = floorCost });
        // A negative cost marks a cell that cannot be entered, while zero is an ordinary free
        // cell.
        f.mapchipCostList.Add(new MapchipCost { id = Wall, cost = -1 });
        f.mapchipCostList.Add(new MapchipCost { id = Mud, cost = 30 });
        go.SetActive(true);
        f.UpdateMap(Grid(rows));
        return f;
    }

    /// <summary>Rows top first: '.' floor, '#' wall, '~' mud.</summary>
    private static int[,] Grid(string[] rows)
    {
        // The width comes from the first row alone, so the rows must be equally long: a shorter
        // one throws an index error and a longer one is cut off.
        int w = rows[0].Length, h = rows.Length;
        var g = new int[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                g[x, h - 1 - y] = rows[y][x] switch { '#' => Wall, '~' => Mud, _ => Floor };
        return g;
    }

    /// <summary>What a path costs by the finder's own rule: every step, plus the cost of each cell it leaves.</summary>
    private static int Cost(PathFinder f, List<Vector2Int> path)
    {
        int total = 0;
        for (int i = 1; i < path.Count; i++)
        {
            var d = path[i] - path[i - 1];
            // The cell being left is charged, so the start counts and the goal does not. A
            // straight step off mud costs 30 + 10 = 40. The 14 is 10 times the square root of two,
            // rounded down.
            total += f.GetNode(path[i - 1])!.mapchipCost + (d.X != 0 && d.Y != 0 ? 14 : 10);
        }
        return total;
    }

    /// <summary>Dijkstra over the same moves: the cheapest cost, or -1 when the goal cannot be reached.</summary>
    private static int Reference(PathFinder f, Vector2Int start, Vector2Int goal)
    {
        var best = new Dictionary<Vector2Int, int> { [start] = 0 };
        var queue = new PriorityQueue<Vector2Int, int>();
        queue.Enqueue(start, 0);
        while (queue.TryDequeue(out var at, out var cost))
        {
            // A cell is queued again whenever a cheaper way to it turns up, and its older entries
            // stay in the queue. This skips those outdated entries.
            if (cost > best[at]) continue;
            // No step has a negative cost, so the first time the goal leaves the queue its cost is
            // already the lowest.
            if (at == goal) return cost;
            foreach (var o in f.searchPoints)
            {
                // A neighbour may lie off the map, which shows as a null node. Just the target
                // cell is checked, so a diagonal step may pass between two walls that touch at a
                // corner.
                var next = f.GetNode(at + o);
                if (next == null || next.mapchipCost < 0) continue;
                int c = cost + f.GetNode(at)!.mapchipCost + (o.X != 0 && o.Y != 0 ? 14 : 10);
                if (!best.TryGetValue(next.pos, out var old) || c < old)
                {
                    best[next.pos] = c;
                    queue.Enqueue(next.pos, c);
                }
            }
        }
        return -1;
    }

    /// <summary>
    /// Yields four maps for each of two move rules and two heuristics, 16 cases in all. The four
    /// numbers at the end of a case are the start x and y, then the goal x and y.
    /// </summary>
    public static IEnumerable<object[]> Grids()
    {
        string[] open = { "......", "......", "......", "......" };
        string[] walled = { "..#...", "..#.#.", "..#.#.", "....#." };
        // The detour must win here. With diagonals, going round along y = 0 costs 14 + 10 + 10 +
        // 14 + 10 + 10 = 68, while crossing the three mud columns adds 30 for each mud cell left.
        string[] muddy = { ".~~~..", ".~#~..", ".~~~..", "......" };
        // The goal (3, 2) has walls on its four sides but open corners. It is reachable with
        // diagonals, for instance through (2, 1), and unreachable without them, so this map covers
        // both outcomes.
        string[] sealedIn = { "...#..", "..#.#.", "...#..", "......" };
        foreach (var diagonal in new[] { true, false })
            foreach (var h in new[] { PathFinder.HCalculationType.Manhattan, PathFinder.HCalculationType.Euclidean })
            {
                yield return new object[] { "open", open, diagonal, h, 0, 0, 5, 3 };
                yield return new object[] { "walled", walled, diagonal, h, 0, 3, 5, 3 };
                yield return new object[] { "muddy", muddy, diagonal, h, 0, 1, 4, 3 };
                yield return new object[] { "sealed", sealedIn, diagonal, h, 0, 0, 3, 2 };
            }
    }

    [Theory]
    [MemberData(nameof(Grids))]
    public void Paths_are_as_cheap_as_a_reference_search_and_follow_the_allowed_moves(string name, string[] rows, bool diagonal, PathFinder.HCalculationType h, int sx, int sy, int gx, int gy)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var f = Finder(rows, diagonal, h);
            var start = new Vector2Int(sx, sy);
            var goal = new Vector2Int(gx, gy);
            var path = new List<Vector2Int>();
            bool found = f.Find(start, goal, path, isNextToGoal: false);
            int reference = Reference(f, start, goal);
            Assert.True(found == (reference >= 0), name);
            if (!found)
            {
                // A failed search must add nothing to the caller's list.
                Assert.Empty(path);
                return;
            }
            Assert.Equal(start, path[0]);
            Assert.Equal(goal, path[^1]);
            for (int i = 1; i < path.Count; i++)
            {
                var d = path[i] - path[i - 1];
                Assert.True(Math.Abs(d.X) <= 1 && Math.Abs(d.Y) <= 1 && (diagonal || d.X == 0 || d.Y == 0), $"{name}: step {d}");
                Assert.True(f.GetNode(path[i])!.mapchipCost >= 0, $"{name}: through a wall at {path[i]}");
            }
            // Costs are compared rather than cells, because several different paths can tie for
            // the cheapest.
            Assert.Equal(reference, Cost(f, path));
        });
    }

    [Fact]
    public void The_edge_cases_start_at_goal_sealed_goal_next_to_goal_and_chip_costs()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var f = Finder(new[] { ".....", "..#..", ".#.#.", "..#.." });
            // The list starts with a stray cell to show that Find appends and does not clear. That
            // is why the later searches that reuse it call Clear first.
            var path = new List<Vector2Int> { new(9, 9) };
            Assert.True(f.Find(new Vector2Int(4, 0), new Vector2Int(4, 0), path, false));
            Assert.Equal(new[] { new Vector2Int(9, 9), new Vector2Int(4, 0) }, path);

            // (2, 1) is walled in on every side, diagonals too by the walls at (1,1), (3,1), (2,2), (2,0).
            path.Clear();
            var sealedGoal = new Vector2Int(2, 1);
            // The grid closes the four sides of the goal. Its corners are closed here by writing
            // node costs directly, since a diagonal move could otherwise slip in. A later
            // UpdateMap would not be aware of these edits.
            f.GetNode(new Vector2Int(1, 2))!.mapchipCost = -1;
            f.GetNode(new Vector2Int(3, 2))!.mapchipCost = -1;
            f.GetNode(new Vector2Int(1, 0))!.mapchipCost = -1;
            f.GetNode(new Vector2Int(3, 0))!.mapchipCost = -1;
            Assert.False(f.Find(new Vector2Int(0, 3), sealedGoal, path, false));
            Assert.Empty(path);
            // (7, 7) lies outside the 5 by 4 map; such a goal gives false instead of an exception.
            Assert.False(f.Find(new Vector2Int(0, 3), new Vector2Int(7, 7), path, false));

            // Next to the goal: the walk ends on a neighbour of the goal.
            var open = Finder(new[] { ".....", ".....", "....." });
            path.Clear();
            Assert.True(open.Find(new Vector2Int(0, 1), new Vector2Int(4, 1), path, isNextToGoal: true));
            Assert.True(Math.Abs(path[^1].X - 4) <= 1 && path[^1] != new Vector2Int(4, 1));

            // Three orthogonal steps over cells costing 5 each: 3 × 10 + 3 × 5.
            var costly = Finder(new[] { "....", "....", "...." }, diagonal: false, floorCost: 5);
            path.Clear();
            Assert.True(costly.Find(new Vector2Int(0, 0), new Vector2Int(3, 0), path, false));
            Assert.Equal(45, Cost(costly, path));
            // The goal node's G holds the same total, so it includes the cost of leaving the start
            // and leaves out the goal's own 5.
            Assert.Equal(45, costly.GetNode(new Vector2Int(3, 0))!.G);
        });
    }

    [Fact]
    public void Without_diagonals_the_neighbours_are_the_four_sides_in_x_then_y_order()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            // The arrays are compared element by element, so a change in the order of searchPoints
            // fails even if the set of moves stays the same.
            Assert.Equal(new[] { new Vector2Int(-1, -1), new(-1, 0), new(-1, 1), new(0, -1), new(0, 1), new(1, -1), new(1, 0), new(1, 1) },
                Finder(new[] { ".." }).searchPoints);
            Assert.Equal(new[] { new Vector2Int(-1, 0), new(0, -1), new(0, 1), new(1, 0) }, Finder(new[] { ".." }, diagonal: false).searchPoints);
            Assert.True(PathFinder.IsNextTo(new Vector2Int(1, 1), new Vector2Int(1, 2)));
            // IsNextTo counts shared sides only; cells touching at a corner are not next to each
            // other.
            Assert.False(PathFinder.IsNextTo(new Vector2Int(1, 1), new Vector2Int(2, 2)));
        });
    }

    [Fact]
    public void A_chip_with_no_cost_entry_is_a_wall_and_is_warned_about_once()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var f = Finder(new[] { "..." });
            // The first index is x, so this literal is a map three cells wide and one high. Chip 9
            // appears twice so that a warning per cell would show up as two.
            f.UpdateMap(new[,] { { 0 }, { 9 }, { 9 } });
            Assert.Equal(-1, f.GetNode(new Vector2Int(1, 0))!.mapchipCost);
            Assert.False(f.Find(new Vector2Int(0, 0), new Vector2Int(2, 0), new List<Vector2Int>(), false));
            Assert.Single(Engine.Current.Warnings, w => w.Contains("chip id 9"));
        });
    }
}
