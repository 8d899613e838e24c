using Platform;

namespace Morvane;

/// <summary>Level 246's snowball, a floor the frog can ride; how it rolls is the scene's (a patrol between two
/// marks), so it does nothing of its own.</summary>
public class LevelID246Snowball : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
