/*
 * Runs jigsaw boards built by JigsawTable through simulated drags and taps and reads the cell data
 * back as text. A test gives its pieces an id, a mask and an answer cell, calls Lay with the id
 * and the cell for mask cell (0, 0), and compares Data, which shows row 0 last. BlockZigsawPuzzle
 * is solved by ids lying in their answer cells, while TetrisPuzzle is solved by filling its area.
 * Solving starts a timed ending, so tests wait before they read Complete, even where it must stay
 * false.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockJigsaw;

/// <summary>The block jigsaw and the shaped-area jigsaw: laying and refusing pieces, the answer, the endings,
/// taps, the drawing order, borders and the scene checks.</summary>
public class BlockJigsawRulesTests
{
    private static readonly string[] L = { "#.", "##" };
    private static readonly string[] Bar = { "##" };

    [Theory]
    [InlineData(0, 0, "...|1..|11.")]
    [InlineData(1, 1, ".1.|.11|...")]
    [InlineData(2, 0, "...|...|...")] // the right square would be off the board
    [InlineData(0, 2, "...|...|...")] // the top square would be off the board
    [InlineData(-1, 0, "...|...|...")] // the origin beside the board
    public void A_piece_is_laid_only_where_every_square_falls_on_a_free_cell(int x, int y, string data)
    {
        using var t = new JigsawTable<BlockZigsawPuzzle>(3, 3, new[] { new PieceEntry(1, L, new(0, 0), 0, -4) });
        var before = t.F.Host.With(() => t.Piece(1).Transform.Position);
        t.Lay(1, new Vector2Int(x, y));
        Assert.Equal(data, t.Data);
        bool laid = data != "...|...|...";
        Assert.Equal(laid, t.Played("Switch3"));
        var after = t.F.Host.With(() => t.Piece(1).Transform.Position);
        if (laid) Assert.Equal(t.CellPoint(new Vector2Int(x, y)), after);
        else Assert.NotEqual(before, after); // refused: it stays where it was let go, not at home
    }

    [Fact]
    public void A_piece_dropped_on_another_is_refused_and_lifting_a_laid_piece_frees_its_cells()
    {
        using var t = new JigsawTable<BlockZigsawPuzzle>(3, 2, new[] { new PieceEntry(1, Bar, new(0, 0), 0, -4), new PieceEntry(2, Bar, new(0, 1), 0, -6) });
        t.Lay(1, new Vector2Int(0, 0));
        // Piece 2 would need (1, 0) and (2, 0), and piece 1 holds (1, 0), so the drop leaves the
        // data as it was.
        t.Lay(2, new Vector2Int(1, 0));
        Assert.Equal("...|11.", t.Data);
        var at = t.CellPoint(new Vector2Int(0, 0));
        // The cells are freed when the piece is lifted, not at the release, so a dragged piece
        // does not block its own old place.
        t.F.DragAndHold(at, at + new Vector3(0, -2, 0));
        Assert.Equal("...|...", t.Data);
        t.F.Lift();
        Assert.Equal("...|...", t.Data);
    }

    [Fact]
    public void Two_pieces_of_one_shape_must_each_lie_at_their_own_place_and_the_solved_board_sinks_and_completes()
    {
        using var t = new JigsawTable<BlockZigsawPuzzle>(2, 2, new[] { new PieceEntry(1, Bar, new(0, 0), 0, -4), new PieceEntry(2, Bar, new(0, 1), 0, -6) });
        t.Lay(1, new Vector2Int(0, 1));
        t.Lay(2, new Vector2Int(0, 0));
        // Both bars have the same shape, so the board is full either way; only the ids tell the
        // swapped 11|22 from the answer 22|11.
        Assert.Equal("11|22", t.Data);
        t.F.Host.RunSeconds(2f);
        Assert.False(t.Complete);
        t.Lay(1, new Vector2Int(0, 1)); // lifted and laid again: still swapped
        t.F.Host.RunSeconds(2f);
        Assert.False(t.Complete);

        // Piece 2 must leave row 0 first, or piece 1 would be refused there; lifting piece 1 then
        // frees row 1 for piece 2.
        var at = t.CellPoint(new Vector2Int(0, 0));
        t.F.DragAndHold(at, at + new Vector3(0, -3, 0));
        t.F.Lift();
        t.Lay(1, new Vector2Int(0, 0));
        t.Lay(2, new Vector2Int(0, 1));
        Assert.Equal("22|11", t.Data);
        Assert.True(t.Played("Solved"));
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        t.F.Host.RunSeconds(0.4f);
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(1.3f);
        Assert.True(t.Complete);
        // The table puts the board at local height 3, so 0 shows that the ending moved it down
        // three units.
        Assert.Equal(0f, t.F.Host.With(() => t.Board.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_cell_that_no_piece_covers_in_the_answer_must_stay_empty()
    {
        using var t = new JigsawTable<BlockZigsawPuzzle>(3, 1, new[] { new PieceEntry(1, Bar, new(0, 0), 0, -4) });
        // This covers cells 1 and 2, while the answer is cells 0 and 1 with cell 2 left empty.
        t.Lay(1, new Vector2Int(1, 0));
        t.F.Host.RunSeconds(2f);
        Assert.False(t.Complete);
        t.Lay(1, new Vector2Int(0, 0));
        t.F.Host.RunSeconds(2f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void With_a_door_the_solved_board_opens_it_for_one_second_and_leaves_the_level_to_it()
    {
        ProbeDoor? door = null;
        using var t = new JigsawTable<BlockZigsawPuzzle>(2, 1, new[] { new PieceEntry(1, Bar, new(0, 0), 0, -4) },
            b => b.doorPuzzle = door = b.SceneObject.AddComponent<ProbeDoor>());
        t.Lay(1, new Vector2Int(0, 0));
        t.F.Host.RunSeconds(2f);
        Assert.Equal(new[] { 1f }, t.F.Host.With(() => door!.Opened.ToArray()));
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_tap_reaches_the_board_before_the_release_and_lays_the_piece_again_on_its_cells()
    {
        // The answer is row 1, so laying the bar in row 0 does not solve the board and input stays
        // on for the tap.
        using var t = new JigsawTable<TapRecordingJigsaw>(2, 2, new[] { new PieceEntry(1, Bar, new(0, 1), 0, -4) });
        t.Lay(1, new Vector2Int(0, 0));
        Assert.Equal(new[] { "release P1" }, t.F.Host.With(() => t.Board.Calls.ToArray()));
        // The Switch3 clip lasts 0.5 s. Once the first laying has fallen silent, the sound heard
        // later can come only from the tap.
        t.F.Host.RunSeconds(1f);
        Assert.False(t.Played("Switch3"));
        t.TapPiece(1);
        Assert.Equal(new[] { "release P1", "tap S0_0", "release P1" }, t.F.Host.With(() => t.Board.Calls.ToArray()));
        Assert.Equal("..|11", t.Data);
        Assert.True(t.Played("Switch3"));
    }

    [Fact]
    public void The_drag_order_climbs_by_its_step_above_every_piece_and_restarts_at_zero()
    {
        // Orders go in steps of 3 per id: piece 1 draws at 3, and the highest id, 4, gives the
        // start of 12. The first drag then takes 15.
        using var t = new JigsawTable<BlockZigsawPuzzle>(2, 2, new[] { new PieceEntry(1, Bar, new(0, 0), 0, -4), new PieceEntry(4, Bar, new(0, 1), 0, -6) });
        Assert.Equal(12, t.F.Host.With(() => t.Board.dragOrder));
        Assert.Equal(3, t.F.Host.With(() => t.Piece(1).pieces[0].sr?.SortingOrder ?? t.Piece(1).pieces[0].SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder));
        t.Lay(1, new Vector2Int(0, 0));
        Assert.Equal(15, t.F.Host.With(() => t.Board.dragOrder));
        Assert.Equal(15, t.F.Host.With(() => t.Piece(1).pieces[0].SceneObject.GetComponent<SpriteRenderer>()!.SortingOrder));
        // From 99996 the next step would be 99999 and the order restarts at 0, whereas 99990 still
        // moves on to 99993.
        t.F.Host.With(() => t.Board.dragOrder = 99996);
        t.Lay(4, new Vector2Int(0, 1));
        Assert.Equal(0, t.F.Host.With(() => t.Board.dragOrder));
        t.F.Host.With(() => t.Board.dragOrder = 99990);
        Assert.Equal(99993, t.F.Host.With(() => t.Board.GetDragOrder()));
        t.F.Host.With(() => t.Board.dragOrder = 99996);
        Assert.Equal(0, t.F.Host.With(() => t.Board.GetDragOrder()));
    }

    [Fact]
    public void Borders_show_on_the_open_sides_and_follow_a_mask_cleared_at_run_time()
    {
        using var t = new JigsawTable<BlockZigsawPuzzle>(3, 3, new[] { new PieceEntry(1, L, new(0, 0), 0, -4) });
        string Edges(string sq) => t.F.Host.With(() => string.Concat(t.Piece(1).pieces.First(s => s.Name == sq).edges.Select(e => e.ActiveSelf ? "1" : "0")));
        Assert.Equal("0101", Edges("S0_0")); // top, bottom, right, left: joined above and to the right
        // S1_0 is joined only on its left, since mask cell (1, 1) is empty, so its other three
        // borders show.
        Assert.Equal("1110", Edges("S1_0"));
        t.F.Host.With(() =>
        {
            var p = t.Piece(1);
            // The mask is indexed by x + y * width, so with a width of 2 the cell (0, 1) is entry
            // 2.
            p.data[0 + 1 * 2] = 0; // the square above the corner breaks off
            p.UpdateEdge();
        });
        Assert.Equal("1101", Edges("S0_0"));
        t.Lay(1, new Vector2Int(1, 1));
        Assert.Equal("...|.11|...", t.Data); // later placements use the new mask
    }

    [Fact]
    public void An_answer_off_the_grid_is_told_once_and_the_board_still_plays()
    {
        // A bar at (1, 0) would need cells 1 and 2, but a grid two cells wide has only 0 and 1.
        using var t = new JigsawTable<BlockZigsawPuzzle>(2, 1, new[] { new PieceEntry(1, Bar, new(1, 0), 0, -4) });
        Assert.Single(t.Warnings, w => w.Contains("answerPos") && w.Contains("P1"));
        t.Lay(1, new Vector2Int(0, 0));
        Assert.Equal("11", t.Data);
        t.F.Host.RunSeconds(2f);
        Assert.False(t.Complete); // the answer holds 1 only on cell 1; cell 0 must stay empty
    }

    [Fact]
    public void The_shaped_area_takes_pieces_only_on_its_open_cells_counts_fixed_blocks_and_completes_when_full()
    {
        // Area, top row first: 1 open, 2 must be filled but takes no piece (a fixed block sits there), 0 outside.
        using var t = new JigsawTable<TetrisPuzzle>(3, 2, new[] { new PieceEntry(1, Bar, new(0, 0), 0, -4), new PieceEntry(2, new[] { "#" }, new(0, 0), 3, -4) }, b =>
        {
            // This list starts with row 0, the bottom row, unlike the piece masks and Data, which
            // start at the top.
            b.boardData = new List<int> { 1, 1, 2, 0, 1, 0 }; // row 0: open open fixed; row 1: outside open outside
            b.fixedBlockPoses = new List<Vector2Int> { new(2, 0) };
        });
        Assert.Equal("...|..#", t.Data);
        t.Lay(1, new Vector2Int(1, 0)); // onto the fixed block
        Assert.Equal("...|..#", t.Data);
        t.Lay(2, new Vector2Int(0, 1)); // outside the area
        Assert.Equal("...|..#", t.Data);
        t.Lay(1, new Vector2Int(0, 0));
        Assert.Equal("...|11#", t.Data);
        t.F.Host.RunSeconds(1f);
        Assert.False(t.Complete);
        // Piece 2 has the answer cell (0, 0) but completes the board at (1, 1): here the full area
        // counts, not the answer cells.
        t.Lay(2, new Vector2Int(1, 1));
        Assert.Equal(".2.|11#", t.Data);
        Assert.True(t.Played("Solved2"));
        t.F.Host.RunSeconds(0.7f);
        Assert.True(t.Complete);
        Assert.Equal(3f, t.F.Host.With(() => t.Board.Transform.LocalPosition.Y)); // this board does not sink
    }

    [Fact]
    public void In_the_shaped_area_a_piece_with_id_zero_can_be_laid_but_never_fills_and_is_reported()
    {
        using var t = new JigsawTable<TetrisPuzzle>(2, 1, new[] { new PieceEntry(0, Bar, new(0, 0), 0, -4) }, b => b.boardData = new List<int> { 1, 1 });
        Assert.Single(t.Warnings, w => w.Contains("P0") && w.Contains("id"));
        t.Lay(0, new Vector2Int(0, 0));
        // Zero is stored as an id and differs from -1 for a free cell, so the piece occupies both
        // cells, yet they do not count as filled.
        Assert.Equal("00", t.Data);
        t.F.Host.RunSeconds(1f);
        Assert.False(t.Complete);
    }
}
