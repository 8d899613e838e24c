/*
 * Runs a pair-matching board from deal to win or loss. Start collects the tiles, deals their
 * symbols and calls Next, which works out which tiles are free and clears the selection. After
 * that, a tile's Detect calls OnSelect, which picks, swaps or drops a selection, or starts
 * CoRemoveTiles when the symbols match. That coroutine and the undo button both change which tiles
 * are dead and append to or pop the shared history, so each goes through Next again, except when
 * the heap is empty.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Pair matching on a heap of stacked symbol tiles: two free tiles of one symbol, tapped one after the other, are
/// removed. An empty heap solves the puzzle (its door, or the level); no matchable pair left fails the level. The
/// symbols are dealt in pairs from a seeded shuffle, so a scene always deals the same heap; undo takes back a pair.
/// </summary>
public class TileMatch : Component
{
    public List<Sprite> symbolSprites = new();
    public List<TileMatchTile> tiles = new();
    /// <summary>
    /// Null while nothing is picked. During a removal it still holds the first tile of the pair,
    /// until Next clears it.
    /// </summary>
    public TileMatchTile? selectTile;
    public AudioClip? selectSound;
    public AudioClip? cancelSound;
    public AudioClip? matchSound;
    public DoorPuzzle? doorPuzzle;
    public int seed;
    /// <summary>
    /// Removed tiles in order, two entries per match, so undo takes a whole pair off the end.
    /// </summary>
    public List<TileMatchTile> history = new();
    public SpriteButton? undoButton;

    public const float RemoveTime = 0.25f;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        tiles = GetComponentsInChildren<TileMatchTile>();
        // Needs the full tiles list, since each tile looks up its covering and side neighbours in
        // it. It also sets the tile's game, without which SetType below could not assign a
        // picture.
        foreach (var t in tiles) t.InitGame(this);
        if (symbolSprites.Count == 0)
            SceneDataWarning.Report(this, nameof(symbolSprites), "is empty: every tile gets the one symbol 0, drawn with no picture");
        if (tiles.Count % 2 == 1)
            SceneDataWarning.Report(this, nameof(tiles), $"holds {tiles.Count} tiles: the last symbol has no partner, so the heap cannot be emptied");
        var deal = Deal(tiles.Count, symbolSprites.Count);
        new RandomEx(seed).Shuffle(deal);
        for (int i = 0; i < tiles.Count; i++) tiles[i].SetType(deal[i]);
        history = new List<TileMatchTile>();
        if (undoButton != null) undoButton.action = OnPressUndoButton;
        Next();
    }

    /// <summary>Symbols 0, 0, 1, 1, 2, 2 … one per tile, wrapping to 0 past the last picture.</summary>
    public static List<int> Deal(int count, int symbols)
    {
        // With 5 tiles and 2 symbols this gives 0, 0, 1, 1, 0. With no symbols the limit is 1, so
        // k stays 0.
        var list = new List<int>(count);
        int k = 0;
        for (int i = 0; i < count; i++)
        {
            list.Add(k);
            if (i % 2 == 1)
            {
                k++;
                if (k >= Math.Max(1, symbols)) k = 0;
            }
        }
        return list;
    }

    public void Next()
    {
        foreach (var t in tiles)
            if (!t.IsDead) t.SetTurn();
        // A selection an undo left behind is no longer one.
        if (selectTile != null && !selectTile.IsDead) selectTile.SetSelect(false);
        selectTile = null;
        if (undoButton != null)
        {
            undoButton.SceneObject.SetActive(true);
            undoButton.SetDisable(history.Count == 0);
        }
    }

    public void OnSelect(TileMatchTile tile)
    {
        var level = CurrentLevel;
        if (selectTile == null)
        {
            selectTile = tile;
            tile.SetSelect(true);
            level?.PlaySound(selectSound);
        }
        else if (selectTile == tile)
        {
            tile.SetSelect(false);
            selectTile = null;
            level?.PlaySound(cancelSound);
        }
        else if (selectTile.type == tile.type) StartSequence(CoRemoveTiles(tile));
        else
        {
            selectTile.SetSelect(false);
            selectTile = tile;
            tile.SetSelect(true);
            level?.PlaySound(selectSound);
        }
    }

    public void CancelSelect()
    {
        selectTile?.SetSelect(false);
        selectTile = null;
        CurrentLevel?.PlaySound(cancelSound);
    }

    /// <summary>
    /// Drops the selection on a touch outside the bounds of all live tiles. Covered tiles count as
    /// hits too, because only dead ones are skipped, so touching one keeps the selection.
    /// </summary>
    protected override void Update()
    {
        var level = CurrentLevel;
        if (level == null || level.disableInput || selectTile == null) return;
        var input = InputManager.Instance;
        if (input == null || input.State != InputManager.TouchState.Down) return;
        var p = level.TouchPosition();
        foreach (var t in tiles)
        {
            if (t.IsDead || t.col == null) continue;
            var b = t.col.Bounds;
            if (p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y) return;
        }
        CancelSelect();
    }

    public IEnumerator CoRemoveTiles(TileMatchTile tile)
    {
        var level = CurrentLevel;
        var first = selectTile!;
        // Undo stays hidden and input off during the wait; Next brings the button back.
        undoButton?.SceneObject.SetActive(false);
        level?.SetInputState(false);
        level?.PlaySound(matchSound);
        first.Remove(RemoveTime);
        tile.Remove(RemoveTime);
        history.Add(first);
        history.Add(tile);
        yield return new WaitForSeconds(RemoveTime);
        if (tiles.TrueForAll(t => t.IsDead))
        {
            if (doorPuzzle != null)
            {
                level?.PlaySound("Solved2");
                doorPuzzle.Complete(1f);
            }
            else level?.Complete();
            yield break;
        }
        // Must precede CheckFailed, which reads the IsInactive flags that Next refreshes.
        Next();
        if (CheckFailed()) level?.FailAndReloadLevel(RemoveTime);
        else level?.SetInputState(true);
    }

    public bool CheckFailed()
    {
        // Dead tiles are inactive too, so they drop out here. Free symbols 3, 5, 3 leave a move;
        // 3, 5 or a single free tile means failure.
        var free = tiles.FindAll(t => !t.IsInactive);
        for (int i = 0; i < free.Count; i++)
            for (int j = i + 1; j < free.Count; j++)
                if (free[i].type == free[j].type) return false;
        return true;
    }

    public void OnPressUndoButton()
    {
        if (history.Count > 1)
        {
            for (int i = 0; i < 2; i++)
            {
                history[^1].Reset();
                history.RemoveAt(history.Count - 1);
            }
            CurrentLevel?.PlaySEInList("Undo");
        }
        // Reset marks a tile as free, so Next has to block again whatever the restored pair covers
        // or hems in.
        Next();
    }
}
