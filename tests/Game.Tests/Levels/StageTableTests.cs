using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

public class StageTableTests
{
    [Fact]
    public void The_world_map_holds_349_levels_whose_stages_run_1_to_349_in_id_order()
    {
        var all = StageTable.All;
        Assert.Equal(349, all.Count);
        Assert.Equal(Enumerable.Range(1, 349), all.Select(e => e.Stage));
        Assert.Equal(all.Select(e => e.Id).Order(), all.Select(e => e.Id));
        Assert.DoesNotContain(all, e => e.Id is 0 or 100 or 300 or > 351);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(20, 20, 1)]
    [InlineData(21, 21, 2)]
    [InlineData(99, 99, 3)]
    [InlineData(100, 0, 0)]
    [InlineData(101, 100, 4)]
    [InlineData(150, 149, 4)]
    [InlineData(151, 150, 5)]
    [InlineData(199, 198, 5)]
    [InlineData(200, 199, 6)]
    [InlineData(299, 298, 6)]
    [InlineData(300, 0, 0)]
    [InlineData(301, 299, 7)]
    [InlineData(351, 349, 7)]
    [InlineData(352, 0, 0)]
    [InlineData(9001, 0, 0)]
    public void Stage_and_chapter_follow_the_fixed_rule(int id, int stage, int chapter)
    {
        Assert.Equal(stage, StageTable.StageOf(id));
        Assert.Equal(chapter, StageTable.ChapterOf(id));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("2", "")]
    [InlineData("1", "1:1")]
    [InlineData("1-7 9 10", "1:7")]
    [InlineData("1-20", "1:20")]
    [InlineData("1-20 22", "1:20")]
    [InlineData("1-20 21-30 35", "1:20 2:30")]
    [InlineData("1-50 51-99 101-104", "1:20 2:50 3:99 4:104")]
    public void The_chapter_table_lists_chapters_up_to_the_first_gap(string built, string expected)
    {
        var ids = new HashSet<int>();
        foreach (var part in built.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-').Select(int.Parse).ToArray();
            for (int id = ends[0]; id <= ends[^1]; id++) ids.Add(id);
        }
        var table = StageTable.ChapterTable(ids);
        Assert.Equal(expected, string.Join(" ", table.Select(c => c.X + ":" + c.Z)));
    }

    [Fact]
    public void Every_built_level_is_in_the_catalogue_at_its_stage_and_the_chapter_table_ends_before_the_first_gap()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")) });
        host.With(() =>
        {
            Assert.NotEmpty(LevelsContent.LevelIds);
            var master = new SceneObject("Catalogue").AddComponent<LevelMaster>();
            LevelCatalogContent.Fill(master);
            var world = master.db.datas.Where(d => d.IsWorldMapStage).ToList();
            foreach (var d in world)
            {
                Assert.True(StageTable.IsWorldMapId(d.level), $"level {d.level} is not a world-map id");
                Assert.Equal(StageTable.StageOf(d.level), d.stage);
            }
            Assert.Equal(world.Count, world.Select(d => d.stage).Distinct().Count());
            // Every built level is in the catalogue.
            foreach (var id in LevelsContent.LevelIds.Where(StageTable.IsWorldMapId))
                Assert.Contains(world, d => d.level == id);
            Assert.Equal(StageTable.ChapterTable(world.Select(d => d.level).ToHashSet()), master.ChapterLevels);
            // No level past the table's end can be unlocked: every id up to the last entry's end is built.
            if (master.ChapterLevels.Count > 0)
                foreach (var e in StageTable.All.TakeWhile(e => e.Id <= master.ChapterLevels[^1].Z))
                    Assert.Contains(world, d => d.level == e.Id);
        });
    }
}
