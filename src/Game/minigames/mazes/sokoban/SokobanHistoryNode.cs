using Platform;

namespace Morvane;

/// <summary>One piece in a snapshot: its cell, its id (0 for the hero) and whether it is out of play.
/// The field names are also the keys of stored solutions.</summary>
public sealed class SokobanHistoryNode
{
    public Vector2Int Pos;
    public int id;
    public bool IsDead;
}
