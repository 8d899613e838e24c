using Platform;

namespace Morvane;

/// <summary>Level 54's Zave as a unit the finger flicks: she stays where she is, and a drag two units to the right
/// sets her sliding.</summary>
public class LevelID54Chara : DragAndDropUnit
{
    public LevelID54Controller? controller;
    public Transform? snowPosition;
    public ZaveCore? zave;
    public float detectLen = 2f;
    public Vector3 touchPoint;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        touchPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (point.X - touchPoint.X < detectLen) return false;
        IsInactive = true;
        controller?.StartMove();
        return true;
    }

    /// <summary>Onto the piled snow: her home becomes the snow's place and she stands at its height.</summary>
    public void SetSnowPosition()
    {
        if (snowPosition == null) return;
        defaultPos = snowPosition.LocalPosition;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, snowPosition.Position.Y, p.Z);
    }

    public void SetFreezing() => zave?.PlayAnimSimple("Freezing");

    public void SetIdle() => zave?.PlayAnimSimple("Default");

    public void SetSlip()
    {
        zave?.PlayAnimSimple("Slip");
        zave?.ShowSweat(true);
    }

    public void SetFall() => zave?.PlayAnimSimple("Fall");
}
