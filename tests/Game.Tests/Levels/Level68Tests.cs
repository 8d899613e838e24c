using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 68, the mine-cart calculation ride, played in the real level scene.</summary>
public class Level68Tests
{
    private static LevelID68MathGameController Ride(GameLevel g) => g.Get<LevelID68MathGameController>();
    private static LevelID68MathGamePlayer Cart(GameLevel g) => g.Get<LevelID68MathGamePlayer>();

    private static void Swipe(GameLevel g, bool up)
    {
        var from = new Vector3(0, up ? -1f : 1f, 0);
        g.Press(from);
        for (int i = 1; i <= 4; i++) g.MoveTo(from + new Vector3(0, (up ? 2f : -2f) * i / 4f, 0));
        g.Release();
    }

    /// <summary>Runs until row <paramref name="id"/> is the next to be passed and the cart is not in a junction.</summary>
    private static void UntilRow(GameLevel g, int id) =>
        g.Host.RunUntil(() => Ride(g).CurrentLine is { } l && l.Id == id && !Cart(g).isSwitching, 1200, "row " + id);

    [Fact]
    public void A_swipe_inside_a_junction_moves_no_lever_but_still_sounds_the_swipe()
    {
        using var g = new GameLevel(68);
        g.Host.RunUntil(() => Cart(g).isSwitching, 600, "the first junction");
        Swipe(g, up: true);
        Assert.Equal(0, g.Host.With(() => Cart(g).Line));
        Assert.True(g.Playing("Swing"));
        Assert.False(g.Playing("Switch2"));
        // Outside the junction the same swipe throws the next lever.
        UntilRow(g, 1);
        Swipe(g, up: true);
        Assert.Equal(1, g.Host.With(() => Cart(g).Line));
        Assert.True(g.Playing("Switch2"));
        var row = g.Host.With(() => Ride(g).CurrentLine!);
        // The straight track is shown for a cart on the lower track; the lever now points up.
        Assert.True(g.Host.With(() => row.rails[1].ActiveSelf && !row.rails[0].ActiveSelf && row.levers[1].ActiveSelf && !row.levers[0].ActiveSelf));
    }

    [Theory]
    // Row 1 offers -4 below and a halving above, from 10: halving leaves 5 and -4 leaves 6, but Crow leaves the
    // halving out of his sums, so he cheers it and ponders the -4.
    [InlineData(true, 5, "Win")]
    [InlineData(false, 6, "Think")]
    public void Crow_leaves_a_halving_gate_out_of_his_sums(bool halving, int power, string reaction)
    {
        using var g = new GameLevel(68);
        Swipe(g, up: true);
        UntilRow(g, 1);
        Assert.Equal(10, g.Host.With(() => Cart(g).Power));
        if (!halving) Swipe(g, up: false);
        g.Host.RunUntil(() => Ride(g).FinishedId >= 1, 600, "row 1 passed");
        Assert.Equal(power, g.Host.With(() => Cart(g).Power));
        Assert.True(g.Host.With(() => Cart(g).crow!.anim!.anim!.IsStatePlaying(reaction)));
    }

    [Fact]
    public void The_cart_rides_the_junction_to_the_chosen_track()
    {
        using var g = new GameLevel(68);
        Swipe(g, up: true);
        g.Host.RunUntil(() => Ride(g).FinishedId >= 0, 600, "row 0 passed");
        Assert.Equal(Level068Content.Lanes[1], g.Host.With(() => Cart(g).Transform.LocalPosition.Y), 3);
        Assert.Equal(1, g.Host.With(() => Cart(g).CurrentLine));
        Assert.Equal(10, g.Host.With(() => Cart(g).Power));
        // The passed row is hidden; the next row shows the straight track from the upper one.
        var next = g.Host.With(() => Ride(g).GetLine(1)!);
        Assert.True(g.Host.With(() => next.rails[3].ActiveSelf && !next.rails[2].ActiveSelf));
        g.Frames(2);
        Assert.False(g.Host.With(() => Ride(g).GetLine(0)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Power_falling_to_nothing_ends_the_ride_at_once_and_never_completes()
    {
        using var g = new GameLevel(68);
        // Lower track all the way: 8, 4, 12, and then -20.
        g.Host.RunUntil(() => Ride(g).IsFinished, 1800, "the ride's end");
        Assert.Equal(0, g.Host.With(() => Cart(g).Power));
        Assert.Equal(3, g.Host.With(() => Ride(g).FinishedId));
        g.Seconds(1.5f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_ride_completes_as_the_last_row_is_passed_with_power_left()
    {
        using var g = new GameLevel(68);
        Swipe(g, up: true);
        UntilRow(g, 1);
        Swipe(g, up: false);
        UntilRow(g, 3);
        Swipe(g, up: true);
        g.Host.RunUntil(() => Ride(g).FinishedId >= 3, 900, "the last row");
        g.Frames(1);
        Assert.Equal(15, g.Host.With(() => Cart(g).Power));
        Assert.True(g.Host.With(() => Ride(g).IsFinished));
        // The last row stays in sight and drifts on.
        var last = g.Host.With(() => Ride(g).GetLine(3)!);
        float x = g.Host.With(() => last.Transform.Position.X);
        g.Frames(10);
        Assert.True(g.Host.With(() => last.SceneObject.ActiveSelf));
        Assert.True(g.Host.With(() => last.Transform.Position.X) < x);
        g.Seconds(5f);
        Assert.True(g.Level.IsComplete);
    }
}
