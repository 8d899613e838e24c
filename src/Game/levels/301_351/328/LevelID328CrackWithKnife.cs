using Platform;

namespace Morvane;

/// <summary>
/// The knife stuck in the crack: dragged downwards it is pulled a little way for every unit the finger moves, and
/// pulled to its mark it opens the crack. It never moves up, and let go early it springs back.
/// </summary>
public class LevelID328CrackWithKnife : DragAndDropUnit
{
    public SceneObject? knife;
    public Vector3 lastPoint;
    public float pullRatio = 0.2f;
    public float targetY;
    public LevelID328Crack? crack;
    public Vector3 knifeDefaultPosition;

    protected override void Start()
    {
        base.Start();
        if (knife != null) knifeDefaultPosition = knife.Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float dy = point.Y - lastPoint.Y;
        lastPoint = point;
        if (dy < 0f && knife != null)
        {
            knife.Transform.Position += new Vector3(0, dy * pullRatio, 0);
            if (knife.Transform.LocalPosition.Y <= targetY)
            {
                crack?.PulledKnife();
                (level ?? GameController.Instance?.level)?.CancelDrag(this);
                IsDragging = false;
                return true;
            }
        }
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (knife != null) knife.Transform.Position = knifeDefaultPosition;
    }
}
