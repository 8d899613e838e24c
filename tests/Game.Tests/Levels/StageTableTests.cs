/*
 * Checks StageTable, which turns level ids into stages and chapters, and the catalogue that is
 * filled from it. The first tests pin the table itself: its size, its order and the branching
 * layout of chapter 7. The next ones feed chosen ids and sets of built levels to StageOf,
 * ChapterOf and ChapterTable. The last test fills a LevelMaster and compares its entries, chapter
 * ends and hub routes with what the table gives for the levels that exist.
 */
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

public class StageTableTests
{
    [Fact]
    public void The_world_map_holds_349_levels_whose_stages_run_1_to_349_in_id_order_up_to_chapter_7()
    {
        var all = StageTable.All;
        Assert.Equal(349, all.Count);
        Assert.Equal(Enumerable.Range(1, 349), all.Select(e => e.Stage));
        var early = all.Where(e => e.Chapter < 7).Select(e => e.Id).ToList();
        Assert.Equal(early.Order(), early);
        // Ids run to 351 but 100 and 300 are left out, which is how 349 levels remain.
        Assert.DoesNotContain(all, e => e.Id is 0 or 100 or 300 or > 351);
        // Chapter 7 holds each of its ids once, in play order.
        var seven = all.Where(e => e.Chapter == 7).Select(e => e.Id).ToList();
        // Sorted before comparing, because play order in chapter 7 is not id order: 301 to 351 is
        // 51 ids.
        Assert.Equal(Enumerable.Range(301, 51), seven.Order());
    }

    [Fact]
    public void Chapter_7_runs_up_to_the_hub_then_its_three_routes_side_by_side_then_the_level_they_open()
    {
        int Stage(int id) => StageTable.StageOf(id);
        var routes = StageTable.ChapterSevenRoutes;
        // The order of the routes is checked as well, since their stages follow one another in it.
        Assert.Equal([Chapter7SpecialLevel.Type.Zizo, Chapter7SpecialLevel.Type.Crow, Chapter7SpecialLevel.Type.Vadar], routes.Select(r => r.Hero));
        // Each route's levels are stages in a row, so a clear inside a route opens the next of that route.
        foreach (var (_, ids) in routes)
            for (int i = 1; i < ids.Length; i++) Assert.Equal(Stage(ids[i - 1]) + 1, Stage(ids[i]));
        var all = routes.SelectMany(r => r.LevelIds).ToList();
        Assert.True(all.All(id => Stage(id) > Stage(Common.CHAPTER7_ZAVE_HUB_LEVEL)), "every route comes after the hub");
        Assert.Equal(all.Max(Stage) + 1, Stage(Common.ZAVE_ESCAPE_DARK_LEVEL));
        // The hub's stage plus the number of route levels plus one is the escape level's stage, so
        // nothing else can sit between them.
        Assert.Equal(Stage(Common.CHAPTER7_ZAVE_HUB_LEVEL) + all.Count + 1, Stage(Common.ZAVE_ESCAPE_DARK_LEVEL));
        Assert.True(Stage(Common.FINAL_LEVEL) > Stage(Common.ZAVE_ESCAPE_DARK_LEVEL));
        Assert.Equal(349, Stage(351));
        Assert.All(routes, r => Assert.True(StageTable.IsRouteStart(r.LevelIds[0])));
        // The hub leads to the routes but is not itself part of one.
        Assert.False(StageTable.IsRouteLevel(Common.CHAPTER7_ZAVE_HUB_LEVEL));
    }

    /// <summary>
    /// Each row holds the id, its stage and its chapter. Up to 99 the stage is the id; after the
    /// gap at 100 it is one less (101 gives 100), and after the gap at 300 two less (301 gives
    /// 299). From 313 on chapter 7 leaves id order: 314 is stage 311, while 313 waits until stage
    /// 332, just after 336. An id outside the map gives 0 for both.
    /// </summary>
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
    [InlineData(312, 310, 7)]
    [InlineData(314, 311, 7)]
    [InlineData(335, 330, 7)]
    [InlineData(336, 331, 7)]
    [InlineData(313, 332, 7)]
    [InlineData(343, 334, 7)]
    [InlineData(323, 335, 7)]
    [InlineData(337, 336, 7)]
    [InlineData(344, 342, 7)]
    [InlineData(351, 349, 7)]
    [InlineData(352, 0, 0)]
    [InlineData(9001, 0, 0)]
    public void Stage_and_chapter_follow_the_fixed_rule(int id, int stage, int chapter)
    {
        Assert.Equal(stage, StageTable.StageOf(id));
        Assert.Equal(chapter, StageTable.ChapterOf(id));
    }

    /// <summary>
    /// The first text lists the built ids, the second each chapter with the last id reached without
    /// a gap. With "1-20 22", 21 is missing, so chapter 2 is not listed at all. With 313 missing,
    /// chapter 7 ends at 336, the stage just before it, although higher ids are built. Without
    /// level 1 the table is empty.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("2", "")]
    [InlineData("1", "1:1")]
    [InlineData("1-7 9 10", "1:7")]
    [InlineData("1-20", "1:20")]
    [InlineData("1-20 22", "1:20")]
    [InlineData("1-20 21-30 35", "1:20 2:30")]
    [InlineData("1-50 51-99 101-104", "1:20 2:50 3:99 4:104")]
    // Chapter 7 ends its run in play order: the hub comes after 335, the routes after the hub.
    [InlineData("1-99 101-299 301-312", "1:20 2:50 3:99 4:150 5:199 6:299 7:312")]
    [InlineData("1-99 101-299 301-312 314-342 344-351", "1:20 2:50 3:99 4:150 5:199 6:299 7:336")]
    [InlineData("1-99 101-299 301-351", "1:20 2:50 3:99 4:150 5:199 6:299 7:351")]
    public void The_chapter_table_lists_chapters_up_to_the_first_gap(string built, string expected)
    {
        var ids = new HashSet<int>();
        foreach (var part in built.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A single number splits into one part, so first and last are the same and the loop
            // adds just that id.
            var ends = part.Split('-').Select(int.Parse).ToArray();
            for (int id = ends[0]; id <= ends[^1]; id++) ids.Add(id);
        }
        var table = StageTable.ChapterTable(ids);
        // X is the chapter and Z the last id reached in it.
        Assert.Equal(expected, string.Join(" ", table.Select(c => c.X + ":" + c.Z)));
    }

    [Fact]
    public void Every_built_level_is_in_the_catalogue_at_its_stage_and_the_chapter_table_ends_before_the_first_gap()
    {
        // No scene is loaded; the host supplies an engine in which a bare LevelMaster can be
        // created and filled.
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")) });
        host.With(() =>
        {
            Assert.NotEmpty(LevelsContent.LevelIds);
            var master = new SceneObject("Catalogue").AddComponent<LevelMaster>();
            LevelCatalogContent.Fill(master);
            // The catalogue may hold entries outside the world map; they have no stage in the
            // table, so they are set aside.
            var world = master.db.datas.Where(d => d.IsWorldMapStage).ToList();
            foreach (var d in world)
            {
                Assert.True(StageTable.IsWorldMapId(d.level), $"level {d.level} is not a world-map id");
                Assert.Equal(StageTable.StageOf(d.level), d.stage);
            }
            // Two levels on one stage would make a lookup by stage ambiguous.
            Assert.Equal(world.Count, world.Select(d => d.stage).Distinct().Count());
            // Every built level is in the catalogue.
            foreach (var id in LevelsContent.LevelIds.Where(StageTable.IsWorldMapId))
                Assert.Contains(world, d => d.level == id);
            Assert.Equal(StageTable.ChapterTable(world.Select(d => d.level).ToHashSet()), master.ChapterLevels);
            // The hub opens only routes whose every level is built.
            var expectedRoutes = StageTable.ChapterSevenRoutes.Where(r => r.LevelIds.All(id => world.Any(d => d.level == id))).ToList();
            Assert.Equal(expectedRoutes.Select(r => r.Hero), master.chapter7SpecialLevels.Select(r => r.type));
            // Ids are joined into text, so a route with a level missing or out of order shows up
            // plainly in the failure.
            Assert.Equal(expectedRoutes.Select(r => string.Join(",", r.LevelIds)), master.chapter7SpecialLevels.Select(r => string.Join(",", r.levelIds)));
            // No level past the table's end can be unlocked: every id up to the last entry's end is built.
            if (master.ChapterLevels.Count > 0)
                foreach (var e in StageTable.All.TakeWhile(e => e.Stage <= StageTable.StageOf(master.ChapterLevels[^1].Z)))
                    Assert.Contains(world, d => d.level == e.Id);
        });
    }
}
