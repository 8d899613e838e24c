using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A Latin square of N symbols on an N × N grid: the givens are pinned, the other tiles lie scattered and are
/// dragged onto free cells. Equal symbols in a row or column blink; a full board with no repeat is solved and
/// opens the hosting door or completes the level.
/// </summary>
public class FiveTilePuzzle : GameBoard
{
    public List<FiveTilePuzzleCell> cells = new();
    public List<FiveTilePuzzleTile> tiles = new();
    public BoxCollider2D? tileBoardCol;
    public List<Sprite?> symbols = new();
    public RandomEx? rand;
    public FiveTilePuzzleCell? targetCell;
    public DoorPuzzle? doorPuzzle;
    public int currentOrder;
    public const int orderUp = 5;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    private int N => gridSize.X;

    protected override void Start()
    {
        cells = GetComponentsInChildren<FiveTilePuzzleCell>();
        foreach (var c in cells) c.Init(this, true);
        var pool = new List<int>();
        for (int i = 0; i < N; i++)
            for (int j = 0; j < N; j++) pool.Add(i);
        tiles = GetComponentsInChildren<FiveTilePuzzleTile>();
        foreach (var t in tiles)
        {
            t.InitGame(this, true);
            pool.Remove(t.id);
        }
        rand = new RandomEx(5);
        if (!CheckSceneData()) return;
        Util.Shuffle(pool);
        var template = tiles[0];
        var area = tileBoardCol!.Bounds;
        var made = new int[N];
        foreach (var s in pool)
        {
            var t = Instantiate(template.SceneObject, Transform).GetComponent<FiveTilePuzzleTile>()!;
            // Named by symbol: tiles of one symbol are interchangeable, so a tester can take any of them.
            t.SceneObject.Name = $"Loose{s}_{made[s]++}";
            tiles.Add(t);
            t.InitGame(this, false);
            t.id = s;
            if (t.symbol != null) t.symbol.Sprite = Symbol(s);
            t.ShowNG(false);
            CurrentLevel?.AddUnit(t);
            float x = rand.Range(area.Min.X + tileSize.X / 2f, area.Max.X - tileSize.X / 2f);
            float y = rand.Range(area.Min.Y + tileSize.Y / 2f, area.Max.Y - tileSize.Y / 2f);
            t.Transform.Position = new Vector3(x, y, 0);
            GameController.Instance?.SortSprites(t.SceneObject, currentOrder);
            currentOrder += orderUp;
        }
    }

    /// <summary>Scene data the rules cannot use, told once each. Without a given to copy or an area to scatter
    /// into, no loose tile is made.</summary>
    protected bool CheckSceneData()
    {
        bool ok = true;
        if (tiles.Count == 0)
        {
            SceneDataWarning.Report(this, nameof(tiles), "holds no given tile to copy; no loose tiles are made");
            ok = false;
        }
        if (tileBoardCol == null)
        {
            SceneDataWarning.Report(this, nameof(tileBoardCol), "is empty; there is nowhere to scatter the loose tiles");
            ok = false;
        }
        for (int i = 0; i < N; i++)
            if (i >= symbols.Count || symbols[i] == null) SceneDataWarning.Report(this, nameof(symbols), $"has no picture for symbol {i}; its tiles show none");
        foreach (var t in tiles)
        {
            if (t.id < 0 || t.id >= N) SceneDataWarning.Report(t, nameof(t.id), $"{t.id} is no symbol of a {N}-symbol square");
            if (!IsInBoard(t.Pos)) SceneDataWarning.Report(t, nameof(t.Pos), $"{t.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} grid");
        }
        return ok;
    }

    private Sprite? Symbol(int id) => id >= 0 && id < symbols.Count ? symbols[id] : null;

    /// <summary>The centres of <paramref name="count"/> places side by side over <paramref name="area"/>, row by row
    /// from the top: as many rows as give the tiles the widest spacing, so loose tiles lie apart.</summary>
    public static List<Vector3> TraySlots(Bounds area, int count)
    {
        var slots = new List<Vector3>(count);
        if (count <= 0) return slots;
        float w = area.Max.X - area.Min.X, h = area.Max.Y - area.Min.Y;
        int bestRows = 1;
        float bestPitch = 0f;
        for (int rows = 1; rows <= count; rows++)
        {
            int cols = (count + rows - 1) / rows;
            float pitch = MathF.Min(w / cols, h / rows);
            if (pitch > bestPitch + 1e-4f) { bestPitch = pitch; bestRows = rows; }
        }
        int perRow = (count + bestRows - 1) / bestRows;
        float top = area.Center.Y + (bestRows - 1) * bestPitch / 2f;
        for (int i = 0; i < count; i++)
        {
            int row = i / perRow, inRow = Math.Min(perRow, count - row * perRow), col = i % perRow;
            float x = area.Center.X + (col - (inRow - 1) / 2f) * bestPitch;
            slots.Add(new Vector3(x, top - row * bestPitch, 0));
        }
        return slots;
    }

    public FiveTilePuzzleTile? GetTile(Vector2Int pos) => tiles.Find(t => t.Pos == pos);

    public List<FiveTilePuzzleTile> GetCurrentTiles() => GetComponentsInChildren<FiveTilePuzzleTile>();

    public void OnStartDrag(FiveTilePuzzleTile tile)
    {
        GameController.Instance?.SortSprites(tile.SceneObject, currentOrder);
        currentOrder += orderUp;
        var old = tile.Pos;
        tile.Pos = new Vector2Int(-1, -1);
        tile.ShowNG(false);
        if (IsInBoard(old)) CheckNG(old);
        UpdateTargetCell(tile);
    }

    public void OnUpdateDrag(FiveTilePuzzleTile tile) => UpdateTargetCell(tile);

    public void UpdateTargetCell(FiveTilePuzzleTile tile)
    {
        var p = PointToGrid(tile.Transform.LocalPosition);
        var candidate = cells.Find(c => c.Pos == p && GetTile(p) == null);
        if (candidate == targetCell) return;
        targetCell?.ShowHighlight(false);
        candidate?.ShowHighlight(true);
        targetCell = candidate;
    }

    public void OnEndDrag(FiveTilePuzzleTile tile)
    {
        if (targetCell == null)
        {
            // Let go anywhere but on a free cell, a tile with a place in the tray goes back to it: it never lies on
            // another loose tile, nor under a button where it could not be taken again.
            if (tile.home is { } home) tile.Transform.Position = home;
            return;
        }
        targetCell.ShowHighlight(false);
        tile.Pos = targetCell.Pos;
        tile.Transform.LocalPosition = GridToPoint(tile.Pos);
        var level = CurrentLevel;
        level?.PlaySEInList("PutTile");
        CheckNG(tile.Pos);
        if (!CheckComplete()) return;
        if (doorPuzzle == null) level?.Complete();
        else
        {
            SoundManager.Instance?.PlaySE("Solved2", false);
            doorPuzzle.Complete(1f);
        }
    }

    public bool CheckNG(Vector2Int pos)
    {
        var ng = new List<FiveTilePuzzleTile>();
        void Pass(Func<int, Vector2Int> at, int count, Func<FiveTilePuzzleTile, FiveTilePuzzleTile, bool> sameLine)
        {
            for (int i = 0; i < count; i++)
            {
                var t = GetTile(at(i));
                if (t == null) continue;
                if (t.IsNG && !CheckNG(t)) t.ShowNG(false);
                bool any = false;
                foreach (var o in tiles)
                    if (o != t && o.id == t.id && sameLine(o, t))
                    {
                        any = true;
                        if (!ng.Contains(o)) ng.Add(o);
                    }
                if (any && !ng.Contains(t)) ng.Add(t);
            }
        }
        Pass(x => new Vector2Int(x, pos.Y), N, (o, t) => o.Pos.Y == t.Pos.Y);
        Pass(y => new Vector2Int(pos.X, y), gridSize.Y, (o, t) => o.Pos.X == t.Pos.X);
        if (ng.Count == 0) return false;
        foreach (var t in ng) t.ShowNG(true);
        if (ng.Exists(t => t.Pos == pos)) CurrentLevel?.PlaySEInList("NG", Vibration.Mode.Pop);
        return true;
    }

    public bool CheckNG(FiveTilePuzzleTile tile)
    {
        foreach (var o in tiles)
        {
            if (o == tile || o.id != tile.id || !IsInBoard(o.Pos)) continue;
            if (o.Pos.Y == tile.Pos.Y && o.Pos.X != tile.Pos.X) return true;
            if (o.Pos.X == tile.Pos.X && o.Pos.Y != tile.Pos.Y) return true;
        }
        return false;
    }

    public bool CheckComplete()
    {
        foreach (var t in tiles)
            if (!IsInBoard(t.Pos)) return false;
        var seen = new HashSet<int>();
        for (int x = 0; x < N; x++)
        {
            seen.Clear();
            for (int y = 0; y < gridSize.Y; y++)
            {
                var t = GetTile(new Vector2Int(x, y));
                if (t == null || !seen.Add(t.id)) return false;
            }
        }
        for (int y = 0; y < gridSize.Y; y++)
        {
            seen.Clear();
            for (int x = 0; x < N; x++)
            {
                var t = GetTile(new Vector2Int(x, y));
                if (t == null || !seen.Add(t.id)) return false;
            }
        }
        return true;
    }
}
