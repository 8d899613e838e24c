using Platform;

namespace Morvane;

/// <summary>A piece of the jigsaw: dragged as any unit, then reported to its puzzle, which snaps it into a slot.</summary>
public class ZigsawPiece : DragAndDropUnit
{
    public SpriteRenderer? sr;
    public SceneObject? outline;
    public int id;
    public ZigsawPuzzle? puzzle;

    public void InitPiece(ZigsawPuzzle puzzle, int id)
    {
        GameController.Instance?.level?.AddUnit(this);
        this.puzzle = puzzle;
        this.id = id;
        // A copy made from the first piece must show and outline itself, not the piece it was copied from.
        sr = GetComponent<SpriteRenderer>();
        if (outline != null && outline.Transform.Parent != Transform) outline = Transform.Find(outline.Name)?.SceneObject;
        if (sr != null) sr.Sprite = id < puzzle.pieceImages.Count ? puzzle.pieceImages[id] : null;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        puzzle?.StartDrag(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        puzzle?.UpdateDrag(this);
        return end;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        puzzle?.EndDrag(this);
    }
}
