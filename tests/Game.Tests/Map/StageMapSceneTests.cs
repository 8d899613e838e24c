using Kestrune.UI;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;

namespace Game.Tests.Map;

public class StageMapSceneTests
{
    [Fact]
    public void The_test_scene_opens_the_map()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content")) });
        host.LoadScene(StageMapContent.TestSceneName);
        host.RunFrames(3);
        host.With(() =>
        {
            var map = EngineObject.FindFirst<StageMap>();
            Assert.NotNull(map);
            Assert.True(map!.SceneObject.ActiveInHierarchy);
        });
    }
}
