using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zave in level 279: her spell takes one life, whatever the battle asks. Hurt, she loses the life at once
/// and settles back through <see cref="SetDefault"/> when the hurt ends.</summary>
public class LevelID279Zave : DiceBattleCharacter
{
    public SceneObject? effect;
    public SceneObject? effectOnStick;

    private static Level? CurrentLevel => GameController.Instance?.level;

    private ZaveCore? Core => chara as ZaveCore;

    public override IEnumerator CoAttack(int damage)
    {
        var level = CurrentLevel;
        level?.PlaySEInList("StartMagic");
        chara?.PlayAnimSimple("Magic");
        effectOnStick?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        if (effect != null) GameController.Instance?.ShowParticle(effect);
        level?.PlaySEInList("Magic");
        opponent?.Damage(1);
        yield return new WaitForSeconds(0.5f);
        effectOnStick?.SetActive(false);
        SetDefault();
        yield return null;
    }

    public override void Damage(int damage)
    {
        if (IsDead) return;
        if (chara?.anim != null) chara.anim.PlayAnim("Damage", SetDefault, false);
        else SetDefault();
        life?.Damage(damage);
    }

    public void SetDefault()
    {
        if (IsDead)
        {
            chara?.PlayAnimSimple("Dead");
            Core?.RemoveFace();
        }
        else
        {
            chara?.PlayAnimSimple("Default");
            Core?.ShowFace(0);
        }
    }
}
