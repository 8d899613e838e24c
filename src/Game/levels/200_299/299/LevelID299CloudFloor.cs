using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 299's floor of cloud: it never moves, but a finger drawn far enough across it pulls out a small cloud
/// that follows the finger from then on.</summary>
public class LevelID299CloudFloor : DragAndDropUnit
{
    public LevelID299DraggingCloud? draggingCloud;
    public float detectLen = 0.6f;
    public Vector3 touchStartPt;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        touchStartPt = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (draggingCloud == null || (point - touchStartPt).Magnitude < detectLen) return false;
        draggingCloud.SceneObject.SetActive(true);
        level?.ForceStartDrag(draggingCloud, true);
        level?.PlaySEInList("Cloud", Vibration.Mode.Peek);
        return false;
    }
}
