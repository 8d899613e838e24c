using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 337's dice battle, rigged by Lugran: as soon as a throw would land on one of Zave's cells while he has a
/// single life left, he laughs, turns the whole ring into his own triple cells, and his final attack knocks Zave down;
/// the story then moves on. Before that the battle is a fair one: his ordinary blows emptying her hearts lose it.
/// </summary>
public class LevelID337DiceBattle : DiceBattle
{
    public LevelID337Controller? controller;

    public override IEnumerator CoStep(int num)
    {
        var level = CurrentLevel;
        level?.PlaySound("SwitchOn");
        isActing = true;
        guideArrow?.SetActive(false);
        bool isFinalAttack = false;
        float stepTime = 0.2f;

        var landing = cells[(currentIndex + num) % cells.Count];
        if (landing.IsPlayer && enemy?.life is { Hp: <= 1 })
        {
            if (enemy is LevelID337Lugran lugran) yield return lugran.CoFinalAction();
            foreach (var c in cells)
                if (c is LevelID337DiceBattleCell cell) cell.ChangeToEnemyTriple();
            yield return new WaitForSeconds(1f);
            stepTime = 0.5f;
            isFinalAttack = true;
        }

        for (int i = 0; i < num; i++)
        {
            currentIndex = (currentIndex + 1) % cells.Count;
            if (marker != null) marker.Transform.LocalRotation = Quaternion.Euler(0, 0, stepAngle * currentIndex);
            level?.PlaySEInList("Step");
            yield return new WaitForSeconds(stepTime);
        }

        var here = cells[currentIndex];
        here.ShowHighlight();
        if (here.IsPlayer)
        {
            level?.PlaySEInList("pSelect");
            if (player != null) yield return player.CoAttack(1);
        }
        else if (!isFinalAttack)
        {
            level?.PlaySEInList("eSelect");
            if (enemy != null) yield return enemy.CoAttack(here.IsDouble ? 2 : 1);
        }
        else
        {
            level?.PlaySEInList("eSelect");
            if (enemy is LevelID337Lugran lugran) yield return lugran.CoFinalAttack();
            controller?.Complete();
            // The roll ends still acting: no die answers any more.
            yield break;
        }

        if (player != null && player.IsDead)
        {
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        // Every die spent and the story not reached: lost, so no throw leaves the player with nothing to do.
        if (!dices.Exists(d => !d.IsInactive))
        {
            level?.FailAndReloadLevel();
            yield break;
        }
        isActing = false;
    }
}
