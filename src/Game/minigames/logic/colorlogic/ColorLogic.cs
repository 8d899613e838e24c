using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A colour picture-logic board: coloured tokens are dragged onto a grid whose every row and column has a key of
/// colour runs. Each key lights while its line is right; all right, the board opens its door, or without a door
/// completes the level, since nothing else would ever end it.
/// </summary>
public class ColorLogic : GameBoard
{
    public List<ColorLogicUnit> units = new();
    public List<ColorLogicCell> cells = new();
    public Color colorM, colorF, colorCell;
    public List<ColorLogicKey?> keysH = new();
    public List<ColorLogicKey?> keysV = new();
    public DoorPuzzle? doorPuzzle;
    public Level? level;
    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        level ??= GameController.Instance?.level;
        units = GetComponentsInChildren<ColorLogicUnit>();
        foreach (var u in units) u.InitGame(this);
        cells = GetComponentsInChildren<ColorLogicCell>();
        foreach (var c in cells)
        {
            c.InitGame(this);
            var parent = c.Transform.Parent;
            var local = c.Transform.LocalPosition + (parent != null && parent != Transform ? parent.LocalPosition : Vector3.Zero);
            c.Pos = PointToGrid(local);
        }
        CheckSceneData();
        CheckAnswerAll();
    }

    /// <summary>Scene data the rules cannot use, told once each: a missing key counts as an empty one.</summary>
    private void CheckSceneData()
    {
        for (int y = 0; y < gridSize.Y; y++)
            if (y >= keysH.Count || keysH[y] == null) SceneDataWarning.Report(this, $"{nameof(keysH)}[{y}]", "is missing; the row counts as having an empty key");
        for (int x = 0; x < gridSize.X; x++)
            if (x >= keysV.Count || keysV[x] == null) SceneDataWarning.Report(this, $"{nameof(keysV)}[{x}]", "is missing; the column counts as having an empty key");
        foreach (var c in cells)
            if (!IsInBoard(c.Pos)) SceneDataWarning.Report(c, nameof(c.Pos), $"{c.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} grid; nothing can be dropped on it");
        var told = new HashSet<int>();
        foreach (var u in units)
        {
            if (!told.Add(u.ColorId)) continue;
            if (u.ColorId < 0) SceneDataWarning.Report(u, nameof(u.ColorId), $"{u.ColorId} is no colour; no key can ask for it");
            else if (cells.Exists(c => u.ColorId >= c.ons.Count || c.ons[u.ColorId] == null))
                SceneDataWarning.Report(u, nameof(u.ColorId), $"{u.ColorId} has no picture in the cells' ons; the cell shows none");
        }
    }

    public ColorLogicCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c.Pos == pos && IsInBoard(pos)) return c;
        return null;
    }

    public ColorLogicUnit? GetUnit(ColorLogicCell cell)
    {
        foreach (var u in units)
            if (u.cell == cell) return u;
        return null;
    }

    // A touch on the board itself does nothing beyond what the base records.
    public override void TouchDown(Vector2 point) => base.TouchDown(point);

    public bool OnDropUnit(ColorLogicUnit unit)
    {
        var g = PointToGrid(unit.Transform.LocalPosition);
        var c = GetCell(g);
        bool settled;
        if (c != null && GetUnit(c) == null)
        {
            unit.Transform.LocalPosition = GridToPoint(g);
            c.PutUnit(unit);
            unit.cell = c;
            settled = true;
        }
        else
        {
            unit.cell = null;
            settled = false;
        }
        if (CheckAnswerAll()) Complete();
        return settled;
    }

    private static List<int> Expand(ColorLogicKey? key)
    {
        var ids = new List<int>();
        if (key == null) return ids;
        foreach (var n in key.answer)
            for (int i = 0; i < n.num; i++) ids.Add(n.id);
        return ids;
    }

    /// <summary>Whether one line is right: row <paramref name="v"/> when <paramref name="h"/> is −1, else column <paramref name="h"/>.</summary>
    public bool CheckAnswer(int h, int v)
    {
        bool row = h == -1;
        var keys = row ? keysH : keysV;
        int index = row ? v : h;
        var expected = Expand(index >= 0 && index < keys.Count ? keys[index] : null);
        var placed = new List<(int along, int color)>();
        foreach (var u in units)
        {
            if (u.cell == null || !IsInBoard(u.cell.Pos)) continue;
            var p = u.cell.Pos;
            if (row ? p.Y == v : p.X == h) placed.Add((row ? p.X : p.Y, u.ColorId));
        }
        placed.Sort((a, b) => a.along.CompareTo(b.along));
        if (placed.Count != expected.Count) return false;
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].color != expected[i]) return false;
            // A run is one block: the same colour twice in a row of the key means touching cells.
            if (i > 0 && expected[i] == expected[i - 1] && placed[i].along - placed[i - 1].along != 1) return false;
        }
        return true;
    }

    /// <summary>Every line checked and its key's marks updated, even after a wrong one.</summary>
    public bool CheckAnswerAll()
    {
        bool all = true;
        for (int x = 0; x < gridSize.X; x++)
        {
            bool ok = CheckAnswer(x, -1);
            if (x < keysV.Count) keysV[x]?.ShowCorrect(ok);
            all &= ok;
        }
        for (int y = 0; y < gridSize.Y; y++)
        {
            bool ok = CheckAnswer(-1, y);
            if (y < keysH.Count) keysH[y]?.ShowCorrect(ok);
            all &= ok;
        }
        return all;
    }

    /// <summary>Opens the door, or completes the level without one; once.</summary>
    public void Complete()
    {
        if (IsComplete) return;
        IsComplete = true;
        if (doorPuzzle != null)
        {
            level?.PlaySound("Solved2");
            doorPuzzle.Complete(1f);
        }
        else level?.Complete();
    }
}
