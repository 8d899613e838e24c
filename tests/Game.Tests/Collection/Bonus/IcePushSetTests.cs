/*
 * Checks the stored ponds in two ways. Solve searches a pond breadth first on a plain model, with
 * Launch applying one move, which shows that the pond can be won and in how few launches. The
 * found way is then played by simulated drags on a board fed from data (DataPond) and on the same
 * rows laid out in a scene (PushOutTable), and the living pieces of both are compared after each
 * launch. DataPondFrom builds a board from data that a test has altered first.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.IcePushOut;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The frozen-pond set: every stored pond can be won and none is easier than the one before, and a pond
/// built from a stored stage plays as the same pond laid out in a scene.</summary>
public class IcePushSetTests
{
    private static readonly (char Dir, int X, int Y)[] Dirs = { ('R', 1, 0), ('L', -1, 0), ('U', 0, 1), ('D', 0, -1) };

    /// <summary>
    /// Kind is 'P' for a hero, 'E' for an enemy. A piece keeps its index in the array through the
    /// whole search, so two states can be compared position by position.
    /// </summary>
    private sealed record Piece(char Kind, int X, int Y, bool Alive);

    /// <summary>One launch by the rules of the pond: the piece slides until it strikes; a struck hero or enemy slides on;
    /// off the ice or onto a hole it falls.</summary>
    private static Piece[] Launch(int w, int h, HashSet<(int, int)> walls, HashSet<(int, int)> holes, Piece[] s, int who, (int X, int Y) v)
    {
        // The caller goes on launching from the same state, so the moves are made on a copy.
        var p = (Piece[])s.Clone();
        int i = who;
        while (true)
        {
            // The slide is tested from the next cell on, so a piece against a wall steps back onto
            // its own cell and stays.
            int tx = p[i].X + v.X, ty = p[i].Y + v.Y;
            bool dead = false;
            int hit = -1;
            while (true)
            {
                // The edge is open: leaving the board is a fall, not a stop. A fallen piece keeps
                // the cell where it fell, but no longer blocks, since only living pieces are
                // struck.
                if (tx < 0 || tx >= w || ty < 0 || ty >= h) { dead = true; break; }
                if (holes.Contains((tx, ty))) { dead = true; break; }
                if (walls.Contains((tx, ty))) { tx -= v.X; ty -= v.Y; break; }
                int at = Array.FindIndex(p, q => q.Alive && q.X == tx && q.Y == ty);
                if (at < 0) { tx += v.X; ty += v.Y; continue; }
                hit = at;
                // The mover stops one cell short of what it struck. With a hero on (0,0) and an
                // enemy on (3,0) of a bare five-wide row, a launch to the right leaves the hero on
                // (2,0), and the enemy slides on to X 5 and falls.
                tx -= v.X;
                ty -= v.Y;
                break;
            }
            p[i] = p[i] with { X = tx, Y = ty, Alive = !dead };
            // The push is passed on in the same direction, so each struck piece lies further along
            // the line and the chain must end.
            if (dead || hit < 0) return p;
            i = hit;
        }
    }

    /// <summary>The fewest launches that win the pond, as (hero cell, direction) each, found breadth first; null when none.</summary>
    public static List<((int X, int Y) from, char dir)>? Solve(string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var walls = new HashSet<(int, int)>();
        var holes = new HashSet<(int, int)>();
        var start = new List<Piece>();
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = rows[r][x];
                // Rows are written top first while y grows upwards: of five rows, row 4 is y 0.
                int y = h - 1 - r;
                if (c == '#') walls.Add((x, y));
                else if (c == 'o') holes.Add((x, y));
                else if (c is 'P' or 'Q' or 'E') start.Add(new Piece(c == 'E' ? 'E' : 'P', x, y, true));
            }
        string Key(Piece[] s) => string.Join(";", s.Select(q => $"{q.X},{q.Y},{q.Alive}"));
        // Serves both as the set of states seen and as the way back: each state holds the one it
        // came from and the launch that led to it. The start has a null from, which ends the walk
        // back.
        var prev = new Dictionary<string, (string? from, (int, int) cell, char dir)> { [Key(start.ToArray())] = (null, default, ' ') };
        var queue = new Queue<Piece[]>();
        queue.Enqueue(start.ToArray());
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            for (int i = 0; i < s.Length; i++)
            {
                if (s[i].Kind != 'P' || !s[i].Alive) continue;
                foreach (var (dir, dx, dy) in Dirs)
                {
                    var n = Launch(w, h, walls, holes, s, i, (dx, dy));
                    // Losing any hero loses the pond, so such states are dropped at once.
                    if (n.Any(q => q.Kind == 'P' && !q.Alive)) continue;
                    var k = Key(n);
                    // Also drops a launch that moved nothing, as its key equals that of the state
                    // it came from.
                    if (prev.ContainsKey(k)) continue;
                    prev[k] = (Key(s), (s[i].X, s[i].Y), dir);
                    // Testing for the win on discovery still gives the shortest way, since states
                    // are found in order of their launches.
                    if (n.All(q => q.Kind != 'E' || !q.Alive))
                    {
                        var path = new List<((int, int), char)>();
                        for (var at = k; prev[at].from is { } from; at = from) path.Add((prev[at].cell, prev[at].dir));
                        path.Reverse();
                        return path;
                    }
                    queue.Enqueue(n);
                }
            }
        }
        return null;
    }

    [Fact]
    public void Every_pond_can_be_won_and_none_needs_fewer_launches_than_the_one_before()
    {
        int last = 0;
        for (int i = 0; i < IcePushSet.Stages.Length; i++)
        {
            var rows = IcePushSet.Stages[i];
            Assert.Equal(IcePushSet.Height, rows.Length);
            Assert.All(rows, r => Assert.Equal(IcePushSet.Width, r.Length));
            var way = Solve(rows);
            Assert.True(way != null, $"pond {i + 1} cannot be won");
            // Equal counts are allowed; only a drop from one pond to the next fails.
            Assert.True(way!.Count >= last, $"pond {i + 1} needs {way.Count} launches, pond {i} {last}");
            last = way.Count;
        }
        // The counts never fall, so this is the hardest pond, and it must need at least five
        // launches.
        Assert.True(last >= 5);
    }

    /// <summary>The stored pond on the data-fed board, unit cells at the origin, with the table's sounds.</summary>
    private sealed class DataPond : IDisposable
    {
        public readonly LevelFixture F;
        public readonly IcePushOutPuzzleWithData Board;

        public DataPond(string[] rows)
        {
            F = ObjectsFixture.New();
            // The sounds are registered before the board is built and fed, so that they are there
            // when play starts.
            F.Host.With(() =>
            {
                SoundManager.Instance!.SEList["SwitchOn"] = AudioClip.Tone("SwitchOn", 440, 3f);
                foreach (var k in new[] { "Fall", "PushOut", "Hit" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 3f) });
            });
            Board = F.Kit(root => IcePushSet.Board(root, 1f).SceneObject.GetComponent<IcePushOutPuzzleWithData>()!);
            F.Host.With(() => Board.InitWithData(IcePushSet.Data(rows)));
            F.Host.RunFrames(1);
        }

        public void Launch((int X, int Y) cell, char dir)
        {
            var at = F.Host.With(() => Board.GridToPoint(new Vector2Int(cell.X, cell.Y)));
            var delta = dir switch { 'R' => new Vector3(1.3f, 0, 0), 'L' => new Vector3(-1.3f, 0, 0), 'U' => new Vector3(0, 1.3f, 0), _ => new Vector3(0, -1.3f, 0) };
            F.Host.Input.PressWorld(0, at);
            F.Host.RunFrames(1);
            // The drag covers 1.3 cells in four moves of 0.325, with a frame after each, so the
            // board sees a moving finger and not a jump.
            for (int i = 1; i <= 4; i++)
            {
                F.Host.Input.MoveToWorld(0, at + delta * (i / 4f));
                F.Host.RunFrames(1);
            }
            F.Host.Input.Release(0);
            // Time for the slide and the pieces it strikes to come to rest before the state is
            // read.
            F.Host.RunSeconds(4f);
        }

        /// <summary>
        /// Sorted, so that the order in which a board lists its pieces does not matter in a
        /// comparison.
        /// </summary>
        public string Alive => F.Host.With(() => string.Join(" ", Board.pieces.Where(p => p.EnableMove && !p.IsDead).Select(p => $"{p.type}@{p.Pos.X}{p.Pos.Y}").OrderBy(s => s)));
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool Failed => F.Host.With(() => F.Level.IsFailed);

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Must give the same text as DataPond.Alive, since the two are compared as strings.
    /// </summary>
    private static string Alive(PushOutTable t) => t.F.Host.With(() => string.Join(" ", t.Board.pieces.Where(p => p.EnableMove && !p.IsDead).Select(p => $"{p.type}@{p.Pos.X}{p.Pos.Y}").OrderBy(s => s)));

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void A_stored_pond_plays_launch_for_launch_as_the_same_pond_laid_out_in_a_scene(int stage)
    {
        var rows = IcePushSet.Stages[stage - 1];
        var way = Solve(rows)!;
        using var scene = new PushOutTable(rows);
        using var data = new DataPond(rows);
        Assert.Equal(Alive(scene), data.Alive);
        Assert.Equal(scene.F.Host.With(() => scene.Board.player!.Pos), data.F.Host.With(() => data.Board.player!.Pos));
        // The hole cells have no ice under them.
        int holes = rows.Sum(r => r.Count(c => c == 'o'));
        Assert.Equal(IcePushSet.Width * IcePushSet.Height - holes, data.F.Host.With(() => data.Board.Transform.Find("Floors")!.Cast<Transform>().Count(t => t.SceneObject.ActiveSelf)));
        foreach (var (from, dir) in way)
        {
            // The way is the shortest one, so a board that is complete before its last launch
            // plays by other rules than Solve.
            Assert.False(scene.Complete || data.Complete);
            scene.Launch(new Vector2Int(from.X, from.Y), dir switch { 'R' => new Vector2(1.3f, 0), 'L' => new Vector2(-1.3f, 0), 'U' => new Vector2(0, 1.3f), _ => new Vector2(0, -1.3f) });
            data.Launch(from, dir);
            Assert.Equal(Alive(scene), data.Alive);
        }
        // Completion is read only after some more time has run, as it may follow the last launch
        // with a delay.
        scene.F.Host.RunSeconds(1.5f);
        data.F.Host.RunSeconds(1.5f);
        Assert.True(scene.Complete);
        Assert.True(data.Complete);
    }

    [Fact]
    public void A_hero_launched_off_the_ice_loses_a_stored_pond_as_in_the_scene()
    {
        // Pond 2: Zizo in the bottom right corner, nothing below him.
        var rows = IcePushSet.Stages[1];
        using var scene = new PushOutTable(rows);
        using var data = new DataPond(rows);
        scene.Launch(new Vector2Int(4, 0), new Vector2(0, -1.3f));
        data.Launch((4, 0), 'D');
        Assert.True(scene.Failed);
        Assert.True(data.Failed);
    }

    [Fact]
    public void Of_two_heroes_the_first_of_the_stored_pond_starts_selected_and_kinds_without_a_template_are_skipped()
    {
        var d = IcePushSet.Data(IcePushSet.Stages[4]);
        Assert.Equal(-1, d.data[0].X);
        Assert.Equal(-2, d.data[1].X);
        // X holds the kind of an entry. Neither 7 nor -9 has a template, so the board must end up
        // with two pieces fewer than the data has entries.
        d.data.Add(new Vector3Int(7, 0, 0));
        d.data.Add(new Vector3Int(-9, 0, 0));
        using var two = new DataPondFrom(d);
        two.F.Host.With(() =>
        {
            var b = two.Board;
            Assert.Equal(2, b.players.Count);
            Assert.Same(b.players[0], b.player);
            Assert.True(b.players[0].selector!.ActiveSelf);
            Assert.False(b.players[1].selector!.ActiveSelf);
            Assert.Equal(d.data.Count - 2, b.pieces.Count);
            return 0;
        });
    }

    private sealed class DataPondFrom : IDisposable
    {
        public readonly LevelFixture F;
        public readonly IcePushOutPuzzleWithData Board;

        /// <summary>
        /// Takes finished data instead of rows, which lets a test add entries before the board is
        /// fed.
        /// </summary>
        public DataPondFrom(Morvane.Data.IcePushOutPuzzleData d)
        {
            F = ObjectsFixture.New();
            Board = F.Kit(root => IcePushSet.Board(root, 1f).SceneObject.GetComponent<IcePushOutPuzzleWithData>()!);
            F.Host.With(() => Board.InitWithData(d));
            F.Host.RunFrames(1);
        }

        public void Dispose() => F.Dispose();
    }
}
