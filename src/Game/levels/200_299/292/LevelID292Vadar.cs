/*
 * Runs Vadar's turn in the level: a drop overlapping the controller's enemy area starts CoAttack,
 * which looks once at whether the spore is powdering and then plays either the win or the
 * counterattack. Only the failed attack clears isAttacking and gives input back. A win ends in the
 * controller's Complete, whose closing sequence calls Surprise and then spawns the threads, which
 * call SetHitByTrail so that Vadar is dragged away.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 292's Vadar: dropped on the Flymen he breathes fire at them. They dodge and strike back, unless the spore's
/// powder hangs in the air: then it catches fire and burns them all.
/// </summary>
public class LevelID292Vadar : DragAndDropOrderUnit
{
    public LevelID292Controller? controller;
    public CharacterBase? chara;
    public Vector3 startPos;
    public BoxCollider2D? dropArea;
    public Transform? attackPos;
    public SceneObject? effectFire;
    public SceneObject? flame;
    public SceneObject? body;
    public HitEffect? exMark;

    private bool isAttacking;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.Position;
    }

    public override void EndDrag()
    {
        var c = controller;
        if (!isAttacking && c != null && c.enemyRect != null && IsIntersects(c.enemyRect))
        {
            // base.EndDrag is skipped on this path, so the drag flag has to be cleared here.
            IsDragging = false;
            StartSequence(CoAttack());
            return;
        }
        base.EndDrag();
    }

    /// <summary>
    /// Needs a non-null controller, which EndDrag checks before starting it.
    /// </summary>
    public IEnumerator CoAttack()
    {
        isAttacking = true;
        var gc = GameController.Instance;
        var lv = level;
        var c = controller!;
        lv?.SetInputState(false);
        if (attackPos != null) Transform.Position = attackPos.Position;
        gc?.SortSprites(SceneObject, 0);
        lv?.PlaySound("Switch2");
        chara?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.5f);

        chara?.PlayAnimSimple("Attack");
        if (effectFire != null) gc?.ShowParticle(effectFire);
        lv?.PlaySEInList("Fire");
        yield return new WaitForSeconds(0.1f);

        var spore = c.spore;
        // The powder is tested at this moment only, 0.6 seconds after the drop (0.5 + 0.1), so a
        // cloud whose time runs out during the wind-up no longer helps.
        if (spore != null && spore.IsPowdering)
        {
            flame?.SetActive(true);
            lv?.PlaySEInList("Flame");
            // Stops the spore's own timer, which could otherwise end the powdering and begin a new
            // shake count while the flames burn.
            spore.StopAllSequences();
            spore.ChangePartileFireColor();
            yield return new WaitForSeconds(0.5f);
            foreach (var e in c.enemies) e.Dead();
            spore.DeleteParticle();
            yield return new WaitForSeconds(1f);
            BackToDefaultPosition();
            chara?.PlayAnimSimple("Win");
            gc?.PlayCompleteSound();
            yield return new WaitForSeconds(1f);
            c.Complete();
            yield break;
        }

        // A failed attack holds input for 2.6 seconds in all (0.5 + 0.1 + 1 + 1).
        foreach (var e in c.enemies) e.Attack2();
        lv?.PlaySEInList("Dodge");
        yield return new WaitForSeconds(1f);
        var hit = c.hitEffect;
        if (hit != null)
        {
            var copy = Instantiate(hit.SceneObject, hit.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(hit.Transform.Position, 0.5f, 0f, 20);
        }
        lv?.PlaySound("Hit2", Vibration.Mode.Nope);
        chara?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1f);
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Default");
        chara?.ShowSweat(1f);
        isAttacking = false;
        lv?.SetInputState(true);
    }

    /// <summary>Vadar starts at the threads: an exclamation mark, a gasp, an upset face.</summary>
    public void Surprise()
    {
        if (exMark != null)
        {
            var copy = Instantiate(exMark.SceneObject, exMark.Transform.Parent).GetComponent<HitEffect>()!;
            copy.Show(exMark.Transform.Position, 1f, 0f, 0);
        }
        level?.PlaySound("Surprise");
        chara?.PlayAnimSimple("Upset");
    }

    public void SetHitByTrail(ThreadTrail trail) => StartSequence(CoHitByTrail(trail));

    /// <summary>One step per frame: once the thread has reached him, Vadar is dragged along with it until it is gone.</summary>
    public IEnumerator CoHitByTrail(ThreadTrail trail)
    {
        chara?.ShowSweat(true);
        chara?.PlayAnimSimple("Upset");
        // Taken before he moves, since the catch test compares the thread with where he stood; it
        // expects the thread to come from a smaller X.
        float startX = Transform.Position.X;
        bool caught = false;
        // The variable is never reassigned, so the loop's end relies on the engine's comparison
        // treating a destroyed trail as null.
        while (trail != null)
        {
            var t = trail.Transform.Position;
            if (t.X >= startX)
            {
                if (!caught)
                {
                    caught = true;
                    chara?.PlayAnimSimple("Dead");
                    level?.PlaySEInList("Captured");
                    chara?.ShowSweat(false);
                    if (body != null) body.Transform.LocalPosition = new Vector3(body.Transform.LocalPosition.X, 2f, body.Transform.LocalPosition.Z);
                }
                // Only X and Z follow the thread; his height stays his own.
                Transform.Position = new Vector3(t.X, Transform.Position.Y, t.Z);
            }
            yield return null;
        }
    }
}
