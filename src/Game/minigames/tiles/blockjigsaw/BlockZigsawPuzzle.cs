using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The block jigsaw: every piece has one place on the board. Pieces are dragged by their squares and laid where
/// all their squares fall on free cells; when the cells hold exactly the pieces of the answer the board slides
/// to its resting height and opens its door, or completes the level. Level scripts derive from the shaped-area
/// variant, so the start hook, the release, the test and the ending are virtual.
/// </summary>
public class BlockZigsawPuzzle : GameBoard
{
    public List<BlockZigsawPiece> pieces = new();
    public int dragOrder;
    public int dragOrderUp = 3;
    public List<int> answer = new();
    public List<int> data = new();
    public DoorPuzzle? doorPuzzle;

    /// <summary>Where <see cref="dragOrder"/> wraps back to 0.</summary>
    public const int DragOrderLimit = 99999;

    protected static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        data = Enumerable.Repeat(-1, Math.Max(0, gridSize.X * gridSize.Y)).ToList();
        answer = Enumerable.Repeat(-1, data.Count).ToList();
        InitPieces();
        foreach (var piece in pieces)
            piece.ForEachBlock((j, i) =>
            {
                var cell = new Vector2Int(j + piece.answerPos.X - piece.center.X, i + piece.answerPos.Y - piece.center.Y);
                // An answer off the grid has no cell to name; the piece is told once and that square left out.
                if (!base.IsInBoard(cell))
                    SceneDataWarning.Report(piece, nameof(piece.answerPos), $"{piece.answerPos} puts mask cell ({j}, {i}) on {cell}, off the {gridSize.X}x{gridSize.Y} board; that square is left out of the answer");
                else answer[Index(cell)] = piece.id;
            });
    }

    /// <summary>Gathers and sets up the pieces, and starts the drag order above every piece's own.</summary>
    protected void InitPieces()
    {
        pieces = GetComponentsInChildren<BlockZigsawPiece>(true);
        foreach (var piece in pieces)
        {
            if (piece.data.Count < piece.size.X * piece.size.Y)
                SceneDataWarning.Report(piece, nameof(piece.data), $"holds {piece.data.Count} entries for a {piece.size.X}x{piece.size.Y} mask; the missing cells are empty");
            piece.Init(this);
        }
        dragOrder = dragOrderUp * (pieces.Count == 0 ? 0 : pieces.Max(p => p.id));
    }

    protected int Index(Vector2Int pos) => pos.X + pos.Y * gridSize.X;

    public int GetData(Vector2Int pos) => IsInBoard(pos) && Index(pos) < data.Count ? data[Index(pos)] : -1;

    public int GetDragOrder()
    {
        dragOrder += dragOrderUp;
        if (dragOrder >= DragOrderLimit) dragOrder = 0;
        return dragOrder;
    }

    /// <summary>Lifts the piece: its id leaves every cell.</summary>
    public void StartDrag(BlockZigsawPiece piece)
    {
        for (int i = 0; i < data.Count; i++)
            if (data[i] == piece.id) data[i] = -1;
    }

    public bool IsSetPiece(BlockZigsawPiece piece, Vector2Int pos)
    {
        bool fits = true;
        piece.ForEachBlock((j, i) =>
        {
            var cell = new Vector2Int(pos.X + j - piece.center.X, pos.Y + i - piece.center.Y);
            if (!IsInBoard(cell) || GetData(cell) != -1) fits = false;
        });
        return fits;
    }

    public void SetPiece(BlockZigsawPiece piece, Vector2Int pos)
    {
        piece.ForEachBlock((j, i) =>
        {
            var cell = new Vector2Int(pos.X + j - piece.center.X, pos.Y + i - piece.center.Y);
            if (base.IsInBoard(cell)) data[Index(cell)] = piece.id;
        });
    }

    public virtual void EndDrag(BlockZigsawPiece piece)
    {
        var g = PointToGrid(piece.Transform.LocalPosition);
        if (g == new Vector2Int(-1, -1) || !IsSetPiece(piece, g)) return;
        piece.Transform.LocalPosition = GridToPoint(g);
        SoundManager.Instance?.PlaySE("Switch3", false);
        SetPiece(piece, g);
        if (CheckComplete()) Complete();
    }

    public virtual bool CheckComplete()
    {
        if (data.Count != answer.Count) return false;
        for (int i = 0; i < data.Count; i++)
            if (data[i] != answer[i]) return false;
        return true;
    }

    public virtual void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        foreach (var p in pieces) p.HideOutline();
        SoundManager.Instance?.PlaySE("Solved", false);
        yield return new WaitForSeconds(0.5f);
        var t = Transform;
        var from = t.LocalPosition;
        var to = new Vector3(from.X, 0, from.Z);
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(1f, f => t.LocalPosition = Vector3.Lerp(from, to, Maths.Clamp01(f)));
        t.LocalPosition = to;
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else level?.Complete();
    }

    /// <summary>A square was tapped (its finger hardly moved); reported before the release is handled.</summary>
    public virtual void SinglePieceTapped(BlockZigsawSinglePiece square) { }
}
