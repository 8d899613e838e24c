using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 264, Vadar's flight up the gas shaft, played in the real scene by tapping.</summary>
public class Level264Tests
{
    private const string World = "/Level_id264/World/";

    private static LevelID264Vadar Vadar(GameLevel g) => g.Find(World + "Vadar").GetComponent<LevelID264Vadar>()!;

    private static FlippyGameGasVent Vent(GameLevel g, int i) => g.Find(World + "Vent" + i).GetComponent<FlippyGameGasVent>()!;

    private static float Y(GameLevel g, LevelID264Vadar v) => g.Host.With(() => v.Transform.Position.Y);

    /// <summary>A tap at Vadar himself (never on a vent): one flap.</summary>
    private static void Flap(GameLevel g) => g.Tap(g.PointOf(World + "Vadar"));

    private static void Flaps(GameLevel g, int n, float gap)
    {
        for (int i = 0; i < n; i++)
        {
            Flap(g);
            g.Seconds(gap);
        }
    }

    /// <summary>The won flight of the script: up under the first vent, the vent tapped shut, then on up.</summary>
    private static void WinningFlight(GameLevel g)
    {
        g.Seconds(0.3f);
        Flaps(g, 11, 0.28f);
        g.Tap(g.PointOf(World + "Vent0"));
        Flaps(g, 3, 0.2f);
        g.Seconds(0.07f);
    }

    [Fact]
    public void A_tap_on_the_squashable_vent_shuts_it_without_a_flap_and_without_that_frame_s_gravity()
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var vent = Vent(g, 0);
        g.Seconds(0.3f);
        Flaps(g, 11, 0.28f);
        Assert.True(g.Host.With(() => vent.IsActive));
        float vyBefore = g.Host.With(() => v.vy);
        g.Press(g.PointOf(World + "Vent0"));
        // The touch-down frame: the climb is neither raised by a flap nor lowered by gravity.
        Assert.Equal(vyBefore, g.Host.With(() => v.vy), 5);
        g.Release();
        Assert.True(g.Host.With(() => vent.isSquashed));
        Assert.False(g.Host.With(() => vent.IsActive));
        Assert.False(g.Find(World + "Vent0/Gas").ActiveSelf);
        Assert.True(g.Find(World + "Vent0/Squashed").ActiveSelf);
        // Shut for its three seconds (Vadar kept aloft meanwhile, the crow held at its wall), then back on its rhythm.
        g.Host.With(() =>
        {
            var crow = g.Find(World + "Guard0");
            crow.GetComponent<PatrolCharacter>()!.IsPausing = true;
            crow.Transform.Position = new Vector3(-2.4f, crow.Transform.Position.Y, 0);
        });
        int frames = 0;
        while (g.Host.With(() => vent.isSquashed) && frames < 400)
        {
            if (frames % 21 == 0) Flap(g);
            else g.Frames();
            frames += frames % 21 == 0 ? 2 : 1;
        }
        Assert.InRange(frames / 60f, 2.9f, 3.1f);
        Assert.True(g.Find(World + "Vent0/Outlet").ActiveSelf);
    }

    [Theory]
    [InlineData(0)]  // no taps: he falls, never faster than the lower bound
    [InlineData(40)] // frantic taps: he climbs, never faster than the upper bound
    public void The_climb_and_the_fall_stay_within_their_bounds(int taps)
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var range = g.Host.With(() => v.vyRange);
        // His own per-frame step (the body follows it on the physics steps).
        float PosY() => g.Host.With(() => v.pos.Y);
        float last = PosY(), lo = float.MaxValue, hi = float.MinValue;
        bool Gone() => g.Host.With(() => v.IsDead || v.IsCleared);
        void Measure()
        {
            float y = PosY();
            if (Gone()) return;
            lo = MathF.Min(lo, y - last);
            hi = MathF.Max(hi, y - last);
            last = y;
        }
        if (taps == 0)
            for (int i = 0; i < 50 && !Gone(); i++)
            {
                g.Frames();
                Measure();
            }
        for (int i = 0; i < taps && !Gone(); i++)
        {
            g.Press(g.PointOf(World + "Vadar"));
            Measure();
            g.Release();
            Measure();
        }
        Assert.True(lo >= range.X - 1e-4f, $"fell {lo} in a frame");
        Assert.True(hi <= range.Y + 1e-4f, $"climbed {hi} in a frame");
        if (taps == 0) Assert.Equal(range.X, lo, 4);
        else Assert.Equal(range.Y, hi, 4);
    }

    [Fact]
    public void The_first_vent_is_puffing_from_the_first_frame_its_clock_starting_inside_its_puff()
    {
        using var g = new GameLevel(Level264Content.Id);
        Assert.True(g.Host.With(() => Vent(g, 0).IsActive));
        Assert.True(g.Find(World + "Vent0/Gas").ActiveSelf);
    }

    [Fact]
    public void Flying_into_the_puff_of_a_vent_on_the_far_wall_kills_him_and_reloads_half_a_second_later()
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var vent = Vent(g, 0);
        float ventX = g.Host.With(() => vent.Transform.Position.X);
        Assert.True(MathF.Abs(ventX - g.Host.With(() => v.Transform.Position.X)) > 2.5f);
        g.Seconds(0.3f);
        Flaps(g, 12, 0.2f);
        Assert.True(g.Host.With(() => v.IsDead));
        Assert.True(MathF.Abs(Y(g, v) + 1.5f - g.Host.With(() => vent.Transform.Position.Y)) <= 1.3f + 0.25f);
        Assert.True(g.Playing("Stupid"));
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 60, "the failure");
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void Left_to_fall_he_drops_out_of_the_view_and_the_level_fails_at_once_without_a_death()
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 300, "the fall");
        Assert.True(level.IsFailed);
        // Failed the moment his box, raised by two units, left the view; no gas death on the way.
        Assert.False(g.Playing("Stupid"));
        float bottom = g.Host.With(() => Camera.Main!.Transform.Position.Y - Camera.Main.OrthographicSize);
        float top = g.Host.With(() => v.col!.Bounds.Max.Y);
        Assert.InRange(bottom - (top + 2f), 0f, 0.2f);
    }

    [Fact]
    public void Meeting_the_crow_it_stops_strikes_and_the_level_fails()
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var crow = g.Find(World + "Guard0").GetComponent<LevelID264Enemy>()!;
        WinningFlight(g);
        // Hold the crow still in the middle of the shaft, where he must pass.
        g.Host.With(() =>
        {
            crow.patrolCharacter!.IsPausing = true;
            var p = crow.Transform.Position;
            crow.Transform.Position = new Vector3(0, p.Y, p.Z);
        });
        for (int i = 0; i < 20 && !g.Host.With(() => v.IsDead); i++)
        {
            Flap(g);
            g.Seconds(0.2f);
        }
        Assert.True(g.Host.With(() => v.IsDead));
        Assert.True(Y(g, v) < g.Host.With(() => crow.Transform.Position.Y));
        Assert.True(g.Vibrations.Records.Count > 0);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 60, "the failure");
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void The_rising_gas_catches_him_once_it_is_a_unit_above_him()
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var gas = g.Find(World + "Gas");
        // Hovering low, the gas comes up to him.
        g.Host.With(() => gas.Transform.Position = new Vector3(0, Y(g, v) - 2f, 0));
        for (int i = 0; i < 60 && !g.Host.With(() => v.IsDead); i++)
        {
            Flap(g);
            g.Seconds(0.33f);
        }
        Assert.True(g.Host.With(() => v.IsDead));
        Assert.True(g.Playing("Stupid"));
        Assert.InRange(g.Host.With(() => gas.Transform.Position.Y) - (Y(g, v) + 1.5f), 1f, 1.1f);
    }

    [Fact]
    public void Reaching_the_top_completes_once_and_a_puff_in_the_last_second_cannot_turn_it_into_a_failure()
    {
        using var g = new GameLevel(Level264Content.Id);
        var v = Vadar(g);
        var level = g.Level;
        WinningFlight(g);
        for (int i = 0; i < 30 && !g.Host.With(() => v.IsCleared); i++)
        {
            Flap(g);
            g.Seconds(0.2f);
        }
        Assert.True(g.Host.With(() => v.IsCleared));
        Assert.False(level.IsFinished);
        // Both vents at the goal's height now: one of them puffs over him while he leaves, silently.
        g.Host.With(() =>
        {
            foreach (var vent in new[] { Vent(g, 0), Vent(g, 1) })
                vent.Transform.Position = new Vector3(vent.Transform.Position.X, v.Transform.Position.Y, 0);
        });
        bool puffed = false;
        for (int i = 0; i < 40; i++)
        {
            g.Frames();
            puffed |= g.Host.With(() => Vent(g, 0).IsActive || Vent(g, 1).IsActive);
            Assert.False(g.Playing("Stupid"));
        }
        Assert.True(puffed);
        g.Seconds(1f);
        Assert.False(g.Host.With(() => v.IsDead));
        g.Host.RunUntil(() => level.IsFinished, 120, "the completion");
        Assert.True(level.IsComplete);
        Assert.False(level.IsFailed);
    }
}
