using Platform;

namespace Morvane.Data;

/// <summary>One bonus-level set; its scene content is "SpBonusLevels/Level_Sp" followed by the id.</summary>
public sealed class SpBonusLevelData
{
    /// <summary>The key of the profile's bonus-set record and of <see cref="FigureRewardData.spBonusLevelId"/>.</summary>
    public int id;

    /// <summary>Stages in the set; the set is completed when the profile's cleared stage reaches it.</summary>
    public int numLevel;

    public Sprite? thumbnail;
    public Sprite? headerImage;

    /// <summary>The music index played in the set.</summary>
    public int bgmId;

    /// <summary>Coin rewards: x the stage, y the coins paid for clearing it.</summary>
    public List<Vector2Int>? rewards = new();

    /// <summary>The coins of the first reward entry for the stage; 0 when there is none.</summary>
    public int GetRewardNum(int stage)
    {
        if (rewards == null) return 0;
        foreach (var r in rewards)
            if (r.X == stage) return r.Y;
        return 0;
    }
}

/// <summary>The bonus-set catalogue.</summary>
public sealed class SpBonusLevelDatabase
{
    public List<SpBonusLevelData> datas = new();

    /// <summary>The first set with this id (an earlier duplicate wins), or null.</summary>
    public SpBonusLevelData? GetSpBonusLevelData(int id)
    {
        foreach (var d in datas)
            if (d != null && d.id == id) return d;
        return null;
    }
}
