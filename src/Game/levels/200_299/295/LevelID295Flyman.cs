using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A Flyman, the hovering enemy: attacked, it dodges to its attack pose and strikes back, then floats home.</summary>
public class LevelID295Flyman : Component
{
    /// <summary>Where (and turned how) it dodges to and strikes from; without one it stays where it hovers.</summary>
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

    /// <summary>The same dodge and strike, but a little later.</summary>
    public IEnumerator CoAttack2() => CoStrike(0.75f);

    private IEnumerator CoStrike(float dodge)
    {
        if (myAttackPos != null)
        {
            Transform.Position = myAttackPos.Position;
            Transform.LocalRotation = myAttackPos.LocalRotation;
        }
        chara?.PlayAnimSimple("Dodge");
        yield return new WaitForSeconds(dodge);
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
