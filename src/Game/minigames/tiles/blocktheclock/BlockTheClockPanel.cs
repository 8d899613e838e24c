/*
 * Moves one panel between cells and tells which path point lies on a given edge of it. Init ties
 * the panel to its board and points, and has to run before Slide or Shake, which ask the board to
 * turn a cell into a position. IsSliding holds from the start of a slide to its end; meanwhile the
 * board ignores taps and a walker at a dead end waits.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A sliding panel of the block-the-clock board, with the path points drawn on it. Its cell changes only at
/// the end of a slide.</summary>
public class BlockTheClockPanel : Component
{
    public Vector2Int Pos;
    public List<BlockTheClockMovePoint> movePoints = new();
    public BlockTheClock? puzzle;
    public bool IsSliding { get; private set; }
    public bool IsStartPanel;

    public void Init(BlockTheClock board)
    {
        puzzle = board;
        // A start panel keeps the cell and place set in the scene; the others take the cell they
        // lie on and snap to its exact position.
        if (!IsStartPanel)
        {
            Pos = board.PointToGrid(Transform.LocalPosition);
            Transform.LocalPosition = board.GridToPoint(Pos);
        }
        movePoints = GetComponentsInChildren<BlockTheClockMovePoint>(true);
        foreach (var p in movePoints) p.panel = this;
    }

    public BlockTheClockMovePoint? GetPoint(int dir)
    {
        foreach (var p in movePoints)
            if (p.dir == dir) return p;
        return null;
    }

    public void Slide(Vector2Int targetPos, float time) => StartSequence(CoSlide(targetPos, time));

    public void Shake(float time) => StartSequence(CoShake(time));

    public IEnumerator CoSlide(Vector2Int targetPos, float time)
    {
        IsSliding = true;
        GameController.Instance?.level?.PlaySEInList("Slide");
        var t = Transform;
        var from = t.LocalPosition;
        var to = puzzle != null ? puzzle.GridToPoint(targetPos) : from;
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(time, f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f)));
        // Until here GetPanel still finds the panel in its old cell, so the walker cannot enter it
        // through the new one.
        Pos = targetPos;
        t.LocalPosition = to;
        IsSliding = false;
    }

    public IEnumerator CoShake(float time)
    {
        if (puzzle == null) yield break;
        var t = Transform;
        // Taken from the cell, not the current place, so overlapping shakes still end on the cell.
        var home = puzzle.GridToPoint(Pos);
        int frame = 0;
        for (float e = 0; e < time; e += Time.DeltaTime)
        {
            // The first, third, ... frames jump; the others hold.
            if (frame++ % 2 == 0)
                t.LocalPosition = new Vector3(home.X + Util.RandF(-0.02f, 0.02f), home.Y + Util.RandF(-0.02f, 0.02f), t.LocalPosition.Z);
            yield return null;
        }
        t.LocalPosition = new Vector3(home.X, home.Y, t.LocalPosition.Z);
    }
}
