/*
 * Solves the frog pond through taps on a live level, then checks how the level ends. OpenPond has
 * to come first, since it waits until the pond is showing and input is back on; the leaps follow
 * as pairs of taps. One test names each frog by its object and watches the ending frame by frame,
 * while the other names it by the pad it sits on and takes a leap back midway.
 */
using Morvane;
using Kestrune.Engine;
using Platform;
using Morvane.Content;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 297, the frog king's garden, played in the real level scene: the pond behind the basin and the
/// ending that leaves the gate shut and goes straight from the pond to the garden.</summary>
public class Level297Tests
{
    private const string Root = "/Level_id297";

    /// <summary>
    /// Order matters. The names stay with the frogs as they travel: Frog1_2 goes to Pad3_2 and
    /// later leaps back to Pad1_2. The king's two leaps come last.
    /// </summary>
    private static readonly (string Frog, string Pad)[] Solution =
    {
        ("Frog4_3", "Pad2_3"), ("Frog1_2", "Pad3_2"), ("Frog2_0", "Pad2_2"), ("Frog1_2", "Pad1_2"), ("King", "Pad2_2"), ("King", "Pad0_2"),
    };

    private static void OpenPond(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/Basin"));
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf && !level.disableInput), 200, "the pond");
    }

    private static void Leap(GameLevel g, string frog, string pad)
    {
        g.Tap(g.PointOf($"{Root}/Puzzle/Board/{frog}"));
        g.Tap(g.PointOf($"{Root}/Puzzle/Board/{pad}"));
    }

    [Fact]
    public void The_cleared_pond_fades_straight_into_the_garden_without_the_gate_or_the_world_ever_showing_again()
    {
        using var g = new GameLevel(Level297Content.Id);
        OpenPond(g);
        foreach (var (frog, pad) in Solution[..^1])
        {
            Leap(g, frog, pad);
            // A leap needs time to land before the next tap. The last leap is kept out of this
            // loop so that no frame of the ending goes by unwatched.
            g.Seconds(1.3f);
        }
        var level = g.Level;
        Leap(g, Solution[^1].Frog, Solution[^1].Pad);
        bool solved = false, worldSeen = false, inputOn = false, doorHeard = false;
        // Gives up after 300 frames, so an ending that never comes fails an assertion below
        // instead of hanging.
        for (int i = 0; i < 60 * 5 && !level.IsComplete; i++)
        {
            g.Frames();
            solved |= g.Playing("Solved2");
            // Frames before the solving sound don't count, as input may rightly be on then. The
            // flags latch with |=, so a single offending frame is enough to fail the test.
            if (!solved) continue;
            worldSeen |= g.Host.With(() => g.Find(Root + "/World").ActiveSelf);
            inputOn |= !level.disableInput;
            doorHeard |= g.Playing("Door");
        }
        // Without this check the three flags below could be false merely because nothing was
        // sampled.
        Assert.True(solved);
        Assert.True(level.IsComplete);
        Assert.False(worldSeen);
        Assert.False(inputOn);
        Assert.False(doorHeard);
        Assert.True(g.Find(Root + "/World/Gate/Closed").ActiveSelf);
        Assert.False(g.Find(Root + "/World/Gate/Open").ActiveSelf);
        Assert.True(g.Find(Root + "/CompleteScene").ActiveSelf);
        Assert.False(g.Find(Root + "/Puzzle").ActiveSelf);
        Assert.True(g.Playing("FanfareSpecial"));
        var message = g.Host.With(() => UIManager.Instance!.victoryMessage!.Value);
        Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(Level297Content.CompleteMessageId)), message);
        Assert.StartsWith("The frog king led", message);
    }

    /// <summary>A leap from the frog on one pad to another, both named by pad: a player taps where the frog sits.</summary>
    private static void LeapFrom(GameLevel g, string from, string to)
    {
        g.Tap(g.PointOf($"{Root}/Puzzle/Board/{from}"));
        g.Tap(g.PointOf($"{Root}/Puzzle/Board/{to}"));
        g.Seconds(1.3f);
    }

    [Fact]
    public void A_wrong_leap_taken_back_with_the_undo_button_still_leads_to_the_garden()
    {
        using var g = new GameLevel(Level297Content.Id);
        OpenPond(g);
        LeapFrom(g, "Pad4_3", "Pad2_3");
        // The middle frog leaps its left neighbour: the king can no longer be left alone.
        LeapFrom(g, "Pad2_2", "Pad0_2");
        var board = g.Get<PegSolitaire>();
        int Live() => g.Host.With(() => board.frogs.Count(f => !f.IsDead));
        Assert.Equal(5, Live());
        g.Tap(g.PointOf(Root + "/Puzzle/Undo"));
        g.Seconds(0.5f);
        // One tap on undo revives one frog, 5 to 6, so the first leap still stands and five more
        // leaps finish the pond.
        Assert.Equal(6, Live());
        foreach (var (from, to) in new[] { ("Pad1_2", "Pad3_2"), ("Pad2_0", "Pad2_2"), ("Pad3_2", "Pad1_2"), ("Pad2_4", "Pad2_2"), ("Pad2_2", "Pad0_2") })
            LeapFrom(g, from, to);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
