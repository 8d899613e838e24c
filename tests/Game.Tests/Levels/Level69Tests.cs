/*
 * Draws runes on the spell panel's board and follows the first finished figure to victory or
 * defeat. Star turns a cell's number into a point, DrawThrough drags the finger over a list of
 * such points, and Button finds what opens the panel. The panel has to be open before anything is
 * drawn; closing it unused leaves the level running, while a finished drawing closes it and locks
 * input.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 69, Zave's spell against the lizardman, played in the real level scene.</summary>
public class Level69Tests
{
    private static Vector3 Star(int id)
    {
        var c = SpellPanelKit.CellCentre(id, Level069Content.BoardY);
        return new Vector3(c.X, c.Y, 0);
    }

    /// <summary>
    /// Each leg between two stars is walked in 12 small moves, so the finger passes over the board
    /// instead of jumping; 7, 5, 9 makes two legs and 24 moves. The release ends the figure, and a
    /// list of one star is just a press and release.
    /// </summary>
    private static void DrawThrough(GameLevel g, params int[] stars)
    {
        g.Press(Star(stars[0]));
        for (int i = 1; i < stars.Length; i++)
            for (int s = 1; s <= 12; s++) g.MoveTo(Vector3.Lerp(Star(stars[i - 1]), Star(stars[i]), s / 12f));
        g.Release();
    }

    private static Vector3 Button(GameLevel g) => g.PointOf("/Level_id69/World/SpellButton");

    [Fact]
    public void Closing_the_panel_unused_turns_the_button_off_and_the_level_goes_on()
    {
        using var g = new GameLevel(69);
        var button = g.Get<ToggleSpriteButton>();
        g.Tap(Button(g));
        Assert.True(g.Find("/Level_id69/SpellPanel").ActiveSelf);
        Assert.True(g.Host.With(() => button.IsOn));
        g.Tap(g.PointOf("/Level_id69/SpellPanel/Close"));
        Assert.False(g.Find("/Level_id69/SpellPanel").ActiveSelf);
        // The button's state must follow the panel even when the panel is closed by its own
        // control.
        Assert.False(g.Host.With(() => button.IsOn));
        g.Seconds(2f);
        Assert.False(g.Level.IsFinished);
        // The button opens the panel again.
        g.Tap(Button(g));
        Assert.True(g.Find("/Level_id69/SpellPanel").ActiveSelf);
    }

    [Theory]
    [InlineData(true, new[] { 7, 5, 9 })]
    [InlineData(false, new[] { 1, 4, 7 })]
    // The rune drawn the other way round is another figure.
    [InlineData(false, new[] { 9, 5, 7 })]
    public void The_first_spell_drawn_right_or_wrong_ends_zaves_taps_and_decides_the_level(bool right, int[] stars)
    {
        using var g = new GameLevel(69);
        var zave = g.Get<LevelID69Zave>();
        g.Tap(Button(g));
        DrawThrough(g, stars);
        // These checks hold for right and wrong figures alike: one second after the release the
        // panel is gone and Zave takes no more taps. The outcomes part after that, with smoke for
        // a wrong figure and the effect for the right one.
        g.Seconds(1f);
        Assert.True(g.Host.With(() => zave.IsInactive));
        Assert.True(g.Level.disableInput);
        Assert.False(g.Find("/Level_id69/SpellPanel").ActiveSelf);
        Assert.False(g.Host.With(() => g.Get<ToggleSpriteButton>().IsOn));
        if (!right)
        {
            Assert.True(g.Find("/Level_id69/World/Smoke").ActiveSelf);
            g.Seconds(3f);
            Assert.True(g.Level.IsFailed);
            return;
        }
        g.Seconds(1f);
        Assert.True(g.Find("/Level_id69/World/Fx").ActiveSelf);
        // The height is noted before the completion picture appears, to be compared once its
        // timeline has run.
        var camera = g.Host.With(() => Camera.Main!.Transform.Position);
        g.Seconds(4f);
        // The completion picture's timeline moves the camera, and the level then shows its victory.
        Assert.True(g.Find("/Level_id69/CompleteScene").ActiveSelf);
        Assert.NotEqual(camera.Y, g.Host.With(() => Camera.Main!.Transform.Position.Y));
        g.Seconds(2f);
        Assert.True(g.Level.IsComplete);
    }
}
