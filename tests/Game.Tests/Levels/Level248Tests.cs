/*
 * Follows the fire from the spell to its target: the book goes back to Zave, a tap opens the
 * panel, the right figure lights the stick, and a press on the stick brings out a fireball to
 * carry. GiveBook, Draw, LightStick and CarryFireball are those steps, and they only work in that
 * order. A ball let go on the bonfire wins, one on the snowball gives a coin, and one on nothing
 * just returns the flame. Each test opens its own GameLevel.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 248, the cold camp: Zave's fire spell lights a stick, and its fireballs are carried to the bonfire
/// or the snowball, played in the real level scene.</summary>
public class Level248Tests
{
    private const string World = "/Level_id248/World/";

    private static bool PanelOpen(GameLevel g) => g.Find("/Level_id248/SpellPanel").ActiveSelf;
    private static bool StickLit(GameLevel g) => g.Find(World + "StickOnFire").ActiveSelf;
    private static bool Flame(GameLevel g) => g.Find(World + "StickOnFire/Fire").ActiveSelf;

    /// <summary>
    /// Only balls active in the scene count, so one that still exists but is switched off is not
    /// out.
    /// </summary>
    private static int BallsOut(GameLevel g) => g.Host.With(() =>
        EngineObject.FindAll<DraggingFireball>().Count(b => b.SceneObject.ActiveInHierarchy));

    /// <summary>
    /// Zave ignores taps until this is done. The two frames let the scene act on the drop before a
    /// test goes on.
    /// </summary>
    private static void GiveBook(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Book"), g.PointOf(World + "Zave"));
        g.Frames(2);
    }

    /// <summary>
    /// Stars are cell numbers on the panel's board, joined in the order given. The panel must
    /// already be open.
    /// </summary>
    private static void Draw(GameLevel g, params int[] stars)
    {
        var pts = stars.Select(s => SpellPanelKit.CellCentre(s, Level248Content.BoardY)).ToArray();
        g.Press(new Vector3(pts[0].X, pts[0].Y, 0));
        // Six small moves between neighbours draw a line instead of jumping; a figure of five
        // stars takes 24 moves.
        for (int i = 1; i < pts.Length; i++)
            for (int k = 1; k <= 6; k++)
            {
                var p = pts[i - 1] + (pts[i] - pts[i - 1]) * (k / 6f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        g.Release();
        // Time for the figure to be judged and the panel to close, as the tests look at both
        // straight after.
        g.Seconds(0.8f);
    }

    private static void LightStick(GameLevel g)
    {
        GiveBook(g);
        g.Tap(g.PointOf(World + "Zave"));
        Draw(g, Level248Content.FireRune);
        // Stops here if the spell failed, so that later checks on fireballs are not misread.
        Assert.True(StickLit(g));
    }

    /// <summary>A tap on the stick, and the finger carries the fireball (two units above it) to <paramref name="ballAt"/>.</summary>
    private static void CarryFireball(GameLevel g, Vector3 ballAt)
    {
        var from = g.PointOf(World + "StickOnFire");
        // The ball floats two units above the finger, so the finger aims lower: for a ball at
        // (-1.2, -0.2) it ends at (-1.2, -2.2).
        var to = ballAt - new Vector3(0, 2f, 0);
        g.Press(from);
        for (int i = 1; i <= 15; i++) g.MoveTo(Vector3.Lerp(from, to, i / 15f));
        g.Release();
        g.Frames(2);
    }

    [Fact]
    public void Zave_answers_a_tap_only_once_her_book_is_back()
    {
        using var g = new GameLevel(248);
        g.Tap(g.PointOf(World + "Zave"));
        g.Frames(2);
        Assert.False(PanelOpen(g));
        GiveBook(g);
        Assert.False(g.Find(World + "Book").ActiveSelf);
        Assert.True(g.Find(World + "BookAtFeet").ActiveSelf);
        g.Tap(g.PointOf(World + "Zave"));
        g.Frames(2);
        Assert.True(PanelOpen(g));
    }

    [Fact]
    public void The_book_let_go_away_from_Zave_goes_back_to_the_snow()
    {
        using var g = new GameLevel(248);
        // An empty spot away from Zave. The book must still be there afterwards, and her tap must
        // still open nothing.
        g.Drag(g.PointOf(World + "Book"), new Vector3(1.5f, 0.8f, 0));
        g.Frames(2);
        Assert.True(g.Find(World + "Book").ActiveSelf);
        g.Tap(g.PointOf(World + "Zave"));
        g.Frames(2);
        Assert.False(PanelOpen(g));
    }

    public static TheoryData<string, int[]> WrongFigures => new()
    {
        { "the rune the wrong way round", new[] { 9, 6, 2, 4, 7 } },
        { "a straight line", new[] { 7, 8, 9 } },
    };

    [Theory]
    [MemberData(nameof(WrongFigures))]
    public void A_wrong_figure_leaves_the_stick_cold_and_Zave_ready_for_another_try(string what, int[] stars)
    {
        using var g = new GameLevel(248);
        GiveBook(g);
        g.Tap(g.PointOf(World + "Zave"));
        Draw(g, stars);
        Assert.False(StickLit(g), what);
        // A wrong figure closes the panel too, so the next try needs a new tap before drawing.
        Assert.False(PanelOpen(g), what);
        g.Tap(g.PointOf(World + "Zave"));
        g.Frames(2);
        Assert.True(PanelOpen(g), what);
        Draw(g, Level248Content.FireRune);
        Assert.True(StickLit(g), what);
        // The spell cast, Zave has nothing more to give: her taps open nothing.
        g.Tap(g.PointOf(World + "Zave"));
        g.Frames(2);
        Assert.False(PanelOpen(g), what);
    }

    [Fact]
    public void A_fireball_let_go_on_nothing_relights_the_stick_for_another_try()
    {
        using var g = new GameLevel(248);
        LightStick(g);
        CarryFireball(g, new Vector3(-1.2f, -0.2f, 0));
        // The ball is gone and the flame is back on the stick, which is what makes the second
        // carry below possible.
        Assert.Equal(0, BallsOut(g));
        Assert.True(Flame(g));
        Assert.False(g.Find(World + "Bonfire/Fire").ActiveSelf);
        g.Seconds(1f);
        Assert.False(g.Level.IsFinished);
        CarryFireball(g, g.PointOf(World + "Bonfire"));
        Assert.True(g.Find(World + "Bonfire/Fire").ActiveSelf);
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void While_the_fireball_is_out_the_stick_holds_no_flame()
    {
        using var g = new GameLevel(248);
        LightStick(g);
        var from = g.PointOf(World + "StickOnFire");
        g.Press(from);
        g.MoveTo(from + new Vector3(0.5f, 0.5f, 0));
        // Checked with the finger still down, because letting go would end the carry and could
        // bring the flame back.
        Assert.Equal(1, BallsOut(g));
        Assert.False(Flame(g));
        var ball = g.Host.With(() => EngineObject.FindAll<DraggingFireball>().First(b => b.SceneObject.ActiveInHierarchy).Transform.Position);
        // The fireball rises two units above the finger, so the finger does not hide it.
        Assert.InRange(ball.Y - (from.Y + 0.5f), 1.9f, 2.1f);
        g.Release();
    }

    [Fact]
    public void Once_the_bonfire_burns_the_stick_gives_no_more_fireballs_and_the_level_ends_once()
    {
        using var g = new GameLevel(248);
        LightStick(g);
        CarryFireball(g, g.PointOf(World + "Bonfire"));
        // On the bonfire the ball is used up for good and the stick stays dark, unlike a drop on
        // nothing or on the snowball.
        Assert.False(Flame(g));
        Assert.True(g.Host.With(() => g.Get<LevelID248Zave>().IsCompleting));
        // Falls in the gap between the lit bonfire and the end of the level, when the win is
        // already under way.
        g.Tap(g.PointOf(World + "StickOnFire"));
        g.Frames(2);
        Assert.Equal(0, BallsOut(g));
        g.Seconds(0.5f);
        Assert.True(g.Find(World + "ZaveSleeping").ActiveSelf);
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void The_snowball_pushed_aside_still_melts_once_and_gives_one_coin()
    {
        using var g = new GameLevel(248);
        LightStick(g);
        var before = g.Coins;
        var moved = new Vector3(-0.9f, -0.4f, 0);
        g.Drag(g.PointOf(World + "Snowball"), moved);
        g.Frames(2);
        // The next throw aims at where the snowball really came to rest, which may be up to 0.2
        // off the point asked for.
        var at = g.Host.With(() => g.Get<LevelID248Snowball>().Transform.Position);
        Assert.InRange(at.X, moved.X - 0.2f, moved.X + 0.2f);
        CarryFireball(g, at);
        Assert.True(Flame(g));
        Assert.True(g.Find(World + "Mist").ActiveSelf);
        g.Seconds(1.5f);
        // Compared with the count taken at the start, so coins already owned do not matter.
        Assert.Equal(before + 1, g.Coins);
        // A second fireball where the snowball was: it is ignored, the stick burns again.
        CarryFireball(g, at);
        Assert.True(Flame(g));
        g.Seconds(1.5f);
        // Unchanged after the second ball: the snowball pays once, and melting it does not end the
        // level.
        Assert.Equal(before + 1, g.Coins);
        Assert.False(g.Level.IsFinished);
    }
}
