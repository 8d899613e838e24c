/*
 * Sets up one symbol tile when it starts: id picks the icon and background colour, and Select
 * later shows or hides the highlight.
 */
using Platform;

namespace Morvane;

/// <summary>A display tile for one symbol, with a highlight to select it.</summary>
public class SymbolPiece : Component
{
    public List<Sprite> symbolIcons = new();
    public List<Color> bgColors = new();
    public Color blankColor;
    public SceneObject? highlight;
    public SpriteRenderer? symbol, symbolR;
    public SpriteRenderer? bg;
    public BoxCollider2D? col;
    public Vector2Int pos;
    public int id;

    protected override void Start()
    {
        // Ids count from 1 while the lists count from 0, so id 3 takes entry 2; zero or less
        // leaves the tile as the scene has it.
        if (id <= 0) return;
        if (id <= symbolIcons.Count)
        {
            if (symbol != null) symbol.Sprite = symbolIcons[id - 1];
            if (symbolR != null) symbolR.Sprite = symbolIcons[id - 1];
        }
        if (bg != null && id <= bgColors.Count) bg.Color = bgColors[id - 1];
    }

    public void Select(bool on) => highlight?.SetActive(on);
}
