using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A gem on one half of the world, taken by a hero on the same half; it counts towards its gate.</summary>
public class FlipGameGem : Component
{
    public FlipGameGemTarget? gemTarget;
    public BoxCollider2D? col;
    public bool IsGet { get; private set; }
    public bool IsActive = true;
    public bool IsFlip;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    public void Init(FlipGameGemTarget gemTarget) => this.gemTarget = gemTarget;

    protected override void OnTriggerEnter2D(Collider2D other) => Overlap(other);

    protected override void OnTriggerStay2D(Collider2D other) => Overlap(other);

    private void Overlap(Collider2D other)
    {
        var unit = FlipGameTarget.UnitOf(other);
        if (unit != null) Take(unit);
    }

    /// <summary>Taken by <paramref name="unit"/> when collectable and the hero is on the gem's half.</summary>
    public bool Take(FlipGameUnit unit)
    {
        if (!IsActive || IsGet || unit.IsFlip != IsFlip || unit.IsFinished) return false;
        unit.GetComponent<PhysicalDragUnit>()?.ForceReleaseDrag();
        GameController.Instance?.SoundAndVibration("PickItem", Vibration.Mode.Pop);
        IsGet = true;
        gemTarget?.GetGem(this, unit);
        SceneObject.SetActive(false);
        return true;
    }
}
