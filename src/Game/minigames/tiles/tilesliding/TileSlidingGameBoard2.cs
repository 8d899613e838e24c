/*
 * Turns a touch into at most one tile move and tests for the solved state after it. TouchDown
 * remembers the start point and the tile under it; TouchMove waits for a long enough drag, picks a
 * direction and hands over to MoveTile, which starts CoMoveTile when the tile has somewhere to go.
 * CoMoveTile switches the level's input off, animates, places the tile and calls MoveEnd. Lookups,
 * placement rules and the completion test go to TileSlidingCells, which works on this board's
 * tiles and data lists.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Sliding tiles moved by swipes: a normal tile moves one cell, an ice tile slides until a wall, a tile or the
/// edge stops it. Solved, it opens its door puzzle; a board shown without a door completes the level instead,
/// so a solved board never leaves the player stuck with the input off.
/// </summary>
public class TileSlidingGameBoard2 : GameBoard
{
    public List<TileSlidingGameTile> tiles = new();
    public TileSlidingGameTile? draggingTile;
    public List<int> data = new();
    public DoorPuzzle? doorPuzzle;
    public const float kMaxDeltaDragRatio = 0.4f;
    public Vector2 touchStartPt;
    public const float DragDetectRatio = 0.25f;
    public float MoveTime;
    public SceneObject? wallTemplate;
    public bool isTileMoved;

    public TileSlidingGameBoard2() => MoveTime = 0.1f;

    protected override void Awake() => TileSlidingCells.Build(this, tiles, data, wallTemplate);

    public int GetData(int x, int y) => TileSlidingCells.GetData(this, data, x, y);

    public TileSlidingGameTile? GetTile(Vector2Int pos) => TileSlidingCells.GetTile(this, tiles, pos);

    public bool EnablePutTile(TileSlidingGameTile tile, Vector2Int pos) => TileSlidingCells.EnablePutTile(this, tiles, data, tile, pos);

    public void SetTilePos(TileSlidingGameTile tile, Vector3 point, bool isFixToGrid) => TileSlidingCells.SetTilePos(this, tile, point, isFixToGrid);

    public bool IsTileOnTargetPos(TileSlidingGameTile tile) => tile.id == GetData(tile.Pos.X, tile.Pos.Y);

    public bool CheckComplete() => TileSlidingCells.CheckComplete(this, tiles, data);

    public override void TouchDown(Vector2 point)
    {
        lastTouchPoint = touchStartPt = point;
        // Null when no tile is found there; TouchMove then ignores the drag.
        draggingTile = GetTile(PointToGrid(new Vector3(point.X, point.Y, 0)));
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        if (draggingTile == null) return;
        var d = point - touchStartPt;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        Vector2Int v;
        // The larger axis decides, and an exact diagonal counts as horizontal once it is long
        // enough. With 100-unit cells the threshold is 25, so (30, -10) gives Right and (20, 5)
        // waits for more movement.
        if (ax >= ay && ax >= DragDetectRatio * tileSize.X) v = d.X > 0 ? Vector2Int.Right : Vector2Int.Left;
        else if (ay >= ax && ay >= DragDetectRatio * tileSize.Y) v = d.Y > 0 ? Vector2Int.Up : Vector2Int.Down;
        else return;
        MoveTile(draggingTile, v);
        // One swipe, one move attempt.
        CancelTouch();
    }

    public override void TouchUp(Vector2 point) => draggingTile = null;

    public void MoveTile(TileSlidingGameTile tile, Vector2Int v)
    {
        if (tile.type == 0) MoveNormalTile(tile, v);
        else MoveIceTile(tile, v);
    }

    public void MoveNormalTile(TileSlidingGameTile tile, Vector2Int v)
    {
        if (EnablePutTile(tile, tile.Pos + v)) StartSequence(CoMoveTile(tile, tile.Pos + v));
    }

    public void MoveIceTile(TileSlidingGameTile tile, Vector2Int v)
    {
        // A zero step would leave t unchanged, so the loop below could not advance to a blocked
        // cell.
        if (v == Vector2Int.Zero) return;
        var t = tile.Pos;
        while (EnablePutTile(tile, t + v)) t += v;
        // From x = 1 with 2 and 3 free and 4 blocked, t ends at 3 and one sequence covers both
        // cells. A blocked first step starts nothing.
        if (t != tile.Pos) StartSequence(CoMoveTile(tile, t));
    }

    public IEnumerator CoMoveTile(TileSlidingGameTile tile, Vector2Int target)
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        var from = GridToPoint(tile.Pos);
        var to = GridToPoint(target);
        // MoveTime is the time per cell width: three cells to the right at 0.1 take 0.3 s.
        float time = Vector3.Distance(from, to) / tileSize.X * MoveTime;
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(time, f => tile.Transform.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
        SetTilePos(tile, to, true);
        // MoveEnd reads tile.Pos, so the tile must be placed first. When it reports a solved
        // board, input stays off.
        if (!MoveEnd(tile)) level?.SetInputState(true);
    }

    public bool MoveEnd(TileSlidingGameTile tile)
    {
        SoundManager.Instance?.PlaySE("Switch2", false);
        if (IsTileOnTargetPos(tile)) GameController.Instance?.SoundAndVibration("SwitchOn", Vibration.Mode.Peek);
        bool complete = CheckComplete();
        if (complete)
        {
            SoundManager.Instance?.PlaySE("Solved2", false);
            if (doorPuzzle != null) doorPuzzle.Complete(1f);
            else GameController.Instance?.level?.Complete();
        }
        return complete;
    }
}
