/*
 * Checks the older tactics board on small yards: targeting, refused drops, charges, wounds and
 * deaths, layout and faulty tables. Each test describes its yard as a number table, lets
 * OldTacticsTable build it, then holds or drops heroes with the pointer and reads the board after
 * a wait. Hold leaves the pointer down so markers can be read, and needs a Lift afterwards; Drop
 * does both and waits. The level fails once the heroes are spent while an enemy lives.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Tactics;

/// <summary>
/// In the tables 0 is free floor, -1 a rock, -2 no floor, and a positive number the enemy template
/// with that id. Cell (x, y) stands at index y * width + x: in a yard five wide, index 7 is (2, 1).
/// </summary>
public class OldTacticsRulesTests
{
    /// <summary>
    /// A pattern of one step to the right; with line attack the step is repeated.
    /// </summary>
    private static readonly Vector2Int[] Right = { new(1, 0) };

    /// <summary>A 5 x 3 yard, bottom row first, with a slot for the middle row's fourth cell.</summary>
    private static int[] Yard(int middle3, int middle1 = 0, int middle2 = 1, int middle4 = 1) => new[]
    {
        0, 0, 0, 0, 0,
        0, middle1, middle2, middle3, middle4,
        0, 0, 0, 0, 0,
    };

    [Theory]
    [InlineData(true, 0, "2,1 4,1")] // a line reaches both enemies of its row
    [InlineData(true, -1, "2,1")] // a rock between stops it at the rock
    [InlineData(false, 0, "")] // without line attack only the cell beside counts, and it is empty
    public void A_hero_strikes_every_living_enemy_its_pattern_reaches_and_only_rocks_stop_a_line(bool line, int rock, string hit)
    {
        // Enemies stand at (2, 1) and (4, 1) with one hit point, and the rock argument fills (3,
        // 1) between them.
        using var t = new OldTacticsTable(new Vector2Int(5, 3), Yard(rock), new[] { 1 }, new[] { new OldHero("H", Right, line) });
        // Asks the targeting rule directly, before the drag, so a wrong target can be told from a
        // fault in the strike.
        Assert.Equal(hit, t.F.Host.With(() => string.Join(" ", t.Board.TargetEnemies(t.Hero("H"), new Vector2Int(0, 1)).Select(e => $"{e.pos.X},{e.pos.Y}"))));
        t.Hold("H", 0, 1);
        // Markers cover empty cells as well as enemies: the free line marks four cells, the
        // blocked one ends at (2, 1), before the rock.
        var expected = line ? (rock == -1 ? "1,1 2,1" : "1,1 2,1 3,1 4,1") : "1,1";
        Assert.Equal(expected, t.Marked);
        t.F.Lift();
        t.F.Host.RunSeconds(1.3f);
        Assert.Equal(hit, t.F.Host.With(() => string.Join(" ", t.Board.enemies.Where(e => e.IsDead).Select(e => $"{e.pos.X},{e.pos.Y}"))));
        // Only the line that fells both enemies clears the board.
        Assert.Equal(hit == "2,1 4,1", t.Complete);
    }

    [Fact]
    public void Without_line_attack_the_enemy_directly_beside_is_the_one_hit()
    {
        using var t = new OldTacticsTable(new Vector2Int(5, 3), Yard(0, middle1: 1, middle2: 1), new[] { 1 }, new[] { new OldHero("H", Right) });
        t.Drop("H", 0, 1);
        Assert.True(t.EnemyAt(1, 1).IsDead);
        Assert.False(t.EnemyAt(2, 1).IsDead);
        // The only hero is spent and enemies remain.
        Assert.True(t.Failed);
    }

    [Theory]
    [InlineData(2, 1)] // a living enemy
    [InlineData(3, 1)] // a rock
    [InlineData(1, 1)] // the other hero
    [InlineData(4, 0)] // no floor
    public void A_drop_where_the_hero_cannot_stand_shows_no_marker_and_is_refused_with_Reset(int x, int y)
    {
        var data = Yard(-1);
        // Index 4 is the right end of the bottom row, (4, 0), which loses its floor.
        data[4] = -2;
        // Two hit points keep the enemy at (2, 1) alive after G's blow, so its cell is still
        // occupied when H tries it.
        using var t = new OldTacticsTable(new Vector2Int(5, 3), data, new[] { 2 }, new[] { new OldHero("H", Right, true), new OldHero("G", Right) });
        // G stands on (1, 1) and wounds the enemy beside it, which lives on.
        t.Drop("G", 1, 1);
        // Read before the drag, to compare with where the refused hero ends up.
        var home = t.Where(t.Hero("H"));
        t.Hold("H", x, y);
        Assert.Equal("", t.Marked);
        t.F.Lift();
        Assert.True(t.F.ResetPlayed());
        ObjectsFixture.Near(home, t.Where(t.Hero("H")), 0.02f);
        // A refused hero is not used up and can be dragged again.
        Assert.False(t.F.Host.With(() => t.Hero("H").IsInactive));
    }

    [Fact]
    public void A_hero_with_three_charges_shows_x3_then_x2_then_no_label_and_stays_after_the_third()
    {
        // Six hit points against three blows of 1, so the enemy outlives the hero and the charges
        // can be counted to the end.
        using var t = new OldTacticsTable(new Vector2Int(5, 3), Yard(0), new[] { 6 }, new[] { new OldHero("M", Right, Charges: 3) });
        var m = (MultiAttackTacticsUnit)t.Hero("M");
        var label = t.F.Host.With(() => m.text!);
        Assert.Equal(("x3", true), t.F.Host.With(() => (label.Value, label.SceneObject.ActiveSelf)));
        t.Drop("M", 1, 1);
        Assert.Equal(("x2", true), t.F.Host.With(() => (label.Value, label.SceneObject.ActiveSelf)));
        // While charges remain the hero goes back off the board, at (-1, -1), and so the same cell
        // is free for its next drop.
        Assert.Equal((false, new Vector2Int(-1, -1)), t.F.Host.With(() => (m.IsInactive, m.pos)));
        t.Drop("M", 1, 1);
        Assert.False(t.F.Host.With(() => label.SceneObject.ActiveSelf));
        t.Drop("M", 1, 1);
        // Only the last charge leaves it standing on its cell, inactive.
        Assert.Equal((true, new Vector2Int(1, 1)), t.F.Host.With(() => (m.IsInactive, m.pos)));
        // 6 - 3 = 3 hit points are left, and with no charge to play the level fails.
        Assert.Equal(3, t.EnemyAt(2, 1).HP);
        Assert.True(t.Failed);
    }

    [Fact]
    public void The_last_point_of_a_six_display_boss_roars_and_the_level_completes_after_the_attack()
    {
        // One enemy with six displays and a hero of power 6: a single blow takes them all.
        using var t = new OldTacticsTable(new Vector2Int(5, 3), Yard(0, middle4: 0), new[] { 6 }, new[] { new OldHero("H", Right, Power: 6) });
        var boss = t.EnemyAt(2, 1);
        t.Hold("H", 1, 1);
        t.F.Lift();
        // Looks in the middle of the attack: the enemy is dead and the roar sounds, but the level
        // is not complete until later, and the body is hidden later still.
        t.F.Host.RunSeconds(0.6f);
        t.F.Host.With(() =>
        {
            Assert.True(boss.IsDead);
            Assert.True(SoundManager.Instance!.IsSEPlaying("Monster2"));
            Assert.All(boss.HPIcons, i => Assert.Same(t.Lost, i.Sprite));
            // Struck: red, fading away as it falls.
            Assert.Equal(1f, boss.sprites[0].Color.R);
            Assert.True(boss.sprites[0].Color.G < 0.1f);
        });
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(0.6f);
        Assert.True(t.Complete);
        t.F.Host.RunSeconds(1f);
        Assert.False(t.F.Host.With(() => boss.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_wounded_enemy_fades_from_red_back_to_white()
    {
        // The second hero stays unplayed, so the level does not fail while the wound is watched.
        using var t = new OldTacticsTable(new Vector2Int(5, 3), Yard(0, middle4: 0), new[] { 2 }, new[] { new OldHero("H", Right), new OldHero("G", Right) });
        var e = t.EnemyAt(2, 1);
        t.Drop("H", 1, 1, wait: 0.55f);
        Assert.Equal(1, t.F.Host.With(() => e.HP));
        t.F.Host.RunSeconds(1.2f);
        t.F.Host.With(() =>
        {
            Assert.Equal(Color.White, e.sprites[0].Color);
            // Displays are lost from the last one: the first keeps the empty picture it was built
            // with, the second shows Lost.
            Assert.Null(e.HPIcons[0].Sprite);
            Assert.Same(t.Lost, e.HPIcons[1].Sprite);
            Assert.True(e.SceneObject.ActiveSelf);
        });
        Assert.False(t.Failed);
    }

    [Fact]
    public void Every_cell_is_laid_out_from_the_table_with_a_picture_from_the_list_and_found_under_its_centre()
    {
        var data = Yard(-1);
        data[0] = -2;
        using var t = new OldTacticsTable(new Vector2Int(5, 3), data, new[] { 1 }, new[] { new OldHero("H", Right) });
        t.F.Host.With(() =>
        {
            Assert.Equal(15, t.Board.floors.Count);
            // Cells come row by row from the bottom: index 7 gives 7 % 5 = 2 and 7 / 5 = 1, so (2,
            // 1).
            Assert.Equal(Enumerable.Range(0, 15).Select(i => new Vector2Int(i % 5, i / 5)), t.Board.floors.Select(f => f.pos));
            foreach (var f in t.Board.floors)
            {
                Assert.Contains(f.GetComponent<SpriteRenderer>()!.Sprite, t.Images);
                Assert.Equal(f.pos, t.Board.WorldPosToGridPos(f.center!.Position));
            }
            // A cell without floor still has its entry in floors, which keeps index and position
            // in step.
            Assert.False(t.Board.floors[0].IsFloor);
            Assert.Equal(new[] { new Vector2Int(3, 1) }, t.Board.obstacles.Select(o => o.pos));
            Assert.Equal(new[] { new Vector2Int(2, 1), new Vector2Int(4, 1) }, t.Board.enemies.Select(e => e.pos));
            // A point outside the yard is answered with (-1, -1), not with the nearest cell.
            Assert.Equal(new Vector2Int(-1, -1), t.Board.WorldPosToGridPos(new Vector3(100, 0, 0)));
        });
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void A_short_table_an_unknown_enemy_number_and_a_missing_rock_template_are_told_and_played_around()
    {
        // Nine numbers for ten cells: (1, 1) names enemy 3, which has no template, (2, 1) is a
        // rock, (3, 1) an enemy, and (4, 1) has no entry.
        var data = new[] { 0, 0, 0, 0, 0, 0, 3, -1, 1 };
        using var t = new OldTacticsTable(new Vector2Int(5, 2), data, new[] { 1 }, new[] { new OldHero("H", Right, true) }, withObstacle: false);
        Assert.Contains(t.Warnings, w => w.Contains("data") && w.Contains("9 entries"));
        Assert.Contains(t.Warnings, w => w.Contains("data") && w.Contains("= 3"));
        Assert.Contains(t.Warnings, w => w.Contains("obstaclePrefab"));
        t.F.Host.With(() =>
        {
            // The cell without an entry is treated as having no floor.
            Assert.False(t.Board.floors.Last().IsFloor);
            // The rock is counted although there is no template to draw it from.
            Assert.Single(t.Board.obstacles);
            Assert.Equal(new[] { new Vector2Int(3, 1) }, t.Board.enemies.Select(e => e.pos));
        });
        // The rock without a picture still stops the line from the left.
        t.Drop("H", 0, 1);
        // The line from (0, 1) ends at the rock on (2, 1), the enemy on (3, 1) lives, and the only
        // hero is spent.
        Assert.True(t.Failed);
    }
}
