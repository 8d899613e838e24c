using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One square part of a bonus domino piece, with its symbol; the part is what a finger drags, and it hands
/// the drag to its piece. Its sides show an outline where the piece ends and a seam where another part follows.</summary>
public class DominoPuzzlePiecePart2 : DragAndDropUnit
{
    public SpriteRenderer? symbol;
    public int symbolId;
    public Vector2Int localPos;
    public SpriteRenderer? highlight;
    /// <summary>Sides in the order up, right, down, left.</summary>
    public List<SceneObject> outlines = new(), borders = new(), corners = new();
    public SceneObject? shadow;
    public SceneObject? fixedImage;

    public Vector2Int Pos { get; set; } = new(-1, -1);
    public DominoPuzzlePiece2? Piece { get; private set; }
    public bool IsValidate { get; private set; } = true;

    private static readonly Color Dimmed = new(0.7f, 0.7f, 0.7f, 1f);
    private static readonly Vector2Int[] Sides = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };

    public void InitWithData(DominoPuzzleCellData cell, DominoPuzzlePiece2 piece, Vector2Int offset)
    {
        Piece = piece;
        symbolId = cell.symbolId;
        var board = piece.puzzle;
        if (symbol != null && board != null) symbol.Sprite = board.SymbolSprite(symbolId);
        if (highlight != null && board != null) highlight.Sprite = board.HighlightSprite(symbolId);
        Pos = cell.pos - offset;
    }

    public void InitView()
    {
        for (int i = 0; i < Sides.Length; i++)
        {
            bool joined = Piece?.GetPart(localPos + Sides[i]) != null;
            if (i < borders.Count) borders[i]?.SetActive(joined);
            if (i < outlines.Count) outlines[i]?.SetActive(!joined);
        }
        shadow?.SetActive(Piece?.GetPart(localPos + new Vector2Int(0, -1)) == null);
    }

    public void ResetPos() => Pos = new Vector2Int(-1, -1);

    /// <summary>Laid for good: the level never drags it again.</summary>
    public void Fix()
    {
        IsInactive = true;
        fixedImage?.SetActive(true);
    }

    public void SetValidate(bool ok)
    {
        IsValidate = ok;
        if (symbol != null) symbol.Color = ok ? Color.White : Dimmed;
    }

    public void ShowHighlight(bool on)
    {
        if (on) StartSequence(CoShowHighlight());
    }

    public IEnumerator CoShowHighlight()
    {
        if (highlight == null) yield break;
        var go = highlight.SceneObject;
        go.SetActive(true);
        var t = go.Transform;
        var start = t.LocalScale;
        Action<float> grow = f => t.LocalScale = start * (1f + 0.2f * Maths.Clamp01(f));
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(0.2f, grow);
        t.LocalScale = start;
        go.SetActive(false);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        Piece?.StartDrag(point);
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        Piece?.UpdateDrag(point);
        return false;
    }

    public override void EndDrag()
    {
        IsDragging = false;
        Piece?.EndDrag();
    }
}
