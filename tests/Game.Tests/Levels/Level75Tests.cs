/*
 * Checks the block puzzle of level 75, where a block dropped with a breakable square on the anvil
 * spot sets off the dwarf's strike. Each entry of the board's breakableData ties a square in the
 * scene to an index in its block's data array, so the tests look at both the scene and the data. A
 * strike takes input away while it runs; time must pass before the next drag or before the settled
 * result is read.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 75, the dwarf who trims a block: striking squares off on the anvil, and the refused taps, in the
/// real scene.</summary>
public class Level75Tests
{
    /// <summary>
    /// The one square the board lists as breakable at the start. Dragging the block by it brings
    /// this very square onto the anvil.
    /// </summary>
    private const string Extra = "/Level_id75/Board/Piece3/Sq0_1";

    [Fact]
    public void At_the_start_the_waiting_blocks_stand_apart_and_the_dwarf_is_wholly_on_screen()
    {
        using var g = new GameLevel(75);
        g.Host.With(() =>
        {
            var squares = new List<(int Piece, Bounds B)>();
            for (int id = 1; id <= 3; id++)
                foreach (var s in g.Find("/Level_id75/Board/Piece" + id).GetComponentsInChildren<BlockZigsawSinglePiece>())
                    squares.Add((id, s.GetComponentInChildren<SpriteRenderer>()!.Bounds));
            // Taking only higher block numbers compares each pair of blocks once and leaves out
            // squares of the same block, which need no gap.
            foreach (var a in squares)
                foreach (var b in squares.Where(b => b.Piece > a.Piece))
                {
                    // The gap between two squares of different blocks, along whichever axis they are apart.
                    float gap = MathF.Max(MathF.Max(a.B.Min.X - b.B.Max.X, b.B.Min.X - a.B.Max.X), MathF.Max(a.B.Min.Y - b.B.Max.Y, b.B.Min.Y - a.B.Max.Y));
                    // Each of the four differences is positive only if the squares are apart on
                    // that side, so the largest is the gap. With a spanning x 0 to 1 and b 1.5 to
                    // 2.5 in the same row of height 1, they are -2.5, 0.5, -1 and -1, giving 0.5.
                    Assert.True(gap >= 0.3f, $"blocks {a.Piece} and {b.Piece} are {gap:0.00} apart");
                }
            // Orthographic size is half the view's height, so times the aspect it is half the
            // width. The range below takes the view as centred on x = 0 and tests the left edge of
            // each visible sprite.
            float half = Camera.Main!.OrthographicSize * Camera.Main!.Aspect;
            foreach (var r in g.Find("/Level_id75/Dwarf").GetComponentsInChildren<SpriteRenderer>())
                if (r.SceneObject.ActiveInHierarchy && r.IsVisible) Assert.InRange(r.Bounds.Min.X, -half, half);
        });
    }

    [Fact]
    public void The_blocks_have_one_square_too_many_until_the_dwarf_strikes_one_off()
    {
        int cells = Level075Content.Columns * Level075Content.Rows;
        // Summing the masks counts the squares of the blocks. One more than the board has cells
        // means they cannot all fit until one is gone.
        Assert.Equal(cells + 1, Level075Content.Pieces.Sum(p => p.Mask.Sum()));
        using var g = new GameLevel(75);
        var board = g.Get<LevelID75TetrisPuzzle>();
        var entry = Assert.Single(g.Host.With(() => board.breakableData.ToList()));
        Assert.Equal(g.Find(Extra), g.Host.With(() => entry.piece!.SceneObject));

        g.Drag(g.PointOf(Extra), g.PointOf("/Level_id75/Strike"));
        // The entry is marked broken at the drop, before the blow lands: the square vanishes
        // within 0.3 seconds and input is back by 0.9.
        Assert.True(g.Host.With(() => entry.IsBroken));
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Assert.Equal("Attack", g.Host.With(() => board.dwarfAnim!.anim!.IsStatePlaying("Attack") ? "Attack" : "?"));
        g.Seconds(0.3f);
        Assert.False(g.Host.With(() => g.Find(Extra).ActiveSelf));
        g.Seconds(0.6f);
        Assert.False(g.Host.With(() => g.Level.disableInput));
        var piece = g.Host.With(() => entry.piece!.Container!);
        // Counts the entries that are not zero, so the board's data must now match its cells
        // exactly, with the struck square's own index cleared.
        Assert.Equal(cells, g.Host.With(() => board.pieces.Sum(p => p.data.Count(d => d != 0))));
        Assert.Equal(0, g.Host.With(() => piece.data[entry.dataIndex]));
        // The square under the broken one has lost its neighbour above: its top border shows.
        Assert.True(g.Host.With(() => g.Find("/Level_id75/Board/Piece3/Sq0_0/Top").ActiveSelf));
    }

    [Fact]
    public void A_second_drop_on_the_anvil_strikes_nothing_more()
    {
        using var g = new GameLevel(75);
        var board = g.Get<LevelID75TetrisPuzzle>();
        var anvil = g.PointOf("/Level_id75/Strike");
        g.Drag(g.PointOf(Extra), anvil);
        g.Seconds(1f);
        // Joining each block's data into a string takes a copy by value, which later changes to
        // the arrays cannot alter.
        var before = g.Host.With(() => board.pieces.Select(p => string.Concat(p.data)).ToArray());
        // The block's bottom-left square now lies under the anvil's spot, one row below; put it on the spot.
        g.Drag(g.PointOf("/Level_id75/Board/Piece3/Sq0_0"), anvil);
        // Input still open right after the drop shows that no strike began; a strike would have
        // locked it at once.
        Assert.False(g.Host.With(() => g.Level.disableInput));
        g.Seconds(1f);
        Assert.Equal(before, g.Host.With(() => board.pieces.Select(p => string.Concat(p.data)).ToArray()));
        Assert.True(g.Host.With(() => g.Find("/Level_id75/Board/Piece3/Sq0_0").ActiveSelf));
    }

    [Fact]
    public void Two_breakable_squares_on_the_anvil_are_both_struck_off_each_in_its_own_blow()
    {
        using var g = new GameLevel(75);
        var board = g.Get<LevelID75TetrisPuzzle>();
        g.Host.With(() =>
        {
            // A second breakable square, and a spot wide enough for the whole left column of the block.
            var square = g.Find("/Level_id75/Board/Piece3/Sq0_0").GetComponent<BlockZigsawSinglePiece>()!;
            board.breakableData.Add(new BreakablePieceData { piece = square, dataIndex = 0 });
            board.dwarfCol!.Size = new Vector2(1.0f, 2.2f);
        });
        var spot = g.PointOf("/Level_id75/Strike");
        // Dropped half a unit above the middle so that the square below it also falls inside the
        // spot, now 2.2 tall.
        g.Drag(g.PointOf(Extra), spot + new Vector3(0, 0.5f, 0));
        Assert.All(g.Host.With(() => board.breakableData.ToList()), e => Assert.True(e.IsBroken));
        g.Seconds(0.9f);
        Assert.False(g.Host.With(() => g.Find(Extra).ActiveSelf || g.Find("/Level_id75/Board/Piece3/Sq0_0").ActiveSelf));
        // Index 0, given to the added entry, now reads 0, and the three 1s are the squares block 3
        // has left.
        Assert.Equal("011001", g.Host.With(() => string.Concat(board.pieces.First(p => p.id == 3).data)));
        Assert.False(g.Host.With(() => g.Level.disableInput));
    }

    [Theory]
    [InlineData("Piece3/Sq0_1", true)] // the square that can still be struck off
    [InlineData("Piece3/Sq1_0", false)]
    [InlineData("Piece1/Sq0_0", false)]
    public void A_tap_on_a_square_the_dwarf_could_strike_off_is_refused(string square, bool refused)
    {
        using var g = new GameLevel(75);
        // Records pile up over the whole level, so the tap is judged by the difference: exactly
        // one more pulse when refused, none otherwise.
        int pulses = g.Vibrations.Records.Count;
        g.Tap(g.PointOf("/Level_id75/Board/" + square));
        Assert.Equal(refused, g.Playing("Denied"));
        Assert.Equal(refused ? pulses + 1 : pulses, g.Vibrations.Records.Count);
    }
}
