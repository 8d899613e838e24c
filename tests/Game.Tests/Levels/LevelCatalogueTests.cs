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
        // The opening chapter (0) runs through the story levels made so far.
        Assert.Equal(2, g.Host.With(() => LevelMaster.Instance!.GetChapterLastLevelId(0)));
        Assert.Equal(id == 1, g.Host.With(() => EngineObjectCount<ZenthicCoin>()) > 0);
    }

    private static int EngineObjectCount<T>() where T : Platform.Component => Platform.EngineObject.FindAll<T>(includeInactive: true).Count();
}
