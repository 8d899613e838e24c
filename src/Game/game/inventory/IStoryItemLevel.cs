namespace Morvane;

/// <summary>A level that a story item from the inventory completes (levels 185, 255, 293 and later ones).</summary>
public interface IStoryItemLevel
{
    /// <summary>The level's own completion by the item; it covers the screen and closes the popups itself.</summary>
    void SetComplete();
}

/// <summary>The level in which the lost memory is used (level 334).</summary>
public interface ILostMemoryLevel
{
    bool CanUseLostMemory();

    void UseLostMemory();
}
