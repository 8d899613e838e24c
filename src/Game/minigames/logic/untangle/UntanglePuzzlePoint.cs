/*
 * Passes each drag step on to the puzzle under this point's id, after the base class has handled
 * the movement; while puzzle is null, only the base drag happens.
 */
using Platform;

namespace Morvane;

/// <summary>A point of the untangling puzzle: dragged, it takes its lines along.</summary>
public class UntanglePuzzlePoint : DragAndDropUnit
{
    public int id;
    public UntanglePuzzle? puzzle;
    public SpriteRenderer? sr;

    public void InitPuzzle(UntanglePuzzle _puzzle)
    {
        puzzle = _puzzle;
        sr ??= GetComponent<SpriteRenderer>();
        if (puzzle.IsWorld) IsInactive = true;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        puzzle?.UpdateLine(id);
        return end;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        puzzle?.UpdateLine(id);
        // Completion is tested on release, not during the drag, once the line update is done.
        puzzle?.CheckComplete();
    }
}
