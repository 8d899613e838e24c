using Platform;

namespace Morvane;

/// <summary>A spot where a cannon stands below a lane (or the reserve spot): its lane, its drop area and its glow.</summary>
public class DefenseGameGrid : Component
{
    public Vector2Int pos;
    public BoxCollider2D? col;
    public SpriteHighlight? highlight;

    protected override void Start()
    {
        col ??= GetComponent<BoxCollider2D>();
        highlight?.StopHighlight();
    }
}
