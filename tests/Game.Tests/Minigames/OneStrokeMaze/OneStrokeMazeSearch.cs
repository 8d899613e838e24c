using Morvane;
using Platform;
using Quillmarsh;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Game.Tests.Minigames.OneStrokeMaze;

/// <summary>
/// A depth-first search of a one-stroke maze's positions, read from a live board: one hero, floors that fall
/// behind it, rocks, gems, swords, enemies and goal doors (other pieces are refused, so a board the search
/// cannot judge fails loudly). It answers the first sequence of steps that walks the hero through a goal.
/// </summary>
internal sealed class OneStrokeMazeSearch
{
    private readonly Dictionary<Vector2Int, int> index = new();
    private readonly bool[] isFixed;
    private readonly Dictionary<int, OneStrokeMazeItem> itemAt = new();
    private readonly int[] gemIds, enemyIds;
    private readonly int start;
    private readonly Vector2Int[] posOf;
    private readonly HashSet<(int, ulong, bool, ulong, ulong, bool)> seen = new();

    public int States => seen.Count;

    public OneStrokeMazeSearch(OneStrokeMazeController board)
    {
        var live = board.cells.Where(c => !c.IsDead).ToList();
        posOf = live.Select(c => c.Pos).ToArray();
        isFixed = live.Select(c => c.IsFixed).ToArray();
        for (int i = 0; i < live.Count; i++) index[live[i].Pos] = i;
        foreach (var item in board.items.Where(i => !i.IsDead))
        {
            if (item.type is not (T.Gem or T.Sword or T.Enemy or T.Goal or T.Blank))
                throw new NotSupportedException("the search does not know " + item.type);
            if (item is OneStrokeMazeEnemy { hp: > 1 }) throw new NotSupportedException("the search knows one-heart enemies only");
            if (item.typeId != 0) throw new NotSupportedException("the search knows one gem group only");
            if (index.TryGetValue(item.Pos, out var at)) itemAt.TryAdd(at, item);
        }
        gemIds = itemAt.Where(p => p.Value.type == T.Gem).Select(p => p.Key).ToArray();
        enemyIds = itemAt.Where(p => p.Value.type == T.Enemy).Select(p => p.Key).ToArray();
        if (board.players.Count != 1) throw new NotSupportedException("the search plays one hero");
        start = index[board.players[0].Pos];
    }

    private static readonly (char Name, Vector2Int Step)[] Steps = { ('L', new(-1, 0)), ('D', new(0, -1)), ('U', new(0, 1)), ('R', new(1, 0)) };

    public string? Solve()
    {
        ulong gems = 0, enemies = 0;
        foreach (var g in gemIds) gems |= 1UL << g;
        foreach (var e in enemyIds) enemies |= 1UL << e;
        return Search(start, 0, false, gems, enemies, false, "");
    }

    private string? Search(int at, ulong fallen, bool sword, ulong gems, ulong enemies, bool open, string path)
    {
        if (!seen.Add((at, fallen, sword, gems, enemies, open))) return null;
        foreach (var (name, step) in Steps)
        {
            if (!index.TryGetValue(posOf[at] + step, out var to) || (fallen & (1UL << to)) != 0) continue;
            itemAt.TryGetValue(to, out var item);
            var type = item?.type ?? T.None;
            if (type == T.Blank || (type == T.Goal && !open)) continue;
            if (type == T.Sword && sword) continue; // one item at a time
            if (type == T.Enemy && (enemies & (1UL << to)) != 0)
            {
                if (!sword) continue; // walking in unarmed is a death
                var r = Search(at, fallen, false, gems, enemies & ~(1UL << to), open, path + name);
                if (r != null) return r;
                continue;
            }
            if (type == T.Goal) return path + name;
            var nowFallen = isFixed[at] ? fallen : fallen | (1UL << at);
            bool armed = sword || type == T.Sword;
            var nowGems = gems;
            bool nowOpen = open;
            if (type == T.Gem && (gems & (1UL << to)) != 0)
            {
                nowGems &= ~(1UL << to);
                if (nowGems == 0 && enemies == 0) nowOpen = true; // doors open only as a gem is taken
            }
            var found = Search(to, nowFallen, armed, nowGems, enemies, nowOpen, path + name);
            if (found != null) return found;
        }
        return null;
    }
}
