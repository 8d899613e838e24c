using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A fighter of the turn battle, tapped as a target: an enemy to strike it, an ally to guard it. Its hit points are
/// its gauge's value; a guarded fighter takes half of a blow (rounded down).
/// </summary>
public class TurnBattleUnit : Unit
{
    public enum SkillType { None = 0, Guard = 1, Flying = 2, FlyingAttack = 3, SelfGuard = 4 }

    public bool IsPlayer;
    public Gauge? hpGauge;
    public int Hp;
    public int Attack;
    public bool IsMagicAttack;
    public SceneObject? turnIcon;
    public SceneObject? turnCircle;
    public TurnBattleTargetIcon? targetIcon;
    public Vector3 startPos { get; set; }
    public TurnBattle? battle;
    public CharacterBase? chara;
    public List<SpriteRenderer> sprites = new();
    public ShakeController? shake;
    public List<TurnBattleUnit> targetList = new();
    public SceneObject? attackEffectPrefab;
    public AudioClip? attackSound;
    public SkillType skill;
    public SceneObject? skillEffectPrefab;
    public TurnBattleUnit? GuardMeUnit { get; set; }
    public SceneObject? currentEffect;

    public TurnBattleUnit() => interaction = Interaction.Touch;

    /// <summary>The gauge's value: the fighter's hit points now (its starting points without a gauge).</summary>
    public int CurrentHp => hpGauge != null ? hpGauge.val : Hp;

    public bool IsDead => CurrentHp <= 0;

    public bool IsOnGuard => skill == SkillType.Guard && battle != null && battle.units.Exists(u => u != null && u.GuardMeUnit == this);

    public TurnBattleUnit? MyGuardUnit => battle?.units.Find(u => u != null && u.GuardMeUnit == this);

    /// <summary>Where hit and guard effects appear: the marker's place, or the fighter's own without one.</summary>
    public Vector3 MarkerPoint => targetIcon != null ? targetIcon.Transform.Position : Transform.Position;

    public void InitGame(TurnBattle owner)
    {
        battle = owner;
        hpGauge?.SetValue(Hp, Hp);
        startPos = Transform.Position;
    }

    public override bool Detect()
    {
        if (!IsDead) battle?.OnSelectTarget(this);
        return base.Detect();
    }

    public void Damage(int damage, bool isShake)
    {
        int d = GuardMeUnit != null ? Math.Max(damage / 2, 0) : damage;
        hpGauge?.ChangeValue(d, true);
        StartSequence(CoDamage(isShake));
    }

    private IEnumerator CoDamage(bool isShake)
    {
        var tint = battle != null ? battle.damageColor : Color.Red;
        foreach (var s in sprites) if (s != null) s.Color = tint;
        if (isShake) shake?.StartShake(0.5f, 0.02f);
        yield return new WaitForSeconds(0.5f);
        if (IsDead) Dead();
        else foreach (var s in sprites) if (s != null) s.Color = Color.White;
    }

    /// <summary>Lays <paramref name="unit"/>'s guard on this fighter, its effect shown at the marker.</summary>
    public void Guard(TurnBattleUnit unit)
    {
        GuardMeUnit = unit;
        if (currentEffect != null) Destroy(currentEffect);
        currentEffect = unit.skillEffectPrefab != null && GameController.Instance is { } gc
            ? gc.ShowParticle(unit.skillEffectPrefab, MarkerPoint, Transform)
            : null;
    }

    public void RemoveGuard()
    {
        GuardMeUnit = null;
        if (currentEffect == null) return;
        Destroy(currentEffect);
        currentEffect = null;
        GameController.Instance?.level?.PlaySound("Reset");
    }

    public void PlayDefaultAnim()
    {
        if (IsOnGuard) chara?.PlayAnimSimple("Guard");
        else chara?.PlayAnimSimple("Default");
    }

    public void ShowTurnIcon(bool on)
    {
        turnIcon?.SetActive(on);
        turnCircle?.SetActive(on);
    }

    /// <summary>Marks this fighter for the turn of hero <paramref name="current"/>: what a tap on it would do, or untappable.</summary>
    public void SetPlayerTurn(TurnBattleUnit current)
    {
        if (IsDead) return;
        if (IsPlayer)
        {
            if (current.skill == SkillType.Guard && this != current) Selectable(3);
            else if (current.skill == SkillType.SelfGuard && this == current)
            {
                if (GuardMeUnit != null)
                {
                    RemoveGuard();
                    PlayDefaultAnim();
                }
                Selectable(3);
            }
            else
            {
                targetIcon?.Hide();
                IsInactive = true;
            }
        }
        else Selectable(current.IsMagicAttack ? 1 : 0);
        if (this == current && IsOnGuard)
        {
            MyGuardUnit?.RemoveGuard();
            PlayDefaultAnim();
        }
        ShowTurnIcon(this == current);
    }

    private void Selectable(int icon)
    {
        targetIcon?.ShowIcon(icon);
        IsInactive = false;
    }

    public virtual void Dead()
    {
        IsInactive = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        hpGauge?.SceneObject.SetActive(false);
    }

    /// <summary>Stands 3 to the left of <paramref name="target"/> in its guard for <paramref name="time"/> seconds, then goes home.</summary>
    public void Guard(TurnBattleUnit target, float time)
    {
        StopAllSequences();
        StartSequence(CoGuardAt(target, time));
    }

    private IEnumerator CoGuardAt(TurnBattleUnit target, float time)
    {
        var at = target.Transform.Position;
        yield return TurnBattle.CoMove(Transform, Transform.Position, new Vector3(at.X - 3f, at.Y, at.Z));
        chara?.PlayAnimSimple("Guard");
        yield return new WaitForSeconds(time);
        chara?.PlayAnimSimple("Default");
        yield return TurnBattle.CoMove(Transform, Transform.Position, startPos);
    }
}
