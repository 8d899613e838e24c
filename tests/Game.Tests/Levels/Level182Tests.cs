/*
 * Draws figures on the spell board of level 182 and checks what each does to Echidna, the coins
 * and the button. Draw opens the board through the spell button and strokes the finger from cell
 * to cell, with the cell centres and spell figures taken from Level182Content. The tests then wait
 * out the effect and look at the scene, the coin count and the level's result. Since Draw begins
 * by tapping the button, the board must be closed and input on when it is called.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 182, the frog spell against Echidna, played in the real level scene.</summary>
public class Level182Tests
{
    private const string World = "/Level_id182/World/";

    /// <summary>
    /// Needs at least one cell, because the press lands on cells[0]. The assertion on the panel
    /// stops the test early if the tap did not open the board.
    /// </summary>
    private static void Draw(GameLevel g, params int[] cells)
    {
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.True(g.Find("/Level_id182/SpellPanel").ActiveSelf);
        var first = Level182Content.CellCentre(cells[0]);
        g.Press(new Vector3(first.X, first.Y, 0));
        for (int i = 1; i < cells.Length; i++)
        {
            var a = Level182Content.CellCentre(cells[i - 1]);
            var b = Level182Content.CellCentre(cells[i]);
            // Each leg is walked in eight moves, from one eighth of the way up to s = 8, which
            // lands exactly on the next centre. The finger thus passes over what lies between two
            // cells instead of jumping.
            for (int s = 1; s <= 8; s++)
            {
                var p = Vector2.Lerp(a, b, s / 8f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        }
        g.Release();
    }

    private static bool ButtonOn(GameLevel g) => g.Host.With(() => g.Get<ToggleSpriteButton>().IsOn);

    [Fact]
    public void The_fire_spell_is_blown_away_and_finds_the_coin_once_however_often_it_is_cast()
    {
        using var g = new GameLevel(182);
        int before = g.Coins;
        Draw(g, Level182Content.FireSpell);
        // Input is off one second into the effect and must be on again 4.5 seconds after the
        // drawing.
        g.Seconds(1f);
        Assert.True(g.Level.disableInput);
        g.Seconds(3.5f);
        Assert.False(g.Level.disableInput);
        Assert.Equal(before + 1, g.Coins);
        Assert.False(ButtonOn(g));
        // The second cast runs its full length too, and the total stays at before + 1.
        Draw(g, Level182Content.FireSpell);
        g.Seconds(4.5f);
        Assert.Equal(before + 1, g.Coins);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(World + "Echidna").ActiveSelf);
    }

    [Fact]
    public void A_figure_that_is_both_spells_counts_as_fire()
    {
        using var g = new GameLevel(182);
        var spell = g.Get<LevelID182DrawFreeSpell>();
        // The frog spell is overwritten with a copy of the fire figure, so one drawing matches
        // both. Which effect follows shows which spell wins the tie.
        g.Host.With(() => { spell.frogSpell = new List<int>(Level182Content.FireSpell); return 0; });
        Draw(g, Level182Content.FireSpell);
        g.Seconds(5f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(World + "Echidna").ActiveSelf);
        Assert.False(g.Find(World + "Frog").ActiveSelf);
    }

    [Fact]
    public void The_frog_spell_turns_Echidna_into_the_frog_and_ends_on_the_picture()
    {
        using var g = new GameLevel(182);
        Draw(g, Level182Content.FrogSpell);
        g.Seconds(3f);
        Assert.False(g.Find(World + "Echidna").ActiveSelf);
        Assert.True(g.Find(World + "Frog").ActiveSelf);
        // The change is seen after three seconds; the closing picture needs more time, seven
        // seconds in all.
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id182/CompleteScene").ActiveSelf);
    }

    /// <summary>
    /// Near misses that must match neither spell: a figure that stops early, one in another order
    /// and one plain line. The text is passed to the assertions, so a failure names its figure.
    /// </summary>
    public static TheoryData<string, int[]> Strays => new()
    {
        { "the frog's mouth cut short", new[] { 1, 4, 7, 8, 9, 6 } },
        { "the fire spell backwards", new[] { 9, 5, 7 } },
        { "a straight row", new[] { 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Strays))]
    public void Any_other_figure_fizzles_and_the_board_opens_again(string what, int[] cells)
    {
        using var g = new GameLevel(182);
        int before = g.Coins;
        Draw(g, cells);
        g.Seconds(4.5f);
        Assert.False(g.Level.disableInput, what);
        Assert.False(g.Level.IsFinished, what);
        Assert.Equal(before, g.Coins);
        Assert.False(ButtonOn(g));
        // The board has to open once more, which shows that a failed figure leaves the button
        // usable.
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.True(g.Find("/Level_id182/SpellPanel").ActiveSelf);
    }

    [Fact]
    public void Closing_the_board_unused_or_with_one_star_turns_the_button_off()
    {
        using var g = new GameLevel(182);
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.True(ButtonOn(g));
        g.Tap(g.PointOf("/Level_id182/SpellPanel/Close"));
        g.Frames(2);
        Assert.False(g.Find("/Level_id182/SpellPanel").ActiveSelf);
        Assert.False(ButtonOn(g));
        var one = Level182Content.CellCentre(5);
        g.Tap(g.PointOf(World + "SpellButton"));
        // A tap presses and lets go within cell 5, so the figure has a single star. It must close
        // the board as the Close button does, without casting anything or turning input off.
        g.Tap(new Vector3(one.X, one.Y, 0));
        g.Frames(2);
        Assert.False(g.Find("/Level_id182/SpellPanel").ActiveSelf);
        Assert.False(ButtonOn(g));
        Assert.False(g.Level.disableInput);
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.True(g.Find("/Level_id182/SpellPanel").ActiveSelf);
    }
}
