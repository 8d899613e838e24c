/*
 * Plays level 88 by touch and frame stepping, with a new GameLevel in each test that needs the
 * scene; JumpArc.At is checked alone with plain numbers. The helpers hide that the heroes are
 * commanded and read through different objects: Pepe through the button and LevelID88Player, Zizo
 * through a tap on himself and ZizoCliffJump. Order matters in the landing tests: the button has
 * to be dragged to the catch point before the leap, since a leap without it ends in a fall.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 88, the jump button as a stepping stone: the button's tap and drag, both heroes' leaps, landings and
/// falls, in the real scene.</summary>
public class Level88Tests
{
    private const string Button = "/Level_id88/JumpButton";

    /// <summary>Where the button catches each hero's first leap: just under the leap's end in the gap.</summary>
    private static readonly Vector3 UpperCatch = new(0.1f, -0.9f, 0), LowerCatch = new(0.1f, -4.85f, 0);

    public enum Hero { Pepe, Zizo }

    private static Vector3 HeroAt(GameLevel g, Hero h) => g.Host.With(() => g.Find("/Level_id88/" + h).Transform.Position);

    /// <summary>The hero's jump command: the button for Pepe, a tap on him for Zizo.</summary>
    private static void Jump(GameLevel g, Hero h)
    {
        if (h == Hero.Pepe) g.Tap(g.PointOf(Button));
        else g.Tap(g.PointOf("/Level_id88/Zizo"));
    }

    private static bool Jumping(GameLevel g, Hero h)
        => g.Host.With(() => h == Hero.Pepe ? g.Get<LevelID88Player>().isJumping : g.Get<ZizoCliffJump>().isJumping);

    private static bool Plays(GameLevel g, Hero h, string key)
        => g.Host.With(() => g.Find("/Level_id88/" + h).GetComponent<ClipPlayer>()!.IsStatePlaying(key));

    /// <summary>
    /// The distance between the points must be under 0.001, which holds all three axes at once.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).Magnitude < 1e-3f, $"{actual} is not at {expected}");

    private static bool OnButton(GameLevel g, Hero h)
        => g.Host.With(() => h == Hero.Pepe ? g.Get<LevelID88Player>().isStandOnButton : g.Get<ZizoCliffJump>().isStandOnButton);

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.2f, true)]
    [InlineData(0.4f, false)]
    [InlineData(0.1f, false)]
    public void The_first_drag_needs_half_a_unit_of_finger_path_before_the_button_moves(float path, bool moves)
    {
        using var g = new GameLevel(88);
        var start = g.PointOf(Button);
        g.Press(start);
        // Ten equal steps along y. The last adds 0.001, so a path of 0.5 ends at 0.501 and cannot
        // miss the threshold by rounding, while 0.4 ends at 0.401, still short of it.
        for (int i = 1; i <= 10; i++) g.MoveTo(start + new Vector3(0, path * i / 10f + (i == 10 ? 0.001f : 0f), 0));
        bool moved = (g.PointOf(Button) - start).Magnitude > 0.01f;
        Assert.Equal(moves, moved);
        Assert.Equal(moves, g.Playing("Solved"));
        g.Release();
        // A touch that never became a drag was a tap: Pepe leaps.
        Assert.Equal(!moves, Jumping(g, Hero.Pepe));
    }

    [Fact]
    public void Later_drags_start_after_a_fifth_of_a_unit_and_the_discovery_sound_plays_only_the_first_time()
    {
        using var g = new GameLevel(88);
        // This drag uses up the longer first threshold and its sound; the wait of a second lets
        // that sound end before Playing is asked again.
        g.Drag(g.PointOf(Button), new Vector3(-0.5f, -3.5f, 0));
        g.Seconds(1f);
        var at = g.PointOf(Button);
        g.Press(at);
        // 0.15 is under the 0.2 threshold and moves nothing. 0.25 passes it, and the move to 0.6
        // must then carry the button more than 0.3.
        g.MoveTo(at + new Vector3(0.15f, 0, 0));
        Assert.Equal(at, g.PointOf(Button));
        g.MoveTo(at + new Vector3(0.25f, 0, 0));
        g.MoveTo(at + new Vector3(0.6f, 0, 0));
        Assert.True(g.PointOf(Button).X > at.X + 0.3f);
        Assert.False(g.Playing("Solved"));
        g.Release();
        Assert.False(Jumping(g, Hero.Pepe));
    }

    [Fact]
    public void A_tap_before_any_drag_drops_Pepe_and_leaves_the_button_a_button_only()
    {
        using var g = new GameLevel(88);
        var start = g.PointOf(Button);
        g.Tap(start);
        Assert.True(Jumping(g, Hero.Pepe));
        // A drag attempt now ends at once as a tap, which a jump in the air ignores.
        g.Drag(start, start + new Vector3(-1.5f, 1.5f, 0));
        Assert.Equal(start, g.PointOf(Button));
        g.Seconds(0.2f);
        Assert.True(Plays(g, Hero.Pepe, "Fall"));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
    }

    [Theory]
    [InlineData(Hero.Pepe)]
    [InlineData(Hero.Zizo)]
    public void A_second_command_in_the_air_is_ignored_and_the_next_one_after_landing_reaches_the_goal(Hero h)
    {
        using var g = new GameLevel(88);
        g.Drag(g.PointOf(Button), h == Hero.Pepe ? UpperCatch : LowerCatch);
        Jump(g, h);
        g.Frames(3);
        // Three frames in, the hero is still in the air, so this command has to be dropped.
        Jump(g, h);
        g.Seconds(1.5f);
        Assert.True(OnButton(g, h));
        Assert.False(Jumping(g, h));
        Assert.False(g.Level.IsFinished);
        var stand = g.Host.With(() => g.Get<LevelID88JumpButton>().standPoint!.Position);
        Near(stand, HeroAt(g, h));
        // A drag on the button now is a tap too: for Pepe, the jump to the goal.
        if (h == Hero.Pepe) g.Drag(g.PointOf(Button), g.PointOf(Button) + new Vector3(1, 1, 0));
        else Jump(g, h);
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        var goal = g.PointOf(h == Hero.Pepe ? "/Level_id88/UpperGoal" : "/Level_id88/LowerGoal");
        Near(goal, HeroAt(g, h));
    }

    [Fact]
    public void The_button_Zizo_stands_on_cannot_be_pulled_from_under_him()
    {
        using var g = new GameLevel(88);
        g.Drag(g.PointOf(Button), LowerCatch);
        Jump(g, Hero.Zizo);
        g.Seconds(1.5f);
        Assert.True(OnButton(g, Hero.Zizo));
        var at = g.PointOf(Button);
        // The path is about 2.24 units, far over either drag threshold, so a short path cannot be
        // why the button stays.
        g.Drag(at, at + new Vector3(-2f, 1f, 0));
        Assert.Equal(at, g.PointOf(Button));
        // The touch was a tap of the button: it jumped Pepe, who falls.
        Assert.True(Jumping(g, Hero.Pepe));
        g.Seconds(1.6f);
        Assert.True(g.Level.IsFailed);
    }

    [Theory]
    [InlineData(Hero.Pepe)]
    [InlineData(Hero.Zizo)]
    public void A_leap_never_dips_below_its_straight_line_and_its_overshooting_last_frame_ends_on_the_target(Hero h)
    {
        using var g = new GameLevel(88);
        var start = HeroAt(g, h);
        var end = g.PointOf(h == Hero.Pepe ? "/Level_id88/UpperTarget" : "/Level_id88/LowerTarget");
        Jump(g, h);
        var path = new List<Vector3>();
        // Each position is taken before its frame is stepped, so the last entry is the hero's
        // place at the end of the Jump clip. The cap of 120 ends the loop if the clip does not.
        for (int i = 0; i < 120 && Plays(g, h, "Jump"); i++)
        {
            path.Add(HeroAt(g, h));
            g.Frames();
        }
        Assert.True(path.Count > 10);
        foreach (var p in path)
        {
            // The share of the way covered in x gives the height of the straight line under the
            // hero: half way in x means half way between the two heights.
            float along = Math.Clamp((p.X - start.X) / (end.X - start.X), 0f, 1f);
            float line = start.Y + (end.Y - start.Y) * along;
            Assert.True(p.Y >= line - 1e-4f, $"({p.X}, {p.Y}) below the line at {line}");
        }
        // The frame that ran past the leap's time put the hero on its end, not under it.
        Assert.Equal(end.X, path[^1].X, 4);
        Assert.Equal(end.Y, path[^1].Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 0f)]
    [InlineData(1.04f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void The_arc_is_clamped_at_both_ends(float r, float rise)
    {
        var start = new Vector3(-2, 1, 0);
        var end = new Vector3(2, -1, 0);
        // For r 0.5 the point is (0, 2): the line's middle is (0, 0) and the arc adds its full
        // height of 2. For r 1.04, t is 1 and the point is the end, (2, -1), with no rise.
        var p = JumpArc.At(start, end, 2f, r);
        float t = Math.Clamp(r, 0f, 1f);
        Assert.Equal(start.X + 4 * t, p.X, 4);
        Assert.Equal(start.Y - 2 * t + rise, p.Y, 4);
    }

    [Theory]
    [InlineData(Hero.Pepe)]
    [InlineData(Hero.Zizo)]
    public void A_fall_fails_the_level_a_second_after_it_begins(Hero h)
    {
        using var g = new GameLevel(88);
        Jump(g, h);
        int frames = 0;
        while (!Plays(g, h, "Fall") && frames++ < 120) g.Frames();
        // Counting starts once the Fall clip shows, which keeps the leap's own length out of the
        // result. At sixty frames a second, 59 to 62 frames is one second with a little slack; 200
        // frames ends the loop if the failure does not come.
        int fall = 0;
        while (!g.Level.IsFailed && fall < 200) { g.Frames(); fall++; }
        Assert.InRange(fall, 59, 62);
    }
}
