using System.Globalization;
using System.Text;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 301, the rhythm gate, played with taps on the real scene.</summary>
public class Level301Tests
{
    private const string At = "/Level_id301/World/";

    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>A turn on the drum: for note i, the lanes of <paramref name="taps"/>[i] (0 none, 1, 2, 3 both) tapped as
    /// it crosses the line, 1.5 + 0.5 i seconds after the drum; then the bar runs out.</summary>
    private static string Turn(int[] taps)
    {
        var s = new StringBuilder("tap " + At + "Drum\n");
        double now = 0;
        for (int i = 0; i < taps.Length; i++)
        {
            if (taps[i] == 0) continue;
            double due = 1.48 + 0.5 * i;
            s.Append(Wait(due - now));
            now = due;
            if (RhythmGameW.IsLane1(taps[i])) { s.Append("tap " + At + "TapArea1\n"); now += 2 / 60.0; }
            if (RhythmGameW.IsLane2(taps[i])) { s.Append("tap " + At + "TapArea2\n"); now += 2 / 60.0; }
        }
        // The bar runs out 5.5 s after the drum.
        return s.Append(Wait(Math.Max(0.1, 5.7 - now))).ToString();
    }

    private static string Wait(double seconds) => "wait " + seconds.ToString("0.###", CultureInfo.InvariantCulture) + "\n";

    private static LevelID301Controller Controller(GameLevel g) => g.Get<LevelID301Controller>();

    private static bool CoinTaken(GameLevel g) => g.Host.With(() => g.Get<ZenthicCoin>().IsAquired);

    public static TheoryData<int[], bool, bool> Turns() => new()
    {
        // The gate's own rhythm: it opens, no coin.
        { Level301Content.Pattern, true, false },
        // The first voice on every note: wrong, but the coin.
        { new[] { 1, 1, 1, 1, 1, 1, 1 }, false, true },
        // Nothing tapped at all.
        { new[] { 0, 0, 0, 0, 0, 0, 0 }, false, false },
        // The rhythm with its voices swapped.
        { new[] { 1, 2, 3, 0, 2, 1, 2 }, false, false },
        // The rhythm with one note too many.
        { new[] { 2, 1, 3, 1, 1, 2, 1 }, false, false },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Only_the_gates_rhythm_opens_it_and_the_coin_goes_to_seven_first_voice_notes(int[] taps, bool opens, bool coin)
    {
        using var g = new GameLevel(301);
        int before = g.Coins;
        Play(g, Turn(taps));
        // The gate opens for a second, then the closing picture fades in and out.
        g.Seconds(3f);
        Assert.Equal(opens, g.Level.IsComplete);
        Assert.Equal(coin, CoinTaken(g));
        Assert.Equal(before + (coin ? 1 : 0), g.Coins);
        Assert.False(g.Level.IsFailed);
        if (!opens)
        {
            // A wrong turn only gives the drum back: Vadar is there again and the drum takes the next turn.
            var c = Controller(g);
            Assert.True(g.Host.With(() => c.vadar!.SceneObject.ActiveSelf));
            Assert.False(g.Host.With(() => c.drum!.IsInactive));
            Play(g, Turn(Level301Content.Pattern));
            g.Seconds(3f);
            Assert.True(g.Level.IsComplete);
        }
    }

    [Fact]
    public void During_a_turn_Vadar_steps_aside_and_the_board_takes_no_tap()
    {
        using var g = new GameLevel(301);
        var c = Controller(g);
        Play(g, "tap " + At + "Drum\nwait 0.5");
        Assert.False(g.Host.With(() => c.vadar!.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => c.board!.IsInactive && c.drum!.IsInactive));
        Play(g, "tap " + At + "Board\nwait 0.1");
        Assert.False(g.Host.With(() => c.board!.boardOn!.ActiveSelf));
    }

    [Theory]
    [InlineData("Board")]
    [InlineData("Door")]
    public void The_board_or_the_gate_plays_the_rhythm_on_both_lamp_pairs_and_a_tap_just_after_plays_nothing(string what)
    {
        using var g = new GameLevel(301);
        var c = Controller(g);
        var game = c.rhythmGame!;
        var door = g.Get<LevelID301Door>();
        Play(g, "tap " + At + what);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => c.board!.boardOn!.ActiveSelf && c.board.IsInactive && door.IsInactive));
        float b1 = 0, b2 = 0, d1 = 0, d2 = 0;
        for (int i = 0; i < 600 && g.Host.With(() => game.SceneObject.ActiveSelf); i++)
        {
            g.Frames();
            g.Host.With(() =>
            {
                b1 = MathF.Max(b1, c.board!.light1!.Color.A);
                b2 = MathF.Max(b2, c.board.light2!.Color.A);
                d1 = MathF.Max(d1, door.light1!.Color.A);
                d2 = MathF.Max(d2, door.light2!.Color.A);
            });
        }
        Assert.False(g.Host.With(() => game.SceneObject.ActiveSelf));
        Assert.All(new[] { b1, b2, d1, d2 }, a => Assert.True(a > 0.9f));
        Assert.True(g.Host.With(() => c.board!.light1!.Color.A == 0f && c.board.light2!.Color.A == 0f && !c.board.boardOn!.ActiveSelf));
        Assert.False(g.Level.disableInput);
        // Within a tenth of a second of the end, the board and the gate are still shut.
        Play(g, "tap " + At + what);
        Assert.False(g.Host.With(() => game.SceneObject.ActiveSelf));
        Play(g, "wait 0.2\ntap " + At + what);
        Assert.True(g.Host.With(() => game.SceneObject.ActiveSelf && game.IsPlaying));
    }

    [Fact]
    public void The_gate_opens_once_Vadar_cheers_and_the_closing_picture_follows()
    {
        using var g = new GameLevel(301);
        var c = Controller(g);
        Play(g, Turn(Level301Content.Pattern));
        Assert.True(c.IsCompleting);
        Assert.True(g.Host.With(() => c.vadar!.SceneObject.ActiveSelf));
        Assert.True(g.Playing("Door"));
        Assert.True(g.Host.With(() => c.doorAnim!.anim!.IsStatePlaying("Open")));
        Assert.False(g.Level.IsComplete);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => c.completeScene!.ActiveSelf && !c.world!.ActiveSelf));
        Assert.False(CoinTaken(g));
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level301Content.Id)));
    }
}
