/*
 * Runs a draw-then-replay cycle from Update. While isPlaying is false, TouchDown picks the runner,
 * TouchMove stamps its brush into the texture, and Update samples lastTouchPoint into the runner's
 * Path. EndDrawing then closes the route, sets isPlaying and hands control to the sequences of the
 * runners and enemies. The runners report back through StopAction and Fail, while Reset can open
 * drawing again. The texture and the runners' masks share one layout, index x + y * width, so the
 * canvas size must not change after Start.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The path drawing game: a route is drawn with the finger from a runner's start area, sampled every tenth of a
/// second while a line is painted on a canvas. When the finger lifts (or the line meets a wall or the canvas's edge)
/// the runners replay their routes at the pace they were drawn, while the enemies patrol: an enemy's touch fails
/// the level, the goal completes it, a route that ends short of the goal fails it. Walls are colliders on the
/// physics layer "Floor". Only what a touch painted is sent to the screen.
/// </summary>
public class DrawingPathGame : Component
{
    public const float PixelsPerUnit = 100f;

    public bool IsFailedAndReloadLevel;
    public List<DrawingPathPlayer> players = new();
    public DrawingPathPlayer? selectedPlayer;
    public List<DrawingPathEnemy> enemies = new();
    public BoxCollider2D? goalCol;
    public SpriteRenderer? sr;
    public Texture2D? tex;
    public int width = 1300;
    public int height = 1800;
    public int brushSize = 30;
    public Vector2Int lastPoint = new(-100, -100);
    public Vector3 lastTouchPoint;
    public float detailLength = 20f;
    public int checkGridSize = 50;
    public int[] grid = Array.Empty<int>();
    public int gridWidth;
    public int gridHeight;
    public bool isPlaying;
    public float RecordInterval = 0.1f;
    /// <summary>
    /// Caps a route's length: Update ends the drawing at 599 points and EndDrawing appends the last
    /// one, making 600, which at 0.1 seconds each is close to a minute.
    /// </summary>
    public int MaxRecordNum = 600;
    public float recordTime;
    public Color defaultColor = new(0, 0, 0, 0);
    public SceneObject? brushTip;
    public SpriteRenderer? brushTipSprite;

    // What this touch painted (x1 <= x0 when nothing), and everything ever painted, which is all a full repaint needs to cover.
    private int dx0, dy0, dx1, dy1;
    /// <summary>
    /// Starts inside out so that the first rectangle replaces it through Math.Min and Math.Max;
    /// unlike the touch's own bounds it is not emptied after an upload.
    /// </summary>
    private int px0 = int.MaxValue, py0 = int.MaxValue, px1 = int.MinValue, py1 = int.MinValue;
    private bool failed;

    protected override void Start()
    {
        if (brushTip != null)
        {
            brushTipSprite = brushTip.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault();
            brushTip.SetActive(false);
        }
        tex = new Texture2D(width, height) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp, Name = "DrawingPath" };
        players.RemoveAll(p => p == null);
        foreach (var p in players)
        {
            // One byte per canvas pixel, 1 where this runner's route covers it; Draw writes it and
            // UpdateCanvas rebuilds the colours from it.
            p.lines = new byte[width * height];
            p.brush = Enumerable.Repeat((Color32)p.lineColor, brushSize * brushSize).ToArray();
        }
        // The extra cell takes in a pixel lying exactly on the far edge: 1300 / 50 + 1 gives 27
        // columns, so pixel 1300 still falls in column 26.
        gridWidth = width / checkGridSize + 1;
        gridHeight = height / checkGridSize + 1;
        grid = new int[gridWidth * gridHeight];
        sr ??= GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        tex.Fill(defaultColor);
        tex.Apply();
        if (players.Count == 0) SceneDataWarning.Report(this, nameof(players), "holds no runner: nothing can be drawn");
        if (goalCol == null) SceneDataWarning.Report(this, nameof(goalCol), "is empty: no runner can reach a goal, so the level cannot be won");
    }

    // ---- cells (as on the drawing board) ----

    public Vector2Int PointToPixel(Vector3 p) => CanvasGrid.PointToPixel(Transform.Position, width, height, p);

    public Vector2Int PixelToGrid(Vector2Int pixel) => new(pixel.X / checkGridSize, pixel.Y / checkGridSize);

    public RectInt ColliderToGridRect(BoxCollider2D col) => CanvasGrid.ColliderToGridRect(Transform.Position, width, height, checkGridSize, gridWidth, gridHeight, col);

    public int GetGridData(Vector2Int pixel) => CanvasGrid.GetGridData(grid, checkGridSize, gridWidth, gridHeight, pixel);

    public List<Vector2Int> GetGridPointsInRect(RectInt rect, int id)
    {
        var cells = new List<Vector2Int>();
        for (int x = rect.X; x < rect.X + rect.Width; x++)
            for (int y = rect.Y; y < rect.Y + rect.Height; y++)
                if (x >= 0 && y >= 0 && x < gridWidth && y < gridHeight && grid[x + y * gridWidth] == id) cells.Add(new Vector2Int(x, y));
        return cells;
    }

    /// <summary>Stores the owner of the pixel's cell; always true here.</summary>
    public bool UpdateGrid(int x, int y, int id)
    {
        int gx = x / checkGridSize, gy = y / checkGridSize;
        if (gx >= 0 && gy >= 0 && gx < gridWidth && gy < gridHeight) grid[gx + gy * gridWidth] = id;
        return true;
    }

    // ---- drawing ----

    /// <summary>Paints the drawn runner's square brush round <paramref name="pixel"/>; false, painting nothing, when
    /// the square would reach the canvas's edge.</summary>
    public bool Draw(Vector2Int pixel)
    {
        var runner = selectedPlayer;
        if (runner == null || tex == null) return false;
        int half = brushSize / 2;
        int cx = pixel.X - half, cy = pixel.Y - half;
        // With a brush of 30 and a width of 1300, the centre's x must lie between 15 and 1284: cx
        // is then 0 to 1269, and cx + 30 stays below 1300.
        if (cx < 0 || cy < 0 || cx + brushSize >= width || cy + brushSize >= height) return false;
        var px = tex.RawPixels;
        for (int y = 0; y < brushSize; y++)
        {
            int row = (cy + y) * width + cx;
            for (int x = 0; x < brushSize; x++)
            {
                px[row + x] = runner.brush[x + y * brushSize];
                runner.lines[row + x] = 1;
            }
        }
        Dirty(cx, cy, cx + brushSize, cy + brushSize);
        return true;
    }

    /// <summary>
    /// Grows both painted areas by a rectangle whose x1 and y1 are exclusive. An empty touch area
    /// is replaced, not merged, since merging with its zeros would stretch it to pixel 0, 0.
    /// </summary>
    private void Dirty(int x0, int y0, int x1, int y1)
    {
        if (dx1 <= dx0) { dx0 = x0; dy0 = y0; dx1 = x1; dy1 = y1; }
        else
        {
            dx0 = Math.Min(dx0, x0); dy0 = Math.Min(dy0, y0);
            dx1 = Math.Max(dx1, x1); dy1 = Math.Max(dy1, y1);
        }
        px0 = Math.Min(px0, x0); py0 = Math.Min(py0, y0);
        px1 = Math.Max(px1, x1); py1 = Math.Max(py1, y1);
    }

    /// <summary>
    /// Uploads what has been painted since the last call, then empties the area so that the next
    /// Dirty starts afresh.
    /// </summary>
    private void ApplyTexture()
    {
        if (tex == null) return;
        if (dx1 > dx0) tex.MarkChanged(new RectInt(dx0, dy0, dx1 - dx0, dy1 - dy0));
        dx0 = dy0 = dx1 = dy1 = 0;
        tex.Apply();
    }

    /// <summary>Repaints the routes: each pixel in the colour of the first runner whose route covers it (its faint
    /// colour after a reset), else the background. Only the area routes were ever painted in is touched.</summary>
    public void UpdateCanvas(bool isAlphaLine)
    {
        // With nothing painted yet the bounds are still inside out, and px1 - px0 would overflow.
        if (tex == null || px1 <= px0) return;
        var px = tex.RawPixels;
        Color32 background = defaultColor;
        var colours = players.Select(p => (Color32)(isAlphaLine ? p.lineAlphaColor : p.lineColor)).ToArray();
        for (int y = py0; y < py1; y++)
            for (int x = px0; x < px1; x++)
            {
                int i = x + y * width;
                var c = background;
                for (int r = 0; r < players.Count; r++)
                    if (players[r].lines[i] == 1) { c = colours[r]; break; }
                px[i] = c;
            }
        tex.MarkChanged(new RectInt(px0, py0, px1 - px0, py1 - py0));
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
        if (isPlaying) return;
        var lv = GameController.Instance?.level;
        if (lv == null || lv.disableInput) return;
        var input = InputManager.Instance;
        if (input == null) return;
        switch (input.State)
        {
            case InputManager.TouchState.Down:
                if (!input.IsPointerOverUIObject()) TouchDown(lv);
                break;
            case InputManager.TouchState.Up:
                if (selectedPlayer != null) EndDrawing();
                break;
            case InputManager.TouchState.Move:
                if (selectedPlayer != null) TouchMove();
                break;
        }
        if (selectedPlayer == null || isPlaying) return;
        recordTime += Time.DeltaTime;
        if (recordTime < RecordInterval) return;
        // Subtracting keeps the remainder: 0.104 leaves 0.004, so the samples hold their average
        // pace.
        recordTime -= RecordInterval;
        // lastTouchPoint moves only when the finger enters another grid cell, so a resting finger
        // records the same point again and the runner later waits there.
        selectedPlayer.Path.Add(new Vector2(lastTouchPoint.X, lastTouchPoint.Y));
        if (selectedPlayer.Path.Count >= MaxRecordNum - 1) EndDrawing();
    }

    private void TouchDown(Level lv)
    {
        var p = TouchPosition();
        foreach (var runner in players)
        {
            if (runner.drawStartCol == null || !runner.drawStartCol.Bounds.Contains(new Vector3(p.X, p.Y, runner.drawStartCol.Bounds.Center.Z))) continue;
            selectedPlayer = runner;
            if (brushTip != null)
            {
                brushTip.SetActive(true);
                brushTip.Transform.LocalScale = new Vector3(runner.brushTipSize, runner.brushTipSize, runner.brushTipSize);
                if (brushTipSprite != null) brushTipSprite.Color = runner.lineColor;
            }
            // Only the mask is cleared: the old route's pixels stay on the canvas until EndDrawing
            // repaints it.
            Array.Clear(runner.lines);
            lastTouchPoint = p;
            lastPoint = PointToPixel(p);
            Draw(lastPoint);
            ApplyTexture();
            recordTime = 0f;
            runner.Path = new List<Vector2> { new(p.X, p.Y) };
            if (brushTip != null) brushTip.Transform.Position = p;
            lv.PlaySEInList("DrawStart", Vibration.Mode.Peek);
        }
        if (selectedPlayer == null) SoundManager.Instance?.PlaySE("Denied", false);
    }

    /// <summary>
    /// Extends the route to the finger, ending it at a wall or the canvas's edge. Needs a selected
    /// runner, which Update checks before calling.
    /// </summary>
    private void TouchMove()
    {
        var p = TouchPosition();
        if (brushTip != null) brushTip.Transform.Position = p;
        var pixel = PointToPixel(p);
        // By default a cell is 50 pixels, half a world unit; movement within one neither paints
        // nor tests for walls.
        if (pixel.X / checkGridSize == lastPoint.X / checkGridSize && pixel.Y / checkGridSize == lastPoint.Y / checkGridSize) return;
        bool end = false;
        var mv = new Vector2(p.X - lastTouchPoint.X, p.Y - lastTouchPoint.Y);
        var from = new Vector2(lastTouchPoint.X, lastTouchPoint.Y);
        float size = selectedPlayer!.brushTipSize;
        // A tip of size 1 or more sweeps a circle of half its size, so that its rim is stopped by
        // a wall too; a smaller tip sweeps a thin ray.
        var wall = size >= 1f ? HitCheck(from, size * 0.5f, mv) : HitCheck(from, mv);
        if (wall != null)
        {
            // The rejected step is dropped: the route ends at the last accepted point, and the gap
            // to fill below has zero length.
            p = lastTouchPoint;
            pixel = PointToPixel(p);
            end = true;
        }
        if (!Draw(pixel)) end = true;
        float ddx = lastPoint.X - pixel.X, ddy = lastPoint.Y - pixel.Y;
        float len = MathF.Sqrt(ddx * ddx + ddy * ddy);
        float dirX = len > 0 ? ddx / len : 0, dirY = len > 0 ? ddy / len : 0;
        // Stamps backwards from the new pixel to the old one every detailLength pixels. From x 200
        // back to 140 it paints 180 and 160, then stops at 140; a 30-pixel brush makes
        // neighbouring stamps overlap by 10. The limit allows at most 99 stamps per move.
        for (int i = 1; i < 100; i++)
        {
            var q = new Vector2Int((int)(pixel.X + dirX * detailLength * i), (int)(pixel.Y + dirY * detailLength * i));
            if (q == pixel || q == lastPoint) break;
            bool reachedX = dirX >= 0 ? q.X >= lastPoint.X : q.X < lastPoint.X;
            bool reachedY = dirY >= 0 ? q.Y >= lastPoint.Y : q.Y < lastPoint.Y;
            if (reachedX && reachedY) break;
            if (!Draw(q)) end = true;
        }
        // Must be stored before EndDrawing, which records lastTouchPoint as the route's final
        // point.
        lastTouchPoint = p;
        lastPoint = pixel;
        ApplyTexture();
        if (end) EndDrawing();
    }

    /// <summary>
    /// Closes the route and starts the replay. The full repaint removes the runner's previous
    /// route, and the final point is added because the finger may have moved since the last sample.
    /// </summary>
    public void EndDrawing()
    {
        var runner = selectedPlayer;
        brushTip?.SetActive(false);
        UpdateCanvas(false);
        if (runner != null && runner.Path.Count < MaxRecordNum) runner.Path.Add(new Vector2(lastTouchPoint.X, lastTouchPoint.Y));
        selectedPlayer = null;
        isPlaying = true;
        StartPlaying();
    }

    /// <summary>
    /// Puts the canvas at sorting order -10, against 30 after a Reset, blocks input and starts each
    /// runner in the list, not just the one drawn last.
    /// </summary>
    public void StartPlaying()
    {
        if (sr != null) sr.SortingOrder = -10;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        lv?.PlaySEInList("Start");
        foreach (var e in enemies) e?.StartActive();
        foreach (var p in players)
        {
            p.IsPlaying = true;
            p.StartPlaying();
        }
    }

    /// <summary>
    /// Halts the enemies' patrols once a runner meets an enemy or the goal; the other runners keep
    /// running.
    /// </summary>
    public void StopAction()
    {
        foreach (var e in enemies) e?.Reset();
    }

    /// <summary>Fails the level once, however many runners find their route too short in the same frame.</summary>
    public void Fail()
    {
        if (failed) return;
        failed = true;
        GameController.Instance?.level?.FailAndReloadLevel();
    }

    /// <summary>
    /// Either fails the level, leaving isPlaying as it is, or sends the runners home, shows their
    /// routes faintly and opens input and drawing again.
    /// </summary>
    public virtual void Reset()
    {
        if (IsFailedAndReloadLevel)
        {
            Fail();
            return;
        }
        if (sr != null) sr.SortingOrder = 30;
        foreach (var p in players) p.Reset();
        UpdateCanvas(true);
        GameController.Instance?.level?.SetInputState(true);
        isPlaying = false;
    }

    public virtual void FinishPlaying()
    {
        if (players.Any(p => p.IsPlaying)) return;
        Reset();
    }

    /// <summary>
    /// Looks for a wall along the movement; the caller takes null as a clear way. A zero movement
    /// returns early, since mv / d would divide by zero.
    /// </summary>
    public virtual Collider2D? HitCheck(Vector2 point, Vector2 mv)
    {
        float d = mv.Magnitude;
        if (d <= 0f) return null;
        var hit = Physics2D.Raycast(point, mv / d, d, LayerMask.GetMask("Floor"));
        return hit.Collider;
    }

    public virtual Collider2D? HitCheck(Vector2 point, float radius, Vector2 mv)
    {
        float d = mv.Magnitude;
        if (d <= 0f) return null;
        var hit = Physics2D.CircleCast(point, radius, mv / d, d, LayerMask.GetMask("Floor"));
        return hit.Collider;
    }
}
