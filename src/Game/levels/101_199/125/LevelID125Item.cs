using Platform;

namespace Morvane;

/// <summary>
/// One of level 125's goods with its price. Let go over the merchant (only its hit box counts, when it has one) it
/// is offered for sale; refused, or let go elsewhere, it goes back to the stall.
/// </summary>
public class LevelID125Item : DragAndDropItem
{
    public LevelID125Controller? controller;
    public int price = 1;
    public bool IsCarpet;
    public Vector3 offset;
    public BoxCollider2D? hitCol;
    public ZenthicCoin? coin;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Front");
    }

    public override void EndDrag()
    {
        var merchant = controller?.merchant;
        if (merchant != null && Touches(merchant) && controller!.BuyItem(this))
        {
            IsDragging = false;
            return;
        }
        GameController.Instance?.SetSpriteSortingLayer(SceneObject, "Bg");
        base.EndDrag();
    }

    private bool Touches(LevelID125Merchant merchant)
    {
        if (hitCol == null) return IsIntersects(merchant.col);
        return merchant.col != null && hitCol.Bounds.Intersects(merchant.col.Bounds);
    }
}
