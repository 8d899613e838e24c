using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A ready-made word of the crossword, a row or a column of letter cells the player drags onto the board. Its
/// origin is its first cell. Let go over a word that takes it, it settles there at the board's scale; anywhere else
/// it goes back to the hand, at its own scale, with "Reset".
/// </summary>
public class CrosswordDraggingPiece : DragAndDropUnit
{
    public bool IsHorizontal;
    public List<int> letters = new();
    public List<CrosswordPiece> pieces = new();
    public Vector3 defaultScale;
    public Vector3 dragScale = Vector3.One;
    public Vector3 handPosition;
    public CrosswordBoard? board;
    public int id;

    /// <summary>The board's word this piece lies on, if any.</summary>
    public CrosswordAnswers? MyAnswer { get; set; }

    public int NumLetters => letters.Count;

    protected override void Awake()
    {
        base.Awake();
        pieces = GetComponentsInChildren<CrosswordPiece>(includeInactive: true);
        // The grab box covers every cell, measured in the piece's own unscaled space.
        if (pieces.Count > 0)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var cell in pieces)
            {
                var p = cell.Transform.LocalPosition;
                var half = (cell.col ?? cell.GetComponent<BoxCollider2D>())?.Size * 0.5f ?? Vector2.Zero;
                minX = MathF.Min(minX, p.X - half.X);
                maxX = MathF.Max(maxX, p.X + half.X);
                minY = MathF.Min(minY, p.Y - half.Y);
                maxY = MathF.Max(maxY, p.Y + half.Y);
            }
            col ??= SceneObject.AddComponent<BoxCollider2D>();
            col.Offset = new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f);
            col.Size = new Vector2(maxX - minX, maxY - minY);
        }
        defaultScale = Transform.LocalScale;
        handPosition = Transform.Position;
    }

    // In place of the unit's start step: a word piece keeps its hand position and measures nothing more.
    protected override void Start()
    {
        if (board != null) dragScale = board.Transform.LocalScale;
        CheckSceneData();
    }

    /// <summary>Scene data the rules cannot use, told once each.</summary>
    public void CheckSceneData()
    {
        if (board == null) SceneDataWarning.Report(this, nameof(board), "is empty; the piece always goes back to the hand");
        if (pieces.Count == 0) SceneDataWarning.Report(this, nameof(pieces), "holds no cell; the piece shows nothing and cannot be picked up");
        else if (letters.Count != pieces.Count)
            SceneDataWarning.Report(this, nameof(letters), $"holds {letters.Count} letters for {pieces.Count} cells; the piece fits words of {letters.Count} letters");
        for (int k = 0; k < letters.Count; k++)
            if (letters[k] < 0) SceneDataWarning.Report(this, $"{nameof(letters)}[{k}]", "is no letter (below 0); a word holding this piece never counts as filled");
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        level?.SortSprites(SceneObject, Common.DRAGGING_SPRITE_ORDER);
        Transform.LocalScale = dragScale;
        foreach (var cell in pieces) cell.ShowFrame(true);
        board?.StartDragPiece(this);
        GameController.Instance?.SoundAndVibration("Select4", Vibration.Mode.Peek);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        board?.CheckDropPiece(this);
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        level?.SortSprites(SceneObject, 0);
        bool placed = board != null && board.EndDragPiece(this);
        // The frames mark a piece in the finger; placed or back in the hand, it lies still.
        foreach (var cell in pieces) cell.ShowFrame(false);
        if (placed) return;
        Transform.LocalScale = defaultScale;
        Transform.Position = handPosition;
        PlaySound("Reset");
    }
}
