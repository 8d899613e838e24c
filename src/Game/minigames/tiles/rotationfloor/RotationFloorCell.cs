using Platform;

namespace Morvane;

/// <summary>
/// A cell of the rotation floor: a board cell turns with the board and keeps its cell; an outside cell (the entry,
/// the goal) stands still and takes, at every snap, the board cell position that now lies beside it.
/// </summary>
public class RotationFloorCell : Component
{
    public Vector2Int Pos;
    public Vector2Int DefaultPos;
    public RotationFloor? controller;
    public bool IsOutsideBoard;
    public bool IsActive { get; private set; } = true;

    /// <summary>Stubs towards the neighbours, in the order right (x+1), down (y-1), left (x-1), up (y+1).</summary>
    public List<SceneObject?> pathes = new();

    private static readonly Vector2Int[] Around = { new(1, 0), new(0, -1), new(-1, 0), new(0, 1) };

    public void InitGame(RotationFloor board)
    {
        controller = board;
        if (!IsOutsideBoard) Pos = board.PointToGrid(Transform.LocalPosition);
        DefaultPos = Pos;
    }

    public void SetActive(bool flag)
    {
        IsActive = flag;
        SceneObject.SetActive(flag);
    }

    public void UpdatePath(bool isConnectOutside)
    {
        if (controller == null) return;
        for (int k = 0; k < pathes.Count && k < 4; k++)
        {
            var stub = pathes[k];
            if (stub == null) continue;
            var n = Pos + Around[k];
            bool show;
            if (!IsOutsideBoard || isConnectOutside) show = controller.IsData(n, isConnectOutside);
            else show = controller.GetCell(n) is { IsOutsideBoard: true };
            stub.SetActive(show);
        }
    }
}
