using Kestrune.Engine;
using Morvane.Data;
using Platform;

namespace Morvane;

/// <summary>A piece standing on the ice maze: its kind, which one of its kind, and its cell. A dead piece is
/// invisible to every search of the board.</summary>
public class IceMazeObject : Component
{
    public IceMazeData.Type type;
    public int typeId;
    public Vector2Int Pos;
    public bool IsDead;

    /// <summary>Lower rows draw in front of higher ones.</summary>
    public void SortOrder() => GameController.Instance?.SortSpritesAndParticles(SceneObject, -10 * Pos.Y, true, false);

    public void Dead()
    {
        IsDead = true;
        SceneObject.SetActive(false);
    }
}
