using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Platform.UI;

namespace Game.Tests.Map;

public class StageMapSceneTests
{
    [Fact]
    public void The_test_scene_opens_the_map_on_its_current_stage()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")) });
        host.LoadScene(StageMapTestScene.Name);
        host.RunFrames(3);
        host.With(() =>
        {
            var map = EngineObject.FindFirst<StageMap>();
            Assert.NotNull(map);
            Assert.True(map!.SceneObject.ActiveInHierarchy);
            Assert.True(map.GetStageChip(4)!.selector!.ActiveSelf);
            Assert.Single(map.stageGatewayChips);
        });
    }

    [Fact]
    public void Each_chapter_gets_a_section_from_the_bottom_up_and_the_map_ends_over_the_last_available_chapter()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = new ContentCatalog().AddScene("S", _ => { }) });
        host.LoadScene("S");
        host.With(() =>
        {
            // Two stages per chapter 0-5; chapter c ends at level 100 + 2c + 2.
            var levels = Enumerable.Range(1, 12).Select(s => new LevelData { level = 100 + s, stage = s }).ToList();
            var table = Enumerable.Range(0, 6).Select(c => new Vector3Int(c, 0, 100 + 2 * c + 2)).ToList();
            var map = StageMapContent.Build(levels, table).GetComponent<StageMap>()!;
            var sections = Enumerable.Range(0, 6).Select(c => map.map!.Transform.Find("Chapter" + c)!.SceneObject.GetComponent<RectTransform>()!).ToList();
            for (int c = 1; c < 6; c++) Assert.True(sections[c].AnchoredPosition.Y > sections[c - 1].AnchoredPosition.Y);
            Assert.Equal("Stage3", sections[1].Transform.Find("Chip103")!.GetChild(1).SceneObject.Name);
            // Entry i of the chapter list is chapter i + 3; chapter 6 has no stages yet.
            Assert.Same(sections[3].SceneObject, map.chapters[0]);
            Assert.Equal(5, map.chapters.Count);
            float Top(int c) => sections[c].AnchoredPosition.Y + sections[c].SizeDelta.Y / 2;
            // Three chapters available: the map ends with chapter 3 under the clouds.
            Assert.Equal(Math.Max(1280f, Top(3) + StageMapContent.CloudHeight), map.mapHeights[0], 1);
            Assert.Equal(Top(4) - Top(3), map.mapHeights[1] - map.mapHeights[0], 1);
            Assert.Equal(map.mapHeights[2], map.mapHeights[4]);
            Assert.Equal(map.map!.SizeDelta.Y, map.mapHeights[4]);
        });
    }

    /// <summary>The table ends before chapter 6 (its first level is still being built) or inside it (a gap): the
    /// rest of chapter 6 and the first built level of chapter 7 each stand in their own chapter, not all in one more
    /// after the table.</summary>
    [Theory]
    [InlineData(false, 199, 5)]
    [InlineData(false, 201, 6)]
    [InlineData(false, 250, 6)]
    [InlineData(false, 306, 7)]
    [InlineData(true, 201, 6)]
    [InlineData(true, 250, 6)]
    [InlineData(true, 306, 7)]
    public void A_stage_past_the_tables_end_stands_in_its_own_chapter(bool sixOpen, int id, int chapter)
    {
        var built = sixOpen ? new[] { 199, 200, 201, 250, 306 } : new[] { 199, 201, 250, 306 };
        var levels = built.Select(l => new LevelData { level = l, stage = StageTable.StageOf(l) }).ToList();
        var table = new List<Vector3Int> { new(5, 151, 199) };
        if (sixOpen) table.Add(new(6, 200, 201));
        Assert.Equal(chapter, StageMapContent.ChapterOf(levels.First(l => l.level == id), levels, table));
    }
}
