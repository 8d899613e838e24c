using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Connect the pairs: a finger on a pair's start area draws a thick line of its colour on a transparent canvas,
/// which must reach the pair's goal area. A line that touches another line, or another pair's start or goal, fails
/// the level at once; when the finger lifts, every pair whose line joins its ends is connected, and when all are,
/// the level is won. A line can be carried on later from any part of it. Ownership is kept per 50-pixel cell;
/// only the rectangle a touch painted is sent to the screen.
/// </summary>
public class DrawingBoard : Component
{
    public const float PixelsPerUnit = 100f;

    public SpriteRenderer? sr;
    public Texture2D? tex;
    public int width = 1300;
    public int height = 1800;
    public int brushSize = 30;
    public int[] brush = Array.Empty<int>();
    public Vector2Int lastPoint = new(-1, -1);
    public float detailLength = 20f;
    public int checkGridSize = 50;
    public int[] grid = Array.Empty<int>();
    public int gridWidth;
    public int gridHeight;
    public List<ConnectionData> connectionDatas = new();
    public ConnectionData? selectConnectionData;
    public bool isFinished;

    // The rectangle painted since the texture was last applied (x1 <= x0 when none).
    private int dx0, dy0, dx1, dy1;

    protected override void Start()
    {
        if (width <= 0 || height <= 0)
        {
            SceneDataWarning.Report(this, width <= 0 ? nameof(width) : nameof(height), "is not positive: the board uses 1300 × 1800");
            width = 1300;
            height = 1800;
        }
        if (checkGridSize <= 0)
        {
            SceneDataWarning.Report(this, nameof(checkGridSize), "is not positive: the board uses 50");
            checkGridSize = 50;
        }
        tex = new Texture2D(width, height) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp, Name = "DrawingBoard" };
        tex.Fill(new Color(0, 0, 0, 0));
        tex.Apply();
        sr ??= GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        gridWidth = width / checkGridSize + 1;
        gridHeight = height / checkGridSize + 1;
        grid = new int[gridWidth * gridHeight];
        CheckPairs();
        foreach (var pair in connectionDatas)
        {
            if (pair.startCol != null) pair.startRect = ColliderToGridRect(pair.startCol);
            if (pair.goalCol != null) pair.goalRect = ColliderToGridRect(pair.goalCol);
        }
        brush = new int[brushSize * brushSize];
        int c = brushSize / 2;
        for (int y = 0; y < brushSize; y++)
            for (int x = 0; x < brushSize; x++)
                brush[x + y * brushSize] = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) <= c ? 1 : 0;
    }

    /// <summary>Pairs the board cannot play are left out with one warning each: no areas, or an id that is not a
    /// pair's own (0 is the empty cell).</summary>
    private void CheckPairs()
    {
        var seen = new HashSet<int>();
        for (int i = connectionDatas.Count - 1; i >= 0; i--)
        {
            var pair = connectionDatas[i];
            string field = $"{nameof(connectionDatas)}[{i}]";
            string? problem = pair == null ? "is empty"
                : pair.id <= 0 ? $"has id {pair.id}, which marks empty cells"
                : pair.startCol == null ? "has no start area"
                : pair.goalCol == null ? "has no goal area"
                : null;
            if (problem == null) continue;
            SceneDataWarning.Report(this, field, problem + ": the pair is left out");
            connectionDatas.RemoveAt(i);
        }
        for (int i = 0; i < connectionDatas.Count; i++)
            if (!seen.Add(connectionDatas[i].id))
                SceneDataWarning.Report(this, $"{nameof(connectionDatas)}[{i}]", $"repeats id {connectionDatas[i].id}: the two pairs share their lines");
    }

    public ConnectionData? GetConnectionData(int id)
    {
        foreach (var pair in connectionDatas)
            if (pair.id == id) return pair;
        return null;
    }

    public Vector2Int PointToPixel(Vector3 p) => CanvasGrid.PointToPixel(Transform.Position, width, height, p);

    public Vector2Int PixelToGrid(Vector2Int pixel) => new(pixel.X / checkGridSize, pixel.Y / checkGridSize);

    /// <summary>The cells of a box: counted from its span, so a narrow box across a cell border covers one cell.</summary>
    public RectInt ColliderToGridRect(BoxCollider2D col) => CanvasGrid.ColliderToGridRect(Transform.Position, width, height, checkGridSize, gridWidth, gridHeight, col);

    /// <summary>The owner of the pixel's cell; −1 when that cell lies outside the grid.</summary>
    public int GetGridData(Vector2Int pixel) => CanvasGrid.GetGridData(grid, checkGridSize, gridWidth, gridHeight, pixel);

    private static bool Contains(RectInt r, int x, int y) => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;

    /// <summary>Gives the pixel's cell to <paramref name="id"/>; false when the cell is another pair's start or
    /// goal, or was another pair's line.</summary>
    public bool UpdateGrid(int x, int y, int id)
    {
        int gx = x / checkGridSize, gy = y / checkGridSize;
        if (gx < 0 || gy < 0 || gx >= gridWidth || gy >= gridHeight) return true;
        int index = gx + gy * gridWidth;
        int before = grid[index];
        grid[index] = id;
        foreach (var pair in connectionDatas)
        {
            if (pair.id == id) continue;
            if (Contains(pair.startRect, gx, gy) || Contains(pair.goalRect, gx, gy)) return false;
        }
        return !(before > 0 && before != id);
    }

    /// <summary>One stamp of the brush round <paramref name="pixel"/> in the drawn pair's colour. Every pixel is
    /// painted even after one of them has failed.</summary>
    public bool Draw(Vector2Int pixel)
    {
        var pair = selectConnectionData;
        if (pair == null || tex == null) return false;
        var px = tex.RawPixels;
        Color32 colour = pair.lineColor;
        int c = brushSize / 2;
        bool ok = true;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int y = 0; y < brushSize; y++)
        {
            int qy = pixel.Y + y - c;
            if (qy < 0 || qy >= height) continue;
            for (int x = 0; x < brushSize; x++)
            {
                if (brush[x + y * brushSize] != 1) continue;
                int qx = pixel.X + x - c;
                if (qx < 0 || qx >= width) continue;
                px[qx + qy * width] = colour;
                ok &= UpdateGrid(qx, qy, pair.id);
                if (qx < x0) x0 = qx;
                if (qx > x1) x1 = qx;
                if (qy < y0) y0 = qy;
                if (qy > y1) y1 = qy;
            }
        }
        if (x1 >= x0) Dirty(x0, y0, x1 + 1, y1 + 1);
        return ok;
    }

    private void Dirty(int x0, int y0, int x1, int y1)
    {
        if (dx1 <= dx0) { dx0 = x0; dy0 = y0; dx1 = x1; dy1 = y1; return; }
        dx0 = Math.Min(dx0, x0); dy0 = Math.Min(dy0, y0);
        dx1 = Math.Max(dx1, x1); dy1 = Math.Max(dy1, y1);
    }

    /// <summary>Sends what this touch painted to the screen, and nothing more.</summary>
    private void ApplyTexture()
    {
        if (tex == null) return;
        if (dx1 > dx0) tex.MarkChanged(new RectInt(dx0, dy0, dx1 - dx0, dy1 - dy0));
        dx0 = dy0 = dx1 = dy1 = 0;
        tex.Apply();
    }

    public Vector3 TouchPosition()
    {
        var input = InputManager.Instance;
        if (input == null) return Vector3.Zero;
        var p = input.ToWorldPoint(input.TouchPosition);
        return new Vector3(p.X, p.Y, 0);
    }

    protected override void Update()
    {
        if (isFinished) return;
        var lv = GameController.Instance?.level;
        if (lv == null || lv.disableInput) return;
        var input = InputManager.Instance;
        if (input == null) return;
        switch (input.State)
        {
            case InputManager.TouchState.Down:
                if (!input.IsPointerOverUIObject()) TouchDown(lv);
                break;
            case InputManager.TouchState.Move:
                if (selectConnectionData != null) TouchMove(lv);
                break;
            case InputManager.TouchState.Up:
                selectConnectionData = null;
                if (CheckComplete())
                {
                    isFinished = true;
                    lv.Complete();
                }
                break;
        }
    }

    private void TouchDown(Level lv)
    {
        lastPoint = PointToPixel(TouchPosition());
        var cell = PixelToGrid(lastPoint);
        selectConnectionData = null;
        foreach (var pair in connectionDatas)
            if (Contains(pair.startRect, cell.X, cell.Y))
            {
                selectConnectionData = pair;
                break;
            }
        selectConnectionData ??= GetConnectionData(GetGridData(lastPoint));
        if (selectConnectionData == null) return;
        bool ok = Draw(lastPoint);
        ApplyTexture();
        if (!ok) Fail(lv);
    }

    private void TouchMove(Level lv)
    {
        var pt = PointToPixel(TouchPosition());
        if (pt.X / checkGridSize == lastPoint.X / checkGridSize && pt.Y / checkGridSize == lastPoint.Y / checkGridSize) return;
        bool ok = Draw(pt);
        float ddx = lastPoint.X - pt.X, ddy = lastPoint.Y - pt.Y;
        float len = MathF.Sqrt(ddx * ddx + ddy * ddy);
        float dirX = len > 0 ? ddx / len : 0, dirY = len > 0 ? ddy / len : 0;
        for (int i = 1; i < 100; i++)
        {
            var q = new Vector2Int((int)(pt.X + dirX * detailLength * i), (int)(pt.Y + dirY * detailLength * i));
            if (q == pt || q == lastPoint) break;
            bool reachedX = dirX >= 0 ? q.X >= lastPoint.X : q.X < lastPoint.X;
            bool reachedY = dirY >= 0 ? q.Y >= lastPoint.Y : q.Y < lastPoint.Y;
            if (reachedX && reachedY) break;
            ok &= Draw(q);
        }
        lastPoint = pt;
        ApplyTexture();
        if (!ok) Fail(lv);
    }

    private void Fail(Level lv)
    {
        isFinished = true;
        selectConnectionData = null;
        lv.FailAndReloadLevel();
    }

    /// <summary>Connects every pair whose line now joins its ends (it cheers, its sound plays, a short buzz);
    /// true when every pair is connected.</summary>
    public bool CheckComplete()
    {
        bool result = true;
        foreach (var pair in connectionDatas)
        {
            if (pair.IsConnected) continue;
            if (CheckConnect(pair))
            {
                pair.IsConnected = true;
                pair.startCol?.GetComponent<SimpleAnimationController>()?.PlayAnimSimple("Joy");
                SoundManager.Instance?.PlaySE(pair.connectedSound, false);
                GameController.Instance?.VibrationNope();
            }
            else result = false;
        }
        return result;
    }

    /// <summary>A search over the cells the pair owns, through all eight neighbours, from its start area to its goal area.</summary>
    public bool CheckConnect(ConnectionData pair)
    {
        var goal = GetGridPointsInRect(pair.goalRect, pair.id);
        if (goal.Count == 0) return false;
        var open = GetGridPointsInRect(pair.startRect, pair.id);
        if (open.Count == 0) return false;
        var seen = new bool[grid.Length];
        foreach (var a in open) seen[a.X + a.Y * gridWidth] = true;
        var goalCells = new HashSet<Vector2Int>(goal);
        while (open.Count > 0)
        {
            var a = open[^1];
            open.RemoveAt(open.Count - 1);
            if (goalCells.Contains(a)) return true;
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int x = a.X + dx, y = a.Y + dy;
                    if (x < 0 || y < 0 || x >= gridWidth || y >= gridHeight) continue;
                    int i = x + y * gridWidth;
                    if (seen[i] || grid[i] != pair.id) continue;
                    seen[i] = true;
                    open.Add(new Vector2Int(x, y));
                }
        }
        return false;
    }

    public List<Vector2Int> GetGridPointsInRect(RectInt rect, int id)
    {
        var cells = new List<Vector2Int>();
        for (int x = rect.X; x < rect.X + rect.Width; x++)
            for (int y = rect.Y; y < rect.Y + rect.Height; y++)
            {
                if (x < 0 || y < 0 || x >= gridWidth || y >= gridHeight) continue;
                if (grid[x + y * gridWidth] == id) cells.Add(new Vector2Int(x, y));
            }
        return cells;
    }
}
