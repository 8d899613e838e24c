/*
 * Plays the level-265 scene through GameLevel: each test builds its own level, steers Vadar only
 * by waiting and tapping him, and then reads heights, flags, sounds and active objects. Small
 * helpers look up Vadar and the sensor vents and space out flaps; the tests combine them into slow
 * climbs, hovering, a plain fall and a timed winning flight. The flights are timed by hand, so
 * changes to gravity, flap strength, the rhythm vent's clock or the scene's heights can break them
 * without any rule having changed.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 265, the sensor vents: Vadar's way out lies at the foot of the shaft, played by tapping.</summary>
public class Level265Tests
{
    /// <summary>
    /// World ends in a slash so that object names can be appended to it; to find the World object
    /// itself, the slash has to be trimmed off.
    /// </summary>
    private const string Root = "/Level_id265/", World = Root + "World/";

    private static LevelID264Vadar Vadar(GameLevel g) => g.Find(World + "Vadar").GetComponent<LevelID264Vadar>()!;

    private static LevelID265GasVent Sensor(GameLevel g, int i) => g.Find(World + "Sensor" + i).GetComponent<LevelID265GasVent>()!;

    private static float Y(GameLevel g, LevelID264Vadar v) => g.Host.With(() => v.Transform.Position.Y);

    /// <summary>
    /// His position is looked up again on each call, so the tap lands on him wherever he has moved
    /// to.
    /// </summary>
    private static void Flap(GameLevel g) => g.Tap(g.PointOf(World + "Vadar"));

    /// <summary>
    /// The gap also follows the last flap, so a wait placed after this call adds to it: in the
    /// winning flight, 0.333 and then 0.95 seconds pass without a tap.
    /// </summary>
    private static void Flaps(GameLevel g, int n, float gap)
    {
        for (int i = 0; i < n; i++)
        {
            Flap(g);
            g.Seconds(gap);
        }
    }

    /// <summary>The won flight of the script: slowed over the rhythm vent, through it in its rest, held over the crow.</summary>
    private static void WinningFlight(GameLevel g)
    {
        // The waits set when he meets the rhythm vent: three flaps delay him above it, and the
        // 0.95 seconds without a flap let him drop through while it rests.
        g.Seconds(0.72f);
        Flaps(g, 3, 0.333f);
        g.Seconds(0.95f);
        Flaps(g, 6, 0.333f);
    }

    [Fact]
    public void A_sensor_vent_bursts_once_he_is_five_below_it_and_kills_him_only_within_three()
    {
        using var g = new GameLevel(Level265Content.Id);
        var v = Vadar(g);
        var vent = Sensor(g, 0);
        float ventY = g.Host.With(() => vent.Transform.Position.Y);
        Assert.False(g.Find(World + "Sensor0/Gas").ActiveSelf);
        // NaN stands for "not burst yet", so only the first burst reading is kept; if the vent
        // stayed dormant, the range check after the loop would fail on it.
        float burstAt = float.NaN;
        // Press and release fall in separate turns, so his height is also read between them; a
        // whole Flap would skip that reading and blur the burst distance.
        for (int i = 0; i < 400 && !g.Host.With(() => v.IsDead); i++)
        {
            // Climbing slowly: a flap every eighteen frames.
            if (i % 18 == 0) g.Press(g.PointOf(World + "Vadar"));
            else if (i % 18 == 1) g.Release();
            else g.Frames();
            bool burst = g.Host.With(() => vent.IsActive);
            float y = Y(g, v);
            if (!burst) Assert.True(ventY - y > LevelID265GasVent.SensorLen, $"dormant with Vadar {ventY - y} below");
            else if (float.IsNaN(burstAt))
            {
                burstAt = ventY - y;
                Assert.True(g.Find(World + "Sensor0/Gas").ActiveSelf);
                Assert.True(g.Playing("Breathe"));
            }
            // Tested only while he lives, and it demands nothing until the vent has burst.
            if (!g.Host.With(() => v.IsDead)) Assert.True(!burst || ventY - y > LevelID265GasVent.HitDetectLen - 0.01f, $"alive {ventY - y} below a burst vent");
        }
        // He climbs a little between readings, so the first one after the burst may lie up to 0.12
        // inside the sensor's length, but not outside it.
        Assert.InRange(burstAt, LevelID265GasVent.SensorLen - 0.12f, LevelID265GasVent.SensorLen);
        Assert.True(g.Host.With(() => v.IsDead));
        // Once he is dead, 1.5 is added to his height before measuring; the readings taken while
        // he lives use it as it is.
        Assert.InRange(ventY - (Y(g, v) + 1.5f), LevelID265GasVent.HitDetectLen - 0.12f, LevelID265GasVent.HitDetectLen);
        // Across the shaft from him: the distance that counts is only the height.
        Assert.True(MathF.Abs(g.Host.With(() => vent.Transform.Position.X - v.Transform.Position.X)) > 2.5f);
        Assert.True(g.Playing("Stupid"));
    }

    [Fact]
    public void A_burst_vent_never_stops_and_coming_back_within_three_below_it_later_is_fatal()
    {
        using var g = new GameLevel(Level265Content.Id);
        var v = Vadar(g);
        var vent = Sensor(g, 0);
        float ventY = g.Host.With(() => vent.Transform.Position.Y);
        // Up slowly until it bursts (a flap every eighteen frames), then hovering a safe way below it for a while.
        for (int i = 0; i < 400 && !g.Host.With(() => vent.IsActive); i++)
        {
            if (i % 18 == 0) g.Press(g.PointOf(World + "Vadar"));
            else if (i % 18 == 1) g.Release();
            else g.Frames();
        }
        Assert.True(g.Host.With(() => vent.IsActive));
        Assert.False(g.Host.With(() => v.IsDead), $"{ventY - Y(g, v)} below at the burst");
        // Five seconds held some five units below it, a flap whenever he sinks under that height.
        float hold = ventY - 5.5f;
        for (int i = 0; i < 300; i++)
        {
            // Flaps only when he is both too low and already sinking, so that climbs don't pile up
            // and lift him into the deadly range. Odd turns release, which ends any press after
            // one turn.
            if (i % 2 == 0 && Y(g, v) < hold && g.Host.With(() => v.vy) < 0f) g.Press(g.PointOf(World + "Vadar"));
            else if (i % 2 == 1) g.Release();
            else g.Frames();
            Assert.True(g.Host.With(() => vent.IsActive));
            Assert.False(g.Host.With(() => v.IsDead), $"{i}: {ventY - Y(g, v)} below");
        }
        Assert.True(g.Find(World + "Sensor0/Gas").ActiveSelf);
        var level = g.Level;
        // Flaps 0.2 seconds apart come quicker than he sinks, so he gains height until the vent
        // that burst earlier kills him.
        for (int i = 0; i < 12 && !g.Host.With(() => v.IsDead); i++)
        {
            Flap(g);
            g.Seconds(0.2f);
        }
        Assert.True(g.Host.With(() => v.IsDead));
        Assert.InRange(ventY - (Y(g, v) + 1.5f), LevelID265GasVent.HitDetectLen - 0.15f, LevelID265GasVent.HitDetectLen);
        g.Host.RunUntil(() => level.IsFinished, 60, "the failure");
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void Sinking_near_the_bottom_of_the_view_turns_the_camera_to_follow_him_down_instead_of_failing()
    {
        using var g = new GameLevel(Level265Content.Id);
        var v = Vadar(g);
        float CameraY() => g.Host.With(() => Camera.Main!.Transform.Position.Y);
        // He starts sinking at once, and the view turns with him as soon as he nears its bottom.
        Assert.True(g.Host.With(() => v.isScrollBottom));
        Assert.True(g.Playing("Solved"));
        g.Seconds(0.72f);
        Flaps(g, 3, 0.333f);
        // Below the view he started in: in the shaft before that was a failure.
        float half = g.Host.With(() => Camera.Main!.OrthographicSize);
        Assert.True(Y(g, v) < Level265Content.Stage.StartY - half);
        Assert.False(g.Level.IsFinished);
        // The camera has to keep up with him: he may be at most three units below its centre or
        // one above.
        Assert.InRange(Y(g, v) - CameraY(), -3f, 1f);
    }

    [Fact]
    public void Left_to_fall_he_drops_into_the_rhythm_vent_s_puff()
    {
        using var g = new GameLevel(Level265Content.Id);
        var v = Vadar(g);
        var vent = g.Find(World + "Vent0");
        var level = g.Level;
        g.Host.RunUntil(() => v.IsDead, 300, "the death");
        // The window reaches to both sides of the vent, unlike the sensor vents' one, which is
        // measured only below them.
        Assert.InRange(g.Host.With(() => vent.Transform.Position.Y) - (Y(g, v) + 1.5f), -1.4f, 1.4f);
        g.Host.RunUntil(() => level.IsFinished, 60, "the failure");
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void Out_of_the_shaft_the_view_fades_to_beelzebub_freezing_the_land_and_the_level_completes_once_darkly()
    {
        using var g = new GameLevel(Level265Content.Id);
        var v = Vadar(g);
        var level = g.Level;
        WinningFlight(g);
        g.Host.RunUntil(() => v.IsCleared, 300, "the way out");
        // The way out is downwards, so being cleared means having come down to the goal's height,
        // with 0.01 to spare for rounding.
        Assert.True(g.Host.With(() => Y(g, v) <= g.Find(World + "Goal").Transform.Position.Y + 0.01f));
        var fade = g.Find(Root + "Fade");
        // The shaft being hidden marks the moment of the swap: the closing scene must already be
        // showing its first picture, with the camera back at height zero.
        g.Host.RunUntil(() => !g.Find(World.TrimEnd('/')).ActiveSelf, 180, "the shaft hidden");
        Assert.True(g.Find(Root + "CompleteScene").ActiveSelf);
        Assert.True(g.Find(Root + "CompleteScene/Bg1").ActiveSelf);
        Assert.False(g.Find(Root + "CompleteScene/Bg2").ActiveSelf);
        Assert.Equal(0f, g.Host.With(() => Camera.Main!.Transform.Position.Y), 3);
        // The second picture replacing the first is the freeze; the level must still be unfinished
        // then, so completion can't cut the scene short.
        g.Host.RunUntil(() => g.Find(Root + "CompleteScene/Bg2").ActiveSelf, 600, "the freeze");
        Assert.False(g.Find(Root + "CompleteScene/Bg1").ActiveSelf);
        Assert.False(level.IsFinished);
        g.Host.RunUntil(() => level.IsFinished, 300, "the completion");
        Assert.True(level.IsComplete);
        Assert.False(level.IsFailed);
        Assert.True(g.Playing("FanfareDark"));
        Assert.True(fade.ActiveInHierarchy);
    }
}
