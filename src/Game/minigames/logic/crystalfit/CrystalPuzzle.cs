using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The crystal-fitting board: triangular sockets on a triangle grid and crystals made of triangular cells. A crystal
/// dragged near a socket shows where it would sit when every cell lands on a free socket of its own orientation, and
/// is laid there on release. Every socket filled, the board opens its door, or without one completes the level,
/// since nothing else would end it.
/// </summary>
public class CrystalPuzzle : Component
{
    public List<CrystalPuzzleSlot> slots = new();
    public List<CrystalPuzzlePiece> pieces = new();
    public float snapLength = 1f;
    public CrystalPuzzleSlot? selectSlot;
    public DoorPuzzle? doorPuzzle;
    public int order = 10;
    public const int orderUp = 10;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // Hidden behind its door when the level starts: the sockets and crystals count all the same.
        slots = GetComponentsInChildren<CrystalPuzzleSlot>(true);
        pieces = GetComponentsInChildren<CrystalPuzzlePiece>(true);
        foreach (var p in pieces) p.InitGame(this);
        if (doorPuzzle == null) SceneDataWarning.Report(this, nameof(doorPuzzle), "is empty; a solved board completes the level instead of opening a door");
        if (slots.Count == 0) SceneDataWarning.Report(this, nameof(slots), "are none; the first crystal let go counts as solving the board");
    }

    /// <summary>The sockets the crystal's cells would cover with its origin on <paramref name="slot"/>, in the order
    /// of its cells, or null when one of them is missing, taken or of the other orientation.</summary>
    public List<CrystalPuzzleSlot>? GetSlots(CrystalPuzzlePiece piece, CrystalPuzzleSlot slot)
    {
        var targets = new List<CrystalPuzzleSlot>(piece.nodes.Count);
        foreach (var n in piece.nodes)
        {
            var at = new Vector2Int(slot.Pos.X + n.Pos.X, slot.Pos.Y + n.Pos.Y);
            var t = slots.Find(s => s.Pos == at);
            if (t == null || t.piece != null || t.IsUpsideDown != n.IsUpsideDown) return null;
            targets.Add(t);
        }
        return targets;
    }

    public void OnStartDrag(CrystalPuzzlePiece piece)
    {
        var level = CurrentLevel;
        var touch = level?.TouchPosition() ?? Vector3.Zero;
        piece.dragOffset = piece.Transform.Position - touch;
        selectSlot = null;
        foreach (var s in slots)
            if (ReferenceEquals(s.piece, piece)) s.piece = null;
        piece.SetOrder(order);
        order += orderUp;
    }

    public void OnUpdateDrag(CrystalPuzzlePiece piece)
    {
        var level = CurrentLevel;
        var touch = level?.TouchPosition() ?? Vector3.Zero;
        var target = touch + piece.dragOffset;
        // The whole crystal stays in the play area, as every dragged piece does.
        if (level != null && PieceBounds(piece) is { } box) target = level.AdjustPosition(box, piece.Transform.Position, target);
        piece.Transform.Position = target;
        var s = NearestSlot(piece.Transform.Position);
        if (ReferenceEquals(s, selectSlot)) return;
        foreach (var slot in slots) slot.ShowHighlight(false);
        if (s != null && GetSlots(piece, s) is { } fit)
            foreach (var t in fit) t.ShowHighlight(true);
        selectSlot = s;
    }

    private static Bounds? PieceBounds(CrystalPuzzlePiece piece)
    {
        Bounds? box = null;
        foreach (var n in piece.nodes)
        {
            var col = n.GetComponent<Collider2D>();
            if (col == null || !col.Enabled) continue;
            var b = col.Bounds;
            if (box is { } sofar)
            {
                sofar.Encapsulate(b);
                box = sofar;
            }
            else box = b;
        }
        return box;
    }

    public void OnEndDrag(CrystalPuzzlePiece piece)
    {
        if (selectSlot != null && GetSlots(piece, selectSlot) is { } fit)
        {
            foreach (var t in fit) t.piece = piece;
            piece.Transform.Position = selectSlot.Transform.Position;
            CurrentLevel?.PlaySEInList("PutPiece");
        }
        selectSlot = null;
        foreach (var s in slots) s.ShowHighlight(false);
        if (slots.TrueForAll(s => s.piece != null)) Complete();
    }

    /// <summary>The socket nearest to <paramref name="at"/> within <see cref="snapLength"/>; on a tie the earlier one.</summary>
    internal CrystalPuzzleSlot? NearestSlot(Vector3 at)
    {
        CrystalPuzzleSlot? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in slots)
        {
            float d = Vector3.Distance(s.Transform.Position, at);
            if (d < bestDistance)
            {
                best = s;
                bestDistance = d;
            }
        }
        return bestDistance <= snapLength ? best : null;
    }

    private void Complete()
    {
        var level = CurrentLevel;
        level?.PlaySound("Solved2");
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else level?.Complete();
    }
}
