namespace Morvane;

/// <summary>A coin a scene hides until its moment: a level's coin or the coin of a special place.</summary>
public interface IHiddenCoin
{
    /// <summary>Taken in this play, or hidden because the profile already holds it.</summary>
    bool IsAquired { get; }

    /// <summary>Shows the coin unless the profile already holds it; answers whether it shows.</summary>
    bool Show();

    void Aquire();
}
