using Platform;

namespace Morvane;

/// <summary>Something with a weight that a <see cref="WeightObjectChecker"/> under it can feel.</summary>
public class WeightObject : Component
{
    public Collider2D? col;
    public bool IsWeightActive { get; set; } = true;
    public int weight;

    protected override void Awake() => col ??= GetComponent<Collider2D>();
}
