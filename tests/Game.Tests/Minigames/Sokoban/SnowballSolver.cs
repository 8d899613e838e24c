/*
 * Finds a shortest plan for a snowball map by searching positions level by level from the start.
 * Solve parses the rows into sets of cells, then expands each queued State by every step of every
 * remaining hero, and Path walks the stored links back into a plan. A State is not changed once
 * queued; each step works on copies. The second result counts the distinct positions discovered,
 * including those still waiting in the queue.
 */
namespace Game.Tests.Minigames.Sokoban;

/// <summary>
/// Breadth-first search over a several-hero snowball map (rows top first: <c>1</c>-<c>3</c> heroes, <c>B</c>
/// snowballs, <c>o</c> holes, <c>#</c> blocks, <c>G</c> the goal): any hero not yet gone may move; a snowball
/// pushed into an open hole fills it; heroes block one another until they leave through the goal. Answers a
/// shortest plan as "hero digit + direction" pairs ("1U 2L …") or null.
/// </summary>
internal static class SnowballSolver
{
    private static readonly (char Name, int Dx, int Dy)[] Steps = { ('R', 1, 0), ('L', -1, 0), ('U', 0, 1), ('D', 0, -1) };

    private sealed record State((int X, int Y)[] Heroes, bool[] Gone, (int X, int Y)[] Balls, (int X, int Y)[] Open)
    {
        /// <summary>
        /// Arrays in a record compare by reference, so positions are matched by this text instead.
        /// Balls and holes are sorted because they are interchangeable; heroes keep their order
        /// because the plan names them.
        /// </summary>
        public string Key => string.Join(";", Heroes) + "|" + string.Concat(Gone.Select(g => g ? '1' : '0')) + "|"
            + string.Join(";", Balls.OrderBy(b => b)) + "|" + string.Join(";", Open.OrderBy(o => o));
    }

    public static (string? Plan, int Seen) Solve(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var walls = new HashSet<(int, int)>();
        var heroes = new SortedDictionary<char, (int, int)>();
        var balls = new List<(int, int)>();
        var holes = new List<(int, int)>();
        (int, int) goal = (-1, -1);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                // Row 0 of the text is the top, so it gets the highest y: in a map of 3 rows, r =
                // 0 becomes y = 2.
                var c = (x, h - 1 - r);
                switch (rows[r][x])
                {
                    case '#': walls.Add(c); break;
                    case 'B': balls.Add(c); break;
                    case 'o': holes.Add(c); break;
                    case 'G': goal = c; break;
                    case >= '1' and <= '3': heroes[rows[r][x]] = c; break;
                }
            }
        // The sorted dictionary puts heroes in digit order, so index 0 is hero 1 as long as the
        // digits run from 1 without gaps.
        var start = new State(heroes.Values.ToArray(), new bool[heroes.Count], balls.ToArray(), holes.ToArray());
        // Serves as both the visited set and the back links; the start's null From ends the walk
        // in Path.
        var prev = new Dictionary<string, (string? From, string Move)> { [start.Key] = (null, "") };
        var queue = new Queue<State>();
        queue.Enqueue(start);
        bool In((int X, int Y) c) => c.X >= 0 && c.X < w && c.Y >= 0 && c.Y < h;
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            // Positions leave the queue in order of move count, so the first one with all heroes
            // gone has a shortest plan. A map without heroes gives an empty plan at once.
            if (s.Gone.All(g => g)) return (Path(prev, s.Key), prev.Count);
            for (int i = 0; i < s.Heroes.Length; i++)
            {
                if (s.Gone[i]) continue;
                foreach (var (name, dx, dy) in Steps)
                {
                    var next = (X: s.Heroes[i].X + dx, Y: s.Heroes[i].Y + dy);
                    if (!In(next) || walls.Contains(next)) continue;
                    var nb = s.Balls.ToList();
                    var no = s.Open.ToList();
                    if (nb.Contains(next))
                    {
                        var beyond = (next.X + dx, next.Y + dy);
                        // Heroes who have left still count here, because a snowball may not be
                        // pushed onto a goaled hero's cell, while the walking test below lets
                        // heroes step there.
                        if (!In(beyond) || walls.Contains(beyond) || nb.Contains(beyond) || s.Heroes.Contains(beyond)) continue;
                        nb.Remove(next);
                        // Remove succeeds only if an open hole is there; then ball and hole both
                        // disappear and the cell is plain floor from now on.
                        if (!no.Remove(beyond)) nb.Add(beyond);
                    }
                    else if (Enumerable.Range(0, s.Heroes.Length).Any(j => !s.Gone[j] && s.Heroes[j] == next) || no.Contains(next)) continue;
                    var nh = s.Heroes.ToArray();
                    nh[i] = next;
                    var ng = s.Gone.ToArray();
                    if (next == goal) ng[i] = true;
                    var ns = new State(nh, ng, nb.ToArray(), no.ToArray());
                    if (prev.ContainsKey(ns.Key)) continue;
                    prev[ns.Key] = (s.Key, $"{i + 1}{name}");
                    queue.Enqueue(ns);
                }
            }
        }
        return (null, prev.Count);
    }

    private static string Path(Dictionary<string, (string? From, string Move)> prev, string key)
    {
        var moves = new List<string>();
        while (prev[key].From is { } from)
        {
            moves.Add(prev[key].Move);
            key = from;
        }
        moves.Reverse();
        return string.Join(" ", moves);
    }
}
