using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TileSliding;

public class TileSlidingDragTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<object[]> Drags => new List<object[]>
    {
        // cells, pieces, tile, finger legs, where the tile ends
        new object[] { new[] { "..." }, new[] { "1.." }, new[] { V(1, 0) }, new Vector2Int(1, 0) },
        new object[] { new[] { "..." }, new[] { "1.." }, new[] { V(2, 0) }, new Vector2Int(2, 0) },
        new object[] { new[] { "..#" }, new[] { ".1." }, new[] { V(1, 0) }, new Vector2Int(1, 0) },      // a wall holds it
        new object[] { new[] { "..." }, new[] { "12." }, new[] { V(1, 0) }, new Vector2Int(0, 0) },      // so does a tile
        new object[] { new[] { "..." }, new[] { "1.." }, new[] { V(-1, 0) }, new Vector2Int(0, 0) },     // and the edge
        new object[] { new[] { "..", ".." }, new[] { "..", "1." }, new[] { V(1, 1) }, new Vector2Int(1, 0) },          // diagonal: one axis only
        new object[] { new[] { "..", ".." }, new[] { "..", "1." }, new[] { V(1, 0), V(0, 1) }, new Vector2Int(1, 1) }, // round a corner
        new object[] { new[] { "..", ".." }, new[] { "..", "1." }, new[] { V(0.7f, 0) }, new Vector2Int(1, 0) },       // snaps to the cell under its centre
        new object[] { new[] { "..", ".." }, new[] { "..", "1." }, new[] { V(0.3f, 0) }, new Vector2Int(0, 0) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_dragged_tile_follows_the_finger_on_rails_and_snaps_when_released(string[] cells, string[] pieces, Vector2[] legs, Vector2Int end)
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(cells, pieces);
        var start = t.PosOf(1);
        t.Drag(start, legs);
        Assert.Equal(end, t.PosOf(1));
        ObjectsFixture.Near(t.Cell(end.X, end.Y), t.Drawn(1));
    }

    [Fact]
    public void A_finger_moving_a_cell_and_a_half_in_one_frame_moves_the_tile_by_four_tenths()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "...." }, new[] { "1..." });
        var c = t.Cell(0, 0);
        t.Down(c);
        t.MoveTo(c + new Vector3(1.5f, 0, 0));
        Assert.Equal(c.X + 0.4f, t.Drawn(1).X, 2);
        t.Up();
    }

    [Fact]
    public void A_tile_held_against_a_wall_stays_on_its_centre_line()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { ".#" }, new[] { "1." });
        var c = t.Cell(0, 0);
        t.Down(c);
        for (int i = 1; i <= 5; i++) t.MoveTo(c + new Vector3(0.2f * i, 0, 0));
        Assert.Equal(c.X, t.Drawn(1).X, 3);
        t.Up();
    }

    [Fact]
    public void Moving_sounds_Switch2_reaching_its_cell_adds_SwitchOn_and_the_last_tile_completes_the_level()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "12." }, new[] { "1.2" });
        t.Drag(new Vector2Int(0, 0), V(-1, 0));
        Assert.Equal(new Vector2Int(0, 0), t.PosOf(1));
        Assert.False(t.Played("Switch2"));
        Assert.False(t.Complete);
        t.Drag(new Vector2Int(2, 0), V(-1, 0));
        Assert.True(t.Played("Switch2"));
        Assert.True(t.Played("SwitchOn"));
        Assert.True(t.Played("Solved2"));
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_tile_moved_off_its_cell_sounds_without_SwitchOn()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "1.." }, new[] { "1.." });
        t.Drag(new Vector2Int(0, 0), V(1, 0));
        Assert.True(t.Played("Switch2"));
        Assert.False(t.Played("SwitchOn"));
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_drag_that_ends_where_it_began_is_silent_but_still_tests_the_board()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "1." }, new[] { "1." });
        t.Drag(new Vector2Int(0, 0), V(0.3f, 0), V(-0.3f, 0));
        Assert.False(t.Played("Switch2"));
        Assert.True(t.Complete);
    }

    [Fact]
    public void With_a_door_puzzle_on_the_board_the_door_gets_the_report_and_the_level_waits()
    {
        RecordingDoorPuzzle? door = null;
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "1." }, new[] { ".1" }, (b, go) => door = go.AddComponent<RecordingDoorPuzzle>());
        t.Drag(new Vector2Int(1, 0), V(-1, 0));
        Assert.Equal(new[] { 1f }, t.F.Host.With(() => door!.Reports.ToArray()));
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_tile_laid_a_little_off_its_cell_starts_on_the_cell_it_lies_in()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "...", "..." }, new[] { ".1.", "..." },
            (b, go) => go.Transform.Find("Tile1")!.LocalPosition += new Vector3(0.3f, -0.2f, 0));
        Assert.Equal(new Vector2Int(1, 1), t.PosOf(1));
        ObjectsFixture.Near(t.Cell(1, 1), t.Drawn(1));
    }

    [Theory]
    [InlineData(new[] { "..", "." }, new[] { "..", ".." }, "row 1")]
    [InlineData(new[] { "..", ".." }, new[] { ".." }, "1 rows")]
    [InlineData(new[] { ".x" }, new[] { ".." }, "'x'")]
    [InlineData(new[] { ".." }, new[] { "1j" }, "'j'")]
    public void Rows_outside_the_legend_or_of_unequal_sizes_are_refused_when_the_board_is_built(string[] cells, string[] pieces, string named)
    {
        using var f = new Game.Tests.Level.LevelFixture();
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => Morvane.Content.TileSlidingBoard.Build(root, new(cells, pieces))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_touch_on_an_empty_cell_drags_nothing()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "..." }, new[] { ".1." });
        t.Drag(new Vector2Int(0, 0), V(1, 0));
        Assert.Equal(new Vector2Int(1, 0), t.PosOf(1));
        Assert.Null(t.F.Host.With(() => t.Board.draggingTile));
    }

    [Fact]
    public void Walls_are_drawn_from_the_template_and_malformed_data_warns_without_throwing()
    {
        using (var t = new TileSlidingTable<TileSlidingGameBoard>(new[] { "#.#" }, new[] { ".1." }))
            Assert.Equal(new[] { t.Cell(0, 0), t.Cell(2, 0) }, t.F.Host.With(() => t.Board.SceneObject.Transform
                .Where(c => c.SceneObject.Name == "PostTemplate" && c.SceneObject.ActiveSelf).Select(c => c.LocalPosition).ToArray()));
        using var bad = new TileSlidingTable<TileSlidingGameBoard>(new[] { "..", "#." }, new[] { "1.", ".." }, (b, _) => b.data.RemoveRange(2, 2), withWallTemplate: false);
        Assert.True(bad.Warnings.Count(w => w.Contains("data holds 2 cells")) == 1, string.Join("\n", bad.Warnings));
        Assert.Single(bad.Warnings, w => w.Contains("wallTemplate"));
        bad.Drag(new Vector2Int(0, 1), V(0, -1));
        Assert.Equal(new Vector2Int(0, 1), bad.PosOf(1));
    }
}

public class TileSlidingSwipeTests
{
    [Theory]
    [InlineData("....", "1...", 1, 'R', 1)]   // a normal tile moves one cell
    [InlineData("....", "a...", 1, 'R', 3)]   // an ice tile slides to the last free cell
    [InlineData("..#.", "a...", 1, 'R', 1)]   // before a wall
    [InlineData("....", "a..2", 1, 'R', 2)]   // before a tile
    [InlineData("....", "a2..", 1, 'R', 0)]   // against a neighbour it does not move
    [InlineData("....", "1...", 1, 'L', 0)]   // nor against the edge
    public void A_swipe_moves_a_tile_by_its_kind(string cells, string pieces, int id, char dir, int endX)
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard2>(new[] { cells }, new[] { pieces });
        var start = t.PosOf(id);
        Swipe(t, start, dir);
        Assert.Equal(endX, t.PosOf(id).X);
        Assert.Equal(endX != start.X, t.Played("Switch2"));
        Assert.False(t.InputOff);
    }

    private static void Swipe(TileSlidingTable<TileSlidingGameBoard2> t, Vector2Int from, char dir, float settle = 0.6f)
    {
        var c = t.Cell(from.X, from.Y);
        var d = dir switch { 'R' => new Vector3(0.4f, 0, 0), 'L' => new Vector3(-0.4f, 0, 0), 'U' => new Vector3(0, 0.4f, 0), _ => new Vector3(0, -0.4f, 0) };
        t.Down(c);
        t.MoveTo(c + d * 0.5f);
        t.MoveTo(c + d);
        t.Up();
        t.F.Host.RunSeconds(settle);
    }

    [Fact]
    public void A_glide_takes_a_tenth_of_a_second_a_cell_with_the_input_off()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard2>(new[] { "....." }, new[] { "a...." });
        Swipe(t, new Vector2Int(0, 0), 'R', 0.2f);
        Assert.True(t.InputOff);
        var x = t.Drawn(1).X;
        Assert.True(x > t.Cell(1, 0).X && x < t.Cell(3, 0).X, $"drawn at {x}");
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(4, t.PosOf(1).X);
        Assert.False(t.InputOff);
    }

    [Fact]
    public void The_last_tile_on_its_cell_completes_the_door_puzzle_with_door_time_one()
    {
        RecordingDoorPuzzle? door = null;
        using var t = new TileSlidingTable<TileSlidingGameBoard2>(new[] { "..1" }, new[] { "a.." }, (b, go) =>
        {
            door = go.AddComponent<RecordingDoorPuzzle>();
            b.doorPuzzle = door;
        });
        Swipe(t, new Vector2Int(0, 0), 'R');
        Assert.True(t.Played("SwitchOn"));
        Assert.True(t.Played("Solved2"));
        Assert.Equal(new[] { 1f }, t.F.Host.With(() => door!.Reports.ToArray()));
        Assert.True(t.InputOff);
        Assert.False(t.Complete);
    }

    [Fact]
    public void Without_a_door_the_solved_board_completes_the_level()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard2>(new[] { ".1" }, new[] { "1." });
        Swipe(t, new Vector2Int(0, 0), 'R');
        Assert.True(t.Complete);
    }

    [Fact]
    public void One_swipe_makes_one_move_attempt()
    {
        using var t = new TileSlidingTable<TileSlidingGameBoard2>(new[] { "...." }, new[] { "1..." });
        var c = t.Cell(0, 0);
        t.Down(c);
        for (int i = 1; i <= 20; i++) t.MoveTo(c + new Vector3(0.15f * i, 0, 0));
        t.Up();
        t.F.Host.RunSeconds(0.5f);
        Assert.Equal(1, t.PosOf(1).X);
    }
}
