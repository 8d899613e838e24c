using Platform;

namespace Morvane;

/// <summary>Holds a thunder effect for the scenes that show one; it does nothing of its own.</summary>
public class FxThunder : Component
{
    public SceneObject? Explosion;
}
