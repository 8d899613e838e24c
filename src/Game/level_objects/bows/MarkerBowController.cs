using Platform;

namespace Morvane;

/// <summary>
/// A bow whose pull sets a target marker ahead of the archer, as far as the pull is strong; the release sends the
/// level's own shot (a fireball, a dagger) from in front of the bow to that marker instead of an arrow.
/// </summary>
public abstract class MarkerBowController : BowController
{
    public SceneObject? targetIcon;
    public float MaxDistance = 20f;
    public Transform? arrowStartPos;

    /// <summary>The unit vector along <paramref name="a"/>; zero when it is too short to have a direction.</summary>
    public static Vector3 Normalize(Vector3 a)
    {
        float len = a.Magnitude;
        return len <= 1e-5f ? Vector3.Zero : a / len;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (base.UpdateDrag(point, offset)) return true;
        if (targetIcon == null) return false;
        if (pw * arrowPower < minPower) targetIcon.SetActive(false);
        else
        {
            targetIcon.SetActive(true);
            targetIcon.Transform.Position = Transform.Position + Normalize(v) * MaxDistance * pw;
        }
        return false;
    }

    public override void EndDrag()
    {
        view?.SetActive(false);
        targetIcon?.SetActive(false);
        IsDragging = false;
        if (pw * arrowPower < minPower || DisableShoot || !IsAngleOk())
        {
            archerAnim?.PlayDefault();
            return;
        }
        archerAnim?.PlayAnimEndToDefault("Shoot");
        if (targetIcon == null) return;
        float d = isSetStartDistance ? startDistance : 5f;
        var from = (arrowStartPos != null ? arrowStartPos.Position : Transform.Position) + Normalize(v) * d;
        Launch(from, targetIcon.Transform.Position);
    }

    /// <summary>Sends the shot from <paramref name="from"/> to the marker at <paramref name="target"/>.</summary>
    protected abstract void Launch(Vector3 from, Vector3 target);
}
