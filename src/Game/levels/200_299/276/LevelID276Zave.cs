using Platform;

namespace Morvane;

/// <summary>Marks level 276's Zave in the scene; what she does is played by the level's door controller.</summary>
public class LevelID276Zave : Component
{
    protected override void Start() { }

    protected override void Update() { }
}
