/*
 * Checks level 19 both as a puzzle and as a scene. The solver finds a shortest way on the level's
 * map, and the same moves are then dragged one by one in the running level, so a difference
 * between solver and game shows up as a failed or unfinished level. The second test pins the cells
 * of key pieces.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.IceMaze;

/// <summary>Level 19, the frozen cellar, in the real level scene.</summary>
public class Level19Tests
{
    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_solution_played_by_swipes_completes_the_level()
    {
        var (moves, seen) = IceMazeSolver.Solve(Level019Content.Map);
        Assert.NotNull(moves);
        // Neither trivial nor a maze of its own: the key, the sword and the block are all needed.
        Assert.True(moves!.Length >= 8, moves);
        // With the letter replaced by bare ice, a null result proves that no way out exists
        // without that piece.
        Assert.Null(IceMazeSolver.Solve(Level019Content.Map.Select(r => r.Replace('S', '.')).ToArray()).Moves);
        Assert.Null(IceMazeSolver.Solve(Level019Content.Map.Select(r => r.Replace('B', '.')).ToArray()).Moves);
        using var g = new GameLevel(19);
        var board = g.Get<Morvane.IceMaze>();
        var centre = g.Host.With(() => board.Transform.Position);
        g.Seconds(1f);
        foreach (var m in moves)
        {
            var d = m switch { 'R' => new Vector3(1.5f, 0, 0), 'L' => new Vector3(-1.5f, 0, 0), 'U' => new Vector3(0, 1.5f, 0), _ => new Vector3(0, -1.5f, 0) };
            // The drag starts at the board's position rather than on the hero: with one hero only
            // the direction counts.
            g.Drag(centre, centre + d, 6);
            // Each slide must finish before the next drag.
            g.Seconds(1.6f);
            Assert.False(g.Level.IsFailed, "failed at " + m);
        }
        g.Seconds(1.5f);
        Assert.True(g.Level.IsComplete);
    }

    [Fact]
    public void The_scene_places_every_piece_on_its_cell_and_raises_no_warning()
    {
        using var g = new GameLevel(19);
        var board = g.Get<Morvane.IceMaze>();
        var (cells, hero) = g.Host.With(() => (board.objects.Select(o => (o.type, o.Pos)).ToList(), board.currentPlayer!.Pos));
        Assert.Equal(new Vector2Int(4, 2), hero);
        // The door lies directly below the stairs.
        Assert.Contains((Morvane.Data.IceMazeData.Type.Stairs, new Vector2Int(4, 7)), cells);
        Assert.Contains((Morvane.Data.IceMazeData.Type.Door, new Vector2Int(4, 6)), cells);
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains("IceMaze"));
    }
}
