/*
 * Checks the thermometer board on a small hand-built scene and on the data of level 143. Board
 * sets up one row of three cells in a headless level, and Tap sends real touches to it, so fills,
 * sounds, marks and number checks run through the board's own input. Two more tests leave that
 * scene aside: one searches all fillings of the level 143 gauges for a unique answer, the other
 * plays the level from a script and compares the gauges in its world with the same solution.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Thermometers;

public class ThermometersTests
{
    /// <summary>A 3 × 1 board holding one thermometer of length 3 from (0, 0) rightwards, with the numbers given.</summary>
    private static (LevelFixture f, Morvane.Thermometers board) Board(int[] columns, int row)
    {
        var f = ObjectsFixture.New();
        var board = f.Stage(root =>
        {
            // The board object is built by hand, so the test sets the sizes, the piece, the cells
            // and the numbers itself. The cells get no Pos here, yet the tests look them up by it.
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            var t = go.AddComponent<Morvane.Thermometers>();
            t.BoardSize = new Vector2Int(3, 1);
            t.gridSize = new Vector2Int(3, 1);
            t.tileSize = new Vector2(1, 1);
            // The order of poses is the filling order: (0, 0) is the bulb and (2, 0) the tip.
            t.Pieces.Add(new ThermometersPiece { poses = { new(0, 0), new(1, 0), new(2, 0) } });
            var group = new SceneObject("Cells");
            group.Transform.SetParent(go.Transform, false);
            for (int x = 0; x < 3; x++)
            {
                var cell = new SceneObject("Cell" + x);
                cell.Transform.SetParent(group.Transform, false);
                // Centres the three unit cells on the board, at x = -1, 0 and 1. Tap uses the same
                // x - 1, so the two must change together.
                cell.Transform.LocalPosition = new Vector3(x - 1f, 0, 0);
                var c = cell.AddComponent<ThermometersCell>();
                c.checkMark = new SceneObject("Mark");
                c.checkMark.Transform.SetParent(cell.Transform, false);
                c.checkMark.SetActive(false);
                var n = new SceneObject("Col" + x);
                n.Transform.SetParent(go.Transform, false);
                var num = n.AddComponent<ThermometersNum>();
                num.Answer = columns[x];
                // Numbers stand just outside the grid: a column number has Y = -1, the row number
                // has X = -1. Tests pick a number by this position.
                num.Pos = new Vector2Int(x, -1);
            }
            var r = new SceneObject("Row");
            r.Transform.SetParent(go.Transform, false);
            var rn = r.AddComponent<ThermometersNum>();
            rn.Answer = row;
            rn.Pos = new Vector2Int(-1, 0);
            return t;
        });
        f.Host.RunFrames(1);
        return (f, board);
    }

    private static void Tap(LevelFixture f, int x) => f.Tap(new Vector3(x - 1f, 0, 0));

    [Theory]
    [InlineData(2, 1, "1,0,0")] // tapping the tip of an empty thermometer fills only its bulb
    [InlineData(0, 3, "1,1,1")]
    [InlineData(1, 4, "0,0,0")] // the fourth tap empties it
    public void Each_tap_fills_one_more_cell_from_the_bulb_and_a_full_one_empties(int where, int taps, string filled)
    {
        // The row asks for 2, so a full thermometer does not solve the board and taps go on counting.
        var (f, board) = Board(new[] { 1, 1, 1 }, 2);
        using var _ = f;
        // The tapped cell does not choose the fill level, only the count of taps does: with three
        // cells the fills run 1, 2, 3, then 0.
        for (int i = 0; i < taps; i++) Tap(f, where);
        Assert.Equal(filled, string.Join(",", board.cells.OrderBy(c => c.Pos.X).Select(c => c.IsFilled ? 1 : 0)));
    }

    [Fact]
    public void The_fourth_tap_plays_the_empty_sound()
    {
        var (f, board) = Board(new[] { 1, 1, 1 }, 2);
        using var _ = f;
        var played = new List<string>();
        // The sounds must be in the level's list before the first tap, as the loop asks after each
        // tap whether "Empty" is playing.
        f.Host.With(() =>
        {
            f.Level.soundList.Add(new SoundNode { key = "Fill", audioClip = AudioClip.Tone("Fill", 440, 0.05f) });
            f.Level.soundList.Add(new SoundNode { key = "Empty", audioClip = AudioClip.Tone("Empty", 220, 0.05f) });
        });
        for (int i = 0; i < 4; i++)
        {
            Tap(f, 0);
            // "Fill" is noted whenever "Empty" is not playing, so the list shows at which tap the
            // emptying sound starts.
            played.Add(f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Empty")) ? "Empty" : "Fill");
        }
        Assert.Equal(new[] { "Fill", "Fill", "Fill", "Empty" }, played);
        Assert.Equal(0, board.Pieces[0].NumFills);
    }

    [Fact]
    public void Marks_in_check_mode_change_no_fill_and_no_number()
    {
        // One filled bulb solves this board, so a mark wrongly counted as a fill would show up in
        // the numbers.
        var (f, board) = Board(new[] { 1, 0, 0 }, 1);
        using var _ = f;
        f.Host.With(() => board.OnCheckButton(true));
        Tap(f, 1);
        Assert.True(board.cells.Single(c => c.Pos.X == 1).checkMark!.ActiveSelf);
        Assert.All(board.cells, c => Assert.False(c.IsFilled));
        Assert.All(board.answers, a => Assert.False(a.IsCorrect));
        f.Host.With(() => board.OnCheckButton(false));
        // The same tap on cell 1 now fills the bulb at cell 0, giving 1,0,0, which meets columns
        // 1, 0, 0 and row 1.
        Tap(f, 1);
        Assert.True(f.Level.IsComplete || board.IsComplete);
    }

    [Fact]
    public void A_number_turns_correct_as_soon_as_its_line_matches_and_the_board_completes_the_level_when_all_do()
    {
        // The first tap gives 1,0,0: column 0 has its 1, but the row has 1 of 2. The second gives
        // 1,1,0 and meets every number.
        var (f, board) = Board(new[] { 1, 1, 0 }, 2);
        using var _ = f;
        Tap(f, 0);
        var col0 = board.answers.Single(a => a.Pos == new Vector2Int(0, -1));
        var row = board.answers.Single(a => a.Pos == new Vector2Int(-1, 0));
        Assert.True(col0.IsCorrect);
        Assert.False(row.IsCorrect);
        Assert.False(f.Level.IsComplete);
        Tap(f, 0);
        f.Host.RunFrames(2);
        Assert.True(row.IsCorrect);
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void Numbers_matched_by_empty_thermometers_wait_for_a_first_tap()
    {
        // All three columns need 0 — answers below 1 never occur in a scene, but the rule is about the evaluation.
        var (f, board) = Board(new[] { 0, 0, 0 }, 0);
        using var _ = f;
        // Without any tap the zeros already match the empty cells, so only the wait for a first
        // tap keeps the numbers from turning correct.
        f.Host.RunFrames(5);
        Assert.All(board.answers, a => Assert.False(a.IsCorrect));
    }

    [Fact]
    public void The_frost_gauges_of_level_143_have_exactly_one_filling()
    {
        var tubes = Level143Content.Tubes;
        var found = new List<int[]>();
        var fills = new int[tubes.Length];
        // Tries every fill count from 0 to the full length for tube i, then goes on to the next
        // tube. Once all tubes have a count, the filled cells are counted per column and per row.
        void Walk(int i)
        {
            if (i == tubes.Length)
            {
                var cells = tubes.SelectMany((t, k) => t.Take(fills[k])).ToList();
                bool ok = Enumerable.Range(0, 4).All(x => cells.Count(c => c.X == x) == Level143Content.Columns[x])
                    && Enumerable.Range(0, 4).All(y => cells.Count(c => c.Y == y) == Level143Content.Rows[y]);
                // fills is overwritten as the search goes on, so a match has to be stored as a
                // copy.
                if (ok) found.Add((int[])fills.Clone());
                return;
            }
            for (int n = 0; n <= tubes[i].Length; n++)
            {
                fills[i] = n;
                Walk(i + 1);
            }
        }
        Walk(0);
        Assert.Single(found);
        Assert.Equal(Level143Content.Solution, found[0]);
        // Every cell of the grid lies on one thermometer.
        Assert.Equal(16, tubes.SelectMany(t => t).Distinct().Count());
        // Sixteen distinct cells alone would still allow overlaps; a total length of 16 as well
        // means that no cell is shared.
        Assert.Equal(16, tubes.Sum(t => t.Length));
    }

    [Fact]
    public void After_the_door_the_window_shows_the_same_fills_as_the_solved_gauges()
    {
        using var g = new Game.Tests.Levels.GameLevel(143);
        var script = File.ReadAllText(Path.Combine(RepoScripts(), "level-143-win.play"));
        // The level is already loaded in g, and the runner drives that same engine, so the
        // script's own level line is taken out first.
        var result = new Morvane.Playthrough.PlayRunner(new Morvane.Playthrough.HeadlessDriver(g.Host.Engine), TextWriter.Null)
            .Run(Morvane.Playthrough.PlayScript.Parse(script.Replace("level 143\n", ""), out _)!);
        Assert.True(result.Ok, result.Summary);
        var world = g.Find("/Level_id143/World/WorldGauges").GetComponent<Morvane.Thermometers>()!;
        Assert.Equal(Level143Content.Solution, world.Pieces.Select(p => p.NumFills));
        // Compares the cells too, so the fill counts of the pieces and the filled cells have to
        // agree.
        Assert.Equal(world.cells.Count(c => c.IsFilled), Level143Content.Solution.Sum());
    }

    private static string RepoScripts()
    {
        // Climbs from the test binaries towards the drive root until a folder holds the solution
        // file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vexmoor.slnx"))) return Path.Combine(dir.FullName, "tests", "scripts");
        throw new Xunit.Sdk.XunitException("the repository root was not found");
    }
}
