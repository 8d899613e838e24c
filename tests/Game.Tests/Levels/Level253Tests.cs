/*
 * Plays level 253 by tapping Zave to open the spell panel and dragging a finger through its stars.
 * OpenPanel must come before Draw, since the stars are drawn on the open panel, and Draw returns
 * only after the panel has had time to respond. A wrong figure leaves the level playable for
 * another try, while the light rune turns input off and starts a timed sequence that ends in
 * completion.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 253, Zave's light spell on a stick, played in the real level scene.</summary>
public class Level253Tests
{
    private const string World = "/Level_id253/World/";

    private static bool PanelOpen(GameLevel g) => g.Find("/Level_id253/SpellPanel").ActiveSelf;

    private static void Draw(GameLevel g, params int[] stars)
    {
        var pts = stars.Select(s => SpellPanelKit.CellCentre(s, Level253Content.BoardY)).ToArray();
        g.Press(new Vector3(pts[0].X, pts[0].Y, 0));
        for (int i = 1; i < pts.Length; i++)
            for (int k = 1; k <= 6; k++)
            {
                // The steps end exactly on the next star's centre at k = 6, and 6f keeps the
                // division from truncating to 0. For stars 1, 2, 3 this makes one press and 12
                // moves.
                var p = pts[i - 1] + (pts[i] - pts[i - 1]) * (k / 6f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        g.Release();
        g.Seconds(0.8f);
    }

    private static void OpenPanel(GameLevel g)
    {
        g.Tap(g.PointOf(World + "Zave"));
        g.Frames(2);
        Assert.True(PanelOpen(g));
    }

    public static TheoryData<string, int[]> WrongFigures => new()
    {
        { "the rune drawn backwards", new[] { 8, 5, 3, 2, 1 } },
        { "only the top row", new[] { 1, 2, 3 } },
        { "the middle column alone", new[] { 2, 5, 8 } },
    };

    [Theory]
    [MemberData(nameof(WrongFigures))]
    public void A_wrong_figure_changes_nothing_and_Zave_opens_the_panel_again(string what, int[] stars)
    {
        using var g = new GameLevel(253);
        OpenPanel(g);
        Draw(g, stars);
        Assert.False(PanelOpen(g), what);
        Assert.False(g.Find(World + "StickOnMagic").ActiveSelf, what);
        Assert.False(g.Level.disableInput, what);
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished, what);
        // A second try is possible only because the wrong figure closed the panel and left input
        // on; the correct rune then has to win as it would on a first try.
        OpenPanel(g);
        Draw(g, Level253Content.LightRune);
        g.Seconds(3.5f);
        Assert.True(g.Level.IsComplete, what);
    }

    [Fact]
    public void The_light_rune_lights_the_stick_then_the_lamp_then_Zave_sleeps_with_input_off_throughout()
    {
        using var g = new GameLevel(253);
        OpenPanel(g);
        // Draw returns 0.8 s after the release, when the stick glows. Counted from that release,
        // the lamp is lit by about 1.8 s, Zave sleeps by about 2.8 s and the level is complete by
        // about 4 s, so changed delays in the level need changed waits here.
        Draw(g, Level253Content.LightRune);
        Assert.True(g.Level.disableInput);
        Assert.True(g.Find(World + "StickOnMagic").ActiveSelf);
        Assert.False(g.Find(World + "Light").ActiveSelf);
        g.Seconds(1f);
        Assert.False(g.Find(World + "StickOnMagic").ActiveSelf);
        Assert.True(g.Find(World + "Light").ActiveSelf);
        Assert.False(g.Find(World + "ZaveSleeping").ActiveSelf);
        // A tap on Zave meanwhile opens nothing.
        g.Tap(g.PointOf(World + "Zave"));
        Assert.False(PanelOpen(g));
        g.Seconds(1f);
        Assert.True(g.Find(World + "ZaveSleeping").ActiveSelf);
        Assert.False(g.Level.IsFinished);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
