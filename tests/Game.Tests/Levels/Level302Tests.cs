/*
 * Drives the level through short text scripts of pinches, taps and waits, then reads the camera,
 * the controller and the level flags to see what they did. Play parses and runs a script, failing
 * the test if any step of it fails, and may be called several times on one GameLevel, since state
 * carries over between calls. The helpers below it fetch live values, so each assertion sees the
 * scene as the last script left it. Each test builds and disposes its own level.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 302, the key hidden in Vadar's hoard, explored with fingers on the real scene.</summary>
public class Level302Tests
{
    private static void Play(GameLevel g, string script)
    {
        // Parse gives null for a malformed script, and its error text then becomes the exception,
        // so a typo in a script is not mistaken for a failure of the game.
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static LevelID302Controller Controller(GameLevel g) => g.Get<LevelID302Controller>();

    private static float Ortho(GameLevel g) => g.Host.With(() => Camera.Main!.OrthographicSize);

    /// <summary>
    /// Orthographic size is half the height of the view, so the width shown is twice the size times
    /// the aspect. Solved for size, a width of 9 on a screen half as wide as it is high needs 9 /
    /// (2 × 0.5) = 9.
    /// </summary>
    private static float WholeWidth(GameLevel g) => g.Host.With(() => Level302Content.Width / (2f * Screen.Width / Screen.Height));

    [Fact]
    public void The_whole_width_shows_at_the_start_and_pinching_never_zooms_out_past_it()
    {
        using var g = new GameLevel(302);
        float s = WholeWidth(g);
        // The portrait screen is the narrow case: the whole width needs more than the scene's own largest size.
        Assert.True(s > Level302Content.ZoomRange.Y);
        Assert.Equal(s, Ortho(g), 3);
        // The controller's upper limit has to match the widened start; with a smaller limit the
        // first pinch would pull the view in.
        Assert.Equal(s, g.Host.With(() => Controller(g).pinchZoomController!.orthoSizeRange.Y), 3);
        // A factor below 1 zooms out and one above 1 zooms in, so this pinch pushes against the
        // limit while already at it.
        Play(g, "pinch 0,0 0.5\nwait 0.2");
        Assert.Equal(s, Ortho(g), 3);
        Play(g, "pinch -3,3.1 1.3\nwait 0.2");
        float zoomed = Ortho(g);
        Assert.InRange(zoomed, Level302Content.ZoomRange.X, s - 1f);
        Play(g, "pinch 0,0 0.3\nwait 0.2\npinch 0,0 0.3\nwait 0.2\npinch 0,0 0.3\nwait 0.2");
        Assert.Equal(s, Ortho(g), 3);
    }

    /// <summary>
    /// Rows are scene paths, except the last, which is a bare point in the world.
    /// </summary>
    [Theory]
    [InlineData("/Level_id302/World/Vadar")]
    [InlineData("/Level_id302/World/Balloon")]
    [InlineData("/Level_id302/World/Coins/Coin0")]
    [InlineData("/Level_id302/World/Coins/Gem3")]
    [InlineData("0,-2")]
    public void A_tap_anywhere_but_on_the_key_finds_nothing(string where)
    {
        using var g = new GameLevel(302);
        Play(g, "tap " + where + "\nwait 2.5");
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Zoomed_and_scrolled_the_found_key_makes_Vadar_cheer_and_the_closing_picture_puts_the_view_back_and_holds_it()
    {
        using var g = new GameLevel(302);
        var c = Controller(g);
        // Read before the pinch, as the value the closing picture must restore.
        float start = g.Host.With(() => c.pinchZoomController!.DefaultOrthoSize);
        // The short last wait stops the script inside the ending: input is already off, but the
        // level is not yet complete.
        Play(g, "pinch -3,3.1 1.3\nwait 0.2\ntap /Level_id302/World/Key\nwait 0.3");
        Assert.True(g.Level.disableInput);
        Assert.True(g.Playing("Shining"));
        Assert.True(g.Host.With(() => c.vadar!.anim!.anim!.IsStatePlaying("Win")));
        Assert.False(g.Level.IsComplete);
        // A second tap on the key, or anywhere, changes nothing.
        Play(g, "tap /Level_id302/World/Key\nwait 3");
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => c.completeScene!.ActiveSelf && !c.world!.ActiveSelf));
        Assert.Equal(start, Ortho(g), 3);
        Assert.Equal(Vector2.Zero, g.Host.With(() => { var p = Camera.Main!.Transform.Position; return new Vector2(p.X, p.Y); }));
        Assert.False(g.Host.With(() => c.pinchZoomController!.IsActive));
        Assert.True(g.Host.With(() => c.touchScrollController!._disableScroll));
        Assert.True(g.Host.With(() => User.Instance!.IsLevelClearedByLevelId(Level302Content.Id)));
    }
}
