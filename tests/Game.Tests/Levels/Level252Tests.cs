/*
 * Plays level 252 by simulated input, each test in a scene of its own, so no state passes between
 * tests. Shakes go in as accelerometer readings and leaps as drags on the bow; the outcome is read
 * back from the controller, the frog, the aiming line and the level. The winning run depends on
 * order: six shakes bring down the snow mound, one leap lands on it, and a second leap from there
 * reaches the far bank. Before the snow falls, the leaps tried from the bank end in the water and
 * fail the level.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 252, the snow bridge: frog Zizo's bow, the snow shaken off the tree, played in the real level scene.</summary>
public class Level252Tests
{
    private const string World = "/Level_id252/World/";

    private static readonly Vector3 Rest = new(0f, 0f, -1f), Right = new(0.9f, 0f, -0.3f), Left = new(-0.9f, 0f, -0.3f);

    private static LevelID252Controller Controller(GameLevel g) => g.Get<LevelID252Controller>();
    private static LevelID252ZizoFrog Frog(GameLevel g) => g.Get<LevelID252ZizoFrog>();
    private static bool SnowDropped(GameLevel g) => g.Host.With(() => Controller(g).isSnowDropped);

    /// <summary>One shake of the phone: a jolt one way and back, gentle enough that only the reversal counts.</summary>
    private static void Shake(GameLevel g)
    {
        // A frame has to run after each reading, or the next one would replace it before the level
        // saw it. Going from Right to Left turns x from 0.9 to -0.9; Rest then ends the jolt, so
        // each shake starts from the same reading.
        g.Host.Input.SetAcceleration(Right);
        g.Frames(1);
        g.Host.Input.SetAcceleration(Left);
        g.Frames(1);
        g.Host.Input.SetAcceleration(Rest);
        g.Frames(1);
    }

    /// <summary>
    /// The wait follows each shake, the last one included, and a shake itself takes three frames,
    /// so neighbouring shakes lie slightly more than the gap apart. A gap of 0.9 s can still stay
    /// within the one-second limit, while a gap of exactly 1 s would exceed it.
    /// </summary>
    private static void Shakes(GameLevel g, int n, float gap)
    {
        for (int i = 0; i < n; i++)
        {
            Shake(g);
            g.Seconds(gap);
        }
    }

    /// <summary>Pulls the bow back by (dx, dy) and lets go; waits for the leap to end.</summary>
    private static void Leap(GameLevel g, float dx, float dy)
    {
        var bow = g.PointOf(World + "Bow");
        g.Drag(bow, bow + new Vector3(dx, dy, 0));
        var f = Frog(g);
        // Polls for at most 240 frames, so a leap that never ends cannot hang the test. The two
        // frames after it let the level react to the landing before the caller checks anything.
        for (int i = 0; i < 240 && g.Host.With(() => f.isLeaping); i++) g.Frames(1);
        g.Frames(2);
    }

    /// <summary>
    /// Landing makes the frog a child of what he lands on, so the parent's name tells where he
    /// stands; without a parent the result is null.
    /// </summary>
    private static string? StandsOn(GameLevel g) => g.Host.With(() => Frog(g).Transform.Parent?.SceneObject.Name);

    public static TheoryData<string, float, int, bool> Shaking => new()
    {
        // Six shakes at a steady pace, how far apart, and whether the snow drops.
        { "quick shakes", 0.2f, 6, true },
        { "shakes nearly a second apart", 0.9f, 6, true },
        { "only five", 0.2f, 5, false },
        { "shakes too slow to add up", 1.2f, 8, false },
    };

    [Theory]
    [MemberData(nameof(Shaking))]
    public void The_snow_drops_after_six_shakes_each_within_a_second_of_the_last(string what, float gap, int count, bool drops)
    {
        using var g = new GameLevel(252);
        Shakes(g, count, gap);
        Assert.True(drops == SnowDropped(g), what);
        Assert.Equal(drops, g.Find(World + "SnowMound").ActiveSelf);
    }

    [Fact]
    public void A_pause_of_over_a_second_starts_the_count_again_at_one()
    {
        using var g = new GameLevel(252);
        Shakes(g, 5, 0.3f);
        Assert.Equal(5, g.Host.With(() => Controller(g).shakeCount));
        // Shakes has already waited 0.3 s after the fifth shake, so about 1.5 s pass in all. The
        // next shake then counts as 1 instead of 6, four more make 5, and the one after those is
        // the sixth that drops the snow.
        g.Seconds(1.2f);
        Shake(g);
        Assert.Equal(1, g.Host.With(() => Controller(g).shakeCount));
        Shakes(g, 4, 0.3f);
        Assert.False(SnowDropped(g));
        Shake(g);
        Assert.True(SnowDropped(g));
    }

    [Fact]
    public void Once_the_snow_is_down_more_shakes_change_nothing()
    {
        using var g = new GameLevel(252);
        Shakes(g, 6, 0.2f);
        Assert.True(SnowDropped(g));
        int count = g.Host.With(() => Controller(g).shakeCount);
        var line = g.Get<DrawPredictionLIneFrog>();
        // Taken after the drop, when the mound's collider is already in the list; an unchanged
        // count shows that later shakes do not add it again.
        int cols = g.Host.With(() => line.cols.Count);
        Shakes(g, 10, 0.1f);
        Assert.Equal(count, g.Host.With(() => Controller(g).shakeCount));
        Assert.Equal(cols, g.Host.With(() => line.cols.Count));
        g.Seconds(1.5f);
        Assert.True(g.Find(World + "SnowMound").ActiveSelf);
        Assert.False(g.Find(World + "Tree/Snow").ActiveSelf);
    }

    [Fact]
    public void The_aiming_line_counts_the_snow_mound_only_once_it_lies_there()
    {
        using var g = new GameLevel(252);
        var line = g.Get<DrawPredictionLIneFrog>();
        var mound = g.Host.With(() => g.Find(World + "SnowMound").GetComponent<Collider2D>()!);
        Assert.DoesNotContain(mound, g.Host.With(() => line.cols.ToList()));
        Shakes(g, 6, 0.2f);
        Assert.Contains(mound, g.Host.With(() => line.cols.ToList()));
    }

    public static TheoryData<string, float, float> Misses => new()
    {
        // Leaps from the bank before the snow falls: none reaches the far bank, and the icy water ends the try.
        { "the hardest pull straight at the far bank", -2.1f, -2.1f },
        { "a flat hard pull", -2.8f, -1.0f },
        { "the leap that lands on the mound once it is there", -1.6f, -1.2f },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Without_the_snow_no_leap_from_the_bank_lands_and_the_water_fails_the_level_once(string what, float dx, float dy)
    {
        using var g = new GameLevel(252);
        var frog = Frog(g);
        var level = g.Level;
        var bow = g.PointOf(World + "Bow");
        g.Drag(bow, bow + new Vector3(dx, dy, 0));
        // Waits for the death rather than for the end of the leap, with 240 frames as the limit;
        // the assert below then reports a frog that stayed alive.
        for (int i = 0; i < 240 && !g.Host.With(() => frog.isDead); i++) g.Frames(1);
        Assert.True(g.Host.With(() => frog.isDead), what);
        Assert.True(level.IsFailed, what);
        Assert.False(level.IsComplete, what);
        // The expression gives "Goal" only if the parent has that name and null in all other
        // cases, a missing parent included.
        Assert.Null(g.Host.With(() => frog.Transform.Parent?.SceneObject.Name == "Goal" ? "Goal" : null));
    }

    [Fact]
    public void From_the_snow_mound_the_far_bank_is_in_reach_and_the_camera_pans_to_it()
    {
        using var g = new GameLevel(252);
        Shakes(g, 6, 0.2f);
        g.Seconds(1f);
        // The same pull as the last row of Misses, which ends in the water while the mound is
        // absent.
        Leap(g, -1.6f, -1.2f);
        Assert.Equal("SnowMound", StandsOn(g));
        Assert.False(g.Level.IsFinished);
        float camX = g.Host.With(() => Camera.Main!.Transform.Position.X);
        Leap(g, -2.07f, -1.73f);
        Assert.Equal("Goal", StandsOn(g));
        Assert.True(g.Level.disableInput);
        g.Seconds(1f);
        Assert.True(g.Host.With(() => Camera.Main!.Transform.Position.X) > camX + 0.3f, "the camera pans toward the far bank");
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Find("/Level_id252/CompleteScene").ActiveSelf);
    }
}
