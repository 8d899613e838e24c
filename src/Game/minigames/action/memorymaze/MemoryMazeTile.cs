using Platform;

namespace Morvane;

/// <summary>A floor tile of the memory maze: on the safe path or a trap; its face shows only while the path is shown
/// or the player stands on it, and its mark while it may be stepped on.</summary>
public class MemoryMazeTile : Component
{
    public bool IsStartTile;
    public Vector2Int pos;
    public bool IsCorrectTile;
    public bool IsGoalTile;
    public SpriteRenderer? sr;
    public SceneObject? touchMark;
    public MemoryMazeBoard? board;

    public bool IsTouchActive { get; private set; }

    public void Init(MemoryMazeBoard b)
    {
        board = b;
        SetTouchActive(false);
        if (sr != null) sr.Enabled = false;
    }

    public void SetTouchActive(bool on)
    {
        touchMark?.SetActive(on);
        IsTouchActive = on;
    }

    public void SetStartTileActive(bool on)
    {
        if (sr == null || board == null) return;
        sr.Sprite = on ? board.startTileOn : board.startTileOff;
        sr.Enabled = true;
    }

    public void ShowTile(bool on)
    {
        if (!IsCorrectTile || IsGoalTile || sr == null || board == null) return;
        sr.Sprite = board.tileOn;
        sr.Enabled = on;
    }

    public void ShowClearTile(bool on)
    {
        // The start tile keeps its lit look while the path is shown, and its dark one otherwise.
        if (IsStartTile)
        {
            SetStartTileActive(on);
            return;
        }
        if (!IsCorrectTile || IsGoalTile || sr == null || board == null) return;
        sr.Sprite = board.clearTile;
        sr.Enabled = on;
    }
}
