using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 335, the fireball pinched small for the statue's bowl, played with fingers on the real scene.</summary>
public class Level335Tests
{
    private const string World = "/Level_id335/World/";

    private static void Draw(GameLevel g, params int[] stars)
    {
        var pts = stars.Select(s => SpellPanelKit.CellCentre(s, Level335Content.BoardY)).ToArray();
        g.Press(new Vector3(pts[0].X, pts[0].Y, 0));
        for (int i = 1; i < pts.Length; i++)
            for (int k = 1; k <= 6; k++)
            {
                var p = pts[i - 1] + (pts[i] - pts[i - 1]) * (k / 6f);
                g.MoveTo(new Vector3(p.X, p.Y, 0));
            }
        g.Release();
        g.Seconds(1.2f);
    }

    /// <summary>Zave tapped and the fire rune drawn: the fireball stands at its full size.</summary>
    private static LevelID335Fireball Conjure(GameLevel g)
    {
        g.Seconds(0.5f);
        g.Tap(g.PointOf(World + "ZaveSide/Zave"));
        g.Frames(2);
        Draw(g, Level335Content.FireRune);
        var ball = g.Get<LevelID335Fireball>();
        Assert.True(g.Host.With(() => ball.SceneObject.ActiveSelf));
        return ball;
    }

    /// <summary>Two fingers either side of <paramref name="centre"/> going from <paramref name="from"/> to <paramref name="to"/>
    /// world units apart, then lifted.</summary>
    private static void Pinch(GameLevel g, Vector3 centre, float from, float to, int frames = 20)
    {
        var input = g.Host.Input;
        Vector3 Off(float d) => new(d / 2f, 0, 0);
        input.Press(0, input.WorldToScreen(centre - Off(from)));
        input.Press(1, input.WorldToScreen(centre + Off(from)));
        g.Frames();
        for (int i = 1; i <= frames; i++)
        {
            float d = from + (to - from) * i / frames;
            input.MoveTo(0, input.WorldToScreen(centre - Off(d)));
            input.MoveTo(1, input.WorldToScreen(centre + Off(d)));
            g.Frames();
        }
        input.Release(0);
        input.Release(1);
        g.Frames(2);
    }

    private static float Scale(GameLevel g, LevelID335Fireball b) => g.Host.With(() => b.currentScale);
    private static Vector3 Pos(GameLevel g, LevelID335Fireball b) => g.Host.With(() => b.Transform.Position);
    private static Vector3 Target(GameLevel g) => g.PointOf(World + "Statue/Target");
    private static bool Lit(GameLevel g) => g.Find(World + "Statue/Fire").ActiveSelf;

    [Fact]
    public void The_big_fireball_dragged_onto_the_bowl_does_nothing()
    {
        using var g = new GameLevel(Level335Content.Id);
        var ball = Conjure(g);
        g.Drag(Pos(g, ball), Target(g));
        g.Seconds(1f);
        Assert.True(Vector3.Distance(Pos(g, ball), Target(g)) < 0.3f);
        Assert.False(Lit(g));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Pinching_never_takes_the_fireball_beyond_its_sizes_and_a_pinch_at_the_smallest_does_not_move_it()
    {
        using var g = new GameLevel(Level335Content.Id);
        var ball = Conjure(g);
        var range = Level335Content.ScaleRange;
        // Spread: it never grows past the size it came with, and does not move.
        var before = Pos(g, ball);
        Pinch(g, before, 0.5f, 5f);
        Assert.Equal(range.X, Scale(g, ball), 3);
        Assert.Equal(before, Pos(g, ball));
        // Squeezed hard, twice: down to the smallest size and no further, level with the bowl.
        Pinch(g, before, 6f, 0.3f);
        Pinch(g, Pos(g, ball), 6f, 0.3f);
        Assert.Equal(range.Y, Scale(g, ball), 3);
        var small = Pos(g, ball);
        Assert.Equal(before.X, small.X, 3);
        Assert.Equal(Target(g).Y, small.Y, 2);
        // Squeezed again at the smallest: it stays where it is.
        Pinch(g, small, 6f, 0.3f);
        Assert.Equal(small, Pos(g, ball));
        Assert.False(Lit(g));
        // Small but far from the bowl: still nothing.
        g.Seconds(1f);
        Assert.False(Lit(g));
        // Spread again: it grows back, up to the size it came with at most.
        Pinch(g, small, 0.5f, 3f);
        Assert.True(Scale(g, ball) > range.Y);
        Assert.True(Scale(g, ball) <= range.X);
    }

    [Fact]
    public void A_second_finger_during_a_drag_ends_it_and_the_fireball_stays_where_the_pinch_left_it()
    {
        using var g = new GameLevel(Level335Content.Id);
        var ball = Conjure(g);
        var start = Pos(g, ball);
        g.Press(start);
        g.MoveTo(start + new Vector3(0.5f, 0, 0));
        Assert.True(g.Host.With(() => ball.IsDragging));
        var input = g.Host.Input;
        var at = start + new Vector3(0.5f, 0, 0);
        input.Press(1, input.WorldToScreen(at + new Vector3(2f, 0, 0)));
        g.Frames(2);
        Assert.False(g.Host.With(() => ball.IsDragging));
        input.MoveTo(1, input.WorldToScreen(at + new Vector3(0.6f, 0, 0)));
        g.Frames(2);
        input.Release(1);
        g.Frames(2);
        var left = Pos(g, ball);
        Assert.True(Scale(g, ball) < Level335Content.ScaleRange.X);
        // The first finger moves on, still down: the fireball no longer follows it.
        g.MoveTo(at + new Vector3(-2f, -1f, 0));
        g.Frames(3);
        g.Release();
        Assert.Equal(left, Pos(g, ball));
    }

    [Fact]
    public void Pinched_small_and_carried_into_the_bowl_it_lights_the_statue_once_and_the_level_is_won()
    {
        using var g = new GameLevel(Level335Content.Id);
        var ball = Conjure(g);
        Pinch(g, Pos(g, ball), 6f, 0.3f);
        Pinch(g, Pos(g, ball), 6f, 0.3f);
        Assert.True(g.Host.With(() => ball.scaleRatio) >= 0.9f);
        // Dragged toward the bowl: it lights as soon as it is within reach, while the finger is still down.
        var from = Pos(g, ball);
        var to = Target(g);
        g.Press(from);
        for (int i = 1; i <= 30 && !Lit(g); i++) g.MoveTo(Vector3.Lerp(from, to, i / 30f));
        Assert.True(Lit(g));
        Assert.False(g.Host.With(() => ball.SceneObject.ActiveSelf));
        Assert.True(Vector3.Distance(Pos(g, ball), to) <= 1.0001f);
        g.Release();
        var level = g.Level;
        g.Host.RunUntil(() => g.Host.With(() => level.IsFinished), 400, "the win");
        Assert.True(level.IsComplete);
        Assert.True(g.Find(World + "BridgeComplete").ActiveSelf);
    }

    public static TheoryData<string, int[]> WrongFigures => new()
    {
        { "the rune drawn backwards", new[] { 9, 6, 2, 4, 7 } },
        { "only the left column", new[] { 1, 4, 7 } },
    };

    [Theory]
    [MemberData(nameof(WrongFigures))]
    public void A_wrong_figure_conjures_nothing_and_Zave_can_be_tapped_again(string what, int[] stars)
    {
        using var g = new GameLevel(Level335Content.Id);
        g.Seconds(0.5f);
        g.Tap(g.PointOf(World + "ZaveSide/Zave"));
        g.Frames(2);
        Draw(g, stars);
        Assert.False(g.Find("/Level_id335/SpellPanel").ActiveSelf, what);
        Assert.False(g.Find(World + "Fireball").ActiveSelf, what);
        Assert.False(g.Level.disableInput, what);
        Conjure(g);
    }
}
