/*
 * Each test starts its own level and carries the stone or the anvil between the forge, the anvil's
 * top and Hugin with real drags and taps. Forging the heated stone pays a coin and then fails the
 * level, forging the heated anvil completes it, and cold pieces finish nothing. The waits matter:
 * 2.3 seconds follow each heating drag before the result is used, and the forging is sampled at
 * set moments.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 101, the smith's forge, played in the real level scene.</summary>
public class Level101Tests
{
    private const string World = "/Level_id101/World/";

    /// <summary>
    /// Both points are looked up before the finger goes down, so the target is where the object
    /// stood at the start of the drag.
    /// </summary>
    private static void DragTo(GameLevel g, string what, string to) => g.Drag(g.PointOf(World + what), g.PointOf(World + to));

    [Fact]
    public void Out_of_the_forge_the_glowing_stone_is_set_down_on_the_floor_over_its_shadow()
    {
        using var g = new GameLevel(101);
        var stone = g.Get<LevelID101Stone>();
        DragTo(g, "Stone", "ForgeArea");
        g.Seconds(2.3f);
        Assert.True(g.Host.With(() => stone.IsHeated));
        g.Host.With(() =>
        {
            // It lies on the floor (not against the wall above it), and its shadow lies right under it.
            Assert.True(stone.Transform.Position.Y <= Morvane.Content.Level101Content.FloorY);
            var shadow = g.Find(World + "Stone/Shadow");
            Assert.True(shadow.ActiveInHierarchy);
            // Compared after rounding to one decimal, so 0.96 and 1.04 count as equal.
            Assert.Equal(stone.Transform.Position.Y, shadow.Transform.Position.Y, 1);
        });
    }

    [Fact]
    public void A_tap_on_Hugin_with_nothing_to_forge_starts_nothing_and_a_cold_anvil_dropped_on_him_goes_home()
    {
        using var g = new GameLevel(101);
        var anvil = g.Get<LevelID101Anvil>();
        g.Tap(g.PointOf(World + "Hugin"));
        g.Frames(2);
        Assert.False(g.Level.disableInput);
        // Taken before the drag, so the later comparison shows that the dropped anvil is back
        // exactly where it stood.
        var home = g.Host.With(() => anvil.Transform.LocalPosition);
        DragTo(g, "Anvil", "Hugin");
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => anvil.Transform.LocalPosition));
        Assert.False(g.Host.With(() => anvil.IsPutOn));
        g.Tap(g.PointOf(World + "Hugin"));
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_cold_stone_on_the_anvil_only_clangs_locks_the_anvil_and_heated_later_is_off_the_anvil()
    {
        using var g = new GameLevel(101);
        var anvil = g.Get<LevelID101Anvil>();
        var stone = g.Get<LevelID101Stone>();
        DragTo(g, "Stone", "Anvil/PutOn");
        Assert.True(g.Host.With(() => stone.IsPutOn));
        Assert.True(g.Host.With(() => anvil.IsInactive));
        g.Tap(g.PointOf(World + "Hugin"));
        // The clang holds input from the tap on, and gives it back within the second that follows.
        Assert.True(g.Level.disableInput);
        g.Seconds(1f);
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
        // The stone can still be lifted off although the anvil under it is locked.
        DragTo(g, "Stone", "ForgeArea");
        g.Seconds(2.3f);
        Assert.True(g.Host.With(() => stone.IsHeated));
        Assert.False(g.Host.With(() => stone.IsPutOn));
        // Heating the stone leaves the anvil where it stands for good.
        Assert.True(g.Host.With(() => anvil.IsInactive));
        g.Tap(g.PointOf(World + "Hugin"));
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_glowing_stone_forged_finds_the_coin_a_quarter_second_in_then_fails_once()
    {
        using var g = new GameLevel(101);
        DragTo(g, "Stone", "ForgeArea");
        g.Seconds(2.3f);
        DragTo(g, "Stone", "Anvil/PutOn");
        // Read before the tap, so the two samples bracket the payout: nothing extra after 0.15
        // seconds, exactly one coin after 0.3, counted from the end of the tap.
        int before = g.Coins;
        g.Tap(g.PointOf(World + "Hugin"));
        g.Seconds(0.15f);
        Assert.Equal(before, g.Coins);
        g.Seconds(0.15f);
        Assert.Equal(before + 1, g.Coins);
        Assert.False(g.Level.IsFinished);
        g.Seconds(4f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void Heating_the_anvil_locks_the_stone_and_the_glowing_anvil_forged_completes_through_the_picture()
    {
        using var g = new GameLevel(101);
        var anvil = g.Get<LevelID101Anvil>();
        var stone = g.Get<LevelID101Stone>();
        DragTo(g, "Anvil", "ForgeArea");
        // Input is already held when the drag returns, so the wait must pass before the next drag.
        Assert.True(g.Level.disableInput);
        g.Seconds(2.3f);
        Assert.True(g.Host.With(() => stone.IsInactive));
        // The locked stone has to ignore a full drag, ending at exactly this position.
        var stoneAt = g.Host.With(() => stone.Transform.Position);
        DragTo(g, "Stone", "ForgeArea");
        Assert.Equal(stoneAt, g.Host.With(() => stone.Transform.Position));
        DragTo(g, "Anvil", "Hugin");
        Assert.True(g.Host.With(() => anvil.IsPutOn));
        // Unlike the cold anvil, the glowing one counts as put on, and it rests at its startPos
        // rather than at the drop point.
        Assert.Equal(g.Host.With(() => anvil.startPos), g.Host.With(() => anvil.Transform.LocalPosition));
        g.Tap(g.PointOf(World + "Hugin"));
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        // The win swaps the two roots: the picture is switched on and the played world off.
        Assert.True(g.Find("/Level_id101/CompleteScene").ActiveSelf);
        Assert.False(g.Find("/Level_id101/World").ActiveSelf);
    }
}
