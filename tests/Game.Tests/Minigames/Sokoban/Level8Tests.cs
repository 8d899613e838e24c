/*
 * Plays level 8 in its real scene twice: once along the solver's shortest solution to a win, and
 * once into a dead end that the undo button must lift. Moves reach the board as touch gestures
 * through Swipe, while board state is read inside Host.With. Snapshot turns the live board back
 * into map rows, so the solver that judges the authored map can also judge a position reached in
 * play.
 */
using Game.Tests.Levels;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>Level 8, the storeroom's cups, in the real level scene.</summary>
public class Level8Tests
{
    /// <summary>A swipe of the finger over the board, then time for the glide.</summary>
    internal static void Swipe(GameLevel g, Vector3 from, char dir)
    {
        var d = SokobanTable<Morvane.Sokoban>.Dir(dir);
        // The first stop, 0.6 from the press, is short of the one-unit detection length and the
        // second, 1.3, is past it, so one call gives one move.
        g.Press(from);
        g.MoveTo(from + new Vector3(d.X * 0.6f, d.Y * 0.6f, 0));
        g.MoveTo(from + new Vector3(d.X * 1.3f, d.Y * 1.3f, 0));
        g.Release();
        g.Seconds(0.15f);
    }

    [Fact]
    public void The_start_position_is_solvable_and_its_shortest_solution_played_by_swipes_wins_the_level()
    {
        var (moves, seen) = SokobanSolver.Solve(Level008Content.Map);
        Assert.NotNull(moves);
        Assert.True(seen > 1000, $"only {seen} positions: the puzzle is too open to need thought");
        using var g = new GameLevel(8);
        var board = g.Get<Morvane.Sokoban>();
        var centre = g.Host.With(() => board.Transform.Position);
        foreach (var m in moves!) Swipe(g, centre, m);
        g.Seconds(0.3f);
        Assert.True(g.Level.IsComplete);
        // The start position is itself a snapshot, so n accepted moves leave the index at n + 1; a
        // refused swipe would leave it lower.
        Assert.Equal(moves.Length + 1, g.Host.With(() => board.historyIndex));
    }

    [Fact]
    public void A_cup_pushed_into_a_corner_leaves_the_map_unsolvable_and_the_undo_button_takes_it_back()
    {
        using var g = new GameLevel(8);
        var board = g.Get<Morvane.Sokoban>();
        var centre = g.Host.With(() => board.Transform.Position);
        // Up the first column, then push the top-left cup left into the wall's corner... it sits on the left edge.
        foreach (var m in "RUUURUL") Swipe(g, centre, m);
        var stuck = g.Host.With(() => Snapshot(board));
        Assert.Null(SokobanSolver.Solve(stuck).Moves);
        g.Tap(g.PointOf("/Level_id8/UndoButton"));
        g.Seconds(0.2f);
        Assert.NotNull(SokobanSolver.Solve(g.Host.With(() => Snapshot(board))).Moves);
        Assert.False(g.Level.IsComplete);
    }

    /// <summary>The board's position as map rows, for the solver.</summary>
    internal static string[] Snapshot(Morvane.Sokoban b)
    {
        int w = b.gridSize.X, h = b.gridSize.Y;
        var cells = new char[h, w];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) cells[y, x] = '.';
        foreach (var t in b.targets) cells[t.Pos.Y, t.Pos.X] = 't';
        foreach (var o in b.obstacles)
        {
            if (o.IsDead) continue;
            // Targets are written before obstacles, so a 't' still in the cell means this piece
            // stands on one.
            bool onPlate = cells[o.Pos.Y, o.Pos.X] == 't';
            cells[o.Pos.Y, o.Pos.X] = o.type switch
            {
                SokobanObstacle.Type.Cup => onPlate ? 'c' : 'C',
                SokobanObstacle.Type.Wall => '#',
                _ => onPlate ? 'b' : 'B',
            };
        }
        var p = b.player!.Pos;
        cells[p.Y, p.X] = cells[p.Y, p.X] == 't' ? 'p' : 'P';
        // Grid y grows upward while map rows run top first, hence the Reverse.
        return Enumerable.Range(0, h).Reverse().Select(y => new string(Enumerable.Range(0, w).Select(x => cells[y, x]).ToArray())).ToArray();
    }
}
