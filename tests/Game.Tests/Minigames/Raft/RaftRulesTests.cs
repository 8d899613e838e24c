using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Raft;

/// <summary>The river crossing: the load limit, the drop rules on both banks, the go button, the rule on the bank
/// left and the bank reached, completion on arrival only, and scene data the crossing cannot use.</summary>
public class RaftRulesTests
{
    [Theory]
    // Passengers, then the crossings in order (who boards, by index; the raft comes back with whoever is named next),
    // and how it ends: "playing", "complete", "failed half way" (the raft stops in mid-river) or "failed on arrival".
    [InlineData("POO", "0", "complete")]                 // the player alone crosses: the others stay behind
    [InlineData("PPOO", "0", "failed half way")]         // one player left with two others
    [InlineData("PPOO", "01", "complete")]               // the others left alone at home are no danger
    [InlineData("PPOO", "23", "playing")]                // nor two players at home with nobody
    [InlineData("PPOO", "02 0", "playing")]              // equal numbers are safe on every bank
    [InlineData("POO", "1 1", "failed on arrival")]      // back home, the player now faces two
    [InlineData("POOO", "12 1", "failed on arrival")]
    [InlineData("PPOO", "23 2 01 3", "complete")]
    public void A_crossing_is_judged_on_the_bank_it_leaves_half_way_and_on_the_bank_it_reaches(string passengers, string trips, string outcome)
    {
        using var t = new RaftTable(passengers);
        float dock0 = t.F.Host.With(() => t.C.raft!.poses[0].Y), dock1 = t.F.Host.With(() => t.C.raft!.poses[1].Y);
        foreach (var trip in trips.Split(' '))
        {
            Assert.False(t.Failed);
            t.Board(trip.Select(ch => ch - '0').ToArray());
            t.Cross();
            // Whoever rode steps ashore on the bank the raft reached, so the next trip can load others.
            if (t.Complete || t.Failed) break;
            foreach (var i in trip.Select(ch => ch - '0')) t.DropAt(i, t.BankSpot(t.U(i).IsOtherSide, -2.5f + 0.9f * i));
        }
        string got = t.Complete ? "complete" : t.Failed ? "failed" : "playing";
        if (got == "failed")
        {
            float y = t.F.Host.With(() => t.C.raft!.Transform.Position.Y);
            got += y > Math.Min(dock0, dock1) + 0.05f && y < Math.Max(dock0, dock1) - 0.05f ? " half way" : " on arrival";
        }
        Assert.Equal(outcome, got);
        if (outcome.StartsWith("failed"))
        {
            Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
            Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Monster1")));
            Assert.True(t.F.Host.With(() => t.C.units.Where(u => u.IsPlayer).Any(u => u.sweat!.ActiveSelf)));
        }
    }

    [Fact]
    public void A_passenger_over_the_load_limit_is_refused_and_goes_back_with_the_label_unchanged()
    {
        using var t = new RaftTable("P2OP");
        Assert.Equal("0/2", t.Label);
        t.DropAt(1, t.RaftSpot(0));
        Assert.Equal("1/2", t.Label);
        var home = t.Feet(0);
        t.DropAt(0, t.RaftSpot(1));
        Assert.Equal("1/2", t.Label);
        ObjectsFixture.Near(home, t.Feet(0), 0.02f);
        Assert.False(t.F.Host.With(() => t.C.raft!.IsUnit(t.U(0))));
        t.DropAt(2, t.RaftSpot(1));
        Assert.Equal("2/2", t.Label);
    }

    [Fact]
    public void The_go_button_shows_only_while_someone_aboard_can_steer()
    {
        using var t = new RaftTable("PSO");
        Assert.False(t.ButtonShown);
        t.DropAt(1, t.RaftSpot(0));
        Assert.False(t.ButtonShown);
        t.DropAt(2, t.RaftSpot(1));
        Assert.True(t.ButtonShown);
        // Stepped ashore again, the last steerer takes the button with it.
        t.DropAt(2, t.BankSpot(false, 2.4f));
        Assert.False(t.ButtonShown);
        Assert.Equal("1/2", t.Label);
    }

    [Fact]
    public void Dropped_off_the_raft_and_off_its_bank_an_aboard_passenger_goes_back_and_stays_aboard()
    {
        using var t = new RaftTable("POO");
        t.DropAt(1, t.RaftSpot(0));
        var onRaft = t.Feet(1);
        t.DropAt(1, new Vector3(3.2f, 0.6f, 0));   // the middle of the river beside the raft
        ObjectsFixture.Near(onRaft, t.Feet(1), 0.02f);
        Assert.True(t.F.Host.With(() => t.C.raft!.IsUnit(t.U(1))));
        // A bank passenger dropped in the river goes back to where its drag began.
        var home = t.Feet(2);
        t.DropAt(2, new Vector3(3.2f, 0.6f, 0));
        ObjectsFixture.Near(home, t.Feet(2), 0.02f);
    }

    [Fact]
    public void With_the_raft_at_the_other_bank_a_start_bank_passenger_cannot_board_but_may_move_along_its_bank()
    {
        using var t = new RaftTable("PPOO");
        t.Board(2, 3);
        t.Cross();
        Assert.True(t.F.Host.With(() => t.C.raft!.IsOtherSide));
        var home = t.Feet(0);
        t.DropAt(0, t.RaftSpot(0));
        ObjectsFixture.Near(home, t.Feet(0), 0.02f);
        Assert.Equal("2/2", t.Label);
        var along = t.BankSpot(false, 2.0f);
        t.DropAt(0, along);
        ObjectsFixture.Near(along, t.Feet(0), 0.02f);
        // The go button turned to point back across.
        Assert.Equal(Quaternion.Euler(180f, 0, 0), t.F.Host.With(() => t.C.button!.Transform.LocalRotation));
    }

    [Fact]
    public void A_start_that_is_already_solved_completes_only_when_a_crossing_ends()
    {
        using var t = new RaftTable("OO");
        t.F.Host.RunFrames(30);
        Assert.False(t.Complete);
        t.Board(0);
        t.Go();
        t.F.Host.RunFrames(60);
        Assert.False(t.Complete);
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        t.F.Host.RunFrames(90);
        // The other now sits on the far bank: not solved.
        Assert.False(t.Complete);
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        t.Cross();
        Assert.True(t.Complete);
    }

    [Fact]
    public void Scene_data_the_crossing_cannot_use_is_named_once_at_start()
    {
        using var t = new RaftTable("PO", set: c =>
        {
            c.area2Col = null;
            c.TimeToMove = 0f;
            c.units.Add(null!);
        });
        Assert.Single(t.Warnings, w => w.Contains("area2Col"));
        Assert.Single(t.Warnings, w => w.Contains("TimeToMove"));
        Assert.Single(t.Warnings, w => w.Contains("units"));
        Assert.Equal(2, t.F.Host.With(() => t.C.units.Count));
        // The player still crosses; with no far bank it cannot step ashore there and goes back onto the raft.
        t.Board(0);
        t.Cross();
        Assert.True(t.Complete);
    }
}
