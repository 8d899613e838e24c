using Platform;

namespace Morvane;

/// <summary>Level 208's controller: the floor-symbol room ends the level itself, so its completion does nothing.</summary>
public class LevelID208Controller : Component
{
    public void Complete() { }
}
