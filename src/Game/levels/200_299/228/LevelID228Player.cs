namespace Morvane;

/// <summary>Level 228's runner: brought down to nothing by a gate he falls like any lost run of this level, with Zizo and
/// Zave, through the level's own loss, instead of on his own.</summary>
public class LevelID228Player : MathGamePlayer
{
    public override void Dead()
    {
        if (controller == null)
        {
            base.Dead();
            return;
        }
        isDead = true;
        controller.Failed();
    }
}
