/*
 * Runs a board whose state is each thermometer's NumFills; the cells' IsFilled flags are derived
 * from it. Start places the cells on the grid, shapes them into thermometers and collects the
 * numbers. A tap then changes one NumFills, repaints that thermometer, recounts the columns and
 * rows, and completes once every number is correct. CopyState lets another board show the same
 * fills.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The thermometers puzzle: each tap on a thermometer fills one more of its cells from the bulb (a full one empties);
/// the numbers under the columns and beside the rows count the filled cells each must have. A check mode marks cells
/// instead. Solved, it opens its door, or completes the level where there is none.
/// </summary>
public class Thermometers : GameBoard
{
    public Vector2Int BoardSize;
    public List<Sprite> pieceSprites = new();
    public List<Sprite> pieceSpritesOn = new();
    public List<Sprite> numSprites = new();
    public Color defaultColor = Color.White;
    public Color collectColor = new(1f, 0.85f, 0.3f);
    public ToggleSpriteButton? checkButton;
    public List<ThermometersPiece> Pieces = new();
    public List<ThermometersCell> cells = new();
    public List<ThermometersNum> answers = new();
    public bool isCheckMode;
    public bool IsWorld;

    /// <summary>
    /// False with no numbers at all, since All on an empty list would otherwise report a solved
    /// board.
    /// </summary>
    public bool IsComplete => answers.Count > 0 && answers.All(a => a != null && a.IsCorrect);

    protected override void Start()
    {
        cells.Clear();
        cells.AddRange(SceneObject.GetComponentsInChildren<ThermometersCell>(includeInactive: true));
        // Init gives each cell its grid position, so it must come before the GetCell lookups
        // below.
        foreach (var c in cells) c.Init(this);
        foreach (var p in Pieces)
        {
            // GetDir reads the first two cells, so a shorter thermometer would throw there.
            if (p.poses.Count < 2)
            {
                Log.Warning(SceneObject.Name + ": a thermometer of Thermometers.Pieces has fewer than two cells");
                continue;
            }
            int d = p.GetDir();
            for (int i = 0; i < p.poses.Count; i++)
            {
                var cell = GetCell(p.poses[i]);
                if (cell == null)
                {
                    Log.Warning($"{SceneObject.Name}: no cell at {p.poses[i]} for a thermometer");
                    continue;
                }
                // Type 0 is the bulb, 1 the body and 2 the tip: four cells get 0, 1, 1, 2. Fill
                // picks its sprite by this type, so UpdateView follows the loop.
                cell.InitPiece(i == 0 ? 0 : i == p.poses.Count - 1 ? 2 : 1, d);
            }
            UpdateView(p);
        }
        answers.Clear();
        answers.AddRange(SceneObject.GetComponentsInChildren<ThermometersNum>(includeInactive: true));
        foreach (var a in answers) a.Init(this);
        if (checkButton != null) checkButton.action = OnCheckButton;
    }

    protected override void Update()
    {
        if (IsWorld) return;
        base.Update();
    }

    public override bool IsInBoard(Vector2Int grid) => grid.X >= 0 && grid.X < BoardSize.X && grid.Y >= 0 && grid.Y < BoardSize.Y;

    public ThermometersCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c != null && c.Pos == pos) return c;
        return null;
    }

    public ThermometersPiece? GetPiece(Vector2Int pos)
    {
        foreach (var p in Pieces)
            if (p.poses.Contains(pos)) return p;
        return null;
    }

    public void OnCheckButton(bool on) => isCheckMode = on;

    public override void TouchDown(Vector2 point)
    {
        // Completion blocks further taps, marks included, so a solved board can't be changed or
        // completed again by touch.
        if (IsComplete) return;
        base.TouchDown(point);
        var cell = GetCell(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (cell == null) return;
        if (isCheckMode)
        {
            cell.UpdateCheck();
            return;
        }
        var piece = GetPiece(cell.Pos);
        if (piece == null) return;
        // Any cell of the thermometer advances the same count: with three cells it goes 0, 1, 2,
        // 3, then back to 0.
        piece.NumFills = piece.NumFills < piece.poses.Count ? piece.NumFills + 1 : 0;
        GameController.Instance?.level?.PlaySEInList(piece.NumFills > 0 ? "Fill" : "Empty");
        UpdateView(piece);
        CheckAnswers();
        if (IsComplete) Complete();
    }

    public void UpdateView(ThermometersPiece piece)
    {
        // Cells with an index below NumFills are filled: a count of 2 fills indexes 0 and 1, from
        // the bulb on.
        for (int i = 0; i < piece.poses.Count; i++) GetCell(piece.poses[i])?.Fill(i < piece.NumFills);
    }

    public void CheckAnswers()
    {
        for (int x = 0; x < BoardSize.X; x++)
        {
            // Column numbers sit at y = -1 and row numbers at x = -1, outside the playable cells.
            // A line without a number is skipped, because ?. doesn't evaluate its argument on
            // null; that also makes the second lookup's ! hold.
            int count = cells.Count(c => c != null && c.IsFilled && c.Pos.X == x);
            Number(new Vector2Int(x, -1))?.SetCorrect(count == Number(new Vector2Int(x, -1))!.Answer);
        }
        for (int y = 0; y < BoardSize.Y; y++)
        {
            int count = cells.Count(c => c != null && c.IsFilled && c.Pos.Y == y);
            Number(new Vector2Int(-1, y))?.SetCorrect(count == Number(new Vector2Int(-1, y))!.Answer);
        }
    }

    private ThermometersNum? Number(Vector2Int pos)
    {
        foreach (var a in answers)
            if (a != null && a.Pos == pos) return a;
        return null;
    }

    public void Complete()
    {
        // The door is looked for on this board's own object.
        var door = SceneObject.GetComponent<DoorPuzzle>();
        if (door != null) door.Complete(1f);
        else GameController.Instance?.level?.Complete();
    }

    /// <summary>Takes the fills of <paramref name="from"/>'s thermometers, matched by their first cell.</summary>
    public void CopyState(Thermometers from)
    {
        foreach (var src in from.Pieces)
        {
            // An empty list has no first cell to match by.
            if (src.poses.Count == 0) continue;
            var mine = Pieces.FirstOrDefault(p => p.poses.Count > 0 && p.poses[0] == src.poses[0]);
            if (mine == null) continue;
            mine.NumFills = src.NumFills;
            UpdateView(mine);
        }
    }
}
