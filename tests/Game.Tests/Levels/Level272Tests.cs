/*
 * Plays the symbol spell from Zave's first tap to the finished level. TwoFingers makes the
 * spreading and turning gestures, and Solve uses it to shape the three signs before dragging them
 * onto the orb. The signs can be handled only after the tap on Zave has brought up the Game
 * object, so the tests tap and wait 1.3 s first. The checks then follow Reziru's rise, the world's
 * scale and the fading background by elapsed time.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 272, Zave's symbol spell that brings Reziru, played with the fingers in the real level scene.</summary>
public class Level272Tests
{
    private const string Root = "/Level_id272/";

    /// <summary>
    /// The orb's place comes from level 96's content, so moving it there moves the drop point of
    /// these drags too.
    /// </summary>
    private static Vector3 Orb => new(Level096Content.OrbAt.X, Level096Content.OrbAt.Y, 0);

    private static Color BgColor(GameLevel g) => g.Host.With(() => g.Find(Root + "GameBg").GetComponent<SpriteRenderer>()!.Color);

    /// <summary>Two fingers about <paramref name="at"/>, moved apart (or turned) over some frames, then lifted.</summary>
    private static void TwoFingers(GameLevel g, Vector3 at, float startHalf, float endHalf, float turnDegrees)
    {
        // Turns a half-distance and an angle into an offset from the centre: half 0.5 at 90
        // degrees gives (0, 0.5).
        Vector3 Offset(float half, float deg) => new(half * MathF.Cos(deg * Maths.Deg2Rad), half * MathF.Sin(deg * Maths.Deg2Rad), 0);
        // The fingers sit on opposite sides of the centre and stay so, which keeps their midpoint
        // still: the gesture spreads or turns without carrying the sign away.
        g.Host.Input.PressWorld(0, at - Offset(startHalf, 0));
        g.Host.Input.PressWorld(1, at + Offset(startHalf, 0));
        g.Frames(2);
        for (int i = 1; i <= 20; i++)
        {
            // Spread and angle grow evenly over 20 frames. From 0.3 to 1.4, step 10 has t = 0.5
            // and half = 0.85.
            float t = i / 20f, half = startHalf + (endHalf - startHalf) * t, deg = turnDegrees * t;
            g.Host.Input.MoveToWorld(0, at - Offset(half, deg));
            g.Host.Input.MoveToWorld(1, at + Offset(half, deg));
            g.Frames();
        }
        g.Host.Input.Release(1);
        g.Frames();
        g.Host.Input.Release(0);
        g.Frames(2);
    }

    /// <summary>The tablet copied: the ring spread, the square and the L turned, the three carried onto the orb.</summary>
    private static void Solve(GameLevel g)
    {
        // Shaping comes before carrying. The ring is spread by 1.4 / 0.3, about 4.7 times, with no
        // turn, while the square and the L keep their spread and turn by 45 and 90 degrees.
        TwoFingers(g, g.PointOf(Root + "Game/Circle"), 0.3f, 1.4f, 0f);
        TwoFingers(g, g.PointOf(Root + "Game/Square"), 0.5f, 0.5f, 45f);
        TwoFingers(g, g.PointOf(Root + "Game/L"), 0.5f, 0.5f, 90f);
        foreach (var sign in new[] { "Circle", "Square", "L" })
            g.Drag(g.PointOf(Root + "Game/" + sign), Orb);
    }

    [Fact]
    public void Zave_calls_up_the_game_on_her_first_tap_only()
    {
        using var g = new GameLevel(Level272Content.Id);
        g.Seconds(0.5f);
        Assert.False(g.Find(Root + "Game").ActiveSelf);
        g.Tap(g.PointOf(Root + "World/Zave"));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(Root + "World/Zave/StaffGlow").ActiveSelf);
        g.Seconds(1.3f);
        Assert.True(g.Find(Root + "Game").ActiveSelf);
        Assert.False(g.Level.disableInput);
        // The alpha is kept so that the second tap can be shown to leave the background as it was,
        // rather than start its fade over.
        var shown = BgColor(g);
        Assert.True(shown.A > 0.5f);
        // Her feet, clear of the loose signs: a second tap starts nothing again.
        g.Tap(new Vector3(-2.4f, Level272Content.GroundY + 0.1f, 0));
        g.Frames(5);
        Assert.False(g.Level.disableInput);
        Assert.Equal(shown.A, BgColor(g).A, 3);
        Assert.False(g.Playing("Shining"));
    }

    public static TheoryData<float> SceneScales => new() { 1f, 0.6f, 1.4f };

    /// <summary>
    /// The scene is given a different scale before the spell starts, yet the expected values do not
    /// depend on it: from 0.6 or 1.4 the world must still pass through WorldScaleRange.X and end at
    /// WorldScaleRange.Y.
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneScales))]
    public void Solved_the_spell_brings_Reziru_up_and_the_world_swells_from_its_first_scale(float sceneScale)
    {
        using var g = new GameLevel(Level272Content.Id);
        g.Seconds(0.5f);
        var world = g.Find(Root + "World");
        g.Host.With(() => { world.Transform.LocalScale = new Vector3(sceneScale, sceneScale, sceneScale); return 0; });
        g.Tap(g.PointOf(Root + "World/Zave"));
        g.Seconds(1.3f);
        Solve(g);
        Assert.True(g.Find(Root + "Game/OrbHighlight").ActiveSelf);
        Assert.True(g.Level.disableInput);
        Assert.False(g.Level.IsComplete);
        // The waits add up from the last drag: Reziru is active by 1.1 s, at his full height by
        // 2.1 s, and the level is complete by 3.3 s.
        g.Seconds(1.1f);
        var reziru = g.Find(Root + "World/Reziru");
        Assert.True(reziru.ActiveSelf);
        // Through the rise: from under the ground up to his place.
        g.Seconds(1f);
        Assert.Equal(Level272Content.ReziruYRange.Y, g.Host.With(() => reziru.Transform.LocalPosition.Y), 2);
        Assert.Equal(Level272Content.WorldScaleRange.X, g.Host.With(() => world.Transform.LocalScale.X), 1);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(Level272Content.WorldScaleRange.Y, g.Host.With(() => world.Transform.LocalScale.X), 3);
        Assert.Equal(0f, BgColor(g).A, 2);
    }
}
