using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TapAway;

/// <summary>The tap-away board: where a tapped piece goes, its slide and bounce, the end, and the scene checks.</summary>
public class TapAwayRulesTests
{
    [Theory]
    [InlineData(new[] { ">.." }, 0, 0, 3, 0)] // clear way: the first cell off the board
    [InlineData(new[] { "><." }, 0, 0, 0, 0)] // a piece right in front: its own cell
    [InlineData(new[] { ">.<" }, 0, 0, 1, 0)] // two cells from a blocker: one step
    [InlineData(new[] { "...", "^..", "..." }, 0, 1, 0, 3)]
    [InlineData(new[] { "...", "..v", "..." }, 2, 1, 2, -1)]
    [InlineData(new[] { "<.>" }, 2, 0, 3, 0)]
    [InlineData(new[] { "?.." }, 0, 0, 0, 0)] // no direction: it does not move (and is out of play)
    public void The_target_is_the_cell_before_the_first_piece_in_the_way_or_the_first_cell_off_the_board(string[] rows, int x, int y, int tx, int ty)
    {
        using var t = new TapAwayTable(rows);
        var got = t.With(b => b.MoveTargetPos(b.pieces.First(p => p.Pos == new Vector2Int(x, y))));
        Assert.Equal(new Vector2Int(tx, ty), got);
    }

    [Fact]
    public void A_piece_blocked_at_once_only_bounces_and_comes_back_to_its_cell()
    {
        using var t = new TapAwayTable(new[] { "><." });
        t.Tap(new Vector2Int(0, 0));
        Assert.True(t.Played("Bound"));
        Assert.False(t.Played("Move"));
        Assert.True(t.Moving);
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.Moving);
        Assert.Equal("0,0 1,0", t.Live);
        Assert.Equal(t.Point(new Vector2Int(0, 0)), t.With(b => b.pieces[0].Transform.LocalPosition));
    }

    [Fact]
    public void A_piece_two_cells_from_a_blocker_slides_one_cell_and_bounces_there()
    {
        using var t = new TapAwayTable(new[] { ">.<" });
        t.Tap(new Vector2Int(0, 0));
        Assert.True(t.Played("Move"));
        t.F.Host.RunSeconds(0.5f);
        Assert.False(t.Moving);
        Assert.Equal("1,0 2,0", t.Live);
        Assert.Equal(t.Point(new Vector2Int(1, 0)), t.With(b => b.pieces[0].Transform.LocalPosition));
    }

    [Fact]
    public void A_piece_with_a_clear_way_leaves_and_frees_its_cell_for_the_others()
    {
        using var t = new TapAwayTable(new[] { "^>.", "...", ".^." });
        // (1,0) points up into (1,2), which holds a piece: it slides to (1,1) and bounces.
        t.Tap(new Vector2Int(1, 0));
        t.F.Host.RunSeconds(0.5f);
        Assert.Equal("0,2 1,2 1,1", t.Live);
        // The piece at (1,2) points right and goes; then the one below it goes up through its cell.
        t.Tap(new Vector2Int(1, 2));
        t.F.Host.RunSeconds(0.5f);
        Assert.False(t.With(b => b.pieces[1].SceneObject.ActiveSelf));
        Assert.Equal("0,2 1,1", t.Live);
        t.Tap(new Vector2Int(1, 1));
        t.F.Host.RunSeconds(0.5f);
        Assert.Equal("0,2", t.Live);
        Assert.False(t.Complete);
        Assert.False(t.Moving);
    }

    [Fact]
    public void The_slide_starts_at_twenty_units_a_second_and_speeds_up_four_percent_a_frame()
    {
        using var t = new TapAwayTable(new[] { ">......." });
        float X() => t.With(b => b.pieces[0].Transform.LocalPosition.X);
        float start = X();
        t.Tap(new Vector2Int(0, 0));
        var xs = new List<float> { X() };
        for (int i = 0; i < 3; i++)
        {
            t.F.Host.RunFrames(1);
            xs.Add(X());
        }
        // The tap and the lift took a frame each, so the piece has made one or two steps already.
        float d1 = xs[1] - xs[0], d2 = xs[2] - xs[1], d3 = xs[3] - xs[2];
        Assert.InRange(d1, 20f / 60f * 1.039f, 20f / 60f * 1.0817f * 1.001f);
        Assert.Equal(d1 * 1.04f, d2, 4);
        Assert.Equal(d2 * 1.04f, d3, 4);
        Assert.True(xs[0] > start);
    }

    [Fact]
    public void The_last_piece_leaving_completes_the_level_at_once_and_taps_in_between_do_nothing()
    {
        using var t = new TapAwayTable(new[] { "v.", ">." });
        // (0,1) points down onto (0,0): it bounces; a tap on (0,0) while it moves is ignored.
        t.Tap(new Vector2Int(0, 1));
        t.Tap(new Vector2Int(0, 0));
        Assert.Equal("0,1 0,0", t.Live);
        t.F.Host.RunSeconds(0.3f);
        t.Tap(new Vector2Int(0, 0));
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal("0,1", t.Live);
        t.Tap(new Vector2Int(1, 1)); // an empty cell
        Assert.False(t.Moving);
        t.Tap(new Vector2Int(0, 1));
        t.F.Host.RunFrames(6);
        Assert.True(t.Complete);
        Assert.True(t.Moving);
    }

    private sealed class Picture : ICompletionPicture
    {
        public int Calls;
        public void Complete() => Calls++;
    }

    [Fact]
    public void A_wired_completion_picture_takes_the_completion_instead_of_the_level()
    {
        var pic = new Picture();
        using var t = new TapAwayTable(new[] { "^" }, (b, _) => b.GetComponent<Morvane.TapAway>()!.completeImageLevel = pic);
        t.Tap(new Vector2Int(0, 0));
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(1, pic.Calls);
        Assert.False(t.Complete);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -90f)]
    [InlineData(2, 180f)]
    [InlineData(3, 90f)]
    [InlineData(9, 0f)]
    public void The_arrow_is_turned_to_the_direction(int dir, float z)
    {
        using var t = new TapAwayTable(new[] { "." }, (_, tt) => tt.AddPiece(new Vector2Int(0, 0), dir));
        var q = t.With(b => b.pieces[0].arrow!.Transform.LocalRotation);
        var want = Quaternion.Euler(0, 0, z);
        Assert.True(MathF.Abs(Quaternion.Dot(q, want)) > 0.9999f, $"dir {dir}: {q}");
    }

    [Fact]
    public void Broken_scene_data_is_told_once_each_and_never_keeps_the_board_from_clearing()
    {
        using var t = new TapAwayTable(new[] { "..", "^." }, (_, tt) =>
        {
            var off = tt.AddPiece(new Vector2Int(0, 0), 0);
            off.Transform.LocalPosition = new Platform.Vector3(5f, 0, 0);
            off.SceneObject.Name = "Off";
            tt.AddPiece(new Vector2Int(0, 0), 1).SceneObject.Name = "Twin";
            tt.AddPiece(new Vector2Int(1, 0), 12).SceneObject.Name = "Lost";
            tt.AddPiece(new Vector2Int(1, 1), 1, withArrow: false).SceneObject.Name = "Bare";
        });
        var w = t.Warnings;
        Assert.Single(w, s => s.Contains("\"Off\"") && s.Contains("off the"));
        Assert.Single(w, s => s.Contains("\"Twin\"") && s.Contains("already holds"));
        Assert.Single(w, s => s.Contains("\"Lost\"") && s.Contains("dir 12"));
        Assert.Single(w, s => s.Contains("\"Bare\"") && s.Contains("arrow is missing"));
        // The bare piece still plays; the good one and it leave, and the board is cleared.
        Assert.Equal("0,0 1,1", t.Live);
        t.Tap(new Vector2Int(1, 0));
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal("0,0 1,1", t.Live);
        t.Tap(new Vector2Int(0, 0));
        t.F.Host.RunSeconds(0.3f);
        t.Tap(new Vector2Int(1, 1));
        t.F.Host.RunSeconds(0.3f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void An_empty_board_is_told()
    {
        using var t = new TapAwayTable(new[] { ".." });
        Assert.Single(t.Warnings, s => s.Contains("pieces is empty"));
    }
}
