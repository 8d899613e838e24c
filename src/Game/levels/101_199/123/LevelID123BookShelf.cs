using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// One sliding half of level 123's bookshelf. Each half keeps its own finger; the left half moves both, and only
/// when both fingers move the same way in the same frame (apart or together). Pushed all the way apart, the halves
/// lock open.
/// </summary>
public class LevelID123BookShelf : MultiTouchUnit
{
    public LevelID123BookShelf? Another;
    public Vector3 lastTouchPoint;
    public float currentMoveLen { get; set; }
    public bool IsLeftOne;
    public Vector2 moveXRange;
    public bool isMoved;
    public bool isFixed;

    public bool IsTouching => currentFingerId != -1;

    /// <summary>True once the range was found without width at load: the shelf then stays shut.</summary>
    public bool IsRangeRefused { get; private set; }

    protected override void Start()
    {
        base.Start();
        if (IsLeftOne && !(moveXRange.Y > moveXRange.X))
        {
            // A range without width gives the halves nowhere to slide to.
            IsRangeRefused = true;
            Log.Warning(SceneObject.Name + ": LevelID123BookShelf.moveXRange " + moveXRange + " has no width; the shelf stays shut");
        }
    }

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        if (fingerId == currentFingerId) lastTouchPoint = point;
    }

    public override void TouchMove(int fingerId, Vector3 point)
    {
        base.TouchMove(fingerId, point);
        if (fingerId != currentFingerId) return;
        float dx = point.X - lastTouchPoint.X;
        currentMoveLen = IsLeftOne ? -dx : dx;
        lastTouchPoint = point;
    }

    protected override void LateUpdate()
    {
        if (!IsLeftOne) return;
        if (!isFixed && !IsRangeRefused && IsTouching && Another != null)
        {
            float a = currentMoveLen, b = Another.currentMoveLen;
            float move = a > 0f && b > 0f ? MathF.Max(a, b) : a < 0f && b < 0f ? MathF.Min(a, b) : 0f;
            var p = Transform.LocalPosition;
            float x = p.X - move;
            if (x <= moveXRange.X)
            {
                isFixed = true;
                PlaySound("DoorClose");
            }
            x = Math.Clamp(x, moveXRange.X, moveXRange.Y);
            Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
            Another.Transform.LocalPosition = new Vector3(-x, p.Y, p.Z);
            if (!isMoved && move > 0.01f)
            {
                isMoved = true;
                PlaySound("Door");
            }
        }
        currentMoveLen = 0f;
        if (Another != null) Another.currentMoveLen = 0f;
    }
}
