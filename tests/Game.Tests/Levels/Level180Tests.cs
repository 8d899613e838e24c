/*
 * Plays the chained sword from the chains to the win. Pulling the left switch, lifting the
 * tapestry and pulling the right switch open the sword; dropping Zizo on it swaps both for the
 * Grip object, which is then pulled upwards. The rise of the finger colours the gauge, and at the
 * full rise the sword comes out if both chains are open, otherwise the release is refused. Zizo
 * and Grip carry the same component type, so the tests find them by path.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 180, the chained sword, played in the real level scene.</summary>
public class Level180Tests
{
    private const string World = "/Level_id180/World/";

    /// <summary>
    /// The order matters: the tapestry hangs over the right switch, so it has to be lifted before
    /// that switch can be pulled.
    /// </summary>
    private static void OpenChains(GameLevel g)
    {
        g.Drag(g.PointOf(World + "SwitchLeft"), g.PointOf(World + "SwitchLeft") + new Vector3(0, -2f, 0));
        g.Drag(g.PointOf(World + "Tapestry"), g.PointOf(World + "Tapestry") + new Vector3(0, 2.5f, 0));
        g.Drag(g.PointOf(World + "SwitchRight"), g.PointOf(World + "SwitchRight") + new Vector3(0, -2f, 0));
        g.Seconds(0.5f);
    }

    /// <summary>
    /// Returns the component on the Grip object, not the one on the Zizo that was dragged. Call it
    /// after any work on the chains, as the Sword object is inactive from then on.
    /// </summary>
    private static LevelID180Zizo Grip(GameLevel g)
    {
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Sword"));
        g.Frames(2);
        var grip = g.Host.With(() => g.Find(World + "Grip").GetComponent<LevelID180Zizo>()!);
        Assert.True(g.Host.With(() => grip.SceneObject.ActiveSelf));
        return grip;
    }

    [Fact]
    public void Zizo_dropped_beside_the_sword_walks_back_and_one_touching_it_by_an_edge_takes_the_hilt()
    {
        using var g = new GameLevel(180);
        var zizo = g.Host.With(() => g.Find(World + "Zizo").GetComponent<LevelID180Zizo>()!);
        var sword = g.Get<LevelID180Sword>();
        var home = g.Host.With(() => zizo.Transform.LocalPosition);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Zizo") + new Vector3(1.0f, 0.4f, 0));
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.LocalPosition));
        Assert.False(g.Find(World + "Grip").ActiveSelf);

        // His box let go exactly against the sword's left edge (finger points snap to pixels, so it is put there):
        // touching counts as overlapping.
        g.Host.With(() =>
        {
            // The distance from his right edge to the sword's left edge. It has to be positive,
            // meaning he stands clear to the left, or the shift would not end in a bare touch.
            float gap = sword.col!.Bounds.Min.X - zizo.col!.Bounds.Max.X;
            Assert.True(gap > 0f);
            zizo.Transform.Position += new Vector3(gap, 0, 0);
            // One float step at most remains between the edges; close it without overlapping further.
            for (int i = 0; i < 4 && sword.col.Bounds.Min.X > zizo.col.Bounds.Max.X; i++)
                zizo.Transform.Position += new Vector3(MathF.BitIncrement(sword.col.Bounds.Min.X - zizo.col.Bounds.Max.X), 0, 0);
            Assert.True(MathF.Abs(sword.col.Bounds.Min.X - zizo.col.Bounds.Max.X) < 1e-5f);
            // EndDrag is called with no drag before it, so the drop is judged from the position
            // set above.
            zizo.EndDrag();
            return 0;
        });
        g.Frames(2);
        Assert.True(g.Find(World + "Grip").ActiveSelf);
        Assert.False(g.Find(World + "Sword").ActiveSelf);
        Assert.False(g.Find(World + "Zizo").ActiveSelf);
    }

    /// <summary>
    /// The gauge value is the rise divided by a full rise of 2 and does not go below 0: 1.0 gives
    /// 0.5, 1.9 gives 0.95 and -1.0 gives 0.
    /// </summary>
    public static TheoryData<float, float> Rises => new()
    {
        { -1.0f, 0f },   // the finger going down leaves the gauge cold
        { 0f, 0f },
        { 1.0f, 0.5f },
        { 1.9f, 0.95f },
    };

    [Theory]
    [MemberData(nameof(Rises))]
    public void The_gauge_follows_the_rise_of_the_finger(float rise, float t)
    {
        using var g = new GameLevel(180);
        var grip = Grip(g);
        var from = g.PointOf(World + "Grip");
        g.Press(from);
        g.MoveTo(from + new Vector3(0, rise, 0));
        var want = Lerp(Level180Content.PowerStart, Level180Content.PowerEnd, t);
        var fills = g.Host.With(() => grip.fills.Select(f => f.Color).ToList());
        // The count is checked first, because the loop below would pass on an empty list.
        Assert.Equal(3, fills.Count);
        foreach (var c in fills) AssertClose(want, c);
        g.Release();
    }

    [Fact]
    public void A_pull_past_the_full_rise_with_a_chain_fast_keeps_the_end_colour_and_is_refused_on_release()
    {
        using var g = new GameLevel(180);
        // Only the left chain: the right one still holds.
        g.Drag(g.PointOf(World + "SwitchLeft"), g.PointOf(World + "SwitchLeft") + new Vector3(0, -2f, 0));
        var grip = Grip(g);
        var from = g.PointOf(World + "Grip");
        g.Press(from);
        // A rise of 3.5 is well past the full 2, so the colour must stop at PowerEnd and not run
        // beyond it.
        g.MoveTo(from + new Vector3(0, 3.5f, 0));
        foreach (var c in g.Host.With(() => grip.fills.Select(f => f.Color).ToList())) AssertClose(Level180Content.PowerEnd, c);
        // Input still being on shows that the pull was not accepted, since a successful one turns
        // it off.
        Assert.False(g.Level.disableInput);
        g.Release();
        Assert.True(g.Playing("Denied"));
        Assert.True(g.Host.With(() => grip.chara!.sweat!.ActiveSelf));
        // The sweat is a passing sign of the refusal and has to be gone again after 1.2 seconds.
        g.Seconds(1.2f);
        Assert.False(g.Host.With(() => grip.chara!.sweat!.ActiveSelf));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void With_both_chains_open_the_sword_comes_out_at_the_full_rise_without_lifting_and_the_release_is_no_refusal()
    {
        using var g = new GameLevel(180);
        OpenChains(g);
        Assert.True(g.Host.With(() => g.Get<LevelID180Sword>().IsOpen));
        var grip = Grip(g);
        var from = g.PointOf(World + "Grip");
        g.Press(from);
        // 1.5 is short of the full rise of 2 and 2.05 is just past it, so the sword must come out
        // between these two moves, with the finger still down.
        g.MoveTo(from + new Vector3(0, 1.5f, 0));
        Assert.False(g.Level.disableInput);
        g.MoveTo(from + new Vector3(0, 2.05f, 0));
        Assert.True(g.Level.disableInput);
        Assert.True(g.Host.With(() => grip.IsPulled));
        // This release follows a pull that has already succeeded, so it must not set off the
        // refusal seen with a chain still fast.
        g.Release();
        Assert.False(g.Playing("Denied"));
        Assert.False(g.Host.With(() => grip.chara!.sweat!.ActiveSelf));
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id180/CompleteScene").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_sword_only_rattles_it_back_into_place()
    {
        using var g = new GameLevel(180);
        var blade = g.Find(World + "Sword/Blade");
        var at = g.Host.With(() => blade.Transform.Position);
        g.Tap(g.PointOf(World + "Sword"));
        Assert.True(g.Playing("Denied"));
        g.Seconds(0.5f);
        // Compared without a tolerance: the rattle has to put the blade back exactly, or repeated
        // taps would make it drift.
        Assert.Equal(at, g.Host.With(() => blade.Transform.Position));
        Assert.True(g.Find(World + "Sword").ActiveSelf);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void The_right_chain_does_not_move_while_its_tapestry_hangs_down()
    {
        using var g = new GameLevel(180);
        var chain = g.Host.With(() => g.Find(World + "SwitchRight").GetComponent<PullChainSwitch>()!);
        var at = g.Host.With(() => chain.Transform.LocalPosition);
        // The tapestry lies over the chain, so the finger first lifts the tapestry a little, not enough to open it.
        g.Drag(g.PointOf(World + "SwitchRight"), g.PointOf(World + "SwitchRight") + new Vector3(0, -2f, 0));
        g.Seconds(0.5f);
        Assert.False(g.Host.With(() => chain.IsOpen));
        Assert.Equal(at, g.Host.With(() => chain.Transform.LocalPosition));
        Assert.False(g.Host.With(() => g.Get<LevelID180Sword>().IsOpen));
    }

    /// <summary>
    /// Mixes each channel in a straight line and does not limit t, so callers pass values from 0 to
    /// 1.
    /// </summary>
    private static Color Lerp(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// The margin of 0.02 leaves room for finger points that snap to pixels and so shift the rise a
    /// little. Alpha is not compared.
    /// </summary>
    private static void AssertClose(Color want, Color got)
    {
        Assert.InRange(got.R, want.R - 0.02f, want.R + 0.02f);
        Assert.InRange(got.G, want.G - 0.02f, want.G + 0.02f);
        Assert.InRange(got.B, want.B - 0.02f, want.B + 0.02f);
    }
}
