using Platform;

namespace Quillmarsh;

/// <summary>A cell that falls during step <see cref="turn"/> of a stored solution (an arrow or warp cell passed over).</summary>
[Serializable]
public class SolveDeadCellData
{
    public int turn;
    public Vector2Int pos;
}
