/*
 * Tests the spell panel and what follows from a right or a wrong figure, along with Zizo's own
 * attempts on the monsters. Input goes either through the panel, by tapping the button and calling
 * Draw, or straight to OnSpellDrawn when the panel itself does not matter. The level's
 * disableInput flag is the main thing watched, since it separates free play from a running
 * sequence. After a wrong spell or a beaten attack it must come back on, while after the right
 * spell it stays off until the win.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 153, Zave's thunder on the mash monsters, played in the real level scene.</summary>
public class Level153Tests
{
    private const string World = "/Level_id153/World/";

    private static LevelID153Zave Zave(GameLevel g) => g.Get<LevelID153Zave>();
    private static bool PanelOpen(GameLevel g) => g.Find("/Level_id153/SpellPanel").ActiveSelf;
    private static bool ButtonOn(GameLevel g) => g.Find(World + "SpellButton/On").ActiveSelf;

    /// <summary>Draws through the stars in order with one finger, a few steps between each.</summary>
    private static void Draw(GameLevel g, params int[] stars)
    {
        // The star numbers are turned into world points with the level's own board height, so the
        // finger follows the board wherever the content places it.
        var pts = stars.Select(s => SpellPanelKit.CellCentre(s, Level153Content.BoardY)).ToArray();
        g.Press(new Vector3(pts[0].X, pts[0].Y, 0));
        for (int i = 1; i < pts.Length; i++)
            for (int k = 1; k <= 6; k++)
            {
                // The sixth step has a factor of 1 and ends on the star itself. A figure of three
                // stars therefore takes two legs of six moves, twelve in all.
                var p = pts[i - 1] + (pts[i] - pts[i - 1]) * (k / 6f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        g.Release();
    }

    /// <summary>
    /// These names select the branch of the switch below, where "right" has no case of its own and
    /// falls to the default.
    /// </summary>
    public static TheoryData<string> Closings => new() { "bar", "wrong", "right" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_the_spell_panel_in_any_way_turns_the_button_off(string how)
    {
        using var g = new GameLevel(153);
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.True(PanelOpen(g));
        Assert.True(ButtonOn(g));
        switch (how)
        {
            case "bar": g.Tap(g.PointOf("/Level_id153/SpellPanel/Close")); break;
            case "wrong": Draw(g, 1, 5, 9); break;
            default: Draw(g, Level153Content.ThunderRune); break;
        }
        g.Seconds(0.6f);
        Assert.False(PanelOpen(g));
        Assert.False(ButtonOn(g));
    }

    [Fact]
    public void The_right_spell_turns_input_off_at_once_so_the_panel_cannot_open_again_and_the_level_ends_once()
    {
        using var g = new GameLevel(153);
        g.Tap(g.PointOf(World + "SpellButton"));
        Draw(g, Level153Content.ThunderRune);
        // The panel judges the figure after showing it cast; from then on input is off.
        int frames = 0;
        while (!g.Level.disableInput && frames++ < 120) g.Frames();
        // The loop gives up after 120 frames, so a spell that is never judged fails here instead
        // of hanging the run.
        Assert.True(g.Level.disableInput);
        g.Seconds(0.6f);
        // The panel has had time to close, so a panel found open after this tap could only have
        // been opened by the tap itself.
        g.Tap(g.PointOf(World + "SpellButton"));
        Assert.False(PanelOpen(g));
        // A second judged spell (or Zizo's attack) in the meantime starts no second ending.
        g.Host.With(() => Zave(g).OnSpellDrawn(true));
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Mash0"));
        Assert.True(g.Level.disableInput);
        g.Seconds(1.8f);
        // The pair of checks brackets the ending: not yet won after this wait, won one second
        // later.
        Assert.False(g.Level.IsComplete);
        g.Seconds(1.0f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => Zave(g).mashes.All(m => m.dead != null)));
    }

    [Fact]
    public void A_wrong_spell_pauses_the_music_and_resumes_it_with_input_back_on()
    {
        using var g = new GameLevel(153);
        // The music must be heard playing first, otherwise the later pause would prove nothing.
        g.Seconds(0.5f);
        Assert.True(g.Host.With(() => SoundManager.Instance!.BGMSource!.IsPlaying));
        // Reports the wrong figure directly, so the panel is never opened here and only the
        // reaction to the verdict is tested.
        g.Host.With(() => Zave(g).OnSpellDrawn(false));
        g.Seconds(0.3f);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => SoundManager.Instance!.BGMSource!.IsPaused));
        g.Seconds(3f);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Host.With(() => SoundManager.Instance!.BGMSource!.IsPlaying));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zizo_dropped_beside_a_mash_goes_back_and_dropped_on_one_is_beaten_back()
    {
        using var g = new GameLevel(153);
        var zizo = g.Get<LevelID153Zizo>();
        var start = g.Host.With(() => zizo.Transform.Position);
        // 1.05 units to the left of the monster is close but outside its reach, so this drop must
        // count as a miss and leave input on.
        var beside = g.PointOf(World + "Mash0") - new Vector3(1.05f, 0, 0);
        g.Drag(g.PointOf(World + "Zizo"), beside);
        Assert.False(g.Level.disableInput);
        g.Seconds(0.5f);
        Assert.Equal(start.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Mash0"));
        Assert.True(g.Level.disableInput);
        // On a hit he is placed at attackPos straight away, not left where the finger dropped him,
        // and returns to his start while input comes back.
        Assert.Equal(g.Host.With(() => zizo.attackPos!.Position.X), g.Host.With(() => zizo.Transform.Position.X), 2);
        g.Seconds(1f);
        Assert.False(g.Level.disableInput);
        Assert.Equal(start.X, g.Host.With(() => zizo.Transform.Position.X), 2);
        Assert.False(g.Level.IsFinished);
    }
}
