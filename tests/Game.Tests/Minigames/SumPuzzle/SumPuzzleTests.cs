/*
 * Tests the sum puzzle, in which tapped tiles switch their numbers on and a row or column target
 * lights when the numbers switched on in its line add up to it. Most tests build a SumPuzzleTable
 * from the two-by-two Small board, tap cells by column and row, and read back the lit targets, the
 * sounds and the completion. Others use a counting subclass, spoil the scene before its first
 * frame, or pass a stage that does not fit. The last one searches level 71's numbers directly,
 * without a board.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SumPuzzle;

/// <summary>The sum puzzle: taps, the targets, pins, the end with and without a door, and the scene checks.</summary>
public class SumPuzzleTests
{
    // Top row first: (0,1)=-2 (1,1)=5 / (0,0)=6 (1,0)=0. Columns want 4 and 5, rows (top first) 3 and 6.
    private static readonly int[][] Small = { new[] { -2, 5 }, new[] { 6, 0 } };

    /// <summary>
    /// The board type is left open so that a test can put its own subclass on the same numbers. Row
    /// targets are given top first, so 3 belongs to row 1 and 6 to row 0.
    /// </summary>
    private static SumPuzzleTable<T> New<T>(bool pins = false) where T : Morvane.SumPuzzle, new()
        => new(Small, new[] { 4, 5 }, new[] { 3, 6 }, pins);

    private static SumPuzzleTable<Morvane.SumPuzzle> New(bool pins = false) => New<Morvane.SumPuzzle>(pins);

    [Theory]
    // Taps as "xy" pairs; lit = columns 0, 1 then rows 0, 1.
    [InlineData("", "----", false)]
    [InlineData("00", "--+-", false)]          // row 0: 6
    [InlineData("00 01", "+-+-", false)]       // column 0: 6 - 2 = 4
    [InlineData("00 01 11", "++++", true)]     // column 1: 5, row 1: -2 + 5 = 3
    [InlineData("00 10 01 11", "++++", true)]  // the zero on or off alike
    [InlineData("01 11", "-+-+", false)]       // row 1 met, column 0 at -2
    [InlineData("00 00", "----", false)]       // a tile switched back off
    [InlineData("10", "----", false)]          // a zero changes no sum
    public void Taps_light_the_targets_their_switched_on_numbers_meet(string taps, string lit, bool complete)
    {
        using var t = New();
        // Each pair is one digit for the column and one for the row. Dropping empty entries makes
        // the empty string mean no taps, where it would otherwise yield one empty pair and fail on
        // its first character.
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) t.Tap(tap[0] - '0', tap[1] - '0');
        Assert.Equal(lit, t.Lit);
        Assert.Equal(complete, t.Complete);
    }

    /// <summary>
    /// The number's picture sits 0.1 up while the tile is off and at 0 while it is on. The minus
    /// pictures start at -1, so -2 is found at index 1. The zero has no picture and still must
    /// raise no warning.
    /// </summary>
    [Fact]
    public void A_switched_tile_sinks_its_number_and_takes_the_lit_background()
    {
        using var t = New();
        var tile = t.Tile(0, 0);
        Assert.False(t.F.Host.With(() => tile.IsOn));
        Assert.Equal(0.1f, t.F.Host.With(() => tile.image!.Transform.LocalPosition.Y), 3);
        Assert.Same(t.Board.tileOff, t.F.Host.With(() => tile.bg!.Sprite));
        t.Tap(0, 0);
        Assert.True(t.F.Host.With(() => tile.IsOn));
        Assert.Equal(0f, t.F.Host.With(() => tile.image!.Transform.LocalPosition.Y), 3);
        Assert.Same(t.Board.tileOn, t.F.Host.With(() => tile.bg!.Sprite));
        // A negative number shows its minus picture, a zero none.
        Assert.Same(t.Board.MinusSprites[1], t.F.Host.With(() => t.Tile(0, 1).image!.Sprite));
        Assert.Null(t.F.Host.With(() => t.Tile(1, 0).image!.Sprite));
        Assert.Equal("", string.Join("\n", t.Warnings));
    }

    [Fact]
    public void Sounds_follow_the_tap_and_a_tap_that_changes_nothing_on_a_met_line_rings_again()
    {
        // Tap stops the sounds first and then notes the ones playing in a set order of keys, so
        // the lists show which sounds each tap caused but not which came first.
        using var t = New();
        t.Tap(0, 0);
        Assert.Equal(new[] { "Switch2", "SwitchOn" }, t.Played);
        t.Played.Clear();
        t.Tap(1, 0); // the zero: row 0 still met
        Assert.Equal(new[] { "Switch2", "SwitchOn" }, t.Played);
        t.Played.Clear();
        // This tap makes column 0 equal 6 - 2 = 4, and the next meets column 1 and row 1 together,
        // so only the last of them adds the solved sound.
        t.Tap(0, 1);
        t.Tap(1, 1);
        Assert.Equal(new[] { "Switch2", "SwitchOn", "Switch2", "SwitchOn", "Solved2" }, t.Played);
        Assert.True(t.Complete);
    }

    /// <summary>
    /// Counts the calls and does not pass them on to the base class, so a solved board adds to
    /// Completions and leaves the level itself unfinished.
    /// </summary>
    private sealed class Recording : Morvane.SumPuzzle
    {
        public int Changes, Completions;
        public override void OnTileChanged() => Changes++;
        public override void Complete() => Completions++;
    }

    [Fact]
    public void Pin_mode_pins_without_switching_and_a_pinned_tile_refuses_taps_but_still_rechecks()
    {
        using var t = New<Recording>(pins: true);
        var r = t.Board;
        t.Tap(0, 0);
        Assert.Equal(1, r.Changes);
        t.F.Host.With(() => r.IsPinMode = true);
        t.Played.Clear();
        // Row 0 is already met at 6, so this tap rings its line again and plays the pin sound, but
        // not the switch sound. Pinning does not count as a change.
        t.Tap(0, 0);
        Assert.True(t.F.Host.With(() => t.Tile(0, 0).isPinned && t.Tile(0, 0).pin!.ActiveSelf && t.Tile(0, 0).IsOn));
        Assert.Equal(new[] { "SwitchOn", "Pin" }, t.Played);
        Assert.Equal(1, r.Changes);
        t.F.Host.With(() => r.IsPinMode = false);
        // The pinned tile stays on, yet the tap is reported as a change, which brings the count to
        // 2.
        t.Tap(0, 0);
        Assert.True(t.F.Host.With(() => t.Tile(0, 0).IsOn));
        Assert.Equal(2, r.Changes);
        // A subclass's Complete replaces the level's completion, and a further tap on a solved board reports again.
        t.Tap(1, 0);
        t.Tap(0, 1);
        t.Tap(1, 1);
        Assert.Equal(1, r.Completions);
        // The zero changes no sum, so the board is still solved after this tap and completion is
        // reported a second time.
        t.Tap(1, 0);
        Assert.Equal(2, r.Completions);
        Assert.False(t.Complete);
    }

    [Fact]
    public void The_virtual_operations_a_subclass_builds_on_keep_their_meaning()
    {
        using var t = New();
        t.F.Host.With(() =>
        {
            // The tiles are set without a tap, and UpdateSumsAll then works out the targets.
            // Column 0 is 6 - 2 = 4 and row 0 is 6, while column 1 and row 1 stay unmet, so the
            // board is not complete.
            t.Board.GetTile(new Vector2Int(0, 0))!.SetOn(true);
            t.Board.GetTile(new Vector2Int(0, 1))!.SetOn(true);
            t.Board.UpdateSumsAll();
        });
        Assert.Equal("+-+-", t.Lit);
        Assert.False(t.F.Host.With(() => t.Board.CheckComplete()));
        Assert.Null(t.F.Host.With(() => t.Board.GetTile(new Vector2Int(5, 5))));
    }

    [Fact]
    public void Broken_scene_data_warns_once_per_fault_and_the_board_still_plays()
    {
        // A missing tile at (1, 1), a number without a picture, the top row's target left out.
        var numbers = new[] { new[] { 2, 0 }, new[] { 30, 1 } };
        // The callback spoils the board after it is built and before its first frame, so the
        // faults are there when the board checks itself. Index 1 of sumY is the top row, because
        // rows count from the bottom.
        using var t = new SumPuzzleTable(numbers, new[] { 4, 5 }, new[] { 3, 40 }, set: b =>
        {
            b.sumY.RemoveAt(1);
            b.Transform.Find("Tile1_1")!.SceneObject.SetActive(false);
        });
        Assert.Contains(t.Warnings, w => w.Contains("sumY"));
        Assert.Contains(t.Warnings, w => w.Contains("(1, 1)"));
        Assert.Contains(t.Warnings, w => w.Contains("Num 30"));
        Assert.Contains(t.Warnings, w => w.Contains("Num 40"));
        t.Tap(1, 1);
        t.Tap(1, 0);
        t.Tap(0, 1);
        // Three signs are left, for two columns and one row. The taps bring column 0 to 2, column
        // 1 to 1 and row 0 to 1, short of 4, 5 and 40.
        Assert.Equal("---", t.Lit);
    }

    /// <summary>
    /// Each case ends with the words the error has to contain. The first has a short second row,
    /// counted from 0 as row 1; in the other two the words match the numbers of column and row
    /// targets given.
    /// </summary>
    public static IEnumerable<object[]> Misfits => new List<object[]>
    {
        new object[] { new[] { new[] { 1, 2 }, new[] { 3 } }, new[] { 1, 2 }, new[] { 1, 2 }, "row 1" },
        new object[] { new[] { new[] { 1, 2 }, new[] { 3, 4 } }, new[] { 1 }, new[] { 1, 2 }, "1 and 2" },
        new object[] { new[] { new[] { 1, 2 }, new[] { 3, 4 } }, new[] { 1, 2 }, new[] { 1, 2, 3 }, "2 and 3" },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_stage_whose_rows_or_targets_do_not_fit_its_board_is_refused_when_built(int[][] numbers, int[] columns, int[] rows, string named)
    {
        using var f = new Game.Tests.Level.LevelFixture();
        // The exception has to come from the build itself, as no frame is run here.
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => SumPuzzleBoard.Build(root, new(numbers, columns, rows))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Level_71_has_exactly_one_answer()
    {
        var n = Level071Content.Numbers;
        int w = n[0].Length, h = n.Length, answers = 0;
        // Each bit of the mask is one tile, bit x + r * w for column x of row r, with rows top
        // first as in the level's data. The shift is done in an int, so the board must stay at 30
        // tiles or fewer, and each further tile doubles the work. A zero among the numbers would
        // double the count of answers, since it fits both on and off.
        for (int mask = 0; mask < 1 << (w * h); mask++)
        {
            bool On(int x, int r) => (mask >> (x + r * w) & 1) != 0;
            bool ok = true;
            for (int r = 0; r < h && ok; r++) ok = Enumerable.Range(0, w).Where(x => On(x, r)).Sum(x => n[r][x]) == Level071Content.RowTargets[r];
            for (int x = 0; x < w && ok; x++) ok = Enumerable.Range(0, h).Where(r => On(x, r)).Sum(r => n[r][x]) == Level071Content.ColumnTargets[x];
            if (ok) answers++;
        }
        Assert.Equal(1, answers);
    }
}
