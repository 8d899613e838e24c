using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The crossword board: letter cells grouped into across and down words, filled by dragging ready-made word
/// pieces onto them. A piece settles on a word of its direction and length whose filled cells already hold its
/// letters. The board is solved the moment every cell holds a letter: input goes off, and the hosting door
/// opens or, with no door, the level completes (nothing else listens to this board, so a solved board that only
/// marked itself would leave the player stuck).
/// </summary>
public class CrosswordBoard : Component
{
    public List<CrosswordPiece> pieces = new();
    public Color okColor = new(0.4f, 0.85f, 0.4f, 0.6f);
    public Color ngColor = new(0.95f, 0.3f, 0.25f, 0.6f);
    public List<CrosswordDraggingPiece?> draggingPieces = new();
    public CrosswordAnswers? selectedAnswer;
    public List<CrosswordAnswers> horizontalAnswers = new();
    public List<CrosswordAnswers> verticalAnswers = new();

    /// <summary>The door this board stands behind, if any: it opens when the board is solved.</summary>
    public DoorPuzzle? doorPuzzle;

    public bool IsComplete { get; private set; }

    // Found while setting up, told once the board starts.
    private readonly List<(Component owner, string field, string problem)> problems = new();

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Awake()
    {
        pieces.Clear();
        horizontalAnswers.Clear();
        verticalAnswers.Clear();
        // Word pieces belong beside the board: one under it would have its own cells taken for board cells.
        foreach (var dp in GetComponentsInChildren<CrosswordDraggingPiece>(includeInactive: true))
            problems.Add((dp, "parent", "lies under the board; its cells are not taken for board cells"));
        foreach (var cell in GetComponentsInChildren<CrosswordPiece>(includeInactive: true))
        {
            if (cell.GetComponentInParent<CrosswordDraggingPiece>(includeInactive: true) != null) continue;
            if (cell.hid <= 0 && cell.vid <= 0)
            {
                // No word can ever fill it, so counting it would keep the board from ever being complete.
                problems.Add((cell, $"{nameof(cell.hid)}/{nameof(cell.vid)}", "belong to no word; the cell is left out of the board"));
                continue;
            }
            pieces.Add(cell);
        }
        foreach (var cell in pieces)
        {
            cell.HideLetter();
            if (cell.hid > 0) Slot(horizontalAnswers, cell.hid).pieces.Add(cell);
            if (cell.vid > 0) Slot(verticalAnswers, cell.vid).pieces.Add(cell);
        }
        // Stable orders: cells at the same place keep their collection order.
        foreach (var a in horizontalAnswers) a.pieces = a.pieces.OrderBy(c => c.Transform.Position.X).ToList();
        foreach (var a in verticalAnswers) a.pieces = a.pieces.OrderByDescending(c => c.Transform.Position.Y).ToList();
    }

    private static CrosswordAnswers Slot(List<CrosswordAnswers> list, int id)
    {
        foreach (var a in list)
            if (a.id == id) return a;
        var made = new CrosswordAnswers { id = id };
        list.Add(made);
        return made;
    }

    protected override void Start() => CheckSceneData();

    /// <summary>Scene data the rules cannot use, told once each; play goes on without the cell or the piece.</summary>
    public void CheckSceneData()
    {
        foreach (var (owner, field, problem) in problems) SceneDataWarning.Report(owner, field, problem);
        problems.Clear();
        if (pieces.Count == 0) SceneDataWarning.Report(this, nameof(pieces), "holds no cell of a word; nothing can be laid on this board");
        foreach (var cell in pieces)
            if (cell.col == null) SceneDataWarning.Report(cell, nameof(cell.col), "is empty; a word is found under a dragged piece only through its other cells");
        for (int i = 0; i < draggingPieces.Count; i++)
            if (draggingPieces[i] == null) SceneDataWarning.Report(this, $"{nameof(draggingPieces)}[{i}]", "is empty; it is skipped");
    }

    /// <summary>Rebuilds the cells' letters from the pieces that lie on the board.</summary>
    public void UpdateBoard()
    {
        foreach (var cell in pieces) cell.LetterId = -1;
        foreach (var dp in draggingPieces)
        {
            var a = dp?.MyAnswer;
            if (a == null) continue;
            int n = Math.Min(dp!.NumLetters, a.NumPiece);
            for (int k = 0; k < n; k++) a.pieces[k].LetterId = dp.letters[k];
        }
    }

    /// <summary>A piece is picked up: its letters leave the board.</summary>
    public void StartDragPiece(CrosswordDraggingPiece dp)
    {
        dp.MyAnswer = null;
        UpdateBoard();
    }

    /// <summary>Finds the word under the dragged piece and lights it: <see cref="okColor"/> where the piece would
    /// settle, <see cref="ngColor"/> where a crossing letter disagrees.</summary>
    public void CheckDropPiece(CrosswordDraggingPiece dp)
    {
        var found = FindSlot(dp);
        if (found == selectedAnswer) return;
        if (selectedAnswer != null)
            foreach (var c in selectedAnswer.pieces) c.EndHighlight();
        if (found != null)
        {
            var colour = CheckEnablePuton(dp, found) ? okColor : ngColor;
            foreach (var c in found.pieces) c.StartHighlight(colour);
        }
        selectedAnswer = found;
    }

    /// <summary>The words of the piece's direction and length that one of its cells overlaps, the nearest across
    /// the line (row for an across word, column for a down word) first, ties in list order. Runs every frame of a
    /// drag, so it walks the list instead of sorting a copy.</summary>
    private CrosswordAnswers? FindSlot(CrosswordDraggingPiece dp)
    {
        var box = dp.col;
        if (box == null || !box.Enabled) return null;
        var bounds = box.Bounds;
        var at = dp.Transform.Position;
        var candidates = dp.IsHorizontal ? horizontalAnswers : verticalAnswers;
        CrosswordAnswers? best = null;
        float bestDistance = float.MaxValue;
        foreach (var a in candidates)
        {
            if (a.NumPiece == 0 || a.NumPiece != dp.NumLetters) continue;
            var first = a.pieces[0].Transform.Position;
            float d = dp.IsHorizontal ? MathF.Abs(first.Y - at.Y) : MathF.Abs(first.X - at.X);
            if (d >= bestDistance || !Overlaps(a, bounds)) continue;
            best = a;
            bestDistance = d;
        }
        return best;
    }

    private static bool Overlaps(CrosswordAnswers a, Bounds bounds)
    {
        foreach (var c in a.pieces)
            if (c.col != null && c.col.Bounds.Intersects(bounds)) return true;
        return false;
    }

    /// <summary>True when the word is as long as the piece and every filled cell of it holds the piece's letter.</summary>
    public bool CheckEnablePuton(CrosswordDraggingPiece dp, CrosswordAnswers a)
    {
        if (a.NumPiece != dp.NumLetters) return false;
        for (int k = 0; k < a.NumPiece; k++)
        {
            int id = a.pieces[k].LetterId;
            if (id >= 0 && id != dp.letters[k]) return false;
        }
        return true;
    }

    /// <summary>The piece is let go: true when it settled on the word under it.</summary>
    public bool EndDragPiece(CrosswordDraggingPiece dp)
    {
        CheckDropPiece(dp);
        var slot = selectedAnswer;
        if (slot == null) return false;
        bool ok = CheckEnablePuton(dp, slot);
        if (ok)
        {
            dp.Transform.Position = slot.pieces[0].Transform.Position;
            GameController.Instance?.SoundAndVibration("Switch3", Vibration.Mode.Pop);
            dp.MyAnswer = slot;
            for (int k = 0; k < slot.NumPiece; k++) slot.pieces[k].LetterId = dp.letters[k];
        }
        foreach (var c in slot.pieces) c.EndHighlight();
        selectedAnswer = null;
        if (!ok) return false;
        if (CheckComplete()) Solve();
        return true;
    }

    public bool CheckComplete()
    {
        if (pieces.Count == 0) return false;
        foreach (var cell in pieces)
            if (cell.LetterId < 0) return false;
        return true;
    }

    /// <summary>Marks the board solved, once: input off, then the door opens or the level completes.</summary>
    private void Solve()
    {
        if (IsComplete) return;
        var level = CurrentLevel;
        level?.SetInputState(false);
        IsComplete = true;
        if (doorPuzzle != null) doorPuzzle.Complete(1f);
        else level?.Complete();
    }
}
