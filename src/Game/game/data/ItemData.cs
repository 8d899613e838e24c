namespace Morvane.Data;

/// <summary>A story item of the inventory: its type and the level whose clear makes it show (0 or less: shown by other rules).</summary>
[Serializable]
public sealed class ItemData
{
    public enum Type
    {
        None = -1,
        Ocarina = 1,
        Crown = 2,
        WitchBook = 3,
        WorldMap = 4,
        MagicTablet1 = 5,
        MagicTablet2 = 6,
        MagicTablet3 = 7,
        MagicTablet4 = 8,
        MagicTablet5 = 9,
        MagicTablet6 = 10,
        DragonStone = 11,
        DragonStoneFirewood = 12,
        DragonLight = 13,
        ScrollOfSealing = 14,
        DemonMedal = 15,
        DemonFigurine = 16,
        LostMemory = 17,
        TabletMemory = 18,
        IlmasLetter = 19,
    }

    public Type type;
    public int unlockLevelId;
}
