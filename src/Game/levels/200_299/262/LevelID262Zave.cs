using Platform;

namespace Morvane;

/// <summary>Level 262's Zave: the flame on her stick goes while its fireball is out.</summary>
public class LevelID262Zave : Component
{
    public SceneObject? fireOnStick;

    public void ShowFireOnStick(bool on) => fireOnStick?.SetActive(on);
}
