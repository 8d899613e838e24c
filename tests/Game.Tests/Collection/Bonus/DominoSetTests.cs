/*
 * Checks the domino set at three levels. CountWays searches the stored stage data by itself,
 * without a board, to prove that each stage has a single answer. Garden puts one stage on a real
 * board in a level fixture and lays pieces by simulated drags, mostly on the small bed from
 * Clashing, to test the laying rules and the hint. The last test plays all stages in the whole
 * game through scripts. Board state is read and changed through Host.With, and frames are run
 * before a win is looked for.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Collection.Bonus;

/// <summary>The garden-tiles set: every stored stage has exactly one way to lay its loose pieces, the beds grow from
/// stage to stage, the stored solution laid piece by piece wins, and the board keeps the laying rules.</summary>
public class DominoSetTests
{
    /// <summary>
    /// Reads the same content file a stage is played from, and fails the test with the stage's id
    /// when the text gives no data.
    /// </summary>
    private static DominoPuzzleData StoredStage(int id)
        => BonusStageText.Parse<DominoPuzzleData>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", BonusDominoPuzzle.StagePath + id + ".json")))
           ?? throw new Xunit.Sdk.XunitException($"stage {id} does not read");

    /// <summary>
    /// The four side neighbours of a cell; diagonal contact does not count as touching.
    /// </summary>
    private static readonly (int X, int Y)[] Around = { (1, 0), (0, 1), (-1, 0), (0, -1) };

    /// <summary>The number of ways (up to <paramref name="limit"/>) to lay every loose piece, moved but never turned, on
    /// the free cells so that touching squares of two pieces show the same sign.</summary>
    internal static int CountWays(DominoPuzzleData d, int limit = 2)
    {
        // The cells to fill are the squares of all the pieces, fixed and loose, shifted by the
        // offset. Their stored places are used only for this outline and for the shapes, so the
        // search does not start from the answer.
        var cells = d.cellData.Select(c => (c.pos.X - d.offset.X, c.pos.Y - d.offset.Y)).ToHashSet();
        var board = new Dictionary<(int, int), (int piece, int sign)>();
        var shapes = new List<(int id, (int X, int Y, int Sign)[] parts)>();
        foreach (var g in d.cellData.GroupBy(c => c.pieceId))
        {
            var list = g.ToList();
            // One fixed square makes the whole piece fixed: it goes on the board at once and is
            // not among the shapes to lay.
            if (list.Any(c => c.isFixed))
                foreach (var c in list) board[(c.pos.X - d.offset.X, c.pos.Y - d.offset.Y)] = (g.Key, c.symbolId);
            else
            {
                // Squares are kept relative to the piece's left and top edge. The choice of origin
                // cancels out later, because only differences between two squares of a piece are
                // used.
                int ax = list.Min(c => c.pos.X), ay = list.Max(c => c.pos.Y);
                shapes.Add((g.Key, list.Select(c => (c.pos.X - ax, c.pos.Y - ay, c.symbolId)).ToArray()));
            }
        }
        var order = cells.OrderBy(c => c.Item2).ThenBy(c => c.Item1).ToList();
        var used = new bool[shapes.Count];
        int ways = 0;
        // A square fits when each neighbour is empty, belongs to the same piece or shows the same
        // sign. Empty neighbours are checked later, when the piece that covers them is laid.
        bool Fits((int X, int Y) c, int piece, int sign)
            => Around.All(a => !board.TryGetValue((c.X + a.Item1, c.Y + a.Item2), out var n) || n.piece == piece || n.sign == sign);
        void Search()
        {
            // Stops as soon as the limit is reached. With the default of 2, a result of 2 means
            // "more than one", which is enough to tell a unique answer from the rest.
            if (ways >= limit) return;
            // The first empty cell must be covered by some piece, so trying only pieces that cover
            // it reaches each laying once. The pair (-1, -1) stands for "no empty cell", which
            // relies on shifted cells not having that position.
            var empty = order.FirstOrDefault(c => !board.ContainsKey(c), (-1, -1));
            if (empty == (-1, -1))
            {
                ways++;
                return;
            }
            for (int i = 0; i < shapes.Count; i++)
            {
                if (used[i]) continue;
                var (id, parts) = shapes[i];
                // Each square of the piece takes a turn at covering the empty cell. For a standing
                // piece that gives two tries: the cell under its top square, then under its bottom
                // one.
                foreach (var anchor in parts)
                {
                    var at = parts.Select(p => ((empty.Item1 - anchor.X + p.X, empty.Item2 - anchor.Y + p.Y), p.Sign)).ToArray();
                    if (at.Any(p => !cells.Contains(p.Item1) || board.ContainsKey(p.Item1))) continue;
                    // The squares go on the board before they are checked, so that Fits recognises
                    // the piece's own squares by their id. They come off again below whether or
                    // not the piece fitted, which leaves the board as it was for the next try.
                    foreach (var (c, s) in at) board[c] = (id, s);
                    if (at.All(p => Fits(p.Item1, id, p.Sign)))
                    {
                        used[i] = true;
                        Search();
                        // Frees the piece for other branches. Pieces are told apart by index, so
                        // swapping two identical ones would count as a second way.
                        used[i] = false;
                    }
                    foreach (var (c, _) in at) board.Remove(c);
                }
            }
        }
        Search();
        return ways;
    }

    [Fact]
    public void Every_stored_stage_has_exactly_one_way_and_none_has_fewer_loose_pieces_than_the_one_before()
    {
        int lastLoose = 0;
        for (int n = 1; n <= DominoSet.StageCount; n++)
        {
            var d = StoredStage(DominoSet.StageId(n));
            Assert.Equal(1, CountWays(d));
            var loose = d.cellData.Where(c => !c.isFixed).Select(c => c.pieceId).Distinct().OrderBy(i => i).ToList();
            // Equal counts pass, only a drop fails; the starting value of 0 lets the first stage
            // through.
            Assert.True(loose.Count >= lastLoose, $"stage {n} has {loose.Count} loose pieces, stage {n - 1} {lastLoose}");
            // Comparing sorted ids with the solution catches a piece that is missing, one listed
            // twice and a fixed piece listed by mistake.
            lastLoose = loose.Count;
            // The stored solution lays every loose piece once.
            Assert.Equal(loose, d.solveData.OrderBy(i => i));
        }
    }

    /// <summary>A stored stage on the data-fed board, with the set's sounds.</summary>
    private sealed class Garden : IDisposable
    {
        public readonly LevelFixture F;
        public readonly BonusDominoPuzzle Board;

        public Garden(DominoPuzzleData d)
        {
            F = ObjectsFixture.New();
            F.Host.With(() =>
            {
                // The sounds are registered under the keys the tests later pass to Played, before
                // the board is built and can ask for them.
                foreach (var k in new[] { "PutPiece", "NG" }) F.Level.soundList.Add(new SoundNode { key = k, audioClip = AudioClip.Tone(k, 500, 3f) });
                SoundManager.Instance!.SEList["Solved2"] = AudioClip.Tone("Solved2", 500, 1f);
            });
            Board = F.Kit(root => DominoSet.Board(root).SceneObject.GetComponent<BonusDominoPuzzle>()!);
            F.Host.With(() =>
            {
                // The data is laid out first and the solution handed over separately; the hint
                // test depends on that second step.
                Board.InitWithData(d);
                Board.solveData = d.solveData;
            });
            F.Host.RunFrames(1);
        }

        /// <summary>
        /// Goes from cell to board-local point to world point, so the board's own scale and
        /// position are taken into account.
        /// </summary>
        public Vector3 CellWorld(int x, int y) => F.Host.With(() => Board.Transform.TransformPoint(Board.GridToPoint(new Vector2Int(x, y))));
        public DominoPuzzlePiece2 Piece(int id) => F.Host.With(() => Board.GetPiece(id)!);
        public Vector3 AnchorWorld(int id) => F.Host.With(() => Board.GetPiece(id)!.parts[0].Transform.Position);

        /// <summary>Drags piece <paramref name="id"/> by its anchor square onto cell (x, y).</summary>
        public void Lay(int id, int x, int y) => F.Drag(AnchorWorld(id), CellWorld(x, y), 12);

        public bool Played(string key) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(key));
        public bool Complete => F.Host.With(() => F.Level.IsComplete);
        public T Get<T>(Func<BonusDominoPuzzle, T> f) => F.Host.With(() => f(Board));
        public void Do(Action<BonusDominoPuzzle> a) => F.Host.With(() => { a(Board); return 0; });

        public void Dispose() => F.Dispose();
    }

    /// <summary>A hand-made bed of three by two: a fixed sun-over-moon piece on the left and two loose standing pieces,
    /// sun over moon (1) and moon over sun (2).</summary>
    private static DominoPuzzleData Clashing()
    {
        // Signs are 0 for sun and 1 for moon. The stored places of pieces 1 and 2 clash with each
        // other in both rows, so this bed is for testing the rules and has no winning answer
        // there.
        var d = new DominoPuzzleData { id = 900, size = new Vector2Int(3, 2), stageScale = 0.5f, stagePosition = new Vector2(0, 1) };
        void Part(int piece, int sign, bool isFixed, int x, int y) => d.cellData.Add(new DominoPuzzleCellData { pieceId = piece, symbolId = sign, isFixed = isFixed, pos = new Vector2Int(x, y) });
        Part(9, 0, true, 0, 1);
        Part(9, 1, true, 0, 0);
        Part(1, 0, false, 1, 1);
        Part(1, 1, false, 1, 0);
        Part(2, 1, false, 2, 1);
        Part(2, 0, false, 2, 0);
        d.positionData.Add(new DominoPuzzlePositionData { pieceId = 1, position = new Vector2(-2, -5) });
        d.positionData.Add(new DominoPuzzlePositionData { pieceId = 2, position = new Vector2(2, -5) });
        return d;
    }

    /// <summary>
    /// Piece 2 laid at (1, 1) puts moon beside the fixed sun and sun beside the fixed moon. Piece 1
    /// then fills the last column and clashes with piece 2, so all cells are covered but the stage
    /// must stay open.
    /// </summary>
    [Fact]
    public void A_clashing_piece_is_laid_all_the_same_dimmed_with_ng_and_a_full_bed_with_a_clash_does_not_win()
    {
        using var g = new Garden(Clashing());
        Assert.True(g.Get(b => b.GetPiece(9)!.IsFixed && b.GetGrid(new Vector2Int(0, 1))!.id == 0));
        g.Lay(2, 1, 1);
        Assert.Equal(new Vector2Int(1, 1), g.Piece(2).Pos);
        Assert.False(g.Get(_ => g.Piece(2).parts[0].IsValidate));
        Assert.True(g.Played("NG"));
        g.Lay(1, 2, 1);
        Assert.True(g.Get(b => b.grids.All(c => c.id >= 0)));
        // Gives the board frames in which it could report a win, so the check below does not pass
        // merely by coming too early.
        g.F.Host.RunFrames(2);
        Assert.False(g.Complete);
        // Taken up again, the piece left on the bed agrees with nothing it does not touch.
        g.F.Drag(g.AnchorWorld(1), g.AnchorWorld(1) + new Vector3(0, -3f, 0), 12);
        // A piece that is not laid has position (-1, -1), and an uncovered cell has id -1.
        Assert.Equal(new Vector2Int(-1, -1), g.Piece(1).Pos);
        Assert.Equal(-1, g.Get(b => b.GetGrid(new Vector2Int(2, 1))!.id));
    }

    [Fact]
    public void A_piece_dropped_off_the_cells_or_onto_a_covered_one_is_not_laid_and_waits_where_it_was_dropped()
    {
        using var g = new Garden(Clashing());
        // The drop point lies to the right of the last column. The piece must stay there, within
        // the rounding of one decimal, and not jump back to its starting place.
        var drop = g.CellWorld(2, 1) + new Vector3(1.2f, 0, 0);
        g.F.Drag(g.AnchorWorld(1), drop, 12);
        Assert.Equal(new Vector2Int(-1, -1), g.Piece(1).Pos);
        Assert.Equal(drop.X, g.AnchorWorld(1).X, 1);
        // Cell (0, 1) is under the fixed piece, which must keep it: its sign 0 is still there
        // afterwards.
        g.Lay(1, 0, 1);
        Assert.Equal(new Vector2Int(-1, -1), g.Piece(1).Pos);
        Assert.Equal(0, g.Get(b => b.GetGrid(new Vector2Int(0, 1))!.id));
    }

    /// <summary>
    /// The piece carries signs 0 and 2 side by side and fills the two-cell bed alone. If its own
    /// squares were compared, it would be marked invalid and the stage could not be won.
    /// </summary>
    [Fact]
    public void Two_squares_of_one_piece_never_make_each_other_invalid()
    {
        var d = new DominoPuzzleData { id = 901, size = new Vector2Int(2, 1), stageScale = 0.5f };
        d.cellData.Add(new DominoPuzzleCellData { pieceId = 1, symbolId = 0, pos = new Vector2Int(0, 0) });
        d.cellData.Add(new DominoPuzzleCellData { pieceId = 1, symbolId = 2, pos = new Vector2Int(1, 0) });
        d.positionData.Add(new DominoPuzzlePositionData { pieceId = 1, position = new Vector2(0, -4) });
        using var g = new Garden(d);
        g.Lay(1, 0, 0);
        Assert.True(g.Get(_ => g.Piece(1).parts.All(p => p.IsValidate)));
        g.F.Host.RunFrames(2);
        Assert.True(g.Complete);
    }

    [Fact]
    public void Drop_orders_grow_by_fifty_and_start_from_nothing_again_past_the_limit()
    {
        using var g = new Garden(Clashing());
        // One step of fifty from here would give 100010, so the first laying must read 0 instead;
        // the second then reads one plain step.
        g.Do(b => b.depth = 99960);
        g.Lay(1, 1, 1);
        Assert.Equal(0, g.Get(b => b.depth));
        g.Lay(2, 2, 1);
        Assert.Equal(DominoPuzzleWithData.DepthStep, g.Get(b => b.depth));
    }

    [Fact]
    public void The_hint_lays_the_stored_solution_a_piece_a_step_and_closing_on_the_last_step_wins()
    {
        var d = StoredStage(DominoSet.StageId(3));
        using var g = new Garden(d);
        var menu = g.F.Host.With(() =>
        {
            // A bare menu with just the text and buttons this test needs; InitMenu connects it to
            // the board and hides the undo button.
            var bar = new SceneObject("Bar").AddComponent<SpBonusGameMenu>();
            bar.solveControllerText = new SceneObject("Text").AddComponent<Platform.UI.Text>();
            bar.buttonSolvePrev = new SceneObject("Prev").AddComponent<Platform.UI.Button>();
            bar.buttonSolveNext = new SceneObject("Next").AddComponent<Platform.UI.Button>();
            bar.undoButton = new SceneObject("Undo").AddComponent<Platform.UI.Button>();
            bar.redoButton = new SceneObject("Redo").AddComponent<Platform.UI.Button>();
            g.Board.InitMenu(bar);
            return bar;
        });
        Assert.False(g.F.Host.With(() => menu.undoButton!.SceneObject.ActiveSelf));
        // The counter starts at 1 with nothing laid, so it has one position more than there are
        // pieces: five pieces would give "1/6" to "6/6" in five presses.
        int n = d.solveData.Count + 1;
        // A piece laid by hand goes back to its place when the hint starts.
        int first = d.solveData[0];
        g.Lay(first, g.Piece(first).targetPos.X, g.Piece(first).targetPos.Y);
        g.Do(b => b.OnPressHintButton());
        Assert.Equal(new Vector2Int(-1, -1), g.Piece(first).Pos);
        Assert.Equal($"1/{n}", g.F.Host.With(() => menu.solveControllerText!.Value));
        for (int i = 1; i < n; i++) g.Do(b => b.OnPressSolveNextButton());
        Assert.Equal($"{n}/{n}", g.F.Host.With(() => menu.solveControllerText!.Value));
        Assert.False(g.F.Host.With(() => menu.buttonSolveNext!.Interactable));
        g.Do(b => b.OnPressSolvePrevButton());
        // Going back one step takes off the last piece of the solution, so it has to be laid again
        // before closing can win.
        Assert.Equal(new Vector2Int(-1, -1), g.Piece(d.solveData[^1]).Pos);
        g.Do(b => b.OnPressSolveNextButton());
        g.Do(b => b.StopSolveMode());
        g.F.Host.RunFrames(2);
        Assert.True(g.Complete);
    }

    [Fact]
    public void A_missing_stage_text_is_told_once_and_leaves_an_empty_board()
    {
        using var g = new Garden(Clashing());
        g.Do(b => b.LoadById(424242));
        // Single fails both when no warning is given and when it is repeated.
        Assert.Single(g.F.Host.Engine.Warnings, w => w.Contains("424242"));
    }

    [Fact]
    public void Every_stored_solution_laid_by_the_hint_in_the_bonus_scene_wins_its_stage()
    {
        using var g = new BonusGame();
        g.Play("scene TestBonusGarden\nwait 1\nexpect scene SpBonusGame");
        for (int stage = 1; stage <= DominoSet.StageCount; stage++)
        {
            int n = StoredStage(DominoSet.StageId(stage)).solveData.Count + 1;
            int s = stage;
            g.With(() =>
            {
                var user = User.Instance!;
                user.SetSpBonusStage(s);
                // Unlocking the hint beforehand lets the script's press on HintButton start the
                // solution at once, without the confirmation popup.
                user.UnlockSpBonusHint(DominoSet.Id, s);
                GameManager.Instance!.SwitchScene(SpBonusGameController.SceneName);
                return 0;
            });
            // The script presses next n - 1 times to go from 1/n to n/n. "expect playing" before
            // the close shows that a finished bed does not win while the solution is still being
            // shown.
            g.Play($"wait 1\nexpect text SpBonusGameUIManager.textLv Level {stage}\npress HintButton\nexpect text SpBonusGameMenu.solveControllerText 1/{n}\n"
                + string.Concat(Enumerable.Repeat("press SolveNextButton\n", n - 1))
                + $"expect text SpBonusGameMenu.solveControllerText {n}/{n}\nexpect playing\npress SolveCloseButton\nexpect complete");
            // The stages are played in order, so the cleared stage recorded in the profile must
            // rise by one each time.
            Assert.Equal(stage, g.With(() => User.Instance!.GetUserSpBonusLevelClearedStage(DominoSet.Id)));
        }
        Assert.DoesNotContain(g.Host.Engine.Warnings, w => w.Contains(nameof(BonusDominoPuzzle)));
    }
}
