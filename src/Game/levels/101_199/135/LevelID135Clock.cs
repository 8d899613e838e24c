using Platform;

namespace Morvane;

/// <summary>
/// Level 135's sundial: its shadow turns with the sun dragged across the sky, and while the shadow falls in the
/// dial's marked sector the sun orb shows on the dial.
/// </summary>
public class LevelID135Clock : Component
{
    public Transform? shadow;
    /// <summary>The shadow's angle, in degrees, with the sun at the right end of its path (x) and at the left end (y).</summary>
    public Vector2 rotationRange;
    /// <summary>The shadow angles, in degrees, at which the orb shows: from x (included) to y (not included).</summary>
    public Vector2 activeRange;
    public LevelID113Moon? Sun;
    public LevelID135Gate? gate;
    public SceneObject? sunShadow;
    public DragAndDropItem? sunOrb;
    public bool isOn;

    protected override void Start() => SetOn(false, true);

    protected override void Update()
    {
        if (Sun == null) return;
        float t = Math.Clamp(1f - Sun.CurrentT, 0f, 1f);
        float angle = rotationRange.X + (rotationRange.Y - rotationRange.X) * t;
        if (shadow != null) shadow.LocalRotation = Quaternion.Euler(0, 0, angle);
        SetOn(angle >= activeRange.X && angle < activeRange.Y, false);
    }

    public void SetOn(bool isOn, bool forceUpdate)
    {
        if (!forceUpdate && this.isOn == isOn) return;
        this.isOn = isOn;
        sunOrb?.SceneObject.SetActive(isOn);
    }
}
