using Platform;

namespace Morvane;

/// <summary>A piece of the drop-and-merge box, with its size.</summary>
public class SuikaGamePiece : Component
{
    public int Size { get; set; }
}
