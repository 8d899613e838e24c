using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DrawingBoard;

public class DrawingBoardTests
{
    /// <summary>Two pairs on a board centred on the origin: A from (−2, −2) to (2, −2), B from (−2, 2) to (2, 2),
    /// every area one unit square.</summary>
    private sealed class Board : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public readonly Morvane.DrawingBoard B;

        public Board(params DrawingBoardKit.Pair[] pairs)
        {
            if (pairs.Length == 0)
                pairs = new[]
                {
                    new DrawingBoardKit.Pair("A", new(-2, -2), new(1, 1), new(2, -2), new(1, 1), Color.Red),
                    new DrawingBoardKit.Pair("B", new(-2, 2), new(1, 1), new(2, 2), new(1, 1), Color.Blue),
                };
            B = F.Kit(root => DrawingBoardKit.Build(root, new(pairs)).Board.SceneObject.GetComponent<Morvane.DrawingBoard>()!);
            F.Host.RunFrames(1);
        }

        /// <summary>One stroke: down on the first point, through the others a few frames each, then up.</summary>
        public void Stroke(string points, int framesPerLeg = 12)
        {
            var pts = points.Split(' ').Select(P).ToList();
            F.Host.Input.PressWorld(0, pts[0]);
            F.Host.RunFrames(1);
            for (int i = 1; i < pts.Count; i++)
                for (int k = 1; k <= framesPerLeg; k++)
                {
                    F.Host.Input.MoveToWorld(0, Vector3.Lerp(pts[i - 1], pts[i], k / (float)framesPerLeg));
                    F.Host.RunFrames(1);
                }
            F.Host.Input.Release(0);
            F.Host.RunFrames(2);
        }

        public static Vector3 P(string s)
        {
            var xy = s.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return new Vector3(xy[0], xy[1], 0);
        }

        public bool Connected(int id) => F.Host.With(() => B.GetConnectionData(id)!.IsConnected);
        public int Painted() => F.Host.With(() => B.tex!.RawPixels.Count(p => p.A != 0));

        public void Dispose() => F.Dispose();
    }

    public enum End { None, Complete, Failed }

    [Theory]
    // A reaches its goal: connected, but B is still open.
    [InlineData("-2,-2 2,-2", true, false, End.None)]
    // Both pairs joined: the level is won when the finger lifts.
    [InlineData("-2,-2 2,-2|-2,2 2,2", true, true, End.Complete)]
    // A line that stops short leaves its pair open; started again on that line, it carries on to the goal.
    [InlineData("-2,-2 0,-2", false, false, End.None)]
    [InlineData("-2,-2 0,-2|0,-2 2,-2|-2,2 2,2", true, true, End.Complete)]
    // A line may pass through its own start area again.
    [InlineData("-2,-2 -2,-0.5 -2,-2 2,-2", true, false, End.None)]
    // B's line crosses A's: failed at once.
    [InlineData("-2,-2 2,-2|-2,2 0,-3", true, false, End.Failed)]
    // A's line touches B's start area on its way: failed.
    [InlineData("-2,-2 -1.8,1.8 2,-2", false, false, End.Failed)]
    // B running along A's line 0.4 apart: its rim shares a cell with A's line and fails; a unit apart is fine.
    [InlineData("-2,-2 2,-2|-2,2 -1,2 -1,-1.6 1,-1.6", true, false, End.Failed)]
    [InlineData("-2,-2 2,-2|-2,2 -1,2 -1,-1 1,-1 1,2 2,2", true, true, End.Complete)]
    // A touch that starts on no area and no line draws nothing and selects nothing.
    [InlineData("0,0 2,-2", false, false, End.None)]
    public void Lines_join_their_pairs_and_touching_anything_else_fails(string strokes, bool a, bool b, End end)
    {
        using var t = new Board();
        foreach (var s in strokes.Split('|'))
        {
            if (t.F.Level.IsFinished) break;
            t.Stroke(s);
        }
        Assert.Equal(a, t.Connected(1));
        Assert.Equal(b, t.Connected(2));
        Assert.Equal(end == End.Complete, t.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, t.F.Level.IsFailed);
    }

    [Fact]
    public void A_fast_stroke_is_filled_back_to_the_last_point_and_a_finger_moving_inside_one_cell_adds_nothing()
    {
        using var t = new Board();
        // One jump from start to goal in a single frame: the gap is stamped every 20 pixels and the pair connects.
        t.Stroke("-2,-2 2,-2", framesPerLeg: 1);
        Assert.True(t.Connected(1));
        int painted = t.Painted();
        // Within the 50-pixel cell the goal's line ends in, nothing more is drawn.
        t.F.Host.Input.PressWorld(0, Board.P("2,-2"));
        t.F.Host.RunFrames(1);
        int afterDown = t.Painted();
        t.F.Host.Input.MoveToWorld(0, Board.P("2.1,-1.95"));
        t.F.Host.RunFrames(1);
        Assert.Equal(afterDown, t.Painted());
        Assert.True(afterDown >= painted);
        // The line runs the whole way: every 20-pixel step along it is painted.
        for (float x = -2f; x <= 2f; x += 0.2f)
        {
            var px = t.F.Host.With(() => t.B.PointToPixel(new Vector3(x, -2, 0)));
            Assert.NotEqual(0, t.F.Host.With(() => t.B.tex!.GetPixel(px.X, px.Y).A));
        }
    }

    [Fact]
    public void A_touch_sends_only_the_rectangle_it_painted_to_the_screen()
    {
        using var t = new Board();
        t.F.Host.With(() => t.B.tex!.TakePendingUpload());
        t.F.Host.Input.PressWorld(0, Board.P("-2,-2"));
        t.F.Host.RunFrames(1);
        var down = t.F.Host.With(() => t.B.tex!.TakePendingUpload());
        Assert.InRange(down.Width, 1, 31);
        Assert.InRange(down.Height, 1, 31);
        t.F.Host.Input.MoveToWorld(0, Board.P("-1.2,-2"));
        t.F.Host.RunFrames(1);
        var move = t.F.Host.With(() => t.B.tex!.TakePendingUpload());
        // Eighty pixels of line and the brush's width, far from the whole 1300 × 1800 canvas.
        Assert.InRange(move.Width, 60, 140);
        Assert.InRange(move.Height, 1, 40);
    }

    [Fact]
    public void A_pair_without_its_goal_is_left_out_with_a_warning_and_the_other_pair_still_wins()
    {
        using var f = ObjectsFixture.New();
        // Scene data as a broken scene would hand it over: the second pair's goal never wired.
        var board = f.Kit(root => DrawingBoardKit.Build(root, new(new[]
            {
                new DrawingBoardKit.Pair("A", new(-2, -2), new(1, 1), new(2, -2), new(1, 1), Color.Red),
                new DrawingBoardKit.Pair("B", new(-2, 2), new(1, 1), new(2, 2), new(1, 1), Color.Blue),
            })).Board.SceneObject.GetComponent<Morvane.DrawingBoard>()!,
            b => b.connectionDatas[1].goalCol = null);
        f.Host.RunFrames(1);
        Assert.Contains(f.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("connectionDatas[1]") && w.Contains("no goal area"));
        Assert.Single(f.Host.With(() => board.connectionDatas));
        f.Drag(new Vector3(-2, -2, 0), new Vector3(2, -2, 0), 12);
        f.Host.RunFrames(1);
        Assert.True(f.Level.IsComplete);
    }

    [Fact]
    public void The_connection_search_follows_diagonal_cells_and_stops_at_cells_of_another_pair()
    {
        using var t = new Board();
        t.F.Host.With(() =>
        {
            var b = t.B;
            var a = b.GetConnectionData(1)!;
            Array.Clear(b.grid);
            // A chain of cells touching only at their corners, from A's start to A's goal.
            var s = new Vector2Int(a.startRect.X, a.startRect.Y);
            var g = new Vector2Int(a.goalRect.X, a.goalRect.Y);
            int steps = g.X - s.X;
            for (int i = 0; i <= steps; i++) b.grid[s.X + i + (s.Y + (i % 2)) * b.gridWidth] = 1;
            b.grid[g.X + g.Y * b.gridWidth] = 1;
            Assert.True(b.CheckConnect(a));
            // One cell of the chain taken by the other pair breaks it.
            b.grid[s.X + steps / 2 + (s.Y + (steps / 2 % 2)) * b.gridWidth] = 2;
            Assert.False(b.CheckConnect(a));
        });
    }
}
