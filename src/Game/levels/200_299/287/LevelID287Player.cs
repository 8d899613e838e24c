/*
 * Runs Zizo's fights from the drop to the outcome. EndDrag picks the nearest living monster and,
 * if the colliders overlap, starts CoBattle, which compares the two fight levels. A tie or a loss
 * reloads the level; a win either completes it through the controller or adds experience.
 * isFighting and the level's input stay locked during a fight and are released only when play goes
 * on.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 287's Zizo: dropped on the nearest monster he fights it. A win fills his experience bar (more for a smaller
/// gap in levels), and a full bar raises his badge by one.
/// </summary>
public class LevelID287Player : LevelID287Unit
{
    public Gauge? expGauge;
    public int exp;
    public SceneObject? popLevelUp;

    public const int MaxExp = 100;

    private bool isFighting;

    public override void EndDrag()
    {
        var c = controller;
        LevelID287Unit? nearest = null;
        if (c != null)
        {
            // Squared distances rank the monsters as true distances would; on a tie the earlier
            // one in the list stays.
            float best = float.MaxValue;
            var p = Transform.Position;
            foreach (var e in c.enemies)
            {
                if (e.IsDead) continue;
                float d = (e.Transform.Position - p).SqrMagnitude;
                if (d < best)
                {
                    best = d;
                    nearest = e;
                }
            }
        }
        // Only the nearest monster is tested, so touching a farther one starts no fight.
        if (nearest != null && !isFighting && col != null && IsIntersects(nearest.col))
        {
            // This path skips base.EndDrag, so the drag flag is cleared here and CoBattle sends
            // him back itself after a win.
            IsDragging = false;
            StartSequence(CoBattle(nearest));
            return;
        }
        base.EndDrag();
    }

    /// <summary>The experience a win brings by how many levels Zizo stood above the monster.</summary>
    public static int Gain(int levelsAbove) => levelsAbove switch
    {
        <= 1 => 50,
        2 => 40,
        3 => 30,
        _ => 20,
    };

    public IEnumerator CoBattle(LevelID287Unit enemy)
    {
        isFighting = true;
        // Read once, so the experience below comes from the same gap that decided the fight.
        int p = FightLevel, e = enemy.FightLevel;
        level?.SetInputState(false);
        chara?.ShowSweat(false);
        Transform.Position = enemy.Transform.Position + new Vector3(2.2f, 0, 0);
        chara?.PlayAnimSimple("AttackIdle");
        level?.PlaySound("Landing");
        yield return new WaitForSeconds(0.2f);
        // A tie fails the level even against the last monster, since IsWin is checked only after a
        // win.
        if (e == p)
        {
            chara?.PlayAnimSimple("Attack");
            enemy.chara?.PlayAnimSimple("Attack");
            yield return new WaitForSeconds(0.2f);
            level?.PlaySound("Hit2");
            enemy.Dead();
            Dead();
            yield return new WaitForSeconds(1f);
            level?.FailAndReloadLevel();
            yield break;
        }
        if (e > p)
        {
            enemy.chara?.PlayAnimSimple("Attack");
            yield return new WaitForSeconds(0.2f);
            level?.PlaySound("Hit2");
            Dead();
            yield return new WaitForSeconds(0.8f);
            enemy.chara?.PlayAnimSimple("Laugh");
            level?.PlaySEInList("Laugh");
            yield return new WaitForSeconds(0.2f);
            level?.FailAndReloadLevel();
            yield break;
        }
        chara?.PlayAnimSimple("Attack");
        level?.PlaySound("Sword3", Vibration.Mode.Nope);
        enemy.Dead();
        yield return new WaitForSeconds(0.5f);
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Default");
        var c = controller;
        // Has to come after enemy.Dead(), which sets the IsDead that IsWin reads. The last win
        // brings no experience.
        if (c == null || c.IsWin)
        {
            yield return new WaitForSeconds(0.5f);
            c?.Win();
            yield break;
        }
        // Level 3 beating level 1 is a gap of 2 and adds 40. The cap drops any surplus: 80 plus 50
        // gives 100.
        exp = Math.Min(exp + Gain(p - e), MaxExp);
        if (expGauge != null)
        {
            expGauge.SceneObject.SetActive(true);
            expGauge.UpdateValue(exp, true);
        }
        level?.PlaySEInList("GaugeUp");
        while (expGauge != null && expGauge.IsAnimating) yield return null;
        // Waits for the gauge to stop first, so the full bar is seen before it empties.
        if (exp >= MaxExp)
        {
            exp = 0;
            expGauge?.UpdateValue(0, false);
            if (lv is { } badge)
            {
                badge.MyLevel++;
                badge.UpdateView();
            }
            level?.PlaySound("Solved");
            if (popLevelUp != null) GameController.Instance?.ShowParticle(popLevelUp);
        }
        isFighting = false;
        level?.SetInputState(true);
    }

    public override void Dead()
    {
        base.Dead();
        expGauge?.SceneObject.SetActive(false);
    }

    public void Win()
    {
        expGauge?.SceneObject.SetActive(false);
        lv?.SceneObject.SetActive(false);
        chara?.PlayAnimSimple("Win");
    }
}
