using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 17, the button code and the chest, played in the real level scene.</summary>
public class Level17Tests
{
    private const string Chest = "/Level_id17/Puzzle/Chest";

    /// <summary>Opens the chest room and enters the chest's code.</summary>
    private static LevelID17Chest OpenRoomAndUnlock(GameLevel g, bool unlock = true)
    {
        g.Tap(g.PointOf("/Level_id17/World/Stand"));
        g.Seconds(1.2f);
        var chest = g.Get<LevelID17Chest>();
        if (!unlock) return chest;
        foreach (int i in new[] { 1, 2, 0 }) g.Tap(g.PointOf(Chest + "/Button" + i));
        g.Seconds(0.3f);
        Assert.True(g.Host.With(() => chest.IsUnlocked));
        return chest;
    }

    private static void Finger(GameLevel g, int finger, Vector3 world, bool down)
    {
        var p = g.Host.Input.WorldToScreen(world);
        if (down) g.Host.Input.Press(finger, p);
        else g.Host.Input.MoveTo(finger, p);
        g.Frames();
    }

    [Fact]
    public void A_wrong_press_shows_pressed_then_resets_the_whole_row_and_the_code_needs_every_button()
    {
        using var g = new GameLevel(17);
        var chest = OpenRoomAndUnlock(g, unlock: false);
        g.Tap(g.PointOf(Chest + "/Button1"));
        Assert.Equal(1, g.Host.With(() => chest.index));
        // A pressed button cannot be pressed again.
        g.Tap(g.PointOf(Chest + "/Button1"));
        Assert.Equal(1, g.Host.With(() => chest.index));
        // The star is not next: it shows pressed for a moment, then the whole row resets.
        g.Tap(g.PointOf(Chest + "/Button0"));
        g.Seconds(0.1f);
        Assert.True(g.Host.With(() => chest.buttons[0].buttonOn!.ActiveSelf));
        Assert.True(g.Host.With(() => chest.buttons[1].buttonOn!.ActiveSelf));
        g.Seconds(0.5f);
        Assert.All(g.Host.With(() => chest.buttons.Select(b => b.buttonOn!.ActiveSelf).ToList()), Assert.False);
        Assert.Equal(0, g.Host.With(() => chest.index));
        Assert.False(g.Host.With(() => chest.IsUnlocked));
        // Two right presses of three do not unlock; the third does.
        foreach (int i in new[] { 1, 2 }) g.Tap(g.PointOf(Chest + "/Button" + i));
        Assert.False(g.Host.With(() => chest.IsUnlocked));
        g.Tap(g.PointOf(Chest + "/Button0"));
        Assert.True(g.Host.With(() => chest.IsUnlocked));
    }

    [Theory]
    // Both on the chest, spread upwards far enough: the lid lifts.
    [InlineData(-0.6f, 0.6f, 1.2f, 5.5f, true)]
    // Not far enough apart.
    [InlineData(-0.6f, 0.6f, 0f, 4.0f, false)]
    // Far enough, but more than 45 degrees off straight up.
    [InlineData(-0.6f, 0.6f, 5.5f, 2.0f, false)]
    // Downwards.
    [InlineData(-0.6f, 0.6f, 0f, -5.5f, false)]
    // The second finger went down off the chest.
    [InlineData(-0.6f, 2.4f, 0f, 5.5f, false)]
    public void Two_fingers_on_the_chest_spread_upwards_lift_the_lid(float x1, float x2, float dx, float dy, bool opens)
    {
        using var g = new GameLevel(17);
        var chest = OpenRoomAndUnlock(g);
        var a = new Vector3(x1, -0.6f, 0);
        var b = new Vector3(x2, -0.6f, 0);
        Finger(g, 0, a, down: true);
        Finger(g, 1, b, down: true);
        for (int i = 1; i <= 10; i++) Finger(g, 1, b + new Vector3(dx, dy, 0) * (i / 10f), down: false);
        Assert.Equal(opens, g.Host.With(() => chest.isOpened));
        g.Host.Input.Release(1);
        g.Host.Input.Release(0);
        g.Frames();
        // The chest went back where it stood.
        Assert.Equal(-1.6f, g.Host.With(() => chest.Transform.Position.Y), 3);
        if (!opens) return;
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.All(g.Host.With(() => g.Get<LevelID17DoorButtonController>().buttons.Select(x => x.buttonOn!.ActiveSelf).ToList()), Assert.True);
    }

    [Fact]
    public void Fingers_that_went_down_elsewhere_never_open_the_chest_until_both_are_lifted()
    {
        using var g = new GameLevel(17);
        var chest = OpenRoomAndUnlock(g);
        Finger(g, 0, new Vector3(-0.6f, -0.6f, 0), down: true);
        Finger(g, 1, new Vector3(2.6f, -3f, 0), down: true);
        // Both now on the chest and spread, but this two-finger touch began off it.
        Finger(g, 1, new Vector3(0.6f, -0.6f, 0), down: false);
        for (int i = 1; i <= 10; i++) Finger(g, 1, new Vector3(0.6f, -0.6f + 0.6f * i, 0), down: false);
        Assert.False(g.Host.With(() => chest.isOpened));
        g.Host.Input.Release(1);
        g.Host.Input.Release(0);
        g.Frames();
        Finger(g, 0, new Vector3(-0.6f, -0.6f, 0), down: true);
        Finger(g, 1, new Vector3(0.6f, -0.6f, 0), down: true);
        for (int i = 1; i <= 10; i++) Finger(g, 1, new Vector3(0.6f, -0.6f + 0.6f * i, 0), down: false);
        Assert.True(g.Host.With(() => chest.isOpened));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.3f)]
    [InlineData(1f, 2.6f)]
    [InlineData(3f, 2.6f)]
    public void The_fence_lifts_with_the_drive_held_at_its_ends(float t, float y)
    {
        using var g = new GameLevel(17);
        var door = g.Get<LevelID161Door>();
        g.Host.With(() => door.MoveFence(t));
        Assert.Equal(y, g.Host.With(() => door.fence!.Transform.LocalPosition.Y), 3);
    }

    [Fact]
    public void The_coin_is_taken_once_when_the_torch_catches_fire()
    {
        using var g = new GameLevel(17);
        var coin = g.Get<ZenthicCoin>();
        g.Frames(3);
        Assert.False(g.Host.With(() => coin.IsAquired));
        // A torch that burns is noticed on the next frame.
        g.Host.With(() => g.Get<Chapter0Torch>().SetFire(true));
        g.Frames();
        Assert.True(g.Host.With(() => coin.IsAquired));
        Assert.True(g.Host.With(() => Morvane.User.Instance!.IsZenthicCoinAquired(17)));
        int coins = g.Coins;
        g.Host.With(() => g.Get<Chapter0Torch>().SetFire(false));
        g.Frames();
        g.Host.With(() => g.Get<Chapter0Torch>().SetFire(true));
        g.Frames(2);
        Assert.Equal(coins, g.Coins);
    }
}
