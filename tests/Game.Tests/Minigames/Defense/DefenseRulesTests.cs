/*
 * Plays short lane defence battles on a DefenseTable and checks the rules by their results. Each
 * test builds its table from a Stage that fixes the count, seed, lives or intervals it depends on.
 * Rules that need no time are checked by calling the controller directly; the others drag a cannon
 * and let engine time run, because shots, march and next wave play out over about 1.5 seconds.
 * Once the table stands, game state is read and changed inside Host.With. Rows count up from 0 at
 * the bottom, and a wave enters on row 5, above the top row 4.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;
using Stage = Morvane.Content.DefenseGameBoard.Stage;

namespace Game.Tests.Minigames.Defense;

/// <summary>The lane defence's rules: the waves, the one move a turn, the shots, the merges, the laser, the ends.</summary>
public class DefenseRulesTests
{
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(3, 2, 4)] // turn 3 raises both the budget and the largest life
    [InlineData(5, 2, 4)]
    [InlineData(6, 3, 5)]
    [InlineData(9, 4, 6)]
    public void Every_third_turn_raises_the_wave_budget_and_the_largest_life(int turns, int budget, int life)
    {
        // With the default stage the expected values follow 1 + turn / 3 and 3 + turn / 3 in whole
        // numbers: turn 5 gives 2 and 4, turn 9 gives 4 and 6.
        using var t = new DefenseTable(new Stage());
        t.F.Host.With(() =>
        {
            Assert.Equal(1, t.Game.Turn);
            // Turn 1 has already begun when the table is ready, so reaching turn n takes n - 1
            // calls.
            for (int i = 1; i < turns; i++) t.Game.StartPlayerTurn();
            Assert.Equal((budget, life), (t.Game.addEnemyNum, t.Game.maxEnemyLife));
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(328)]
    [InlineData(4242)]
    public void A_wave_brings_one_enemy_per_lane_whose_lives_add_up_to_at_most_its_budget_the_last_cut_to_what_is_left(int seed)
    {
        using var t = new DefenseTable(new Stage(Enemies: 50, Seed: seed));
        t.F.Host.With(() =>
        {
            // AddEnemy adds to this same list, so a copy is kept to tell the new wave from the
            // opening one.
            var first = t.Game.enemies.ToList();
            t.Game.addEnemyNum = 4;
            t.Game.AddEnemy(false);
            var wave = t.Game.enemies.Except(first).ToList();
            Assert.Equal(wave.Count, wave.Select(e => e.pos.X).Distinct().Count());
            Assert.All(wave, e => Assert.Equal(5, e.pos.Y));
            // The largest life is still 3 on turn 1, so a budget of 4 takes at least two enemies,
            // for instance lives of 3 and 1, the second cut to the 1 left over.
            Assert.All(wave, e => Assert.InRange(e.life, 1, 3));
            Assert.Equal(4, wave.Sum(e => e.life));
        });
    }

    [Fact]
    public void The_wave_that_reaches_the_battles_count_ends_early_and_no_wave_follows()
    {
        // A budget of 1 holds the opening wave to a single enemy, which leaves one of the battle's
        // two still to come.
        using var t = new DefenseTable(new Stage(Enemies: 2), g => g.addEnemyNum = 1);
        t.F.Host.With(() =>
        {
            Assert.Equal(1, t.Game.EnemyCount);
            t.Game.addEnemyNum = 5;
            // A budget of 5 at one life each could pay for more than one enemy, so only the
            // battle's count can stop this wave after the first.
            t.Game.maxEnemyLife = 1;
            t.Game.AddEnemy(false);
            Assert.Equal(2, t.Game.EnemyCount);
            Assert.Equal(2, t.Game.enemies.Count);
        });
        // A full turn is played out here, so a further wave would have had its chance to arrive
        // before the count is read again.
        t.Drop(1, t.F.Host.With(() => t.Game.enemies[0].pos.X));
        Assert.Equal(2, t.F.Host.With(() => t.Game.EnemyCount));
    }

    [Fact]
    public void One_move_a_turn_a_shot_for_each_cannon_with_a_target_and_the_march_down()
    {
        using var t = new DefenseTable(new Stage(Enemies: 30));
        var first = t.F.Host.With(() => t.Game.enemies.Single());
        int lane = t.F.Host.With(() => first.pos.X);
        Assert.False(t.F.Host.With(() => t.Game.addButton!.SceneObject.ActiveSelf));
        // 0.3 s stops inside the action phase, where input is off; the 1.4 s further down carry
        // the turn past its end.
        t.Drop(1, lane, 0.3f);
        Assert.False(t.InputOn);
        Assert.Equal(lane, t.F.Host.With(() => t.Cannon(1).line));
        t.F.Host.RunSeconds(1.4f);
        // A life of 1 is shot away on the top row; the next wave walked on from above the board.
        Assert.True(t.F.Host.With(() => first.IsDestroyed));
        Assert.True(t.InputOn);
        Assert.True(t.F.Host.With(() => t.Game.addButton!.SceneObject.ActiveSelf));
        // The new wave has entered on row 5 and marched one row, and with the first enemy gone
        // nothing else is left on the board.
        Assert.All(t.F.Host.With(() => t.Game.enemies.ToList()), e => Assert.Equal(4, t.F.Host.With(() => e.pos.Y)));
        Assert.Equal(2, t.F.Host.With(() => t.Game.Turn));
    }

    [Fact]
    public void The_reserved_cannon_dropped_on_a_cannon_of_its_kind_merges_at_once_and_the_add_button_comes_back()
    {
        using var t = new DefenseTable(new Stage(Enemies: 30, MaxLife: 1));
        t.Drop(1, 0);
        t.Add();
        t.Drop(2, 0);
        t.F.Host.With(() =>
        {
            // The cannon dropped on survives with both attacks, 1 + 1, while the dragged one
            // leaves the list of players.
            Assert.Equal(2, t.Cannon(1).attack);
            Assert.DoesNotContain(t.Game.players, p => p.SceneObject.Name == "Cannon2");
            Assert.True(t.Game.addButton!.SceneObject.ActiveSelf);
        });
    }

    [Theory]
    [InlineData(true)] // back onto its own lane
    [InlineData(false)] // onto a cannon of another kind
    public void A_refused_drop_sends_the_cannon_back_with_Reset_and_the_turn_goes_on(bool ownLane)
    {
        using var t = new DefenseTable(new Stage(Enemies: 30, MaxLife: 1));
        t.Drop(1, 1);
        t.Add();
        // Two cannons of one kind would merge, so the kind is changed to make lane 1 refuse the
        // drop.
        if (!ownLane) t.F.Host.With(() => t.Cannon(2).type = DefenseGamePlayerData.Type.Laser);
        int turn = t.F.Host.With(() => t.Game.Turn);
        var from = t.F.Host.With(() => t.Cannon(ownLane ? 1 : 2).Transform.Position);
        // Drag is used without the waiting of Drop, so that the Reset sound is looked for right
        // after the release; the half second that follows lets the cannon travel back.
        t.F.Drag(from, t.SpotPoint(1));
        Assert.True(t.F.ResetPlayed());
        t.F.Host.RunSeconds(0.5f);
        Game.Tests.LevelObjects.ObjectsFixture.Near(from, t.F.Host.With(() => t.Cannon(ownLane ? 1 : 2).Transform.Position), 0.02f);
        Assert.Equal(turn, t.F.Host.With(() => t.Game.Turn));
        Assert.True(t.InputOn);
        Assert.Equal(1, t.F.Host.With(() => t.Cannon(1).attack));
    }

    [Theory]
    [InlineData(false, 4, 5)] // a plain cannon shoots the nearest only
    [InlineData(true, 4, 4)] // a laser takes its attack off every enemy of its lane
    public void A_laser_cannon_damages_every_enemy_of_its_lane(bool laser, int nearLeft, int farLeft)
    {
        // Cannon 1 has an attack of 1 and both targets start at 5, so a hit leaves 4 and a miss 5.
        using var t = new DefenseTable(new Stage(Enemies: 30, MaxLife: 1, Laser: laser));
        var near = t.Enemy(2, 1, 5);
        var far = t.Enemy(2, 3, 5);
        t.Drop(1, 2);
        Assert.Equal((nearLeft, farLeft), t.F.Host.With(() => (near.life, far.life)));
    }

    [Fact]
    public void An_enemy_shot_down_on_the_bottom_row_does_not_fail_but_one_that_walks_past_it_does()
    {
        using var t = new DefenseTable(new Stage(Enemies: 30, MaxLife: 1));
        // The single life on row 0 falls to the shot, which comes before the march that would have
        // carried it off the board.
        var low = t.Enemy(4, 0, 1);
        t.Drop(1, 4);
        Assert.True(t.F.Host.With(() => low.IsDestroyed));
        Assert.False(t.Failed);
        using var u = new DefenseTable(new Stage(Enemies: 30, MaxLife: 1));
        // With the cannon in lane 4 nothing hits lane 0, so this enemy steps below row 0 in the
        // same turn.
        u.Enemy(0, 0, 2);
        u.Drop(1, 4);
        Assert.True(u.Failed);
    }

    [Fact]
    public void A_destroyed_star_enemy_leaves_the_board_like_any_other_so_the_battle_is_won()
    {
        using var t = new DefenseTable(new Stage(Enemies: 1));
        var e = t.F.Host.With(() => t.Game.enemies.Single());
        t.F.Host.With(() => e.SetStar());
        int lane = t.F.Host.With(() => e.pos.X);
        // The wait is longer than a normal turn to leave time for the win that follows the last
        // enemy's end.
        t.Drop(1, lane, 2.5f);
        Assert.True(t.F.Host.With(() => e.IsDestroyed));
        Assert.True(t.Complete);
        Assert.False(t.F.Host.With(() => t.Game.Kraken!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_star_enemy_that_walks_past_the_bottom_row_is_taken_away_with_Cancel_without_failing()
    {
        using var t = new DefenseTable(new Stage(Enemies: 30, MaxLife: 1));
        var star = t.Enemy(0, 0, 9);
        t.F.Host.With(() => star.SetStar());
        // Cancel is a tone of half a second and can only be caught while it sounds, so the wait
        // ends soon after the action phase.
        t.Drop(1, 4, 1.6f);
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Cancel")));
        Assert.False(t.Failed);
        Assert.True(t.F.Host.With(() => star.IsDestroyed));
    }

    [Fact]
    public void Intervals_below_one_are_told_and_played_as_one()
    {
        using var t = new DefenseTable(new Stage(BudgetEvery: 0, LifeEvery: -2));
        Assert.Single(t.Warnings, w => w.Contains("addEnemyInterval"));
        Assert.Single(t.Warnings, w => w.Contains("addEnemyLifeInterval"));
        // Played as one, the intervals already raise both values on turn 1: the budget from 1 to 2
        // and the largest life from 3 to 4.
        Assert.Equal((2, 4), t.F.Host.With(() => (t.Game.addEnemyNum, t.Game.maxEnemyLife)));
    }
}
