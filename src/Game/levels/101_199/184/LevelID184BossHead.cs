using Platform;

namespace Morvane;

/// <summary>One head of the boss, in a cell beside the board; drilled, it dies and stays dead.</summary>
public class LevelID184BossHead : Component
{
    public Vector2Int Pos;
    public CharacterBase? chara;

    public bool IsDead { get; private set; }

    public void Dead()
    {
        if (IsDead) return;
        IsDead = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
