using Morvane;
using Morvane.Content;
using Morvane.Content.Drawing;
using Morvane.Playthrough;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

/// <summary>Level 322, the escape in three screens, played with fingers on the real scene: the platform pushed up
/// out of the gap, Crow's arrows at the circling balloon switches, and the fire line and fireball that bring the
/// robot down.</summary>
public class Level322Tests
{
    private const string W = "/Level_id322/World/";
    private const float Dt = 1f / 60f;
    private const int PullSteps = 12;
    private const float PullLength = 1.6f;
    private static readonly Vector3 BowGrip = new(Level322Content.BowAt.X, Level322Content.BowAt.Y + 0.75f, 0);
    private static readonly Vector3 PlatformGrip = new((Level322Content.PitLeft + Level322Content.PitRight) / 2f, Level322Content.PlatformStartY, 0);

    private readonly ITestOutputHelper output;
    // When the level was loaded, for the times the shots are logged at.
    private float t0;

    public Level322Tests(ITestOutputHelper output) => this.output = output;

    private static bool Active(GameLevel g, string path) => g.Host.With(() => g.Find(W + path).ActiveInHierarchy);

    private static int CurrentStep(GameLevel g) => g.Host.With(() => g.Get<EscapeGameController>().currentStep);

    private static Vector3 PartyAt(GameLevel g) => g.Host.With(() => g.Get<EscapeGamePlayer>().Transform.Position);

    private static float PlatformY(GameLevel g) => g.Host.With(() => g.Get<SlidingUnit>().Transform.Position.Y);

    private static LevelID322BalloonSwitch[] Balloons(GameLevel g)
        => g.Host.With(() => g.Get<LevelID322BalloonSwitchController>().balloonSwitches.ToArray());

    private static void PushPlatform(GameLevel g, float by) => g.Drag(PlatformGrip, PlatformGrip + new Vector3(0, by, 0), 20);

    /// <summary>Plays the first screen: the party arrives, the platform is pushed all the way up, the screen fades to
    /// the second and the party arrives there.</summary>
    private static void PlayScreen1(GameLevel g)
    {
        g.Seconds(2.2f);
        PushPlatform(g, 2f);
        g.Seconds(3f);
    }

    /// <summary>Where a balloon will be <paramref name="t"/> seconds from now, if nothing changes its speed.</summary>
    private static Vector3 BalloonIn(GameLevel g, LevelID322BalloonSwitch b, float t) => g.Host.With(() =>
    {
        float a = (b.currentAngle + b.speed * t) * MathF.PI / 180f;
        return b.center!.Position + b.distance * new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
    });

    /// <summary>The shot that meets balloon <paramref name="target"/> if the pull is pressed now: its direction, or
    /// null when another balloon would be in the way.</summary>
    private static Vector3? AimAt(GameLevel g, LevelID322BalloonSwitch[] all, int target)
    {
        float release = (PullSteps + 2) * Dt;
        float speed = 14f * Math.Min(1f, PullLength / 2.5f);
        var bow = new Vector3(Level322Content.BowAt.X, Level322Content.BowAt.Y, 0);
        var dir = new Vector3(1, 1, 0).Normalized;
        float tau = 0.5f;
        for (int i = 0; i < 30; i++)
        {
            var aim = BalloonIn(g, all[target], release + tau);
            dir = (aim - bow).Normalized;
            var launch = bow + dir * 0.8f;
            tau = Vector3.Distance(aim, launch) / speed;
        }
        var from = bow + dir * 0.8f;
        for (float t = 0f; t < tau - 0.05f; t += 0.02f)
        {
            var p = from + dir * speed * t;
            for (int j = 0; j < all.Length; j++)
                if (j != target && Vector3.Distance(BalloonIn(g, all[j], release + t), p) < 0.75f) return null;
        }
        return dir;
    }

    /// <summary>Waits for a clear shot at balloon <paramref name="target"/> and takes it; the arrow's flight is waited out.</summary>
    private Vector3 ShootBalloon(GameLevel g, int target)
    {
        var all = Balloons(g);
        for (int wait = 0; wait < 600; wait++)
        {
            if (AimAt(g, all, target) is { } dir)
            {
                var to = BowGrip - dir * PullLength;
                output.WriteLine($"shot at {target}: t={g.Host.With(() => Time.TimeSinceStart) - t0:0.000} drag {BowGrip.X:0.##},{BowGrip.Y:0.##} +{to.X - BowGrip.X:0.###},{to.Y - BowGrip.Y:0.###}");
                g.Drag(BowGrip, to, PullSteps);
                g.Seconds(1.2f);
                return dir;
            }
            g.Frames();
        }
        throw new Xunit.Sdk.XunitException("no clear shot at balloon " + target);
    }

    private static Vector3 SnapPoint(GameLevel g, string path) => g.Host.With(() => g.Find(W + path).Transform.Position);

    /// <summary>A line drawn with one finger through the points, a dozen frames a leg.</summary>
    private static void DrawLine(GameLevel g, params Vector3[] points)
    {
        g.Press(points[0]);
        for (int i = 1; i < points.Length; i++)
            for (int s = 1; s <= 12; s++) g.MoveTo(Vector3.Lerp(points[i - 1], points[i], s / 12f));
        g.Release();
    }

    private static bool ZaveHasFire(GameLevel g) => g.Host.With(() => g.Get<FireMagicZave>().HasFire);

    /// <summary>Taps where the fireball from Zave's staff meets the robot, reading the robot's sway from two frames.</summary>
    private Vector3 ThrowAtRobot(GameLevel g)
    {
        var robot = g.Get<LevelID322FlyingRobot>();
        var (start, hs, vs, hr, vr) = g.Host.With(() => (robot.startPosition, robot.horizontalSpeed, robot.verticalSpeed, robot.horizontalRange, robot.verticalRange));
        // The sway's clock: the elapsed time whose position matches the robot's, found from its last two frames.
        float Elapsed()
        {
            var p0 = g.Host.With(() => robot.Transform.Position);
            g.Frames();
            var p1 = g.Host.With(() => robot.Transform.Position);
            float best = 0f, err = float.MaxValue;
            for (float e = 0f; e < 30f; e += 0.001f)
            {
                var a = start + new Vector3(hr * MathF.Sin(hs * e), vr * MathF.Sin(vs * e), 0);
                var b = start + new Vector3(hr * MathF.Sin(hs * (e + Dt)), vr * MathF.Sin(vs * (e + Dt)), 0);
                float d = Vector3.Distance(a, p0) + Vector3.Distance(b, p1);
                if (d < err) { err = d; best = e + Dt; }
            }
            return best;
        }
        float now = Elapsed();
        var flame = g.Host.With(() => g.Get<FireMagicZave>().fireOnStick!.Transform.Position);
        float speed = g.Host.With(() => g.Get<FireMagicZave>().fireballSpeed);
        float tau = 0.5f;
        Vector3 aim = start;
        for (int i = 0; i < 30; i++)
        {
            float e = now + Dt + tau;
            aim = start + new Vector3(hr * MathF.Sin(hs * e), vr * MathF.Sin(vs * e), 0);
            tau = Vector3.Distance(aim, flame) / speed;
        }
        output.WriteLine($"throw: t={g.Host.With(() => Time.TimeSinceStart) - t0:0.000} tap {aim.X:0.##},{aim.Y:0.##}");
        g.Tap(aim);
        return aim;
    }

    [Fact]
    public void Each_screen_lands_the_party_on_its_markers_and_the_escape_ends_in_a_win()
    {
        using var g = new GameLevel(Level322Content.Id);
        t0 = g.Host.With(() => Time.TimeSinceStart);
        g.Seconds(2.2f);
        // The group stands on the first screen's stop marker although its parent sits below the origin.
        Assert.Equal(Level322Content.StopX, PartyAt(g).X, 2);
        Assert.Equal(Level322Content.GroundY, PartyAt(g).Y, 2);
        // The troop marches in behind them to the sound of its feet, which goes on as long as the first screen shows.
        Assert.True(g.Playing("FootStepFastx3"));
        PushPlatform(g, 2f);
        g.Seconds(3f);
        Assert.Equal(1, CurrentStep(g));
        Assert.False(g.Playing("FootStepFastx3"));
        Assert.Equal(Level322Content.StopX, PartyAt(g).X, 2);
        Assert.Equal(Level322Content.GroundY, PartyAt(g).Y, 2);

        for (int i = 0; i < 3; i++) ShootBalloon(g, i);
        Assert.True(g.Host.With(() => g.Get<LevelID322BalloonSwitchController>().IsComplete));
        Assert.True(Active(g, "Step2/Bridge"));
        g.Seconds(4f);
        Assert.Equal(2, CurrentStep(g));
        Assert.Equal(Level322Content.Stop3X, PartyAt(g).X, 2);
        Assert.True(Active(g, "Step3/Zave"));
        Assert.False(Active(g, "Track/Party/Vadar/ZaveOnVadar"));

        DrawLine(g, SnapPoint(g, "Step3/BrazierFire"), SnapPoint(g, "Step3/Zave/SnapMage"));
        Assert.True(ZaveHasFire(g));
        ThrowAtRobot(g);
        g.Seconds(1f);
        Assert.True(g.Host.With(() => g.Get<LevelID322FlyingRobot>().IsDead));
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
    }

    private void PlayScreen2(GameLevel g)
    {
        for (int i = 0; i < 3; i++) ShootBalloon(g, i);
        g.Seconds(4f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(2.2f, true)]
    public void The_platform_answers_once_the_party_has_arrived_and_not_during_the_opening(float pushAt, bool moves)
    {
        using var g = new GameLevel(Level322Content.Id);
        // The level is handed over after its fade-in, with the party still running in.
        g.Seconds(pushAt);
        PushPlatform(g, 1f);
        Assert.Equal(moves ? Level322Content.PlatformStartY + 1f : Level322Content.PlatformStartY, PlatformY(g), 1);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.55f, false)]
    [InlineData(1.69f, true)]
    [InlineData(1.7f, true)]
    [InlineData(2.6f, true)]
    public void The_platform_locks_flush_with_the_ground_only_at_the_top_of_its_travel(float by, bool locks)
    {
        using var g = new GameLevel(Level322Content.Id);
        g.Seconds(2.2f);
        PushPlatform(g, by);
        g.Seconds(0.5f);
        if (!locks)
        {
            Assert.Equal(Level322Content.PlatformStartY + by, PlatformY(g), 1);
            g.Seconds(3f);
            Assert.Equal(0, CurrentStep(g));
            return;
        }
        Assert.Equal(Level322Content.PlatformFinalY, PlatformY(g), 3);
        // Locked: a pull back down does not move it, and the screen moves on.
        PushPlatform(g, -1f);
        Assert.Equal(Level322Content.PlatformFinalY, PlatformY(g), 3);
        g.Seconds(3f);
        Assert.Equal(1, CurrentStep(g));
    }

    [Theory]
    [InlineData(new[] { 0 }, 1, 90f, 2.1f)]
    [InlineData(new[] { 0, 0 }, 0, 60f, 1.5f)]
    [InlineData(new[] { 2, 1 }, 2, 120f, 1.5f)]
    [InlineData(new[] { 0, 1, 0 }, 1, 90f, 2.1f)]
    public void Each_arrow_flips_its_balloon_and_the_ring_circles_at_the_speed_and_radius_for_the_lit_count(int[] shots, int lit, float speed, float radius)
    {
        using var g = new GameLevel(Level322Content.Id);
        PlayScreen1(g);
        foreach (var i in shots) ShootBalloon(g, i);
        var all = Balloons(g);
        Assert.Equal(lit, g.Host.With(() => all.Count(b => b.IsOn)));
        foreach (var b in all)
        {
            var (on, onShown, offShown, sp, r) = g.Host.With(() => (b.IsOn, b.onImage!.ActiveSelf, b.offImage!.ActiveSelf, b.speed, b.distance));
            Assert.Equal(on, onShown);
            Assert.Equal(!on, offShown);
            Assert.Equal(speed, sp, 3);
            Assert.Equal(radius, r, 3);
        }
        Assert.False(g.Host.With(() => g.Get<LevelID322BalloonSwitchController>().IsComplete));
        g.Seconds(3f);
        Assert.Equal(1, CurrentStep(g));
    }

    [Fact]
    public void All_three_lit_stay_as_they_are_and_bring_the_bridge_and_the_last_screen()
    {
        using var g = new GameLevel(Level322Content.Id);
        PlayScreen1(g);
        for (int i = 0; i < 3; i++) ShootBalloon(g, i);
        var all = Balloons(g);
        Assert.True(g.Host.With(() => g.Get<LevelID322BalloonSwitchController>().IsComplete));
        // The speed and radius of two lit, kept.
        Assert.All(all, b => Assert.Equal(120f, g.Host.With(() => b.speed), 3));
        Assert.All(all, b => Assert.Equal(1.5f, g.Host.With(() => b.distance), 3));
        // A further arrow changes nothing.
        ShootBalloon(g, 0);
        Assert.All(all, b => Assert.True(g.Host.With(() => b.IsOn)));
        Assert.True(Active(g, "Step2/Bridge"));
        g.Seconds(4f);
        Assert.Equal(2, CurrentStep(g));
    }

    public static TheoryData<string, string, bool> Lines() => new()
    {
        { "Step3/BrazierFire", "Step3/Zave/SnapMage", true },
        { "Step3/TorchFire", "Step3/Zave/SnapMage", true },
        { "Step3/Zave/SnapMage", "Step3/BrazierFire", false },
        { "Step3/BrazierFire", "Step3/TorchFire", false },
        { "Step3/BrazierFire", "", false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Only_a_line_from_a_fire_to_Zave_lights_her_staff(string from, string to, bool fire)
    {
        using var g = new GameLevel(Level322Content.Id);
        PlayScreen1(g);
        PlayScreen2(g);
        var end = to.Length > 0 ? SnapPoint(g, to) : new Vector3(-0.6f, -0.4f, 0);
        DrawLine(g, SnapPoint(g, from), end);
        Assert.Equal(fire, ZaveHasFire(g));
        Assert.Equal(fire, Active(g, "Step3/Zave/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item + "/StaffFire"));
    }

    [Fact]
    public void A_missed_fireball_can_be_thrown_again_and_a_hit_downs_the_robot_over_its_fall_and_wins_once_without_a_fade()
    {
        using var g = new GameLevel(Level322Content.Id);
        PlayScreen1(g);
        PlayScreen2(g);
        var brazier = SnapPoint(g, "Step3/BrazierFire");
        var mage = SnapPoint(g, "Step3/Zave/SnapMage");
        DrawLine(g, brazier, mage);
        // Thrown up and away from the robot: the staff is spent and the robot floats on.
        g.Tap(new Vector3(-1.5f, 3.0f, 0));
        Assert.False(ZaveHasFire(g));
        g.Seconds(3f);
        var robot = g.Get<LevelID322FlyingRobot>();
        Assert.False(g.Host.With(() => robot.IsDead));
        Assert.False(g.Level.IsFinished);

        DrawLine(g, brazier, mage);
        ThrowAtRobot(g);
        int frames = 0;
        while (!g.Host.With(() => robot.IsDead) && frames++ < 120) g.Frames();
        Assert.True(g.Host.With(() => robot.IsDead));
        var hitAt = g.Host.With(() => robot.Transform.Position);
        g.Seconds(0.6f);
        // Half-way through its fall it is still seen, lower down.
        Assert.True(Active(g, "Step3/Robot"));
        Assert.True(g.Host.With(() => robot.Transform.Position.Y) < hitAt.Y - 0.5f);
        g.Seconds(0.8f);
        Assert.False(Active(g, "Step3/Robot"));

        // The last screen's end wins the level; the screen does not fade first.
        bool faded = false;
        for (int i = 0; i < 240 && !g.Level.IsComplete; i++)
        {
            faded |= g.Host.With(() => g.Find("/Level_id322/Fade/Cover").ActiveInHierarchy);
            g.Frames();
        }
        Assert.True(g.Level.IsComplete);
        Assert.False(faded);
        Assert.Equal(2, CurrentStep(g));
        // Zave rode off on Vadar with the others, who are in sight across the bridge.
        Assert.False(Active(g, "Step3/Zave"));
        Assert.True(Active(g, "Track/Party/Vadar/ZaveOnVadar"));
        var vadar = g.Host.With(() => g.Find(W + "Track/Party/Vadar").Transform.LocalPosition);
        Assert.Equal(Level322Content.VadarDx, vadar.X, 2);
        Assert.Equal(0f, vadar.Y, 2);
        Assert.Equal(Level322Content.Out3X, PartyAt(g).X, 2);
    }

    private static void Play(GameLevel g, string lines)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(lines, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(1.2f, false)]
    [InlineData(2.4f, true)]
    public void A_hint_pressed_while_the_screens_change_is_ignored_and_one_on_the_next_screen_holds_it_until_closed(float pressAt, bool opens)
    {
        using var g = new GameLevel(Level322Content.Id);
        g.Seconds(2.2f);
        PushPlatform(g, 2f);
        g.Seconds(pressAt);
        Play(g, "press HintButton1\nwait 0.3");
        int step = CurrentStep(g);
        var party = PartyAt(g);
        g.Seconds(3f);
        if (opens)
        {
            Assert.Equal(step, CurrentStep(g));
            Assert.Equal(party.X, PartyAt(g).X, 3);
            Play(g, "press CloseButton\nwait 0.5");
        }
        Play(g, "expect popups 0");
        g.Seconds(4f);
        Assert.Equal(1, CurrentStep(g));
        Assert.False(g.Level.disableInput);
        ShootBalloon(g, 1);
        Assert.True(g.Host.With(() => Balloons(g)[1].IsOn));
    }
}
