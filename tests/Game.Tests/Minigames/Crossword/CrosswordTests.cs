using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.Crossword;

/// <summary>The crossword: where a word piece settles, the highlight while it is dragged, lifting placed words, the
/// end with and without a door, and the scene checks.</summary>
public class CrosswordTests
{
    // A T: one across word on the top row, one down word through the middle column; they share the top-middle cell.
    private static readonly string[] TAcross = { "111", "...", "..." };
    private static readonly string[] TDown = { ".1.", ".1.", ".1." };

    // 0: across 123; 1: down 256 (agrees with 0 on the 2); 2: down 356 (disagrees); 3: across 12 (no word that long);
    // 4: down 123.
    private static readonly string[] TPieces = { "-123", "|256", "|356", "-12", "|123" };

    private static CrosswordTable T(bool door = false) => new(TAcross, TDown, TPieces, door);

    [Theory]
    [InlineData("", 0, 0, 2, true, "123/._./._.")]
    [InlineData("", 1, 1, 2, true, "_2_/.5./.6.")]
    [InlineData("", 4, 1, 2, true, "_1_/.2./.3.")] // an empty word takes any piece of its length
    [InlineData("0:02", 1, 1, 2, true, "123/.5./.6.")] // the shared cell agrees
    [InlineData("0:02", 2, 1, 2, false, "123/._./._.")] // 3 on the 2: refused
    [InlineData("1:12", 0, 0, 2, true, "123/.5./.6.")] // the same crossing the other way round
    [InlineData("1:12", 4, 1, 2, false, "_2_/.5./.6.")] // the down word is taken by a piece that disagrees
    [InlineData("", 3, 0, 2, false, "___/._./._.")] // no word of two letters
    [InlineData("", 0, 5, 5, false, "___/._./._.")] // away from every word
    [InlineData("", 4, 0, 2, false, "___/._./._.")] // a down piece over the across word only
    public void A_piece_settles_on_a_word_of_its_direction_and_length_whose_filled_cells_agree(string before, int piece, int x, int y, bool placed, string letters)
    {
        using var t = T();
        foreach (var step in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(t.Drop(step[0] - '0', step[2] - '0', step[3] - '0'));
        bool settled = t.Drop(piece, x, y);
        Assert.Equal(placed, settled);
        Assert.Equal(letters, t.Letters());
        var dp = t.Pieces[piece];
        if (placed)
        {
            // It lies exactly on the word's first cell at the board's scale, its frames hidden, with "Switch3".
            var first = t.F.Host.With(() => dp.MyAnswer!.pieces[0].Transform.Position);
            Assert.Equal(first, t.F.Host.With(() => dp.Transform.Position));
            Assert.Equal(Vector3.One, t.F.Host.With(() => dp.Transform.LocalScale));
            Assert.True(t.Playing("Switch3"));
            Assert.False(t.F.ResetPlayed());
        }
        else
        {
            Assert.Equal(CrosswordTable.Hand(piece), t.F.Host.With(() => dp.Transform.Position));
            Assert.Equal(new Vector3(0.5f, 0.5f, 1), t.F.Host.With(() => dp.Transform.LocalScale));
            Assert.True(t.F.ResetPlayed());
        }
        Assert.All(dp.pieces, c => Assert.False(t.F.Host.With(() => c.frame!.Enabled)));
        Assert.Null(t.Board.selectedAnswer);
        Assert.Empty(t.Warnings);
    }

    [Theory]
    [InlineData(0.1f, 1)] // nearer the top row
    [InlineData(-0.1f, 0)] // nearer the bottom row
    [InlineData(0f, 1)] // halfway: the word listed first
    public void Over_two_words_at_once_the_one_nearer_across_the_rows_is_taken(float worldY, int row)
    {
        using var t = new CrosswordTable(new[] { "111", "222" }, new[] { "...", "..." }, new[] { "-123" });
        Assert.True(t.Drop(0, new Vector3(t.CellPoint(0, 0).X + 0.2f, worldY, 0)));
        Assert.Equal(row == 1 ? "123/___" : "___/123", t.Letters());
    }

    [Fact]
    public void Lifting_a_placed_word_takes_its_letters_off_and_it_goes_back_on_or_to_the_hand()
    {
        using var t = T();
        Assert.True(t.Drop(0, 0, 2));
        Assert.True(t.Drop(1, 1, 2));
        // Held, the down word's letters are gone; the across word's shared 2 stays.
        t.Hold(1, t.CellPoint(1, 2));
        Assert.Equal("123/._./._.", t.Letters());
        Assert.Null(t.Pieces[1].MyAnswer);
        t.Let(1);
        Assert.Equal("123/.5./.6.", t.Letters());
        // Lifted off the board and let go nowhere: back in the hand, not on the word.
        Assert.False(t.Drop(0, 5, 5));
        Assert.Equal("_2_/.5./.6.", t.Letters());
        Assert.Equal(CrosswordTable.Hand(0), t.F.Host.With(() => t.Pieces[0].Transform.Position));
        // The disagreeing down piece now fits nowhere the 2 sits, the agreeing across piece goes back.
        Assert.False(t.Drop(2, 1, 2));
        Assert.True(t.Drop(0, 0, 2));
        Assert.Equal("123/.5./.6.", t.Letters());
    }

    [Fact]
    public void Two_pieces_with_the_same_letters_both_settle_on_one_word_and_either_keeps_it_filled()
    {
        using var t = new CrosswordTable(new[] { "111", "..." }, new[] { "...", "..." }, new[] { "-123", "-123" });
        Assert.True(t.Drop(0, 0, 1));
        Assert.True(t.Drop(1, 0, 1));
        Assert.False(t.Drop(0, 5, 5));
        Assert.Equal("123/...", t.Letters());
        Assert.True(t.Board.IsComplete);
    }

    [Fact]
    public void The_word_under_a_held_piece_lights_ok_or_ng_and_goes_dark_when_it_leaves()
    {
        using var t = T();
        bool Lit(int x, int y, Color c) => t.F.Host.With(() =>
        {
            var cell = t.Board.pieces.First(p => p.pos == new Vector2Int(x, y));
            return cell.highlight!.Enabled && cell.highlight.Color == c;
        });
        bool Dark() => t.F.Host.With(() => t.Board.pieces.All(p => !p.highlight!.Enabled));

        t.Hold(0, t.CellPoint(0, 2) + new Vector3(0.3f, -0.2f, 0));
        Assert.True(Lit(0, 2, t.Board.okColor) && Lit(1, 2, t.Board.okColor) && Lit(2, 2, t.Board.okColor));
        Assert.True(Lit(1, 2, t.Board.okColor) && !t.F.Host.With(() => t.Board.pieces.First(p => p.pos == new Vector2Int(1, 1)).highlight!.Enabled));
        Assert.All(t.Pieces[0].pieces, c => Assert.True(t.F.Host.With(() => c.frame!.Enabled)));
        t.F.Host.With(() => t.Pieces[0].UpdateDrag(t.CellPoint(5, 5), Vector3.Zero));
        Assert.True(Dark());
        t.F.Host.With(() => t.Pieces[0].UpdateDrag(t.CellPoint(0, 2), Vector3.Zero));
        t.Let(0);
        Assert.True(Dark());

        t.Hold(2, t.CellPoint(1, 2));
        Assert.True(Lit(1, 2, t.Board.ngColor) && Lit(1, 1, t.Board.ngColor) && Lit(1, 0, t.Board.ngColor));
        t.Let(2);
        Assert.True(Dark());

        // A piece as long as no word is never lit.
        t.Hold(3, t.CellPoint(1, 2));
        Assert.True(Dark());
        Assert.Null(t.Board.selectedAnswer);
        t.Let(3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Filling_every_cell_ends_the_puzzle_once_the_door_opens_or_else_the_level_completes(bool door)
    {
        using var t = T(door);
        Assert.True(t.Drop(0, 0, 2));
        Assert.False(t.Board.IsComplete);
        Assert.False(t.F.Level.disableInput);
        Assert.True(t.Drop(1, 1, 2));
        Assert.True(t.Board.IsComplete);
        Assert.True(t.F.Level.disableInput);
        if (door)
        {
            Assert.Equal(1f, t.Door!.OpenedWith);
            Assert.Equal(1, t.Door.Calls);
            Assert.False(t.F.Level.IsComplete);
        }
        else Assert.True(t.F.Level.IsComplete);
        // Taken off and laid again (only a script could now), the result is not reported a second time.
        Assert.True(t.Drop(1, 1, 2));
        if (door) Assert.Equal(1, t.Door!.Calls);
        Assert.True(t.Board.IsComplete);
    }

    [Fact]
    public void A_real_drag_through_the_level_lays_a_piece_and_the_finished_board_takes_no_more_input()
    {
        using var t = T();
        // The first cell of the across piece in the hand, at half scale, carried to the first cell of its word.
        t.F.Drag(CrosswordTable.Hand(0), t.CellPoint(0, 2));
        Assert.Equal("123/._./._.", t.Letters());
        t.F.Drag(CrosswordTable.Hand(1), t.CellPoint(1, 2));
        Assert.True(t.F.Level.IsComplete);
        // Input is off: a drag of the down word does not lift it.
        t.F.Drag(t.CellPoint(1, 1), t.CellPoint(5, 5));
        Assert.Equal("123/.5./.6.", t.Letters());
    }

    [Theory]
    [InlineData("orphan cell", "hid/vid belong to no word", true)]
    [InlineData("piece under the board", "parent lies under the board", true)]
    [InlineData("cell without collider", "col is empty", true)]
    [InlineData("empty piece slot", "draggingPieces[5] is empty", true)]
    [InlineData("piece without board", "board is empty", true)]
    [InlineData("more letters than cells", "holds 4 letters for 3 cells", true)]
    [InlineData("no letter", "letters[1] is no letter", true)]
    [InlineData("piece without cells", "holds no cell; the piece", true)]
    [InlineData("board without cells", "holds no cell of a word", false)]
    public void Malformed_scene_data_gives_one_warning_and_the_board_plays_on(string fault, string warning, bool solvable)
    {
        var pieces = fault == "piece without cells" ? TPieces.Append("-").ToArray() : TPieces;
        using var t = new CrosswordTable(fault == "board without cells" ? new[] { "." } : TAcross, fault == "board without cells" ? new[] { "." } : TDown, pieces,
            alter: (t, board) =>
            {
                switch (fault)
                {
                    case "orphan cell":
                        CrosswordTable.Cell(board, "Stray", new Vector3(4, 4, 0));
                        break;
                    case "piece under the board":
                        t.Pieces[4].Transform.SetParent(board.Transform, true);
                        break;
                    case "cell without collider":
                        EngineObject.DestroyImmediate(board.Transform.Find("Cell2_2")!.SceneObject.GetComponent<BoxCollider2D>());
                        break;
                    case "empty piece slot":
                        t.Board.draggingPieces.Add(null);
                        break;
                    case "piece without board":
                        t.Pieces[2].board = null;
                        break;
                    case "more letters than cells":
                        t.Pieces[2].letters.Add(7);
                        break;
                    case "no letter":
                        t.Pieces[2].letters[1] = -1;
                        break;
                }
            });
        Assert.Single(t.Warnings);
        Assert.Contains(warning, t.Warnings[0]);
        // Every piece tried on every word, then the solution: nothing throws.
        for (int i = 0; i < t.Pieces.Count; i++)
        {
            t.Drop(i, 0, 2);
            t.Drop(i, 1, 2);
            t.Drop(i, 5, 5);
        }
        if (solvable)
        {
            Assert.True(t.Drop(0, 0, 2));
            Assert.True(t.Drop(1, 1, 2));
        }
        Assert.Equal(solvable, t.F.Level.IsComplete);
        Assert.Single(t.Warnings);
    }
}
