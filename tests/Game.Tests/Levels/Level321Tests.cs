/*
 * Reads the lock of level 321 from the running scene, works out a solution and plays it by finger,
 * so no solution is written down here. The test turns slots, tray and light source into Slot and
 * State values. Search follows the beams through them and copies the State for each choice, so a
 * failed branch leaves its caller's untouched. The piece and rotation it returns for each decided
 * cell then become drags and taps, which must complete the level.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>The three-crystal lock as the scene builds it: a search follows the light from the source and, where it
/// enters a slot not yet decided, tries each way of turning the set piece or laying a tray piece there (or leaving
/// the slot empty); the way it finds is then laid and turned by the finger.</summary>
public class Level321Tests
{
    /// <summary>
    /// With y pointing up, each 90 of rot is a clockwise quarter turn: a corner opening Down and
    /// Right at 0 opens Left and Down at 90.
    /// </summary>
    private static readonly Vector2Int Up = new(0, 1), Right = new(1, 0), Down = new(0, -1), Left = new(-1, 0);

    /// <summary>The sides a piece opens to: corner, straight, junction, crystal.</summary>
    private static Vector2Int[] Openings(int id, int rot) => id switch
    {
        0 => rot switch { 0 => new[] { Down, Right }, 90 => new[] { Down, Left }, 180 => new[] { Left, Up }, _ => new[] { Right, Up } },
        1 => rot is 0 or 180 ? new[] { Down, Up } : new[] { Left, Right },
        2 => rot switch { 0 => new[] { Right, Down, Up }, 90 => new[] { Left, Right, Down }, 180 => new[] { Left, Down, Up }, _ => new[] { Left, Up, Right } },
        _ => rot switch { 0 => new[] { Up }, 90 => new[] { Right }, 180 => new[] { Down }, _ => new[] { Left } },
    };

    private sealed record Slot(Vector2Int Pos, int Id, int Rot, bool Set, Vector3 At);

    private sealed class State
    {
        /// <summary>
        /// An Id of -1 records a slot deliberately left empty, which differs from a cell missing
        /// here, still to be decided.
        /// </summary>
        public Dictionary<Vector2Int, (int Id, int Rot)> Decided = new();
        public List<int> Tray = new();
        public List<(Vector2Int From, Vector2Int Cell)> Beams = new();
        public HashSet<(Vector2Int, Vector2Int)> Seen = new();
        public HashSet<Vector2Int> Lit = new();

        public State Copy() => new()
        {
            Decided = new(Decided), Tray = new(Tray), Beams = new(Beams), Seen = new(Seen), Lit = new(Lit),
        };
    }

    private static Dictionary<Vector2Int, (int Id, int Rot)>? Search(Dictionary<Vector2Int, Slot> slots, State s, ref int nodes)
    {
        // The count is shared by the whole recursion, so once it passes the limit every pending
        // branch gives up as well.
        if (++nodes > 500_000) return null;
        while (s.Beams.Count > 0)
        {
            var (from, cell) = s.Beams[^1];
            s.Beams.RemoveAt(s.Beams.Count - 1);
            // Drops beams that leave the board and beams already followed into this cell from the
            // same side; without the second check a ring of pieces would loop forever.
            if (!slots.TryGetValue(cell, out var slot) || !s.Seen.Add((cell, from))) continue;
            // Points back to where the light came from: a beam from (0,0) into (1,0) gives (-1,0),
            // so the piece must open Left.
            var side = from - cell;
            if (!s.Decided.TryGetValue(cell, out var d))
            {
                var options = new List<(int Id, int Rot, bool FromTray)>();
                foreach (int rot in new[] { 0, 90, 180, 270 })
                {
                    if (slot.Set)
                    {
                        if (Openings(slot.Id, rot).Contains(side)) options.Add((slot.Id, rot, false));
                    }
                    else
                        foreach (int id in s.Tray.Distinct())
                            if (Openings(id, rot).Contains(side)) options.Add((id, rot, true));
                }
                // Tried last, after the tray pieces that would accept the beam.
                if (!slot.Set) options.Add((-1, 0, false));
                foreach (var (id, rot, fromTray) in options)
                {
                    var next = s.Copy();
                    next.Decided[cell] = (id, rot);
                    if (fromTray) next.Tray.Remove(id);
                    // The beam was marked as seen above; unless that is undone, the copy would
                    // skip it instead of sending it through the piece just chosen.
                    next.Seen.Remove((cell, from));
                    next.Beams.Add((from, cell));
                    if (Search(slots, next, ref nodes) is { } found) return found;
                }
                return null;
            }
            if (d.Id < 0 || !Openings(d.Id, d.Rot).Contains(side)) continue;
            s.Lit.Add(cell);
            // A crystal is lit but passes no light on.
            if (d.Id == 3) continue;
            foreach (var o in Openings(d.Id, d.Rot))
                if (o != side) s.Beams.Add((cell, cell + o));
        }
        // Reached only when no beam is left, so a crystal still dark here rules out this set of
        // choices.
        bool all = slots.Values.Where(v => v.Set && v.Id == 3).All(v => s.Lit.Contains(v.Pos));
        return all ? s.Decided : null;
    }

    [Fact]
    public void The_three_crystal_lock_can_be_lit_and_the_way_the_search_finds_opens_the_door()
    {
        using var g = new GameLevel(321);
        g.Seconds(0.5f);
        g.Tap(g.PointOf("/Level_id321/World/Lamp"));
        g.Seconds(1.5f);
        var board = g.Get<RotationTrickPuzzle>();
        // Positions are read before anything moves, so each tray entry keeps the place its drag
        // must start from.
        var (slots, tray, source, dir) = g.Host.With(() => (
            board.slots.ToDictionary(s => s.Pos, s => new Slot(s.Pos, s.id, s.rot, s.piece != null, s.Transform.Position)),
            board.SceneObject.Transform.Parent!.SceneObject.GetComponentsInChildren<RotationTrickPuzzleDraggingPiece>(true)
                .Select(p => (p.id, p.rot, At: p.Transform.Position)).ToList(),
            board.lightStartPos, board.lightStartDir));
        Assert.Equal(25, slots.Count);
        Assert.Equal(3, slots.Values.Count(v => v.Set && v.Id == 3));

        var start = new State { Tray = tray.Select(t => t.id).ToList() };
        start.Beams.Add((source, source + dir));
        int nodes = 0;
        var way = Search(slots, start, ref nodes);
        Assert.NotNull(way);
        Assert.InRange(nodes, 1, 500_000);

        // Adding 4 keeps the count positive, as % keeps the sign: from 270 to 0 gives -3, then 1
        // tap.
        int Turns(int from, int to) => ((to - from) / 90 % 4 + 4) % 4;
        var used = new HashSet<int>();
        foreach (var (cell, (id, rot)) in way!)
        {
            if (id < 0) continue;
            var slot = slots[cell];
            int have = slot.Rot;
            if (!slot.Set)
            {
                // Tracks pieces by index, because two tray pieces may share an id and each can be
                // laid only once.
                int i = Enumerable.Range(0, tray.Count).First(k => !used.Contains(k) && tray[k].id == id);
                used.Add(i);
                g.Drag(tray[i].At, slot.At);
                g.Seconds(0.2f);
                have = tray[i].rot;
            }
            for (int t = Turns(have, rot); t > 0; t--)
            {
                g.Tap(slot.At);
                g.Seconds(0.2f);
            }
        }
        g.Seconds(4f);
        Assert.True(g.Level.IsComplete);
    }
}
