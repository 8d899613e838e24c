/*
 * Plays the bridge puzzle by dragging and tapping on a BridgeTable and checks its budget, its
 * places and its endings. A crossing costs the time of its slowest walker, the torch has to be
 * carried back for the next group, and the level ends by everyone being over or by the time
 * running out. Units are addressed by their crossing time, so the numbers in Put, Unit and Cross
 * name characters, not positions.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Bridge;

public class BridgeRulesTests
{
    private static readonly int[] Four = { 1, 2, 5, 8 };

    [Theory]
    [InlineData("1+2 1 5+8 2 1+2", true, 0)] // 2 + 1 + 8 + 2 + 2 = 15, with nothing left
    [InlineData("1+2 2 5+8 1 1+2", true, 0)] // the same with the other one carrying the torch first
    [InlineData("1+8 1 1+5 1", false, 0)] // 8 + 1 + 5 + 1 = 15 spent with Pepe's 2 still on the near bank
    [InlineData("1+5 1 1+8", false, 1)] // 5 + 1 + 8 = 14: Pepe still on the near bank with one moment left, the game goes on
    public void A_sequence_of_crossings_completes_with_the_party_across_in_budget_and_fails_when_the_time_is_gone_with_someone_left(string plan, bool completes, int left)
    {
        // In a plan, spaces part the crossings and '+' parts the walkers in one; the direction is
        // not written, as Cross takes it from the torch's side.
        using var t = new BridgeTable(Four, 15);
        foreach (var step in plan.Split(' '))
        {
            // Once the level has ended, the remaining steps are skipped.
            if (t.Complete || t.Failed) break;
            t.Cross(step.Split('+').Select(int.Parse).ToArray());
        }
        t.F.Host.RunSeconds(1.5f);
        Assert.Equal(left, t.Left);
        Assert.Equal(completes, t.Complete);
        // Failure needs both: someone left behind and no time. The last plan ends with 1 left, so
        // it is neither complete nor failed.
        Assert.Equal(!completes && left == 0, t.Failed);
    }

    [Fact]
    public void A_crossing_longer_than_the_time_left_stops_part_way_with_no_time_left_and_the_walkers_fall()
    {
        using var t = new BridgeTable(new[] { 8, 1 }, 3);
        // Done by hand and not with Cross, which would wait 8 × 0.5 + 0.2 = 4.2 seconds and miss
        // the moments in between.
        t.Put(8, t.PlaceAt(0));
        t.F.Tap(t.Where(t.F.Host.With(() => t.Puzzle.goButton!)));
        // One unit of time takes half a second. At 0.75 seconds one whole unit is gone, so 2 are
        // left; by 1.65 seconds all three are spent, while the failure itself comes only later.
        t.F.Host.RunSeconds(0.75f);
        Assert.Equal(2, t.Left);
        t.F.Host.RunSeconds(0.9f);
        // 3 of 8 units of a 4-unit bridge: the torch stopped 1.5 units up.
        ObjectsFixture.Near(new Vector3(0, -0.5f, 0), t.Where(t.F.Host.With(() => t.Puzzle.torch!.Transform)), 0.02f);
        Assert.Equal(0, t.Left);
        t.F.Host.With(() =>
        {
            Assert.False(t.Puzzle.magicBarrier!.ActiveSelf);
            // The balloon tells the two apart: the walker who fell has none, the one still on the
            // bank shows it.
            Assert.False(t.Unit(8).balloon!.ActiveSelf);
            Assert.True(t.Unit(1).balloon!.ActiveSelf);
        });
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
        Assert.False(t.Complete);
    }

    [Theory]
    [InlineData(new[] { 1, 8 }, true)] // the last crossing spends the budget exactly and everyone is over
    [InlineData(new[] { 1, 8, 2 }, false)] // the same with one left behind: no time, no deaths, the level fails
    public void A_crossing_that_spends_the_budget_exactly_succeeds(int[] party, bool completes)
    {
        using var t = new BridgeTable(party, 8);
        t.Cross(1, 8);
        Assert.Equal(0, t.Left);
        // Time 2 is the one who never left, so this looks at the walkers only: spending the last
        // unit on arrival must leave them on the far side and not drop them.
        t.F.Host.With(() => Assert.All(t.Puzzle.units.Where(u => u.Time != 2), u => Assert.False(u.IsStartSide)));
        t.F.Host.RunSeconds(1f);
        Assert.Equal(completes, t.Complete);
        Assert.Equal(!completes, t.Failed);
        if (!completes) Assert.True(t.F.Host.With(() => t.Unit(1).balloon!.ActiveSelf));
    }

    [Fact]
    public void A_drop_on_a_taken_place_goes_to_the_next_nearest_free_one_it_touches_or_back_to_the_bank_with_Reset()
    {
        using var t = new BridgeTable(Four, 15);
        t.Put(1, t.PlaceAt(0));
        var home = t.Where(t.Unit(2));
        // Unit 2 is 0.8 wide and centred on place 0, so it reaches from -0.9 to -0.1 and does not
        // touch place 1, which begins at 0.05. With no free place under it, it goes home.
        t.Put(2, t.PlaceAt(0));
        Assert.True(t.F.ResetPlayed());
        ObjectsFixture.Near(home, t.Where(t.Unit(2)), 0.02f);
        Assert.False(t.F.Host.With(() => t.Puzzle.places.Exists(p => p.unit == t.Unit(2))));
        // Between the two places, nearer the taken one: the free one takes it.
        t.Put(2, t.PlaceAt(0) + new Vector3(0.45f, 0, 0));
        Assert.Same(t.Unit(2), t.F.Host.With(() => t.Puzzle.places.First(p => p.id == 1).unit));
        ObjectsFixture.Near(t.PlaceAt(1), t.Where(t.Unit(2)), 0.02f);
        Assert.True(t.F.Host.With(() => t.Puzzle.goButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Only_the_torchs_bank_can_be_picked_up_and_the_button_shows_only_with_someone_on_its_side()
    {
        using var t = new BridgeTable(Four, 15);
        Assert.False(t.F.Host.With(() => t.Puzzle.goButton!.SceneObject.ActiveSelf));
        t.Put(1, t.PlaceAt(0));
        Assert.True(t.F.Host.With(() => t.Puzzle.goButton!.SceneObject.ActiveSelf));
        // Taken off the place again, the button goes.
        t.Put(1, new Vector3(-3, -4.5f, 0));
        Assert.False(t.F.Host.With(() => t.Puzzle.goButton!.SceneObject.ActiveSelf));
        // The torch is on the far side from here on, so the drag of unit 2 below must leave it
        // where it is. Active places and pick-up rights change sides together, and the crossing
        // has cost 1 of 15.
        t.Cross(1);
        var stays = t.Where(t.Unit(2));
        t.Put(2, t.PlaceAt(0));
        ObjectsFixture.Near(stays, t.Where(t.Unit(2)), 0.02f);
        t.F.Host.With(() =>
        {
            Assert.True(t.Unit(2).IsInactive);
            Assert.False(t.Unit(1).IsInactive);
            Assert.False(t.Puzzle.places.First(p => p.id == 0).SceneObject.ActiveSelf);
            Assert.True(t.Puzzle.places.First(p => p.id == 2).SceneObject.ActiveSelf);
            Assert.Equal(14, t.Left);
        });
    }

    [Fact]
    public void More_arrivals_than_far_spots_share_spot_0()
    {
        using var t = new BridgeTable(Four, 15, goalSpots: 1);
        // Both arrive together with a single far spot, so the second has none of its own and must
        // take index 0 instead of running past the list.
        t.Cross(1, 2);
        t.F.Host.With(() =>
        {
            Assert.Equal((0, 0), (t.Unit(1).positionId, t.Unit(2).positionId));
            ObjectsFixture.Near(t.Puzzle.goalPoses[0].Position, t.Unit(2).Transform.Position);
        });
    }

    [Fact]
    public void Without_far_spots_the_warning_is_told_once_and_arrivals_stand_at_the_bridges_far_end()
    {
        using var t = new BridgeTable(new[] { 1 }, 5, goalSpots: 0);
        Assert.Single(t.Warnings, w => w.Contains("goalPoses"));
        t.Cross(1);
        // With no spot to go to, the arrival stays at the end point (0, 2), and the level still
        // completes.
        ObjectsFixture.Near(new Vector3(0, 2, 0), t.Where(t.Unit(1)));
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Complete);
    }
}
