using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A scratch-off layer: the picture under the sprite mask of this object shows where the finger has rubbed, pixel
/// by pixel. Each pixel opens once enough brush weight has gathered on it; the mask's goal is reached when every
/// wanted target is uncovered and no fail target is. Only the pixels under the brush are touched and uploaded.
/// </summary>
public class RubbingMask : Component
{
    public float PixelsPerUnit = 100f;
    public int width = 1024;
    public int height = 815;
    public int brushSize = 30;
    public int gridSize = 10;
    public SpriteMask? mask;
    public Texture2D? tex;
    public int[] brush = Array.Empty<int>();
    public bool isFinished;
    public Vector2Int lastPoint = new(-100, -100);
    public int[] maskData = Array.Empty<int>();
    public List<BurnPictureTarget> targets = new();
    public int fillingThreshold = 2;
    public float fillCheckRate = 1f;
    public bool IsComplete { get; private set; }
    /// <summary>Boxes where the finger does not rub; a hidden one no longer stands in the way.</summary>
    public List<BoxCollider2D> obstacles = new();

    private static readonly Color Open = new(1, 1, 1, 1);

    /// <summary>Pixels opened so far.</summary>
    private int openedCount;

    private int Limit => brushSize * fillingThreshold;

    protected override void Start()
    {
        CheckScene();
        mask ??= GetComponent<SpriteMask>();
        if (mask == null) SceneDataWarning.Report(this, nameof(mask), "is empty and the object holds no sprite mask: the rubbed picture never shows");
        tex = new Texture2D(width, height) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        tex.Fill(new Color(0, 0, 0, 0));
        tex.Apply();
        if (mask != null) mask.Sprite = Sprite.Create(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        maskData = new int[width * height];
        int half = brushSize / 2;
        brush = new int[brushSize * brushSize];
        for (int i = 0; i < brushSize; i++)
            for (int j = 0; j < brushSize; j++)
            {
                float dist = MathF.Sqrt((j - half) * (j - half) + (i - half) * (i - half));
                brush[i * brushSize + j] = dist <= half ? (int)MathF.Floor(half - dist) + 1 : 0;
            }
        foreach (var t in targets) t.Init();
    }

    /// <summary>Sizes that would make the texture, the brush or the cell test meaningless fall back to safe ones.</summary>
    private void CheckScene()
    {
        if (width <= 0 || height <= 0)
        {
            SceneDataWarning.Report(this, width <= 0 ? nameof(width) : nameof(height), $"is {(width <= 0 ? width : height)}; the mask is 1 pixel that way");
            width = Math.Max(1, width);
            height = Math.Max(1, height);
        }
        if (PixelsPerUnit <= 0f)
        {
            SceneDataWarning.Report(this, nameof(PixelsPerUnit), $"is {PixelsPerUnit}; 100 pixels per unit are used");
            PixelsPerUnit = 100f;
        }
        if (brushSize <= 0)
        {
            SceneDataWarning.Report(this, nameof(brushSize), $"is {brushSize}; the brush is 1 pixel");
            brushSize = 1;
        }
        if (gridSize <= 0)
        {
            SceneDataWarning.Report(this, nameof(gridSize), $"is {gridSize}; every pixel is its own cell");
            gridSize = 1;
        }
        if (fillingThreshold <= 0)
        {
            SceneDataWarning.Report(this, nameof(fillingThreshold), $"is {fillingThreshold}; one brush's weight opens a pixel");
            fillingThreshold = 1;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            var r = targets[i].TargetRect;
            if (r.Width <= 0 || r.Height <= 0)
                SceneDataWarning.Report(this, $"{nameof(targets)}[{i}]", $"has the empty rectangle {r}: it can never be uncovered");
            else if (r.X < 0 || r.Y < 0 || r.X + r.Width > width || r.Y + r.Height > height)
                SceneDataWarning.Report(this, $"{nameof(targets)}[{i}]", $"rectangle {r} reaches outside the {width} x {height} mask: its outer pixels can never open");
        }
    }

    /// <summary>The world point that draws: the first finger (a mask drawn by something else overrides it).</summary>
    public virtual Vector3 TouchPosition() => GameController.Instance?.level?.TouchPosition() ?? Vector3.Zero;

    public Vector2Int PointToPixel(Vector3 p)
    {
        var c = Transform.Position;
        return new Vector2Int((int)((p.X - (c.X - width / PixelsPerUnit * 0.5f)) * PixelsPerUnit),
            (int)((p.Y - (c.Y - height / PixelsPerUnit * 0.5f)) * PixelsPerUnit));
    }

    public Vector2Int PixelToGrid(Vector2Int pixel) => new(pixel.X / gridSize, pixel.Y / gridSize);

    public bool IsInRange(Vector2Int pixel) => pixel.X >= 0 && pixel.X < width && pixel.Y >= 0 && pixel.Y < height;

    /// <summary>Opens the whole picture.</summary>
    public void ShowAll()
    {
        if (tex == null) return;
        tex.Fill(Open);
        tex.Apply();
    }

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (isFinished || tex == null || lv == null || lv.disableInput) return;
        var p = TouchPosition();
        foreach (var o in obstacles)
            if (o != null && o.Enabled && o.SceneObject.ActiveInHierarchy && Contains2D(o.Bounds, p))
            {
                lastPoint = PointToPixel(p);
                return;
            }
        UpdateDrawing(false);
    }

    /// <summary>One drawing step at <see cref="TouchPosition"/>: unless <paramref name="force"/>, nothing while the point stays
    /// in the same cell; a point outside the texture is only recorded; otherwise the brush is stamped at the previously
    /// recorded pixel (the stamp lags one point behind) before the point is recorded.</summary>
    public void UpdateDrawing(bool force)
    {
        if (tex == null) return;
        var cur = PointToPixel(TouchPosition());
        if (!force && PixelToGrid(lastPoint) == PixelToGrid(cur)) return;
        if (!IsInRange(cur))
        {
            lastPoint = cur;
            return;
        }
        bool opened = Draw(lastPoint);
        lastPoint = cur;
        if (opened) CheckTargets();
    }

    /// <summary>Stamps the brush at pixel <paramref name="c"/> and uploads the texture when a pixel opened; true when a
    /// pixel of a target opened.</summary>
    public bool Draw(Vector2Int c)
    {
        if (tex == null) return false;
        int before = openedCount;
        bool opened = Stamp(c);
        // Only a stamp that opened pixels is uploaded, and then only the rectangle those pixels span.
        if (openedCount != before) tex.Apply();
        return opened;
    }

    private void CheckTargets()
    {
        foreach (var t in targets)
        {
            if (t.IsComplete || t.FillRate < fillCheckRate) continue;
            t.MarkComplete();
            var lv = GameController.Instance?.level;
            lv?.PlaySEInList("Show");
            GameController.Instance?.PlayVibration(Vibration.Mode.Pop);
            if (IsComplete) continue;
            if (targets.All(x => x.IsFailTarget ? !x.IsComplete : x.IsComplete)) IsComplete = true;
        }
    }

    /// <summary>Adds the brush's weights round pixel <paramref name="c"/>; true when a pixel of a target opened.</summary>
    public bool Stamp(Vector2Int c)
    {
        if (tex == null) return false;
        int limit = Limit, half = brushSize / 2;
        bool hitTarget = false;
        for (int i = 0; i < brushSize; i++)
        {
            int y = c.Y + i - half;
            if (y < 0 || y >= height) continue;
            for (int j = 0; j < brushSize; j++)
            {
                int x = c.X + j - half;
                int w = brush[i * brushSize + j];
                if (x < 0 || x >= width || w == 0) continue;
                int k = y * width + x;
                if (maskData[k] >= limit) continue;
                int v = maskData[k] + w;
                if (v >= limit)
                {
                    tex.SetPixel(x, y, Open);
                    openedCount++;
                    foreach (var t in targets)
                    {
                        var r = t.TargetRect;
                        if (x < r.X || x >= r.X + r.Width || y < r.Y || y >= r.Y + r.Height) continue;
                        int e = (x - r.X) + r.Width * (y - r.Y);
                        if (e < t.targetRectData.Length && t.targetRectData[e] == 0)
                        {
                            t.targetRectData[e] = 1;
                            t.filledPixCount++;
                        }
                        hitTarget = true;
                    }
                    v = limit;
                }
                maskData[k] = v;
            }
        }
        return hitTarget;
    }

    /// <summary>Whether a world point lies inside a box, looked at from the camera (z ignored).</summary>
    internal static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
