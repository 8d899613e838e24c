/*
 * Checks how the charge of Zave's fireball decides the fight with the flower's seed in level 183.
 * Some tests start the attack and throw by calling StartAttack and Fire directly, which fixes the
 * charge and the moment exactly. Others hold and release the on-screen button, so the charge comes
 * from the time held. In both cases the test then lets the scene run and reads the outcome from
 * the level, from Zave and from the fireball he keeps in zave.fireball.
 */
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 183, the charged fireball against the evil flower's seed, played in the real level scene.</summary>
public class Level183Tests
{
    private const string World = "/Level_id183/World/";

    /// <summary>
    /// The pair 0.79 and 0.8 pins the threshold from both sides, and the last two rows show that
    /// throwing early changes nothing about the judgement.
    /// </summary>
    public static TheoryData<float, bool, bool> Throws => new()
    {
        // charge, thrown during the wind-up (before the seed shows), won
        { 0.3f, false, false },
        { 0.79f, false, false },
        { 0.8f, false, true },    // exactly the least winning charge
        { 1f, false, true },
        { 1f, true, true },
        { 0.5f, true, false },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void The_fireball_the_seed_meets_is_judged_by_its_charge(float charge, bool duringWindUp, bool won)
    {
        using var g = new GameLevel(183);
        var flower = g.Get<LevelID183EvelFlower>();
        var zave = g.Get<LevelID183Zave>();
        g.Host.With(() => { flower.StartAttack(); return 0; });
        // Thrown during the wind-up, or just as the seed leaves the flower.
        g.Seconds(duringWindUp ? 0.2f : Level183Content.AttackIdleTime + 0.05f);
        Assert.Equal(!duringWindUp, g.Find(World + "Seed").ActiveSelf);
        g.Host.With(() => { zave.Fire(charge); return 0; });
        g.Host.RunUntil(() => g.Level.IsFinished, 60 * 6, "the seed or the fireball to end the fight");
        Assert.Equal(won, g.Level.IsComplete);
        Assert.Equal(!won, g.Level.IsFailed);
        // A loss means both a failed level and a dead Zave; a win means neither.
        Assert.Equal(!won, g.Host.With(() => zave.IsDead));
    }

    [Fact]
    public void A_small_fireball_is_snuffed_out_and_the_seed_flies_on_at_the_same_speed()
    {
        using var g = new GameLevel(183);
        var flower = g.Get<LevelID183EvelFlower>();
        var zave = g.Get<LevelID183Zave>();
        var seed = g.Find(World + "Seed");
        g.Host.With(() => { flower.StartAttack(); return 0; });
        g.Seconds(Level183Content.AttackIdleTime + 0.05f);
        g.Host.With(() => { zave.Fire(0.3f); return 0; });
        // The reference is kept now because zave.fireball turns null when the two meet, and the
        // spent fireball is still to be examined after that.
        var fireball = g.Host.With(() => zave.fireball!);
        g.Host.RunUntil(() => g.Host.With(() => zave.fireball == null), 120, "the seed to meet the fireball");
        Assert.True(g.Host.With(() => fireball.IsDead));
        Assert.False(g.Host.With(() => fireball.body!.ActiveSelf));
        float x0 = g.Host.With(() => seed.Transform.Position.X);
        g.Frames(1);
        float x1 = g.Host.With(() => seed.Transform.Position.X);
        // One frame is a sixtieth of a second, so the seed must advance by seedSpeed / 60 towards
        // larger X, to three decimals. A seed slowed by the meeting would fall short.
        Assert.Equal(flower.seedSpeed / 60f, x1 - x0, 3);
        Assert.True(seed.ActiveSelf);
    }

    [Fact]
    public void A_release_after_the_full_time_throws_the_largest_fireball_with_the_full_charge()
    {
        using var g = new GameLevel(183);
        var zave = g.Get<LevelID183Zave>();
        var button = g.PointOf(World + "Button");
        g.Press(button);
        Assert.True(g.Host.With(() => zave.zave!.anim != null));
        // Holding 0.05 seconds beyond the full time shows that growth stops at its limit: the
        // circle stays at 1.4.
        g.Seconds(Level183Content.CircleMaxTime + 0.05f);
        var circle = g.Host.With(() => g.Get<LevelID183Button>().circle!.Transform.LocalScale.X);
        Assert.Equal(1.4f, circle, 3);
        g.Release();
        var fireball = g.Host.With(() => zave.fireball!);
        // The full charge of 1 is drawn at scale 2, so the charge and the drawn size are checked
        // separately.
        Assert.Equal(1f, g.Host.With(() => fireball.MyScale));
        Assert.Equal(new Vector3(2f, 2f, 2f), g.Host.With(() => fireball.Transform.LocalScale));
        Assert.False(g.Find(World + "Zave/" + Morvane.Content.Drawing.CastRig.RigName + "/" + Morvane.Content.Drawing.CastRig.ArmFront + "/" + Morvane.Content.Drawing.CastRig.Item + "/StaffFire").ActiveSelf);
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void Held_until_the_seed_strikes_Zave_a_late_release_throws_nothing_and_the_button_is_spent()
    {
        using var g = new GameLevel(183);
        var zave = g.Get<LevelID183Zave>();
        var button = g.PointOf(World + "Button");
        g.Press(button);
        // The test never calls StartAttack, so the attack runs by the level's own course, and 2.6
        // seconds of holding is long enough for the seed to hit.
        g.Seconds(2.6f);
        Assert.True(g.Host.With(() => zave.IsDead));
        g.Release();
        Assert.Null(g.Host.With(() => zave.fireball));
        Assert.True(g.Host.With(() => g.Get<LevelID183Button>().IsInactive));
        // Zave is already dead at the release, and the failure of the level is looked for a second
        // later.
        g.Seconds(1f);
        Assert.True(g.Level.IsFailed);
        Assert.False(g.Level.IsComplete);
    }

    [Fact]
    public void The_button_works_once()
    {
        using var g = new GameLevel(183);
        var zave = g.Get<LevelID183Zave>();
        var button = g.PointOf(World + "Button");
        g.Press(button);
        g.Seconds(0.3f);
        g.Release();
        // The first fireball is kept so that the second press can be judged by identity: a new
        // throw would put another object in zave.fireball.
        var first = g.Host.With(() => zave.fireball);
        Assert.NotNull(first);
        g.Press(button);
        g.Seconds(0.3f);
        g.Release();
        Assert.Same(first, g.Host.With(() => zave.fireball));
    }
}
