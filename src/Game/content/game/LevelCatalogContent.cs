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
        // The same definition asset the level scene holds, so both see one record.
        if (content.Load<LevelData>("LevelData/" + TEST_LEVEL_ID) is { } test) master.db.datas.Add(test);
        master.ChapterLevels = new List<Vector3Int>();
        master.chapter7SpecialLevels = new List<Chapter7SpecialLevel>();
    }
}
