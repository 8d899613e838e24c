using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 349, the light in the fog, panned with a finger on the real scene.</summary>
public class Level349Tests
{
    private static LevelID349Controller Controller(GameLevel g) => g.Get<LevelID349Controller>();
    private static Vector3 Light(GameLevel g) => g.Host.With(() => Controller(g).magicLight!.Transform.Position);
    private static Vector3 Seal => new(Level349Content.SealAt.X, Level349Content.SealAt.Y, 0);

    /// <summary>Screen pixels per world unit along x and y (with their signs).</summary>
    private static Vector2 PixelsPerUnit(GameLevel g)
    {
        var a = g.Host.Input.WorldToScreen(Vector3.Zero);
        var b = g.Host.Input.WorldToScreen(new Vector3(1, 1, 0));
        return b - a;
    }

    /// <summary>One finger drags across the screen (in screen space, so the moving view does not steer it) so that
    /// the light ends <paramref name="by"/> further on; the cavern follows the finger the other way.</summary>
    private static void Pan(GameLevel g, Vector2 by, int steps = 30)
    {
        var ppu = PixelsPerUnit(g);
        var from = g.Host.Input.WorldToScreen(new Vector3(0.5f, -1f, 0) + Light(g));
        var to = from - new Vector2(by.X * ppu.X, by.Y * ppu.Y);
        g.Host.Input.MouseMove(from);
        g.Host.Input.Press(0, from);
        g.Frames();
        for (int i = 1; i <= steps; i++)
        {
            var p = from + (to - from) * (i / (float)steps);
            g.Host.Input.MouseMove(p);
            g.Host.Input.MoveTo(0, p);
            g.Frames();
        }
        g.Host.Input.Release(0);
        g.Frames();
    }

    private static void PanTo(GameLevel g, Vector3 at)
    {
        var d = at - Light(g);
        Pan(g, new Vector2(d.X, d.Y));
    }

    [Theory]
    // Short of the seal by a hair more than the reach, it waits; a hair within it, the light strikes.
    [InlineData(0.03f, 0f, false)]
    [InlineData(-0.03f, 0f, true)]
    [InlineData(0f, 0.03f, false)]
    [InlineData(0f, -0.03f, true)]
    public void The_light_strikes_the_seal_once_within_reach(float dx, float dy, bool strikes)
    {
        using var g = new GameLevel(Level349Content.Id);
        g.Seconds(0.5f);
        var reach = Level349Content.DetectLength;
        // Left of the seal (or below it) by the reach, give or take the hair.
        var at = dy == 0f ? Seal - new Vector3(reach + dx, 0, 0) : Seal - new Vector3(0, reach + dy, 0);
        PanTo(g, at);
        Assert.True(Vector3.Distance(at, Light(g)) < 0.01f, $"the light at {Light(g)}, not {at}");
        g.Seconds(0.3f);
        Assert.Equal(strikes, g.Level.disableInput);
        Assert.Equal(strikes, g.Playing("Shock"));
    }

    [Fact]
    public void A_pale_crystal_is_only_a_crystal()
    {
        using var g = new GameLevel(Level349Content.Id);
        g.Seconds(0.5f);
        foreach (var c in Level349Content.Crystals)
        {
            PanTo(g, new Vector3(c.X, c.Y, 0));
            Assert.True(Vector3.Distance(new Vector3(c.X, c.Y, 0), Light(g)) < 0.05f, $"the light at {Light(g)}");
            g.Seconds(0.5f);
            Assert.False(g.Level.disableInput);
        }
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Once_struck_nothing_stops_the_closing_and_the_level_ends_in_the_dark_victory()
    {
        using var g = new GameLevel(Level349Content.Id);
        g.Seconds(0.5f);
        PanTo(g, Seal);
        var level = g.Level;
        var cam = g.Host.With(() => Camera.Main!.Transform.Position);
        g.Seconds(0.8f);
        // A finger during the strike moves nothing: the view has gone to the seal and stays.
        var atSeal = g.Host.With(() => Camera.Main!.Transform.Position);
        Pan(g, new Vector2(-3f, -3f));
        Assert.Equal(atSeal, g.Host.With(() => Camera.Main!.Transform.Position));
        // Input stays off all the way to the victory, while the light goes out and the closing scene plays.
        for (int i = 0; i < 200 && !g.Host.With(() => level.IsFinished); i++)
        {
            Assert.True(level.disableInput, $"input on after {i * 0.05f:0.00} s");
            g.Seconds(0.05f);
        }
        Assert.True(level.IsComplete);
        Assert.False(g.Host.With(() => Controller(g).magicLight!.ActiveSelf));
        Assert.False(g.Find("/Level_id349/World").ActiveSelf);
        Assert.True(g.Find("/Level_id349/CompleteScene").ActiveSelf);
        Assert.True(g.Find("/Level_id349/CompleteScene/Eyes").ActiveSelf);
        Assert.NotEqual(cam, g.Host.With(() => Camera.Main!.Transform.Position));
        var message = g.Host.With(() => UIManager.Instance!.victoryMessage!.Value);
        Assert.Equal(g.Host.With(() => MessageManager.Instance!.GetMessage(LevelID349Controller.CompleteMessageId)), message);
        Assert.False(string.IsNullOrEmpty(message));
    }
}
