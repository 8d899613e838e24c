using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Crow's throw: the pull sets a marker ahead of him, the release throws a dagger at it.</summary>
public class LevelID350BowController : BowController
{
    public SceneObject? targetIcon;
    public float MaxDistance = 20f;
    public Transform? arrowStartPos;
    public LevelID350Dagger? dagger;

    /// <summary>The unit vector along <paramref name="a"/>; zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(Vector3 a)
    {
        float len = a.Magnitude;
        return len <= 0.00001f ? Vector3.Zero : a / len;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (base.UpdateDrag(point, offset)) return true;
        if (targetIcon == null) return false;
        if (pw * arrowPower < minPower) targetIcon.SetActive(false);
        else
        {
            targetIcon.SetActive(true);
            targetIcon.Transform.Position = Transform.Position + Direction(v) * MaxDistance * pw;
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
        if (dagger == null || targetIcon == null) return;
        float d = isSetStartDistance ? startDistance : 5f;
        var origin = arrowStartPos != null ? arrowStartPos.Position : Transform.Position;
        var copy = EngineObject.Instantiate(dagger.SceneObject, dagger.Transform.Parent);
        copy.SetActive(true);
        copy.GetComponent<LevelID350Dagger>()!.Shoot(origin + Direction(v) * d, targetIcon.Transform.Position, MaxDistance);
    }
}
