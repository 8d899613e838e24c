using Kestrune.Engine;
namespace Morvane;

/// <summary>The painted sun high on the wall: the first fireball burns it away; it has no part in the outcome.</summary>
public class LevelID179Sun : FireballTarget
{
    public NoiseDead? dead;

    public override void Hit(Fireball f)
    {
        if (IsDead) return;
        IsDead = true;
        dead?.Dead(1f, 0f, false);
        SoundManager.Instance?.PlaySE("Solved", false);
    }
}
