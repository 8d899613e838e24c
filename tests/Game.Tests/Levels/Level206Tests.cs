/*
 * Plays level 206 by setting the trolley on the rail, feeding phone acceleration to the input and
 * stepping the game. PutOnRail and Tilt prepare most runs, and Rail gives the two ends against
 * which position and volume are measured. The winning run rolls to the left end first and then
 * hard to the right, which flings the bomb at the golem. Other tests cover the rolling sound,
 * pausing, and what Zizo and Crow can do to the trolley and the golem. An acceleration stays set
 * until it is replaced, so the order of tilts matters.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 206, the trolley with the sleeping nut bomb rolled along the rail by tilting, in the real scene.</summary>
public class Level206Tests
{
    private const string World = "/Level_id206/World/";

    /// <summary>Where the trolley is let go so that its wheels sit inside the rail's box.</summary>
    private static Vector3 OnRail(float x) => new(x, Level206Content.RailCentre.Y + 0.6f, 0);

    /// <summary>
    /// Confirms that the trolley is held by the rail before handing it back, so a poor drop fails
    /// here and not in a later check on speed or sound.
    /// </summary>
    private static LevelID206Trolly PutOnRail(GameLevel g, float x)
    {
        var t = g.Get<LevelID206Trolly>();
        g.Drag(g.PointOf(World + "Trolley"), OnRail(x));
        Assert.True(g.Host.With(() => t.IsOnRail));
        return t;
    }

    private static void Tilt(GameLevel g, float x, float seconds)
    {
        // The z part is chosen to give the vector length 1: x = 0.7 gives z of about -0.714. x
        // must stay within -1 to 1, or the square root is not a number.
        g.Host.Input.SetAcceleration(new Vector3(x, 0, -MathF.Sqrt(1 - x * x)));
        g.Seconds(seconds);
    }

    /// <summary>
    /// The ends are the centre minus and plus half the width, taken from the level's content so
    /// that the checks follow a change to the rail.
    /// </summary>
    private static (float min, float max) Rail => (Level206Content.RailCentre.X - Level206Content.RailSize.X / 2f, Level206Content.RailCentre.X + Level206Content.RailSize.X / 2f);

    public static TheoryData<string, float, float, float, bool> Runs => new()
    {
        // What is done: where the trolley is set on the rail, a first tilt (x, seconds) to the left end, then the
        // tilt to the right; and whether the awake bomb hits the buffer.
        { "a run-up from the left end and a hard tilt", -0.8f, -0.7f, 0.7f, true },
        { "a hard tilt from the middle", -0.8f, 0f, 0.7f, false },
        { "a gentle tilt from the left end", -0.8f, -0.7f, 0.35f, false },
        { "a tilt to the left only", -0.8f, -0.7f, -0.7f, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_an_awake_bomb_at_the_right_end_is_flung_at_the_golem(string what, float setAt, float runUp, float push, bool wins)
    {
        using var g = new GameLevel(206);
        var t = PutOnRail(g, setAt);
        // A runUp of 0 means that there is no first tilt, so the trolley starts its push from
        // where it was set down.
        if (runUp != 0f) Tilt(g, runUp, 2.5f);
        Tilt(g, push, 4f);
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed, what);
        Assert.Equal(wins, g.Find(World + "StoneGolem/Figure/Broken").ActiveSelf);
        if (wins) return;
        // Stopped against an end, held there, with the bomb asleep again.
        var (min, max) = Rail;
        float x = g.Host.With(() => t.Transform.Position.X);
        // The sign of the last tilt names the end where the trolley must rest: 0.7 expects the
        // right end and -0.7 the left.
        Assert.Equal(push > 0 ? max : min, x, 3);
        Assert.Equal(0f, g.Host.With(() => t.Speed));
        Assert.False(g.Host.With(() => t.IsAwake));
        Assert.True(g.Find(World + "Trolley/NutBomb/Zzz").ActiveSelf);
    }

    [Fact]
    public void The_rolling_sound_is_silent_at_rest_and_grows_towards_the_right_end()
    {
        using var g = new GameLevel(206);
        var t = PutOnRail(g, -0.8f);
        var audio = g.Host.With(() => t.audioSource!);
        Assert.True(g.Host.With(() => audio.IsPlaying));
        Assert.Equal(0f, g.Host.With(() => audio.Volume));
        Tilt(g, -0.7f, 2.5f);
        // The trolley has come to rest at the left end, where both its speed and its share of the
        // rail are zero.
        Assert.Equal(0f, g.Host.With(() => audio.Volume));
        var (min, max) = Rail;
        float last = 0f;
        g.Host.Input.SetAcceleration(new Vector3(0.7f, 0, -0.7f));
        // Sampling stops when the bomb is flung, or after 200 frames if it never is.
        for (int i = 0; i < 200 && !g.Host.With(() => t.IsWinning); i++)
        {
            g.Frames(1);
            float v = g.Host.With(() => audio.Volume), speed = g.Host.With(() => t.Speed), x = g.Host.With(() => t.Transform.Position.X);
            if (MathF.Abs(speed) < 0.01f) Assert.Equal(0f, v);
            else
            {
                // While rolling, the volume equals the share of the rail covered from the left: 0
                // at the left end, 0.5 in the middle, 1 at the right.
                Assert.Equal((x - min) / (max - min), v, 3);
                Assert.True(v >= last);
                last = v;
            }
        }
        // Keeps the loop from passing on silence alone: the trolley must have been heard near the
        // right end.
        Assert.True(last > 0.9f, $"the loudest was {last}");
    }

    [Fact]
    public void Muted_effects_at_the_start_keep_the_rolling_sound_muted()
    {
        using var g = new GameLevel(206, _ => { });
        // Muting comes before the script loads level 206, so the trolley fetched below belongs to
        // a level that started with effects already muted.
        g.Host.With(() => SoundManager.Instance!.SetSeMute(true));
        new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse("level 206", out _)!);
        var t = PutOnRail(g, -0.8f);
        Assert.True(g.Host.With(() => t.audioSource!.Mute));
    }

    [Fact]
    public void A_pause_adds_no_speed_however_the_phone_is_tilted()
    {
        using var g = new GameLevel(206);
        var t = PutOnRail(g, -0.8f);
        new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse("press HintButton1\nwait 0.3", out _)!);
        Assert.True(g.Level.IsPausing);
        // Taken after the pause has begun, so the exact comparison below covers just the second of
        // tilting spent paused.
        float before = g.Host.With(() => t.Speed);
        Tilt(g, 0.7f, 1f);
        Assert.Equal(before, g.Host.With(() => t.Speed));
    }

    public static TheoryData<string, bool> Strikes => new()
    {
        { "on the ground", false },
        { "on the rail", true },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Zizo_striking_the_trolley_sets_the_bomb_off_and_the_level_is_lost_once(string where, bool onRail)
    {
        using var g = new GameLevel(206);
        var t = g.Get<LevelID206Trolly>();
        if (onRail) PutOnRail(g, -0.8f);
        // The target is the trolley's present position, so the same drag works on the ground and
        // on the rail.
        g.Drag(g.PointOf(World + "Zizo"), g.Host.With(() => t.Transform.Position));
        Assert.True(g.Level.disableInput, where);
        g.Seconds(0.5f);
        Assert.False(g.Find(World + "Trolley/NutBomb").ActiveSelf);
        g.Seconds(1f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void Zizo_let_go_on_the_empty_trolley_once_the_bomb_flies_changes_nothing()
    {
        // A first run finds the frame the bomb is flung on; the second taps Crow just before it, so that his
        // swat hands input back during the flight, and drops Zizo on the empty trolley then.
        int flungAt;
        using (var g = new GameLevel(206))
        {
            var t = PutOnRail(g, -0.8f);
            Tilt(g, -0.7f, 2.5f);
            g.Host.Input.SetAcceleration(new Vector3(0.7f, 0, -0.7f));
            flungAt = 0;
            // The limit of 400 frames turns a bomb that is never flung into a failed test instead
            // of an endless loop.
            while (!g.Host.With(() => t.IsWinning)) { g.Frames(1); flungAt++; Assert.True(flungAt < 400); }
        }
        using (var g = new GameLevel(206))
        {
            var t = PutOnRail(g, -0.8f);
            Tilt(g, -0.7f, 2.5f);
            g.Host.Input.SetAcceleration(new Vector3(0.7f, 0, -0.7f));
            // Repeats the first run's inputs and stops 12 frames short of the fling; if that came
            // at frame 100, Crow is tapped after 88. Any change to the tilts in one run must be
            // made in the other, or the count no longer fits.
            g.Frames(flungAt - 12);
            g.Tap(g.PointOf(World + "Crow"));
            g.Host.RunUntil(() => g.Host.With(() => t.IsWinning), 60, "the bomb flung");
            // Input must be back while the bomb is in flight, otherwise the drag of Zizo below
            // would be ignored and the test would prove nothing.
            g.Host.RunUntil(() => !g.Level.disableInput, 60, "input back after Crow's swat");
            g.Drag(g.PointOf(World + "Zizo"), g.Host.With(() => t.Transform.Position), 4);
            g.Seconds(2f);
            Assert.True(g.Level.IsComplete);
            Assert.False(g.Level.IsFailed);
        }
    }

    [Fact]
    public void The_golem_only_swats_Crow_and_knocks_Zizo_down()
    {
        using var g = new GameLevel(206);
        g.Tap(g.PointOf(World + "Crow"));
        Assert.True(g.Level.disableInput);
        g.Seconds(1f);
        // The swat has to hand input back before Zizo can be dragged in the next step.
        Assert.False(g.Level.disableInput);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "StoneGolem"));
        g.Seconds(2.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find(World + "StoneGolem/Figure/Stone").ActiveSelf);
        // The trolley let go beside the rail goes back where it stood.
        var t = g.Get<LevelID206Trolly>();
        var home = g.Host.With(() => t.Transform.Position);
        g.Drag(g.PointOf(World + "Trolley"), new Vector3(-0.8f, 1.5f, 0));
        Assert.False(g.Host.With(() => t.IsOnRail));
        Assert.Equal(home, g.Host.With(() => t.Transform.Position));
    }
}
