using Platform;

namespace Morvane;

/// <summary>A floor tile of level 323's board. A missing tile (<see cref="IsBlank"/>) cannot be walked on; where a switch
/// can raise it, its outline marks the place.</summary>
public class LevelID323Floor : Component
{
    public Vector2Int Pos;
    public bool IsBlank;
    public SceneObject? floor;
    public SceneObject? targetFloor;

    /// <summary>Its cell: the tiles stand in a group one level below the board.</summary>
    public void InitGame(LevelID323Controller controller)
    {
        var parent = Transform.Parent;
        var p = Transform.LocalPosition + (parent != null ? parent.LocalPosition : Vector3.Zero);
        Pos = controller.PointToGrid(p);
    }

    public void ShowFloor(bool on)
    {
        IsBlank = !on;
        floor?.SetActive(on);
        targetFloor?.SetActive(!on);
    }
}
