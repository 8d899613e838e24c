/*
 * Covers the strike spell from the panel to the win, and the way back to play after a wrong
 * figure. The strike test calls OnSpellDrawn itself and inspects the objects that appear above the
 * enemies, while the others tap the button and draw with one finger. Time is advanced in fixed
 * steps between checks, so these tests also pin down roughly when input is off and when it
 * returns.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 154, Zave's strike from above, played in the real level scene.</summary>
public class Level154Tests
{
    private const string World = "/Level_id154/World/";

    private static LevelID154Zave Zave(GameLevel g) => g.Get<LevelID154Zave>();
    private static bool PanelOpen(GameLevel g) => g.Find("/Level_id154/SpellPanel").ActiveSelf;
    private static bool ButtonOn(GameLevel g) => g.Find(World + "SpellButton/On").ActiveSelf;

    /// <summary>
    /// Presses on the first star, glides to the next ones in six steps each and lifts at the end.
    /// At least one star is needed, because the press reads the first point unconditionally.
    /// </summary>
    private static void Draw(GameLevel g, params int[] stars)
    {
        var pts = stars.Select(s => SpellPanelKit.CellCentre(s, Level154Content.BoardY)).ToArray();
        g.Press(new Vector3(pts[0].X, pts[0].Y, 0));
        for (int i = 1; i < pts.Length; i++)
            for (int k = 1; k <= 6; k++)
            {
                var p = pts[i - 1] + (pts[i] - pts[i - 1]) * (k / 6f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        g.Release();
    }

    public static TheoryData<string> Closings => new() { "bar", "wrong", "right" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_the_spell_panel_in_any_way_turns_the_button_off(string how)
    {
        using var g = new GameLevel(154);
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.True(PanelOpen(g) && ButtonOn(g));
        switch (how)
        {
            case "bar": g.Tap(g.PointOf("/Level_id154/SpellPanel/Close")); break;
            case "wrong": Draw(g, 1, 5, 9); break;
            // The "right" case arrives here and draws the level's own rune, so a change of the
            // rune in the content needs no change in this test.
            default: Draw(g, Level154Content.StrikeRune); break;
        }
        g.Seconds(0.6f);
        Assert.False(PanelOpen(g));
        Assert.False(ButtonOn(g));
    }

    [Fact]
    public void The_strike_comes_down_two_units_above_each_enemy_and_input_stays_off_until_the_level_is_won()
    {
        using var g = new GameLevel(154);
        var zave = Zave(g);
        g.Host.With(() => zave.OnSpellDrawn(true));
        Assert.True(g.Level.disableInput);
        // The strikes are looked up at a moment when they exist. They carry AutoDestroy, so a much
        // longer wait could find none.
        g.Seconds(1.1f);
        // Other active objects may carry AutoDestroy as well, so a child named Blade is what marks
        // a strike.
        var strikes = g.Host.With(() => EngineObject.FindAll<AutoDestroy>()
            .Where(a => a.SceneObject.ActiveInHierarchy && a.SceneObject.Transform.Find("Blade") != null)
            .Select(a => a.Transform.Position).ToList());
        var enemies = g.Host.With(() => zave.enemies.Select(e => e.Transform.Position).ToList());
        // Equal counts rule out surplus strikes, and the loop then finds one for each enemy at the
        // same X and StrikeHeight higher, within 0.001.
        Assert.Equal(enemies.Count, strikes.Count);
        foreach (var e in enemies)
            Assert.Contains(strikes, s => MathF.Abs(s.X - e.X) < 0.001f && MathF.Abs(s.Y - (e.Y + LevelID154Zave.StrikeHeight)) < 0.001f);
        // Input is sampled eight times, from 1.1 to 2.5 seconds after the spell, to catch it being
        // switched on briefly. The win is due by about 3.1 seconds.
        for (int i = 0; i < 8; i++)
        {
            Assert.True(g.Level.disableInput);
            g.Seconds(0.2f);
        }
        g.Seconds(0.4f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_wrong_spell_ends_with_the_pad_closed_and_input_back_on()
    {
        using var g = new GameLevel(154);
        g.Tap(g.PointOf(World + "SpellButton"));
        Draw(g, 1, 5, 9);
        g.Seconds(1f);
        // One second in, the penalty is still running with the music paused. The longer wait below
        // covers the rest of it.
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => SoundManager.Instance!.BGMSource!.IsPaused));
        g.Seconds(3.5f);
        Assert.False(g.Level.disableInput);
        Assert.False(PanelOpen(g));
        Assert.True(g.Host.With(() => SoundManager.Instance!.BGMSource!.IsPlaying));
        Assert.False(g.Level.IsFinished);
    }
}
