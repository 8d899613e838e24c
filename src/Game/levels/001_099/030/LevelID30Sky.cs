using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 30's sky: dragged to the left it turns on towards the night, never back. The first time its angle is
/// in the night range the night version of the scene takes over; at 180 degrees it locks.
/// </summary>
public class LevelID30Sky : RotationSky
{
    public SceneObject? worldDay;
    public SceneObject? worldNight;

    /// <summary>The angle at which the sky stops, degrees.</summary>
    public const float LockAngle = 180f;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float d = point.X - lastPoint.X;
        // Only a finger further left than it has been turns the sky.
        if (d >= 0f || sky == null) return false;
        sky.Transform.Rotate(0, 0, rotateRatio * -d);
        lastPoint = point;
        if (!isRotate)
        {
            isRotate = true;
            GameController.Instance?.VibrationPop();
        }
        CheckNight();
        if (CurrentAngle < LockAngle) return false;
        sky.Transform.Rotation = Quaternion.Euler(0, 0, LockAngle);
        // A long step can jump over the whole night range: the locked sky is night all the same.
        CheckNight();
        IsInactive = true;
        (level ?? GameController.Instance?.level)?.PlaySound("Switch3");
        return true;
    }

    private void CheckNight()
    {
        if (isCurrentNight || !IsNight) return;
        isCurrentNight = true;
        SetNight();
    }

    public void SetNight()
    {
        worldDay?.SetActive(false);
        worldNight?.SetActive(true);
        var lv = level ?? GameController.Instance?.level;
        lv?.PlaySEInList("Dog2");
        lv?.PlaySound("Solved");
    }
}
