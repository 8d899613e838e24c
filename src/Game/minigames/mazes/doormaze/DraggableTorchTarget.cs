using Platform;

namespace Morvane;

/// <summary>What a carried torch's flame end reports to while they touch; it reacts only where a scene
/// component derived from it says how.</summary>
public class DraggableTorchTarget : Component
{
    public BoxCollider2D? col;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    public virtual void OnFire(DraggableTorch torch) { }
}
