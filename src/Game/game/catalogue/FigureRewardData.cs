namespace Morvane.Data;

/// <summary>A figure-point reward: at <see cref="fp"/> points the bonus set <see cref="spBonusLevelId"/> opens.</summary>
public sealed class FigureRewardData
{
    public int id;
    public int fp;
    public int spBonusLevelId;
}

/// <summary>The figure-point rewards, in the order the reward list shows them.</summary>
public sealed class FigureRewardDatabase
{
    public List<FigureRewardData> datas = new();

    /// <summary>The first reward with this id (an earlier duplicate wins), or null.</summary>
    public FigureRewardData? GetFigureRewardData(int id)
    {
        foreach (var d in datas)
            if (d != null && d.id == id) return d;
        return null;
    }
}
