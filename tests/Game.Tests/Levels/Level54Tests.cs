/*
 * Plays the snow-and-frost puzzle with real gestures, then reads the controller's state and timers
 * through the host. Each test opens its own level, so nothing carries over between them. Freezing
 * needs an order of steps: the cloud is parked so that snow piles up (Piled), and then the sky is
 * turned to night (Swipe) and held there. A Flick on Zave ends the puzzle, and without a frozen
 * bridge it ends in a loss.
 */
using Morvane;
using Platform;
using Xunit;
using State = Morvane.LevelID54Controller.State;

namespace Game.Tests.Levels;

/// <summary>Level 54, freezing the bridge, played in the real level scene.</summary>
public class Level54Tests
{
    private static readonly Vector3 Sun = new(0, 3.04f, 0), CloudAway = new(-1.7f, 1.2f, 0);

    /// <summary>
    /// Ready-made start for tests that need a full pile. The pile's opacity is snowT / 3, so 3.2
    /// seconds runs just past the full three, and the assert makes a broken set-up fail here and
    /// not later in the caller.
    /// </summary>
    private static LevelID54Controller Piled(GameLevel g)
    {
        var c = g.Get<LevelID54Controller>();
        g.Drag(g.PointOf("/Level_id54/Cloud"), Sun);
        g.Seconds(3.2f);
        Assert.Equal(State.PiledUp, g.Host.With(() => c.state));
        return c;
    }

    /// <summary>One swipe across the sky turns it 24 degrees; five bring the night (120 degrees).</summary>
    private static void Swipe(GameLevel g, int times, bool left = true)
    {
        for (int i = 0; i < times; i++)
            g.Drag(new Vector3(left ? 3 : -3, 1, 0), new Vector3(left ? -3 : 3, 1, 0));
    }

    private static void Flick(GameLevel g, float dx)
    {
        var at = g.PointOf("/Level_id54/Zave");
        g.Drag(at, at + new Vector3(dx, 0, 0), 10);
    }

    /// <summary>
    /// The rows 1.9 and 2.1 close in on the two-unit limit from both sides, and -3 shows that
    /// length alone is not enough: the direction counts too.
    /// </summary>
    [Theory]
    [InlineData(-3f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void Only_a_flick_of_two_units_to_the_right_sets_Zave_off(float dx, bool setsOff)
    {
        using var g = new GameLevel(54);
        var c = g.Get<LevelID54Controller>();
        var before = g.Host.With(() => c.chara!.Transform.Position);
        Flick(g, dx);
        Assert.Equal(setsOff, g.Host.With(() => c.IsFinished));
        if (!setsOff)
        {
            // She never follows the finger.
            Assert.Equal(before, g.Host.With(() => c.chara!.Transform.Position));
            Assert.False(g.Level.IsFinished);
        }
    }

    [Fact]
    public void Night_without_piled_snow_never_freezes_and_the_flick_breaks_the_bridge()
    {
        using var g = new GameLevel(54);
        var c = g.Get<LevelID54Controller>();
        Swipe(g, 5);
        Assert.True(g.Host.With(() => c.sky!.IsNight));
        g.Seconds(4f);
        Assert.Equal(State.Empty, g.Host.With(() => c.state));
        Assert.False(g.Find("/Level_id54/FrozenBridge").ActiveSelf);
        Flick(g, 3f);
        g.Seconds(2.2f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
        Assert.False(g.Host.With(() => c.chara!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_break_in_the_snowfall_melts_three_times_its_length_and_a_long_one_empties_the_pile()
    {
        using var g = new GameLevel(54);
        var c = g.Get<LevelID54Controller>();
        g.Drag(g.PointOf("/Level_id54/Cloud"), Sun);
        g.Seconds(1.5f);
        g.Drag(Sun, CloudAway);
        Assert.False(g.Host.With(() => c.isSnowing));
        Assert.False(g.Find("/Level_id54/Snow").ActiveSelf);
        float t0 = g.Host.With(() => c.snowT);
        Assert.Equal(State.Updating, g.Host.With(() => c.state));
        // Twelve frames are 0.2 seconds, which at three times the rate takes 0.6 off snowT. t0 is
        // read once the cloud is gone, so the drag's own frames do not enter the sum.
        g.Frames(12);
        Assert.Equal(t0 - 3f * 12 / 60f, g.Host.With(() => c.snowT), 3);
        // The fallback of -1 makes an empty material list fail the comparison instead of throwing.
        Assert.Equal(g.Host.With(() => c.snowT) / 3f, g.Host.With(() => c.accumulatedSnow!.mats.Count > 0 ? c.accumulatedSnow.mats[0].GetFloat("_MixOpacity") : -1f), 3);
        g.Seconds(1f);
        Assert.Equal(0f, g.Host.With(() => c.snowT));
        Assert.Equal(State.Empty, g.Host.With(() => c.state));
    }

    [Fact]
    public void Day_before_three_seconds_of_night_restarts_the_freezing_count()
    {
        using var g = new GameLevel(54);
        var c = Piled(g);
        Swipe(g, 5);
        g.Seconds(2f);
        // Proves that the count was really running, so the zero read after daybreak is a reset and
        // not a count that never began.
        Assert.True(g.Host.With(() => c.freezeT) > 1.9f);
        // One swipe back leaves 4 x 24 = 96 degrees, which is day; the next swipe to the left
        // restores 120 and the night.
        Swipe(g, 1, left: false);
        Assert.False(g.Host.With(() => c.sky!.IsNight));
        g.Frames(1);
        Assert.Equal(0f, g.Host.With(() => c.freezeT));
        Swipe(g, 1);
        // A count that had kept its first 2 seconds would stand near 4 here and have frozen the
        // bridge. Restarted, it is near 2, and the further 1.2 seconds carry it past three.
        g.Seconds(2f);
        Assert.Equal(State.PiledUp, g.Host.With(() => c.state));
        g.Seconds(1.2f);
        Assert.Equal(State.Flozen, g.Host.With(() => c.state));
        Assert.True(g.Find("/Level_id54/FrozenBridge").ActiveSelf);
        Assert.False(g.Find("/Level_id54/Bridge").ActiveSelf);
        Assert.False(g.Find("/Level_id54/Cloud").ActiveSelf);
    }

    [Fact]
    public void The_piled_snow_lifts_Zave_to_its_height_and_she_stays_there()
    {
        using var g = new GameLevel(54);
        var c = Piled(g);
        var snowAt = g.Host.With(() => c.chara!.snowPosition!.Position);
        var z = g.Host.With(() => c.chara!.Transform.Position);
        Assert.Equal(snowAt.Y, z.Y, 4);
        Assert.Equal(g.Host.With(() => c.chara!.DefaultPos), g.Host.With(() => c.chara!.snowPosition!.LocalPosition));
    }
}
