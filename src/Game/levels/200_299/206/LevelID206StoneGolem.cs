using Platform;

namespace Morvane;

/// <summary>The stone golem blocking level 206's way; the bomb breaks it into rubble.</summary>
public class LevelID206StoneGolem : CharacterBase
{
    public Transform? bombPoint;
    public SceneObject? stoneGolem;
    public SceneObject? broken;

    public void Dead()
    {
        stoneGolem?.SetActive(false);
        broken?.SetActive(true);
    }
}
