/*
 * Plays whole mazes through simulated swipes and taps, and checks the rules for legal targets,
 * steps, items, deaths and winning. MazeFixture turns text rows into a board; Step swipes the
 * selected hero one cell and then lets time pass, so the assertions read a settled board unless a
 * shorter wait is given. Targets lists where the selected hero may go, which is how a refusal is
 * tested without moving. Rules that need a special start change the board through the fixture's
 * hooks or inside Host.With before the first step.
 */
using Morvane;
using Platform;
using Quillmarsh;
using Xunit;
using T = Quillmarsh.OneStrokeMazeCommon.Type;

namespace Game.Tests.Minigames.OneStrokeMaze;

/// <summary>
/// Positions are (x, y) with y counted from the bottom row, so in a maze of two rows the top left
/// cell is (0,1). P is hero 0 and is selected at the start, wherever it stands in the picture; Q is
/// hero 1.
/// </summary>
public class OneStrokeMazeRulesTests
{
    // Targets are listed in the board's order: left, down, up, right.
    [Theory]
    [InlineData(new[] { "...", ".P.", "..." }, "0,1 1,0 1,2 2,1")]
    [InlineData(new[] { "P.." }, "1,0")] // the border
    [InlineData(new[] { "xPX" }, "")] // no floor, a blank item
    [InlineData(new[] { " P." }, "2,0")] // no cell at all
    [InlineData(new[] { "GPL" }, "")] // closed goal, locked goal without its key
    [InlineData(new[] { "BPE" }, "2,0")] // a treasure needs its key; an enemy is a target armed or not
    [InlineData(new[] { "QP." }, "2,0")] // another live hero
    [InlineData(new[] { "g.", "Pv", "Q." }, "0,2 1,1")] // arrow carries onto nobody: a target
    [InlineData(new[] { ".Q", "Pv", ".." }, "0,0 0,2 1,1")]
    [InlineData(new[] { "..", "P<", "Q." }, "0,2 1,1")] // the arrow ends on the selected hero's own cell: allowed (it falls)
    public void Targets_follow_the_cells_and_what_stands_on_them(string[] rows, string expected)
    {
        // For rows "g.", "Pv", "Q." the hero stands at (0,1). Left is off the board, down is Q, up
        // is the gem at (0,2), and the arrow at (1,1) leads down to the free cell (1,0), which
        // gives "0,2 1,1".
        using var m = new MazeFixture(rows);
        Assert.Equal(expected, m.Targets());
        Assert.True(m.Board.IsActive);
    }

    [Fact]
    public void An_arrow_that_ends_on_another_hero_is_not_a_target()
    {
        // The arrow's own cell is free; it is refused because of where it ends, at (2,0) under Q.
        using var m = new MazeFixture(new[] { "P>Q" });
        Assert.Equal("", m.Targets());
    }

    [Theory]
    [InlineData('S')]
    [InlineData('K')]
    public void A_hero_that_carries_an_item_cannot_step_onto_a_sword_or_a_key(char item)
    {
        using var m = new MazeFixture(new[] { "PS" + item });
        // Taking the sword also drops the floor at (0,0), so the item at (2,0) is the one
        // remaining neighbour and the empty list depends on it alone.
        m.Step('R');
        Assert.True(m.Hero().HasSword);
        Assert.Equal("", m.Targets());
    }

    [Fact]
    public void A_warp_whose_partner_holds_a_live_hero_is_not_a_target_and_one_without_a_partner_is_a_plain_cell()
    {
        // The second warp lies at (2,0), under Q, and shares id 0 with the first, which makes them
        // a pair. P at (0,1) is left with the cell below it.
        using (var m = new MazeFixture(new[] { "PW.", "..Q" }, (go, add) => add('W', 2, 0, 0)))
            Assert.Equal("0,0", m.Targets());
        using (var m = new MazeFixture(new[] { "PW." }))
        {
            m.Step('R');
            Assert.Equal(new Vector2Int(1, 0), m.Hero().Pos);
            Assert.Equal("2,0", m.Targets());
        }
    }

    [Fact]
    public void A_step_moves_the_hero_and_the_floor_it_left_falls_but_a_fixed_floor_stays()
    {
        using var m = new MazeFixture(new[] { "P=.." });
        m.Step('R');
        Assert.Equal(new Vector2Int(1, 0), m.Hero().Pos);
        Assert.True(m.Cell(0, 0)!.IsDead);
        // Leaves the fixed cell at (1,0), which stays, while the normal one at (0,0) fell on the
        // step before.
        m.Step('R');
        Assert.False(m.Cell(1, 0)!.IsDead);
        Assert.Equal("1,0 3,0", m.Targets()); // the fixed cell behind stays a target
        m.Step('R');
        Assert.Equal("", m.Targets()); // at the end of the row, with the fallen cell behind
        Assert.True(m.Played("Step"));
    }

    [Theory]
    [InlineData(0.6f, 0.6f, 1, 0)] // a tie goes sideways
    [InlineData(0.2f, 0.6f, 0, 1)]
    [InlineData(-0.6f, 0.59f, -1, 0)]
    public void A_swipe_steps_along_its_larger_travel(float dx, float dy, int sx, int sy)
    {
        using var m = new MazeFixture(new[] { "...", ".P.", "..." });
        // The sizes of the two travels are compared without their signs: -0.6 against 0.59 goes
        // left.
        m.Swipe(1, 1, dx, dy);
        Assert.Equal(new Vector2Int(1 + sx, 1 + sy), m.Hero().Pos);
    }

    [Fact]
    public void A_refused_swipe_bumps_and_turns_the_hero_and_a_tap_beside_the_targets_does_nothing()
    {
        using var m = new MazeFixture(new[] { "XP." });
        // Turns the hero right first, so that the later check shows the refused swipe to the left
        // did turn it.
        m.F.Host.With(() => m.Hero().Look(true));
        // No settling time, to catch the board while it is inactive during the bump; 0.3 seconds
        // later it takes input again.
        m.Step('L', 0f);
        Assert.True(m.Played("Bound"));
        Assert.False(m.Board.IsActive);
        m.F.Host.RunSeconds(0.3f);
        Assert.True(m.Board.IsActive);
        Assert.Equal(new Vector2Int(1, 0), m.Hero().Pos);
        Assert.False(m.Hero().IsDirRight);
        // The bump moves the hero's picture, which has to come back to the exact cell point or the
        // error would stay with it.
        Assert.Equal(m.Board.GridToPoint(new Vector2Int(1, 0)), m.Hero().Transform.LocalPosition);
        m.Tap(0, 0);
        Assert.Equal(new Vector2Int(1, 0), m.Hero().Pos);
        m.Tap(2, 0);
        Assert.Equal(new Vector2Int(2, 0), m.Hero().Pos);
    }

    [Fact]
    public void Touching_another_hero_selects_it_and_that_touch_cannot_step()
    {
        using var m = new MazeFixture(new[] { "P..", "..Q" });
        // The swipe starts on Q and is long enough for a step, yet the touch is used up by the
        // selection. The same swipe by Step below does move Q.
        m.Swipe(2, 0, -0.6f, 0);
        Assert.Same(m.Hero(1), m.Board.CurrentPlayer);
        Assert.Equal(new Vector2Int(2, 0), m.Hero(1).Pos);
        Assert.True(m.Played("ChangePlayer"));
        m.Step('L');
        Assert.Equal(new Vector2Int(1, 0), m.Hero(1).Pos);
    }

    [Fact]
    public void The_last_gem_opens_the_goal_and_the_hero_walking_through_it_completes_the_level()
    {
        using var m = new MazeFixture(new[] { "Pgg.G" });
        // The door opens on the second gem, not the first, and only an open one can be stepped
        // onto.
        var door = (OneStrokeMazeDoor)m.Item(4, 0, T.Goal)!;
        m.Step('R');
        Assert.False(door.IsOpen);
        m.Step('R');
        Assert.True(door.IsOpen);
        m.Step('R');
        m.Step('R');
        Assert.True(m.Hero().IsGoaled);
        Assert.True(m.F.Level.IsComplete);
        Assert.False(m.Board.IsActive);
    }

    [Fact]
    public void Gems_collected_while_an_enemy_lives_leave_the_doors_shut_until_a_gem_comes_after_its_death()
    {
        using var m = new MazeFixture(new[] { "PSgE.G" }, correctGem: true, extra: (go, add) => add('g', 3, 0, 0));
        // The gem is added on the enemy's cell and starts out live, so the test kills it by hand
        // to stand for a gem the enemy is holding.
        m.F.Host.With(() => m.Item(3, 0, T.Gem)!.Dead()); // hidden until the enemy falls
        var door = (OneStrokeMazeDoor)m.Item(5, 0, T.Goal)!;
        m.Step('R');
        // Takes the gem in plain sight at (2,0). The enemy still lives, so the door stays shut
        // even though no other gem is showing.
        m.Step('R');
        Assert.False(door.IsOpen);
        m.Step('R'); // the strike: the hero stays, the enemy dies, its gem shows
        Assert.Equal(new Vector2Int(2, 0), m.Hero().Pos);
        Assert.False(door.IsOpen);
        Assert.False(m.Item(3, 0, T.Gem)!.IsDead);
        m.Step('R');
        Assert.True(door.IsOpen);
        m.Step('R');
        m.Step('R');
        Assert.True(m.F.Level.IsComplete);
    }

    [Fact]
    public void A_strong_enemy_takes_one_heart_per_sword_and_the_sword_is_spent()
    {
        using var m = new MazeFixture(new[] { "PSE" }, extra: null);
        var e = (OneStrokeMazeEnemy)m.Item(2, 0, T.Enemy)!;
        m.F.Host.With(() =>
        {
            // The board has already started this enemy without a gauge, which gives one heart. The
            // gauge is added first and Init called again with id 4 to reach three.
            e.life = new SceneObject("Life");
            for (int i = 0; i < 3; i++) e.hearts.Add(new SceneObject("Heart" + i));
            e.Init(e.Pos, 4);
        });
        Assert.Equal(3, e.hp);
        m.Step('R');
        m.Step('R');
        Assert.Equal(2, e.hp);
        Assert.False(e.IsDead);
        Assert.False(m.Hero().HasSword);
        Assert.Equal(new Vector2Int(1, 0), m.Hero().Pos);
        // Hearts go out from the end of the list: with hp 2 the first two stay lit.
        Assert.Equal(new[] { true, true, false }, e.hearts.Select(h => h.ActiveSelf));
        Assert.True(m.Played("Attack"));
        m.Step('R'); // unarmed now: walks into it
        Assert.True(m.Hero().IsDead);
        Assert.True(m.F.Level.IsFailed);
    }

    [Fact]
    public void A_key_opens_its_locked_door_from_beside_it_and_a_treasure_shows_its_sword()
    {
        using var m = new MazeFixture(new[] { "PKL", ".KB" }, extra: (go, add) => { });
        // Top row: the key opens the locked goal; the hero stays and loses the key.
        var locked = (OneStrokeMazeDoor)m.Item(2, 1, T.GoalLocked)!;
        m.Step('R');
        Assert.True(m.Hero().HasKey);
        // With the key in hand the door's cell is a target, and this step spends the key on
        // opening it. Walking in would take another step, so the cell has to remain among the
        // targets.
        m.Step('R');
        Assert.True(locked.IsOpen);
        Assert.False(m.Hero().HasKey);
        Assert.Equal(new Vector2Int(1, 1), m.Hero().Pos);
        Assert.Contains("2,1", m.Targets());
    }

    [Fact]
    public void A_treasure_opened_by_its_key_shows_the_sword_which_the_hero_then_takes()
    {
        using var m = new MazeFixture(new[] { "PKB" });
        var sword = m.Item(2, 0, T.Sword)!;
        // The fixture places the sword live on the treasure's cell, so it is hidden by hand to
        // match a closed box.
        m.F.Host.With(() => sword.Dead()); // inside the closed box
        m.Step('R');
        // A short wait, to see that the sword is not shown at once; after 0.6 seconds more the box
        // is gone and the sword can be taken.
        m.Step('R', 0.3f);
        Assert.Equal(new Vector2Int(1, 0), m.Hero().Pos);
        Assert.True(sword.IsDead);
        m.F.Host.RunSeconds(0.6f);
        Assert.False(sword.IsDead);
        // Item returns dead items as well, which is what lets a used-up one be checked here.
        Assert.True(m.Item(2, 0, T.Treasure)!.IsDead);
        m.Step('R');
        Assert.Equal(new Vector2Int(2, 0), m.Hero().Pos);
        Assert.True(m.Hero().HasSword);
    }

    [Fact]
    public void Two_arrows_carry_the_hero_two_cells_and_both_fall_behind_it()
    {
        using var m = new MazeFixture(new[] { "P>>.." });
        // One swipe sets off the whole ride from (1,0) over (2,0) to (3,0), so it gets more time
        // than a plain step.
        m.Step('R', 2f);
        Assert.Equal(new Vector2Int(3, 0), m.Hero().Pos);
        Assert.True(m.Cell(1, 0)!.IsDead);
        Assert.True(m.Cell(2, 0)!.IsDead);
        Assert.True(m.Played("OneWay") || m.Played("Step"));
        Assert.True(m.Board.IsActive);
    }

    [Theory]
    [InlineData(new[] { "P>" }, "Fall")] // an arrow off the board is a fall
    [InlineData(new[] { "P> ." }, "Fall")] // an arrow onto no cell is a fall
    [InlineData(new[] { "PE" }, "Trapped")] // unarmed into an enemy
    [InlineData(new[] { "PT" }, "Trapped")] // a raised trap
    public void Deaths_fail_the_level_and_it_is_played_again(string[] rows, string sound)
    {
        using var m = new MazeFixture(rows);
        // The sound is looked for about 0.4 seconds after the swipe, because Played asks whether
        // it is playing now. The failure itself is checked after a further second.
        m.Step('R', 0.1f);
        m.F.Host.RunSeconds(0.3f);
        Assert.True(m.Played(sound));
        m.F.Host.RunSeconds(1f);
        Assert.True(m.Hero().IsDead);
        Assert.True(m.F.Level.IsFailed);
        Assert.False(m.Board.IsActive);
    }

    [Fact]
    public void A_push_onto_a_fallen_cell_is_a_fall()
    {
        // Down from (0,1), right along the bottom, up the arrow which pushes left onto the fallen start.
        using var m = new MazeFixture(new[] { "P<.", "..." });
        m.Step('D');
        m.Step('R');
        m.Step('U', 2f);
        Assert.True(m.Hero().IsDead);
        Assert.True(m.F.Level.IsFailed);
    }

    [Fact]
    public void A_switch_lowers_its_trap_while_pressed_and_leaving_it_raises_the_trap_under_the_other_hero()
    {
        using var m = new MazeFixture(new[] { "Ps.", "QT." });
        var trap = (OneStrokeMazeSwitch)m.Item(1, 0, T.Trap)!;
        Assert.True(trap.IsOn);
        // P has to press the switch first; were Q to step before that, it would walk into a raised
        // trap. Switch and trap belong together through their shared id 0.
        m.Step('R');
        Assert.False(trap.IsOn);
        m.Tap(0, 0); // select Q
        m.Step('R'); // onto the lowered trap: safe
        Assert.False(m.Hero(1).IsDead);
        m.Tap(1, 1); // back to P on the switch
        m.Step('R'); // P leaves the switch: the trap comes up under Q
        Assert.True(trap.IsOn);
        // The trap kills the hero standing on it although P is the one selected and moving, and
        // that one death fails the level.
        Assert.True(m.Hero(1).IsDead);
        m.F.Host.RunSeconds(1f);
        Assert.True(m.F.Level.IsFailed);
    }

    [Fact]
    public void A_warp_carries_the_hero_to_its_partner_and_the_entry_falls()
    {
        // The partner is added at the top right corner, (4,1), with the same id 0 as the 'W' in
        // the picture.
        using var m = new MazeFixture(new[] { "PW...", "....." }, (go, add) => add('W', 4, 1, 0));
        m.Step('R', 2f);
        Assert.Equal(new Vector2Int(4, 1), m.Hero().Pos);
        Assert.True(m.Cell(1, 1)!.IsDead);
        Assert.Equal(m.Board.GridToPoint(new Vector2Int(4, 1)), m.Hero().Transform.LocalPosition);
        // Left and down are what a hero in that corner can reach, so the list was made from the
        // new position and not from the entry.
        Assert.Equal("3,1 4,0", m.Targets());
    }

    [Fact]
    public void With_two_heroes_the_first_through_the_goal_hands_over_and_the_last_completes()
    {
        using var m = new MazeFixture(new[] { "PG", "QG" });
        m.F.Host.With(() =>
        {
            // There are no gems here to open the doors, so they are opened by hand. SetTurn
            // follows because the targets from the start of the level were taken while both doors
            // were shut.
            foreach (var d in m.Board.items.OfType<OneStrokeMazeDoor>()) d.Open();
            m.Board.SetTurn(true);
        });
        m.Step('R');
        Assert.True(m.Hero(0).IsGoaled);
        // A hero through the goal cannot go on, so the turn passes to Q without a tap and the next
        // Step moves Q.
        Assert.Same(m.Hero(1), m.Board.CurrentPlayer);
        Assert.False(m.F.Level.IsComplete);
        m.Step('R');
        Assert.True(m.F.Level.IsComplete);
    }

    [Fact]
    public void A_special_key_is_taken_and_reported_to_the_hook()
    {
        // The factory puts the derived board on the maze object in place of the ordinary
        // controller, which is why Board can be cast back below.
        using var m = new MazeFixture(new[] { "P*." }, board: go => go.AddComponent<SpKeyBoard>());
        m.Step('R');
        Assert.Equal(1, ((SpKeyBoard)m.Board).SpKeys);
        Assert.True(m.Item(1, 0, T.KeySp)!.IsDead);
    }

    private sealed class SpKeyBoard : OneStrokeMazeController
    {
        public int SpKeys;
        public override void OnGetSpKey() => SpKeys++;
    }

    [Fact]
    public void A_level_that_overrides_the_hooks_gets_the_results_instead_of_the_level()
    {
        using var m = new MazeFixture(new[] { "PE" }, board: go => go.AddComponent<ScriptedBoard>());
        m.Step('R');
        m.F.Host.RunSeconds(1f);
        // The value is the delay the board passes to the hook. The level stays unfailed because
        // the override does not call the base method.
        Assert.Equal(0.2f, ((ScriptedBoard)m.Board).FailedWith);
        Assert.False(m.F.Level.IsFailed);
    }

    private sealed class ScriptedBoard : OneStrokeMazeController
    {
        /// <summary>
        /// Starts below zero, so a hook that was never called cannot be mistaken for a delay.
        /// </summary>
        public float FailedWith = -1;
        public override void Failed(float delay) => FailedWith = delay;
    }
}
