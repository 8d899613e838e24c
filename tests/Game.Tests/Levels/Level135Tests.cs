/*
 * Moves the sun in level 135 and follows the effect through the clock to the orb and the gate.
 * LevelID135Clock turns the sun's X into a shadow angle and shows the orb while that angle is
 * inside a sector; the orb can then be dragged to LevelID135Gate, which grows its own orb and
 * completes the level. Frames must run between moving the sun and reading the angle, which DragSun
 * takes care of.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 135, the sundial, played in the real level scene.</summary>
public class Level135Tests
{
    private const string World = "/Level_id135/World/";

    private static void DragSun(GameLevel g, float dx)
    {
        var at = g.PointOf(World + "Sun");
        g.Drag(at, at + new Vector3(dx, 0, 0));
        g.Frames(2);
    }

    private static float ShadowAngle(GameLevel g) => g.Host.With(() =>
    {
        // Euler angles come back as 0 to 360, so 280 is turned into -80 to match the signed range.
        float z = g.Get<LevelID135Clock>().shadow!.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    });

    [Theory]
    [InlineData(-8f, -80f)]
    [InlineData(8f, 80f)]
    public void At_the_ends_of_the_suns_path_the_shadow_stands_at_the_ends_of_its_range(float dx, float angle)
    {
        using var g = new GameLevel(135);
        DragSun(g, dx);
        Assert.Equal(angle, ShadowAngle(g), 2);
        Assert.False(g.Find(World + "Orb").ActiveSelf);
    }

    /// <summary>
    /// The angle is 80/3 degrees per unit of X: 0.75 gives 20 and 1.6875 gives 45. The sector holds
    /// 20 but not 45, so 32 shows the orb and 13.3333 does not.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 20f, true)]
    [InlineData(1.6875f, 45f, false)]
    [InlineData(1.2f, 32f, true)]
    [InlineData(0.5f, 13.3333f, false)]
    public void The_orb_shows_from_the_sectors_first_angle_up_to_but_not_at_its_last(float sunX, float angle, bool shown)
    {
        using var g = new GameLevel(135);
        var sun = g.Get<LevelID113Moon>();
        // Set directly instead of dragged, so that X is exact at the sector's edges.
        g.Host.With(() => sun.Transform.Position = new Vector3(sunX, sun.Transform.Position.Y, 0));
        g.Frames(2);
        Assert.Equal(angle, ShadowAngle(g), 2);
        Assert.Equal(shown, g.Find(World + "Orb").ActiveSelf);
        Assert.Equal(shown, g.Host.With(() => g.Get<LevelID135Clock>().isOn));
    }

    [Fact]
    public void The_sun_moved_out_of_the_sector_takes_the_orb_away_again()
    {
        using var g = new GameLevel(135);
        DragSun(g, 3.6f);
        Assert.True(g.Find(World + "Orb").ActiveSelf);
        // Let go short of the gate, the orb goes back to the dial.
        var orb = g.PointOf(World + "Orb");
        g.Drag(orb, orb + new Vector3(0.8f, -1.6f, 0));
        Assert.True(g.Find(World + "Orb").ActiveSelf);
        DragSun(g, -2f);
        Assert.False(g.Find(World + "Orb").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_orb_laid_on_the_gate_opens_it_once()
    {
        using var g = new GameLevel(135);
        var gate = g.Get<LevelID135Gate>();
        DragSun(g, 3.6f);
        g.Drag(g.PointOf(World + "Orb"), g.PointOf(World + "Gate"));
        Assert.True(g.Level.disableInput);
        Assert.False(g.Find(World + "Orb").ActiveSelf);
        Assert.True(g.Find(World + "Gate/GateOrb").ActiveSelf);
        // A second orb handed over while it opens changes nothing.
        g.Host.With(() => gate.OnItemDropped(g.Get<DragAndDropItem>()));
        var from = g.Host.With(() => gate.orb!.Transform.LocalScale.X);
        // Growing evenly from 1 to 3 times over 2 s, the orb would be at 1 + 2 * 1.05 / 2 = 2.05
        // times here, inside the range checked below.
        g.Seconds(1.05f);
        Assert.True(g.Playing("Door"));
        // Half way through its two seconds the orb has grown to twice its size, on its way to three times.
        Assert.InRange(g.Host.With(() => gate.orb!.Transform.LocalScale.X), from * 1.9f, from * 2.2f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.0f);
        Assert.True(g.Level.IsComplete);
    }
}
