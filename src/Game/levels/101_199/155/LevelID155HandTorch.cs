using Platform;

namespace Morvane;

/// <summary>Level 155's burning hand torch: every stand its flame point passes over while it is dragged catches fire.</summary>
public class LevelID155HandTorch : DragAndDropItem
{
    public LevelID155Controller? controller;
    public Transform? firePos;

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (controller == null || firePos == null) return result;
        var p = firePos.Position;
        foreach (var stand in controller.torchStands)
            if (stand.col != null && stand.col.OverlapPoint(new Vector2(p.X, p.Y))) stand.SetFire();
        return result;
    }
}
