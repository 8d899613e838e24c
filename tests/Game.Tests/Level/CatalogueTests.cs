/*
 * Pins down the rules of the level catalogue: what a level derives from its level and stage
 * numbers, and how the lookups of LevelMaster answer for present, repeated and missing entries.
 * The first two tests need only a LevelData; the lookups need a host, since LevelMaster is a
 * component.
 */
using Morvane;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Level;

public class CatalogueTests
{
    /// <summary>
    /// World-map stages run from 1 to 999 and bonus stages from 1001 to 1999. The values 0, 1000
    /// and 2000 belong to neither, so code cannot treat one flag as the opposite of the other.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(999, true, false)]
    [InlineData(1000, false, false)]
    [InlineData(1001, false, true)]
    [InlineData(1999, false, true)]
    [InlineData(2000, false, false)]
    [InlineData(0, false, false)]
    public void Stages_are_world_map_or_bonus_by_range(int stage, bool world, bool bonus)
    {
        var d = new LevelData { stage = stage };
        Assert.Equal(world, d.IsWorldMapStage);
        Assert.Equal(bonus, d.IsBonusLevel);
    }

    [Fact]
    public void Message_ids_and_paths_derive_from_the_level_id()
    {
        var d = new LevelData { level = 17, stage = 1001 };
        // The four ids are consecutive and fit four to a level: 1000 + 16 × 4 + 1 = 1065 for level
        // 17.
        Assert.Equal((1065, 1066, 1067, 1068), (d.TitleMessageId, d.CompleteMessageId, d.Hint1MessageId, d.Hint2MessageId));
        Assert.Equal("HintImages/id17_2", d.HintImagePath(2));
        Assert.Equal(1, d.bonusStageId);
        Assert.Equal(21001, d.StarHintMessageId);
    }

    [Fact]
    public void Lookups_take_the_first_match_and_answer_none_or_zero_when_absent()
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var master = new SceneObject("M").AddComponent<LevelMaster>();
            var a = new LevelData { level = 5, stage = 3 };
            // Shares level 5 with a, so the order in the list decides the lookup by level; only
            // the lookup by stage reaches this one.
            var b = new LevelData { level = 5, stage = 4 };
            master.db.datas.AddRange(new[] { a, b });
            // The first number is the chapter, the third its last level id.
            master.ChapterLevels.Add(new Vector3Int(1, 0, 20));
            master.chapter7SpecialLevels.Add(new Chapter7SpecialLevel { levelIds = new List<int> { 301, 302, 305 } });
            Assert.Same(a, master.db.GetLevelData(5));
            Assert.Same(b, master.db.GetLevelDataByStage(4));
            Assert.Null(master.db.GetLevelData(6));
            Assert.Equal(20, master.GetChapterLastLevelId(1));
            Assert.Equal(0, master.GetChapterLastLevelId(2));
            Assert.True(master.IsChapter7SpecialLevel(302));
            Assert.True(master.IsDarkMageLevel(305));
            Assert.False(master.IsDarkMageLevel(301));
            // Absence is -1 here, not 0 as above, because 0 is the index of the first level.
            Assert.Equal(-1, master.chapter7SpecialLevels[0].GetLevelIndex(999));
        });
    }
}
