/*
 * Checks the loom level in two ways: by a search on plain data and by a real drag and reset. The
 * first test reads the grid size and block shapes from the scene and hands them to Count, which
 * tries the placements on sets of cells without the engine. The second lays one block in the
 * running scene and follows the sprite of one of its squares through laying and reset.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockErase;

/// <summary>Level 25, the weaver's loom, in the real level scene.</summary>
public class Level25Tests
{
    /// <summary>Every order and place of laying the blocks, with full rows cleared after each: (wins, losses).</summary>
    private static (int Wins, int Losses) Count(int w, int h, List<List<Vector2Int>> blocks)
    {
        int wins = 0, losses = 0;
        void Lay(HashSet<Vector2Int> taken, List<int> left)
        {
            // Only lines of play that use up the blocks are counted. When blocks are left but none
            // fits, the loops find no place and the branch adds to neither total.
            if (left.Count == 0)
            {
                if (taken.Count == 0) wins++; else losses++;
                return;
            }
            foreach (var i in left)
                for (int ox = 0; ox < w; ox++)
                    for (int oy = 0; oy < h; oy++)
                    {
                        var cells = blocks[i].Select(c => new Vector2Int(ox + c.X, oy + c.Y)).ToList();
                        // Only the upper bounds are tested, since ox and oy start at 0; this
                        // relies on block offsets that are not negative.
                        if (!cells.All(c => c.X < w && c.Y < h && !taken.Contains(c))) continue;
                        var next = new HashSet<Vector2Int>(taken);
                        next.UnionWith(cells);
                        // Full rows vanish and squares above them keep their places, as on the
                        // board itself.
                        for (int y = 0; y < h; y++)
                            if (Enumerable.Range(0, w).All(x => next.Contains(new Vector2Int(x, y))))
                                next.RemoveWhere(c => c.Y == y);
                        Lay(next, left.Where(j => j != i).ToList());
                    }
        }
        Lay(new HashSet<Vector2Int>(), Enumerable.Range(0, blocks.Count).ToList());
        return (wins, losses);
    }

    [Fact]
    public void The_loom_can_be_emptied_and_can_be_lost()
    {
        using var g = new GameLevel(25);
        var board = g.Get<Morvane.BlockErase>();
        Assert.Empty(g.Host.Engine.Warnings);
        var (w, h, blocks) = g.Host.With(() => (board.gridSize.X, board.gridSize.Y, board.blocks.Select(b => b.pieces.Select(p => p.Pos).ToList()).ToList()));
        Assert.Equal(4, blocks.Count);
        var (wins, losses) = Count(w, h, blocks);
        Assert.True(wins > 0);
        Assert.True(losses > wins);
        Assert.Equal(16, g.Host.With(() => board.cells.Select(c => c.Pos).Distinct().Count(p => board.IsInBoard(p))));
    }

    [Fact]
    public void A_laid_block_shows_woven_cloth_and_the_loom_reset_brings_its_loose_look_back()
    {
        using var g = new GameLevel(25);
        var board = g.Get<Morvane.BlockErase>();
        var sq = g.Find("/Level_id25/Board/Block0/Sq0_0").GetComponent<BlockEraseBlockPiece>()!;
        var loose = g.Host.With(() => sq.sr!.Sprite);
        g.Seconds(0.5f);
        // The corner block laid in the bottom-left corner, as the won play lays it; the row stays open.
        g.Drag(g.PointOf("/Level_id25/Board/Block0/Sq0_0"), new Vector3(-1.5f, 0.3f, 0));
        g.Seconds(0.3f);
        Assert.True(g.Host.With(() => sq.IsInactive && board.blocks[0].Pos.X >= 0));
        Assert.Same(sq.fixedSprite, g.Host.With(() => sq.sr!.Sprite));
        // Without this check the one before would also pass if both sprites were the same and
        // laying changed nothing.
        Assert.NotSame(loose, sq.fixedSprite);
        g.Tap(g.PointOf("/Level_id25/ResetButton"));
        g.Seconds(1.5f);
        Assert.False(g.Host.With(() => sq.IsInactive || board.blocks[0].Pos.X >= 0));
        Assert.Same(loose, g.Host.With(() => sq.sr!.Sprite));
    }
}
