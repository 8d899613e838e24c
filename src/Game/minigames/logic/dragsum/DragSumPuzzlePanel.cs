/*
 * Passes each drag step to the board after the base drag handling has run, so the board sees the
 * panel as the base class left it; without a board the panel still drags.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A number panel dragged onto the grid; it stays wherever it is let go.</summary>
public class DragSumPuzzlePanel : DragAndDropUnit
{
    /// <summary>
    /// Starts at (-1, -1), which no cell counted from 0 can match; InitGame and ResetPos both
    /// return to it.
    /// </summary>
    public Vector2Int Pos = new(-1, -1);
    public DragSumPuzzle? puzzle;
    public SpriteRenderer? sr;
    public int Num;

    public void InitGame(DragSumPuzzle board)
    {
        puzzle = board;
        if (sr != null) sr.Sprite = board.NumSprite(Num);
        Pos = new Vector2Int(-1, -1);
    }

    public void ResetPos() => Pos = new Vector2Int(-1, -1);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        puzzle?.StartDrag(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        puzzle?.UpdateDrag(this);
        return result;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        puzzle?.EndDrag(this);
    }
}
