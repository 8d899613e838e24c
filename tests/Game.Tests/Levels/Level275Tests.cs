/*
 * Plays the dungeon hunt with scripts of touches and phone movements, checking the strike counter,
 * the gas vents, the gate and the final victory. Play runs the script lines, StrikeSkeleton is the
 * shared opening that brings the counter to 1/3, and Until steps frames to meet a vent at a known
 * point of its cycle. Turning the phone moves Zizo between floor and ceiling, so later moves in a
 * script depend on the turns before them.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 275, the hunt in the flip-down dungeon, played in the real scene with the player's fingers and phone.</summary>
public class Level275Tests
{
    private const string World = "/Level_id275/World/";
    private const string Counter = "/Level_id275/Counter/Label/Text";

    /// <summary>Script lines played on the running level, as a player's fingers and phone.</summary>
    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>
    /// One drag to the right from the start position, with a wait after it so that the strike is
    /// over before the next lines run.
    /// </summary>
    private static readonly string[] StrikeSkeleton = { "wait 0.5", "down " + World + "Zizo", "move +2.0,0.2 0.5", "up", "wait 1.2" };

    private static string CounterText(GameLevel g) => g.Host.With(() => g.Find(Counter).GetComponent<Platform.UI.Text>()!.Value);

    private static GasVent Vent(GameLevel g, int i) => g.Host.With(() => g.Find(World + "Vents/Vent" + i).GetComponent<GasVent>()!);

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="seconds"/>.</summary>
    private static void Until(GameLevel g, Func<bool> done, float seconds = 4f)
    {
        // The state is tested before each frame, so one that already holds costs no time. At 60
        // frames a second the default of 4 s allows 240 tries.
        for (int i = 0; i < seconds * 60; i++)
        {
            if (g.Host.With(done)) return;
            g.Frames();
        }
        Assert.Fail("the awaited state never came");
    }

    private static string WinScript()
    {
        // Tests run from a build output folder, so the search climbs from there to the folder
        // holding the solution file and builds the script's path from it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts", "level-275-win.play");
        throw new Xunit.Sdk.XunitException("the repository root was not found");
    }

    private static Vector3 ScreenOf(GameLevel g, string path)
        => g.Host.With(() => Camera.Main!.WorldToScreenPoint(g.Find(path).Transform.Position));

    [Fact]
    public void The_counter_starts_at_none_of_three_rises_per_strike_and_keeps_its_screen_spot_across_the_gate()
    {
        using var g = new GameLevel(Level275Content.Id);
        Play(g, "wait 0.3");
        Assert.Equal("0/3", CounterText(g));
        // Both are read before Zizo moves: the counter must keep this screen position although the
        // camera ends more than 3 units further right.
        var spot = ScreenOf(g, "/Level_id275/Counter");
        float camX = g.Host.With(() => Camera.Main!.Transform.Position.X);
        Play(g, StrikeSkeleton);
        Assert.Equal("1/3", CounterText(g));
        // Standing under the kobold after striking the skeleton, then into the gate: the camera glides across the shaft.
        Play(g, "upsidedown on", "wait 1.2", "down " + World + "Zizo", "move +3.8,-0.2 0.5", "up", "wait 1.2");
        Assert.Equal("2/3", CounterText(g));
        Play(g, "tilt 0 -1 0 0.5", "wait 0.3", "down " + World + "Zizo", "move +1.0,0.2 0.3", "up", "wait 1.0");
        Assert.True(g.Host.With(() => Camera.Main!.Transform.Position.X) > camX + 3f);
        Assert.True(g.Host.With(() => g.Find(World + "Zizo").Transform.Position.X) > Level275Content.ShaftRight);
        var now = ScreenOf(g, "/Level_id275/Counter");
        // Compared after rounding to whole pixels, which leaves room for tiny errors from
        // projecting a moved camera.
        Assert.Equal(spot.X, now.X, 0);
        Assert.Equal(spot.Y, now.Y, 0);
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(false)] // on the floor, under the gas
    [InlineData(true)]  // on the ceiling, far over the vent: the gas still catches him
    public void A_puffing_vent_catches_Zizo_on_the_floor_or_the_ceiling_alike(bool ceiling)
    {
        using var g = new GameLevel(Level275Content.Id);
        Play(g, StrikeSkeleton);
        if (ceiling) Play(g, "upsidedown on", "wait 0.6");
        var vent = Vent(g, 0);
        // Waits for the vent to rest and then to start, so that Zizo enters at the beginning of a
        // puff. Taking a puff already running could let it end before he gets there.
        Until(g, () => !vent.IsActive);
        Until(g, () => vent.IsActive);
        Play(g, "down " + World + "Zizo", "move +2.2," + (ceiling ? "-0.2" : "0.2") + " 0.3", "up", "wait 0.1");
        Assert.True(g.Host.With(() => g.Get<LevelID275Zizo>().IsDead));
        // The count stays at the skeleton's strike: dying in the gas adds nothing.
        Assert.Equal("1/3", CounterText(g));
        Play(g, "expect failed 2");
    }

    [Fact]
    public void The_gate_does_not_send_Zizo_back_until_he_has_left_it()
    {
        using var g = new GameLevel(Level275Content.Id);
        Play(g, StrikeSkeleton);
        // Along the ceiling under the resting vent to the kobold, then down by the gate and into it.
        Play(g, "upsidedown on", "wait 1.2", "down " + World + "Zizo", "move +3.8,-0.2 0.5", "up", "wait 1.2",
            "tilt 0 -1 0 0.5", "wait 0.3", "down " + World + "Zizo", "move +1.0,0.2 0.3", "up", "wait 2");
        float x = g.Host.With(() => g.Find(World + "Zizo").Transform.Position.X);
        // This range is around the far gate. Being there after two seconds shows that arriving in
        // a gate did not set it off again.
        Assert.InRange(x, 6.1f, 7.1f);
        Assert.False(g.Host.With(() => g.Level.disableInput));
        // Standing on in the gate he arrived by, he stays; stepped out of it and back in, he crosses again.
        Play(g, "wait 1");
        Assert.InRange(g.Host.With(() => g.Find(World + "Zizo").Transform.Position.X), 6.1f, 7.1f);
        // He steps 0.65 out to the left and 0.6 back. Leaving is what readies the gate, so this
        // time he is carried over to the left side of the shaft.
        Play(g, "down " + World + "Zizo", "move -0.65,0.2 0.3", "up", "wait 0.3", "down " + World + "Zizo", "move +0.6,0.2 0.3", "up", "wait 1.5");
        Assert.True(g.Host.With(() => g.Find(World + "Zizo").Transform.Position.X) < Level275Content.ShaftLeft);
    }

    [Fact]
    public void The_spray_loop_runs_once_while_a_vent_puffs_on_screen_and_stops_when_none_does()
    {
        using var g = new GameLevel(Level275Content.Id);
        var vent = Vent(g, 0);
        Until(g, () => vent.IsActive);
        // A few frames let the level notice the vent's new state before its loops are read.
        g.Frames(3);
        Assert.Contains("Spray", g.Host.With(() => g.Level.LoopingKeys));
        Assert.True(g.Playing("Breathe"));
        Until(g, () => !vent.IsActive);
        g.Frames(3);
        Assert.DoesNotContain("Spray", g.Host.With(() => g.Level.LoopingKeys));
    }

    [Fact]
    public void The_last_strike_keeps_input_off_and_the_victory_follows()
    {
        using var g = new GameLevel(Level275Content.Id);
        // Drops the script's wait for the victory, so the state right after the last strike can be
        // looked at. Its "level" lines go too, as the level is already open, and so do the lines
        // starting with #.
        var lines = File.ReadAllLines(WinScript())
            .Where(l => !l.StartsWith("expect complete", StringComparison.Ordinal) && !l.StartsWith("level ", StringComparison.Ordinal) && !l.StartsWith('#'))
            .ToArray();
        Play(g, lines);
        // The controller is complete as soon as the last strike is done. The level's own
        // completion is awaited separately at the end.
        Assert.True(g.Host.With(() => g.Get<LevelID275Controller>().IsComplete));
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Assert.DoesNotContain("Spray", g.Host.With(() => g.Level.LoopingKeys));
        Play(g, "expect complete 2");
    }
}
