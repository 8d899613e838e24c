/*
 * Walks a small memory maze by tapping cells and checks which tiles are offered, when the path is
 * visible and how the level ends. Maze turns rows of text into a board with tiles and a player,
 * then runs one frame so the board has started before the first tap. Step taps a cell whether or
 * not it is offered and waits out the move, which lets a test show that a tap is ignored. Offered
 * and FaceShown read the two things a player sees of a tile, and disposing the Maze disposes its
 * fixture.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.MemoryMaze;

public class MemoryMazeTests
{
    /// <summary>A memory maze in code, far row first (S start, G goal, # path, . trap), cells one unit wide round the origin.</summary>
    private sealed class Maze : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public MemoryMazeBoard Board = null!;
        private readonly int w, h;

        /// <summary>
        /// The first row sets the width, so the other rows must be at least as long or reading a
        /// character from them throws.
        /// </summary>
        public Maze(params string[] rows)
        {
            w = rows[0].Length;
            h = rows.Length;
            F.Stage(root =>
            {
                var go = new SceneObject("Board");
                go.Transform.SetParent(root.Transform, false);
                Board = go.AddComponent<MemoryMazeBoard>();
                // Both sizes are set before the loop, which calls GridToPoint for each tile.
                Board.gridSize = new Vector2Int(w, h);
                Board.tileSize = new Vector2(1, 1);
                for (int r = 0; r < h; r++)
                    for (int x = 0; x < w; x++)
                    {
                        // Text runs from the far row down while y counts up from the near one.
                        // With three rows, r = 0 becomes y = 2 and r = 2 becomes y = 0.
                        var cell = new Vector2Int(x, h - 1 - r);
                        var t = new SceneObject($"Tile{cell.X}_{cell.Y}");
                        t.Transform.SetParent(go.Transform, false);
                        t.Transform.LocalPosition = Board.GridToPoint(cell);
                        var tile = t.AddComponent<MemoryMazeTile>();
                        char c = rows[r][x];
                        tile.pos = cell;
                        tile.IsStartTile = c == 'S';
                        tile.IsGoalTile = c == 'G';
                        // Start and goal count as correct tiles too; only a dot makes a trap.
                        tile.IsCorrectTile = c != '.';
                        tile.sr = t.AddComponent<SpriteRenderer>();
                        var mark = new SceneObject("Mark");
                        mark.Transform.SetParent(t.Transform, false);
                        tile.touchMark = mark;
                    }
                var p = new SceneObject("Player");
                p.Transform.SetParent(root.Transform, false);
                // The player waits at y = -5, clear of a three-row board, whose cells lie between
                // -1.5 and 1.5.
                p.Transform.LocalPosition = new Vector3(0, -5, 0);
                Board.player = p.AddComponent<MemoryMazePlayer>();
                return Board;
            });
            // The board starts on the first frame.
            F.Host.RunFrames(1);
        }

        public void Step(int x, int y)
        {
            F.Tap(F.Host.With(() => Board.GridToPoint(new Vector2Int(x, y))));
            F.Host.RunSeconds(0.7f);
        }

        public bool Offered(int x, int y) => F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!.IsTouchActive);
        public bool FaceShown(int x, int y) => F.Host.With(() => Board.GetTile(new Vector2Int(x, y))!.sr!.Enabled);

        public void Dispose() => F.Dispose();
    }

    public enum End { None, Complete, Failed }

    /// <summary>
    /// Steps are x,y pairs with y counted from the near row. The first case taps (1, 1), a path
    /// tile, but without the start it leads nowhere.
    /// </summary>
    [Theory]
    [InlineData("0,1 1,1", End.None)]          // nothing but the start tile can be stepped on first
    [InlineData("1,0 1,1 1,2", End.Complete)]  // the path to the goal
    [InlineData("1,0 0,0", End.Failed)]        // a trap beside the start
    [InlineData("1,0 1,1 0,1 1,1", End.None)]  // the way back is not offered: the tap does nothing
    public void Steps_follow_neighbours_of_the_last_tile_and_end_on_the_goal_or_a_trap(string steps, End end)
    {
        // This map has its start at (1, 0), path tiles at (0, 1) and (1, 1), and its goal at (1,
        // 2). (0, 1) is a dead end but not a trap, so stepping there does not fail the level.
        using var m = new Maze(".G.", "##.", ".S.");
        foreach (var s in steps.Split(' '))
        {
            var xy = s.Split(',').Select(int.Parse).ToArray();
            m.Step(xy[0], xy[1]);
        }
        m.F.Host.RunSeconds(1f);
        Assert.Equal(end == End.Complete, m.F.Level.IsComplete);
        Assert.Equal(end == End.Failed, m.F.Level.IsFailed);
    }

    [Fact]
    public void The_path_shows_from_landing_on_the_start_until_the_next_step_and_the_tile_left_is_never_offered()
    {
        using var m = new Maze(".G.", "##.", ".S.");
        Assert.True(m.Offered(1, 0));
        Assert.False(m.FaceShown(1, 1));
        m.Step(1, 0);
        Assert.True(m.FaceShown(1, 1));
        Assert.True(m.FaceShown(0, 1));
        Assert.False(m.FaceShown(0, 0));
        // Traps are offered along with the path tile, so the offer does not give away which
        // neighbour is right.
        Assert.True(m.Offered(0, 0) && m.Offered(2, 0) && m.Offered(1, 1));
        m.Step(1, 1);
        Assert.False(m.FaceShown(0, 1));
        // The tile just stepped on keeps its face while the rest of the path is hidden again.
        Assert.True(m.FaceShown(1, 1));
        Assert.False(m.Offered(1, 0));
        Assert.True(m.Offered(0, 1) && m.Offered(2, 1) && m.Offered(1, 2));
    }

    [Fact]
    public void A_board_without_a_start_tile_warns_and_offers_nothing()
    {
        // A path tile takes the place of the start, so (1, 0) is a correct tile that must still
        // not be offered.
        using var m = new Maze(".G.", "##.", ".#.");
        Assert.Contains(m.F.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("no start tile"));
        Assert.False(m.Offered(1, 0));
    }
}
