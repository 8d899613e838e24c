using Platform;

namespace Morvane;

/// <summary>An enemy (or, in <see cref="TacticsGameState.blocks"/>, a crate) in a tactics board state.</summary>
[Serializable]
public class TacticsEnemyData
{
    public Vector2Int pos;
    public int hp = 1;
    public int id;

    public TacticsEnemyData Copy() => new() { pos = pos, hp = hp, id = id };
}
