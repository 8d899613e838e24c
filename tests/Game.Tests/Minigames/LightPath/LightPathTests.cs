using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.LightPath;

/// <summary>The light board: where the light runs, turning and pulling pieces, the tray, the solution and the door.</summary>
public class LightPathTests
{
    private const int Corner = 0, Straight = 1, Junction = 2, Target = 3;

    public static TheoryData<(int, int, int, int, bool)[], string> Routes => new()
    {
        // Down a straight into a target open upwards.
        { new[] { (0, 2, Straight, 0, false), (0, 1, Straight, 180, false), (0, 0, Target, 0, false) }, "02 01 00" },
        // The same target turned to face right stays dark: the light comes from above.
        { new[] { (0, 2, Straight, 0, false), (0, 1, Straight, 0, false), (0, 0, Target, 90, false) }, "02 01" },
        // A horizontal straight does not take light from above.
        { new[] { (0, 2, Straight, 90, false), (0, 1, Straight, 0, false) }, "" },
        // A corner turns the light right into a target open to the left.
        { new[] { (0, 2, Corner, 270, false), (1, 2, Target, 270, false) }, "02 12" },
        // A junction splits it to two targets.
        { new[] { (0, 2, Junction, 0, false), (1, 2, Target, 270, false), (0, 1, Target, 0, false) }, "02 12 01" },
        // An empty slot stops it.
        { new[] { (0, 2, -1, 0, true), (0, 1, Target, 0, false) }, "" },
        // A loop through a junction: down, round three corners and back in from below; the trace ends.
        { new[] { (0, 2, Junction, 0, false), (1, 2, Corner, 90, false), (1, 1, Corner, 180, false), (0, 1, Corner, 270, false) }, "02 12 11 01" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_light_runs_along_the_openings_and_stops_at_targets_gaps_and_slots_already_passed((int, int, int, int, bool)[] slots, string lit)
    {
        using var t = new LightTable(2, 3, slots, 0, 3);
        t.Update();
        Assert.Equal(lit, t.Lit);
    }

    [Fact]
    public void A_tap_turns_a_piece_a_quarter_clockwise_and_relights_the_board()
    {
        // A second target that stays dark keeps the board unsolved.
        using var t = new LightTable(2, 3, new[] { (0, 2, Corner, 180, false), (1, 2, Target, 270, false), (1, 0, Target, 0, false) }, 0, 3);
        t.Update();
        Assert.Equal("02", t.Lit); // left and up: the light comes in and leaves the board to the left
        t.Tap(0, 2);
        Assert.True(t.Played("Switch2"));
        Assert.Equal("02 12", t.Lit); // right and up
        t.Tap(0, 2);
        t.F.Host.With(() => Assert.Equal(0, t.Board.GetSlot(new Vector2Int(0, 2))!.rot));
        Assert.Equal("", t.Lit); // down and right: no way in from above
        // The piece turns 15° a frame to its new angle, and a full turn comes back to 0.
        t.F.Host.RunFrames(30);
        t.F.Host.With(() =>
        {
            var s = t.Board.GetSlot(new Vector2Int(0, 2))!;
            Assert.Equal(0f, s.currentRot);
            Assert.Equal(0f, s.targetRot);
        });
    }

    [Fact]
    public void Pulling_a_fixed_piece_is_refused_and_a_free_one_comes_out_keeping_its_turn()
    {
        using var t = new LightTable(2, 3, new[] { (0, 2, Straight, 0, false), (0, 1, -1, 0, true), (0, 0, Target, 0, false), (1, 0, Target, 0, false) }, 0, 3,
            tray: new[] { (Straight, 90) });
        ObjectsFixture.DragAndHold(t.F, t.Point(0, 2), t.Point(0, 2) + new Vector3(1.5f, 0, 0));
        t.F.Lift();
        Assert.True(t.Played("Denied"));
        var piece = t.Tray[0];
        // Into the free slot, turned upright, then pulled out again.
        t.F.Drag(t.F.Host.With(() => piece.Transform.Position), t.Point(0, 1) + new Vector3(0.3f, 0.2f, 0));
        Assert.Same(t.F.Host.With(() => t.Board.GetSlot(new Vector2Int(0, 1))), t.F.Host.With(() => piece.slot));
        Assert.Equal("02", t.Lit);
        t.Tap(0, 1);
        Assert.Equal("02 01 00", t.Lit);
        t.F.Host.RunFrames(2);
        ObjectsFixture.DragAndHold(t.F, t.Point(0, 1), t.Point(0, 1) + new Vector3(1.8f, 0, 0));
        Assert.Null(t.F.Host.With(() => piece.slot));
        Assert.Equal("02", t.Lit); // the target it fed went dark at once
        t.F.Lift();
        t.F.Host.With(() => Assert.Equal(180, piece.rot));
    }

    [Fact]
    public void A_piece_dropped_far_from_an_empty_slot_goes_back_to_the_tray()
    {
        using var t = new LightTable(2, 3, new[] { (0, 2, Straight, 0, false), (0, 1, -1, 0, true) }, 0, 3, tray: new[] { (Straight, 0) });
        var piece = t.Tray[0];
        var home = t.F.Host.With(() => piece.Transform.Position);
        // Nearest to the taken slot (0, 2): refused although (0, 1) is free nearby.
        t.F.Drag(home, t.Point(0, 2) + new Vector3(0.2f, 0.3f, 0));
        Assert.Null(t.F.Host.With(() => piece.slot));
        Assert.Equal(home, t.F.Host.With(() => piece.Transform.Position));
        Assert.True(t.F.ResetPlayed());
    }

    private sealed class RecordingDoor : DoorPuzzle
    {
        public readonly List<float> Calls = new();
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    [Fact]
    public void Every_target_lit_solves_it_once_and_the_door_opens_half_a_second_later()
    {
        RecordingDoor? door = null;
        using var t = new LightTable(2, 3, new[] { (0, 2, Junction, 90, false), (1, 2, Target, 270, false), (0, 1, Target, 0, false) }, 0, 3,
            set: b => b.doorPuzzle = door = b.SceneObject.AddComponent<RecordingDoor>());
        t.Update();
        Assert.Equal("", t.Lit);
        t.Tap(0, 2); // 90 -> 180: left, down, up; the light comes in from above and goes down
        Assert.Equal("02 01", t.Lit);
        Assert.True(t.Played("SwitchOn"));
        Assert.Empty(door!.Calls);
        t.F.Host.RunFrames(30);
        t.Tap(0, 2); // 180 -> 270: left, up, right: only the right target
        t.Tap(0, 2); // 270 -> 0: right, down, up: both
        Assert.Equal("02 12 01", t.Lit);
        Assert.True(t.Played("Solved2"));
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        t.F.Host.RunSeconds(0.3f);
        Assert.Empty(door.Calls);
        t.F.Host.RunSeconds(0.4f);
        Assert.Equal(new[] { 1f }, door.Calls);
    }

    [Fact]
    public void Without_a_door_it_warns_once_and_solving_completes_the_level()
    {
        using var t = new LightTable(1, 2, new[] { (0, 1, Straight, 0, false), (0, 0, Target, 0, false) }, 0, 2);
        Assert.Single(t.Warnings, w => w.Contains("doorPuzzle"));
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        t.Update();
        Assert.Equal("01 00", t.Lit);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }
}
