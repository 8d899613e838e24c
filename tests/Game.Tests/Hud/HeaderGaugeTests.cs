/*
 * Loads real levels through GameLevel and reads the header from the live UIManager. The star test
 * compares the lit pin with the one expected for the level. The coin test taps a coin free in
 * level 3, then moves to level 4 by a play script in the same game, so the bar can be compared
 * across the change.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Hud;

/// <summary>The header's two gauges in the real game: the coin bar filled by the hidden coins found, the star
/// that marks the level's step.</summary>
public class HeaderGaugeTests
{
    private static UIManager Hud(GameLevel g) => g.Host.With(() => UIManager.Instance!);

    /// <summary>
    /// Gives the lit pin's position counted from 1, or 0 when none is lit, and fails as soon as a
    /// second lit pin turns up.
    /// </summary>
    private static int LitPin(GameLevel g) => g.Host.With(() =>
    {
        var pins = UIManager.Instance!.pins;
        int lit = 0;
        for (int i = 0; i < pins.Count; i++)
            if (pins[i].ActiveSelf) { Assert.Equal(0, lit); lit = i + 1; }
        return lit;
    });

    [Theory]
    [InlineData(3, 1)]
    [InlineData(35, 2)]
    [InlineData(120, 4)]
    [InlineData(230, 6)]
    public void One_star_lit_at_the_levels_chapter(int level, int star)
    {
        using var g = new GameLevel(level);
        Assert.Equal(7, Hud(g).pins.Count);
        Assert.Equal(star, LitPin(g));
    }

    [Fact]
    public void Finding_a_hidden_coin_with_taps_fills_the_bar_by_one_coin_and_it_stays_filled_on_the_next_level()
    {
        using var g = new GameLevel(3);
        var fill = () => g.Host.With(() => Hud(g).zenthicGauge!.FillAmount);
        int hidden = g.Host.With(() => LevelMaster.Instance!.db.datas.Count(d => d.IsZenthicCoin));
        // With a single hidden coin one find would fill the whole bar, and a partial fill could
        // not be told from a full one.
        Assert.True(hidden > 1);
        Assert.Equal(0f, fill());
        for (int i = 0; i < 3; i++)
        {
            g.Tap(g.PointOf("/Level_id3/World/Pot"));
            g.Seconds(0.6f);
        }
        Assert.Equal(1f / hidden, fill(), 4);
        var result = new Morvane.Playthrough.PlayRunner(new Morvane.Playthrough.HeadlessDriver(g.Host.Engine), TextWriter.Null)
            .Run(Morvane.Playthrough.PlayScript.Parse("level 4", out _)!);
        Assert.True(result.Ok, result.Summary);
        Assert.Equal(1f / hidden, fill(), 4);
    }
}
