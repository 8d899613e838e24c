using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 279's dice battle: Crow and Zave against the Lugran. A player cell lets the fighter it belongs to strike
/// (Crow's cells do nothing once Crow has fallen); an enemy cell lets the Lugran strike, Crow while he stands and
/// Zave after him. Both fallen, the level is lost. The Lugran's last life gone, he falls and the level is won; every
/// die spent with him still standing, the battle is lost too, so no throw leaves the player with nothing to do.
/// </summary>
public class LevelID279DiceBattle : DiceBattle
{
    public LevelID279Crow? crow;
    public LevelID279Zave? zave;

    private const float StepWait = 0.2f;

    /// <summary>How long the fallen Lugran dissolves before the victory.</summary>
    public const float FallTime = 1f;

    public override IEnumerator CoStep(int num)
    {
        var level = CurrentLevel;
        level?.PlaySound("SwitchOn");
        isActing = true;
        guideArrow?.SetActive(false);
        for (int i = 0; i < num; i++)
        {
            currentIndex = (currentIndex + 1) % cells.Count;
            if (marker != null) marker.Transform.LocalRotation = Quaternion.Euler(0, 0, stepAngle * currentIndex);
            level?.PlaySEInList("Step");
            yield return new WaitForSeconds(StepWait);
        }
        var cell = cells[currentIndex];
        bool crowCell = cell is LevelID279DiceBattleCell { IsCrow: true };
        if (!(cell.IsPlayer && crowCell && crow is { IsDead: true }))
        {
            cell.ShowHighlight();
            if (cell.IsPlayer)
            {
                level?.PlaySEInList("pSelect");
                if (crowCell) { if (crow != null) yield return crow.CoAttack(1); }
                else if (zave != null) yield return zave.CoAttack(1);
            }
            else
            {
                level?.PlaySEInList("eSelect");
                if (enemy != null) yield return enemy.CoAttack(cell.IsDouble ? 2 : 1);
            }
        }
        if ((crow == null || crow.IsDead) && (zave == null || zave.IsDead))
        {
            crow?.chara?.dead?.Dead(1f, 0f, false);
            zave?.chara?.dead?.Dead(1f, 0f, false);
            level?.FailAndReloadLevel();
            yield break;
        }
        if (enemy != null && enemy.IsDead)
        {
            enemy.chara?.PlayAnimSimple("Dead");
            enemy.chara?.dead?.Dead(FallTime, 0f, false);
            yield return new WaitForSeconds(FallTime);
            level?.Complete();
            yield break;
        }
        if (!dices.Exists(d => !d.IsInactive))
        {
            level?.FailAndReloadLevel();
            yield break;
        }
        isActing = false;
    }
}
