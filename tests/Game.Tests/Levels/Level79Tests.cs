/*
 * Tests level 79, where the key sits in the title and must be dragged to the padlock of a tome.
 * The level shows its own title canvas and hides the HUD's, so one test leaves the level to see
 * the HUD return. Others press the spot over the key, watch isKeyDragging and Pin change together,
 * and drop the key on the cover or the padlock.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Playthrough;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 79, the locked tome, in the real level scene.</summary>
public class Level79Tests
{
    /// <summary>
    /// The parent of the HUD's level text, which is the object the level switches off as a whole.
    /// </summary>
    private static SceneObject HudInfo(GameLevel g) => g.Host.With(() => UIManager.Instance!.textLv!.Transform.Parent!.SceneObject);

    /// <summary>
    /// Runs a play script on the engine the level already uses, so its steps act on the same
    /// running game. A failed step fails the test with the run's summary as the message.
    /// </summary>
    private static void Play(GameLevel g, string script)
    {
        var result = new PlayRunner(new HeadlessDriver(g.Host.Engine), TextWriter.Null).Run(PlayScript.Parse(script, out _)!);
        Assert.True(result.Ok, result.Summary);
    }

    [Theory]
    [InlineData("The Locked Tome", false)]
    [InlineData("<size=24>Two</size> lines", true)]
    [InlineData("A title of exactly fifty characters, counted here!", true)]
    [InlineData("A title one short of fifty characters, counted!!", false)]
    public void A_long_title_or_one_with_a_size_tag_takes_the_taller_box(string title, bool tall)
    {
        // The third title is 50 characters long and takes the tall box, while the fourth has 48
        // and does not. The tagged one has only 25, so there the size tag alone decides.
        Assert.Equal(tall, IndicatorDragCanvas.IsTallTitle(title));
    }

    [Fact]
    public void The_level_shows_its_own_title_with_the_key_and_the_HUD_gets_its_own_back_when_the_level_is_left()
    {
        using var g = new GameLevel(79);
        var c = g.Get<LevelID79Canvas>();
        Assert.False(g.Host.With(() => HudInfo(g).ActiveSelf));
        // The HUD's title still holds its text while hidden, and the level's canvas must show the
        // same words.
        Assert.Equal(g.Host.With(() => UIManager.Instance!.textTitle!.Value), g.Host.With(() => c.textTitle!.Value));
        Assert.True(g.Host.With(() => c.Pin!.ActiveInHierarchy));
        Play(g, "level 12");
        Assert.True(g.Host.With(() => HudInfo(g).ActiveInHierarchy));
    }

    [Fact]
    public void The_title_is_not_touched_while_the_level_takes_no_input_nor_while_the_key_is_out()
    {
        using var g = new GameLevel(79);
        var c = g.Get<LevelID79Canvas>();
        g.Seconds(0.5f);
        var spot = g.PointOf("/Level_id79/KeySpot");
        g.Host.With(() => g.Level.SetInputState(false));
        g.Tap(spot);
        Assert.False(g.Host.With(() => c.isKeyDragging));
        Assert.True(g.Host.With(() => c.Pin!.ActiveSelf));
        g.Host.With(() => g.Level.SetInputState(true));
        // Pressed without a release, because letting go would end the drag and put the key back.
        g.Press(spot);
        Assert.True(g.Host.With(() => c.isKeyDragging));
        Assert.False(g.Host.With(() => c.Pin!.ActiveSelf));
        // While the key is out the spot stays where it was, though the title may move.
        var before = g.Host.With(() => c.hitRect!.Transform.Position);
        // Moves the point in the title that the spot belongs to. The three frames give the spot
        // time to follow, so an unchanged position shows it is held still during the drag.
        g.Host.With(() => c.hitPosition!.AnchoredPosition += new Vector2(100, 0));
        g.Frames(3);
        Assert.Equal(before, g.Host.With(() => c.hitRect!.Transform.Position));
        // Let go on the cover: the key goes back into the title and the spot answers again.
        g.MoveTo(new Vector3(-0.8f, 0, 0));
        g.Release();
        Assert.False(g.Host.With(() => c.isKeyDragging));
        Assert.True(g.Host.With(() => c.Pin!.ActiveSelf));
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_tip_on_the_padlock_opens_the_tome_and_completes_the_level_once()
    {
        using var g = new GameLevel(79);
        g.Seconds(0.5f);
        g.Drag(g.PointOf("/Level_id79/KeySpot"), new Vector3(0.6f, -0.65f, 0));
        // The drop locks input at once, while the opened tome and the win come later, each after
        // its own wait.
        Assert.True(g.Level.disableInput);
        g.Seconds(1.2f);
        Assert.True(g.Host.With(() => g.Find("/Level_id79/World/Tome/Opened").ActiveInHierarchy));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
