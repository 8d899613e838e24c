using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A piece that stands on a box-pushing board: a cup to bring onto a target, a box, a wall, a sword,
/// an enemy or a pushable switch block. A dead piece stays in the board's list (and in every snapshot) but
/// is out of play: the board's cell search does not see it.</summary>
public class SokobanObstacle : Component
{
    public enum Type { Cup = 0, Box = 1, Wall = 2, Sword = 3, Enemy = 4, Switch = 5 }

    public Type type;
    public Vector2Int Pos;

    /// <summary>1-based place in the board's list, given at the board's start; the key of snapshots.</summary>
    public int id { get; set; }

    public SceneObject? cupFlash;

    public bool IsDead { get; set; }

    public void SetPos(Vector2Int pos, Sokoban board, bool updatePosition)
    {
        Pos = pos;
        if (!updatePosition) return;
        Transform.LocalPosition = board.GridToPoint(pos);
        // Lower rows draw in front.
        var gc = GameController.Instance;
        if (gc == null) return;
        if (type == Type.Cup) gc.SortSpritesAndParticles(SceneObject, -10 * Pos.Y, true, false);
        else gc.SortSprites(SceneObject, -10 * Pos.Y);
    }

    /// <summary>The piece's object is shown exactly while it is alive; the animation flag is for the variants.</summary>
    public virtual void SetDead(bool isDead, bool isAnim)
    {
        IsDead = isDead;
        SceneObject.SetActive(!isDead);
    }
}
