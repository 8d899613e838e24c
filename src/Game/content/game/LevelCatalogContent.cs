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
        // Chapter 0, the opening chapter, ends (so far) with the last of its levels that exists.
        master.ChapterLevels = new List<Vector3Int> { new(0, 0, LevelsContent.LevelIds[^1]) };
        master.chapter7SpecialLevels = new List<Chapter7SpecialLevel>();
    }
}
