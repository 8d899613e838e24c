/*
 * Plays short battles of one to four fighters on a SwitchTable and checks hit points, queue order,
 * buttons, sounds and the level's outcome. A test builds its table, presses a button, runs the
 * host for a chosen time and then looks, so the waits are part of the check: they land inside or
 * after a given phase of the exchange. Heroes stand at positive x and foes at negative x, with the
 * lowest distance from the middle at the front. Hit points are chosen so that a blow that lands,
 * misses or is blocked leaves a different number.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;
using Fighter = Morvane.Content.SwitchingBattleBoard.Fighter;

namespace Game.Tests.Minigames.SwitchingBattle;

/// <summary>The switching battle's rules on small fights: the queues, the switch, the exchange, recoveries and the ends.</summary>
public class SwitchingBattleRulesTests
{
    /// <summary>
    /// Five hit points, one attack and no recovery unless told otherwise; tests name only the
    /// numbers their rule depends on.
    /// </summary>
    private static Fighter Hero(string who, float x, int hp = 5, int attack = 1, int recover = 0) => new(who, true, hp, attack, recover, x, 0);
    private static Fighter Foe(string who, float x, int hp = 5, int attack = 1, int recover = 0, bool flying = false, int id = 0)
        => new(who, false, hp, attack, recover, x, 0, flying, id);

    [Theory]
    [InlineData(1, "Zizo Vadar Pepe")]
    [InlineData(2, "Vadar Pepe Zizo")]
    [InlineData(3, "Pepe Zizo Vadar")]
    public void Each_switch_sends_the_front_hero_to_the_back_and_everyone_stands_in_the_slot_of_their_rank(int switches, string order)
    {
        // Listed out of place: the queue is sorted from the middle outwards.
        using var t = new SwitchTable(Hero("Zizo", 2), Hero("Pepe", 1), Hero("Vadar", 3), Foe("Ogre", -1));
        // Sorted by x: Pepe at 1, Zizo at 2, Vadar at 3, although Zizo was listed first.
        Assert.Equal("Pepe Zizo Vadar", t.Heroes);
        // Taken before any switch, in rank order, so slots[0] is the front place whoever stands
        // there later.
        var slots = new[] { t.Where("Pepe"), t.Where("Zizo"), t.Where("Vadar") };
        for (int i = 0; i < switches; i++) t.Switch();
        Assert.Equal(order, t.Heroes);
        var names = order.Split(' ');
        // Checks places as well as list order: after one switch Zizo must stand where Pepe stood,
        // Vadar where Zizo stood and Pepe where Vadar stood.
        for (int i = 0; i < 3; i++) ObjectsFixture.Near(slots[i], t.Where(names[i]));
        Assert.False(t.ButtonsOff);
    }

    [Fact]
    public void Zizo_against_a_flyer_makes_it_dodge_and_sweats_while_its_blow_still_lands()
    {
        // Zizo's 3 would fell the owl's 3 hit points at once, so an owl still at 3 proves the blow
        // missed.
        using var t = new SwitchTable(Hero("Zizo", 1, attack: 3), Foe("Owl", -1, hp: 3, attack: 2, flying: true));
        t.Press("Fight");
        t.F.Host.RunSeconds(0.3f);
        Assert.True(t.Played("Dodge"));
        Assert.True(t.F.Host.With(() => t.Unit("Zizo").chara!.sweat!.ActiveSelf));
        Assert.True(t.ButtonsOff);
        t.F.Host.RunSeconds(2f);
        // The owl keeps 3, while its own attack of 2 takes Zizo from 5 to 3.
        Assert.Equal((3, 3), (t.Hp("Owl"), t.Hp("Zizo")));
        Assert.False(t.ButtonsOff);
    }

    [Theory]
    [InlineData(1, false, 5)] // a guarding enemy blocks the fire
    [InlineData(0, false, 3)]
    [InlineData(0, true, 3)] // a flyer is burnt, the fire shown high above it
    public void Vadars_fire_is_blocked_by_a_guarding_enemy_and_he_sweats_after_his_wind_up(int id, bool flying, int hpLeft)
    {
        using var t = new SwitchTable(Hero("Vadar", 1, attack: 2), Foe("Lizardman", -1, hp: 5, attack: 0, flying: flying, id: id));
        t.Press("Fight");
        t.F.Host.RunSeconds(0.65f);
        // Nullable, so that an absent flame fails the next assertion instead of throwing here.
        var flame = t.F.Host.With(() => t.Copy("Flame")?.Transform.Position);
        Assert.NotNull(flame);
        // Measured from where the fighter stood: a hit shakes it by a few hundredths.
        Assert.Equal(flying ? 3f : 1.5f, flame!.Value.Y - t.F.Host.With(() => t.Unit("Lizardman").startPos.Y), 3);
        Assert.Equal(id == 1, t.Played("Guard"));
        // At 0.65 seconds the fire is out but Vadar does not sweat yet; at 1.25 seconds he does,
        // and only against the guarding enemy.
        Assert.False(t.F.Host.With(() => t.Unit("Vadar").chara!.sweat!.ActiveSelf));
        t.F.Host.RunSeconds(0.6f);
        Assert.Equal(id == 1, t.F.Host.With(() => t.Unit("Vadar").chara!.sweat!.ActiveSelf));
        t.F.Host.RunSeconds(1f);
        // Blocked fire leaves 5, fire that lands leaves 5 - 2 = 3.
        Assert.Equal(hpLeft, t.Hp("Lizardman"));
    }

    [Fact]
    public void A_fallen_head_ends_the_blows_of_that_exchange_and_the_enemies_behind_move_up()
    {
        // Lizardman's 2 hit points fall to Zizo's first blow, which brings up an ogre strong
        // enough for its strike to show in Zizo's hit points.
        using var t = new SwitchTable(Hero("Zizo", 1, attack: 2), Foe("Lizardman", -1, hp: 2, attack: 1), Foe("Ogre", -2, attack: 3), Foe("Owl", -3));
        // Read before the fight, as the fallen head's place is needed after it has left the queue.
        var slots = new[] { t.Where("Lizardman"), t.Where("Ogre") };
        t.Fight(2.5f);
        Assert.Equal("Ogre Owl", t.Enemies);
        ObjectsFixture.Near(slots[0], t.Where("Ogre"));
        ObjectsFixture.Near(slots[1], t.Where("Owl"));
        // The ogre, the new head, does not strike in the exchange its front man fell in.
        Assert.Equal(5, t.Hp("Zizo"));
        t.Fight(2.5f);
        // The ogre survives the second blow with 5 - 2 = 3 and strikes back: 5 - 3 = 2.
        Assert.Equal(2, t.Hp("Zizo"));
    }

    [Theory]
    [InlineData(4, 2, 5, true)] // one below the maximum: back to it, no further
    [InlineData(5, 2, 5, false)] // at its maximum: nothing to show
    [InlineData(2, 2, 4, true)]
    public void A_fighter_behind_its_head_recovers_after_the_exchange_up_to_its_maximum(int hpBefore, int recover, int hpAfter, bool shown)
    {
        // Both heads attack with 0, so nobody falls and only the recovery can change a number.
        using var t = new SwitchTable(Hero("Zizo", 1, attack: 0), Hero("Pepe", 2, recover: recover), Foe("Ogre", -1, attack: 0));
        // Sets the wounded state straight on the gauge, which CurrentHp then follows: from 4 with
        // recovery 2 the sum 6 is held at 5, and from 2 it reaches 4.
        t.F.Host.With(() => t.Unit("Pepe").hpGauge!.UpdateValue(hpBefore, false));
        t.Press("Fight");
        // The look must fall while the heal effect is shown and its 0.4 second tone still sounds;
        // a change in the exchange's timing has to be followed here.
        t.F.Host.RunSeconds(2.05f);
        Assert.Equal(shown, t.F.Host.With(() => t.Copy("Heal") != null));
        Assert.Equal(shown, t.Played("Recover"));
        t.F.Host.RunSeconds(0.5f);
        Assert.Equal(hpAfter, t.Hp("Pepe"));
    }

    [Fact]
    public void The_last_enemy_falling_still_lets_the_others_recover_and_then_completes_the_level_once()
    {
        // Zizo's 5 fells the ogre in one blow, so its attack of 3 is not struck and Zizo ends at
        // 5.
        using var t = new SwitchTable(Hero("Zizo", 1, attack: 5), Hero("Pepe", 2, recover: 1), Foe("Ogre", -1, attack: 3));
        t.F.Host.With(() => t.Unit("Pepe").hpGauge!.UpdateValue(3, false));
        t.Press("Fight");
        t.F.Host.RunSeconds(1.0f);
        // Still open at 1.0 second and complete at 1.5: the win waits while Pepe recovers from 3
        // to 4.
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(0.5f);
        Assert.True(t.Complete);
        Assert.Equal(4, t.Hp("Pepe"));
        Assert.Equal(5, t.Hp("Zizo"));
        Assert.True(t.ButtonsOff);
    }

    [Fact]
    public void A_fallen_hero_fails_the_level_and_the_buttons_stay_off()
    {
        using var t = new SwitchTable(Hero("Zizo", 1, hp: 2, attack: 0), Foe("Ogre", -1, attack: 2));
        t.Fight(2.5f);
        Assert.True(t.Failed);
        Assert.True(t.ButtonsOff);
        t.Press("Switch");
        // The fallen hero is still listed among the players after the loss.
        Assert.Equal("Zizo", t.Heroes);
    }

    [Fact]
    public void A_battle_without_enemies_is_told_once_and_its_buttons_stay_off()
    {
        using var t = new SwitchTable(Hero("Zizo", 1), Hero("Pepe", 2));
        Assert.Single(t.Warnings, w => w.Contains("no enemy"));
        Assert.True(t.ButtonsOff);
        t.Press("Fight");
        t.F.Host.RunSeconds(1f);
        // An empty enemy side counts neither as a win nor as a loss, even after Fight is pressed.
        Assert.False(t.Complete || t.Failed);
    }

    [Fact]
    public void With_a_completion_picture_the_win_goes_through_it_once_and_not_straight_to_the_level()
    {
        CountingPicture? picture = null;
        using var t = new SwitchTable(b =>
        {
            var go = new SceneObject("Picture");
            go.Transform.SetParent(b.Transform, false);
            // The picture is handed to the battle and kept in the local, so its calls can be
            // counted after the fight.
            b.completeImageLevel = picture = go.AddComponent<CountingPicture>();
        }, Hero("Zizo", 1, attack: 5), Foe("Ogre", -1, hp: 5));
        t.Fight(2.5f);
        Assert.Equal(1, picture!.Calls);
        // CountingPicture does not complete the level, so a completed level here would mean the
        // battle had gone to it directly.
        Assert.False(t.Complete);
        Assert.True(t.ButtonsOff);
    }

    [Fact]
    public void A_blow_writes_the_new_value_beside_the_bar_and_shows_what_it_took()
    {
        using var t = new SwitchTable(Hero("Zizo", 1, attack: 2), Foe("Ogre", -1, hp: 5, attack: 0));
        var view = t.F.Host.With(() => t.Unit("Ogre").hpGauge!.GetComponent<Morvane.Content.BattleGaugeView>()!);
        Assert.Equal("5", t.F.Host.With(() => view.label!.Value));
        t.Press("Fight");
        // Early enough to catch the number for the damage while it is still shown.
        t.F.Host.RunSeconds(0.3f);
        t.F.Host.With(() =>
        {
            // The label holds what is left, 5 - 2 = 3, and the text beside it what was taken, 2.
            Assert.Equal("3", view.label!.Value);
            Assert.True(view.text!.SceneObject.ActiveSelf);
            Assert.Equal("2", view.text.Value);
        });
    }
}

/// <summary>A completion picture that counts its calls instead of playing.</summary>
public class CountingPicture : CompleteImageLevel
{
    public int Calls;

    /// <summary>
    /// Leaves out the base call on purpose of the count: the level stays open and Calls is the only
    /// trace.
    /// </summary>
    public override void Complete() => Calls++;
}
