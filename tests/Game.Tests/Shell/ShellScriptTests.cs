/*
 * Plays two map scripts through the runner shared with the level tests, and checks on a host of
 * its own that a failing step is reported.
 */
using Game.Tests.Levels;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;

namespace Game.Tests.Shell;

/// <summary>The scripts of the map's layers, from the launch as the game starts.</summary>
public class ShellScriptTests
{
    [Theory]
    [InlineData("map-underground-gateway.play")]
    [InlineData("inventory-dragon-stone.play")]
    public void The_script_plays_through(string name) => LevelScriptTests.PlaysThrough(name);

    [Fact]
    public void A_scene_that_does_not_exist_fails_the_script()
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        using var host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        host.LoadScene("Launch");
        // The missing scene comes back as a result whose Reason names it, not as an exception; the
        // runner's output is dropped because the result is enough.
        var result = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null).Run(PlayScript.Parse("scene NoSuchScene", out _)!);
        Assert.False(result.Ok);
        Assert.Contains("NoSuchScene", result.Reason);
    }
}
