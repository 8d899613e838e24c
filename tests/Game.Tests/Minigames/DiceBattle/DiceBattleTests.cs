/*
 * Rolls dice in small battles built by DiceTable and checks where the marker stops, who is struck
 * and how the level ends. A ring is written as a string with one letter per cell: P strikes for
 * the player, E for the enemy and D for the enemy twice. The numbers beside it are the dice in
 * order, so each outcome can be worked out beforehand. Tests that only need the result call Roll,
 * while those that look at a sound, a flash or a refusal partway call Tap and advance the clock
 * themselves.
 */
using System.Collections;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DiceBattle;

/// <summary>The dice battle: the ring and its marker, the dice, the blows, and the ends that reach the level.</summary>
public class DiceBattleTests
{
    [Theory]
    [InlineData("PEEEEE", 6, 0)] // a 6 on a ring of six comes back round
    [InlineData("PEEEEE", 2, 2)]
    [InlineData("PEEE", 5, 1)]
    public void The_marker_walks_the_die_s_number_of_cells_and_points_at_where_it_stops(string ring, int num, int index)
    {
        // The stop is the number thrown modulo the ring's length: 6 on six cells gives 0, 5 on
        // four gives 1. The second die stays unspent, since a battle with no dice left fails.
        using var t = new DiceTable(ring, new[] { num, 1 });
        Assert.Equal(-360f / ring.Length, t.F.Host.With(() => t.Battle.stepAngle));
        Assert.True(t.F.Host.With(() => t.Battle.guideArrow!.ActiveSelf));
        t.Roll(0);
        Assert.Equal(index, t.Index);
        var q = t.F.Host.With(() => t.Battle.marker!.Transform.LocalRotation);
        // A quaternion and its negative are the same turn, so the size of the dot product is
        // compared; on six cells, index 2 means -120 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, Quaternion.Euler(0, 0, -360f / ring.Length * index))) > 0.9999f);
        Assert.False(t.F.Host.With(() => t.Battle.guideArrow!.ActiveSelf));
        Assert.True(t.F.Host.With(() => t.Dice[0].IsInactive));
        Assert.False(t.Acting);
    }

    [Theory]
    [InlineData("EP", 1, 3, 2, "pSelect")] // the player's cell: the enemy loses a heart
    [InlineData("PE", 1, 2, 3, "eSelect")]
    [InlineData("PD", 1, 1, 3, "eSelect")] // a double hits twice
    public void The_side_of_the_landing_cell_strikes(string ring, int num, int playerHp, int enemyHp, string sound)
    {
        using var t = new DiceTable(ring, new[] { num, 1 });
        t.Tap(0);
        Assert.True(t.Played("SwitchOn"));
        // Each cell takes about 0.22 s to walk, and the blow follows within the next 0.2 s, so the
        // waits catch each sound as it plays.
        t.F.Host.RunSeconds(0.22f * num);
        Assert.True(t.Played("Step"));
        t.F.Host.RunSeconds(0.2f);
        Assert.True(t.Played(sound));
        Assert.Equal((playerHp, enemyHp), t.Hp);
        Assert.False(t.Complete || t.Failed);
    }

    [Fact]
    public void A_die_tapped_during_a_roll_is_refused_and_stays_usable()
    {
        using var t = new DiceTable("PEEEEE", new[] { 3, 2, 1 });
        t.Tap(0);
        // The first die is still walking its three cells here, so this tap must change neither the
        // marker nor the second die.
        t.Tap(1);
        Assert.False(t.F.Host.With(() => t.Dice[1].IsInactive));
        t.F.Host.RunSeconds(1f);
        Assert.Equal(3, t.Index);
        t.Roll(1);
        Assert.Equal(5, t.Index);
    }

    [Theory]
    [InlineData("EP", 1, 1, "complete")] // the enemy's last heart: the level is won
    [InlineData("PE", 1, 1, "failed")] // the player's last heart: the level fails
    public void The_last_heart_ends_the_level(string ring, int playerHp, int enemyHp, string end)
    {
        // A die of 1 lands on the second letter, which picks the striker. The other die is left
        // over, so running out of dice cannot be what fails the level.
        using var t = new DiceTable(ring, new[] { 1, 2 }, playerHp, enemyHp);
        t.Roll(0);
        Assert.Equal(end == "complete", t.Complete);
        Assert.Equal(end == "failed", t.Failed);
    }

    [Fact]
    public void Every_die_spent_with_the_enemy_standing_fails_the_level()
    {
        // Two steps on a ring of two end on P again, so each roll costs the enemy one heart, 3 to
        // 1, and only the lack of dice can fail the level.
        using var t = new DiceTable("PE", new[] { 2, 2 });
        t.Roll(0);
        Assert.False(t.Failed);
        t.Roll(1);
        Assert.Equal((3, 1), t.Hp);
        Assert.True(t.Failed);
    }

    /// <summary>A fighter of a particular level: its blows only animate.</summary>
    private sealed class ShowFighter : DiceBattleCharacter
    {
        public readonly List<int> Blows = new();

        /// <summary>
        /// Replaces the base blow without calling it, so no hearts are taken. Being an iterator, it
        /// records the damage only once the coroutine is advanced.
        /// </summary>
        public override IEnumerator CoAttack(int damage)
        {
            Blows.Add(damage);
            yield return null;
        }
    }

    /// <summary>A battle of a particular level that doubles every throw.</summary>
    private sealed class DoubleBattle : Morvane.DiceBattle
    {
        public override void StartStep(int num) => base.StartStep(num * 2);
    }

    [Fact]
    public void Levels_replace_the_roll_and_the_blows_through_their_virtual_operations()
    {
        ShowFighter? shown = null;
        using var t = new DiceTable("PEEEE", new[] { 1, 2, 3 }, make: go => go.AddComponent<DoubleBattle>(),
            fighter: go => shown = go.AddComponent<ShowFighter>());
        // The second die shows 2 and is doubled to 4, which lands on the last E. Only the steps
        // double: the blow still arrives with a damage of 1.
        t.Tap(1);
        t.F.Host.RunSeconds(1.2f);
        Assert.Equal(4, t.Index);
        Assert.Equal(new[] { 1 }, shown!.Blows); // the enemy's fighter, made second
        Assert.Equal((3, 3), t.Hp);
    }

    [Fact]
    public void Cells_show_their_side_and_dice_their_face()
    {
        using var t = new DiceTable("PD", new[] { 2, 6 });
        t.F.Host.With(() =>
        {
            // A D cell belongs to the enemy's side, so it has the same colour and icon as an E.
            var (p, e) = (t.Battle.cells[0], t.Battle.cells[1]);
            Assert.Equal(Color.Blue, p.cell!.Color);
            Assert.Equal(Color.Red, e.cell!.Color);
            Assert.True(p.iconPlayer!.ActiveSelf && !p.iconEnemy!.ActiveSelf);
            Assert.True(!e.iconPlayer!.ActiveSelf && e.iconEnemy!.ActiveSelf);
            // Sprites are stored from index 0, so face n is found at n - 1.
            Assert.Same(t.Battle.diceSprites[1], t.Dice[0].dice!.Sprite);
            Assert.Same(t.Battle.diceSprites[5], t.Dice[1].dice!.Sprite);
        });
    }

    [Fact]
    public void The_landing_cell_flashes_from_white_to_clear_in_half_a_second()
    {
        using var t = new DiceTable("PEE", new[] { 1, 1 });
        t.Tap(0);
        // The single step ends at about 0.22 s, so the flash has only just begun; 0.6 s more
        // outlasts its half second.
        t.F.Host.RunSeconds(0.25f);
        float a0 = t.F.Host.With(() => t.Battle.cells[1].highlight!.Color.A);
        Assert.InRange(a0, 0.7f, 1f);
        t.F.Host.RunSeconds(0.6f);
        Assert.Equal(0f, t.F.Host.With(() => t.Battle.cells[1].highlight!.Color.A));
    }

    [Fact]
    public void Broken_scene_data_is_told_and_never_throws()
    {
        using (var t = new DiceTable("PE", new[] { 9, 1 }))
        {
            Assert.Single(t.Warnings, w => w.Contains("\"Die0\"") && w.Contains("Num 9"));
            Assert.Null(t.F.Host.With(() => t.Dice[0].dice!.Sprite));
            // A number without a face still walks: 9 modulo 2 is 1.
            t.Roll(0);
            Assert.Equal(1, t.Index); // nine steps round a ring of two
        }
        using (var t = new DiceTable("", new[] { 1 }))
        {
            Assert.Single(t.Warnings, w => w.Contains("cells is empty"));
            // With no cell to walk to, the roll is refused and the die is not spent.
            t.Roll(0);
            Assert.False(t.F.Host.With(() => t.Dice[0].IsInactive));
        }
    }
}
