/*
 * Checks how a board maps points to cells and how it turns finger input into touch calls. The
 * mapping tests build a bare 3 by 2 board in a headless host. The touch tests place a
 * RecordingBoard in a level through BoardInLevel, press, move or lift a simulated finger, run
 * whole frames, then compare the recorded call names. Input set between frames shows up in the
 * calls only once frames are run, so the number of frames fixes the number of expected moves.
 * Scene objects are built and changed inside the host's With call or the fixture's Stage call.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.LevelObjects;

public class GameBoardTests
{
    /// <summary>A board that writes down every touch call it gets.</summary>
    private sealed class RecordingBoard : GameBoard
    {
        public readonly List<string> Calls = new();
        public bool CancelOnDown;

        /// <summary>
        /// The base call and the log entry come before the cancel, so the cancel arrives while the
        /// touch is still being started, after "down" is recorded.
        /// </summary>
        public override void TouchDown(Vector2 point)
        {
            base.TouchDown(point);
            Calls.Add("down");
            if (CancelOnDown) CancelTouch();
        }

        public override void TouchMove(Vector2 point)
        {
            base.TouchMove(point);
            Calls.Add("move");
        }

        /// <summary>
        /// Leaves out the base call, so a test that finds isTouching false after a lift shows that
        /// the flag is cleared elsewhere than in TouchUp.
        /// </summary>
        public override void TouchUp(Vector2 point) => Calls.Add("up");
    }

    /// <summary>
    /// With unit tiles and the board centred on its object, the grid spans x from -1.5 to 1.5 and y
    /// from -1 to 1. Must be called inside the host's With.
    /// </summary>
    private static GameBoard Board3x2()
    {
        var b = new SceneObject("B").AddComponent<GameBoard>();
        b.gridSize = new Vector2Int(3, 2);
        b.tileSize = new Vector2(1, 1);
        return b;
    }

    /// <summary>
    /// The expected cell is the point shifted by half the board and rounded down: (1.49, 0.99)
    /// becomes (2.99, 1.99), so cell (2, 1), and (-0.2, 0.2) becomes (1.3, 1.2), so cell (1, 1). A
    /// point outside on one axis gives -1 on both.
    /// </summary>
    [Theory]
    [InlineData(1.49f, 0.99f, 2, 1)]
    [InlineData(1.5f, 0f, -1, -1)] // right border is outside
    [InlineData(0f, 1f, -1, -1)] // top border is outside
    [InlineData(-1.5f, -1f, 0, 0)] // left and bottom borders are inside
    [InlineData(-1.51f, 0f, -1, -1)]
    [InlineData(0f, -1.01f, -1, -1)]
    [InlineData(-0.2f, 0.2f, 1, 1)]
    public void A_point_falls_in_the_cell_under_it_and_the_far_borders_are_outside(float x, float y, int gx, int gy)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            var b = Board3x2();
            // The origin is the centre of cell (0, 0), half a tile in from the corner at (-1.5,
            // -1). Cell (2, 1) is then (-1 + 2, -0.5 + 1).
            Assert.Equal(new Vector2(-1f, -0.5f), b.OriginPoint);
            Assert.Equal(new Vector3(1f, 0.5f, 0), b.GridToPoint(new Vector2Int(2, 1)));
            // The depth of 7 shows that z plays no part in choosing the cell.
            Assert.Equal(new Vector2Int(gx, gy), b.PointToGrid(new Vector3(x, y, 7f)));
        });
    }

    /// <summary>
    /// Columns run from 0 to 2 and rows from 0 to 1, so an index equal to the size, 3 or 2, is
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, -1, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, true)]
    public void Cells_are_in_the_board_only_inside_its_grid(int x, int y, bool inside)
    {
        using var host = new HeadlessHost();
        Assert.Equal(inside, host.With(() => Board3x2().IsInBoard(new Vector2Int(x, y))));
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it. At scale 1 the 4 by 4 board covers
    /// -2 to 2 on both axes, which keeps the tests' press points on it.
    /// </summary>
    private static (LevelFixture f, RecordingBoard board) BoardInLevel(float scale = 1f)
    {
        var f = ObjectsFixture.New();
        var board = f.Stage(root =>
        {
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalScale = new Vector3(scale, scale, 1);
            var b = go.AddComponent<RecordingBoard>();
            b.gridSize = new Vector2Int(4, 4);
            b.tileSize = new Vector2(1, 1);
            return b;
        });
        return (f, board);
    }

    [Fact]
    public void The_finger_is_read_in_board_units_of_the_board_s_own_scale()
    {
        var (f, board) = BoardInLevel(scale: 2f);
        using var _ = f;
        // World x 2 on a board scaled by 2 is 1 in the board's own units.
        f.Host.Input.PressWorld(0, new Vector3(2f, 0f, 0));
        f.Host.RunFrames(1);
        ObjectsFixture.Near(new Vector3(1f, 0f, 0), f.Host.With(() => (Vector3)board.TouchPoint()));
    }

    [Fact]
    public void A_held_touch_moves_every_frame_and_ends_with_one_lift()
    {
        var (f, board) = BoardInLevel();
        using var _ = f;
        f.Host.Input.PressWorld(0, new Vector3(0.2f, 0.2f, 0));
        f.Host.RunFrames(1);
        f.Host.RunFrames(3); // held still
        f.Host.Input.MoveToWorld(0, new Vector3(1.2f, 0.2f, 0));
        f.Host.RunFrames(1);
        f.Lift();
        f.Host.RunFrames(2);
        // The frame of the press gives only "down". Three still frames and one dragged frame give
        // four moves, and the two frames after the lift add nothing.
        Assert.Equal(new[] { "down", "move", "move", "move", "move", "up" }, board.Calls);
        Assert.False(board.isTouching);
        // The finger went from x 0.2 to 1.2, and that step is still readable after the touch has
        // ended.
        Assert.Equal(1f, board.deltaTouchMove.X, 2);
    }

    [Fact]
    public void A_cancel_inside_touch_down_does_not_end_the_touch_that_begins()
    {
        var (f, board) = BoardInLevel();
        using var _ = f;
        board.CancelOnDown = true;
        f.Host.Input.PressWorld(0, Vector3.Zero);
        f.Host.RunFrames(2);
        f.Lift();
        // The second frame still gives a move and the lift still gives "up", so the cancel had no
        // effect on this touch.
        Assert.Equal(new[] { "down", "move", "up" }, board.Calls);
    }

    [Fact]
    public void A_touch_that_begins_on_the_ui_is_ignored_even_when_dragged_onto_the_board()
    {
        var (f, board) = BoardInLevel();
        using var _ = f;
        f.Host.With(() =>
        {
            var canvas = UIBuild.Canvas("Hud");
            UIBuild.Image(canvas, "Button", new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(720, 200), Color.White);
        });
        var onButton = f.Host.Input.WorldToScreen(Vector3.Zero) with { Y = 100 };
        // The mouse pointer and finger 0 are put at the same place, so that both kinds of input
        // agree on what is being touched.
        f.Host.Input.MouseMove(onButton);
        f.Host.Input.Press(0, onButton);
        f.Host.RunFrames(1);
        var overBoard = f.Host.Input.WorldToScreen(Vector3.Zero);
        f.Host.Input.MouseMove(overBoard);
        f.Host.Input.MoveTo(0, overBoard);
        f.Host.RunFrames(3);
        f.Lift();
        Assert.Empty(board.Calls);
    }

    [Fact]
    public void A_finger_lifted_while_the_level_s_input_is_off_ends_the_touch_without_a_lift_or_later_moves()
    {
        var (f, board) = BoardInLevel();
        using var _ = f;
        f.Host.Input.PressWorld(0, new Vector3(0.5f, 0.5f, 0));
        f.Host.RunFrames(1);
        f.Host.With(() => f.Level.SetInputState(false));
        f.Host.RunFrames(2);
        // The finger must go up between the two SetInputState calls, so that the board gets no
        // chance to read the lift while input is on.
        f.Lift();
        f.Host.With(() => f.Level.SetInputState(true));
        // Drops the "down" of the first touch, so the check below covers just the three frames
        // after input is back.
        board.Calls.Clear();
        f.Host.RunFrames(3);
        Assert.False(board.isTouching);
        Assert.Empty(board.Calls);
        // The next touch is read as usual.
        f.Host.Input.PressWorld(0, new Vector3(0.5f, 0.5f, 0));
        f.Host.RunFrames(2);
        Assert.True(board.isTouching);
        // The second frame may add a move, so only the first entry is compared. It must be a fresh
        // "down", not a continuation of the old touch.
        Assert.Equal("down", board.Calls[0]);
    }

    [Fact]
    public void A_finger_held_through_a_spell_of_input_off_goes_on_moving_once_input_is_back()
    {
        var (f, board) = BoardInLevel();
        using var _ = f;
        f.Host.Input.PressWorld(0, new Vector3(0.5f, 0.5f, 0));
        f.Host.RunFrames(1);
        f.Host.With(() => f.Level.SetInputState(false));
        f.Host.RunFrames(2);
        f.Host.With(() => f.Level.SetInputState(true));
        board.Calls.Clear();
        f.Host.RunFrames(2);
        Assert.True(board.isTouching);
        // One move for each of the two frames and no second "down": the touch is the same one as
        // before the pause.
        Assert.Equal(new[] { "move", "move" }, board.Calls);
    }
}
