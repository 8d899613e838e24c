using Platform;

namespace Morvane.Data;

/// <summary>The list of every level definition, in content order; lookups take the first match.</summary>
public sealed class LevelDatabase : EngineObject
{
    public List<LevelData> datas = new();

    public LevelData? GetLevelData(int lv)
    {
        foreach (var d in datas)
            if (d.level == lv) return d;
        return null;
    }

    public LevelData? GetLevelDataByStage(int stage)
    {
        foreach (var d in datas)
            if (d.stage == stage) return d;
        return null;
    }
}
