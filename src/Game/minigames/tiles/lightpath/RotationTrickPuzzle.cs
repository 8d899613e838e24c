/*
 * Traces a light through the slot grid and acts on what it reaches. A press on a filled slot
 * becomes either a tap, which turns the piece, or a drag, which pulls it out if the slot is free;
 * both changes, like a piece dropped in, lead to UpdateLights. That method darkens the slots, lets
 * UpdateLight recurse from the entry cell, then checks the coin and the targets, which are the
 * slots with id 3. The flags solved and isCoinChecked let each result fire once.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A light runs into a grid of slots and along the openings of the pieces placed there. Pieces are dragged in from
/// the tray, turned by a tap and pulled out of free slots; every target lit solves the puzzle and opens its door.
/// </summary>
public class RotationTrickPuzzle : GameBoard
{
    public List<RotationTrickPuzzleSlot> slots = new();
    public Color defaultColor = Color.White, activeColor = new(1f, 0.92f, 0.55f, 1f), emptyColor = new(0.7f, 0.7f, 0.7f, 1f);
    public DoorPuzzle? doorPuzzle;
    public RotationTrickPuzzleSlot? selectSlot;
    public Vector2 touchStartPt;
    public float dragLength;
    /// <summary>
    /// The cell the light comes from, not the first one lit: from (2, 5) with direction (0, -1) it
    /// enters (2, 4).
    /// </summary>
    public Vector2Int lightStartPos;
    public Vector2Int lightStartDir = new(0, -1);
    public List<RotationPuzzleSlotInfo> coinTargets = new();
    public ZenthicCoin? coin;
    public bool isCoinChecked;

    private bool solved;

    // The trace remembers each (slot, side it came in from), so a loop through a junction ends.
    private readonly HashSet<(Vector2Int Cell, Vector2Int From)> visited = new();

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (doorPuzzle == null) SceneDataWarning.Report(this, nameof(doorPuzzle), "is empty; solving completes the level");
        foreach (var s in slots)
            if (!IsInBoard(s.Pos)) SceneDataWarning.Report(s, nameof(s.Pos), $"{s.Pos} is off the {gridSize.X}x{gridSize.Y} grid");
    }

    public RotationTrickPuzzleSlot? GetSlot(Vector2Int pos) => slots.Find(s => s.Pos == pos);

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        var s = GetSlot(PointToGrid(new Vector3(point.X, point.Y, 0)));
        selectSlot = s != null && s.piece != null ? s : null;
        if (selectSlot == null) return;
        touchStartPt = point;
        dragLength = 0f;
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        if (selectSlot == null) return;
        dragLength += deltaTouchMove.Magnitude;
        if ((point - touchStartPt).Magnitude < 1f) return;
        var s = selectSlot;
        selectSlot = null;
        if (s.IsFreeSlot) s.RemovePiece(this);
        else CurrentLevel?.PlaySound("Denied", Vibration.Mode.Nope);
    }

    public override void TouchUp(Vector2 point)
    {
        base.TouchUp(point);
        // dragLength sums the whole path, so a finger that wanders more than one unit and comes
        // back to its start turns nothing.
        if (selectSlot != null && dragLength <= 1f)
        {
            selectSlot.Rotate();
            SoundManager.Instance?.PlaySE("Switch2", false);
            UpdateLights();
        }
        selectSlot = null;
    }

    public void UpdateLights()
    {
        // Read before the slots are darkened, because the sound marks the change from no lit
        // target to at least one.
        bool wasLit = slots.Exists(s => s.id == 3 && s.IsOn);
        foreach (var s in slots) s.SetLight(false, this);
        visited.Clear();
        UpdateLight(lightStartPos, lightStartPos + lightStartDir);
        var targets = slots.FindAll(s => s.id == 3);
        if (!wasLit && targets.Exists(s => s.IsOn)) SoundManager.Instance?.PlaySE("SwitchOn", false);
        CheckCoin();
        // TrueForAll holds on an empty list, so the count test keeps a board without targets from
        // being solved.
        if (solved || targets.Count == 0 || !targets.TrueForAll(s => s.IsOn)) return;
        solved = true;
        SoundManager.Instance?.PlaySE("Solved2", false);
        var level = CurrentLevel;
        level?.SetInputState(false);
        var door = doorPuzzle;
        // With no door to open, the solved board ends the level itself: otherwise input stays off for good.
        if (door == null)
        {
            level?.Complete();
            return;
        }
        if (GameController.Instance is { } gc) gc.DelayedAction(() => door.Complete(1f), 0.5f);
        else door.Complete(1f);
    }

    /// <summary>
    /// A corner with id 0 and rot 0 at (2, 4) opens onto (2, 3) and (3, 4): light from (3, 4) goes
    /// on to (2, 3), while light from (2, 5) meets a closed side and leaves it dark.
    /// </summary>
    public void UpdateLight(Vector2Int last, Vector2Int current)
    {
        if (!visited.Add((current, last))) return;
        var slot = GetSlot(current);
        if (slot == null) return;
        var exits = slot.NextPos(last);
        if (exits.Count == 0) return;
        slot.SetLight(true, this);
        // A target lists its own cell as a second opening, which keeps exits from being empty; the
        // light stops here rather than follow it.
        if (slot.id == 3) return;
        foreach (var e in exits) UpdateLight(current, e);
    }

    public void CheckCoin()
    {
        if (isCoinChecked || coinTargets.Count == 0 || coin == null) return;
        // The turn must match exactly, so a straight piece at 180 fails a condition of 0 though
        // both open the same way.
        foreach (var t in coinTargets)
        {
            var s = GetSlot(t.pos);
            if (s == null || s.piece == null || s.id != t.id || s.rot != t.rot) return;
        }
        isCoinChecked = true;
        var c = coin;
        if (GameController.Instance is { } gc) gc.DelayedAction(c.ShowAndAquire, 0.2f);
        else c.ShowAndAquire();
    }
}
