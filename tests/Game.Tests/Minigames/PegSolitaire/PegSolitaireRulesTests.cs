using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.PegSolitaire;

/// <summary>The frog board: which tiles a frog can reach, the leap, the king rule, undo, the two ways to report,
/// and scene data the board cannot use.</summary>
public class PegSolitaireRulesTests
{
    [Theory]
    // A frog marks a tile two steps away only over a live frog and onto an empty tile.
    [InlineData(new[] { "....", "oo..", "....", "...." }, 0, 2, "22")]
    [InlineData(new[] { "....", "ooo.", "....", "...." }, 0, 2, "")]   // the far tile is taken
    [InlineData(new[] { "o...", "oo..", "....", "...." }, 0, 2, "22")] // upwards the far tile is off the board
    [InlineData(new[] { "....", ".o..", ".o..", "...." }, 1, 1, "13")] // down is empty: nothing to leap over
    [InlineData(new[] { "oo .", "....", "....", "...." }, 0, 3, "")]   // the far place holds no tile
    [InlineData(new[] { ".o..", "oooo", ".o..", ".o.." }, 1, 2, "")]   // hemmed in on every side
    [InlineData(new[] { "....", ".o..", ".oo.", ".o.." }, 1, 1, "13 31")]
    public void A_chosen_frog_marks_the_empty_tiles_beyond_its_neighbouring_frogs(string[] rows, int x, int y, string marked)
    {
        using var t = new PegTable(rows);
        t.Tap(x, y);
        Assert.Equal(marked, t.Marked);
    }

    [Fact]
    public void Tapping_the_chosen_frog_again_or_an_unmarked_tile_clears_the_choice_with_its_sound()
    {
        using var t = new PegTable(new[] { "...", "oo.", "o.." });
        t.Tap(0, 1);
        Assert.True(t.Played("Select"));
        Assert.Equal("21", t.Marked);
        Assert.True(t.F.Host.With(() => t.Board.activeFrog!.outline!.ActiveSelf));
        t.F.Host.RunFrames(40);
        t.Tap(0, 1);
        Assert.True(t.Played("Pick off"));
        Assert.Equal("", t.Marked);
        Assert.Null(t.F.Host.With(() => t.Board.activeFrog));
        // Another frog is chosen at once; an unmarked tile with a frog chosen clears it with the select sound.
        t.Tap(0, 0);
        t.F.Host.RunFrames(40);
        t.Tap(1, 0);
        Assert.Equal("", t.Marked);
        Assert.True(t.Played("Select"));
        t.F.Host.RunFrames(40);
        t.Tap(2, 2);
        Assert.True(t.Played("Pick off"));
    }

    [Fact]
    public void A_leap_lands_on_the_tile_and_the_frog_leapt_over_dissolves_halfway_and_no_longer_takes_taps()
    {
        using var t = new PegTable(new[] { "...", "oo.", "o.." });
        t.Tap(0, 1);
        t.Tap(2, 1);
        var leapt = t.F.Host.With(() => t.Board.GetFrog(t.Board.GetTile(new Vector2Int(1, 1)))!);
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        t.F.Host.RunFrames(20);
        Assert.False(t.F.Host.With(() => leapt.IsDead));
        t.F.Host.RunFrames(20);
        Assert.True(t.F.Host.With(() => leapt.IsDead && leapt.IsInactive));
        t.F.Host.RunFrames(30);
        Assert.Equal(new[] { "...", "..o", "o.." }, t.Rows);
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        Assert.Equal(t.Point(2, 1), t.F.Host.With(() => t.Board.GetFrog(t.Board.GetTile(new Vector2Int(2, 1)))!.Transform.Position));
        Assert.Equal(2, t.F.Host.With(() => t.Board.histories.Count));
    }

    [Theory]
    // The last leap of each board: what the level makes of it.
    [InlineData(new[] { "oo." }, 0, 0, 2, 0, "complete")]        // no king: one frog left wins
    [InlineData(new[] { "Ko." }, 0, 0, 2, 0, "complete")]        // the king leaps the last frog
    [InlineData(new[] { "oK." }, 0, 0, 2, 0, "failed")]          // an ordinary frog leaps the king
    [InlineData(new[] { "KK." }, 0, 0, 2, 0, "complete")]        // a king leaping a king, leaving a single king
    [InlineData(new[] { "oK.", "o.." }, 0, 1, 2, 1, "failed")]   // over a king with frogs left
    [InlineData(new[] { "Ko.", "o.." }, 0, 1, 2, 1, "playing")]  // two frogs left, a king among them
    public void A_leap_completes_the_board_fails_the_level_or_plays_on(string[] rows, int x0, int y0, int x1, int y1, string outcome)
    {
        using var t = new PegTable(rows);
        t.Leap(x0, y0, x1, y1);
        Assert.Equal(outcome, t.Complete ? "complete" : t.Failed ? "failed" : "playing");
        // A snapshot follows only a leap that leaves the board playing.
        Assert.Equal(outcome == "playing" ? 2 : 1, t.F.Host.With(() => t.Board.histories.Count));
        Assert.Equal(outcome != "playing", t.F.Host.With(() => t.F.Level.disableInput));
    }

    [Fact]
    public void A_board_of_kings_is_complete_only_when_the_single_frog_left_is_a_king()
    {
        using var t = new PegTable(new[] { "K.", "Ko", ".." });
        Assert.True(t.F.Host.With(() => t.Board.isOnlyType));
        t.Leap(1, 1, 1, 0);     // a neighbouring tile is never a target
        Assert.Equal(new[] { "K.", "Ko", ".." }, t.Rows);
        t.Leap(0, 2, 0, 0);     // a king over a king, two frogs left: failed
        Assert.True(t.Failed);
    }

    [Fact]
    public void Undo_takes_leaps_back_one_at_a_time_and_brings_a_dissolved_frog_back_whole()
    {
        using var t = new PegTable(new[] { "....", "ooo.", "o..." });
        string[] start = t.Rows;
        Assert.True(t.F.Host.With(() => t.Undo!.IsInactive));
        t.PressUndo(); // nothing to take back
        Assert.Equal(start, t.Rows);
        t.Leap(1, 1, 3, 1);
        t.Leap(0, 0, 0, 2);
        Assert.Equal(new[] { "o...", "...o", "...." }, t.Rows);
        Assert.False(t.F.Host.With(() => t.Undo!.IsInactive));
        t.PressUndo();
        Assert.True(t.Played("Cancel"));
        Assert.Equal(new[] { "....", "o..o", "o..." }, t.Rows);
        t.PressUndo();
        Assert.Equal(start, t.Rows);
        Assert.True(t.F.Host.With(() => t.Undo!.IsInactive));
        t.F.Host.With(() =>
        {
            var back = t.Board.GetFrog(t.Board.GetTile(new Vector2Int(2, 1)))!;
            Assert.False(back.IsInactive);
            Assert.Equal(t.Point(2, 1), back.Transform.Position);
            Assert.All(back.dead!.mats, m => Assert.Equal(1f, m.GetFloat(Shaders.MixOpacity)));
        });
        // It counts as a frog to leap over again, and takes taps again.
        t.Tap(1, 1);
        Assert.Equal("31", t.Marked);
        t.Tap(2, 1);
        Assert.Equal(new Vector2Int(2, 1), t.F.Host.With(() => t.Board.activeFrog!.tile!.Pos));
    }

    private sealed class RecordingDoor : DoorPuzzle
    {
        public readonly List<float> Calls = new();
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    [Fact]
    public void Behind_a_door_the_last_leap_opens_it_with_a_two_second_door_and_leaves_the_level_running()
    {
        RecordingDoor? door = null;
        using var t = new PegTable(new[] { "Ko." }, set: b => b.doorPuzzle = door = b.SceneObject.AddComponent<RecordingDoor>());
        t.Leap(0, 0, 2, 0);
        Assert.Equal(new[] { 2f }, door!.Calls);
        Assert.False(t.Complete);
    }

    [Fact]
    public void Scene_data_it_cannot_use_gives_one_warning_each_and_the_board_still_plays()
    {
        using var t = new PegTable(new[] { "oo." }, undo: false, set: b =>
        {
            b.GetComponentsInChildren<PegSolitaireTile>(true)[2].connects.RemoveAt(3);
        });
        Assert.Contains(t.Warnings, w => w.Contains("undoButton"));
        Assert.Single(t.Warnings, w => w.Contains("connects"));
        t.Leap(0, 0, 2, 0);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_leap_started_onto_a_tile_no_frog_lies_before_passes_over_nothing_and_never_fails()
    {
        using var t = new PegTable(new[] { "K.o" });
        t.F.Host.With(() =>
        {
            var king = t.Board.frogs.First(f => f.type == 1);
            t.Board.StartSequence(t.Board.CoFrogLeap(king, t.Board.GetTile(new Vector2Int(1, 0))!));
        });
        t.F.Host.RunFrames(70);
        Assert.False(t.Failed);
        Assert.Equal(new[] { ".Ko" }, t.Rows);
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
    }
}
