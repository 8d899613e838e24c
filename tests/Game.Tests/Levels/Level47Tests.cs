/*
 * Tests the rain level's two endings and the rain itself, reading the particles and the intensity
 * from the live scene. Win plays the level as a player would and leads to the standard completion,
 * with the rain unchanged. The softer ending is started directly as a sequence, and its fade is
 * sampled at set times. The remaining test sets the intensity by hand and reads the emission rate
 * it gives.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 47, the rain level's root, played in the real level scene.</summary>
public class Level47Tests
{
    /// <summary>
    /// The tree has to be tapped first, and the wait lets the leaf be ready to drag. The last wait
    /// covers the ending, so callers find the level complete.
    /// </summary>
    private static void Win(GameLevel g)
    {
        g.Tap(g.PointOf("/Level_id47/Tree"));
        g.Seconds(1f);
        g.Drag(g.PointOf("/Level_id47/Leaf"), g.PointOf("/Level_id47/Zizo"));
        g.Seconds(1.5f);
    }

    [Fact]
    public void Under_the_leaf_umbrella_no_rain_reaches_Zizo_and_beside_it_the_rain_still_falls()
    {
        using var g = new GameLevel(47);
        Win(g);
        var ps = g.Host.With(() => ((LevelID47)g.Level).rain!.GetComponent<ParticleSystem>()!);
        var leaf = g.Host.With(() => g.Find("/Level_id47/Zizo/Umbrella/Picture").GetComponent<SpriteRenderer>()!.Bounds);
        float feet = g.Host.With(() => g.Find("/Level_id47/Zizo").Transform.Position.Y);
        // The dry column: the middle of the leaf's width, from its underside down to Zizo's feet.
        float left = leaf.Center.X - leaf.Size.X * 0.3f, right = leaf.Center.X + leaf.Size.X * 0.3f;
        // The second count guards the first: no drops under the leaf would prove nothing if no
        // rain fell at all.
        int under = 0, beside = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            // Drops are looked at anew in each of the ninety frames, so one drop may be counted
            // several times. That does no harm, as only zero or more than zero matters.
            g.Frames(1);
            g.Host.With(() =>
            {
                foreach (var p in ps.Particles)
                {
                    var w = ps.WorldPosition(p);
                    // Drops above the leaf's underside or below the feet say nothing about shelter
                    // and are left out.
                    if (w.Y < feet || w.Y > leaf.Min.Y) continue;
                    if (w.X >= left && w.X <= right) under++;
                    else if (w.X > right + 1f) beside++;
                }
            });
        }
        Assert.Equal(0, under);
        Assert.True(beside > 0);
    }

    [Fact]
    public void The_level_ends_with_the_standard_completion_and_the_rain_keeps_falling()
    {
        using var g = new GameLevel(47);
        var level = g.Host.With(() => (LevelID47)g.Level);
        var rain = g.Host.With(() => level.rain!);
        Assert.Equal(1f, g.Host.With(() => rain.Intensity));
        Win(g);
        Assert.True(level.IsComplete);
        Assert.True(g.Playing("Fanfare"));
        g.Seconds(1f);
        Assert.Equal(1f, g.Host.With(() => rain.Intensity));
        Assert.True(g.Host.With(() => rain.GetComponent<ParticleSystem>()!.ParticleCount) > 0);
    }

    [Fact]
    public void The_softer_ending_cheers_lets_the_rain_die_away_over_a_second_and_a_half_then_completes()
    {
        using var g = new GameLevel(47);
        var level = g.Host.With(() => (LevelID47)g.Level);
        var rain = g.Host.With(() => level.rain!);
        g.Host.With(() => level.StartSequence(level.CoComplete()));
        g.Frames();
        Assert.True(level.disableInput);
        Assert.True(g.Playing("Solved2"));
        g.Seconds(0.4f);
        Assert.Equal(1f, g.Host.With(() => rain.Intensity));
        g.Seconds(0.85f);
        // At 1.25 seconds the fade is about half done, which fits a start near 0.5 and a length of
        // 1.5; by 2.15 it has reached zero and the level is complete.
        Assert.InRange(g.Host.With(() => rain.Intensity), 0.35f, 0.65f);
        Assert.False(level.IsComplete);
        g.Seconds(0.9f);
        Assert.Equal(0f, g.Host.With(() => rain.Intensity));
        Assert.True(level.IsComplete);
    }

    /// <summary>
    /// One unit of intensity gives 110 drops a second, so 0.5 gives 55. Negative values are held at
    /// zero, while values above one are not cut: 2 gives 220.
    /// </summary>
    [Theory]
    [InlineData(1f, 110f)]
    [InlineData(0.5f, 55f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(2f, 220f)]
    public void The_rain_starts_drops_in_proportion_to_its_intensity_never_below_none(float intensity, float rate)
    {
        using var g = new GameLevel(47);
        var rain = g.Host.With(() => ((LevelID47)g.Level).rain!);
        g.Host.With(() => rain.Intensity = intensity);
        Assert.Equal(Math.Max(0f, intensity), g.Host.With(() => rain.Intensity));
        Assert.Equal(rate, g.Host.With(() => rain.GetComponent<ParticleSystem>()!.EmissionRate), 3);
    }
}
