/*
 * Drives a square puzzle in which no symbol may repeat in a row or column. Each board is described
 * by rows of text, top row first, where a digit is a pinned given and a dot a cell to fill. Most
 * tests build a FiveTileTable, move loose tiles with Drop or Place, and then check tile positions,
 * blinking, sounds and completion. Board state is read inside Host.With, after the simulated
 * frames have run.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FiveTile;

/// <summary>The symbol square: the set-up, drops, the conflict blinking, the win through the level or a door, and
/// scene data it cannot use.</summary>
public class FiveTileRulesTests
{
    /// <summary>
    /// The first string is the highest row, so its 0 sits at (0,3) and the last string's 0 at
    /// (3,0). The five givens are two 0s and one each of 1, 2 and 3, which leaves two 0s and three
    /// of each other symbol, eleven loose tiles, to fill the 16 cells.
    /// </summary>
    private static readonly string[] Four = { "0...", ".1..", "..2.", "3..0" };

    [Fact]
    public void Set_up_pins_the_givens_and_scatters_the_rest_of_each_symbol_at_the_same_spots_every_play()
    {
        // Keeps the list order, so comparing two boards checks that the same tile gets the same
        // spot, not just that the set of spots agrees.
        Vector3[] Spots(FiveTileTable t) => t.F.Host.With(() => t.Board.tiles.Where(x => !x.IsFixed).Select(x => x.Transform.Position).ToArray());
        using var a = new FiveTileTable(Four);
        using var b = new FiveTileTable(Four);
        a.F.Host.With(() =>
        {
            Assert.Equal(16, a.Board.tiles.Count);
            Assert.Equal(5, a.Board.tiles.Count(t => t.IsFixed));
            Assert.All(Enumerable.Range(0, 4), s => Assert.Equal(4, a.Board.tiles.Count(t => t.id == s)));
            var given = a.Board.GetTile(new Vector2Int(0, 3))!;
            Assert.Equal(a.Point(0, 3), given.Transform.Position);
            Assert.All(a.Board.tiles.Where(t => !t.IsFixed), t =>
            {
                // (-1, -1) marks a tile that lies on no cell; later checks tell placed tiles from
                // loose ones by it.
                Assert.Equal(new Vector2Int(-1, -1), t.Pos);
                Assert.Same(a.Board.symbols[t.id], t.symbol!.Sprite);
                Assert.True(a.Board.tileBoardCol!.Bounds.Contains(t.Transform.Position));
            });
        });
        Assert.Equal(Spots(a), Spots(b));
    }

    [Fact]
    public void A_given_laid_a_little_off_its_cell_snaps_onto_the_cell_it_lies_in()
    {
        using var t = new FiveTileTable(Four, b => b.Transform.Find("Given1_2")!.LocalPosition += new Vector3(0.3f, -0.2f, 0));
        t.F.Host.With(() =>
        {
            var given = t.Board.GetTile(new Vector2Int(1, 2))!;
            Assert.Equal(1, given.id);
            Assert.Equal(t.Point(1, 2), given.Transform.Position);
        });
    }

    /// <summary>
    /// The number of rows sets the side, so the error names the first row whose length differs: row
    /// 1 with three characters against two rows, or row 0 when both are too long. The last case has
    /// the right shape but a character outside the legend.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0.", "..." }, "row 1")]
    [InlineData(new[] { "0..", "...", }, "row 0")]
    [InlineData(new[] { "0x", ".." }, "'x'")]
    public void Rows_that_are_not_a_square_in_the_legend_are_refused_when_the_board_is_built(string[] rows, string named)
    {
        using var f = new Game.Tests.Level.LevelFixture();
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => Morvane.Content.FiveTileBoard.Build(root, new(rows))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_tile_lands_only_on_a_free_cell_and_otherwise_stays_where_it_is_let_go()
    {
        using var t = new FiveTileTable(Four);
        var tile = t.Loose(1);
        t.Drop(tile, 0, 3); // taken by a given
        Assert.Equal(new Vector2Int(-1, -1), t.F.Host.With(() => tile.Pos));
        var beside = new Vector3(2.6f, 0.3f, 0);
        t.Drop(tile, beside);
        Assert.Equal(new Vector2Int(-1, -1), t.F.Host.With(() => tile.Pos));
        Game.Tests.LevelObjects.ObjectsFixture.Near(beside, t.F.Host.With(() => tile.Transform.Position), 0.05f);
        // The drop is off centre and still ends exactly on the cell's point. This 1 also shares
        // column 1 with the given 1 at (1,2), so a repeat does not stop a tile from landing.
        t.Drop(tile, t.Point(1, 3) + new Vector3(0.3f, -0.3f, 0));
        Assert.Equal(new Vector2Int(1, 3), t.F.Host.With(() => tile.Pos));
        Assert.Equal(t.Point(1, 3), t.F.Host.With(() => tile.Transform.Position));
        Assert.True(t.Played("PutTile"));
    }

    [Fact]
    public void Equal_symbols_in_a_line_blink_in_pairs_and_stop_when_the_partner_leaves()
    {
        using var t = new FiveTileTable(Four);
        // A 1 beside the given 1 at (1, 2): both blink, with the warning.
        var one = t.Loose(1);
        t.Drop(one, 0, 2);
        Assert.Equal("12 02", t.Blinking);
        Assert.True(t.Played("NG"));
        var zero = t.Loose(0);
        t.Drop(zero, 3, 3);  // row 3 with the 0 at (0, 3), column 3 with the 0 at (3, 0): all three blink
        // The givens at (0,3) and (3,0) share no line with each other; they blink only because the
        // 0 at (3,3) meets both.
        Assert.Equal("03 12 30 02 33", t.Blinking);
        // Lifting the 1 away clears its mark and its partner's; the zeros keep theirs.
        t.Drop(one, new Vector3(3.5f, -4f, 0));
        Assert.Equal("03 30 33", t.Blinking);
        // Ending the blink has to restore the colour too, or the symbol would stay tinted.
        t.F.Host.With(() => Assert.Equal(Color.White, t.Board.GetTile(new Vector2Int(1, 2))!.symbol!.Color));
    }

    [Fact]
    public void A_full_board_with_a_repeat_is_not_solved_and_the_right_one_completes_the_level()
    {
        using (var t = new FiveTileTable(new[] { "0.", ".." }))
        {
            // Place takes the symbol, then x and y. With the given 0 at (0,1), the top row becomes
            // 0 0 and the bottom row 1 1: every cell is filled, but both rows repeat.
            t.Place(0, 1, 1);
            t.Place(1, 0, 0);
            t.Place(1, 1, 0);
            Assert.True(t.F.Host.With(() => t.Board.tiles.All(x => x.Pos.X >= 0)));
            Assert.False(t.F.Host.With(() => t.Board.CheckComplete()));
            Assert.False(t.Complete);
        }
        using (var t = new FiveTileTable(new[] { "0.", ".." }))
        {
            // This order gives 0 1 over 1 0. The two 0s meet only on a diagonal, which is no
            // conflict, and the level may complete only with the third drop.
            t.Place(1, 1, 1);
            t.Place(1, 0, 0);
            Assert.False(t.Complete);
            t.Place(0, 1, 0);
            Assert.True(t.Complete);
            Assert.False(t.Played("Solved2"));
        }
    }

    /// <summary>
    /// Notes each opening time without calling the base method, so a test can see both how often
    /// the door was opened and with what time.
    /// </summary>
    private sealed class RecordingDoor : DoorPuzzle
    {
        public readonly List<float> Calls = new();
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    [Fact]
    public void Behind_a_door_the_last_drop_opens_it_and_the_level_runs_on()
    {
        RecordingDoor? door = null;
        using var t = new FiveTileTable(new[] { "0.", ".." }, b => b.doorPuzzle = door = b.SceneObject.AddComponent<RecordingDoor>());
        t.Place(1, 1, 1);
        t.Place(1, 0, 0);
        t.Place(0, 1, 0);
        // Comparing the whole list also proves that the door was opened just once, by the last of
        // the three drops.
        Assert.Equal(new[] { 1f }, door!.Calls);
        Assert.True(t.Played("Solved2"));
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_given_refuses_to_move_with_a_shake_and_its_sound()
    {
        using var t = new FiveTileTable(Four);
        var at = t.Point(0, 3);
        t.F.Host.Input.PressWorld(0, at);
        t.F.Host.RunFrames(2);
        Assert.True(t.Played("Fixed"));
        Assert.True(t.F.Host.With(() => t.Board.GetTile(new Vector2Int(0, 3))!.shake!.isShaking));
        // Drags towards a free neighbouring cell, where a loose tile would land, so staying put
        // can only come from the tile being a given.
        t.F.Host.Input.MoveToWorld(0, t.Point(1, 3));
        t.F.Host.RunFrames(20);
        t.F.Host.Input.Release(0);
        t.F.Host.RunFrames(2);
        t.F.Host.With(() =>
        {
            var given = t.Board.GetTile(new Vector2Int(0, 3))!;
            // An exact comparison: the attempted drag may not leave even a small offset. No cell
            // may stay highlighted either, as if a drop were pending.
            Assert.Equal(at, given.Transform.Position);
            Assert.All(t.Board.cells, c => Assert.False(c.highlight!.ActiveSelf));
        });
    }

    [Fact]
    public void Without_a_scatter_area_it_warns_once_and_makes_no_loose_tiles()
    {
        using var t = new FiveTileTable(Four, area: false);
        Assert.Single(t.Warnings, w => w.Contains("tileBoardCol"));
        // Only the five givens remain; the eleven loose tiles need the area to be scattered in.
        Assert.Equal(5, t.F.Host.With(() => t.Board.tiles.Count));
    }

    [Fact]
    public void Without_a_given_to_copy_it_warns_and_stays_quiet()
    {
        using var t = new FiveTileTable(new[] { "..", ".." });
        Assert.Single(t.Warnings, w => w.Contains("no given tile"));
        Assert.Empty(t.F.Host.With(() => t.Board.tiles));
        // With no tiles at all there is no conflict either, so an empty board must be told apart
        // from a solved one.
        Assert.False(t.F.Host.With(() => t.Board.CheckComplete()));
    }
}
