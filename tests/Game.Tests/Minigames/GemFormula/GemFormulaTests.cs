/*
 * Checks the gem formula game from its set-up to its result, mostly on a GemTable that builds the
 * scene and carries gems by the game's own drag steps. Gems bear the numbers 3 to 8, two of each,
 * and a number's picture is at index number minus 3. Placing a gem in the last empty slot makes
 * the game judge all rows and report to the door, or to the level when there is none. Puzzle rows
 * are drawn at random from the pool, so a test with several different formulas reads the wanted
 * answers from the game first.
 */
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;
using static Game.Tests.Minigames.GemFormula.GemTable;

namespace Game.Tests.Minigames.GemFormula;

/// <summary>The gem formula game: the set-up, the slots, the result to the door, and the scene checks.</summary>
public class GemFormulaTests
{
    /// <summary>
    /// The answers are 3 + 4 = 7 and 8 - 5 = 3, so the samples cover both signs.
    /// </summary>
    private static readonly MathGemGameData[] Samples = { D(3, 4, true), D(8, 5, false) };

    [Theory]
    [InlineData(6.6f, 3.0f, 12, 1.05f)] // a wide tray: two rows of six
    [InlineData(3.0f, 6.0f, 12, 1.0f)] // a tall one
    [InlineData(5.8f, 2.4f, 12, 1.05f)]
    [InlineData(2.0f, 2.0f, 1, 1.0f)] // one gem: the middle
    [InlineData(1.0f, 1.0f, 4, 1.2f)] // a tray smaller than a gem: all at its centre, none outside
    public void The_spots_keep_every_gem_inside_the_tray_and_clear_of_the_others_where_there_is_room(float w, float h, int count, float gem)
    {
        var tray = new Bounds(new Vector3(1, -2, 0), new Vector3(w, h, 0));
        // Spots only needs the tray, the count and the gem size; the table is here to supply a
        // running host.
        using var t = new GemTable(Samples, new[] { D(4, 3, true) }, 1);
        var spots = t.F.Host.With(() => MathGemGame.Spots(tray, count, new Vector3(gem, gem, 0)));
        Assert.Equal(count, spots.Count);
        float half = gem / 2f;
        foreach (var p in spots)
        {
            // A gem's centre must stay half a gem inside the edge. For a tray 1 wide around x = 1
            // and a gem of 1.2, the low limit 0.5 + 0.6 passes the centre and the high limit 1.5 -
            // 0.6 falls short of it, so Min and Max pull both limits to 1.
            Assert.InRange(p.X, Math.Min(tray.Center.X, tray.Min.X + half) - 1e-3f, Math.Max(tray.Center.X, tray.Max.X - half) + 1e-3f);
            Assert.InRange(p.Y, Math.Min(tray.Center.Y, tray.Min.Y + half) - 1e-3f, Math.Max(tray.Center.Y, tray.Max.Y - half) + 1e-3f);
        }
        // Where the tray can hold them side by side, no gem's box covers another's centre.
        if (w >= gem * 2 && h >= gem * 2)
            for (int i = 0; i < count; i++)
                for (int j = i + 1; j < count; j++)
                    Assert.True(MathF.Abs(spots[i].X - spots[j].X) > half || MathF.Abs(spots[i].Y - spots[j].Y) > half, $"{spots[i]} and {spots[j]}");
    }

    [Fact]
    public void Twelve_gems_two_of_each_number_lie_in_the_tray_and_the_rows_show_their_formulas()
    {
        using var t = new GemTable(Samples, new[] { D(4, 3, true) }, 1);
        t.F.Host.With(() =>
        {
            var g = t.Game;
            // The gems are listed in rising order of number, whatever their places in the tray.
            Assert.Equal(new[] { 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8 }, g.gems.Select(x => x.num));
            var tray = g.gemBoard!.Bounds;
            foreach (var gem in g.gems)
            {
                // Whole inside the tray, and no other gem's centre under it: each can be seen and taken.
                var box = gem.col!.Bounds;
                Assert.True(box.Min.X >= tray.Min.X - 1e-3f && box.Max.X <= tray.Max.X + 1e-3f && box.Min.Y >= tray.Min.Y - 1e-3f && box.Max.Y <= tray.Max.Y + 1e-3f,
                    $"{gem.SceneObject.Name} at {gem.Transform.Position} leaves the tray {tray.Min}..{tray.Max}");
                foreach (var other in g.gems)
                    if (other != gem) Assert.False(box.Contains(other.Transform.Position), $"{gem.SceneObject.Name} lies over {other.SceneObject.Name}");
                Assert.Same(g.gemSprites[gem.num - 3], gem.sr!.Sprite);
                Assert.True(gem.SceneObject.ActiveSelf);
                Assert.Contains(gem, g.SceneObject.GetComponentInParent<Morvane.Level>()!.units);
            }
            Assert.False(g.gemTemplate!.SceneObject.ActiveSelf);
            // Each gem is drawn from its own pair of orders.
            Assert.Equal(12, g.gems.Select(x => x.sr!.SortingOrder).Distinct().Count());
            // A sample row shows its answer and hides the slot, and a puzzle row does the
            // opposite. This sample is 8 - 5, so its answer is the picture for 3 and the minus
            // sign shows.
            var s1 = g.samples[1];
            Assert.Same(g.gemSprites[3 - 3], s1.gemAnswer!.Sprite);
            Assert.True(s1.gemAnswer.SceneObject.ActiveSelf && !s1.slot!.SceneObject.ActiveSelf);
            Assert.True(s1.minus!.ActiveSelf && !s1.plus!.ActiveSelf);
            var f = g.formulas[0];
            Assert.True(!f.gemAnswer!.SceneObject.ActiveSelf && f.slot!.SceneObject.ActiveSelf);
            Assert.Same(g.gemSprites[4 - 3], f.gemA!.Sprite);
        });
    }

    /// <summary>
    /// Six fixed seeds keep the draw repeatable. Two plays differ if they pick other formulas or
    /// the same ones in another order, while the two rows of one play must hold different data.
    /// </summary>
    [Fact]
    public void A_pool_larger_than_the_rows_shows_different_formulas_on_different_plays()
    {
        var pool = new[] { D(3, 3, true), D(4, 4, true), D(5, 3, true), D(8, 4, false), D(7, 3, false) };
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            using var t = new GemTable(Samples, pool, 2, seed: seed);
            seen.Add(t.F.Host.With(() => string.Join(";", t.Game.formulas.Select(f => $"{f.data!.a},{f.data.b}"))));
            Assert.Equal(2, t.F.Host.With(() => t.Game.formulas.Select(f => f.data).Distinct().Count()));
        }
        Assert.True(seen.Count > 1);
    }

    [Theory]
    [InlineData("right", true)]
    [InlineData("swapped", false)]
    [InlineData("same", false)]
    public void Filling_the_last_slot_reports_to_the_door_right_or_wrong(string fill, bool success)
    {
        using var t = new GemTable(Samples, new[] { D(4, 3, true), D(8, 5, false) }, 2);
        // The pool comes in a random order: read which answer each row wants.
        var want = t.F.Host.With(() => t.Game.formulas.Select(f => f.data!.Answer).ToArray());
        // The answers are 7 and 3, so swapping them makes both rows wrong, and using the first
        // answer twice makes just the second row wrong.
        var (a, b) = fill switch { "right" => (want[0], want[1]), "swapped" => (want[1], want[0]), _ => (want[0], want[0]) };
        t.Carry(t.Gem(a), t.SlotOf(0));
        Assert.Empty(t.Door!.Calls);
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying(t.F.Level.GetSEInList("Gem"))));
        // With equal numbers the first gem already lies in slot 0, so the second gem of that
        // number is asked for by its index.
        t.Carry(t.Gem(b, a == b ? 1 : 0), t.SlotOf(1));
        // The door gets the same single call with 1 whether the rows are right or wrong; IsSuccess
        // is what tells the results apart.
        Assert.Equal(new[] { 1f }, t.Door.Calls);
        Assert.Equal(success, t.F.Host.With(() => t.Game.IsSuccess));
        Assert.Equal(t.SlotOf(1), t.F.Host.With(() => t.Game.formulas[1].gem!.Transform.Position));
    }

    [Fact]
    public void A_gem_moves_between_slots_leaves_one_when_dropped_elsewhere_and_never_lands_on_a_taken_slot()
    {
        // With two samples above them, the three slots lie at y = 0.6, -0.6 and -1.8. Slots and
        // gems are one unit high, which leaves a gap of 0.2 between neighbouring slots.
        using var t = new GemTable(Samples, new[] { D(4, 3, true), D(8, 5, false), D(6, 3, false) }, 3);
        var g3 = t.Gem(3);
        t.Carry(g3, t.SlotOf(0));
        Assert.Same(g3, t.F.Host.With(() => t.Game.formulas[0].gem));
        t.Carry(g3, t.SlotOf(1));
        Assert.Null(t.F.Host.With(() => t.Game.formulas[0].gem));
        Assert.Same(g3, t.F.Host.With(() => t.Game.formulas[1].gem));
        // Dropped right on the taken slot: the nearest empty slot does not overlap it, so it stays loose there.
        var g4 = t.Gem(4);
        t.Carry(g4, t.SlotOf(1));
        Assert.All(t.F.Host.With(() => t.Game.formulas.Select(f => f.gem).ToList()), x => Assert.NotSame(g4, x));
        Assert.Same(g3, t.F.Host.With(() => t.Game.formulas[1].gem));
        // Slightly below the taken slot, overlapping the empty one beneath: that one takes it.
        t.Carry(g4, t.SlotOf(1) + new Vector3(0, -0.6f, 0));
        Assert.Same(g4, t.F.Host.With(() => t.Game.formulas[2].gem));
        t.Carry(g3, new Vector3(-3, -3, 0));
        Assert.Null(t.F.Host.With(() => t.Game.formulas[1].gem));
        // At no point were all three slots filled, so the door has heard nothing.
        Assert.Empty(t.Door!.Calls);
    }

    [Fact]
    public void While_dragged_the_slot_the_gem_overlaps_lights_up()
    {
        using var t = new GemTable(Samples, new[] { D(4, 3, true) }, 1);
        var gem = t.Gem(5);
        bool Lit() => t.F.Host.With(() => t.Game.formulas[0].slotHighlight!.ActiveSelf);
        t.F.Host.With(() =>
        {
            gem.StartDrag(gem.Transform.Position, Vector3.Zero);
            // Gem and slot are both one unit wide, so 0.9 between centres leaves an overlap of
            // 0.1. The later step to 1.2 opens a gap of 0.2.
            gem.Transform.Position = t.Game.formulas[0].slot!.Transform.Position + new Vector3(0.9f, 0, 0);
            t.Game.OnUpdateDrag(gem);
        });
        Assert.True(Lit()); // touching edges still overlap
        t.F.Host.With(() =>
        {
            gem.Transform.Position += new Vector3(0.3f, 0, 0);
            t.Game.OnUpdateDrag(gem);
        });
        Assert.False(Lit());
    }

    /// <summary>
    /// The only row is 4 + 3, so a 7 completes the level and a 6 fails it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_door_the_result_goes_to_the_level(bool right)
    {
        using var t = new GemTable(Samples, new[] { D(4, 3, true) }, 1, door: false);
        Assert.Single(t.F.Host.Engine.Warnings, w => w.Contains("doorPuzzle is missing"));
        t.Carry(t.Gem(right ? 7 : 6), t.SlotOf(0));
        Assert.Equal(right, t.F.Host.With(() => t.F.Level.IsComplete));
        Assert.Equal(!right, t.F.Host.With(() => t.F.Level.IsFailed));
    }

    /// <summary>
    /// Two gems bear an 8, yet its missing picture is told once. The row without a formula is
    /// dropped from the list, so filling the remaining one is enough to finish the game.
    /// </summary>
    [Fact]
    public void Broken_scene_data_is_told_and_never_throws()
    {
        // Two rows for one formula, a sample whose answer is 9, and pictures only for 3 to 7.
        using var t = new GemTable(new[] { D(4, 5, true) }, new[] { D(4, 3, true) }, 2, sprites: 5);
        var w = t.F.Host.Engine.Warnings;
        Assert.Single(w, x => x.Contains("holds 1 formulas for 2 slots"));
        Assert.Single(w, x => x.Contains("no picture for 8"));
        Assert.Single(w, x => x.Contains("no picture for 9"));
        Assert.Single(t.F.Host.With(() => t.Game.formulas));
        // The missing picture leaves the answer blank instead of borrowing another number's.
        Assert.Null(t.F.Host.With(() => t.Game.samples[0].gemAnswer!.Sprite));
        t.Carry(t.Gem(7), t.SlotOf(0));
        Assert.Equal(new[] { 1f }, t.Door!.Calls);
        Assert.True(t.F.Host.With(() => t.Game.IsSuccess));
    }
}
