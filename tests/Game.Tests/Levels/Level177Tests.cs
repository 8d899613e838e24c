/*
 * Plays level 177 with drags, taps and simulated seconds, then checks the state the scene is left
 * in. The tests follow the fight in steps: Zizo's strike opens the fire line, a line drawn from
 * the burning hand gives Zave fire, her fireball sets the head ablaze, and only then can arrows
 * kill the ifrit. Each test builds its own GameLevel, so no progress carries over between them.
 * Some steps are played by finger, others call the scene component directly to test one rule
 * alone.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 177, the ifrit, played in the real level scene.</summary>
public class Level177Tests
{
    private const string World = "/Level_id177/World/";

    /// <summary>
    /// The head and the body target carry the same component type, so they are looked up by path
    /// and not by type.
    /// </summary>
    private static LevelID177IfritArrowTarget HeadTarget(GameLevel g)
        => g.Host.With(() => g.Find(World + "Ifrit/Body/Head").GetComponent<LevelID177IfritArrowTarget>()!);

    [Fact]
    public void Zizo_on_the_ifrit_opens_the_fire_line_for_the_attack_only_and_comes_home_hurt()
    {
        using var g = new GameLevel(177);
        var drawer = g.Get<ZaveMagicLineDrawer>();
        var zizo = g.Get<LevelID177Zizo>();
        var home = g.Host.With(() => zizo.Transform.LocalPosition);
        Assert.True(g.Host.With(() => drawer.IsInactive));
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Ifrit"));
        Assert.False(g.Host.With(() => drawer.IsInactive));
        Assert.True(g.Host.With(() => zizo.IsInactive));
        // The waits add up: at 1 second Zizo is back at his place but still inactive, at 3 seconds
        // he is active while the line is still open, and at 4 seconds the line is shut.
        g.Seconds(1.0f);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.LocalPosition));
        Assert.True(g.Host.With(() => zizo.IsInactive));
        g.Seconds(2.0f);
        Assert.False(g.Host.With(() => zizo.IsInactive));
        Assert.False(g.Host.With(() => drawer.IsInactive));
        g.Seconds(1.0f);
        Assert.True(g.Host.With(() => drawer.IsInactive));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Zizo_dropped_beside_the_ifrit_goes_home_without_a_strike()
    {
        using var g = new GameLevel(177);
        var zizo = g.Get<LevelID177Zizo>();
        var home = g.Host.With(() => zizo.Transform.LocalPosition);
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Zizo") + new Vector3(0, 1.5f, 0));
        g.Frames(2);
        Assert.Equal(home, g.Host.With(() => zizo.Transform.LocalPosition));
        // A drawer that is still inactive shows that the drop started no attack.
        Assert.True(g.Host.With(() => g.Get<ZaveMagicLineDrawer>().IsInactive));
    }

    [Fact]
    public void A_line_from_the_burning_hand_during_the_attack_lights_Zave_and_her_fireball_sets_the_head_ablaze_once()
    {
        using var g = new GameLevel(177);
        var zave = g.Get<FireMagicZave>();
        var ifrit = g.Get<LevelID177Ifrit>();
        g.Drag(g.PointOf(World + "Zizo"), g.PointOf(World + "Ifrit"));
        // The line can only be drawn while the attack holds it open, and 0.8 seconds falls well
        // inside that time.
        g.Seconds(0.8f);
        g.Drag(g.PointOf(World + "Ifrit/Body/ArmL/HandL/Flame"), g.PointOf(World + "Zave/StaffTip"));
        Assert.True(g.Host.With(() => zave.HasFire));
        g.Seconds(2.5f);
        g.Tap(g.PointOf(World + "Ifrit/Body/Head"));
        g.Seconds(1.5f);
        Assert.True(g.Host.With(() => ifrit.IsDevilMode));
        Assert.True(g.Find(World + "Ifrit/Body/Head/FireOnHead").ActiveSelf);
        Assert.False(g.Find(World + "Ifrit/Body/BodyTarget").ActiveSelf);
        // This second lets any sound of the first hit run out, so a Solved heard below could only
        // come from the second hit.
        g.Seconds(1f);
        // A second fireball on the burning head changes nothing and says nothing.
        var head = g.Get<LevelID177IfritHead>();
        g.Host.With(() => { head.Hit(null!); return 0; });
        Assert.False(g.Playing("Solved"));
        Assert.True(g.Host.With(() => ifrit.IsDevilMode));
        Assert.False(g.Level.IsFinished);
    }

    [Fact]
    public void Arrows_matter_only_in_the_burning_head()
    {
        using var g = new GameLevel(177);
        var ifrit = g.Get<LevelID177Ifrit>();
        var head = HeadTarget(g);
        var body = g.Host.With(() => g.Find(World + "Ifrit/Body/BodyTarget").GetComponent<LevelID177IfritArrowTarget>()!);
        g.Host.With(() => { head.OnArrowHit(); body.OnArrowHit(); return 0; });
        Assert.False(g.Host.With(() => ifrit.IsDead));
        // The body is hit by a direct call, so the result does not depend on an arrow being able
        // to reach it.
        g.Host.With(() => { ifrit.SetDevilMode(); body.OnArrowHit(); return 0; });
        Assert.False(g.Host.With(() => ifrit.IsDead));
        // Two hits in one call: the second must not upset the death or the win that follows.
        g.Host.With(() => { head.OnArrowHit(); head.OnArrowHit(); return 0; });
        Assert.True(g.Host.With(() => ifrit.IsDead));
        Assert.True(g.Level.disableInput);
        g.Seconds(2.2f);
        Assert.True(g.Find(World + "Lamp").ActiveSelf);
        Assert.True(g.Host.With(() => g.Get<BowController>().DisableShoot));
        g.Seconds(8f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id177/CompleteScene").ActiveSelf);
    }

    [Fact]
    public void The_victory_message_comes_a_fifth_of_a_second_after_the_picture_with_the_special_fanfare()
    {
        using var g = new GameLevel(177);
        var controller = g.Get<LevelID177Controller>();
        Assert.False(g.Host.With(() => controller.IsCompleteSpecial));
        g.Host.With(() => { controller.OnComplete(); return 0; });
        // The two waits bracket the delay of 0.2 seconds: nothing at 0.1, complete by 0.1 + 0.15 =
        // 0.25.
        g.Seconds(0.1f);
        Assert.False(g.Level.IsComplete);
        g.Seconds(0.15f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Playing("FanfareSpecial"));
    }
}
