using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 78, the button that becomes a shield, in the real scene: press against drag, the shield's touch,
/// and the wooden shield whose break shows the coin.</summary>
public class Level78Tests
{
    private const string R = "/Level_id78/";

    private static bool SeedFlying(GameLevel g) => g.Host.With(() => g.Find(R + "Seed").ActiveSelf);

    [Theory]
    // A press that wobbles less than the drag distance, let go where it is or a little way off.
    [InlineData(0.0f)]
    [InlineData(0.15f)]
    public void A_press_that_hardly_moves_makes_the_flower_shoot_and_the_level_is_lost(float wobble)
    {
        using var g = new GameLevel(78);
        g.Seconds(0.5f);
        var at = g.PointOf(R + "Button");
        g.Press(at);
        g.MoveTo(at + new Vector3(wobble, 0, 0));
        g.Release();
        g.Frames(2);
        Assert.True(g.Level.disableInput);
        g.Seconds(0.3f);
        Assert.True(SeedFlying(g));
        g.Seconds(1.0f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void A_short_drag_let_go_away_from_Zizo_takes_the_button_home_without_a_shot()
    {
        using var g = new GameLevel(78);
        var at = g.PointOf(R + "Button");
        g.Drag(at, at + new Vector3(0.6f, 0.8f, 0), 6);
        Assert.True(g.Playing("Reset"));
        g.Seconds(2f);
        Assert.Equal(at, g.PointOf(R + "Button"));
        Assert.False(SeedFlying(g));
        Assert.False(g.Level.IsFinished);
        Assert.False(g.Level.disableInput);
    }

    [Fact]
    public void The_shield_answers_the_first_finger_down_on_it_only_while_the_level_takes_input()
    {
        using var g = new GameLevel(78);
        g.Drag(g.PointOf(R + "Button"), g.PointOf(R + "ZizoArea"));
        Assert.True(g.Host.With(() => g.Find(R + "Shield").ActiveSelf && !g.Find(R + "Button").ActiveSelf));
        var shield = g.PointOf(R + "Shield");
        g.Host.With(() => g.Level.SetInputState(false));
        g.Tap(shield);
        g.Seconds(0.4f);
        Assert.False(SeedFlying(g));
        g.Host.With(() => g.Level.SetInputState(true));
        // A finger already down when it slides onto the shield does not count: only one put down on it.
        g.Press(shield + new Vector3(-2.5f, 0, 0));
        g.MoveTo(shield);
        g.Release();
        g.Seconds(0.4f);
        Assert.False(SeedFlying(g));
        g.Tap(shield);
        g.Seconds(0.5f);
        Assert.True(SeedFlying(g));
        Assert.True(g.Host.With(() => g.Find(R + "Shield").ActiveSelf));
        var flower = g.Get<LevelID78EvelFlower>();
        g.Seconds(1.8f);
        Assert.True(g.Host.With(() => !flower.dead!.SceneObject.ActiveSelf || flower.dead.mats.All(m => m.GetFloat("_MixOpacity", 1f) < 0.5f)));
        g.Seconds(1.2f);
        Assert.True(g.Level.IsComplete);
        Assert.False(g.Level.IsFailed);
    }

    [Fact]
    public void The_wooden_shield_splits_under_the_seed_and_its_coin_is_saved_before_the_reload()
    {
        using var g = new GameLevel(78);
        int coins = g.Coins;
        g.Drag(g.PointOf(R + "WoodenShield"), g.PointOf(R + "ZizoArea"));
        Assert.True(g.Host.With(() => g.Find(R + "WornWoodenShield").ActiveSelf && !g.Find(R + "WoodenShield").ActiveSelf));
        g.Tap(g.PointOf(R + "Button"));
        g.Seconds(0.7f);
        var worn = g.Host.With(() => g.Find(R + "WornWoodenShield").GetComponent<SpriteRenderer>()!);
        Assert.Equal(g.Get<LevelID78Zizo>().woodenShieldBroken, g.Host.With(() => worn.Sprite));
        // Taken and written before the level has even failed.
        Assert.False(g.Level.IsFailed);
        Assert.True(g.Host.With(() => User.Instance!.IsZenthicCoinAquired(78)));
        Assert.Equal(coins + 1, g.Coins);
        g.Seconds(1f);
        Assert.True(g.Level.IsFailed);
        g.Seconds(2f);
        g.Host.RunUntil(() => GameController.Instance?.level is { IsFinished: false } l && l.data.level == 78, 600, "the reload");
        Assert.Equal(coins + 1, g.Coins);
        Assert.True(g.Host.With(() => g.Get<ZenthicCoin>().IsAquired));
        // A second break in the new scene pays nothing more.
        g.Drag(g.PointOf(R + "WoodenShield"), g.PointOf(R + "ZizoArea"));
        g.Tap(g.PointOf(R + "Button"));
        g.Seconds(1f);
        Assert.Equal(coins + 1, g.Coins);
    }
}
