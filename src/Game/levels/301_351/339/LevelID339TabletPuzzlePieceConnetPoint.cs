using Platform;

namespace Morvane;

/// <summary>A marker on a tablet fragment: two points with the same id are the two sides of one crack. Once they have
/// met, neither snaps again.</summary>
public class LevelID339TabletPuzzlePieceConnetPoint : Component
{
    public int id;

    public bool IsConnected { get; set; }
}
