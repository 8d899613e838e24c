using Platform;

namespace Morvane;

/// <summary>Level 274's Zizo: dropped on Vadar he climbs on his back; dropped anywhere else he goes back.</summary>
public class LevelID274Zizo : DragAndDropOrderUnit
{
    public LevelID274Vadar? vadar;

    public LevelID274Zizo() => IsBackToPosition = true;

    public override void EndDrag()
    {
        if (vadar != null && !vadar.IsDead && vadar.GetComponent<BoxCollider2D>() is { } col && col.Bounds.Contains(Transform.Position))
            vadar.CarryZizo();
        base.EndDrag();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Complete() => SceneObject.SetActive(true);
}
