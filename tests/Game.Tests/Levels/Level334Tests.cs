/*
 * Plays level 334 by script: Zave is tapped to conjure her fire, then the finger takes it from the
 * staff and carries it to the torches. Carry writes that script for a list of torches, and a Play
 * overload runs it, either on a fresh runner or on one kept by the test so that the finger stays
 * down between scripts. The controller's list of extinguished torches shows the order so far. The
 * order is judged when the last torch goes out, which either wins or relights them all.
 */
using System.Globalization;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 334, the shield of torches, played in the real scene: Zave's fire taken from her staff by the finger
/// and carried from torch to torch, round the others from below.</summary>
public class Level334Tests
{
    private const string Root = "/Level_id334";

    /// <summary>
    /// The runner lasts for this one call, so a script that must leave the finger down for a later
    /// one needs the other overload.
    /// </summary>
    private static PlayResult Play(GameLevel g, string lines) => Play(new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null), lines);

    // One runner keeps a finger held from one call to the next.
    private static PlayResult Play(PlayRunner runner, string lines)
        => runner.Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));

    /// <summary>
    /// Coordinates in a script are parted by a comma, so a culture with decimal commas would break
    /// a pair such as 0.7,-2.3.
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Zave tapped, her fire taken and carried up into each torch of the list in turn and back down below the
    /// row between them; the finger stays down at the end.</summary>
    private static string Carry(params int[] torches)
    {
        // The tap and the wait come first because there is no fire on the staff to take until Zave
        // has conjured it.
        var lines = new List<string> { "tap /Level_id334/World/Zave", "wait 0.5", "down /Level_id334/World/FireOnStick" };
        foreach (int t in torches)
        {
            // Sideways moves are made at -2.3, under the row, and the fire goes straight up and
            // down in the torch's own column. A direct path from torch 2 to torch 0 could put out
            // torch 1 on the way.
            float x = Level334Content.TorchX[t];
            lines.Add($"move {N(x)},-2.3 0.3");
            lines.Add($"move /Level_id334/World/Controller/Torch{t} 0.3");
            lines.Add($"move {N(x)},-2.3 0.2");
        }
        return string.Join("\n", lines);
    }

    private static bool Lit(GameLevel g, int t) => g.Host.With(() => g.Find(Root + $"/World/Controller/Torch{t}/Fire").ActiveSelf);

    public static TheoryData<string, int[], bool> Orders => new()
    {
        // The torches in the order the fire reaches them, and whether that wins.
        { "the plaque's order", new[] { 2, 0, 3, 1 }, true },
        { "a torch gone over twice", new[] { 2, 2, 0, 0, 3, 1 }, true },
        { "the last two swapped", new[] { 2, 0, 1, 3 }, false },
        { "left to right", new[] { 0, 1, 2, 3 }, false },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void All_the_torches_out_in_the_plaques_order_win_any_other_order_loses_only_at_the_last(string name, int[] order, bool wins)
    {
        using var g = new GameLevel(Level334Content.Id);
        // A torch passed twice counts once, at its first place: 2, 2, 0, 0, 3, 1 becomes 2, 0, 3,
        // 1. The last torch of an order must not be repeated, or leaving one off each list would
        // no longer match.
        var distinct = order.Distinct().ToArray();
        // One runner for both scripts, so the fire is still in hand when the last torch is tried.
        var fingers = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        Assert.True(Play(fingers, Carry(order[..^1])).Ok, name);
        Assert.False(g.Level.IsFinished, name);
        // One torch is left alight and the level goes on, even where the order is already wrong.
        Assert.Equal(1, Enumerable.Range(0, 4).Count(t => Lit(g, t)));
        var controller = g.Get<LevelID334Controller>();
        Assert.Equal(distinct[..^1], g.Host.With(() => controller.extinguishedTorches.Select(t => t.id).ToArray()));

        // Only the last torch remains to be visited, and the finger lifts there before the outcome
        // is awaited.
        var last = Play(fingers, $"move {N(Level334Content.TorchX[order[^1]])},-2.3 0.3\nmove /Level_id334/World/Controller/Torch{order[^1]} 0.3\nup\n"
            + (wins ? "expect complete 8" : "expect failed 3"));
        Assert.True(last.Ok, name + ": " + last.Summary);
        if (wins)
        {
            Assert.False(g.Host.With(() => g.Find(Root + "/World/Shield").ActiveSelf));
            Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level334Content.Id)));
        }
        else Assert.All(Enumerable.Range(0, 4), t => Assert.True(Lit(g, t), $"{name}: torch {t} is relit"));
    }

    [Fact]
    public void The_fire_over_a_dark_torch_or_a_second_tap_on_Zave_changes_nothing()
    {
        using var g = new GameLevel(Level334Content.Id);
        Assert.True(Play(g, Carry(2) + "\nup").Ok);
        Assert.False(Lit(g, 2));
        Assert.True(g.Host.With(() => g.Find(Root + "/World/FireOnStick").ActiveSelf), "the fire is back on the staff");
        Assert.True(Play(g, "tap /Level_id334/World/Zave\nwait 0.3").Ok);
        Assert.Equal(1, g.Host.With(() => g.Get<LevelID334Zave>().state));
        Assert.True(Play(g, "down /Level_id334/World/FireOnStick\nmove 0.7,-2.3 0.3\nmove /Level_id334/World/Controller/Torch2 0.3\nmove 0.7,-2.3 0.3\nup").Ok);
        var controller = g.Get<LevelID334Controller>();
        // Torch 2 was passed twice but is listed once. A second entry would upset the order the
        // controller judges.
        Assert.Equal(new[] { 2 }, g.Host.With(() => controller.extinguishedTorches.Select(t => t.id).ToArray()));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Before_Zave_conjures_there_is_no_fire_to_take()
    {
        using var g = new GameLevel(Level334Content.Id);
        Assert.False(g.Host.With(() => g.Find(Root + "/World/FireOnStick").ActiveSelf));
        var stick = Level334Content.StickAt;
        // The drag starts from the staff's position in the content, as the fire object is still
        // inactive. With nothing picked up, reaching torch 3 leaves all four alight.
        g.Drag(new Vector3(stick.X, stick.Y, 0), g.PointOf(Root + "/World/Controller/Torch3"));
        Assert.All(Enumerable.Range(0, 4), t => Assert.True(Lit(g, t)));
    }
}
