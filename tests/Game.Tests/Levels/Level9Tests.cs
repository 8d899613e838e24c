/*
 * Lets OneStrokeMazeSearch solve the level's board, then plays the path it found as real drags and
 * expects the level to be complete.
 */
using Game.Tests.Minigames.OneStrokeMaze;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

public class Level9Tests
{
    [Fact]
    public void The_courtyard_can_be_crossed_and_the_way_the_search_finds_wins_the_level()
    {
        using var g = new GameLevel(9);
        var board = g.Get<OneStrokeMazeController>();
        g.Seconds(0.5f);
        Assert.True(board.IsActive);
        var search = g.Host.With(() => new OneStrokeMazeSearch(board));
        var path = search.Solve();
        Assert.NotNull(path);
        Assert.InRange(search.States, 1, 5000); // small enough to search every time

        foreach (var step in path!)
        {
            var from = g.Host.With(() => board.CurrentPlayer!.Transform.Position);
            // Each letter becomes a drag of 0.8 units; anything other than L, R or U counts as
            // down.
            var d = step switch { 'L' => new Vector3(-0.8f, 0, 0), 'R' => new Vector3(0.8f, 0, 0), 'U' => new Vector3(0, 0.8f, 0), _ => new Vector3(0, -0.8f, 0) };
            g.Press(from);
            for (int i = 1; i <= 5; i++) g.MoveTo(from + d * (i / 5f));
            g.Release();
            // The player must come to rest first, since the next drag starts from its position.
            g.Seconds(0.8f);
        }
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
    }
}
