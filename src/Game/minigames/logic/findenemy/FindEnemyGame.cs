/*
 * Runs a board whose state lives in two flags per tile: the answer, set once in Start, and the
 * player's mark, toggled in TouchDown. Castle targets and counts both come from CountEnemy, which
 * reads one flag or the other. Each toggle shows or hides an enemy object, then refreshes the
 * castles and tests for completion. The enemy objects are only pictures; no count reads them.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A deduction board: castles on some cells each tell how many enemies hide in their row and column together.
/// A tap marks or unmarks a cell; every castle shows its count against its target with an OK or NG sign, and
/// holding a castle lights its lines. All counts met completes the level, whatever marking meets them.
/// </summary>
public class FindEnemyGame : GameBoard
{
    public Color tileNormalColor = Color.White;
    public Color tileActiveColor = Color.White;
    public List<FindEnemyCastle> castles = new();
    public List<FindEnemyTile> tiles = new();
    public List<FindEnemyEnemy> enemies = new();

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        castles = GetComponentsInChildren<FindEnemyCastle>();
        enemies = GetComponentsInChildren<FindEnemyEnemy>();
        tiles = GetComponentsInChildren<FindEnemyTile>();
        var gc = GameController.Instance;
        foreach (var e in enemies)
        {
            // Rounding to a cell and back centres the enemy on its cell; tile positions are not
            // computed here, so they must already be set for GetTile to match.
            e.pos = PointToGrid(e.Transform.LocalPosition);
            e.Transform.LocalPosition = GridToPoint(e.pos);
            var t = GetTile(e.pos);
            // The answer flags must all be set before the castle loop below, because a castle
            // without its own target counts them.
            if (t != null) t.IsAnswer = true;
            else SceneDataWarning.Report(e, nameof(e.pos), $"{e.pos} has no tile; this answer enemy counts for no castle");
            gc?.SortSprites(e.SceneObject, -5 * e.pos.Y);
            // The hidden answer enemy stays in the list, and TouchDown shows it again as the mark
            // when its cell is tapped.
            e.SceneObject.SetActive(false);
        }
        if (enemies.Count == 0) SceneDataWarning.Report(this, nameof(enemies), "is empty: no mark can be shown (marks still count)");
        foreach (var c in castles)
        {
            c.pos = PointToGrid(c.Transform.LocalPosition);
            c.Transform.LocalPosition = GridToPoint(c.pos);
            gc?.SortSprites(c.SceneObject, -5 * c.pos.Y);
            if (c.Max <= 0) c.Max = CountEnemy(c.pos, true);
            if (c.textMax != null) c.textMax.Value = c.Max.ToString();
        }
        for (int y = 0; y < gridSize.Y; y++)
            for (int x = 0; x < gridSize.X; x++)
                if (GetTile(new Vector2Int(x, y)) == null)
                    SceneDataWarning.Report(this, nameof(tiles), $"have none at ({x}, {y}); that cell cannot be marked");
    }

    public FindEnemyTile? GetTile(Vector2Int pos)
    {
        foreach (var t in tiles)
            if (t.pos == pos) return t;
        return null;
    }

    /// <summary>
    /// With answers at (1, 3) and (0, 1), a castle at (1, 1) gets 1 from its row and 1 from its
    /// column, so 2.
    /// </summary>
    public int CountEnemy(Vector2Int from, bool isAnswer)
    {
        int n = 0;
        // The cell itself lies on both lines and counts twice when flagged.
        for (int x = 0; x < gridSize.X; x++) n += Flagged(new Vector2Int(x, from.Y), isAnswer);
        for (int y = 0; y < gridSize.Y; y++) n += Flagged(new Vector2Int(from.X, y), isAnswer);
        return n;
    }

    private int Flagged(Vector2Int pos, bool isAnswer)
    {
        var t = GetTile(pos);
        // A cell without a tile adds nothing, so gaps in the grid are allowed.
        if (t == null) return 0;
        return (isAnswer ? t.IsAnswer : t.IsEnemy) ? 1 : 0;
    }

    public bool IsComplete
    {
        // Compares the stored counts, so UpdateCastles must run first; a count above its target
        // fails as well as one below.
        get
        {
            foreach (var c in castles)
                if (c.Num != c.Max) return false;
            return true;
        }
    }

    public void SetHighlight(Vector2Int pos)
    {
        foreach (var t in tiles)
            if ((t.pos.Y == pos.Y || t.pos.X == pos.X) && t.sr != null) t.sr.Color = tileActiveColor;
    }

    public void ResetHighlight()
    {
        foreach (var t in tiles)
            if (t.sr != null) t.sr.Color = tileNormalColor;
    }

    public void UpdateCastles()
    {
        foreach (var c in castles)
        {
            c.Num = CountEnemy(c.pos, false);
            if (c.textNum != null) c.textNum.Value = c.Num.ToString();
            // Below the target neither sign shows: with Max 3, a count of 2 shows none, 3 shows OK
            // and 4 shows NG.
            c.iconOk?.SetActive(c.Num == c.Max);
            c.iconNg?.SetActive(c.Num > c.Max);
        }
    }

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        var p = PointToGrid(new Vector3(point.X, point.Y, 0));
        // Castles are checked first and return early, so a castle's cell can never be marked, even
        // if it has a tile.
        foreach (var c in castles)
            if (c.pos == p)
            {
                SetHighlight(p);
                return;
            }
        var t = GetTile(p);
        if (t == null || t.IsBlank) return;
        t.IsEnemy = !t.IsEnemy;
        FindEnemyEnemy? shown = null;
        foreach (var e in enemies)
            if (e.pos == p) { shown = e; break; }
        if (!t.IsEnemy)
        {
            shown?.SceneObject.SetActive(false);
            SoundManager.Instance?.PlaySE("Cancel", false);
        }
        else
        {
            // Copies an enemy only for a cell that has none yet; adding the copy to the list lets
            // later taps on that cell reuse it.
            if (shown == null && enemies.Count > 0)
            {
                var template = enemies[0];
                shown = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<FindEnemyEnemy>()!;
                shown.pos = p;
                shown.Transform.LocalPosition = GridToPoint(p);
                GameController.Instance?.SortSprites(shown.SceneObject, -5 * p.Y);
                enemies.Add(shown);
            }
            // Needed for copies too, since the template may itself be hidden.
            shown?.SceneObject.SetActive(true);
            SoundManager.Instance?.PlaySE("Popup", false);
        }
        UpdateCastles();
        if (IsComplete) CurrentLevel?.Complete();
    }

    public override void TouchUp(Vector2 point) => ResetHighlight();
}
