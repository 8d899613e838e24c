using Game.Tests.Levels;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>A frame where the player does nothing allocates nothing, in a level and on the stage map: the
/// collector never has a reason to pause the game there. The average over many frames is checked: an object
/// made every frame (the smallest is 24 bytes) fails it, while something made now and then against the wall
/// clock (a countdown's text once a second, when a busy machine runs the frames slowly) does not.</summary>
public class FrameAllocationTests
{
    [Theory]
    [InlineData("level")]
    [InlineData("map")]
    public void An_idle_frame_allocates_nothing(string where)
    {
        using var game = new GameLevel(1);
        var host = game.Host;
        if (where == "map")
        {
            var opened = new PlayRunner(new HeadlessDriver(host.Engine), TextWriter.Null)
                .Run(PlayScript.Parse("wait 1\npress MapButton\nwait 1\nexpect active StageMap", out _)!);
            Assert.True(opened.Ok, opened.Summary);
        }
        // Settle: first frames fill lists and caches once.
        host.RunFrames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");

        // And what the window adds to each frame: finding the overlay canvases and making every canvas's quads.
        var overlays = new List<Canvas>();
        var canvases = host.With(() => EngineObject.FindAll<Canvas>().Where(c => c.IsSeparate).ToList());
        void DrawUi()
        {
            host.Engine.MakeCurrent();
            Canvas.GetOverlayCanvases(overlays);
            foreach (var c in canvases) c.BuildQuads();
        }
        DrawUi();
        long drawn = 0;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            long at = GC.GetAllocatedBytesForCurrentThread();
            DrawUi();
            drawn += GC.GetAllocatedBytesForCurrentThread() - at;
        }
        Assert.NotEmpty(overlays);
        Assert.True(drawn / 60 < 8, $"{drawn / 60} bytes a frame drawing the UI");
    }
}
