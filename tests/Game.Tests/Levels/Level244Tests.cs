using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 244, the snow field that leads nowhere, played in the real scene with the phone's tilt and a
/// finger on the stick.</summary>
public class Level244Tests
{
    private static LevelID244Controller Controller(GameLevel g) => g.Get<LevelID244Controller>();

    private static float SkyY(GameLevel g) => g.Host.With(() => Controller(g).sky!.Transform.LocalPosition.Y);

    private static void Tilt(GameLevel g, float y, float z, float seconds)
    {
        g.Host.Input.SetAcceleration(new Vector3(0, y, z));
        g.Seconds(seconds);
    }

    /// <summary>The stick's full deflection, in world units.</summary>
    private static float StickRange(GameLevel g) => g.Host.With(() => Camera.Main!.OrthographicSize * 2f * Screen.Width / Screen.Height * 0.1f);

    // Only the top dipped with the face up or down (y above 0, z at least 0.5 either way) takes the sky down.
    [Theory]
    [InlineData(0.6f, -0.8f, -1)]
    [InlineData(0.6f, 0.8f, -1)]
    [InlineData(0.6f, -0.5f, -1)]
    [InlineData(0.6f, -0.3f, 1)]   // nearly upside down: back up, not down
    [InlineData(-0.6f, -0.8f, 1)]  // the bottom dipped
    [InlineData(-1f, 0f, 1)]       // held upright
    [InlineData(0f, -1f, 0)]       // flat on a table
    public void The_sky_goes_down_only_with_the_top_dipped_and_the_face_up_or_down(float ay, float az, int way)
    {
        using var g = new GameLevel(Level244Content.Id);
        Tilt(g, 0.6f, -0.8f, 1.2f);
        float before = SkyY(g);
        Assert.True(before < Level244Content.SkyYRange.X - 0.5f);
        Tilt(g, ay, az, 0.5f);
        float after = SkyY(g);
        if (way == 0) Assert.Equal(before, after, 4);
        else Assert.Equal(way, MathF.Sign(after - before));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Tilted_up_the_sky_stops_at_its_upper_limit_and_nothing_but_the_lower_one_wins()
    {
        using var g = new GameLevel(Level244Content.Id);
        var c = Controller(g);
        float zizoY = g.Host.With(() => c.zizo!.Transform.Position.Y);
        Tilt(g, -1f, 0f, 3f);
        Assert.Equal(Level244Content.SkyYRange.X, SkyY(g), 4);
        Assert.Equal(zizoY, g.Host.With(() => c.zizo!.Transform.Position.Y), 4);
        // Half way down: Zizo lower and larger, the sweeping shadow without its body.
        Tilt(g, 0.6f, -0.8f, 2.4f);
        float u = (Level244Content.SkyYRange.X - SkyY(g)) / (Level244Content.SkyYRange.X - Level244Content.SkyYRange.Y);
        Assert.InRange(u, 0.51f, 0.9f);
        Assert.True(g.Host.With(() => c.zizo!.Transform.Position.Y) < zizoY - 0.5f);
        Assert.True(g.Host.With(() => c.zizo!.Transform.LocalScale.X) > Level244Content.ZizoScaleRange.X + 0.15f);
        Assert.False(g.Host.With(() => c.EchidnaShadowBody!.ActiveSelf));
        Tilt(g, -1f, 0f, 0.5f);
        Assert.True(g.Host.With(() => c.EchidnaShadowBody!.ActiveSelf));
        Assert.False(g.Level.IsFinished);
        Tilt(g, 0.6f, -0.8f, 6f);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 300, "the end");
        Assert.True(level.IsComplete);
        var echidna = g.Find("/Level_id244/Echidna");
        Assert.True(g.Host.With(() => echidna.ActiveSelf));
        Assert.Equal(Level244Content.EchidnaAt.Y, g.Host.With(() => echidna.Transform.LocalPosition.Y), 3);
        // No more sweeps once Echidna is there.
        for (int i = 0; i < 8; i++)
        {
            g.Seconds(1f);
            Assert.False(g.Host.With(() => c.EchidnaShadow!.ActiveSelf));
        }
    }

    // The stick's deflection as fractions of its full reach: starting needs one component at 0.2 or more; the print
    // is left behind along the raw direction.
    [Theory]
    [InlineData(0.15f, 0.1f, false)]
    [InlineData(0.1f, -0.19f, false)]
    [InlineData(0.3f, 0.15f, true)]
    [InlineData(-0.12f, 0.25f, true)]
    [InlineData(0.6f, 0.6f, true)]
    public void The_stick_walks_past_its_dead_zone_and_the_print_follows_its_raw_direction(float fx, float fy, bool walks)
    {
        using var g = new GameLevel(Level244Content.Id);
        var c = Controller(g);
        float r = StickRange(g);
        var at = new Vector3(0.5f, -3f, 0);
        g.Press(at);
        g.MoveTo(at + new Vector3(fx * r, fy * r, 0));
        g.Frames(2);
        Assert.Equal(walks, g.Host.With(() => c.isWalking));
        var prints = g.Host.With(() => EngineObject.FindAll<LevelID244Footprint>().ToList());
        Assert.Equal(walks ? 1 : 0, prints.Count);
        if (walks)
        {
            var d = g.Host.With(() => c.MoveVec);
            Assert.Equal(fx, d.X, 2);
            Assert.Equal(fy, d.Y, 2);
            var zizo = g.Host.With(() => c.zizo!.Transform.Position);
            var back = g.Host.With(() => prints[0].Transform.Position) - zizo;
            // Behind him along the raw direction (not the four-way reading), drifting on by a fixed step a frame.
            float cross = back.X * d.Y - back.Y * d.X;
            Assert.True(MathF.Abs(cross) < 0.05f * back.Magnitude, $"print at {back}, stick {d}");
            Assert.True(back.X * d.X + back.Y * d.Y < 0f);
            var p0 = g.Host.With(() => prints[0].Transform.LocalPosition);
            g.Frames(10);
            var p1 = g.Host.With(() => prints[0].Transform.LocalPosition);
            Assert.Equal(-d.X, (p1.X - p0.X) / 10f / 0.1f, 2);
            Assert.Equal(-d.Y, (p1.Y - p0.Y) / 10f / 0.1f, 2);
        }
        g.Release();
        g.Frames(2);
        Assert.False(g.Host.With(() => c.isWalking));
        Assert.Equal(Vector2.Zero, g.Host.With(() => c.MoveVec));
    }

    [Fact]
    public void The_first_print_is_silent_and_every_second_one_after_it_thuds()
    {
        using var g = new GameLevel(Level244Content.Id);
        var c = Controller(g);
        float r = StickRange(g);
        var at = new Vector3(0.5f, -3f, 0);
        g.Press(at);
        g.MoveTo(at + new Vector3(0.7f * r, 0, 0));
        var heard = new List<bool>();
        int last = 0;
        for (int i = 0; i < 4 * 60 + 30 && heard.Count < 5; i++)
        {
            int n = g.Host.With(() => c.footstepSoundCount);
            if (n != last)
            {
                heard.Add(g.Playing("Landing2"));
                last = n;
            }
            g.Frames();
            // The drag is held still: a finger at rest keeps the stick where it is.
            g.MoveTo(at + new Vector3(0.7f * r, 0, 0));
        }
        g.Release();
        Assert.Equal(new[] { false, true, false, true, false }, heard);
    }

    [Theory]
    [InlineData(-2f, -2f)]
    [InlineData(-4f, 0f)]
    public void A_sky_range_without_height_is_refused_when_the_scene_loads(float upper, float lower)
    {
        using var g = new GameLevel(Level244Content.Id);
        var other = g.Host.With(() =>
        {
            var sky = new SceneObject("OtherSky");
            var go = new SceneObject("OtherController");
            var c = go.AddComponent<LevelID244Controller>();
            c.sky = sky;
            c.gyro = Controller(g).gyro;
            c.skyYRange = new Vector2(upper, lower);
            c.skyMoveRatio = 1.5f;
            return c;
        });
        g.Frames(2);
        Assert.True(g.Host.With(() => other.IsRangeRefused));
        var warnings = g.Host.With(() => Engine.Current.Warnings.ToList());
        Assert.Single(warnings, w => w.Contains("skyYRange"));
        float y = g.Host.With(() => other.sky!.Transform.LocalPosition.Y);
        Tilt(g, 0.6f, -0.8f, 2f);
        Assert.Equal(y, g.Host.With(() => other.sky!.Transform.LocalPosition.Y));
        Assert.False(g.Host.With(() => other.isComplete));
        Assert.False(g.Host.With(() => Controller(g).IsRangeRefused));
        Assert.False(g.Level.IsFinished);
    }
}
