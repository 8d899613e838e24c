/*
 * Plays the knife throw, the magic circle and the ending mostly through short text scripts run
 * against the live level. Each test opens its own GameLevel, and successive Play calls act on that
 * same level, so each script carries on from where the last one stopped. The usual order is to tap
 * Zave for the circle, pinch to widen the view, drag the circle to the jewel and throw. Results
 * are read from scene objects, the controllers and the main camera.
 */
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 209, the knife through Zave's magic circle into the stone dragon's jewel, played in the real scene.</summary>
public class Level209Tests
{
    private const string World = "/Level_id209/World/";

    /// <summary>Script lines played on the running level, as a player's fingers.</summary>
    private static void Play(GameLevel g, params string[] lines)
    {
        // A new runner is made for each call, but it drives the engine the level already runs on,
        // so nothing in the scene is reset between calls.
        var runner = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null);
        // Lines that don't parse give null and stop the test with the parser's error, which keeps
        // a mistyped script from looking like a failure of the level.
        var result = runner.Run(PlayScript.Parse(string.Join("\n", lines), out var error) ?? throw new InvalidOperationException(error));
        Assert.True(result.Ok, result.Summary);
    }

    private static bool Open(GameLevel g) => g.Host.With(() => g.Find(World + "Dragon/HeadOpen").ActiveSelf);

    private static Vector3 ZizoAt(GameLevel g) => g.Host.With(() => g.Find(World + "Zizo").Transform.Position);

    /// <summary>
    /// The plus sign marks an offset from the bow, so +-3.97,-0.5 pulls it 3.97 to the left and 0.5
    /// down.
    /// </summary>
    private const string Throw = "drag " + World + "CrowBow +-3.97,-0.5 0.3";

    /// <summary>
    /// The last two rows bracket the permitted distance: 0.95 above the jewel counts and 1.05 does
    /// not, so the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]   // no circle yet: the knife flies through the jewel
    [InlineData(true, 1.05f, false)] // the circle just too far off the jewel
    [InlineData(true, 0.95f, true)]  // just close enough
    public void A_knife_opens_the_jaws_only_through_a_conjured_circle_close_to_the_jewel(bool conjure, float circleOff, bool opens)
    {
        using var g = new GameLevel(Level209Content.Id);
        Play(g, "wait 0.5");
        if (conjure) Play(g, "tap " + World + "Zave", "wait 0.3");
        // The pinch comes before any point is looked up, because it changes the view and the later
        // drags have to be aimed in the view they are played in.
        Play(g, "pinch 0,0 0.2", "wait 0.3");
        if (conjure)
        {
            var jewel = g.PointOf(World + "Target");
            g.Drag(g.PointOf(World + "MagicCircle"), jewel + new Vector3(0, circleOff, 0), 20);
        }
        Play(g, Throw, "wait 1.5");
        Assert.Equal(opens, Open(g));
        // Opening the jaws goes with exactly one counted hit on the target.
        Assert.Equal(opens, g.Host.With(() => g.Get<LevelID209Target>().HitCount) == 1);
        if (!opens)
        {
            // Nothing else happened: the view is still the player's, the bow still throws.
            Assert.False(g.Host.With(() => g.Level.disableInput));
            Assert.False(g.Host.With(() => g.Get<MultiTouchBowController>().IsInactive));
        }
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zizo_dropped_on_the_head_before_the_jaws_open_goes_back()
    {
        using var g = new GameLevel(Level209Content.Id);
        Play(g, "wait 0.5", "pinch 0,0 0.2", "wait 0.3");
        // His place is read after the pinch has settled, so the comparison below measures only
        // what the drop did to him.
        var home = ZizoAt(g);
        Play(g, "drag " + World + "Zizo " + World + "Dragon/HeadArea 0.6", "wait 0.5");
        Assert.Equal(home, ZizoAt(g));
        Assert.True(g.Host.With(() => g.Find(World + "Zizo").ActiveSelf));
        // A wait this long would let a wrongly started ending run on and show up as a finished
        // level.
        Play(g, "wait 3");
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zave_conjures_one_circle_only()
    {
        using var g = new GameLevel(Level209Content.Id);
        Play(g, "wait 0.5", "tap " + World + "Zave", "wait 0.3");
        // The circle is first moved 1.5 right and 1.0 up, so that a second conjuring would show as
        // a change from this spot.
        var moved = g.PointOf(World + "MagicCircle") + new Vector3(1.5f, 1.0f, 0);
        g.Drag(g.PointOf(World + "MagicCircle"), moved, 10);
        Play(g, "tap " + World + "Zave", "wait 0.3");
        var at = g.Host.With(() => g.Find(World + "MagicCircle").Transform.Position);
        Assert.Equal(moved.X, at.X, 2);
        Assert.Equal(moved.Y, at.Y, 2);
    }

    [Fact]
    public void After_the_jaws_open_the_view_comes_back_whole_and_only_Zizo_is_left_to_move()
    {
        using var g = new GameLevel(Level209Content.Id);
        // The circle is dragged straight onto the target here, and 5.5 seconds let the whole
        // sequence after the hit play out before anything is read.
        Play(g, "wait 0.5", "tap " + World + "Zave", "wait 0.3", "pinch 0,0 0.2", "wait 0.3",
            "drag " + World + "MagicCircle " + World + "Target 0.6", Throw, "wait 5.5");
        var controller = g.Get<LevelID209Controller>();
        Assert.True(g.Host.With(() => controller.IsFinalState));
        // The pinch had widened the view, so finding the smallest size again shows that the ending
        // restored it.
        Assert.Equal(Level209Content.MinSize, g.Host.With(() => Camera.Main!.OrthographicSize), 3);
        Assert.True(g.Host.With(() => g.Get<MultiTouchBowController>().IsInactive));
        Assert.False(g.Host.With(() => g.Find(World + "MagicCircle").ActiveSelf));
        // Vadar has flown in; Zizo, put beside the way in, is on screen to be dropped on the head.
        Assert.False(g.Host.With(() => g.Find(World + "Vadar").ActiveSelf));
        Assert.True(g.Host.With(() => g.Level.IsInScreen(g.Find(World + "Zizo").Transform.Position)));
        // Another knife changes nothing.
        Play(g, Throw, "wait 1");
        Play(g, "drag " + World + "Zizo " + World + "Dragon/HeadArea 0.6");
        Play(g, "expect complete 5");
    }

    [Fact]
    public void Started_over_after_a_pinch_the_view_is_back_to_its_size_and_place()
    {
        using var g = new GameLevel(Level209Content.Id);
        Play(g, "wait 0.5", "pinch 0,0 0.2", "wait 0.3");
        // Confirms that the pinch really widened the view; without this, the checks after the
        // reload would pass even if nothing had been restored.
        Assert.True(g.Host.With(() => Camera.Main!.OrthographicSize) > Level209Content.MinSize + 1f);
        Play(g, "press ReloadButton", "wait 2", "expect playing");
        var (size, x) = g.Host.With(() => (Camera.Main!.OrthographicSize, Camera.Main!.Transform.Position.X));
        Assert.Equal(Level209Content.MinSize, size, 3);
        Assert.Equal(Level209Content.StartViewX, x, 2);
    }
}
