using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The close-up behind the stand: a row of slots in the order the cats came and a tray of cat pieces. A piece
/// settles in the nearest slot when it is free and the piece was let go inside it; the last slot filled hands the
/// row to the controller, which decides at once.
/// </summary>
public class CatMemoryGame : Component
{
    public CatMemoryGameController? controller;
    public List<CatMemoryGameSlot?> slots = new();
    public List<CatMemoryGamePiece?> pieces = new();

    private bool isPut;

    protected override void Start()
    {
        foreach (var p in pieces) p?.InitGame(this);
    }

    /// <summary>Reports, once per field, slots and pieces the close-up cannot use, when the level starts.</summary>
    public void CheckSceneData(int catCount)
    {
        var empty = Enumerable.Range(0, slots.Count).Where(i => slots[i] == null).ToList();
        if (empty.Count > 0) SceneDataWarning.Report(this, nameof(slots), $"has no slot at {string.Join(", ", empty)}: the row can never be filled");
        else if (slots.Count != catCount)
            SceneDataWarning.Report(this, nameof(slots), $"holds {slots.Count} slots for {catCount} cats: the row can never be right");
        foreach (var s in slots)
            if (s != null && s.DropArea == null) SceneDataWarning.Report(s, nameof(CatMemoryGameSlot.col), "is empty: no piece can settle in this slot");
        var seen = new HashSet<int>();
        var bad = new List<string>();
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p == null) bad.Add($"entry {i} is empty");
            else if (p.id < 1 || p.id > 5) bad.Add($"{p.Name}'s id {p.id} is no cat (1 to 5)");
            else if (!seen.Add(p.id)) bad.Add($"{p.Name}'s id {p.id} is taken twice");
        }
        if (pieces.Count < slots.Count) bad.Add($"{pieces.Count} pieces cannot fill {slots.Count} slots");
        if (bad.Count > 0) SceneDataWarning.Report(this, nameof(pieces), string.Join("; ", bad));
    }

    /// <summary>A piece picked up leaves the slot it was in.</summary>
    public void StartDrag(CatMemoryGamePiece piece)
    {
        foreach (var s in slots)
            if (s != null && s.piece == piece) s.RemovePiece();
    }

    /// <summary>Whether the piece settled in a slot.</summary>
    public bool EndDrag(CatMemoryGamePiece piece)
    {
        var pos = piece.Transform.Position;
        CatMemoryGameSlot? nearest = null;
        float best = float.MaxValue;
        foreach (var s in slots)
        {
            if (s == null) continue;
            float d = Vector3.Distance(pos, s.Transform.Position);
            // Strictly nearer only, so on a tie the earlier slot keeps it.
            if (d < best)
            {
                best = d;
                nearest = s;
            }
        }
        if (nearest == null || nearest.piece != null || nearest.DropArea is not { } area || !Contains(area.Bounds, pos)) return false;
        GameController.Instance?.level?.PlaySound("SwitchOn", Vibration.Mode.Peek);
        nearest.SetPiece(piece);
        if (IsFull()) Complete();
        return true;
    }

    private static bool Contains(Bounds b, Vector3 p)
        => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    private bool IsFull()
    {
        if (slots.Count == 0) return false;
        foreach (var s in slots)
            if (s == null || s.piece == null) return false;
        return true;
    }

    /// <summary>Hands the ids in slot order to the controller; the row is judged once.</summary>
    public void Complete()
    {
        if (isPut) return;
        isPut = true;
        var ids = new List<int>(slots.Count);
        foreach (var s in slots) ids.Add(s?.piece?.id ?? 0);
        controller?.EndPutPieces(ids);
    }
}
