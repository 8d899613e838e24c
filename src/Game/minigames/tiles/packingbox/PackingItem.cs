using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// An item to pack: square cells around a reference cell, dragged by the player. Let go over its box it is laid
/// into the cells under it when they are all free; let go over packed items it goes back to where it was picked
/// up; otherwise it stays where it was let go, on top of every other loose item. While dragged it shows a marker on each of its cells.
/// </summary>
public class PackingItem : DragAndDropUnit
{
    public const int DragOrder = 100;

    public int id;

    /// <summary>The centre of the reference cell.</summary>
    public Transform? center;

    /// <summary>The cells the item covers, as offsets from the reference cell.</summary>
    public List<Vector2Int> cells = new();

    public SpriteRenderer? sr;
    public SpriteRenderer? spriteForOrder;
    public PackingBox? box;
    public List<SceneObject> checkers = new();

    // The item keeps the order packing gives it (0 laid, above the others loose); the level's re-sorting by height
    // after a drag would undo that.
    public PackingItem() => FixedOrder = true;

    public Vector3 CenterPosition => center != null ? center.Position : Transform.Position;

    public Vector3 CenterLocalPosition => center != null ? center.LocalPosition : Vector3.Zero;

    public void InitItem(PackingBox owner)
    {
        box = owner;
        spriteForOrder = GetComponent<SpriteRenderer>();
        if (center == null) SceneDataWarning.Report(this, nameof(center), "is not set; the item's own position is the centre of its reference cell");
        if (sr == null) SceneDataWarning.Report(this, nameof(sr), "is not set; only the item's own sprite changes order");
        if (cells.Count == 0)
        {
            SceneDataWarning.Report(this, nameof(cells), "is empty; the item covers its reference cell alone");
            cells.Add(Vector2Int.Zero);
        }
        // A box without a template has told so once; its items show no markers.
        var template = owner.checkerBoxTemplate;
        if (template == null) return;
        float size = owner.CellSize, s = 0.95f * size;
        var at = CenterLocalPosition;
        foreach (var c in cells)
        {
            var marker = Instantiate(template, Transform);
            marker.Transform.LocalPosition = new Vector3(at.X + size * c.X, at.Y + size * c.Y, at.Z);
            marker.Transform.LocalScale = new Vector3(s, s, s);
            marker.SetActive(false);
            checkers.Add(marker);
        }
    }

    public void ShowChecker(bool on)
    {
        foreach (var m in checkers) m.SetActive(on);
    }

    public void UpdateSortingOrder(int order)
    {
        if (sr != null) sr.SortingOrder = order;
        if (spriteForOrder != null) spriteForOrder.SortingOrder = order;
    }

    /// <summary>The touch box spans every cell's collider, so a dragged item is kept on screen whole.</summary>
    public override void CalcRect()
    {
        var boxes = GetComponents<BoxCollider2D>();
        if (boxes.Count == 0)
        {
            base.CalcRect();
            return;
        }
        var s = Transform.LossyScale;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var b in boxes)
        {
            minX = Math.Min(minX, b.Offset.X - b.Size.X / 2f);
            maxX = Math.Max(maxX, b.Offset.X + b.Size.X / 2f);
            minY = Math.Min(minY, b.Offset.Y - b.Size.Y / 2f);
            maxY = Math.Max(maxY, b.Offset.Y + b.Size.Y / 2f);
        }
        rect = new Rect((minX + maxX) / 2f * s.X, (minY + maxY) / 2f * s.Y, (maxX - minX) * s.X, (maxY - minY) * s.Y);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        UpdateSortingOrder(DragOrder);
        ShowChecker(true);
    }

    public override void EndDrag()
    {
        // Never sent home: an item that does not fit lies where it was let go.
        IsDragging = false;
        ShowChecker(false);
        if (box == null) return;
        if (!box.OnDropItem(this))
        {
            // Let go over packed items, it would lie on top of them and look packed itself: it goes back to where
            // it was picked up (and into the cells it held, when it came from the box).
            if (box.CoversPacked(this))
            {
                BackToDefaultPosition();
                if (box.OnDropItem(this))
                {
                    UpdateSortingOrder(0);
                    return;
                }
            }
            UpdateSortingOrder(box.MaxOrder(this) + 1);
            return;
        }
        UpdateSortingOrder(0);
        GameController.Instance?.VibrationPop();
        if (box.CheckComplete()) box.Complete();
    }
}
