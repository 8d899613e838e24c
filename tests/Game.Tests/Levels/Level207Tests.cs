using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 207, the sun held while the sky turns to meet the moon at night, played with fingers in the real scene.</summary>
public class Level207Tests
{
    private const string Sky = "/Level_id207/World/SkyBox/Sky/";

    private sealed class Fingers(GameLevel g)
    {
        public void Down(int f, Vector3 w) { g.Host.Input.MouseMove(g.Host.Input.WorldToScreen(w)); g.Host.Input.Press(f, g.Host.Input.WorldToScreen(w)); g.Frames(1); }
        public void Move(int f, Vector3 from, Vector3 to, int steps = 30)
        {
            for (int i = 1; i <= steps; i++) { g.Host.Input.MoveTo(f, g.Host.Input.WorldToScreen(Vector3.Lerp(from, to, i / (float)steps))); g.Frames(1); }
        }
        public void Up(int f) { g.Host.Input.Release(f); g.Frames(1); }

        /// <summary>A swipe across the sky, away from the sun and the moon, turning it by <paramref name="degrees"/> (clockwise).</summary>
        public void Turn(int f, Vector3 from, float degrees)
        {
            Down(f, from);
            Move(f, from, from + new Vector3(degrees / Level207Content.RotateRatio, 0, 0));
            Up(f);
        }
    }

    private static (LevelID207Controller c, Fingers f) Start(GameLevel g) => (g.Get<LevelID207Controller>(), new Fingers(g));

    public static TheoryData<string, string, float, float, bool> Meetings => new()
    {
        // Which light is held, the turn before holding it and the turn made while it is held (degrees clockwise),
        // and whether the level is won.
        { "the sun held in the window, turned into the night", "Sun", 45f, 180f, true },
        { "the sun held at its start, turned into the night: they meet far from the window", "Sun", 0f, 180f, false },
        { "the moon held at the top at night, turned on into the day", "Moon", 180f, 180f, false },
        { "the moon held at the window, the sky turned so the sun comes to it by day", "Moon", 225f, 180f, false },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Only_sun_and_moon_meeting_at_night_with_the_sun_in_the_window_win(string what, string held, float before, float during, bool wins)
    {
        using var g = new GameLevel(207);
        var (c, f) = Start(g);
        if (before > 0f) f.Turn(0, new Vector3(-2.6f, 0.3f, 0), before);
        var light = g.PointOf(Sky + held);
        f.Down(0, light);
        Assert.True(g.Host.With(() => (held == "Sun" ? c.sun! : c.moon!).IsHeld), what);
        var from = new Vector3(-2.6f, 0.3f, 0);
        f.Down(1, from);
        f.Move(1, from, from + new Vector3(during / Level207Content.RotateRatio, 0, 0));
        bool met = g.Host.With(() => c.IsSunAndMoonCrossing);
        f.Up(1);
        f.Up(0);
        g.Seconds(3.5f);
        Assert.True(met || !wins, what);
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.Equal(wins, g.Find("/Level_id207/World/Window/Rainbow").ActiveSelf);
    }

    [Fact]
    public void Unheld_the_sun_and_moon_turn_with_the_sky_and_never_meet()
    {
        using var g = new GameLevel(207);
        var (c, f) = Start(g);
        float closest = float.MaxValue;
        var from = new Vector3(-2.6f, 0.3f, 0);
        f.Down(0, from);
        for (int i = 1; i <= 90; i++)
        {
            f.Move(0, from + new Vector3((i - 1) * 0.1f, 0, 0), from + new Vector3(i * 0.1f, 0, 0), 1);
            if (i % 10 == 0) { f.Up(0); f.Down(0, from); from -= new Vector3(1f, 0, 0); }
            closest = MathF.Min(closest, g.Host.With(() => Vector3.Distance(c.sun!.Transform.Position, c.moon!.Transform.Position)));
        }
        f.Up(0);
        Assert.True(g.Host.With(() => c.skyBox!.isRotate));
        Assert.True(closest > 4f, $"closest {closest}");
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_touch_on_a_light_or_a_resting_finger_never_turns_the_sky()
    {
        using var g = new GameLevel(207);
        var (c, f) = Start(g);
        // A finger resting on the sky.
        f.Down(0, new Vector3(-2.0f, 0.5f, 0));
        g.Seconds(1f);
        Assert.Equal(0f, g.Host.With(() => c.skyBox!.Angle));
        f.Up(0);
        // A finger on the moon moved sideways; then a second finger on the sun while a first one already holds it.
        var moon = g.PointOf(Sky + "Moon");
        f.Down(0, moon);
        f.Move(0, moon, moon + new Vector3(2f, 0, 0));
        f.Up(0);
        var sun = g.PointOf(Sky + "Sun");
        f.Down(0, sun);
        f.Down(1, sun);
        f.Move(1, sun, sun + new Vector3(-2f, 0, 0));
        f.Up(1);
        f.Up(0);
        Assert.Equal(0f, g.Host.With(() => c.skyBox!.Angle));
        Assert.False(g.Host.With(() => c.skyBox!.isRotate));
        Assert.False(g.Host.With(() => c.sun!.IsHeld || c.moon!.IsHeld));
    }

    [Fact]
    public void Where_the_two_lights_overlap_a_touch_takes_the_sun()
    {
        using var g = new GameLevel(207);
        var (c, f) = Start(g);
        // The moon held low while the sky turns half round by day... then on: the sun is let go right on the moon.
        f.Turn(0, new Vector3(-2.6f, 0.3f, 0), 90f);
        var sun = g.PointOf(Sky + "Sun");
        f.Down(0, sun);
        var from = new Vector3(-2.6f, 0.3f, 0);
        f.Down(1, from);
        f.Move(1, from, from + new Vector3(180f / Level207Content.RotateRatio, 0, 0));
        f.Up(1);
        f.Up(0);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Host.With(() => c.IsSunAndMoonCrossing));
        f.Down(0, g.PointOf(Sky + "Moon"));
        Assert.True(g.Host.With(() => c.sun!.IsHeld));
        Assert.False(g.Host.With(() => c.moon!.IsHeld));
        f.Up(0);
    }
}
