using Platform;

namespace Morvane;

/// <summary>An enemy on a box-pushing board. Its object stays active when it dies, so its character can fade.</summary>
public class SokobanEnemy : SokobanObstacle
{
    public CharacterBase? chara;

    /// <summary>The state key the guard stands in while it blocks the way, played again when an undo brings it back.</summary>
    public string readyKey = "Default";

    public override void SetDead(bool isDead, bool isAnim)
    {
        IsDead = isDead;
        if (!isAnim)
        {
            if (chara == null) return;
            chara.PlayAnimSimple(readyKey);
            if (chara.dead != null)
            {
                chara.dead.Reset();
                chara.dead.SetOpacity(isDead ? 0f : 1f);
            }
            return;
        }
        if (!isDead || chara == null) return;
        chara.PlayAnimSimple("Dead");
        chara.dead?.Dead(0.5f, 0f, false);
    }
}
