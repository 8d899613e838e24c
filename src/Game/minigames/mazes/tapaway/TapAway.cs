using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A board of arrow pieces. A tapped piece slides the way its arrow points: off the board when the way is
/// clear, else up to the piece in its way, where it bounces. The board is cleared when every piece has gone.
/// </summary>
public class TapAway : GameBoard
{
    public ICompletionPicture? completeImageLevel;
    public List<TapAwayPiece> pieces = new();
    public bool isMoving;

    private const float StartSpeed = 20f, SpeedGrowth = 1.04f;
    private const float BounceOut = 0.05f, BounceBack = 0.07f, BounceLength = 0.15f, Overshoot = 0.1f;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        pieces = GetComponentsInChildren<TapAwayPiece>(true);
        foreach (var p in pieces) p.InitGame(this);
        CheckSceneData();
    }

    /// <summary>A piece off the board, a second piece on a taken cell or a piece with no direction could never
    /// leave and would keep the board from clearing. Each is told once and taken out of play.</summary>
    private void CheckSceneData()
    {
        if (pieces.Count == 0) SceneDataWarning.Report(this, nameof(pieces), "is empty: no TapAwayPiece under the board");
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (!IsInBoard(p.Pos))
            {
                SceneDataWarning.Report(p, "position", $"{p.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} board; the piece is taken out of play");
                p.Dead();
                continue;
            }
            if (GetPiece(p.Pos) != p)
            {
                SceneDataWarning.Report(p, "position", $"cell {p.Pos} already holds another piece; the piece is taken out of play");
                p.Dead();
                continue;
            }
            if (p.Vec() == Vector2Int.Zero)
            {
                // It could never leave, so the board could never be cleared.
                SceneDataWarning.Report(p, nameof(p.dir), $"{p.dir} is no direction; the piece is taken out of play");
                p.Dead();
                continue;
            }
            if (p.arrow == null) SceneDataWarning.Report(p, nameof(p.arrow), "is missing; the piece shows no arrow");
        }
    }

    public TapAwayPiece? GetPiece(Vector2Int pos)
    {
        foreach (var p in pieces)
            if (!p.IsDead && p.Pos == pos) return p;
        return null;
    }

    /// <summary>The cell in front of the first piece in the way, or the first cell off the board.</summary>
    public Vector2Int MoveTargetPos(TapAwayPiece piece)
    {
        var step = piece.Vec();
        var cur = piece.Pos;
        if (step == Vector2Int.Zero) return cur;
        while (true)
        {
            var next = cur + step;
            if (!IsInBoard(next)) return next;
            if (GetPiece(next) != null) return cur;
            cur = next;
        }
    }

    public bool CheckComplete()
    {
        foreach (var p in pieces)
            if (!p.IsDead) return false;
        Complete();
        return true;
    }

    public void Complete()
    {
        if (completeImageLevel != null) completeImageLevel.Complete();
        else CurrentLevel?.Complete();
    }

    public override void TouchDown(Vector2 point)
    {
        if (isMoving) return;
        lastTouchPoint = point;
        var piece = GetPiece(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (piece == null) return;
        var target = MoveTargetPos(piece);
        if (target == piece.Pos) StartSequence(CoBounce(piece));
        else StartSequence(CoSlide(piece, target));
    }

    protected IEnumerator CoSlide(TapAwayPiece piece, Vector2Int targetPos)
    {
        CurrentLevel?.PlaySEInList("Move");
        isMoving = true;
        var start = GridToPoint(piece.Pos);
        var end = GridToPoint(targetPos);
        var toEnd = end - start;
        var dir = toEnd.Magnitude < 0.00001f ? Vector3.Zero : toEnd.Normalized;
        float speed = StartSpeed;
        var t = piece.Transform;
        while (true)
        {
            var candidate = t.LocalPosition + dir * speed * Time.DeltaTime;
            // Reached or passed along the move's axis: the remaining way points against the direction.
            if (Vector3.Dot(end - candidate, dir) <= 0f)
            {
                t.LocalPosition = end;
                break;
            }
            t.LocalPosition = candidate;
            speed *= SpeedGrowth;
            yield return null;
        }
        piece.Pos = targetPos;
        if (IsInBoard(targetPos))
        {
            yield return CoBounce(piece);
            yield break;
        }
        piece.Dead();
        if (!CheckComplete()) isMoving = false;
    }

    protected IEnumerator CoBounce(TapAwayPiece piece)
    {
        CurrentLevel?.PlaySEInList("Bound");
        isMoving = true;
        var step = piece.Vec();
        var stepV = new Vector3(step.X * tileSize.X, step.Y * tileSize.Y, 0);
        var start = GridToPoint(piece.Pos);
        var mid = start + stepV * BounceLength;
        var tr = piece.Transform;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / BounceOut;
            tr.LocalPosition = Vector3.Lerp(start, mid, Maths.Clamp01(t));
            yield return null;
        }
        t = 0f;
        while (true)
        {
            t += Time.DeltaTime / BounceBack;
            if (t >= 1f) break;
            float c = Maths.Clamp01(t);
            tr.LocalPosition = Vector3.Lerp(mid, start, c) + stepV * (Overshoot * MathF.Sin(MathF.PI * t) * (1f - t));
            yield return null;
        }
        tr.LocalPosition = start;
        isMoving = false;
    }
}
