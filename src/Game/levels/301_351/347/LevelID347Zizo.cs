/*
 * Ends Zizo's drag by testing whether his collider's bounds overlap the ogre's, then plays one of
 * two timed attack sequences, or leaves the ending to the base class. Both sequences keep
 * IsInactive set while they run and return him with BackToDefaultPosition. The scaled one also
 * drives the ogre through Attack and ShowHit.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zizo, dragged by the finger. Dropped on the ogre he strikes, to no end; grown, his blow draws the ogre's.</summary>
public class LevelID347Zizo : LevelID347Unit
{
    public SceneObject? attackEffect;

    /// <summary>Where Zizo stands to strike, from the ogre, normal and grown.</summary>
    public Vector3 attackOffset = new(1.3f, 0, 0), attackOffsetScaled = new(1.9f, 0, 0);

    public override void EndDrag()
    {
        // Cleared here because the attack branch never reaches base.EndDrag.
        IsDragging = false;
        var ogre = controller?.ogre;
        // A missing controller or ogre makes ogre?.col null, so those cases also take the base
        // ending.
        if (col == null || ogre?.col == null || !LevelID347MagicBall.Overlaps(col.Bounds, ogre.col.Bounds))
        {
            base.EndDrag();
            return;
        }
        StartSequence(IsScaleUp ? CoAttackScaled(ogre) : CoAttack(ogre));
    }

    private IEnumerator CoAttack(LevelID347Ogre ogre)
    {
        IsInactive = true;
        Transform.Position = ogre.Transform.Position + attackOffset;
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.3f);
        chara?.PlayAnimSimple("Attack");
        ShowAttack(ogre.Transform.Position + new Vector3(0.6f, 1.2f, 0));
        level?.PlaySEInList("ZizoAttack", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.7f);
        chara?.PlayDefault();
        BackToDefaultPosition();
        chara?.ShowSweat(0.5f);
        IsInactive = false;
    }

    private IEnumerator CoAttackScaled(LevelID347Ogre ogre)
    {
        IsInactive = true;
        Transform.Position = ogre.Transform.Position + attackOffsetScaled;
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.3f);
        chara?.PlayAnimSimple("Attack");
        ShowAttack(ogre.Transform.Position + new Vector3(0, 1.2f, 0));
        level?.PlaySEInList("ZizoAttack2", Vibration.Mode.Nope);
        yield return new WaitForSeconds(0.7f);
        // The ogre starts his blow 1.0 s into the sequence (0.3 + 0.7), and it lands on Zizo at
        // 1.5 s.
        ogre.Attack();
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Damage");
        ogre.ShowHit(Transform.Position + new Vector3(0, 1.2f, 0));
        yield return new WaitForSeconds(0.5f);
        chara?.PlayDefault();
        BackToDefaultPosition();
        chara?.ShowSweat(0.5f);
        // Zizo is already back in place but stays inactive until 2.5 s, against 1.0 s in CoAttack.
        yield return new WaitForSeconds(0.5f);
        IsInactive = false;
    }

    private void ShowAttack(Vector3 at)
    {
        if (attackEffect != null) GameController.Instance?.ShowParticle(attackEffect, at);
    }
}
