using Platform;

namespace Morvane;

/// <summary>Level 241's fountain: its spray hisses for as long as the level runs. The level's trick is all in its
/// scene, made of the shared units and their actions.</summary>
public class LevelID241Controller : Component
{
    protected override void Start() => GameController.Instance?.level?.PlaySEInListLoop("Spray");
}
