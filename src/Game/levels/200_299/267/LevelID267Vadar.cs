using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 267's Vadar: dropped onto the enemy he is struck and sent back to where the drag began; held still during a
/// drag he breathes fire instead, and the first breath, wherever it is taken, burns the enemy and wins the level.
/// </summary>
public class LevelID267Vadar : FireVadar
{
    public BoxCollider2D? enemyCol;
    public CharacterBase? enemy;
    public HitEffect? hitEffect;

    private bool won;

    public override string GetFireIdleAnimKey() => "Breathe";

    public override void EndDrag()
    {
        IsDragging = false;
        if (!won && IsIntersects(enemyCol))
        {
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    public override void BreathFire()
    {
        base.BreathFire();
        if (won) return;
        won = true;
        // Input off here, before the drag ends: the release that follows must not count as a drop on the enemy.
        level?.SetInputState(false);
        StartSequence(CoWin());
    }

    public IEnumerator CoAttack()
    {
        level?.SetInputState(false);
        if (enemy != null)
        {
            var e = enemy.Transform.Position;
            Transform.Position = new Vector3(e.X + 3f, e.Y, e.Z);
        }
        chara?.PlayAnimSimple("Attack_Idle");
        enemy?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.5f);
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect, hitEffect.Transform.Parent);
            copy.IsDestroy = true;
            copy.Show(hitEffect.Transform.Position, 0.5f, 0f, 0);
        }
        level?.PlaySound(level.GetSEInList("Damage"), Vibration.Mode.Nope);
        chara?.PlayAnimSimple("Dead");
        BackToDefaultPosition();
        yield return new WaitForSeconds(0.8f);
        enemy?.PlayDefault();
        chara?.PlayDefault();
        level?.SetInputState(true);
    }

    public IEnumerator CoWin()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(0.4f);
        enemy?.PlayAnimSimple("Dead");
        enemy?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
