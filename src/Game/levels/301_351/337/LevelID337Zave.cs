using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave in the dice battle: each of her cells lets her cast one point of fire at Lugran.</summary>
public class LevelID337Zave : DiceBattleCharacter
{
    public SceneObject? attackEffect;
    public SceneObject? fireOnStick;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public override IEnumerator CoAttack(int damage)
    {
        var level = CurrentLevel;
        yield return new WaitForSeconds(0.25f);
        chara?.PlayAnimSimple("Attack");
        fireOnStick?.SetActive(true);
        if (attackEffect != null) GameController.Instance?.ShowParticle(attackEffect);
        level?.PlaySEInList("ZaveAttack");
        yield return new WaitForSeconds(0.2f);
        opponent?.Damage(1);
        yield return new WaitForSeconds(1f);
        fireOnStick?.SetActive(false);
        chara?.PlayDefault();
    }

    /// <summary>Taken aback by Lugran's rigging.</summary>
    public void Upset()
    {
        Play("Upset");
        chara?.ShowSweat(true);
    }

    /// <summary>Knocked down by the final attack.</summary>
    public void Down()
    {
        Play("Down");
        chara?.ShowSweat(false);
        fireOnStick?.SetActive(false);
        life?.Damage(1);
    }

    public void Dead()
    {
        Play("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        fireOnStick?.SetActive(false);
        CurrentLevel?.PlaySEInList("Dead");
    }

    /// <summary>Plays a pose that stays: it replaces the hurt's way back to standing.</summary>
    private void Play(string key)
    {
        if (chara?.anim != null) chara.anim.PlayAnim(key, null, false);
        else chara?.PlayAnimSimple(key);
    }
}
