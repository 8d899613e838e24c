using Game.Tests.Levels;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.IceMaze;

/// <summary>Level 288, the frozen lake, in the real level scene.</summary>
public class Level288Tests
{
    [Fact]
    public void The_lake_is_solvable_only_with_its_blocks_and_sword_and_its_shortest_way_played_by_swipes_completes_it()
    {
        var (moves, _) = IceMazeSolver.Solve(Level288Content.Map);
        Assert.NotNull(moves);
        // A late lake: longer than the cellar's way, and neither the sword nor the blocks can be left out.
        Assert.True(moves!.Length >= 16, moves);
        Assert.Null(IceMazeSolver.Solve(Level288Content.Map.Select(r => r.Replace('S', '.')).ToArray()).Moves);
        Assert.Null(IceMazeSolver.Solve(Level288Content.Map.Select(r => r.Replace('B', '.')).ToArray()).Moves);
        using var g = new GameLevel(288);
        var board = g.Get<Morvane.IceMaze>();
        var centre = g.Host.With(() => board.Transform.Position);
        g.Seconds(1f);
        foreach (var m in moves)
        {
            var d = m switch { 'R' => new Vector3(1.5f, 0, 0), 'L' => new Vector3(-1.5f, 0, 0), 'U' => new Vector3(0, 1.5f, 0), _ => new Vector3(0, -1.5f, 0) };
            g.Drag(centre, centre + d, 6);
            g.Seconds(1.6f);
            Assert.False(g.Level.IsFailed, "failed at " + m);
        }
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("IceMaze"));
    }
}
