using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cat piece of the close-up, dragged from its tray place into a slot, or from one slot to another.</summary>
public class CatMemoryGamePiece : DragAndDropUnit
{
    public CatMemoryGame? game;

    /// <summary>Its tray place, where a refused drop sends it back.</summary>
    public Vector3 startPos;

    /// <summary>The cat it stands for, 1 to 5.</summary>
    public int id;

    public void InitGame(CatMemoryGame g)
    {
        game = g;
        startPos = Transform.LocalPosition;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        // A piece lifted out of a slot goes back to the tray, not to that slot, when it is let go nowhere.
        defaultPos = startPos;
        game?.StartDrag(this);
        GameController.Instance?.SortSprites(SceneObject, Common.DRAGGING_SPRITE_ORDER);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        GameController.Instance?.SortSprites(SceneObject, 0);
        if (game != null && game.EndDrag(this)) return;
        base.EndDrag();
    }
}
