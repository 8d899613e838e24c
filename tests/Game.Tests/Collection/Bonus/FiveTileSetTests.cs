/*
 * Checks the stored symbol squares, in which no row or column may repeat a symbol. Solutions
 * searches the stage text on its own, both to prove that each stage has one answer and to supply
 * the moves for play. Played puts a stage on a board in one of two ways, by the scene builder or
 * from stored data, and offers the same drags and text summaries for both, so the tests can play
 * two boards side by side and compare strings.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Game.Tests.Minigames.FiveTile;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The symbol-square set: every stored stage has exactly one way to finish it, the stages grow harder,
/// and a board built from a stored stage plays as the same stage laid out in a scene.</summary>
public class FiveTileSetTests
{
    /// <summary>The finished squares of a stage (rows top first), found by a search; at most <paramref name="limit"/>.</summary>
    public static List<int[,]> Solutions(string[] rows, int limit = 2)
    {
        int n = rows.Length;
        var g = new int[n, n];
        for (int r = 0; r < n; r++)
            for (int x = 0; x < n; x++) g[r, x] = FiveTileBoard.Symbol(rows[r][x]);
        var found = new List<int[,]>();
        // Tells whether symbol s is absent from the rest of row r and column x. The cell itself is
        // skipped, so the test works for a given already in place as well as for a trial.
        bool Free(int r, int x, int s)
        {
            for (int i = 0; i < n; i++)
                if ((i != x && g[r, i] == s) || (i != r && g[i, x] == s)) return false;
            return true;
        }
        void Search(int at)
        {
            // Two answers are enough to disprove uniqueness, so the search goes no further than
            // the limit.
            if (found.Count >= limit) return;
            if (at == n * n)
            {
                // A copy is needed because the search goes on to change and clear g.
                found.Add((int[,])g.Clone());
                return;
            }
            // Cells are numbered row by row from the top: with n = 5, cell 7 is row 1, column 2.
            int r = at / n, x = at % n;
            if (g[r, x] >= 0)
            {
                // A given is not changed, only checked against what stands in its row and column;
                // a clash ends this branch.
                if (Free(r, x, g[r, x])) Search(at + 1);
                return;
            }
            for (int s = 0; s < n; s++)
                if (Free(r, x, s))
                {
                    g[r, x] = s;
                    Search(at + 1);
                    // Back to the empty mark, since a symbol left here would be taken for a given
                    // when the search returns to this cell.
                    g[r, x] = -1;
                }
        }
        Search(0);
        return found;
    }

    public static TheoryData<int> StageNumbers()
    {
        // Stage numbers start at 1, as in the game, so the tests subtract 1 to index Stages.
        var d = new TheoryData<int>();
        for (int i = 1; i <= FiveTileSet.Stages.Length; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_stage_has_exactly_one_way_to_finish_it(int stage)
        => Assert.Single(Solutions(FiveTileSet.Stages[stage - 1]));

    [Fact]
    public void The_set_has_a_stage_for_every_map_chip_and_each_leaves_more_to_place_than_the_one_before()
    {
        using var g = new BonusGame();
        g.Play(BonusGame.OpenSet);
        var set = g.With(() => Morvane.User.Instance!.SelectedSpBonusLevelData!);
        var level = g.With(() => Platform.Engine.Current.Content.Load<SceneObject>(ContentPaths.BonusLevel(set.id))!.GetComponent<SpBonusLevelFiveTilePuzzle>()!);
        // The level's records must match the stage count the map is built from, one for each chip.
        Assert.Equal(set.numLevel, g.With(() => level.puzzleDataList.Count));
        int Empty(string[] rows) => rows.Sum(r => r.Count(c => c == '.'));
        // The growth is strict: an equal number of empty cells fails too.
        for (int i = 1; i < FiveTileSet.Stages.Length; i++)
            Assert.True(Empty(FiveTileSet.Stages[i]) > Empty(FiveTileSet.Stages[i - 1]), $"stage {i + 1} leaves no more to place than stage {i}");
        // A square of n needs n different symbols, so its size cannot exceed the number of drawn
        // ones.
        Assert.All(FiveTileSet.Stages, s => Assert.InRange(s.Length, 3, Morvane.Content.Drawing.LogicBoardArt.Symbols.Length));
    }

    /// <summary>One stage on one board: the level fixture and the board, either laid out in a scene by the family's
    /// builder or built from the stored record.</summary>
    private sealed class Played : IDisposable
    {
        public readonly LevelFixture F;
        public readonly FiveTilePuzzle Board;
        private readonly int n;

        public Played(string[] rows, bool fromData)
        {
            n = rows.Length;
            F = ObjectsFixture.New();
            // The tray lies below the board and grows with it: for n = 5 its centre is at y = -5
            // and it measures 9 by 3. Both ways of building get the same tray and cell size, so
            // the same drags suit either.
            var trayAt = new Vector2(0, -n / 2f - 2.5f);
            var traySize = new Vector2(n + 4, 3);
            if (fromData)
            {
                var board = F.Kit(root => FiveTileSet.Board(root, 1f, trayAt, traySize).SceneObject.GetComponent<FiveTilePuzzleWithData>()!);
                F.Host.With(() => board.InitWithData(FiveTileSet.Data(rows)));
                Board = board;
            }
            else
                Board = F.Kit(root => FiveTileBoard.Build(root, new(rows, Tray: new(trayAt, traySize))).SceneObject.GetComponent<FiveTilePuzzle>()!);
            F.Host.RunFrames(1);
        }

        private Vector3 Point(int x, int y) => BoardGrid.CellPoint(n, n, 1f, x, y);

        /// <summary>A loose tile of the symbol dragged onto a cell (x from the left, y from the bottom).</summary>
        public void Place(int id, int x, int y)
        {
            var from = F.Host.With(() =>
            {
                // Only a loose tile that is not on a cell qualifies, and Last throws if none is
                // left. Raising its sprites lets the drag pick up this tile even where others in
                // the tray overlap it.
                var tile = Board.tiles.Where(t => t.id == id && !t.IsFixed && t.Pos == new Vector2Int(-1, -1)).Last();
                GameController.Instance!.SortSprites(tile.SceneObject, 10000);
                return tile.Transform.Position;
            });
            F.DragAndHold(from, Point(x, y));
            F.Lift();
        }

        /// <summary>
        /// Sorted by cell, then written as symbol@xy, so the order in which a board creates its
        /// tiles does not affect the comparison. Loose and Blinking are sorted for the same reason.
        /// </summary>
        public string Givens => F.Host.With(() => string.Join(" ", Board.tiles.Where(t => t.IsFixed).OrderBy(t => t.Pos.Y).ThenBy(t => t.Pos.X).Select(t => $"{t.id}@{t.Pos.X}{t.Pos.Y}")));
        public string Loose => F.Host.With(() => string.Join(" ", Board.tiles.Where(t => !t.IsFixed).GroupBy(t => t.id).OrderBy(k => k.Key).Select(k => $"{k.Key}x{k.Count()}")));
        public string Blinking => F.Host.With(() => string.Join(" ", Board.tiles.Where(t => t.IsNG).Select(t => $"{t.Pos.X}{t.Pos.Y}").OrderBy(s => s)));
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public bool AllInTray => F.Host.With(() => Board.tiles.Where(t => !t.IsFixed).All(t => Board.tileBoardCol!.Bounds.Contains(t.Transform.Position)));

        public void Dispose() => F.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void A_stored_stage_plays_as_the_same_stage_laid_out_in_a_scene(int stage)
    {
        var rows = FiveTileSet.Stages[stage - 1];
        int n = rows.Length;
        var solution = Solutions(rows, 1)[0];
        var empty = new List<(int x, int y, int id)>();
        // Rows are stored from the top but cells count from the bottom, so y is n - 1 - r: with n
        // = 3, the top row 0 becomes y = 2.
        for (int r = 0; r < n; r++)
            for (int x = 0; x < n; x++)
                if (rows[r][x] == '.') empty.Add((x, n - 1 - r, solution[r, x]));
        using var scene = new Played(rows, fromData: false);
        using var data = new Played(rows, fromData: true);
        Assert.Equal(scene.Givens, data.Givens);
        Assert.Equal(scene.Loose, data.Loose);
        Assert.True(data.AllInTray);
        // A wrong symbol first: a symbol already given in that row blinks with its twin on both boards.
        int GivenCount(int id) => rows.Sum(r => r.Count(c => c != '.' && FiveTileBoard.Symbol(c) == id));
        // The wrong symbol must have fewer than n givens, or no loose tile of it would be left to
        // drag.
        var (wx, wy, clash) = empty.SelectMany(e => rows[n - 1 - e.y].Where(c => c != '.').Select(FiveTileBoard.Symbol)
            .Where(id => GivenCount(id) < n).Select(id => (e.x, e.y, id))).First();
        foreach (var p in new[] { scene, data }) p.Place(clash, wx, wy);
        // Makes sure that a clash is really shown; two boards that both missed it would also be
        // equal.
        Assert.NotEqual("", scene.Blinking);
        Assert.Equal(scene.Blinking, data.Blinking);
        Assert.False(scene.Complete || data.Complete);
        // Taken off again and the square finished: both boards win, once.
        foreach (var p in new[] { scene, data })
        {
            // The wrong tile goes back to the tray's centre, which frees its cell and makes its
            // symbol available for the full solution below.
            var from = p.F.Host.With(() => p.Board.GetTile(new Vector2Int(wx, wy))!.Transform.Position);
            p.F.DragAndHold(from, new Vector3(0, -n / 2f - 2.5f, 0));
            p.F.Lift();
            Assert.Equal("", p.Blinking);
            foreach (var (x, y, id) in empty) p.Place(id, x, y);
        }
        Assert.True(scene.Complete);
        Assert.True(data.Complete);
        Assert.Equal("", data.Blinking);
    }

    [Fact]
    public void A_stored_stage_scatters_its_loose_tiles_the_same_way_every_play()
    {
        // Positions are compared to three decimals, in the order of the tile list, so the order
        // has to repeat as well.
        string Spots(Played p) => p.F.Host.With(() => string.Join(";", p.Board.tiles.Select(t => $"{t.id}:{t.Transform.Position.X:F3},{t.Transform.Position.Y:F3}")));
        using var a = new Played(FiveTileSet.Stages[6], fromData: true);
        using var b = new Played(FiveTileSet.Stages[6], fromData: true);
        Assert.Equal(Spots(a), Spots(b));
    }

    [Fact]
    public void Several_givens_of_one_symbol_pin_distinct_tiles_of_it()
    {
        // Stage 1 gives symbol 0 three times: three different tiles of it end up pinned, none loose.
        using var p = new Played(FiveTileSet.Stages[0], fromData: true);
        p.F.Host.With(() =>
        {
            var zeros = p.Board.tiles.Where(t => t.id == 0).ToList();
            Assert.Equal(3, zeros.Count);
            Assert.All(zeros, t => Assert.True(t.IsFixed));
            // Three different cells rule out one given being applied to several tiles.
            Assert.Equal(3, zeros.Select(t => t.Pos).Distinct().Count());
            return 0;
        });
    }
}
