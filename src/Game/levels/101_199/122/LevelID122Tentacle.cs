using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The lone tentacle of level 122, holding a soldier; a soldier dropped on it cuts it down.</summary>
public class LevelID122Tentacle : Component
{
    public bool IsDead { get; set; }
    public NoiseDead? dead;
    public LevelID122Soldier? soldier;
    public Transform? attackPoint;
    public BoxCollider2D? col;

    public void Dead()
    {
        IsDead = true;
        dead?.Dead(1f, 0f, true);
    }
}
