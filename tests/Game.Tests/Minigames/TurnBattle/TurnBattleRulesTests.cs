/*
 * Checks the battle's rules by playing small fights in real time. Each test seats a few fighters
 * at a TurnTable, whose constructor runs the clock until the first turn has begun, then taps
 * fighters and lets the turns run. Fighters act in the order they are listed, and a hero's turn
 * waits for a tap while an enemy acts by itself. The seconds given to Act must therefore cover the
 * hero's action and any enemy turns after it, or the assertions look too early.
 */
using Morvane;
using Morvane.Content;
using Xunit;
using Fighter = Morvane.Content.TurnBattleBoard.Fighter;
using Skill = Morvane.TurnBattleUnit.SkillType;

namespace Game.Tests.Minigames.TurnBattle;

/// <summary>The turn battle's rules on small fights: turn order, blows and guards, flyers, the enemies' targets, the ends.</summary>
public class TurnBattleRulesTests
{
    [Theory]
    [InlineData(5, false, 5)] // an open blow takes its full strength
    [InlineData(5, true, 2)] // a covered hero takes half, rounded down
    [InlineData(1, true, 0)]
    [InlineData(-3, false, 0)] // a negative strength deals nothing
    public void An_enemy_blow_takes_its_strength_or_half_of_it_from_a_covered_hero(int attack, bool guarded, int lost)
    {
        // Zizo's loss is read from 9 hit points: an open blow of 5 leaves 4, a covered one takes 5
        // / 2 = 2 and leaves 7. The ogre outlives the at most two points it loses here, so it does
        // strike.
        using var t = new TurnTable(
            new Fighter("Vadar", true, 9, 1, Skill.Guard, 2, 1),
            new Fighter("Zizo", true, 9, 1, Skill.None, 2, -2),
            new Fighter("Ogre", false, 9, attack, Skill.None, -2, 0, Targets: new[] { "Zizo" }));
        Assert.Equal("Vadar", t.Current);
        // Vadar covers Zizo, or strikes the ogre; Zizo then strikes, and the ogre swings at Zizo.
        t.Act(guarded ? "Zizo" : "Ogre");
        Assert.Equal(guarded, t.F.Host.With(() => t.Unit("Zizo").GuardMeUnit == t.Unit("Vadar") && t.Unit("Vadar").IsOnGuard));
        // Long enough for Zizo's blow and the ogre's answer, which brings the order back to Vadar.
        t.Act("Ogre", 3.2f);
        Assert.Equal(9 - lost, t.Hp("Zizo"));
        Assert.Equal("Vadar", t.Current);
        Assert.False(t.Failed);
    }

    [Theory]
    [InlineData(Skill.None, 3)] // the flyer dodges
    [InlineData(Skill.FlyingAttack, 1)] // an archer's arrow reaches it
    public void A_flyer_dodges_every_blow_but_a_flying_attackers(Skill heroSkill, int owlHp)
    {
        using var t = new TurnTable(
            new Fighter("Pepe", true, 5, 2, heroSkill, 2, 0),
            new Fighter("Owl", false, 3, 1, Skill.Flying, -2, 0, Targets: new[] { "Pepe" }));
        t.Tap("Owl");
        // The sounds are sampled inside the action: on a miss "Swing" is heard by 0.35 seconds and
        // "Lose" by 0.45. A hit plays neither.
        t.F.Host.RunSeconds(0.35f);
        bool miss = heroSkill != Skill.FlyingAttack;
        Assert.Equal(miss, t.Played("Swing"));
        t.F.Host.RunSeconds(0.1f);
        Assert.Equal(miss, t.Played("Lose"));
        t.F.Host.RunSeconds(0.5f);
        // A strength of 2 takes the owl from 3 to 1 when it lands.
        Assert.Equal(owlHp, t.Hp("Owl"));
        // The sweat shows on the hero who missed, not on the flyer.
        Assert.Equal(miss, t.F.Host.With(() => t.Unit("Pepe").chara!.sweat!.ActiveSelf));
    }

    [Fact]
    public void An_enemy_strikes_the_next_hero_of_its_list_each_pass_and_starts_over_at_its_end()
    {
        // The heroes have no strength, so their taps merely pass the turn and the ogre lives
        // through all three passes.
        using var t = new TurnTable(
            new Fighter("Zizo", true, 9, 0, Skill.None, 2, 1.5f),
            new Fighter("Pepe", true, 9, 0, Skill.None, 2, -1.5f),
            new Fighter("Ogre", false, 9, 1, Skill.None, -2, 0, Targets: new[] { "Zizo", "Pepe" }));
        var lost = new List<(int, int)>();
        for (int pass = 0; pass < 3; pass++)
        {
            Assert.Equal("Zizo", t.Current);
            t.Act("Ogre");
            Assert.Equal("Pepe", t.Current);
            t.Act("Ogre", 3.2f);
            lost.Add((9 - t.Hp("Zizo"), 9 - t.Hp("Pepe")));
        }
        // Running totals after each pass: Zizo is struck, then Pepe, then Zizo again as the list
        // starts over.
        Assert.Equal(new[] { (1, 0), (1, 1), (2, 1) }, lost);
        // The counter goes up once per full pass, not once per fighter.
        Assert.Equal(3, t.F.Host.With(() => t.Battle.turn));
    }

    [Fact]
    public void A_guard_lasts_until_the_guards_next_turn_and_goes_with_Reset()
    {
        // The ogre has strength 0, so its turn passes without changing anybody's hit points, and
        // 20 hit points keep it standing.
        using var t = new TurnTable(
            new Fighter("Vadar", true, 9, 1, Skill.Guard, 2, 1.5f),
            new Fighter("Zizo", true, 9, 1, Skill.None, 2, -1.5f),
            new Fighter("Ogre", false, 20, 0, Skill.None, -2, 0, Targets: new[] { "Zizo" }));
        t.Act("Zizo");
        // IsInactive is what tells a fighter that cannot be tapped at this moment; it changes with
        // whose turn it is.
        t.F.Host.With(() =>
        {
            Assert.NotNull(t.Unit("Zizo").currentEffect);
            // On Zizo's own turn the guard stays; only enemies can be tapped by him.
            Assert.True(t.Unit("Vadar").IsInactive);
            Assert.False(t.Unit("Ogre").IsInactive);
        });
        t.Act("Ogre", 2.4f);
        // Vadar's turn again: the guard is lifted before he chooses.
        Assert.Equal("Vadar", t.Current);
        t.F.Host.With(() =>
        {
            Assert.Null(t.Unit("Zizo").GuardMeUnit);
            Assert.Null(t.Unit("Zizo").currentEffect);
            Assert.False(t.Unit("Vadar").IsOnGuard);
            // Vadar can choose Zizo again, since the old cover is already gone.
            Assert.False(t.Unit("Zizo").IsInactive);
            // A guard hero cannot cover himself.
            Assert.True(t.Unit("Vadar").IsInactive);
        });
    }

    [Fact]
    public void A_self_guard_hero_covers_himself_until_his_next_turn()
    {
        using var t = new TurnTable(
            new Fighter("Vadar", true, 9, 1, Skill.SelfGuard, 2, 0),
            new Fighter("Ogre", false, 20, 4, Skill.None, -2, 0, Targets: new[] { "Vadar" }));
        // Tapping himself is the cover. The ogre's 4 is halved, so 9 becomes 7.
        t.Act("Vadar", 2.8f);
        Assert.Equal(7, t.Hp("Vadar"));
        Assert.Equal("Vadar", t.Current);
        Assert.Null(t.F.Host.With(() => t.Unit("Vadar").GuardMeUnit));
        Assert.True(t.Waiting);
        // This time he strikes instead of covering, so the next blow lands in full and 7 becomes
        // 3.
        t.Act("Ogre", 2.8f);
        Assert.Equal(3, t.Hp("Vadar"));
    }

    [Fact]
    public void The_last_enemy_falling_completes_the_level_half_a_second_after_its_turn_and_fallen_fighters_are_passed_over()
    {
        // Zizo's strength of 3 fells the lizardman in one blow and the ogre, with 6, in two.
        using var t = new TurnTable(
            new Fighter("Zizo", true, 9, 3, Skill.None, 2, 0),
            new Fighter("Lizardman", false, 3, 1, Skill.None, -2, 1.5f, Targets: new[] { "Zizo" }),
            new Fighter("Ogre", false, 6, 1, Skill.None, -2, -1.5f, Targets: new[] { "Zizo" }));
        t.Act("Lizardman", 1.3f);
        Assert.True(t.F.Host.With(() => t.Unit("Lizardman").IsInactive && t.Unit("Lizardman").IsDead));
        // The fallen lizardman's turn is skipped: only the ogre strikes.
        t.F.Host.RunSeconds(1.5f);
        // 8 shows a single blow; had the fallen lizardman acted as well, Zizo would be at 7.
        Assert.Equal(8, t.Hp("Zizo"));
        Assert.Equal("Zizo", t.Current);
        t.Act("Ogre", 2.6f);
        // The second blow on the ogre ends the fight. The level is still open after 1.25 seconds
        // and complete by 1.65, so shifting the blow or the delay upsets these two checks.
        t.Act("Ogre", 1.25f);
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(0.4f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_hero_at_nothing_fails_the_level_at_the_end_of_the_enemys_turn_before_any_win()
    {
        // The blow of 5 exceeds Zizo's 2 hit points, and the count stops at 0 instead of going
        // below it.
        using var t = new TurnTable(
            new Fighter("Zizo", true, 2, 1, Skill.None, 2, 0),
            new Fighter("Ogre", false, 9, 5, Skill.None, -2, 0, Targets: new[] { "Zizo" }));
        t.Tap("Ogre");
        t.F.Host.RunSeconds(1.3f + 0.9f);
        Assert.Equal(0, t.Hp("Zizo"));
        // The hit points are gone, but the failure waits for the enemy's turn to end.
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(0.4f);
        Assert.True(t.Failed);
        Assert.False(t.Complete);
    }

    [Fact]
    public void Taps_outside_a_heros_waiting_turn_start_nothing_and_a_second_tap_in_the_same_turn_is_ignored()
    {
        // Listing the ogre first makes the battle open with an enemy's turn.
        using var t = new TurnTable(
            new Fighter("Ogre", false, 9, 1, Skill.None, -2, 0, Targets: new[] { "Zizo" }),
            new Fighter("Zizo", true, 9, 2, Skill.None, 2, 0));
        // The ogre acts first: the level's input is off and nobody can be tapped.
        Assert.False(t.Waiting);
        t.Tap("Ogre");
        t.F.Host.RunSeconds(1.2f);
        Assert.Equal(9, t.Hp("Ogre"));
        Assert.Equal("Zizo", t.Current);
        Assert.True(t.Waiting);
        t.Tap("Ogre");
        t.Tap("Ogre");
        t.F.Host.RunSeconds(1.0f);
        // One blow of 2 leaves 7; if the second tap had counted, the ogre would be at 5.
        Assert.Equal(7, t.Hp("Ogre"));
    }

    [Fact]
    public void An_enemy_with_no_targets_is_told_once_and_passes_its_turns()
    {
        // The ogre is given no Targets, and its strength of 5 would show on Zizo if it struck
        // anyway.
        using var t = new TurnTable(
            new Fighter("Zizo", true, 9, 1, Skill.None, 2, 0),
            new Fighter("Ogre", false, 9, 5, Skill.None, -2, 0));
        Assert.Single(t.Warnings, w => w.Contains("targetList") && w.Contains("Ogre"));
        t.Act("Ogre", 2.8f);
        // Zizo keeps all 9 and is asked for a command again, so the empty turn does not hold up
        // the order.
        Assert.Equal(9, t.Hp("Zizo"));
        Assert.Equal("Zizo", t.Current);
        Assert.True(t.Waiting);
    }
}
