/*
 * Searches the yard of level 298 on a small model of its rules, then plays one solution in the
 * level itself. Search extends a sequence of placements one at a time and has Play run the whole
 * sequence from a fresh layout, so no state needs undoing except the sequence. Play answers won,
 * lost, or null for a sequence that is not decided, and a decided one is not extended. The last
 * test drags the same kinds of pieces in the running level and checks the door's outcome and the
 * coin.
 */
using Game.Tests.Levels;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Tactics;

/// <summary>Level 298, the watchtower yard behind the door: a search over every order and stone the heroes and the nut
/// bomb can be set down on, and the solution found by hand played with fingers.</summary>
public class Level298Tests
{
    /// <summary>What a set of placements came to: won, and whether the old crate was broken on the way.</summary>
    private static (bool Won, bool Coin)? Play(string[] layout, TacticsGameNBoard.Hero[] heroes, List<(int Hero, Vector2Int Cell)> seq)
    {
        int h = layout.Length, w = layout[0].Length;
        var pieces = new Dictionary<Vector2Int, (char Kind, int Hp)>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = layout[r][x];
                // Layout rows are written top first while y grows upwards: with four rows, row 0
                // becomes y = 3 and row 3 becomes y = 0.
                var cell = new Vector2Int(x, h - 1 - r);
                // 'L' and 'O' become the same kind with one and two hit points; other letters keep
                // their own kind and have no hit points to lose.
                if (c == 'L') pieces[cell] = ('E', 1);
                else if (c == 'O') pieces[cell] = ('E', 2);
                else if (c == 'X') pieces[cell] = ('X', 1);
                else if (c != '.') pieces[cell] = (c, 0);
            }
        // Heroes set down so far; the value turns false when a blast reaches them.
        var standing = new Dictionary<Vector2Int, bool>();
        bool coin = false;
        bool In(Vector2Int c) => c.X >= 0 && c.Y >= 0 && c.X < w && c.Y < h;
        void Kill(Vector2Int c)
        {
            var kind = pieces[c].Kind;
            // Removed before the blast spreads, so two neighbouring 'X' pieces cannot set each
            // other off without end.
            pieces.Remove(c);
            if (kind != 'X') return;
            foreach (var d in TacticsGameNBoard.Eight)
            {
                var n = c + d;
                if (standing.ContainsKey(n)) standing[n] = false;
                // A blast kills an 'E' outright, even one with two hit points, and chains through
                // 'X'. Walls and blocks are left as they are.
                if (pieces.TryGetValue(n, out var p) && p.Kind is 'E' or 'X') Kill(n);
            }
        }
        for (int i = 0; i < seq.Count; i++)
        {
            var (hi, cell) = seq[i];
            // A taken or outside cell makes the sequence illegal, which is answered with null.
            if (!In(cell) || pieces.ContainsKey(cell) || standing.ContainsKey(cell)) return null;
            var hero = heroes[hi];
            // The nut bomb does not strike; it waits as an 'X' piece, so the yard is not cleared
            // until something sets it off.
            if (hero.NutBomb) pieces[cell] = ('X', 1);
            else
            {
                standing[cell] = true;
                // Cells are gathered before any is struck, so what falls in this attack does not
                // change how far its line reaches.
                var hits = new List<Vector2Int>();
                foreach (var d in hero.Range)
                    for (var c = cell + d; In(c); c += d)
                    {
                        // 'W' stops everybody, 'B' and 'C' stop those who cannot break them.
                        // Enemies do not stop a line, and a breaker's line runs on past the block.
                        if (pieces.TryGetValue(c, out var p) && (p.Kind == 'W' || (p.Kind is 'B' or 'C' && !hero.Breaks))) break;
                        hits.Add(c);
                        if (!hero.Line) break;
                    }
                foreach (var c in hits)
                {
                    // An earlier hit's blast may already have emptied this cell.
                    if (!pieces.TryGetValue(c, out var p)) continue;
                    if (p.Kind is 'E' or 'X')
                    {
                        pieces[c] = (p.Kind, p.Hp - 1);
                        if (p.Hp - 1 <= 0) Kill(c);
                    }
                    else if (p.Kind is 'B' or 'C' && hero.Breaks)
                    {
                        coin |= p.Kind == 'C';
                        pieces.Remove(c);
                    }
                }
                // Comes before the test for a win: clearing the yard while a hero is caught in the
                // blast is a loss.
                if (standing.ContainsValue(false)) return (false, coin);
            }
            if (!pieces.Values.Any(p => p.Kind is 'E' or 'X')) return (true, coin);
        }
        // With everyone placed and enemies left it is lost; with fewer placed, null asks for more.
        return seq.Count == heroes.Length ? (false, coin) : null;
    }

    private static (int Wins, int WithCoin) Search(string[] layout, TacticsGameNBoard.Hero[] heroes)
    {
        int h = layout.Length, w = layout[0].Length, wins = 0, withCoin = 0;
        var seq = new List<(int, Vector2Int)>();
        // One bit of used for each hero placed: heroes 0 and 2 give 1 + 4 = 5.
        void Go(int used)
        {
            var result = Play(layout, heroes, seq);
            // Cells are filtered below, so null here means undecided. With everyone placed Play
            // gives an answer, which ends the recursion.
            if (result is { } r)
            {
                if (r.Won) { wins++; if (r.Coin) withCoin++; }
                return;
            }
            for (int i = 0; i < heroes.Length; i++)
            {
                if ((used & (1 << i)) != 0) continue;
                for (int x = 0; x < w; x++)
                    for (int y = 0; y < h; y++)
                    {
                        if (layout[h - 1 - y][x] != '.' || seq.Exists(s => s.Item2 == new Vector2Int(x, y))) continue;
                        seq.Add((i, new Vector2Int(x, y)));
                        Go(used | (1 << i));
                        // Takes the placement back so the next cell starts from the same sequence.
                        seq.RemoveAt(seq.Count - 1);
                    }
            }
        }
        Go(0);
        return (wins, withCoin);
    }

    [Fact]
    public void The_yard_is_won_only_with_the_nut_bomb_and_the_coin_is_a_harder_way_of_winning()
    {
        var stage = Level298Content.Stage;
        var (wins, withCoin) = Search(stage.Layout, stage.Heroes);
        Assert.True(wins > 0);
        // At least one win breaks the crate, and at least one win does not.
        Assert.InRange(withCoin, 1, wins - 1);
        var (without, _) = Search(stage.Layout, stage.Heroes.Where(x => !x.NutBomb).ToArray());
        Assert.Equal(0, without);
    }

    [Fact]
    public void The_solution_found_by_hand_set_down_by_fingers_opens_the_door_and_takes_the_coin()
    {
        using var g = new GameLevel(298);
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id298/World/Plate"));
        g.Seconds(1.5f);
        const string board = "/Level_id298/Puzzle/Board/";
        // The order counts: the bomb has to lie there before the heroes who strike after it.
        foreach (var (who, cell) in new[] { ("Zizo", "Floor0_3"), ("NutBomb", "Floor2_2"), ("Pepe", "Floor4_2"), ("Zave", "Floor3_3") })
        {
            g.Drag(g.PointOf(board + who), g.PointOf(board + "Floors/" + cell));
            // Lets the attack play out before the next drag; a loss is then reported with the name
            // of the piece that caused it.
            g.Seconds(1.6f);
            Assert.False(g.Level.IsFailed, who);
        }
        g.Seconds(3f);
        Assert.True(g.Level.IsComplete);
        Assert.Equal(1, g.Coins);
    }
}
