using Platform;

namespace Morvane;

/// <summary>A bush of level 31. While the dog guards them a tap makes it rustle and the dog bark; once the dog is gone
/// the bushes are dragged sideways, at most <see cref="moveXRange"/> from where they grew.</summary>
public class LevelID31Bush : DragAndDropUnit
{
    public ShakeController? shakeController;
    public LevelID31Dog? dog;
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
        if (interaction == Interaction.Touch)
        {
            dog?.Bark();
            Shake();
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
