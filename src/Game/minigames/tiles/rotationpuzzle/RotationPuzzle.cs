using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A grid of pieces with arms; a tap turns a piece a quarter turn clockwise. A piece opens its eye while each of
/// its arms meets a neighbour's arm pointing back; all eyes open solves the puzzle: the hosting door opens, or,
/// with no door, the level completes. Start turns come from <see cref="seed"/>, so every play starts alike.
/// </summary>
public class RotationPuzzle : GameBoard
{
    public List<RotationPuzzlePiece> pieces = new();
    public DoorPuzzle? doorPuzzle;
    public int seed;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        pieces = GetComponentsInChildren<RotationPuzzlePiece>();
        var random = new RandomEx(seed);
        // Every piece draws its turn, dropped or not, so an in-world copy listing the same pieces starts alike.
        foreach (var p in pieces) p.InitGame(this, random.Range(0, 4) * 90);
        CheckSceneData();
        foreach (var p in pieces) p.CheckComplete();
    }

    /// <summary>Pieces the rules cannot use are told once each and left out, so the rest can still be solved.</summary>
    private void CheckSceneData()
    {
        if (pieces.Count == 0) SceneDataWarning.Report(this, nameof(pieces), "holds no piece; the first tap solves the puzzle");
        var kept = new List<RotationPuzzlePiece>(pieces.Count);
        foreach (var p in pieces)
        {
            if (p.arms.Count != 4 || p.arms.Any(a => a == null))
                SceneDataWarning.Report(p, nameof(p.arms), $"needs four arm objects (right, down, left, up) and has {p.arms.Count(a => a != null)}; a missing one counts as no arm");
            if (p.eye == null) SceneDataWarning.Report(p, nameof(p.eye), "is not set; the piece shows no eye");
            if (!IsInBoard(p.Pos))
            {
                SceneDataWarning.Report(p, nameof(p.Pos), $"{p.Transform.LocalPosition} is off the {gridSize.X}x{gridSize.Y} grid; the piece is left out of the puzzle");
                p.eye?.SetActive(false);
                continue;
            }
            if (kept.Any(k => k.Pos == p.Pos))
            {
                SceneDataWarning.Report(p, nameof(p.Pos), $"({p.Pos.X}, {p.Pos.Y}) already holds a piece; this one is left out of the puzzle");
                p.eye?.SetActive(false);
                continue;
            }
            kept.Add(p);
        }
        pieces = kept;
    }

    public RotationPuzzlePiece? GetPiece(Vector2Int pos)
    {
        foreach (var p in pieces)
            if (p.Pos == pos) return p;
        return null;
    }

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        var piece = GetPiece(PointToGrid(new Vector3(point.X, point.Y, 0)));
        if (piece != null)
        {
            piece.Rotate();
            SoundManager.Instance?.PlaySE("Switch2", false);
            var pos = piece.Pos;
            GetPiece(new Vector2Int(pos.X, pos.Y - 1))?.CheckComplete();
            GetPiece(new Vector2Int(pos.X - 1, pos.Y))?.CheckComplete();
            piece.CheckComplete();
            GetPiece(new Vector2Int(pos.X + 1, pos.Y))?.CheckComplete();
            GetPiece(new Vector2Int(pos.X, pos.Y + 1))?.CheckComplete();
        }
        // Also on a miss: a puzzle that started solved is reported at the first touch.
        CheckComplete();
    }

    public bool CheckComplete()
    {
        foreach (var p in pieces)
            if (!p.IsComplete) return false;
        Complete();
        return true;
    }

    /// <summary>Solved: the door opens over a second; a puzzle no door hosts completes the level, so the player is
    /// never left on a solved board with nothing to do.</summary>
    public void Complete()
    {
        if (doorPuzzle != null)
        {
            SoundManager.Instance?.PlaySE("Solved2", false);
            doorPuzzle.Complete(1f);
        }
        else CurrentLevel?.Complete();
    }
}
