using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>An enemy of a <see cref="FindEnemyGame"/>: one of the hidden answer, or the mark of a tapped cell.</summary>
public class FindEnemyEnemy : Component
{
    public Vector2Int pos;
}
