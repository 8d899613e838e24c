using Platform;

namespace Morvane;

/// <summary>A stored domino stage: every part of every piece on its cell of the solution (so the board is exactly the
/// cells they cover), where the loose pieces wait, where the board stands and how large it is drawn, and the order in
/// which the stored solution lays the pieces. Board cell = <c>pos − offset</c>.</summary>
[Serializable]
public class DominoPuzzleData
{
    public int id;
    public Vector2Int offset;
    public Vector2Int size;
    public List<DominoPuzzleCellData> cellData = new();
    public List<DominoPuzzlePositionData> positionData = new();
    public Vector2 stagePosition = new(0f, 2.5f);
    public float stageScale = 1f;
    public List<int> solveData = new();
}
