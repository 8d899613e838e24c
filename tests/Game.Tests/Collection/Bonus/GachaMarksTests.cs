/*
 * Plays short scripts in a BonusGame, then measures what ended up on the screen. Inside g.With
 * each test fetches its objects and turns them into flat rectangles with ScreenRect; Inside then
 * judges whether one lies within the other: the MAX marker within the screen, the badges within
 * the collection's mask.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The gacha's marks stay whole on screen: the points counter's MAX marker at the cap, and the NEW badges of
/// the collection's top row under its mask.</summary>
public class GachaMarksTests
{
    private static Rect ScreenRect(RectTransform rt)
    {
        // Corners 0 and 2 are taken as diagonal opposites, so they span the box; Min and Max keep
        // its sides in order whichever comes first.
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMaxRect(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>
    /// Each side may stick out by half a unit: against an outer XMax of 100, 100.5 passes and 100.6
    /// fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public void At_the_cap_the_MAX_marker_is_whole_on_the_screen()
    {
        using var g = new BonusGame();
        g.Play("scene TestBonusMaze\nwait 1\npress ExitButton\nwait 1.5\nexpect scene Gacha\npress TabGacha\nwait 1\nexpect active FPView.iconMax");
        var (max, screen) = g.With(() =>
        {
            var view = EngineObject.FindFirst<FPView>()!;
            var s = Engine.Current.Screen;
            return (ScreenRect(view.iconMax!.GetComponent<RectTransform>()!), new Rect(0, 0, s.Width, s.Height));
        });
        Assert.True(Inside(max, screen), $"the MAX marker {max} runs off the screen {screen}");
    }

    [Fact]
    public void The_top_rows_NEW_badges_lie_inside_the_collections_mask()
    {
        using var g = new BonusGame();
        g.Play("scene TestGachaStocked\nwait 1.5\nexpect active FigureCollection");
        var cut = g.With(() =>
        {
            var c = EngineObject.FindFirst<FigureCollection>()!;
            var mask = ScreenRect(c.GetComponentInChildren<RectMask>()!.GetComponent<RectTransform>()!);
            // The first three figures count as the top row. Cut badges are gathered, so one
            // failure names them all.
            return c.figures.Take(3)
                .Select((f, i) => (i, badge: ScreenRect(f.newBadge!.GetComponent<RectTransform>()!)))
                .Where(b => !Inside(b.badge, mask)).Select(b => $"figures[{b.i}] {b.badge} outside {mask}").ToList();
        });
        Assert.True(cut.Count == 0, string.Join("; ", cut));
    }
}
