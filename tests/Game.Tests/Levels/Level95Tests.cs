/*
 * Checks when the crow may take the bag as a raft carries the characters and the bag between two
 * banks. Board drags a unit onto the raft or off it, and Go sends the raft once its button shows.
 * Some tests skip earlier crossings by setting IsOtherSide and the position together, so the rule
 * and the scene agree. The rule is judged directly through CheckMiss and then through played
 * crossings, which also check the order of snatch, failure and victory.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 95, the raft and the bag, played in the real level scene.</summary>
public class Level95Tests
{
    private const string Root = "/Level_id95/Crossing/";

    /// <summary>
    /// Drop points for the raft's two places while it lies at the starting bank, 1.2 units apart.
    /// </summary>
    private static readonly Vector3 StartRaft = new(-0.6f, -1.35f, 0), StartRaft2 = new(0.6f, -1.35f, 0);

    private static LevelID95RCPController Controller(GameLevel g) => g.Get<LevelID95RCPController>();
    private static RCPUnit Unit(GameLevel g, string who) => g.Host.With(() => g.Find(Root + who).GetComponent<RCPUnit>()!);

    private static void Board(GameLevel g, string who, Vector3 at) => g.Drag(g.PointOf(Root + who), at);

    private static void Go(GameLevel g) => g.Tap(g.PointOf(Root + "Go"));

    /// <summary>
    /// A strike needs all three characters on the bank opposite the bag. In the third row Vadar
    /// shares the bag's bank, so nothing happens, and the last row has everyone across together.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, bool> Banks => new()
    {
        // The bag's bank, then Zizo's, Zave's and Vadar's (true: the other bank), and whether the crow strikes.
        { false, true, true, true, true },
        { true, false, false, false, true },
        { false, true, true, false, false },
        { true, true, false, false, false },
        { false, false, false, false, false },
        { true, true, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Banks))]
    public void The_crow_strikes_only_when_the_bag_is_alone_on_its_bank(bool bag, bool zizo, bool zave, bool vadar, bool miss)
    {
        using var g = new GameLevel(95);
        var c = Controller(g);
        // If the two calls disagree, the lambda returns the opposite of the expected value, so the
        // assertion below fails. With miss true, for example, a disagreement yields false.
        bool result = g.Host.With(() =>
        {
            Unit(g, "Bag").IsOtherSide = bag;
            Unit(g, "Zizo").IsOtherSide = zizo;
            Unit(g, "Zave").IsOtherSide = zave;
            Unit(g, "Vadar").IsOtherSide = vadar;
            // The argument (the bank judged) plays no part.
            return c.CheckMiss(false) == c.CheckMiss(true) ? c.CheckMiss(false) : !miss;
        });
        Assert.Equal(miss, result);
        // Judging plays no reaction: nobody sweats, nothing growls.
        Assert.False(g.Playing("Monster1"));
        // A unit without a sweat object counts as not sweating, since null compared with true is
        // false.
        Assert.DoesNotContain(new[] { "Zizo", "Zave", "Vadar" }, w => g.Host.With(() => Unit(g, w).sweat?.ActiveSelf == true));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Leaving_the_bag_alone_on_the_bank_being_left_fails_half_way_after_the_whole_snatch()
    {
        using var g = new GameLevel(95);
        g.Seconds(0.5f);
        // Vadar already waits on the far bank.
        g.Host.With(() =>
        {
            var v = Unit(g, "Vadar");
            v.IsOtherSide = true;
            v.Transform.Position = new Vector3(0.6f, Level095Content.Stage.OtherBankY, 0);
        });
        Board(g, "Zizo", StartRaft);
        Board(g, "Zave", StartRaft2);
        // Kept from before the failure, because a failed level is reloaded and g.Level may then
        // give a fresh one.
        var level = g.Level;
        var raft = g.Host.With(() => g.Find(Root + "Raft").GetComponent<RCPRaft>()!);
        Go(g);
        g.Seconds(1.1f);
        // Half way across the raft stops, and the crow is on its way down.
        float stopped = g.Host.With(() => raft.Transform.Position.Y);
        // The raft rows from y -1.85 to 0.6, so half way is -0.625 and the lower bound -0.725. The
        // upper bound of 0.5 still lies short of the far bank.
        Assert.InRange(stopped, -1.85f + 0.5f * (0.6f + 1.85f) - 0.1f, 0.5f);
        Assert.False(level.IsFailed);
        // The bag leaves the crossing and appears with the crow while the level is still running;
        // failure may only come after that.
        g.Host.RunUntil(() => !g.Find("/Level_id95/Crossing/Bag").ActiveSelf, 300, "the snatch");
        Assert.True(g.Find("/Level_id95/BoneCrow/MyBag").ActiveSelf);
        Assert.False(level.IsFailed);
        g.Host.RunUntil(() => level.IsFailed, 300, "the failure");
        Assert.False(g.Find("/Level_id95/BoneCrow").ActiveSelf);
        // The raft must still be where it stopped, so the failure neither completes the crossing
        // nor sends it back.
        Assert.Equal(stopped, g.Host.With(() => raft.Transform.Position.Y), 3);
    }

    [Fact]
    public void Carrying_the_bag_over_and_rowing_away_from_it_fails_but_it_is_safe_beside_someone()
    {
        using var g = new GameLevel(95);
        g.Seconds(0.5f);
        Board(g, "Zizo", StartRaft);
        Board(g, "Bag", StartRaft2);
        Go(g);
        g.Seconds(2.3f);
        // Over there with Zizo aboard beside it: no crow.
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Host.With(() => Unit(g, "Bag").IsOtherSide));
        // Takes the bag off the raft and sets it on the far bank. Zizo stays aboard, so the next
        // departure leaves it there alone.
        Board(g, "Bag", new Vector3(1.8f, 3.0f, 0));
        var level = g.Level;
        Go(g);
        g.Seconds(4f);
        Assert.True(level.IsFailed);
        Assert.False(level.IsComplete);
    }

    [Fact]
    public void The_bag_alone_aboard_cannot_send_the_raft()
    {
        using var g = new GameLevel(95);
        g.Seconds(0.5f);
        Board(g, "Bag", StartRaft);
        // Proves the drop landed, so the missing Go button comes from who is aboard and not from a
        // failed drag.
        Assert.True(g.Host.With(() => g.Find(Root + "Raft").GetComponent<RCPRaft>()!.IsUnit(Unit(g, "Bag"))));
        Assert.False(g.Find(Root + "Go").ActiveSelf);
        Board(g, "Zave", StartRaft2);
        Assert.True(g.Find(Root + "Go").ActiveSelf);
    }

    [Fact]
    public void Solved_the_crow_flies_off_as_the_victory_shows()
    {
        using var g = new GameLevel(95);
        g.Seconds(0.5f);
        var crow = g.Find("/Level_id95/BoneCrow");
        var perch = g.Host.With(() => crow.Transform.Position);
        // Everyone but Zave already over, the bag beside Vadar.
        g.Host.With(() =>
        {
            // With Vadar beside the bag, the last crossing by Zizo and Zave never leaves it alone,
            // so it ends in victory.
            foreach (var (w, x) in new[] { ("Vadar", 0.6f), ("Bag", 1.8f) })
            {
                var u = Unit(g, w);
                u.IsOtherSide = true;
                u.Transform.Position = new Vector3(x, Level095Content.Stage.OtherBankY, 0);
            }
        });
        Board(g, "Zizo", StartRaft);
        Board(g, "Zave", StartRaft2);
        Go(g);
        g.Host.RunUntil(() => g.Level.IsComplete, 300, "the arrival");
        g.Frames(3);
        // Three frames after the win the crow must already be above and to the left of its perch;
        // 0.6 seconds later it is gone.
        Assert.True(g.Host.With(() => crow.Transform.Position.Y) > perch.Y);
        Assert.True(g.Host.With(() => crow.Transform.Position.X) < perch.X);
        g.Seconds(0.6f);
        Assert.False(crow.ActiveSelf);
    }
}
