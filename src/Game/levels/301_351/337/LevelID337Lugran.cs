/*
 * Plays Lugran's side of the battle as timed sequences that LevelID337DiceBattle.CoStep waits on.
 * CoAttack is the ordinary turn and takes hearts from the opponent blow by blow. The rigged throw
 * uses CoFinalAction before the marker moves and CoFinalAttack after it lands; the controller's
 * ending starts only when the latter has run out.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Lugran in the dice battle: a blow per hit on his own cells, and the rigged ending once Zave would strike
/// his last life.</summary>
public class LevelID337Lugran : DiceBattleCharacter
{
    public SceneObject? attackEffect;

    private static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>
    /// Null when the opponent is not a LevelID337Zave; her special reactions are then skipped.
    /// </summary>
    private LevelID337Zave? Zave => opponent as LevelID337Zave;

    /// <summary>Here <paramref name="damage"/> is the number of blows.</summary>
    public override IEnumerator CoAttack(int damage)
    {
        var level = CurrentLevel;
        yield return new WaitForSeconds(0.25f);
        // Each blow takes 0.7 seconds and one heart, so a double costs her two.
        for (int i = 0; i < damage; i++)
        {
            chara?.PlayAnimSimple("Attack");
            ShowEffect();
            level?.PlaySEInList("LugranAttack");
            yield return new WaitForSeconds(0.2f);
            opponent?.Damage(1);
            yield return new WaitForSeconds(0.5f);
            chara?.PlayDefault();
        }
        // Her fall waits for the last blow.
        if (opponent is { IsDead: true }) Zave?.Dead();
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator CoFinalAction()
    {
        var level = CurrentLevel;
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Laugh");
        level?.PlaySEInList("Laugh");
        yield return new WaitForSeconds(1f);
        chara?.PlayAnimSimple("MadAttack");
        Zave?.Upset();
        level?.PlaySEInList("FinalAction");
        yield return new WaitForSeconds(1f);
        level?.PlaySEInList("FinalAction2");
        // Left playing on return, to hold while the cells change and the marker walks.
        chara?.PlayAnimSimple("MadIdle");
    }

    public IEnumerator CoFinalAttack()
    {
        var level = CurrentLevel;
        yield return new WaitForSeconds(0.25f);
        chara?.PlayAnimSimple("MadAttack");
        yield return new WaitForSeconds(0.2f);
        ShowEffect();
        level?.PlaySEInList("LugranFinalAttack");
        yield return new WaitForSeconds(0.2f);
        // Down takes a heart by itself, so no Damage call is made here. CoStep then leaves without
        // testing IsDead, so this blow cannot lose the level.
        Zave?.Down();
        yield return new WaitForSeconds(1f);
        chara?.PlayDefault();
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Exit");
        level?.PlaySEInList("LookZave");
        yield return new WaitForSeconds(4f);
    }

    private void ShowEffect()
    {
        if (attackEffect != null) GameController.Instance?.ShowParticle(attackEffect);
    }
}
