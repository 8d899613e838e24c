using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cell of the drag-sum grid, with the marker shown while a dragged panel could be dropped on it.</summary>
public class DragSumPuzzleCell : Component
{
    public Vector2Int Pos;
    public SceneObject? highlight;

    public void InitGame(Vector2Int pos)
    {
        Pos = pos;
        highlight?.SetActive(false);
    }

    public void ShowHighlight(bool on) => highlight?.SetActive(on);
}
