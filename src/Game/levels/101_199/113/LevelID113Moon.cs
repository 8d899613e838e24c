using Platform;

namespace Morvane;

/// <summary>
/// The moon dragged across the night sky: it follows the finger's sideways movement (not its position) within
/// <see cref="moveXRange"/>, rising and setting along an arc, so its light can be moved onto what it should fall on.
/// </summary>
public class LevelID113Moon : DragAndDropUnit
{
    public Transform? moon;
    public Vector2 moveXRange;
    public Vector2 moveSinRange;
    public float sinRatio = 1f;
    public Vector3 lastPoint;

    /// <summary>When above zero, the moon also stays this far inside the camera's view, so it is never dragged off
    /// the screen the player is looking at.</summary>
    public float viewMargin;

    /// <summary>True once the range was found empty or reversed at load: the moon then stays where it is.</summary>
    public bool IsRangeRefused { get; private set; }

    /// <summary>0 at the left end of the range, 1 at the right end; beyond the ends it goes on (not clamped).</summary>
    public float CurrentT => IsRangeRefused ? 0f : (Transform.Position.X - moveXRange.X) / (moveXRange.Y - moveXRange.X);

    protected override void Start()
    {
        base.Start();
        if (!(moveXRange.Y > moveXRange.X))
        {
            // A range without width has no place for the moon to go and would divide by zero.
            IsRangeRefused = true;
            IsInactive = true;
            Log.Warning(SceneObject.Name + ": LevelID113Moon.moveXRange " + moveXRange + " has no width; the moon stays put");
        }
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (IsRangeRefused) return false;
        float x = Transform.Position.X + (point.X - lastPoint.X);
        lastPoint = point;
        x = Math.Clamp(x, moveXRange.X, moveXRange.Y);
        if (viewMargin > 0f && Camera.Main is { } cam)
        {
            float half = cam.OrthographicSize * cam.Aspect - viewMargin, cx = cam.Transform.Position.X;
            if (half > 0f) x = Math.Clamp(x, Math.Max(moveXRange.X, cx - half), Math.Min(moveXRange.Y, cx + half));
        }
        float u = Math.Clamp((moveXRange.Y - x) / (moveXRange.Y - moveXRange.X), 0f, 1f);
        float angle = (moveSinRange.X + (moveSinRange.Y - moveSinRange.X) * u) * MathF.PI / 180f;
        float baseAngle = moveSinRange.X * MathF.PI / 180f;
        if (moon != null)
        {
            var lp = moon.LocalPosition;
            moon.LocalPosition = new Vector3(lp.X, (MathF.Sin(angle) - MathF.Sin(baseAngle)) * sinRatio, lp.Z);
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
        return false;
    }
}
