/*
 * Plays level 102 through a GameLevel: characters are dragged with a simulated finger, time is run
 * on, and the crack, the water and the level's state are read. Carry is the basic gesture, and
 * BreakTheFloor chains two of them into the drop that opens the floor. The speed test skips the
 * finger and sets a body's position and velocity itself. A test creates and disposes its own
 * GameLevel, so no scene state passes between them.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 102, the geyser, played in the real level scene.</summary>
public class Level102Tests
{
    private const string World = "/Level_id102/World/";

    /// <summary>Picks the character up and leads it through the points (each given for its feet), then lets go.</summary>
    private static void Carry(GameLevel g, PhysicalDragUnitSimple who, params Vector3[] via)
    {
        g.Press(g.PointOf(World + who.SceneObject.Name));
        var lift = new Vector3(0, 0.8f, 0);
        foreach (var to in via)
        {
            // The start is read afresh for every leg, so a leg begins where the character really
            // stands, not where the last one was aimed.
            var from = g.Host.With(() => who.Transform.Position) + lift;
            for (int i = 1; i <= 40; i++) g.MoveTo(Vector3.Lerp(from, to + lift, i / 40f));
        }
        g.Release();
    }

    /// <summary>
    /// Sets Duzor down at x -3.3, waits a second, then lifts him to y 0.6 and lets go above the
    /// crack. The height matters: released at -1.4 he lands too slowly to break it.
    /// </summary>
    private static void BreakTheFloor(GameLevel g, LevelID102Duzor d)
    {
        Carry(g, d, new Vector3(-1.2f, -1.9f, 0), new Vector3(-3.3f, -1.9f, 0));
        g.Seconds(1f);
        Carry(g, d, new Vector3(-3.3f, 0.6f, 0), new Vector3(Level102Content.CrackX, 0.6f, 0));
    }

    [Fact]
    public void Dropped_from_a_lift_off_the_floor_Duzor_lands_too_slowly_and_the_crack_holds()
    {
        using var g = new GameLevel(102);
        var d = g.Get<LevelID102Duzor>();
        Carry(g, d, new Vector3(-1.2f, -1.4f, 0), new Vector3(Level102Content.CrackX, -1.4f, 0));
        g.Seconds(2f);
        Assert.False(g.Host.With(() => d.isBreakEnd));
        Assert.True(g.Find(World + "Crack").ActiveSelf);
        Assert.False(g.Find(World + "Water").ActiveSelf);
    }

    [Theory]
    [InlineData("Duzor", -23f, false)]
    [InlineData("Duzor", -23.5f, true)]
    [InlineData("Zave", -30f, false)]
    public void Only_Duzor_falling_faster_than_23_breaks_the_crack(string who, float vy, bool breaks)
    {
        using var g = new GameLevel(102);
        var walker = g.Find(World + who).GetComponent<PhysicalDragUnitSimple>()!;
        g.Host.With(() =>
        {
            // Without gravity the body keeps the speed it is given; otherwise the -23 row, which
            // must not break the crack, would speed up past the limit.
            walker.rb!.GravityScale = 0f;
            walker.rb.Position = new Vector2(Level102Content.CrackX, Level102Content.FloorTop + 0.9f);
            walker.rb.Velocity = new Vector2(0, vy);
        });
        g.Frames(2);
        Assert.Equal(!breaks, g.Find(World + "Crack").ActiveSelf);
        g.Seconds(1.2f);
        Assert.Equal(breaks, g.Find(World + "Water").ActiveSelf);
    }

    [Fact]
    public void The_first_one_up_waits_untouchable_and_the_level_completes_once_both_are_there()
    {
        using var g = new GameLevel(102);
        var d = g.Get<LevelID102Duzor>();
        var z = g.Get<LevelID102Zave>();
        BreakTheFloor(g, d);
        g.Seconds(3f);
        Assert.True(g.Host.With(() => d.IsGoaled));
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Playing("Water"));
        // A character who has reached the goal must not be picked up again. The finger is released
        // before Carry presses anew for Zave.
        g.Press(g.PointOf(World + "Duzor"));
        Assert.False(g.Host.With(() => d.IsDragging));
        g.Release();
        Carry(g, z, new Vector3(Level102Content.CrackX, -3.6f, 0));
        g.Seconds(2f);
        Assert.True(g.Host.With(() => z.IsGoaled));
        Assert.True(g.Level.IsComplete);
    }
}
