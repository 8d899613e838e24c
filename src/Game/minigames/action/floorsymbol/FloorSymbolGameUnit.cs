using Platform;

namespace Morvane;

/// <summary>A character of the floor-symbol room, dragged onto a pad; dropped anywhere else, or on a pad another
/// character holds, it goes back to where it stood when the game began.</summary>
public class FloorSymbolGameUnit : DragAndDropOrderUnit
{
    public FloorSymbolGame? game;
    public int FloorId { get; set; } = -1;
    public bool isFinalAction;
    public Vector3 initPosition;

    public void InitGame(FloorSymbolGame owner)
    {
        game = owner;
        initPosition = Transform.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (!isFinalAction) game?.StartDragUnit(this);
    }

    public override void EndDrag()
    {
        if (game != null && game.EndDragUnit(this))
        {
            IsDragging = false;
            GameController.Instance?.SortSprites(SceneObject, defaultOrder);
            return;
        }
        base.EndDrag();
        Transform.LocalPosition = initPosition;
    }
}
