/*
 * Carries out what others decide: the strike sequences of Zizo and Vadar call Attack on the
 * controller's whole list, and the controller calls Dead after the burst. Clips play on the figure
 * through chara, while a strike also moves this object itself.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A Flyman hovering over the field: attacked, he dodges to his attack pose and strikes back, then returns
/// to his place; the gas kills him.</summary>
public class LevelID295Flyman : Component
{
    public Transform? myAttackPos;
    public Vector3 defaultPos;
    public int SortOrder;
    public CharacterBase? chara;

    protected override void Start()
    {
        defaultPos = Transform.Position;
        GameController.Instance?.SortSprites(SceneObject, SortOrder);
    }

    public void Attack() => StartSequence(CoAttack());

    public void Attack2() => StartSequence(CoAttack2());

    public IEnumerator CoAttack() => CoStrike(0.25f);

    public IEnumerator CoAttack2() => CoStrike(0.75f);

    /// <summary>
    /// After Attack the dive is lowest at 0.45 s, just before the attacker shows the hit at 0.5 s.
    /// The Flyman is home after 1 s, before input returns at 1.5 s.
    /// </summary>
    private IEnumerator CoStrike(float firstWait)
    {
        if (myAttackPos != null)
        {
            Transform.Position = myAttackPos.Position;
            Transform.LocalRotation = myAttackPos.LocalRotation;
        }
        chara?.PlayAnimSimple("Dodge");
        yield return new WaitForSeconds(firstWait);
        chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.75f);
        chara?.PlayAnimSimple("Default");
        Transform.Position = defaultPos;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void Dead()
    {
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
