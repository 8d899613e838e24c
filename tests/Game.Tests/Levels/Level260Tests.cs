using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 260, the magic points behind the wall, played in the real level scene by tapping the wall and the
/// board's points.</summary>
public class Level260Tests
{
    private const string Root = "/Level_id260";

    private static string Cell(int x, int y) => $"{Root}/Puzzle/Grid/Cell{x}_{y}";

    /// <summary>Taps the wall and waits until the board is shown and takes taps.</summary>
    private static void OpenBoard(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/Wall"));
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf && !level.disableInput), 400, "the board");
    }

    private static void TapCell(GameLevel g, int x, int y)
    {
        g.Tap(g.PointOf(Cell(x, y)));
        g.Frames(3);
    }

    private static bool[] Lit(GameLevel g) => g.Host.With(() =>
        g.Get<LevelID260Puzzle>().points.OrderBy(p => p.Pos.Y * 10 + p.Pos.X).Select(p => p.IsOn && p.point!.ActiveSelf).ToArray());

    private static bool Completing(GameLevel g) => g.Host.With(() => g.Level.disableInput);

    // Cells as "xy" in tap order; whether the last tap starts the ending.
    [Theory]
    [InlineData("00 20 11 12", true)]
    [InlineData("12 11 20 00", true)]
    [InlineData("00 20 11", false)]
    [InlineData("02 00 20 11 12", false)]
    [InlineData("02 00 20 11 12 02", true)]
    [InlineData("00 20 11 02 12", false)]
    [InlineData("00 00 20 11 12", false)]
    [InlineData("00 10 20 01 11 21 02 12 22", false)]
    public void Exactly_the_tablet_s_points_lit_open_the_wall(string taps, bool completes)
    {
        using var g = new GameLevel(Level260Content.Id);
        OpenBoard(g);
        var cells = taps.Split(' ');
        for (int i = 0; i < cells.Length; i++)
        {
            TapCell(g, cells[i][0] - '0', cells[i][1] - '0');
            // Nothing ends before the last tap.
            if (i < cells.Length - 1) Assert.False(Completing(g), $"ended at tap {i} of {taps}");
        }
        Assert.Equal(completes, Completing(g));
        g.Seconds(6f);
        Assert.Equal(completes, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void A_point_switched_on_and_off_leaves_the_board_as_it_was_with_the_on_then_the_off_sound()
    {
        using var g = new GameLevel(Level260Content.Id);
        OpenBoard(g);
        TapCell(g, 0, 0);
        var before = Lit(g);
        g.Tap(g.PointOf(Cell(2, 2)));
        g.Frames(2);
        Assert.True(g.Playing("Chime3"));
        Assert.True(Lit(g)[8]);
        g.Seconds(0.6f);
        g.Tap(g.PointOf(Cell(2, 2)));
        g.Frames(2);
        Assert.True(g.Playing("Select4"));
        Assert.Equal(before, Lit(g));
        Assert.False(Completing(g));
    }

    [Fact]
    public void The_wall_takes_one_tap_its_circles_swell_once_and_the_board_follows()
    {
        using var g = new GameLevel(Level260Content.Id);
        var grid = g.Find(Root + "/World/MagicGrid");
        Assert.False(g.Host.With(() => grid.ActiveSelf));
        float start = g.Host.With(() => grid.Transform.LocalScale.X);
        g.Tap(g.PointOf(Root + "/World/Wall"));
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => g.Get<LevelID260Wall>().IsInactive));
        float mid = g.Host.With(() => grid.Transform.LocalScale.X);
        Assert.InRange(mid, start * 1.2f, start * 1.3f);
        // A second tap neither restarts the swell nor the fade to the board.
        g.Tap(g.PointOf(Root + "/World/Wall"));
        g.Frames(2);
        Assert.True(g.Host.With(() => grid.Transform.LocalScale.X) >= mid);
        g.Seconds(2.5f);
        // Swollen by half (give or take the last frame, the view leaves the wall as the swell ends).
        Assert.InRange(g.Host.With(() => grid.Transform.LocalScale.X), start * 1.49f, start * 1.5f + 1e-4f);
        Assert.True(g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf));
        Assert.False(g.Host.With(() => g.Find(Root + "/World").ActiveSelf));
    }

    [Fact]
    public void Solved_the_wall_shows_only_the_answer_and_the_door_appears_and_opens_once()
    {
        using var g = new GameLevel(Level260Content.Id);
        OpenBoard(g);
        foreach (var (x, y) in new[] { (0, 0), (2, 2), (2, 0), (1, 1), (1, 2), (2, 2) }) TapCell(g, x, y);
        // Taps on the board after the last one change nothing.
        TapCell(g, 0, 1);
        Assert.False(Lit(g)[3]);
        var world = g.Find(Root + "/World");
        g.Host.RunUntil(() => g.Host.With(() => world.ActiveSelf), 200, "the wall again");
        var wallLit = g.Host.With(() => g.Get<LevelID260PuzzleWorld>().points.Where(p => p.point!.ActiveSelf).Select(p => p.Pos).OrderBy(p => p.Y * 10 + p.X).ToList());
        Assert.Equal(Level260Content.Answer.OrderBy(p => p.Y * 10 + p.X), wallLit);
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/World/Door").ActiveSelf), 200, "the door");
        Assert.False(level.IsFinished);
        g.Host.RunUntil(() => level.IsFinished, 300, "the end");
        Assert.True(level.IsComplete);
        Assert.True(g.Host.With(() => g.Find(Root + "/World/Door/Open").ActiveSelf));
    }

    [Fact]
    public void An_answer_cell_no_point_holds_is_left_out_so_the_pattern_can_still_be_lit()
    {
        using var g = new GameLevel(Level260Content.Id);
        // A scene whose answer names a cell off the board: the board starts only once shown.
        g.Host.With(() => g.Get<LevelID260Puzzle>().answer.Add(new Vector2Int(5, 5)));
        OpenBoard(g);
        Assert.DoesNotContain(new Vector2Int(5, 5), g.Host.With(() => g.Get<LevelID260Puzzle>().answer));
        foreach (var (x, y) in new[] { (0, 0), (2, 0), (1, 1), (1, 2) }) TapCell(g, x, y);
        g.Host.RunUntil(() => g.Level.IsFinished, 500, "the end");
        Assert.True(g.Level.IsComplete);
    }
}
