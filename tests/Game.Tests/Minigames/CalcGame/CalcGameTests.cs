using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.CalcGame;

public class CalcGameTests
{
    /// <summary>Slot n at (2·(n mod 3), 2·(n div 3)), 1.2 wide; one 1-wide tile per number, all at (0, −5).</summary>
    private static (Game.Tests.Level.LevelFixture f, CalcGameController c, List<CalcGameDragCell> tiles) Board(int[] nums, int slotCount = 9)
    {
        var f = ObjectsFixture.New();
        var (c, tiles) = f.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            var c = go.AddComponent<CalcGameController>();
            for (int n = 0; n < slotCount; n++)
            {
                var s = new SceneObject("Slot" + n);
                s.Transform.SetParent(go.Transform, false);
                s.Transform.LocalPosition = new Vector3(2 * (n % 3), 2 * (n / 3), 0);
                var box = s.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(1.2f, 1.2f);
                box.IsTrigger = true;
                c.answerCells.Add(s.AddComponent<CalcGameAnswerCell>());
            }
            var tiles = nums.Select((num, i) =>
            {
                var t = Game.Tests.Level.LevelFixture.AddUnit<CalcGameDragCell>(root, "Tile" + i, new Vector3(0, -5, 0), new Vector2(1f, 1f));
                t.num = num;
                t.controller = c;
                return t;
            }).ToList();
            return (c, tiles);
        });
        f.Host.RunFrames(1);
        return (f, c, tiles);
    }

    /// <summary>Picks the tile up where it lies, lets it go at <paramref name="x"/>, <paramref name="y"/>.</summary>
    private static void Drop(Game.Tests.Level.LevelFixture f, CalcGameDragCell t, float x, float y) => f.Host.With(() =>
    {
        t.StartDrag(t.Transform.Position, Vector3.Zero);
        t.Transform.Position = new Vector3(x, y, 0);
        t.EndDrag();
    });

    private static Vector3 SlotAt(int n) => new(2 * (n % 3), 2 * (n / 3), 0);

    [Theory]
    [InlineData(0.9f, 0f, 0)] // overlaps slots 0 and 1, nearer 0
    [InlineData(1.1f, 0f, 1)] // overlaps both, nearer 1
    [InlineData(1.0f, 0f, 0)] // halfway: the earlier slot
    [InlineData(2.3f, 2.1f, 4)]
    [InlineData(1.0f, 1.0f, 0)] // four slots touched at the same distance
    [InlineData(0f, -1.2f, -1)] // below every slot
    [InlineData(-1.2f, 4f, -1)]
    public void A_tile_settles_in_the_nearest_free_slot_it_overlaps_or_goes_back(float x, float y, int slot)
    {
        var (f, c, tiles) = Board(new[] { 7 });
        using var _ = f;
        Drop(f, tiles[0], x, y);
        if (slot < 0)
        {
            Assert.Null(tiles[0].answerCell);
            Assert.Equal(new Vector3(0, -5, 0), tiles[0].Transform.Position);
            Assert.True(f.ResetPlayed());
            Assert.All(c.answerCells, s => Assert.False(s.isNum));
        }
        else
        {
            Assert.Same(c.answerCells[slot], tiles[0].answerCell);
            Assert.Equal(SlotAt(slot), tiles[0].Transform.Position);
            Assert.True(c.answerCells[slot].isNum);
            Assert.Equal(7, c.answerCells[slot].num);
            Assert.False(f.ResetPlayed());
        }
    }

    [Fact]
    public void A_tile_over_filled_slots_only_goes_back_and_over_a_filled_and_a_free_one_takes_the_free_one()
    {
        var (f, c, tiles) = Board(new[] { 3, 4, 5 });
        using var _ = f;
        Drop(f, tiles[0], 0, 0);
        Drop(f, tiles[1], 0.2f, 0.1f);
        Assert.Null(tiles[1].answerCell);
        Assert.Equal(new Vector3(0, -5, 0), tiles[1].Transform.Position);
        Assert.Equal(3, c.answerCells[0].num);
        // Nearer the filled slot 0, but slot 1 is the one free.
        Drop(f, tiles[2], 0.95f, 0);
        Assert.Same(c.answerCells[1], tiles[2].answerCell);
    }

    [Fact]
    public void A_tile_lifted_out_and_dropped_nowhere_goes_home_to_the_shelf_and_the_slot_is_free()
    {
        var (f, c, tiles) = Board(new[] { 3, 4 });
        using var _ = f;
        Drop(f, tiles[0], 0, 0);
        Drop(f, tiles[0], -3f, -3f);
        // Not back on the slot it no longer counts in: home on the shelf.
        Assert.Equal(new Vector3(0, -5, 0), tiles[0].Transform.Position);
        Assert.Null(tiles[0].answerCell);
        Assert.False(c.answerCells[0].isNum);
        Assert.True(f.ResetPlayed());
        // The other tile takes the freed slot, alone on it.
        Drop(f, tiles[1], 0.1f, 0.1f);
        Assert.Same(c.answerCells[0], tiles[1].answerCell);
        Assert.Equal(4, c.answerCells[0].num);
        Assert.NotEqual(tiles[0].Transform.Position, tiles[1].Transform.Position);
    }

    [Theory]
    [InlineData(new[] { 4, 5, 9, 8, 7, 1, 2, 3, 6 }, true)]
    [InlineData(new[] { 0, 0, 0, 1, 1, 0, 0, 5, 0 }, true)] // zero is an ordinary number
    [InlineData(new[] { 4, 5, 9, 8, 7, 1, 2, 3, 7 }, false)] // the product is wrong
    [InlineData(new[] { 4, 5, 9, 7, 8, 1, 2, 3, 6 }, false)] // the difference is reversed
    [InlineData(new[] { 5, 5, 9, 8, 7, 1, 2, 3, 6 }, false)] // the sum is wrong
    [InlineData(new[] { 1, 2, 3, 9, 4, 5, 2, 4, 8 }, true)]
    [InlineData(new[] { 1, 2, 3, 9, 4, 5, 2, 4, -1 }, false)] // -1: the last slot left empty
    public void The_board_is_solved_only_full_with_all_three_equations_true(int[] cells, bool solved)
    {
        var (f, c, _) = Board(Array.Empty<int>());
        using var __ = f;
        f.Host.With(() =>
        {
            for (int n = 0; n < 9; n++)
            {
                c.answerCells[n].isNum = cells[n] >= 0;
                c.answerCells[n].num = Math.Max(cells[n], 0);
            }
            Assert.Equal(solved, c.CheckComplete());
        });
    }

    [Fact]
    public void Filling_the_board_right_completes_the_level_once_and_a_wrong_filling_does_not()
    {
        var (f, c, tiles) = Board(new[] { 4, 5, 9, 8, 7, 1, 2, 6, 3 });
        using var _ = f;
        // 2 × 6 = 3 is false: a full board, not solved.
        for (int n = 0; n < 9; n++) Drop(f, tiles[n], SlotAt(n).X, SlotAt(n).Y);
        Assert.All(c.answerCells, s => Assert.True(s.isNum));
        Assert.False(c.IsComplete);
        Assert.False(f.Level.IsComplete);
        // Swap 6 and 3 by lifting both out and laying them again.
        Drop(f, tiles[7], 6f, 6f);
        Drop(f, tiles[8], 6f, 6f);
        Drop(f, tiles[8], SlotAt(7).X, SlotAt(7).Y);
        Assert.False(c.IsComplete);
        Drop(f, tiles[7], SlotAt(8).X, SlotAt(8).Y);
        Assert.True(c.IsComplete);
        Assert.True(f.Level.IsComplete);
        // Taking a tile out again neither clears the mark nor reaches the level twice.
        Drop(f, tiles[0], 6f, 6f);
        Assert.True(c.IsComplete);
        f.Host.With(() => c.Complete());
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_board_without_its_nine_slots_warns_once_and_is_never_solved()
    {
        var (f, c, tiles) = Board(new[] { 1, 1, 2 }, slotCount: 3);
        using var _ = f;
        Assert.Single(f.Host.With(() => Engine.Current.Warnings), w => w.Contains("CalcGameController") && w.Contains("answerCells holds 3 slots"));
        for (int n = 0; n < 3; n++) Drop(f, tiles[n], SlotAt(n).X, SlotAt(n).Y);
        Assert.Same(c.answerCells[2], tiles[2].answerCell);
        Assert.False(c.CheckComplete());
        Assert.False(f.Level.IsComplete);
    }

    [Fact]
    public void A_tile_without_its_board_goes_back_without_throwing()
    {
        var (f, _, tiles) = Board(new[] { 1 });
        using var __ = f;
        f.Host.With(() => tiles[0].controller = null);
        Drop(f, tiles[0], 0, 0);
        Assert.Equal(new Vector3(0, -5, 0), tiles[0].Transform.Position);
    }

    /// <summary>Every laying of the slate's tiles in its nine slots, tried: the equations have solutions, each
    /// with 2 and 3 multiplied, and swapping an addition's or subtraction's two sides gives the others.</summary>
    [Fact]
    public void The_slate_of_level_130_can_be_solved()
    {
        var nums = Level130Content.Tiles;
        var found = new List<int[]>();
        var order = new int[9];
        var used = new bool[9];
        void Search(int depth)
        {
            if (depth == 9)
            {
                if (order[0] + order[1] == order[2] && order[3] - order[4] == order[5] && order[6] * order[7] == order[8])
                    found.Add((int[])order.Clone());
                return;
            }
            for (int i = 0; i < 9; i++)
            {
                if (used[i]) continue;
                used[i] = true;
                order[depth] = nums[i];
                Search(depth + 1);
                used[i] = false;
            }
        }
        Search(0);
        Assert.NotEmpty(found);
        Assert.Contains(found, s => s.SequenceEqual(new[] { 4, 5, 9, 8, 7, 1, 2, 3, 6 }));
        Assert.All(found, s => Assert.Equal(6, s[8]));
    }
}
