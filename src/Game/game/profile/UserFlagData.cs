using Kestrune.Engine;

namespace Morvane.Data;

/// <summary>Story flags and one-time notices.</summary>
[Serializable, SaveRecord]
public sealed class UserFlagData
{
    /// <summary>Story-item types whose inventory slot carries a notification badge.</summary>
    public List<int> itemNotificationIds = new();

    public bool isShowInventoryMessage;
    public bool isShowGachaMessage;
    public int numFigureInGacha;
    public List<int> spZenthicCoinAquiredIds = new();
    public bool IsDragonStoneBroken;
    public int chapter7SpecialLevelStep;
    public bool IsDemonFigureAquired;
    public bool IsTabletMemoryAquired;
    public bool IsIlmasLetterAquired;
}
