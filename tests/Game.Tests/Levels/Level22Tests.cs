using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 22, the tall glass tipped by two fingers, played in the real level scene.</summary>
public class Level22Tests
{
    private const string Jug = "/Level_id22/Cups/Cup0", Glass = "/Level_id22/Cups/Cup1";

    /// <summary>Away from both vessels: two fingers here turn the glass without picking anything up.</summary>
    private static readonly Vector3 Centre = new(-0.5f, 2.6f, 0);

    private static void Finger(GameLevel g, int finger, Vector3 world, bool down)
    {
        var p = g.Host.Input.WorldToScreen(world);
        if (down) g.Host.Input.Press(finger, p);
        else g.Host.Input.MoveTo(finger, p);
        g.Frames();
    }

    private static Vector3 Around(Vector3 c, float degrees, float radius = 1f)
        => c + Quaternion.Euler(0, 0, degrees) * new Vector3(radius, 0, 0);

    /// <summary>Turns the second finger about the first from <paramref name="from"/> to <paramref name="to"/> degrees in
    /// small steps, putting both down first unless they are; the fingers stay down.</summary>
    private static void Turn(GameLevel g, Vector3 first, float to, float from = 0f, bool press = true)
    {
        if (press)
        {
            Finger(g, 0, first, down: true);
            Finger(g, 1, Around(first, from), down: true);
        }
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / 3f));
        for (int i = 1; i <= steps; i++) Finger(g, 1, Around(first, from + (to - from) * i / steps), down: false);
    }

    private static void Lift(GameLevel g, params int[] fingers)
    {
        foreach (int f in fingers) g.Host.Input.Release(f);
        g.Frames();
    }

    /// <summary>Pours the jug into the glass, which then holds six of six.</summary>
    private static LevelID22WaterCup FillGlass(GameLevel g)
    {
        g.Drag(g.PointOf(Jug), g.PointOf(Glass));
        g.Seconds(1.3f);
        var glass = g.Get<LevelID22WaterCup>();
        Assert.Equal(6, g.Host.With(() => glass.CurrentVolume));
        return glass;
    }

    [Theory]
    // degrees turned, whole units left in the full glass of six: ceil((1 - tilt / 90) * 6), never more than before.
    [InlineData(10f, 6)]
    [InlineData(20f, 5)]
    [InlineData(30f, 4)]
    [InlineData(40f, 4)]
    [InlineData(-20f, 5)]
    [InlineData(-30f, 4)]
    public void Tipping_spills_what_the_tilt_cannot_hold_and_righting_the_glass_gives_nothing_back(float degrees, int left)
    {
        using var g = new GameLevel(22);
        var glass = FillGlass(g);
        Turn(g, Centre, degrees);
        Assert.Equal(MathF.Abs(degrees), g.Host.With(() => glass.Tilt), 1);
        Assert.Equal(left, g.Host.With(() => glass.CurrentVolume));
        // Turning back upright does not refill it.
        Turn(g, Centre, 0f, from: degrees, press: false);
        Assert.Equal(0f, g.Host.With(() => glass.Tilt), 1);
        Assert.Equal(left, g.Host.With(() => glass.CurrentVolume));
        Lift(g, 1, 0);
        Assert.Equal(0f, g.Host.With(() => glass.Tilt), 3);
        Assert.Equal(left, g.Host.With(() => glass.CurrentVolume));
        Assert.Equal((float)left / 6, g.Host.With(() => glass.CurrentLiquidVolume), 3);
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(80f)]
    [InlineData(170f)]
    [InlineData(-45f)]
    [InlineData(-120f)]
    public void The_tilt_stops_at_45_degrees_either_way_and_a_full_tip_keeps_half(float degrees)
    {
        using var g = new GameLevel(22);
        var glass = FillGlass(g);
        Turn(g, Centre, degrees);
        Assert.Equal(45f, g.Host.With(() => glass.Tilt), 2);
        float z = g.Host.With(() => glass.Transform.LocalEulerAngles.Z);
        Assert.Equal(degrees > 0 ? 45f : 315f, z, 1);
        Assert.Equal(3, g.Host.With(() => glass.CurrentVolume));
        Assert.False(g.Level.IsFinished);
        // Lifted, the glass rights itself holding three: Zave's three measures.
        Lift(g, 1, 0);
        Assert.Equal(0f, g.Host.With(() => glass.Tilt), 3);
        g.Seconds(0.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_glass_tipped_before_it_is_filled_keeps_its_two_and_the_level_goes_on()
    {
        using var g = new GameLevel(22);
        var glass = g.Get<LevelID22WaterCup>();
        Turn(g, Centre, 60f);
        Assert.Equal(2, g.Host.With(() => glass.CurrentVolume));
        Lift(g, 1, 0);
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void While_the_jug_is_dragged_two_fingers_do_not_turn_the_glass()
    {
        using var g = new GameLevel(22);
        var glass = FillGlass(g);
        // An empty jug cannot be picked up: pour some back first.
        g.Drag(g.PointOf(Glass), g.PointOf(Jug));
        g.Seconds(1.3f);
        Assert.Equal(2, g.Host.With(() => glass.CurrentVolume));
        var jug = g.Find(Jug).GetComponent<WaterCup>()!;
        var at = g.PointOf(Jug);
        Finger(g, 0, at, down: true);
        Assert.True(g.Host.With(() => jug.IsDragging));
        Finger(g, 1, Around(at, 0, 1.5f), down: true);
        for (int i = 1; i <= 20; i++) Finger(g, 1, Around(at, 3f * i, 1.5f), down: false);
        Assert.Equal(0f, g.Host.With(() => glass.Tilt), 3);
        Assert.False(g.Host.With(() => glass.isMultiTouching));
        Lift(g, 1, 0);
        g.Seconds(0.5f);
        Assert.Equal(4, g.Host.With(() => jug.CurrentVolume));
    }

    [Fact]
    public void The_glass_dragged_by_one_finger_and_tipped_by_the_other_rights_itself_and_wins_when_that_finger_lets_go()
    {
        using var g = new GameLevel(22);
        var glass = FillGlass(g);
        var at = g.PointOf(Glass);
        Finger(g, 0, at, down: true);
        Assert.True(g.Host.With(() => glass.IsDragging));
        // Moved a little, away from the jug, then the second finger turns round the first.
        Finger(g, 0, at + new Vector3(0.6f, 0.5f, 0), down: false);
        var first = at + new Vector3(0.6f, 0.5f, 0);
        Finger(g, 1, Around(first, 0), down: true);
        for (int i = 1; i <= 20; i++) Finger(g, 1, Around(first, -3f * i), down: false);
        Assert.Equal(3, g.Host.With(() => glass.CurrentVolume));
        Assert.False(g.Level.IsFinished);
        // The drag ends first: the glass goes home upright and holds what Zave wants.
        Lift(g, 0);
        Assert.Equal(0f, g.Host.With(() => glass.Tilt), 3);
        Assert.Equal(g.Host.With(() => glass.DefaultPos), g.Host.With(() => glass.Transform.LocalPosition));
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
        Lift(g, 1);
    }
}
