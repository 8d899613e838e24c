using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A fireball carried by a finger and handed to the first target unit its box overlaps when let go.</summary>
public class DraggingFireballMagic : DragAndDropUnit
{
    public List<Unit> targetUnits = new();

    public override void EndDrag()
    {
        foreach (var u in targetUnits)
        {
            if (u == null || !IsIntersects(u.col)) continue;
            u.OnItemDropped(this);
            break;
        }
        base.EndDrag();
        EngineObject.Destroy(SceneObject);
    }
}
