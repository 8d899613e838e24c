/*
 * Handles one soldier's life as a small state machine held in type, with SetDefault choosing the
 * animation that fits it. Dragging suspends what he was doing, and EndDrag picks one of three
 * outcomes: a post at the monster, a rescue at the tentacle, or a return to where he was. Rescuer
 * and captive both end up as Joy and must still be dragged to the monster, since the controller
 * counts only soldiers of type Attack.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A soldier of level 122. Dragged onto the monster he takes his post and attacks; dropped on the lone tentacle he
/// cuts loose the soldier it holds; dropped anywhere else he goes back to where the drag began.
/// </summary>
public class LevelID122Soldier : DragAndDropUnit
{
    public enum Type { Attack = 0, Run = 1, Coward = 2, Captured = 3, AttackSolo = 4, Idle = 5, Joy = 6 }

    public Type type;
    public SpriteOrderByYPosition? yPosition;
    public CharacterBase? chara;
    public Transform? attackPos;
    public PatrolCharacter? patrolCharacter;
    public LevelID122Controller? controller;

    protected override void Start()
    {
        base.Start();
        SetDefault();
    }

    public void SetDefault()
    {
        switch (type)
        {
            case Type.Attack:
            case Type.AttackSolo:
                chara?.PlayAnimSimple("Attack");
                break;
            case Type.Run:
                chara?.PlayAnimSimple("Run");
                break;
            case Type.Joy:
                chara?.PlayAnimSimple("Joy");
                break;
            case Type.Captured:
            case Type.Idle:
                chara?.PlayAnimSimple("Idle");
                break;
            case Type.Coward:
                chara?.PlayAnimSimple("Coward");
                // Limits his sprites to the embrasure's mask. A coward dropped nowhere useful
                // passes here again and is hidden once more.
                GameController.Instance?.SetMaskInteraction(SceneObject, SpriteMaskInteraction.VisibleInsideMask);
                break;
        }
        yPosition?.UpdateOrder();
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (type == Type.Coward) GameController.Instance?.SetMaskInteraction(SceneObject, SpriteMaskInteraction.None);
        // The patrol must stop before the drag begins, or it would go on moving him against the
        // player's finger.
        if (type == Type.Run && patrolCharacter != null) patrolCharacter.IsPausing = true;
        base.StartDrag(point, offset);
        GameController.Instance?.SortSprites(SceneObject, 100);
        chara?.PlayAnimSimple("Surprise");
        PlaySound("Select2");
    }

    public override void EndDrag()
    {
        // Cleared by hand because the monster and tentacle branches return without reaching
        // base.EndDrag, which would send him back.
        IsDragging = false;
        var monster = controller?.vurarazev;
        if (monster?.col != null && IsIntersects(monster.col))
        {
            if (type != Type.Attack) PlaySound("Solved");
            // The move comes before SetAttack, which works out his facing from where he stands.
            // SetAttack in turn comes before CheckComplete, which reads the type it sets.
            if (attackPos != null) Transform.Position = attackPos.Position;
            SetAttack();
            if (controller != null && controller.CheckComplete()) controller.Complete();
            return;
        }
        var tentacle = controller?.soloTentacle;
        // The monster needs only an overlap of colliders, but here the soldier's own position, at
        // his feet, must lie inside the box. A dead tentacle is ignored.
        if (tentacle != null && !tentacle.IsDead && tentacle.col != null && Contains(tentacle.col, Transform.Position))
        {
            StartSequence(CoHelp());
            return;
        }
        base.EndDrag();
        if (type == Type.Run && patrolCharacter != null) patrolCharacter.IsPausing = false;
        SetDefault();
    }

    /// <summary>
    /// Edges count as inside, and depth is ignored.
    /// </summary>
    private static bool Contains(BoxCollider2D c, Vector3 p)
    {
        var b = c.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    public void SetAttack()
    {
        type = Type.Attack;
        // A post taken ends any patrol for good.
        if (patrolCharacter != null) patrolCharacter.IsPausing = true;
        var monster = controller?.vurarazev;
        // A soldier right of the monster is turned to face left. The guard's post at x 1.9 is
        // beyond the monster's 0.6, so he turns; the coward's at -0.7 is not. An equal x, as at
        // the fighter's post, leaves him unturned.
        bool right = monster != null && Transform.Position.X > monster.Transform.Position.X;
        Transform.LocalRotation = right ? Quaternion.Euler(0, 180f, 0) : Quaternion.Identity;
        chara?.ShowSweat(false);
        SetDefault();
    }

    public void SetIdle(bool isJoy)
    {
        IsInactive = false;
        type = isJoy ? Type.Joy : Type.Idle;
        interaction = Interaction.Drag;
        chara?.ShowSweat(false);
        SetDefault();
    }

    public override bool Detect()
    {
        if (type == Type.AttackSolo) level?.PlaySound("Denied", Vibration.Mode.Nope);
        return base.Detect();
    }

    /// <summary>
    /// Relies on EndDrag having checked the controller and tentacle for null. IsDead is set before
    /// the first wait so that no second soldier can start the same rescue, and both men stay
    /// inactive until SetIdle releases them. A rescuing runner does not resume his patrol, because
    /// his type is no longer Run.
    /// </summary>
    public IEnumerator CoHelp()
    {
        var tentacle = controller!.soloTentacle!;
        PlaySound("Select2");
        tentacle.IsDead = true;
        IsInactive = true;
        if (tentacle.soldier != null) tentacle.soldier.IsInactive = true;
        if (tentacle.attackPoint != null) Transform.Position = tentacle.attackPoint.Position;
        Transform.LocalRotation = Quaternion.Identity;
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("Dead", Vibration.Mode.Nope);
        tentacle.Dead();
        yield return new WaitForSeconds(1f);
        SetIdle(true);
        tentacle.soldier?.SetIdle(true);
        PlaySound("Solved");
    }

    /// <summary>Carried off into the sky, turning as he goes.</summary>
    public void HangUp(float rot) => StartSequence(CoHangUp(rot));

    /// <summary>
    /// Over one second he rises 15 units while turning to rot degrees, then is switched off.
    /// Without a GameController he is switched off at once.
    /// </summary>
    public IEnumerator CoHangUp(float rot)
    {
        chara?.PlayAnimSimple("Captured");
        var from = Transform.Position;
        var to = from + new Vector3(0, 15f, 0);
        var r0 = Quaternion.Identity;
        var r1 = Quaternion.Euler(0, 0, rot);
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(1f, t =>
            {
                float k = Math.Clamp(t, 0f, 1f);
                Transform.Position = Vector3.Lerp(from, to, k);
                Transform.Rotation = Quaternion.Lerp(r0, r1, k);
            });
        SceneObject.SetActive(false);
    }
}
