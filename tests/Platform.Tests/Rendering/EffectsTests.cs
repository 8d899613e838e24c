/*
 * Exercises gradients, particle systems, line ribbons, trails and immediate lines by their numbers
 * rather than by rendered pixels. Gradient tests need no host, while the others create components
 * through host.With and advance time with RunFrames. The expected counts rest on 60 frames making
 * one second, as the rate test shows: 30 particles after 60 frames at 30 per second. Lifetimes and
 * frame counts are chosen so that emission and expiry can be told apart.
 */
using Platform;
using Xunit;

namespace Platform.Tests.Rendering;

public class GradientTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2f, 0f)]
    public void Blends_between_keys_and_holds_the_ends(float t, float red)
    {
        // Colour and alpha have separate key lists and blend separately. At t 0.25, halfway from
        // black at 0 to red at 0.5, red is 0.5, while alpha has fallen from 1 to 0.75 on its way
        // to the key at 1. Times outside 0 to 1 take the end values, so t 2 gives red 0 and alpha
        // 0.
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.Red, 0.5f), new GradientColorKey(Color.Black, 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        var c = g.Evaluate(t);
        Assert.Equal(red, c.R, 4);
        Assert.Equal(1f - Maths.Clamp01(t), c.A, 4);
    }

    [Fact]
    public void Fixed_mode_takes_the_next_key()
    {
        var g = Gradient.TwoColor(Color.Black, Color.White);
        g.Mode = GradientMode.Fixed;
        // Just past the first key the colour is already that of the next one, with no blend. Only
        // a time exactly on the first key still gives black.
        Assert.Equal(Color.White, g.Evaluate(0.01f));
        Assert.Equal(Color.Black, g.Evaluate(0f));
    }
}

public class ParticleTests
{
    /// <summary>
    /// Builds a particle system with its settings in place before it becomes active. The object is
    /// switched off before the component is added, so that setup runs first; otherwise the system
    /// could start with default values, and a burst at time 0 could be missed. A parent, when
    /// given, makes it a child that the parent's Stop, Clear and Play can reach.
    /// </summary>
    private static ParticleSystem System(HeadlessHost host, Action<ParticleSystem> setup, Transform? parent = null)
        => host.With(() =>
        {
            var go = new SceneObject("ps");
            if (parent is not null) go.Transform.SetParent(parent, false);
            go.SetActive(false);
            var ps = go.AddComponent<ParticleSystem>();
            setup(ps);
            go.SetActive(true);
            return ps;
        });

    [Fact]
    public void A_burst_emits_its_count_once_per_cycle_and_rate_emits_per_second()
    {
        using var host = DrawKit.NewHost();
        // A lifetime of 10 seconds outlasts the test, so the particle count equals the number
        // emitted. The burst gives 12 in its first one-second cycle and 12 more once the next has
        // begun, hence 24 after 62 frames.
        var burst = System(host, p => { p.EmissionRate = 0; p.Bursts.Add(new ParticleBurst(0f, 12)); p.Duration = 1f; p.StartLifetime = 10f; });
        var rate = System(host, p => { p.EmissionRate = 30; p.StartLifetime = 10f; });
        host.RunFrames(1);
        Assert.Equal(12, burst.ParticleCount);
        host.RunFrames(59);
        Assert.Equal(30, rate.ParticleCount);
        host.RunFrames(2);
        Assert.Equal(24, burst.ParticleCount);
    }

    [Fact]
    public void Without_looping_it_stops_at_the_end_and_its_particles_fade_out_over_their_life()
    {
        using var host = DrawKit.NewHost();
        var ps = System(host, p => { p.Looping = false; p.Duration = 0.5f; p.EmissionRate = 20; p.StartLifetime = 1f; });
        // 31 frames pass just beyond the 0.5 second duration. 20 per second over that time makes
        // about 10 particles, and the range allows one fewer for rounding at the edge.
        host.RunFrames(31);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        int left = ps.ParticleCount;
        Assert.InRange(left, 9, 10);
        // By frame 76, about 1.27 seconds, particles born in the first quarter second have
        // outlived their one second while later ones remain. By frame 107, about 1.78 seconds,
        // even those born at 0.5 are gone, and only then does IsAlive turn false.
        host.RunFrames(45);
        Assert.InRange(ps.ParticleCount, 1, left - 1);
        host.RunFrames(31);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Stop_and_clear_reach_the_children_and_gravity_pulls()
    {
        using var host = DrawKit.NewHost();
        // With a start speed of 0 the particle begins at rest, so a downward velocity after 30
        // frames must come from gravity.
        var parent = System(host, p => { p.EmissionRate = 60; p.StartLifetime = 5f; p.StartSpeed = 0f; p.GravityModifier = 1f; });
        var child = System(host, p => { p.EmissionRate = 60; p.StartLifetime = 5f; }, parent.Transform);
        host.RunFrames(30);
        Assert.True(parent.Particles[0].Velocity.Y < -2f);
        host.With(() => parent.Stop());
        Assert.False(child.IsPlaying);
        // Particles live 5 seconds and fewer than 60 frames have run, so none expire during the
        // wait. An unchanged count therefore means that the child has stopped emitting.
        int n = child.ParticleCount;
        host.RunFrames(10);
        Assert.Equal(n, child.ParticleCount);
        host.With(() => parent.Clear());
        Assert.Equal(0, child.ParticleCount);
        host.With(() => parent.Play());
        host.RunFrames(1);
        Assert.True(child.ParticleCount > 0);
    }

    [Fact]
    public void Colour_over_life_can_be_replaced_at_run_time()
    {
        using var host = DrawKit.NewHost();
        // Both ends of the gradient have the same colour, so the result does not depend on the
        // particle's age. No frame runs between the replacement and the second check: Appearance
        // reads the current gradient, and particles already alive change colour too.
        var ps = System(host, p => { p.EmissionRate = 60; p.StartLifetime = 1f; p.ColorOverLifetime = Gradient.TwoColor(Color.Red, Color.Red); });
        host.RunFrames(2);
        Assert.Equal(Color.Red, ps.Appearance(ps.Particles[0]).color);
        host.With(() => ps.ColorOverLifetime = Gradient.TwoColor(Color.Blue, Color.Blue));
        Assert.Equal(Color.Blue, ps.Appearance(ps.Particles[0]).color);
    }
}

public class LineTests
{
    [Fact]
    public void A_ribbon_has_a_cross_section_per_point_as_wide_as_asked()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var line = new SceneObject("line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0) });
            line.StartWidth = 1f;
            line.EndWidth = 0.5f;
            line.StartColor = Color.Red;
            line.EndColor = Color.Blue;
            // BuildRibbon takes the array by reference because an empty one has to be replaced by
            // one large enough. Its return value is the number of cross-sections, one for each of
            // the three points.
            var ribbon = Array.Empty<LineVertex>();
            int n = line.BuildRibbon(ref ribbon);
            Assert.Equal(3, n);
            Assert.Equal(1f, Vector3.Distance(ribbon[0].Left, ribbon[0].Right), 4);
            // The middle point lies halfway along the line, so its width is halfway between 1 and
            // 0.5.
            Assert.Equal(0.75f, Vector3.Distance(ribbon[1].Left, ribbon[1].Right), 4);
            Assert.Equal(Color.Blue, ribbon[2].Color);
            line.PositionCount = 1;
            Assert.False(line.IsVisible);
        });
    }

    [Fact]
    public void Local_space_points_follow_the_object_and_tiling_runs_by_length()
    {
        using var host = DrawKit.NewHost();
        host.With(() =>
        {
            var line = new SceneObject("line").AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.Transform.Position = new Vector3(10, 0, 0);
            line.SetPositions(new[] { Vector3.Zero, new Vector3(0, 3, 0) });
            line.TextureMode = LineTextureMode.Tile;
            line.Material.MainTextureScale = new Vector2(2, 1);
            var ribbon = Array.Empty<LineVertex>();
            line.BuildRibbon(ref ribbon);
            // Left and Right lie on either side of the line, so their mean is the centre line:
            // local x 0 plus the object's 10. U is the length run so far times the texture scale,
            // 3 * 2 = 6.
            Assert.Equal(10f, (ribbon[1].Left.X + ribbon[1].Right.X) / 2f, 4);
            Assert.Equal(6f, ribbon[1].U, 4);
        });
    }

    [Fact]
    public void A_trail_keeps_points_for_its_time_and_clear_drops_them()
    {
        using var host = DrawKit.NewHost();
        TrailRenderer trail = null!;
        host.With(() =>
        {
            trail = new SceneObject("comet").AddComponent<TrailRenderer>();
            trail.Time = 0.5f;
            // Each frame moves the object by 0.1, well over this minimum, so every step can add a
            // point.
            trail.MinVertexDistance = 0.01f;
        });
        for (int i = 0; i < 40; i++)
        {
            host.With(() => trail.Transform.Position = new Vector3(i * 0.1f, 0, 0));
            host.RunFrames(1);
        }
        // Half a second of frames, plus the head.
        Assert.InRange(trail.PositionCount, 29, 31);
        // 31 frames are just over the trail's half second, so the points left by the movement
        // expire. The last loop step, i = 39, left the object at x 3.9.
        host.RunFrames(31);
        // Standing still, the trail has shrunk to the object.
        Assert.All(trail.Points().ToArray(), p => Assert.Equal(new Vector3(3.9f, 0, 0), p));
        host.With(() => trail.Transform.Position = new Vector3(5, 0, 0));
        host.RunFrames(3);
        host.With(() => trail.Clear());
        Assert.Equal(0, trail.PositionCount);
        Assert.False(trail.IsVisible);
    }

    private sealed class Cross : ImmediateLines
    {
        /// <summary>
        /// Counts the calls to OnRender, so that the test can compare them with the frames run.
        /// </summary>
        public int Renders;
        protected override void OnRender()
        {
            Renders++;
            Line(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), Color.White);
            Line(new Vector3(0, -1, 0), new Vector3(0, 1, 0), Color.White);
        }
    }

    [Fact]
    public void Immediate_lines_are_given_afresh_each_frame_as_the_draw_list_is_built()
    {
        using var host = DrawKit.NewHost();
        Cross cross = null!;
        host.With(() => cross = new SceneObject("grid").AddComponent<Cross>());
        host.RunFrames(3);
        Assert.Equal(3, cross.Renders);
        // Two segments after three frames, not six: the lines of one frame are dropped before the
        // next are given. An inactive object is not asked again, so the count stays at 3.
        Assert.Equal(2, cross.Segments.Count);
        host.With(() => cross.SceneObject.SetActive(false));
        host.RunFrames(2);
        Assert.Equal(3, cross.Renders);
    }
}
