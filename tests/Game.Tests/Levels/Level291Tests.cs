/*
 * Plays a raft-crossing puzzle through scripted finger moves and checks when Mash steals the bag.
 * The helpers turn a passenger and a place into script lines, and Play parses those lines, runs
 * them on the level's engine and fails the test if the run does not succeed. Tests then read the
 * scene through g.Host.With. Order matters in a script: passengers are seated before Go, and a
 * Crossing wait must pass before anyone is dragged at the other bank.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 291, the raft and Mash the bag thief, played in the real scene with the player's fingers.</summary>
public class Level291Tests
{
    private const string C = "/Level_id291/Crossing/";

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        // Parse hands back null with a message when a line is malformed, so a typo in a script
        // throws here instead of looking like a failed playthrough.
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static RCPUnit Unit(GameLevel g, string who) => g.Host.With(() => g.Find(C + who).GetComponent<RCPUnit>()!);

    // The raft's seats at each landing, and a spot of its own on each bank for each passenger, so that no one is set
    // down over another (the finger would pick the one on top).
    private const string NearSeat1 = "-0.60,-1.35", NearSeat2 = "0.60,-1.35", FarSeat2 = "0.60,1.1";
    private static string Board(string who, string seat) => $"drag {C}{who} {seat} 0.4";
    /// <summary>
    /// Bag and Mash share 2.9 without overlapping, because the moves below set the bag down only on
    /// the far bank and Mash only on the near one.
    /// </summary>
    private static readonly Dictionary<string, float> SpotX = new() { ["Zizo"] = -2.7f, ["Zave"] = -1.5f, ["Vadar"] = -0.3f, ["Bag"] = 2.9f, ["Mash"] = 2.9f };
    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the machine's culture, as a comma
    /// already separates x from y: Ashore("Zave", true) ends in "-1.5,3.0 0.4".
    /// </summary>
    private static string Ashore(string who, bool far) => FormattableString.Invariant($"drag {C}{who} {SpotX[who]:0.0},{(far ? 3.0f : -3.0f):0.0} 0.4");
    private const string Go = "tap " + C + "Go";
    private const string Crossing = "wait 2.3";

    /// <summary>
    /// In the last row Zizo fetches Mash to the near bank, Vadar rows over alone, and Zave brings
    /// the raft back for Zizo. When those two leave, Mash and the bag are the only ones on the near
    /// bank, so the theft happens there too.
    /// </summary>
    public static TheoryData<string, string[], bool> Ferries => new()
    {
        // A sequence of crossings, and whether Mash gets the bag.
        { "the bag over, its rower straight back", new[] { Board("Zizo", NearSeat1), Board("Bag", NearSeat2), Go, Crossing, Ashore("Bag", true), Go, Crossing }, true },
        { "the bag over with a hero who stays", new[] { Board("Zizo", NearSeat1), Board("Bag", NearSeat2), Go, Crossing, Ashore("Zizo", true), Ashore("Bag", true), Crossing }, false },
        { "two heroes over, one back", new[] { Board("Zizo", NearSeat1), Board("Zave", NearSeat2), Go, Crossing, Ashore("Zave", true), Go, Crossing }, false },
        { "Mash brought to the bag with a hero beside it", new[] { Board("Zizo", NearSeat1), Board("Zave", NearSeat2), Go, Crossing, Ashore("Zave", true), Board("Mash", FarSeat2), Go, Crossing }, false },
        {
            "the last heroes leave Mash with the bag on the near bank",
            new[]
            {
                Board("Zizo", NearSeat1), Board("Zave", NearSeat2), Go, Crossing, Ashore("Zave", true), Board("Mash", FarSeat2), Go, Crossing,
                Ashore("Mash", false), Ashore("Zizo", false), Board("Vadar", NearSeat1), Go, Crossing,
                Ashore("Vadar", true), Board("Zave", FarSeat2), Go, Crossing, Board("Zizo", NearSeat1), Go, Crossing,
            },
            true
        },
    };

    [Theory]
    [MemberData(nameof(Ferries))]
    public void Mash_takes_the_bag_only_where_he_is_left_with_it_and_no_hero(string what, string[] moves, bool stolen)
    {
        using var g = new GameLevel(Level291Content.Id);
        Play(g, new[] { "wait 0.5" }.Concat(moves).ToArray());
        // A theft swaps two objects: the bag Mash carries appears and the one lying in the scene
        // goes. Checking both catches a bag that is doubled or lost.
        Assert.True(stolen == g.Host.With(() => g.Find(C + "Mash/MyBag").ActiveSelf), what);
        Assert.Equal(!stolen, g.Host.With(() => g.Find(C + "Bag").ActiveSelf));
        if (stolen) Play(g, "expect failed 3");
        else Assert.False(g.Level.IsFinished, what);
    }

    [Fact]
    public void Mash_starts_on_the_far_bank_and_cannot_board_the_raft_waiting_at_the_near_one()
    {
        using var g = new GameLevel(Level291Content.Id);
        Assert.True(Unit(g, "Mash").IsOtherSide);
        Assert.False(Unit(g, "Zizo").IsOtherSide);
        var at = g.Host.With(() => g.Find(C + "Mash").Transform.Position);
        // The raft waits at the near bank while Mash stands on the far one, so the drag must be
        // refused and leave him exactly where he was.
        Play(g, "wait 0.5", Board("Mash", NearSeat1), "wait 0.2");
        Assert.Equal(at, g.Host.With(() => g.Find(C + "Mash").Transform.Position));
        Assert.Empty(g.Host.With(() => g.Get<LevelID291RCPController>().raft!.units));
        // Nobody aboard: the raft cannot be sent.
        Assert.False(g.Host.With(() => g.Find(C + "Go").ActiveSelf));
    }

    [Fact]
    public void At_the_theft_everyone_but_Mash_and_the_bag_starts_and_Mash_laughs()
    {
        using var g = new GameLevel(Level291Content.Id);
        // The last wait is 1.5 instead of a full Crossing, so the reactions are sampled after the
        // theft but before the level fails.
        Play(g, "wait 0.5", Board("Zizo", NearSeat1), Board("Bag", NearSeat2), Go, Crossing, Ashore("Bag", true), Go, "wait 1.5");
        foreach (var who in new[] { "Zizo", "Zave", "Vadar" })
            Assert.True(g.Host.With(() => Unit(g, who).chara!.anim!.anim!.IsStatePlaying("Surprise")), who);
        Assert.True(g.Host.With(() => Unit(g, "Mash").chara!.anim!.anim!.IsStatePlaying("Laugh")));
        Assert.False(g.Host.With(() => Unit(g, "Mash").chara!.anim!.anim!.IsStatePlaying("Surprise")));
        // The bag is a unit like the others but has no character, so it has no animation to check.
        Assert.Null(g.Host.With(() => Unit(g, "Bag").chara));
        // Mash ran to where the bag lay.
        var bag = g.Host.With(() => g.Find(C + "Bag").Transform.Position);
        Assert.Equal(bag.X, g.Host.With(() => g.Find(C + "Mash").Transform.Position.X), 1);
        // Input is already locked between the theft and the failure, so no further move can undo
        // the loss.
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Play(g, "expect failed 2");
    }
}
