using Platform;

namespace Morvane;

/// <summary>A place in the close-up's answer row that holds one cat piece.</summary>
public class CatMemoryGameSlot : Component
{
    /// <summary>The drop area: a piece settles only when its position lies inside.</summary>
    public BoxCollider2D? col;
    public SceneObject? slotOff;
    public SceneObject? slotOn;

    public CatMemoryGamePiece? piece { get; private set; }

    /// <summary>The drop area, the slot's own box when the scene left <see cref="col"/> empty.</summary>
    public BoxCollider2D? DropArea => col ??= GetComponent<BoxCollider2D>();

    public void SetPiece(CatMemoryGamePiece p)
    {
        piece = p;
        p.Transform.Position = Transform.Position;
        slotOff?.SetActive(false);
        slotOn?.SetActive(true);
    }

    public void RemovePiece()
    {
        piece = null;
        slotOff?.SetActive(true);
        slotOn?.SetActive(false);
    }
}
