/*
 * Runs the other draggable character of level 102, whose Update checks first for the jet and then
 * for the goal. A ride can begin only once the water is active, and it holds back the goal test
 * until it is over. Goal sets IsGoaled, which ends these checks and is what Duzor's own win test
 * reads.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zave in level 102: too light to break the floor, she is carried up by the water jet like Duzor and
/// waits for him in the goal area.</summary>
public class LevelID102Zave : PhysicalDragUnitSimple
{
    public LevelID102Duzor? duzor;
    public TouchScrollController? scrollController;
    public LevelID102Water? water;
    public bool isInvolvedWater;
    public BoxCollider2D? goalCol;
    public bool IsGoaled { get; private set; }
    public CharacterBase? chara;

    public override void TouchDown(Vector3 point)
    {
        base.TouchDown(point);
        if (isDragging) scrollController?.DisableScroll(true);
    }

    public override void CancelDrag()
    {
        base.CancelDrag();
        scrollController?.DisableScroll(false);
    }

    protected override void Update()
    {
        base.Update();
        if (IsGoaled) return;
        if (water != null && water.IsActive && !isInvolvedWater && LevelID102Character.Intersects(col, water.col))
            StartSequence(CoWaterInvolved());
        if (isInvolvedWater) return;
        if (goalCol != null && LevelID102Character.Intersects(col, goalCol)) Goal();
    }

    public IEnumerator CoWaterInvolved()
    {
        CancelDrag();
        IsDisableInput = true;
        // Keeps Update from starting a second ride while her collider still overlaps the jet's.
        isInvolvedWater = true;
        if (rb != null) rb.Velocity = Vector2.Zero;
        SetKinematic(true);
        chara?.PlayAnimSimple("Fall");
        GameController.Instance?.level?.PlaySEInList("Involved");
        // Waits for the whole lift, whose time depends on the distance: 10 units at 20 per second
        // take half a second.
        if (water != null) yield return LevelID102Character.CoCarry(this, water);
        chara?.PlayDefault();
        SetKinematic(false);
        isInvolvedWater = false;
        IsDisableInput = false;
    }

    public void Goal()
    {
        if (goalCol == null) return;
        IsGoaled = true;
        // The other's flag is read a second later, not now: if Duzor arrives at 0 s and she at 5
        // s, his check at 1 s fails and hers at 6 s wins.
        LevelID102Character.Goal(this, chara?.dead, goalCol, () => duzor != null && duzor.IsGoaled);
    }
}
