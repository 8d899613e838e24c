/*
 * Drives the rune spell by tapping scene objects and reads the result back from the spell, the
 * panel and the level. A test builds its own GameLevel and calls Open before Rune, because the
 * runes are tapped on the open panel. Three lit runes make a full attempt, after which input
 * locks, the panel closes, an effect shows and the level is won or lost. Tests therefore advance
 * time in stages and check each stage in that order.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 91, the freezing spell of runes: how runes count, when the spell is judged, and what closing the
/// panel forgets, in the real scene.</summary>
public class Level91Tests
{
    private static void Open(GameLevel g)
    {
        g.Tap(g.PointOf("/Level_id91/SpellButton"));
        Assert.True(g.Find("/Level_id91/SpellPanel").ActiveSelf);
    }

    private static void Rune(GameLevel g, int id) => g.Tap(g.PointOf("/Level_id91/SpellPanel/Rune" + id));

    /// <summary>
    /// ToList runs inside Host.With, so the caller compares a snapshot that later taps don't alter.
    /// </summary>
    private static List<int> Ids(GameLevel g) => g.Host.With(() => g.Get<LevelID91Spell>().ids.ToList());

    [Theory]
    [InlineData(new[] { 2, 4, 3 }, true)]
    [InlineData(new[] { 4, 2, 3 }, false)]
    [InlineData(new[] { 2, 3, 4 }, false)]
    [InlineData(new[] { 1, 4, 3 }, false)]
    [InlineData(new[] { 2, 4, 6 }, false)]
    public void The_spell_is_judged_on_its_last_rune_and_only_the_tablets_order_freezes(int[] runes, bool freezes)
    {
        using var g = new GameLevel(91);
        Open(g);
        // Stops one short of the end, so the loop covers the runes that must leave the spell
        // unjudged.
        for (int i = 0; i < runes.Length - 1; i++)
        {
            Rune(g, runes[i]);
            g.Seconds(0.4f);
            // A wrong rune among the first ones is not judged yet.
            Assert.True(g.Find("/Level_id91/SpellPanel").ActiveSelf);
            Assert.False(g.Host.With(() => g.Level.disableInput));
        }
        // Input must be locked as soon as this tap returns; the panel has 0.3 seconds to close,
        // the effect is checked at 1.5 and the outcome at 5.
        Rune(g, runes[^1]);
        Assert.True(g.Host.With(() => g.Level.disableInput));
        g.Seconds(0.3f);
        Assert.False(g.Find("/Level_id91/SpellPanel").ActiveSelf);
        g.Seconds(1.2f);
        Assert.Equal(freezes, g.Find("/Level_id91/FxFreeze").ActiveSelf);
        Assert.Equal(!freezes, g.Find("/Level_id91/Smoke").ActiveSelf);
        g.Seconds(3.5f);
        Assert.Equal(freezes, g.Level.IsComplete);
        Assert.Equal(!freezes, g.Level.IsFailed);
    }

    [Fact]
    public void A_lit_rune_tapped_again_does_not_count()
    {
        using var g = new GameLevel(91);
        Open(g);
        Rune(g, 2);
        Rune(g, 2);
        Rune(g, 2);
        // Had repeats counted, the third tap on rune 2 would have filled the spell and locked
        // input.
        Assert.Equal(new[] { 2 }, Ids(g));
        Rune(g, 4);
        Rune(g, 4);
        Assert.Equal(new[] { 2, 4 }, Ids(g));
        Assert.False(g.Host.With(() => g.Level.disableInput));
        Rune(g, 3);
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Closing_the_panel_early_forgets_every_rune_and_a_new_attempt_starts_empty()
    {
        using var g = new GameLevel(91);
        Open(g);
        Rune(g, 1);
        Rune(g, 5);
        g.Tap(g.PointOf("/Level_id91/SpellPanel/Close"));
        Assert.False(g.Find("/Level_id91/SpellPanel").ActiveSelf);
        Assert.False(g.Host.With(() => g.Get<ToggleSpriteButton>().IsOn));
        Assert.Empty(Ids(g));
        Assert.All(g.Host.With(() => g.Get<LevelID91Spell>().cells.Select(c => (c.isOn, c.onImage!.ActiveSelf)).ToList()),
            c => Assert.Equal((false, false), c));
        // If runes 1 and 5 had survived the closing, rune 2 would be judged here as the third of a
        // wrong spell.
        Open(g);
        foreach (var id in new[] { 2, 4, 3 }) Rune(g, id);
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void While_the_panel_is_open_a_tap_beside_the_page_reaches_nothing_behind_it()
    {
        using var g = new GameLevel(91);
        Open(g);
        g.Tap(g.PointOf("/Level_id91/SpellButton"));
        // A tap that reached the button would have switched the toggle off and closed the panel.
        Assert.True(g.Host.With(() => g.Get<ToggleSpriteButton>().IsOn));
        Assert.True(g.Find("/Level_id91/SpellPanel").ActiveSelf);
        Assert.Empty(Ids(g));
    }
}
