/*
 * Plays small pyramid battles through PyramidTable and checks hit points, offered buttons, sounds
 * and the level's end state. In the rows A1 is a sword that hits for one, G a shield and R the
 * heart, and buttons are addressed as (x, row) with the top at (0, 0). Tap also waits, by default
 * 2.6 s, which outlasts a whole turn, so a shorter wait is how a test looks into a turn still
 * being played. Changing a turn's length therefore means revisiting these waits.
 */
using Xunit;

namespace Game.Tests.Minigames.PyramidCommand;

/// <summary>The pyramid battle's rules on small pyramids: the path, the three commands, the enemy's answer and the ends.</summary>
public class PyramidCommandRulesTests
{
    [Fact]
    public void Three_swords_of_one_fell_an_enemy_of_three_on_the_third_tap_and_it_never_strikes_after_the_last()
    {
        using var t = new PyramidTable(new[] { "A1", "A1 G", "G A1 G" }, heroHp: 3, enemyHp: 3);
        Assert.Equal("0,0", t.Offered);
        t.Tap(0, 0);
        Assert.Equal((2, 2), t.Hp);
        Assert.Equal("0,1 1,1", t.Offered);
        t.Tap(0, 1);
        // Half a second is enough for the last blow to land but not for the turn to end, so the
        // enemy is at 0 while the level is not yet complete.
        t.Tap(1, 2, 0.5f);
        Assert.Equal((1, 0), t.Hp);
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(1.6f);
        Assert.True(t.Complete);
        Assert.Equal((1, 0), t.Hp);
        Assert.Equal(1, t.HeartsShown(t.Battle.player!));
    }

    [Theory]
    [InlineData(1, 3, 3, "NoDamage")] // a shield: the ogre's answer does nothing
    [InlineData(0, 3, 2, "EnemyAttack")] // a sword: it strikes back for one
    public void After_a_command_the_enemy_answers_for_one_unless_it_was_a_shield(int x, int heroHp, int after, string sound)
    {
        using var t = new PyramidTable(new[] { "G", "A1 G" }, heroHp: heroHp, enemyHp: 5);
        t.Tap(0, 0);
        Assert.Equal(3, t.Hp.Hero);
        // The waits differ because the sound must still be ringing when it is checked; the 1.2 s
        // that follow take either turn past its end (1.7 s or 2.4 s).
        t.Tap(x, 1, x == 1 ? 1.0f : 1.7f);
        Assert.True(t.Played(sound));
        t.F.Host.RunSeconds(1.2f);
        Assert.Equal(after, t.Hp.Hero);
    }

    [Fact]
    public void A_hero_with_one_heart_who_strikes_without_felling_the_enemy_loses()
    {
        using var t = new PyramidTable(new[] { "A1", "A1 A1" }, heroHp: 1, enemyHp: 3);
        t.Tap(0, 0, 2.4f);
        Assert.True(t.Played("PlayerDead"));
        // The defeat sound comes before the level is told, so failure is checked only after
        // another second.
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(1.0f);
        Assert.True(t.Failed);
        Assert.Equal("", t.Offered);
    }

    [Theory]
    [InlineData(1, 3)] // from one heart of three back to all three
    [InlineData(3, 3)] // at full it changes nothing, but still plays
    public void The_heart_heals_fully_and_the_answer_follows(int before, int healed)
    {
        using var t = new PyramidTable(new[] { "R", "A1 A1" }, heroHp: 3, enemyHp: 5);
        // Hp is written directly, so the gauge has to be refreshed by hand to match it.
        t.F.Host.With(() => { t.Battle.player!.Hp = before; t.Battle.player.UpdateGauge(); });
        t.Tap(0, 0, 0.5f);
        Assert.Equal(healed, t.Hp.Hero);
        Assert.True(t.Played("Recover"));
        t.F.Host.RunSeconds(2f);
        Assert.Equal(healed - 1, t.Hp.Hero);
    }

    [Fact]
    public void A_path_that_reaches_a_button_with_no_unchosen_neighbour_fails_once_that_turn_is_played()
    {
        // Top, then its only link below-left, whose only other links (right and below) the path takes away.
        using var t = new PyramidTable(new[] { "G", "G G" }, heroHp: 3, enemyHp: 9);
        t.Tap(0, 0);
        t.Tap(0, 1);
        Assert.Equal("1,1", t.Offered);
        t.Tap(1, 1, 1.0f);
        Assert.False(t.Failed);
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
        // Only shields were played, so neither side lost anything: the dead end alone fails the
        // level.
        Assert.Equal((3, 9), t.Hp);
    }

    [Fact]
    public void Links_written_on_one_side_work_both_ways_and_lit_links_lead_only_from_the_last_button()
    {
        // The builder links (0, 1) to its right-hand neighbour only; from (1, 1) the path goes back left along it.
        using var t = new PyramidTable(new[] { "G", "G G", "G G G" }, heroHp: 3, enemyHp: 9);
        t.Tap(0, 0, 1.8f);
        t.Tap(1, 1, 1.8f);
        // Sorted first, so the test does not depend on the order of the battle's button list.
        Assert.Equal("0,1 1,2 2,2", string.Join(" ", t.Offered.Split(' ').OrderBy(s => s, StringComparer.Ordinal)));
        var lit = t.F.Host.With(() => t.Battle.lines.Count(l => l.line!.StartColor == t.Battle.selectedColor));
        // Four matches the neighbours of (1, 1): the top, (0, 1) on its left, and (1, 2) and (2,
        // 2) below.
        Assert.Equal(4, lit);
    }

    [Fact]
    public void Only_an_offered_button_is_taken_and_nothing_while_a_command_plays()
    {
        using var t = new PyramidTable(new[] { "A1", "A1 A1", "A1 A1 A1" }, heroHp: 3, enemyHp: 9);
        t.Tap(1, 2, 0.1f);
        Assert.Equal(9, t.Hp.Enemy);
        t.Tap(0, 0, 0.1f);
        // This tap comes 0.1 s into the first sword's turn. Had it been taken, a second blow would
        // follow; instead one exchange leaves 8 and 2.
        t.Tap(0, 1, 2.5f);
        Assert.Equal(8, t.Hp.Enemy);
        Assert.Equal(2, t.Hp.Hero);
    }

    [Fact]
    public void A_pyramid_without_a_top_button_is_told_once_and_offers_nothing()
    {
        using var t = new PyramidTable(new[] { "A1", "A1 A1" }, heroHp: 3, enemyHp: 3,
            set: c => c.SceneObject.GetComponentsInChildren<Morvane.PyramidCommandBattleButton>(includeInactive: true)[0].Pos = new(7, 7));
        Assert.Single(t.Warnings, w => w.Contains("(0, 0)"));
        Assert.Equal("", t.Offered);
        Assert.False(t.Failed);
    }
}
