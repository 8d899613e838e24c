/*
 * Plays the level 126 scene, where a key hangs on two chains that can be heated in a wall fire and
 * broken by an arrow. HeatRightChain and Shoot are the two moves the tests combine, and their
 * order counts: the chain must be heated first and hit before it cools. In the key's list the left
 * chain is 0 and the right one is 1. Other tests cover the sound cue, the trap sprung by pulling
 * the key down, and the way from the fallen key through the chest to the completion.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 126, the key on its chains, played in the real level scene.</summary>
public class Level126Tests
{
    private const string World = "/Level_id126/World/";

    /// <summary>Pepe's pull that sends an arrow into the right-hand chain of the key in its place.</summary>
    private static readonly Vector3 PullAtRightChain = new(-0.97f, -1.89f, 0);

    /// <summary>Holds the key with its right chain in the wall fire for <paramref name="seconds"/>, then lets it go home.</summary>
    private static void HeatRightChain(GameLevel g, float seconds)
    {
        var key = g.PointOf(World + "Key");
        g.Press(key);
        // Twenty steps of 0.12 units carry the key 2.4 to the right as a drag would, rather than
        // in one jump.
        for (int i = 1; i <= 20; i++) g.MoveTo(key + new Vector3(2.4f * i / 20f, 0, 0));
        // The key is still held here, so the chain stays in the fire for the whole time given.
        g.Seconds(seconds);
        g.Release();
    }

    private static void Shoot(GameLevel g)
    {
        var bow = g.PointOf(World + "PepeBow");
        g.Drag(bow, bow + PullAtRightChain, 15);
        // Covers the arrow's flight, so callers can check the hit as soon as this returns.
        g.Seconds(0.8f);
    }

    /// <summary>
    /// A wait of 2.8 leaves 1.2 of the four seconds for the shot, while 4.3 is past them before the
    /// bow is drawn.
    /// </summary>
    [Theory]
    [InlineData(2.8f, true)]
    [InlineData(4.3f, false)]
    public void A_chain_out_of_the_fire_at_full_heat_still_breaks_for_four_seconds(float outOfFire, bool breaks)
    {
        using var g = new GameLevel(126);
        var key = g.Get<LevelID126Key>();
        HeatRightChain(g, 1.2f);
        // The chain must be at full heat before the wait starts, or the result would say nothing
        // about the four seconds.
        Assert.InRange(g.Host.With(() => key.chains[1].heatVal), 0.99f, 1f);
        g.Seconds(outOfFire);
        Shoot(g);
        Assert.Equal(breaks, g.Host.With(() => key.IsFallen));
        Assert.Equal(breaks, g.Find(World + "FallenKey").ActiveSelf);
        // The right chain is second in the list: breaking it takes the left one away too.
        Assert.Equal(!breaks, g.Find(World + "Key/ChainLeft").ActiveSelf);
        Assert.Equal(!breaks, g.Find(World + "Key/ChainRight").ActiveSelf);
        // The arrow has to hit in both rows, so that a miss cannot pass for a chain that held.
        Assert.Equal(1, g.Host.With(() => key.chains[1].HitCount));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void A_cold_chain_only_bounces_the_arrow()
    {
        using var g = new GameLevel(126);
        var key = g.Get<LevelID126Key>();
        Shoot(g);
        Assert.Equal(1, g.Host.With(() => key.chains[1].HitCount));
        Assert.False(g.Host.With(() => key.IsFallen));
        Assert.True(g.Find(World + "Key/ChainRight").ActiveSelf);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_full_heat_cue_plays_for_the_first_chain_only()
    {
        using var g = new GameLevel(126);
        var key = g.Get<LevelID126Key>();
        HeatRightChain(g, 1.2f);
        Assert.True(g.Host.With(() => key.IsHeatedSoundPlayed));
        // Lets the first cue run out, so that a Solved heard later can only come from the left
        // chain.
        g.Seconds(1f);
        Assert.False(g.Playing("Solved"));
        // Now the left chain: it reaches full heat too, without the cue.
        var at = g.PointOf(World + "Key");
        g.Press(at);
        bool cue = false;
        // The left chain is farther from the fire, so the key goes 3.4 units where the right chain
        // needed 2.4.
        for (int i = 1; i <= 20; i++) { g.MoveTo(at + new Vector3(3.4f * i / 20f, 0, 0)); }
        // Looks again after each step, because a cue that started and ended during the wait would
        // be missed by one look at the end.
        for (int i = 0; i < 90; i++) { g.Frames(); cue |= g.Playing("Solved"); }
        g.Release();
        Assert.InRange(g.Host.With(() => key.chains[0].heatVal), 0.99f, 1f);
        Assert.False(cue);
    }

    /// <summary>
    /// The last row goes down too, but by 0.45 against 0.5 sideways; the trap test pulls down by
    /// 1.5 against 0.3.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 0f)]
    [InlineData(-2.0f, 0f)]
    [InlineData(0f, 1.5f)]
    [InlineData(1.0f, 0.6f)]
    [InlineData(0.5f, -0.45f)]
    public void Sliding_or_lifting_the_key_never_springs_the_trap(float dx, float dy)
    {
        using var g = new GameLevel(126);
        var key = g.PointOf(World + "Key");
        g.Drag(key, key + new Vector3(dx, dy, 0));
        // Outlasts the trap, which fails the level within 1.7 seconds of the pull in the next
        // test.
        g.Seconds(2.5f);
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        Assert.True(g.Find(World + "Zizo/Figure").ActiveSelf);
    }

    [Fact]
    public void The_key_pulled_down_brings_the_rocks_down_on_Zizo_and_fails_once()
    {
        using var g = new GameLevel(126);
        var key = g.PointOf(World + "Key");
        g.Drag(key, key + new Vector3(0.3f, -1.5f, 0));
        Assert.True(g.Level.disableInput);
        g.Seconds(0.7f);
        // Rocks are counted by the template's name, and more than one is asked for so that the
        // template alone cannot satisfy the check.
        Assert.True(g.Host.With(() => EngineObject.FindAll<SpriteRenderer>().Count(r => r.SceneObject.Name == "RockTemplate")) > 1);
        g.Seconds(1.0f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_fallen_key_opens_the_chest_once_and_Zizo_falls_through_to_a_dark_completion()
    {
        using var g = new GameLevel(126);
        var chest = g.Get<LevelID126Chest>();
        HeatRightChain(g, 1.2f);
        // Gives the key time to swing home, where the fixed pull is aimed, while the chain is
        // still hot.
        g.Seconds(0.5f);
        Shoot(g);
        g.Drag(g.PointOf(World + "FallenKey"), g.PointOf(World + "Chest"));
        Assert.True(g.Host.With(() => chest.IsOpen));
        Assert.False(g.Find(World + "FallenKey").ActiveSelf);
        Assert.True(g.Level.disableInput);
        // A second key handed over while it opens changes nothing.
        g.Host.With(() => chest.OnItemDropped(g.Get<DragAndDropItem>()));
        g.Seconds(2.6f);
        Assert.True(g.Find(World + "Trapdoor").ActiveSelf);
        g.Seconds(1.1f);
        Assert.False(g.Find(World + "Zizo/Figure").ActiveSelf);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareDark"));
    }
}
