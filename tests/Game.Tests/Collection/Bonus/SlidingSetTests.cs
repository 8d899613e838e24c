/*
 * Checks the stored sliding boards in two ways: a breadth-first search proves that they can be
 * finished and get longer, and simulated drags play some of them on two real boards side by side.
 * Solve works on the text rows alone and returns the moves that the side-by-side test then
 * replays. DataShelf wraps the board fed from stored data and offers PosOf, Drag and Complete like
 * the scene table, so a test can send the same drag to both and compare cells. It holds a level
 * fixture and must be disposed.
 */
using Game.Tests.Level;
using Kestrune.Engine;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.TileSliding;
using Morvane;
using Morvane.Content;
using Morvane.Data;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The sliding-shelf set: every stored board can be finished and needs more moves than the one before, and
/// a board built from a stored stage plays as the same board laid out in a scene.</summary>
public class SlidingSetTests
{
    private static readonly Vector2Int[] Steps = { Vector2Int.Right, Vector2Int.Left, Vector2Int.Up, Vector2Int.Down };

    /// <summary>The fewest one-cell moves into a free floor (what one drag can always do) that put every tile on its
    /// place: (tile id, step) each; null when there is no way.</summary>
    internal static List<(int id, Vector2Int step)>? Solve(SlidingSet.Stage s)
    {
        // Rows are stored top first while y grows upwards, so height y is found in row h - 1 - y;
        // with four rows, y 0 reads row 3.
        int h = s.Cells.Length, w = s.Cells[0].Length;
        int Cell(int x, int y) => TileSlidingBoard.CellData(s.Cells[h - 1 - y][x]);
        var ids = new List<int>();
        var start = new List<Vector2Int>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (TileSlidingBoard.TileOf(s.Tiles[h - 1 - y][x]) is var (id, _))
                {
                    // ids and start are filled together, so index i means the same tile in both
                    // and in the position arrays made later.
                    ids.Add(id);
                    start.Add(new Vector2Int(x, y));
                }
        // Packs a position into one number, six bits a tile: on a board 4 wide, tiles at (1, 2)
        // and (3, 0) give 9 and 3, so 9 + 3 * 64 = 201. This holds for at most 64 cells and ten
        // tiles; beyond that, keys could clash.
        long Key(IReadOnlyList<Vector2Int> p)
        {
            long k = 0;
            for (int i = 0; i < p.Count; i++) k |= (long)(p[i].X + w * p[i].Y) << (6 * i);
            return k;
        }
        bool Done(IReadOnlyList<Vector2Int> p) => p.Select((c, i) => Cell(c.X, c.Y) == ids[i]).All(b => b);
        // The start gets from = -1, which no key equals since keys are not negative, and the walk
        // back along the path stops there. prev doubles as the set of visited positions.
        var prev = new Dictionary<long, (long from, int tile, Vector2Int step)> { [Key(start)] = (-1, 0, default) };
        var queue = new Queue<Vector2Int[]>();
        queue.Enqueue(start.ToArray());
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            // Positions leave the queue in order of their move count, so the first finished one
            // was reached by a shortest way.
            if (Done(p))
            {
                var path = new List<(int, Vector2Int)>();
                for (long k = Key(p); prev[k].from >= 0; k = prev[k].from) path.Add((prev[k].tile, prev[k].step));
                path.Reverse();
                return path;
            }
            for (int i = 0; i < p.Length; i++)
                foreach (var v in Steps)
                {
                    var n = p[i] + v;
                    // Refuses a cell off the board, a blocked cell (negative value) and a cell
                    // held by a tile, so a move never pushes another tile.
                    if (n.X < 0 || n.X >= w || n.Y < 0 || n.Y >= h || Cell(n.X, n.Y) < 0 || p.Contains(n)) continue;
                    var q = (Vector2Int[])p.Clone();
                    q[i] = n;
                    long k = Key(q);
                    // The first arrival at a position is a shortest one, so later arrivals are
                    // dropped. This also ends the search once nothing new is left, and null
                    // follows.
                    if (prev.ContainsKey(k)) continue;
                    prev[k] = (Key(p), ids[i], v);
                    queue.Enqueue(q);
                }
        }
        return null;
    }

    [Fact]
    public void Every_board_can_be_finished_and_each_needs_more_moves_than_the_one_before()
    {
        int last = 0;
        for (int i = 0; i < SlidingSet.Stages.Length; i++)
        {
            var s = SlidingSet.Stages[i];
            Assert.Equal(SlidingSet.Height, s.Cells.Length);
            Assert.All(s.Cells.Concat(s.Tiles), r => Assert.Equal(SlidingSet.Width, r.Length));
            var way = Solve(s);
            Assert.True(way != null, $"board {i + 1} cannot be finished");
            // Strictly more, and last starts at 0, so a first board that is already finished fails
            // too.
            Assert.True(way!.Count > last, $"board {i + 1} needs {way.Count} moves, board {i} {last}");
            last = way.Count;
        }
        Assert.InRange(SlidingSet.Stages.Length, 10, 99);
    }

    /// <summary>The stored board on the data-fed board, unit cells at the origin, with the same sounds as the table.</summary>
    private sealed class DataShelf : IDisposable
    {
        public readonly LevelFixture F;
        public readonly TileSlidingPuzzleWithData Board;

        public DataShelf(TileSlidingPuzzleData data)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                foreach (var e in TileSlidingTable<TileSlidingGameBoard>.Effects) SoundManager.Instance!.SEList[e] = AudioClip.Tone(e, 440, 3f);
            });
            Board = F.Kit(root => SlidingSet.Board(root, 1f).SceneObject.GetComponent<TileSlidingPuzzleWithData>()!);
            F.Host.With(() => Board.InitWithData(data));
            F.Host.RunFrames(1);
        }

        public Vector2Int PosOf(int id) => F.Host.With(() => Board.tiles.First(t => t.id == id).Pos);

        public void Drag(Vector2Int from, Vector2 leg)
        {
            var at = F.Host.With(() => Board.GridToPoint(from));
            F.Host.Input.PressWorld(0, at);
            F.Host.RunFrames(1);
            // The leg is counted in cells but added to a world point, which fits because the board
            // is built with cell size 1 at the origin. A frame runs after each of the ten small
            // moves, so the board can follow the pointer.
            var to = at + new Vector3(leg.X, leg.Y, 0);
            for (int i = 1; i <= 10; i++)
            {
                F.Host.Input.MoveToWorld(0, Vector3.Lerp(at, to, i / 10f));
                F.Host.RunFrames(1);
            }
            F.Host.Input.Release(0);
            F.Host.RunFrames(1);
        }

        public bool Complete => F.Host.With(() => F.Level.IsComplete);

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void A_stored_board_plays_move_for_move_as_the_same_board_laid_out_in_a_scene(int stage)
    {
        var s = SlidingSet.Stages[stage - 1];
        var way = Solve(s)!;
        using var scene = new TileSlidingTable<TileSlidingGameBoard>(s.Cells, s.Tiles);
        using var data = new DataShelf(SlidingSet.Data(s));
        // Sorted, since the two boards need not list their tiles in the same order.
        var ids = scene.Tiles.Select(t => t.id).OrderBy(i => i).ToArray();
        Assert.Equal(ids, data.F.Host.With(() => data.Board.tiles.Select(t => t.id).OrderBy(i => i).ToArray()));
        foreach (var id in ids) Assert.Equal(scene.PosOf(id), data.PosOf(id));
        foreach (var (id, step) in way)
        {
            // The way is a shortest one, so no position before its end is finished; a win reported
            // here by either board comes too early.
            Assert.False(scene.Complete || data.Complete);
            var from = scene.PosOf(id);
            scene.Drag(from, new Vector2(step.X, step.Y));
            data.Drag(from, new Vector2(step.X, step.Y));
            // Checks the expected cell before comparing the boards, so two boards that both failed
            // to move do not pass as equal.
            Assert.Equal(from + step, scene.PosOf(id));
            Assert.Equal(scene.PosOf(id), data.PosOf(id));
        }
        Assert.True(scene.Complete);
        Assert.True(data.Complete);
    }

    [Fact]
    public void A_tile_dragged_at_a_post_stays_put_on_both_boards()
    {
        // Board 5: the crate of tile 3 starts just left of the post on the second row.
        var s = SlidingSet.Stages[4];
        using var scene = new TileSlidingTable<TileSlidingGameBoard>(s.Cells, s.Tiles);
        using var data = new DataShelf(SlidingSet.Data(s));
        var from = scene.PosOf(3);
        // Confirms the premise: if the stored board changes and the post is gone, the test stops
        // here with a clear cause.
        Assert.Equal('#', s.Cells[SlidingSet.Height - 1 - from.Y][from.X + 1]);
        scene.Drag(from, new Vector2(1, 0));
        data.Drag(from, new Vector2(1, 0));
        Assert.Equal(from, scene.PosOf(3));
        Assert.Equal(from, data.PosOf(3));
    }

    [Fact]
    public void The_board_keeps_its_own_grid_and_a_blocked_cell_other_than_a_post_is_neither_drawn_nor_entered()
    {
        // A stored size that differs from the board's, and a blocked cell (-2) right of the only tile.
        var d = new TileSlidingPuzzleData { boardSize = new Vector2Int(9, 9), boardData = new List<int>(new int[16]) };
        // Index 1 is the cell right of (0, 0), where the tile starts. Index 15 is the tile's
        // place, which the drags below do not reach.
        d.boardData[1] = -2;
        d.boardData[5] = -1;
        d.boardData[15] = 1;
        d.tiles.Add(new Vector3Int(1, 0, 0));
        using var data = new DataShelf(d);
        Assert.Equal(new Vector2Int(SlidingSet.Width, SlidingSet.Height), data.F.Host.With(() => data.Board.gridSize));
        int posts = data.F.Host.With(() => data.Board.SceneObject.Transform.Cast<Transform>().Count(t => t.SceneObject.ActiveSelf && t.SceneObject.Name.StartsWith("PostTemplate")));
        Assert.Equal(1, posts);
        int floors = data.F.Host.With(() => data.Board.Transform.Find("Floors")!.Cast<Transform>().Count(t => t.SceneObject.ActiveSelf));
        // Sixteen cells less the post and the other blocked cell leave 14.
        Assert.Equal(14, floors);
        int frames = data.F.Host.With(() => data.Board.Transform.Find("Frames")!.Cast<Transform>().Count(t => t.SceneObject.ActiveSelf));
        Assert.Equal(4 + 2 * SlidingSet.Width + 2 * SlidingSet.Height, frames);
        data.Drag(new Vector2Int(0, 0), new Vector2(1, 0));
        Assert.Equal(new Vector2Int(0, 0), data.PosOf(1));
        // The same tile does move up, so the refusal to the right comes from the blocked cell and
        // not from a drag that failed to take hold.
        data.Drag(new Vector2Int(0, 0), new Vector2(0, 1));
        Assert.Equal(new Vector2Int(0, 1), data.PosOf(1));
    }
}
