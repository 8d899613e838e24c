using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One cell of a <see cref="FindEnemyGame"/>: marked by the player or not, holding an answer enemy or
/// not, or blank (never marked).</summary>
public class FindEnemyTile : Component
{
    public Vector2Int pos;
    public SpriteRenderer? sr;
    public bool IsBlank;

    public bool IsAnswer { get; set; }

    public bool IsEnemy { get; set; }
}
