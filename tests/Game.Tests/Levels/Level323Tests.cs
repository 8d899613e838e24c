using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 323, the time loop, played in the real scene with a finger on the stick and the reload buttons.</summary>
public class Level323Tests
{
    private static LevelID323Controller C(GameLevel g) => g.Get<LevelID323Controller>();

    private static void Play(GameLevel g, params string[] lines)
    {
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    /// <summary>Where the finger puts the stick down: the middle of the board, clear of every button.</summary>
    private static readonly Vector3 StickAt = new(0f, -0.5f, 0f);

    /// <summary>The stick's full reach in world units (a tenth of the screen's width).</summary>
    private static float Reach(GameLevel g) => g.Host.With(() => Camera.Main!.OrthographicSize * 2f * Screen.Width / Screen.Height * 0.1f);

    private static Vector2 ZaveAt(GameLevel g) => g.Host.With(() => C(g).zave!.LocalPoint);

    private static Vector2Int ZaveCell(GameLevel g) => g.Host.With(() => C(g).PointToGrid(C(g).zave!.Transform.LocalPosition));

    private static Vector2 Centre(GameLevel g, Vector2Int cell) => g.Host.With(() =>
    {
        var p = C(g).GridToPoint(cell);
        return new Vector2(p.X, p.Y);
    });

    /// <summary>A touch near sleeping Zave wakes her; the view opens and the first run begins.</summary>
    private static void Wake(GameLevel g)
    {
        g.Tap(g.Host.With(() => C(g).zave!.Transform.Position));
        g.Seconds(1.2f);
        Assert.False(g.Host.With(() => C(g).isStopUpdate));
    }

    /// <summary>Holds the stick in one direction (x, y as fractions of its reach) for a time, then lets go.</summary>
    private static void Hold(GameLevel g, float x, float y, float seconds)
    {
        float r = Reach(g);
        g.Press(StickAt);
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) g.MoveTo(StickAt + new Vector3(x * r, y * r, 0));
        g.Release();
    }

    /// <summary>Steers Zave to a cell's centre, one axis after the other (x first), as a player watching her would.</summary>
    private static void WalkTo(GameLevel g, int cx, int cy, bool yFirst = false)
    {
        float r = Reach(g);
        var goal = Centre(g, new Vector2Int(cx, cy));
        g.Press(StickAt);
        for (int pass = 0; pass < 2; pass++)
        {
            bool alongX = yFirst ? pass == 1 : pass == 0;
            for (int i = 0; i < 60 * 15; i++)
            {
                var p = ZaveAt(g);
                float d = alongX ? goal.X - p.X : goal.Y - p.Y;
                if (MathF.Abs(d) < 0.03f || g.Host.With(() => C(g).zave!.IsDead)) break;
                float f = Math.Clamp(d / 0.2f, -1f, 1f);
                if (MathF.Abs(f) < 0.15f) f = 0.15f * MathF.Sign(f);
                g.MoveTo(StickAt + (alongX ? new Vector3(f * r, 0, 0) : new Vector3(0, f * r, 0)));
            }
        }
        g.Release();
    }

    private static void Reload(GameLevel g)
    {
        Play(g, "press LevelID323Canvas.reloadButton");
        g.Seconds(1f);
    }

    [Fact]
    public void Three_runs_win_the_switch_held_by_one_ghost_and_the_shade_led_off_by_the_next()
    {
        using var g = new GameLevel(Level323Content.Id);
        Wake(g);
        // Run 1: onto the switch, and the loop starts again there.
        WalkTo(g, 5, 1);
        Reload(g);
        // Run 2: up to the pit, across once the ghost holds the switch, and off to the far corner with the shade behind.
        WalkTo(g, 3, 4);
        Assert.Equal(new Vector2Int(3, 4), ZaveCell(g));
        Assert.Null(g.Host.With(() => C(g).enemies[0].currentTarget));
        WalkTo(g, 2, 4);
        Assert.Same(g.Host.With(() => C(g).zave), g.Host.With(() => C(g).enemies[0].currentTarget));
        WalkTo(g, 6, 4);
        WalkTo(g, 6, 7);
        g.Seconds(3f);
        Assert.True(g.Host.With(() => C(g).zave!.IsDead));
        var shadeAt = g.Host.With(() => C(g).PointToGrid(C(g).enemies[0].Transform.LocalPosition));
        Reload(g);
        // Run 3: wait below the bridge while the ghost leads the shade into the corner, then slip past to the door.
        WalkTo(g, 3, 2);
        g.Seconds(7f);
        Assert.Equal(shadeAt, g.Host.With(() => C(g).PointToGrid(C(g).enemies[0].Transform.LocalPosition)));
        WalkTo(g, 3, 4);
        WalkTo(g, 0, 4);
        WalkTo(g, 0, 7);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 60 * 10, "the end");
        Assert.True(level.IsComplete);
    }
}
