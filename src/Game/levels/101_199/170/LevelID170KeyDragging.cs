/*
 * Runs a drag puzzle in which UpdateDrag tests the carried key on each call: first the tip against
 * the lock, then the handle and the tip against the lava. What it finds moves the state on or
 * starts one of three coroutines, which switch input off and play out the shaping, the win or the
 * loss. The two copies reach each other through other, and the molten and solid stages are written
 * to both, so the next drag carries on from the same stage. While a coroutine plays, Changing
 * keeps EndDrag from running the normal release.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 170's fallen key, as a resting copy and the copy the finger carries. Its tip does not fit the lock; held in
/// the lava it melts, and the molten tip pushed into the lock takes the lock's shape. The whole key in the lava melts
/// away, with the level's hidden coin.
/// </summary>
public class LevelID170KeyDragging : DragAndDropItem
{
    /// <summary>
    /// A key goes Default, Melt, Changing, KeySolid, then Changing again for the ending. A KeySolid
    /// key heated once more drops back to Melt and has to be shaped again.
    /// </summary>
    public enum State { Default = 0, Melt = 1, KeyMelt = 2, Changing = 3, KeySolid = 4 }

    /// <summary>
    /// The order matters, as the code picks looks by index: 1 after heating, 2 fading in over 1
    /// while the lock shapes it, 3 once solid.
    /// </summary>
    public List<NoiseDead> keyTips = new();
    public NoiseDead? keyHandle;
    public BoxCollider2D? tipCol;
    public Transform? handlePos;
    public Transform? keyTipPos;
    public BoxCollider2D? lava;
    public SceneObject? mistParticle;
    public Transform? keyOnLock;
    public LevelID170Lock? doorLock;
    /// <summary>
    /// Seconds of unbroken contact between tip and lava; leaving the lava or starting a new drag
    /// sets it back to zero.
    /// </summary>
    public float heatTime;
    public float meltTime = 1f;
    public bool isDoorLockHit;
    public State state;
    public ZenthicCoin? coin;

    private Level? Lv => level ?? GameController.Instance?.level;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        heatTime = 0f;
        isDoorLockHit = false;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (tipCol != null && doorLock?.col != null && GameController.Instance is { } gc && gc.IsHit(tipCol, doorLock.col))
        {
            switch (state)
            {
                case State.Default:
                    // The overlap is tested on every update, so this flag limits the rattle to one
                    // per contact; it clears once the tip is off the lock.
                    if (!isDoorLockHit)
                    {
                        isDoorLockHit = true;
                        doorLock.shake?.StartShake(0.2f, 0.04f);
                        Lv?.PlaySEInList("Locked", Vibration.Mode.Peek);
                    }
                    break;
                case State.Melt:
                    StopAllSequences();
                    StartSequence(CoChangeToKey());
                    // Set at once, because the tip still overlaps the lock on the next update and
                    // Melt would start the sequence again. CoChangeToKey replaces it with KeySolid
                    // after its wait.
                    state = State.Changing;
                    return true;
                case State.KeySolid:
                    StopAllSequences();
                    StartSequence(CoComplete());
                    state = State.Changing;
                    return true;
            }
        }
        else isDoorLockHit = false;

        // The handle's position decides whether the whole key is lost, and it is tested before any
        // heating, so dipping only the tip is what the puzzle asks for.
        if (lava != null && handlePos != null && Inside(lava, handlePos.Position))
        {
            StopAllSequences();
            StartSequence(CoMeltCompletely());
            // The key is gone: its release must not put the resting key back while it sinks.
            state = State.Changing;
            return true;
        }
        if (lava == null || keyTipPos == null || !Inside(lava, keyTipPos.Position))
        {
            heatTime = 0f;
            return result;
        }
        // Zero marks the first update of a dip, so the sound plays once per dip. With meltTime 1
        // and updates of 0.25 seconds, the fourth one reaches 1.0 and melts the tip.
        if (heatTime == 0f) Lv?.PlaySEInList("Fire2");
        heatTime += Time.DeltaTime;
        if (heatTime >= meltTime && (state == State.Default || state == State.KeySolid))
        {
            SetKeyTip(1);
            (other as LevelID170KeyDragging)?.SetKeyTip(1);
            state = State.Melt;
            if (other is LevelID170KeyDragging o) o.state = State.Melt;
            Lv?.PlaySound("Solved");
            if (mistParticle != null) GameController.Instance?.ShowParticle(mistParticle, Transform.Position);
        }
        return result;
    }

    public override void EndDrag()
    {
        // During a sequence the coroutine decides where the key is and whether it shows, so the
        // base release is skipped.
        if (state == State.Changing) return;
        base.EndDrag();
    }

    public void SetKeyTip(int index)
    {
        // Exactly one tip stays active, or none if the index is out of range. Opacity is then set
        // to full, since a tip dissolved in an earlier shaping may be shown again.
        for (int i = 0; i < keyTips.Count; i++) keyTips[i]?.SceneObject.SetActive(i == index);
        if (index >= 0 && index < keyTips.Count) keyTips[index]?.SetOpacity(1f);
    }

    private static bool Inside(BoxCollider2D box, Vector3 p)
    {
        // Edges count as inside and Z is ignored.
        var b = box.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    public IEnumerator CoChangeToKey()
    {
        var lv = Lv;
        lv?.SetInputState(false);
        if (keyTips.Count > 2)
        {
            keyTips[1]?.SceneObject.SetActive(true);
            keyTips[2]?.SceneObject.SetActive(true);
        }
        if (keyOnLock != null) Transform.Position = keyOnLock.Position;
        if (keyTips.Count > 2)
        {
            keyTips[1]?.Dead(1f, 0f, false);
            keyTips[2]?.Appear(1f, 0f);
        }
        lv?.PlaySEInList("Melt");
        // Longer than the one-second cross-fade above, so tip 3 replaces the others only after
        // they have finished.
        yield return new WaitForSeconds(1.5f);
        lv?.PlaySound("Solved");
        state = State.KeySolid;
        SetKeyTip(3);
        Hide();
        // The shaped key is handed to the other copy, which becomes visible and solid, while this
        // hidden one leaves the lock for the same spot.
        if (other is LevelID170KeyDragging o)
        {
            o.SetKeyTip(3);
            o.state = State.KeySolid;
            o.Show();
            Transform.Position = o.Transform.Position;
        }
        lv?.SetInputState(true);
    }

    public IEnumerator CoComplete()
    {
        var lv = Lv;
        // Claimed before the first wait; the level is completed at the end only if this claim
        // succeeded. Input stays off, unlike after the shaping.
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        if (keyOnLock != null) Transform.Position = keyOnLock.Position;
        yield return new WaitForSeconds(0.25f);
        lv?.PlaySEInList("Unlock", Vibration.Mode.Nope);
        doorLock?.dead?.Dead(1f, 0f, false);
        doorLock?.doorDead?.Dead(1f, 0f, false);
        if (keyTips.Count > 3) keyTips[3]?.Dead(1f, 0f, false);
        keyHandle?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (ends) lv?.Complete();
    }

    public IEnumerator CoMeltCompletely()
    {
        var lv = Lv;
        bool ends = SharedEnding.Claim(lv);
        lv?.SetInputState(false);
        if (coin != null)
        {
            coin.Transform.Position = Transform.Position;
            coin.ShowAndAquire();
        }
        lv?.PlaySEInList("Fire");
        IsInactive = true;
        foreach (var tip in keyTips) if (tip != null && tip.SceneObject.ActiveSelf) tip.Dead(1f, 0f, false);
        keyHandle?.Dead(1f, 0f, false);
        if (mistParticle != null) GameController.Instance?.ShowParticle(mistParticle, Transform.Position);
        // The start is kept because each step sets the position from it rather than adding to the
        // last one: t = 0.5 is 1 unit down, and the clamp stops the sinking at 2.
        var from = Transform.Position;
        yield return GameController.Instance!.CoTimeAction(1f, t => Transform.Position = from + new Vector3(0, -2f * Maths.Clamp01(t), 0));
        if (ends) lv?.FailAndReloadLevel();
    }
}
