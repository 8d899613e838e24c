/*
 * Breaking-block rules are checked on small boards drawn as text, played through a running level
 * rather than by calling the rules alone. Each test builds a Stack, which turns rows of letters
 * into blocks under a board and runs one frame, then taps a cell or breaks blocks directly, lets
 * game time pass and reads back the picture, the sounds, the markers and the level's state. Time
 * is part of what is tested: many checks come in pairs, just before and just after a moment, so
 * the order of waits and asserts matters. Scene state is reached through F.Host.With.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BreakBlock;

/// <summary>Breaking blocks and ice blocks: breaks, settling, the fall timing, the complete and the lost stack, markers,
/// the outside touch lock and a revived block, and the run-off ending.</summary>
public class BreakBlockRulesTests
{
    /// <summary>A stack built in code from rows, top first, one letter per block ('.' empty): one-unit cells, the board at
    /// the world origin, blocks named by letter, an inactive marker template, the level sound "Break", the effects
    /// "Switch2" and "Solved2".</summary>
    private sealed class Stack<TBoard, TBlock> : IDisposable where TBoard : GameBoard, new() where TBlock : StackBlock, new()
    {
        public LevelFixture F { get; }
        public TBoard Board { get; private set; } = null!;
        public SceneObject Marker { get; private set; } = null!;

        /// <summary>
        /// The rows must all be as wide as the first one, whose length sets the grid's width. The
        /// optional callback runs once the blocks exist but before the first frame, so it can still
        /// change the board, a block or the mask.
        /// </summary>
        public Stack(string[] rows, int line, Action<TBoard, SceneObject>? set = null)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                // The two effects go in the sound manager's own list and "Break" in the level's
                // list, which is why Played has to look in both.
                foreach (var k in new[] { "Switch2", "Solved2" }) SoundManager.Instance!.SEList[k] = AudioClip.Tone(k, 600, 0.5f);
                F.Level.soundList.Add(new SoundNode { key = "Break", audioClip = AudioClip.Tone("Break", 300, 0.5f) });
            });
            F.Stage(root =>
            {
                var go = new SceneObject("Stack");
                go.Transform.SetParent(root.Transform, false);
                Board = go.AddComponent<TBoard>();
                int w = rows[0].Length, h = rows.Length;
                Board.gridSize = new Vector2Int(w, h);
                Board.tileSize = new Vector2(1, 1);
                Marker = new SceneObject("Marker");
                Marker.Transform.SetParent(go.Transform, false);
                Marker.SetActive(false);
                // The line and the marker template are set through the concrete board type, as
                // GameBoard is all the type parameter promises. A board that matches neither case
                // keeps its defaults for both.
                switch (Board)
                {
                    case BreakBlockGame b: b.CompleteLine = line; b.blinkerTemplate = Marker; break;
                    case IceBlockGame b: b.CompleteLine = line; b.blinkerTemplate = Marker; break;
                }
                var letters = new SortedDictionary<char, List<Vector2Int>>();
                for (int r = 0; r < h; r++)
                    for (int x = 0; x < w; x++)
                        if (rows[r][x] != '.')
                        {
                            // Cells are gathered by letter wherever they stand, so a letter used
                            // in two separate places makes one block with a gap in its mask, not
                            // two blocks. Separate blocks need different letters.
                            if (!letters.TryGetValue(rows[r][x], out var cells)) letters[rows[r][x]] = cells = new List<Vector2Int>();
                            // Rows are written from the top but the board counts y from the
                            // bottom: in a three-row stack the first row, r = 0, becomes y = 2.
                            cells.Add(new Vector2Int(x, h - 1 - r));
                        }
                foreach (var (letter, cells) in letters)
                {
                    // A block's place is the lower left corner of the box around its cells, and
                    // that corner need not be filled. The hook A in "AA..", ".A..", "BA..", "CD.."
                    // gets min (0, 1) and size 2 by 3.
                    var min = new Vector2Int(cells.Min(c => c.X), cells.Min(c => c.Y));
                    var size = new Vector2Int(cells.Max(c => c.X) - min.X + 1, cells.Max(c => c.Y) - min.Y + 1);
                    var b = new SceneObject(letter.ToString());
                    b.Transform.SetParent(go.Transform, false);
                    b.Transform.LocalPosition = Board.GridToPoint(min);
                    var pivot = new SceneObject("Pivot");
                    pivot.Transform.SetParent(b.Transform, false);
                    var block = b.AddComponent<TBlock>();
                    block.Size = size;
                    block.data = new List<bool>(new bool[size.X * size.Y]);
                    // The mask runs left to right, then upwards, relative to min. For that hook,
                    // cell (1, 1) gives index 1, (1, 2) gives 3, and (0, 3) and (1, 3) give 4 and
                    // 5; 0 and 2 stay false, which leaves the space under the arm open for B.
                    foreach (var c in cells) block.data[c.X - min.X + (c.Y - min.Y) * size.X] = true;
                    block.pivot = pivot.Transform;
                    b.AddComponent<SpriteRenderer>();
                    block.dead = b.AddComponent<NoiseDead>();
                }
                // Last step before the stage is handed over, so the callback finds finished blocks
                // and its changes are in place for the first frame.
                set?.Invoke(Board, go);
                return Board;
            });
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Inactive blocks are asked for too, so a test can still find a broken block and read its
        /// IsDead. The list is fetched anew on each use.
        /// </summary>
        public List<TBlock> Blocks => F.Host.With(() => Board.GetComponentsInChildren<TBlock>(true));

        public TBlock Block(char c) => Blocks.First(b => b.Name == c.ToString());

        /// <summary>
        /// Adds the board's own position to the cell's point, so the tap lands on the cell in world
        /// space. It takes board coordinates, with y = 0 at the bottom, not the row order of the
        /// text.
        /// </summary>
        public void TapCell(int x, int y) => F.Tap(F.Host.With(() => Board.Transform.Position + Board.GridToPoint(new Vector2Int(x, y))));

        /// <summary>The live blocks by their logical places, top row first.</summary>
        public string Cells => F.Host.With(() => string.Join("|", Enumerable.Range(0, Board.gridSize.Y).Reverse().Select(y => new string(
            Enumerable.Range(0, Board.gridSize.X).Select(x => Blocks.FirstOrDefault(b => !b.IsDead && b.IsInGrid(new Vector2Int(x, y)))?.Name[0] ?? '.').ToArray()))));

        /// <summary>
        /// Tells only what is playing at this moment, so it must be asked soon after the event. The
        /// key is tried by name first, then as the clip the level's list holds under it.
        /// </summary>
        public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key) || SoundManager.Instance.IsSEPlaying(F.Level.GetSEInList(key)));

        /// <summary>
        /// Counts the board's children whose names begin with "Marker", leaving out the template
        /// itself. With activeOnly false, copies that were made but stay hidden count as well.
        /// </summary>
        public int Markers(bool activeOnly) => F.Host.With(() => Board.SceneObject.Transform.Count(c => c.Name.StartsWith("Marker") && c.SceneObject != Marker && (!activeOnly || c.SceneObject.ActiveSelf)));

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// The block type is written with its namespace because plain BreakBlock would mean this test
    /// namespace here.
    /// </summary>
    private static Stack<BreakBlockGame, Morvane.BreakBlock> Break(string[] rows, int line, Action<BreakBlockGame, SceneObject>? set = null) => new(rows, line, set);

    [Theory]
    // A wide block that still rests on another column stays where it is.
    [InlineData(new[] { "AA..", "BC..", "DE.." }, 'E', 1, 0, "AA..|B...|DC..")]
    // Everything above a broken bottom block comes down, the blocks resting on others after them.
    [InlineData(new[] { "A...", "BB..", "C...", "D..." }, 'D', 0, 0, "....|A...|BB..|C...")]
    // A hook whose foot loses its support falls until its arm lands on the other column.
    [InlineData(new[] { "AA..", ".A..", "BA..", "CD.." }, 'D', 1, 0, "....|AA..|BA..|CA..")]
    public void Breaking_a_block_drops_every_block_it_held_up_as_far_as_it_can_go(string[] rows, char broken, int x, int y, string after)
    {
        using var s = Break(rows, 9);
        s.TapCell(x, y);
        Assert.True(s.F.Host.With(() => s.Block(broken).IsDead));
        Assert.True(s.Played("Break"));
        // One second is longer than these one-row falls need; the sound and the dead block are
        // checked before the wait, the final places after it.
        s.F.Host.RunSeconds(1f);
        Assert.Equal(after, s.Cells);
    }

    [Fact]
    public void A_fall_of_three_rows_takes_six_tenths_of_a_second_and_only_then_sounds_once()
    {
        using var s = Break(new[] { "A.", "B.", "C.", "D.", "EE" }, 1);
        // Breaking D, C and B one by one would fail; break all three under A at once through the board's own rows.
        var a = s.Block('A');
        float start = s.F.Host.With(() => a.Transform.LocalPosition.Y);
        s.F.Host.With(() =>
        {
            // A starts at row 4 and E fills row 0, so with B, C and D gone A has rows 3, 2 and 1
            // to pass. Break on the blocks does not settle the board in this test; the single call
            // to Fall does, which gives one fall of three rows instead of three short ones.
            foreach (var c in "BCD") s.Block(c).Break();
            s.Board.Fall();
        });
        Assert.True(s.F.Host.With(() => s.F.Level.disableInput));
        // The two waits close in on the landing: at 0.5 seconds A is still above its goal and
        // silent, at 0.65 it has landed and sounded. A fall of 0.6 seconds fits between them.
        s.F.Host.RunSeconds(0.5f);
        Assert.False(s.Played("Switch2"));
        Assert.True(s.F.Host.With(() => a.Transform.LocalPosition.Y) > start - 3f);
        s.F.Host.RunSeconds(0.15f);
        Assert.True(s.Played("Switch2"));
        Assert.Equal(start - 3f, s.F.Host.With(() => a.Transform.LocalPosition.Y), 3);
        Assert.Equal(new Vector2Int(0, 1), s.F.Host.With(() => a.Pos));
    }

    [Fact]
    public void When_nothing_falls_there_is_no_sound_and_the_tests_follow_on_the_next_frame()
    {
        using var s = Break(new[] { "AD", "BE", "CF" }, 1);
        // A is on top of its column, so nothing rests on it. Afterwards row 1 is full with B and
        // E, but D still stands above it, so the board is not solved; both columns still reach the
        // line, so it is not lost either.
        s.TapCell(0, 2);
        Assert.False(s.Played("Switch2"));
        Assert.False(s.F.Host.With(() => s.F.Level.disableInput)); // neither solved nor lost: input back already
    }

    [Fact]
    public void A_full_complete_line_with_a_block_above_it_is_not_yet_solved()
    {
        using var s = Break(new[] { "..A", "BBC", "DDC" }, 1);
        // Row 1 is already full with B, B and C; only A at (2, 2) stands in the way, and tapping
        // it solves the board without any fall.
        Assert.False(s.F.Host.With(() => s.Board.CheckComplete()));
        s.TapCell(2, 2);
        Assert.True(s.Played("Solved2"));
        // The sound comes at once but the level completes later: not yet at 0.4 seconds, done by
        // 0.6. Input stays locked after the win.
        s.F.Host.RunSeconds(0.4f);
        Assert.False(s.F.Host.With(() => s.F.Level.IsComplete));
        s.F.Host.RunSeconds(0.2f);
        Assert.True(s.F.Host.With(() => s.F.Level.IsComplete));
        Assert.True(s.F.Host.With(() => s.F.Level.disableInput));
    }

    [Fact]
    public void A_column_with_nothing_left_at_the_line_is_lost_its_empty_cells_are_marked_and_the_level_fails()
    {
        using var s = Break(new[] { "AB", "AC", "DE" }, 2);
        s.TapCell(1, 2); // B: column 1 now ends at row 1, below the line
        s.F.Host.RunSeconds(0.05f);
        Assert.Equal(1, s.Markers(activeOnly: true)); // row 2 only: row 1 holds C
        Assert.False(s.F.Host.With(() => s.F.Level.IsFailed));
        // The marker is up and the level still running at 0.05 seconds; failure has come by 0.55,
        // which leaves the player time to see the marked cell.
        s.F.Host.RunSeconds(0.5f);
        Assert.True(s.F.Host.With(() => s.F.Level.IsFailed));
    }

    [Fact]
    public void Taps_do_nothing_on_an_empty_cell_or_while_the_board_is_locked_and_a_revived_block_counts_again()
    {
        using var s = Break(new[] { ".A", "BA", "BC" }, 2);
        s.TapCell(0, 2);
        Assert.Equal(".A|BA|BC", s.Cells);
        // Cell (1, 2) holds A, so the lock is the one thing that keeps this tap from breaking it.
        // The earlier tap at (0, 2) hit no block at all.
        s.F.Host.With(() => s.Board.DisableTouch = true);
        s.TapCell(1, 2);
        Assert.Equal(".A|BA|BC", s.Cells);
        s.F.Host.With(() =>
        {
            s.Board.DisableTouch = false;
            // IsDead is set directly, without Break, to show that the lookup by cell follows the
            // flag: null while A is dead, the very same block once it is revived.
            s.Block('A').IsDead = true;
        });
        Assert.Null(s.F.Host.With(() => s.Board.GetBlock(new Vector2Int(1, 2))));
        s.F.Host.With(() => s.Block('A').IsDead = false);
        Assert.Same(s.Block('A'), s.F.Host.With(() => s.Board.GetBlock(new Vector2Int(1, 2))));
    }

    [Fact]
    public void The_ice_board_shatters_with_its_own_sound_and_keeps_its_markers_hidden_with_a_hidden_template()
    {
        var clip = AudioClip.Tone("Crack", 900, 0.5f);
        // The callback gives the ice board a clip of its own. "Break" is still in the level's
        // list, so its silence shows that the board's clip is played in its place.
        using var s = new Stack<IceBlockGame, IceBlock>(new[] { "AB", "AC", "DE" }, 2, (b, _) => b.breakSound = clip);
        s.TapCell(1, 2);
        Assert.True(s.F.Host.With(() => SoundManager.Instance!.IsSEPlaying(clip)));
        Assert.False(s.Played("Break"));
        s.F.Host.RunSeconds(0.05f);
        // Same stack and same loss as on the plain board, and one marker is made here too. It
        // stays inactive like its template, whereas BreakBlockGame shows its copy from an equally
        // inactive template.
        Assert.Equal(1, s.Markers(activeOnly: false));
        Assert.Equal(0, s.Markers(activeOnly: true));
        s.F.Host.RunSeconds(0.5f);
        Assert.True(s.F.Host.With(() => s.F.Level.IsFailed));
    }

    [Fact]
    public void The_ice_board_solved_completes_after_half_a_second()
    {
        using var s = new Stack<IceBlockGame, IceBlock>(new[] { "..A", "BBC", "DDC" }, 1);
        s.TapCell(2, 2);
        Assert.True(s.Played("Solved2"));
        s.F.Host.RunSeconds(0.6f);
        Assert.True(s.F.Host.With(() => s.F.Level.IsComplete));
    }

    [Fact]
    public void On_the_run_off_board_the_hero_runs_to_the_right_is_hidden_and_then_the_level_completes()
    {
        // Filled in by the callback while the stack is being built, so it is set by the time the
        // tests below read it.
        SceneObject? hero = null;
        using var s = new Stack<PepeBreakBlockGame, Morvane.BreakBlock>(new[] { "..A", "BBC", "DDC" }, 1, (b, go) =>
        {
            hero = new SceneObject("Hero");
            // The hero is put beside the board, not under it, and starts at x = 0, from which the
            // run to the right is measured.
            hero.Transform.SetParent(go.Transform.Parent, false);
            b.player = hero;
        });
        s.TapCell(2, 2);
        // Halfway check: by 1.2 seconds the hero has gone more than one unit but the level must
        // not be complete yet. After 2.4 seconds in all, the hero is hidden at x = 12 and the
        // level is complete.
        s.F.Host.RunSeconds(1.2f);
        Assert.True(s.F.Host.With(() => hero!.Transform.Position.X) > 1f);
        Assert.False(s.F.Host.With(() => s.F.Level.IsComplete));
        s.F.Host.RunSeconds(1.2f);
        Assert.False(s.F.Host.With(() => hero!.ActiveSelf));
        Assert.Equal(12f, s.F.Host.With(() => hero!.Transform.Position.X));
        Assert.True(s.F.Host.With(() => s.F.Level.IsComplete));
    }

    [Fact]
    public void A_mask_shorter_than_its_size_is_told_once_and_its_missing_cells_are_empty()
    {
        using var s = Break(new[] { "A.", "BB" }, 0, (b, go) =>
        {
            var bb = go.Transform.Find("B")!.SceneObject.GetComponent<Morvane.BreakBlock>()!;
            // B is 2 by 1 and has two mask entries; removing the second leaves cell (1, 0) without
            // one. It then reads as empty, so the bottom row comes back as "B." and not "BB".
            bb.data.RemoveAt(1);
        });
        Assert.Single(s.F.Host.Engine.Warnings, w => w.Contains("data") && w.Contains("\"B\""));
        Assert.Equal("A.|B.", s.Cells);
    }
}
