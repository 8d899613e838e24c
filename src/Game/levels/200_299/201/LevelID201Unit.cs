/*
 * Drives both Zizo and the bone turtle, told apart by IsPlayer. Shakes arrive through OnShake from
 * LevelID201Controller and drops through TouchUp, and each picks a coroutine to run. IsFlip,
 * switched only in CoFlip, decides whether a drop wins or is blocked. IsActing marks a unit as
 * busy; Zizo's attack sets it on the turtle, so no flip can begin under a blow.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo or the bone turtle of level 201. A shake makes Zizo hop and topples the turtle (or rights it). Zizo let
/// go on the upright turtle strikes its shell and comes back; on the turtle lying on its back he wins.
/// </summary>
public class LevelID201Unit : MultiTouchDraggingUnit
{
    public LevelID201Controller? controller;
    public CharacterBase? chara;
    public bool IsPlayer;
    public bool IsFalling { get; private set; }
    public bool IsFlip { get; private set; }
    /// <summary>
    /// Settable from outside the instance because CoAttack and CoWin run on Zizo but write the
    /// turtle's flag.
    /// </summary>
    public bool IsActing { get; internal set; }
    public bool IsUpsideDown { get; private set; }

    protected override void Start()
    {
        base.Start();
        if (IsPlayer) GameController.Instance?.SortSprites(SceneObject, 10);
    }

    /// <summary>A shake read by the controller this frame.</summary>
    public void OnShake()
    {
        if (IsActing) return;
        StartSequence(IsPlayer ? CoJump() : CoFlip());
    }

    public override void TouchUp(int fingerId, Vector3 point)
    {
        // Another finger lifting must not end this unit's drag.
        if (fingerId != currentFingerId) return;
        base.TouchUp(fingerId, point);
        var turtle = controller?.boneTurtle;
        // The turtle is ruled out as its own target, and while it is rolling or being struck a
        // drop counts as a miss and sends Zizo back.
        if (turtle != null && turtle != this && IsIntersects(turtle.col) && !turtle.IsActing)
        {
            StartSequence(turtle.IsFlip ? CoWin() : CoAttack());
            return;
        }
        PlaySound("Reset");
        BackToDefaultPosition();
    }

    public IEnumerator CoJump()
    {
        IsActing = true;
        chara?.anim?.PlayAnimSimple("Jump");
        yield return new WaitForSeconds(0.5f);
        chara?.PlayDefault();
        IsActing = false;
    }

    public IEnumerator CoFlip()
    {
        IsActing = true;
        bool wasFlip = IsFlip;
        // Switched before the roll is seen to finish; IsActing keeps TouchUp from acting on the
        // new value until the 0.5 seconds are over.
        IsFlip = !IsFlip;
        var lv = GameController.Instance?.level;
        if (wasFlip)
        {
            chara?.ShowSweat(false);
            chara?.PlayAnimSimple("FlipBack");
            lv?.PlaySound("Switch3");
        }
        else
        {
            chara?.PlayAnimSimple("Flip");
            lv?.PlaySound("Stupid3");
        }
        yield return new WaitForSeconds(0.5f);
        // Tests the new state: a toppled turtle goes on to paddle its legs, a righted one stays in
        // the upright pose that "FlipBack" ends in.
        if (IsFlip)
        {
            chara?.ShowSweat(true);
            chara?.PlayAnimSimple("FlipIdle");
        }
        IsActing = false;
    }

    public IEnumerator CoAttack()
    {
        var turtle = controller!.boneTurtle!;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        // Keeps shakes off the turtle for the whole second of the attack (0.3 + 0.7). It has to be
        // cleared at the end, or the turtle could neither be flipped nor struck again.
        turtle.IsActing = true;
        StandBy(turtle);
        chara?.PlayAnimSimple("AttackIdle");
        chara?.ShowSweat(false);
        lv?.PlaySEInList("AttackStart");
        yield return new WaitForSeconds(0.3f);
        turtle.chara?.PlayAnimSimple("Guard");
        chara?.PlayAnimSimple("Attack");
        lv?.PlaySEInList("Guard");
        if (controller.guardEffect != null) GameController.Instance?.ShowParticle(controller.guardEffect, controller.guardEffect.Transform.Position);
        yield return new WaitForSeconds(0.7f);
        chara?.PlayDefault();
        turtle.chara?.PlayDefault();
        BackToDefaultPosition();
        chara?.ShowSweat(1f);
        lv?.SetInputState(true);
        turtle.IsActing = false;
    }

    public IEnumerator CoWin()
    {
        var turtle = controller!.boneTurtle!;
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        // Neither this flag nor the input lock is undone here, since the sequence ends by
        // completing the level.
        turtle.IsActing = true;
        turtle.chara?.ShowSweat(false);
        StandBy(turtle);
        chara?.PlayAnimSimple("AttackIdle");
        chara?.ShowSweat(false);
        lv?.PlaySEInList("AttackStart");
        yield return new WaitForSeconds(0.3f);
        chara?.PlayAnimSimple("Attack");
        lv?.PlaySEInList("Sword");
        turtle.chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Win");
        lv?.Complete();
    }

    /// <summary>Zizo takes his stand on the turtle's right, sword ready.</summary>
    private void StandBy(LevelID201Unit turtle)
    {
        var p = turtle.Transform.Position;
        // With the turtle at x = -1.5 this puts Zizo at x = 1, on the same floor line; his own Z
        // is kept.
        Transform.Position = new Vector3(p.X + 2.5f, p.Y, Transform.Position.Z);
    }
}
