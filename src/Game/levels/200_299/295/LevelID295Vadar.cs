/*
 * Has two states, walking and carrying Zizo, and CarryZizo is the only step between them; nothing
 * sets him back on foot. UpdateDrag takes that step when he is dragged over Zizo, and Zizo's
 * EndDrag takes it from the other side. On release, EndDrag leaves the drop to the base class or,
 * over the Flymen, starts the strike sequence for the current state.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Vadar on the field of level 295: walking, he goes back after every drop; dragged over Zizo (or given
/// Zizo on his back) he takes off carrying him and stays where he is let go. Dropped on the Flymen he is struck
/// back, on foot home again, in flight back to where he took off.</summary>
public class LevelID295Vadar : DragAndDropOrderUnit
{
    public LevelID295Controller? controller;
    public CharacterBase? chara;
    public SceneObject? zizoOnBack;
    public bool IsCarryZizo { get; private set; }
    /// <summary>
    /// Saved once in Start and not at take-off, so a flying Vadar who is struck returns to his
    /// place at the start of the level.
    /// </summary>
    public Vector3 startPos;
    public BoxCollider2D? dropArea;
    public Transform? hitPoint;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        var zizo = controller?.zizo;
        if (!IsCarryZizo && zizo != null && zizo.SceneObject.ActiveInHierarchy && col != null)
        {
            var b = col.Bounds;
            var z = zizo.Transform.Position;
            // Zizo's feet must lie within the box, edges included; touching boxes are not enough.
            // With Zizo at x -2.5 and a box 1.1 wide, Vadar must be between -3.05 and -1.95.
            if (z.X >= b.Min.X && z.X <= b.Max.X && z.Y >= b.Min.Y && z.Y <= b.Max.Y) CarryZizo();
        }
        return false;
    }

    public override void EndDrag()
    {
        var rect = controller?.enemyRect;
        if (rect == null || !IsIntersects(rect))
        {
            base.EndDrag();
            return;
        }
        // The base drop is skipped on this path, so the flag is cleared here and the sequence
        // moves him home itself.
        IsDragging = false;
        StartSequence(IsCarryZizo ? CoAttackWhenFlying() : CoAttack());
    }

    public void CarryZizo()
    {
        if (IsCarryZizo) return;
        chara?.PlayAnimSimple("Flying");
        chara?.ShowShadow(false);
        chara?.ShowSweat(false);
        level?.PlaySEInList("Wing");
        IsCarryZizo = true;
        zizoOnBack?.SetActive(true);
        controller?.zizo?.SetOnVadar();
        // Changed during the drag when he picks Zizo up himself, so the base EndDrag that follows
        // already sees the new value.
        IsBackToPosition = false;
        PlaySound("Solved");
    }

    public IEnumerator CoAttack()
    {
        var c = controller;
        level?.SetInputState(false);
        if (c?.attackPos != null) Transform.Position = c.attackPos.Position;
        GameController.Instance?.SortSprites(SceneObject, 0);
        PlaySound("Switch2");
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.25f);
        yield return null;
        if (c != null) foreach (var e in c.enemies) e?.Attack();
        level?.PlaySEInList("Dodge");
        yield return new WaitForSeconds(0.5f);
        c?.ShowHit();
        level?.PlaySound("Hit2", Vibration.Mode.Nope);
        chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1f);
        BackToDefaultPosition();
        chara?.PlayDefault();
        chara?.ShowSweat(1f);
        level?.SetInputState(true);
    }

    /// <summary>
    /// Skips the wind-up of CoAttack, so input is locked for 1.5 s instead of about 1.75 s. It sets
    /// the position directly and ends in "Flying", with Zizo still on his back.
    /// </summary>
    public IEnumerator CoAttackWhenFlying()
    {
        var c = controller;
        level?.SetInputState(false);
        if (c?.attackPos != null) Transform.Position = c.attackPos.Position;
        GameController.Instance?.SortSprites(SceneObject, 0);
        PlaySound("Switch2");
        if (c != null) foreach (var e in c.enemies) e?.Attack();
        yield return new WaitForSeconds(0.5f);
        c?.ShowHit();
        level?.PlaySound("Hit2", Vibration.Mode.Nope);
        chara?.PlayAnimSimple("FlyingDead");
        yield return new WaitForSeconds(1f);
        Transform.Position = startPos;
        chara?.PlayAnimSimple("Flying");
        level?.SetInputState(true);
    }

    public void Dead()
    {
        chara?.PlayAnimSimple(IsCarryZizo ? "FlyingDead" : "Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
