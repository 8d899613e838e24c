using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The mushroom's plate: carried to the mortar it tips the mushroom in (or takes it back before grinding
/// has started); held over the fire it burns the mushroom on it.</summary>
public class LevelID45MashroomPlate : DragAndDropOrderUnit
{
    public LevelID45Controller? controller;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        if (controller?.mashroom is { IsBurned: false, IsOnPlate: true } m && IsIntersects(controller.fireCol)) m.Burn();
        return end;
    }

    public override void EndDrag()
    {
        if (controller is { mashroom: { } m, crusher: { } crusher } && IsIntersects(crusher.col))
        {
            if (m.IsOnPlate && !m.IsBurned) m.PutOnCrusher();
            else if (m.IsInCrusher && !m.IsStartPowder)
            {
                GameController.Instance?.SortSprites(SceneObject, 0);
                m.PutOnPlate();
            }
        }
        base.EndDrag();
    }
}
