namespace Morvane;

/// <summary>A square that a level script may break off its piece: the square, and its cell in the piece's mask.</summary>
public class BreakablePieceData
{
    public BlockZigsawSinglePiece? piece;
    public int dataIndex;
    public bool IsBroken { get; set; }
}
