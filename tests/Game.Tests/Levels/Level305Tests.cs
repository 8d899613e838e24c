/*
 * Feeds the level simulated motion as well as finger drags, and follows how the spider picks its
 * source of spin. The boss starts Undecided: about two seconds without a turn choose Accel, where
 * tilt turns it, while a turning rate chooses Gyro, at once or later from Accel if it is held.
 * Tilt and Spin set a reading that stays in force until it is set again, so tests return the rate
 * to zero themselves. Throw pulls the bow, and the width of the body tells whether the spider
 * faces the crow or stands edge-on and lets the knife reach the thread.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 305, the spinning spider, played with the bow and the phone's motion in the real level scene.</summary>
public class Level305Tests
{
    private const string Spider = "/Level_id305/World/Spider/";
    private static readonly Vector3 BowGrip = new(-1.6f, -2.3f, 0);

    private static LevelID305SpiderBoss Boss(GameLevel g) => g.Get<LevelID305SpiderBoss>();

    private static LevelID305ArrowTarget Target(GameLevel g, string part)
        => g.Host.With(() => g.Find(Spider + part).GetComponent<LevelID305ArrowTarget>()!);

    /// <summary>A throw along <paramref name="aim"/>: the bow pulled back the other way.</summary>
    private static void Throw(GameLevel g, Vector3 aim)
    {
        // For an aim of (0.7, 2.1) the finger goes from (-1.6, -2.3) to (-2.3, -4.4), down and
        // left for a throw up and right.
        g.Drag(BowGrip, BowGrip - aim, 18);
        g.Seconds(1.2f);
    }

    /// <summary>
    /// Keeps the reading at length 1, as gravity alone would give: x = 0.9 leaves z = -√0.19, about
    /// -0.44. The Max stops an x beyond 1 from putting a negative number under the root, which
    /// would give NaN.
    /// </summary>
    private static void Tilt(GameLevel g, float x) => g.Host.With(() => g.Host.Input.SetAcceleration(new Vector3(x, 0, -MathF.Sqrt(MathF.Max(0f, 1f - x * x)))));

    /// <summary>
    /// The rate is in radians per second about the y axis, the only axis these tests turn.
    /// </summary>
    private static void Spin(GameLevel g, float rate) => g.Host.With(() => g.Host.Input.SetRotationRate(new Vector3(0, rate, 0)));

    public static TheoryData<float, float> Aims => new() { { 0.7f, 2.1f }, { 0.6f, 2.2f }, { 0.9f, 2.0f }, { 0.45f, 2.2f } };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Facing_the_crow_the_spider_takes_every_knife_aimed_at_its_thread(float dx, float dy)
    {
        using var g = new GameLevel(Level305Content.Id);
        // Past the crow's fright at the start, so his sweat is the knife's doing.
        g.Seconds(2.5f);
        var body = Target(g, "Body");
        var crow = g.Get<LevelID305Controller>().crow!;
        // Drags directly instead of calling Throw, whose fixed wait would run past the moment of
        // the hit. The loop stops on the frame the hit is counted, at most 90 frames on, so the
        // sweat is looked for right then.
        g.Drag(BowGrip, BowGrip - new Vector3(dx, dy, 0), 18);
        for (int i = 0; i < 90 && g.Host.With(() => body.HitCount) == 0; i++) g.Frames();
        Assert.Equal(1, g.Host.With(() => body.HitCount));
        Assert.True(g.Host.With(() => crow.sweat!.ActiveSelf));
        Assert.False(g.Host.With(() => Target(g, "Thread").IsDead));
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find("/Level_id305/World/Spider").ActiveSelf);
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(-0.9f)]
    public void Turned_edge_on_by_the_tilt_the_spider_lets_the_knife_through_to_its_thread(float tilt)
    {
        using var g = new GameLevel(Level305Content.Id);
        g.Seconds(0.5f);
        Tilt(g, tilt);
        // Long enough for both stages: the rest of the two undecided seconds, then the turn to the
        // edge.
        g.Seconds(3f);
        var boss = Boss(g);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Accel, g.Host.With(() => boss.mode));
        // Horizontal scale stands for the turn: near 1 is face on, near 0 is edge-on.
        Assert.True(g.Host.With(() => boss.body!.Transform.LocalScale.X) < 0.15f);
        Assert.True(g.Host.With(() => boss.sweat!.ActiveSelf));
        // The side view slides the way the spider turns.
        Assert.Equal(MathF.Sign(tilt), MathF.Sign(g.Host.With(() => boss.depth!.Transform.LocalPosition.X)));
        Throw(g, new Vector3(0.7f, 2.1f, 0));
        Assert.True(g.Host.With(() => Target(g, "Thread").IsDead));
        // The same aim that hits the body in the facing test must leave it untouched here.
        Assert.Equal(0, g.Host.With(() => Target(g, "Body").HitCount));
        Assert.True(g.Level.disableInput);
        g.Seconds(3.5f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Find("/Level_id305/World/Spider").ActiveSelf);
    }

    [Fact]
    public void A_phone_lying_still_hands_the_spin_to_the_tilt_and_a_steady_turn_then_hands_it_to_the_gyroscope_for_good()
    {
        using var g = new GameLevel(Level305Content.Id);
        var boss = Boss(g);
        g.Frames();
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Undecided, g.Host.With(() => boss.mode));
        // Time already counted is taken off, so the next wait ends 0.1 seconds short of the
        // two-second mark, and the 0.2 after it ends 0.1 past.
        float waited = g.Host.With(() => boss.decideTimer);
        g.Seconds(2f - waited - 0.1f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Undecided, g.Host.With(() => boss.mode));
        g.Seconds(0.2f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Accel, g.Host.With(() => boss.mode));
        // Turning in bursts shorter than the hold never promotes.
        for (int i = 0; i < 4; i++)
        {
            Spin(g, 0.5f);
            g.Seconds(0.2f);
            Spin(g, 0f);
            g.Frames(2);
        }
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Accel, g.Host.With(() => boss.mode));
        Spin(g, 0.5f);
        g.Seconds(0.35f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Gyro, g.Host.With(() => boss.mode));
        Spin(g, 0f);
        // A still phone with a strong tilt is just what chose Accel before; three seconds of it
        // must not take Gyro back.
        Tilt(g, 0.9f);
        g.Seconds(3f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Gyro, g.Host.With(() => boss.mode));
    }

    [Fact]
    public void In_gyroscope_mode_a_quarter_turn_shows_the_edge_a_half_turn_the_face_and_the_angle_wraps()
    {
        using var g = new GameLevel(Level305Content.Id);
        var boss = Boss(g);
        g.Frames(2);
        const float Rate = 1f;
        // Added to each rate below, so that what is left after the dead zone is exactly 1 radian
        // per second.
        float dead = g.Host.With(() => boss.deadZoneRad);
        // The first turning frame decides for the gyroscope; a quarter turn is then π/2 at (rate − dead zone).
        Spin(g, Rate + dead);
        // 94 frames at 60 a second turn about 1.57 radians. Whole frames cannot land exactly on
        // π/2, hence the check to one decimal.
        g.Frames((int)MathF.Round(MathF.PI / 2f * 60f));
        Spin(g, 0f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Gyro, g.Host.With(() => boss.mode));
        Assert.Equal(MathF.PI / 2f, g.Host.With(() => boss.theta), 1);
        // The shown width is read only after a pause, with the rate at zero so theta itself stays
        // put.
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => boss.body!.Transform.LocalScale.X) < 0.05f);
        // Another quarter: facing the crow again.
        Spin(g, Rate + dead);
        g.Frames((int)MathF.Round(MathF.PI / 2f * 60f));
        Spin(g, 0f);
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => boss.body!.Transform.LocalScale.X) > 0.95f);
        // On past π the angle comes round from −π.
        Spin(g, Rate + dead);
        g.Frames(20);
        Spin(g, 0f);
        float theta = g.Host.With(() => boss.theta);
        // Two quarters leave theta near 3.13; 20 more frames add 0.33, giving about 3.47, which
        // wraps by 2π to about -2.8.
        Assert.InRange(theta, -MathF.PI, -MathF.PI / 2f);
        // Tilt is not read in this mode.
        Tilt(g, 0.9f);
        g.Seconds(1f);
        Assert.Equal(theta, g.Host.With(() => boss.theta));
    }

    [Fact]
    public void A_rotation_rate_that_is_not_a_number_neither_decides_nor_promotes()
    {
        using var g = new GameLevel(Level305Content.Id);
        var boss = Boss(g);
        // Never reset in this test, so the NaN is still being read when the tilt is applied at the
        // end.
        Spin(g, float.NaN);
        g.Frames();
        float waited = g.Host.With(() => boss.decideTimer);
        g.Seconds(2f - waited - 0.1f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Undecided, g.Host.With(() => boss.mode));
        g.Seconds(0.2f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Accel, g.Host.With(() => boss.mode));
        g.Seconds(1f);
        Assert.Equal(LevelID305SpiderBoss.SpinMode.Accel, g.Host.With(() => boss.mode));
        // NaN spreads through arithmetic, so one bad reading let into the rotation would stay
        // there for good.
        Assert.False(float.IsNaN(g.Host.With(() => boss.currentRot)));
        Tilt(g, 0.9f);
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => boss.body!.Transform.LocalScale.X) < 0.15f);
    }

    [Fact]
    public void Under_a_popup_the_spider_neither_bobs_nor_turns()
    {
        using var g = new GameLevel(Level305Content.Id);
        g.Seconds(2.5f);
        Tilt(g, 0.9f);
        // Ten frames leave the spider partway through its turn, so a pause that failed to stop it
        // would show as a changed rotation.
        g.Frames(10);
        var boss = Boss(g);
        g.Host.With(() => g.Level.Pause());
        float rot = g.Host.With(() => boss.currentRot);
        var at = g.Host.With(() => boss.Transform.LocalPosition);
        g.Seconds(1f);
        Assert.Equal(rot, g.Host.With(() => boss.currentRot));
        Assert.Equal(at, g.Host.With(() => boss.Transform.LocalPosition));
        g.Host.With(() => g.Level.Resume());
        g.Seconds(1f);
        // Growing again after Resume proves that the turn was unfinished, and so that the equality
        // above was not just a spider at rest.
        Assert.True(g.Host.With(() => boss.currentRot) > rot);
    }
}
