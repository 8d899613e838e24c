using Platform;

namespace Morvane;

/// <summary>The pinball attack's place in a scene; the bow, the arrow and the pieces do the work.</summary>
public class PinballAttackGame : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
