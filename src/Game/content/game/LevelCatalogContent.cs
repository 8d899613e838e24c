using Morvane.Data;
using Platform;

namespace Morvane.Content;

/// <summary>The level catalogue: every level definition, the chapter table and the chapter-7 routes.</summary>
internal static class LevelCatalogContent
{
    /// <summary>Level id of our own check level; no player sees it on the map.</summary>
    public const int TEST_LEVEL_ID = 9001;

    public static void Fill(LevelMaster master)
    {
        master.db = new LevelDatabase { Name = "LevelDatabase" };
        var content = Engine.Current.Content;
        // The same definition assets the level scenes hold, so both see one record.
        foreach (var id in LevelsContent.LevelIds)
            if (content.Load<LevelData>(LevelsContent.DataPath(id)) is { } data) master.db.datas.Add(data);
        if (content.Load<LevelData>("LevelData/" + TEST_LEVEL_ID) is { } test) master.db.datas.Add(test);
        foreach (var id in CheckLevels.Ids)
            if (content.Load<LevelData>(LevelsContent.DataPath(id)) is { } check) master.db.datas.Add(check);
        // Chapters open as they are built: the table stops before the first missing level.
        master.ChapterLevels = StageTable.ChapterTable(master.db.datas.Where(d => d.IsWorldMapStage).Select(d => d.level).ToHashSet());
        master.chapter7SpecialLevels = new List<Chapter7SpecialLevel>();
    }
}
