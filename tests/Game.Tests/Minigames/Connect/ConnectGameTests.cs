/*
 * Drives the stud-joining puzzle through its controller's drag calls on small boards built in
 * code. Board stages the studs, colours and line templates and runs a frame; Drag then replays a
 * list of cells as one finger movement, and Paths turns the controller's point lists into text to
 * compare. The tests cover the step rules, cutting and redrawing of paths, the free-angle mode,
 * and who completes the level once the pairs are joined: the board, a door or a stand. Every test
 * disposes the fixture that Board returns.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Connect;

public class ConnectGameTests
{
    private sealed class ProbeDoor : DoorPuzzle
    {
        /// <summary>
        /// Stays null until the door is told to complete, so a missing call cannot be mistaken for
        /// a door time of zero.
        /// </summary>
        public float? OpenedWith;
        public override void Complete(float doorTime) => OpenedWith = doorTime;
    }

    /// <summary>A board of studs one unit apart, rows top first: a digit an endpoint of that colour, '.' a plain stud.</summary>
    private static (LevelFixture f, ConnectGameController c) Board(string[] rows, int colours, bool cheat = false, Action<ConnectGameController, SceneObject>? extra = null)
    {
        var f = ObjectsFixture.New();
        var c = f.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);
            var c = go.AddComponent<ConnectGameController>();
            c.ColorCount = colours;
            c.IsCheatConnect = cheat;
            c.snapDistance = 0.3f;
            for (int i = 0; i < colours; i++)
            {
                c.colors.Add(Color.White);
                var line = new SceneObject("Line" + i);
                line.Transform.SetParent(go.Transform, false);
                c.lineTemplates.Add(line.AddComponent<LineRenderer>());
            }
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                {
                    // Rows are written top first but y grows upwards, so the row index is flipped:
                    // in { "1.", ".1" } the endpoints land at (0, 1) and (1, 0).
                    int y = rows.Length - 1 - r;
                    var p = new SceneObject($"P{x}{y}");
                    p.Transform.SetParent(go.Transform, false);
                    p.Transform.LocalPosition = new Vector3(x, y, 0);
                    var pt = p.AddComponent<ConnectGamePoint>();
                    pt.pos = new Vector2Int(x, y);
                    pt.id = rows[r][x] == '.' ? 0 : rows[r][x] - '0';
                }
            // Runs once the studs, colours and lines are in place but before the first frame, so a
            // test can attach a door or a stand, or upset the setup, ahead of the controller's
            // first frame.
            extra?.Invoke(c, go);
            return c;
        });
        f.Host.RunFrames(1);
        return (f, c);
    }

    /// <summary>One drag through the studs given as "x,y" cells; the drag stops where the controller ends it.</summary>
    private static void Drag(LevelFixture f, ConnectGameController c, params (int X, int Y)[] cells) => f.Host.With(() =>
    {
        // Studs sit at whole-unit positions, so a cell's coordinates also serve as the finger's
        // position.
        c.StartDrag(new Vector3(cells[0].X, cells[0].Y, 0), Vector3.Zero);
        foreach (var (x, y) in cells.Skip(1))
            if (c.UpdateDrag(new Vector3(x, y, 0), Vector3.Zero)) break;
        // Runs even when UpdateDrag has ended the drag early, because the end of a drag is also
        // where a path holding only its endpoint is dropped.
        c.EndDrag();
    });

    /// <summary>
    /// Paths appear in colour order, split by '|', each stud as its x and y digits. A colour
    /// without a path leaves its place empty, so "|01 11 21" means that only the second colour has
    /// been drawn.
    /// </summary>
    private static string Paths(ConnectGameController c) => string.Join("|", c.pointList.Select(p => string.Join(" ", p.Select(q => $"{q.pos.X}{q.pos.Y}"))));

    [Theory]
    [InlineData(new[] { "1.1" }, "00 10 20", true)] // dragged from end to end: joined
    [InlineData(new[] { "1.1" }, "00 10 00 10 20", true)] // back over its own stud, then on
    [InlineData(new[] { "1.", ".1" }, "01 10", false)] // a diagonal step is refused
    [InlineData(new[] { "1..1" }, "00 20 30", false)] // two studs at once is not a step
    [InlineData(new[] { "1..1" }, "00 10 20 10", false)] // sliding back shortens the path
    public void A_path_grows_one_orthogonal_stud_at_a_time_and_shortens_when_slid_back(string[] rows, string cells, bool complete)
    {
        var (f, c) = Board(rows, 1);
        using var _ = f;
        Drag(f, c, cells.Split(' ').Select(s => (s[0] - '0', s[1] - '0')).ToArray());
        Assert.Equal(complete, f.Level.IsComplete);
        // Returning to 10 takes 20 off the end; two studs remain, so the path outlives the end of
        // the drag.
        if (cells == "00 10 20 10") Assert.Equal("00 10", Paths(c));
        if (cells == "01 10") Assert.Equal("", Paths(c)); // a path holding only its endpoint is dropped at the end
    }

    [Fact]
    public void Two_taps_on_a_pair_do_not_join_it()
    {
        var (f, c) = Board(new[] { "1.1" }, 1);
        using var _ = f;
        // Each tap makes a path of one endpoint, which is dropped when the finger lifts, so the
        // second tap finds nothing to join.
        Drag(f, c, (0, 0));
        Drag(f, c, (2, 0));
        Assert.Equal("", Paths(c));
        Assert.False(f.Level.IsComplete);
    }

    [Fact]
    public void A_path_cannot_step_onto_another_colours_path_and_redrawing_a_joined_colour_undoes_it()
    {
        var (f, c) = Board(new[] { "1.1", "2.2", "..." }, 2);
        using var _ = f;
        Drag(f, c, (0, 2), (1, 2), (2, 2));
        // The last step aims at (1, 2), which the first colour's path holds, so the second colour
        // stops at 01 11.
        Drag(f, c, (0, 1), (1, 1), (1, 2));
        Assert.Equal("02 12 22|01 11", Paths(c));
        // Red again from its endpoint: the joined path is cleared, so the board is not complete when blue joins.
        Drag(f, c, (0, 2));
        // Picks the second colour up at the loose end of its 01 11 path instead of starting again
        // from the endpoint.
        Drag(f, c, (1, 1), (2, 1));
        Assert.Equal("|01 11 21", Paths(c));
        Assert.False(f.Level.IsComplete);
        // Its studs are free again: red is drawn anew, and the board completes.
        Drag(f, c, (0, 2), (1, 2), (2, 2));
        Assert.True(f.Level.IsComplete);
        Assert.True(c.IsInactive);
    }

    [Fact]
    public void A_drag_from_a_stud_of_a_path_cuts_the_path_after_it_and_carries_on()
    {
        var (f, c) = Board(new[] { "...", "1.1" }, 1);
        using var _ = f;
        Drag(f, c, (0, 0), (0, 1), (1, 1));
        Assert.Equal("00 01 11", Paths(c));
        // Starting at 01 keeps 00 01 and cuts off 11; the drag then adds 11 again, followed by 10
        // and 20.
        Drag(f, c, (0, 1), (1, 1), (1, 0), (2, 0));
        Assert.Equal("00 01 11 10 20", Paths(c));
        Assert.True(f.Level.IsComplete);
    }

    [Theory]
    [InlineData(new[] { "1.", "..", ".1" }, true)] // a long slanting step over no stud is allowed
    [InlineData(new[] { "1..1" }, false)] // a long straight step over two studs is refused
    public void Free_angle_mode_allows_long_steps_that_pass_over_no_stud(string[] rows, bool joined)
    {
        var (f, c) = Board(rows, 1, cheat: true);
        using var _ = f;
        // The endpoints are taken from the controller's own snap points; either may come first, as
        // a pair can be joined from both ends. On the slanting board the straight line from (0, 2)
        // to (1, 0) passes about 0.45 units from the studs at (0, 1) and (1, 1), while the line on
        // the flat board runs right through two studs.
        var ends = c.snapPoints.OfType<ConnectGamePoint>().Where(p => p.IsEndpoint).Select(p => (p.pos.X, p.pos.Y)).ToArray();
        Drag(f, c, ends[0], ends[1]);
        Assert.Equal(joined, f.Level.IsComplete);
    }

    [Fact]
    public void In_free_angle_mode_a_step_that_crosses_a_path_is_refused()
    {
        var (f, c) = Board(new[] { "12", "21" }, 2, cheat: true);
        using var _ = f;
        Drag(f, c, (0, 1), (1, 0));
        Assert.Equal(2, c.pointList[0].Count);
        // The two diagonals of the unit square meet at (0.5, 0.5). The second colour's step is
        // therefore refused, and its path, left with one endpoint, is dropped.
        Drag(f, c, (1, 1), (0, 0));
        Assert.Equal("01 10|", Paths(c));
        Assert.False(f.Level.IsComplete);
    }

    [Fact]
    public void Without_colours_the_first_drag_completes_the_board()
    {
        var (f, c) = Board(new[] { "..." }, 0);
        using var _ = f;
        // With no colours there is no pair left to join, so even a touch on a plain stud ends the
        // puzzle.
        Drag(f, c, (0, 0));
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void Joined_behind_a_door_puzzle_it_opens_the_door_in_one_second_and_leaves_the_level_to_it()
    {
        ProbeDoor? door = null;
        var (f, c) = Board(new[] { "11" }, 1, extra: (c, go) => c.doorPuzzle = door = go.AddComponent<ProbeDoor>());
        using var _ = f;
        Drag(f, c, (0, 0), (1, 0));
        Assert.Equal(1f, door!.OpenedWith);
        // Completing the level is left to the door, and this one only records the call, so the
        // level must still be open.
        Assert.False(f.Level.IsComplete);
    }

    [Fact]
    public void Joined_under_a_stand_the_stand_closes_up_and_then_completes_the_level()
    {
        ConnectGameStand? stand = null;
        var (f, c) = Board(new[] { "11" }, 1, extra: (c, go) =>
        {
            var s = new SceneObject("Stand");
            s.Transform.SetParent(go.Transform.Parent, false);
            stand = s.AddComponent<ConnectGameStand>();
            // The stand and the controller refer to each other, so both links are set before the
            // first frame.
            stand.controller = c;
            c.stand = stand;
        });
        using var _ = f;
        Drag(f, c, (0, 0), (1, 0));
        Assert.False(f.Level.IsComplete);
        // Input is off while the stand closes, so the finished board cannot be redrawn in the
        // meantime; 2.2 seconds is long enough for the closing to end.
        Assert.True(f.Level.disableInput);
        f.Host.RunSeconds(2.2f);
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void A_board_with_too_few_colours_or_lines_warns_once_and_draws_what_it_can()
    {
        // Board has added one colour and one line by now, so raising the count to 2 leaves the
        // second colour with neither.
        var (f, c) = Board(new[] { "1.1" }, 1, extra: (c, _) => c.ColorCount = 2);
        using var _ = f;
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains("2 colours"));
        Drag(f, c, (0, 0), (1, 0), (2, 0));
        // The second colour keeps an empty path, shown by the trailing '|', so joining the first
        // pair does not complete the level.
        Assert.Equal("00 10 20|", Paths(c));
        Assert.False(f.Level.IsComplete);
    }
}
