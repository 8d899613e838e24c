/*
 * Shakes leaves off the tree, lights the heaps they make and checks when the lizardman hides,
 * burns and ends the level. ShakeDown brings the tree to an exact number of fallen leaves, and
 * Light then hits one heap directly. Level189Content.Leaves ties it together: index i names both a
 * leaf and its heap, Near says which group the heap burns with, and Shakes is the count at which
 * the leaf falls. Only the last test shoots a real fireball, with taps on Zave and on the target.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 189, the lizardman in the burning leaves, played in the real level scene.</summary>
public class Level189Tests
{
    private const string World = "/Level_id189/World/";

    /// <summary>
    /// Leaf 3, if near, gives /Level_id189/World/PilesNear/Pile3; if far, the same name under
    /// PilesFar.
    /// </summary>
    private static string PilePath(int i) => World + (Level189Content.Leaves[i].Near ? "PilesNear/" : "PilesFar/") + "Pile" + i;

    private static FallingLeavesFireTarget Pile(GameLevel g, int i)
        => g.Host.With(() => g.Find(PilePath(i)).GetComponent<FallingLeavesFireTarget>()!);

    /// <summary>Shakes the phone until exactly <paramref name="fallen"/> leaves have come down.</summary>
    private static void ShakeDown(GameLevel g, int fallen)
    {
        var leaves = g.Get<FallingLeavesController>();
        // The count needed is the fallen-th smallest Shakes. With Shakes of 4, 9 and 6 and fallen
        // 2, the order is 4, 6, 9 and index 1 gives 6. Two leaves sharing that count fall
        // together, and the assert at the end then fails.
        int shakes = fallen == 0 ? 0 : Level189Content.Leaves.Select(l => l.Shakes).Order().ElementAt(fallen - 1);
        var gyro = g.Get<GyroController>();
        // Compares with the live total, so a later call in the same level only adds the shakes
        // still lacking. Leaves cannot be put back: asking for fewer than are down fails the
        // assert.
        while (g.Host.With(() => gyro.ShakeCount) < shakes)
        {
            g.Host.Input.Shake(2);
            g.Frames(2);
        }
        g.Frames(2);
        Assert.Equal(fallen, g.Host.With(() => leaves.NumFallenLeaves));
    }

    private static void Light(GameLevel g, int i)
    {
        var pile = Pile(g, i);
        g.Host.With(() => { pile.Hit(null!); return 0; });
    }

    /// <summary>
    /// Picks a near heap that is already down one leaf before the lizardman hides, which the first
    /// test asserts before lighting it. First throws if no leaf fits.
    /// </summary>
    private static int NearLinked() => Enumerable.Range(0, Level189Content.Leaves.Length).First(i => Level189Content.Leaves[i].Near && Level189Content.Leaves[i].Shakes <= 20);

    [Fact]
    public void One_leaf_short_of_the_count_the_lizardman_stands_and_his_heap_burns_without_him()
    {
        using var g = new GameLevel(189);
        var liz = g.Get<LevelID189Lizardman>();
        ShakeDown(g, liz.NumHidingLeaves - 1);
        Assert.False(g.Host.With(() => liz.isInLeaves));
        Assert.True(g.Host.With(() => liz.col!.Enabled));
        int linked = NearLinked();
        Assert.True(g.Find(PilePath(linked)).ActiveSelf);
        Light(g, linked);
        Assert.False(g.Find(PilePath(linked)).ActiveSelf);
        // Longer than the two seconds a win takes, so an ending started by mistake would have
        // shown.
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
        Assert.True(g.Find(World + "Lizardman").ActiveSelf);
    }

    [Fact]
    public void Hidden_in_the_heaps_he_burns_and_the_level_is_won_after_two_seconds()
    {
        using var g = new GameLevel(189);
        var liz = g.Get<LevelID189Lizardman>();
        ShakeDown(g, liz.NumHidingLeaves);
        Assert.True(g.Host.With(() => liz.isInLeaves));
        Assert.False(g.Host.With(() => liz.col!.Enabled));
        Assert.True(g.Host.With(() => liz.chara!.sweat!.ActiveSelf));
        Light(g, NearLinked());
        Assert.True(g.Level.disableInput);
        // Every fallen heap at his feet burns with the one lit.
        for (int i = 0; i < Level189Content.Leaves.Length; i++)
            if (Level189Content.Leaves[i].Near) Assert.False(g.Find(PilePath(i)).ActiveSelf);
        // The two waits enclose the win: not yet at 1.5 seconds, done by 2.2.
        g.Seconds(1.5f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.7f);
        Assert.True(g.Level.IsComplete);
        // Lit again while the level ends, the fire reaches him no more.
        g.Host.With(() => { liz.Fire(); return 0; });
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_far_heap_burns_with_its_siblings_only_and_never_ends_the_level()
    {
        using var g = new GameLevel(189);
        var liz = g.Get<LevelID189Lizardman>();
        ShakeDown(g, Level189Content.Leaves.Length);
        Assert.True(g.Host.With(() => liz.isInLeaves));
        int far = Enumerable.Range(0, Level189Content.Leaves.Length).First(i => !Level189Content.Leaves[i].Near);
        Light(g, far);
        // With all leaves down every heap was there, so one comparison covers both groups: near
        // heaps must remain and far ones must be gone.
        for (int i = 0; i < Level189Content.Leaves.Length; i++)
            Assert.Equal(Level189Content.Leaves[i].Near, g.Find(PilePath(i)).ActiveSelf);
        g.Seconds(3f);
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void After_he_burns_the_tree_takes_no_more_shakes()
    {
        using var g = new GameLevel(189);
        var liz = g.Get<LevelID189Lizardman>();
        var leaves = g.Get<FallingLeavesController>();
        ShakeDown(g, liz.NumHidingLeaves);
        Light(g, NearLinked());
        Assert.True(g.Host.With(() => leaves.IsFinish));
        // Shakes during the ending, which has already begun; the fallen count must stay where the
        // fire found it.
        for (int i = 0; i < 20; i++) { g.Host.Input.Shake(2); g.Frames(2); }
        Assert.Equal(liz.NumHidingLeaves, g.Host.With(() => leaves.NumFallenLeaves));
        for (int i = 0; i < Level189Content.Leaves.Length; i++)
            if (Level189Content.Leaves[i].Shakes > 20) Assert.True(g.Find(World + "Leaves/Leaf" + i).ActiveSelf);
    }

    [Fact]
    public void A_fireball_at_him_is_swatted_while_he_stands_and_passes_over_him_once_he_hides()
    {
        using var g = new GameLevel(189);
        var liz = g.Get<LevelID189Lizardman>();
        var zave = g.PointOf(World + "Zave");
        var at = g.PointOf(World + "Lizardman");
        // A shot takes two taps, Zave first and then the target, with 0.6 seconds between.
        g.Tap(zave);
        g.Seconds(0.6f);
        g.Tap(at);
        Assert.True(Within(g, 90, () => ZaveSweats(g)));
        Assert.True(g.Host.With(() => liz.chara!.anim!.anim!.IsStatePlaying("SwingUp")));
        // Lets Zave's sweat from the first shot pass; otherwise the second check could see it and
        // take it for a new swat.
        g.Seconds(2f);
        ShakeDown(g, liz.NumHidingLeaves);
        // Aimed at his head, above the heaps: his box is off, so nothing swats it and nothing burns.
        g.Tap(zave);
        g.Seconds(0.6f);
        g.Tap(at + new Vector3(0, 0.9f, 0));
        Assert.False(Within(g, 120, () => ZaveSweats(g)));
        Assert.False(g.Level.IsFinished);
    }

    private static bool ZaveSweats(GameLevel g) => g.Find(World + "Zave").GetComponent<ZaveCore>()!.sweat!.ActiveSelf;

    /// <summary>
    /// Steps one frame before each look and stops at the first success. False means that it did not
    /// happen in any of the frames, which is how the missed shot is proved.
    /// </summary>
    private static bool Within(GameLevel g, int frames, Func<bool> happened)
    {
        for (int i = 0; i < frames; i++)
        {
            g.Frames(1);
            if (g.Host.With(happened)) return true;
        }
        return false;
    }
}
