using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

/// <summary>Level 308, the castle's cells: a search over every state of the dungeon (Zizo's cell, keys held, doors
/// open, keys taken, the loose key spent) proves the start can reach the stair, and that the tempting first door
/// straight up loses the game.</summary>
public class Level308Tests
{
    private sealed record State(Vector2Int At, int Held, long Open, long Taken, bool LooseSpent);

    private static readonly KeyMazeBoard.Stage S = Level308Content.Stage;

    private static IEnumerable<State> Next(State s)
    {
        var keys = S.KeyRooms.ToList();
        for (int i = 0; i < S.Passages.Length; i++)
        {
            var (x1, y1, x2, y2, door) = S.Passages[i];
            Vector2Int a = new(x1, y1), b = new(x2, y2);
            bool open = door == 0 || (s.Open & (1L << i)) != 0;
            if (!open && !s.LooseSpent) yield return s with { Open = s.Open | (1L << i), LooseSpent = true };
            if (a != s.At && b != s.At) continue;
            var to = a == s.At ? b : a;
            if (open)
            {
                int k = keys.IndexOf(to);
                bool pick = k >= 0 && (s.Taken & (1L << k)) == 0;
                yield return s with { At = to, Held = s.Held + (pick ? 1 : 0), Taken = pick ? s.Taken | (1L << k) : s.Taken };
            }
            else if (s.Held > 0) yield return s with { Held = s.Held - 1, Open = s.Open | (1L << i) };
        }
    }

    private static bool ReachesTheStair(State from)
    {
        var seen = new HashSet<State> { from };
        var queue = new Queue<State>(seen);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (s.At == S.Goal) return true;
            foreach (var n in Next(s))
                if (seen.Add(n)) queue.Enqueue(n);
        }
        return false;
    }

    private static int Door(int x1, int y1, int x2, int y2) => Array.FindIndex(S.Passages, p => p.X1 == x1 && p.Y1 == y1 && p.X2 == x2 && p.Y2 == y2);

    [Fact]
    public void The_start_reaches_the_stair_but_the_first_key_spent_on_the_door_straight_up_never_does()
    {
        Assert.True(ReachesTheStair(new State(S.Start, 0, 0, 0, false)));
        int firstKey = S.KeyRooms.ToList().IndexOf(new Vector2Int(1, 1));
        Assert.False(ReachesTheStair(new State(new Vector2Int(0, 1), 0, 1L << Door(0, 1, 0, 2), 1L << firstKey, false)));
        // The loose key may go on the first door as well as on the last: the keys are only ever one short for a waste.
        Assert.True(ReachesTheStair(new State(S.Start, 0, 1L << Door(2, 0, 3, 0), 0, true)));
    }
}
