/*
 * Checks how Zave gets fire on her staff, which taps cast it, how her double moves, and what a
 * falling icicle does to the level. A test moves Zave with MoveZaveTo if her place matters, draws
 * the fire over with LightStaff, and then taps a target. The staff has to be lit before a tap can
 * cast. Since the double stands at Zave's negated x, the scene can be hit directly or through its
 * reflection, and whoever stands below the icicle decides the outcome.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 316, the mirror and the icicles, played in the real level scene through Zave, the sconces' lines
/// and taps.</summary>
public class Level316Tests
{
    private const string Root = "/Level_id316/";

    private static LevelID316Zave Zave(GameLevel g) => g.Find(Root + "Zave").GetComponent<LevelID316Zave>()!;

    /// <summary>
    /// The finger goes 0.6 above Zave's own height, yet she ends on the ground line, as the test of
    /// the double checks. The short wait lets her settle.
    /// </summary>
    private static void MoveZaveTo(GameLevel g, float x)
    {
        var from = g.PointOf(Root + "Zave");
        g.Drag(from, new Vector3(x, from.Y + 0.6f, 0));
        g.Seconds(0.2f);
    }

    private static void Line(GameLevel g, string from, string to)
    {
        g.Drag(g.PointOf(Root + from), g.PointOf(Root + to));
        g.Seconds(0.2f);
    }

    private static void LightStaff(GameLevel g) => Line(g, "Drawer/SnapFire0", "Zave/SnapMage");

    /// <summary>
    /// Counts just the fireballs active in the scene, so one that is switched off doesn't show up
    /// as a cast.
    /// </summary>
    private static int Fireballs(GameLevel g) => g.Host.With(() => EngineObject.FindAll<LevelID316Fireball>().Count(f => f.SceneObject.ActiveInHierarchy));

    /// <summary>
    /// Direction matters: the same two points light the staff from sconce to staff but not the
    /// other way round.
    /// </summary>
    public static TheoryData<string, string, bool> Lines => new()
    {
        { "Drawer/SnapFire0", "Zave/SnapMage", true },
        { "Drawer/SnapFire1", "Zave/SnapMage", true },
        { "Zave/SnapMage", "Drawer/SnapFire0", false },
        { "Drawer/SnapFire0", "Drawer/SnapFire1", false },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Only_a_line_from_a_sconce_to_the_staff_lights_it(string from, string to, bool lights)
    {
        using var g = new GameLevel(Level316Content.Id);
        Line(g, from, to);
        Assert.Equal(lights, g.Host.With(() => Zave(g).HasFire));
        Assert.Equal(lights, g.Find(Root + "Zave/Rig/ArmFront/Item/StaffFire").ActiveSelf);
    }

    public static TheoryData<string, float, float> Untaps => new()
    {
        // Offsets from the staff's flame: within two units of it, or on Zave herself.
        { "just above the flame", 0f, 1.5f },
        { "beside the flame", 1.8f, 0f },
        { "on Zave's body", 0f, -0.4f },
    };

    [Theory]
    [MemberData(nameof(Untaps))]
    public void Taps_near_the_flame_or_on_Zave_do_not_cast_and_the_staff_stays_lit(string name, float dx, float dy)
    {
        using var g = new GameLevel(Level316Content.Id);
        LightStaff(g);
        // The offsets are taken from the flame's place once the staff is lit, and lie 1.5, 1.8 and
        // 0.4 units from it.
        var flame = g.Host.With(() => Zave(g).fireOnStick!.Transform.Position);
        g.Tap(new Vector3(flame.X + dx, flame.Y + dy, 0));
        g.Frames(3);
        Assert.Equal(0, Fireballs(g));
        // No fireball could also mean that the fire was lost, so the staff must still hold it.
        Assert.True(g.Host.With(() => Zave(g).HasFire), name);
    }

    public static TheoryData<float> Steps => new() { -2.4f, -0.8f, 0.6f, 2.9f };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_double_mirrors_every_step_and_the_two_face_each_other(float x)
    {
        using var g = new GameLevel(Level316Content.Id);
        MoveZaveTo(g, x);
        var zave = g.Find(Root + "Zave").Transform;
        var dbl = g.Find(Root + "Double").Transform;
        var zp = g.Host.With(() => zave.LocalPosition);
        var dp = g.Host.With(() => dbl.LocalPosition);
        // The drag has to match to one decimal only, while the double is measured against where
        // Zave really stands, to four.
        Assert.Equal(x, zp.X, 1);
        Assert.Equal(Level316Content.GroundY, zp.Y, 3);
        Assert.Equal(-zp.X, dp.X, 4);
        Assert.Equal(zp.Y, dp.Y, 4);
        var turned = Quaternion.Euler(0, 180f, 0);
        bool zaveTurned = g.Host.With(() => zave.LocalRotation) == turned, dblTurned = g.Host.With(() => dbl.LocalRotation) == turned;
        // At x 2.9 the double is at -2.9 and Zave is the one turned; at -2.4 it is at 2.4 and the
        // double is turned instead.
        Assert.Equal(zp.X >= dp.X, zaveTurned);
        Assert.Equal(zp.X < dp.X, dblTurned);
    }

    [Fact]
    public void An_icicle_that_strikes_nobody_falls_once_and_the_other_can_still_win()
    {
        using var g = new GameLevel(Level316Content.Id);
        // From between the icicles, on their side: a direct shot brings the first one down on empty floor.
        LightStaff(g);
        // The place is read while the icicle still hangs, because the second shot aims there after
        // it is gone.
        var icicle0 = g.PointOf(Root + "Icicle0");
        g.Tap(icicle0);
        g.Seconds(2.5f);
        Assert.False(g.Find(Root + "Icicle0").ActiveSelf);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        var icicle = g.Find(Root + "Icicle0").GetComponent<LevelID316Icicle>()!;
        Assert.True(g.Host.With(() => icicle.isHit));

        // A second shot at the same place finds nothing there.
        LightStaff(g);
        g.Tap(icicle0);
        g.Seconds(1.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);

        // Across the mirror, with the double under the second icicle, its reflection wins.
        MoveZaveTo(g, -Level316Content.IcicleX[1]);
        LightStaff(g);
        g.Tap(new Vector3(-Level316Content.IcicleX[1], Level316Content.IcicleY, 0));
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Burning_the_icicle_over_Zave_herself_fails_the_level_once()
    {
        using var g = new GameLevel(Level316Content.Id);
        MoveZaveTo(g, Level316Content.IcicleX[1]);
        LightStaff(g);
        var level = g.Level;
        g.Tap(g.PointOf(Root + "Icicle1"));
        g.Seconds(1.3f);
        // Input goes off first and the failure comes later, so the two are looked at 1.2 seconds
        // apart.
        Assert.True(level.disableInput);
        g.Seconds(1.2f);
        Assert.True(level.IsFailed);
        Assert.False(level.IsComplete);
    }
}
