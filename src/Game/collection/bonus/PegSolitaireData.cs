using Platform;

namespace Morvane.Data;

/// <summary>A stored frog-pond stage: its frogs (x frog type, 1 the king; y column, z row from the bottom of the pad
/// they sit on).</summary>
public sealed class PegSolitaireData
{
    public List<Vector3Int> pieceData = new();
}
