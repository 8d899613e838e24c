/*
 * Exercises the floor's rules on small boards that FloorTable builds from rows of '#' for stone
 * and '.' for a hole, top row first, with the hero's cell and a list of outside cells. A test
 * swipes, twists or calls the board's touch and rotation methods, lets the host run for a while,
 * and then compares cells, flags, sounds and positions. Cells are in the board's own frame, so
 * after a snapped turn the outside cells have new coordinates while the stone keeps its own. State
 * is read through Host.With, and the waits matter because steps, fights and snaps take time.
 */
using Game.Tests.LevelObjects;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.RotationFloor;

/// <summary>The rotation floor: cells from points, swipes and steps, refusals, swords, enemies, the key and the goal,
/// the twist and its snap, and the outside cells that follow the board's turn.</summary>
public class RotationFloorRulesTests
{
    /// <summary>
    /// The middle cell is (1, 1), so a hero there has stone on all four sides and each direction
    /// can be told apart by where he ends up.
    /// </summary>
    private static readonly string[] Three = { "###", "###", "###" };

    /// <summary>
    /// The 3 by 3 board reaches from -1.5 to 1.5, so 1.5 is added before flooring: x = -1.6 gives
    /// -0.1 and cell -1, where cutting off the fraction would give 0 and put the point on the
    /// board.
    /// </summary>
    [Theory]
    [InlineData(-2.0f, 0.0f, -1, 1)] // the middle of an entry cell left of the board stays outside
    [InlineData(-0.6f, -0.4f, 0, 1)]
    [InlineData(-1.6f, -1.0f, -1, 0)]
    [InlineData(1.4f, 1.0f, 2, 2)]
    [InlineData(2.0f, 0.0f, 3, 1)] // beyond the right edge, no bounds test
    [InlineData(-3.2f, -3.2f, -2, -2)]
    public void Points_turn_into_cells_by_flooring_so_cells_left_of_and_below_the_board_stay_outside(float x, float y, int cx, int cy)
    {
        var b = new Morvane.RotationFloor { gridSize = new Vector2Int(3, 3), tileSize = new Vector2(1, 1) };
        Assert.Equal(new Vector2Int(cx, cy), b.PointToGrid(new Vector3(x, y, 0)));
    }

    [Fact]
    public void A_hero_placed_on_an_entry_cell_at_minus_one_starts_there_and_steps_onto_the_board()
    {
        using var t = new FloorTable(Three, new(-1, 1), new[] { new Vector2Int(-1, 1) });
        Assert.Equal(new Vector2Int(-1, 1), t.HeroPos);
        t.Swipe(1, 0);
        Assert.Equal(new Vector2Int(0, 1), t.HeroPos);
        // Compares the place on screen as well, since the cell could change without the hero's
        // object following.
        Assert.Equal(t.F.Host.With(() => t.CellNamed("C0_1").Transform.Position), t.F.Host.With(() => t.Hero.Transform.Position));
    }

    /// <summary>
    /// The longer axis picks the direction: (-0.6, 0.9) goes up because 0.9 outweighs 0.6. The
    /// swipe (0.3, 0.2) stays under the least length, so the hero keeps his cell.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2, 1)]
    [InlineData(-1f, 0f, 0, 1)]
    [InlineData(0f, 1f, 1, 2)]
    [InlineData(0f, -1f, 1, 0)]
    [InlineData(-0.6f, 0.9f, 1, 2)]
    [InlineData(0.3f, 0.2f, 1, 1)] // too short
    public void A_swipe_moves_the_hero_one_cell_the_way_it_mostly_went(float dx, float dy, int x, int y)
    {
        using var t = new FloorTable(Three, new(1, 1), new[] { new Vector2Int(-1, 1) });
        t.Swipe(dx, dy);
        Assert.Equal(new Vector2Int(x, y), t.HeroPos);
        // The landing sound is expected for a step that was taken; the short swipe is left out of
        // this check.
        if (x != 1 || y != 1) Assert.True(t.Played("Landing2"));
    }

    [Theory]
    [InlineData(0.6f, 0.6f, 2, 1)] // a tie is horizontal
    [InlineData(-0.6f, -0.6f, 0, 1)]
    [InlineData(0.4f, -0.5f, 1, 0)]
    public void A_diagonal_swipe_goes_the_longer_way_and_a_tie_goes_sideways(float dx, float dy, int x, int y)
    {
        using var t = new FloorTable(Three, new(1, 1), new[] { new Vector2Int(-1, 1) });
        t.F.Host.With(() =>
        {
            // Calling the touch methods directly hands over the offsets as written, so 0.6 against
            // 0.6 is an exact tie. No lift is sent, which shows that the step is taken during the
            // move itself.
            t.Board.TouchDown(Vector2.Zero);
            t.Board.TouchMove(new Vector2(dx, dy));
        });
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(new Vector2Int(x, y), t.HeroPos);
    }

    [Fact]
    public void A_long_swipe_takes_one_step_only_until_the_finger_is_lifted()
    {
        using var t = new FloorTable(new[] { "####" }, new(0, 0), new[] { new Vector2Int(-1, 0) });
        var from = t.F.Host.With(() => t.Hero.Transform.Position);
        // The drag covers three cells, yet the hero must stop at (1, 0). Lifting the finger is
        // what allows the next step, to (2, 0).
        t.F.DragAndHold(from, from + new Vector3(3, 0, 0), 12);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
        t.F.Lift();
        t.Swipe(1, 0);
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
    }

    [Fact]
    public void Swipes_towards_a_hole_off_the_cells_or_the_locked_goal_only_turn_the_hero()
    {
        // The first row is the top one, so the hole is at (1, 1), right beside the hero at (0, 1),
        // and the goal lies just above him.
        using var t = new FloorTable(new[] { "#.#", "###" }, new(0, 1), new[] { new Vector2Int(-1, 0) }, goal: new Vector2Int(0, 2));
        t.Swipe(1, 0); // the hole at (1, 1)
        Assert.Equal(new Vector2Int(0, 1), t.HeroPos);
        t.Swipe(-1, 0); // nothing at (-1, 1)
        Assert.Equal(new Vector2Int(0, 1), t.HeroPos);
        // The refused swipe to the left still turns him: half a turn about Y faces him left.
        Assert.Equal(180f, t.F.Host.With(() => t.Hero.Transform.LocalEulerAngles.Y), 1);
        t.Swipe(0, 1); // the goal, still locked
        Assert.Equal(new Vector2Int(0, 1), t.HeroPos);
        // Covers all three refusals at once, as any step taken above would have played the landing
        // sound.
        Assert.False(t.Played("Landing2"));
    }

    [Fact]
    public void The_key_unlocks_the_goal_and_reaching_it_completes_the_level_a_second_later()
    {
        // The goal (1, 2) lies above the top row, so it is reached from the key's cell (1, 1) by
        // one more step up.
        using var t = new FloorTable(new[] { "##", "##" }, new(0, 0), new[] { new Vector2Int(-1, 0) }, goal: new Vector2Int(1, 2), things: new[] { ('K', new Vector2Int(1, 1)) });
        t.Swipe(0, 1);
        t.Swipe(1, 0); // onto the key
        Assert.True(t.F.Host.With(() => t.Board.IsGoalUnlocked));
        Assert.True(t.Played("Door"));
        // The short settle leaves the level still open on arrival, so the delay before completion
        // can be seen.
        t.Swipe(0, 1, settle: 0.2f);
        Assert.Equal(new Vector2Int(1, 2), t.HeroPos);
        Assert.True(t.Played("Solved2"));
        Assert.False(t.F.Host.With(() => t.F.Level.IsComplete));
        t.F.Host.RunSeconds(1f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsComplete));
    }

    [Fact]
    public void With_a_sword_the_hero_beats_an_enemy_from_his_own_cell_loses_the_sword_and_then_may_step_in()
    {
        using var t = new FloorTable(new[] { "###" }, new(0, 0), new[] { new Vector2Int(-1, 0) }, things: new[] { ('S', new Vector2Int(1, 0)), ('E', new Vector2Int(2, 0)) });
        t.Swipe(1, 0);
        Assert.True(t.F.Host.With(() => t.Hero.HasSword));
        Assert.True(t.Played("Sword"));
        // Settles for a tenth of a second to catch the fight while it runs, with the hero still on
        // (1, 0).
        t.Swipe(1, 0, settle: 0.1f);
        Assert.True(t.Played("StartBattle"));
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
        t.F.Host.RunSeconds(1.3f);
        Assert.True(t.F.Host.With(() => t.Board.objects.First(o => o.type == RotationFloorObject.Type.Enemy).IsDead));
        Assert.False(t.F.Host.With(() => t.Hero.HasSword));
        // Input must be free again after the fight, or the next swipe onto the beaten enemy's cell
        // would be ignored.
        Assert.False(t.F.Host.With(() => t.F.Level.disableInput));
        t.Swipe(1, 0);
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
        Assert.False(t.F.Host.With(() => t.F.Level.IsFailed));
    }

    [Fact]
    public void Walking_into_an_enemy_without_a_sword_fails_the_level()
    {
        using var t = new FloorTable(new[] { "##" }, new(0, 0), new[] { new Vector2Int(-1, 0) }, things: new[] { ('E', new Vector2Int(1, 0)) });
        // Brackets the delay: the level is still open about a second after the swipe and has
        // failed 0.4 seconds later. The hero stays on his own cell throughout.
        t.Swipe(1, 0, settle: 1.0f);
        Assert.Equal(new Vector2Int(0, 0), t.HeroPos);
        Assert.False(t.F.Host.With(() => t.F.Level.IsFailed));
        t.F.Host.RunSeconds(0.4f);
        Assert.True(t.F.Host.With(() => t.F.Level.IsFailed));
    }

    /// <summary>
    /// The angle is divided by 90 and rounded with halves going to the even number: 45 gives 0.5
    /// and 0, 135 gives 1.5 and 2, 225 gives 2.5 and 2. At 315 the 3.5 becomes 4, a full turn,
    /// which counts as state 0.
    /// </summary>
    [Theory]
    [InlineData(44f, 0f, 0)]
    [InlineData(45f, 0f, 0)]
    [InlineData(46f, 90f, 1)]
    [InlineData(135f, 180f, 2)]
    [InlineData(225f, 180f, 2)]
    [InlineData(300f, 270f, 3)]
    [InlineData(315f, 0f, 0)]
    public void A_released_board_snaps_to_the_nearest_quarter_halves_going_to_the_even_one(float angle, float snapped, int state)
    {
        using var t = new FloorTable(Three, new(1, 1), new[] { new Vector2Int(-1, 1) });
        t.F.Host.With(() =>
        {
            t.Board.UpdateRotation(angle);
            t.Board.FixRotation();
        });
        Assert.True(t.Played("Fix"));
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(snapped, t.Angle, 2);
        Assert.Equal(state, t.F.Host.With(() => t.Board.rotationState));
    }

    /// <summary>
    /// The swipe is turned clockwise by the board's quarters before it is applied. After one
    /// quarter (1, 0) becomes (0, -1), so the hero goes from (1, 1) to (1, 0); after three it
    /// becomes (0, 1) and he goes to (1, 2).
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 0f, 0, 1)] // after a half turn a right swipe goes to board x - 1
    [InlineData(1, 1f, 0f, 1, 0)] // after a quarter turn counter-clockwise it goes to board y - 1
    [InlineData(1, 0f, 1f, 2, 1)]
    [InlineData(3, 1f, 0f, 1, 2)]
    public void Swipes_are_read_in_the_board_frame_of_its_snapped_turn(int quarters, float dx, float dy, int x, int y)
    {
        using var t = new FloorTable(Three, new(1, 1), new[] { new Vector2Int(-1, 1) });
        t.F.Host.With(() =>
        {
            t.Board.UpdateRotation(90f * quarters);
            t.Board.FixRotation();
        });
        t.F.Host.RunSeconds(0.3f);
        t.Swipe(dx, dy);
        Assert.Equal(new Vector2Int(x, y), t.HeroPos);
        // The hero stands where that board cell now is on screen.
        Assert.Equal(t.F.Host.With(() => t.CellNamed($"C{x}_{y}").Transform.Position), t.F.Host.With(() => t.Hero.Transform.Position));
    }

    [Fact]
    public void Two_fingers_turn_the_board_twice_as_far_and_the_release_snaps_it_and_moves_the_outside_cells()
    {
        using var t = new FloorTable(Three, new(-1, 1), new[] { new Vector2Int(-1, 1) });
        // The fingers stay down, so the doubled angle, 40 to 80, can be read before the snap takes
        // it to 90.
        t.Twist(40f, lift: false);
        Assert.True(t.Played("Rotate"));
        Assert.Equal(80f, t.Angle, 0);
        Assert.True(t.F.Host.With(() => t.Board.isMultiTouching));
        t.F.Host.Input.Release(0);
        t.F.Host.Input.Release(1);
        // One frame lets the board notice that both fingers are gone; the time after it is for the
        // snap.
        t.F.Host.RunFrames(1);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal(90f, t.Angle, 1);
        Assert.Equal(1, t.F.Host.With(() => t.Board.rotationState));
        // The entry, left of the board, now meets the board's top row: its position in the board frame is (1, 3),
        // and the hero on it went with it.
        Assert.Equal(new Vector2Int(1, 3), t.F.Host.With(() => t.CellNamed("Entry").Pos));
        Assert.Equal(new Vector2Int(1, 3), t.HeroPos);
        t.Swipe(1, 0); // screen right is board y - 1
        Assert.Equal(new Vector2Int(1, 2), t.HeroPos);
    }

    [Fact]
    public void A_hero_on_one_of_two_outside_cells_that_trade_places_in_a_half_turn_stays_on_his_own_cell()
    {
        // Both cells lie in the middle row, so half a turn sends each to the other's place. Moving
        // them one by one and finding the hero by position would carry him to (3, 1) with the
        // first and back to (-1, 1) with the second.
        using var t = new FloorTable(Three, new(-1, 1), new[] { new Vector2Int(-1, 1), new Vector2Int(3, 1) });
        t.F.Host.With(() =>
        {
            t.Board.UpdateRotation(180f);
            t.Board.FixRotation();
        });
        t.F.Host.RunSeconds(0.3f);
        var entry = t.CellNamed("Entry");
        Assert.Equal(new Vector2Int(3, 1), t.F.Host.With(() => entry.Pos));
        Assert.Equal(new Vector2Int(-1, 1), t.F.Host.With(() => t.CellNamed("Out1").Pos));
        Assert.Equal(new Vector2Int(3, 1), t.HeroPos);
        Assert.Equal(t.F.Host.With(() => entry.Transform.Position), t.F.Host.With(() => t.Hero.Transform.Position));
    }

    [Fact]
    public void During_a_twist_only_inner_joins_show_and_after_the_snap_the_outside_joins_come_back()
    {
        using var t = new FloorTable(Three, new(1, 1), new[] { new Vector2Int(-1, 1) });
        // One digit for each join in the order right, down, left, up, 1 where it is shown. "1101"
        // therefore means that the left one is hidden.
        string Stubs(string cell) => t.F.Host.With(() => string.Concat(t.CellNamed(cell).pathes.Select(p => p!.ActiveSelf ? "1" : "0")));
        Assert.Equal("1111", Stubs("C0_1")); // right, down, left (the entry), up
        Assert.Equal("1000", Stubs("Entry"));
        // Ten degrees are enough to start a twist: the join between C0_1 and the entry disappears
        // on both sides, as the two no longer line up.
        t.Twist(10f, lift: false);
        Assert.Equal("1101", Stubs("C0_1"));
        Assert.Equal("0000", Stubs("Entry"));
        t.F.Host.Input.Release(0);
        t.F.Host.Input.Release(1);
        t.F.Host.RunFrames(1);
        t.F.Host.RunSeconds(0.3f);
        Assert.Equal("1111", Stubs("C0_1"));
        Assert.Equal("1000", Stubs("Entry"));
    }
}
