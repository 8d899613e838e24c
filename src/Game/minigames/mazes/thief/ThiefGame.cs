/*
 * Builds a board of offset-row cells and plays it turn by turn. Start clones the cells, blocks the
 * preset ones, places the thief and hands the cells to the path search. From then on TouchDown
 * runs each turn: it blocks the tapped cell, refreshes the search and either starts CoMove for one
 * step or calls Won. The turns share disableInput, which CoMove holds during a step and which
 * stays set once the game has ended. RowLength, GridToPoint and PointToGrid all depend on row
 * parity and must change together.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Trap the thief on a board of hexagonal cells in offset rows (odd rows half a cell to the right, even rows
/// one cell longer). Each tap blocks a free cell; the thief then takes one step on its way to the edge. On an
/// edge it runs off and the level fails; a block that leaves it no way out wins.
/// </summary>
public class ThiefGame : GameBoard
{
    public ThiefGameCell? cellTemplate;
    public List<ThiefGameCell> cells = new();
    public ThiefGameThief? thief;
    public Transform? gameBoard;
    public float boardScale;
    public List<Vector2Int> startObstaclePoses = new();
    public ICompletionPicture? completeImageLevel;
    public ThiefGameAI? ai;
    /// <summary>
    /// Taps are ignored while this is set. CoMove clears it only after a step that ends off the
    /// edge; a win, an escape or a failed setup leaves it set.
    /// </summary>
    public bool disableInput;

    /// <summary>Where the thief starts.</summary>
    public static readonly Vector2Int ThiefStart = new(2, 3);

    private const float StepTime = 0.2f, EscapePause = 0.1f, SweatTime = 0.5f;

    public ThiefGame() => boardScale = 1f;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // If both are missing, only cellTemplate is reported. Returning here also leaves ai null,
        // which TouchDown checks as well.
        if (cellTemplate == null || thief == null)
        {
            SceneDataWarning.Report(this, cellTemplate == null ? nameof(cellTemplate) : nameof(thief), "is missing; the board takes no input");
            disableInput = true;
            Enabled = false;
            return;
        }
        var parent = gameBoard ?? Transform;
        var gc = GameController.Instance;
        cells = new List<ThiefGameCell>();
        for (int y = 0; y < gridSize.Y; y++)
            for (int x = 0; x < RowLength(y); x++)
            {
                var cell = EngineObject.Instantiate(cellTemplate.SceneObject, parent).GetComponent<ThiefGameCell>()!;
                cell.SceneObject.Name = $"Cell{x}_{y}";
                cell.SceneObject.SetActive(true);
                cell.Transform.LocalPosition = new Vector3(x * tileSize.X + ((y & 1) == 1 ? tileSize.X / 2f : 0f), y * tileSize.Y, 0);
                cell.Pos = new Vector2Int(x, y);
                // The clone is put into the free state first, whatever the template carries, so
                // that only the preset obstacles below start blocked.
                cell.IsOn = false;
                cell.imageOn?.SetActive(false);
                cells.Add(cell);
                gc?.SortSprites(cell.SceneObject, -2 * y);
                if (startObstaclePoses.Contains(cell.Pos)) cell.SetOn();
            }
        foreach (var p in startObstaclePoses)
            if (!IsInBoard(p)) SceneDataWarning.Report(this, nameof(startObstaclePoses), $"holds {p}, which is off the board; it blocks nothing");
        // The cells' parent sits where cell (0, 0) of an even row is drawn, so each cell is drawn on the point the board uses for it.
        if (gameBoard != null)
        {
            var o = OriginPoint;
            gameBoard.LocalPosition = new Vector3(o.X - tileSize.X / 2f, o.Y, 0);
        }
        Transform.LocalScale = new Vector3(boardScale, boardScale, boardScale);
        // Must follow the cell loop: StartCell reads the finished cells and their blocked state.
        thief.Pos = StartCell();
        thief.Transform.LocalPosition = GridToPoint(thief.Pos);
        gc?.SortSprites(thief.SceneObject, -2 * thief.Pos.Y);
        ai = new ThiefGameAI();
        ai.InitNodes(cells, gridSize);
    }

    /// <summary>
    /// With gridSize.X = 5, even rows hold x 0 to 5 and odd rows x 0 to 4.
    /// </summary>
    private int RowLength(int y) => (y & 1) == 0 ? gridSize.X + 1 : gridSize.X;

    /// <summary>The thief's start must be a free inner cell; a board whose own is not gets the free inner cell
    /// nearest to it, told once, so the thief neither starts on an edge nor inside a block.</summary>
    private Vector2Int StartCell()
    {
        bool Fits(Vector2Int p) => IsInBoard(p) && !IsEdge(p.X, p.Y) && GetCell(p) is { IsOn: false };
        if (Fits(ThiefStart)) return ThiefStart;
        // The strict comparison keeps the first of equally near cells, which is the one in the
        // lower row, then the one further left. With no candidate at all, the thief is still
        // placed at ThiefStart but input is locked.
        ThiefGameCell? best = null;
        foreach (var c in cells)
            if (Fits(c.Pos) && (best == null || Far(c.Pos) < Far(best.Pos))) best = c;
        var at = best?.Pos ?? ThiefStart;
        SceneDataWarning.Report(this, nameof(thief), best != null
            ? $"start {ThiefStart} is not a free inner cell of the {gridSize.X}x{gridSize.Y} board; the thief starts at {at}"
            : $"start {ThiefStart} is not a free inner cell and the board has none; the board takes no input");
        if (best == null) disableInput = true;
        return at;
    }

    /// <summary>
    /// Measured between drawn points, because grid indices ignore the half-cell shift. With 1x1
    /// tiles, (2,2) and (3,2) are both about 1.12 from (2,3), although their x indices differ.
    /// </summary>
    private float Far(Vector2Int p) => (GridToPoint(p) - GridToPoint(ThiefStart)).Magnitude;

    public ThiefGameCell? GetCell(Vector2Int pos)
    {
        foreach (var c in cells)
            if (c.Pos == pos) return c;
        return null;
    }

    public bool IsEdge(int x, int y) => ThiefGameAI.IsEdge(x, y, gridSize);

    public Vector3 GridToPoint(int x, int y)
    {
        var o = OriginPoint;
        float h = (y & 1) == 0 ? tileSize.X / 2f : 0f;
        return new Vector3(o.X + x * tileSize.X - h, o.Y + y * tileSize.Y, 0);
    }

    public override Vector3 GridToPoint(Vector2Int grid) => GridToPoint(grid.X, grid.Y);

    /// <summary>
    /// Inverse of GridToPoint, using a rectangle around each cell centre. Off the board it gives
    /// (-1, -1), for which GetCell finds nothing. With 1x1 tiles and the origin at 0, the point
    /// (-0.5, 0) gives py = 0.5, so row 0, then px = 0.5, so cell (0, 0).
    /// </summary>
    public override Vector2Int PointToGrid(Vector3 point)
    {
        var o = OriginPoint;
        float py = point.Y - o.Y + tileSize.Y / 2f;
        // Tested before the cast, which truncates towards zero: -0.4 would otherwise become row 0.
        // The same holds for px below.
        if (py < 0) return new Vector2Int(-1, -1);
        int row = (int)(py / tileSize.Y);
        float px = point.X - o.X + tileSize.X / 2f + ((row & 1) == 0 ? tileSize.X / 2f : 0f);
        if (px < 0) return new Vector2Int(-1, -1);
        var cell = new Vector2Int((int)(px / tileSize.X), row);
        return IsInBoard(cell) ? cell : new Vector2Int(-1, -1);
    }

    public bool IsInBoard(int x, int y) => y >= 0 && y < gridSize.Y && x >= 0 && x < RowLength(y);

    public override bool IsInBoard(Vector2Int grid) => IsInBoard(grid.X, grid.Y);

    public override void TouchDown(Vector2 point)
    {
        if (disableInput || thief == null || ai == null) return;
        lastTouchPoint = point;
        var c = GetCell(PointToGrid(new Vector3(point.X, point.Y, 0)));
        // A tap off the board, on a blocked cell or on the thief costs no turn.
        if (c == null || c.IsOn || c.Pos == thief.Pos) return;
        c.SetOn();
        // Has to come before FindPath, so that the search takes the new block into account.
        ai.UpdateNodes(cells);
        var path = ai.FindPath(thief.Pos);
        // The path begins with the thief's own cell, so path[1] is the step to take. Only that one
        // step is used; the next tap searches again.
        if (path != null && path.Count >= 2)
        {
            StartSequence(CoMove(path[1]));
            return;
        }
        // A search stopped by its cap has not shown the thief enclosed: it still takes its cheapest step.
        if (ai.IsExhausted && ai.CheapestFreeNeighbour(thief.Pos) is { } step)
        {
            StartSequence(CoMove(new Vector2Int(step.x, step.y)));
            return;
        }
        Won();
    }

    protected void Won()
    {
        disableInput = true;
        thief?.character?.ShowSweat(true);
        if (completeImageLevel != null) completeImageLevel.Complete();
        else CurrentLevel?.Complete();
    }

    public IEnumerator CoMove(Vector2Int next)
    {
        var t = thief!;
        disableInput = true;
        // The grid position changes before the glide, while input is locked; the draw order
        // follows only after the glide, for the row reached.
        t.Pos = next;
        t.character?.ShowSweat(SweatTime);
        t.character?.PlayAnimSimple("Move");
        CurrentLevel?.PlaySEInList("Move");
        var start = t.Transform.LocalPosition;
        var target = GridToPoint(next);
        if (target.X > start.X) t.Transform.LocalRotation = Quaternion.Identity;
        else if (target.X < start.X) t.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        yield return Glide(t.Transform, start, target, StepTime);
        t.Transform.LocalPosition = target;
        GameController.Instance?.SortSprites(t.SceneObject, -2 * next.Y);
        t.character?.PlayDefault();
        if (!IsEdge(next.X, next.Y))
        {
            disableInput = false;
            yield break;
        }
        yield return Wait(EscapePause);
        // The order decides the corners: from (0, 0) the thief runs left, not down. The last case
        // is what remains of the edge cells, the right side.
        Vector3 outward = next.X == 0 ? new Vector3(-tileSize.X, 0, 0)
            : next.Y == 0 ? new Vector3(0, -tileSize.Y, 0)
            : next.Y == gridSize.Y - 1 ? new Vector3(0, tileSize.Y, 0)
            : new Vector3(tileSize.X, 0, 0);
        yield return Glide(t.Transform, target, target + outward, StepTime);
        CurrentLevel?.FailAndReloadLevel();
    }

    private static IEnumerator Glide(Transform t, Vector3 from, Vector3 to, float time)
    {
        Action<float> step = f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f));
        if (GameController.Instance is { } gc) return gc.CoTimeAction(time, step);
        return Fraction(time, step);
    }

    /// <summary>
    /// Used when there is no game controller. The closing step(1f) lands exactly on the end, since
    /// the loop stops short of it; a time of zero skips the loop, and with it the division.
    /// </summary>
    private static IEnumerator Fraction(float time, Action<float> step)
    {
        for (float e = 0; e < time; e += Time.DeltaTime)
        {
            step(e / time);
            yield return null;
        }
        step(1f);
    }

    private static IEnumerator Wait(float time)
    {
        for (float e = 0; e < time; e += Time.DeltaTime) yield return null;
    }
}
