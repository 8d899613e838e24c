using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 99's Zizo: dragged onto the live ghost he swings his sword, the ghost slips aside and strikes him back,
/// and he is sent back to where the drag began. Dropped anywhere else he just goes back. He ends the level once the
/// ghost and the yeti are both dead.
/// </summary>
public class LevelID99Zizo : DragAndDropUnit
{
    public LevelID99Ghost? ghost;
    public LevelID99Yeti? yeti;

    /// <summary>Zizo's sweat mark; his character shows its own.</summary>
    public SceneObject? sweat;

    /// <summary>Where Zizo stands to strike, in front of the ghost.</summary>
    public SceneObject? attackPos;

    public HitEffect? effect;
    public Zizo? zizo;

    private bool isAttacking, isCompleting;

    public override void EndDrag()
    {
        IsDragging = false;
        if (ghost != null && !ghost.IsDead && !isAttacking && IsIntersects(ghost.col))
        {
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoAttack()
    {
        isAttacking = true;
        // The exchange plays out on its own; nothing else is dragged meanwhile.
        level?.SetInputState(false);
        var home = defaultPos;
        var at = attackPos != null ? attackPos.Transform.Position : Transform.Position;
        Transform.Position = at;
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.2f);

        zizo?.PlayAnimSimple("Attack");
        var gc = GameController.Instance;
        if (gc != null) StartSequence(gc.CoMoveAction(Transform, at, at + new Vector3(0, 3f, 0), 0.25f, false));
        else Transform.Position = at + new Vector3(0, 3f, 0);
        ghost?.anim?.PlayAnimEndToDefault("Attack");
        level?.PlaySEInList("Dodge");
        yield return new WaitForSeconds(0.7f);

        Transform.Position = at;
        zizo?.PlayAnimSimple("Damage");
        level?.PlaySEInList("Attack");
        if (effect != null)
        {
            var copy = Instantiate(effect.SceneObject, effect.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(effect.Transform.Position, 1f, 0f, 1);
        }
        yield return new WaitForSeconds(1f);

        Transform.LocalPosition = home;
        zizo?.PlayDefault();
        zizo?.ShowSweat(true);
        isAttacking = false;
        if (!isCompleting) level?.SetInputState(true);
    }

    /// <summary>Both foes dead: input off, and the level won a second later. Once only.</summary>
    public void CheckComplete()
    {
        if (isCompleting || ghost == null || yeti == null || !ghost.IsDead || !yeti.IsDead) return;
        isCompleting = true;
        var lv = level ?? GameController.Instance?.level;
        lv?.SetInputState(false);
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(() => lv?.Complete(), 1f);
        else lv?.Complete();
    }
}
