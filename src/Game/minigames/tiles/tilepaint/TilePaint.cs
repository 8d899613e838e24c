using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Region painting: a tap on any cell paints or clears its whole region, and the number clues beside the rows and
/// under the columns light up while their line holds exactly that many painted cells. With every clue met the
/// puzzle is solved: its door opens, or, shown without a door, the level completes.
/// </summary>
public class TilePaint : GameBoard
{
    public List<TilePaintCell> cells = new();
    public List<TilePaintAnswer> answers = new();
    public List<Sprite> numSprites = new();
    public List<Sprite> numSpritesOn = new();
    public List<Sprite> cellSprites = new();
    public Color answerOff = Color.White;
    public Color answerOn = Color.White;
    public DoorPuzzle? doorPuzzle;

    public bool IsComplete
    {
        get
        {
            foreach (var a in answers)
                if (a != null && !a.IsCorrect) return false;
            return true;
        }
    }

    protected override void Start()
    {
        cells = GetComponentsInChildren<TilePaintCell>();
        answers = GetComponentsInChildren<TilePaintAnswer>();
        foreach (var a in answers) a.Init(this);
        foreach (var c in cells) c.Init(this);
        foreach (var c in cells) c.InitLine();
        if (cellSprites.Count < 2) SceneDataWarning.Report(this, nameof(cellSprites), $"holds {cellSprites.Count} pictures, not 2; a cell without one shows none");
        int most = 0;
        foreach (var a in answers) most = Math.Max(most, a.num);
        if (most > numSprites.Count || most > numSpritesOn.Count)
            SceneDataWarning.Report(this, nameof(numSprites), $"has no picture for the clue {most}; that clue shows none");
        for (int y = 0; y < gridSize.Y; y++)
            for (int x = 0; x < gridSize.X; x++)
                if (GetCell(new Vector2Int(x, y)) == null)
                {
                    SceneDataWarning.Report(this, nameof(cells), $"holds no cell at ({x}, {y}); borders there are drawn as region edges");
                    return;
                }
    }

    public TilePaintCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c != null && c.Pos == pos) return c;
        return null;
    }

    public override void TouchDown(Vector2 point)
    {
        lastTouchPoint = point;
        if (GetCell(PointToGrid(new Vector3(point.X, point.Y, 0))) is { } cell) UpdateCells(cell);
    }

    public void UpdateCells(TilePaintCell cell)
    {
        bool on = !cell.IsOn;
        foreach (var c in cells)
        {
            if (c.id != cell.id) continue;
            c.IsOn = on;
            c.UpdateView();
        }
        var level = GameController.Instance?.level;
        level?.PlaySEInList(on ? "On" : "Off");
        UpdateAnswers();
        if (!IsComplete) return;
        if (doorPuzzle != null)
        {
            level?.PlaySound("Solved2");
            doorPuzzle.Complete(2f);
        }
        // Shown without a door, the solved board ends the level rather than leaving the player with no input.
        else level?.Complete();
    }

    public void UpdateAnswers()
    {
        foreach (var a in answers)
        {
            int count = 0;
            foreach (var c in cells)
                if (c.IsOn && (a.Pos.X == -1 ? c.Pos.Y == a.Pos.Y : c.Pos.X == a.Pos.X)) count++;
            a.UpdateState(count == a.num);
        }
    }
}
