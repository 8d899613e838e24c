using Platform;

namespace Morvane;

/// <summary>A square of level 231's jigsaw frame: the piece it holds, if any, and the box a dropped piece must touch.</summary>
public class LevelID231Slot : Component
{
    public LevelID231Piece? piece { get; private set; }
    public BoxCollider2D? col;

    public void SetPiece(LevelID231Piece p) => piece = p;

    public void RemovePiece() => piece = null;
}
