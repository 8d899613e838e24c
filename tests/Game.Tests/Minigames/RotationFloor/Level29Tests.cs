/*
 * Checks level 29 in two ways. The first test copies the courtyard out of the scene and searches
 * hero positions, turns and pickups for a way through the goal, noting whether the guard can be
 * met unarmed. The second turns the board in the scene itself and compares the tower door before
 * and after. The search follows its own statement of the floor's rules, so it has to be kept in
 * step with the game.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.RotationFloor;

/// <summary>Level 29, the turning courtyard, in the real level scene.</summary>
public class Level29Tests
{
    /// <summary>
    /// Plain flags suffice for one sword and one guard. SwordTaken is kept apart from Sword so that
    /// a sword spent in the fight can't be picked up again from its cell.
    /// </summary>
    private readonly record struct State(Vector2Int Hero, int Turn, bool Sword, bool SwordTaken, bool Key, bool GuardDown);

    [Fact]
    public void The_courtyard_can_be_crossed_only_with_a_turn_and_walking_into_the_guard_unarmed_loses()
    {
        using var g = new GameLevel(29);
        var b = g.Get<Morvane.RotationFloor>();
        Assert.Empty(g.Host.Engine.Warnings);
        // ToDictionary throws if two objects share a type, and the lookups below throw if the
        // sword, key or guard is missing, so the level must hold exactly one of each of these.
        var (size, data, outside, goalDefault, hero, things) = g.Host.With(() => (b.gridSize, b.boardData.ToArray(),
            b.cells.Where(c => c.IsOutsideBoard).Select(c => c.DefaultPos).ToList(), b.GoalCell!.DefaultPos, b.player!.Pos,
            b.objects.ToDictionary(o => o.type, o => o.Pos)));

        // Works on offsets from the centre, which falls on a half for an even size; Round brings
        // the sum back to a whole cell. On a 3 by 3 board s = 2 takes (0, 2) to (2, 0).
        Vector2Int Turned(Vector2Int p, int s)
        {
            float cx = (size.X - 1) / 2f, cy = (size.Y - 1) / 2f, rx = p.X - cx, ry = p.Y - cy;
            var r = s switch { 1 => (ry, -rx), 2 => (-rx, -ry), 3 => (-ry, rx), _ => (rx, ry) };
            return new Vector2Int((int)MathF.Round(cx + r.Item1), (int)MathF.Round(cy + r.Item2));
        }
        bool Board(Vector2Int p) => p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y && data[p.X + p.Y * size.X];
        Vector2i[] steps = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

        var start = new State(hero, 0, false, false, false, false);
        var seen = new HashSet<State> { start };
        var queue = new Queue<(State S, int Turns)>();
        queue.Enqueue((start, 0));
        int fewestTurns = int.MaxValue;
        bool canLose = false;
        while (queue.Count > 0)
        {
            var (s, turns) = queue.Dequeue();
            var next = new List<(State, int)>();
            foreach (var d in steps)
            {
                var to = s.Hero + new Vector2Int(d.X, d.Y);
                bool onOutside = outside.Any(o => Turned(o, s.Turn) == to);
                bool isGoal = Turned(goalDefault, s.Turn) == to;
                if (!Board(to) && !onOutside) continue;
                // Without the key the goal counts as a wall, even where it coincides with an
                // outside cell.
                if (isGoal && !s.Key) continue;
                if (to == things[RotationFloorObject.Type.Enemy] && !s.GuardDown)
                {
                    if (s.Sword) next.Add((s with { Sword = false, GuardDown = true }, turns));
                    else canLose = true;
                    continue;
                }
                if (isGoal) { fewestTurns = Math.Min(fewestTurns, turns); continue; }
                var n = s with { Hero = to };
                if (to == things[RotationFloorObject.Type.Sword] && !s.SwordTaken) n = n with { Sword = true, SwordTaken = true };
                if (to == things[RotationFloorObject.Type.Key]) n = n with { Key = true };
                next.Add((n, turns));
            }
            foreach (var q in new[] { 1, 3 })
            {
                int t = (s.Turn + q) % 4;
                // A hero on an outside cell moves with it to where it now meets the board.
                var h = outside.FirstOrDefault(o => Turned(o, s.Turn) == s.Hero, new Vector2Int(int.MinValue, 0));
                next.Add((s with { Turn = t, Hero = h.X == int.MinValue ? s.Hero : Turned(h, t) }, turns + 1));
            }
            foreach (var (n, t) in next)
                if (seen.Add(n)) queue.Enqueue((n, t));
        }
        Assert.Equal(1, fewestTurns);
        Assert.True(canLose);
    }

    [Fact]
    public void The_tower_door_stays_upright_and_in_place_while_the_courtyard_turns()
    {
        using var g = new GameLevel(29);
        var b = g.Get<Morvane.RotationFloor>();
        var door = g.Host.With(() => b.doorDead!.Transform);
        var (at, z) = g.Host.With(() => (door.Position, door.EulerAngles.Z));
        // A quarter turn before the key is taken, with the door still shut.
        g.Host.With(() => { b.UpdateRotation(90f); b.FixRotation(); });
        g.Seconds(0.5f);
        // Shows that the board did turn; without this a door standing still would prove nothing.
        Assert.Equal(90f, g.Host.With(() => b.boardAngle()), 1);
        var (after, zAfter) = g.Host.With(() => (door.Position, door.EulerAngles.Z));
        Assert.True(Vector3.Distance(at, after) < 0.01f, $"the door moved from {at} to {after}");
        Assert.Equal(z, zAfter, 1);
    }

    private readonly record struct Vector2i(int X, int Y);
}
