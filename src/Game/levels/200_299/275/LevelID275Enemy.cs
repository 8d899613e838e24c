/*
 * Holds a one-way IsDead flag, set by Dead partway through Zizo's strike; his contact test skips
 * the monsters that carry it, and the controller reads it for the counter and the ending.
 */
using Platform;

namespace Morvane;

/// <summary>One of the dungeon's monsters Zizo hunts: struck once, it dissolves and stays down.</summary>
public class LevelID275Enemy : Component
{
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public Transform? zizoAttackPos;
    public bool IsDead { get; private set; }

    protected override void Start()
    {
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: Zizo can never reach it");
        if (zizoAttackPos == null) SceneDataWarning.Report(this, nameof(zizoAttackPos), "is empty: Zizo strikes from where he stands");
    }

    public void Dead()
    {
        // A repeated call stops here, so the animation and dissolve start once.
        if (IsDead) return;
        IsDead = true;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
