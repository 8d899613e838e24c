/*
 * Drives packing boxes as a player would and checks what each drag leaves behind: the grid,
 * positions, drawing order, sounds, warnings and completion. PackingTable builds either one box or
 * a set behind arrows; Lay drops an item's reference cell on a cell of the box on view, and Drop
 * on any world point. Grids are compared as strings, top row first, with '.' for a free cell and
 * the id for a taken one. Switching boxes locks input while they slide, so tests that tap an arrow
 * run half a second before going on.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.PackingBoxes;

/// <summary>Packing boxes: laying and refusing items, lifting them out again, the drawing order, the markers, the
/// ending, several boxes behind arrows, and scene data the box cannot use.</summary>
public class PackingBoxRulesTests
{
    // The boot: a column of two with a foot to the right.
    private static readonly string[] Boot = { "#.", "##" };
    /// <summary>
    /// Its reference cell is the left one, so laid at x it takes x and x + 1.
    /// </summary>
    private static readonly string[] Bar = { "##" };
    private static readonly string[] One = { "#" };

    /// <summary>
    /// The boot covers (0,0), (1,0) and (0,1) from its reference cell. Laid at (1,0) it takes
    /// (1,0), (2,0) and (1,1), which reads ".1.|.11"; at (2,0) the foot would need column 3 of a
    /// box that ends at column 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1..|11.")]
    [InlineData(1, 0, ".1.|.11")]
    [InlineData(2, 0, "...|...")] // the foot would stick out to the right
    [InlineData(0, 1, "...|...")] // the top cell would stick out above
    [InlineData(-1, 0, "...|...")] // the reference cell beside the box
    [InlineData(0, -1, "...|...")] // the reference cell below it
    public void An_item_is_laid_only_where_every_cell_falls_on_a_free_cell_of_the_box(int x, int y, string data)
    {
        using var t = new PackingTable(3, 2, new[] { new ItemEntry(1, Boot, 1, -3) });
        t.Lay(1, x, y);
        Assert.Equal(data, t.Data);
        // The refused cases are the ones that expect an empty grid, so the string also tells which
        // sound, position and order to expect.
        bool laid = data != "...|...";
        Assert.Equal(laid, t.Played("Select4"));
        var at = t.F.Host.With(() => t.Item(1).CenterPosition);
        // Refused, it lies where it was let go (within the pixel rounding of the drag).
        ObjectsFixture.Near(t.CellPoint(x, y), at, laid ? 1e-4f : 0.05f);
        // A packed item draws at 0, while a refused one is raised to 2 even with no other item on
        // the table.
        Assert.Equal(laid ? 0 : 2, t.Order(1));
    }

    [Fact]
    public void A_laid_item_lifts_out_on_every_drop_so_it_lands_on_its_own_cells_again_or_frees_them_off_the_box()
    {
        using var t = new PackingTable(3, 1, new[] { new ItemEntry(1, Bar, 0, -3), new ItemEntry(2, One, 3, -3) });
        t.Lay(1, 0, 0);
        Assert.Equal("11.", t.Data);
        // Dropped where it already lies, the bar would be refused if its own cells still counted
        // as taken.
        t.Lay(1, 0, 0);
        Assert.Equal("11.", t.Data);
        t.Lay(1, 1, 0); // half over its own old cells: they were freed first
        Assert.Equal(".11", t.Data);
        // Taken before the drop, as the place item 2 must return to.
        var home = t.F.Host.With(() => t.Item(2).CenterPosition);
        t.Lay(2, 1, 0);
        Assert.Equal(".11", t.Data);
        Assert.Equal(2, t.Order(2)); // refused: above every other item, at least 2
        // Let go over the packed bar, item 2 went back to where it was picked up instead of lying on the bar.
        ObjectsFixture.Near(home, t.F.Host.With(() => t.Item(2).CenterPosition), 1e-4f);
        // The bar is taken by its right cell and carried off the box.
        var right = t.CellPoint(2, 0);
        // The grabbed point goes from (1, 2.5) to (1, -1.5), so the reference cell ends at (0,
        // -1.5), below the box's lower edge at y = 2.
        t.F.DragAndHold(right, right + new Vector3(0, -4, 0));
        t.F.Lift();
        Assert.Equal("...", t.Data);
        // Item 2 still draws at 2 from its refusal, so the bar let go outside lands one above it.
        Assert.Equal(3, t.Order(1));
        // The middle cell was the bar's, so this succeeds only if lifting the bar freed it. Two
        // cells stay free, hence no completion.
        t.Lay(2, 1, 0);
        Assert.Equal(".2.", t.Data);
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_packed_item_let_go_over_another_goes_back_into_its_own_cells()
    {
        using var t = new PackingTable(3, 1, new[] { new ItemEntry(1, One, 0, -3), new ItemEntry(2, One, 3, -3) });
        t.Lay(1, 0, 0);
        t.Lay(2, 2, 0);
        Assert.Equal("1.2", t.Data);
        // Picking item 2 up frees its cell, so the refusal has to write the id back as well as
        // move the picture; the unchanged grid checks the first and the position below the second.
        t.Lay(2, 0, 0); // onto item 1: refused, and back in its cell
        Assert.Equal("1.2", t.Data);
        ObjectsFixture.Near(t.CellPoint(2, 0), t.F.Host.With(() => t.Item(2).CenterPosition), 1e-4f);
        Assert.Equal(0, t.Order(2));
        // After a refusal the item must still move normally: its old cell empties and the new one
        // fills.
        t.Lay(2, 1, 0); // a free cell still takes it
        Assert.Equal("12.", t.Data);
    }

    [Fact]
    public void A_dragged_item_draws_at_100_and_shows_a_marker_on_each_of_its_cells_until_it_is_let_go()
    {
        // The reference cell's centre sits at (0.5, -0.5) from the item, so the boot's markers
        // belong at that offset plus each cell: (0.5, -0.5), (1.5, -0.5) and (0.5, 0.5).
        using var t = new PackingTable(3, 2, new[] { new ItemEntry(1, Boot, 1, -3, 0.5f, -0.5f) });
        var markers = t.F.Host.With(() => t.Item(1).checkers.Select(m => (m.ActiveSelf, m.Transform.LocalPosition, m.Transform.LocalScale.X)).ToArray());
        // Sorted by column and then from the top, so the order in which markers are created does
        // not matter.
        Assert.Equal(new[] { (false, new Vector3(0.5f, 0.5f, 0), 0.95f), (false, new Vector3(0.5f, -0.5f, 0), 0.95f), (false, new Vector3(1.5f, -0.5f, 0), 0.95f) },
            markers.OrderBy(m => m.LocalPosition.X).ThenByDescending(m => m.LocalPosition.Y).ToArray());
        var from = t.F.Host.With(() => t.Item(1).CenterPosition);
        // The item is held without being let go, because order 100 and the visible markers last
        // only for the drag.
        t.F.DragAndHold(from, from + new Vector3(0, 1, 0));
        Assert.Equal(100, t.Order(1));
        Assert.Equal(100, t.F.Host.With(() => t.Item(1).spriteForOrder!.SortingOrder));
        Assert.All(t.F.Host.With(() => t.Item(1).checkers.Select(m => m.ActiveSelf).ToArray()), Assert.True);
        t.F.Lift();
        Assert.All(t.F.Host.With(() => t.Item(1).checkers.Select(m => m.ActiveSelf).ToArray()), Assert.False);
    }

    [Fact]
    public void The_drop_puts_the_reference_cell_centre_on_the_cell_even_when_it_is_not_the_items_own_position()
    {
        using var t = new PackingTable(3, 2, new[] { new ItemEntry(1, Boot, 1, -3, 0.5f, -0.5f) });
        t.Lay(1, 1, 0);
        Assert.Equal(".1.|.11", t.Data);
        // The centre of cell (1,0) is (0, 2.5). Taking away the reference offset (0.5, -0.5) puts
        // the item itself at (-0.5, 3).
        Assert.Equal(new Vector3(0f - 0.5f, 2.5f + 0.5f, 0), t.F.Host.With(() => t.Item(1).Transform.Position));
    }

    [Fact]
    public void Filling_the_last_free_cell_completes_the_level_and_a_pop_is_felt_for_every_item_laid()
    {
        using var t = new PackingTable(3, 1, new[] { new ItemEntry(1, Bar, 0, -3), new ItemEntry(2, One, 3, -3) });
        // The recorder must be in place before the first drop, or a pop could go uncounted.
        var vibrations = new VibrationRecorder(t.F.Host.Engine.Clock);
        t.F.Host.Engine.Services.Vibrator = vibrations;
        t.Drop(2, new Vector3(2, -1, 0)); // let go beside the box: no pop
        t.Lay(1, 0, 0);
        Assert.False(t.Complete);
        t.Lay(2, 2, 0);
        Assert.True(t.Complete);
        // Three drops but two records: the one beside the box adds none, and neither does
        // completing the level.
        Assert.Equal(new[] { "50", "50" }, vibrations.Records.Select(r => string.Join(",", r.Pattern)).ToArray());
    }

    [Fact]
    public void With_a_completion_picture_the_full_box_ends_the_level_through_it()
    {
        // The probe only counts calls and does not end the level, so one call with the level still
        // incomplete shows that the box leaves the ending to the picture.
        ProbeCompleteImage? picture = null;
        using var t = new PackingTable(1, 1, new[] { new ItemEntry(1, One, 1, -3) },
            b => b.completeImageLevel = picture = b.SceneObject.AddComponent<ProbeCompleteImage>());
        t.Lay(1, 0, 0);
        Assert.Equal(1, t.F.Host.With(() => picture!.Calls));
        Assert.False(t.Complete);
    }

    [Fact]
    public void An_item_goes_into_the_box_on_view_and_travels_with_it_and_the_level_waits_for_every_box()
    {
        using var t = PackingTable.WithBoxes(new[] { new Vector2Int(1, 1), new Vector2Int(2, 1) },
            new[] { new ItemEntry(1, One, -2, -2), new ItemEntry(2, Bar, 1, -2) });
        var (box0, box1) = t.F.Host.With(() => (t.Multi.boxes[0], t.Multi.boxes[1]));
        // The bar needs two cells and the box on view has one. Refused, it stays a child of the
        // set, not of a box.
        t.Lay(2, 0, 0); // does not fit the small box
        Assert.Same(t.Multi.Transform, t.F.Host.With(() => t.Item(2).Transform.Parent));
        t.Lay(1, 0, 0);
        Assert.Equal("1", t.DataOf(box0));
        Assert.Same(box0.Transform, t.F.Host.With(() => t.Item(1).Transform.Parent));
        Assert.False(t.Complete);

        t.F.Tap(t.F.Host.With(() => t.F.Root.Transform.Find("Stage/Next")!.Position));
        Assert.True(t.Played("Swing"));
        // Input is locked during the slide and must be free again once it has ended.
        Assert.True(t.F.Host.With(() => t.F.Level.disableInput));
        t.F.Host.RunSeconds(0.5f);
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        Assert.Equal(1, t.F.Host.With(() => t.Multi.currentBoxIndex));
        Assert.False(t.F.Host.With(() => t.Item(1).SceneObject.ActiveInHierarchy)); // hidden with its box
        Assert.True(t.F.Host.With(() => box1.SceneObject.ActiveSelf));
        Assert.Equal(Vector3.Zero, t.F.Host.With(() => box1.Transform.LocalPosition));
        // The hidden box is also put back at its resting place, ready to be shown again.
        Assert.Equal(Vector3.Zero, t.F.Host.With(() => box0.Transform.LocalPosition));

        // Lay aims at the current box, so the same coordinates now mean the second one.
        t.Lay(2, 0, 0);
        Assert.Equal("22", t.DataOf(box1));
        // The first box is full but hidden, and it still counts towards completion.
        Assert.True(t.Complete);
    }

    /// <summary>
    /// Play starts at box 0. With three boxes, Next gives 1, 2 and then wraps to 0, while Back
    /// wraps at once to 2; a lone box switches to itself.
    /// </summary>
    [Theory]
    [InlineData(3, "Next", new[] { 1, 2, 0, 1 })]
    [InlineData(3, "Back", new[] { 2, 1, 0, 2 })]
    [InlineData(1, "Next", new[] { 0, 0 })]
    public void The_arrows_wrap_past_either_end_of_the_boxes(int count, string arrow, int[] onView)
    {
        using var t = PackingTable.WithBoxes(Enumerable.Repeat(new Vector2Int(1, 1), count).ToArray(), new[] { new ItemEntry(1, One, -2, -2) });
        // The item is packed into box 0, so it should be visible exactly when that box is.
        t.Lay(1, 0, 0);
        var at = t.F.Host.With(() => t.F.Root.Transform.Find("Stage/" + arrow)!.Position);
        foreach (int expected in onView)
        {
            t.F.Tap(at);
            t.F.Host.RunSeconds(0.5f);
            Assert.Equal(expected, t.F.Host.With(() => t.Multi.currentBoxIndex));
            var shown = t.F.Host.With(() => t.Multi.boxes.Select(b => b.SceneObject.ActiveSelf).ToArray());
            // One box is active at a time, the expected one.
            Assert.Equal(Enumerable.Range(0, count).Select(i => i == expected).ToArray(), shown);
            Assert.Equal(expected == 0, t.F.Host.With(() => t.Item(1).SceneObject.ActiveInHierarchy));
        }
    }

    [Fact]
    public void The_old_box_slides_out_to_the_right_and_the_new_one_in_from_the_left()
    {
        using var t = PackingTable.WithBoxes(new[] { new Vector2Int(1, 1), new Vector2Int(1, 1) }, new[] { new ItemEntry(1, One, -2, -2) });
        t.F.Host.With(() => t.Multi.SwitchBox(1));
        // The old box is caught halfway through its 0.2 s slide out.
        t.F.Host.RunFrames(6); // 0.1 s of 0.2
        var x0 = t.F.Host.With(() => t.Multi.boxes[0].Transform.LocalPosition.X);
        Assert.InRange(x0, 3f, 7f);
        // Twelve more frames make 0.3 s in all, when the new box is still on its way in from the
        // left.
        t.F.Host.RunFrames(12);
        var x1 = t.F.Host.With(() => t.Multi.boxes[1].Transform.LocalPosition.X);
        Assert.InRange(x1, -7f, -3f);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(0f, t.F.Host.With(() => t.Multi.boxes[1].Transform.LocalPosition.X));
    }

    /// <summary>
    /// Each row names the case, spoils one thing in the scene, and gives a word the warning must
    /// contain. Some rows reach items[1], so the table they run on needs at least two items.
    /// </summary>
    public static TheoryData<string, Action<PackingBox>, string> BadScenes => new()
    {
        { "no corner", b => b.origin = null, "origin" },
        { "no cell size", b => b.CellSize = 0, "CellSize" },
        { "no cells", b => b.Size = new Vector2Int(0, 2), "Size" },
        { "a negative size", b => b.Size = new Vector2Int(-3, 1), "Size" },
        { "an empty entry", b => b.items.Add(null!), "items" },
        { "a repeated id", b => b.items[1].id = 1, "id" },
        { "no id", b => b.items[0].id = 0, "id" },
        { "no cells on an item", b => b.items[0].cells.Clear(), "cells" },
        { "no centre", b => b.items[0].center = null, "center" },
        { "no picture", b => b.items[0].sr = null, "sr" },
        { "no marker template", b => b.checkerBoxTemplate = null, "checkerBoxTemplate" },
    };

    [Theory]
    [MemberData(nameof(BadScenes))]
    public void Scene_data_the_box_cannot_use_is_told_once_and_play_goes_on(string what, Action<PackingBox> spoil, string field)
    {
        // The name only labels the case in the test results.
        _ = what;
        using var t = new PackingTable(2, 1, new[] { new ItemEntry(1, One, 0, -3), new ItemEntry(2, One, 2, -3) }, spoil);
        var warning = Assert.Single(t.Warnings);
        Assert.Contains(field, warning);
        // Whatever it fell back on, both items can still be dragged and let go without a fault.
        foreach (var item in t.F.Host.With(() => t.Box.items.ToArray()))
        {
            // An empty entry must have been dropped from the list by now, since reading its centre
            // would throw.
            var from = t.F.Host.With(() => item.CenterPosition);
            t.F.DragAndHold(from, t.CellPoint(item == t.Box.items[0] ? 0 : 1, 0));
            t.F.Lift();
        }
        // Dragging must not repeat the warning or raise another.
        Assert.Single(t.Warnings);
    }

    [Theory]
    [InlineData("a repeated id")]
    [InlineData("no id")]
    public void An_item_given_a_fresh_id_still_packs_on_its_own(string what)
    {
        using var t = new PackingTable(2, 1, new[] { new ItemEntry(1, One, 0, -3), new ItemEntry(2, One, 2, -3) },
            b => { if (what == "no id") b.items[0].id = 0; else b.items[1].id = 1; });
        // Read back from the box, because the ids given to the entries may have been replaced.
        var ids = t.F.Host.With(() => t.Box.items.Select(i => i.id).ToArray());
        Assert.Equal(2, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(id > 0));
        // Lay finds items by id in t.Items, which was filled before the scene was spoiled, so it
        // is reloaded from the box's own list.
        t.F.Host.With(() => t.Items.Clear());
        t.F.Host.With(() => t.Items.AddRange(t.Box.items));
        t.Lay(ids[0], 0, 0);
        t.Lay(ids[1], 1, 0);
        // Both cells are filled only if the two items were packed as separate ones.
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_set_without_boxes_and_an_arrow_without_its_set_are_told_and_do_nothing()
    {
        // The set gets no boxes, and the Back button, found beside it under the same parent, loses
        // its link to the set. Next keeps its link, so both faults are tried.
        using var t = PackingTable.WithBoxes(Array.Empty<Vector2Int>(), new[] { new ItemEntry(1, One, -2, -2) },
            m => m.SceneObject.Transform.Parent!.Find("Back")!.SceneObject.GetComponent<MultiPackingBoxButton>()!.box = null);
        Assert.True(t.Warnings.Count == 2, string.Join("\n", t.Warnings));
        Assert.Contains(t.Warnings, w => w.Contains("boxes"));
        Assert.Contains(t.Warnings, w => w.Contains("MultiPackingBoxButton") && w.Contains("box"));
        // Drop is used because Lay would look up the current box in an empty list. The point is
        // where a cell would normally be.
        t.Drop(1, new Vector3(0, 2.5f, 0));
        foreach (var arrow in new[] { "Next", "Back" })
        {
            t.F.Tap(t.F.Host.With(() => t.F.Root.Transform.Find("Stage/" + arrow)!.Position));
            t.F.Host.RunSeconds(0.5f);
        }
        // An arrow with nothing to switch must not leave input locked.
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        Assert.False(t.Complete);
        // The taps and the drop add no warnings to the two from the start.
        Assert.Equal(2, t.Warnings.Count);
    }
}
