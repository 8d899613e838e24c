using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A cell of the square; it glows while a dragged tile would land on it.</summary>
public class FiveTilePuzzleCell : Component
{
    public Vector2Int Pos;
    public FiveTilePuzzle? puzzle;
    public SceneObject? highlight;

    public void Init(FiveTilePuzzle owner, bool isSetPos)
    {
        puzzle = owner;
        if (isSetPos)
        {
            var parent = Transform.Parent;
            var local = Transform.LocalPosition + (parent != null ? parent.LocalPosition : Vector3.Zero);
            Pos = owner.PointToGrid(local);
        }
    }

    public void ShowHighlight(bool on) => highlight?.SetActive(on);
}
