/*
 * Plays small drag-sum boards by simulated touch and checks where panels land, which sums light
 * and how a solved board ends. Nearly all tests use the two-by-two board, whose solution puts 1
 * and 2 in row 0 and 3 and 4 in row 1. Lit gives the sums as a string in the order row 0, row 1,
 * column 0, column 1, so "+-+-" means the first row and the first column are met. Panel indices
 * start at 0, so panel 0 carries the number 1.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DragSum;

/// <summary>The drag-sum board: drops, the sums, the end through the door or the level, the stand, the checks.</summary>
public class DragSumTests
{
    // Rows y = 0, 1 and columns x = 0, 1 of a two-by-two grid.
    private static DragSumTable TwoByTwo(bool stand = false, Action<DragSumPuzzle>? set = null)
        => new(2, 2, new[] { 3, 7 }, new[] { 4, 6 }, new[] { 1, 2, 3, 4 }, stand, set);

    [Fact]
    public void A_panel_dropped_on_a_free_cell_snaps_there_one_refused_by_a_taken_cell_goes_back_and_one_dropped_elsewhere_stays()
    {
        using var t = TwoByTwo();
        // Read before any drag, as this tray position is what a refused drop must restore.
        var home = t.F.Host.With(() => t.Panel(1).Transform.Position);
        t.DragTo(0, 0, 0);
        Assert.Equal(new Vector2Int(0, 0), t.Pos(0));
        Assert.Equal(t.CellPoint(0, 0), t.F.Host.With(() => t.Panel(0).Transform.Position));
        Assert.True(t.Played("Put"));
        // Onto the taken cell, a little off its centre: refused, and back in the tray where it was picked up
        // rather than lying over the placed panel.
        var near = t.CellPoint(0, 0) + new Vector3(0.2f, 0.1f, 0);
        t.DragTo(1, near);
        Assert.Equal(new Vector2Int(-1, -1), t.Pos(1));
        ObjectsFixture.Near(home, t.F.Host.With(() => t.Panel(1).Transform.Position), 0.05f);
        // Beside the grid: it stays where it was let go.
        t.DragTo(2, new Vector3(2.5f, 1.5f, 0));
        // The grid spans -1 to 1 on both axes, so (2.5, 1.5) is over no cell and the panel keeps
        // the unplaced position (-1, -1).
        Assert.Equal(new Vector2Int(-1, -1), t.Pos(2));
        ObjectsFixture.Near(new Vector3(2.5f, 1.5f, 0), t.F.Host.With(() => t.Panel(2).Transform.Position), 0.05f);
        Assert.Equal("----", t.Lit);
    }

    [Fact]
    public void A_placed_panel_moved_onto_a_taken_cell_goes_back_to_its_own_cell_and_still_counts()
    {
        using var t = TwoByTwo();
        // Row 0: 1 + 2 = 3.
        t.DragTo(0, 0, 0);
        t.DragTo(1, 1, 0);
        Assert.Equal("+---", t.Lit);
        // Panel 1 leaves (1, 0) for the cell held by panel 0. The refusal has to restore its grid
        // position as well as its place on screen, or row 0 would lose its 2 and go dark.
        t.DragTo(1, t.CellPoint(0, 0));
        Assert.Equal(new Vector2Int(1, 0), t.Pos(1));
        Assert.Equal(t.CellPoint(1, 0), t.F.Host.With(() => t.Panel(1).Transform.Position));
        Assert.Equal("+---", t.Lit);
    }

    [Fact]
    public void A_sum_lights_as_soon_as_it_is_met_and_the_last_one_completes_the_level()
    {
        using var t = TwoByTwo();
        // Row 0: 1 + 2 = 3.
        t.DragTo(0, 0, 0);
        Assert.Equal("----", t.Lit);
        t.DragTo(1, 1, 0);
        Assert.Equal("+---", t.Lit);
        Assert.Equal(Color.Yellow, t.F.Host.With(() => t.Board.sums[0].sr!.Color));
        t.DragTo(2, 0, 1);
        Assert.Equal("+-+-", t.Lit); // column 0: 1 + 3 = 4
        Assert.False(t.Complete);
        t.DragTo(3, 1, 1);
        // The 4 meets two sums at once: row 1 with 3 + 4 = 7 and column 1 with 2 + 4 = 6.
        Assert.Equal("++++", t.Lit);
        Assert.True(t.Complete);
        // With no door attached the level completes directly and the shared solved sound stays
        // silent; the door test expects the reverse.
        Assert.False(t.Played("Solved2"));
    }

    [Fact]
    public void Lifting_a_panel_out_of_a_met_row_dims_its_sum_before_the_drop()
    {
        using var t = TwoByTwo();
        t.DragTo(0, 0, 0);
        t.DragTo(1, 1, 0);
        Assert.Equal('+', t.Lit[0]);
        // Holds without lifting, at a point below the grid's lower edge, so the dimmed sum can be
        // seen while the finger is still down.
        t.F.DragAndHold(t.CellPoint(1, 0), t.CellPoint(1, 0) + new Vector3(0.3f, -1.5f, 0));
        Assert.Equal('-', t.Lit[0]);
        Assert.Equal(Color.White, t.F.Host.With(() => t.Board.sums[0].sr!.Color));
        t.F.Lift();
        Assert.Equal(new Vector2Int(-1, -1), t.Pos(1));
    }

    [Fact]
    public void While_dragged_the_free_cell_under_the_panel_is_marked()
    {
        using var t = TwoByTwo();
        t.DragTo(0, 0, 0);
        // Joins the x and y of the marked cells, so "11" is the single cell (1, 1), and an empty
        // string means no mark.
        string Marked() => t.F.Host.With(() => string.Concat(t.Board.cells.Where(c => c.highlight!.ActiveSelf).Select(c => $"{c.Pos.X}{c.Pos.Y}")));
        var from = t.F.Host.With(() => t.Panel(1).Transform.Position);
        t.F.DragAndHold(from, t.CellPoint(1, 1));
        Assert.Equal("11", Marked());
        // Moves the finger that is still down, then runs a frame so the board can react to the new
        // position.
        t.F.Host.Input.MoveToWorld(0, t.CellPoint(0, 0));
        t.F.Host.RunFrames(1);
        Assert.Equal("", Marked()); // taken
        t.F.Lift();
        Assert.Equal("", Marked());
    }

    [Fact]
    public void Each_lift_raises_the_panel_five_orders_above_the_last_and_a_placed_panel_goes_back_to_zero()
    {
        using var t = TwoByTwo();
        // The number picture: the level itself re-sorts a unit's own sprite after every drag.
        int Order(int i) => t.F.Host.With(() => t.Panel(i).sr!.SortingOrder);
        t.F.DragAndHold(t.F.Host.With(() => t.Panel(0).Transform.Position), new Vector3(-2f, -1.5f, 0));
        Assert.Equal(10, Order(0));
        t.F.Lift();
        Assert.Equal(10, Order(0)); // dropped off the grid: it keeps its lift order
        t.DragTo(1, 0, 0);
        Assert.Equal(0, Order(1));
        // Placing panel 1 reset its own order but not the board's counter, which stands at 20
        // after two lifts that began at 10 and rise by five.
        Assert.Equal(20, t.F.Host.With(() => t.Board.sortOrder));
    }

    /// <summary>
    /// Notes the door time in place of the base behaviour, so the test can check both the number of
    /// calls and the value passed.
    /// </summary>
    private sealed class RecordingDoor : DoorPuzzle
    {
        public readonly List<float> Calls = new();
        public override void Complete(float doorTime) => Calls.Add(doorTime);
    }

    [Fact]
    public void With_a_door_and_a_stand_the_solution_opens_the_door_and_shows_on_the_stand()
    {
        // Assigned inside the set callback, which runs while the table is being constructed, so it
        // is filled by the time the panels are dragged.
        RecordingDoor? door = null;
        using var t = TwoByTwo(stand: true, set: b => b.doorPuzzle = door = b.SceneObject.AddComponent<RecordingDoor>());
        Assert.All(t.F.Host.With(() => t.Stand!.panels.Select(p => p.SceneObject.ActiveSelf).ToList()), Assert.False);
        foreach (var (i, x, y) in new[] { (0, 0, 0), (1, 1, 0), (2, 0, 1), (3, 1, 1) }) t.DragTo(i, x, y);
        // Comparing the whole list proves one single call, with a door time of 1.
        Assert.Equal(new[] { 1f }, door!.Calls);
        Assert.True(t.Played("Solved2"));
        Assert.False(t.Complete);
        t.F.Host.With(() =>
        {
            for (int i = 0; i < 4; i++)
            {
                Assert.True(t.Stand!.panels[i].SceneObject.ActiveSelf);
                // Local positions are compared because the stand lies 20 units away from the board
                // in the world.
                Assert.Equal(t.Board.panels[i].Transform.LocalPosition, t.Stand.panels[i].Transform.LocalPosition);
            }
            Assert.Equal("----", string.Concat(t.Stand!.sums.Select(s => s.IsCorrect ? "+" : "-"))); // not re-evaluated
        });
    }

    [Fact]
    public void Broken_scene_data_is_told_and_the_board_plays_on()
    {
        // Two faults at once: 25 is beyond the twenty number pictures, and a Pos of (0, 0) has no
        // -1 to mark the sum as a row or a column. The empty column list leaves this as the only
        // sum.
        using var t = new DragSumTable(2, 1, new[] { 3 }, new int[0], new[] { 1, 25 }, set: b =>
        {
            var s = b.GetComponentsInChildren<DragSumPuzzleSum>(true)[0];
            s.Pos = new Vector2Int(0, 0);
        });
        Assert.Single(t.Warnings, w => w.Contains("\"Panel1\"") && w.Contains("Num 25"));
        Assert.Single(t.Warnings, w => w.Contains("\"Row0\"") && w.Contains("neither a row nor a column"));
        Assert.Null(t.F.Host.With(() => t.Panel(1).sr!.Sprite));
        t.DragTo(0, 0, 0);
        t.DragTo(1, 1, 0);
        Assert.Equal("-", t.Lit); // it counts 0
    }
}
