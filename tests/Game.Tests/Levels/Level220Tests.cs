/*
 * Plays level 220 through its two inputs: a tap on Zave opens the spell board, where Draw strokes
 * a finger over cells, and a drag carries Zizo to a chosen point. Results are read from the clip
 * Zave plays, from RivurShadow and from disableInput, which is set while a strike or a spell plays
 * out. OpenBoard has to come before Draw, since it waits until the panel is up and input is free
 * again.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 220, Rivur's shadow, played in the real level scene.</summary>
public class Level220Tests
{
    private const string World = "/Level_id220/World/";
    private const string Panel = "/Level_id220/SpellPanel";

    private static void OpenBoard(GameLevel g)
    {
        g.Tap(g.PointOf(World + "Zave"));
        g.Seconds(0.8f);
        Assert.True(g.Find(Panel).ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    /// <summary>
    /// Needs at least one cell. The finger stays down from the first cell to the last and walks
    /// each leg in eight steps, so the stroke runs along the line between centres instead of
    /// jumping; lifting it ends the figure.
    /// </summary>
    private static void Draw(GameLevel g, params int[] cells)
    {
        var first = SpellPanelKit.CellCentre(cells[0], Level220Content.BoardY);
        g.Press(new Vector3(first.X, first.Y, 0));
        for (int i = 1; i < cells.Length; i++)
        {
            var a = SpellPanelKit.CellCentre(cells[i - 1], Level220Content.BoardY);
            var b = SpellPanelKit.CellCentre(cells[i], Level220Content.BoardY);
            for (int s = 1; s <= 8; s++)
            {
                var p = Vector2.Lerp(a, b, s / 8f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        }
        g.Release();
    }

    private static bool ZavePlays(GameLevel g, string key) => g.Host.With(() => g.Find(World + "Zave").GetComponent<ClipPlayer>()!.IsStatePlaying(key));

    private static int Smokes(GameLevel g) => g.Host.With(() => g.Find("/Level_id220/World").Transform.Cast<Transform>()
        .Count(t => t.SceneObject.ActiveSelf && t.SceneObject.Name.StartsWith("Smoke")));

    [Fact]
    public void Closed_unused_the_board_puts_Zave_back_in_her_default_pose()
    {
        using var g = new GameLevel(220);
        OpenBoard(g);
        // Casting, not standing by.
        Assert.False(ZavePlays(g, "Default"));
        g.Tap(g.PointOf(Panel + "/Close"));
        g.Frames(2);
        Assert.False(g.Find(Panel).ActiveSelf);
        Assert.True(ZavePlays(g, "Default"));
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void Each_wrong_figure_fizzles_in_full_and_the_board_can_be_opened_again()
    {
        using var g = new GameLevel(220);
        for (int round = 0; round < 2; round++)
        {
            OpenBoard(g);
            Draw(g, 1, 2, 3);
            // Judged half a second after the stroke, the board closes and leaves her pose to the fizzle.
            g.Seconds(0.55f);
            Assert.False(g.Find(Panel).ActiveSelf);
            Assert.False(ZavePlays(g, "Default"));
            Assert.True(g.Level.disableInput);
            g.Seconds(0.6f);
            // Only active children of World are counted, so finding exactly one in the second
            // round as well shows that the first round's smoke is no longer active.
            Assert.Equal(1, Smokes(g));
            g.Seconds(1.5f);
            Assert.True(ZavePlays(g, "Default"));
            Assert.False(g.Level.disableInput);
            Assert.False(g.Level.IsFinished);
            Assert.True(g.Find(World + "RivurShadow").ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Zizo_dropped_on_the_shadow_strikes_in_vain_and_dropped_beside_it_just_goes_back(bool onShadow)
    {
        using var g = new GameLevel(220);
        var home = g.Host.With(() => g.Find(World + "Zizo").Transform.Position);
        var shadow = g.PointOf(World + "RivurShadow");
        var to = onShadow ? shadow : new Vector3(0.2f, 1.5f, 0);
        g.Drag(g.PointOf(World + "Zizo"), to, 20);
        // Checked straight after the drop: a hit on the shadow locks input for the strike, while a
        // drop beside it must leave the player free at once. Both have to end the same way 1.8
        // seconds later.
        Assert.Equal(onShadow, g.Level.disableInput);
        g.Seconds(1.8f);
        Assert.Equal(home, g.Host.With(() => g.Find(World + "Zizo").Transform.Position));
        Assert.False(g.Level.disableInput);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(World + "RivurShadow").ActiveSelf);
    }

    [Fact]
    public void The_light_rune_destroys_the_shadow_and_ends_the_level_once_on_its_picture()
    {
        using var g = new GameLevel(220);
        OpenBoard(g);
        Draw(g, Level220Content.LightRune);
        // Long enough to pass the half second after which a figure is judged, so the lock below is
        // read after the verdict.
        g.Seconds(0.6f);
        Assert.True(g.Level.disableInput);
        // A tap on Zave meanwhile opens nothing.
        g.Tap(g.PointOf(World + "Zave"));
        g.Seconds(2.5f);
        Assert.False(g.Find(Panel).ActiveSelf);
        // The shadow has faded out for good.
        Assert.True(g.Host.With(() => g.Find(World + "RivurShadow").GetComponent<CharacterBase>()!.dead!.mats.All(m => m.GetFloat("_MixOpacity") == 0f)));
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Find("/Level_id220/CompleteScene").ActiveSelf);
    }
}
