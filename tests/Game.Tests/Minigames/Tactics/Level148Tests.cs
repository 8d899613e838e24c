/*
 * Reads the board of level 148 into plain pieces, heroes and ranges, then hands them to
 * TacticsHostSearch.Run, which returns the winning orders and the number of losing ones. The
 * assertions then look at those orders: what they share, one known win, and how rare wins are.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Tactics;

/// <summary>Level 148's board, read from the real scene and searched whole.</summary>
public class Level148Tests
{
    [Fact]
    public void The_ruins_can_be_cleared_only_with_the_keg_going_off_and_most_orders_lose()
    {
        using var g = new GameLevel(Level148Content.Id);
        var board = g.Get<TacticsGameN>();
        // Copied out as plain values inside Host.With, so the search needs neither the host nor
        // the scene's objects.
        var (size, floors, pieces, heroes, range) = g.Host.With(() =>
        {
            // The keg is tested by class before the switch on type, as otherwise it would be filed
            // under its type like the other pieces. Whatever is not a wall or block becomes 'E'.
            var pcs = board.objects.Where(o => o.type != TacticsGameNObject.Type.Player).Select(o => new SearchPiece(
                o is TacticsGameNEnemyBomb ? 'X' : o.type switch { TacticsGameNObject.Type.Wall => 'W', TacticsGameNObject.Type.Block => 'B', _ => 'E' },
                o.Pos, o.hp)).ToList();
            // A hero with clones may be set down once more for each clone, hence NumClone() + 1.
            var hs = board.objects.OfType<TacticsGameNPlayer>().Select(p => new SearchHero(p.Name, p.attackRange.ToArray(), p.isLineAttack, p.canBreakBlock, p.NumClone() + 1)).ToList();
            var keg = board.objects.OfType<TacticsGameNEnemyBomb>().Single();
            return (board.gridSize, board.floors.Select(f => f.Pos).ToHashSet(), pcs, hs, keg.bombRange.ToArray());
        });
        Assert.Equal(25, floors.Count);
        Assert.Equal(new[] { "Pepe", "Zave", "Zizo" }, heroes.Select(h => h.Name).OrderBy(n => n, StringComparer.Ordinal));
        var (wins, losses) = TacticsHostSearch.Run(size, floors, pieces, heroes, range);
        Assert.NotEmpty(wins);
        // Every win sets the keg off with an arrow up its column: nobody else reaches it.
        var keg = pieces.Single(p => p.Kind == 'X').Pos;
        // Same column and a lower y than the keg means Pepe shoots up at it.
        Assert.All(wins, w => Assert.Contains(w, s => s.Item1 == "Pepe" && s.Item2.X == keg.X && s.Item2.Y < keg.Y));
        // The won play: Zizo at (0, 3), Pepe at (3, 0) and (4, 0), Zave at (3, 0).
        Assert.Contains(wins, w => w.SequenceEqual(new[] { ("Zizo", new Vector2Int(0, 3)), ("Pepe", new Vector2Int(3, 0)), ("Pepe", new Vector2Int(4, 0)), ("Zave", new Vector2Int(3, 0)) }));
        Assert.True(losses > 100 * wins.Count, $"{wins.Count} wins, {losses} losses");
    }
}
