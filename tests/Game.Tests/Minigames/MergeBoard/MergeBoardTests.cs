using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.MergeBoard;

/// <summary>The merge board: drags and merges, the refill, the count, the ends, the deal and the scene checks.</summary>
public class MergeBoardTests
{
    [Theory]
    // Rows bottom first, then the waiting row; a drag from one cell to another; the board rows after it and
    // the sounds of the move.
    [InlineData("a1 a1 b1", "b2 b2 a8", 0, 0, 1, 0, "b2 a2 b1", "a1 b2 a8", "Switch3")]      // merge; column 0 drops
    [InlineData("a1 a1 b1", "b2 b2 a8", 2, 0, 1, 0, "a1 a1 b1", "b2 b2 a8", "")]            // other kind: back, silent
    [InlineData("a1 b1 b1", "b2 b2 a8", 0, 1, 1, 1, "a1 b1 b1", "a1 b4 a8", "Switch3")]     // the waiting tile drops in
    [InlineData("a4 a4 b1", "b2 b1 a8", 0, 0, 1, 0, "b2 a8 b1", "a1 b1 a8", "SwitchOn")]    // an 8 is made
    [InlineData("a8 a8 b1", "b2 b1 a1", 0, 0, 1, 0, "a8 a8 b1", "b2 b1 a1", "")]            // 8s never merge
    [InlineData("a1 a2 b1", "a1 b1 a1", 0, 0, 1, 0, "a1 a2 b1", "a1 b1 a1", "")]            // other number
    [InlineData("a1 b1 a1", "b2 b1 a2", 0, 0, 2, 0, "a1 b1 a1", "b2 b1 a2", "")]            // two cells away: stops at the first
    [InlineData("a1 b1 b1", "b2 a1 a1", 0, 0, 1, 1, "a1 b1 b1", "b2 a1 a1", "")]            // diagonal: held on the row
    [InlineData("a1 b1 b1", "a2 b2 a1", 0, 1, 0, 2, "a1 b1 b1", "a2 b2 a1", "Switch2")]     // not into the waiting row
    [InlineData("a1 b1 b1", "a2 b2 a1", 0, 0, -1, 0, "a1 b1 b1", "a2 b2 a1", "Switch2")]    // not off the board
    public void A_tile_merges_only_onto_its_twin_among_the_four_neighbours(string row0, string row1, int x, int y, int tx, int ty,
        string after0, string after1, string sounds)
    {
        using var t = new MergeTable(3, 2);
        t.Layout(row0, row1, "a1 b1 a1");
        Assert.Equal(sounds, t.Drag(x, y, tx, ty));
        var rows = t.Rows;
        Assert.Equal(new[] { after0, after1 }, rows.Take(2).ToArray());
        // Every cell holds one tile, the waiting row included, and the waiting row holds ones.
        Assert.Equal(9, t.F.Host.With(() => t.Board.tiles.Count));
        Assert.All(rows[2].Split(' '), c => Assert.EndsWith("1", c));
        var tile = t.F.Host.With(() => t.Board.GetTile(new Vector2Int(x, y)));
        if (tile != null) ObjectsFixture.Near(t.CellPoint(x, y), t.F.Host.With(() => tile.Transform.Position), 0.01f);
    }

    [Fact]
    public void Letting_go_short_of_a_neighbour_snaps_back_with_a_click()
    {
        using var t = new MergeTable(3, 2);
        t.Layout("a1 a1 b1", "b2 b2 a8", "a1 b1 a1");
        var half = (t.CellPoint(0, 0) + t.CellPoint(1, 0)) * 0.5f;
        Assert.Equal("Switch2", t.Drag(0, 0, half));
        Assert.Equal("a1 a1 b1", t.Rows[0]);
        ObjectsFixture.Near(t.CellPoint(0, 0), t.F.Host.With(() => t.Board.GetTile(new Vector2Int(0, 0))!.Transform.Position), 0.01f);
    }

    [Fact]
    public void The_count_starts_at_the_board_size_and_rises_by_one_a_merge()
    {
        using var t = new MergeTable(3, 2);
        t.Layout("a1 a1 b1", "b2 b1 b1", "a1 b1 a1");
        Assert.Equal("7/25", t.F.Host.With(() => t.Count.Value));
        t.Drag(0, 0, 1, 0);
        Assert.Equal(8, t.F.Host.With(() => t.Board.CurrentCount));
        Assert.Equal("8/25", t.F.Host.With(() => t.Count.Value));
        Assert.True(t.F.Host.With(() => !t.F.Level.disableInput));
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(3, true)]
    public void Run_out_of_merges_the_level_fails_unless_the_clear_target_was_reached(int clearTarget, bool cleared)
    {
        // One kind on a two-cell board: a merge leaves a 1 and a 2 side by side and nothing more to do.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var t = new MergeTable(2, 1, typeNum: 1, seed: seed, set: b => b.ClearTargetNum = clearTarget);
            Assert.Equal(new[] { "a1 a1", "a1 a1" }, t.Rows);
            t.Drag(0, 0, 1, 0, settle: 0.45f);
            // The refill comes from the board's own kinds.
            Assert.Equal(new[] { "a1 a2", "a1 a1" }, t.Rows);
            Assert.False(t.F.Host.With(() => t.F.Level.IsFinished));
            Assert.Equal(cleared, t.F.Host.With(() => t.Board.IsCleared && t.Board.clearButton!.SceneObject.ActiveSelf));
            t.F.Host.RunFrames(40);
            Assert.Equal(cleared, t.F.Host.With(() => t.F.Level.IsComplete));
            Assert.Equal(!cleared, t.F.Host.With(() => t.F.Level.IsFailed));
        }
    }

    [Fact]
    public void The_clear_button_ends_the_level_but_not_while_a_merge_settles()
    {
        using var t = new MergeTable(3, 2, set: b => b.ClearTargetNum = 9);
        t.Layout("a1 a1 b1", "b2 b2 b1", "a1 b1 a1");
        t.F.DragAndHold(t.CellPoint(0, 0), t.CellPoint(1, 0), 20);
        t.F.Lift();
        t.F.Host.RunFrames(5);
        Assert.True(t.F.Host.With(() => t.Board.clearButton!.SceneObject.ActiveSelf is false && t.F.Level.disableInput));
        t.F.Host.With(() => t.Board.OnPressClearButton());
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        t.F.Host.RunFrames(30);
        Assert.True(t.F.Host.With(() => t.Board.IsCleared && t.Board.clearButton!.SceneObject.ActiveSelf && !t.F.Level.disableInput));
        t.F.Host.With(() => t.Board.OnPressClearButton());
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(4, 5, 2)]
    [InlineData(2, 2, 3)]
    public void Every_deal_offers_a_move_and_deals_the_kinds_evenly(int w, int h, int kinds)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            using var t = new MergeTable(w, h, typeNum: kinds, seed: seed);
            Assert.False(t.F.Host.With(() => t.Board.CheckNoMoreMoves()));
            Assert.Equal(w * h, t.F.Host.With(() => t.Board.CurrentCount));
            var dealt = t.Rows.SelectMany(r => r.Split(' ')).ToList();
            int c = w * (h + 1);
            for (int k = 1; k < kinds; k++) Assert.Equal(c / kinds, dealt.Count(d => d[0] == 'a' + k));
            Assert.Empty(t.F.Host.Engine.Warnings);
        }
    }

    [Fact]
    public void A_deal_seed_repeats_the_rack_and_its_refills_whatever_the_shared_generator_and_leaves_it_untouched()
    {
        string[] Play(int shared)
        {
            using var t = new MergeTable(4, 5, seed: shared, set: b => b.dealSeed = 82);
            var rows = t.Rows;
            // Seed 82 deals level 82's rack, whose bottom row ends in a pair: the merge draws a refill.
            t.Drag(2, 0, 3, 0);
            Assert.Equal(21, t.F.Host.With(() => t.Board.CurrentCount));
            return rows.Concat(t.Rows).ToArray();
        }
        Assert.Equal(Play(7), Play(1234));

        // Right after the deal the shared generator stands where a board that dealt nothing leaves it.
        float After(bool deals)
        {
            using var t = new MergeTable(4, 5, seed: 7, template: deals, set: b => b.dealSeed = 82);
            return t.F.Host.With(() => Rng.Value);
        }
        Assert.Equal(After(false), After(true));
    }

    [Fact]
    public void Broken_scene_data_warns_and_never_throws()
    {
        using (var t = new MergeTable(3, 2, template: false))
        {
            Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("tileTemplate"));
            Assert.Empty(t.F.Host.With(() => t.Board.tiles));
            t.F.DragAndHold(t.CellPoint(0, 0), t.CellPoint(1, 0));
            t.F.Lift();
        }
        using (var t = new MergeTable(3, 2, pictures: 4))
            Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("images"));
        // A board that can never offer a merge ends by the no-merge rule at once instead of waiting forever.
        using (var t = new MergeTable(1, 1))
        {
            Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("no merge"));
            t.F.Host.RunFrames(40);
            Assert.True(t.F.Host.With(() => t.F.Level.IsFailed));
        }
    }
}
