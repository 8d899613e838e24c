/*
 * Plays the game's own content without a window, from the Launch scene to the first level, then
 * runs a short script that opens the map, presses the first chip and expects level 1 again.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;

namespace Game.Tests.Map;

public class MapPlaythroughTests
{
    [Fact]
    public void From_a_fresh_data_folder_the_launch_leads_to_the_first_level_and_the_map_from_there_to_a_chip()
    {
        var folder = Path.Combine(Path.GetTempPath(), "map-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
            using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog, DataFolder = folder, FailOnError = false });
            host.LoadScene("Launch");
            // Both conditions count: the level may exist while the scene switch is still going on.
            // A missing controller or manager reads as not ready.
            host.RunUntil(() => host.With(() => GameController.Instance?.level != null && GameManager.Instance is { IsSwitching: false }), 900, "the first level after the launch");
            host.With(() =>
            {
                Assert.Equal("Game", host.Engine.Scenes.ActiveScene.Name);
                Assert.Equal(1, GameController.Instance!.level!.data.level);
            });
            var script = PlayScript.Parse($"""
                wait 0.5
                press MapButton
                wait 0.5
                expect active StageMap
                press Stage1
                expect scene Game
                wait 1
                expect active /Level_id1
                """, out var error);
            Assert.True(script != null, error);
            // Collects the runner's log, which becomes the failure message if a script line fails.
            var output = new StringWriter();
            var result = new PlayRunner(new HeadlessDriver(host.Engine), output).Run(script!);
            Assert.True(result.Ok, output.ToString());
            host.With(() => Assert.Null(EngineObject.FindFirst<StageMap>()));
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before the folder it uses is
            // deleted.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
