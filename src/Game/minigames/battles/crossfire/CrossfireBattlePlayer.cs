using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A hero of the crossfire battle. An attack winds up, then holds its hit window open for a moment: an enemy within
/// reach then is struck (a kind the hero can beat falls, any other guards). An enemy that gets closer kills him.
/// </summary>
public class CrossfireBattlePlayer : Component
{
    public CharacterBase? chara;
    public bool IsAttacking;
    public float attackIdleTime;
    public float attackTime;
    public float attackDistance;
    public float deadDistance;
    public CrossfireBattleController? controller;
    public List<int> defeatableEnemyIds = new();
    public SceneObject? body;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public void Attack()
    {
        if (controller != null && (controller.IsLose || controller.IsComplete || controller.IsSwitching)) return;
        if (IsAttacking || attacking) return;
        StartSequence(CoRun());
    }

    // The whole swing, wind-up included: a second press during it starts nothing.
    private bool attacking;

    /// <summary>True from the press until the swing has ended.</summary>
    public bool IsSwinging => attacking;

    private IEnumerator CoRun()
    {
        attacking = true;
        yield return CoAttack();
        attacking = false;
    }

    public virtual IEnumerator CoAttack()
    {
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(attackIdleTime);
        IsAttacking = true;
        yield return new WaitForSeconds(attackTime);
        chara?.PlayAnimSimple("Default");
        IsAttacking = false;
    }

    public virtual void ExecAttack(CrossfireBattleEnemy enemy) { }

    public void Dead()
    {
        StopAllSequences();
        attacking = false;
        IsAttacking = false;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
