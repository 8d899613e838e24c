using Platform;

namespace Morvane;

/// <summary>The stick standing in level 247's cup: stirred round (kept within <see cref="maxLen"/> of the cup's
/// middle) until the finger has travelled <see cref="detectMoveLen"/>, it mixes the cup into one liquid.</summary>
public class LevelID247Stick : DragAndDropUnit
{
    public Transform? center;
    public float maxLen = 1.5f;
    public float moveLen;
    public float detectMoveLen = 2f;
    public Vector3 lastPos;
    public LevelID247Cup? cup;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPos = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        if (center != null)
        {
            var c = center.Position;
            var p = Transform.Position;
            var v = new Vector3(p.X - c.X, p.Y - c.Y, 0);
            if (v.Magnitude > maxLen) Transform.Position = new Vector3(c.X, c.Y, p.Z) + v.Normalized * maxLen;
        }
        moveLen += Vector3.Distance(lastPos, point);
        lastPos = point;
        if (moveLen < detectMoveLen) return false;
        cup?.SetLiquid();
        return true;
    }

    public override void EndDrag() => base.EndDrag();
}
