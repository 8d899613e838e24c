/*
 * Brews the medicine by dragging things about the scene and checks each rule of the cup, the egg,
 * the stick and the fire. Carry drops one thing on another, while Swing, Stir and HoldOverFire
 * trace the finger move by move where speed, path or time matters. Order counts: the egg must be
 * broken before the cup takes it, and the cup must hold flower, water and egg before it takes the
 * stick. Each test opens its own GameLevel, so nothing brewed carries over.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 247, the medicine brewed in a cup over the bonfire, played in the real scene with a finger.</summary>
public class Level247Tests
{
    private const string W = "/Level_id247/World/";

    private static LevelID247Cup Cup(GameLevel g) => g.Get<LevelID247Cup>();

    /// <summary>
    /// Both points are read before the drag begins, and the release over the target is what hands
    /// the thing over.
    /// </summary>
    private static void Carry(GameLevel g, string what, string to) => g.Drag(g.PointOf(W + what), g.PointOf(W + to), 24);

    /// <summary>Swings the egg from <paramref name="away"/> of the rock into it, <paramref name="frames"/> frames a stroke.</summary>
    private static void Swing(GameLevel g, int strokes, int frames, float away = 2.8f)
    {
        var rock = g.PointOf(W + "Rock");
        g.Press(g.PointOf(W + "Egg"));
        // Slightly above the rock's centre and, by default, 2.8 units to its right: the run-up for
        // each stroke.
        var far = rock + new Vector3(away, 0.1f, 0);
        var at = g.Host.With(() => g.Find(W + "Egg").Transform.Position);
        for (int i = 1; i <= 12; i++) g.MoveTo(Vector3.Lerp(at, far, i / 12f));
        // Only the way in depends on the frame count; the way back takes 12 moves. Over 2.8 units,
        // 6 frames make about 0.47 units a move and 30 frames about 0.09. The finger stays down
        // through all strokes and lets go away from the rock.
        for (int s = 0; s < strokes; s++)
        {
            for (int i = 1; i <= frames; i++) g.MoveTo(Vector3.Lerp(far, rock, i / (float)frames));
            for (int i = 1; i <= 12; i++) g.MoveTo(Vector3.Lerp(rock, far, i / 12f));
        }
        g.Release();
    }

    /// <summary>
    /// One quick stroke gives one blow, and the third breaks the shell.
    /// </summary>
    private static void BreakEgg(GameLevel g) => Swing(g, 3, 6);

    /// <summary>
    /// Circles the point where the stick first stood: 48 moves of 0.4 radians make 19.2 radians, a
    /// little over three turns, on an oval 0.8 wide and 0.6 high.
    /// </summary>
    private static void Stir(GameLevel g)
    {
        var s = g.PointOf(W + "Cup/Stick");
        g.Press(s);
        for (int i = 0; i < 48; i++) g.MoveTo(s + new Vector3(0.4f * MathF.Cos(i * 0.4f), 0.3f * MathF.Sin(i * 0.4f), 0));
        g.Release();
    }

    private static void HoldOverFire(GameLevel g, float seconds)
    {
        var from = g.PointOf(W + "Cup");
        var fire = g.PointOf(W + "Bonfire");
        g.Press(from);
        for (int i = 1; i <= 12; i++) g.MoveTo(Vector3.Lerp(from, fire, i / 12f));
        // A resting finger still has to be fed to the scene, one move a frame: 2.5 seconds make
        // 150 moves.
        for (int i = 0; i < (int)(seconds * 60); i++) g.MoveTo(fire);
        g.Release();
    }

    // One stroke from 2.8 units away into the rock, over so many frames: the smoothed speed reaches 2 only on a
    // quick one.
    [Theory]
    [InlineData(6, 1)]
    [InlineData(8, 1)]
    [InlineData(30, 0)]
    [InlineData(90, 0)]
    public void Only_a_quick_swing_into_the_rock_cracks_the_egg(int frames, int cracks)
    {
        using var g = new GameLevel(Level247Content.Id);
        var egg = g.Get<LevelID247Egg>();
        Swing(g, 1, frames);
        Assert.Equal(cracks, g.Host.With(() => egg.crackState));
        // The first crack's picture must agree with the count, shown after a quick blow and hidden
        // after a slow one.
        Assert.Equal(cracks == 1, g.Find(W + "Egg/Whole/Crack0").ActiveSelf);
        Assert.False(g.Host.With(() => egg.IsBroken));
    }

    [Fact]
    public void The_egg_cracks_twice_and_breaks_on_the_third_blow_and_only_then_goes_into_the_cup()
    {
        using var g = new GameLevel(Level247Content.Id);
        var egg = g.Get<LevelID247Egg>();
        var cup = Cup(g);
        // The shell is still whole, so the cup refuses the egg and it stays in the scene.
        Carry(g, "Egg", "Cup");
        Assert.False(g.Host.With(() => cup.isEgg));
        Assert.True(g.Find(W + "Egg").ActiveSelf);
        Swing(g, 2, 6);
        Assert.True(g.Find(W + "Egg/Whole/Crack1").ActiveSelf);
        Assert.False(g.Find(W + "Egg/Whole/Crack0").ActiveSelf);
        Assert.False(g.Host.With(() => egg.IsBroken));
        // A new press and release: the two earlier blows are still counted, so this single one
        // breaks the egg.
        Swing(g, 1, 6);
        Assert.True(g.Host.With(() => egg.IsBroken));
        Assert.True(g.Find(W + "Egg/Broken").ActiveSelf);
        Carry(g, "Egg", "Cup");
        Assert.True(g.Host.With(() => cup.isEgg));
        Assert.False(g.Find(W + "Egg").ActiveSelf);
    }

    [Fact]
    public void The_stick_goes_back_from_a_cup_that_lacks_something_and_is_taken_once_it_is_full()
    {
        using var g = new GameLevel(Level247Content.Id);
        var item = g.Host.With(() => g.Find(W + "StickItem"));
        var home = g.Host.With(() => item.Transform.Position);
        // Flower and water go in but no egg, so the stick offered next has to be refused.
        Carry(g, "Flower", "Cup");
        Carry(g, "Water", "Cup");
        Carry(g, "StickItem", "Cup");
        Assert.True(item.ActiveSelf);
        Assert.Equal(home, g.Host.With(() => item.Transform.Position));
        Assert.False(g.Find(W + "Cup/Stick").ActiveSelf);
        BreakEgg(g);
        Carry(g, "Egg", "Cup");
        Carry(g, "StickItem", "Cup");
        Assert.False(item.ActiveSelf);
        Assert.True(g.Find(W + "Cup/Stick").ActiveSelf);
        Stir(g);
        // Stirring turns the contents to liquid, and the stick and the flower's picture go with
        // it.
        Assert.True(g.Host.With(() => Cup(g).IsLiquid));
        Assert.False(g.Find(W + "Cup/Stick").ActiveSelf);
        Assert.False(g.Find(W + "Cup/InFlower").ActiveSelf);
    }

    [Fact]
    public void A_cup_of_water_alone_over_the_fire_is_judged_once_a_carry_and_nothing_happens()
    {
        using var g = new GameLevel(Level247Content.Id);
        var cup = Cup(g);
        Carry(g, "Water", "Cup");
        HoldOverFire(g, 2.5f);
        Assert.True(g.Host.With(() => cup.isHeatChecked));
        Assert.True(g.Find(W + "Cup/InWater").ActiveSelf);
        Assert.False(g.Find(W + "Cup/Charcoal").ActiveSelf);
        // Put back and heated again: a fresh carry is judged again, and still nothing.
        HoldOverFire(g, 2.5f);
        // Burning locks the input and then fails the level; water alone must do neither.
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
        // The flower added, the next carry over the fire burns it.
        Carry(g, "Flower", "Cup");
        HoldOverFire(g, 2.5f);
        Assert.True(g.Find(W + "Cup/Charcoal").ActiveSelf);
        var level = g.Level;
        g.Host.RunUntil(() => level.IsFinished, 120, "the failure");
        Assert.True(level.IsFailed);
    }

    [Fact]
    public void Water_on_the_fire_takes_the_coin_and_comes_back_while_water_in_the_cup_stays_there()
    {
        using var g = new GameLevel(Level247Content.Id);
        var water = g.Host.With(() => g.Find(W + "Water").GetComponent<LevelID247Object>()!);
        Carry(g, "Water", "Bonfire");
        // The coin is given without ending the level, and the water stays usable.
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(Level247Content.Id)));
        Assert.True(g.Host.With(() => water.IsRevive));
        Assert.True(water.SceneObject.ActiveSelf);
        Assert.False(g.Level.IsFinished);
        Carry(g, "Water", "Cup");
        // The mark set by the fire is cleared once the water goes into the cup, and this time it
        // does not come back.
        Assert.False(g.Host.With(() => water.IsRevive));
        Assert.False(water.SceneObject.ActiveSelf);
        Assert.True(g.Host.With(() => Cup(g).isWater));
    }

    [Fact]
    public void The_flower_on_the_fire_burns_and_loses_the_level_a_second_later()
    {
        using var g = new GameLevel(Level247Content.Id);
        Carry(g, "Flower", "Bonfire");
        var level = g.Level;
        Assert.True(g.Level.disableInput);
        // Brackets the delay: still running at 0.9 seconds, lost by 1.1, with the input locked
        // from the start.
        g.Seconds(0.9f);
        Assert.False(level.IsFinished);
        g.Seconds(0.2f);
        Assert.True(level.IsFailed);
    }
}
