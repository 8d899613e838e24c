namespace Game.Tests.Minigames.Sokoban;

/// <summary>
/// Breadth-first search over a box-pushing map written as rows (top row first, the letters of the content
/// builder): the hero walks or pushes one piece a cell into a free cell on the board, blocks never move, and
/// the map is solved when every cup stands on a plate; on a map with a goal cell <c>G</c>, when the hero stands
/// on it with every plate covered. Answers a shortest move list ("RUL…") or null, and how many positions it saw.
/// </summary>
internal static class SokobanSolver
{
    private static readonly (char Name, int Dx, int Dy)[] Steps = { ('R', 1, 0), ('L', -1, 0), ('U', 0, 1), ('D', 0, -1) };

    public static (string? Moves, int Seen) Solve(string[] rows, int maxStates = 2_000_000)
    {
        int h = rows.Length, w = rows[0].Length;
        var walls = new HashSet<(int, int)>();
        var targets = new HashSet<(int, int)>();
        var cups = new List<(int, int)>();
        var boxes = new List<(int, int)>();
        (int, int) hero = (-1, -1);
        (int, int)? goal = null;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var c = (x, h - 1 - r);
                char ch = rows[r][x];
                if (ch == '#') walls.Add(c);
                if (ch is 'C' or 'c') cups.Add(c);
                if (ch is 'B' or 'b') boxes.Add(c);
                if (ch is 't' or 'c' or 'b' or 'p') targets.Add(c);
                if (ch is 'P' or 'p') hero = c;
                if (ch == 'G') goal = c;
            }
        string Key((int X, int Y) hp, IEnumerable<(int, int)> cs, IEnumerable<(int, int)> bs)
            => $"{hp.X},{hp.Y}|{string.Join(";", cs.OrderBy(c => c))}|{string.Join(";", bs.OrderBy(c => c))}";
        var prev = new Dictionary<string, (string? From, char Move)> { [Key(hero, cups, boxes)] = (null, ' ') };
        var queue = new Queue<((int X, int Y) Hero, List<(int X, int Y)> Cups, List<(int X, int Y)> Boxes, string Key)>();
        queue.Enqueue((hero, cups, boxes, Key(hero, cups, boxes)));
        bool In((int X, int Y) c) => c.X >= 0 && c.X < w && c.Y >= 0 && c.Y < h;
        while (queue.Count > 0 && prev.Count < maxStates)
        {
            var s = queue.Dequeue();
            bool solved = goal is { } g
                ? s.Hero == g && targets.All(t => s.Cups.Contains(t) || s.Boxes.Contains(t))
                : s.Cups.All(targets.Contains);
            if (solved) return (SolverPath.Walk(prev, s.Key), prev.Count);
            foreach (var (name, dx, dy) in Steps)
            {
                var next = (X: s.Hero.X + dx, Y: s.Hero.Y + dy);
                if (!In(next) || walls.Contains(next)) continue;
                var nc = s.Cups.ToList();
                var nb = s.Boxes.ToList();
                int ci = nc.IndexOf(next), bi = nb.IndexOf(next);
                if (ci >= 0 || bi >= 0)
                {
                    var beyond = (X: next.X + dx, Y: next.Y + dy);
                    if (!In(beyond) || walls.Contains(beyond) || nc.Contains(beyond) || nb.Contains(beyond)) continue;
                    if (ci >= 0) nc[ci] = beyond;
                    else nb[bi] = beyond;
                }
                var key = Key(next, nc, nb);
                if (prev.ContainsKey(key)) continue;
                prev[key] = (s.Key, name);
                queue.Enqueue((next, nc, nb, key));
            }
        }
        return (null, prev.Count);
    }
}
