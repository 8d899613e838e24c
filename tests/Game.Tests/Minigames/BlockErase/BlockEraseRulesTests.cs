/*
 * Plays small block-erase boards built by BlockEraseTable through simulated drags and taps, then
 * checks what the board reports back. A test lists its blocks, calls Lay with a block index and
 * the cell for the block's origin, and reads Cells, LitCells, Played or InputOff. Clearing,
 * failing and resetting take engine time, so a read right after Lay sees the sequence running and
 * one after RunSeconds sees its result. Several tables hold a block that is not laid, because
 * laying the last one ends the game.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockErase;

/// <summary>Block erase: laying and refusing blocks, the preview, row clearing, the two endings, the reset, the drawing
/// order and the scene checks.</summary>
public class BlockEraseRulesTests
{
    private static readonly string[] Corner = { "#.", "##" };
    private static readonly string[] Bar2 = { "##" };

    [Theory]
    [InlineData(0, 0, "...|0..|00.")]
    [InlineData(1, 1, ".0.|.00|...")]
    [InlineData(2, 0, "...|...|...")] // the right square would be off the board
    [InlineData(1, 2, "...|...|...")] // the top square would be off the board
    [InlineData(-1, 0, "...|...|...")] // the origin beside the board
    public void A_block_is_laid_for_good_only_where_every_square_fits_and_else_stays_loose_where_it_was_let_go(int x, int y, string cells)
    {
        // The bar stays loose. If the corner were the last block, its squares left on the board
        // would lose the game and switch input off, and the later drag would prove nothing.
        using var t = new BlockEraseTable(3, 3, new[] { new BlockEntry(Corner, 0, -4), new BlockEntry(Bar2, 3, -6) });
        t.Lay(0, new Vector2Int(x, y));
        Assert.Equal(cells, t.Cells);
        bool laid = cells != "...|...|...";
        Assert.Equal(laid, t.Played("Put"));
        var b = t.Block(0);
        // A loose block has Pos (-1, -1); a laid one holds the cell of its origin.
        Assert.Equal(laid ? new Vector2Int(x, y) : new Vector2Int(-1, -1), t.F.Host.With(() => b.Pos));
        Assert.All(t.F.Host.With(() => b.pieces.Select(p => (p.IsInactive, p.sr!.Color)).ToList()),
            s => Assert.Equal(laid ? (true, BlockEraseBlockPiece.FixedColor) : (false, Color.White), s));
        if (!laid) Assert.NotEqual(t.F.Host.With(() => b.initialPosition), t.F.Host.With(() => b.Transform.Position));
        else
        {
            // Laid for good: a drag on it does not move it.
            var at = t.CellPoint(new Vector2Int(x, y));
            t.F.DragAndHold(at, at + new Vector3(0, -3, 0));
            t.F.Lift();
            Assert.Equal(cells, t.Cells);
        }
    }

    [Fact]
    public void A_block_cannot_go_over_a_laid_square_and_only_fitting_places_light_up_while_it_is_dragged()
    {
        using var t = new BlockEraseTable(3, 2, new[] { new BlockEntry(Bar2, 0, -4), new BlockEntry(Bar2, 3, -6) });
        t.Lay(0, new Vector2Int(0, 0));
        var from = t.F.Host.With(() => t.Block(1).pieces[0].Transform.Position);
        // The dragged bar would need (1, 0) and (2, 0). The laid bar holds (1, 0), and that one
        // shared cell keeps the whole preview dark.
        t.F.DragAndHold(from, t.CellPoint(new Vector2Int(1, 0)));
        Assert.Equal("", t.LitCells); // over the laid bar
        t.F.Host.Input.MoveToWorld(0, t.CellPoint(new Vector2Int(1, 1)));
        t.F.Host.RunFrames(1);
        Assert.Equal("11 21", t.LitCells);
        // Going back over the laid bar checks that the drop is judged by the final place, not by
        // the last one that lit up.
        t.F.Host.Input.MoveToWorld(0, t.CellPoint(new Vector2Int(1, 0)));
        t.F.Host.RunFrames(1);
        t.F.Lift();
        Assert.Equal("...|00.", t.Cells);
        Assert.Equal("", t.LitCells);
    }

    [Fact]
    public void A_release_that_fills_two_rows_clears_both_in_one_sequence_and_the_squares_of_other_rows_stay()
    {
        // The fixed column fills x = 0 in three rows and block 1 adds (1, 0) and (1, 1), so rows 0
        // and 1 are full and row 2 keeps one square. The third block stays loose, so that square
        // is not yet a loss and input can come back.
        using var t = new BlockEraseTable(2, 3, new[] { new BlockEntry(new[] { "#", "#", "#" }, Fixed: new Vector2Int(0, 0)), new BlockEntry(new[] { "#", "#" }, 3, -5), new BlockEntry(new[] { "#" }, 3, -8) });
        Assert.Equal("0.|0.|0.", t.Cells);
        t.Lay(1, new Vector2Int(1, 0));
        Assert.Equal("0.|..|..", t.Cells); // rows 0 and 1 at once
        Assert.True(t.Played("Remove"));
        Assert.True(t.InputOff);
        Assert.Equal("00 10 01 11", t.LitCells);
        Assert.Equal(Lit(t, 0), BlockEraseTable.Lit);
        Assert.Equal(Lit(t, 2), Color.White);
        t.F.Host.RunSeconds(1.05f);
        Assert.Equal("", t.LitCells);
        Assert.Equal(Lit(t, 0), Color.White);
        Assert.False(t.InputOff);
        Assert.Equal("0.|..|..", t.Cells); // the square above stays where it was
    }

    private static Color Lit(BlockEraseTable t, int row) => t.F.Host.With(() => t.Board.iconsL[row]!.Color);

    [Fact]
    public void Laying_the_last_block_with_squares_left_loses_at_once_and_fails_the_level_a_quarter_second_later()
    {
        using var t = new BlockEraseTable(3, 2, new[] { new BlockEntry(Bar2, 0, -4), new BlockEntry(Bar2, 3, -6) });
        t.Lay(0, new Vector2Int(0, 0));
        Assert.False(t.InputOff); // a block is still loose: no end yet
        t.Lay(1, new Vector2Int(0, 1));
        Assert.True(t.InputOff);
        // The two waits bracket the delay: not failed after 0.2 s, failed by 0.3 s.
        t.F.Host.RunSeconds(0.2f);
        Assert.False(t.F.Host.With(() => t.F.Level.IsFailed));
        t.F.Host.RunSeconds(0.1f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsFailed));
    }

    [Fact]
    public void Clearing_the_last_squares_with_the_last_block_completes_after_the_clearing()
    {
        // The second block fills the only row and is also the last one. The row must be cleared
        // before the ending is judged, or its two squares would count as left over and lose.
        using var t = new BlockEraseTable(2, 1, new[] { new BlockEntry(new[] { "#" }, 0, -4), new BlockEntry(new[] { "#" }, 3, -6) });
        t.Lay(0, new Vector2Int(0, 0));
        t.Lay(1, new Vector2Int(1, 0));
        t.F.Host.RunSeconds(0.9f);
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        t.F.Host.RunSeconds(0.2f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Fact]
    public void With_a_door_the_solved_board_plays_the_solved_sound_and_opens_it_for_one_second()
    {
        BlockJigsaw.ProbeDoor? door = null;
        using var t = new BlockEraseTable(1, 1, new[] { new BlockEntry(new[] { "#" }, 0, -4) },
            set: b => b.doorPuzzle = door = b.SceneObject.AddComponent<BlockJigsaw.ProbeDoor>());
        t.Lay(0, new Vector2Int(0, 0));
        t.F.Host.RunSeconds(1.1f);
        Assert.True(t.Played("Solved2"));
        // ProbeDoor only records its calls, so a single entry of 1 means one opening with that
        // time, and the incomplete level shows that the board leaves completion to the door.
        Assert.Equal(new[] { 1f }, t.F.Host.With(() => door!.Opened.ToArray()));
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Fact]
    public void The_reset_brings_loose_and_laid_blocks_home_and_cleared_squares_of_a_fixed_block_back_grey_and_fixed()
    {
        // Blocks 0 and 1 fill row 0 and are cleared. The bar stays loose, so the empty board is
        // not a win and the reset can still be used.
        using var t = new BlockEraseTable(2, 2, new[]
        {
            new BlockEntry(new[] { "#" }, Fixed: new Vector2Int(0, 0)),
            new BlockEntry(new[] { "#" }, 3, -4),
            new BlockEntry(Bar2, 3, -7),
        }, set: b =>
        {
            // With a fade set, the reset works in stages: the board is unchanged at 0.2 s,
            // restored by 0.3 s, and takes input again by 0.6 s.
            var cover = new SceneObject("Cover");
            cover.Transform.SetParent(b.Transform, false);
            b.fade = cover.AddComponent<FadeCanvas>();
            b.fade.fade = cover.AddComponent<Platform.UI.CanvasGroup>();
        });
        Assert.Equal(10, t.F.Host.With(() => t.Board.currentSortOrder));
        t.Lay(1, new Vector2Int(1, 0)); // row 0 clears, the fixed square with it
        Assert.Equal(15, t.F.Host.With(() => t.Board.currentSortOrder));
        t.F.Host.RunSeconds(1.1f);
        Assert.Equal("..|..", t.Cells);
        t.F.Tap(new Vector3(4, -6, 0));
        Assert.True(t.Played("Reset"));
        Assert.True(t.InputOff);
        t.F.Host.RunSeconds(0.2f);
        Assert.Equal("..|..", t.Cells); // still fading out
        t.F.Host.RunSeconds(0.1f);
        Assert.Equal("..|0.", t.Cells);
        Assert.True(t.InputOff);
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.InputOff);
        Assert.Equal(10, t.F.Host.With(() => t.Board.currentSortOrder));
        var fixedSq = t.F.Host.With(() => t.Block(0).pieces[0]);
        Assert.Equal((false, true, BlockEraseBlockPiece.FixedColor), t.F.Host.With(() => (fixedSq.IsRemoved, fixedSq.IsInactive, fixedSq.sr!.Color)));
        var b1 = t.Block(1);
        Assert.Equal((new Vector2Int(-1, -1), false, Color.White), t.F.Host.With(() => (b1.Pos, b1.pieces[0].IsInactive, b1.pieces[0].sr!.Color)));
        Assert.Equal(t.F.Host.With(() => b1.initialPosition), t.F.Host.With(() => b1.Transform.Position));
        Assert.True(t.F.Host.With(() => b1.pieces[0].SceneObject.ActiveSelf));
        // Row 1 is used because a square at (1, 0) would fill row 0 and clear it again.
        t.Lay(1, new Vector2Int(1, 1)); // and it can be laid again
        Assert.Equal(".1|0.", t.Cells);
    }

    [Fact]
    public void Squares_snap_to_whole_cells_and_lower_rows_draw_in_front()
    {
        using var t = new BlockEraseTable(2, 2, new[] { new BlockEntry(new[] { "#", "#" }, Fixed: new Vector2Int(0, 0)) });
        // The table goes through the mask from the top, so p0 is the upper square, built at (0.3,
        // 1.6). Snapped to cells of two units it moves to (0, 2), which is cell (0, 1).
        var (p0, p1) = t.F.Host.With(() => (t.Block(0).pieces[0], t.Block(0).pieces[1]));
        Assert.Equal(new Vector3(0, 2, 0), t.F.Host.With(() => p0.Transform.LocalPosition));
        Assert.Equal(new Vector2Int(0, 1), t.F.Host.With(() => p0.Pos));
        // Row 0 from gridSize.y - 0 = 2, row 1 from 1.
        Assert.Equal((1, 2), t.F.Host.With(() => (p0.sr!.SortingOrder, p1.sr!.SortingOrder)));
    }

    [Fact]
    public void Row_icons_shorter_than_the_grid_are_told_once_and_a_row_without_icons_still_clears()
    {
        // One icon per side leaves row 1 with none. The grid is one cell wide, so block 0 alone
        // fills that row, and block 1 stays loose to keep the game open.
        using var t = new BlockEraseTable(1, 2, new[] { new BlockEntry(new[] { "#" }, 0, -4), new BlockEntry(new[] { "#" }, 3, -6) }, icons: 1);
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("iconsL"));
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("iconsR"));
        t.Lay(0, new Vector2Int(0, 1));
        Assert.Equal(".|.", t.Cells);
        t.F.Host.RunSeconds(1.1f);
        Assert.False(t.InputOff);
    }
}
