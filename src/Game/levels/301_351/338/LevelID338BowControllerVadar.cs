using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vadar's bow: the pull sets a target marker ahead of him, and the release sends a fireball to it
/// instead of an arrow.</summary>
public class LevelID338BowControllerVadar : BowController
{
    public SceneObject? targetIcon;
    public float MaxDistance = 20f;
    public Transform? arrowStartPos;
    public LevelID338VadarFire? fire;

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
        if (fire == null || targetIcon == null) return;
        float d = isSetStartDistance ? startDistance : 5f;
        var from = (arrowStartPos != null ? arrowStartPos.Position : Transform.Position) + Normalize(v) * d;
        var copy = EngineObject.Instantiate(fire.SceneObject, fire.Transform.Parent);
        copy.SetActive(true);
        copy.GetComponent<LevelID338VadarFire>()?.Shoot(from, targetIcon.Transform.Position);
    }
}
