using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 201, the bone turtle toppled by a shake, played in the real level scene.</summary>
public class Level201Tests
{
    private const string World = "/Level_id201/World/";

    private static (LevelID201Unit zizo, LevelID201Unit turtle) Units(GameLevel g)
    {
        var c = g.Get<LevelID201Controller>();
        return g.Host.With(() => (c.zizo!, c.boneTurtle!));
    }

    /// <summary>One shake of the phone: a short swing side to side, then the phone at rest again.</summary>
    private static void Shake(GameLevel g)
    {
        g.Host.Input.Shake(6);
        g.Frames(8);
    }

    public static TheoryData<string, float, bool, bool> Drops => new()
    {
        // Where Zizo is let go (x from the turtle's centre), whether the turtle was toppled first, and whether it wins.
        { "beside the upright turtle", 3.6f, false, false },
        { "on the upright turtle", 0f, false, false },
        { "beside the toppled turtle", 3.6f, true, false },
        { "on the toppled turtle", 0f, true, true },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Only_Zizo_let_go_on_the_toppled_turtle_wins(string what, float dx, bool toppled, bool wins)
    {
        using var g = new GameLevel(201);
        var (zizo, turtle) = Units(g);
        if (toppled)
        {
            Shake(g);
            g.Seconds(0.7f);
            Assert.True(g.Host.With(() => turtle.IsFlip), what);
        }
        var home = g.Host.With(() => zizo.Transform.Position);
        var at = g.PointOf(World + "BoneTurtle") + new Vector3(dx, 0, 0);
        g.Drag(g.PointOf(World + "Zizo"), at);
        bool onTurtle = dx == 0f;
        Assert.Equal(onTurtle, g.Level.disableInput);
        g.Seconds(1.6f);
        Assert.Equal(wins, g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.Equal(home.X, g.Host.With(() => zizo.Transform.Position.X), 3);
        if (!wins) Assert.False(g.Level.disableInput, what);
        Assert.Equal(toppled, g.Host.With(() => turtle.IsFlip));
    }

    [Fact]
    public void Every_shake_hops_Zizo_and_turns_the_turtle_together_whatever_its_strength()
    {
        using var g = new GameLevel(201);
        var (zizo, turtle) = Units(g);
        bool flip = false;
        // Single jolts swept through the detection threshold, from too weak to plenty.
        for (float x = 1.8f; x <= 2.6f; x += 0.02f)
        {
            g.Host.Input.SetAcceleration(new Vector3(x, 0, -1));
            g.Frames(1);
            g.Host.Input.SetAcceleration(new Vector3(0, 0, -1));
            bool z = g.Host.With(() => zizo.IsActing), t = g.Host.With(() => turtle.IsActing);
            Assert.True(z == t, $"a jolt of {x}: Zizo {(z ? "hopped" : "stood")}, the turtle {(t ? "turned" : "stayed")}");
            if (t) flip = !flip;
            Assert.Equal(flip, g.Host.With(() => turtle.IsFlip));
            g.Seconds(0.7f);
        }
    }

    [Fact]
    public void A_shake_during_the_blow_on_the_shell_does_not_topple_the_turtle()
    {
        using var g = new GameLevel(201);
        var (_, turtle) = Units(g);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "BoneTurtle"));
        Assert.True(g.Level.disableInput);
        Shake(g);
        g.Seconds(1.2f);
        Assert.False(g.Host.With(() => turtle.IsFlip));
        Assert.False(g.Level.disableInput);
        // Once he is back, a shake topples it as ever.
        Shake(g);
        g.Seconds(0.7f);
        Assert.True(g.Host.With(() => turtle.IsFlip));
    }

    [Fact]
    public void Zizo_let_go_on_the_turtle_while_it_rolls_over_goes_home()
    {
        using var g = new GameLevel(201);
        var (zizo, turtle) = Units(g);
        var home = g.Host.With(() => zizo.Transform.Position);
        var from = g.PointOf(World + "Zizo");
        var to = g.PointOf(World + "BoneTurtle");
        g.Press(from);
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(from, to, i / 10f));
        // Shaken while he is held over it: the turtle rolls, and he is let go mid-roll.
        Shake(g);
        Assert.True(g.Host.With(() => turtle.IsActing));
        g.Release();
        Assert.False(g.Level.disableInput);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.Position));
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Host.With(() => turtle.IsFlip));
    }

    [Fact]
    public void A_second_finger_lifted_from_Zizo_does_not_let_him_go()
    {
        using var g = new GameLevel(201);
        var (zizo, _) = Units(g);
        var from = g.PointOf(World + "Zizo");
        var to = g.PointOf(World + "BoneTurtle");
        g.Press(from);
        g.MoveTo(from + new Vector3(-0.5f, 0, 0));
        // A second finger on Zizo, then lifted, while the first keeps him over the turtle.
        var p2 = g.Host.Input.WorldToScreen(g.Host.With(() => zizo.Transform.Position) + new Vector3(0, 0.8f, 0));
        g.Host.Input.Press(1, p2);
        g.Frames(2);
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(from, to, i / 10f));
        g.Host.Input.Release(1);
        g.Frames(2);
        Assert.False(g.Level.disableInput);
        Assert.Equal(to.X - from.X, g.Host.With(() => zizo.Transform.Position.X - zizo.DefaultPos.X), 1);
        g.Release();
        Assert.True(g.Level.disableInput);
    }
}
