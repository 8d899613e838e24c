using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 278, the knotted door, played in the real scene: the rune stone opens the knot, the stones are
/// dragged by finger, and the untangled knot sets off the quake.</summary>
public class Level278Tests
{
    private const string Root = "/Level_id278";
    private const string Knot = Root + "/Puzzle/Board/Knot";

    private static void OpenKnot(GameLevel g)
    {
        g.Tap(g.PointOf(Root + "/World/RuneStone"));
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf && !level.disableInput), 200, "the knot");
    }

    private static Vector3 Spot(int stone)
    {
        var (x, y) = Level278Content.Untangled[stone];
        return new Vector3(Level278Content.KnotAt.X + x, Level278Content.KnotAt.Y + y, 0);
    }

    /// <summary>Drags the listed stones to their places in the untangled ring.</summary>
    private static void Lay(GameLevel g, IEnumerable<int> stones)
    {
        foreach (int i in stones)
        {
            g.Drag(g.PointOf($"{Knot}/Point{i}"), Spot(i), 12);
            g.Frames(5);
        }
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, true)]
    [InlineData(new[] { 7, 5, 3, 1, 0, 2, 4, 6 }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, false)]
    [InlineData(new[] { 1, 3, 5, 7 }, false)]
    public void Only_a_knot_with_no_thread_crossing_sets_off_the_quake(int[] stones, bool quakes)
    {
        using var g = new GameLevel(Level278Content.Id);
        OpenKnot(g);
        Lay(g, stones);
        g.Seconds(6f);
        var level = g.Level;
        Assert.Equal(quakes, level.IsComplete);
        Assert.False(level.IsFailed);
        Assert.Equal(quakes, g.Host.With(() => g.Find(Root + "/CompleteScene").ActiveSelf));
        Assert.Equal(!quakes, g.Host.With(() => g.Find(Root + "/Puzzle").ActiveSelf));
        // The view never goes back to the door.
        Assert.False(g.Host.With(() => g.Find(Root + "/World").ActiveSelf));
    }

    [Fact]
    public void The_quake_shakes_the_hill_then_Vadar_comes_back_flying_and_the_level_is_won()
    {
        using var g = new GameLevel(Level278Content.Id);
        OpenKnot(g);
        Lay(g, Enumerable.Range(0, 7));
        var level = g.Level;
        var scene = g.Find(Root + "/CompleteScene");
        var flying = g.Find(Root + "/CompleteScene/Aloft");
        var hill = g.Find(Root + "/CompleteScene/Hill");
        g.Drag(g.PointOf($"{Knot}/Point7"), Spot(7), 12);
        int frame = 0, shown = -1, quake = -1, shook = -1, flew = -1;
        while (!g.Host.With(() => level.IsFinished) && frame < 600)
        {
            g.Frames();
            frame++;
            if (shown < 0 && g.Host.With(() => scene.ActiveSelf)) shown = frame;
            if (quake < 0 && g.Playing("Quake")) quake = frame;
            if (shook < 0 && g.Host.With(() => hill.Transform.LocalPosition.X) != 0f) shook = frame;
            if (flew < 0 && g.Host.With(() => flying.ActiveSelf)) flew = frame;
        }
        Assert.True(level.IsComplete);
        Assert.True(shown > 0 && quake > 0 && shook > 0 && flew > 0, $"scene {shown}, quake {quake}, shake {shook}, flight {flew}");
        // Half a second, then the fade out (1 s): the quake starts as the hillside appears.
        Assert.InRange(shown, 88, 95);
        Assert.InRange(quake - shown, 0, 2);
        // The fade in (1 s) and 0.2 s, then the shake; 0.3 s later Vadar is back in the sky; a second later the win.
        Assert.InRange(shook - shown, 70, 76);
        Assert.InRange(flew - shook, 16, 20);
        Assert.InRange(frame - flew, 58, 62);
    }

    [Fact]
    public void The_quake_rumbles_on_under_the_victory_and_stops_when_the_level_is_left()
    {
        using var g = new GameLevel(Level278Content.Id);
        OpenKnot(g);
        Lay(g, Enumerable.Range(0, 8));
        g.Seconds(6f);
        Assert.True(g.Level.IsComplete);
        // Longer than the clip itself: it has been started again.
        g.Seconds(3f);
        Assert.True(g.Playing("Quake"));
        Assert.Contains("Quake", g.Host.With(() => g.Level.LoopingKeys));
        g.Host.With(() => EngineObject.Destroy(g.Level.SceneObject));
        g.Frames(3);
        Assert.False(g.Playing("Quake"));
    }

    [Fact]
    public void The_quake_stops_when_the_level_is_reloaded()
    {
        using var g = new GameLevel(Level278Content.Id);
        var level = g.Level;
        OpenKnot(g);
        Lay(g, Enumerable.Range(0, 8));
        g.Seconds(4f);
        Assert.True(g.Playing("Quake"));
        g.Host.With(() => GameController.Instance!.ReloadLevel());
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is { } l && l != level), 600, "the reload");
        g.Frames(3);
        Assert.False(g.Playing("Quake"));
        Assert.Empty(g.Host.With(() => g.Level.LoopingKeys));
        Assert.True(g.Host.With(() => g.Find(Root + "/World").ActiveSelf));
    }
}
