/*
 * Opens levels 1 and 2 and checks that the catalogue entry found by id is the same object as the
 * one found by stage and the one the scene holds.
 */
using Morvane;
using Xunit;

namespace Game.Tests.Levels;

public class LevelCatalogueTests
{
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    public void A_story_level_is_in_the_catalogue_at_its_stage_and_its_scene_holds_the_same_definition(int id, int stage, bool coin)
    {
        using var g = new GameLevel(id);
        var data = g.Host.With(() => LevelMaster.Instance!.db.GetLevelData(id)!);
        Assert.Equal(stage, data.stage);
        Assert.Equal(coin, data.IsZenthicCoin);
        Assert.Same(data, g.Level.data);
        Assert.Same(data, g.Host.With(() => LevelMaster.Instance!.db.GetLevelDataByStage(stage)));
        // Chapter 1 is open as far as its levels are built without a gap.
        Assert.Equal(Morvane.Content.StageTable.ChapterTable(Morvane.Content.LevelsContent.LevelIds.ToHashSet())[0].Z,
            g.Host.With(() => LevelMaster.Instance!.GetChapterLastLevelId(1)));
        // Coins are looked for in the scene itself, so the catalogue's flag and the scene's
        // content are checked separately.
        Assert.Equal(id == 1, g.Host.With(() => EngineObjectCount<ZenthicCoin>()) > 0);
    }

    /// <summary>
    /// Inactive objects count too, so a coin that starts hidden is found.
    /// </summary>
    private static int EngineObjectCount<T>() where T : Platform.Component => Platform.EngineObject.FindAll<T>(includeInactive: true).Count();
}
