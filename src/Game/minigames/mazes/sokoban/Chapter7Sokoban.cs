/*
 * Each swipe goes through MovePlayer, which changes cells at once, starts a sequence for the
 * pictures and ends with SaveHistory. Against an enemy or a box the hero strikes from where he
 * stands; any other push walks him forward as on the base board. Switches act through SetSwitch,
 * which lights lamps and derives isDoorOpen from them, and CheckComplete reads that flag together
 * with the hero's cell. Undo and Redo shift historyIndex and rebuild the board in
 * SetBoardWithHistory, which works out lamps and door again because SaveHistory stores neither.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The box-pushing board of chapter 7: a knocked box slides until something stops it, enemies fall to a
/// single blow, floor switches light the lamps of a door, and the level is won on the goal cell with the door
/// open. Undo and redo buttons walk over the kept snapshots.
/// </summary>
public class Chapter7Sokoban : Sokoban
{
    public HitEffect? hitEffectTemplate;
    public NoiseDead? door;
    /// <summary>
    /// The door counts as open while each of these has IsOn; an empty list counts as open.
    /// </summary>
    public List<SokobanSwitchTarget> doorTargets = new();
    public bool isDoorOpen;
    public Vector2Int goalPos;
    public SpriteButton? undoButton;
    public SpriteButton? redoButton;

    /// <summary>1/12 s: the blow lands this long after the swing starts.</summary>
    private const float HitDelay = 0.083333336f;

    protected override void Start()
    {
        if (undoButton != null) undoButton.action = OnPressUndoButton;
        if (redoButton != null) redoButton.action = OnPressRedoButton;
        if (door == null) SceneDataWarning.Report(this, nameof(door), "is missing: the door has no picture to open");
        // AllLampsOn reads IsOn on each entry without a null check, so empty ones must go before
        // the first move.
        if (doorTargets.RemoveAll(t => t == null) > 0) SceneDataWarning.Report(this, nameof(doorTargets), "holds empty entries: they are left out");
        // It ends by saving the first snapshot through the override below; with historyIndex 1 and
        // one snapshot, both buttons start disabled.
        base.Start();
    }

    public void SetSwitch(SokobanTarget target, bool on)
    {
        if (target is SokobanSwitch { switchTarget: { } lamp }) lamp.SetOn(on);
        var lv = CurrentLevel;
        if (on) GameController.Instance?.SoundAndVibration("SwitchOn", Vibration.Mode.Peek);
        else lv?.PlaySEInList("SwitchOff");
        bool open = AllLampsOn();
        // Only a change goes further, so a switch pressed while another lamp is still out does not
        // touch the door.
        if (open == isDoorOpen) return;
        isDoorOpen = open;
        if (open)
        {
            lv?.PlaySEInList("DoorOpen");
            door?.Dead(1f, 0f, false);
        }
        else door?.ResetAll();
    }

    private bool AllLampsOn()
    {
        foreach (var t in doorTargets)
            if (!t.IsOn) return false;
        return true;
    }

    private void SetSwitchAt(Vector2Int pos, bool on)
    {
        if (GetTarget(pos) is { } t) SetSwitch(t, on);
    }

    /// <summary>
    /// Steps cell by cell until the next one is off the board or taken, and returns the last free
    /// one. A box blocked from the start gets its own cell back, which MovePlayer takes as no move.
    /// </summary>
    public Vector2Int GetSlideMoveTargetPos(SokobanObstacle o, Vector2Int dir)
    {
        var pos = o.Pos;
        while (true)
        {
            var next = pos + dir;
            if (!IsInBoard(next) || GetObstacle(next) != null) return pos;
            pos = next;
        }
    }

    public override void MovePlayer(Vector2Int v)
    {
        if (player == null) return;
        Face(player.Transform, v);
        var next = player.Pos + v;
        if (!IsInBoard(next)) return;
        var o = GetObstacle(next);
        if (o != null)
        {
            Vector2Int dest;
            float glide;
            switch (o.type)
            {
                case SokobanObstacle.Type.Wall:
                    return;
                case SokobanObstacle.Type.Enemy:
                    StartSequence(CoAttack(o));
                    CancelTouch();
                    SaveHistory();
                    return;
                case SokobanObstacle.Type.Box:
                    dest = GetSlideMoveTargetPos(o, v);
                    if (dest == next) return;
                    // Moves run along one axis, so this is cells travelled times moveTime: a box
                    // going from x 2 to x 5 at the default 0.1 takes 0.3 s.
                    glide = (Math.Abs(dest.X - next.X) + Math.Abs(dest.Y - next.Y)) * moveTime;
                    break;
                default:
                    dest = next + v;
                    glide = moveTime;
                    break;
            }
            // A slide has already found its cell free; this check is for the single-cell push of
            // the default case.
            if (!IsInBoard(dest) || GetObstacle(dest) != null) return;
            // Must come before SetPos, while o.Pos is still the cell being left. The switch at the
            // far end waits until CoObstacleMove has finished the glide.
            SetSwitchAt(o.Pos, false);
            o.SetPos(dest, this, false);
            if (o.type == SokobanObstacle.Type.Box)
            {
                StartSequence(CoBoxHit(o, glide));
                CancelTouch();
                SaveHistory();
                return;
            }
            StartSequence(CoObstacleMove(o, glide));
        }
        SetSwitchAt(player.Pos, false);
        SetSwitchAt(next, true);
        player.SetPos(next, this, false);
        StartSequence(CoPlayerMove(moveTime));
        CancelTouch();
        SaveHistory();
    }

    private void Swing() => player?.chara?.PlayAnimEndToDefault("Attack");

    private void Spark(Vector3 at)
    {
        if (hitEffectTemplate == null) return;
        var copy = Instantiate(hitEffectTemplate.SceneObject, hitEffectTemplate.Transform.Parent).GetComponent<HitEffect>();
        copy?.Show(at, 0.5f, 0f, 0);
    }

    private IEnumerator CoAttack(SokobanObstacle enemy)
    {
        // Dead at once, so the snapshot taken with the blow already holds it beaten.
        enemy.IsDead = true;
        Swing();
        yield return new WaitForSeconds(HitDelay);
        // An undo inside the swing has brought the enemy back: the blow no longer lands.
        if (!enemy.IsDead) yield break;
        Spark(enemy.Transform.Position);
        CurrentLevel?.PlaySEInList("Attack", Vibration.Mode.Nope);
        enemy.SetDead(true, true);
    }

    /// <summary>
    /// The box already owns its final cell here; its picture waits for the blow to land and then
    /// slides.
    /// </summary>
    private IEnumerator CoBoxHit(SokobanObstacle box, float glide)
    {
        Swing();
        yield return new WaitForSeconds(HitDelay);
        Spark(box.Transform.Position);
        yield return CoObstacleMove(box, glide);
    }

    public override IEnumerator CoObstacleMove(SokobanObstacle o, float time)
    {
        yield return base.CoObstacleMove(o, time);
        SetSwitchAt(o.Pos, true);
    }

    public override void SaveHistory()
    {
        base.SaveHistory();
        UpdateButtonState();
    }

    public void Redo()
    {
        var lv = CurrentLevel;
        if ((lv != null && lv.disableInput) || historyIndex >= histories.Count) return;
        lv?.PlaySEInList("Redo");
        historyIndex += 1;
        SetBoardWithHistory(histories[historyIndex - 1]);
    }

    public void OnPressUndoButton() => Undo();

    public void OnPressRedoButton() => Redo();

    public void UpdateButtonState()
    {
        // historyIndex counts the snapshots up to the one shown, so at 1 there is nothing to undo,
        // and at histories.Count nothing to redo.
        undoButton?.SetDisable(historyIndex < 2);
        redoButton?.SetDisable(historyIndex >= histories.Count);
    }

    public override void SetBoardWithHistory(SokobanHistory h)
    {
        base.SetBoardWithHistory(h);
        // The base call has put the pieces back, so occupancy alone gives each lamp's state; dead
        // pieces do not count.
        foreach (var t in targets)
            if (t is SokobanSwitch { switchTarget: { } lamp }) lamp.SetOn(IsObjectOrPlayer(t.Pos));
        // Set here rather than through SetSwitch, which would play the switch and door sounds
        // during a restoration.
        isDoorOpen = AllLampsOn();
        if (isDoorOpen) door?.Dead(0f, 0f, false);
        else door?.ResetAll();
        UpdateButtonState();
    }

    public override bool CheckComplete() => isDoorOpen && player != null && player.Pos == goalPos;

    public override void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        var lv = CurrentLevel;
        lv?.SetInputState(false);
        undoButton?.SetDisable(true);
        redoButton?.SetDisable(true);
        GameController.Instance?.PlayCompleteSound();
        if (player?.chara is { } c)
        {
            c.PlayAnimSimple("Win");
            c.dead?.Dead(1f, 0f, false);
        }
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }
}
