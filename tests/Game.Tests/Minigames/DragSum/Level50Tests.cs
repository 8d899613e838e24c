/*
 * Solves level 50 in its real scene, taking the numbers and sums from the board itself. Orders and
 * Meets search for the fillings that satisfy the sums; the first one found is then dragged in cell
 * by cell, and the test waits for the level to complete.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.DragSum;

/// <summary>Level 50, the counting door, in the real level scene.</summary>
public class Level50Tests
{
    /// <summary>
    /// Takes each item in turn as the first and recurses on the others. Items are removed by index,
    /// not by value, so equal numbers would yield repeated orders.
    /// </summary>
    private static IEnumerable<int[]> Orders(int[] items)
    {
        if (items.Length <= 1) { yield return items; yield break; }
        for (int i = 0; i < items.Length; i++)
            foreach (var rest in Orders(items.Where((_, j) => j != i).ToArray()))
                yield return new[] { items[i] }.Concat(rest).ToArray();
    }

    [Fact]
    public void The_lock_has_three_answers_and_laying_one_through_the_plaque_opens_the_door()
    {
        using var g = new GameLevel(50);
        g.Tap(g.PointOf("/Level_id50/World/Plaque"));
        g.Seconds(1.3f);
        var board = g.Find("/Level_id50/Puzzle/Board").GetComponent<DragSumPuzzle>()!;
        var (nums, sums) = g.Host.With(() => (board.panels.Select(p => p.Num).ToArray(), board.sums.Select(s => (s.Pos, s.Num)).ToList()));
        Assert.Equal(9, nums.Length);
        // A filling lists the numbers of the cells x + 3 y.
        bool Meets(int[] f) => sums.All(s => (s.Pos.X < 0
            ? Enumerable.Range(0, 3).Sum(x => f[x + 3 * s.Pos.Y])
            : Enumerable.Range(0, 3).Sum(y => f[s.Pos.X + 3 * y])) == s.Num);
        // Nine panels give 9! = 362,880 orders to test.
        var answers = Orders(nums).Where(Meets).ToList();
        Assert.Equal(3, answers.Count);

        var answer = answers[0];
        for (int c = 0; c < 9; c++)
        {
            // Checked before each drop, so the level may not complete until the ninth panel is
            // down.
            Assert.False(g.Level.IsComplete);
            var panel = g.Host.With(() => board.panels.First(p => p.Num == answer[c]));
            var from = g.Host.With(() => panel.Transform.Position);
            // Cell c maps to column c % 3 and row c / 3, so c = 5 is (2, 1).
            var to = g.Host.With(() => board.Transform.Position + board.GridToPoint(new Vector2Int(c % 3, c / 3)));
            g.Drag(from, to);
            Assert.Equal(new Vector2Int(c % 3, c / 3), g.Host.With(() => panel.Pos));
        }
        g.Seconds(3.5f);
        Assert.True(g.Level.IsComplete);
        Assert.True(g.Find("/Level_id50/World").ActiveSelf);
        Assert.True(g.Host.With(() => g.Find("/Level_id50/World/Plaque/Stand").GetComponent<DragSumPuzzleForStand>()!.panels.All(p => p.SceneObject.ActiveSelf)));
    }
}
