/*
 * Checks the counting-stones puzzle from its stage data up to play. Solutions searches a board by
 * brute force, and the data tests hold the stored solutions against its answer. The play tests put
 * a stage on a board through DataSums, which taps tiles by cell and reads lights and tiles as
 * strings of 0 and 1. The history starts with the opening board and its index counts from 1; undo,
 * redo and solve mode move that index.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The counting-stones set: one way to light every board, stored solutions that replay as taps to it, a
/// board from a stored stage that plays as the same board laid out in a scene, its history and its solve mode.</summary>
public class SumSetTests
{
    /// <summary>The on-sets (a flag per tile, row by row from the bottom) that light every target; at most <paramref name="limit"/>.</summary>
    public static List<int[]> Solutions(SumPuzzleData d, int limit = 2)
    {
        // The search goes row by row: vSums holds the row targets and hSums the column targets.
        // The buffer is shared by all depths and indexed x + w * y.
        int w = d.boardSize.X, h = d.boardSize.Y;
        var found = new List<int[]>();
        var on = new int[w * h];
        void Row(int y)
        {
            // Two answers are enough to show that a board is not unique, so the search need not go
            // on past the limit.
            if (found.Count >= limit) return;
            if (y == h)
            {
                // Each row already meets its target here, so only the columns are left to check.
                for (int x = 0; x < w; x++)
                    if (Enumerable.Range(0, h).Sum(r => on[x + w * r] * d.nums[x + w * r]) != d.hSums[x]) return;
                // The search goes on writing to the buffer, so a found answer has to be copied.
                found.Add((int[])on.Clone());
                return;
            }
            // Each mask is one choice of lit tiles in the row, with bit x for column x: at width
            // 3, mask 5 lights columns 0 and 2. Only masks that meet the row's target lead on to
            // the next row.
            for (int m = 0; m < 1 << w; m++)
            {
                int sum = 0;
                for (int x = 0; x < w; x++)
                {
                    on[x + w * y] = (m >> x) & 1;
                    sum += on[x + w * y] * d.nums[x + w * y];
                }
                if (sum == d.vSums[y]) Row(y + 1);
            }
            for (int x = 0; x < w; x++) on[x + w * y] = 0;
        }
        Row(0);
        return found;
    }

    /// <summary>
    /// Stage numbers count from 1, the array from 0.
    /// </summary>
    private static SumPuzzleData Stage(int n) => SumSet.Data(n, SumSet.Stages[n - 1]);

    private static SumPuzzleSolveData Solution(int n)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", SumPuzzleWithData.SolveDataPath + n + ".json");
        Assert.True(File.Exists(path), $"stage {n} has no stored solution at {path}");
        return SumPuzzleSolveData.Parse(File.ReadAllText(path)) ?? throw new Xunit.Sdk.XunitException($"the solution of stage {n} does not read");
    }

    public static TheoryData<int> StageNumbers()
    {
        var d = new TheoryData<int>();
        for (int i = 1; i <= SumSet.Stages.Length; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_board_has_one_way_to_light_it_and_its_stored_solution_taps_there_one_tile_at_a_time(int stage)
    {
        var d = Stage(stage);
        // A target of 0 fails here, as does one above NumberCount.
        Assert.All(d.hSums.Concat(d.vSums), t => Assert.InRange(t, 1, Morvane.Content.Drawing.BoardGameArt.NumberCount));
        // The search stops at two answers, so Single fails both for a board with none and for a
        // board with more than one.
        var only = Assert.Single(Solutions(d));
        // Only a stored 1 counts as on; every other value becomes 0 before the states are
        // compared.
        var states = Solution(stage).solution.Select(s => s.state.Select(v => v == 1 ? 1 : 0).ToArray()).ToList();
        Assert.All(states, s => Assert.Equal(d.nums.Count, s.Length));
        Assert.All(states[0], v => Assert.Equal(0, v));
        // Counts the tiles that differ between neighbouring states. Exactly one means that a
        // single tap leads from one to the next: 000 to 010 passes, 000 to 011 does not.
        for (int i = 1; i < states.Count; i++)
            Assert.Equal(1, states[i].Zip(states[i - 1]).Count(p => p.First != p.Second));
        Assert.Equal(only, states[^1]);
    }

    [Fact]
    public void The_boards_never_shrink_and_end_on_the_largest()
    {
        // Neighbours of equal length pass; only a drop in length fails.
        for (int i = 1; i < SumSet.Stages.Length; i++)
            Assert.True(SumSet.Stages[i].Numbers.Length >= SumSet.Stages[i - 1].Numbers.Length, $"board {i + 1} is smaller than board {i}");
        Assert.Equal(5, SumSet.Stages[^1].Numbers.Length);
    }

    /// <summary>A stored stage on the data-fed board in a level fixture; taps go to a tile by its cell.</summary>
    private sealed class DataSums : IDisposable
    {
        public readonly LevelFixture F;
        public readonly SumPuzzleWithData Board;

        public DataSums(SumPuzzleData d, SumPuzzleSolveData? solution = null)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                // The sound list is filled with generated tones under these names before the board
                // is built.
                foreach (var e in new[] { "Switch2", "SwitchOn", "Solved2", "Solved", "Cancel", "Reset" })
                    SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 2f);
            });
            Board = F.Kit(root => SumSet.Board(root, 1f).SceneObject.GetComponent<SumPuzzleWithData>()!);
            F.Host.With(() =>
            {
                // The solution is set after the board has taken its data, so a given one replaces
                // whatever that call left in the field.
                Board.InitWithData(d);
                if (solution != null) Board.solveData = solution;
            });
            F.Host.RunFrames(1);
        }

        public void Tap(int x, int y) => F.Tap(F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!.Transform.Position));

        /// <summary>
        /// Column lights come first, then row lights: a 3 by 3 board gives six characters.
        /// </summary>
        public string Lit => F.Host.With(() => string.Concat(Board.sumX.Concat(Board.sumY).Select(v => v.IsOn ? '1' : '0')));
        /// <summary>
        /// Sorted by row and then column, so tile (x, y) is character x + w * y: on a 4 by 4 board,
        /// (3, 3) is the last, character 15.
        /// </summary>
        public string On => F.Host.With(() => string.Concat(Board.tiles.OrderBy(t => t.Pos.Y).ThenBy(t => t.Pos.X).Select(t => t.IsOn ? '1' : '0')));
        public bool Complete => F.Host.With(() => F.Level.IsComplete);

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_stored_board_plays_tap_for_tap_as_the_same_board_laid_out_in_a_scene(int stage)
    {
        var s = SumSet.Stages[stage - 1];
        var d = Stage(stage);
        int w = d.boardSize.X;
        var solution = Solutions(d, 1)[0];
        using var scene = new Game.Tests.Minigames.SumPuzzle.SumPuzzleTable(s.Numbers, s.Columns, s.Rows);
        using var data = new DataSums(d);
        // A board five tiles wide is drawn at 0.84 of its size; the narrower ones here keep full
        // size.
        Assert.Equal(w == 5 ? 0.84f : 1f, data.F.Host.With(() => data.Board.Transform.LocalScale.X));
        // A wrong tile first, then taken back: the same targets light on both boards.
        int wrong = Array.IndexOf(solution, 0);
        // An index becomes a column and a row: at width 3, tile 5 is (2, 1).
        scene.Tap(wrong % w, wrong / w);
        data.Tap(wrong % w, wrong / w);
        // The scene table marks lights with + and -, which are turned into 1 and 0 for the
        // comparison.
        Assert.Equal(scene.Lit.Replace('+', '1').Replace('-', '0'), data.Lit);
        scene.Tap(wrong % w, wrong / w);
        data.Tap(wrong % w, wrong / w);
        for (int i = 0; i < solution.Length; i++)
        {
            if (solution[i] == 0) continue;
            // Checked before each right tap, so neither board may finish before the last needed
            // tile is lit.
            Assert.False(scene.Complete || data.Complete);
            scene.Tap(i % w, i / w);
            data.Tap(i % w, i / w);
            Assert.Equal(scene.Lit.Replace('+', '1').Replace('-', '0'), data.Lit);
        }
        Assert.True(scene.Complete);
        Assert.True(data.Complete);
    }

    [Fact]
    public void Undo_and_redo_walk_the_boards_switched_and_a_new_switch_cuts_the_redo_tail()
    {
        using var t = new DataSums(Stage(4));
        var b = t.Board;
        // Undo on the opening board has nothing to go back to, so the index stays at 1.
        t.F.Host.With(() => b.OnPressUndoButton());
        Assert.Equal(1, t.F.Host.With(() => b.historyIndex));
        t.Tap(0, 0);
        t.Tap(1, 0);
        Assert.Equal(3, t.F.Host.With(() => b.history.Count));
        // Redo on the newest board likewise leaves the index where it is.
        t.F.Host.With(() => b.OnPressRedoButton());
        Assert.Equal(3, t.F.Host.With(() => b.historyIndex));
        t.F.Host.With(() => b.OnPressUndoButton());
        Assert.Equal("1000000000000000", t.On);
        t.F.Host.With(() => b.OnPressUndoButton());
        Assert.Equal("0000000000000000", t.On);
        t.F.Host.With(() => b.OnPressRedoButton());
        Assert.Equal("1000000000000000", t.On);
        // The index is 2 of 3 here. The new switch drops the third board and takes its place, so
        // the count is still 3 and the redo below finds nothing ahead.
        t.Tap(3, 3);
        Assert.Equal(3, t.F.Host.With(() => b.history.Count));
        t.F.Host.With(() => b.OnPressRedoButton());
        Assert.Equal("1000000000000001", t.On);
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_boards()
    {
        using var t = new DataSums(Stage(1));
        // Switching one tile back and forth still records a board each time, although the patterns
        // repeat.
        for (int i = 0; i < 150; i++) t.Tap(0, 2);
        var b = t.Board;
        Assert.Equal(SumPuzzleWithData.MAX_HISTORY, t.F.Host.With(() => b.history.Count));
        int undone = 0;
        // The bound of 200 ends the loop if the index never comes down to 1. The oldest kept board
        // cannot be undone, so n boards allow n - 1 undos.
        while (t.F.Host.With(() => b.historyIndex) > 1 && undone < 200)
        {
            t.F.Host.With(() => b.Undo());
            undone++;
        }
        Assert.Equal(SumPuzzleWithData.MAX_HISTORY - 1, undone);
    }

    [Fact]
    public void In_pin_mode_taps_pin_tiles_without_history_and_a_pinned_tile_stays_as_it_is()
    {
        using var t = new DataSums(Stage(1));
        var b = t.Board;
        t.F.Host.With(() => b.OnPressPinButton(true));
        t.Tap(1, 1);
        Assert.True(t.F.Host.With(() => b.GetTile(new Vector2Int(1, 1))!.isPinned));
        Assert.Equal(1, t.F.Host.With(() => b.history.Count));
        t.F.Host.With(() => b.OnPressPinButton(false));
        // This tap is made out of pin mode, so the pin alone must stop the switch, and a refused
        // switch must add no history.
        t.Tap(1, 1);
        Assert.Equal("000000000", t.On);
        Assert.Equal(1, t.F.Host.With(() => b.history.Count));
    }

    [Fact]
    public void Solve_mode_steps_through_the_stored_boards_from_the_first_and_closing_on_the_last_wins()
    {
        using var t = new DataSums(Stage(1), Solution(1));
        var b = t.Board;
        int n = t.F.Host.With(() => b.solveData!.solution.Count);
        // Played a while first: solve mode still starts on the first stored board.
        t.Tap(2, 2);
        t.Tap(0, 1);
        t.F.Host.With(() => b.OnPressHintButton());
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        Assert.Equal("000000000", t.On);
        Assert.Equal(1, t.F.Host.With(() => b.historyIndex));
        t.F.Host.With(() => b.OnPressSolvePrevButton());
        Assert.Equal(1, t.F.Host.With(() => b.historyIndex));
        // From the first board, n - 1 presses reach the last. The press after the loop must change
        // nothing.
        for (int i = 1; i < n; i++) t.F.Host.With(() => b.OnPressSolveNextButton());
        t.F.Host.With(() => b.OnPressSolveNextButton());
        Assert.Equal(n, t.F.Host.With(() => b.historyIndex));
        // Reaching the solved board is not yet a win; the level completes only when solve mode is
        // closed.
        Assert.False(t.Complete);
        t.F.Host.With(() => b.StopSolveMode());
        Assert.True(t.Complete);
    }

    [Fact]
    public void Closing_solve_mode_midway_hands_back_that_board_with_the_steps_before_it_to_undo()
    {
        using var t = new DataSums(Stage(1), Solution(1));
        var b = t.Board;
        t.F.Host.With(() =>
        {
            b.OnPressHintButton();
            b.OnPressSolveNextButton();
            b.OnPressSolveNextButton();
            b.StopSolveMode();
        });
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        Assert.False(t.Complete);
        // Two presses from the first board lead to the third, which is index 2 in the list.
        var step3 = string.Concat(Solution(1).solution[2].state.Select(v => v == 1 ? '1' : '0'));
        Assert.Equal(step3, t.On);
        Assert.Equal(3, t.F.Host.With(() => b.history.Count));
        t.F.Host.With(() => b.OnPressUndoButton());
        Assert.Equal(string.Concat(Solution(1).solution[1].state.Select(v => v == 1 ? '1' : '0')), t.On);
    }

    /// <summary>
    /// Empty text, broken JSON, a solution of the wrong type and a null state must all give null
    /// rather than throw. The state of two values reads, so parsing does not compare its length
    /// with a board.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{ \"solution\": [ { \"state\": [0, 1] } ] }", true)]
    [InlineData("{ \"solution\": [ { \"state\": null } ] }", false)]
    [InlineData("not a solution", false)]
    [InlineData("{ \"solution\": 3 }", false)]
    public void A_solution_text_reads_only_when_it_is_one(string text, bool reads)
        => Assert.Equal(reads, SumPuzzleSolveData.Parse(text) != null);

    [Fact]
    public void Without_a_stored_solution_the_hint_opens_nothing()
    {
        // No solution is handed over, so the hint must neither enter solve mode nor shut off
        // input.
        using var t = new DataSums(Stage(2));
        t.F.Host.With(() => t.Board.OnPressHintButton());
        Assert.False(t.F.Host.With(() => t.Board.IsSolveMode || t.F.Level.disableInput));
    }
}
