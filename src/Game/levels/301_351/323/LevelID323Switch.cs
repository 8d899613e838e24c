using Platform;

namespace Morvane;

/// <summary>A switch in level 323's floor: while somebody stands on it, its tile is raised.</summary>
public class LevelID323Switch : Component
{
    public Vector2Int Pos;
    public SceneObject? highlight;
    public LevelID323Floor? targetFloor;

    public bool IsOn { get; private set; }

    public void InitGame(LevelID323Controller controller) => Pos = controller.PointToGrid(Transform.LocalPosition);

    public void SetOn(bool on)
    {
        IsOn = on;
        targetFloor?.ShowFloor(on);
        highlight?.SetActive(on);
    }
}
