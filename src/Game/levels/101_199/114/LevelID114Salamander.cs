using Platform;

namespace Morvane;

/// <summary>Level 114's salamander on its patrol below: shot, it stops and dissolves.</summary>
public class LevelID114Salamander : ArrowTarget
{
    public PatrolCharacter? pc;
    public NoiseDead? dead;

    public override void OnArrowHit()
    {
        if (!IsDead) return;
        if (pc != null) pc.IsPausing = true;
        dead?.Dead(1f, 0f, true);
    }
}
