/*
 * Flies the hero through the level with real presses and checks his bobbing, climbing, sinking,
 * crashing, coin and finish. Short tests press and release directly, while the longer ones replay
 * the opening of the recorded winning script, cut off by WonFlightUntil at a given time. State is
 * read from the LevelID294Player component, from the level for its outcome, and from the User for
 * the coin. Frame counts assume sixty frames a second.
 */
using Morvane;
using Morvane.Checks;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 294, Vadar's hold-to-rise flight through the crags and the copies of its coin, played in the real
/// level scene.</summary>
public class Level294Tests
{
    private const string World = "/Level_id294/World/";
    private const string Hero = World + "Hero";

    private static LevelID294Player Player(GameLevel g) => g.Get<LevelID294Player>();
    /// <summary>
    /// Positive is climbing and negative is sinking.
    /// </summary>
    private static float Speed(GameLevel g) => g.Host.With(() => Player(g).verticalSpeed);
    private static Vector3 HeroAt(GameLevel g) => g.Host.With(() => Player(g).Transform.Position);
    /// <summary>
    /// Read from the User and not from the level, which is why it can still be true after a failed
    /// flight and a reload.
    /// </summary>
    private static bool Coin(GameLevel g) => g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level294Content.Id));
    private static bool Shown(GameLevel g, int copy) => g.Find(World + "Coin" + copy).ActiveInHierarchy;

    /// <summary>The won flight's lines, from the level's start, that end before <paramref name="seconds"/>.</summary>
    private static string WonFlightUntil(float seconds)
    {
        // Only presses, releases and waits are kept, so any other line in the script, such as a
        // check on the outcome, cannot fail a shortened flight.
        var lines = File.ReadAllLines(WinScript())
            .Where(l => l.StartsWith("down") || l == "up" || l.StartsWith("wait")).ToList();
        var kept = new List<string>();
        float t = 0f;
        foreach (var l in lines)
        {
            // A wait counts for its own length and a press or release for one frame. With a limit
            // of 0.4, "down" then "wait 0.5" reaches about 0.517, so the wait is dropped whole,
            // not shortened.
            t += l.StartsWith("wait") ? float.Parse(l[5..], System.Globalization.CultureInfo.InvariantCulture) : 1f / 60f;
            if (t > seconds) break;
            kept.Add(l);
        }
        // A cut straight after a press would leave the finger down with nothing following, so the
        // press is closed again.
        if (kept.Count > 0 && kept[^1].StartsWith("down")) kept.Add("up");
        return string.Join('\n', kept);
    }

    private static string WinScript()
    {
        // Tests run from a build output folder, so the search climbs parent by parent to the
        // folder holding the solution file and builds the script's path from there.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts", "level-294-win.play");
        throw new Xunit.Sdk.XunitException("the repository root was not found");
    }

    private static void Play(GameLevel g, string lines)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    [Fact]
    public void Before_the_first_touch_he_bobs_in_place_and_nothing_moves_him_on()
    {
        using var g = new GameLevel(Level294Content.Id);
        var ys = new List<float>();
        // 130 frames are a little over two seconds, long enough for the samples to span the whole
        // bob, about one unit either side of StartY.
        for (int i = 0; i < 130; i++)
        {
            g.Frames();
            ys.Add(HeroAt(g).Y);
        }
        Assert.Equal(0f, HeroAt(g).X, 3);
        Assert.InRange(ys.Max() - ys.Min(), 1.9f, 2.01f);
        Assert.InRange(ys.Min(), Level294Content.StartY - 1.01f, Level294Content.StartY - 0.9f);
        Assert.True(g.Host.With(() => Player(g).isReady));
        // Unheld, his speed has long since settled at the full sink it starts the flight with.
        Assert.Equal(-7f, Speed(g), 3);
    }

    [Fact]
    public void A_touch_that_begins_on_the_HUD_does_not_start_the_flight()
    {
        using var g = new GameLevel(Level294Content.Id);
        var button = g.Host.With(() => PlayButtons.Find("ReloadButton")!);
        var p = g.Host.With(() => PlayButtons.ScreenCentre(button));
        // The press is left held for the ten frames that follow, so a flight that started from it
        // would show as isReady turning false or X leaving zero.
        g.Host.Input.MouseMove(p);
        g.Host.Input.Press(0, p);
        g.Frames(10);
        Assert.True(g.Host.With(() => Player(g).isReady));
        Assert.Equal(0f, HeroAt(g).X, 3);
    }

    /// <summary>
    /// Worked through: 0.45 s held gives -7 + 20 × 0.45 = 2. Held for 0.6 s he just reaches the cap
    /// of 5, and 0.9 s released then gives 5 - 9 = -4. Longer times only confirm that the caps
    /// hold.
    /// </summary>
    public static TheoryData<float, float, float> Speeds => new()
    {
        // Seconds held from the settled sink of 7, seconds released after, and the speed then. Climb gains 20 a
        // second up to 5, sink loses 10 a second down to 7: from rest, 0.25 s to full climb and 0.7 s to full sink.
        { 0.3f, 0f, -1f }, { 0.35f, 0f, 0f }, { 0.6f, 0f, 5f }, { 1.5f, 0f, 5f }, { 0.45f, 0f, 2f },
        { 0.6f, 0.5f, 0f }, { 0.6f, 0.9f, -4f }, { 0.6f, 1.2f, -7f }, { 0.6f, 3f, -7f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Holding_climbs_and_letting_go_sinks_each_with_its_acceleration_and_top_speed(float held, float released, float speed)
    {
        using var g = new GameLevel(Level294Content.Id);
        // Lets the speed settle at -7, the value that each expected speed is reckoned from.
        g.Seconds(1f);
        g.Press(g.PointOf(Hero));
        // One frame of the hold is left to the Press call itself. The count must be exact, since a
        // single frame changes the climb by 20 / 60 = 0.33, more than the comparison below
        // tolerates.
        g.Frames((int)MathF.Round(held * 60f) - 1);
        if (released > 0f)
        {
            g.Release();
            g.Frames((int)MathF.Round(released * 60f) - 1);
        }
        Assert.Equal(speed, Speed(g), 1);
        // The flight has begun: he is carried forward at the course's speed (unless a long climb or fall has ended it).
        if (!g.Host.With(() => Player(g).IsDead)) Assert.InRange(HeroAt(g).X, Level294Content.Speed * (held + released) - 0.1f, Level294Content.Speed * (held + released) + 0.01f);
    }

    [Fact]
    public void Left_to_sink_he_falls_into_the_thorns_fades_and_the_level_fails_a_second_later()
    {
        using var g = new GameLevel(Level294Content.Id);
        // The tap only starts the flight; with nothing held afterwards he sinks until he dies.
        g.Tap(g.PointOf(Hero));
        g.Host.RunUntil(() => g.Host.With(() => Player(g).IsDead), 300, "the fall into the thorns");
        Assert.True(g.Find(Hero + "/HurtFigure").ActiveSelf);
        Assert.False(g.Find(Hero + "/Figure").ActiveSelf);
        float x = HeroAt(g).X;
        Assert.False(g.Level.IsFailed);
        // Two checks bracket the delay: not yet failed after 0.5 s, failed after 1.1 s. The
        // unchanged X shows that the forward flight stops at the moment of death.
        g.Seconds(0.5f);
        Assert.Equal(x, HeroAt(g).X, 3);
        Assert.False(g.Level.IsFailed);
        g.Seconds(0.6f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void Held_all_the_way_he_flies_into_the_storm_clouds()
    {
        using var g = new GameLevel(Level294Content.Id);
        g.Press(g.PointOf(Hero));
        g.Host.RunUntil(() => g.Host.With(() => Player(g).IsDead), 300, "the climb into the storm");
        // The height tells a death in the clouds from one against something lower on the course.
        Assert.True(HeroAt(g).Y > Level294Content.CeilingY - 1f);
        g.Release();
        g.Seconds(1.2f);
        Assert.True(g.Level.IsFailed);
    }

    [Fact]
    public void Flying_through_one_copy_takes_the_coin_and_the_others_vanish()
    {
        using var g = new GameLevel(Level294Content.Id);
        // Five seconds of the won flight are enough to reach the coin copies; the extra second
        // below gives the remaining ones time to vanish.
        Play(g, WonFlightUntil(5f));
        Assert.True(Coin(g));
        g.Seconds(1f);
        for (int i = 0; i < Level294Content.CoinAt.Length; i++) Assert.False(Shown(g, i), $"copy {i}");
    }

    [Fact]
    public void The_coin_taken_on_a_flight_that_then_fails_is_kept_and_no_copy_shows_on_the_next_try()
    {
        using var g = new GameLevel(Level294Content.Id);
        Play(g, WonFlightUntil(5f));
        Assert.True(Coin(g));
        // With the script used up nobody holds him, so the flight ends in failure by itself. The
        // two waits follow the old level to its failure and then a fresh, unfinished one; the
        // null-safe pattern simply keeps waiting while there is no controller or level.
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is { IsFailed: true }), 600, "the failure");
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is { IsFinished: false }), 600, "the reload");
        g.Frames(2);
        Assert.True(Coin(g));
        for (int i = 0; i < Level294Content.CoinAt.Length; i++) Assert.False(Shown(g, i), $"copy {i}");
    }

    [Fact]
    public void At_the_banner_he_glides_away_and_the_thorns_below_cannot_fail_the_level()
    {
        using var g = new GameLevel(Level294Content.Id);
        Play(g, WonFlightUntil(30f));
        // IsFinished here belongs to the player and means he has passed the banner; the level
        // itself completes later.
        Assert.True(g.Host.With(() => Player(g).IsFinished));
        Assert.False(g.Host.With(() => Player(g).IsDead));
        // Nothing is held during these twelve seconds, which would be fatal in ordinary flight, so
        // staying unfailed shows that the glide is out of the thorns' reach.
        g.Seconds(12f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Find("/Level_id294/CompleteScene").ActiveSelf);
        // The closing picture is shown at the camera's own place.
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.X), 3);
    }
}
