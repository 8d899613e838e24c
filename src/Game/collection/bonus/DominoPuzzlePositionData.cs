using Platform;

namespace Morvane;

/// <summary>Where a loose domino piece waits, board-local.</summary>
[Serializable]
public class DominoPuzzlePositionData
{
    public int pieceId;
    public Vector2 position;
}
