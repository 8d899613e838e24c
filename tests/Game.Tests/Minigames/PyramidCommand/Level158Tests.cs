/*
 * Reads the buttons, their links and both starting health values from the loaded level, then walks
 * every path with its own model of the battle. Walk carries the path and both health values down
 * the recursion, and records each win as a string of positions and each loss as a count.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.PyramidCommand;

/// <summary>Level 158's pyramid, read from the real scene and every path through it played out.</summary>
public class Level158Tests
{
    [Fact]
    public void The_stair_has_two_winning_paths_through_the_heart_and_most_paths_lose()
    {
        using var g = new GameLevel(Level158Content.Id);
        var battle = g.Get<PyramidCommandBattleController>();
        var (cmd, links, heroHp, enemyHp) = g.Host.With(() => (
            battle.buttons.ToDictionary(b => b.Pos, b => (b.type, b.val)),
            battle.buttons.ToDictionary(b => b.Pos, b => b.nexts.Select(n => n.Pos).ToArray()),
            battle.player!.HpMax, battle.enemy!.HpMax));
        Assert.Equal(10, cmd.Count);
        var wins = new List<string>();
        int losses = 0;
        void Walk(List<Vector2Int> path, int hero, int enemy)
        {
            // A path must open at (0,0) and may not visit a button twice; running out of links
            // with the enemy alive is a loss.
            var options = path.Count == 0 ? new[] { Vector2Int.Zero } : links[path[^1]].Where(p => !path.Contains(p)).ToArray();
            if (options.Length == 0) { losses++; return; }
            foreach (var p in options)
            {
                var (type, val) = cmd[p];
                int h = type == PyramidCommandBattleButton.Type.Recover ? heroHp : hero;
                int e = type == PyramidCommandBattleButton.Type.Attack ? Math.Max(0, enemy - val) : enemy;
                var next = new List<Vector2Int>(path) { p };
                // The win is checked before the hero pays for the step, so a finishing attack wins
                // even at 1 health. Otherwise Attack and Recover cost 1, leaving Recover at full
                // health minus 1, and Guard costs nothing.
                if (e <= 0) { wins.Add(string.Join(" ", next.Select(c => $"{c.X},{c.Y}"))); continue; }
                if (type != PyramidCommandBattleButton.Type.Guard) h--;
                if (h <= 0) { losses++; continue; }
                Walk(next, h, e);
            }
        }
        Walk(new List<Vector2Int>(), heroHp, enemyHp);
        Assert.Contains("0,0 1,1 2,2 1,2 1,3 2,3 3,3", wins);
        Assert.Equal(2, wins.Count);
        Assert.All(wins, w => Assert.Contains("1,2", w));
        Assert.True(losses > 50 * wins.Count, $"{losses} losses");
    }
}
