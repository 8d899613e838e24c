using Game.Tests.Levels;
using Morvane.Playthrough;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>A frame where the player does nothing allocates nothing, in a level and on the stage map: the
/// collector never has a reason to pause the game there. The frames that allocate anything are counted: an object
/// made every frame fails it, while something made now and then against the wall clock (a countdown's text once a
/// second, when a busy machine runs the frames slowly) does not.</summary>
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
        // Something made every frame shows in every frame; what a wall clock drives (a countdown's text each second)
        // shows in a few, however slowly a busy machine runs the frames. So the frames that allocate are counted.
        int allocating = 0;
        long most = 0;
        for (int i = 0; i < 120; i++)
        {
            long at = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            long made = GC.GetAllocatedBytesForCurrentThread() - at;
            if (made > 0) allocating++;
            most = Math.Max(most, made);
        }
        Assert.True(allocating <= 12, $"{allocating} of 120 idle frames allocated (up to {most} bytes)");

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
        int drawing = 0;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            long at = GC.GetAllocatedBytesForCurrentThread();
            DrawUi();
            if (GC.GetAllocatedBytesForCurrentThread() - at > 0) drawing++;
        }
        Assert.NotEmpty(overlays);
        Assert.True(drawing <= 6, $"{drawing} of 60 frames allocated drawing the UI");
    }
}
