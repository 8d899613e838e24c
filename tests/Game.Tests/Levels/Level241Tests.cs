using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 241, the fountain square, played with the finger; its spray heard all along.</summary>
public class Level241Tests
{
    private const string Root = "/Level_id241/";

    private static bool SprayPlaying(GameLevel g) => g.Host.With(() =>
    {
        var clip = GameController.Instance!.level!.soundList.First(n => n.key == "Spray").audioClip;
        return SoundManager.Instance!.IsSEPlaying(clip);
    });

    [Fact]
    public void The_spray_is_heard_on_every_frame_of_the_level_and_stops_when_it_is_left()
    {
        using var g = new GameLevel(241);
        // The clip is short; each time it ends it starts again on the next frame, so no two frames in a row are silent.
        int silent = 0, restarts = 0;
        bool was = SprayPlaying(g);
        for (int i = 0; i < 60 * 4; i++)
        {
            g.Frames();
            bool now = SprayPlaying(g);
            silent = now ? 0 : silent + 1;
            if (now && !was) restarts++;
            was = now;
            Assert.True(silent <= 1, $"silent at frame {i}");
        }
        Assert.True(restarts >= 4, $"{restarts} restarts");
        var clip = g.Host.With(() => GameController.Instance!.level!.soundList.First(n => n.key == "Spray").audioClip);
        // Left for the stage map the way the flow leaves a level: under a short cover the level is dropped.
        g.Host.With(() => UIManager.Instance!.ShowMapWithFade(false));
        g.Seconds(2f);
        Assert.Null(g.Host.With(() => GameController.Instance!.level));
        Assert.False(g.Host.With(() => SoundManager.Instance!.IsSEPlaying(clip)));
    }

    [Theory]
    [InlineData(new[] { "Fire" }, false)]                      // the empty bucket on the fire: nothing
    [InlineData(new[] { "Spray", "Spray" }, false)]            // filled, then held in the spray again: still full, no fire out
    [InlineData(new[] { "Spray", "Fire" }, true)]              // filled in the spray, then on the fire
    public void Only_a_bucket_filled_in_the_spray_puts_the_fire_out(string[] drops, bool wins)
    {
        using var g = new GameLevel(241);
        g.Seconds(0.5f);
        foreach (var to in drops)
        {
            string bucket = g.Find(Root + "BucketFull").ActiveSelf ? "BucketFull" : "BucketEmpty";
            g.Drag(g.PointOf(Root + bucket), g.PointOf(Root + to));
            g.Seconds(0.5f);
        }
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(!wins, g.Find(Root + "Fire").ActiveSelf);
        Assert.Equal(wins, g.Find(Root + "WetStraw").ActiveSelf);
        if (!wins)
        {
            // Whatever was dropped is back beside the fountain, ready to be tried again.
            string bucket = g.Find(Root + "BucketFull").ActiveSelf ? "BucketFull" : "BucketEmpty";
            Assert.Equal(Level241Content.BucketAt.X, g.Host.With(() => g.Find(Root + bucket).Transform.Position.X), 2);
        }
    }
}
