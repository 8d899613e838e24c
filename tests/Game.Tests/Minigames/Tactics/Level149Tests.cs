using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Tactics;

/// <summary>Level 149's yard, read from the real scene: every cell under its centre, and a search of every order of
/// drops by the board's own pattern rule.</summary>
public class Level149Tests
{
    [Fact]
    public void Every_stone_is_found_under_its_own_centre_and_the_yard_can_be_won_and_lost()
    {
        using var g = new GameLevel(Level149Content.Id);
        var board = g.Get<TacticsBoard>();
        g.Host.With(() =>
        {
            Assert.Equal(20, board.floors.Count);
            foreach (var f in board.floors) Assert.Equal(f.pos, board.WorldPosToGridPos(f.center!.Position));
            Assert.Equal(4, board.enemies.Count);
            Assert.Single(board.obstacles);
        });
        int wins = 0, losses = 0;
        var played = new List<string>();
        // The search drives the board's real targeting, with the enemies' hit points kept aside.
        g.Host.With(() =>
        {
            var units = board.units;
            var charges = units.Select(u => u is MultiAttackTacticsUnit m ? m.numAttack : 1).ToArray();
            var hp = board.enemies.ToDictionary(e => e, e => e.HP);
            void Go(int[] left, HashSet<Vector2Int> standing, string path)
            {
                for (int i = 0; i < units.Count; i++)
                {
                    if (left[i] == 0) continue;
                    var u = units[i];
                    foreach (var f in board.floors)
                    {
                        var cell = f.pos;
                        if (!f.IsFloor || standing.Contains(cell) || board.obstacles.Exists(o => o.pos == cell)
                            || board.enemies.Exists(e => hp[e] > 0 && e.pos == cell)) continue;
                        // The board's targeting sees the enemies whole; the search's own hit points say who still stands.
                        var targets = board.TargetEnemies(u, cell).Where(e => hp[e] > 0).ToList();
                        foreach (var e in targets) hp[e] -= u.attackPower;
                        var l = (int[])left.Clone();
                        l[i]--;
                        var s = new HashSet<Vector2Int>(standing);
                        if (l[i] == 0) s.Add(cell);
                        var step = path + $" {u.Name}{cell.X},{cell.Y}";
                        if (hp.Values.All(v => v <= 0))
                        {
                            wins++;
                            played.Add(step.Trim());
                        }
                        else if (l.All(c => c == 0)) losses++;
                        else Go(l, s, step);
                        foreach (var e in targets) hp[e] += u.attackPower;
                    }
                }
            }
            Go(charges, new HashSet<Vector2Int>(), "");
        });
        Assert.True(wins > 0);
        Assert.Contains("Zizo0,0 Pepe0,2 Zave0,1 Zave3,2", played);
        Assert.True(losses > 50 * wins, $"{wins} wins, {losses} losses");
    }
}
