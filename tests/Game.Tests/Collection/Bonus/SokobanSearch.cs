using Morvane;

namespace Game.Tests.Collection.Bonus;

/// <summary>
/// The bonus box-pushing rules on a plain state, for a breadth-first search over a stored stage: a step onto floor,
/// a push of one box into a free cell (a hole swallows it, a warp carries it to its partner), a sword taken when
/// unarmed and spent on a guard, the hero carried by a warp; won when every plate holds a box and the hero stands on
/// the goal. A step at a guard unarmed loses and is not expanded.
/// </summary>
internal sealed class SokobanSearch
{
    private readonly record struct State((int X, int Y) Hero, bool Sword, (int X, int Y)[] Pos, bool[] Dead)
    {
        public string Key
        {
            get
            {
                var dead = Dead;
                return $"{Hero}{Sword}|" + string.Join(";", Pos.Select((p, i) => dead[i] ? "x" : p.ToString()));
            }
        }
    }

    private readonly int w, h;
    private readonly HashSet<(int, int)> walls = new();
    private readonly List<SokobanData.Type> kinds = new();
    private readonly List<(int, int)> plates = new(), holes = new(), warps = new();
    private readonly (int, int) goal;
    private readonly State start;

    public SokobanSearch(SokobanData d)
    {
        w = d.size.X;
        h = d.size.Y;
        var hero = (0, 0);
        var pos = new List<(int, int)>();
        foreach (var o in d.data)
        {
            var p = (o.Pos.X, o.Pos.Y);
            switch ((SokobanData.Type)o.type)
            {
                case SokobanData.Type.Player: hero = p; break;
                case SokobanData.Type.Box or SokobanData.Type.Sword or SokobanData.Type.Enemy:
                    kinds.Add((SokobanData.Type)o.type);
                    pos.Add(p);
                    break;
                case SokobanData.Type.Wall: walls.Add(p); break;
                case SokobanData.Type.Switch: plates.Add(p); break;
                case SokobanData.Type.Hole: holes.Add(p); break;
                case SokobanData.Type.Warp: warps.Add(p); break;
            }
        }
        goal = (d.goalPos.X, d.goalPos.Y);
        start = new State(hero, false, pos.ToArray(), new bool[pos.Count]);
    }

    private bool In((int X, int Y) p) => p.X >= 0 && p.X < w && p.Y >= 0 && p.Y < h;

    private static int LiveAt(State s, (int, int) p)
    {
        for (int i = 0; i < s.Pos.Length; i++)
            if (!s.Dead[i] && s.Pos[i] == p) return i;
        return -1;
    }

    private bool Blocked(State s, (int, int) p) => walls.Contains(p) || LiveAt(s, p) >= 0;

    private static bool Covered(State s, (int, int) p) => s.Pos.Where((q, i) => s.Dead[i] && q == p).Any();

    private (int, int)? Partner((int, int) p) => warps.Count == 2 && warps.Contains(p) ? warps.First(q => q != p) : null;

    /// <summary>The state after a step along (dx, dy), or null when the step is refused or loses.</summary>
    private State? Step(State s, (int X, int Y) d)
    {
        var m = (s.Hero.X + d.X, s.Hero.Y + d.Y);
        if (!In(m) || walls.Contains(m)) return null;
        var p = ((int, int)[])s.Pos.Clone();
        var dead = (bool[])s.Dead.Clone();
        bool sword = s.Sword;
        int o = LiveAt(s, m);
        if (o >= 0)
        {
            switch (kinds[o])
            {
                case SokobanData.Type.Enemy:
                    if (!sword) return null;
                    dead[o] = true;
                    return new State(s.Hero, false, p, dead);
                case SokobanData.Type.Sword:
                    if (sword) return null;
                    sword = true;
                    dead[o] = true;
                    break;
                default:
                    var n = (m.Item1 + d.X, m.Item2 + d.Y);
                    if (!In(n) || Blocked(s, n)) return null;
                    p[o] = n;
                    var moved = new State(s.Hero, sword, p, dead);
                    if (Partner(n) is { } q && LiveAt(moved, q) < 0) p[o] = q;
                    else if (holes.Contains(n) && !Covered(s, n)) dead[o] = true;
                    break;
            }
        }
        if (holes.Contains(m) && !Covered(s, m)) return null;
        var next = new State(m, sword, p, dead);
        if (Partner(m) is { } to && LiveAt(next, to) < 0) next = next with { Hero = to };
        return LiveAt(next, next.Hero) >= 0 ? null : next;
    }

    private bool Won(State s) => s.Hero == goal && plates.All(t => Enumerable.Range(0, s.Pos.Length).Any(i => !s.Dead[i] && s.Pos[i] == t && kinds[i] == SokobanData.Type.Box));

    private static readonly (int, int)[] Dirs = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    /// <summary>The fewest turns that win, as the hero's cell after each turn with the box cells; null when none.</summary>
    public List<(int X, int Y)>? Solve(int limit = 3_000_000)
    {
        var prev = new Dictionary<string, (string? from, (int, int) hero)> { [start.Key] = (null, start.Hero) };
        var queue = new Queue<State>();
        queue.Enqueue(start);
        while (queue.Count > 0 && prev.Count < limit)
        {
            var s = queue.Dequeue();
            if (Won(s))
            {
                var path = new List<(int, int)>();
                for (var at = s.Key; prev[at].from is { } f; at = f) path.Add(prev[at].hero);
                path.Reverse();
                return path;
            }
            foreach (var d in Dirs)
            {
                if (Step(s, d) is not { } n || prev.ContainsKey(n.Key)) continue;
                prev[n.Key] = (s.Key, n.Hero);
                queue.Enqueue(n);
            }
        }
        return null;
    }

}
