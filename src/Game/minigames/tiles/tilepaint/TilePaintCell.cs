using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cell of the region-painting board: its region, whether it is painted, and the five border pieces
/// (bottom, top, left, right edge and the joined bottom-left corner) that draw the regions.</summary>
public class TilePaintCell : Component
{
    public int id;
    public Vector2Int Pos;
    public SpriteRenderer? sr;
    public bool IsOn { get; set; }
    public TilePaint? puzzle;
    public List<SceneObject> lines = new();

    public void Init(TilePaint puzzle)
    {
        this.puzzle = puzzle;
        var parent = Transform.Parent;
        var local = Transform.LocalPosition + (parent != null ? parent.LocalPosition : Vector3.Zero);
        Pos = puzzle.PointToGrid(local);
        UpdateView();
    }

    /// <summary>Interior borders are drawn on the lower and left sides only, so each border is drawn once.</summary>
    public void InitLine()
    {
        if (puzzle == null) return;
        for (int i = 0; i < lines.Count; i++) lines[i]?.SetActive(false);
        bool bottom = Pos.Y == 0 || puzzle.GetCell(Pos + Vector2Int.Down)?.id != id;
        bool top = Pos.Y + 1 == puzzle.gridSize.Y;
        bool left = Pos.X == 0 || puzzle.GetCell(Pos + Vector2Int.Left)?.id != id;
        bool right = Pos.X + 1 == puzzle.gridSize.X;
        if (bottom && left)
        {
            Show(4);
            bottom = left = false;
        }
        if (bottom) Show(0);
        if (top) Show(1);
        if (left) Show(2);
        if (right) Show(3);
    }

    private void Show(int i)
    {
        if (i < lines.Count) lines[i]?.SetActive(true);
    }

    public void UpdateView()
    {
        if (sr == null || puzzle == null) return;
        int k = IsOn ? 1 : 0;
        sr.Sprite = k < puzzle.cellSprites.Count ? puzzle.cellSprites[k] : null;
    }
}
