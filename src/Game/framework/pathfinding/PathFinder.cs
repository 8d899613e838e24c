using Platform;

namespace Kestrune.Module;

/// <summary>
/// Shortest paths on a square grid: A* with per-chip costs of leaving a cell, optional diagonal steps, a
/// choice of heuristic and a cap on the cells expanded. Nodes are made once per cell and reused.
/// </summary>
public class PathFinder : Component
{
    public enum HCalculationType { Manhattan = 0, Euclidean = 1 }

    public const int DEFAULT_COST = 10;
    public const int DIAGONAL_COST = 14;

    public HCalculationType hCalcType = HCalculationType.Manhattan;
    public bool IsDiagonalSearch = true;
    public int MaxSearchCount = 1000;
    public List<MapchipCost> mapchipCostList = new();
    public Dictionary<Vector2Int, PathNode> map = new();
    public List<PathNode> openList = new();
    public List<Vector2Int> searchPoints = new();

    private readonly List<Vector2Int> targets = new();
    private readonly HashSet<int> unknownChips = new();

    protected override void Awake() => SetSearchPoints();

    /// <summary>Neighbour offsets in search order, x outer and y inner; diagonals only when allowed.
    /// Changing <see cref="IsDiagonalSearch"/> later does not rebuild them.</summary>
    public void SetSearchPoints()
    {
        searchPoints.Clear();
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
            {
                if (x == 0 && y == 0) continue;
                if (x * y == 0 || IsDiagonalSearch) searchPoints.Add(new Vector2Int(x, y));
            }
    }

    /// <summary>Makes a node for every cell not yet known and sets every cell's cost from its chip id.
    /// Cells are never removed. A chip id with no cost entry is impassable (and warned about once).</summary>
    public void UpdateMap(int[,] _map)
    {
        for (int x = 0; x < _map.GetLength(0); x++)
            for (int y = 0; y < _map.GetLength(1); y++)
            {
                var p = new Vector2Int(x, y);
                if (!map.TryGetValue(p, out var node)) map[p] = node = new PathNode { pos = p };
                node.mapchipCost = CostOf(_map[x, y]);
            }
    }

    private int CostOf(int id)
    {
        foreach (var c in mapchipCostList)
            if (c.id == id) return c.cost;
        if (unknownChips.Add(id)) Log.Warning((SceneObject?.Name ?? "PathFinder") + ": chip id " + id + " has no cost entry; its cells are impassable");
        return -1;
    }

    /// <summary>The cost of the first entry for chip <paramref name="id"/>; 0 when there is none.</summary>
    public int MapchipCost(int id)
    {
        foreach (var c in mapchipCostList)
            if (c.id == id) return c.cost;
        return 0;
    }

    public PathNode? GetNode(Vector2Int pos) => map.TryGetValue(pos, out var n) ? n : null;

    /// <summary>Orthogonal neighbours only.</summary>
    public static bool IsNextTo(Vector2Int pos1, Vector2Int pos2)
    {
        int dx = Math.Abs(pos1.X - pos2.X), dy = Math.Abs(pos1.Y - pos2.Y);
        return dx + dy == 1;
    }

    public int CalcHCost(PathNode node, Vector2Int goal)
    {
        int dx = Math.Abs(goal.X - node.pos.X), dy = Math.Abs(goal.Y - node.pos.Y);
        if (hCalcType == HCalculationType.Euclidean) return (int)(Math.Sqrt(dx * dx + dy * dy) * DEFAULT_COST);
        return IsDiagonalSearch ? Math.Max(dx, dy) * DEFAULT_COST : (dx + dy) * DEFAULT_COST;
    }

    public void Reset()
    {
        foreach (var n in map.Values) n.Reset();
        openList.Clear();
    }

    /// <summary>A path from <paramref name="start"/> to <paramref name="goal"/>, or, with
    /// <paramref name="isNextToGoal"/>, to the first neighbour of the goal the search reaches.</summary>
    public bool Find(Vector2Int start, Vector2Int goal, List<Vector2Int> result, bool isNextToGoal)
    {
        targets.Clear();
        if (isNextToGoal)
            foreach (var o in searchPoints) targets.Add(goal + o);
        return Search(start, goal, result, targets);
    }

    public bool Find(Vector2Int start, Vector2Int goal, List<Vector2Int> result, List<Vector2Int> targetPoints)
        => Search(start, goal, result, targetPoints);

    private bool Search(Vector2Int start, Vector2Int goalCell, List<Vector2Int> result, List<Vector2Int> targetPoints)
    {
        Reset();
        var goal = GetNode(goalCell);
        var first = GetNode(start);
        if (goal == null || first == null) return false;
        first.state = PathNode.State.Open;
        first.H = CalcHCost(first, goalCell);
        first.F = first.H;
        AddNodeToOpenList(first);

        int expanded = 0;
        while (openList.Count > 0 && expanded < MaxSearchCount)
        {
            var current = openList[0];
            openList.RemoveAt(0);
            current.state = PathNode.State.Closed;
            expanded++;
            if (current == goal) break;
            if (targetPoints.Contains(current.pos))
            {
                goal = current;
                break;
            }
            foreach (var offset in searchPoints)
            {
                var next = GetNode(current.pos + offset);
                if (next == null || next.state == PathNode.State.Closed || next.mapchipCost < 0) continue;
                int step = offset.X != 0 && offset.Y != 0 ? DIAGONAL_COST : DEFAULT_COST;
                int g = current.G + current.mapchipCost + step;
                int h = CalcHCost(next, goalCell);
                if (next.state == PathNode.State.None)
                {
                    Improve(next, current, g, h);
                    next.state = PathNode.State.Open;
                    AddNodeToOpenList(next);
                }
                else if (g + h < next.F)
                {
                    Improve(next, current, g, h);
                    // Move it to its new place, so the list stays ordered and the cheapest cell is expanded next.
                    openList.Remove(next);
                    AddNodeToOpenList(next);
                }
            }
        }

        if (goal.state != PathNode.State.Closed) return false;
        int at = result.Count;
        for (var n = goal; n != null; n = n.parent) result.Insert(at, n.pos);
        return true;
    }

    private static void Improve(PathNode node, PathNode parent, int g, int h)
    {
        node.parent = parent;
        node.G = g;
        node.H = h;
        node.F = g + h;
    }

    /// <summary>Just after the last entry whose F is not greater, so equal F keeps insertion order.</summary>
    private void AddNodeToOpenList(PathNode node)
    {
        int i = openList.Count;
        while (i > 0 && openList[i - 1].F > node.F) i--;
        openList.Insert(i, node);
    }
}
