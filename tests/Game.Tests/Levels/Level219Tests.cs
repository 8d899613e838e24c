/*
 * Plays level 219 with a finger on the Left and Right buttons and reads progress from the x of
 * World, which scrolls as Zizo runs. A button held at home runs him, while one dragged onto the
 * winch by Jam blocks the trap, and the later tests start from that state. Each test builds its
 * own scene; the overlap test stages two traps and two buttons in a LevelFixture instead of the
 * real level.
 */
using Morvane;
using Morvane.Content;
using Game.Tests.Level;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 219, the trap road, played in the real level scene through the run buttons.</summary>
public class Level219Tests
{
    private const string Root = "/Level_id219/";
    private static readonly Vector3 Left = new(-2.4f, Level219Content.ButtonY, 0);
    private static readonly Vector3 Right = new(2.4f, Level219Content.ButtonY, 0);

    /// <summary>
    /// Zero at the start, and negative once a run to the right has scrolled the road left.
    /// </summary>
    private static float WorldX(GameLevel g) => g.Host.With(() => g.Find(Root + "World").Transform.Position.X);

    private static bool Running(GameLevel g) => g.Host.With(() => g.Get<LevelID219Zizo>().IsRunning);

    private static Vector3 Winch(GameLevel g) => g.PointOf(Root + "World/Trap/Winch");

    private static void Jam(GameLevel g, Vector3 button)
    {
        // The winch hangs under World and moves with the road, so its place is looked up at the
        // moment of the drag.
        g.Drag(button, Winch(g), 30);
        g.Frames(2);
    }

    [Fact]
    public void Held_straight_away_the_right_button_runs_Zizo_under_the_log_and_it_drops_on_him()
    {
        using var g = new GameLevel(219);
        var trap = g.Get<LevelID219Trap>();
        g.Press(Right);
        bool shook = false;
        // The loop stops with the level or after 300 frames, so a log that never drops fails the
        // asserts instead of hanging the test. Shaking is gathered every frame because a single
        // look at the end could miss it.
        for (int i = 0; i < 300 && !g.Level.IsFinished; i++)
        {
            g.Frames();
            shook |= g.Host.With(() => trap.isShaking);
        }
        Assert.True(shook);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
        Assert.True(g.Host.With(() => trap.isFinished));
        g.Release();
    }

    [Theory]
    [InlineData("slid off the button", 0f, 1.5f, false)]
    [InlineData("pulled away past the drag length", -1.0f, 0f, true)]
    // Pulled in one frame from the middle to beyond its edge: still a pull, not a slide off.
    [InlineData("pulled away in one quick jerk", -1.5f, 0.5f, true)]
    public void A_run_ends_when_the_finger_leaves_the_button_or_pulls_it_loose(string what, float dx, float dy, bool pulled)
    {
        using var g = new GameLevel(219);
        g.Press(Right);
        g.Seconds(0.4f);
        Assert.True(Running(g), what);
        float x = WorldX(g);
        var to = Right + new Vector3(dx, dy, 0);
        // The row's text sets the pace: with "jerk" in it the finger goes the whole way in one
        // step, otherwise in ten. Rewording that row would turn the jerk into a slow pull without
        // any error.
        int steps = what.Contains("jerk") ? 1 : 10;
        for (int i = 1; i <= steps; i++) g.MoveTo(Vector3.Lerp(Right, to, i / (float)steps));
        g.Frames(2);
        Assert.False(Running(g), what);
        float stopped = WorldX(g);
        g.Seconds(0.5f);
        Assert.Equal(stopped, WorldX(g));
        // x was read before the finger moved, so this shows that the 0.4 second hold had really
        // scrolled the road and that the standstill above is not that of a run which never began.
        Assert.True(x < 0f, what);
        // Read while the finger is still down. The slow pull should have the button at 2.4 - 1.0 =
        // 1.4, the jerk at 2.4 - 1.5 = 0.9, and the slide off at its home of 2.4.
        var button = g.Host.With(() => g.Find(Root + "RightButton").Transform.Position);
        // Pulled loose, the button follows the finger; slid off, it stays home and the finger drags nothing.
        Assert.Equal(pulled ? to.X : Right.X, button.X, 1);
        g.Release();
        g.Frames(2);
        Assert.Equal(Right, g.Host.With(() => g.Find(Root + "RightButton").Transform.Position));
    }

    [Fact]
    public void A_button_dropped_away_from_the_winch_springs_home()
    {
        using var g = new GameLevel(219);
        g.Drag(Left, Winch(g) + new Vector3(-2f, -0.5f, 0), 30);
        g.Frames(2);
        Assert.Equal(Left, g.Host.With(() => g.Find(Root + "LeftButton").Transform.Position));
        Assert.False(g.Host.With(() => g.Get<LevelID219Trap>().IsBlocked));
    }

    [Fact]
    public void Running_back_towards_the_start_never_scrolls_the_road_past_it()
    {
        using var g = new GameLevel(219);
        g.Press(Left);
        g.Seconds(1f);
        Assert.True(Running(g));
        // Running left from the start still counts as running, yet the road has to stay at exactly
        // 0.
        Assert.Equal(0f, WorldX(g));
        g.Release();
        g.Press(Right);
        g.Seconds(0.6f);
        g.Release();
        float ahead = WorldX(g);
        g.Press(Left);
        // The way back lasts 1.5 seconds against 0.6 out, so at equal speed it would carry the
        // road past its start if nothing held it at 0.
        g.Seconds(1.5f);
        g.Release();
        Assert.True(ahead < 0f);
        Assert.Equal(0f, WorldX(g));
    }

    [Fact]
    public void The_jammed_log_shakes_as_Zizo_passes_but_never_drops_and_he_reaches_the_goal()
    {
        using var g = new GameLevel(219);
        Jam(g, Left);
        var trap = g.Get<LevelID219Trap>();
        Assert.True(g.Host.With(() => trap.IsBlocked));
        // The path runs through the winch, so finding the button here also shows that jamming made
        // it a child of the winch, which is why the road carries it along.
        Assert.True(g.Find(Root + "World/Trap/Winch/LeftButton").ActiveSelf);
        g.Press(Right);
        bool shook = false;
        for (int i = 0; i < 400 && !g.Level.IsFinished; i++)
        {
            g.Frames();
            shook |= g.Host.With(() => trap.isShaking);
        }
        Assert.True(shook);
        Assert.False(g.Host.With(() => trap.isFalling));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        g.Release();
    }

    [Fact]
    public void A_jammed_button_refuses_to_come_loose_but_still_runs_Zizo_while_held_on_the_winch()
    {
        using var g = new GameLevel(219);
        Jam(g, Right);
        var at = Winch(g);
        g.Drag(at, at + new Vector3(-1.5f, -1.5f, 0), 20);
        g.Frames(2);
        Assert.Equal(at, Winch(g));
        Assert.True(g.Host.With(() => g.Get<LevelID219Trap>().IsBlocked));
        // Held on its place on the winch it runs Zizo right, and the road carries it from under the still finger.
        float x = WorldX(g);
        g.Press(at);
        g.Seconds(1.2f);
        Assert.True(WorldX(g) < x);
        Assert.False(Running(g));
        g.Release();
    }

    [Fact]
    public void A_button_dropped_where_two_winches_overlap_jams_only_the_first_free_trap_of_its_list()
    {
        // The road has one log; two logs hung side by side show the rule.
        using var f = new LevelFixture();
        var (first, second, a, b) = f.Stage(root =>
        {
            // Each winch is 1.2 wide and centred on its trap, so A covers x from -0.3 to 0.9 and B
            // from -0.9 to 0.3. They overlap between -0.3 and 0.3, and the drops at x = 0 touch
            // both.
            LevelID219Trap Trap(string name, float x)
            {
                var go = new SceneObject(name);
                go.Transform.SetParent(root.Transform, false);
                go.Transform.LocalPosition = new Vector3(x, 1, 0);
                var t = go.AddComponent<LevelID219Trap>();
                var winch = new SceneObject(name + "Winch");
                winch.Transform.SetParent(go.Transform, false);
                t.blockTargetCol = winch.AddComponent<BoxCollider2D>();
                t.blockTargetCol.Size = new Vector2(1.2f, 1f);
                return t;
            }
            var ta = Trap("A", 0.3f);
            var tb = Trap("B", -0.3f);
            var u1 = LevelFixture.AddUnit<LevelID219Button>(root, "First", new Vector3(-1.5f, -2, 0), Vector2.One);
            var u2 = LevelFixture.AddUnit<LevelID219Button>(root, "Second", new Vector3(1.5f, -2, 0), Vector2.One);
            // B is listed first though it hangs to the left.
            foreach (var u in new[] { u1, u2 }) { u.traps.Add(tb); u.traps.Add(ta); }
            return (u1, u2, ta, tb);
        });
        f.Drag(new Vector3(-1.5f, -2, 0), new Vector3(0, 1, 0), 20);
        Assert.True(f.Host.With(() => b.IsBlocked));
        Assert.False(f.Host.With(() => a.IsBlocked));
        Assert.Equal("BWinch", f.Host.With(() => first.Transform.Parent!.SceneObject.Name));
        // The same drop point as before: B heads the list but is already blocked, so the second
        // button has to pass over it and take A.
        f.Drag(new Vector3(1.5f, -2, 0), new Vector3(0, 1, 0), 20);
        Assert.True(f.Host.With(() => a.IsBlocked));
        Assert.Equal("AWinch", f.Host.With(() => second.Transform.Parent!.SceneObject.Name));
    }
}
