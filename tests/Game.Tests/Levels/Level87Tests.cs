using Morvane;
using Platform;
using Xunit;
using S = Morvane.LevelID87Salamander.State;

namespace Game.Tests.Levels;

/// <summary>Level 87, the salamander balloon: when a finger on its head pumps it, how it swells, and what lets the air
/// out, in the real scene.</summary>
public class Level87Tests
{
    private const string Head = "/Level_id87/Salamander/Head";

    /// <summary>Zizo dragged onto the salamander and the time until it breathes in (its strike back takes 1.5 s).</summary>
    private static void Attack(GameLevel g)
    {
        g.Drag(g.PointOf("/Level_id87/Zizo"), g.PointOf("/Level_id87/Salamander"));
        g.Seconds(1.6f);
        Assert.Equal(S.Breathe, g.Host.With(() => g.Get<LevelID87Salamander>().state));
    }

    public enum When { BeforeAnyAttack, WhileStriking, WhileBreathingFire }

    [Theory]
    [InlineData(When.BeforeAnyAttack)]
    [InlineData(When.WhileStriking)]
    [InlineData(When.WhileBreathingFire)]
    public void A_finger_on_the_head_outside_the_breath_pumps_nothing(When when)
    {
        using var g = new GameLevel(87);
        var s = g.Get<LevelID87Salamander>();
        if (when != When.BeforeAnyAttack)
        {
            g.Drag(g.PointOf("/Level_id87/Zizo"), g.PointOf("/Level_id87/Salamander"));
            g.Seconds(when == When.WhileStriking ? 0.6f : 3.2f);
        }
        g.Press(g.PointOf(Head));
        g.Seconds(0.5f);
        Assert.NotEqual(S.Pump, g.Host.With(() => s.state));
        Assert.False(g.Find("/Level_id87/Salamander/Pump").ActiveSelf);
        g.Release();
    }

    [Fact]
    public void The_head_is_not_read_while_the_level_takes_no_touches()
    {
        using var g = new GameLevel(87);
        var s = g.Get<LevelID87Salamander>();
        Attack(g);
        g.Host.With(() => g.Level.SetInputState(false));
        g.Press(g.PointOf(Head));
        g.Frames(5);
        Assert.Equal(S.Breathe, g.Host.With(() => s.state));
        g.Release();
    }

    public enum LetGo { Lifted, SlidOff }

    [Theory]
    [InlineData(LetGo.Lifted)]
    [InlineData(LetGo.SlidOff)]
    public void A_pump_let_go_early_lets_the_air_out_and_a_new_pump_needs_a_new_strike(LetGo how)
    {
        using var g = new GameLevel(87);
        var s = g.Get<LevelID87Salamander>();
        var head = g.PointOf(Head);
        Attack(g);
        g.Press(head);
        g.Seconds(1f);
        Assert.Equal(S.Pump, g.Host.With(() => s.state));
        if (how == LetGo.Lifted) g.Release();
        else g.MoveTo(head + new Vector3(0, 1.5f, 0));
        Assert.Equal(S.Idle, g.Host.With(() => s.state));
        Assert.True(g.Find("/Level_id87/Salamander/Normal").ActiveSelf);
        Assert.False(g.Find("/Level_id87/Salamander/Pump").ActiveSelf);
        if (how == LetGo.SlidOff) g.Release();
        // The fire it was breathing in for never comes, and Zizo may be dragged again.
        g.Seconds(4f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => g.Get<LevelID87Zizo>().IsInactive));
        // Back on the head without a new strike: nothing.
        g.Press(head);
        g.Seconds(2.5f);
        Assert.Equal(S.Idle, g.Host.With(() => s.state));
        g.Release();
        // A new strike, a new breath, a full pump: it bursts.
        Attack(g);
        g.Press(head);
        g.Seconds(2.2f);
        g.Release();
        g.Seconds(2.2f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Held_two_seconds_the_body_reaches_its_full_swelling_just_as_it_bursts()
    {
        using var g = new GameLevel(87);
        var s = g.Get<LevelID87Salamander>();
        Attack(g);
        g.Press(g.PointOf(Head));
        g.Seconds(1f);
        float half = g.Host.With(() => s.bodyPump!.Transform.LocalScale.X);
        Assert.InRange(half, 1.17f, 1.23f);
        while (g.Host.With(() => s.state) == S.Pump) g.Frames();
        Assert.Equal(S.Explosion, g.Host.With(() => s.state));
        Assert.InRange(g.Host.With(() => s.touchingTime), 2f, 2f + 1.5f / 60f);
        // The swelling stops at its target however far the last frame went past the time.
        Assert.Equal(1.4f, g.Host.With(() => s.bodyPump!.Transform.LocalScale.X), 4);
        Assert.True(g.Host.With(() => g.Level.disableInput));
        Assert.False(g.Find("/Level_id87/Salamander/Shadow").ActiveSelf);
        g.Release();
        g.Seconds(2.2f);
        Assert.True(g.Level.IsComplete);
    }
}
