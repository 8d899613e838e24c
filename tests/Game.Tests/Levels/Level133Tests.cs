/*
 * Plays level 133 by dragging the stand and the key, and checks the cue, the trap and the chest.
 * RaiseStand sets the height from which several tests go on. Pulling the key down too far springs
 * the trap and fails the level; bringing its tip into the keyhole opens the chest. Opening and
 * completing are separate steps, and the last test also calls LevelID133Chest.Open and
 * LevelID133Controller.Complete itself.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 133, the chest on its lift, played in the real level scene.</summary>
public class Level133Tests
{
    private const string World = "/Level_id133/World/";

    /// <summary>
    /// Drags the stand by dy from where it is now, so calls add up: 4.9 followed by 1 asks for 5.9,
    /// and the ratio stops at 1.
    /// </summary>
    private static void RaiseStand(GameLevel g, float dy)
    {
        var stand = g.PointOf(World + "Stand");
        g.Drag(stand, stand + new Vector3(0, dy, 0));
    }

    [Fact]
    public void The_lift_cues_once_at_the_top_of_its_travel_however_often_it_gets_there()
    {
        using var g = new GameLevel(133);
        var stand = g.Host.With(() => g.Find(World + "Stand").GetComponent<SlidingUnit>()!);
        RaiseStand(g, 4.9f);
        Assert.InRange(g.Host.With(() => stand.CurrentRatio), 0.95f, 0.989f);
        g.Frames(2);
        Assert.False(g.Playing("Solved"));
        RaiseStand(g, 1f);
        Assert.Equal(1f, g.Host.With(() => stand.CurrentRatio), 3);
        Assert.True(g.Playing("Solved"));
        g.Seconds(1f);
        RaiseStand(g, -3f);
        bool again = false;
        var at = g.PointOf(World + "Stand");
        g.Press(at);
        // Climbs 4 units in 30 moves after going down 3, and looks for the cue after each one,
        // since a look at the end alone could miss a short sound.
        for (int i = 1; i <= 30; i++) { g.MoveTo(at + new Vector3(0, 4f * i / 30f, 0)); again |= g.Playing("Solved"); }
        g.Release();
        Assert.Equal(1f, g.Host.With(() => stand.CurrentRatio), 3);
        Assert.False(again);
    }

    [Fact]
    public void Only_the_keys_tip_counts_a_key_over_the_chest_with_its_tip_outside_goes_back()
    {
        using var g = new GameLevel(133);
        var key = g.Get<LevelID133Key>();
        RaiseStand(g, 5.4f);
        var home = g.Host.With(() => key.Transform.Position);
        var from = g.PointOf(World + "Key");
        // The key's body right over the keyhole's right edge, its tip past it.
        var chest = g.Host.With(() => key.chest!.col!.Bounds);
        // Aims the key 0.1 past the chest's right edge: near enough for the colliders to overlap,
        // while the tip is already outside.
        var to = new Vector3(chest.Max.X + 0.1f, from.Y, 0);
        g.Press(from);
        for (int i = 1; i <= 20; i++) g.MoveTo(Vector3.Lerp(from, to, i / 20f));
        Assert.True(g.Host.With(() => key.IsIntersects(key.chest!.col)));
        Assert.True(g.Host.With(() => key.keyTip!.Position.X) > chest.Max.X);
        g.Release();
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => key.Transform.Position));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    /// <summary>
    /// The two pulls lie on either side of the half unit: 0.45 leaves the level running, 0.55 fails
    /// it within two seconds.
    /// </summary>
    [Theory]
    [InlineData(-0.45f, false)]
    [InlineData(-0.55f, true)]
    public void A_key_pulled_down_half_a_unit_brings_the_roof_down(float dy, bool trapped)
    {
        using var g = new GameLevel(133);
        var from = g.PointOf(World + "Key");
        g.Drag(from, from + new Vector3(0.8f, dy, 0));
        g.Seconds(2f);
        Assert.Equal(trapped, g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void A_drag_that_went_down_and_came_back_up_has_already_sprung_the_trap()
    {
        using var g = new GameLevel(133);
        RaiseStand(g, 5.4f);
        var from = g.PointOf(World + "Key");
        g.Press(from);
        for (int i = 1; i <= 10; i++) g.MoveTo(from + new Vector3(0, -0.6f * i / 10f, 0));
        Assert.True(g.Level.disableInput);
        // Ends at (3.1, -0.6 + 0.7 = 0.1), the same offset that opens the chest in the next test,
        // so only the earlier dip can explain the failure.
        for (int i = 1; i <= 20; i++) g.MoveTo(from + new Vector3(3.1f * i / 20f, -0.6f + 0.7f * i / 20f, 0));
        g.Release();
        g.Seconds(2f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_key_in_the_keyhole_opens_the_chest_once_and_the_pair_fall_to_a_dark_completion()
    {
        using var g = new GameLevel(133);
        var chest = g.Get<LevelID133Chest>();
        var controller = g.Get<LevelID133Controller>();
        RaiseStand(g, 5.4f);
        var from = g.PointOf(World + "Key");
        g.Drag(from, from + new Vector3(3.1f, 0.1f, 0));
        Assert.True(g.Level.disableInput);
        var keyhole = g.Host.With(() => chest.col!.Bounds.Center);
        Assert.Equal(keyhole.Y + 1.5f, g.Host.With(() => g.Get<LevelID133Key>().Transform.Position.Y), 3);
        // The drop has already set the chest opening; this second call must not disturb it.
        g.Host.With(() => chest.Open());
        g.Seconds(2.1f);
        Assert.True(g.Find(World + "ZizoTrap").ActiveSelf);
        Assert.True(g.Find(World + "ZaveTrap").ActiveSelf);
        g.Host.With(() => controller.Complete());
        g.Seconds(0.7f);
        Assert.False(g.Find(World + "Zizo/Figure").ActiveSelf);
        Assert.False(g.Find(World + "Zave/Figure").ActiveSelf);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
    }
}
