/*
 * Plays level 332 by mixing direct finger calls with short play scripts run on the same engine, so
 * the scene carries over from one to the other. Pinches shrink Vadar, the Go and Back arrows
 * scroll the world past him, and one arrow dropped on the other turns both into the stop arrow.
 * The level is won by bringing a small Vadar to the opening or by tapping a rightly twisted stop
 * arrow, and lost if the trap gets him. The tests take these routes one at a time, with the limits
 * of each.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 332, the closing ceiling, played in the real scene with one and two fingers.</summary>
public class Level332Tests
{
    private const string Root = "/Level_id332";

    /// <summary>
    /// Runs a script against the level as it stands. A script that does not parse throws with the
    /// parser's message, while one that parses but fails a step fails the test with the run's
    /// summary.
    /// </summary>
    private static void Play(GameLevel g, string lines)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID332Vadar Vadar(GameLevel g) => g.Get<LevelID332Vadar>();

    private static float TrapY(GameLevel g) => g.Host.With(() => g.Find(Root + "/Trap").Transform.LocalPosition.Y);

    /// <summary>
    /// The first pinch in takes him from 1 to 0.75. Repeated four times, that step would end at 0
    /// if subtracted or about 0.32 if multiplied, so the 0.35 of the last row can only be a floor.
    /// </summary>
    public static TheoryData<string, float> Pinches => new()
    {
        // The pinches, and the size Vadar is left at.
        { "pinch 0,0.5 3", 1f },
        { "pinch 0,0.5 0.1\npinch 0,0.5 4", 0.75f },
        { "pinch 0,0.5 0.1\npinch 0,0.5 0.1\npinch 0,0.5 0.1\npinch 0,0.5 0.1", 0.35f },
    };

    [Theory]
    [MemberData(nameof(Pinches))]
    public void Only_pinching_in_shrinks_Vadar_and_never_below_his_smallest(string pinches, float scale)
    {
        using var g = new GameLevel(Level332Content.Id);
        Play(g, pinches);
        Assert.Equal(scale, g.Host.With(() => Vadar(g).currentScale), 2);
        // currentScale is a factor on top of the size the content gives him, so the transform has
        // to hold the product of the two.
        Assert.Equal(Level332Content.VadarScale * g.Host.With(() => Vadar(g).currentScale), g.Host.With(() => Vadar(g).Transform.LocalScale.X), 3);
        Assert.Equal(scale <= 0.4f, g.Host.With(() => Vadar(g).isEscaped));
    }

    [Fact]
    public void Small_and_safe_he_outlasts_the_trap_until_he_is_taken_to_the_opening()
    {
        using var g = new GameLevel(Level332Content.Id);
        Play(g, "pinch 0,0.5 0.1\npinch 0,0.5 0.1\npinch 0,0.5 0.1");
        // Twenty seconds is more than the trap needs: an unshrunk Vadar is lost within that time
        // in the popup test.
        g.Seconds(20f);
        Assert.True(g.Host.With(() => g.Find(Root + "/Trap").GetComponent<LevelID332Trap>()!.IsFallen));
        Assert.Equal(Level332Content.TrapTargetY, TrapY(g), 3);
        Assert.False(g.Level.IsFinished);
        Play(g, "down /Level_id332/Go\nwait 4\nup\nexpect complete 2");
    }

    [Fact]
    public void A_held_arrow_drives_Vadar_a_pulled_one_comes_loose_and_the_scroll_stops_at_the_ends()
    {
        using var g = new GameLevel(Level332Content.Id);
        var go = g.PointOf(Root + "/Go");
        g.Press(go);
        // A drift of about 0.36 units keeps the arrow held and driving. The later move, about 1.34
        // units from the arrow's home, pulls it loose.
        g.MoveTo(go + new Vector3(0.3f, 0.2f, 0));
        g.Seconds(1f);
        float held = g.Host.With(() => Vadar(g).currentX);
        Assert.InRange(held, 2f, 3f);
        g.MoveTo(go + new Vector3(-1.2f, 0.6f, 0));
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => Vadar(g).isMoving));
        // The slack of 0.1 allows for a last bit of travel before the arrow comes loose.
        Assert.InRange(g.Host.With(() => Vadar(g).currentX), held, held + 0.1f);
        Assert.Equal(go.X - 1.2f, g.Host.With(() => g.Find(Root + "/Go").Transform.Position.X), 1);
        g.Release();
        // Dropped away from the other arrow it goes home.
        Assert.Equal(go.X, g.Host.With(() => g.Find(Root + "/Go").Transform.Position.X), 2);

        Play(g, "down /Level_id332/Go\nwait 6\nup");
        Assert.Equal(Level332Content.MoveXRange.Y, g.Host.With(() => Vadar(g).currentX), 3);
        Play(g, "down /Level_id332/Back\nwait 6\nup");
        Assert.Equal(Level332Content.MoveXRange.X, g.Host.With(() => Vadar(g).currentX), 3);
        // The world moves against Vadar's position, so at the low end of the range it stands at
        // the negated limit. The far layer moves half as much.
        Assert.Equal(-Level332Content.MoveXRange.X, g.Host.With(() => g.Find(Root + "/World").Transform.Position.X), 3);
        Assert.Equal(-Level332Content.MoveXRange.X * 0.5f, g.Host.With(() => g.Find(Root + "/WorldFar").Transform.Position.X), 3);
    }

    /// <summary>
    /// The winning twists lie within 15 degrees of a diagonal: 30 and 60 around 45, then -45 and
    /// 135 exactly. Those that fail are 30 degrees or more away, as 15 is from 45, or 80, which is
    /// 35 off.
    /// </summary>
    public static TheoryData<float, bool> Twists => new()
    {
        // The twist, and whether a tap on the stop arrow then lets Vadar out.
        { 0f, false },
        { 15f, false },
        { 30f, true },
        { 60f, true },
        { 80f, false },
        { -45f, true },
        { 135f, true },
        { 180f, false },
    };

    [Theory]
    [MemberData(nameof(Twists))]
    public void The_stop_arrow_lets_Vadar_out_only_when_tapped_on_a_diagonal(float degrees, bool wins)
    {
        using var g = new GameLevel(Level332Content.Id);
        var back = g.PointOf(Root + "/Back");
        var go = g.PointOf(Root + "/Go");
        // This drop is about 0.67 units from the other arrow, near enough to join them. The test
        // of two arrows staying apart drops at about 1.53.
        var drop = go + new Vector3(-0.6f, 0.3f, 0);
        g.Drag(back, drop);
        Assert.True(g.Host.With(() => g.Find(Root + "/StopArrow").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "/Back").ActiveSelf || g.Find(Root + "/Go").ActiveSelf));
        Assert.Equal(drop.X, g.Host.With(() => g.Find(Root + "/StopArrow").Transform.Position.X), 1);
        // A zero twist runs no script, so that row taps the arrow just as it was formed.
        if (degrees != 0f) Play(g, $"twist /Level_id332/StopArrow {degrees.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        g.Seconds(1f);
        Play(g, "tap /Level_id332/StopArrow/Tap");
        g.Seconds(0.8f);
        Assert.Equal(wins, g.Level.IsComplete);
    }

    [Fact]
    public void Two_arrows_dropped_apart_stay_two()
    {
        using var g = new GameLevel(Level332Content.Id);
        var back = g.PointOf(Root + "/Back");
        var go = g.PointOf(Root + "/Go");
        g.Drag(back, go + new Vector3(-1.3f, 0.8f, 0));
        Assert.False(g.Host.With(() => g.Find(Root + "/StopArrow").ActiveSelf));
        Assert.True(g.Host.With(() => g.Find(Root + "/Back").ActiveSelf && g.Find(Root + "/Go").ActiveSelf));
        Assert.Equal(back.X, g.Host.With(() => g.Find(Root + "/Back").Transform.Position.X), 2);
    }

    [Fact]
    public void A_popup_holds_the_trap_and_once_the_level_is_lost_nothing_moves()
    {
        using var g = new GameLevel(Level332Content.Id);
        g.Seconds(1f);
        Play(g, "press HintButton1");
        // The height is read once the popup is up, so the trap's fall before that does not count.
        float y = TrapY(g);
        g.Seconds(3f);
        Assert.Equal(y, TrapY(g), 4);
        Assert.False(g.Level.IsFinished);

        // The lost case needs a level of its own, because the first one is still held by its
        // popup.
        using var lost = new GameLevel(Level332Content.Id);
        Play(lost, "expect failed 20");
        float at = TrapY(lost);
        lost.Seconds(0.5f);
        Assert.Equal(at, TrapY(lost), 4);
        Assert.True(lost.Host.With(() => Vadar(lost).IsDead));
        Assert.False(lost.Level.IsComplete);
    }
}
