using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A point of level 56's ladder. A joinable point is dragged from to draw a path; released over one of
/// its target points, the two are joined. The point itself never moves.</summary>
public class LevelID56Point : DragAndDropUnit
{
    public Vector2Int Pos;
    public bool EnableTouch;
    public SceneObject? targetIcon;
    public LevelID56Point? connectedPoint;
    public List<LevelID56Point> targetPoints = new();
    public LevelID56Controller? controller;
    public LineRenderer? line;

    public void SetTouchState(bool on)
    {
        EnableTouch = on;
        targetIcon?.SetActive(on);
        IsInactive = !on;
    }

    /// <summary>For a scene that hands the point its controller itself.</summary>
    public void Init(LevelID56Controller controller) => this.controller = controller;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (controller?.linePrefab is { } prefab)
        {
            line = EngineObject.Instantiate(prefab, prefab.Transform.Parent);
            line.SceneObject.SetActive(true);
        }
        level?.PlaySEInList("Select");
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (line != null)
        {
            line.PositionCount = 2;
            line.SetPosition(0, Transform.Position);
            line.SetPosition(1, new Vector3(point.X, point.Y, 0));
        }
        return false;
    }

    public override void EndDrag()
    {
        var at = level != null ? level.TouchPosition() : Vector3.Zero;
        LevelID56Point? joined = null;
        foreach (var t in targetPoints)
        {
            if (t == null || !t.EnableTouch || t.col == null || !Contains2D(t.col.Bounds, at)) continue;
            joined = t;
            break;
        }
        if (joined != null && controller != null) controller.CreatePath(this, joined);
        else level?.PlaySound("Reset");
        base.EndDrag();
        if (line != null)
        {
            EngineObject.Destroy(line.SceneObject);
            line = null;
        }
    }

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
