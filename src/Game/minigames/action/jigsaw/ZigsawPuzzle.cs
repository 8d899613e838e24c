/*
 * Lays out a jigsaw and follows it until it is solved. Start gathers the slots, tops up the pieces
 * by copying the first, gives them ids and scatters them. Each piece then reports its drag here:
 * StartDrag frees its slot, UpdateDrag chooses the slot on offer, and EndDrag fills that slot and
 * tests for the end. Occupancy lives only in the slots' pieceId, and selectBoard carries the offer
 * from UpdateDrag to EndDrag. Complete starts the closing sequence once.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A jigsaw: a picture cut into a grid of pieces lies scattered in a tray, drawn from the seeded generator so one
/// seed always gives one layout. A piece released near a free slot snaps into it; when every slot holds its own
/// piece the board frame goes, the picture glides to its place and the level is won.
/// </summary>
public class ZigsawPuzzle : GameBoard
{
    public List<Sprite?> pieceImages = new();
    public List<ZigsawPiece> pieces = new();
    public BoxCollider2D? handPiecesRange;
    public List<ZigsawBoard> boards = new();
    public int seed;
    public SceneObject? board;
    public SceneObject? pieceContainer;
    public Vector3 finalPiecePosition;
    /// <summary>
    /// The highlighted slot within reach of the dragged piece, or null when none is near enough.
    /// </summary>
    public ZigsawBoard? selectBoard;

    private bool isCompleted;

    protected override void Start()
    {
        boards = GetComponentsInChildren<ZigsawBoard>(true);
        int cells = Math.Max(0, gridSize.X * gridSize.Y);
        CheckScene(cells);
        if (pieces.Count == 0) return;
        // One generator serves the shuffle and then each x and y in turn, so adding or reordering
        // draws changes the layout of every seed.
        var rng = new RandomEx(seed);
        var first = pieces[0];
        for (int id = 0; id < cells; id++)
        {
            // Pieces already in the scene are used first and only the shortfall is copied: a 3 by
            // 2 grid with one piece gets copies for ids 1 to 5.
            if (id >= pieces.Count)
            {
                var copy = Instantiate(first, first.Transform.Parent);
                copy.SceneObject.Name = "Piece" + id;
                pieces.Add(copy);
            }
            pieces[id].InitPiece(this, id);
        }
        // Ids are given out before the shuffle, so each piece keeps its picture; from here on the
        // list index means stacking order, not id.
        rng.Shuffle(pieces);
        // Half a tile in world units, at 100 tile units to one: a tileSize.X of 200 gives 1. It
        // keeps piece centres that far inside the tray's edges.
        float h = tileSize.X / 100f * 0.5f;
        var tray = handPiecesRange != null ? handPiecesRange.Bounds : new Bounds(Transform.Position, Vector3.Zero);
        var gc = GameController.Instance;
        for (int k = 0; k < pieces.Count; k++)
        {
            gc?.SortSprites(pieces[k].SceneObject, 5 * k);
            float x = rng.Range(tray.Min.X + h, tray.Max.X - h);
            float y = rng.Range(tray.Min.Y + h, tray.Max.Y - h);
            pieces[k].Transform.Position = new Vector3(x, y, 0);
        }
    }

    /// <summary>Names what the scene got wrong, once, before a drag can meet it.</summary>
    private void CheckScene(int cells)
    {
        if (pieces.RemoveAll(p => p == null) > 0) SceneDataWarning.Report(this, nameof(pieces), "holds empty entries; they are left out");
        if (pieces.Count == 0) SceneDataWarning.Report(this, nameof(pieces), "is empty: there is no piece to copy, so nothing can be placed");
        if (pieceImages.Count < cells) SceneDataWarning.Report(this, nameof(pieceImages), $"holds {pieceImages.Count} pictures for {cells} cells; the pieces without one show none");
        if (handPiecesRange == null) SceneDataWarning.Report(this, nameof(handPiecesRange), "is empty: the pieces are piled on the puzzle");
        if (boards.Count != cells) SceneDataWarning.Report(this, nameof(boards), $"holds {boards.Count} slots for {cells} cells");
        var ids = new HashSet<int>();
        // Add returns false for an id already seen, so a duplicate is reported as well as one out
        // of range.
        foreach (var b in boards)
            if (b.boardId < 0 || b.boardId >= cells || !ids.Add(b.boardId))
                SceneDataWarning.Report(b, nameof(ZigsawBoard.boardId), $"is {b.boardId}: no piece of the {cells} belongs there only, so the puzzle cannot be solved");
        if (tileSize.X <= 0f) SceneDataWarning.Report(this, nameof(tileSize), $"is {tileSize}: no slot is ever near enough to snap to");
    }

    public void StartDrag(ZigsawPiece piece)
    {
        GameController.Instance?.SortSprites(piece.SceneObject, 100);
        selectBoard = null;
        // Lifting a piece empties its slot, so the slot can take another piece or the same one
        // again.
        foreach (var b in boards)
            if (b.pieceId == piece.id) b.pieceId = -1;
    }

    public void UpdateDrag(ZigsawPiece piece)
    {
        ZigsawBoard? nearest = null;
        float best = float.MaxValue;
        var p = piece.Transform.Position;
        foreach (var b in boards)
        {
            float d = Vector3.Distance(b.Transform.Position, p);
            if (d < best)
            {
                best = d;
                nearest = b;
            }
        }
        // The reach is 0.8 of a tile, so a tileSize.X of 200 gives 1.6 units. A taken slot can be
        // offered too; EndDrag is what turns the piece away.
        var offer = nearest != null && best <= tileSize.X / 100f * 0.8f ? nearest : null;
        if (!ReferenceEquals(offer, selectBoard))
        {
            selectBoard?.ShowHighlight(false);
            offer?.ShowHighlight(true);
        }
        selectBoard = offer;
    }

    public void EndDrag(ZigsawPiece piece)
    {
        var gc = GameController.Instance;
        // Sorting orders are packed back into steps of 5 with the stacking kept, the list index
        // settling ties: orders 0, 100 and 10 become 0, 10 and 5, so the piece just dropped stays
        // on top.
        var ordered = pieces.Select((pc, i) => (pc, i)).OrderBy(t => t.pc.sr?.SortingOrder ?? 0).ThenBy(t => t.i).Select(t => t.pc).ToList();
        for (int k = 0; k < ordered.Count; k++) gc?.SortSprites(ordered[k].SceneObject, 5 * k);
        var slot = selectBoard;
        if (slot == null) return;
        // On a taken slot the piece stays where it was released, and only the highlight is
        // cleared.
        if (slot.pieceId == -1)
        {
            slot.pieceId = piece.id;
            piece.Transform.Position = slot.Transform.Position;
            piece.PlaySound("Switch3");
        }
        slot.ShowHighlight(false);
        selectBoard = null;
        if (CheckComplete) Complete();
    }

    /// <summary>
    /// All is true for an empty list, so the count test keeps a puzzle without slots from being won
    /// at once.
    /// </summary>
    public bool CheckComplete => boards.Count > 0 && boards.All(b => b.pieceId == b.boardId);

    public virtual void Complete()
    {
        if (isCompleted) return;
        isCompleted = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var lv = GameController.Instance?.level;
        lv?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        board?.SetActive(false);
        foreach (var p in pieces) p.outline?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        if (pieceContainer != null)
        {
            var from = pieceContainer.Transform.LocalPosition;
            var c = pieceContainer;
            var gc = GameController.Instance;
            // The start position is read once before the glide, so each step is measured from the
            // same point. With no controller to run the timing, step(1f) jumps straight to the
            // end.
            Action<float> step = t => c.Transform.LocalPosition = Vector3.Lerp(from, finalPiecePosition, Maths.Clamp01(t));
            if (gc != null) yield return gc.CoTimeAction(1f, step);
            else step(1f);
        }
        lv?.Complete();
    }
}
