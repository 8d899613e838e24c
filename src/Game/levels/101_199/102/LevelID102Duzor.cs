/*
 * Runs one of the two draggable characters of level 102 from checks made in Update, which start
 * the floor break, the ride on the jet and the goal. The break has to come first, because its
 * sequence shows the water that the ride depends on. Both sequences take input away and give it
 * back at their end, while Goal sets IsGoaled, after which Update does no more than its base call.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Duzor in level 102: heavy enough to break the cracked floor when he lands on it fast (faster than
/// <see cref="BreakSpeed"/> downwards), which frees the water jet; carried by the jet into the goal area he waits
/// there for Zave.
/// </summary>
public class LevelID102Duzor : PhysicalDragUnitSimple
{
    public LevelID102Zave? zave;
    public TouchScrollController? scrollController;
    public BoxCollider2D? crackCol;
    public LevelID102Water? water;
    public SceneObject? crack;
    public SceneObject? hole;
    public SimpleAnimationController? anim;
    /// <summary>
    /// Set as the break starts, not when it ends, so the second that passes before the water shows
    /// can't start another break.
    /// </summary>
    public bool isBreakEnd;
    public bool isInvolvedWater;
    public BoxCollider2D? goalCol;
    public NoiseDead? dead;
    public bool IsGoaled { get; private set; }

    /// <summary>The downward speed a landing must exceed to break the floor.</summary>
    public const float BreakSpeed = 23f;

    public override void TouchDown(Vector3 point)
    {
        base.TouchDown(point);
        if (isDragging) scrollController?.DisableScroll(true);
    }

    /// <summary>
    /// The break, the ride and the goal all end a drag through here, which gives scrolling back.
    /// </summary>
    public override void CancelDrag()
    {
        base.CancelDrag();
        scrollController?.DisableScroll(false);
    }

    protected override void Update()
    {
        base.Update();
        if (IsGoaled) return;
        if (water != null && !water.IsActive && !isBreakEnd && crackCol != null && rb != null)
        {
            var p = Transform.Position;
            var b = crackCol.Bounds;
            // His position point, not his collider, must lie within the crack's box, and the speed
            // test is strict: -24 breaks the floor, -23 does not.
            if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y && rb.Velocity.Y < -BreakSpeed)
            {
                isBreakEnd = true;
                StartSequence(CoBreak());
                return;
            }
        }
        if (water != null && water.IsActive && !isInvolvedWater && LevelID102Character.Intersects(col, water.col))
            StartSequence(CoWaterInvolved());
        // The goal isn't tested during a ride, so passing through its area on the way up doesn't
        // count.
        if (isInvolvedWater) return;
        if (goalCol != null && LevelID102Character.Intersects(col, goalCol)) Goal();
    }

    public IEnumerator CoBreak()
    {
        CancelDrag();
        IsDisableInput = true;
        anim?.PlayAnimSimple("Break");
        crack?.SetActive(false);
        hole?.SetActive(true);
        GameController.Instance?.level?.PlaySEInList("Break");
        yield return new WaitForSeconds(1f);
        // Makes the water active, which closes the break test in Update and opens the jet test.
        water?.Show();
        anim?.PlayAnimSimple("Default");
        IsDisableInput = false;
    }

    public IEnumerator CoWaterInvolved()
    {
        CancelDrag();
        IsDisableInput = true;
        isInvolvedWater = true;
        if (rb != null) rb.Velocity = Vector2.Zero;
        SetKinematic(true);
        anim?.PlayAnimSimple("Surprise");
        GameController.Instance?.level?.PlaySEInList("Involved");
        if (water != null) yield return LevelID102Character.CoCarry(this, water);
        anim?.PlayAnimSimple("Default");
        SetKinematic(false);
        // Cleared only after the drop, so falling back onto the jet starts a new ride.
        isInvolvedWater = false;
        IsDisableInput = false;
    }

    public void Goal()
    {
        if (goalCol == null) return;
        IsGoaled = true;
        LevelID102Character.Goal(this, dead, goalCol, () => zave != null && zave.IsGoaled);
    }
}
