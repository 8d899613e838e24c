using Platform;

namespace Morvane;

/// <summary>Base of the story characters; the level base asks its winners to strike their win pose.</summary>
public abstract class CharacterBase : Component
{
    /// <summary>Plays an animation state by key, without callback.</summary>
    public abstract void PlayAnimSimple(string key);

    /// <summary>Shows or hides the sweat mark.</summary>
    public abstract void ShowSweat(bool show);
}
