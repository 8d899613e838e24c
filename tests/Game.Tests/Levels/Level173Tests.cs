/*
 * Solves the puzzle up to the horn and checks the storm that follows: its tint, its looping wind
 * and the completion of the level. BlowTheHorn performs the steps in the order the scene needs,
 * since the key, the open gate and the horn each depend on the step before. The storm takes about
 * a second to rise, and the waits are chosen around that second.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 173, the horn of the pass and its blizzard, played in the real level scene.</summary>
public class Level173Tests
{
    private const string World = "/Level_id173/World/";

    private static LevelID173Controller Controller(GameLevel g) => g.Get<LevelID173Controller>();

    private static float TintAlpha(GameLevel g) => g.Host.With(() => Controller(g).blizzardBg!.Color.A);

    /// <summary>The puzzle played through to the horn.</summary>
    private static void BlowTheHorn(GameLevel g)
    {
        // The right snowman has to go first: the key is inactive until then, as the test with the
        // other two snowmen shows.
        g.Tap(g.PointOf(World + "Snowman2"));
        g.Frames(2);
        g.Drag(g.PointOf(World + "Key"), g.PointOf(World + "Padlock"));
        g.Frames(2);
        // The horn sits under GateOpen, so a gate that stayed shut is reported here and not as a
        // missed tap on the horn.
        Assert.True(g.Find(World + "GateOpen").ActiveSelf);
        g.Tap(g.PointOf(World + "GateOpen/Horn"));
    }

    /// <summary>
    /// The starting alphas lie above, below and far above one half, so ending at 0.5 each time
    /// shows that the result does not depend on the scene's own value.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_storm_tint_rises_from_clear_to_exactly_half_in_its_own_hue(float sceneAlpha)
    {
        using var g = new GameLevel(173);
        var hue = g.Host.With(() =>
        {
            var bg = Controller(g).blizzardBg!;
            bg.Color = new Color(bg.Color.R, bg.Color.G, bg.Color.B, sceneAlpha);
            return bg.Color;
        });
        BlowTheHorn(g);
        Assert.True(g.Find("/Level_id173/Blizzard").ActiveSelf);
        // Rising to 0.5 in one second adds about 0.0083 a frame, so two frames allow about 0.0167.
        // Starting from a scene alpha of 0.8 would break this bound: the tint has to begin at
        // clear.
        Assert.InRange(TintAlpha(g), 0f, 0.5f / 60f * 2f + 1e-4f);
        g.Seconds(0.5f);
        Assert.InRange(TintAlpha(g), 0.2f, 0.3f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.6f);
        // Compared without tolerance: the 1.1 seconds waited are past the end of the rise, which
        // must stop on the exact value.
        Assert.Equal(0.5f, TintAlpha(g));
        var c = g.Host.With(() => Controller(g).blizzardBg!.Color);
        Assert.Equal((hue.R, hue.G, hue.B), (c.R, c.G, c.B));
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void A_second_call_while_the_storm_comes_in_starts_no_second_storm()
    {
        using var g = new GameLevel(173);
        BlowTheHorn(g);
        g.Seconds(0.5f);
        // The level leaves input on while the storm rises; whatever calls the ending again changes nothing.
        Assert.False(g.Level.disableInput);
        float before = TintAlpha(g);
        // The tint is about 0.25 here. A second storm would start again from clear and fall below
        // that, and it would not be done 0.6 seconds later.
        g.Host.With(() => { Controller(g).Complete(); return 0; });
        g.Frames(1);
        Assert.True(TintAlpha(g) >= before);
        g.Seconds(0.6f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(0.5f, TintAlpha(g));
    }

    [Fact]
    public void The_wind_blows_on_under_the_victory_and_stops_when_the_level_is_left()
    {
        using var g = new GameLevel(173);
        BlowTheHorn(g);
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        // Longer than the clip itself: it has been started again.
        g.Seconds(4f);
        Assert.True(g.Playing("Blizzard"));
        Assert.Contains("Blizzard", g.Host.With(() => g.Level.LoopingKeys));
        // Victory does not end the loop, but destroying the level's object must, within three
        // frames.
        g.Host.With(() => EngineObject.Destroy(g.Level.SceneObject));
        g.Frames(3);
        Assert.False(g.Playing("Blizzard"));
    }

    [Fact]
    public void The_wind_stops_when_the_level_is_reloaded()
    {
        using var g = new GameLevel(173);
        var level = g.Level;
        BlowTheHorn(g);
        g.Seconds(1.2f);
        Assert.True(g.Playing("Blizzard"));
        g.Host.With(() => GameController.Instance!.ReloadLevel());
        // Waits for a level that is neither null nor the old instance, because there may be none
        // for a while during the reload.
        g.Host.RunUntil(() => g.Host.With(() => GameController.Instance?.level is { } l && l != level), 600, "the reload");
        g.Frames(3);
        Assert.False(g.Playing("Blizzard"));
        Assert.Empty(g.Host.With(() => g.Level.LoopingKeys));
        Assert.False(g.Find("/Level_id173/Blizzard").ActiveSelf);
    }

    /// <summary>
    /// Snowman 2 is the right one and is left out; tapping either of these plays "Denied", leaves
    /// the snowman standing and brings no key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_snowman_without_the_prints_only_refuses(int snowman)
    {
        using var g = new GameLevel(173);
        g.Tap(g.PointOf(World + "Snowman" + snowman));
        Assert.True(g.Playing("Denied"));
        g.Seconds(0.5f);
        Assert.True(g.Find(World + "Snowman" + snowman).ActiveSelf);
        Assert.False(g.Find(World + "Key").ActiveSelf);
    }
}
