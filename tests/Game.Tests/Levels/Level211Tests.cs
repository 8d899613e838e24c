/*
 * Follows the rune gate to both of its ends: all pairs found, or three wrong ones. Seeded restarts
 * the level under a fixed seed so that the tile numbers used in the tests always form the same
 * pairs. Pair taps two tiles and waits for them to settle. The winning test then watches every
 * frame of the ending, since a cover or picture shown only briefly would be missed by a check at
 * the end.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 211, the rune gate whose ending drifts the world away into the dark, played in the real scene.</summary>
public class Level211Tests
{
    private const string Board = "/Level_id211/World/Board/Tile";

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>The level started over with the seed that fixes the pairs: 0 and 2, 1 and 5, 3 and 4.</summary>
    private static GameLevel Seeded()
    {
        var g = new GameLevel(Level211Content.Id);
        // The seed must come before the level command, because the pairs are dealt when the level
        // starts. The caller disposes of the level returned.
        Play(g, "seed 7", "level 211", "wait 0.5");
        return g;
    }

    /// <summary>
    /// The 1.3 seconds let one pair be settled before the next tap arrives.
    /// </summary>
    private static void Pair(GameLevel g, int a, int b) => Play(g, "tap " + Board + a, "tap " + Board + b, "wait 1.3");

    [Fact]
    public void The_ending_glides_the_world_away_and_shrinks_it_without_a_picture_or_a_fade()
    {
        using var g = Seeded();
        var world = g.Find("/Level_id211/World");
        var start = g.Host.With(() => world.Transform.Position);
        Pair(g, 0, 2);
        Pair(g, 1, 5);
        // The last pair is tapped without the usual wait, so the loop below sees the ending from
        // its beginning.
        Play(g, "tap " + Board + 3, "tap " + Board + 4);
        var level = g.Level;
        var cover = g.Find("/Level_id211/Fade/Cover");
        var picture = g.Find("/Level_id211/CompleteScene");
        bool coveredOnce = false;
        float lowestScale = 1f;
        g.Host.RunUntil(() =>
        {
            // The flag only ever turns on, so a single frame with the cover, the picture or a
            // hidden world is remembered.
            coveredOnce |= cover.ActiveSelf || picture.ActiveSelf || !world.ActiveSelf;
            lowestScale = MathF.Min(lowestScale, world.Transform.LocalScale.X);
            return level.IsFinished;
        }, 600, "the dark ending");
        Assert.True(level.IsComplete);
        Assert.False(coveredOnce, "the fade, the closing picture or a hidden world showed");
        var (pos, scale) = g.Host.With(() => (world.Transform.Position, world.Transform.LocalScale));
        Assert.Equal(Level211Content.WorldFinalPos, pos);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), scale);
        // The smallest scale seen equals the final 0.9, so the world never shrinks further and
        // grows back on the way.
        Assert.Equal(0.9f, lowestScale, 4);
        Assert.NotEqual(start, pos);
        Assert.True(g.Playing("FanfareDark"));
        Assert.False(g.Playing("Fanfare"));
    }

    [Fact]
    public void The_third_wrong_pair_throws_the_party_off()
    {
        using var g = Seeded();
        // Tile 0 belongs with 2 and tile 1 with 5, so 0-1 and 1-2 are both wrong, as is 3-5 below.
        Pair(g, 0, 1);
        Pair(g, 1, 2);
        Assert.False(g.Level.IsFinished);
        Play(g, "tap " + Board + 3, "tap " + Board + 5, "expect failed 4");
        // A failed level leaves the world at full size, which shows that the shrinking belongs to
        // the winning end alone.
        Assert.Equal(Vector3.One, g.Host.With(() => g.Find("/Level_id211/World").Transform.LocalScale));
    }
}
