namespace Game.Tests.Minigames.Sokoban;

/// <summary>
/// Breadth-first search over a chapter-7 map (rows top first: <c>P</c> hero, <c>B</c> crates, <c>t</c> plates,
/// <c>#</c> blocks, <c>E</c> guards, <c>G</c> the goal): a knocked crate slides until the next cell is off the
/// board or taken and the hero stays; walking into a guard beats it and the hero stays. Solved when the hero
/// stands on the goal with a crate on every plate. Answers a shortest move list or null.
/// </summary>
internal static class Chapter7Solver
{
    private static readonly (char Name, int Dx, int Dy)[] Steps = { ('R', 1, 0), ('L', -1, 0), ('U', 0, 1), ('D', 0, -1) };

    public static (string? Moves, int Seen) Solve(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var walls = new HashSet<(int, int)>();
        var plates = new HashSet<(int, int)>();
        var crates = new List<(int, int)>();
        var guards = new List<(int, int)>();
        (int, int) hero = (-1, -1), goal = (-1, -1);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var c = (x, h - 1 - r);
                switch (rows[r][x])
                {
                    case '#': walls.Add(c); break;
                    case 'B': crates.Add(c); break;
                    case 't': plates.Add(c); break;
                    case 'E': guards.Add(c); break;
                    case 'P': hero = c; break;
                    case 'G': goal = c; break;
                }
            }
        string Key((int, int) hp, List<(int, int)> cs, List<(int, int)> gs)
            => $"{hp}|{string.Join(";", cs.OrderBy(c => c))}|{string.Join(";", gs.OrderBy(c => c))}";
        var prev = new Dictionary<string, (string? From, char Move)> { [Key(hero, crates, guards)] = (null, ' ') };
        var queue = new Queue<((int X, int Y) Hero, List<(int, int)> Crates, List<(int, int)> Guards, string Key)>();
        queue.Enqueue((hero, crates, guards, Key(hero, crates, guards)));
        bool In((int X, int Y) c) => c.X >= 0 && c.X < w && c.Y >= 0 && c.Y < h;
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (s.Hero == goal && plates.All(s.Crates.Contains)) return (SolverPath.Walk(prev, s.Key), prev.Count);
            foreach (var (name, dx, dy) in Steps)
            {
                var next = (X: s.Hero.X + dx, Y: s.Hero.Y + dy);
                if (!In(next) || walls.Contains(next)) continue;
                var hp = next;
                var cs = s.Crates;
                var gs = s.Guards;
                bool Taken((int, int) c) => walls.Contains(c) || s.Crates.Contains(c) || s.Guards.Contains(c);
                if (gs.Contains(next))
                {
                    gs = gs.Where(g => g != next).ToList();
                    hp = s.Hero;
                }
                else if (cs.Contains(next))
                {
                    var end = next;
                    while (In((end.X + dx, end.Y + dy)) && !Taken((end.X + dx, end.Y + dy))) end = (end.X + dx, end.Y + dy);
                    if (end == next) continue;
                    cs = cs.Select(c => c == next ? end : c).ToList();
                    hp = s.Hero;
                }
                var key = Key(hp, cs, gs);
                if (prev.ContainsKey(key)) continue;
                prev[key] = (s.Key, name);
                queue.Enqueue((hp, cs, gs, key));
            }
        }
        return (null, prev.Count);
    }
}
