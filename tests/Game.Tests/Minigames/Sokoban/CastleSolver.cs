namespace Game.Tests.Minigames.Sokoban;

/// <summary>
/// Breadth-first search over a castle map (rows top first: <c>P</c> hero, <c>B</c> crates, <c>t</c> plates,
/// <c>b</c> a crate on a plate, <c>#</c> blocks, <c>S</c> swords, <c>E</c> enemies, <c>G</c> the goal): a sword
/// is picked up by walking onto it, an armed hero beats an enemy without moving (the sword is spent), an
/// unarmed one is stopped; crates are pushed one cell into free cells. Solved when the hero stands on the goal
/// with a crate on every plate. Answers a shortest move list or null.
/// </summary>
internal static class CastleSolver
{
    private static readonly (char Name, int Dx, int Dy)[] Steps = { ('R', 1, 0), ('L', -1, 0), ('U', 0, 1), ('D', 0, -1) };

    public static (string? Moves, int Seen) Solve(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var walls = new HashSet<(int, int)>();
        var plates = new HashSet<(int, int)>();
        var crates = new List<(int, int)>();
        var swords = new List<(int, int)>();
        var enemies = new List<(int, int)>();
        (int, int) hero = (-1, -1), goal = (-1, -1);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                var c = (x, h - 1 - r);
                switch (rows[r][x])
                {
                    case '#': walls.Add(c); break;
                    case 'B': crates.Add(c); break;
                    case 'b': crates.Add(c); plates.Add(c); break;
                    case 't': plates.Add(c); break;
                    case 'S': swords.Add(c); break;
                    case 'E': enemies.Add(c); break;
                    case 'P': hero = c; break;
                    case 'G': goal = c; break;
                }
            }
        string Key((int, int) hp, List<(int, int)> cs, bool armed, List<(int, int)> sw, List<(int, int)> en)
            => $"{hp}|{string.Join(";", cs.OrderBy(c => c))}|{armed}|{string.Join(";", sw.OrderBy(c => c))}|{string.Join(";", en.OrderBy(c => c))}";
        var prev = new Dictionary<string, (string? From, char Move)> { [Key(hero, crates, false, swords, enemies)] = (null, ' ') };
        var queue = new Queue<((int X, int Y) Hero, List<(int, int)> Crates, bool Armed, List<(int, int)> Swords, List<(int, int)> Enemies, string Key)>();
        queue.Enqueue((hero, crates, false, swords, enemies, Key(hero, crates, false, swords, enemies)));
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
                bool armed = s.Armed;
                var sw = s.Swords;
                var en = s.Enemies;
                if (en.Contains(next))
                {
                    if (!armed) continue;
                    armed = false;
                    en = en.Where(e => e != next).ToList();
                    hp = s.Hero;
                }
                else if (sw.Contains(next))
                {
                    armed = true;
                    sw = sw.Where(x => x != next).ToList();
                }
                else if (cs.Contains(next))
                {
                    var beyond = (next.X + dx, next.Y + dy);
                    if (!In(beyond) || walls.Contains(beyond) || cs.Contains(beyond) || sw.Contains(beyond) || en.Contains(beyond)) continue;
                    cs = cs.Select(c => c == next ? beyond : c).ToList();
                }
                var key = Key(hp, cs, armed, sw, en);
                if (prev.ContainsKey(key)) continue;
                prev[key] = (s.Key, name);
                queue.Enqueue((hp, cs, armed, sw, en, key));
            }
        }
        return (null, prev.Count);
    }
}
