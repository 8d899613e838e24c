using Platform;

namespace Game.Tests.Minigames.Tactics;

/// <summary>A hero as the searches see it.</summary>
internal sealed record SearchHero(string Name, Vector2Int[] Range, bool Line, bool Breaks, int Uses);

/// <summary>A piece as the searches see it: 'W' wall, 'B' block, 'E' enemy, 'X' bomb enemy (with its range).</summary>
internal sealed record SearchPiece(char Kind, Vector2Int Pos, int Hp);

/// <summary>
/// Every order of placements on a placed-pieces tactics board, played by its rules: a line stops at a wall or a
/// block it cannot break and passes everything else; hits go in floor order; a killed bomb takes the heroes and
/// enemies of its range with it, chain by chain. Counts the placements that win and those that end lost.
/// </summary>
internal static class TacticsHostSearch
{
    public static (List<List<(string, Vector2Int)>> Wins, int Losses) Run(Vector2Int size, HashSet<Vector2Int> floors,
        List<SearchPiece> pieces, List<SearchHero> heroes, Vector2Int[] bombRange, int maxWins = 10000)
    {
        var wins = new List<List<(string, Vector2Int)>>();
        int losses = 0;
        var order = floors.OrderBy(f => f.Y).ThenBy(f => f.X).ToList();
        bool In(Vector2Int c) => c.X >= 0 && c.Y >= 0 && c.X < size.X && c.Y < size.Y;
        void Go(Dictionary<Vector2Int, SearchPiece> live, HashSet<Vector2Int> standing, int[] uses, List<(string, Vector2Int)> path)
        {
            if (wins.Count >= maxWins) return;
            for (int h = 0; h < heroes.Count; h++)
            {
                if (uses[h] == 0) continue;
                var hero = heroes[h];
                foreach (var cell in order)
                {
                    if (live.ContainsKey(cell) || standing.Contains(cell)) continue;
                    var lit = new HashSet<Vector2Int>();
                    foreach (var d in hero.Range)
                        for (var c = cell + d; In(c); c += d)
                        {
                            if (live.TryGetValue(c, out var p) && (p.Kind == 'W' || (p.Kind == 'B' && !hero.Breaks))) break;
                            if (floors.Contains(c)) lit.Add(c);
                            if (!hero.Line) break;
                        }
                    var next = new Dictionary<Vector2Int, SearchPiece>(live);
                    var bombs = new Queue<Vector2Int>();
                    foreach (var c in order.Where(lit.Contains))
                    {
                        if (!next.TryGetValue(c, out var p)) continue;
                        if (p.Kind is 'E' or 'X')
                        {
                            if (p.Hp > 1) next[c] = p with { Hp = p.Hp - 1 };
                            else
                            {
                                next.Remove(c);
                                if (p.Kind == 'X') bombs.Enqueue(c);
                            }
                        }
                        else if (p.Kind == 'B' && hero.Breaks) next.Remove(c);
                    }
                    var heroesOn = new HashSet<Vector2Int>(standing) { cell };
                    bool heroDied = false;
                    while (bombs.Count > 0)
                    {
                        var b = bombs.Dequeue();
                        foreach (var d in bombRange)
                        {
                            var c = b + d;
                            if (heroesOn.Contains(c)) heroDied = true;
                            if (next.TryGetValue(c, out var p) && p.Kind is 'E' or 'X')
                            {
                                next.Remove(c);
                                if (p.Kind == 'X') bombs.Enqueue(c);
                            }
                        }
                    }
                    var step = new List<(string, Vector2Int)>(path) { (hero.Name, cell) };
                    var left = (int[])uses.Clone();
                    left[h]--;
                    var nowStanding = new HashSet<Vector2Int>(standing);
                    if (left[h] == 0) nowStanding.Add(cell);
                    if (heroDied) losses++;
                    else if (!next.Values.Any(p => p.Kind is 'E' or 'X')) wins.Add(step);
                    else if (left.All(u => u == 0)) losses++;
                    else Go(next, nowStanding, left, step);
                }
            }
        }
        Go(pieces.ToDictionary(p => p.Pos), new HashSet<Vector2Int>(), heroes.Select(h => h.Uses).ToArray(), new List<(string, Vector2Int)>());
        return (wins, losses);
    }
}
