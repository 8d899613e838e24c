/*
 * Checks on the real level 51 that its heap can be cleared and that it can also be lost. Read
 * copies the dealt heap into plain arrays, and Search tries removals on that copy under its own
 * version of the rules for free tiles. Each test then taps the pairs found in the live scene and
 * expects the level to end as the search foretold.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.TileMatch;

/// <summary>Level 51, the tile heap, in the real level scene.</summary>
public class Level51Tests
{
    /// <summary>The heap as the game dealt it: each tile's symbol, the tiles covering it and its side neighbours.</summary>
    internal sealed record Heap(int[] Types, int[][] Top, int[] Left, int[] Right);

    /// <summary>
    /// Tiles are named by their index in game.tiles, with -1 for a missing neighbour. The tests
    /// build scene names such as "Tile" + a from these indices, so list order and names must match.
    /// </summary>
    internal static Heap Read(GameLevel g)
    {
        var game = g.Get<Morvane.TileMatch>();
        return g.Host.With(() =>
        {
            var tiles = game.tiles;
            int Index(TileMatchTile? t) => t == null ? -1 : tiles.IndexOf(t);
            return new Heap(tiles.Select(t => t.type).ToArray(), tiles.Select(t => t.topTiles.Select(Index).ToArray()).ToArray(),
                tiles.Select(t => Index(t.leftTile)).ToArray(), tiles.Select(t => Index(t.rightTile)).ToArray());
        });
    }

    /// <summary>Depth-first over removals of free pairs: a sequence that empties the heap, or none.</summary>
    internal static List<(int, int)>? Solve(Heap h, int gone = 0) => Search(h, gone, deadEnd: false);

    /// <summary>A sequence of free pairs after which no free pair is left while tiles remain, or none.</summary>
    internal static List<(int, int)>? DeadEnd(Heap h) => Search(h, 0, deadEnd: true);

    /// <summary>
    /// Bit i of gone is set once tile i is removed; the mask is an int, so the heap must have fewer
    /// than 32 tiles. The single path list is shared by all levels of the recursion: it is left
    /// filled on success and loses its last pair on failure.
    /// </summary>
    private static List<(int, int)>? Search(Heap h, int gone, bool deadEnd, List<(int, int)>? path = null)
    {
        path ??= new List<(int, int)>();
        int n = h.Types.Length;
        if (gone == (1 << n) - 1) return deadEnd ? null : path;
        // An index of -1 counts as not alive, so a tile with no neighbour on one side is open
        // there.
        bool Alive(int i) => i >= 0 && (gone >> i & 1) == 0;
        bool Free(int i) => Alive(i) && !h.Top[i].Any(Alive) && !(Alive(h.Left[i]) && Alive(h.Right[i]));
        bool any = false;
        for (int a = 0; a < n; a++)
            for (int b = a + 1; b < n; b++)
            {
                if (!Free(a) || !Free(b) || h.Types[a] != h.Types[b]) continue;
                any = true;
                path.Add((a, b));
                if (Search(h, gone | 1 << a | 1 << b, deadEnd, path) != null) return path;
                path.RemoveAt(path.Count - 1);
            }
        // With no pair left, a stuck heap is what DeadEnd wants, while Solve gets null and its
        // caller tries another pair.
        return deadEnd && !any ? path : null;
    }

    [Fact]
    public void The_seeded_heap_can_be_cleared_and_clearing_it_by_taps_completes_the_level()
    {
        using var g = new GameLevel(51);
        var heap = Read(g);
        var pairs = Solve(heap);
        Assert.NotNull(pairs);
        var game = g.Get<Morvane.TileMatch>();
        g.Seconds(1f);
        foreach (var (a, b) in pairs!)
        {
            Assert.False(g.Level.IsComplete);
            g.Tap(g.PointOf("/Level_id51/TileMatch/Tile" + a));
            g.Tap(g.PointOf("/Level_id51/TileMatch/Tile" + b));
            g.Seconds(0.4f);
            // The path chosen leaves a free pair after each removal until the heap is empty, so
            // the level must not fail on the way.
            Assert.False(g.Level.IsFailed);
        }
        Assert.True(g.Level.IsComplete);
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("TileMatch"));
    }

    [Fact]
    public void Careless_pairs_can_lose_the_heap_and_the_game_then_fails_the_level()
    {
        using var g = new GameLevel(51);
        var lost = DeadEnd(Read(g));
        Assert.NotNull(lost);
        g.Seconds(1f);
        foreach (var (a, b) in lost!)
        {
            Assert.False(g.Level.IsFailed);
            g.Tap(g.PointOf("/Level_id51/TileMatch/Tile" + a));
            g.Tap(g.PointOf("/Level_id51/TileMatch/Tile" + b));
            // Longer than in the clearing test, because the level fails only some time after the
            // last pair.
            g.Seconds(0.6f);
        }
        Assert.True(g.Level.IsFailed);
    }
}
