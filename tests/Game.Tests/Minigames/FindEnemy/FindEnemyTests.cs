/*
 * Plays an enemy-marking puzzle through simulated touches and checks what the board shows
 * afterwards. A castle counts the marks in its own row and column, and the level completes once
 * every castle's count equals its target. Each test but the last makes its own FindEnemyTable,
 * taps cells by grid position and reads the board back inside Host.With or through the table's
 * summary strings. The last test needs no board: it tries every possible marking of Level 86 on
 * the plain content data.
 */
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.FindEnemy;

/// <summary>Enemy finding: marks and counts, the shown enemies, the highlight, completion and the scene checks.</summary>
public class FindEnemyTests
{
    // A 3×3 board: the castle at (0,0) counts its target from the answer (1,0) and (0,2): 2; the one at (2,2)
    // has 2 set in the scene. (1,1) is blank.
    private static FindEnemyTable New() => new(3, 3, new[] { (0, 0, 0), (2, 2, 2) }, new[] { (1, 0), (0, 2) }, blank: new[] { (1, 1) });

    /// <summary>
    /// Traced for "10 02 12": (1,0) is in row 0 and gives the first castle 1; (0,2) is in column 0
    /// and row 2, so the castles go to 2 and 1; (1,2) is in row 2 and brings the second to 2.
    /// </summary>
    [Theory]
    [InlineData("", "0. 0.", false)]
    [InlineData("10", "1. 0.", false)]
    [InlineData("10 02", "2O 1.", false)]
    [InlineData("10 02 12", "2O 2O", true)]
    [InlineData("10 20 02", "3N 2O", false)]   // (2,0) lies in the first castle's row and the second's column
    [InlineData("10 10", "0. 0.", false)]      // marked and unmarked
    [InlineData("11 00", "0. 0.", false)]      // a blank cell and a castle take no mark
    public void Marks_move_the_counts_and_every_target_met_completes_the_level(string taps, string castles, bool complete)
    {
        using var t = New();
        Assert.Equal(new[] { 2, 2 }, t.F.Host.With(() => t.Board.castles.Select(c => c.Max).ToArray()));
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) t.Tap(tap[0] - '0', tap[1] - '0');
        Assert.Equal(castles, t.Castles);
        Assert.Equal(complete, t.Complete);
    }

    [Fact]
    public void A_mark_on_the_answer_shows_the_hidden_enemy_and_others_get_a_copy()
    {
        using var t = New();
        Assert.Equal("", t.Shown);
        t.Tap(1, 0);
        Assert.Equal("10", t.Shown);
        // These two are the hidden enemies of the answer cells (1,0) and (0,2). The later mark on
        // (2,1) is not in the answer, so the list grows to three.
        Assert.Equal(2, t.F.Host.With(() => t.Board.enemies.Count));
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Popup")));
        t.Tap(2, 1);
        Assert.Equal("10 21", t.Shown);
        Assert.Equal(3, t.F.Host.With(() => t.Board.enemies.Count));
        t.Tap(2, 1);
        Assert.Equal("10", t.Shown);
        Assert.True(t.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Cancel")));
        t.Tap(2, 1);
        // The copy is reused, not made again.
        Assert.Equal(3, t.F.Host.With(() => t.Board.enemies.Count));
        Assert.Empty(t.F.Host.Engine.Warnings);
    }

    [Fact]
    public void Holding_a_castle_lights_its_row_and_column_until_the_finger_lifts()
    {
        using var t = New();
        string Lit() => t.F.Host.With(() => string.Join(" ", t.Board.tiles.Where(x => x.sr!.Color == Color.Yellow).Select(x => $"{x.pos.X}{x.pos.Y}").OrderBy(s => s)));
        t.F.Host.Input.PressWorld(0, t.CellPoint(2, 2));
        t.F.Host.RunFrames(2);
        // Row 2 gives 02, 12 and 22, column 2 gives 20, 21 and 22; the castle's own tile is in
        // both and is listed once.
        Assert.Equal("02 12 20 21 22", Lit());
        t.F.Host.Input.Release(0);
        t.F.Host.RunFrames(1);
        Assert.Equal("", Lit());
    }

    [Fact]
    public void Broken_scene_data_warns_and_the_board_still_counts()
    {
        using var t = new FindEnemyTable(2, 2, new[] { (0, 0, 1) }, Array.Empty<(int, int)>(), missing: new[] { (1, 1) });
        Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("enemies"));
        Assert.Contains(t.F.Host.Engine.Warnings, w => w.Contains("(1, 1)"));
        // The cell without a tile is off the castle's row and column, so the count of 1 below
        // comes from (1,0) alone.
        t.Tap(1, 1);
        t.Tap(1, 0);
        Assert.Equal("1O", t.Castles);
        Assert.True(t.Complete);
    }

    [Fact]
    public void Level_86_has_exactly_one_answer()
    {
        var castles = Level086Content.Castles;
        int Count(Vector2Int c, Func<int, int, bool> on)
        {
            int n = 0;
            for (int x = 0; x < Level086Content.W; x++) n += on(x, c.Y) ? 1 : 0;
            for (int y = 0; y < Level086Content.H; y++) n += on(c.X, y) ? 1 : 0;
            return n;
        }
        var answer = Level086Content.Answer;
        var targets = castles.Select(c => Count(c, (x, y) => answer.Contains(new Vector2Int(x, y)))).ToArray();
        var free = Enumerable.Range(0, Level086Content.W * Level086Content.H)
            .Select(i => new Vector2Int(i % Level086Content.W, i / Level086Content.W)).Where(p => !castles.Contains(p)).ToArray();
        int found = 0;
        // Bit i of m says whether free[i] is marked, so the loop visits each subset of the free
        // cells once. The work doubles with every free cell, and the int shift only holds up to 30
        // of them.
        for (int m = 0; m < 1 << free.Length; m++)
        {
            bool On(int x, int y)
            {
                // Castle cells are not in free, so IndexOf gives -1 and they count as unmarked.
                int i = Array.IndexOf(free, new Vector2Int(x, y));
                return i >= 0 && (m >> i & 1) != 0;
            }
            if (castles.Select((c, i) => Count(c, On) == targets[i]).All(b => b)) found++;
        }
        Assert.Equal(1, found);
    }
}
