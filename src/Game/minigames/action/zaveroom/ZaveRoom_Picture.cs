using Platform;

namespace Morvane;

/// <summary>The picture on the wall: the finger dragged sideways tilts it up to 70 degrees either way; let go, it
/// swings back level.</summary>
public class ZaveRoom_Picture : DragAndDropUnit
{
    public const float kRotRatio = 22.5f;
    public const float returnRot = 360f;

    public Vector3 lastPoint;
    public Transform? picture;

    public float Angle => picture == null ? 0f : TurnOf(picture);

    /// <summary>A transform's turn about z, degrees in [0, 360), read from where it sends the x axis (Euler angles
    /// may name a half turn about x and y instead).</summary>
    public static float TurnOf(Transform t)
    {
        var v = t.LocalRotation * Vector3.Right;
        float a = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        a = MathF.Round(a, 3);
        return a < 0f ? a + 360f : a % 360f;
    }

    private void SetAngle(float a)
    {
        if (picture != null) picture.LocalRotation = Quaternion.Euler(0, 0, a);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float a = (Angle + (point.X - lastPoint.X) * kRotRatio) % 360f;
        if (a < 0f) a += 360f;
        lastPoint = point;
        if (a >= 180f && a < 290f) a = 290f;
        else if (a > 70f && a < 180f) a = 70f;
        SetAngle(a);
        return false;
    }

    protected override void Update()
    {
        if (IsDragging || picture == null) return;
        float a = Angle, step = returnRot * Time.DeltaTime;
        if (a == 0f) return;
        if (a < 180f) a = MathF.Max(0f, a - step);
        else a = a + step >= 360f ? 0f : a + step;
        SetAngle(a);
    }
}
