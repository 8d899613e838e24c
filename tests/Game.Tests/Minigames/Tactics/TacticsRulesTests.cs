/*
 * Plays small boards, drawn as text pictures and built by TacticsTable, through real drags and
 * simulated time, and checks what the level, the pieces and the door report afterwards. A test
 * either holds a hero and reads the lit cells, or drops it and lets the attack run before reading
 * the outcome. Cells are (x, y) with y counted from the bottom row, so in a two-row picture the
 * top row is y 1. Engine objects are read inside F.Host.With or through the table's members that
 * wrap it. Several tests stop the clock partway through an attack, so their waits are part of what
 * they check.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Tactics;

public class TacticsRulesTests
{
    /// <summary>
    /// Serves as the single cell beside the hero, or as the direction of a whole line when the hero
    /// has Line set.
    /// </summary>
    private static readonly Vector2Int[] Right = { new(1, 0) };

    /// <summary>
    /// The expected text lists cells in floor order, and the hero's own cell (0, 0) is not among
    /// them.
    /// </summary>
    [Theory]
    [InlineData(".....", false, false, "1,0 2,0 3,0 4,0")] // a line runs to the board's edge
    [InlineData("..1..", false, false, "1,0 2,0 3,0 4,0")] // through a living enemy
    [InlineData("..1W.", false, false, "1,0 2,0")] // and ends before a wall, which is not lit
    [InlineData("..B..", false, false, "1,0")] // a block the hero cannot break stops it
    [InlineData("..B..", false, true, "1,0 2,0 3,0 4,0")] // a breaker lights the block and goes on behind it
    [InlineData(".. ..", false, false, "1,0 3,0 4,0")] // a cell without floor is passed over unlit
    [InlineData("..1..", true, false, "1,0")] // without line attack only the cell beside it
    public void A_line_hero_held_on_the_first_cell_lights_its_line_up_to_a_wall_or_an_unbreakable_block(string row, bool single, bool breaks, string lit)
    {
        using var t = new TacticsTable(new[] { row }, new[] { new TableHero("H", Right, Line: !single, Breaks: breaks) });
        t.Hold("H", 0, 0);
        Assert.Equal(lit, t.Lit);
        // Lit is read while the hero is still held, because the lighting belongs to the hold; the
        // lift only ends the drag before the table goes.
        t.F.Lift();
    }

    /// <summary>
    /// All but the last case index into the one-row picture ".1W .", so x picks the obstacle; (0,
    /// 3) lies above its only row.
    /// </summary>
    [Theory]
    [InlineData(1, 0)] // an enemy
    [InlineData(2, 0)] // a wall
    [InlineData(3, 0)] // no floor
    [InlineData(0, 3)] // off the board
    public void Holding_a_hero_where_it_cannot_stand_lights_nothing_and_the_drop_sends_it_back_with_Reset(int x, int y)
    {
        using var t = new TacticsTable(new[] { ".1W ." }, new[] { new TableHero("H", Right, Line: true) });
        // The waiting place has to be noted before the drag moves the hero, as the return is
        // measured against it.
        var home = t.Where(t.Hero("H"));
        t.Hold("H", x, y);
        Assert.Equal("", t.Lit);
        t.F.Lift();
        Assert.True(t.F.ResetPlayed());
        ObjectsFixture.Near(home, t.Where(t.Hero("H")), 0.02f);
        // A position of (-1, -1) marks a hero that stands on no cell.
        Assert.Equal(new Vector2Int(-1, -1), t.F.Host.With(() => t.Hero("H").Pos));
        // No attack was started, so input is already on without the test running any further time.
        Assert.True(t.InputOn);
    }

    [Fact]
    public void A_hit_takes_the_heros_attack_from_the_enemy_and_shows_the_lost_points_only_on_the_displays_above_what_is_left()
    {
        // The enemy has 2 points and therefore three displays. H strikes it from its left, while G
        // will stand in the row below and strike only empty floor.
        using var t = new TacticsTable(new[] { ".2..", "...." }, new[] { new TableHero("H", Right), new TableHero("G", Right) });
        var enemy = (TacticsGameNEnemy)t.Piece(1, 1);
        t.Drop("H", 0, 1);
        t.F.Host.With(() =>
        {
            // 2 - 1 leaves 1 point, so display 0 is above nothing lost and shows no lost sprite,
            // while displays 1 and 2 do.
            Assert.Equal(1, enemy.hp);
            Assert.Null(enemy.HPIcons[0].Sprite);
            Assert.Same(t.Lost, enemy.HPIcons[1].Sprite);
            Assert.Same(t.Lost, enemy.HPIcons[2].Sprite);
            Assert.False(enemy.IsDead);
            // The hero stays on its cell, no longer dragged, and the board waits for the next.
            Assert.True(t.Hero("H").IsInactive);
            Assert.Equal(new Vector2Int(0, 1), t.Hero("H").Pos);
        });
        Assert.True(t.InputOn);
        Assert.False(t.Complete);
        // From (0, 0) G reaches (1, 0), where nothing stands. The enemy keeps its last point and
        // no hero is left to place, which is what fails the level.
        t.Drop("G", 0, 0);
        Assert.False(t.Complete);
        Assert.True(t.Failed);
    }

    [Fact]
    public void A_block_broken_by_a_breaker_shows_its_broken_image_and_a_wall_is_never_hit()
    {
        // From (0, 0) the rightward line goes through the block at x 1 to the enemy at x 3, so one
        // drop does both; the leftward offset leaves the board at once.
        using var t = new TacticsTable(new[] { ".B.1" }, new[] { new TableHero("H", new[] { new Vector2Int(1, 0), new Vector2Int(-1, 0) }, Line: true, Breaks: true) });
        var block = t.Piece(1, 0);
        t.Drop("H", 0, 0);
        t.F.Host.With(() =>
        {
            Assert.True(block.IsDead);
            // The table adds the whole image at index 0 and the broken one at index 1.
            Assert.False(block.images[0].ActiveSelf);
            Assert.True(block.images[1].ActiveSelf);
        });
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_hero_with_two_copies_is_dropped_three_times_and_then_stays_and_the_last_drop_with_an_enemy_left_fails()
    {
        // Two copies plus the hero itself make three drops. The enemy at (0, 1) has 3 points, so
        // all three would have to hit to win.
        using var t = new TacticsTable(new[] { "3....", "....." }, new[] { new TableHero("H", new[] { new Vector2Int(0, 1) }, Clones: 2) });
        var h = t.Hero("H");
        var home = t.Where(h);
        t.Drop("H", 0, 0);
        t.F.Host.With(() =>
        {
            // One of the two copies is spent, so the hero goes back to its waiting place, off the
            // board and ready to be dragged again.
            Assert.Equal(1, h.NumClone());
            Assert.False(h.IsInactive);
            Assert.Equal(new Vector2Int(-1, -1), h.Pos);
            // The copy added last is the first to disappear.
            Assert.False(t.Board.Transform.Find("HCopy1")!.SceneObject.ActiveSelf);
            Assert.True(h.textCanvas!.ActiveSelf);
        });
        ObjectsFixture.Near(home, t.Where(h), 0.02f);
        t.Drop("H", 0, 0);
        // With no copies left the label goes, yet the hero still has its own drop, so the level
        // has not failed.
        Assert.False(t.F.Host.With(() => h.textCanvas!.ActiveSelf));
        Assert.False(t.Failed);
        // This strikes (2, 1), an empty cell, so the enemy stays at 3 - 2 = 1 point after the last
        // drop.
        t.Drop("H", 2, 0);
        t.F.Host.With(() =>
        {
            Assert.Equal(new Vector2Int(2, 0), h.Pos);
            Assert.True(h.IsInactive);
            Assert.Equal(1, ((TacticsGameNEnemy)t.Piece(0, 1)).hp);
        });
        Assert.True(t.Failed);
    }

    [Fact]
    public void Killing_a_bomb_that_reaches_the_attacker_kills_it_and_fails_the_level_though_no_enemy_is_left()
    {
        // The bomb at x 1 touches both the hero at x 0 and the enemy at x 2, so its blast takes
        // both and the board is empty of enemies when the level fails.
        using var t = new TacticsTable(new[] { ".X1" }, new[] { new TableHero("H", Right) });
        var h = t.Hero("H");
        // Half a second is past the hit at 0.2 s and the blast at 0.4 s, so both deaths can be
        // read before the result is awaited.
        t.Drop("H", 0, 0, wait: 0.5f);
        t.F.Host.With(() =>
        {
            Assert.True(h.IsDead);
            Assert.True(t.Piece(2, 0).IsDead);
        });
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Failed);
        Assert.False(t.Complete);
    }

    [Fact]
    public void Bombs_go_off_one_after_another_a_fifth_of_a_second_per_link()
    {
        // The line goes up from (0, 0) and hits the bomb at (0, 2), two cells away, so the hero is
        // outside that blast. Each blast reaches only the next piece of the top row, which makes a
        // chain of three links.
        using var t = new TacticsTable(new[] { "XXX1", "....", "...." }, new[] { new TableHero("H", new[] { new Vector2Int(0, 1) }, Line: true) });
        t.Hold("H", 0, 0);
        t.F.Lift();
        // The hit lands 0.2 s after the drop; each bomb blasts 0.2 s after it dies.
        t.F.Host.RunSeconds(0.25f);
        Assert.Equal(new[] { true, false, false, false }, t.F.Host.With(() => new[] { t.Piece(0, 2).IsDead, t.Piece(1, 2).IsDead, t.Piece(2, 2).IsDead, t.Piece(3, 2).IsDead }));
        t.F.Host.RunSeconds(0.2f);
        Assert.Equal(new[] { true, true, false, false }, t.F.Host.With(() => new[] { t.Piece(0, 2).IsDead, t.Piece(1, 2).IsDead, t.Piece(2, 2).IsDead, t.Piece(3, 2).IsDead }));
        // The clock comes to 0.85 s, past the third and fourth deaths at 0.6 s and 0.8 s.
        t.F.Host.RunSeconds(0.4f);
        Assert.True(t.F.Host.With(() => t.Piece(3, 2).IsDead));
        t.F.Host.RunSeconds(0.5f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_board_with_no_enemy_completes_at_the_first_end_test_and_only_once()
    {
        using var t = new TacticsTable(new[] { "..." }, new[] { new TableHero("H", Right) });
        // The end test is called directly because no drop is made here that would lead to it.
        Assert.True(t.F.Host.With(() => t.Board.CheckFinish()));
        Assert.True(t.Complete);
        // Asking again after completion still answers true.
        Assert.True(t.F.Host.With(() => t.Board.CheckFinish()));
    }

    [Fact]
    public void Behind_a_door_the_board_reports_once_to_the_door_and_never_completes_the_level_itself()
    {
        using var t = new TacticsTable(new[] { ".1" }, new[] { new TableHero("H", Right) }, door: true);
        t.Drop("H", 0, 0);
        // The door gets its single report, with a door time of 1, in place of the level's
        // completion.
        Assert.Equal(1, t.Door!.Calls);
        Assert.Equal(1f, t.Door.Time);
        Assert.False(t.Complete);
        // A repeated end test still answers true but must not reach the door again, so the count
        // stays at 1.
        Assert.True(t.F.Host.With(() => t.Board.CheckFinish()));
        Assert.Equal(1, t.Door.Calls);
    }

    [Fact]
    public void A_nut_bomb_becomes_a_bomb_enemy_on_its_cell_half_a_second_later_and_the_board_waits_for_it_to_be_killed()
    {
        // N has to be placed first, since H needs the enemy N turns into; H's only offset strikes
        // two cells to its left.
        using var t = new TacticsTable(new[] { "....", "...." }, new[] { new TableHero("N", Right, Nut: true), new TableHero("H", new[] { new Vector2Int(-2, 0) }) });
        var nut = (TacticsGameNPlayerNutBomb)t.Hero("N");
        t.Hold("N", 1, 1);
        t.F.Lift();
        t.F.Host.RunSeconds(0.3f);
        // At 0.3 s the change is still pending and input stays locked; by 0.6 s it is done.
        Assert.False(t.InputOn);
        t.F.Host.RunSeconds(0.3f);
        t.F.Host.With(() =>
        {
            // The nut bomb leaves both the scene and the board's list, and its enemy takes over
            // the cell, so a lookup by cell and type finds the enemy.
            Assert.False(nut.SceneObject.ActiveSelf);
            Assert.DoesNotContain(nut, t.Board.objects);
            Assert.True(nut.enemy!.SceneObject.ActiveSelf);
            Assert.Equal(new Vector2Int(1, 1), nut.enemy.Pos);
            Assert.Same(nut.enemy, t.Board.GetObject(new Vector2Int(1, 1), TacticsGameNObject.Type.Enemy));
        });
        Assert.True(t.InputOn);
        Assert.False(t.Complete);
        // Struck from two cells away, so its blast misses the striker.
        t.Drop("H", 3, 1, wait: 0.1f);
        // Only 0.1 s has passed, before the hit lands, so input must be locked while the attack
        // runs.
        Assert.False(t.InputOn);
        t.F.Host.RunSeconds(1.5f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_broken_coin_block_gives_up_its_coin()
    {
        // The coin is attached through the set callback, while the board is still being built,
        // because the picture makes the block without one.
        using var t = new TacticsTable(new[] { ".C1" }, new[] { new TableHero("H", Right, Line: true, Breaks: true) }, set: b =>
        {
            var coinGo = new SceneObject("Coin");
            coinGo.Transform.SetParent(b.Transform, false);
            b.GetComponentsInChildren<TacticsGameNObjectWithCoin>(true)[0].coin = coinGo.AddComponent<ZenthicCoin>();
            coinGo.SetActive(false);
        });
        t.Drop("H", 0, 0);
        Assert.True(t.F.Host.With(() => ((TacticsGameNObjectWithCoin)t.Piece(1, 0)).coin!.IsAquired));
    }

    [Fact]
    public void Scene_data_that_breaks_the_rules_is_told_once_at_start_and_the_board_still_plays()
    {
        // Two faults are planted: a zero offset, which as a line would never move off its own
        // cell, and a nut bomb with no enemy to turn into.
        using var t = new TacticsTable(new[] { ".1" }, new[] { new TableHero("H", new[] { Vector2Int.Zero, new Vector2Int(1, 0) }, Line: true), new TableHero("N", Right, Nut: true) },
            set: b => b.GetComponentsInChildren<TacticsGameNPlayerNutBomb>(true)[0].enemy = null);
        Assert.Contains(t.Warnings, w => w.Contains("attackRange") && w.Contains("(0, 0)"));
        Assert.Contains(t.Warnings, w => w.Contains("enemy") && w.Contains("nut bomb"));
        // The nut bomb without its bomb is refused; the hero's line is played without the empty offset.
        t.Drop("N", 0, 0);
        Assert.Equal(new Vector2Int(-1, -1), t.F.Host.With(() => t.Hero("N").Pos));
        // The remaining offset (1, 0) kills the only enemy, which completes the board although N
        // was never placed.
        t.Drop("H", 0, 0);
        Assert.True(t.Complete);
    }
}
