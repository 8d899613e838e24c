/*
 * Runs the hero's side of the level as a small state machine around isSleeping. Awake, StartDrag
 * lets him be dragged, and EndDrag over the enemy starts CoAttack or CoFinalAttack depending on
 * whether the enemy sleeps. CoAttack leaves him asleep, after which StartDrag counts taps through
 * WakeUp until CoWakeUp restores him. The sequences switch input off while they run; CoAttack and
 * CoWakeUp switch it on again, CoFinalAttack ends by completing the level.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The hero of level 325. Dragged onto the dream monster he strikes: an awake monster breathes its dream on him
/// and he falls asleep where he started, snoring, until three taps wake him; a sleeping monster he finishes with
/// fire. Asleep he is only tapped, never moved.
/// </summary>
public class LevelID325Player : DragAndDropUnit
{
    public SceneObject? attackPos;
    public CharacterBase? chara;
    public LevelID325DreamMash? enemy;
    public SceneObject? zzz;
    public bool isSleeping;
    public BoxCollider2D? colForSleeping;
    public Vector2 colOffset;
    public Vector2 colSize;
    public HitEffect? hitEffect;
    public const int NumHitToWakeUp = 3;
    public int numHit;
    public SceneObject? firePrefab;

    private Level? Lv => level ?? GameController.Instance?.level;

    /// <summary>
    /// Remembers the standing collider before CoAttack swaps in the sleeping one, since CoWakeUp
    /// restores it from these two fields.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        if (col != null)
        {
            colOffset = col.Offset;
            colSize = col.Size;
        }
        GameController.Instance?.SortSprites(SceneObject, 10);
        if (enemy == null) SceneDataWarning.Report(this, nameof(enemy), "is not set: there is nothing to strike, so the level cannot be won");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        if (!isSleeping)
        {
            base.StartDrag(point, offset);
            return;
        }
        // The touch counts as a tap, and the drag is cancelled at once so that he stays where he
        // sleeps.
        WakeUp(point);
        Lv?.CancelDrag(this);
    }

    public void WakeUp(Vector3 point)
    {
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(new Vector3(point.X, point.Y, 0), 0.5f, 0f, 0);
        }
        // Taps one and two only sound and spark; the third starts the waking. CoAttack sets the
        // count back to zero for each new sleep.
        numHit++;
        Lv?.PlaySound("Strike", Vibration.Mode.Pop);
        if (numHit >= NumHitToWakeUp) StartSequence(CoWakeUp(0.5f, false));
    }

    public void ForceWakeUp() => StartSequence(CoWakeUp(1f, true));

    public override void EndDrag()
    {
        // Cleared here because a strike does not go through base.EndDrag. A missing enemy counts
        // as a miss.
        IsDragging = false;
        if (enemy == null || !IsIntersects(enemy.col))
        {
            base.EndDrag();
            return;
        }
        Lv?.PlaySound("Switch2", Vibration.Mode.Peek);
        StartSequence(enemy.IsSleeping ? CoFinalAttack() : CoAttack());
    }

    private void StandAtAttackPos()
    {
        if (attackPos != null) Transform.Position = attackPos.Transform.Position;
        chara?.PlayAnimSimple("AttackIdle");
    }

    public IEnumerator CoAttack()
    {
        // Held in a local so that input is switched off and on again on the same level across the
        // waits.
        var lv = Lv;
        lv?.SetInputState(false);
        StandAtAttackPos();
        yield return new WaitForSeconds(0.5f);
        // Started on the enemy and not waited for: the monster laughs 1.2 seconds later, at 1.7
        // seconds, when he has been asleep since 1.5.
        if (enemy != null) enemy.StartSequence(enemy.CoBreath());
        chara?.PlayAnimSimple("Surprise");
        yield return new WaitForSeconds(1f);
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Sleep");
        lv?.PlaySEInList("Sleep");
        lv?.PlaySEInListLoop("Snoring");
        zzz?.SetActive(true);
        // Without a sleeping collider he keeps the standing measures and can still be tapped
        // awake.
        SetCollider(colForSleeping?.Offset ?? colOffset, colForSleeping?.Size ?? colSize);
        numHit = 0;
        isSleeping = true;
        lv?.SetInputState(true);
    }

    public IEnumerator CoFinalAttack()
    {
        var lv = Lv;
        lv?.SetInputState(false);
        StandAtAttackPos();
        yield return new WaitForSeconds(0.5f);
        chara?.PlayAnimSimple("Attack");
        lv?.PlaySEInList("Fire");
        if (firePrefab != null) GameController.Instance?.ShowParticle(firePrefab);
        enemy?.Dead();
        yield return new WaitForSeconds(1f);
        BackToDefaultPosition();
        chara?.PlayAnimSimple("Win");
        lv?.Complete();
    }

    /// <summary>
    /// Also started by the monster's CoSleep, whether he sleeps or not. CoSleep switches input off
    /// and relies on this sequence to switch it on again.
    /// </summary>
    public IEnumerator CoWakeUp(float time, bool isNotice)
    {
        var lv = Lv;
        lv?.SetInputState(false);
        lv?.PlaySEInList("WakeUp");
        lv?.StopSEInListLoop("Snoring");
        if (isNotice) chara?.PlayAnimSimple("Notice");
        else
        {
            chara?.PlayAnimSimple("Surprise");
            chara?.ShowSweat(time);
        }
        zzz?.SetActive(false);
        yield return new WaitForSeconds(time);
        if (isNotice) chara?.PlayAnimSimple("IdleNotice");
        else chara?.PlayDefault();
        SetCollider(colOffset, colSize);
        isSleeping = false;
        lv?.SetInputState(true);
    }

    /// <summary>
    /// CalcRect comes last so that it works from both new values.
    /// </summary>
    private void SetCollider(Vector2 offset, Vector2 size)
    {
        if (col == null) return;
        col.Offset = offset;
        col.Size = size;
        CalcRect();
    }
}
