using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Sliding tiles dragged by the finger: the tile under the finger follows it along rows and columns, at most
/// 0.4 of a cell a frame, never into a wall, another tile or off the board, and snaps to a cell when the finger
/// lifts. With every tile on its own cell the puzzle is solved: the door puzzle on the board's object completes,
/// or else the level. The bonus levels' stored puzzles derive from this board and replace its creation hook.
/// </summary>
public class TileSlidingGameBoard : GameBoard
{
    public List<TileSlidingGameTile> tiles = new();
    public TileSlidingGameTile? draggingTile;
    public List<int> data = new();
    public const float kMaxDeltaDragRatio = 0.4f;
    public SceneObject? wallTemplate;
    public bool isTileMoved;

    protected override void Awake() => TileSlidingCells.Build(this, tiles, data, wallTemplate);

    public int GetData(int x, int y) => TileSlidingCells.GetData(this, data, x, y);

    public TileSlidingGameTile? GetTile(Vector2Int pos) => TileSlidingCells.GetTile(this, tiles, pos);

    public bool EnablePutTile(TileSlidingGameTile tile, Vector2Int pos) => TileSlidingCells.EnablePutTile(this, tiles, data, tile, pos);

    public void SetTilePos(TileSlidingGameTile tile, Vector3 point, bool isFixToGrid) => TileSlidingCells.SetTilePos(this, tile, point, isFixToGrid);

    public bool IsTileOnTargetPos(TileSlidingGameTile tile) => tile.id == GetData(tile.Pos.X, tile.Pos.Y);

    public bool CheckComplete() => TileSlidingCells.CheckComplete(this, tiles, data);

    public override void TouchDown(Vector2 point)
    {
        lastTouchPoint = point;
        draggingTile = GetTile(PointToGrid(new Vector3(point.X, point.Y, 0)));
        isTileMoved = false;
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        var tile = draggingTile;
        if (tile == null) return;
        float dx = deltaTouchMove.X, dy = deltaTouchMove.Y;
        Vector3 p;
        if (MathF.Abs(dx) >= MathF.Abs(dy))
            p = MoveX(Math.Clamp(dx, -kMaxDeltaDragRatio * tileSize.X, kMaxDeltaDragRatio * tileSize.X));
        else
            p = MoveY(Math.Clamp(dy, -kMaxDeltaDragRatio * tileSize.Y, kMaxDeltaDragRatio * tileSize.Y));
        // Keep the tile on a row line or a column line: it turns a corner only on the crossing's centre lines.
        var c = GridToPoint(PointToGrid(p));
        float ex = MathF.Abs(p.X - c.X), ey = MathF.Abs(p.Y - c.Y);
        if (ex > 0f && ey > 0f)
        {
            if (ex < ey) p.X = c.X;
            else p.Y = c.Y;
        }
        if (!isTileMoved && PointToGrid(p) != tile.Pos) isTileMoved = true;
        SetTilePos(tile, p, false);
    }

    /// <summary>The dragged tile moved sideways by <paramref name="moveX"/>, held on its cell's centre line when
    /// the cell under its leading edge cannot take it.</summary>
    public Vector3 MoveX(float moveX)
    {
        var tile = draggingTile!;
        var at = tile.Transform.LocalPosition;
        float x = at.X + moveX;
        float edge = moveX > 0 ? x + 0.5f * tileSize.X : x - 0.5f * tileSize.X;
        if (!EnablePutTile(tile, PointToGrid(new Vector3(edge, at.Y, 0)))) x = GridToPoint(tile.Pos).X;
        return new Vector3(x, at.Y, at.Z);
    }

    public Vector3 MoveY(float moveY)
    {
        var tile = draggingTile!;
        var at = tile.Transform.LocalPosition;
        float y = at.Y + moveY;
        float edge = moveY > 0 ? y + 0.5f * tileSize.Y : y - 0.5f * tileSize.Y;
        if (!EnablePutTile(tile, PointToGrid(new Vector3(at.X, edge, 0)))) y = GridToPoint(tile.Pos).Y;
        return new Vector3(at.X, y, at.Z);
    }

    public override void TouchUp(Vector2 point)
    {
        var tile = draggingTile;
        if (tile == null) return;
        SetTilePos(tile, tile.Transform.LocalPosition, true);
        if (isTileMoved)
        {
            SoundManager.Instance?.PlaySE("Switch2", false);
            if (IsTileOnTargetPos(tile)) GameController.Instance?.SoundAndVibration("SwitchOn", Vibration.Mode.Peek);
        }
        if (!CheckComplete()) return;
        SoundManager.Instance?.PlaySE("Solved2", false);
        if (GetComponent<DoorPuzzle>() is { } door) door.Complete(1f);
        else GameController.Instance?.level?.Complete();
    }
}
