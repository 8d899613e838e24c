/*
 * Slides runs of tiles and tests the route after each slide. CheckSlide gets the run from TilePath
 * and starts CoSlide, which animates it, updates the cells and calls CheckComplete. Input is off
 * from the start of a slide and comes back only when no route to the goal is found.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The older sliding path puzzle: tiles on a fixed lattice of 4 units, one route from the start cell to the goal
/// cell, and a star cell a level may ask about. A route to the goal completes the level.
/// </summary>
public class TileGameController : Component
{
    public Vector2Int size;
    public List<Tile> tiles = new();
    public Vector2Int startTile;
    public Vector2Int GoalTile;
    public Common.Dir startDir;
    public Vector2Int StarTile;

    public const float SlideTime = 0.15f;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake()
    {
        tiles = GetComponentsInChildren<Tile>();
        foreach (var t in tiles) t.InitTileGame(this);
    }

    public Tile? GetTile(Vector2Int pos)
    {
        foreach (var t in tiles)
            if (t != null && t.pos == pos) return t;
        return null;
    }

    public Tile? GetTile(int x, int y) => GetTile(new Vector2Int(x, y));

    /// <summary>
    /// Cell (1, 1) lies at the local origin and (0, 0) at (-4, -4).
    /// </summary>
    public static Vector3 TilePosToCoordinate(Vector2Int pos) => new(4f * pos.X - 4f, 4f * pos.Y - 4f, 0f);

    /// <summary>
    /// True means a slide has started, not that it has ended.
    /// </summary>
    public bool CheckSlide(Tile tile, Common.Dir dir)
    {
        var run = TilePath.SlideRun(tile, dir, GetTile);
        if (run == null) return false;
        StartSequence(CoSlide(run, dir));
        return true;
    }

    public IEnumerator CoSlide(List<Tile> run, Common.Dir dir)
    {
        CurrentLevel?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Swing", false);
        // The run's last tile is the slot the others move into; it is not animated but jumps to
        // the vacated end.
        var slot = run[^1];
        var moving = run.GetRange(0, run.Count - 1);
        var v = Common.DirToVec(dir);
        float elapsed = 0f;
        while (true)
        {
            // Capped, so the last step has k = 1 and the tiles land exactly on their cells.
            elapsed = MathF.Min(elapsed + Time.DeltaTime, SlideTime);
            float k = elapsed / SlideTime;
            foreach (var t in moving)
                t.Transform.LocalPosition = Vector3.Lerp(TilePosToCoordinate(t.pos), TilePosToCoordinate(t.pos + v), k);
            if (elapsed >= SlideTime) break;
            yield return null;
        }
        // Must come before the shift below, while moving[0].pos is still the vacated cell. With
        // tiles at (0, 0) and (1, 0) and the slot at (2, 0), the slot takes (0, 0) and the tiles
        // (1, 0) and (2, 0).
        if (moving.Count > 0) slot.pos = moving[0].pos;
        slot.Transform.LocalPosition = TilePosToCoordinate(slot.pos);
        foreach (var t in moving) t.pos += v;
        yield return null;
        CheckComplete();
    }

    public virtual void CheckComplete()
    {
        if (ResultPath() != null) CurrentLevel?.Complete();
        else CurrentLevel?.SetInputState(true);
    }

    public List<Tile>? ResultPath() => TilePath.Trace(startTile, startDir, GoalTile, GetTile, tiles.Count);

    public List<Tile>? ResultPathToStar() => TilePath.Trace(startTile, startDir, StarTile, GetTile, tiles.Count, isStar: true);
}
