/*
 * Plays the level's two endings as timed sequences. LevelID341Player calls Complete from its
 * Update, and Failed through CheckFailed, which a button also triggers when it is pulled out of a
 * pit. The player sets isFinished before either call, so it no longer walks by itself, and both
 * sequences first shut down input through StopEverything.
 */
using Kestrune.Engine;
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 341's ending either way: the party through to the goal, or the party over an open hole, seen by the
/// monsters and struck. Both are started by the party and run once.
/// </summary>
public class LevelID341Controller : Component
{
    public List<LevelID341Enemy> enemies = new();
    public LevelID341Player? player;
    public List<LevelID341Button> buttons = new();
    public List<LevelID341ButtonSlot> slots = new();
    public BoxCollider2D? goalArea;
    /// <summary>The exclamation mark shown over a monster that sees the fall.</summary>
    public HitEffect? exEffect;

    /// <summary>
    /// Set by whichever ending comes first and not cleared in this class, so the other is then
    /// ignored.
    /// </summary>
    private bool ending;

    public void Complete()
    {
        if (ending) return;
        ending = true;
        StartSequence(CoComplete());
    }

    public void Failed()
    {
        if (ending) return;
        ending = true;
        StartSequence(CoFailed());
    }

    private void StopEverything()
    {
        // Reset goes before ForceEndDrag: with isButtonDragging already false, a button's EndDrag
        // skips its pit search and cannot fill a pit after the ending has begun.
        foreach (var b in buttons) b?.Reset();
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        lv?.ForceEndDrag();
    }

    public IEnumerator CoComplete()
    {
        StopEverything();
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        if (gc != null && player != null)
        {
            var from = player.Transform.Position;
            var speed = player.moveSpeed;
            // Distance 2 * speed over 2 seconds keeps the walking pace: at speed 1, from x 2.6 to
            // 4.6.
            yield return gc.CoMoveAction(player.Transform, from, from + new Vector3(2f * speed, 0, 0), 2f, false);
        }
        player?.SceneObject.SetActive(false);
        gc?.level?.Complete();
    }

    public IEnumerator CoFailed()
    {
        StopEverything();
        var gc = GameController.Instance;
        var lv = gc?.level;
        SoundManager.Instance?.StopBGM();
        lv?.PlaySound("Surprise", Vibration.Mode.Nope);
        float px = player?.Transform.Position.X ?? 0f;
        foreach (var e in enemies)
        {
            if (e == null) continue;
            // Paused before the turn, so the patrol does not carry the skeleton on during the half
            // second before Attack.
            if (e.pc != null) e.pc.IsPausing = true;
            var p = e.Transform.Position;
            var r = e.Transform.LocalRotation.EulerAngles;
            // Only y changes. With the party at -1.4, a skeleton at 0.6 gets 180 and one at -2.4
            // gets 0; equal x also gives 0.
            e.Transform.LocalRotation = Quaternion.Euler(r.X, p.X > px ? 180f : 0f, r.Z);
            if (exEffect != null && gc != null)
                gc.ShowParticle(exEffect.SceneObject, p + new Vector3(0, 3, 0)).GetComponent<HitEffect>()?.Show(p + new Vector3(0, 3, 0), 0.5f, 0f, 0);
        }
        player?.Surprise();
        yield return new WaitForSeconds(0.5f);
        foreach (var e in enemies) e?.Attack();
        player?.Dead();
        lv?.PlaySEInList("Monster");
        yield return new WaitForSeconds(1f);
        // Reached about 1.5 seconds after the fall, leaving time for the strike to be seen.
        lv?.FailAndReloadLevel();
    }
}
