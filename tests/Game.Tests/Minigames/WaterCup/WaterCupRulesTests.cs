using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using Cup = Morvane.Content.WaterCupBoard.Cup;

namespace Game.Tests.Minigames.WaterCup;

/// <summary>The pouring puzzle: what a pour moves, a drop that cannot pour, which cup receives, the target list, the
/// pour's duration and scene data the puzzle cannot use.</summary>
public class WaterCupRulesTests
{
    [Theory]
    // Two cups (capacity, content); the first is poured into the second: as much as fits, never more than it holds.
    [InlineData(5, 5, 3, 0, 2, 3)]   // the receiver fills and the rest stays behind
    [InlineData(5, 2, 8, 0, 0, 2)]   // everything fits: the source is emptied
    [InlineData(4, 4, 4, 1, 1, 4)]   // room for three
    [InlineData(3, 3, 7, 4, 0, 7)]   // exactly fills it
    public void A_pour_moves_as_much_as_the_receiver_has_room_for(int maxA, int curA, int maxB, int curB, int endA, int endB)
    {
        using var t = new WaterCupTable(new(new Cup[] { new(maxA, curA), new(maxB, curB) }, new[] { 99 }));
        var home = t.F.Host.With(() => t.Cup(0).Transform.Position);
        t.DropAt(0, t.Centre(1));
        Assert.True(t.Played("Water"));
        Assert.True(t.InputOff);
        Assert.True(t.F.Host.With(() => t.Cup(0).IsPouring));
        t.F.Host.RunFrames(200);
        Assert.Equal(new[] { endA, endB }, t.Volumes);
        t.F.Host.With(() =>
        {
            var a = t.Cup(0);
            Assert.False(a.IsPouring);
            Assert.Equal(Quaternion.Identity, a.Transform.LocalRotation);
            ObjectsFixture.Near(home, a.Transform.Position);
            Assert.Equal(endA / (float)maxA, a.CurrentLiquidVolume, 4);
            Assert.Equal(endB / (float)maxB, t.Cup(1).CurrentLiquidVolume, 4);
            Assert.Equal(endB.ToString(), t.Cup(1).text!.Value);
            Assert.Equal(2, a.cup!.SortingOrder);
        });
        Assert.False(t.InputOff);
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_drop_on_a_full_cup_pours_nothing_cancels_and_sends_the_cup_back_with_input_left_on()
    {
        using var t = new WaterCupTable(new(new Cup[] { new(5, 3), new(4, 4) }, new[] { 99 }));
        var home = t.F.Host.With(() => t.Cup(0).Transform.Position);
        t.DropAt(0, t.Centre(1));
        Assert.True(t.Played("Cancel"));
        Assert.False(t.Played("Water"));
        Assert.False(t.InputOff);
        Assert.Equal(new[] { 3, 4 }, t.Volumes);
        t.F.Host.With(() =>
        {
            ObjectsFixture.Near(home, t.Cup(0).Transform.Position);
            Assert.Equal(2, t.Cup(0).cup!.SortingOrder);
            Assert.False(t.Cup(1).highlight!.ActiveSelf);
        });
    }

    [Fact]
    public void An_emptied_cup_loses_its_label_and_can_no_longer_be_picked_up_but_still_takes_a_pour()
    {
        using var t = new WaterCupTable(new(new Cup[] { new(3, 2), new(5, 1) }, new[] { 99 }));
        t.Pour(0, 1);
        Assert.Equal(new[] { 0, 3 }, t.Volumes);
        Assert.True(t.F.Host.With(() => t.Cup(0).IsInactive && !t.Cup(0).text!.Enabled));
        var home = t.F.Host.With(() => t.Cup(0).Transform.Position);
        t.DropAt(0, t.Centre(1));
        Assert.Equal(home, t.F.Host.With(() => t.Cup(0).Transform.Position));
        Assert.Equal(new[] { 0, 3 }, t.Volumes);
        t.Pour(1, 0);
        Assert.Equal(new[] { 3, 0 }, t.Volumes);
        Assert.True(t.F.Host.With(() => !t.Cup(0).IsInactive && t.Cup(0).text!.Enabled && t.Cup(1).IsInactive));
    }

    [Fact]
    public void While_dragged_the_cup_lights_the_cup_under_it_and_is_drawn_over_every_resting_cup()
    {
        using var t = new WaterCupTable(new(new Cup[] { new(5, 5), new(5, 0), new(5, 0) }, new[] { 99 }));
        t.F.DragAndHold(t.Centre(0), t.Centre(1));
        t.F.Host.With(() =>
        {
            Assert.True(t.Cup(1).highlight!.ActiveSelf);
            Assert.False(t.Cup(2).highlight!.ActiveSelf);
            Assert.Same(t.Cup(1), t.Cup(0).currentTargetCup);
            Assert.Equal(22, t.Cup(0).cup!.SortingOrder);
            Assert.Equal(24, t.Cup(0).TextCanvas!.SortingOrder);
        });
        // Moved on to the next cup: the light follows.
        var from = t.Centre(1);
        for (int i = 1; i <= 10; i++)
        {
            t.F.Host.Input.MoveToWorld(0, Vector3.Lerp(from, t.Centre(2), i / 10f));
            t.F.Host.RunFrames(1);
        }
        Assert.True(t.F.Host.With(() => !t.Cup(1).highlight!.ActiveSelf && t.Cup(2).highlight!.ActiveSelf));
        t.F.Lift();
        Assert.False(t.F.Host.With(() => t.Cup(2).highlight!.ActiveSelf));
    }

    [Theory]
    // Dropped between two cups, a little nearer one of them: the nearer centre receives.
    [InlineData(-0.2f, 1)]
    [InlineData(0.2f, 2)]
    public void Of_two_cups_under_the_dropped_one_the_nearer_receives(float shift, int receiver)
    {
        // Cups 1 and 2 stand close enough that a cup dropped between them overlaps both.
        using var t = new WaterCupTable(new(new Cup[] { new(4, 4), new(4, 0), new(4, 0) }, new[] { 99 }, Spacing: 1.2f));
        t.F.Host.With(() => t.Cup(0).Transform.Position += new Vector3(-2f, 0, 0));
        var mid = (t.Centre(1) + t.Centre(2)) * 0.5f + new Vector3(shift, 0, 0);
        t.DropAt(0, mid);
        t.F.Host.RunFrames(200);
        Assert.Equal(4, t.Volumes[receiver]);
        Assert.Equal(0, t.Volumes[3 - receiver]);
    }

    [Fact]
    public void Pouring_three_units_takes_three_quarters_of_a_second_at_the_default_speed()
    {
        using var t = new WaterCupTable(new(new Cup[] { new(3, 3), new(5, 0) }, new[] { 99 }));
        t.DropAt(0, t.Centre(1));
        // The pour started on the release frame; 0.75 s is 45 frames of the fixed step.
        t.F.Host.RunFrames(43);
        Assert.True(t.F.Host.With(() => t.Cup(0).IsPouring));
        Assert.Equal(new[] { 3, 0 }, t.Volumes);
        t.F.Host.RunFrames(3);
        Assert.False(t.F.Host.With(() => t.Cup(0).IsPouring));
        Assert.Equal(new[] { 0, 3 }, t.Volumes);
    }

    [Theory]
    // Cups (capacity, content) and targets; one pour of cup 0 into cup 1, then: solved or not.
    [InlineData(new[] { 5, 5, 3, 0, 4, 0 }, new[] { 3, 2 }, true)]    // 2,3,0 read fullest first is 3,2,0
    [InlineData(new[] { 5, 5, 3, 0, 4, 0 }, new[] { 3, 2, 0 }, true)]
    [InlineData(new[] { 5, 5, 3, 0, 4, 0 }, new[] { 3, 3 }, false)]
    [InlineData(new[] { 5, 5, 3, 0, 4, 1 }, new[] { 3, 2 }, true)]    // a cup beyond the targets is not compared
    [InlineData(new[] { 5, 5, 3, 0, 4, 1 }, new[] { 3, 2, 0 }, false)]
    [InlineData(new[] { 5, 5, 3, 0, 4, 1 }, new[] { 3, 2, 1 }, true)]
    public void The_contents_read_fullest_first_must_equal_the_targets(int[] cups, int[] targets, bool solved)
    {
        var spec = new Cup[cups.Length / 2];
        for (int i = 0; i < spec.Length; i++) spec[i] = new(cups[2 * i], cups[2 * i + 1]);
        using var t = new WaterCupTable(new(spec, targets));
        t.Pour(0, 1);
        Assert.Equal(solved, t.Complete);
        Assert.Equal(solved, t.F.Host.With(() => t.Zave.key == "Joy"));
    }

    [Fact]
    public void A_start_that_already_matches_completes_only_after_a_pour_and_only_once()
    {
        using var t = new WaterCupTable(new(new Cup[] { new(5, 4), new(4, 4), new(3, 0) }, new[] { 4, 4 }));
        t.F.Host.RunFrames(30);
        Assert.False(t.Complete);
        // Onto the full cup nothing pours, so nothing is checked.
        t.DropAt(0, t.Centre(1));
        t.F.Host.RunFrames(30);
        Assert.False(t.Complete);
        t.Pour(2, 0);   // the empty cup cannot be picked up
        Assert.False(t.Complete);
        t.Pour(0, 2);
        Assert.Equal(new[] { 1, 4, 3 }, t.Volumes);
        Assert.False(t.Complete);
        t.Pour(2, 0);
        Assert.True(t.Complete);
        t.F.Host.With(() => t.Cups.Complete());
        Assert.True(t.Complete);
        Assert.True(t.InputOff);
    }

    [Fact]
    public void Scene_data_the_puzzle_cannot_use_is_named_once_at_start_and_made_safe()
    {
        using var t = new WaterCupTable(new(new Cup[] { new(3, 5), new(0, 0) }, new[] { 3, 0, 1 }), zave: false);
        Assert.Single(t.Warnings, w => w.Contains("CurrentVolume") && w.Contains("Cup0"));
        Assert.Single(t.Warnings, w => w.Contains("MaxVolume") && w.Contains("Cup1"));
        Assert.Single(t.Warnings, w => w.Contains("targetVolumes"));
        Assert.Single(t.Warnings, w => w.Contains("dezarAnim"));
        Assert.Equal(new[] { 3, 0 }, t.Volumes);
        Assert.Equal(2, t.F.Host.With(() => t.Cups.targetVolumes.Count));
        // A cup of one unit takes one: 2, 1 is not the target 3, 0.
        t.Pour(0, 1);
        Assert.Equal(new[] { 2, 1 }, t.Volumes);
        Assert.False(t.Complete);
    }
}
