using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 350, the statue's hall, played with fingers on the real scene: Zave's bubble, Vadar's breath caught
/// in it, and Crow's dagger through it.</summary>
public class Level350Tests
{
    private const string W = "/Level_id350/World/";
    private static readonly Vector3 VadarGrip = new(-0.9f, -2.25f, 0), CrowGrip = new(1.9f, -2.4f, 0);

    /// <summary>Where Vadar is dragged to breathe on the bubble's path, from his grip (his mouth then at (0.1, -0.1)).</summary>
    private static readonly Vector3 ToBreath = new(0.25f, 2.05f, 0);

    private static Vector3 V(float x, float y) => new(x, y, 0);

    private static LevelID350MagicBubble Bubble(GameLevel g) => g.Get<LevelID350MagicBubble>();

    private static void BlowBubble(GameLevel g)
    {
        g.Tap(g.PointOf(W + "Zave"));
        g.Seconds(1.05f);
        Assert.True(g.Host.With(() => Bubble(g).IsActive));
    }

    /// <summary>Drags Vadar up beside the bubble's path and holds him still until he has breathed and a second more.</summary>
    private static void BreatheOnPath(GameLevel g)
    {
        g.Press(VadarGrip);
        for (int i = 1; i <= 10; i++) g.MoveTo(VadarGrip + ToBreath * (i / 10f));
        g.Seconds(1.4f);
        g.Release();
    }

    /// <summary>A bubble blown and filled with Vadar's fire (the timing of the bubble's sway that meets his breath).</summary>
    private static void BurningBubble(GameLevel g)
    {
        g.Tap(g.PointOf(W + "Zave"));
        g.Seconds(2.0f);
        BreatheOnPath(g);
        Assert.True(g.Host.With(() => Bubble(g).IsFire));
    }

    /// <summary>Crow's pull whose marker lands on <paramref name="target"/>.</summary>
    private static void Throw(GameLevel g, Vector3 target)
    {
        var bow = g.Host.With(() => g.Find(W + "CrowBow").Transform.Position);
        var d = target - bow;
        g.Drag(CrowGrip, CrowGrip - d / d.Magnitude * (d.Magnitude / 20f * 4f), 10);
    }

    private static Vector3 Bowl(GameLevel g) => g.Host.With(() => g.Find(W + "Statue/BowlTarget").Transform.Position);

    private static LevelID350Dagger? Flying(GameLevel g)
        => g.Host.With(() => EngineObject.FindAll<LevelID350Dagger>(false).FirstOrDefault(d => d.isStart));

    private static int Flames(GameLevel g) => g.Host.With(() => g.Find(W.TrimEnd('/')).Transform.Cast<Transform>()
        .Count(t => t.SceneObject.ActiveSelf && t.SceneObject.Name.StartsWith("Breath")));

    [Fact]
    public void A_tap_on_Zave_while_a_bubble_floats_makes_no_second_and_after_a_burst_she_blows_a_new_one_at_the_same_place_without_fire()
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        BurningBubble(g);
        var start = g.Host.With(() => Bubble(g).startPosition);
        g.Tap(g.PointOf(W + "Zave"));
        g.Seconds(1.2f);
        Assert.Single(g.Host.With(() => EngineObject.FindAll<LevelID350MagicBubble>(true)));
        Assert.True(g.Host.With(() => Bubble(g).IsFire));
        // A dagger thrown through the bubble's middle as it passes bursts it.
        var bubble = Bubble(g);
        for (int i = 0; i < 600 && g.Host.With(() => bubble.IsActive); i++)
        {
            var at = g.Host.With(() => bubble.Transform.Position);
            Throw(g, at + (at - CrowGrip) / (at - CrowGrip).Magnitude * 1.5f);
            g.Seconds(1.2f);
        }
        Assert.False(g.Host.With(() => bubble.IsActive));
        g.Tap(g.PointOf(W + "Zave"));
        g.Seconds(1.05f);
        Assert.True(g.Host.With(() => bubble.IsActive));
        Assert.False(g.Host.With(() => bubble.IsFire));
        Assert.False(g.Host.With(() => g.Find(W + "Bubble/Fire").ActiveSelf));
        var p = g.Host.With(() => bubble.Transform.Position);
        Assert.Equal(start.X, p.X, 1);
        Assert.Equal(start.Y, p.Y, 1);
    }

    [Fact]
    public void Fire_breathed_into_a_bubble_that_already_burns_is_left_to_burn_out_on_its_own()
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        BurningBubble(g);
        var bubble = Bubble(g);
        var grip = VadarGrip + ToBreath + V(0, 0.1f);
        // Breath after breath on the same spot, until one flame meets the swaying bubble; that one burns its full time.
        bool met = false;
        int lived = 0;
        for (int tries = 0; tries < 8 && !met; tries++)
        {
            g.Press(grip);
            SceneObject? flame = null;
            for (int f = 0; f < 90 && flame == null; f++)
            {
                g.Frames();
                flame = g.Host.With(() => g.Find(W.TrimEnd('/')).Transform.Cast<Transform>()
                    .Select(t => t.SceneObject).FirstOrDefault(o => o.ActiveSelf && o.Name.StartsWith("Breath")));
            }
            Assert.NotNull(flame);
            lived = 0;
            while (g.Host.With(() => !flame!.IsDestroyed && flame.ActiveSelf))
            {
                if (g.Host.With(() => bubble.Contains(flame!.Transform.Position))) met = true;
                lived++;
                g.Frames();
            }
            g.Release();
        }
        Assert.True(met);
        Assert.InRange(lived, 60, 80);
        Assert.True(g.Host.With(() => bubble.IsFire && bubble.IsActive));
    }

    public static TheoryData<bool> Burning => new() { false, true };

    [Theory]
    [MemberData(nameof(Burning))]
    public void A_dagger_through_a_bubble_bursts_it_and_flies_on_burning_only_when_the_bubble_held_fire(bool burning)
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        if (burning) BurningBubble(g);
        else BlowBubble(g);
        var bubble = Bubble(g);
        // Aimed far beyond the bubble, so the dagger is still flying after it passes.
        bool burst = false;
        for (int tries = 0; tries < 8 && !burst; tries++)
        {
            var at = g.Host.With(() => bubble.Transform.Position);
            var dir = (at - CrowGrip) / (at - CrowGrip).Magnitude;
            Throw(g, CrowGrip + dir * 7.5f);
            for (int f = 0; f < 90; f++)
            {
                g.Frames();
                if (!g.Host.With(() => bubble.IsActive))
                {
                    burst = true;
                    break;
                }
            }
            if (!burst) g.Seconds(1.5f);
        }
        Assert.True(burst);
        var dagger = Flying(g);
        Assert.NotNull(dagger);
        Assert.Equal(burning, g.Host.With(() => dagger!.IsFire));
        Assert.Equal(burning, g.Host.With(() => dagger!.fire!.ActiveSelf));
    }

    public static TheoryData<float, bool> Landings => new()
    {
        // How far from the statue's bowl the burning dagger lands, and whether the statue lights.
        { 0f, true }, { 0.7f, true }, { 1.0f, false }, { 2.0f, false },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_burning_dagger_lights_the_statue_only_landing_close_to_its_bowl(float off, bool lights)
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        BurningBubble(g);
        var level = g.Level;
        var bubble = Bubble(g);
        // Thrown whenever the bubble is near the straight line to the target, until one dagger takes its fire.
        var target = Bowl(g) + V(off, 0);
        for (int tries = 0; tries < 12 && g.Host.With(() => bubble.IsActive); tries++)
        {
            Throw(g, target);
            g.Seconds(1.6f);
        }
        Assert.False(g.Host.With(() => bubble.IsActive));
        g.Seconds(1.5f);
        Assert.Equal(lights, g.Host.With(() => g.Find(W + "Statue/Flame").ActiveSelf));
        g.Seconds(6f);
        Assert.Equal(lights, g.Host.With(() => level.IsComplete));
    }

    [Fact]
    public void A_dagger_thrown_straight_into_the_bowl_or_Vadar_s_fire_breathed_at_it_lights_nothing()
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        Throw(g, Bowl(g));
        g.Seconds(2f);
        Assert.Null(Flying(g));
        // Vadar flown up to the bowl and held still breathes on it.
        var bowl = Bowl(g);
        g.Press(VadarGrip);
        var to = bowl - V(-0.75f, 1.05f) + (VadarGrip - V(Level350Content.VadarAt.X, Level350Content.VadarAt.Y));
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(VadarGrip, to, i / 20f));
        g.Seconds(1.5f);
        g.Release();
        g.Seconds(1f);
        Assert.False(g.Host.With(() => g.Find(W + "Statue/Flame").ActiveSelf));
        Assert.False(g.Host.With(() => g.Level.IsFinished));
    }

    [Fact]
    public void A_dagger_never_flies_slower_than_one_unit_a_second_and_shrinks_only_down_to_a_fifth()
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        // The strongest pull: the marker twenty units off, well out of the hall.
        g.Drag(CrowGrip, CrowGrip + V(4f, 0.2f), 10);
        var dagger = Flying(g)!;
        Assert.NotNull(dagger);
        float minSpeed = float.MaxValue, minScale = float.MaxValue, lastScale = float.MaxValue;
        for (int f = 0; f < 60 * 12 && g.Host.With(() => dagger.isStart); f++)
        {
            g.Frames();
            var (speed, scale) = g.Host.With(() => (dagger.currentSpeed, dagger.Transform.LocalScale.X));
            minSpeed = MathF.Min(minSpeed, speed);
            Assert.True(scale <= lastScale + 1e-5f);
            lastScale = scale;
            minScale = MathF.Min(minScale, scale);
        }
        Assert.InRange(minSpeed, 1f, 2f);
        Assert.InRange(minScale, 0.2f - 1e-4f, 0.25f);
    }

    public static TheoryData<float, bool> Turns => new()
    {
        // How far right Vadar is dragged, and whether he turns to face right.
        { 0.05f, false }, { 0.09f, false }, { 0.12f, true }, { 1.0f, true },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Vadar_turns_only_after_a_tenth_of_a_unit_across(float dx, bool turns)
    {
        using var g = new GameLevel(Level350Content.Id);
        g.Seconds(0.5f);
        var v = g.Get<LevelID350Vadar>();
        g.Press(VadarGrip);
        for (int i = 1; i <= 5; i++) g.MoveTo(VadarGrip + V(dx * i / 5f, 0));
        Assert.Equal(turns ? 1 : -1, g.Host.With(() => v.dir));
        var mouth = g.Host.With(() => v.firePos!.Position.X - v.Transform.Position.X);
        Assert.Equal(turns, mouth > 0);
        g.Release();
    }
}
