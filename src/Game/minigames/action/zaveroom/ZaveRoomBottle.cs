/*
 * Empties itself into the mandragora bottle when let go over it. StartDrag passes 100 to SetOrder
 * and EndDrag passes -100, so the two calls must stay paired. After the pour IsLiquid stays false,
 * and the bottle can still be dragged but adds nothing.
 */
using Platform;

namespace Morvane;

/// <summary>A bottle of liquid: dragged onto the mandragora bottle it pours itself in, once.</summary>
public class ZaveRoomBottle : DragAndDropUnit
{
    public List<SpriteRenderer> srs = new();
    public SpriteMask? mask;
    public bool IsLiquid { get; private set; } = true;
    public ZaveRoomMandragoraBottle? mandragoraBottle;
    public SpriteRenderer? liquid;

    protected override void Awake()
    {
        base.Awake();
        srs = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        mask = GetComponentInChildren<SpriteMask>(includeInactive: true);
    }

    public void SetOrder(int n) => ZaveRoomMandragoraBottle.RaiseOrder(srs, mask, n);

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        SetOrder(100);
    }

    public override void EndDrag()
    {
        // The overlap is tested before base.EndDrag, while the bottle is still where the drag left
        // it.
        if (IsLiquid && mandragoraBottle != null && IsIntersects(mandragoraBottle.col))
        {
            IsLiquid = false;
            mandragoraBottle.AddLiquid();
            liquid?.Material.SetFloat("_Volume", 0f);
        }
        base.EndDrag();
        SetOrder(-100);
    }
}
