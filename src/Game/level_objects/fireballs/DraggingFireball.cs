using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A fireball carried by a finger: on release it records the target unit it was let go over, reports
/// itself and burns out.</summary>
public class DraggingFireball : DragAndDropUnit
{
    public Action<DraggingFireball>? EndDragCallback;
    public List<Unit> targetUnits = new();
    public Unit? myTargetUnit { get; set; }

    public override void EndDrag()
    {
        base.EndDrag();
        var p = Transform.Position;
        foreach (var u in targetUnits)
        {
            if (u?.col == null || !u.col.Bounds.Contains(p)) continue;
            myTargetUnit = u;
            break;
        }
        EndDragCallback?.Invoke(this);
        EngineObject.Destroy(SceneObject);
    }
}
