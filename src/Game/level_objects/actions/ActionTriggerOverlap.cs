using Platform;

namespace Morvane;

/// <summary>Fires when this object's box overlaps (or, with <see cref="IsOverlap"/> false, is apart from) the target's box.</summary>
public class ActionTriggerOverlap : ActionTrigger
{
    public bool IsOverlap = true;
    public Unit? targetUnit;
    public bool IsSnapPosition;
    public Vector3 snapPosition;

    public override bool Detect()
    {
        var own = GetComponent<BoxCollider2D>();
        var other = targetUnit != null ? targetUnit.GetComponent<BoxCollider2D>() : null;
        if (own == null || other == null || !own.Enabled || !other.Enabled) return false;
        bool overlap = own.Bounds.Intersects(other.Bounds);
        if (overlap != IsOverlap) return false;
        if (IsSnapPosition) Transform.LocalPosition = snapPosition;
        GameController.Instance?.PlayVibration(vibrationMode);
        return true;
    }
}
