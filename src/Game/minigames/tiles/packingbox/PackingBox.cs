using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A box with a grid of cells that items of square cells are packed into. An item lands only where every one of its
/// cells falls on a free cell; every drop first lifts the item out, so items can be moved about freely. When no
/// cell is left free the level is completed, through its completion picture when one is set.
/// </summary>
public class PackingBox : Component
{
    public const float DefaultCellSize = 2f;

    public float CellSize = DefaultCellSize;

    /// <summary>The box's lower-left corner.</summary>
    public Transform? origin;

    public Vector2Int Size;
    public List<PackingItem> items = new();
    public SceneObject? checkerBoxTemplate;
    public CompleteImageLevel? completeImageLevel;

    /// <summary>The id of the item filling each cell (0: free), index x + y × Size.x.</summary>
    public List<int> data = new();

    public bool isInit;

    /// <summary>The lower-left corner in world space; the box's own position stands in when no corner is set.</summary>
    public Vector3 OriginPosition => origin != null ? origin.Position : Transform.Position;

    protected override void Start() => Init();

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        CheckSceneData(this is not MultiPackingBox);
        data = new List<int>(new int[Size.X * Size.Y]);
        foreach (var item in items) item.InitItem(this);
    }

    /// <summary>Catches what the scene got wrong before anything reads it, each once, and falls back so that
    /// play goes on: a missing corner is the box's own position, a bad cell size the default, a null item left
    /// out, a missing or repeated item id replaced by an unused one.</summary>
    private void CheckSceneData(bool holdsCells)
    {
        if (holdsCells && origin == null) SceneDataWarning.Report(this, nameof(origin), "is not set; the box's own position is its lower-left corner");
        if (!(CellSize > 0f))
        {
            SceneDataWarning.Report(this, nameof(CellSize), $"is {CellSize}; {DefaultCellSize} is used");
            CellSize = DefaultCellSize;
        }
        if (Size.X < 0 || Size.Y < 0 || (holdsCells && (Size.X == 0 || Size.Y == 0)))
        {
            SceneDataWarning.Report(this, nameof(Size), $"is ({Size.X}, {Size.Y}); the box has no cells and nothing can be packed");
            Size = new Vector2Int(Math.Max(0, Size.X), Math.Max(0, Size.Y));
        }
        if (checkerBoxTemplate == null && items.Count > 0) SceneDataWarning.Report(this, nameof(checkerBoxTemplate), "is not set; the items show no cell markers");
        if (items.RemoveAll(i => i == null) > 0) SceneDataWarning.Report(this, nameof(items), "holds empty entries; they are left out");
        var seen = new HashSet<int>();
        int next = items.Count == 0 ? 1 : Math.Max(1, items.Max(i => i.id) + 1);
        foreach (var item in items)
        {
            if (item.id > 0 && seen.Add(item.id)) continue;
            SceneDataWarning.Report(item, nameof(item.id), $"{item.id} is not a unique number above 0; {next} is used");
            item.id = next++;
            seen.Add(item.id);
        }
    }

    public Vector2Int WorldPosToGridPos(Vector3 world)
    {
        var o = OriginPosition;
        var p = new Vector2(world.X - o.X, world.Y - o.Y);
        return IsInBox(p) ? new Vector2Int((int)(p.X / CellSize), (int)(p.Y / CellSize)) : new Vector2Int(-1, -1);
    }

    /// <summary>A point measured from the lower-left corner lies inside the box.</summary>
    public bool IsInBox(Vector2 point) => point.X >= 0 && point.X < CellSize * Size.X && point.Y >= 0 && point.Y < CellSize * Size.Y;

    public bool IsInBox(Vector2Int pos) => pos.X >= 0 && pos.X < Size.X && pos.Y >= 0 && pos.Y < Size.Y;

    private int Index(Vector2Int pos) => pos.X + pos.Y * Size.X;

    /// <summary>The id in a cell; -1 off the box, which no item may take.</summary>
    public int GetData(Vector2Int pos) => IsInBox(pos) && Index(pos) < data.Count ? data[Index(pos)] : -1;

    public void SetData(Vector2Int pos, int id)
    {
        if (IsInBox(pos) && Index(pos) < data.Count) data[Index(pos)] = id;
    }

    /// <summary>The highest picture order among the other items, at least 1.</summary>
    public int MaxOrder(PackingItem item)
    {
        int max = 1;
        foreach (var other in items)
            if (!ReferenceEquals(other, item) && other.sr != null) max = Math.Max(max, other.sr.SortingOrder);
        return max;
    }

    /// <summary>Drops the item: lifts it out first, then lays it with its reference cell on the cell under its
    /// centre when all its cells fall on free cells. Answers whether it was laid.</summary>
    public virtual bool OnDropItem(PackingItem item)
    {
        for (int i = 0; i < data.Count; i++)
            if (data[i] == item.id) data[i] = 0;
        var pos = WorldPosToGridPos(item.CenterPosition);
        if (!IsInBox(pos) || GetData(pos) > 0) return false;
        foreach (var c in item.cells)
            if (!IsInBox(pos + c) || GetData(pos + c) > 0) return false;
        foreach (var c in item.cells) SetData(pos + c, item.id);
        var o = OriginPosition;
        var local = item.CenterLocalPosition;
        item.Transform.Position = new Vector3(o.X + CellSize * pos.X - local.X + CellSize / 2f, o.Y + CellSize * pos.Y - local.Y + CellSize / 2f, 0);
        SoundManager.Instance?.PlaySE("Select4", false);
        return true;
    }

    /// <summary>Whether a cell of the item, where it is now, lies on a cell another item has taken.</summary>
    public bool CoversPacked(PackingItem item)
    {
        var pos = WorldPosToGridPos(item.CenterPosition);
        foreach (var c in item.cells)
        {
            var v = GetData(pos + c);
            if (v > 0 && v != item.id) return true;
        }
        return false;
    }

    public virtual bool CheckComplete() => data.All(v => v > 0);

    public void Complete()
    {
        if (completeImageLevel != null) completeImageLevel.Complete();
        else GameController.Instance?.level?.Complete();
    }
}
