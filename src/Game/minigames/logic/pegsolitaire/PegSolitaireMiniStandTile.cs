using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A place on the mini stand, matching the board tile of the same grid position.</summary>
public class PegSolitaireMiniStandTile : Component
{
    public Vector2Int Pos;
}
