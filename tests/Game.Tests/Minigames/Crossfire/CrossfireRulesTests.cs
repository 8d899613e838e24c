/*
 * Plays short crossfire battles to fixed moments of battle time and checks who falls, who guards
 * and how the level ends. Each test builds its own CrossTable from schedule entries of entry time,
 * enemy kind, side and speed, then taps the attack and switch buttons between timed waits. The
 * moments follow from the table's distances: an enemy at speed 1 is in reach 2.1 s after entering
 * and strikes at 3.1 s, and half the speed doubles both. Moving a distance, speed or window
 * therefore means recomputing the waits.
 */
using Morvane;
using Xunit;
using Entry = Morvane.Content.CrossfireBattleBoard.Entry;

namespace Game.Tests.Minigames.Crossfire;

/// <summary>The crossfire battle's rules: the hit window and reach, one try per hero, the swap, the schedule, the ends.</summary>
public class CrossfireRulesTests
{
    /// <summary>
    /// The presses bound the window against reach at 2.1 s and the strike at 3.1 s: still open 0.5
    /// s after a press, shut by 0.9 s, not yet open at 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(1.6f, true)] // the window is open as the lizardman walks into reach: struck on that frame
    [InlineData(2.6f, true)] // already in reach: struck on the window's first frame
    [InlineData(1.2f, false)] // the window closes before it is in reach; it walks on and strikes
    [InlineData(3.0f, false)] // still winding up when it reaches the strike distance
    public void A_hero_strikes_only_what_is_in_reach_while_his_window_is_open(float press, bool felled)
    {
        using var t = new CrossTable(new Entry(0, 0, true, 1f));
        t.Until(press);
        t.Attack(0);
        t.Until(3.3f);
        var e = t.Enemies.Single();
        Assert.Equal(felled, t.F.Host.With(() => e.IsDead));
        // The level learns the result only some time after the blow, so the end is read later than
        // the death.
        t.F.Host.RunSeconds(1.5f);
        Assert.Equal(felled, t.Complete);
        Assert.Equal(!felled, t.Failed);
    }

    [Fact]
    public void The_wrong_hero_makes_an_enemy_guard_once_and_after_a_swap_the_other_hero_fells_it()
    {
        // At speed 0.5 the owl is in reach at 4.2 s and at strike distance at 6.2 s, which leaves
        // time for two tries, a swap and the last blow.
        using var t = new CrossTable(new Entry(0, 1, true, 0.5f));
        // The owl comes from the left, at Zizo: his sword makes it guard, and a second try does nothing.
        t.Until(4.1f);
        t.Attack(0);
        t.F.Host.RunSeconds(0.6f);
        var owl = t.Enemies.Single();
        // The whole list is compared, so a hero entered twice for one swing would fail here.
        Assert.Equal(new[] { t.Hero(0) }, t.F.Host.With(() => owl.attackCheckPlayerList.ToArray()));
        t.Attack(0);
        t.F.Host.RunSeconds(0.6f);
        Assert.False(t.F.Host.With(() => owl.IsDead));
        t.Switch();
        t.F.Host.RunSeconds(0.3f);
        Assert.False(t.F.Host.With(() => t.Battle.isPlayer0Left));
        t.Attack(1);
        t.F.Host.RunSeconds(0.6f);
        Assert.True(t.F.Host.With(() => owl.IsDead));
    }

    [Fact]
    public void A_swap_is_refused_during_an_attack_an_attack_during_a_swap_and_two_quick_swaps_end_where_they_began()
    {
        // An entry at 30 s keeps the field empty, so no enemy can interrupt the taps or end the
        // battle.
        using var t = new CrossTable(new Entry(30, 0, true, 1f));
        var (zizo, button0) = t.F.Host.With(() => (t.Hero(0).Transform.Position, t.Battle.attackButtons[0].Transform.Position));
        t.Attack(0);
        t.Switch();
        t.F.Host.RunSeconds(0.3f);
        Assert.True(t.F.Host.With(() => t.Battle.isPlayer0Left));
        // With the 0.3 s above this outlasts the swing, so the next swap is accepted.
        t.F.Host.RunSeconds(0.5f);
        t.Switch();
        Assert.True(t.F.Host.With(() => t.Battle.IsSwitching));
        t.Attack(1);
        Assert.False(t.F.Host.With(() => t.Hero(1).IsSwinging));
        // This tap must count although a swap has just begun; were it dropped, isPlayer0Left would
        // end false.
        t.Switch();
        t.F.Host.RunSeconds(0.5f);
        t.F.Host.With(() =>
        {
            Assert.True(t.Battle.isPlayer0Left);
            Assert.False(t.Battle.IsSwitching);
            Assert.Equal(zizo, t.Hero(0).Transform.Position);
            Assert.Equal(button0, t.Battle.attackButtons[0].Transform.Position);
            Assert.Equal(Platform.Vector3.Zero, t.Hero(0).body!.Transform.LocalPosition);
        });
    }

    [Fact]
    public void Two_enemies_due_together_enter_on_consecutive_frames_and_the_battle_waits_for_every_entry()
    {
        using var t = new CrossTable(new Entry(1, 0, true, 1f), new Entry(1, 1, false, 1f), new Entry(5, 1, false, 1f));
        // Stopping just short of 1 s and stepping single frames catches the frame on which only
        // the first enemy is in.
        t.Until(0.99f);
        while (t.Enemies.Count == 0) t.F.Host.RunFrames(1);
        Assert.Single(t.Enemies);
        t.F.Host.RunFrames(1);
        Assert.Equal(2, t.Enemies.Count);
        // Both are in reach at 3.1 s and would strike at 4.1 s.
        t.Until(3.0f);
        t.Attack(0);
        t.Attack(1);
        t.Until(4.2f);
        Assert.Equal(2, t.Enemies.Count(e => t.F.Host.With(() => e.IsDead)));
        t.F.Host.RunSeconds(1.5f);
        // At about 5.7 s the third enemy, in since 5 s, still stands.
        Assert.False(t.Complete);
        t.Until(7.1f);
        t.Attack(1);
        t.F.Host.RunSeconds(0.6f);
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(1.0f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void Two_enemies_striking_in_the_same_frame_end_the_battle_once_and_only_the_first_strikes()
    {
        using var t = new CrossTable(new Entry(0, 0, true, 1f), new Entry(0, 0, false, 1f));
        t.Until(1f);
        var (a, b) = (t.Enemies[0], t.Enemies[1]);
        // Both strikes run in one call with no frame between them, so the second meets a battle
        // already lost.
        t.F.Host.With(() =>
        {
            a.Attack(t.Hero(0));
            b.Attack(t.Hero(1));
            Assert.True(t.Battle.IsLose);
        });
        t.F.Host.RunSeconds(0.5f);
        Assert.True(t.F.Host.With(() => t.Hero(0).chara!.anim!.anim!.IsStatePlaying("Dead")));
        Assert.False(t.F.Host.With(() => t.Hero(1).chara!.anim!.anim!.IsStatePlaying("Dead")));
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
        Assert.False(t.Complete);
    }

    [Fact]
    public void Schedule_entries_of_a_kind_without_a_template_are_told_once_and_dropped_so_the_battle_can_still_be_won()
    {
        // Kind 7 has no template here; if its entry stayed in the schedule, the battle would wait
        // for an enemy that cannot come.
        using var t = new CrossTable(new[] { new Entry(0, 0, true, 1f), new Entry(0, 7, false, 1f) }, new Morvane.Content.CrossfireBattleBoard.Kind[] { new(0, "Lizardman") });
        Assert.Single(t.Warnings, w => w.Contains("enemyData") && w.Contains("kind(s) 7"));
        t.Until(1.6f);
        t.Attack(0);
        t.F.Host.RunSeconds(2f);
        Assert.True(t.Complete);
    }
}
