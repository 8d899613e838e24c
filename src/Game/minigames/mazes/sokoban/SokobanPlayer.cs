using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hero of a box-pushing board: walks one cell a move and pushes what stands in front.</summary>
public class SokobanPlayer : Component
{
    public Vector2Int Pos;
    public CharacterBase? chara;

    /// <summary>Shown on the selected hero of a board with several.</summary>
    public SceneObject? selector;

    public bool IsGoaled { get; set; }
    public SimpleAnimationController? anim;
    public SceneObject? sword;
    public bool HasSword { get; set; }

    public void SetPos(Vector2Int pos, Sokoban board, bool updatePosition)
    {
        Pos = pos;
        if (!updatePosition) return;
        Transform.LocalPosition = board.GridToPoint(pos);
        GameController.Instance?.SortSprites(SceneObject, -10 * Pos.Y);
    }

    public virtual void SetSword(bool on)
    {
        if (sword != null) sword.SetActive(on);
        HasSword = on;
    }
}
