/*
 * Exercises the domino board through DominoTable: a test builds a small board, drags pieces by
 * their half 0, and compares cells, validity marks, sounds and completion. Cell positions count
 * from the bottom left, while the expected cell strings list the top row first. Half 1 lies to the
 * right of half 0 on a horizontal piece and above it on a vertical one. Pieces given X and Y
 * instead of a cell start loose, below the board.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;
using DominoPlan = Morvane.Content.DominoBoard.Domino;

namespace Game.Tests.Minigames.Domino;

/// <summary>The domino board: laying and refusing pieces, the matching rule, the end, and the scene checks.</summary>
public class DominoRulesTests
{
    private static readonly string[] Two = { "###", "###" };

    [Theory]
    [InlineData(true, 0, 0, 0, 0, "...|01.")] // both halves on free cells
    [InlineData(true, 1, 1, 1, 1, ".01|...")]
    [InlineData(true, 2, 0, -1, -1, "...|...")] // half 1 over the right edge
    [InlineData(false, 2, 0, 2, 0, "..1|..0")]
    [InlineData(false, 0, 1, -1, -1, "...|...")] // half 1 over the top edge
    public void A_piece_is_laid_when_both_halves_land_on_free_cells_and_else_is_off_the_board(bool horizontal, int x, int y, int px, int py, string cells)
    {
        using var t = new DominoTable(Two, new[] { new DominoPlan(horizontal, 0, 1, X: 0, Y: -3) });
        t.DragTo(0, new Vector2Int(x, y));
        Assert.Equal(new Vector2Int(px, py), t.Pos(0));
        Assert.Equal(cells, string.Join("|", t.Cells));
        // The rows use px = -1 for a refused piece, so the one value selects which sound and
        // position to expect.
        bool laid = px >= 0;
        Assert.Equal(laid, t.Played("PutPiece"));
        // A laid piece has its own position exactly on the centre of half 0's cell. A refused one
        // has both halves reset to (-1, -1), not just the half that missed.
        if (laid) Assert.Equal(t.CellPoint(new Vector2Int(x, y)), t.With(_ => t.Pieces[0].Transform.Position));
        else Assert.All(t.With(_ => t.Pieces[0].parts.Select(p => p.Pos).ToList()), p => Assert.Equal(new Vector2Int(-1, -1), p));
        // The piece's two halves carry 0 and 1 and still both read valid, because only halves of
        // different pieces are compared.
        Assert.Equal("++", t.Valid);
    }

    [Fact]
    public void A_piece_dropped_outside_the_board_or_on_a_covered_cell_or_a_hole_is_refused_silently()
    {
        using var t = new DominoTable(new[] { "#.#", "###" }, new[]
        {
            new DominoPlan(true, 0, 0, new Vector2Int(0, 0)),
            new DominoPlan(true, 1, 1, X: 0, Y: -3),
        });
        // The space in the top row is the hole; the dot marks a free cell.
        Assert.Equal(new[] { ". .", "00." }, t.Cells);
        // Half 1 would land on the free cell (2, 0), so one covered half is enough to refuse the
        // whole piece.
        t.DragTo(1, new Vector2Int(1, 0)); // half 0 on the preset piece's half 1
        Assert.Equal(new Vector2Int(-1, -1), t.Pos(1));
        t.DragTo(1, new Vector2Int(0, 1)); // half 1 over the hole
        Assert.Equal(new Vector2Int(-1, -1), t.Pos(1));
        t.DragTo(1, new Vector3(-2.2f, 0.5f, 0)); // beside the board
        Assert.Equal(new Vector2Int(-1, -1), t.Pos(1));
        Assert.False(t.Played("PutPiece"));
        Assert.Equal(new[] { ". .", "00." }, t.Cells);
    }

    [Fact]
    public void A_piece_lifted_and_dropped_back_on_its_cells_is_laid_there_again()
    {
        using var t = new DominoTable(Two, new[] { new DominoPlan(true, 2, 1, new Vector2Int(1, 1)) });
        var at = t.CellPoint(new Vector2Int(1, 1));
        // The shift of 0.3 by 0.1 keeps the piece hovering over its own cells, so they read as
        // free because it was lifted and not because it was moved away.
        t.F.DragAndHold(at, at + new Vector3(0.3f, 0.1f, 0));
        // Lifted: its cells are free while the finger holds it.
        Assert.Equal(new[] { "...", "..." }, t.Cells);
        // Goes back to the exact starting point, and the frame after it lets the drag take in the
        // move before the finger lifts.
        t.F.Host.Input.MoveToWorld(0, at);
        t.F.Host.RunFrames(1);
        t.F.Lift();
        Assert.Equal(new[] { ".21", "..." }, t.Cells);
        Assert.True(t.Played("PutPiece"));
    }

    [Fact]
    public void While_dragged_the_cells_it_could_be_laid_on_light_up()
    {
        using var t = new DominoTable(Two, new[] { new DominoPlan(true, 0, 0, new Vector2Int(0, 1)), new DominoPlan(true, 1, 1, X: 0, Y: -3) });
        // Writes each lit cell as its x and y digits, in the order of the board's grids, so "00 10
        // " means cells (0, 0) and (1, 0) and the expected strings depend on that order.
        string Lit() => t.With(b => string.Concat(b.grids.Where(g => g.highlight!.ActiveSelf).Select(g => $"{g.Pos.X}{g.Pos.Y} ")));
        var from = t.With(_ => t.Pieces[1].Transform.Position);
        t.F.DragAndHold(from, t.CellPoint(new Vector2Int(0, 0)));
        Assert.Equal("00 10 ", Lit());
        // Half 1 would lie over the free cell (2, 1), yet nothing lights up: the preview shows
        // both cells or none.
        t.F.Host.Input.MoveToWorld(0, t.CellPoint(new Vector2Int(1, 1)));
        t.F.Host.RunFrames(1);
        Assert.Equal("", Lit()); // half 0 on the preset piece
        t.F.Host.Input.MoveToWorld(0, t.CellPoint(new Vector2Int(1, 0)));
        t.F.Host.RunFrames(1);
        Assert.Equal("10 20 ", Lit());
        t.F.Lift();
        // The release leaves the preview as it is.
        Assert.Equal("10 20 ", Lit());
    }

    [Theory]
    [InlineData(1, 2, "++ ++", false, true)] // the touching halves match; the new piece's own two differ
    [InlineData(2, 1, "+- -+", true, false)]
    [InlineData(0, 0, "+- -+", true, false)] // the edge inside the first piece is never looked at
    public void Touching_halves_of_two_pieces_must_match_and_a_mismatch_is_laid_dimmed_with_NG(int a, int b, string valid, bool ng, bool complete)
    {
        // The first piece puts 0 and 1 on cells 0 and 1, and the second lands on cells 2 and 3.
        // The only edge between the two pieces is therefore 1 against a.
        using var t = new DominoTable(new[] { "####" }, new[] { new DominoPlan(true, 0, 1, new Vector2Int(0, 0)), new DominoPlan(true, a, b, X: 0, Y: -3) });
        t.DragTo(1, new Vector2Int(2, 0));
        Assert.Equal(new Vector2Int(2, 0), t.Pos(1));
        Assert.True(t.Played("PutPiece"));
        Assert.Equal(valid, t.Valid);
        Assert.Equal(ng, t.Played("NG"));
        // Both cases fill the board, so the mismatch alone keeps the level from completing.
        Assert.Equal(complete, t.Complete);
        var tint = t.With(_ => t.Pieces[1].parts[0].symbol!.Color);
        // Index 3 of the validity string is half 0 of the second piece: in "+- -+" the characters
        // are half 0, half 1, a space, then that half.
        Assert.Equal(valid[3] == '+' ? Color.White : new Color(0.7f, 0.7f, 0.7f, 1f), tint);
    }

    [Fact]
    public void Taking_a_dimmed_piece_off_the_board_makes_its_neighbour_valid_again()
    {
        using var t = new DominoTable(new[] { "####" }, new[] { new DominoPlan(true, 0, 1, new Vector2Int(0, 0)), new DominoPlan(true, 2, 2, X: 0, Y: -3) });
        t.DragTo(1, new Vector2Int(2, 0));
        Assert.Equal("+- -+", t.Valid);
        // Only the second piece moves, yet the first one's half 1 must turn from "-" to "+", so
        // validity has to be worked out again for the pieces left behind as well.
        t.DragTo(1, new Vector3(0, -3, 0));
        Assert.Equal("++ ++", t.Valid);
        Assert.Equal(new[] { "01.." }, t.Cells);
    }

    /// <summary>A door that writes down its calls instead of opening.</summary>
    private sealed class RecordingDoor : DoorPuzzle
    {
        /// <summary>
        /// Keeps the argument of each call, so a test can check both how often the door was told
        /// and with what time.
        /// </summary>
        public readonly List<float> Calls = new();
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    /// <summary>
    /// The bottom row is whole and the top row has only its two end cells, which leaves holes above
    /// cells (1, 0) and (2, 0).
    /// </summary>
    private static readonly string[] Holes = { "#..#", "####" };

    /// <summary>
    /// Two upright pieces fill the ends and show 0 and 1 in the bottom row. The loose 0-1 piece
    /// fits between them, giving 0 0 1 1 along the bottom.
    /// </summary>
    private static DominoPlan[] HolesPieces => new[]
    {
        new DominoPlan(false, 0, 2, new Vector2Int(0, 0)),
        new DominoPlan(false, 1, 2, new Vector2Int(3, 0)),
        new DominoPlan(true, 0, 1, X: 0, Y: -3),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_release_that_covers_every_cell_with_all_halves_valid_opens_the_door_or_completes_the_level(bool withDoor)
    {
        RecordingDoor? door = null;
        using var t = new DominoTable(Holes, HolesPieces, b =>
        {
            if (withDoor) b.doorPuzzle = door = b.SceneObject.AddComponent<RecordingDoor>();
        });
        // Two cells are still bare, so the board must not count as complete before the drag.
        Assert.False(t.With(b => b.CheckComplete()));
        t.DragTo(2, new Vector2Int(1, 0));
        Assert.Equal(new[] { "2  2", "0011" }, t.Cells);
        Assert.Equal("++ ++ ++", t.Valid); // the halves beside the holes are not affected by them
        Assert.True(t.Played("PutPiece"));
        if (withDoor)
        {
            // With a door set, the door is told once with a time of 1 and the solved sound plays,
            // while the level itself stays incomplete. Without one, the level completes and that
            // sound is not played.
            Assert.Equal(new[] { 1f }, door!.Calls);
            Assert.True(t.Played("Solved2"));
            Assert.False(t.Complete);
        }
        else
        {
            Assert.True(t.Complete);
            Assert.False(t.Played("Solved2"));
        }
    }

    [Fact]
    public void A_board_preset_complete_is_reported_only_at_a_release_after_which_it_is_still_complete()
    {
        var door = (RecordingDoor?)null;
        using var t = new DominoTable(new[] { "##", "##" }, new[]
        {
            new DominoPlan(true, 1, 1, new Vector2Int(0, 0)),
            new DominoPlan(true, 1, 1, new Vector2Int(0, 1)),
        }, b => b.doorPuzzle = door = b.SceneObject.AddComponent<RecordingDoor>());
        // The board is covered and matching from the start, but time passing alone must not report
        // it; only a release does.
        t.F.Host.RunSeconds(0.2f);
        Assert.Empty(door!.Calls);
        // This release leaves two cells bare, so it reports nothing.
        t.DragTo(0, new Vector3(0, -3, 0));
        Assert.Empty(door.Calls);
        t.DragTo(0, new Vector2Int(0, 0));
        Assert.Single(door.Calls);
        // No solved flag: the next release that leaves it solved reports again.
        var at = t.CellPoint(new Vector2Int(0, 1));
        // A shift of 0.2 keeps half 0 over its own cell, so the release lays the piece where it
        // was and the complete board is reported a second time.
        t.F.DragAndHold(at, at + new Vector3(0.2f, 0, 0));
        t.F.Lift();
        Assert.Equal(2, door.Calls.Count);
    }

    [Fact]
    public void Each_release_draws_the_piece_above_the_last_and_the_depth_wraps_after_one_hundred_thousand()
    {
        using var t = new DominoTable(Two, new[] { new DominoPlan(true, 0, 0, X: 0, Y: -3) }, b => b.depth = 99990);
        // The lowest sorting order among the piece's renderers is the depth the piece was given;
        // the other renderers sit at or above it.
        int Order() => t.With(_ => t.Pieces[0].GetComponentsInChildren<SpriteRenderer>(true).Min(r => r.SortingOrder));
        t.DragTo(0, new Vector2Int(0, 0));
        Assert.Equal(99990, Order());
        // The piece takes the current depth, then the depth goes up by 10: 99990 is used and
        // 100000 is stored.
        Assert.Equal(100000, t.With(b => b.depth));
        t.DragTo(0, new Vector2Int(0, 1));
        Assert.Equal(100000, Order());
        // The depth of 100000 is still used as it stands. Only the next step, to 100010, passes
        // the limit and becomes 0, so the piece after this one is drawn from 0 again.
        Assert.Equal(0, t.With(b => b.depth));
        t.DragTo(0, new Vector2Int(1, 1));
        Assert.Equal(0, Order());
        Assert.Equal(10, t.With(b => b.depth));
        Assert.All(t.With(_ => t.Pieces[0].GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.SortingLayerName).ToList()), l => Assert.Equal("Default", l));
    }

    [Fact]
    public void The_matching_neighbours_are_found_and_pulse_after_a_lay()
    {
        using var t = new DominoTable(new[] { "###", "###" }, new[]
        {
            new DominoPlan(true, 0, 1, new Vector2Int(0, 0)),
            new DominoPlan(false, 2, 1, X: 0, Y: -3),
        });
        // The upright piece puts 2 on (2, 0) and 1 on (2, 1). The first piece already holds 0 on
        // (0, 0) and 1 on (1, 0).
        t.DragTo(1, new Vector2Int(2, 0));
        t.F.Host.RunFrames(2);
        var (next, pulsing) = t.With(b => (b.GetNextPart(t.Pieces[0].parts[1]), t.Pieces[0].parts[1].highlight!.SceneObject.ActiveSelf));
        Assert.Null(next); // (1,0) holds 1 and (2,0) holds 2: no match
        Assert.False(pulsing);
        // Half 1 at (2, 1) has only its own other half below it and a free cell to its left, so
        // there is no neighbour to find.
        Assert.True(t.With(b => b.GetNextPart(t.Pieces[1].parts[1]) == null));
        Assert.True(t.With(b => b.CheckConnectedPiece(new Vector2Int(1, 1), 1))); // beside (2,1)=1 and (1,0)=1
        // The cells around (2, 1) hold a 2 below and nothing to the left, so an id of 0 finds no
        // match.
        Assert.False(t.With(b => b.CheckConnectedPiece(new Vector2Int(2, 1), 0)));
        // The refusal also takes the piece off the board. That frees (2, 1), which the piece added
        // next needs for its half 1.
        t.DragTo(1, new Vector2Int(1, 0)); // refused: (1,0) is covered
        var p3 = t.AddPieceLive(new DominoPlan(true, 1, 0, X: 0, Y: -3));
        t.DragTo(p3, new Vector2Int(1, 1)); // its half 0 (1) above the first piece's half 1 (1)
        t.F.Host.RunFrames(2);
        Assert.True(t.With(b => b.IsConnectedPiece(t.Pieces[p3].parts[0])));
        Assert.True(t.With(_ => t.Pieces[p3].parts[0].highlight!.SceneObject.ActiveSelf));
        Assert.True(t.With(_ => t.Pieces[0].parts[1].highlight!.SceneObject.ActiveSelf));
        // The pulse is short: its highlight is off again after 0.3 seconds, so the checks above
        // have to come within a few frames of the lay.
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.With(_ => t.Pieces[p3].parts[0].highlight!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(new[] { "##", "#" }, "row 1")]
    [InlineData(new[] { "#o" }, "'o'")]
    public void A_bed_outside_the_legend_or_of_unequal_rows_is_refused_when_built(string[] rows, string named)
    {
        using var f = new Game.Tests.Level.LevelFixture();
        // No pieces are passed, so the bed is the only thing the builder can object to. The
        // message must name the row, counted from 0, or the unknown character.
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => Morvane.Content.DominoBoard.Build(root, new(rows, Array.Empty<DominoPlan>()))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Broken_scene_data_is_told_once_each_and_the_board_still_plays()
    {
        // One fault per piece: an id with no picture, a start on a covered cell, a start partly
        // off the board, and a missing half. The last is made in the callback, after the build and
        // before the board starts.
        using var t = new DominoTable(Two, new[]
        {
            new DominoPlan(true, 0, 7, new Vector2Int(0, 0)),
            new DominoPlan(true, 1, 1, new Vector2Int(1, 0), X: -1, Y: -3), // on the first piece's half 1
            new DominoPlan(true, 1, 1, new Vector2Int(2, 1), X: 1, Y: -3), // half 1 off the board
            new DominoPlan(false, 0, 0, X: 2, Y: -3),
        }, b => b.GetComponentsInChildren<DominoPuzzlePiece>(true)[3].parts.RemoveAt(1)); // a piece of one half
        var w = t.Warnings;
        // Assert.Single with a condition fails on a second match as well as on none, so this also
        // checks that a fault is not repeated.
        Assert.Single(w, s => s.Contains("\"Half1\"") && s.Contains("id 7"));
        Assert.Single(w, s => s.Contains("\"Domino1\"") && s.Contains("starts off the board"));
        Assert.Single(w, s => s.Contains("\"Domino2\"") && s.Contains("starts off the board"));
        Assert.Single(w, s => s.Contains("\"Domino3\"") && s.Contains("holds 1 halves"));
        Assert.Null(t.With(_ => t.Pieces[0].parts[1].symbol!.Sprite));
        Assert.NotNull(t.With(_ => t.Pieces[0].parts[0].symbol!.Sprite));
        // The piece with the unknown id is still laid and its 7 still counts as a covered cell;
        // only its picture is missing.
        Assert.Equal(new[] { "...", "07." }, t.Cells);
        Assert.True(t.With(_ => t.Pieces[3].IsInactive));
        // The refused preset piece can still be laid by hand.
        t.DragTo(1, new Vector2Int(1, 1));
        // Lying on (1, 1) also takes (2, 1), the cell "Domino2" named as its start, so this shows
        // too that a refused preset piece holds no cell.
        Assert.Equal(new Vector2Int(1, 1), t.Pos(1));
    }
}
