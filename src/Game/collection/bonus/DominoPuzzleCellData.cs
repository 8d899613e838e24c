using Platform;

namespace Morvane;

/// <summary>One part of a stored domino piece: its piece, its symbol, whether the piece lies fixed, and its solution cell.</summary>
[Serializable]
public class DominoPuzzleCellData
{
    public int pieceId;
    public int symbolId;
    public bool isFixed;
    public Vector2Int pos;
}
