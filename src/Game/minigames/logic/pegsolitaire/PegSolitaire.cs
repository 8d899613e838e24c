/*
 * Runs a leaping puzzle from scene setup to win, loss or undo. Start ties frogs to tiles and
 * stores the opening position; taps then arrive through SelectFrog and SelectTile, which keep
 * activeFrog and the marked tiles in step. A valid tile tap starts CoFrogLeap, which animates the
 * leap, removes the frog passed over and then judges the board. The newest entry in histories is
 * the current position, so a snapshot must follow each leap after which play goes on. Dead frogs
 * stay in frogs and keep their tile, so occupancy has to be asked through GetFrog.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Frogs on tiles, played by taps: a tapped frog marks the empty tiles it can leap to over a neighbour, a tap on a
/// marked tile makes the leap and the frog leapt over dissolves. One frog left wins (a king, on boards that hold
/// one; leaping a king otherwise loses). Every leap is kept so the undo button can take it back.
/// </summary>
public class PegSolitaire : Component
{
    public List<PegSolitaireFrog> frogs = new();
    public List<PegSolitaireTile> tiles = new();
    public PegSolitaireFrog? activeFrog;
    /// <summary>
    /// Height over the leap as a share of jumpHeight: 0 at both ends and 1 halfway, so with the
    /// default 5 the frog peaks 5 units above the straight path.
    /// </summary>
    public AnimationCurve jumpCurve = new(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
    public AudioClip? jumpSound, vanishSound, selectSound, cancelSound;
    public SpriteButton? undoButton;
    public DoorPuzzle? doorPuzzle;
    public float jumpHeight;
    public bool isOnlyType;
    public List<PegSolitaireHistory> histories;

    public PegSolitaire()
    {
        jumpHeight = 5f;
        histories = new List<PegSolitaireHistory>();
    }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // Tiles are gathered before frogs are placed, because NearestTile searches this list.
        tiles = GetComponentsInChildren<PegSolitaireTile>();
        foreach (var t in tiles) t.InitGame(this);
        frogs = GetComponentsInChildren<PegSolitaireFrog>();
        foreach (var f in frogs) f.InitGame(this);
        foreach (var f in frogs)
        {
            f.tile = NearestTile(f.Transform.Position);
            if (f.tile != null) f.Transform.Position = f.tile.Transform.Position;
        }
        // One king anywhere switches the board to the king's rules in CheckComplete.
        isOnlyType = frogs.Exists(f => f.type == 1);
        if (undoButton != null) undoButton.action = OnPressUndoButton;
        CheckSceneData();
        // Comes after the frogs have their tiles, as this snapshot is the opening position that
        // undo can return to.
        CreateHistory();
        UpdateUndoButton();
    }

    /// <summary>
    /// Compares squared distances, which give the same order without a root. On a tie the earlier
    /// tile stays, and without tiles the result is null.
    /// </summary>
    private PegSolitaireTile? NearestTile(Vector3 at)
    {
        PegSolitaireTile? best = null;
        float bestD = float.MaxValue;
        foreach (var t in tiles)
        {
            float d = (t.Transform.Position - at).SqrMagnitude;
            if (d < bestD)
            {
                bestD = d;
                best = t;
            }
        }
        return best;
    }

    /// <summary>Scene data the rules cannot use, told once each; the board plays on around it.</summary>
    protected void CheckSceneData()
    {
        if (tiles.Count == 0) SceneDataWarning.Report(this, nameof(tiles), "is empty; no frog can stand or leap");
        // The first tile's number of directions is the measure for the others, since a leap reads
        // the same index on two tiles.
        int dirs = tiles.Count > 0 ? tiles[0].connects.Count : 0;
        foreach (var t in tiles)
            if (t.connects.Count != dirs) SceneDataWarning.Report(t, nameof(t.connects), $"has {t.connects.Count} directions, the first tile {dirs}; leaps use only the directions both have");
        var seen = new HashSet<PegSolitaireTile>();
        foreach (var f in frogs)
        {
            if (f.tile != null && !seen.Add(f.tile)) SceneDataWarning.Report(f, nameof(f.tile), $"shares \"{f.tile.Name}\" with another frog");
            if (f.dead == null) SceneDataWarning.Report(f, nameof(f.dead), "is empty; the frog vanishes without dissolving");
        }
        if (undoButton == null) SceneDataWarning.Report(this, nameof(undoButton), "is empty; leaps cannot be taken back");
    }

    public PegSolitaireTile? GetTile(Vector2Int pos) => tiles.Find(t => t.Pos == pos);

    /// <summary>
    /// Dead frogs are passed over because they still hold the tile they died on, which counts as
    /// empty.
    /// </summary>
    public PegSolitaireFrog? GetFrog(PegSolitaireTile? tile)
    {
        if (tile == null) return null;
        foreach (var f in frogs)
            if (!f.IsDead && f.tile == tile) return f;
        return null;
    }

    /// <summary>
    /// One living frog is enough on a plain board; where a king was present at the start, the
    /// survivor must be a king.
    /// </summary>
    public bool CheckComplete()
    {
        PegSolitaireFrog? last = null;
        int alive = 0;
        foreach (var f in frogs)
            if (!f.IsDead)
            {
                alive++;
                last = f;
            }
        return alive == 1 && (!isOnlyType || last!.type == 1);
    }

    public void SelectFrog(PegSolitaireFrog? frog)
    {
        // Remembered before UnSelectAll clears it, so that tapping the active frog again is
        // recognised and only puts it down.
        var previous = activeFrog;
        UnSelectAll();
        if (previous != frog)
        {
            SetFrogActive(frog);
            CurrentLevel?.PlaySound(selectSound);
        }
        else CurrentLevel?.PlaySound(cancelSound);
    }

    public void SelectTile(PegSolitaireTile tile)
    {
        if (!tile.isActive || activeFrog == null)
        {
            SelectFrog(null);
            return;
        }
        // activeFrog is handed to the leap before UnSelectAll sets it to null; the other order
        // would pass no frog.
        StartSequence(CoFrogLeap(activeFrog, tile));
        UnSelectAll();
    }

    public void UnSelectAll()
    {
        activeFrog = null;
        foreach (var f in frogs) f.ShowOutline(false);
        foreach (var t in tiles) t.SetActive(false);
    }

    /// <summary>
    /// Marks landing places by reading one index twice: if connects[2] is an occupied neighbour,
    /// that neighbour's connects[2] is the landing tile, marked only when empty. A missing tile or
    /// a shorter list rules that direction out.
    /// </summary>
    public void SetFrogActive(PegSolitaireFrog? frog)
    {
        if (frog == null) return;
        activeFrog = frog;
        frog.ShowOutline(true);
        if (frog.tile == null) return;
        var connects = frog.tile.connects;
        for (int i = 0; i < connects.Count; i++)
        {
            var n = connects[i];
            if (n == null || GetFrog(n) == null || i >= n.connects.Count) continue;
            var b = n.connects[i];
            if (b != null && GetFrog(b) == null) b.SetActive(true);
        }
    }

    /// <summary>
    /// Repeats the walk of SetFrogActive for one target and returns the living frog between, or
    /// null if no direction leads there over one.
    /// </summary>
    public PegSolitaireFrog? GetVanishFrog(PegSolitaireFrog frog, PegSolitaireTile target)
    {
        if (frog.tile == null) return null;
        var connects = frog.tile.connects;
        for (int i = 0; i < connects.Count; i++)
        {
            var n = connects[i];
            if (n == null || i >= n.connects.Count) continue;
            var v = GetFrog(n);
            if (v != null && n.connects[i] == target) return v;
        }
        return null;
    }

    public IEnumerator CoFrogLeap(PegSolitaireFrog frog, PegSolitaireTile target)
    {
        var level = CurrentLevel;
        // Input stays off during the leap and is turned on again here only if play goes on, not
        // after a win or a loss.
        level?.SetInputState(false);
        var start = frog.tile != null ? frog.tile.Transform.Position : frog.Transform.Position;
        var end = target.Transform.Position;
        GameController.Instance?.SortSprites(frog.SceneObject, 100);
        level?.PlaySound(jumpSound);
        // Must be looked up while frog.tile is still the starting tile, as the search begins
        // there.
        var v = GetVanishFrog(frog, target);
        bool vanished = false;
        yield return LevelTime.CoTimeAction(1f, t =>
        {
            var p = start + (end - start) * Maths.Clamp01(t);
            p.Y += jumpCurve.Evaluate(t) * jumpHeight;
            frog.Transform.Position = p;
            // The flag makes the vanishing happen once, on the first step at or past halfway,
            // though later steps also satisfy the time test.
            if (!vanished && t >= 0.5f)
            {
                vanished = true;
                if (v != null)
                {
                    v.IsDead = true;
                    v.IsInactive = true;
                    v.dead?.Dead(0.5f, 0f, false);
                }
                level?.PlaySound(vanishSound);
            }
        });
        frog.tile = target;
        // Sets the exact landing spot, whatever the last animation step left.
        frog.Transform.Position = end;
        GameController.Instance?.SortSprites(frog.SceneObject, 1);
        // The win is tested before the loss, so a king that leaps the only other frog wins even if
        // that frog was a king too.
        if (CheckComplete()) Complete(frog);
        // A leap that passed over no frog cannot have leapt a king.
        else if (v != null && v.type == 1) level?.FailAndReloadLevel();
        else
        {
            CreateHistory();
            UpdateUndoButton();
            level?.SetInputState(true);
        }
    }

    /// <summary>
    /// With a door puzzle the win is passed to the door, and the level is not completed from here.
    /// </summary>
    public void Complete(PegSolitaireFrog? frog)
    {
        var level = CurrentLevel;
        if (doorPuzzle == null)
        {
            level?.Complete();
            return;
        }
        level?.PlaySound("Solved2");
        doorPuzzle.Complete(2f);
    }

    public void CreateHistory()
    {
        var h = new PegSolitaireHistory();
        foreach (var f in frogs) h.states.Add(new PegSolitairePieceState { type = f.type, tile = f.tile, IsDead = f.IsDead });
        histories.Add(h);
    }

    /// <summary>
    /// A single snapshot is the opening position, with nothing before it to go back to.
    /// </summary>
    public void UpdateUndoButton() => undoButton?.SetDisable(histories.Count == 1);

    public void OnPressUndoButton()
    {
        if (histories.Count <= 1) return;
        UnSelectAll();
        CurrentLevel?.PlaySound("Cancel");
        // The last entry is the position on the board, so the one before it is restored. After two
        // leaps there are three entries: index 1 is shown and index 2 dropped.
        SetBoardFromHistory(histories[^2]);
        histories.RemoveAt(histories.Count - 1);
        UpdateUndoButton();
    }

    public void SetBoardFromHistory(PegSolitaireHistory h)
    {
        // Frogs of one type are interchangeable: they are matched to the snapshot by type and place in the list.
        frogs = frogs.Select((f, i) => (f, i)).OrderByDescending(p => p.f.type).ThenBy(p => p.i).Select(p => p.f).ToList();
        // States get the same order as the frogs, kings first. Types 0, 1, 0 become 1, 0, 0 in
        // both lists, so a king's state never lands on a plain frog.
        h.states = h.states.Select((s, i) => (s, i)).OrderByDescending(p => p.s.type).ThenBy(p => p.i).Select(p => p.s).ToList();
        int n = Math.Min(frogs.Count, h.states.Count);
        for (int i = 0; i < n; i++)
        {
            var f = frogs[i];
            var s = h.states[i];
            f.tile = s.tile;
            if (s.tile != null) f.Transform.Position = s.tile.Transform.Position;
            f.IsDead = s.IsDead;
            if (f.dead != null)
            {
                // Undoes the dissolve, then sets the opacity to suit the snapshot: 0 for a frog
                // gone in it, 1 for a living one.
                f.dead.Reset();
                f.dead.SetOpacity(s.IsDead ? 0f : 1f);
            }
            f.IsInactive = s.IsDead;
        }
    }
}
