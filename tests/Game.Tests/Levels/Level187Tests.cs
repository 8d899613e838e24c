/*
 * Tests the growth magic of level 187 on the leaf and on Zizo, and the shelter that wins the
 * level. Cast drops the magic ball on a target, Spread then moves two fingers apart to enlarge it,
 * and a fully grown leaf can be held over the shelter. Growing needs a cast first, and the magic
 * runs out after a few seconds of active input. Most tests go through real touches; the one for
 * the window's bounds sets the leaf's fields directly to get exact numbers.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 187, Zave's growth magic and the leaf umbrella, played in the real level scene.</summary>
public class Level187Tests
{
    private const string World = "/Level_id187/World/";

    private static LevelID187Leaf Leaf(GameLevel g) => g.Get<LevelID187Leaf>();

    /// <summary>Draws the ball out of Zave and lets it go so that it lands on <paramref name="target"/>.</summary>
    private static void Cast(GameLevel g, string target)
    {
        // The ball is drawn two units above the finger.
        g.Drag(g.PointOf(World + "Zave"), g.PointOf(World + target) - new Vector3(0, 2f, 0));
        // One frame passes after the release so that callers can read the new target at once.
        g.Frames(1);
    }

    /// <summary>Two fingers in the empty sky, spread apart by <paramref name="by"/> world units in all.</summary>
    private static void Spread(GameLevel g, float by)
    {
        // The fingers start 1.6 units apart, at x = -0.5 and x = 1.1. With by = 4 each moves two
        // units outwards and they end 5.6 apart.
        var c = new Vector3(0.3f, 2.0f, 0);
        var a0 = c - new Vector3(0.8f, 0, 0);
        var b0 = c + new Vector3(0.8f, 0, 0);
        g.Press(a0);
        // The second finger goes straight to the input as number 1 and needs screen coordinates,
        // whereas g.Press takes world ones.
        g.Host.Input.Press(1, g.Host.Input.WorldToScreen(b0));
        g.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            // The way is split into ten equal steps, one a frame, so with by = 4 each finger moves
            // 0.2 units at a time.
            var o = new Vector3(by / 2f * i / 10f, 0, 0);
            g.Host.Input.MoveTo(0, g.Host.Input.WorldToScreen(a0 - o));
            g.Host.Input.MoveTo(1, g.Host.Input.WorldToScreen(b0 + o));
            g.Frames(1);
        }
        g.Host.Input.Release(1);
        g.Release();
    }

    [Fact]
    public void The_ball_let_go_on_the_leaf_makes_it_glow_and_two_fingers_grow_it_into_the_umbrella()
    {
        using var g = new GameLevel(187);
        var leaf = Leaf(g);
        var zave = g.Get<LevelID187Zave>();
        Cast(g, "Leaf");
        Assert.Same(leaf, g.Host.With(() => zave.currentTarget));
        Assert.True(g.Host.With(() => leaf.isOnMagic));
        Assert.False(g.Host.With(() => zave.magicParticleOnStick!.ActiveSelf));
        Spread(g, 4f);
        // A spread of four units is enough for full size. At that size the colliders change over:
        // the umbrella's own goes on and the others go off.
        Assert.Equal(1f, g.Host.With(() => leaf.ScaleT), 3);
        Assert.True(g.Host.With(() => leaf.isColActive));
        Assert.True(g.Host.With(() => leaf.leafLCol!.Enabled));
        Assert.False(g.Host.With(() => leaf.otherCols[0].Enabled));
        Assert.True(g.Find(World + "Leaf/Large").ActiveSelf);
    }

    [Fact]
    public void A_ball_let_go_on_nothing_spends_the_magic()
    {
        using var g = new GameLevel(187);
        var zave = g.Get<LevelID187Zave>();
        g.Drag(g.PointOf(World + "Zave"), new Vector3(-1.5f, -1.0f, 0));
        g.Frames(1);
        Assert.Null(g.Host.With(() => zave.currentTarget));
        Assert.False(g.Host.With(() => zave.isFired));
        // The ball is back on the stick and nothing is marked as fired, so Zave is ready for
        // another cast.
        Assert.True(g.Host.With(() => zave.magicParticleOnStick!.ActiveSelf));
        // With no target the same spread that fills the leaf in other tests must leave it at zero.
        Spread(g, 4f);
        Assert.Equal(0f, g.Host.With(() => Leaf(g).ScaleT), 3);
    }

    [Fact]
    public void When_the_magic_is_over_the_leaf_shrinks_and_the_umbrella_folds_without_a_sound()
    {
        using var g = new GameLevel(187);
        var leaf = Leaf(g);
        Cast(g, "Leaf");
        Spread(g, 4f);
        Assert.True(g.Host.With(() => leaf.isColActive));
        g.Host.RunUntil(() => g.Host.With(() => !leaf.isColActive), 60 * 5, "the umbrella to fold");
        Assert.False(g.Playing("Solved"));
        Assert.False(g.Host.With(() => leaf.leafLCol!.Enabled));
        Assert.True(g.Host.With(() => leaf.otherCols[0].Enabled));
        // The umbrella folds before the leaf is fully small, so the shrinking gets another 1.5
        // seconds to reach zero.
        g.Seconds(1.5f);
        Assert.Equal(0f, g.Host.With(() => leaf.ScaleT), 3);
        Assert.True(g.Find(World + "Leaf/Small").ActiveSelf);
    }

    [Fact]
    public void The_magic_clock_stands_still_while_input_is_off()
    {
        using var g = new GameLevel(187);
        var leaf = Leaf(g);
        var zave = g.Get<LevelID187Zave>();
        Cast(g, "Leaf");
        g.Host.With(() => { g.Level.SetInputState(false); return 0; });
        // Four seconds would outlast the magic if its clock ran. With input on again it still
        // holds after 2.5 seconds and is gone after 3.5, so the time with input off was not
        // counted.
        g.Seconds(4f);
        Assert.True(g.Host.With(() => leaf.isOnMagic));
        g.Host.With(() => { g.Level.SetInputState(true); return 0; });
        g.Seconds(2.5f);
        Assert.True(g.Host.With(() => leaf.isOnMagic));
        g.Seconds(1f);
        Assert.False(g.Host.With(() => leaf.isOnMagic));
        Assert.Null(g.Host.With(() => zave.currentTarget));
    }

    public static TheoryData<int, int, bool> Bounds => new()
    {
        // which bound of the window the check point sits on (x: -1 low, 1 high, 0 middle; the same for y), inside
        { -1, 0, true },
        { 1, 0, false },
        { 0, -1, true },
        { 0, 1, false },
        { 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void The_window_holds_its_lower_bounds_and_not_its_upper_ones(int bx, int by, bool inside)
    {
        using var g = new GameLevel(187);
        var leaf = Leaf(g);
        float time = g.Host.With(() =>
        {
            // The leaf is set to full size first, before the hold inside the window is tried.
            leaf.UpdateScaling(1f);
            // Bounds and places a float holds exactly, so the test is of the comparisons alone.
            leaf.detectXRange = new Vector2(-0.5f, 0.5f);
            leaf.detectYRange = new Vector2(0.25f, 0.75f);
            leaf.Transform.Position = new Vector3(1f, 1f, 0f);
            float dx = bx < 0 ? leaf.detectXRange.X : bx > 0 ? leaf.detectXRange.Y : (leaf.detectXRange.X + leaf.detectXRange.Y) / 2f;
            float dy = by < 0 ? leaf.detectYRange.X : by > 0 ? leaf.detectYRange.Y : (leaf.detectYRange.X + leaf.detectYRange.Y) / 2f;
            // The target is placed so that the check point lies exactly (dx, dy) away from it. For
            // the row (1, 0) that is (0.5, 0.5): the x equals the upper bound and must count as
            // outside, while -0.5 at the lower bound counts as inside.
            leaf.targetPoint!.Position = leaf.checkPoint!.Position - new Vector3(dx, dy, 0);
            // Starting from 0.5 makes both results visible: inside, the time grows beyond it;
            // outside, it falls to zero.
            leaf.time = 0.5f;
            // The leaf's dragging offset is taken off the finger's place, so the two add up to (1,
            // 1, 0), where the leaf already stands.
            leaf.UpdateDrag(new Vector3(1f, 1f, 0f) - leaf.draggingOffset, Vector3.Zero);
            return leaf.time;
        });
        Assert.Equal(inside, time > 0.5f);
        if (!inside) Assert.Equal(0f, time);
    }

    [Fact]
    public void Leaving_the_window_starts_the_hold_over_and_a_full_second_inside_wins()
    {
        using var g = new GameLevel(187);
        var leaf = Leaf(g);
        Cast(g, "Leaf");
        Spread(g, 4f);
        var over = g.Host.With(() => Level187Content.ShelterAt + new Vector3(0, 0.5f, 0));
        g.Drag(g.PointOf(World + "Leaf"), over, 10);
        // Let go and picked up again: each hold starts from nothing.
        g.Press(over);
        // Forty frames are about 0.67 seconds, enough to pass 0.5 but too short to win.
        g.Frames(40);
        Assert.True(g.Host.With(() => leaf.time) > 0.5f);
        // The window is judged where the leaf stood before this frame's move: the frame after it, the hold is gone.
        g.MoveTo(over - new Vector3(1.5f, 0, 0));
        g.Frames(1);
        Assert.Equal(0f, g.Host.With(() => leaf.time));
        g.MoveTo(over);
        // Fifty frames are about 0.83 seconds, so the level is still open. Had the earlier hold
        // been kept, the sum would be well over a second. The next twelve frames bring it to about
        // 1.03 seconds and win.
        g.Frames(50);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Host.With(() => leaf.isCleared));
        g.Frames(12);
        Assert.True(g.Host.With(() => leaf.isCleared));
        Assert.True(g.Level.disableInput);
        // The win comes while the finger is still down; letting go afterwards must not disturb the
        // ending.
        g.Release();
        g.Host.RunUntil(() => g.Level.IsComplete, 60 * 5, "the rain to stop");
        Assert.Equal(0f, g.Host.With(() => g.Get<Rain2D>().Intensity));
        Assert.False(g.Find(World + "MagicBook").ActiveSelf);
    }

    public static TheoryData<string> Dragged => new() { "Leaf", "ZizoGrowth/Zizo" };

    [Theory]
    [MemberData(nameof(Dragged))]
    public void A_second_finger_ends_the_drag_of_the_leaf_or_Zizo(string what)
    {
        using var g = new GameLevel(187);
        var from = g.PointOf(World + what);
        g.Press(from);
        g.MoveTo(from + new Vector3(0.3f, 0.3f, 0));
        // The drag must really have begun, or finding no dragged unit later would prove nothing.
        Assert.NotNull(g.Host.With(() => g.Level.draggingUnit));
        g.Host.Input.Press(1, g.Host.Input.WorldToScreen(new Vector3(0.3f, 2.0f, 0)));
        g.Frames(2);
        Assert.Null(g.Host.With(() => g.Level.draggingUnit));
        g.Host.Input.Release(1);
        g.Release();
    }

    /// <summary>
    /// From their first gap of 1.6 units the fingers reach 2.2 with 0.6 and 5.6 with 4. The middle
    /// row shows that a little growth is not enough.
    /// </summary>
    public static TheoryData<float, bool> Growths => new()
    {
        // how far the fingers spread, whether the blow turns up the coin
        { 0f, false },
        { 0.6f, false },
        { 4f, true },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void Only_a_Zizo_grown_nearly_full_size_shakes_out_the_coin(float spread, bool coin)
    {
        using var g = new GameLevel(187);
        var growth = g.Host.With(() => g.Find(World + "ZizoGrowth").GetComponent<LevelID187ScaleTarget>()!);
        Cast(g, "ZizoGrowth");
        Assert.True(g.Host.With(() => growth.isOnMagic));
        // For zero the two-finger touch is left out altogether, so Zizo strikes at his normal size
        // with the magic still on him.
        if (spread > 0f) Spread(g, spread);
        g.Drag(g.PointOf(World + "ZizoGrowth/Zizo"), g.PointOf(World + "Monster"), 10);
        g.Seconds(0.5f);
        Assert.Equal(coin, g.Find("/Level_id187/Coin/Body").ActiveSelf);
        // The coin is a side find: neither a strong nor a weak blow ends the level.
        Assert.False(g.Level.IsFinished);
    }
}
