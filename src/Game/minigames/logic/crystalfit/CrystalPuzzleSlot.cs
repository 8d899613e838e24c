using Platform;

namespace Morvane;

/// <summary>One triangular socket of the crystal board, upright or upside down, and the piece that fills it.</summary>
public class CrystalPuzzleSlot : Component
{
    public Vector2Int Pos;
    public bool IsUpsideDown;
    public CrystalPuzzlePiece? piece;
    public SceneObject? highlight;

    public void ShowHighlight(bool on) => highlight?.SetActive(on);
}
