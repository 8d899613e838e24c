/*
 * Copies level 289's board, outside cells, goal, hero and objects out of the loaded scene and
 * solves the puzzle on that copy with a search of its own. The search restates the floor's rules
 * (stone, turning outside cells, locked goal, swords, guards, key) over State values, so the
 * scene's hero stays where he is. The level passes if the cheapest solution takes four quarter
 * turns and some reachable state meets a guard without a sword. A rule changed in the game has to
 * be changed here too, or the result describes another puzzle.
 */
using Game.Tests.Levels;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.RotationFloor;

/// <summary>Level 289, the turning floor of the desert temple, in the real level scene.</summary>
public class Level289Tests
{
    /// <summary>
    /// Value equality makes this the key of the best table, so whatever affects the hero's next
    /// moves must be a member. SwordsTaken and GuardsDown are bit masks by list index, while Sword
    /// is one flag: a second sword picked up while armed is spent for nothing.
    /// </summary>
    private readonly record struct State(Vector2Int Hero, int Turn, bool Sword, int SwordsTaken, int GuardsDown, bool Key);

    [Fact]
    public void The_temple_floor_needs_both_swords_and_four_quarter_turns_and_the_straight_way_loses()
    {
        using var g = new GameLevel(289);
        var b = g.Get<Morvane.RotationFloor>();
        Assert.Empty(g.Host.Engine.Warnings);
        var (size, data, outside, goal, hero, things) = g.Host.With(() => (b.gridSize, b.boardData.ToArray(),
            b.cells.Where(c => c.IsOutsideBoard).Select(c => c.DefaultPos).ToList(), b.GoalCell!.DefaultPos, b.player!.Pos,
            b.objects.Select(o => (o.type, o.Pos)).ToList()));
        var swords = things.Where(t => t.type == RotationFloorObject.Type.Sword).Select(t => t.Pos).ToList();
        var guards = things.Where(t => t.type == RotationFloorObject.Type.Enemy).Select(t => t.Pos).ToList();
        var key = things.Single(t => t.type == RotationFloorObject.Type.Key).Pos;
        Assert.Equal(2, swords.Count);
        Assert.Equal(2, guards.Count);

        // Turns a cell clockwise about the board's centre by s quarters. On a 3 by 3 board (-1, 1)
        // lies (-2, 0) from the centre, s = 1 makes that (0, 2), and the result is (1, 3).
        Vector2Int Turned(Vector2Int p, int s)
        {
            float cx = (size.X - 1) / 2f, cy = (size.Y - 1) / 2f, rx = p.X - cx, ry = p.Y - cy;
            var r = s switch { 1 => (ry, -rx), 2 => (-rx, -ry), 3 => (-ry, rx), _ => (rx, ry) };
            return new Vector2Int((int)MathF.Round(cx + r.Item1), (int)MathF.Round(cy + r.Item2));
        }
        // The range tests must come first: with x = -1 the index would land on the last cell of
        // the row below.
        bool Stone(Vector2Int p) => p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y && data[p.X + p.Y * size.X];
        Vector2Int[] steps = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

        // Fewest quarter turns to the door (a breadth-first search where a step costs nothing and a turn one), and
        // whether a guard can ever be met empty-handed.
        var start = new State(hero, 0, false, 0, 0, false);
        var best = new Dictionary<State, int> { [start] = 0 };
        var queue = new LinkedList<(State S, int Turns)>();
        queue.AddLast((start, 0));
        int fewestTurns = int.MaxValue;
        bool canLose = false;
        while (queue.Count > 0)
        {
            var (s, turns) = queue.First!.Value;
            queue.RemoveFirst();
            if (best[s] < turns) continue;
            var next = new List<(State, int)>();
            foreach (var d in steps)
            {
                var to = s.Hero + d;
                bool onOutside = outside.Any(o => Turned(o, s.Turn) == to);
                bool isGoal = Turned(goal, s.Turn) == to;
                if (!Stone(to) && !onOutside) continue;
                if (isGoal && !s.Key) continue;
                int guard = guards.IndexOf(to);
                if (guard >= 0 && (s.GuardsDown & (1 << guard)) == 0)
                {
                    // A won fight changes the flags but not the cell, so entering the guard's cell
                    // takes another step.
                    if (s.Sword) next.Add((s with { Sword = false, GuardsDown = s.GuardsDown | (1 << guard) }, 0));
                    else canLose = true;
                    continue;
                }
                if (isGoal) { fewestTurns = Math.Min(fewestTurns, turns); continue; }
                var n = s with { Hero = to };
                int sword = swords.IndexOf(to);
                if (sword >= 0 && (s.SwordsTaken & (1 << sword)) == 0) n = n with { Sword = true, SwordsTaken = s.SwordsTaken | (1 << sword) };
                if (to == key) n = n with { Key = true };
                next.Add((n, 0));
            }
            foreach (var q in new[] { 1, 3 })
            {
                int t = (s.Turn + q) % 4;
                // A hero on an outside cell moves with it to where it now meets the board.
                var h = outside.FirstOrDefault(o => Turned(o, s.Turn) == s.Hero, new Vector2Int(int.MinValue, 0));
                // int.MinValue marks "not on an outside cell", since the plain default (0, 0)
                // could be a board cell. A hero on the board keeps his coordinates because they
                // turn with it.
                next.Add((s with { Turn = t, Hero = h.X == int.MinValue ? s.Hero : Turned(h, t) }, 1));
            }
            foreach (var (n, cost) in next)
            {
                int nt = turns + cost;
                if (best.TryGetValue(n, out int known) && known <= nt) continue;
                best[n] = nt;
                // Free steps go to the front and turns to the back, which keeps the queue sorted
                // by turns.
                if (cost == 0) queue.AddFirst((n, nt));
                else queue.AddLast((n, nt));
            }
        }
        Assert.Equal(4, fewestTurns);
        Assert.True(canLose);
    }
}
