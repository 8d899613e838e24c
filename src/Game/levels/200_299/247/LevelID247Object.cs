using Platform;

namespace Morvane;

/// <summary>One of level 247's things to drag: carried, it is drawn above everything and its shadow is left behind;
/// <see cref="id"/> says what it is (1 flower, 2 egg, 3 water, 4 stirring stick).</summary>
public class LevelID247Object : DragAndDropItem
{
    public SceneObject? shadow;
    public int id;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        shadow?.SetActive(false);
        GameController.Instance?.SortSprites(SceneObject, 100);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        shadow?.SetActive(true);
        GameController.Instance?.SortSprites(SceneObject, 0);
    }
}
