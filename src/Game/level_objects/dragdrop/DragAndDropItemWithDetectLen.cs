using Platform;

namespace Morvane;

/// <summary>
/// A source item picked by a short drag instead of a touch: once the finger has travelled
/// <see cref="dragStartDetectLen"/> it hands the drag to its copy. A release before that does nothing at all.
/// </summary>
public class DragAndDropItemWithDetectLen : DragAndDropItem
{
    public float dragStartDetectLen;
    public Vector3 dragStartPt;
    public AudioClip? sound;

    // The item itself stays put and its home is not recorded.
    public override void StartDrag(Vector3 point, Vector3 offset) => dragStartPt = point;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (Vector3.Distance(dragStartPt, point) >= dragStartDetectLen)
        {
            var lv = level ?? GameController.Instance?.level;
            lv?.CancelDrag(this);
            if (sound != null) lv?.PlaySound(sound);
            Detect();
        }
        return false;
    }

    public override void EndDrag() { }
}
