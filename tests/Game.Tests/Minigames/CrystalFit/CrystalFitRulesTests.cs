using Game.Tests.LevelObjects;
using Game.Tests.Minigames.BlockJigsaw;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.CrystalFit;

public class CrystalFitRulesTests
{
    /// <summary>Two rows of five sockets: row 0 runs up, down, up, down, up; row 1 the other way round.</summary>
    private static readonly string[] Strip = { "#####", "#####" };

    /// <summary>An upright cell and the upside-down one to its right.</summary>
    private static readonly string[] Diamond = { "##" };

    /// <summary>One upside-down cell.</summary>
    private static readonly string[] Single = { " #" };

    [Theory]
    [InlineData(0, 0, false, "0,0 1,0", true)] // both cells on free sockets of their own orientation
    [InlineData(1, 1, false, "1,1 2,1", true)] // the same shape fits a row higher where the parity agrees
    [InlineData(2, 0, true, "", false)] // its second cell would land on the socket the single crystal holds
    [InlineData(4, 0, false, "", false)] // its second cell would be off the board
    [InlineData(1, 0, false, "", false)] // the origin socket is upside down, the crystal's origin upright
    public void A_crystal_lights_and_takes_the_sockets_only_where_every_cell_lands_on_a_free_one_of_its_orientation(int x, int y, bool blocked, string lit, bool fits)
    {
        using var t = new CrystalTable(Strip, new[] { new CrystalEntry(Diamond, -2, -3), new CrystalEntry(Single, 3, -3) });
        if (blocked) t.Lay(1, 3, 0);
        // Let go a little off the socket's centre: a fit snaps there, a refusal stays where it was let go.
        var at = t.Where(t.Slot(x, y)) + new Vector3(0.2f, 0.1f, 0);
        t.Hold(0, at);
        Assert.Equal(lit, t.Lit);
        t.F.Lift();
        Assert.Equal("", t.Lit);
        var filled = t.Filled(Strip);
        if (fits)
        {
            ObjectsFixture.Near(t.Where(t.Slot(x, y)), t.Where(t.Crystal(0)));
            Assert.Equal(2, filled.Count(c => c == '0'));
            Assert.True(t.Heard("PutPiece"));
        }
        else
        {
            ObjectsFixture.Near(at, t.Where(t.Crystal(0)), 0.02f);
            Assert.DoesNotContain('0', filled);
        }
    }

    [Fact]
    public void A_crystal_let_go_beyond_the_snap_length_lights_nothing_and_stays_loose()
    {
        using var t = new CrystalTable(Strip, new[] { new CrystalEntry(Diamond, -2, -3) });
        // Below the board, on screen: a dragged crystal stays in the play area.
        var far = t.Where(t.Slot(0, 0)) + new Vector3(0.4f, -2.5f, 0);
        t.Hold(0, far);
        Assert.Equal("", t.Lit);
        t.F.Lift();
        Assert.Equal(".....|.....", t.Filled(Strip));
        ObjectsFixture.Near(far, t.Where(t.Crystal(0)), 0.02f);
    }

    [Fact]
    public void Lifting_a_laid_crystal_frees_its_sockets_at_once_and_laying_it_back_in_the_same_place_fits_again()
    {
        using var t = new CrystalTable(Strip, new[] { new CrystalEntry(Diamond, -2, -3) });
        t.Lay(0, 2, 0);
        Assert.Equal(".....|..00.", t.Filled(Strip));
        t.Hold(0, t.Where(t.Slot(2, 0)));
        Assert.Equal(".....|.....", t.Filled(Strip));
        Assert.Equal("2,0 3,0", t.Lit);
        t.F.Lift();
        Assert.Equal(".....|..00.", t.Filled(Strip));
    }

    [Theory]
    [InlineData(false, 0)] // exactly between two sockets: the earlier in the list
    [InlineData(true, 2)] // the same point with the list turned round
    public void Between_two_sockets_at_equal_distance_the_earlier_in_the_list_is_aimed_at(bool reversed, int expectedX)
    {
        using var t = new CrystalTable(new[] { "# #" }, new[] { new CrystalEntry(Diamond, -2, -3) });
        var chosen = t.F.Host.With(() =>
        {
            if (reversed) t.Board.slots.Reverse();
            var a = t.Board.slots[0].Transform.Position;
            var b = t.Board.slots[1].Transform.Position;
            return t.Board.NearestSlot((a + b) / 2f);
        });
        Assert.Equal(new Vector2Int(expectedX, 0), chosen!.Pos);
    }

    [Fact]
    public void Every_lift_renumbers_the_crystal_ten_orders_above_the_last_one_lifted_each_cell_from_the_same_base()
    {
        using var t = new CrystalTable(Strip, new[] { new CrystalEntry(Diamond, -2, -3), new CrystalEntry(Diamond, 2, -3) });
        string Orders(int i) => t.F.Host.With(() => string.Join(" ", t.Crystal(i).nodes.Select(n =>
            string.Join(",", n.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.SortingOrder)))));
        t.Drop(0, new Vector3(-2, -2, 0));
        Assert.Equal("10,11,12,13 10,11,12,13", Orders(0));
        t.Drop(1, new Vector3(2, -2, 0));
        Assert.Equal("20,21,22,23 20,21,22,23", Orders(1));
        t.Drop(0, new Vector3(-2, -3, 0));
        Assert.Equal("30,31,32,33 30,31,32,33", Orders(0));
        Assert.Equal(40, t.F.Host.With(() => t.Board.order));
    }

    [Theory]
    [InlineData(new[] { "##" }, "N0_0:011 N1_0:011")] // the shared edge of the two cells is not drawn
    [InlineData(new[] { " #" }, "N0_0:111")] // a lone cell has all three
    [InlineData(new[] { " ###", " ###" }, "N0_0:100 N0_1:001 N1_0:010 N1_1:010 N2_0:001 N2_1:100")] // a hexagon: one outer edge each
    [InlineData(new[] { "#", "#" }, "N0_0:111 N0_1:111")] // an upright cell and the upside-down one above it meet only at a point
    public void Each_cell_draws_only_the_edges_that_no_cell_of_its_crystal_lies_beyond(string[] shape, string expected)
    {
        using var t = new CrystalTable(Strip, new[] { new CrystalEntry(shape, 0, -3) });
        var edges = t.F.Host.With(() => string.Join(" ", t.Crystal(0).nodes.OrderBy(n => n.Name, StringComparer.Ordinal)
            .Select(n => n.Name + ":" + string.Concat(n.outlines.Select(o => o!.ActiveSelf ? '1' : '0')))));
        Assert.Equal(expected, edges);
    }

    [Fact]
    public void The_board_is_solved_by_the_last_socket_filled_whichever_crystal_fills_which_place()
    {
        ProbeDoor? door = null;
        var board = new[] { "####" };
        using var t = new CrystalTable(board, new[] { new CrystalEntry(Diamond, -2, -3), new CrystalEntry(Diamond, 2, -3) },
            (b, go) => b.doorPuzzle = door = go.AddComponent<ProbeDoor>());
        t.Lay(1, 0, 0);
        Assert.Empty(door!.Opened);
        Assert.False(t.Heard("Solved2"));
        t.Lay(0, 2, 0);
        Assert.Equal("1100", t.Filled(board));
        Assert.Equal(new[] { 1f }, door.Opened);
        Assert.True(t.Heard("Solved2"));
        // The door ends the level, not the board.
        Assert.False(t.Complete);
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void Without_a_door_puzzle_the_board_warns_once_and_a_solved_board_completes_the_level()
    {
        using var t = new CrystalTable(Diamond, new[] { new CrystalEntry(Diamond, -2, -3) });
        Assert.Single(t.Warnings, w => w.Contains("doorPuzzle"));
        t.Lay(0, 0, 0);
        Assert.True(t.Heard("Solved2"));
        Assert.True(t.Complete);
        Assert.Single(t.Warnings);
    }

    [Fact]
    public void A_cell_with_fewer_than_three_edges_is_told_once_and_the_crystal_still_plays()
    {
        using var t = new CrystalTable(Diamond, new[] { new CrystalEntry(Diamond, -2, -3) }, edges: 2);
        Assert.Equal(2, t.Warnings.Count(w => w.Contains("outlines")));
        t.Lay(0, 0, 0);
        Assert.True(t.Complete);
    }
}
