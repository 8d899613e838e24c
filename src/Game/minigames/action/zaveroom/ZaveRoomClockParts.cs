using Platform;

namespace Morvane;

/// <summary>A loose part of the broken clock, dragged onto it to mount it; the part on the sill can only be taken
/// with the curtain nearly open.</summary>
public class ZaveRoomClockParts : DragAndDropUnit
{
    public int id;
    public ZaveRoomBlokenClock? clock;
    public ZaveRoomCurtain? curtain;
    public SpriteRenderer? sr;
    public string defaultLayerName = "Default";

    // Replaces the unit's start step; the home is taken when a drag starts.
    protected override void Start()
    {
        sr ??= GetComponentInChildren<SpriteRenderer>();
        if (sr != null) defaultLayerName = sr.SortingLayerName;
        // The touch rectangle keeps the dragged part clear of the screen's edges and the HUD.
        CalcRect();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (sr != null) sr.SortingLayerName = "Overlay";
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (id == 1 && (curtain == null || curtain.CurrentValue < 0.9f)) return true;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (sr != null) sr.SortingLayerName = defaultLayerName;
        if (clock != null && clock.col != null && IsIntersects(clock.col))
        {
            IsDragging = false;
            clock.DropParts(this);
        }
        else base.EndDrag();
    }
}
