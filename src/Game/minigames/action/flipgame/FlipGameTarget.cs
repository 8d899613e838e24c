using Platform;

namespace Morvane;

/// <summary>Something on the flip game's halves that heroes touch: told every physics step a hero overlaps it,
/// and when one leaves.</summary>
public class FlipGameTarget : Component
{
    public BoxCollider2D? col;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    protected override void Start() => OnStart();

    /// <summary>The target's own start step; empty in the base.</summary>
    public virtual void OnStart() { }

    public virtual void OverlapPlayer(FlipGameUnit unit) { }

    public virtual void DropPlayer(FlipGameUnit unit) { }

    protected override void OnTriggerEnter2D(Collider2D other) => Overlap(other);

    protected override void OnTriggerStay2D(Collider2D other) => Overlap(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (UnitOf(other) is { } u) DropPlayer(u);
    }

    private void Overlap(Collider2D other)
    {
        if (UnitOf(other) is { } u) OverlapPlayer(u);
    }

    public static FlipGameUnit? UnitOf(Collider2D other)
        => other.SceneObject.CompareTag("Player") ? other.SceneObject.GetComponent<FlipGameUnit>() ?? other.GetComponentInParent<FlipGameUnit>() : null;
}
