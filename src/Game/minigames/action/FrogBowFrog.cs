using Platform;

namespace Morvane;

/// <summary>The frog of the frog-bow game, as far as its aim preview needs it: where its bow stands.</summary>
public class FrogBowFrog : Component
{
    public Vector3 bowControllerOffset;
}
