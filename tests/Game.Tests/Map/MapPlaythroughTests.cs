using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;

namespace Game.Tests.Map;

public class MapPlaythroughTests
{
    [Fact]
    public void From_a_fresh_data_folder_the_launch_leads_to_the_map_and_its_first_chip_to_the_level()
    {
        var folder = Path.Combine(Path.GetTempPath(), "map-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
            using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = folder, FailOnError = false });
            host.LoadScene("Launch");
            host.RunUntil(() => host.With(() => EngineObject.FindFirst<StageMap>() != null), 900, "the map after the launch");
            host.With(() =>
            {
                Assert.Equal("Game", host.Engine.Scenes.ActiveScene.Name);
                Assert.Null(GameController.Instance!.level);
            });
            var script = PlayScript.Parse($"""
                expect active StageMap
                wait 1
                press {StageMapContent.CheckChipName}
                expect scene Game
                wait 1
                expect active /Level_id9001
                tap /Level_id9001/Lever
                expect complete 3
                """, out var error);
            Assert.True(script != null, error);
            var output = new StringWriter();
            var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(script!);
            Assert.True(result.Ok, output.ToString());
            host.With(() => Assert.Null(EngineObject.FindFirst<StageMap>()));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
