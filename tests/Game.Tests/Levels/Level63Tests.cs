/*
 * Runs the whole game headless from the Launch scene, switches to level 63 and steps it frame by
 * frame, so that the walker can be watched during the fade-in as well as after it.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Levels;

public class Level63Tests
{
    [Fact]
    public void Zizo_waits_at_the_start_until_the_level_has_faded_in_and_then_walks()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Game" && GameManager.Instance is { IsSwitching: false }, 900, "the launch");
        host.With(() =>
        {
            // The level number has to be set before the scene switch; the wait that follows
            // confirms that 63 was the level loaded.
            User.Instance!.currentLevel = 63;
            GameManager.Instance!.SwitchScene("Game");
        });
        host.RunUntil(() => host.With(() => GameController.Instance?.level?.data.level == 63), 600, "level 63 to load");
        var walker = host.With(() => EngineObject.FindFirst<BlockTheClockPlayer>()!);
        var start = host.With(() => walker.Transform.Position);
        int fading = 0;
        // Checks the position after each frame of the fade. The limit of 600 stops an endless
        // loop, and the check for more than 5 frames afterwards keeps the test from passing
        // without having watched anything.
        while (!host.With(() => GameController.Instance!.level!.IsFadedIn))
        {
            host.RunFrames(1);
            Assert.Equal(start, host.With(() => walker.Transform.Position));
            Assert.True(++fading < 600, "the fade-in never ended");
        }
        Assert.True(fading > 5, "the fade-in was over before it could be watched");
        host.RunFrames(30);
        Assert.NotEqual(start, host.With(() => walker.Transform.Position));
    }
}
