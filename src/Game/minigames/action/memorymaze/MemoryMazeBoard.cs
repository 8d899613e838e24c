using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The memory maze: stepping on the start tile shows the safe path until the next step; from then on the player
/// walks it from memory, one neighbouring tile per tap (never straight back). A tile off the path drops the player
/// through the floor and fails the level; the goal completes it.
/// </summary>
public class MemoryMazeBoard : GameBoard
{
    public Sprite? startTileOn;
    public Sprite? startTileOff;
    public Sprite? tileOn;
    public Sprite? clearTile;
    public List<MemoryMazeTile> tiles = new();
    public MemoryMazePlayer? player;
    public MemoryMazeTile? lastTile;

    private static readonly Vector2Int[] Directions = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        tiles = GetComponentsInChildren<MemoryMazeTile>(true);
        foreach (var t in tiles) t.Init(this);
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is empty: nobody walks the maze, so it cannot be won");
        var start = tiles.FirstOrDefault(t => t.IsStartTile);
        if (start == null)
        {
            SceneDataWarning.Report(this, nameof(tiles), "holds no start tile: no tile can be stepped on");
            return;
        }
        if (!tiles.Any(t => t.IsGoalTile)) SceneDataWarning.Report(this, nameof(tiles), "holds no goal tile: the maze cannot be won");
        start.SetStartTileActive(false);
        start.SetTouchActive(true);
    }

    public MemoryMazeTile? GetTile(Vector2Int p) => tiles.FirstOrDefault(t => t.pos == p);

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        var tile = GetTile(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (tile == null || !tile.IsTouchActive || player == null) return;
        CurrentLevel?.SetInputState(false);
        ShowClearTiles(false);
        ResetActiveTiles();
        StartSequence(tile.IsCorrectTile ? CoMovePlayer(tile) : CoFallPlayer(tile));
    }

    public void ShowClearTiles(bool on)
    {
        foreach (var t in tiles) t.ShowClearTile(on);
    }

    public void ResetActiveTiles()
    {
        foreach (var t in tiles) t.SetTouchActive(false);
    }

    public void ActivateTile(MemoryMazeTile tile)
    {
        foreach (var d in Directions)
        {
            var next = tile.pos + d;
            if (lastTile != null && next == lastTile.pos) continue;
            GetTile(next)?.SetTouchActive(true);
        }
        lastTile = tile;
    }

    public IEnumerator CoMovePlayer(MemoryMazeTile tile)
    {
        yield return player!.CoMove(tile);
        if (!tile.IsGoalTile) ActivateTile(tile);
        if (tile.IsStartTile)
        {
            tile.SetStartTileActive(true);
            CurrentLevel?.PlaySound("SwitchOn");
            ShowClearTiles(true);
        }
        else tile.ShowTile(true);
        if (tile.IsGoalTile) Complete();
        else CurrentLevel?.SetInputState(true);
    }

    public IEnumerator CoFallPlayer(MemoryMazeTile tile)
    {
        yield return player!.CoFall(tile);
        CurrentLevel?.FailAndReloadLevel();
    }

    public void Complete() => CurrentLevel?.Complete();

    /// <summary>The level controller's timed interpolation, or its last step at once when there is no controller.</summary>
    internal static IEnumerator CoTime(float time, Action<float> action)
    {
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, action);
        else action(1f);
    }
}
