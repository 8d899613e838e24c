/*
 * Runs a yeti's two routines, each a coroutine that steps through poses, sounds and waits. An
 * arrow in the fort calls Attack, which holds the level's input off while the heroes are hit and
 * recover. The controller's ending starts CoFall on each yeti, and from then on Attack refuses new
 * throws. The controller supplies both the heroes to hit and the flag saying the melting has
 * begun.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A yeti on level 254's fort: provoked it pelts the heroes with a snowball; when the fort melts it falls
/// to the ground, turns and runs off to the left.</summary>
public class LevelID254Yeti : Component
{
    public CharacterBase? chara;
    public Transform? fort;
    public SceneObject? snowballAttack;
    public LevelID254Controller? controller;
    public bool isAttacking;

    public void Attack()
    {
        // Arrows landing during a throw, or after the melting has begun, provoke nothing, so
        // throws by one yeti don't overlap.
        if (isAttacking || controller == null || controller.IsFinished) return;
        StartSequence(CoAttack());
    }

    public IEnumerator CoAttack()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        isAttacking = true;
        level?.SetInputState(false);
        yield return new WaitForSeconds(0.2f);
        level?.PlaySEInList("Angry");
        chara?.PlayAnimSimple("Attack");
        if (snowballAttack != null) gc?.ShowParticle(snowballAttack);
        yield return new WaitForSeconds(0.5f);
        gc?.SoundAndVibration("SmallBomb", Vibration.Mode.Nope);
        var players = controller?.players ?? new List<CharacterBase>();
        foreach (var p in players) p?.PlayAnimSimple("Damage");
        yield return new WaitForSeconds(1.5f);
        chara?.PlayDefault();
        foreach (var p in players)
        {
            if (p == null) continue;
            p.PlayDefault();
            p.ShowSweat(0.5f);
        }
        // The melting may have begun meanwhile: it keeps the input off.
        if (controller == null || !controller.IsFinished) level?.SetInputState(true);
        isAttacking = false;
    }

    public void Fall(float time) => StartSequence(CoFall(time));

    public IEnumerator CoFall(float time)
    {
        if (chara == null) yield break;
        chara.PlayAnimSimple("AttackIdle");
        chara.ShowShadow(true);
        var body = chara.Transform;
        var start = body.Position;
        // Only the height changes: the yeti drops straight down to the fort's Y, or stays at its
        // own height when no fort is set. The shadow goes to the landing point before the fall
        // starts.
        var end = new Vector3(start.X, fort != null ? fort.Position.Y : start.Y, start.Z);
        if (chara.shadow != null) chara.shadow.Transform.Position = end;
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, t => body.Position = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f)));
        else body.Position = end;
        chara.PlayAnimSimple("Dead");
        chara.ShowSweat(true);
        yield return new WaitForSeconds(1f);
        chara.PlayAnimSimple("Surprise");
        var r = body.LocalEulerAngles;
        body.LocalEulerAngles = new Vector3(r.X, r.Y + 180f, r.Z);
        chara.dead?.Dead(1f, 0f, false);
        // The fall moved the character's transform; the run moves this component's own, 10 units
        // left in one second, so x = 2 ends at -8. The dissolve started just before is given the
        // same second.
        var from = Transform.Position;
        var to = from + new Vector3(-10f, 0, 0);
        if (gc != null) yield return gc.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        else Transform.Position = to;
    }
}
