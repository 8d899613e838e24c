using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Levels;

/// <summary>Every level of the level table, started as a player reaches it from the map.</summary>
public class EveryLevelTests
{
    public static TheoryData<int> Ids()
    {
        var ids = new TheoryData<int>();
        foreach (var row in LevelTable.Rows) ids.Add(row.Id);
        return ids;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_level_loads_from_its_row_runs_a_second_without_a_warning_and_holds_its_win_characters(int id)
    {
        var row = LevelTable.Rows.Single(r => r.Id == id);
        using var g = new GameLevel(id);
        var level = g.Level;

        // The scene holds the catalogue's own record, made from the row.
        var data = g.Host.With(() => LevelMaster.Instance!.db.GetLevelData(id)!);
        Assert.Same(data, level.data);
        Assert.Equal(StageTable.StageOf(id), data.stage);
        Assert.Equal(row.Music, data.bgmIndex);
        Assert.Equal(row.Coin, data.IsZenthicCoin);
        Assert.Equal(row.Hints.HasFlag(LevelRow.HintKinds.Picture1), data.IsHintImage1);
        Assert.Equal(row.Hints.HasFlag(LevelRow.HintKinds.Picture2), data.IsHintImage2);
        // A chapter-7 route's first level is reached from the map, never by Next from the stage before it.
        Assert.Equal(row.Flag.HasFlag(LevelRow.Flags.Locked) || StageTable.IsRouteStart(id), data.IsLocked);
        Assert.Equal(row.Flag.HasFlag(LevelRow.Flags.NoShare), data.IsNoShare);
        if (data.stage > 0) Assert.Same(data, g.Host.With(() => LevelMaster.Instance!.db.GetLevelDataByStage(data.stage)));
        // A level that hides a coin has one in its scene, and only then (the flight of 294 hangs copies of its own).
        Assert.Equal(row.Coin, g.Host.With(() => EngineObject.FindAll<ZenthicCoin>(includeInactive: true).Any()
            || EngineObject.FindAll<LevelID294ZenthicCoin>(includeInactive: true).Any()));

        g.Seconds(1f);
        Assert.Empty(g.Host.Errors);
        Assert.True(g.Host.Warnings.Count == 0, $"level {id}: " + string.Join(" / ", g.Host.Warnings));
        Assert.False(level.IsComplete);

        g.Host.With(() =>
        {
            Assert.Equal(row.WinCharacters.Count, level.winCharacters.Count);
            for (int i = 0; i < row.WinCharacters.Count; i++)
            {
                var c = level.winCharacters[i];
                Assert.NotNull(c);
                Assert.EndsWith(row.WinCharacters[i].Split('/')[^1], PathOf(c.SceneObject));
                Assert.True(IsBelow(c.SceneObject, level.SceneObject), $"level {id}: win character {row.WinCharacters[i]} is not in the level");
            }
        });
    }

    [Fact]
    public void The_table_lists_each_level_once_in_id_order_and_only_world_map_or_check_ids()
    {
        var ids = LevelTable.Rows.Select(r => r.Id).ToArray();
        Assert.Equal(ids.Order(), ids);
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(StageTable.IsWorldMapId(id), $"{id} is not a world-map id"));
        Assert.Equal(ids, LevelsContent.LevelIds);
    }

    private static bool IsBelow(SceneObject go, SceneObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    private static string PathOf(SceneObject go)
    {
        var path = go.Name;
        for (var p = go.Transform.Parent; p is not null; p = p.Parent) path = p.SceneObject.Name + "/" + path;
        return path;
    }
}
