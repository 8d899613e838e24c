using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Number panels dragged onto a small grid so that every row and column adds up to the number beside it. Each
/// sum lights while it is met; all met solves the puzzle: it opens the hosting door or completes the level, and
/// shows the answer on the stand when there is one.
/// </summary>
public class DragSumPuzzle : GameBoard
{
    public List<Sprite?> numSprites = new();
    public List<DragSumPuzzleSum> sums = new();
    public List<DragSumPuzzleCell> cells = new();
    public List<DragSumPuzzlePanel> panels = new();
    public Vector2Int lastPos;
    public int sortOrder;
    public const int sortOrderUp = 5;
    public Color sumDefaultColor;
    public Color sumLightColor;
    public DoorPuzzle? doorPuzzle;
    public DragSumPuzzleForStand? puzzleForStand;

    // The cell the panel in hand was lifted from; (-1, -1) when it came from the tray.
    private Vector2Int dragFrom = new(-1, -1);

    public DragSumPuzzle() => sortOrder = 10;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        cells = GetComponentsInChildren<DragSumPuzzleCell>();
        foreach (var c in cells) c.InitGame(PointToGrid(c.Transform.LocalPosition));
        panels = GetComponentsInChildren<DragSumPuzzlePanel>();
        foreach (var p in panels) p.InitGame(this);
        sums = GetComponentsInChildren<DragSumPuzzleSum>();
        foreach (var s in sums) s.InitGame(this);
        CheckSceneData();
        UpdateSum();
    }

    /// <summary>Scene data the rules cannot use, told once each; the board plays on without it.</summary>
    protected void CheckSceneData()
    {
        foreach (var c in cells)
            if (!IsInBoard(c.Pos)) SceneDataWarning.Report(c, "position", $"{c.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} grid; nothing can be dropped on it");
        foreach (var p in panels)
            if (p.Num < 1 || p.Num > numSprites.Count) SceneDataWarning.Report(p, nameof(p.Num), $"{p.Num} has no picture in numSprites ({numSprites.Count}); the panel shows none");
        foreach (var s in sums)
        {
            if (s.Num < 1 || s.Num > numSprites.Count) SceneDataWarning.Report(s, nameof(s.Num), $"{s.Num} has no picture in numSprites ({numSprites.Count}); the sum shows none");
            if (s.Pos.X >= 0 && s.Pos.Y >= 0) SceneDataWarning.Report(s, nameof(s.Pos), $"{s.Pos} names neither a row nor a column; it counts 0");
        }
    }

    public Sprite? NumSprite(int n) => n >= 1 && n <= numSprites.Count ? numSprites[n - 1] : null;

    public DragSumPuzzleCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c.Pos == pos) return c;
        return null;
    }

    public DragSumPuzzlePanel? GetPanel(Vector2Int pos)
    {
        foreach (var p in panels)
            if (p.Pos == pos) return p;
        return null;
    }

    public void UpdateSum()
    {
        foreach (var s in sums)
        {
            int total = 0;
            if (s.Pos.X < 0)
            {
                for (int x = 0; x < gridSize.X; x++) total += GetPanel(new Vector2Int(x, s.Pos.Y))?.Num ?? 0;
            }
            else if (s.Pos.Y < 0)
            {
                for (int y = 0; y < gridSize.Y; y++) total += GetPanel(new Vector2Int(s.Pos.X, y))?.Num ?? 0;
            }
            s.SetCorrect(total == s.Num);
        }
    }

    public void ResetCellHighlight()
    {
        foreach (var c in cells) c.ShowHighlight(false);
    }

    private Vector2Int CellUnder(DragSumPuzzlePanel panel) => PointToGrid(panel.Transform.LocalPosition);

    public bool CanPut(DragSumPuzzlePanel panel)
    {
        var pos = CellUnder(panel);
        // A panel off the grid is at (-1, -1) too: only a cell on the grid can take one.
        return IsInBoard(pos) && GetCell(pos) != null && GetPanel(pos) == null;
    }

    public void StartDrag(DragSumPuzzlePanel panel)
    {
        dragFrom = panel.Pos;
        panel.ResetPos();
        lastPos = new Vector2Int(-1, -1);
        GameController.Instance?.SortSprites(panel.SceneObject, sortOrder);
        sortOrder += sortOrderUp;
        UpdateSum();
    }

    public void UpdateDrag(DragSumPuzzlePanel panel)
    {
        var pos = CellUnder(panel);
        if (pos == lastPos) return;
        ResetCellHighlight();
        if (CanPut(panel)) GetCell(pos)!.ShowHighlight(true);
        lastPos = pos;
    }

    public void EndDrag(DragSumPuzzlePanel panel)
    {
        ResetCellHighlight();
        var pos = CellUnder(panel);
        if (!CanPut(panel))
        {
            // Let go over a taken cell, a panel would lie on top of the one placed there and hide it while the
            // row's sum counts the hidden one: it goes back to where it was picked up instead.
            if (IsInBoard(pos) && GetCell(pos) != null) PutBack(panel);
            return;
        }
        GameController.Instance?.SortSprites(panel.SceneObject, 0);
        panel.Pos = pos;
        panel.Transform.LocalPosition = GridToPoint(pos);
        CurrentLevel?.PlaySEInList("Put");
        UpdateSum();
        CheckComplete();
    }

    private void PutBack(DragSumPuzzlePanel panel)
    {
        if (IsInBoard(dragFrom) && GetCell(dragFrom) != null && GetPanel(dragFrom) == null)
        {
            GameController.Instance?.SortSprites(panel.SceneObject, 0);
            panel.Pos = dragFrom;
            panel.Transform.LocalPosition = GridToPoint(dragFrom);
            UpdateSum();
        }
        else panel.BackToDefaultPosition();
        CurrentLevel?.PlaySEInList("Put");
    }

    public bool CheckComplete()
    {
        foreach (var s in sums)
            if (!s.IsCorrect) return false;
        Complete();
        return true;
    }

    public void Complete()
    {
        puzzleForStand?.Sync(panels);
        var level = CurrentLevel;
        if (doorPuzzle != null)
        {
            level?.PlaySound("Solved2");
            doorPuzzle.Complete(1f);
        }
        else level?.Complete();
    }
}
