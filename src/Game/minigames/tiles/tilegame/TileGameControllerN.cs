using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The sliding path puzzle on a grid board: a drag on a tile pushes it and the path tiles behind it one cell
/// towards the next empty slot. After each slide every walker's route is traced; when all of them reach the goal
/// cell the puzzle is solved. Level scripts derive from it and replace <see cref="Complete"/> with the walk.
/// </summary>
public class TileGameControllerN : GameBoard
{
    public List<TileGameTileN> tiles = new();
    public List<TileGamePlayer> players = new();
    public Vector2Int GoalTile;
    public SceneObject? outline;

    public bool IsFinished { get; set; }

    public const float SlideTime = 0.15f;

    public bool IsActivePlayer
    {
        get
        {
            foreach (var p in players)
                if (p != null && p.IsInAction) return true;
            return false;
        }
    }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake()
    {
        tiles = GetComponentsInChildren<TileGameTileN>();
        foreach (var t in tiles) t.InitTileGame(this);
        players = GetComponentsInChildren<TileGamePlayer>();
        if (players.Count == 0)
            SceneDataWarning.Report(this, nameof(players), "is empty: no TileGamePlayer under the board, so the first slide solves it");
        if (!tiles.Exists(t => t.type == TileGameTileN.Type.None))
            SceneDataWarning.Report(this, nameof(tiles), "holds no empty slot (type None): no tile can slide");
    }

    public TileGameTileN? GetTile(Vector2Int pos)
    {
        foreach (var t in tiles)
            if (t != null && t.pos == pos) return t;
        return null;
    }

    public bool CheckSlide(TileGameTileN tile, Common.Dir dir)
    {
        var run = TilePath.SlideRun(tile, dir, GetTile);
        if (run == null) return false;
        StartSequence(CoSlide(run, dir));
        return true;
    }

    /// <summary>The run's last entry is the empty slot; the tiles before it move one cell and the slot takes the
    /// first one's old cell.</summary>
    public IEnumerator CoSlide(List<TileGameTileN> run, Common.Dir dir)
    {
        CurrentLevel?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Swing", false);
        var slot = run[^1];
        var moving = run.GetRange(0, run.Count - 1);
        var v = Common.DirToVec(dir);
        var from = moving.ConvertAll(t => GridToPoint(t.pos));
        var to = moving.ConvertAll(t => GridToPoint(t.pos + v));
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(SlideTime, f =>
            {
                float k = Math.Clamp(f, 0f, 1f);
                for (int i = 0; i < moving.Count; i++) moving[i].Transform.LocalPosition = Vector3.Lerp(from[i], to[i], k);
            });
        slot.pos = moving.Count > 0 ? moving[0].pos : slot.pos;
        slot.Transform.LocalPosition = GridToPoint(slot.pos);
        for (int i = 0; i < moving.Count; i++)
        {
            moving[i].pos += v;
            moving[i].Transform.LocalPosition = to[i];
        }
        yield return null;
        CheckComplete();
    }

    public void CheckComplete()
    {
        foreach (var p in players)
            if (p != null && ResultPath(p) == null)
            {
                CurrentLevel?.SetInputState(true);
                return;
            }
        Complete();
    }

    public List<TileGameTileN>? ResultPath(TileGamePlayer player)
        => TilePath.Trace(player.pos, player.dir, GoalTile, GetTile, tiles.Count);

    public virtual void Complete() => CurrentLevel?.Complete();
}
