/*
 * Finds story items by type or by unlocking level with a linear search of db, and answers both
 * catalogue interfaces in plain ints.
 */
using Kestrune.Engine;
using Morvane.Data;

namespace Morvane;

/// <summary>The catalogue of story items: which level's clear shows each one.</summary>
public sealed class ItemMaster : SingletonComponent<ItemMaster>, IStoryItemCatalogue, IStoryItemUnlockLevels
{
    public List<ItemData> db = new();

    public ItemData? GetData(ItemData.Type type)
    {
        foreach (var d in db)
            if (d.type == type) return d;
        return null;
    }

    public ItemData? GetDataByUnlockLevelId(int id)
    {
        foreach (var d in db)
            if (d.unlockLevelId == id) return d;
        return null;
    }

    /// <summary>
    /// Ids of 0 or less give null without a search, so a record with unlockLevelId 0 can't match.
    /// </summary>
    int? IStoryItemCatalogue.ItemTypeUnlockedBy(int levelId) =>
        levelId > 0 && GetDataByUnlockLevelId(levelId) is { } d ? (int)d.type : null;

    int? IStoryItemUnlockLevels.UnlockLevelIdOf(int type) => GetData((ItemData.Type)type)?.unlockLevelId;
}
