using Platform;

namespace Morvane;

/// <summary>
/// The thief's way out: a best-first search from its cell to the nearest edge it finds, over cells that cost
/// more the closer they lie to blocks, so it keeps away from them when a route of the same length exists.
/// </summary>
public class ThiefGameAI
{
    public const int obstacleCost = 2;

    /// <summary>Expansions allowed per node: far more than any board needs, so only a runaway search stops.</summary>
    public const int ExpansionsPerNode = 6;

    /// <summary>Expansions before a search gives up; 0 means the node count times <see cref="ExpansionsPerNode"/>.</summary>
    public int expansionCap;

    public Vector2Int gridSize;
    public List<ThiefGameAINode> nodes = new();

    /// <summary>The last <see cref="FindPath"/> stopped at its expansion cap with cells still open: "no path" then
    /// does not mean the thief is enclosed.</summary>
    public bool IsExhausted { get; private set; }

    public void InitNodes(List<ThiefGameCell> cells, Vector2Int size)
    {
        gridSize = size;
        nodes = new List<ThiefGameAINode>(cells.Count);
        foreach (var c in cells)
            nodes.Add(new ThiefGameAINode { x = c.Pos.X, y = c.Pos.Y, isEdge = IsEdge(c.Pos.X, c.Pos.Y, size) });
    }

    public static bool IsEdge(int x, int y, Vector2Int size)
        => y == 0 || x == 0 || x + (y & 1) == size.X || y == size.Y - 1;

    public ThiefGameAINode? GetNode(int x, int y)
    {
        foreach (var n in nodes)
            if (n.x == x && n.y == y) return n;
        return null;
    }

    /// <summary>The row below, the same row, the row above; each row's columns rising.</summary>
    public List<ThiefGameAINode> NextNodes(ThiefGameAINode node)
    {
        var result = new List<ThiefGameAINode>(6);
        int x = node.x, y = node.y;
        int a = (y & 1) == 0 ? x - 1 : x;
        void Add(int nx, int ny)
        {
            if (GetNode(nx, ny) is { } n) result.Add(n);
        }
        Add(a, y - 1);
        Add(a + 1, y - 1);
        Add(x - 1, y);
        Add(x + 1, y);
        Add(a, y + 1);
        Add(a + 1, y + 1);
        return result;
    }

    public void SetH(ThiefGameAINode node)
        => node.H = 3 * (Math.Min(node.x, gridSize.X - (node.y & 1) - node.x) + Math.Min(node.y, gridSize.Y - 1 - node.y));

    public void UpdateNodes(List<ThiefGameCell> cells)
    {
        foreach (var n in nodes)
        {
            n.G = n.H = n.cost = 0;
            n.parent = null;
        }
        foreach (var c in cells)
        {
            if (!c.IsOn || GetNode(c.Pos.X, c.Pos.Y) is not { } blocked) continue;
            blocked.cost = -1;
            foreach (var a in NextNodes(blocked))
            {
                if (a.cost >= 0) a.cost += obstacleCost;
                foreach (var b in NextNodes(a))
                    if (b.cost >= 0) b.cost += 1;
            }
        }
    }

    /// <summary>Start first, an edge cell last; none when no edge was reached.</summary>
    public List<Vector2Int>? FindPath(Vector2Int start)
    {
        IsExhausted = false;
        var first = GetNode(start.X, start.Y);
        if (first == null) return null;
        SetH(first);
        var open = new List<ThiefGameAINode> { first };
        var closed = new HashSet<ThiefGameAINode>();
        int cap = expansionCap > 0 ? expansionCap : nodes.Count * ExpansionsPerNode, expansions = 0;
        while (open.Count > 0)
        {
            if (expansions >= cap)
            {
                IsExhausted = true;
                return null;
            }
            int best = 0;
            for (int i = 1; i < open.Count; i++)
                if (open[i].F < open[best].F) best = i;
            var current = open[best];
            open.RemoveAt(best);
            closed.Add(current);
            expansions++;
            foreach (var n in NextNodes(current))
            {
                if (n.cost == -1 || (n.parent != null && n.G <= current.G + 1) || closed.Contains(n)) continue;
                n.parent = current;
                n.G = current.G + 1;
                SetH(n);
                open.Add(n);
                if (n.isEdge) return Chain(n, first);
            }
        }
        return null;
    }

    private static List<Vector2Int> Chain(ThiefGameAINode end, ThiefGameAINode start)
    {
        var path = new List<Vector2Int>();
        for (var n = end; n != null; n = n == start ? null : n.parent) path.Add(new Vector2Int(n.x, n.y));
        path.Reverse();
        return path;
    }

    /// <summary>The free neighbour with the least penalty, the first in <see cref="NextNodes"/> order among equals;
    /// none when every neighbour is blocked.</summary>
    public ThiefGameAINode? CheapestFreeNeighbour(Vector2Int at)
    {
        if (GetNode(at.X, at.Y) is not { } node) return null;
        ThiefGameAINode? best = null;
        foreach (var n in NextNodes(node))
            if (n.cost >= 0 && (best == null || n.cost < best.cost)) best = n;
        return best;
    }
}
