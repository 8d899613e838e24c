using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A mushroom of level 31 stuck in the ground: pulled upwards it stretches, and stretched far enough it comes
/// out, leaving a loose mushroom to take.</summary>
public class LevelID31MashroomInGround : DragAndDropUnit
{
    public SceneObject? mashroom;
    public Vector3 startPoint;
    public SceneObject? targetMashroom;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        startPoint = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        float s = Math.Clamp(point.Y - startPoint.Y + 1f, 1f, 4.8f);
        if (mashroom != null) mashroom.Transform.LocalScale = new Vector3(1, s, 1);
        if (s < 4f) return false;
        PullOut();
        return true;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        if (mashroom != null) mashroom.Transform.LocalScale = Vector3.One;
    }

    public void PullOut()
    {
        IsInactive = true;
        GameController.Instance?.SoundAndVibration("Capped", Vibration.Mode.Peek);
        targetMashroom?.SetActive(true);
        mashroom?.SetActive(false);
    }
}
