using Platform;

namespace Morvane;

/// <summary>A character of the weighing game, dragged onto the buttons; let go anywhere else, it goes back to where
/// the level started it.</summary>
public class WeightGameUnit : DragAndDropUnit
{
    public int Weight;
    public SpriteOrderByYPosition? orderByYPosition;
    public WeightGame? controller;
    public Vector3 startPosition;
    public CharacterBase? chara;

    public void InitGame(WeightGame game)
    {
        controller = game;
        startPosition = Transform.Position;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        controller?.RemoveUnit(this);
        GameController.Instance?.SortSprites(SceneObject, 1000);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (controller != null && controller.EndDragUnit(this))
        {
            controller.CheckComplete();
            return;
        }
        Transform.Position = startPosition;
        orderByYPosition?.UpdateOrder();
    }
}
