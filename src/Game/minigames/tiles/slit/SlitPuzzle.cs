using Platform;

namespace Morvane;

/// <summary>
/// Strips of one picture stacked at an equal pitch: the player drags a strip up or down, the strip it passes slides
/// the other way, and the picture is whole when every strip stands in its own slot. Solved, it opens the door that
/// hosts it; with no door it completes the level, so the player is never left in front of a finished picture.
/// </summary>
public class SlitPuzzle : Component
{
    public List<SlitPuzzlePiece> pieces = new();

    /// <summary>The pitch between two slots along the row.</summary>
    public float Size = 1f;

    /// <summary>Lowest and highest position a dragged piece may take along the row.</summary>
    public Vector2 moveRange;

    public DoorPuzzle? doorPuzzle;

    /// <summary>The result is reported once; a later release on a solved row only tests again.</summary>
    protected bool reported;

    // Reused by the per-frame renumbering of a drag.
    private readonly List<SlitPuzzlePiece> order = new();

    public int NumPieces => pieces.Count;

    protected override void Start()
    {
        Gather();
        CheckSize();
        foreach (var p in pieces) p.InitGame(this);
        CheckSlots(p => p.Transform.LocalPosition.Y);
        moveRange = new Vector2(0f, Size * (NumPieces - 1));
        OrderAllPieces();
    }

    public SlitPuzzlePiece? GetPiece(int pos)
    {
        foreach (var p in pieces)
            if (p.Pos == pos) return p;
        return null;
    }

    /// <summary>Where a piece standing in slot <paramref name="pos"/> rests along the row.</summary>
    public virtual float GetPt(int pos) => Size * pos;

    public virtual bool CheckComplete()
    {
        if (!IsAllInPlace()) return false;
        if (reported) return true;
        reported = true;
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else GameController.Instance?.level?.Complete();
        return true;
    }

    public int PointToIndex(float point) => (int)(point / Size);

    /// <summary>Lower slots are drawn in front; a piece's picture just above its own backgrounds.</summary>
    public void OrderAllPieces()
    {
        foreach (var p in pieces) p.SetOrder(-4 * p.Pos, -4 * p.Pos + 1);
    }

    protected bool IsAllInPlace()
    {
        foreach (var p in pieces)
            if (p.Pos != p.Id) return false;
        return true;
    }

    /// <summary>Numbers the pieces 0, 1, 2 … into their Pos by a key (lowest first), ties keeping list order.</summary>
    internal void RenumberBy(Func<SlitPuzzlePiece, float> key)
    {
        order.Clear();
        order.AddRange(pieces);
        // Insertion sort: stable, and no allocation while a drag runs.
        for (int i = 1; i < order.Count; i++)
        {
            var p = order[i];
            float k = key(p);
            int j = i - 1;
            while (j >= 0 && key(order[j]) > k)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = p;
        }
        for (int i = 0; i < order.Count; i++) order[i].Pos = i;
    }

    protected void Gather()
    {
        pieces = GetComponentsInChildren<SlitPuzzlePiece>();
        if (pieces.Count == 0) SceneDataWarning.Report(this, nameof(pieces), "is empty: there is nothing to put in order");
    }

    protected void CheckSize()
    {
        if (Size > 0f && float.IsFinite(Size)) return;
        SceneDataWarning.Report(this, nameof(Size), $"is {Size}; the slots are 1 apart instead");
        Size = 1f;
    }

    /// <summary>The start slots must number the pieces 0 … n − 1 once each, or a drag would leave a gap or a pile;
    /// when they do not, the pieces are numbered by where they stand. Own slots that do not do so can never be met.</summary>
    protected void CheckSlots(Func<SlitPuzzlePiece, float> standing)
    {
        if (!IsPermutation(p => p.Pos))
        {
            SceneDataWarning.Report(this, "Pos", "of the pieces is not each slot once; they are numbered by where they stand");
            RenumberBy(standing);
        }
        if (!IsPermutation(p => p.Id))
            SceneDataWarning.Report(this, "Id", "of the pieces is not each slot once; the puzzle cannot be solved");
    }

    private bool IsPermutation(Func<SlitPuzzlePiece, int> slot)
    {
        var seen = new bool[pieces.Count];
        foreach (var p in pieces)
        {
            int s = slot(p);
            if (s < 0 || s >= seen.Length || seen[s]) return false;
            seen[s] = true;
        }
        return true;
    }
}
