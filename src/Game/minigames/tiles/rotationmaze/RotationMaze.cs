/*
 * Tap handling, route checking and the final walk all work on grid cells that Awake gives to tiles
 * and enemies. TouchDown turns a tile and TouchUp then asks CheckComplete, which runs CheckGoal
 * for each player. Once that passes, CoComplete shuts input and starts one CoPlayerMove per
 * player, which repeats the CheckGoal walk with animation and enemies added, so a change to the
 * path rules belongs in both. The sequences share state through the players: CoComplete waits on
 * IsMoving and picks the outcome from IsGoal.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The turning maze: a tap turns a path tile a quarter turn clockwise; when, after a tap, the path above every
/// walker leads into a goal, the walkers set off together. A walker that meets an enemy on the way dies and the
/// level fails once every walker has stopped; when all arrive the level completes (through its closing picture when it has one).
/// </summary>
public class RotationMaze : GameBoard
{
    public List<RotationMazeTile> tiles = new();
    /// <summary>
    /// Set anew by each TouchDown, so a release counts only when its press landed on a tile.
    /// </summary>
    public bool isTileSelected;
    public bool IsInitRandom;
    public int randomSeed;
    /// <summary>
    /// Cells that end a route. They are compared with a tile's exits, so a goal cell needs no tile
    /// of its own.
    /// </summary>
    public List<Vector2Int> GoalPoses = new();
    public List<RotationMazePlayer> players = new();
    public List<RotationMazeEnemy> enemies = new();
    /// <summary>The level's closing picture, when it ends on one: it completes the level instead.</summary>
    public CompleteImageLevel? completeImageLevel;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake()
    {
        tiles = GetComponentsInChildren<RotationMazeTile>(true);
        foreach (var tile in tiles)
        {
            var t = tile.Transform;
            // A tile may sit in a group under the board. The group's offset is added to find the
            // cell and taken off again when the tile is snapped to the cell's centre.
            var parent = t.Parent != null && t.Parent != Transform ? t.Parent.LocalPosition : Vector3.Zero;
            tile.Pos = PointToGrid(t.LocalPosition + parent);
            if (tile.Pos == new Vector2Int(-1, -1))
                SceneDataWarning.Report(tile, nameof(tile.Pos), "lies off the board; the tile takes no tap and carries no path");
            else t.LocalPosition = GridToPoint(tile.Pos) - parent;
        }
        enemies.RemoveAll(e => e == null);
        players.RemoveAll(p => p == null);
        foreach (var e in enemies)
        {
            // Enemies get no group offset, so their local position is read as a board position.
            // Players' Pos is not worked out here at all and has to be set already.
            e.Pos = PointToGrid(e.Transform.LocalPosition);
            if (e.Pos != new Vector2Int(-1, -1)) e.Transform.LocalPosition = GridToPoint(e.Pos);
        }
    }

    protected override void Start()
    {
        if (IsInitRandom) InitRandom();
    }

    public virtual void InitRandom()
    {
        var random = new RandomEx(randomSeed);
        // One draw per tile in list order, so the same seed and tile order give the same start.
        foreach (var tile in tiles) tile.SetRatation(random.Range(0, 4) * 90);
    }

    /// <summary>
    /// Returns null off the board or on a bare cell; if two tiles share a cell, the first in the
    /// list answers.
    /// </summary>
    public RotationMazeTile? GetTile(Vector2Int pos)
    {
        if (!IsInBoard(pos)) return null;
        foreach (var t in tiles)
            if (t.Pos == pos) return t;
        return null;
    }

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        var tile = GetTile(PointToGrid(new Vector3(point.X, point.Y, 0)));
        isTileSelected = tile != null;
        if (tile == null) return;
        tile.Rotate();
        SoundManager.Instance?.PlaySE("Switch2", false);
    }

    public override void TouchUp(Vector2 point)
    {
        // Rotate changes rot at once, so this reads the new turn even while the picture is still
        // moving.
        if (isTileSelected && CheckComplete()) Complete();
    }

    public virtual bool CheckComplete()
    {
        foreach (var p in players)
            if (!CheckGoal(p)) return false;
        return true;
    }

    /// <summary>Follows the path from just above the walker; a junction entered from one of its openings ends it.</summary>
    public bool CheckGoal(RotationMazePlayer p)
    {
        // With a walker at (2,-1), the first tile is (2,0). A straight at rot 90 opens to (2,-1)
        // and (2,1), so entering from below leaves (2,1): a goal there ends the walk, otherwise
        // (2,1) is the next tile and (2,0) the cell it is entered from.
        var prev = p.Pos;
        var next = new Vector2Int(p.Pos.X, p.Pos.Y + 1);
        // Each tile can be entered at most from each of its sides, so a loop ends after that many steps.
        for (int steps = 0; steps <= tiles.Count * 4; steps++)
        {
            var tile = GetTile(next);
            if (tile == null) return false;
            var exits = tile.NextPos(prev);
            if (exits.Count == 0) return false;
            // Tested before the junction rule below, so a junction with one opening on a goal
            // still counts.
            foreach (var e in exits)
                if (GoalPoses.Contains(e)) return true;
            if (exits.Count > 1) return false;
            prev = tile.Pos;
            next = exits[0];
        }
        return false;
    }

    public virtual void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        yield return new WaitForSeconds(0.25f);
        for (int i = 0; i < players.Count; i++)
        {
            // Raised before the sequence starts, so the wait below cannot see a walker that has
            // yet to begin as finished. Only the first walker makes step sounds.
            players[i].IsMoving = true;
            StartSequence(CoPlayerMove(players[i], i == 0));
        }
        while (players.Any(p => p.IsMoving)) yield return null;
        if (!players.All(p => p.IsGoal)) level?.FailAndReloadLevel();
        else if (completeImageLevel != null) completeImageLevel.Complete();
        else level?.Complete();
    }

    public IEnumerator CoPlayerMove(RotationMazePlayer p, bool isSound)
    {
        var level = CurrentLevel;
        var prev = p.Pos;
        var next = new Vector2Int(p.Pos.X, p.Pos.Y + 1);
        var t = p.Transform;
        for (int steps = 0; steps <= tiles.Count * 4; steps++)
        {
            var tile = GetTile(next);
            if (tile == null) break;
            // Looked up before the step is taken, so the walker never reaches a goal beyond an
            // enemy. CheckGoal ignores enemies, which is how a route through one can still start
            // the walk.
            var enemy = enemies.FirstOrDefault(e => e.Pos == next);
            if (enemy != null)
            {
                var centre = GridToPoint(next);
                // True when moving left or up: the walker then stands right of the centre and the
                // enemy left. Moving right or down swaps the sides.
                bool fromRight = next.X < prev.X || next.Y > prev.Y;
                var et = enemy.Transform;
                var pt = t.LocalPosition;
                if (fromRight)
                {
                    et.LocalPosition = centre + new Vector3(-1, 0, et.LocalPosition.Z);
                    t.LocalPosition = centre + new Vector3(1, 0, pt.Z);
                    t.LocalEulerAngles = new Vector3(0, 180, 0);
                }
                else
                {
                    et.LocalPosition = centre + new Vector3(1, 0, et.LocalPosition.Z);
                    et.LocalEulerAngles = new Vector3(0, 180, 0);
                    t.LocalPosition = centre + new Vector3(-1, 0, pt.Z);
                    t.LocalEulerAngles = Vector3.Zero;
                }
                enemy.chara?.PlayAnimSimple("Attack");
                level?.PlaySEInList("EnemyAttack");
                p.Dead(1);
                yield return new WaitForSeconds(1f);
                break;
            }
            var at = GridToPoint(next);
            t.LocalPosition = new Vector3(at.X, at.Y, t.LocalPosition.Z);
            if (isSound) level?.PlaySEInList("Step");
            yield return new WaitForSeconds(0.25f);
            var exits = tile.NextPos(prev);
            foreach (var e in exits)
                if (GoalPoses.Contains(e))
                {
                    next = e;
                    p.IsGoal = true;
                }
            if (p.IsGoal || exits.Count != 1) break;
            prev = tile.Pos;
            next = exits[0];
        }
        // Reached from each way out of the loop; without it CoComplete would wait for ever.
        p.IsMoving = false;
        if (p.IsGoal)
        {
            // Here next is the goal cell, and the walker is placed one unit below its centre.
            var g = GridToPoint(next);
            t.LocalPosition = new Vector3(g.X, g.Y - 1, t.LocalPosition.Z);
            p.Goal(1);
            level?.PlaySound("Solved");
        }
    }
}
