using Platform;

namespace Morvane;

/// <summary>
/// A bush of level 30, dragged sideways only, at most <see cref="moveXRange"/> from where it grew. By day a touch
/// makes it rustle and the dog bark; at night it moves quietly.
/// </summary>
public class LevelID30Bush : DragAndDropUnit
{
    public bool IsNight;
    public ShakeController? shakeController;
    public LevelID30Controller? controller;
    public Vector2 moveXRange = new(-3, 3);
    public Vector3 defaultPosition;

    protected override void Start()
    {
        defaultPosition = Transform.Position;
        // The touch box still follows the collider.
        CalcRect();
    }

    public void Shake()
    {
        shakeController?.StartShake(0.2f, 0.05f);
        (level ?? GameController.Instance?.level)?.PlaySEInList("Bush");
    }

    public override bool Detect()
    {
        if (!IsNight)
        {
            Shake();
            controller?.Bark();
        }
        return base.Detect();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        var p = Transform.Position;
        float x = Math.Clamp(point.X + offset.X + draggingOffset.X, defaultPosition.X + moveXRange.X, defaultPosition.X + moveXRange.Y);
        Transform.Position = new Vector3(x, p.Y, p.Z);
        return false;
    }
}
