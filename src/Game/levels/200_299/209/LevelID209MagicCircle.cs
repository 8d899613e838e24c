using Platform;

namespace Morvane;

/// <summary>Zave's magic circle in level 209: conjured at her staff, then dragged where the player likes; a knife
/// that reaches the dragon while it lies close to the target strikes home.</summary>
public class LevelID209MagicCircle : DragAndDropUnit
{
    public bool IsActive { get; private set; }

    public void Show(Vector3 pos)
    {
        IsActive = true;
        SceneObject.SetActive(true);
        Transform.Position = new Vector3(pos.X, pos.Y, Transform.Position.Z);
    }

    public void Hide()
    {
        IsActive = false;
        if (IsDragging) level?.CancelDrag(this);
        IsDragging = false;
        SceneObject.SetActive(false);
    }
}
