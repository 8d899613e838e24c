using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The board a spell is drawn on: the stroke is painted into a texture and its path recorded as the order in
/// which it enters the recognition cells. Painting goes straight into the pixel store; only the rectangle the
/// frame's dabs touched is sent to the screen, so a long stroke never re-uploads the whole board.
/// </summary>
public class DrawFreeSpellDrawingBoard : Component
{
    public enum State { NotInit = 0, Ready = 1, OnDrawing = 2, Finished = 3 }

    public const int PixelsPerUnit = 100;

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
    public Color lineColor = Color.White;
    public List<DrawFreeSpellCell> cells = new();
    public List<int> result = new();
    public float drawMaxLen = 4000f;
    public float totalLen;
    public DrawFreeSpell? drawFreeSpell;
    public State state = State.NotInit;

    // The tap that opened the panel must not start a stroke in the same frame.
    private int readyFrame = -1;

    // The rectangle painted since the texture was last applied (x1 <= x0 when none).
    private int dx0, dy0, dx1, dy1;

    public void Init()
    {
        if (state != State.NotInit) return;
        tex = new Texture2D(width, height) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        gridWidth = width / checkGridSize + 1;
        gridHeight = height / checkGridSize + 1;
        grid = new int[gridWidth * gridHeight];
        sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = Sprite.Create(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        tex.Fill(new Color(0, 0, 0, 0));
        tex.Apply();
        brush = new int[brushSize * brushSize];
        int c = brushSize / 2;
        for (int i = 0; i < brushSize; i++)
            for (int j = 0; j < brushSize; j++)
                brush[j + i * brushSize] = MathF.Sqrt((j - c) * (j - c) + (i - c) * (i - c)) <= c ? 1 : 0;
        foreach (var cell in cells)
            if (cell.col != null) cell.rect = ColliderToGridRect(cell.col);
        result = new List<int>();
    }

    public void Reset()
    {
        result.Clear();
        Array.Clear(grid);
        if (tex != null)
        {
            tex.Fill(new Color(0, 0, 0, 0));
            tex.Apply();
        }
        totalLen = 0f;
        state = State.Ready;
        readyFrame = Time.FrameCount;
    }

    public void ChangeColor(Color c)
    {
        if (tex == null) return;
        Color32 to = c;
        var px = tex.RawPixels;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                int i = y * tex.Width + x;
                if (px[i].A == 0) continue;
                px[i] = to;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        if (x1 >= 0) tex.MarkChanged(new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
        tex.Apply();
    }

    public Vector2Int PointToPixel(Vector3 p) => CanvasGrid.PointToPixel(Transform.Position, width, height, p);

    public Vector2Int PixelToGrid(Vector2Int p) => new(p.X / checkGridSize, p.Y / checkGridSize);

    public RectInt ColliderToGridRect(BoxCollider2D col) => CanvasGrid.ColliderToGridRect(Transform.Position, width, height, checkGridSize, gridWidth, gridHeight, col);

    public Vector3 TouchPosition() => GameController.Instance?.level?.TouchPosition() ?? Vector3.Zero;

    /// <summary>One dab of the brush centred on <paramref name="p"/>; pixels off the texture are skipped.</summary>
    public void Draw(Vector2Int p)
    {
        if (tex == null) return;
        Color32 col = lineColor;
        var px = tex.RawPixels;
        int half = brushSize / 2;
        for (int i = 0; i < brushSize; i++)
        {
            int y = p.Y + i - half;
            if ((uint)y >= (uint)tex.Height) continue;
            for (int j = 0; j < brushSize; j++)
            {
                if (brush[j + i * brushSize] == 0) continue;
                int x = p.X + j - half;
                if ((uint)x >= (uint)tex.Width) continue;
                px[y * tex.Width + x] = col;
                UpdateGrid(x, y, 1);
            }
        }
        int ax0 = Math.Max(0, p.X - half), ay0 = Math.Max(0, p.Y - half);
        int ax1 = Math.Min(tex.Width, p.X - half + brushSize), ay1 = Math.Min(tex.Height, p.Y - half + brushSize);
        if (ax1 <= ax0 || ay1 <= ay0) return;
        if (dx1 <= dx0) { dx0 = ax0; dy0 = ay0; dx1 = ax1; dy1 = ay1; }
        else
        {
            dx0 = Math.Min(dx0, ax0); dy0 = Math.Min(dy0, ay0);
            dx1 = Math.Max(dx1, ax1); dy1 = Math.Max(dy1, ay1);
        }
    }

    /// <summary>Marks the square of pixel (x, y); a newly marked square inside a cell other than the last one entered
    /// adds that cell to the path.</summary>
    public bool UpdateGrid(int x, int y, int id)
    {
        int gx = x / checkGridSize, gy = y / checkGridSize;
        if ((uint)gx >= (uint)gridWidth || (uint)gy >= (uint)gridHeight) return false;
        int index = gx + gy * gridWidth;
        if (grid[index] == id) return false;
        grid[index] = id;
        int last = result.Count > 0 ? result[^1] : -1;
        foreach (var cell in cells)
        {
            if (cell.id == last || !cell.Holds(gx, gy)) continue;
            result.Add(cell.id);
            return true;
        }
        return false;
    }

    /// <summary>Sends the painted rectangle to the screen.</summary>
    private void ApplyPainted()
    {
        if (tex == null) return;
        if (dx1 > dx0) tex.MarkChanged(new RectInt(dx0, dy0, dx1 - dx0, dy1 - dy0));
        dx0 = dy0 = dx1 = dy1 = 0;
        tex.Apply();
    }

    /// <summary>The rectangle painted and not yet applied; empty when none (for checks).</summary>
    public RectInt PendingPaint => dx1 <= dx0 ? new RectInt(0, 0, 0, 0) : new RectInt(dx0, dy0, dx1 - dx0, dy1 - dy0);

    protected override void Update()
    {
        if (state is State.NotInit or State.Finished || Time.FrameCount == readyFrame) return;
        var level = GameController.Instance?.level;
        if (level != null && level.disableInput) return;
        var input = InputManager.Instance;
        if (input == null) return;
        switch (input.State)
        {
            case InputManager.TouchState.Down:
            {
                var p = PointToPixel(TouchPosition());
                lastPoint = p;
                Draw(p);
                ApplyPainted();
                state = State.OnDrawing;
                break;
            }
            case InputManager.TouchState.Move when state == State.OnDrawing:
                Stroke(PointToPixel(TouchPosition()));
                break;
            case InputManager.TouchState.Up when state == State.OnDrawing:
                FinishDraw();
                break;
        }
    }

    /// <summary>The stroke's step to <paramref name="p"/>: skipped inside the last square, else a dab there and dabs
    /// back along the gap, spaced <see cref="detailLength"/> apart.</summary>
    public void Stroke(Vector2Int p)
    {
        if (PixelToGrid(p) == PixelToGrid(lastPoint)) return;
        Draw(p);
        float ddx = lastPoint.X - p.X, ddy = lastPoint.Y - p.Y;
        float len = MathF.Sqrt(ddx * ddx + ddy * ddy);
        float dirX = len > 0 ? ddx / len : 0, dirY = len > 0 ? ddy / len : 0;
        totalLen += len;
        for (int i = 1; i < 100; i++)
        {
            var q = new Vector2Int((int)(p.X + dirX * detailLength * i), (int)(p.Y + dirY * detailLength * i));
            if (q == p || q == lastPoint) break;
            bool reachedX = dirX >= 0 ? q.X >= lastPoint.X : q.X < lastPoint.X;
            bool reachedY = dirY >= 0 ? q.Y >= lastPoint.Y : q.Y < lastPoint.Y;
            if (reachedX && reachedY) break;
            Draw(q);
        }
        lastPoint = p;
        ApplyPainted();
        if (totalLen > drawMaxLen) FinishDraw();
    }

    public void FinishDraw()
    {
        state = State.Finished;
        drawFreeSpell?.OnEndDraw();
    }
}
