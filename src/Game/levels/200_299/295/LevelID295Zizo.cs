/*
 * Sorts out a release in a fixed order: the Flymen's area first, then Vadar's drop area, then the
 * base class's drop. Mounting goes through Vadar, whose CarryZizo calls SetOnVadar back here and
 * so switches this object off. From then on IsOnVadar keeps the controller from testing him
 * against the gas.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo on the field of level 295: dropped on the Flymen he attacks in vain; dropped on Vadar's back he
/// mounts him; anywhere else he walks back.</summary>
public class LevelID295Zizo : DragAndDropOrderUnit
{
    public LevelID295Controller? controller;
    public Zizo? zizo;
    public Transform? hitPoint;

    public bool IsOnVadar { get; private set; }

    public override void EndDrag()
    {
        var c = controller;
        if (c?.enemyRect != null && IsIntersects(c.enemyRect))
        {
            IsDragging = false;
            StartSequence(CoAttack());
            return;
        }
        var vadar = c?.vadar;
        if (!IsOnVadar && vadar?.dropArea != null)
        {
            var b = vadar.dropArea.Bounds;
            var p = Transform.Position;
            // The area's own Z is used, so only x and y decide.
            if (b.Contains(new Vector3(p.X, p.Y, b.Center.Z))) vadar.CarryZizo();
        }
        // CarryZizo may just have switched this object off; then the base drop is skipped and only
        // the drag flag is cleared.
        if (SceneObject.ActiveSelf) base.EndDrag();
        else IsDragging = false;
    }

    /// <summary>
    /// Input stays locked until he is home, about 1.75 s: 0.25 s of wind-up, 0.5 s until the hit
    /// and 1 s of "Damage".
    /// </summary>
    public IEnumerator CoAttack()
    {
        var c = controller;
        level?.SetInputState(false);
        if (c?.attackPos != null) Transform.Position = c.attackPos.Position;
        GameController.Instance?.SortSprites(SceneObject, 0);
        PlaySound("Switch2");
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.25f);
        zizo?.PlayAnimSimple("Attack");
        yield return null;
        if (c != null) foreach (var e in c.enemies) e?.Attack();
        level?.PlaySEInList("Dodge");
        yield return new WaitForSeconds(0.5f);
        c?.ShowHit();
        level?.PlaySound("Hit2", Vibration.Mode.Nope);
        zizo?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1f);
        BackToDefaultPosition();
        zizo?.PlayDefault();
        zizo?.ShowSweat(1f);
        level?.SetInputState(true);
    }

    public void SetOnVadar()
    {
        IsOnVadar = true;
        SceneObject.SetActive(false);
    }

    public void Dead()
    {
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(1f, 0f, false);
    }
}
