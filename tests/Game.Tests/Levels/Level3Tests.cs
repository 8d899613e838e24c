using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Levels 3 and 35, the pot behind the door, played in the real level scenes.</summary>
public class Level3Tests
{
    [Fact]
    public void Taps_during_a_pop_are_not_counted_and_the_coin_comes_on_the_third_counted_tap_without_a_pop()
    {
        using var g = new GameLevel(3);
        var pot = g.Get<LevelID3Pot>();
        var at = g.PointOf("/Level_id3/World/Pot");
        g.Tap(at);
        Assert.Equal(1, g.Host.With(() => pot.touchCount));
        // Still popping: two more taps change nothing.
        g.Tap(at);
        g.Tap(at);
        Assert.Equal(1, g.Host.With(() => pot.touchCount));
        g.Seconds(0.6f);
        g.Tap(at);
        g.Seconds(0.6f);
        Assert.False(g.Host.With(() => pot.zenthicCoin!.IsAquired));
        g.Tap(at);
        Assert.Equal(3, g.Host.With(() => pot.touchCount));
        Assert.True(g.Host.With(() => pot.zenthicCoin!.IsAquired));
        Assert.True(g.Host.With(() => Morvane.User.Instance!.IsZenthicCoinAquired(3)));
        // The coin's tap does not pop the coins, so the next tap counts at once.
        Assert.False(g.Host.With(() => pot.coinAnims[0].IsAnimPlaying));
        g.Tap(at);
        Assert.Equal(4, g.Host.With(() => pot.touchCount));
        Assert.True(g.Host.With(() => pot.coinAnims[0].IsAnimPlaying));
    }

    [Fact]
    public void The_stand_opens_the_lock_once_and_goes_inactive()
    {
        using var g = new GameLevel(3);
        var stand = g.Get<DoorPuzzleStand>();
        g.Tap(g.PointOf("/Level_id3/World/Stand"));
        Assert.True(g.Host.With(() => stand.IsInactive));
        Assert.True(g.Host.With(() => g.Level.disableInput));
        g.Seconds(1.2f);
        Assert.True(g.Find("/Level_id3/Puzzle").ActiveSelf);
        Assert.False(g.Find("/Level_id3/World").ActiveSelf);
        Assert.False(g.Host.With(() => g.Level.disableInput));
    }
}
