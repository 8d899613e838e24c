using Platform;

namespace Morvane;

/// <summary>A platform of the jump game; one of type 1 stops patrolling while the hero stands on it.</summary>
public class JumpGamePlatform : Component
{
    public int type;
    public PatrolCharacter? pc;

    public void OnPlayer()
    {
        if (type == 1 && pc != null) pc.IsPausing = true;
    }

    public void OffPlayer()
    {
        if (type == 1 && pc != null) pc.IsPausing = false;
    }
}
