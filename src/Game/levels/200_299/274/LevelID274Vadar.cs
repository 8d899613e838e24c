/*
 * Runs Vadar's flight as a drag: StartDrag puts him in the flying pose, then each UpdateDrag
 * checks for contact with Zizo before testing the height. Zizo's own drop also ends in CarryZizo,
 * so isZizoOn is shared by both routes.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 274's Vadar: dragged, he takes off, and picks Zizo up when he flies into him; flown up into the gas
/// at <see cref="DeadY"/> he dies and the level starts over.</summary>
public class LevelID274Vadar : DragAndDropUnit
{
    public CharacterBase? chara;
    public LevelID274Zizo? zizo;
    public SceneObject? zizoOnBack;
    public bool isZizoOn;
    public float DeadY;
    public bool isFlying;

    public bool IsDead { get; private set; }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        SetFlying();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        // Refusing the drag once dead keeps Dead from running again while he is still above the
        // line.
        if (IsDead) return false;
        bool result = base.UpdateDrag(point, offset);
        if (!isZizoOn && zizo != null && zizo.SceneObject.ActiveInHierarchy && IsIntersects(zizo.GetComponent<BoxCollider2D>())) CarryZizo();
        // With DeadY at 1.0 and the ground at -3.4, he can rise just under 4.4 units.
        if (Transform.Position.Y >= DeadY) Dead();
        return result;
    }

    public override void EndDrag()
    {
        base.EndDrag();
    }

    private void Dead()
    {
        IsDead = true;
        var lv = level;
        lv?.SetInputState(false);
        chara?.anim?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        lv?.PlaySEInList("Dead");
        lv?.FailAndReloadLevel(1f);
    }

    public void SetFlying()
    {
        // EndDrag leaves isFlying set, so a second drag does not replay the wing sound.
        if (isFlying) return;
        chara?.PlayAnimSimple("Flying");
        chara?.ShowShadow(false);
        chara?.ShowSweat(false);
        level?.PlaySEInList("Wing");
        isFlying = true;
    }

    public void CarryZizo()
    {
        if (isZizoOn) return;
        // Zizo may be dropped on a Vadar who was never dragged, so he takes off here.
        SetFlying();
        zizo?.Hide();
        zizoOnBack?.SetActive(true);
        isZizoOn = true;
        level?.PlaySound("Solved", Vibration.Mode.Nope);
    }

    public void Complete()
    {
        chara?.PlayDefault();
        chara?.ShowShadow(true);
        chara?.ShowSweat(false);
        zizoOnBack?.SetActive(false);
        isFlying = false;
    }
}
