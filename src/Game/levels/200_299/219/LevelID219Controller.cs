using Platform;

namespace Morvane;

/// <summary>Level 219's controller: the run buttons, Zizo and the traps do all the work themselves.</summary>
public class LevelID219Controller : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
