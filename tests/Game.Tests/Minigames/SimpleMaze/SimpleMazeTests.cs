/*
 * Drives a grid maze with a simulated joystick and checks stepping, walls, caves, the goal, event
 * targets and missing scene parts. SimpleMazeFixture turns a text picture into pieces under a maze
 * component, stages them in a level and runs one frame before a test starts. Push then presses,
 * deflects and releases the stick through the level's input, and tests read the hero's cell
 * afterwards. How long a push lasts matters, since a held stick repeats its step every quarter
 * second.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using K = Morvane.SimpleMazeObject.Type;

namespace Game.Tests.Minigames.SimpleMaze;

/// <summary>A simple maze from a picture, top row first: '#' wall, 'P' hero, 'G' goal, 'C' and 'c' two caves
/// leading to each other, 'E' an event target, '.' open. Unit cells, the board at the world origin.</summary>
internal sealed class SimpleMazeFixture : IDisposable
{
    public LevelFixture F { get; }
    public Morvane.SimpleMaze Board { get; }
    public FloatingJoystick Stick { get; }

    /// <summary>
    /// The board callback lets a test supply a subclass of the maze; without it the plain component
    /// is added. With withStick false both the board's joystick and Stick stay null.
    /// </summary>
    public SimpleMazeFixture(string[] rows, Func<SceneObject, Morvane.SimpleMaze>? board = null, bool withStick = true)
    {
        F = ObjectsFixture.New();
        F.Host.With(() => F.Level.soundList.Add(new SoundNode { key = "Cave", audioClip = AudioClip.Tone("Cave", 300, 20f) }));
        FloatingJoystick? stick = null;
        Board = F.Stage(root =>
        {
            var go = new SceneObject("Maze");
            go.Transform.SetParent(root.Transform, false);
            var b = board?.Invoke(go) ?? go.AddComponent<Morvane.SimpleMaze>();
            // The widest row sets the width, so shorter rows simply have no pieces at their right
            // end.
            b.gridSize = new Vector2Int(rows.Max(r => r.Length), rows.Length);
            b.tileSize = new Vector2(1, 1);
            if (withStick)
            {
                stick = new SceneObject("Stick").AddComponent<FloatingJoystick>();
                stick.Transform.SetParent(root.Transform, false);
                stick.Range = 100f;
                b.joystick = stick;
            }
            SimpleMazeObject? C = null, c2 = null;
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                {
                    char ch = rows[r][x];
                    if (ch == '.') continue;
                    var o = new SceneObject($"{ch}{x}_{rows.Length - 1 - r}");
                    o.Transform.SetParent(go.Transform, false);
                    // Flips the row so that y counts from the bottom, and puts the piece off its
                    // cell's point on purpose: the board has to find the cell and snap the hero to
                    // it.
                    o.Transform.LocalPosition = b.GridToPoint(new Vector2Int(x, rows.Length - 1 - r)) + new Vector3(0.3f, 0.2f, 0);
                    var piece = o.AddComponent<SimpleMazeObject>();
                    // Every other letter, including both 'C' and 'c', falls through to a cave.
                    piece.type = ch switch { '#' => K.Wall, 'P' => K.Player, 'G' => K.Goal, 'E' => K.EventTarget, _ => K.Cave };
                    if (ch == 'C') C = piece;
                    if (ch == 'c') c2 = piece;
                }
            // Links the caves both ways. A picture with only one of them leaves its other unset,
            // which the missing-parts test relies on.
            if (C != null && c2 != null) { C.other = c2; c2.other = C; }
            return b;
        });
        Stick = stick!;
        F.Host.RunFrames(1);
    }

    /// <summary>Pushes the stick by (x, y) of its range for <paramref name="seconds"/>, then lets go.</summary>
    public void Push(float x, float y, float seconds)
    {
        var o = new Vector2(400, 600);
        F.Host.Input.Press(0, o);
        // The press gets a frame of its own so the stick takes this point as its rest before the
        // finger moves. With a range of 100, an x of 0.7 then means 70 pixels and a deflection of
        // 0.7.
        F.Host.RunFrames(1);
        F.Host.Input.MoveTo(0, o + new Vector2(x * 100f, y * 100f));
        F.Host.RunSeconds(seconds);
        F.Host.Input.Release(0);
        F.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Needs a 'P' in the picture, as there is no player to ask otherwise.
    /// </summary>
    public Vector2Int Hero => Board.player!.Pos;

    public void Dispose() => F.Dispose();
}

public class SimpleMazeTests
{
    [Theory]
    [InlineData(0.7f, 0.7f, 1, 0)] // a tie steps sideways
    [InlineData(0.3f, -0.8f, 0, -1)]
    [InlineData(-0.6f, 0.2f, -1, 0)]
    [InlineData(0.4f, 0.45f, 0, 0)] // below the threshold on both axes
    public void The_stick_steps_along_its_larger_deflection(float x, float y, int dx, int dy)
    {
        using var m = new SimpleMazeFixture(new[] { "...", ".P.", "..." });
        // 0.05 s is far below the quarter-second repeat, so the push gives one step at most. The
        // cases put the threshold somewhere between 0.45, which does nothing, and 0.6, which
        // steps.
        m.Push(x, y, 0.05f);
        Assert.Equal(new Vector2Int(1 + dx, 1 + dy), m.Hero);
        Assert.Equal(m.Board.GridToPoint(m.Hero), m.Board.player!.Transform.LocalPosition);
    }

    [Fact]
    public void Holding_the_stick_steps_once_every_quarter_second()
    {
        using var m = new SimpleMazeFixture(new[] { "P........." });
        // Steps fall at 0, 0.25, 0.5 and 0.75 s; letting go a frame before 1 s keeps out a fifth,
        // so the hero ends at x = 4.
        m.Push(1f, 0f, 1.0f - 1f / 60f);
        Assert.Equal(new Vector2Int(4, 0), m.Hero);
    }

    [Fact]
    public void Walls_and_the_border_turn_the_hero_without_moving_it()
    {
        // The hero has the wall on its left and the board's edge on its right. A push of 0.3 s
        // outlasts one repeat, so a second try must not move it either.
        using var m = new SimpleMazeFixture(new[] { "#P" });
        m.Push(-1f, 0f, 0.3f);
        Assert.Equal(new Vector2Int(1, 0), m.Hero);
        Assert.Equal(180f, m.Board.player!.Transform.LocalEulerAngles.Y, 1);
        m.Push(1f, 0f, 0.3f);
        Assert.Equal(new Vector2Int(1, 0), m.Hero);
        Assert.Equal(0f, m.Board.player!.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void A_cave_carries_the_hero_to_its_partner_and_arriving_does_not_carry_it_back()
    {
        // The hero starts at (0, 1), the caves are at (1, 1) and (4, 0), and the wall between them
        // leaves the cave as the only way across.
        using var m = new SimpleMazeFixture(new[] { "PC#..", "..#.c" });
        m.Push(1f, 0f, 0.05f);
        m.F.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector2Int(4, 0), m.Hero);
        Assert.True(m.Board.player!.SceneObject.ActiveSelf);
        Assert.False(m.Board.isMoving);
        m.Push(-1f, 0f, 0.05f);
        // An ordinary step off the arrival cave; had arriving set off another trip, the hero would
        // have been back at (1, 1).
        Assert.Equal(new Vector2Int(3, 0), m.Hero);
    }

    [Fact]
    public void Stepping_towards_the_goal_completes_the_level_with_the_hero_in_place()
    {
        using var m = new SimpleMazeFixture(new[] { "PG" });
        m.Push(1f, 0f, 0.05f);
        Assert.True(m.F.Level.IsComplete);
        Assert.True(m.Board.isFinished);
        // The goal is not entered: the hero stays on the cell next to it.
        Assert.Equal(new Vector2Int(0, 0), m.Hero);
    }

    [Fact]
    public void An_event_target_stops_the_maze_until_the_script_lets_it_go()
    {
        using var m = new SimpleMazeFixture(new[] { "PE.", "..." }, go => go.AddComponent<EventBoard>());
        var board = (EventBoard)m.Board;
        m.Push(1f, 0f, 0.05f);
        // The name is the picture's letter and cell, here x = 1 and y = 1.
        Assert.Equal("E1_1", board.Shown);
        Assert.True(board.isMoving);
        m.Push(0f, -1f, 0.3f);
        // The hero is still beside the target at its starting cell, and the push down was ignored
        // because isMoving is set.
        Assert.Equal(new Vector2Int(0, 1), m.Hero);
        m.F.Host.With(() => board.isMoving = false);
        m.Push(0f, -1f, 0.05f);
        Assert.Equal(new Vector2Int(0, 0), m.Hero);
    }

    private sealed class EventBoard : Morvane.SimpleMaze
    {
        public string? Shown;
        /// <summary>
        /// Only records the piece and leaves isMoving as it is, so the test has to clear it by
        /// hand, as a level's script would.
        /// </summary>
        public override void ShowEvent(SimpleMazeObject ev) => Shown = ev.SceneObject.Name;
    }

    [Fact]
    public void With_the_level_s_input_off_the_stick_moves_nothing()
    {
        using var m = new SimpleMazeFixture(new[] { "P.." });
        m.F.Host.With(() => m.F.Level.SetInputState(false));
        m.Push(1f, 0f, 0.5f);
        Assert.Equal(new Vector2Int(0, 0), m.Hero);
    }

    [Fact]
    public void Missing_scene_parts_warn_once_each_and_nothing_throws()
    {
        // One picture lacks three things at once: a hero, a stick and the cave's partner.
        using var m = new SimpleMazeFixture(new[] { ".C." }, withStick: false);
        var warnings = m.F.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("no piece of type Player"));
        Assert.Single(warnings, w => w.Contains("joystick is not set"));
        Assert.Single(warnings, w => w.Contains("other of a cave"));
        // Further frames run the maze's updates without a player or a joystick, which must not
        // throw.
        m.F.Host.RunFrames(10);
    }
}
