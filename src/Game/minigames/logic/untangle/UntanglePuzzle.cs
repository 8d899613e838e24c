using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Points joined by straight lines: drag the points until no two lines cross. Crossing lines show a warning colour
/// while a point moves; released with no crossing left, the puzzle opens its door, or completes the level where there
/// is none. A display copy (<see cref="IsWorld"/>) takes no input.
/// </summary>
public class UntanglePuzzle : Component
{
    public List<LineRenderer> lines = new();
    public List<Vector2Int> connects = new();
    public List<UntanglePuzzlePoint> points = new();
    public Color defaultColor = Color.White;
    public Color crossColor = new(1f, 0.3f, 0.3f);
    public DoorPuzzle? doorPuzzle;
    public bool IsInited;
    public bool IsWorld;

    private bool completed;

    protected override void Awake()
    {
        points.Clear();
        points.AddRange(SceneObject.GetComponentsInChildren<UntanglePuzzlePoint>(includeInactive: true));
        foreach (var p in points) p.InitPuzzle(this);
    }

    protected override void Start() => InitLines();

    public UntanglePuzzlePoint? GetPoint(int id)
    {
        foreach (var p in points)
            if (p != null && p.id == id) return p;
        return null;
    }

    public void InitLines()
    {
        if (IsInited) return;
        if (lines.Count == 0 && connects.Count > 0)
        {
            Log.Warning(SceneObject.Name + ": UntanglePuzzle has connections but no line to draw them with");
            connects.Clear();
        }
        for (int i = 0; i < connects.Count; i++)
        {
            if (i >= lines.Count) lines.Add(Instantiate(lines[0].SceneObject, Transform).GetComponent<LineRenderer>()!);
            lines[i].SceneObject.SetActive(true);
            lines[i].UseWorldSpace = true;
            lines[i].PositionCount = 2;
            SetEnds(i);
        }
        if (!IsWorld) CheckAllLinesCrossing();
        IsInited = true;
    }

    /// <summary>Both set-up and moves draw from world positions, so a moved or scaled puzzle judges what it shows.</summary>
    private void SetEnds(int i)
    {
        var a = GetPoint(connects[i].X);
        var b = GetPoint(connects[i].Y);
        if (a == null || b == null)
        {
            Log.Warning($"{SceneObject.Name}: connection {i} of UntanglePuzzle names a missing point");
            return;
        }
        lines[i].SetPosition(0, a.Transform.Position);
        lines[i].SetPosition(1, b.Transform.Position);
    }

    public bool CheckAllLinesCrossing()
    {
        int n = Math.Min(connects.Count, lines.Count);
        for (int i = 0; i < n; i++) Paint(lines[i], defaultColor);
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var p1 = lines[i].GetPosition(0);
            var p2 = lines[i].GetPosition(1);
            for (int j = i + 1; j < n; j++)
            {
                var q1 = lines[j].GetPosition(0);
                var q2 = lines[j].GetPosition(1);
                if (!Util.IsLineCrossing(new Vector2(p1.X, p1.Y), new Vector2(p2.X, p2.Y), new Vector2(q1.X, q1.Y), new Vector2(q2.X, q2.Y))) continue;
                Paint(lines[i], crossColor);
                Paint(lines[j], crossColor);
                any = true;
            }
        }
        // Lines that only touch never cross, so stones laid on one another, or a line run over a stone it does not
        // join, would read as untangled while the picture is still a knot: both count as tangles.
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (p == null) continue;
            for (int j = i + 1; j < points.Count; j++)
            {
                var q = points[j];
                if (q == null || Vector2.Distance(Flat(p), Flat(q)) >= Radius(p) + Radius(q)) continue;
                PaintLinesOf(p.id, n);
                PaintLinesOf(q.id, n);
                any = true;
            }
            for (int k = 0; k < n; k++)
            {
                if (connects[k].X == p.id || connects[k].Y == p.id) continue;
                var a = lines[k].GetPosition(0);
                var b = lines[k].GetPosition(1);
                if (!Util.IsLineIntersectedCircle(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), Flat(p), Radius(p))) continue;
                Paint(lines[k], crossColor);
                any = true;
            }
        }
        return any;
    }

    private static Vector2 Flat(UntanglePuzzlePoint p) => new(p.Transform.Position.X, p.Transform.Position.Y);

    /// <summary>How far a stone reaches as the player sees it: its picture, else its touch box.</summary>
    private static float Radius(UntanglePuzzlePoint p)
    {
        Bounds? b = p.sr != null && p.sr.Sprite != null ? p.sr.Bounds : p.col?.Bounds;
        return b is { } box ? MathF.Min(box.Extents.X, box.Extents.Y) : 0f;
    }

    private void PaintLinesOf(int id, int n)
    {
        for (int k = 0; k < n; k++)
            if (connects[k].X == id || connects[k].Y == id) Paint(lines[k], crossColor);
    }

    private static void Paint(LineRenderer line, Color c)
    {
        line.StartColor = c;
        line.EndColor = c;
    }

    public void UpdateLine(int id)
    {
        for (int i = 0; i < connects.Count && i < lines.Count; i++)
            if (connects[i].X == id || connects[i].Y == id) SetEnds(i);
        CheckAllLinesCrossing();
    }

    public void CheckComplete()
    {
        if (completed || CheckAllLinesCrossing()) return;
        completed = true;
        if (doorPuzzle == null)
        {
            GameController.Instance?.level?.Complete();
            return;
        }
        GameController.Instance?.TimeAction(0.5f, t =>
        {
            var c = Color.Lerp(Color.White, new Color(1f, 1f, 1f, 0f), Math.Clamp(t, 0f, 1f));
            foreach (var p in points)
                if (p.sr != null) p.sr.Color = c;
            foreach (var l in lines) Paint(l, c);
        });
        doorPuzzle.Complete(1f);
    }

    public void HideAllLines()
    {
        foreach (var l in lines) l.SceneObject.SetActive(false);
    }

    public void ShowAllLines()
    {
        foreach (var l in lines) l.SceneObject.SetActive(true);
    }

    public void HideAllPoints()
    {
        foreach (var p in points) p.SceneObject.SetActive(false);
    }

    public void FadeLines(Color startColor, Color endColor, float time) =>
        GameController.Instance?.TimeAction(time, t =>
        {
            var c = Color.Lerp(startColor, endColor, Math.Clamp(t, 0f, 1f));
            foreach (var l in lines) Paint(l, c);
        });
}
