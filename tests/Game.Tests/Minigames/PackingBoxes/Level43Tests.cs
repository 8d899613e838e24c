/*
 * Plays level 43 in its real scene and proves its puzzle has one answer. A backtracking search
 * over plain cell lists, read from the box beforehand, finds the ways the items tile the box; the
 * test demands exactly one, drags each item to the cell that packing names, and expects the level
 * to complete on the last drop.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.PackingBoxes;

/// <summary>Level 43, packed for the road, in the real level scene.</summary>
public class Level43Tests
{
    /// <summary>Every way of filling a box with all the items as they are (they never turn): the reference cell of each, by item.</summary>
    private static List<Vector2Int[]> Packings(Vector2Int size, List<List<Vector2Int>> items)
    {
        var taken = new bool[size.X, size.Y];
        var at = new Vector2Int[items.Count];
        var found = new List<Vector2Int[]>();
        void Place(int i)
        {
            if (i == items.Count)
            {
                // A packing counts only when no cell is left free. The array is cloned because the
                // search goes on overwriting it.
                if (Enumerable.Range(0, size.X).All(x => Enumerable.Range(0, size.Y).All(y => taken[x, y]))) found.Add((Vector2Int[])at.Clone());
                return;
            }
            for (int y = 0; y < size.Y; y++)
                for (int x = 0; x < size.X; x++)
                {
                    var cells = items[i].Select(c => new Vector2Int(x + c.X, y + c.Y)).ToList();
                    if (!cells.All(c => c.X >= 0 && c.Y >= 0 && c.X < size.X && c.Y < size.Y && !taken[c.X, c.Y])) continue;
                    foreach (var c in cells) taken[c.X, c.Y] = true;
                    at[i] = new Vector2Int(x, y);
                    Place(i + 1);
                    // Undoes this placement so the next position is tried on the same grid the
                    // caller left.
                    foreach (var c in cells) taken[c.X, c.Y] = false;
                }
        }
        Place(0);
        return found;
    }

    [Fact]
    public void The_kit_fills_the_chest_one_way_only_and_packing_it_so_completes_the_level()
    {
        using var g = new GameLevel(43);
        var box = g.Get<PackingBox>();
        var (size, items, full) = g.Host.With(() => (box.Size, box.items.Select(i => i.cells.ToList()).ToList(), box.items.Sum(i => i.cells.Count)));
        // With equal areas, items that all fit without overlap must fill the box.
        Assert.Equal(size.X * size.Y, full);
        var packings = Packings(size, items);
        // Two items of the same shape would fail this, since swapping them counts as a second
        // packing.
        Assert.Single(packings);
        Assert.Empty(g.Host.Engine.Warnings);

        // Every item starts loose, off the chest.
        Assert.All(g.Host.With(() => box.items.Select(i => box.WorldPosToGridPos(i.CenterPosition)).ToArray()), c => Assert.Equal(new Vector2Int(-1, -1), c));
        for (int i = 0; i < items.Count; i++)
        {
            // Checked before each drag, so completing while an item is still loose fails.
            Assert.False(g.Level.IsComplete);
            var (from, to) = g.Host.With(() =>
            {
                // Entry i of the packing belongs to box.items[i], so the list must keep its order
                // between drags. The added 0.5 aims at the middle of the cell instead of its
                // corner.
                var o = box.OriginPosition;
                var cell = packings[0][i];
                return (box.items[i].CenterPosition, new Vector3(o.X + (cell.X + 0.5f) * box.CellSize, o.Y + (cell.Y + 0.5f) * box.CellSize, 0));
            });
            g.Drag(from, to);
        }
        Assert.True(g.Level.IsComplete);
        Assert.All(g.Host.With(() => box.data.ToArray()), v => Assert.True(v > 0));
    }
}
