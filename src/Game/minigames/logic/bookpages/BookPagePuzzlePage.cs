/*
 * Runs each drag stage through the base unit first, then reports the page to the puzzle set by
 * InitGame; while that is null, only the base drag happens.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A loose page dragged into the slot numbered <see cref="page"/>.</summary>
public class BookPagePuzzlePage : DragAndDropUnit
{
    public float defaultRot;
    public Vector3 defaultScale = Vector3.One;
    public BookPagePuzzle? puzzle;
    public int page;

    public void InitGame(BookPagePuzzle p)
    {
        puzzle = p;
        // Rotation and scale are captured as they stand now, so calling this after the page was
        // turned or resized records that pose as the default.
        defaultRot = Transform.LocalEulerAngles.Z;
        defaultScale = Transform.LocalScale;
    }

    public void UpdateOrder(int order) => GameController.Instance?.SortSprites(SceneObject, order);

    public void UpdateOrder(string layer) => GameController.Instance?.SetSpriteSortingLayer(SceneObject, layer);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        puzzle?.StartDrag(this);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        // The puzzle is only notified; the base's result is returned unchanged.
        puzzle?.UpdateDrag(this);
        return result;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        puzzle?.EndDrag(this);
    }
}
