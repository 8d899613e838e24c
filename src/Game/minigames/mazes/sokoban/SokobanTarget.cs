using Platform;

namespace Morvane;

/// <summary>A floor cell of a box-pushing board with a meaning: a switch, a hole or a warp.</summary>
public class SokobanTarget : Component
{
    public enum Type { Switch = 0, Hole = 1, Warp = 2 }

    public Type type;
    public Vector2Int Pos;
    public SpriteHighlight? highlight;

    public bool IsHighlight { get; set; }

    public void SetPos(Vector2Int pos, Sokoban board, bool updatePosition)
    {
        Pos = pos;
        if (updatePosition) Transform.LocalPosition = board.GridToPoint(pos);
    }

    public virtual void ShowHighlight(bool on)
    {
        if (highlight == null || IsHighlight == on) return;
        IsHighlight = on;
        if (on) highlight.StartHighlight();
        else highlight.StopHighlight();
    }
}
