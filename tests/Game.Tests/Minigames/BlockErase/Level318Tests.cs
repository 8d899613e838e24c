using Game.Tests.Levels;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.BlockErase;

/// <summary>Level 318, the vault seal behind the door, in the real level scene: a search over every order and place of
/// laying the blocks proves the frame can be emptied, from only a few of the first moves.</summary>
public class Level318Tests
{
    [Fact]
    public void The_seal_can_be_emptied_but_most_first_blocks_laid_lose_it()
    {
        using var g = new GameLevel(318);
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id318/World/Plate"));
        g.Seconds(1.5f);
        var board = g.Get<Morvane.BlockErase>();
        Assert.Empty(g.Host.Engine.Warnings);
        var (w, h, blocks) = g.Host.With(() => (board.gridSize.X, board.gridSize.Y, board.blocks.Select(b => b.pieces.Select(p => p.Pos).ToList()).ToList()));
        Assert.Equal(5, blocks.Count);
        int n = blocks.Count, full = (1 << n) - 1;
        var memo = new Dictionary<(int Taken, int Left), bool>();

        // The cells a block covers laid with its origin at (ox, oy), or -1 when it leaves the frame.
        int Bits(int i, int ox, int oy)
        {
            int bits = 0;
            foreach (var c in blocks[i])
            {
                int x = ox + c.X, y = oy + c.Y;
                if (x < 0 || y < 0 || x >= w || y >= h) return -1;
                bits |= 1 << (y * w + x);
            }
            return bits;
        }
        int Clear(int t)
        {
            for (int y = 0; y < h; y++)
            {
                int row = ((1 << w) - 1) << (y * w);
                if ((t & row) == row) t &= ~row;
            }
            return t;
        }
        bool Wins(int taken, int left)
        {
            if (left == 0) return taken == 0;
            if (memo.TryGetValue((taken, left), out bool known)) return known;
            bool win = false;
            for (int i = 0; i < n && !win; i++)
                if ((left & (1 << i)) != 0)
                    for (int ox = -w; ox < w && !win; ox++)
                        for (int oy = -h; oy < h && !win; oy++)
                            if (Bits(i, ox, oy) is var b && b >= 0 && (taken & b) == 0)
                                win = Wins(Clear(taken | b), left & ~(1 << i));
            return memo[(taken, left)] = win;
        }
        int first = 0, winning = 0;
        for (int i = 0; i < n; i++)
            for (int ox = -w; ox < w; ox++)
                for (int oy = -h; oy < h; oy++)
                    if (Bits(i, ox, oy) is var b && b >= 0)
                    {
                        first++;
                        if (Wins(Clear(b), full & ~(1 << i))) winning++;
                    }
        Assert.True(winning > 0);
        Assert.True(winning * 4 < first, $"{winning} of {first} first moves can still win");
    }
}
