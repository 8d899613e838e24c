using Platform;

namespace Morvane;

/// <summary>A ladybug the frog lands on: one of type 1 stops patrolling while the frog sits on it, type 2 is the goal.</summary>
public class JumpGameLadybug : Component
{
    public int type;
    public PatrolCharacter? pc;

    public void OnFrog()
    {
        if (type == 1 && pc != null) pc.IsPausing = true;
    }

    public void OffFrog()
    {
        if (type == 1 && pc != null) pc.IsPausing = false;
    }
}
