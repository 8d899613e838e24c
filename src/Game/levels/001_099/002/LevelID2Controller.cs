using Platform;

namespace Morvane;

/// <summary>
/// Level 2's drag of the scene: every sliding part moves with the finger while Zizo faces the way the finger
/// travels and runs while it moves. The sliding parts' own triggers decide the outcome when the finger lifts.
/// </summary>
public class LevelID2Controller : MultiSlidingUnit
{
    public SimpleAnimationController? zizoAnim;

    /// <summary>Zizo: only his rotation is changed here.</summary>
    public Transform? zizo;

    public Vector3 lastPoint;
    public bool isMoving;
    public float lastAnimSwitchTime;

    /// <summary>Seconds that must pass after an animation switch before the finger is sampled again.</summary>
    public const float minAnimSwitchTime = 0.1f;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
        isMoving = false;
        // The first update samples at once.
        lastAnimSwitchTime = 0f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (zizo != null)
        {
            if (point.X > lastPoint.X) zizo.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
            else if (point.X < lastPoint.X) zizo.LocalRotation = Quaternion.Identity;
        }
        float now = Time.TimeSinceStart;
        if (now - lastAnimSwitchTime >= minAnimSwitchTime)
        {
            float dx = point.X - lastPoint.X;
            lastPoint = point;
            bool wasMoving = isMoving;
            isMoving = dx != 0f;
            if (wasMoving && dx == 0f)
            {
                zizoAnim?.PlayDefault();
                lastAnimSwitchTime = now;
            }
            else if (!wasMoving && dx != 0f)
            {
                zizoAnim?.PlayAnimSimple("Run");
                lastAnimSwitchTime = now;
            }
        }
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        zizoAnim?.PlayDefault();
    }
}
