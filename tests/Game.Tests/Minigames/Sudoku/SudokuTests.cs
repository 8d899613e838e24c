/*
 * Tests the four-by-four sudoku board: the tiles it deals, dropping and lifting a tile, the check
 * for a solved board, the warning on broken data, and level 141 played to its end. Board stages a
 * small scene and hands back its fixture, which the caller has to dispose. The drop tests move a
 * tile and call EndDrag themselves, while the level test drags from point to point. Cells are
 * numbered x + 4 * y with row 0 at the bottom, and the search in Solutions applies the rules
 * without calling the board's own check.
 */
using Game.Tests.Levels;
using Game.Tests.LevelObjects;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Sudoku;

public class SudokuTests
{
    /// <summary>A board at the origin with a plain tile template and a hand below it, inside a level.</summary>
    private static (Game.Tests.Level.LevelFixture f, SudokuBoard board) Board(int[] data)
    {
        var f = ObjectsFixture.New();
        var board = f.Stage(root =>
        {
            var tile = new SceneObject("Tile");
            tile.Transform.SetParent(root.Transform, false);
            tile.AddComponent<SpriteRenderer>();
            tile.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            var piece = tile.AddComponent<SudokuPiece>();
            tile.SetActive(false);
            var hand = new SceneObject("Hand");
            hand.Transform.SetParent(root.Transform, false);
            // The hand's box is 1 high around y = -8, so it spans -8.5 to -7.5, the range the
            // first test expects loose tiles in; the two have to change together.
            hand.Transform.Position = new Vector3(0, -8, 0);
            var box = hand.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(4, 1);
            box.IsTrigger = true;
            var go = new SceneObject("Board");
            go.Transform.SetParent(root.Transform, false);
            var b = go.AddComponent<SudokuBoard>();
            b.pieceTemplate = piece;
            b.handPosition = box;
            // The list is a fresh copy, because laying tiles changes the board's cells and the
            // givens array is shared by several tests.
            b.data = new List<int>(data);
            for (int i = 0; i < 4; i++) b.pieceImages.Add(Sprite.Create(new Texture2D(4, 4)));
            return b;
        });
        // One frame runs before the board is handed out, so the tests find its tiles already made.
        f.Host.RunFrames(1);
        return (f, board);
    }

    private static readonly int[] Level141Givens = Level141Content.Givens;

    /// <summary>
    /// The 7 fixed and 9 loose tiles make 16, which is 4 signs times 4, so a sign with two givens
    /// has two tiles left in the hand.
    /// </summary>
    [Fact]
    public void The_givens_stand_fixed_and_the_hand_holds_each_sign_four_times_less_its_givens()
    {
        var (f, board) = Board(Level141Givens);
        using var _ = f;
        var loose = board.pieces.Where(p => !p.IsFixed).ToList();
        Assert.Equal(7, board.pieces.Count(p => p.IsFixed));
        Assert.Equal(9, loose.Count);
        for (int id = 1; id <= 4; id++)
            Assert.Equal(4, board.pieces.Count(p => p.id == id));
        Assert.All(board.pieces.Where(p => p.IsFixed), p => Assert.True(p.IsInactive));
        Assert.All(loose, p => Assert.InRange(p.Transform.Position.Y, -8.5f, -7.5f));
    }

    /// <summary>
    /// The board spans -5 to 5 on both axes, so a cell is 2.5 wide and the column is (x + 5) / 2.5
    /// rounded down. For x = 0 that is 2, and for x = 4.99 it is 3. The low edges belong to the
    /// board and the high edges do not. A tile that stays loose has the position (-1, -1).
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0, 2, true)] // on the left edge: column 0
    [InlineData(0f, -5f, 2, 0, true)] // on the bottom edge: row 0
    [InlineData(-5.01f, -3f, -1, -1, false)] // left of the board
    [InlineData(-3f, -5.01f, -1, -1, false)] // below it
    [InlineData(4.99f, 4.99f, 3, 3, true)]
    [InlineData(5f, 0f, -1, -1, false)] // past the right edge
    [InlineData(-1.2f, -3.7f, -1, -1, false)] // over a given stone (cell (1, 0) holds a 3)
    public void A_released_tile_lands_in_the_empty_cell_under_it_or_stays_loose(float x, float y, int cx, int cy, bool placed)
    {
        var (f, board) = Board(Level141Givens);
        using var _ = f;
        var piece = board.pieces.First(p => !p.IsFixed);
        f.Host.With(() =>
        {
            piece.Transform.Position = new Vector3(x, y, 0);
            piece.EndDrag();
        });
        Assert.Equal(new Vector2Int(cx, cy), piece.pos);
        if (placed)
        {
            Assert.Equal(piece.id, board.GetId(new Vector2Int(cx, cy)));
            Assert.Equal(board.XYPosition(new Vector2Int(cx, cy)), piece.Transform.Position);
            // Row 0 gets order -1 and row 3 gets -4, so a placed tile is drawn over those in the
            // rows above it.
            Assert.Equal(-(cy + 1), piece.sr!.SortingOrder);
        }
        else
        {
            Assert.Equal(new Vector3(x, y, 0), piece.Transform.Position);
            // TopOrder is asked after the drop and still comes out one below this tile's order, so
            // the tile passed in does not count towards it.
            Assert.Equal(board.TopOrder(piece) + 1, piece.sr!.SortingOrder);
        }
    }

    [Fact]
    public void A_placed_tile_picked_up_empties_its_cell_and_dropped_back_is_placed_again()
    {
        var (f, board) = Board(Level141Givens);
        using var _ = f;
        var piece = board.pieces.First(p => !p.IsFixed);
        var cell = new Vector2Int(2, 0);
        f.Host.With(() =>
        {
            piece.Transform.Position = board.XYPosition(cell);
            piece.EndDrag();
            Assert.Equal(piece.id, board.GetId(cell));
            // This point lies below the board's bottom edge at -5, so the second drop takes the
            // tile out of its cell and the third can fill it again.
            piece.Transform.Position = new Vector3(0, -8, 0);
            piece.EndDrag();
            Assert.Equal(-1, board.GetId(cell));
            piece.Transform.Position = board.XYPosition(cell);
            piece.EndDrag();
            Assert.Equal(cell, piece.pos);
            Assert.Equal(piece.id, board.GetId(cell));
        });
    }

    /// <summary>
    /// Cells are listed from the bottom row up. In the third case the bottom left room holds 1, 2,
    /// 2, 1 although each row and column is fine, so only the room rule can turn it down.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 3, 4, 1, 2, 2, 1, 4, 3, 4, 3, 2, 1 }, true)]
    [InlineData(new[] { 1, 2, 3, 4, 3, 4, 1, 2, 2, 1, 4, 3, 4, 3, 2, 0 }, false)] // one cell empty
    [InlineData(new[] { 1, 2, 3, 4, 2, 1, 4, 3, 3, 4, 1, 2, 4, 3, 2, 1 }, false)] // rows and columns fine, a room repeats
    [InlineData(new[] { 1, 2, 3, 4, 1, 2, 3, 4, 3, 4, 1, 2, 3, 4, 1, 2 }, false)] // columns repeat
    [InlineData(new[] { 1, 1, 3, 4, 3, 4, 1, 2, 2, 2, 4, 3, 4, 3, 2, 1 }, false)] // a row repeats
    public void The_board_is_solved_only_full_with_no_sign_twice_in_a_row_column_or_room(int[] cells, bool solved)
    {
        using var host = new HeadlessHost();
        host.With(() =>
        {
            // This board gets no tile template and no hand, and no frame is run after its data is
            // set, so the verdict has to come from the cells alone.
            var b = new SceneObject("B").AddComponent<SudokuBoard>();
            b.data = new List<int>(cells);
            Assert.Equal(solved, b.CheckComplete());
        });
    }

    [Fact]
    public void Broken_scene_data_warns_once_and_makes_no_tiles()
    {
        var (f, board) = Board(new[] { 1, 2, 3 });
        using var _ = f;
        Assert.Empty(board.pieces);
        Assert.Single(f.Host.With(() => Engine.Current.Warnings), w => w.Contains("SudokuBoard data holds 3 cells"));
    }

    /// <summary>Every filling of the tablet's empty cells that solves it, by a plain search.</summary>
    private static List<int[]> Solutions(int[] givens)
    {
        var found = new List<int[]>();
        var cells = (int[])givens.Clone();
        // Tells whether v may stand in cell i, by looking for it in the row, the column and the
        // room. The cell itself is still empty when this is asked, so it cannot clash with itself.
        bool Fits(int i, int v)
        {
            int x = i % 4, y = i / 4;
            for (int k = 0; k < 4; k++)
                if (cells[k + 4 * y] == v || cells[x + 4 * k] == v) return false;
            // Integer division finds the room's lower left corner: x = 3 gives 3 / 2 * 2 = 2, and
            // x = 1 gives 0.
            int rx = x / 2 * 2, ry = y / 2 * 2;
            for (int a = 0; a < 2; a++)
                for (int b = 0; b < 2; b++)
                    if (cells[rx + a + 4 * (ry + b)] == v) return false;
            return true;
        }
        // Fills the cells in index order, stepping over those already set, and reaches 16 only
        // when each cell holds a sign that fits.
        void Walk(int i)
        {
            if (i == 16)
            {
                // A copy is stored, since the search goes on changing the same array.
                found.Add((int[])cells.Clone());
                return;
            }
            if (cells[i] > 0)
            {
                Walk(i + 1);
                return;
            }
            for (int v = 1; v <= 4; v++)
                if (Fits(i, v))
                {
                    cells[i] = v;
                    Walk(i + 1);
                    // The cell has to be emptied again, or a later branch would take the leftover
                    // sign for a given and step over it.
                    cells[i] = 0;
                }
        }
        Walk(0);
        return found;
    }

    [Fact]
    public void The_tablet_of_level_141_has_exactly_one_filling()
    {
        var all = Solutions(Level141Givens);
        Assert.Single(all);
        Assert.Equal(Level141Content.Solution, all[0]);
    }

    [Fact]
    public void Level_141_is_won_by_laying_each_stone_from_the_top_of_the_pile_with_the_finger()
    {
        using var g = new GameLevel(141);
        var board = g.Get<SudokuBoard>();
        int loose = g.Host.With(() => board.pieces.Count(p => !p.IsFixed));
        // Each turn lays one tile, so the count is taken once before the first drag. Unplaced
        // tiles are those with a negative column, and the highest sorting order among them is the
        // top of the pile.
        for (int turn = 0; turn < loose; turn++)
        {
            // The stone on top of the pile can always be picked up.
            var top = g.Host.With(() => board.pieces.Where(p => p.pos.X < 0).OrderByDescending(p => p.sr!.SortingOrder).First());
            int target = -1;
            // Picks the first empty cell whose answer is this sign. Tiles with the same sign are
            // interchangeable, and a cell filled on an earlier turn is passed over because its
            // data is no longer zero or less.
            for (int i = 0; i < 16; i++)
                if (board.data[i] <= 0 && Level141Content.Solution[i] == top.id) { target = i; break; }
            Assert.True(target >= 0);
            var from = g.Host.With(() => top.Transform.Position);
            var to = g.Host.With(() => board.XYPosition(new Vector2Int(target % 4, target / 4)));
            g.Drag(from, to);
            Assert.Equal(new Vector2Int(target % 4, target / 4), top.pos);
        }
        g.Seconds(1f);
        Assert.True(g.Level.IsComplete);
    }
}
