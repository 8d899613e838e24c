using Platform;

namespace Morvane;

/// <summary>
/// One letter cell of the crossword: a cell of the board, carrying the ids of the across and down words it
/// belongs to, or a cell of a word piece. Every picture is optional; the rules read only the ids and the collider.
/// </summary>
public class CrosswordPiece : Component
{
    public SpriteRenderer? letter;
    public BoxCollider2D? col;
    public SpriteRenderer? bg;
    public SpriteRenderer? frame;
    public SpriteRenderer? highlight;
    public Vector2Int pos;

    /// <summary>The across word this cell belongs to; 0 or less: none.</summary>
    public int hid;

    /// <summary>The down word this cell belongs to; 0 or less: none.</summary>
    public int vid;

    /// <summary>The letter lying on this cell; −1 while empty.</summary>
    public int LetterId { get; set; } = -1;

    protected override void Awake()
    {
        col ??= GetComponent<BoxCollider2D>();
        if (highlight != null) highlight.Enabled = false;
    }

    public void HideLetter()
    {
        if (letter != null) letter.Enabled = false;
    }

    public void ShowLetter(Sprite? sprite)
    {
        if (letter == null) return;
        letter.Sprite = sprite;
        letter.Enabled = true;
    }

    public void ShowFrame(bool on)
    {
        if (frame != null) frame.Enabled = on;
    }

    public void StartHighlight(Color c)
    {
        if (highlight == null) return;
        highlight.Color = c;
        highlight.Enabled = true;
    }

    public void EndHighlight()
    {
        if (highlight != null) highlight.Enabled = false;
    }

    public int GetId(bool isHorizontal) => isHorizontal ? hid : vid;
}
