using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A numbered tile of the sliding-tile boards: the id of the cell it belongs on, and on the swipe
/// board whether it is an ice tile (any type but 0), which slides until blocked.</summary>
public class TileSlidingGameTile : Component
{
    public int id;
    public int type;

    public Vector2Int Pos { get; set; }

    public void Select(bool on) { }

    public void SetOn(bool on) { }
}
