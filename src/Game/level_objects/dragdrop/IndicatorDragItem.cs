namespace Morvane;

/// <summary>The level's title plate as a dragged item: a drop that misses its target puts the plate back with its pin.</summary>
public class IndicatorDragItem : DragAndDropItem
{
    public IndicatorDragCanvas? canvas;

    public override void EndDrag()
    {
        if (dropTargetUnit != null && dropTargetUnit.col != null && IsIntersects(dropTargetUnit.col))
            dropTargetUnit.OnItemDropped(this);
        else
        {
            PlaySound("Reset");
            canvas?.Reset();
        }
        // The general item release follows in full; with IsDragOne set it tests the target again, so a
        // target may receive this item twice and must take that in its stride.
        base.EndDrag();
        if (!IsRevive) Hide();
    }
}
