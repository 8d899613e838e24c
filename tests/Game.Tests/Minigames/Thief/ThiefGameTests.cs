using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Thief;

/// <summary>The thief board: its offset rows, the thief's search and costs, the player's blocks, the ends, and the mends.</summary>
public class ThiefGameTests
{
    private static Vector2Int C(int x, int y) => new(x, y);

    [Theory]
    [InlineData(0, 0, -2f, -2f)] // even rows start half a cell to the left
    [InlineData(0, 1, -1.5f, -1f)]
    [InlineData(4, 0, 2f, -2f)] // an even row holds one cell more
    [InlineData(3, 1, 1.5f, -1f)]
    [InlineData(2, 3, 0.5f, 1f)]
    public void Cells_sit_in_offset_rows_and_a_point_finds_its_cell_again(int x, int y, float px, float py)
    {
        using var t = new ThiefTable(4, 5);
        Assert.Equal(new Vector3(px, py, 0), t.With(b => b.GridToPoint(C(x, y))));
        Assert.Equal(C(x, y), t.With(b => b.PointToGrid(new Vector3(px + 0.3f, py + 0.2f, 0))));
        // The drawn cell stands on the same point.
        Assert.Equal(new Vector3(px, py, 0), t.With(b => b.GetCell(C(x, y))!.Transform.Position));
    }

    [Theory]
    [InlineData(-2.6f, -2f)] // left of the first even cell
    [InlineData(2.1f, -1f)] // right of the last odd cell
    [InlineData(0f, -2.6f)]
    [InlineData(0f, 2.6f)]
    public void A_point_beside_the_cells_is_on_no_cell(float px, float py)
    {
        using var t = new ThiefTable(4, 5);
        Assert.Equal(C(-1, -1), t.With(b => b.PointToGrid(new Vector3(px, py, 0))));
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(4, 2, true)]
    [InlineData(3, 1, true)] // the last cell of an odd row
    [InlineData(3, 2, false)]
    [InlineData(2, 3, false)]
    [InlineData(2, 4, true)]
    [InlineData(2, 0, true)]
    public void The_edge_is_the_first_and_last_row_and_the_ends_of_every_row(int x, int y, bool edge)
    {
        using var t = new ThiefTable(4, 5);
        Assert.Equal(edge, t.With(b => b.IsEdge(x, y)));
        Assert.Equal(edge, t.With(b => b.ai!.GetNode(x, y)!.isEdge));
    }

    [Theory]
    [InlineData(2, 3, "2,2 3,2 1,3 3,3 2,4 3,4")] // odd row: below and above at x and x + 1
    [InlineData(2, 2, "1,1 2,1 1,2 3,2 1,3 2,3")] // even row: at x - 1 and x
    [InlineData(0, 0, "1,0 0,1")]
    [InlineData(3, 4, "2,3 3,3 2,4 4,4")]
    public void Neighbours_come_row_below_same_row_row_above_each_row_rising(int x, int y, string expected)
    {
        using var t = new ThiefTable(4, 5);
        var got = t.With(b => string.Join(" ", b.ai!.NextNodes(b.ai.GetNode(x, y)!).Select(n => $"{n.x},{n.y}")));
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData(2, 2, -1)]
    [InlineData(2, 3, 4)] // next to the block (2), and next to two of its neighbours (1 each)
    [InlineData(3, 3, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    public void Cells_cost_two_per_blocked_neighbour_and_one_per_neighbour_of_a_block_they_touch(int x, int y, int cost)
    {
        using var t = new ThiefTable(4, 5, new[] { C(2, 2) });
        var got = t.With(b =>
        {
            b.ai!.UpdateNodes(b.cells);
            return b.ai.GetNode(x, y)!.cost;
        });
        Assert.Equal(cost, got);
    }

    [Fact]
    public void Taps_beside_the_board_on_a_block_or_on_the_thief_change_nothing()
    {
        using var t = new ThiefTable(4, 5, new[] { C(0, 0) });
        t.Tap(new Vector3(-3f, -2f, 0));
        t.Tap(C(0, 0));
        t.Tap(C(2, 3));
        t.F.Host.RunSeconds(0.5f);
        Assert.Equal(1, t.Blocked);
        Assert.Equal(C(2, 3), t.ThiefPos);
    }

    [Theory]
    [InlineData(new int[0], 3, 3)] // (3,3) is the first edge the search meets
    [InlineData(new[] { 3, 3 }, 2, 4)] // with it blocked, the next in neighbour order
    public void The_first_edge_the_search_meets_decides_the_step_and_an_edge_step_escapes(int[] block, int ex, int ey)
    {
        var blocks = block.Length == 0 ? null : new[] { C(block[0], block[1]) };
        using var t = new ThiefTable(4, 5, blocks);
        t.Tap(C(0, 0));
        Assert.Equal(C(ex, ey), t.ThiefPos);
        Assert.True(t.With(b => b.disableInput));
        t.F.Host.RunSeconds(0.25f);
        var landed = t.With(b => b.GridToPoint(C(ex, ey)));
        Assert.Equal(landed, t.ThiefAt);
        t.F.Host.RunSeconds(0.1f);
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(0.3f);
        Assert.True(t.Failed);
        // The run took it one tile further out: right from the end of a row, up from the top row.
        var outward = ey == 4 ? new Vector3(0, 1, 0) : new Vector3(1, 0, 0);
        Assert.Equal(landed + outward, t.ThiefAt);
    }

    [Fact]
    public void A_step_inside_the_board_gives_the_input_back()
    {
        using var t = new ThiefTable(6, 7);
        t.Tap(C(0, 0));
        Assert.NotEqual(C(2, 3), t.ThiefPos);
        Assert.True(t.F.Host.With(() => t.F.Level.GetSEInList("Move") is { } clip && SoundManager.Instance!.IsSEPlaying(clip)));
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.With(b => b.disableInput));
        Assert.False(t.Failed);
        Assert.False(t.With(b => b.IsEdge(t.ThiefPos.X, t.ThiefPos.Y)));
    }

    [Fact]
    public void The_block_that_closes_the_last_way_out_wins_at_once_without_a_step_and_the_thief_sweats()
    {
        using var t = new ThiefTable(4, 5, new[] { C(2, 2), C(3, 2), C(1, 3), C(3, 3), C(2, 4) });
        t.Tap(C(3, 4));
        Assert.True(t.Complete);
        Assert.Equal(C(2, 3), t.ThiefPos);
        Assert.True(t.F.Host.With(() => t.Character.sweat!.ActiveSelf));
        t.Tap(C(0, 0));
        Assert.Equal(6, t.Blocked);
    }

    [Fact]
    public void A_search_stopped_by_its_cap_is_no_win_the_thief_steps_to_its_cheapest_free_neighbour()
    {
        using var t = new ThiefTable(6, 7, set: _ => { });
        t.F.Host.With(() => t.Board.ai!.expansionCap = 1);
        t.Tap(C(2, 2));
        Assert.False(t.Complete);
        // Around (2,3) with (2,2) blocked: (3,4) touches one neighbour of the block and nothing else.
        Assert.Equal(C(3, 4), t.ThiefPos);
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.With(b => b.disableInput));
    }

    [Fact]
    public void The_search_cap_grows_with_the_board()
    {
        using var t = new ThiefTable(6, 7);
        // A board of 46 cells: the search may expand far more than the cells it has, but not forever.
        Assert.Equal(46, t.With(b => b.ai!.nodes.Count));
        var path = t.With(b => b.ai!.FindPath(C(2, 3)));
        Assert.NotNull(path);
        Assert.Equal(C(2, 3), path![0]);
        Assert.True(t.With(b => b.IsEdge(path[^1].X, path[^1].Y)));
        Assert.False(t.With(b => b.ai!.IsExhausted));
    }

    [Theory]
    [InlineData(4, 5, true, 1, 3)] // its start blocked: the nearest free inner cell
    [InlineData(3, 3, false, 1, 1)] // a board too small for its start
    public void A_start_that_is_no_free_inner_cell_is_told_and_moved_to_the_nearest_one(int w, int h, bool block, int sx, int sy)
    {
        using var t = new ThiefTable(w, h, block ? new[] { C(2, 3), C(9, 9) } : null);
        Assert.Single(t.Warnings, s => s.Contains("is not a free inner cell"));
        var start = t.ThiefPos;
        Assert.False(t.With(b => b.IsEdge(start.X, start.Y) || b.GetCell(start)!.IsOn));
        Assert.Equal(C(sx, sy), start);
        if (block) Assert.Single(t.Warnings, s => s.Contains("(9, 9)") && s.Contains("off the board"));
    }

    [Fact]
    public void A_board_with_no_inner_cell_or_no_template_takes_no_input_and_does_not_throw()
    {
        using (var t = new ThiefTable(2, 2))
        {
            Assert.Single(t.Warnings, s => s.Contains("has none"));
            t.Tap(C(0, 0));
            Assert.Equal(0, t.Blocked);
        }
        using (var t = new ThiefTable(4, 5, set: b => b.cellTemplate = null))
        {
            Assert.Single(t.Warnings, s => s.Contains("cellTemplate is missing"));
            t.F.Host.RunFrames(2);
        }
    }
}
