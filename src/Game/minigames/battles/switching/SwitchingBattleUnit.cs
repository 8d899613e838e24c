/*
 * Holds one fighter's numbers and presentation, and carries out what a blow does to it. InitGame
 * has to run before the fight, because it links the owner and fills the gauge; from then on the
 * gauge carries the current hit points and Hp keeps the starting value. ExecAttack calls Damage on
 * the opponent, which lowers the gauge at once and starts CoDamage for the tint, the shake and,
 * half a second later, death or the return to white. StartAttack, ExecAttack and Dead are virtual,
 * so a fighter can change its blow and keep the rest.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A fighter of the switching battle: its hit points are its gauge's value; only the head of each queue fights,
/// and a fighter behind its head may recover after each exchange.
/// </summary>
public class SwitchingBattleUnit : Component
{
    public bool IsPlayer;
    public Gauge? hpGauge;
    public int Hp;
    public int Attack;
    public int RecoverVal;
    public SceneObject? turnIcon;
    public Vector3 startPos { get; set; }
    public CharacterBase? chara;
    public List<SpriteRenderer> sprites = new();
    public ShakeController? shake;
    public SceneObject? attackEffectPrefab;
    public AudioClip? attackSound;
    public SwitchingBattle? battle;
    public SceneObject? body;
    public float attackTime = 0.2f;
    public bool IsFlying;
    public int id;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    /// <summary>The gauge's value: the fighter's hit points now (its starting points without a gauge).</summary>
    public int CurrentHp => hpGauge != null ? hpGauge.val : Hp;

    public bool IsDead => CurrentHp <= 0;

    public void InitGame(SwitchingBattle owner)
    {
        battle = owner;
        hpGauge?.SetValue(Hp, Hp);
        startPos = Transform.Position;
        turnIcon?.SetActive(false);
    }

    public void Damage(int damage, bool isShake)
    {
        // ChangeValue takes a loss as a positive number, which is why Recover passes -RecoverVal.
        // The floor of 0 stops a negative damage from healing.
        hpGauge?.ChangeValue(Math.Max(damage, 0), true);
        StartSequence(CoDamage(isShake));
    }

    public IEnumerator CoDamage(bool isShake)
    {
        var tint = battle != null ? battle.damageColor : Color.Red;
        foreach (var s in sprites) if (s != null) s.Color = tint;
        if (isShake) shake?.StartShake(0.5f, 0.02f);
        yield return new WaitForSeconds(0.5f);
        // Death is judged after the flash, from the gauge as it stands then. A dead fighter keeps
        // the tint, since the return to white is in the other branch.
        if (IsDead) Dead();
        else foreach (var s in sprites) if (s != null) s.Color = Color.White;
    }

    /// <summary>Regains <see cref="RecoverVal"/> (up to the maximum) when below it; false at the maximum.</summary>
    public bool Recover()
    {
        if (hpGauge == null || hpGauge.val >= hpGauge.max) return false;
        hpGauge.ChangeValue(-RecoverVal, true);
        return true;
    }

    public void Dodge()
    {
        chara?.PlayAnimEndToDefault("Dodge");
        CurrentLevel?.PlaySEInList("Dodge");
    }

    public void Guard()
    {
        chara?.PlayAnimEndToDefault("Guard");
        CurrentLevel?.PlaySEInList("Guard");
    }

    public void SwithingAction(float time) => StartSequence(CoSwitchAction(time));

    /// <summary>
    /// Hops the body 2 units up and back to where it began. Each leg lasts the given time, so 0.3
    /// makes a hop of 0.6 s.
    /// </summary>
    public IEnumerator CoSwitchAction(float time)
    {
        if (body == null) yield break;
        var t = body.Transform;
        var p = t.LocalPosition;
        var up = p + new Vector3(0, 2, 0);
        yield return LevelTime.CoTimeAction(time, f => t.LocalPosition = Vector3.Lerp(p, up, Maths.Clamp01(f)));
        yield return LevelTime.CoTimeAction(time, f => t.LocalPosition = Vector3.Lerp(up, p, Maths.Clamp01(f)));
    }

    public virtual void Dead()
    {
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        hpGauge?.SceneObject.SetActive(false);
    }

    public virtual void StartAttack(SwitchingBattleUnit op) => chara?.PlayAnimEndToDefault("Attack");

    public virtual void ExecAttack(SwitchingBattleUnit op)
    {
        op.Damage(Attack, true);
        CurrentLevel?.PlaySound(attackSound);
        if (attackEffectPrefab != null) GameController.Instance?.ShowParticle(attackEffectPrefab, op.Transform.Position + new Vector3(0, 2, 0));
    }
}
