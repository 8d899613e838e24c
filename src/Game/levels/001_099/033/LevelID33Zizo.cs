/*
 * Runs the fight that starts when Zizo is dropped on the enemy's box. EndDrag hands over to the
 * CoBattle sequence, which changes the two gauges blow by blow and reads them back to choose
 * between win, another drag and loss. Input is locked for the whole exchange, and only the branch
 * where both stand unlocks it here. The fighters' life is kept in the gauges alone, so a swap of
 * gauges made before the drop decides the outcome.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo as the fighter the player drags. Dropped on the enemy he trades one exchange of blows: his blow first, then,
/// if the enemy still stands, the enemy's. The enemy's life run out wins the level; Zizo's run out loses it; both
/// standing gives the player control back.
/// </summary>
public class LevelID33Zizo : DragAndDropUnit
{
    public LevelID33HpGauge? hpGauge;
    public LevelID33Character? enemy;
    public int attack;
    public HitEffect? myAttackEffect;
    public HitEffect? enemyAttackEffect;
    public Zizo? zizo;
    public CompleteImageLevel? completeImageLevel;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        base.Start();
        // Zizo starts with the shorter bar; later swaps move the sweat to whoever has less.
        zizo?.ShowSweat(true);
    }

    public override void EndDrag()
    {
        if (enemy?.col != null && IsIntersects(enemy.col))
        {
            // This path skips base.EndDrag, so the dragging flag is cleared here and CoBattle
            // sends Zizo home.
            IsDragging = false;
            StartSequence(CoBattle());
            return;
        }
        base.EndDrag();
    }

    private void ZizoAnim(string key) => zizo?.anim?.PlayAnimSimple(key);

    private static void ShowHit(HitEffect? template, int order)
    {
        if (template == null) return;
        var copy = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<HitEffect>()!;
        // Only the copy is marked for destruction, which leaves the template for the next
        // exchange.
        copy.IsDestroy = true;
        copy.Show(template.Transform.Position, 0.5f, 0f, order);
    }

    public IEnumerator CoBattle()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        BackToDefaultPosition();
        ZizoAnim("AttackIdle");
        yield return new WaitForSeconds(0.2f);

        ZizoAnim("Attack");
        yield return new WaitForSeconds(0.2f);

        // The "Dead" animation plays on every hit; an enemy that survives is moved on to
        // "AttackIdle" below.
        enemy?.chara?.PlayAnimSimple("Dead");
        ShowHit(myAttackEffect, 1);
        enemy?.hpGauge?.gauge?.ChangeValue(attack, true);
        level?.PlaySEInList("Attack");
        yield return new WaitForSeconds(0.4f);

        // With level 33's numbers, a full enemy goes from 10 to 8 and fights on, while one holding
        // the swapped 3 falls on the second blow. A missing gauge counts as still standing.
        if (enemy?.hpGauge?.gauge is { val: <= 0 })
        {
            zizo?.HideSweat();
            enemy.chara?.HideSweat();
            level?.PlaySound("Solved2");
            yield return new WaitForSeconds(0.2f);

            ZizoAnim("Win");
            enemy.chara?.dead?.Dead(0.5f, 0f, false);
            enemy.hpGauge?.SceneObject.SetActive(false);
            yield return new WaitForSeconds(0.3f);
            Complete();
            yield break;
        }

        enemy?.chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.1f);

        enemy?.chara?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.2f);

        ZizoAnim("Damage");
        ShowHit(enemyAttackEffect, 0);
        hpGauge?.gauge?.ChangeValue(enemy?.attack ?? 0, true);
        level?.PlaySEInList("Attack");
        yield return new WaitForSeconds(0.5f);

        // An enemy blow of 4 ends Zizo at 3 but leaves him 6 of a swapped 10. A missing gauge also
        // lands here, as survival.
        if (hpGauge?.gauge is not { val: <= 0 })
        {
            enemy?.chara?.PlayAnimSimple("Default");
            ZizoAnim("Default");
            level?.SetInputState(true);
            yield break;
        }
        zizo?.HideSweat();
        enemy?.chara?.HideSweat();
        level?.PlaySEInList("Dead");
        ZizoAnim("Down");
        zizo?.dead?.Dead(1f, 0f, false);
        hpGauge?.SceneObject.SetActive(false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    public void Complete()
    {
        // When a completion image is set it takes over the ending, and the level's own Complete is
        // not called from here.
        if (completeImageLevel != null)
        {
            SoundManager.Instance?.StopBGM();
            completeImageLevel.Complete();
            return;
        }
        CurrentLevel?.Complete();
    }
}
