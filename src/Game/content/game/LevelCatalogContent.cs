using Morvane.Data;
using Platform;

namespace Morvane.Content;

/// <summary>The level catalogue: every level definition, the chapter table and the chapter-7 routes.</summary>
internal static class LevelCatalogContent
{
    public static void Fill(LevelMaster master)
    {
        master.db = new LevelDatabase { Name = "LevelDatabase" };
        var content = Engine.Current.Content;
        // The same definition assets the level scenes hold, so both see one record.
        foreach (var id in LevelsContent.LevelIds)
            if (content.Load<LevelData>(LevelsContent.DataPath(id)) is { } data) master.db.datas.Add(data);
        // Then every other level defined in the catalogue (our check levels), in id order: started by id, never on the map.
        foreach (var id in OtherLevelIds(Engine.Current.Catalog))
            if (content.Load<LevelData>(LevelsContent.DataPath(id)) is { } other) master.db.datas.Add(other);
        // Chapters open as they are built: the table stops before the first missing level.
        master.ChapterLevels = StageTable.ChapterTable(master.db.datas.Where(d => d.IsWorldMapStage).Select(d => d.level).ToHashSet());
        // A route joins once all its levels are built, so the hub never opens a level that is not there.
        var ids = master.db.datas.Select(d => d.level).ToHashSet();
        master.chapter7SpecialLevels = StageTable.ChapterSevenRoutes
            .Where(r => r.LevelIds.All(ids.Contains))
            .Select(r => new Chapter7SpecialLevel { type = r.Hero, levelIds = r.LevelIds.ToList() })
            .ToList();
    }

    /// <summary>The ids of the level definitions in <paramref name="catalog"/> that are not built levels.</summary>
    public static IEnumerable<int> OtherLevelIds(ContentCatalog catalog)
    {
        var built = LevelsContent.LevelIds.ToHashSet();
        const string prefix = "LevelData/";
        return catalog.AssetPaths
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal))
            .Select(p => int.TryParse(p.AsSpan(prefix.Length), out int id) ? id : -1)
            .Where(id => id >= 0 && !built.Contains(id))
            .Order();
    }
}
