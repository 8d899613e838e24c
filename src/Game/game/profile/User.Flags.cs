using Morvane.Data;

namespace Morvane;

/// <summary>The story items' catalogue, as the profile asks it: the level whose clear makes an item available.</summary>
public interface IStoryItemUnlockLevels
{
    /// <summary>The unlock level id of the item of this type, or null when the catalogue has no such item.</summary>
    int? UnlockLevelIdOf(int type);
}

// Special coins of the bonus stages, story flags, inventory badges and one-time notices.
public sealed partial class User
{
    // Story-item types the flags give or take badges for.
    public const int ITEM_DRAGON_STONE_FIREWOOD = 12, ITEM_DRAGON_LIGHT = 13, ITEM_DEMON_MEDAL = 15,
        ITEM_DEMON_FIGURINE = 16, ITEM_TABLET_MEMORY = 18, ITEM_ILMAS_LETTER = 19;

    private UserFlagData Flags => userData.flagData ??= new UserFlagData();

    public bool IsSpZenthicCoinAquired(int spId) => Flags.spZenthicCoinAquiredIds.Contains(spId);

    /// <summary>A bonus stage's special coin, once: the flag is written, then one coin is added.</summary>
    public bool AquireSpZenthicCoin(int spId)
    {
        if (IsSpZenthicCoinAquired(spId)) return false;
        Flags.spZenthicCoinAquiredIds.Add(spId);
        SaveUserFlagData();
        AddCoin(1);
        return true;
    }

    public bool IsDragonStoneBroken => Flags.IsDragonStoneBroken;

    public void SetDragonStoneBroken()
    {
        Flags.IsDragonStoneBroken = true;
        AddBadge(ITEM_DRAGON_STONE_FIREWOOD);
        AddBadge(ITEM_DRAGON_LIGHT);
        SaveUserFlagData();
    }

    public bool IsDemonFigureAquired => Flags.IsDemonFigureAquired;

    /// <summary>The demon figurine replaces the medal in the inventory; the flags are written once.</summary>
    public void AquireDemonFigure()
    {
        Flags.IsDemonFigureAquired = true;
        AddBadge(ITEM_DEMON_FIGURINE);
        if (!RemoveItemBadge(ITEM_DEMON_MEDAL)) SaveUserFlagData();
    }

    public bool IsTabletMemoryAquired => Flags.IsTabletMemoryAquired;

    public void AquireTabletMemory()
    {
        Flags.IsTabletMemoryAquired = true;
        AddBadge(ITEM_TABLET_MEMORY);
        SaveUserFlagData();
    }

    public bool IsIlmasLetterAquired => Flags.IsIlmasLetterAquired;

    public void AquireIlmasLetter()
    {
        Flags.IsIlmasLetterAquired = true;
        AddBadge(ITEM_ILMAS_LETTER);
        SaveUserFlagData();
    }

    /// <summary>The demon gacha is offered once the medal's level is cleared (or skipped) and until the
    /// figure is won; false without the item catalogue.</summary>
    public bool IsShowDemonGacha()
    {
        if (IsDemonFigureAquired) return false;
        var items = FindFirst<IStoryItemUnlockLevels>(includeInactive: true);
        return items?.UnlockLevelIdOf(ITEM_DEMON_MEDAL) is int level && IsLevelClearedByLevelId(level);
    }

    public bool IsIventoryBadge => Flags.itemNotificationIds.Count > 0;

    public bool IsItemBadge(int type) => Flags.itemNotificationIds.Contains(type);

    /// <summary>Removes the first badge of the type and writes the flags; false when there was none.</summary>
    public bool RemoveItemBadge(int type)
    {
        if (!Flags.itemNotificationIds.Remove(type)) return false;
        SaveUserFlagData();
        return true;
    }

    private void AddBadge(int type)
    {
        if (!Flags.itemNotificationIds.Contains(type)) Flags.itemNotificationIds.Add(type);
    }

    public bool IsShowInventoryMessage => Flags.isShowInventoryMessage;

    public void SetInventoryMessageFlag()
    {
        Flags.isShowInventoryMessage = true;
        SaveUserFlagData();
    }

    public bool IsShowGachaMessage => Flags.isShowGachaMessage;

    public void SetGachaMessageFlag()
    {
        Flags.isShowGachaMessage = true;
        SaveUserFlagData();
    }

    public int chapter7SpecialLevelStep => Flags.chapter7SpecialLevelStep;

    public void SetChapter7SpecialLevelStep(int step)
    {
        Flags.chapter7SpecialLevelStep = step;
        SaveUserFlagData();
    }
}
