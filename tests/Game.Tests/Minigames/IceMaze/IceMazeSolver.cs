/*
 * Solve gives the level tests a shortest winning move string without running the game. It explores
 * positions in order of move count, calling Step for each direction, and Step calls Push when the
 * hero meets a block. The rules are written out here a second time, so a change to the board's
 * sliding rules has to be repeated here or the solutions will no longer play out in the real
 * scene.
 */
namespace Game.Tests.Minigames.IceMaze;

/// <summary>
/// A breadth-first search over a one-hero ice maze given as rows (the legend of the level content): the hero's
/// cell, what it carries and where every piece stands. The slide follows the board's rules: glide over ice,
/// keys, stairs and its own sword; stop on snow and in front of anything else; fall off the edge or into a hole.
/// </summary>
internal static class IceMazeSolver
{
    /// <summary>
    /// Pieces is a string because record equality then compares its contents; a char array would
    /// compare by reference and visited positions would never be recognised.
    /// </summary>
    private sealed record State(int X, int Y, bool Key, bool Sword, string Pieces);

    /// <summary>
    /// Moves is null when no way out exists. Seen counts the distinct positions reached, the start
    /// included.
    /// </summary>
    public static (string? Moves, int Seen) Solve(string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        var floor = new char[w, h];
        var pieces = new char[w * h];
        int hx = 0, hy = 0;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                // Rows come top first, but y grows upwards as on the board.
                int y = h - 1 - r;
                char c = rows[r][x];
                floor[x, y] = c is '*' or 'o' ? c : '.';
                pieces[x + y * w] = c is '.' or '*' or 'o' ? ' ' : c;
                if (c == 'P') { hx = x; hy = y; pieces[x + y * w] = ' '; }
            }
        var start = new State(hx, hy, false, false, new string(pieces));
        // Serves both as the visited set and as the way back; the start's null entry ends the walk
        // in the path loop.
        var prev = new Dictionary<State, (State From, char Move)?> { [start] = null };
        var queue = new Queue<State>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            foreach (var d in "RLUD")
            {
                var t = Step(s, d, w, h, floor, out bool won);
                if (won)
                {
                    // The winning move has no entry in prev, so it goes in first and the reversal
                    // puts it last.
                    var path = new List<char> { d };
                    for (var at = s; prev[at] is { } p; at = p.From) path.Add(p.Move);
                    path.Reverse();
                    return (new string(path.ToArray()), prev.Count);
                }
                if (t == null || prev.ContainsKey(t)) continue;
                prev[t] = (s, d);
                queue.Enqueue(t);
            }
        }
        return (null, prev.Count);
    }

    /// <summary>
    /// Null means the move ends the run, by a fall, a lost fight or a win; won tells the win apart.
    /// </summary>
    private static State? Step(State s, char d, int w, int h, char[,] floor, out bool won)
    {
        won = false;
        int vx = d == 'R' ? 1 : d == 'L' ? -1 : 0, vy = d == 'U' ? 1 : d == 'D' ? -1 : 0;
        var p = s.Pieces.ToCharArray();
        int x = s.X, y = s.Y;
        bool key = s.Key, sword = s.Sword;
        bool In(int cx, int cy) => cx >= 0 && cx < w && cy >= 0 && cy < h;
        while (true)
        {
            int nx = x + vx, ny = y + vy;
            // A cell outside reads as empty, so the hero steps onto it and the bounds check below
            // ends the run.
            char c = In(nx, ny) ? p[nx + ny * w] : ' ';
            if (c is ' ' or 'K' or 'X' || (c == 'S' && !sword))
            {
                x = nx;
                y = ny;
                if (!In(x, y)) return null;
                if (c == 'S') { sword = true; p[x + y * w] = ' '; }
                if (c == 'K') { key = true; p[x + y * w] = ' '; }
                if (c == 'X') { won = true; return null; }
                if (floor[x, y] == '*') break;
                if (floor[x, y] == 'o') return null;
                continue;
            }
            if (c == 'B') { Push(p, nx, ny, vx, vy, w, h, floor); break; }
            if (c == 'D')
            {
                if (key) { p[nx + ny * w] = ' '; key = false; }
                break;
            }
            if (c == 'E')
            {
                if (!sword) return null;
                p[nx + ny * w] = ' ';
                sword = false;
            }
            // Walls, a second sword while one is held, and unlisted letters all just stop the hero
            // in front.
            break;
        }
        return new State(x, y, key, sword, new string(p));
    }

    private static void Push(char[] p, int bx, int by, int vx, int vy, int w, int h, char[,] floor)
    {
        char me = p[bx + by * w];
        p[bx + by * w] = ' ';
        int tx = bx + vx, ty = by + vy;
        while (true)
        {
            // The block was lifted off its cell above, so returning here leaves it removed.
            if (tx < 0 || tx >= w || ty < 0 || ty >= h || floor[tx, ty] == 'o') return;
            char hit = p[tx + ty * w];
            if (hit != ' ')
            {
                // The mover rests just before what it struck, which is its own old cell if the two
                // were adjacent. In "PB.B..#" the first block goes from 1 to 2 and the recursion
                // takes the second from 3 to 5.
                p[tx - vx + (ty - vy) * w] = me;
                if (hit == 'B') Push(p, tx, ty, vx, vy, w, h, floor);
                return;
            }
            if (floor[tx, ty] == '*')
            {
                p[tx + ty * w] = me;
                return;
            }
            tx += vx;
            ty += vy;
        }
    }
}
