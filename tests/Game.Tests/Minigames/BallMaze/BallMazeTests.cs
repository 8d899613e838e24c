/*
 * Plays the tilt maze in a headless level and checks how the marble moves and how the level ends.
 * Maze builds a board from text rows on a level object, and Tilt feeds the accelerometer and runs
 * time, after which a test reads Ball, Complete or Failed. A DoorProbe on the same object stands
 * in the way of the level's completion and records the door time. The last test needs no engine:
 * it searches the grid of Level212Content with simplified rolls.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BallMaze;

public class BallMazeTests
{
    /// <summary>A maze built by the family's builder on an object of the level, cells one unit wide round the origin;
    /// <paramref name="door"/> puts a door puzzle on that object that records what it is told.</summary>
    private sealed class Maze : IDisposable
    {
        public readonly LevelFixture F = ObjectsFixture.New();
        public BallMazeGame Game = null!;
        public DoorProbe? Door;

        /// <summary>
        /// The optional set callback changes the finished game before the constructor runs its
        /// frame, so a test can take a part away early.
        /// </summary>
        public Maze(string[] rows, bool door = false, Action<BallMazeGame>? set = null)
        {
            F.Host.With(() => SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 700, 0.5f));
            F.Kit(root =>
            {
                var on = root.AddChild("Maze");
                // The probe is added before the board is built, so it is already on the object
                // when Build runs.
                if (door) on.With<DoorProbe>();
                BallMazeBoard.Build(on, new(rows, Tile: 1f));
                return on.SceneObject;
            }, go =>
            {
                Game = go.GetComponent<BallMazeGame>()!;
                Door = go.GetComponent<DoorProbe>();
                set?.Invoke(Game);
            });
            F.Host.RunFrames(1);
        }

        public Vector2 Ball => F.Host.With(() => Game.ball!.Position);

        /// <summary>
        /// Nothing here sets the tilt back afterwards, so it goes on acting in later frames until
        /// the next call.
        /// </summary>
        public void Tilt(float x, float y, float seconds)
        {
            F.Host.Input.SetAcceleration(new Vector3(x, y, -0.7f));
            F.Host.RunSeconds(seconds);
        }

        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool Failed => F.Host.With(() => F.Level.IsFailed);
        public void Dispose() => F.Dispose();
    }

    /// <summary>A door puzzle without a door: remembers the door time it was completed with.</summary>
    public sealed class DoorProbe : DoorPuzzle
    {
        /// <summary>
        /// Null until Complete is called, which tells an unopened door from one opened with time 0.
        /// </summary>
        public float? DoorTime;
        public override void Complete(float doorTime) => DoorTime = doorTime;
    }

    /// <summary>
    /// '#' is wall, 'X' a dark hole, 'o' the marble's start and 'G' the gold hole. The marble
    /// starts two cells from each hole, so the sign of a sideways tilt alone decides the outcome.
    /// </summary>
    private static readonly string[] Corridor =
    {
        "#######",
        "#X.o.G#",
        "#######",
    };

    /// <summary>
    /// The ratio is 10: a tilt of (0.3, -0.5) pushes with (3, -5). The third component, -0.9 in
    /// each case, adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.3f, -0.5f, 3f, -5f)]
    [InlineData(-0.7f, 0.2f, -7f, 2f)]
    public void The_push_is_the_tilt_times_the_force_ratio(float ax, float ay, float fx, float fy)
    {
        using var m = new Maze(Corridor);
        Assert.Equal(new Vector2(fx, fy), m.F.Host.With(() => m.Game.ForceFor(new Vector3(ax, ay, -0.9f))));
    }

    [Fact]
    public void Lying_flat_the_marble_stays_where_it_is()
    {
        using var m = new Maze(Corridor);
        var start = m.Ball;
        m.Tilt(0, 0, 2f);
        Assert.Equal(start.X, m.Ball.X, 3);
        Assert.Equal(start.Y, m.Ball.Y, 3);
        Assert.False(m.Complete || m.Failed);
    }

    [Theory]
    [InlineData(0.7f, true)]   // right, into the gold hole
    [InlineData(-0.7f, false)] // left, into the dark one
    public void The_marble_sinks_into_the_hole_it_rolls_into_and_the_level_ends_once(float tilt, bool won)
    {
        using var m = new Maze(Corridor);
        m.Tilt(tilt, 0, 2f);
        // isGoaled is true after either hole, the dark one included; Complete and Failed tell
        // which it was.
        Assert.True(m.Game.isGoaled);
        // The marble takes time to sink after it is caught, so the result is read one second
        // later.
        m.F.Host.RunSeconds(1f);
        Assert.Equal(won, m.Complete);
        Assert.Equal(!won, m.Failed);
        var hole = m.F.Host.With(() => (won ? m.Game.goalCol! : m.Game.failedCol!).Bounds.Center);
        // Drawn to the hole's middle, shrunk, then hidden.
        Assert.False(m.F.Host.With(() => m.Game.ball!.SceneObject.ActiveSelf));
        Assert.Equal(hole.X, m.F.Host.With(() => m.Game.ball!.Transform.Position.X), 3);
        // Tilting on changes nothing once a hole has the marble.
        m.Tilt(-tilt, 0, 2f);
        Assert.Equal(won, m.Complete);
        Assert.Equal(!won, m.Failed);
    }

    [Fact]
    public void Every_dark_hole_sinks_the_marble()
    {
        // A dark hole stands where Corridor has the gold one, so the same roll to the right must
        // now lose. Of the two X cells, one is kept in extraHoles.
        using var m = new Maze(new[] { "#######", "#X.o.X#", "#######" });
        m.Tilt(0.7f, 0, 3f);
        Assert.True(m.Failed);
        Assert.Single(m.Game.extraHoles);
    }

    [Fact]
    public void A_centre_inside_both_holes_counts_as_the_goal()
    {
        using var m = new Maze(Corridor);
        m.F.Host.With(() =>
        {
            // The dark hole laid over the gold one.
            m.Game.failedCol!.Transform.Position = m.Game.goalCol!.Transform.Position;
        });
        // Runs a frame with the hole in its new place before the marble starts to roll.
        m.F.Host.RunFrames(1);
        m.Tilt(0.7f, 0, 3f);
        Assert.True(m.Complete);
        Assert.False(m.Failed);
    }

    [Fact]
    public void Behind_a_door_the_solved_maze_opens_the_door_instead_of_completing_the_level()
    {
        using var m = new Maze(Corridor, door: true);
        m.Tilt(0.7f, 0, 3f);
        // The probe must receive a door time of exactly 1, and the level must stay open although
        // the maze is solved.
        Assert.Equal(1f, m.Door!.DoorTime);
        Assert.False(m.Complete);
    }

    [Fact]
    public void While_the_level_holds_input_off_the_tilt_moves_nothing()
    {
        using var m = new Maze(Corridor);
        var start = m.Ball;
        m.F.Host.With(() => m.F.Level.SetInputState(false));
        m.Tilt(0.7f, 0, 1f);
        Assert.Equal(start.X, m.Ball.X, 3);
        m.F.Host.With(() => m.F.Level.SetInputState(true));
        // The same tilt with input back on solves the maze, which shows that the hold, and not a
        // stuck marble, kept it still before.
        m.Tilt(0.7f, 0, 3f);
        Assert.True(m.Complete);
    }

    [Fact]
    public void A_maze_without_its_ball_warns_once_and_stands_still()
    {
        // With the ball removed, this test must not read m.Ball, which dereferences it.
        using var m = new Maze(Corridor, set: g => g.ball = null);
        m.Tilt(0.7f, 0, 1f);
        // One second covers many frames, so a warning repeated in each would fail Single.
        Assert.Single(m.F.Host.Engine.Warnings, w => w.Contains("ball") && w.Contains("BallMazeGame"));
        Assert.False(m.Complete || m.Failed);
    }

    /// <summary>The marble's rolls on the grid: each tilt rolls it until a wall stops it, or into the first hole it meets.</summary>
    private static (int X, int Y, char Hole) Roll(string[] rows, (int X, int Y) p, (int X, int Y) d)
    {
        // Only cells stepped onto are checked for holes, not the starting one. In Corridor,
        // rolling right from (3, 1) passes (4, 1) and returns (5, 1, 'G'). A wall right beside the
        // start returns the start with ' '. There is no bounds check, so the grid must be enclosed
        // by '#'.
        var (x, y) = p;
        while (rows[y + d.Y][x + d.X] != '#')
        {
            x += d.X;
            y += d.Y;
            if (rows[y][x] is 'G' or 'X') return (x, y, rows[y][x]);
        }
        return (x, y, ' ');
    }

    [Fact]
    public void The_marble_lock_can_be_solved_and_its_hint_names_a_solution()
    {
        var rows = Level212Content.Maze;
        int r0 = Array.FindIndex(rows, r => r.Contains('o'));
        var start = (rows[r0].IndexOf('o'), r0);
        // Rows are listed from the top, so up is a smaller row index.
        var dirs = new Dictionary<char, (int, int)> { ['U'] = (0, -1), ['D'] = (0, 1), ['L'] = (-1, 0), ['R'] = (1, 0) };
        // A breadth-first search over resting places. Each cell is queued once, which keeps the
        // search finite, and rolls that end in a dark hole are dropped.
        var seen = new HashSet<(int, int)> { start };
        var queue = new Queue<(int, int)>(seen);
        bool solvable = false;
        while (queue.Count > 0 && !solvable)
        {
            var p = queue.Dequeue();
            foreach (var d in dirs.Values)
            {
                var (x, y, hole) = Roll(rows, p, d);
                if (hole == 'G') solvable = true;
                else if (hole == ' ' && seen.Add((x, y))) queue.Enqueue((x, y));
            }
        }
        Assert.True(solvable);
        // The second hint's rolls, played on the grid, end in the gold hole and meet no dark one on the way.
        var at = start;
        char last = ' ';
        foreach (char c in "URULURD")
        {
            // Checked before each roll, so any hole met before the seventh and last one fails,
            // even the gold one.
            Assert.Equal(' ', last);
            var (x, y, hole) = Roll(rows, at, dirs[c]);
            at = (x, y);
            last = hole;
        }
        Assert.Equal('G', last);
    }
}
