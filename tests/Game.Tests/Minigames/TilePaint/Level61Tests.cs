/*
 * Checks that the level 61 mosaic has a single solution and that its scene is built as expected.
 * The first test tries each set of patches against the row and column numbers in the level's
 * content, then taps the only answer in the live scene. The second looks at the cell and number
 * counts, one cell's borders and the warnings.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TilePaint;

/// <summary>Level 61, the mosaic floor, in the real level scene.</summary>
public class Level61Tests
{
    [Fact]
    public void Exactly_one_choice_of_patches_meets_every_number_and_tapping_it_completes_the_level()
    {
        var rows = Level061Content.Patches;
        int w = rows[0].Length, h = rows.Length;
        // A patch id is one digit in the text, and y counts from the bottom row.
        int Id(int x, int y) => rows[h - 1 - y][x] - '0';
        var ids = Enumerable.Range(0, w * h).Select(i => Id(i % w, i / w)).Distinct().OrderBy(i => i).ToArray();
        var answers = new List<int[]>();
        // Each mask is one choice of patches, bit i standing for ids[i]; three patches would give
        // 8 masks.
        for (int mask = 0; mask < 1 << ids.Length; mask++)
        {
            var on = ids.Where((_, i) => (mask >> i & 1) == 1).ToHashSet();
            // A row's or column's number is the count of its cells that lie in chosen patches.
            bool ok = Enumerable.Range(0, h).All(y => Enumerable.Range(0, w).Count(x => on.Contains(Id(x, y))) == Level061Content.RowClues[y])
                && Enumerable.Range(0, w).All(x => Enumerable.Range(0, h).Count(y => on.Contains(Id(x, y))) == Level061Content.ColumnClues[x]);
            if (ok) answers.Add(on.OrderBy(i => i).ToArray());
        }
        var answer = Assert.Single(answers);
        using var g = new GameLevel(61);
        var board = g.Get<Morvane.TilePaint>();
        Assert.False(g.Host.With(() => board.IsComplete));
        g.Seconds(1f);
        foreach (var id in answer)
        {
            // The answer is unique, so a part of it cannot already solve the board.
            Assert.False(g.Level.IsComplete);
            // One tap on any cell of a patch has to switch the whole patch, so the first cell
            // found will do.
            var cell = g.Host.With(() => board.cells.First(c => c.id == id));
            g.Tap(g.Host.With(() => cell.Transform.Position));
            g.Seconds(0.2f);
        }
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Host.With(() => board.answers.All(a => a.IsCorrect)));
    }

    [Fact]
    public void The_scene_draws_its_region_borders_and_raises_no_warning()
    {
        using var g = new GameLevel(61);
        var board = g.Get<Morvane.TilePaint>();
        Assert.Equal(16, g.Host.With(() => board.cells.Count));
        // Eight numbers fit a 4 × 4 board: one for each row and each column.
        Assert.Equal(8, g.Host.With(() => board.answers.Count));
        // The bottom-left cell shows only its corner piece on those two sides.
        var corner = g.Host.With(() => board.GetCell(new Vector2Int(0, 0))!.lines.Select(l => l.ActiveSelf).ToArray());
        Assert.Equal(new[] { false, false, false, false, true }, corner);
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("TilePaint"));
    }
}
