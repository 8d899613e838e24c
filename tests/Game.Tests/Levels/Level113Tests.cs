using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 113, the nut bomb shaken down in the moonlight, played in the real level scene.</summary>
public class Level113Tests
{
    private static Vector3 Disc(GameLevel g) => g.PointOf("/Level_id113/World/Moon/Disc");

    private static float MoonX(GameLevel g, LevelID113Moon m) => g.Host.With(() => m.Transform.Position.X);

    /// <summary>One reversal of the phone's acceleration a frame.</summary>
    private static void Shake(GameLevel g, int reversals)
    {
        for (int i = 0; i < reversals; i++)
        {
            g.Host.Input.SetAcceleration(new Vector3(i % 2 == 0 ? 3f : -3f, 0, 0));
            g.Frames();
        }
    }

    /// <summary>Drags the moon by <paramref name="dx"/> with the finger held, and returns with the finger still down.</summary>
    private static void Hold(GameLevel g, float dx)
    {
        var from = Disc(g);
        g.Press(from);
        for (int i = 1; i <= 10; i++) g.MoveTo(from + new Vector3(dx * i / 10f, 0, 0));
    }

    private static void PutMoon(GameLevel g, LevelID113Moon m, float x) => g.Host.With(() =>
    {
        var p = m.Transform.Position;
        m.Transform.Position = new Vector3(x, p.Y, p.Z);
    });

    /// <summary>Scrolls the view to the scene's right end with a finger on the open sky.</summary>
    private static void ScrollRight(GameLevel g)
    {
        for (int i = 0; i < 3; i++) g.Drag(new Vector3(2.5f, 4.6f, 0), new Vector3(-2.5f, 4.6f, 0));
        g.Seconds(0.5f);
    }

    private static float ViewRight(GameLevel g) => g.Host.With(() => Camera.Main!.Transform.Position.X + Camera.Main!.OrthographicSize * Camera.Main!.Aspect);

    [Theory]
    // The moon stops at the end of its range, or at the edge of the view first: it is never dragged off the screen.
    [InlineData(30f, true, 6f)]
    [InlineData(30f, false, 3f)]
    [InlineData(-30f, false, -3f)]
    public void Dragged_far_past_an_end_the_moon_stays_there_and_comes_back_as_soon_as_the_finger_does(float past, bool scrolled, float end)
    {
        using var g = new GameLevel(113);
        var m = g.Get<LevelID113Moon>();
        if (scrolled) ScrollRight(g);
        Hold(g, past);
        Assert.True(MoonX(g, m) + 0.5f <= ViewRight(g));
        Assert.Equal(end, MoonX(g, m), 3);
        // The drag follows the finger's movement, not its place: one unit back moves the moon one unit at once.
        var p = g.Host.With(() => InputManager.Instance!.WorldTouchPosition);
        g.MoveTo(new Vector3(p.X - MathF.Sign(past), p.Y, 0));
        Assert.Equal(end - MathF.Sign(past), MoonX(g, m), 2);
        g.Release();
    }

    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(-30f, 0f)]
    public void The_moon_sits_at_its_base_height_at_the_right_end_and_its_place_in_the_range_is_read_from_x(float past, float t)
    {
        using var g = new GameLevel(113);
        var m = g.Get<LevelID113Moon>();
        // The right end of the arc lies beyond the first view: the view is scrolled there first.
        if (past > 0) ScrollRight(g);
        Hold(g, past);
        g.Release();
        Assert.Equal(t, g.Host.With(() => m.CurrentT), 3);
        float y = g.Host.With(() => m.moon!.LocalPosition.Y);
        if (t == 1f) Assert.Equal(0f, y, 4);
        // The arc peaks half way: higher there than at either end.
        Hold(g, past > 0 ? -4.5f : 4.5f);
        g.Release();
        Assert.Equal(0.5f, g.Host.With(() => m.CurrentT), 2);
        Assert.True(g.Host.With(() => m.moon!.LocalPosition.Y) > y + 0.5f);
    }

    [Fact]
    public void Moving_the_light_off_the_nut_bomb_between_shakes_loses_the_count()
    {
        using var g = new GameLevel(113);
        var m = g.Get<LevelID113Moon>();
        var tree = g.Host.With(() => g.Find("/Level_id113/World/TreeNutBomb").GetComponent<LevelID113NutBomb>()!);
        Hold(g, Level113Content.TreeX - MoonX(g, m));
        g.Release();
        Assert.True(g.Host.With(() => tree.IsInMoonLight()));
        Shake(g, 3);
        Assert.InRange(g.Host.With(() => tree.shakeCount), 1, 5);
        // The light moved off: the count starts again, and shakes in the dark are lost.
        PutMoon(g, m, -2f);
        g.Frames();
        Assert.False(g.Host.With(() => tree.IsInMoonLight()));
        Assert.Equal(0, g.Host.With(() => tree.shakeCount));
        Shake(g, 10);
        Assert.Equal(0, g.Host.With(() => tree.shakeCount));
        Assert.True(g.Host.With(() => tree.IsOnTree));
        // Back in the light, six shakes bring it down, and the one on the ground takes its place.
        PutMoon(g, m, Level113Content.TreeX);
        Shake(g, 8);
        Assert.False(g.Host.With(() => tree.IsOnTree));
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => g.Find("/Level_id113/World/NutBomb").ActiveSelf));
        Assert.False(g.Host.With(() => tree.SceneObject.ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_dead_ground_nut_bomb_ends_the_level_once_even_when_the_ending_is_also_called()
    {
        using var g = new GameLevel(113);
        var c = g.Get<LevelID113Controller>();
        g.Host.With(() => c.nutBomb!.IsDead = true);
        g.Frames(2);
        Assert.True(g.Host.With(() => c.IsComplete));
        Assert.True(g.Level.disableInput);
        g.Host.With(() => c.Complete());
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => c.zizoSleeping!.SceneObject.ActiveSelf && c.crowSleeping!.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => c.bonFire!.ActiveSelf));
        Assert.Equal(1, g.Host.With(() => EngineObject.FindAll<LevelID113Controller>(includeInactive: true).Count(x => x.IsComplete)));
    }

    [Theory]
    [InlineData(true, 29.99f, -30f)]
    [InlineData(false, -29.99f, 30f)]
    public void The_drifting_group_wraps_between_its_turning_points_with_the_defaults(bool right, float from, float to)
    {
        using var g = new GameLevel(113);
        var group = g.Host.With(() =>
        {
            var go = new SceneObject("Group");
            var lg = go.AddComponent<Level113LaborGroup>();
            lg.isRightDir = right;
            go.Transform.LocalPosition = new Vector3(from, 1f, 0);
            return lg;
        });
        g.Frames(3);
        var p = g.Host.With(() => group.Transform.LocalPosition);
        Assert.InRange(p.X, MathF.Min(to, to + (right ? 0.05f : -0.05f)), MathF.Max(to, to + (right ? 0.05f : -0.05f)));
        Assert.Equal(1f, p.Y);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, -1f)]
    public void A_moon_range_without_width_is_refused_at_load(float lo, float hi)
    {
        using var g = new GameLevel(113);
        var moon = g.Host.With(() =>
        {
            var go = new SceneObject("OtherMoon");
            go.AddComponent<BoxCollider2D>();
            var m = go.AddComponent<LevelID113Moon>();
            m.moveXRange = new Vector2(lo, hi);
            return m;
        });
        g.Frames(2);
        Assert.True(g.Host.With(() => moon.IsRangeRefused));
        Assert.Contains(g.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("moveXRange"));
        Assert.Equal(0f, g.Host.With(() => moon.CurrentT));
        g.Host.With(() => { moon.StartDrag(Vector3.Zero, Vector3.Zero); moon.UpdateDrag(new Vector3(3f, 0, 0), Vector3.Zero); });
        Assert.Equal(0f, g.Host.With(() => moon.Transform.Position.X));
        // The level's own moon has a range and no warning was raised for it.
        Assert.False(g.Host.With(() => g.Get<LevelID113Moon>().IsRangeRefused));
    }
}
