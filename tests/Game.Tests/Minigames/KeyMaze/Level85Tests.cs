using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.KeyMaze;

/// <summary>Level 85, the locked cellar, as the real scene builds it: its start, and a search of every play from it.</summary>
public class Level85Tests
{
    /// <summary>The maze as the scene holds it once started: rooms with keys, corridors with locks, start, goal.</summary>
    private sealed record Cellar(Vector2Int[] Rooms, HashSet<Vector2Int> Keys, (Vector2Int A, Vector2Int B, bool Locked)[] Corridors,
        Vector2Int Start, Vector2Int Goal, bool LooseKey);

    private static Cellar Read(GameLevel g) => g.Host.With(() =>
    {
        var maze = EngineObject.FindFirst<Morvane.KeyMaze>()!;
        return new Cellar(
            maze.rooms.Select(r => r.pos).ToArray(),
            maze.rooms.Where(r => r.IsKey).Select(r => r.pos).ToHashSet(),
            maze.connects.Select(c => (c.pos1, c.pos2, maze.GetDoor(c) is { IsOpened: false })).ToArray(),
            maze.player!.pos, maze.goalPos,
            EngineObject.FindFirst<KeyMazeUIKey>() is { } k && k.SceneObject.ActiveInHierarchy && k.controller == maze);
    });

    /// <summary>Every state reachable from the start: the hero's room, keys held, doors opened and keys taken as bit
    /// masks, and whether the loose key is spent. Answers whether the goal room can be entered.</summary>
    private static bool GoalReachable(Cellar c, bool looseKey, int openedAtStart = 0)
    {
        var keyRooms = c.Keys.ToList();
        var doorIndex = c.Corridors.Select((k, i) => (k, i)).Where(p => p.k.Locked).Select((p, j) => (p.i, j)).ToDictionary(p => p.i, p => p.j);
        var seen = new HashSet<(Vector2Int, int, int, int, bool)>();
        var queue = new Queue<(Vector2Int Pos, int Keys, int Opened, int Taken, bool Loose)>();
        queue.Enqueue((c.Start, 0, openedAtStart, 0, !looseKey));
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (!seen.Add(s)) continue;
            if (s.Pos == c.Goal) return true;
            for (int i = 0; i < c.Corridors.Length; i++)
            {
                var (a, b, locked) = c.Corridors[i];
                bool open = !locked || (s.Opened & (1 << doorIndex[i])) != 0;
                if (locked && !open && !s.Loose) queue.Enqueue((s.Pos, s.Keys, s.Opened | (1 << doorIndex[i]), s.Taken, true));
                if (a != s.Pos && b != s.Pos) continue;
                if (!open)
                {
                    if (s.Keys > 0) queue.Enqueue((s.Pos, s.Keys - 1, s.Opened | (1 << doorIndex[i]), s.Taken, s.Loose));
                    continue;
                }
                var to = a == s.Pos ? b : a;
                int k = keyRooms.IndexOf(to);
                bool pick = k >= 0 && (s.Taken & (1 << k)) == 0;
                queue.Enqueue((to, s.Keys + (pick ? 1 : 0), s.Opened, s.Taken | (pick ? 1 << k : 0), s.Loose));
            }
        }
        return false;
    }

    [Fact]
    public void The_cellar_can_be_left_only_with_the_loose_key_and_a_key_spent_on_the_empty_wing_shuts_zizo_in()
    {
        using var g = new GameLevel(85);
        var c = Read(g);
        Assert.Equal(17, c.Rooms.Length);
        Assert.Equal(2, c.Keys.Count);
        Assert.Equal(4, c.Corridors.Count(k => k.Locked));
        Assert.True(c.LooseKey);
        Assert.True(GoalReachable(c, looseKey: true));
        // The trick: two keys in the rooms for three doors on the way.
        Assert.False(GoalReachable(c, looseKey: false));
        // The trap the second hint warns of: the top-left door opened first costs the key the way needs.
        int wing = c.Corridors.Where(k => k.Locked).Select((k, j) => (k, j)).Single(p => p.k.A == new Vector2Int(0, 2) && p.k.B == new Vector2Int(0, 3)).j;
        var afterWaste = c with { Keys = c.Keys.Where(k => k != new Vector2Int(2, 0)).ToHashSet() };
        Assert.False(GoalReachable(afterWaste, looseKey: true, openedAtStart: 1 << wing));
    }

    [Fact]
    public void At_the_start_the_two_rooms_beside_zizo_are_lit_and_the_doors_are_the_level_s_units()
    {
        using var g = new GameLevel(85);
        var maze = g.Get<Morvane.KeyMaze>();
        var lit = g.Host.With(() => maze.rooms.Where(r => r.IsTarget).Select(r => r.pos).OrderBy(p => p.X).ToArray());
        Assert.Equal(new[] { new Vector2Int(0, 1), new Vector2Int(1, 0) }, lit);
        var doors = g.Host.With(() => maze.doors.ToList());
        Assert.Equal(4, doors.Count);
        Assert.All(doors, d => Assert.Contains(d, g.Host.With(() => g.Level.units.ToList())));
        Assert.All(doors, d => Assert.False(g.Host.With(() => d.IsTarget)));
        Assert.Empty(g.Host.With(() => Engine.Current.Warnings.Where(w => w.Contains("KeyMaze", StringComparison.Ordinal)).ToList()));
    }
}
