using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 258, the lens over the dark wood's hidden figures, played in the real level scene.</summary>
public class Level258Tests
{
    private const string Root = "/Level_id258/";
    private const string Figures = Root + "Controller/";

    private static Vector3 LensAt(GameLevel g) => g.Host.With(() => g.Find(Root + "Lens").Transform.Position);
    private static float LensScale(GameLevel g) => g.Host.With(() => g.Find(Root + "Lens").Transform.LocalScale.X);
    private static bool Revealed(GameLevel g, string figure) => g.Host.With(() => g.Find(Figures + figure).GetComponent<LevelID258Silhouette>()!.IsFound);
    private static bool EyesLit(GameLevel g, string eyes) => g.Host.With(() => g.Find(Figures + eyes + "/Eye0").ActiveSelf);

    /// <summary>Drags the lens with one finger, from a free spot of the wood, so that its centre ends on <paramref name="to"/>.</summary>
    private static void LensTo(GameLevel g, Vector2 to)
    {
        var from = new Vector3(0f, 0.5f, 0f);
        var at = LensAt(g);
        g.Drag(from, from + new Vector3(to.X - at.X, to.Y - at.Y, 0f), 30);
    }

    /// <summary>Two fingers about <paramref name="centre"/>, from <paramref name="start"/> apart to <paramref name="end"/> apart.</summary>
    private static void Pinch(GameLevel g, Vector3 centre, float start, float end, bool liftSecond = true)
    {
        var input = g.Host.Input;
        Vector3 Off(float d) => new(d / 2f, 0f, 0f);
        input.Press(0, input.WorldToScreen(centre - Off(start)));
        input.Press(1, input.WorldToScreen(centre + Off(start)));
        g.Frames();
        for (int i = 1; i <= 20; i++)
        {
            float d = start + (end - start) * i / 20f;
            input.MoveTo(0, input.WorldToScreen(centre - Off(d)));
            input.MoveTo(1, input.WorldToScreen(centre + Off(d)));
            g.Frames();
        }
        input.Release(1);
        g.Frames();
        if (liftSecond) g.Release();
    }

    [Fact]
    public void Finding_each_dwarf_in_turn_reveals_neither_only_both_at_once_do()
    {
        using var g = new GameLevel(Level258Content.Id);
        g.Seconds(0.5f);
        LensTo(g, Level258Content.DwarfEyes[0]);
        g.Seconds(0.3f);
        Assert.True(EyesLit(g, "Dwarfs/Eyes0"));
        LensTo(g, Level258Content.DwarfEyes[1]);
        g.Seconds(0.3f);
        // The first pair went dark again as the lens left it; the second alone reveals nothing.
        Assert.False(EyesLit(g, "Dwarfs/Eyes0"));
        Assert.True(EyesLit(g, "Dwarfs/Eyes1"));
        g.Seconds(2f);
        Assert.False(Revealed(g, "Dwarfs"));
        // Centred between them at its first size the lens holds neither pair.
        LensTo(g, (Level258Content.DwarfEyes[0] + Level258Content.DwarfEyes[1]) / 2f);
        g.Seconds(0.3f);
        Assert.False(EyesLit(g, "Dwarfs/Eyes0") || EyesLit(g, "Dwarfs/Eyes1"));
        Pinch(g, new Vector3(0f, 1.5f, 0f), 2f, 5f);
        g.Seconds(0.3f);
        Assert.True(Revealed(g, "Dwarfs"));
        // Revealed for good: the lens going elsewhere leaves the figure and its eyes alight.
        LensTo(g, Level258Content.CrowEyes + new Vector2(-0.3f, -2.0f));
        g.Seconds(1.5f);
        Assert.True(EyesLit(g, "Dwarfs/Eyes0") && EyesLit(g, "Dwarfs/Eyes1"));
        Assert.True(g.Host.With(() => g.Find(Figures + "Dwarfs").GetComponent<LevelID258Silhouette>()!.IsAppear));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_pinch_ends_the_drag_and_the_lens_stays_still_until_a_finger_touches_down_again()
    {
        using var g = new GameLevel(Level258Content.Id);
        g.Seconds(0.5f);
        var centre = new Vector3(0f, 0.5f, 0f);
        // Away from the HUD first, so that keeping it clear moves nothing below.
        LensTo(g, new Vector2(0f, 0.5f));
        Pinch(g, centre, 2f, 2.5f, liftSecond: false);
        var after = LensAt(g);
        // The first finger still held, moving: the lens does not follow it.
        for (int i = 1; i <= 20; i++) g.MoveTo(centre - new Vector3(1f, 0f, 0f) + new Vector3(0f, -0.1f * i, 0f));
        Assert.Equal(after, LensAt(g));
        g.Release();
        g.Drag(centre, centre + new Vector3(0f, -1.5f, 0f), 20);
        Assert.Equal(after.X, LensAt(g).X, 2);
        Assert.Equal(after.Y - 1.5f, LensAt(g).Y, 2);
    }

    public static TheoryData<string, float, float, float> Pinches => new()
    {
        // name, fingers apart at the start and end (world units), the lens's scale expected
        { "spread across the screen", 0.5f, 7f, Level258Content.ScaleRange.Y },
        { "squeezed together", 6f, 0.2f, Level258Content.ScaleRange.X },
    };

    [Theory]
    [MemberData(nameof(Pinches))]
    public void The_lens_scale_stays_within_its_range_however_far_the_fingers_go(string name, float start, float end, float expected)
    {
        using var g = new GameLevel(Level258Content.Id);
        g.Seconds(0.5f);
        for (int i = 0; i < 3; i++) Pinch(g, new Vector3(0f, 0.5f, 0f), start, end);
        Assert.Equal(expected, LensScale(g), 3);
        // The collider it reveals with is scaled with it: the lens on screen is what counts.
        Assert.True(LensScale(g) >= Level258Content.ScaleRange.X && LensScale(g) <= Level258Content.ScaleRange.Y, name);
    }

    [Fact]
    public void All_three_revealed_remove_the_lens_bring_Legran_and_win_once_on_the_dark_fanfare()
    {
        using var g = new GameLevel(Level258Content.Id);
        g.Seconds(0.5f);
        LensTo(g, Level258Content.CrowEyes);
        g.Seconds(1.3f);
        LensTo(g, Level258Content.KoboldEyes);
        g.Seconds(0.2f);
        Assert.False(g.Find(Root + "World/Legran").ActiveSelf);
        Assert.True(g.Find(Root + "Lens").ActiveSelf);
        g.Seconds(1.1f);
        Assert.False(g.Level.IsFinished);
        LensTo(g, new Vector2(0f, Level258Content.DwarfEyes[0].Y));
        Pinch(g, new Vector3(0f, 1.5f, 0f), 2f, 5f);
        g.Seconds(1.2f);
        Assert.False(g.Find(Root + "Lens").ActiveSelf);
        Assert.True(g.Find(Root + "World/Legran").ActiveSelf);
        Assert.True(g.Level.disableInput);
        Assert.False(g.Level.IsComplete);
        g.Seconds(2.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
        // A late report of a figure changes nothing.
        g.Host.With(() => g.Find(Figures + "Crow").GetComponent<LevelID258Silhouette>()!.controller!.CheckComplete());
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }
}
