/*
 * Turns the place where Zizo is dropped into one of three timed scenes. EndDrag compares his hit
 * area with the demon's collider, then with the sleeping Zave's, and starts the matching sequence;
 * a drop that matches neither ends as a plain drag. The hopeless blow and the waking both hold
 * lugran.IsAttacking while they run and finish in DamageAndStoned. CatchLightSword makes him
 * draggable again and sets hasLightSword, after which a drop on the demon leads to the final
 * attack and the end of the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo, dragged by the finger. Dropped on the demon he strikes in vain and is turned to stone; dropped on the
/// sleeping Zave he wakes her at that price. With the sword of light, dropped on the demon, he ends it.</summary>
public class LevelID339Zizo : LevelID339Unit
{
    public SceneObject? attackEffect;
    public BoxCollider2D? hitArea;
    public LevelID339ZaveOnFloor? zaveOnFloor;
    public SceneObject? wakeUpEffect;
    public SceneObject? lightSword;
    public SpriteRenderer? sword;
    public bool hasLightSword;
    public SceneObject? finalAttackEffect;
    public SceneObject? lightSwordEffect;

    public bool IsFinalAttack { get; private set; }

    private Level? CurrentLevel => level ?? GameController.Instance?.level;

    public override void CalcRect()
    {
        if (hitArea == null)
        {
            base.CalcRect();
            return;
        }
        var s = Transform.LossyScale;
        // The touch rectangle follows the hit area in world scale: a width of 2 under a scale of
        // 1.5 gives 3.
        rect = new Rect(hitArea.Offset.X * s.X, hitArea.Offset.Y * s.Y, hitArea.Size.X * s.X, hitArea.Size.Y * s.Y);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (hasLightSword) chara?.PlayAnimSimple("IdleWithSword");
    }

    public override void EndDrag()
    {
        // Cleared here because the branches that start a scene return without reaching
        // base.EndDrag.
        IsDragging = false;
        var lugran = controller?.lugran;
        if (hitArea != null && lugran?.col != null && hitArea.Bounds.Intersects(lugran.col.Bounds))
        {
            if (hasLightSword)
            {
                if (!IsFinalAttack)
                {
                    // Set before the sequence starts, so a second drop cannot begin the ending
                    // twice.
                    IsFinalAttack = true;
                    StartSequence(CoFinalAttack());
                }
                return;
            }
            // While the demon is already attacking, the drop falls through to the test for Zave
            // and then to the plain end of the drag.
            if (!lugran.IsAttacking)
            {
                StartSequence(CoAttack());
                return;
            }
        }
        if (zaveOnFloor != null && !zaveOnFloor.IsWakeUp && hitArea != null && zaveOnFloor.col != null
            && hitArea.Bounds.Intersects(zaveOnFloor.col.Bounds))
        {
            StartSequence(CoWakeZaveUp());
            return;
        }
        base.EndDrag();
    }

    /// <summary>The hopeless blow: the demon answers it and Zizo turns to stone where he stood.</summary>
    private IEnumerator CoAttack()
    {
        var lugran = controller!.lugran!;
        IsInactive = true;
        // Held for the whole scene, about three seconds, so that no other drop of his starts a
        // blow meanwhile.
        lugran.IsAttacking = true;
        Transform.Position = lugran.Transform.Position;
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.5f);
        var gc = GameController.Instance;
        if (attackEffect != null) gc?.ShowParticle(attackEffect, Transform.Position + new Vector3(0.5f, 3f, 0));
        chara?.PlayAnimSimple("Attack");
        CurrentLevel?.PlaySEInList("ZizoAttack");
        yield return new WaitForSeconds(1f);
        lugran.AttackIdle();
        yield return new WaitForSeconds(1.5f);
        // He goes back before the particle is shown, so the demon's strike lands at his default
        // position, where the stone will then grow.
        BackToDefaultPosition();
        if (lugran.attackParticle != null) gc?.ShowParticle(lugran.attackParticle, Transform.Position);
        CurrentLevel?.PlaySEInList("LugranAttack");
        lugran.IsAttacking = false;
        lugran.chara?.PlayDefault();
        DamageAndStoned();
    }

    /// <summary>
    /// The demon answers after 1.5 seconds. Unlike in the hopeless blow, the particle is shown
    /// before he goes back, so it appears beside Zave; her WakeUp then sets the flag that stops
    /// EndDrag from choosing this scene again.
    /// </summary>
    private IEnumerator CoWakeZaveUp()
    {
        var lugran = controller!.lugran!;
        IsInactive = true;
        lugran.IsAttacking = true;
        if (zaveOnFloor?.standingPoint != null) Transform.Position = zaveOnFloor.standingPoint.Position;
        chara?.PlayAnimSimple("WakeZaveUp");
        lugran.AttackIdle();
        yield return new WaitForSeconds(1.5f);
        var gc = GameController.Instance;
        if (lugran.attackParticle != null) gc?.ShowParticle(lugran.attackParticle, Transform.Position + new Vector3(0.5f, 0, 0));
        CurrentLevel?.PlaySEInList("LugranAttack");
        BackToDefaultPosition();
        zaveOnFloor?.WakeUp();
        lugran.IsAttacking = false;
        lugran.chara?.PlayDefault();
        DamageAndStoned();
    }

    /// <summary>
    /// Swaps the plain sword for the light one and lifts both locks, his own IsInactive and the
    /// level's input, so that he can be dragged to the demon. hasLightSword also changes the pose
    /// in StartDrag.
    /// </summary>
    public void CatchLightSword()
    {
        chara?.PlayAnimSimple("CatchLightSword");
        lightSword?.SetActive(true);
        if (sword != null) sword.Enabled = false;
        hasLightSword = true;
        IsInactive = false;
        CurrentLevel?.SetInputState(true);
    }

    public void RemoveSword()
    {
        if (sword != null) sword.Enabled = false;
    }

    /// <summary>
    /// Runs about eleven seconds (1 + 2 + 2.5 + 2.5 + 1 + 2) before Complete. IsInactive is not
    /// cleared again, so he stays out of play to the end.
    /// </summary>
    private IEnumerator CoFinalAttack()
    {
        var c = controller!;
        var lugran = c.lugran!;
        var level = CurrentLevel;
        var gc = GameController.Instance;
        IsInactive = true;
        SoundManager.Instance?.StopBGM();
        Transform.Position = lugran.Transform.Position;
        level?.PlaySEInList("FinalAttackIdle");
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(1f);

        c.ZoomToFinalAttack(1f);
        level?.PlaySEInList("FinalAttack");
        chara?.PlayAnimSimple("Attack");
        level?.PlaySEInList("LugranDead");
        lugran.Dead();
        if (finalAttackEffect != null && gc != null)
        {
            var fx = gc.ShowParticle(finalAttackEffect, finalAttackEffect.Transform.Position);
            var t = fx.Transform;
            // The starting scale is read once, so the effect grows to three times its own size:
            // 0.5 ends at 1.5. The else branch waits the same two seconds to keep the later sounds
            // in time.
            var from = t.LocalScale;
            yield return gc.CoTimeAction(2f, f => t.LocalScale = Vector3.Lerp(from, from * 3f, Maths.Clamp01(f)));
        }
        else yield return new WaitForSeconds(2f);

        level?.PlaySEInList("LugranVanish");
        level?.PlaySEInList("DeadLaugh");
        yield return new WaitForSeconds(2.5f);

        chara?.PlayAnimSimple("Win");
        c.PlayAnimOthers(this, "Win");
        level?.PlaySEInList("Win");
        yield return new WaitForSeconds(2.5f);

        // The shake is asked to last 10 seconds, longer than the three left before Complete, so
        // the scene ends while it is still running.
        c.shake?.StartShake(10f, 0.1f);
        c.VignetteUpdate(5f);
        // The aura rises from the sword's light, or from Zizo himself if that effect is not set,
        // and is placed before the light is stopped.
        if (c.celebrumDarkAura != null && gc != null)
            gc.ShowParticle(c.celebrumDarkAura, lightSwordEffect != null ? lightSwordEffect.Transform.Position : Transform.Position);
        level?.PlaySEInList("Dark");
        if (lightSwordEffect != null) gc?.StopParticle(lightSwordEffect);
        yield return new WaitForSeconds(1f);

        level?.PlaySound("Surprise");
        c.PlayAnimOthers(this, "Surprise");
        chara?.PlayAnimSimple("SwordSurprise");
        yield return new WaitForSeconds(2f);

        level?.PlaySEInList("Celebrum");
        c.Complete();
    }
}
