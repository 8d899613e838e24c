using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.RotationMaze;

/// <summary>Level 42, the hedge garden, in the real level scene.</summary>
public class Level42Tests
{
    [Fact]
    public void Some_turns_open_a_way_to_the_gate_clear_of_the_guard_and_the_answer_turns_are_one_of_them()
    {
        using var g = new GameLevel(42);
        var maze = g.Get<Morvane.RotationMaze>();
        Assert.Empty(g.Host.Engine.Warnings);
        // Every simple way from above the walker to the gate, turning each tile it crosses as it likes.
        var (safe, throughGuard) = g.Host.With(() =>
        {
            int ok = 0, bad = 0;
            var walker = maze.players[0];
            var used = new HashSet<Vector2Int>();
            void Walk(Vector2Int prev, Vector2Int at, bool metGuard)
            {
                var tile = maze.GetTile(at);
                if (tile == null || !used.Add(at)) return;
                int start = tile.rot;
                foreach (var rot in new[] { 0, 90, 180, 270 })
                {
                    tile.rot = rot;
                    var exits = tile.NextPos(prev);
                    bool guard = metGuard || maze.enemies.Any(e => e.Pos == at);
                    if (exits.Any(maze.GoalPoses.Contains)) { if (guard) bad++; else ok++; }
                    else if (exits.Count == 1) Walk(at, exits[0], guard);
                }
                tile.rot = start;
                used.Remove(at);
            }
            Walk(walker.Pos, walker.Pos + new Vector2Int(0, 1), false);
            return (ok, bad);
        });
        Assert.True(safe > 0);
        Assert.True(throughGuard > 0); // the wrong way exists, so the level can be lost

        Assert.False(g.Host.With(() => maze.CheckComplete()));
        g.Host.With(() =>
        {
            foreach (var t in maze.tiles) t.SetRatation(t.answerRot);
        });
        Assert.True(g.Host.With(() => maze.CheckComplete()));
    }
}
