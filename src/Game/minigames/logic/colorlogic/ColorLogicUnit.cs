using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A coloured token dragged from the tray onto a free cell of the colour-logic grid.</summary>
public class ColorLogicUnit : DragAndDropUnit
{
    public int ColorId;
    public ColorLogicCell? cell { get; set; }
    public ColorLogic? puzzle;
    public Vector3 startPos;
    public SpriteOrderByYPosition? orderByYPosition;

    public void InitGame(ColorLogic p)
    {
        puzzle = p;
        startPos = Transform.Position;
        orderByYPosition ??= GetComponent<SpriteOrderByYPosition>();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        GameController.Instance?.SortSprites(SceneObject, 100);
        // The cell shows empty, but stays this token's until the drop decides.
        cell?.RemoveUnit();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        orderByYPosition?.UpdateOrder();
        if (puzzle != null && puzzle.OnDropUnit(this)) PlaySound("Switch2");
        else
        {
            Transform.Position = startPos;
            PlaySound("Reset");
        }
    }
}
