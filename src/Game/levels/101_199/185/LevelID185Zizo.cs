/*
 * Turns each drag of Zizo into one of several outcomes. StartDrag and UpdateDrag measure the path
 * travelled, and EndDrag uses it to choose between a tap, an attack, petrifaction and an ordinary
 * release. OnItemDropped sets HasSword, which decides the fight, or starts the ocarina tune. The
 * longer outcomes run as sequences that switch level input off; the attack switches it back on,
 * while petrifaction leads to a reload and the tune to the level's completion.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo before the tentacles. A short drag is a tap: he points to the map button. Let go on the nearest living
/// tentacle he is turned to stone, unless he holds the sword, when he cuts it. The sword or the ocarina dropped on
/// him arms him or starts the tune that calls the pegasus.
/// </summary>
public class LevelID185Zizo : DragAndDropOrderUnit
{
    public List<LevelID185Tentacle> tentacles = new();
    public SceneObject? zizoStoned;
    public Zizo? zizo;
    public SceneObject? zizoOcarina;
    public SceneObject? pegasus;
    public CompleteImageLevel? completeImageLevel;
    public Vector3 lastTouchPoint;
    /// <summary>
    /// Length of the path dragged, not the distance from its start: 0.15 out and 0.15 back adds up
    /// to 0.3, which passes the 0.2 limit and is no tap.
    /// </summary>
    public float moveLen;
    public float moveDetectLen = 0.2f;

    public bool HasSword { get; private set; }

    /// <summary>Set when the tune starts; it runs on to the closing picture.</summary>
    public bool IsPlayingOcarina { get; private set; }

    /// <summary>Set when a tentacle petrifies him; the reload follows.</summary>
    public bool IsStoned { get; private set; }

    private const string StonedSound = "Stoned", AttackSound = "Attack";

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastTouchPoint = point;
        moveLen = 0f;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        moveLen += Vector3.Distance(lastTouchPoint, point);
        lastTouchPoint = point;
        return base.UpdateDrag(point, offset);
    }

    public override void EndDrag()
    {
        if (moveLen < moveDetectLen)
        {
            StartSequence(CoDirect());
            // A tap leaves here, before the tentacle test, so touching Zizo while he overlaps a
            // tentacle does not petrify him.
            EndDragNoSound();
            return;
        }
        var tentacle = NearestLivingTentacle();
        // Only the nearest living tentacle is tested; overlapping a farther one counts as an
        // ordinary release.
        if (tentacle != null && IsIntersects(tentacle.col))
        {
            if (HasSword)
            {
                // This path skips base.EndDrag, so the drag flag is cleared by hand and CoAttack
                // sends him back to his place after the blow.
                IsDragging = false;
                StartSequence(CoAttack(tentacle));
                return;
            }
            Stoned(tentacle);
        }
        base.EndDrag();
    }

    /// <summary>
    /// Gives null when the list is empty or each tentacle is dead, which EndDrag treats as a plain
    /// release. On equal distances the earlier entry in the list wins, because the comparison is
    /// strict.
    /// </summary>
    private LevelID185Tentacle? NearestLivingTentacle()
    {
        LevelID185Tentacle? best = null;
        float bestDistance = float.MaxValue;
        var here = Transform.Position;
        foreach (var t in tentacles)
        {
            if (t == null || t.IsDead) continue;
            float d = Vector3.Distance(here, t.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    public override void OnItemDropped(Unit item)
    {
        // The layer alone tells the sword from the ocarina: an item on any layer other than UnitB
        // starts the tune.
        if (item.SceneObject.Layer == LayerMask.NameToLayer("UnitB"))
        {
            HasSword = true;
            zizo?.PlayAnimSimple("IdleWithSword");
            if (item is DragAndDropItem sword) sword.IsRevive = false;
            PlaySound("Solved");
            return;
        }
        // For the ocarina the flag is cleared on the paired item, not on the dropped one as with
        // the sword.
        if (item is DragAndDropItem { other: { } pair }) pair.IsRevive = false;
        PlayOcarina();
    }

    /// <summary>Starts the tune; the level's own guard (<see cref="LevelID185.SetComplete"/>) keeps it to once.</summary>
    public void PlayOcarina()
    {
        IsPlayingOcarina = true;
        StartSequence(CoPlayOcarina());
    }

    /// <summary>
    /// Swaps Zizo and the tentacle for the stone figure, placed at the tentacle's position with
    /// Zizo's rotation and the tentacle's sorting order. Input stays off, since the level is about
    /// to reload.
    /// </summary>
    public void Stoned(LevelID185Tentacle tentacle)
    {
        IsStoned = true;
        var lv = level;
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        lv?.PlaySEInList(StonedSound, Vibration.Mode.Nope);
        if (zizoStoned != null)
        {
            var t = zizoStoned.Transform;
            t.Position = tentacle.Transform.Position;
            t.LocalRotation = Transform.LocalRotation;
            zizoStoned.SetActive(true);
            GameController.Instance?.SortSprites(zizoStoned, tentacle.Order);
        }
        SceneObject.SetActive(false);
        tentacle.SceneObject.SetActive(false);
        // Scheduled through GameController, not as a sequence of this component, whose object has
        // just been deactivated.
        GameController.Instance?.DelayedAction(() => lv?.FailAndReloadLevel(), 0.5f);
    }

    public IEnumerator CoAttack(LevelID185Tentacle tentacle)
    {
        var lv = level;
        var gc = GameController.Instance;
        lv?.SetInputState(false);
        // He strikes from a fixed offset, 2 right of and 1 above the tentacle, wherever he was let
        // go.
        Transform.Position = tentacle.Transform.Position + new Vector3(2f, 1f, 0f);
        gc?.SortSprites(SceneObject, tentacle.Order - 5);
        zizo?.HideSweat();
        zizo?.PlayAnimSimple("AttackIdle");
        yield return new WaitForSeconds(0.2f);
        lv?.PlaySEInList(AttackSound, Vibration.Mode.Pop);
        zizo?.PlayAnimSimple("Attack");
        tentacle.Dead();
        yield return new WaitForSeconds(1f);
        zizo?.ShowSweat(true);
        zizo?.PlayAnimSimple("IdleWithSword");
        BackToDefaultPosition(false);
        // Undoes the temporary order taken from the tentacle for the blow.
        gc?.SortSprites(SceneObject, defaultOrder);
        lv?.SetInputState(true);
    }

    public IEnumerator CoDirect()
    {
        // Holds him inactive for the second the gesture lasts; level input is left on, unlike in
        // the other sequences.
        IsInactive = true;
        zizo?.PlayAnimSimple("Direct");
        level?.PlaySEInList("Popup");
        zizo?.HideSweat(1f);
        UIManager.Instance?.HighlightMapButton(1f);
        yield return new WaitForSeconds(1f);
        // His idle is the armed one once he holds the sword.
        zizo?.PlayAnimSimple(HasSword ? "IdleWithSword" : "Idle");
        IsInactive = false;
    }

    public IEnumerator CoPlayOcarina()
    {
        var lv = level;
        var gc = GameController.Instance;
        // Not switched back on here, as the sequence ends in the level's completion.
        lv?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        gc?.SoundAndVibration("Switch2", Vibration.Mode.Peek);
        zizo?.SceneObject.SetActive(false);
        zizoOcarina?.SetActive(true);
        lv?.PlaySEInListEnablePause("Ocarina");
        yield return new WaitForSeconds(10f);
        if (pegasus != null)
        {
            var t = pegasus.Transform;
            // The pegasus's placed position is the end of its flight; it starts 5 units to the
            // left, so one placed at x = 1 flies in from x = -4.
            var to = t.Position;
            var from = to + new Vector3(-5f, 0f, 0f);
            t.Position = from;
            pegasus.SetActive(true);
            lv?.PlaySEInListEnablePause("Wing");
            if (gc != null) yield return gc.CoTimeAction(2f, f => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f)));
            // Sets the exact end point, also when there is no GameController to run the flight.
            t.Position = to;
        }
        lv?.PlaySEInListEnablePause("Wing");
        yield return new WaitForSeconds(1f);
        completeImageLevel?.Complete();
    }
}
