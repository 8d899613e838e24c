/*
 * Plays level 170 with simulated finger moves and reads the outcome from the running scene. An
 * arrow at the right link brings the key down, and the fallen key is then dragged into the lava or
 * against the lock. ShootDown has to come before Dip, because FallenKey is inactive until the
 * chain breaks. Dip leaves the finger pressed and returns where it is; LiftOut carries on from
 * that point and updates it, so the test itself decides when to release.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using KeyState = Morvane.LevelID170KeyDragging.State;

namespace Game.Tests.Levels;

/// <summary>Level 170, the key on the chain, the lava and the lock, played in the real level scene.</summary>
public class Level170Tests
{
    private const string World = "/Level_id170/World/";

    private static LevelID170KeyDragging Carried(GameLevel g) => g.Find(World + "CarriedKey").GetComponent<LevelID170KeyDragging>()!;

    private static void ShootDown(GameLevel g)
    {
        g.Seconds(0.3f);
        Archery.ShootAt(g, World + "PepeBow", g.PointOf(World + "Link1"));
        // Waiting for FallenKey to turn active, not for a fixed time, matters because the next
        // step presses on that object.
        g.Host.RunUntil(() => g.Find(World + "FallenKey").ActiveSelf, 60, "the key's fall");
    }

    /// <summary>Picks up the fallen key and holds its tip in the lava for <paramref name="seconds"/>, still held.</summary>
    private static Vector3 Dip(GameLevel g, float seconds)
    {
        var at = g.PointOf(World + "FallenKey");
        g.Press(at);
        // This offset puts the tip in the lava but not the whole key; the test that loses the key
        // moves 2.3 to the right instead of 1.4.
        var into = at + new Vector3(1.4f, -0.4f, 0);
        for (int i = 1; i <= 10; i++) g.MoveTo(Vector3.Lerp(at, into, i / 10f));
        g.Seconds(seconds);
        return into;
    }

    /// <summary>
    /// Raises the held key by 0.8 in six moves and writes the new place back through the ref, so
    /// the caller can go on with the same drag from there.
    /// </summary>
    private static void LiftOut(GameLevel g, ref Vector3 finger)
    {
        var to = finger + new Vector3(0, 0.8f, 0);
        for (int i = 1; i <= 6; i++) g.MoveTo(Vector3.Lerp(finger, to, i / 6f));
        finger = to;
    }

    /// <summary>
    /// Hitting Link0 leaves the chain whole and FallenKey inactive. Hitting Link1 drops the key and
    /// turns off Link1 and Link0, while Link2 stays in both cases.
    /// </summary>
    [Theory]
    [InlineData("Link0", false)]
    [InlineData("Link1", true)]
    public void Only_the_rusty_link_breaks_and_takes_the_links_below_it_along(string link, bool falls)
    {
        using var g = new GameLevel(170);
        g.Seconds(0.3f);
        Archery.ShootAt(g, World + "PepeBow", g.PointOf(World + link));
        g.Seconds(0.6f);
        Assert.Equal(falls, g.Host.With(() => g.Get<LevelID170Key>().IsFallen));
        Assert.Equal(falls, g.Find(World + "FallenKey").ActiveSelf);
        Assert.Equal(!falls, g.Find(World + "Link0").ActiveSelf);
        Assert.Equal(!falls, g.Find(World + "Link1").ActiveSelf);
        Assert.True(g.Find(World + "Link2").ActiveSelf);
    }

    [Fact]
    public void The_hanging_key_lets_go_of_the_finger_at_its_limit_and_springs_back()
    {
        using var g = new GameLevel(170);
        var key = g.Get<LevelID170Key>();
        g.Seconds(0.3f);
        var start = g.Host.With(() => key.Transform.Position);
        var at = g.PointOf(World + "HangingKey");
        g.Press(at);
        // The pull goes 0.5 sideways as well as down, so the unchanged X below shows that the key
        // follows the finger in height alone.
        g.MoveTo(at + new Vector3(0.5f, -1f, 0));
        g.Frames(2);
        Assert.True(g.Host.With(() => key.IsDragging));
        Assert.Equal(start.X, g.Host.With(() => key.Transform.Position.X), 3);
        // Pulls 0.2 lower each time, from 1.2 to 3 units below the grab, and stops once the key
        // lets go. The loop also ends quietly after ten moves, so the assertion after it is what
        // catches a key that is still held.
        for (int i = 1; i <= 10 && g.Host.With(() => key.IsDragging); i++) g.MoveTo(at + new Vector3(0, -1f - 0.2f * i, 0));
        Assert.False(g.Host.With(() => key.IsDragging));
        Assert.True(g.Host.With(() => key.Transform.Position.Y) >= start.Y - key.dragLen - 0.001f);
        g.Release();
        g.Seconds(0.6f);
        Assert.Equal(start.Y, g.Host.With(() => key.Transform.Position.Y), 3);
        Assert.False(g.Host.With(() => key.IsInactive));
    }

    [Fact]
    public void Lifting_the_tip_out_before_it_melts_starts_the_heat_again_from_nothing()
    {
        using var g = new GameLevel(170);
        ShootDown(g);
        var carried = Carried(g);
        var finger = Dip(g, 0.7f);
        Assert.True(g.Host.With(() => carried.heatTime) > 0.5f);
        LiftOut(g, ref finger);
        Assert.Equal(0f, g.Host.With(() => carried.heatTime));
        // Reverses the 0.8 of LiftOut, so the tip returns to the same depth as in the first dip.
        var back = finger - new Vector3(0, 0.8f, 0);
        for (int i = 1; i <= 6; i++) g.MoveTo(Vector3.Lerp(finger, back, i / 6f));
        g.Seconds(0.7f);
        Assert.Equal(KeyState.Default, g.Host.With(() => carried.state));
        // The upper bound proves the reset: the first dip had already passed 0.5, and adding
        // another 0.7 seconds to it would give about 1.2.
        Assert.InRange(g.Host.With(() => carried.heatTime), 0.5f, 0.9f);
        // With the 0.7 seconds before it this makes about 1.2 seconds of unbroken heat, the same
        // time the lock test uses to melt the tip.
        g.Seconds(0.5f);
        Assert.Equal(KeyState.Melt, g.Host.With(() => carried.state));
        Assert.True(g.Find(World + "CarriedKey/Look/Tip1").ActiveSelf);
        Assert.False(g.Find(World + "CarriedKey/Look/Tip0").ActiveSelf);
        g.Release();
    }

    [Fact]
    public void The_first_teeth_only_rattle_the_lock_and_a_molten_tip_is_moulded_at_once_mid_drag()
    {
        using var g = new GameLevel(170);
        ShootDown(g);
        var carried = Carried(g);
        var lockAt = g.PointOf(World + "Lock");
        // Straight to the lock with the first teeth: a rattle, nothing else.
        var at = g.PointOf(World + "FallenKey");
        // The finger stops short of the lock by TipX plus 0.05, so that the tip meets the lock and
        // not the point where the key is held.
        var onLock = lockAt - new Vector3(Level170Content.TipX + 0.05f, 0.3f, 0);
        for (int i = 0; i <= 20; i++) { if (i == 0) g.Press(at); else g.MoveTo(Vector3.Lerp(at, onLock, i / 20f)); }
        g.Frames(2);
        Assert.True(g.Host.With(() => carried.isDoorLockHit));
        Assert.Equal(KeyState.Default, g.Host.With(() => carried.state));
        g.Release();
        g.Seconds(0.3f);
        // Melted, then pushed in while the finger is still down.
        var finger = Dip(g, 1.2f);
        Assert.Equal(KeyState.Melt, g.Host.With(() => carried.state));
        LiftOut(g, ref finger);
        // Stops at the first move that starts the change, before any release. The cleared
        // draggingUnit checked next therefore comes from the lock and not from the finger going
        // up.
        for (int i = 1; i <= 20 && g.Host.With(() => carried.state) != KeyState.Changing; i++) g.MoveTo(Vector3.Lerp(finger, onLock, i / 20f));
        Assert.Equal(KeyState.Changing, g.Host.With(() => carried.state));
        Assert.Null(g.Host.With(() => g.Level.draggingUnit));
        Assert.True(g.Level.disableInput);
        g.Release();
        g.Seconds(1.8f);
        Assert.Equal(KeyState.KeySolid, g.Host.With(() => carried.state));
        // The new tip is looked for on FallenKey, the object a further drag would pick up, and
        // input must be back on by then.
        Assert.True(g.Find(World + "FallenKey/Look/Tip3").ActiveSelf);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_whole_key_in_the_lava_takes_the_coin_and_fails_once_without_the_key_coming_back()
    {
        using var g = new GameLevel(170);
        ShootDown(g);
        var at = g.PointOf(World + "FallenKey");
        g.Press(at);
        var into = at + new Vector3(2.3f, -0.4f, 0);
        for (int i = 1; i <= 15; i++) g.MoveTo(Vector3.Lerp(at, into, i / 15f));
        g.Release();
        g.Frames(3);
        // The finger was already released, so an inactive FallenKey here shows that letting go did
        // not put the key back.
        Assert.False(g.Find(World + "FallenKey").ActiveSelf);
        Assert.Equal(1, g.Coins);
        g.Host.RunUntil(() => g.Level.IsFailed, 120, "the reload");
        Assert.False(g.Level.IsComplete);
    }
}
