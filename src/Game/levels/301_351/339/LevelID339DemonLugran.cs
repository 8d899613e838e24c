/*
 * Answers attacks through one timed sequence, CoAttack, which ends by calling DamageAndStoned on
 * the attacker. IsAttacking allows one blow at a time, and isStopAction, set by StopAction, shuts
 * attacks off. The controller then drives the rest: the glow, the light effect and the stop before
 * the spell.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The demon Lugran. It answers every attack with a blow that turns the attacker to stone; the light takes
/// its power, and the sword of light ends it.</summary>
public class LevelID339DemonLugran : Component
{
    public Transform? energyPoint;
    public SceneObject? energyParticle;
    public SceneObject? attackParticle;
    public CharacterBase? chara;
    public BoxCollider2D? col;
    public LevelID339Controller? controller;
    public bool isStopAction;
    public List<SpriteRenderer> glowTargetSprites = new();
    public Material? glowMat;
    public Material? noiseMat;
    public SceneObject? lightEffect;

    public bool IsAttacking { get; set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void Attack(LevelID339Unit target)
    {
        // An attack made during a running blow is dropped, not queued.
        if (IsAttacking || target.IsStoned || isStopAction) return;
        StartSequence(CoAttack(target));
    }

    private IEnumerator CoAttack(LevelID339Unit target)
    {
        IsAttacking = true;
        yield return new WaitForSeconds(0.5f);
        // Position is taken half a second in, one unit above the target's origin; the effect
        // appears there 1.5 seconds later even if the target has moved.
        var at = target.Transform.Position + new Vector3(0, 1, 0);
        ShowEnergy();
        chara?.PlayAnimSimple("Attack");
        CurrentLevel?.PlaySEInList("LugranPower");
        yield return new WaitForSeconds(1.5f);
        if (attackParticle != null) GameController.Instance?.ShowParticle(attackParticle, at);
        CurrentLevel?.PlaySEInList("LugranAttack");
        chara?.PlayDefault();
        target.DamageAndStoned();
        // Lowered only after the target is stone, about two seconds after the start, which lets
        // the next attack through.
        IsAttacking = false;
    }

    /// <summary>The wind-up alone, while Zizo acts.</summary>
    public void AttackIdle()
    {
        ShowEnergy();
        chara?.PlayAnimSimple("Attack");
        CurrentLevel?.PlaySEInList("LugranPower");
    }

    private void ShowEnergy()
    {
        if (energyParticle != null && energyPoint != null)
            GameController.Instance?.ShowParticle(energyParticle, energyPoint.Position, energyPoint.Parent);
    }

    public void StopAction()
    {
        StopAllSequences();
        chara?.PlayDefault();
        // Stopping the sequences cuts CoAttack off before it can lower this flag itself.
        IsAttacking = false;
        isStopAction = true;
    }

    public void SetGlowMaterial() => SetMaterial(glowMat);

    public void SetNoiseMaterial() => SetMaterial(noiseMat);

    private void SetMaterial(Material? m)
    {
        if (m == null) return;
        foreach (var r in glowTargetSprites)
            if (r != null) r.SharedMaterial = m;
    }

    public void ShowLightEffect() => lightEffect?.SetActive(true);

    public void Dead()
    {
        SetNoiseMaterial();
        // The object is switched off in the animation's callback, so the death can be seen first.
        chara?.anim?.PlayAnim("Dead", () => SceneObject.SetActive(false), false);
        lightEffect?.SetActive(false);
    }
}
