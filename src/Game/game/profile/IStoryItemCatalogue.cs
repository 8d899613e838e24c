namespace Morvane;

/// <summary>The story items' catalogue, as the profile asks it: which item a level's clear makes available.</summary>
public interface IStoryItemCatalogue
{
    /// <summary>The type of the item whose unlock level is <paramref name="levelId"/>, or null when there is none.</summary>
    int? ItemTypeUnlockedBy(int levelId);
}
