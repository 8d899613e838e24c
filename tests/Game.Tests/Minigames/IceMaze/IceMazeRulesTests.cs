/*
 * Each test builds a small board from text rows through IceMazeTable, swipes, lets the slides run
 * out and then reads cells, deaths, sounds and level state back. Rows are listed top first while y
 * grows upwards, so the last row is y 0 and a one-row board has only y 0. Most swipes go straight
 * to the board's touch handling; the tests about taps, gliding and blocked input use Finger, which
 * presses, moves and releases over several frames. Settle times matter: a short one catches a
 * sound or a glide midway, the default one waits for every slide to end.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.IceMaze;

public class IceMazeRulesTests
{
    /// <summary>
    /// Idle means the level is still in play with input on; both Fail and Complete are expected to
    /// leave input off.
    /// </summary>
    public enum End { Idle, Fail, Complete }

    /// <summary>
    /// endX counts cells from 0 at the left and is where the hero's cell ends up, even after a
    /// fall. In "P..." the last cell is 3, so 4 is the first cell beyond the edge; in "P.o." the
    /// hero's cell is the hole itself, 2. In "P.E" the hero fights from cell 1, in front of the
    /// enemy, and never enters its cell.
    /// </summary>
    [Theory]
    [InlineData("P..#", 2, End.Idle)]      // a wall stops the slide in front of it
    [InlineData("P.*..", 2, End.Idle)]     // snow stops it on the snow
    [InlineData("*P..*", 4, End.Idle)]     // leaving snow is a normal slide
    [InlineData("P...", 4, End.Fail)]      // off the edge: a fall
    [InlineData("P.o.", 2, End.Fail)]      // onto a hole: a fall
    [InlineData("P.T#", 1, End.Idle)]      // another hero's sword blocks
    [InlineData("PS.#", 2, End.Idle)]      // its own sword is taken on the way
    [InlineData("P.E", 1, End.Fail)]       // no sword against an enemy: a lost fight
    [InlineData("PK.X", 3, End.Complete)]  // over the key onto the stairs: the only hero leaves
    public void A_swipe_slides_the_hero_until_something_stops_it(string row, int endX, End end)
    {
        using var m = new IceMazeTable(new[] { row });
        m.Swipe('R');
        Assert.Equal(endX, m.PosOf('P').X);
        Assert.Equal(end == End.Fail, m.Failed);
        Assert.Equal(end == End.Complete, m.Complete);
        Assert.Equal(end != End.Idle, m.InputOff);
    }

    /// <summary>
    /// The swipe is accepted at 2 and refused at 1.9, so the length is measured on the larger axis:
    /// the diagonal of (1.9, 1.9) is about 2.7 and would otherwise pass.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1, 0)]
    [InlineData(-2f, 0.5f, -1, 0)]
    [InlineData(2f, 2f, 1, 0)]     // a tie goes sideways
    [InlineData(0.5f, -2f, 0, -1)]
    [InlineData(1.9f, 1.9f, 0, 0)] // short of the swipe length on both axes
    public void The_swipe_length_and_the_larger_axis_choose_the_direction(float dx, float dy, int vx, int vy)
    {
        // The replacements turn every inner cell to snow and put the hero in the middle, at (2,
        // 2). Snow ends a slide after one cell, so the hero's offset from (2, 2) is exactly the
        // direction that was chosen, and (0, 0) means no move.
        using var m = new IceMazeTable(new[] { "#####", "#*.*#", "#***#", "#*.*#", "#####" }.Select(r => r.Replace('.', '*')).ToArray()
            .Select((r, i) => i == 2 ? "#*P*#" : r).ToArray());
        m.Swipe(m.HeroPoint(), new Vector2(dx, dy));
        Assert.Equal(new Vector2Int(2 + vx, 2 + vy), m.PosOf('P'));
    }

    [Fact]
    public void Keys_are_taken_each_with_a_sound_and_a_key_opens_a_door_without_passing_it()
    {
        // The hero passes the key on cell 1 but the door on cell 2 stops it there, even as the key
        // opens it. Only the second swipe runs through the emptied cell 2, up to the wall at 4,
        // and ends on 3.
        using var m = new IceMazeTable(new[] { "PKD.#" });
        // Played is true only while the clip still sounds, and the table's clips last 0.4 s, so
        // the check has to come early.
        m.Swipe('R', 0.3f);
        Assert.True(m.Played("Solved"));
        m.F.Host.RunSeconds(2f);
        Assert.Equal(1, m.PosOf('P').X);
        Assert.True(m.Dead('D'));
        Assert.False(m.F.Host.With(() => m.Hero().HasKey));
        m.Swipe('R');
        Assert.Equal(3, m.PosOf('P').X);
    }

    [Fact]
    public void A_door_without_a_key_is_a_wall()
    {
        using var m = new IceMazeTable(new[] { "P.D." });
        m.Swipe('R');
        Assert.Equal(1, m.PosOf('P').X);
        Assert.False(m.Dead('D'));
        // Running into a shut door is an ordinary stop, so the player must get the input back.
        Assert.False(m.InputOff);
    }

    [Fact]
    public void A_sword_beats_one_enemy_and_is_used_up_the_next_enemy_wins()
    {
        // The sword on cell 1 is taken on the way; the fight with the enemy on 3 is won from cell
        // 2 and spends it. The second swipe crosses the emptied cell 3, stops on 4 and loses to
        // the enemy on 5.
        using var m = new IceMazeTable(new[] { "PS.E.E" });
        m.Swipe('R');
        Assert.Equal(2, m.PosOf('P').X);
        Assert.True(m.Dead('E'));
        Assert.False(m.F.Host.With(() => m.Hero().HasSword));
        Assert.False(m.Failed);
        m.Swipe('R');
        Assert.Equal(4, m.PosOf('P').X);
        Assert.True(m.Failed);
    }

    /// <summary>
    /// With four cells, 0 to 3, a block that leaves the board is recorded on cell 4, while one that
    /// drops into a hole keeps the hole's cell. The hero stops in front of the block's starting
    /// cell in each case.
    /// </summary>
    [Theory]
    [InlineData("PB..#", 0, 3, false)]   // the block slides to the wall; the hero stays behind
    [InlineData("P.B#", 1, 2, false)]    // a block against a wall does not move: "Hit"
    [InlineData("PB..", 0, 4, true)]     // pushed off the edge it vanishes on the first cell beyond, no failure
    [InlineData("PF..", 0, 4, true)]     // the sliding enemy is pushed the same way
    [InlineData("PB*.", 0, 2, false)]    // a block stops on the first snow cell
    [InlineData("PBo.", 0, 2, true)]     // and drops into a hole
    public void A_pushed_block_slides_on_until_stopped(string row, int heroX, int blockX, bool gone)
    {
        using var m = new IceMazeTable(new[] { row });
        // Each row holds a single pushable piece, either F or B, so the letter found tells which
        // piece to follow.
        char mark = row.Contains('F') ? 'F' : 'B';
        m.Swipe('R');
        Assert.Equal(heroX, m.PosOf('P').X);
        Assert.Equal(blockX, m.PosOf(mark).X);
        Assert.Equal(gone, m.Dead(mark));
        Assert.False(m.Failed);
        Assert.False(m.InputOff);
    }

    [Fact]
    public void A_block_against_a_wall_hits_at_once()
    {
        using var m = new IceMazeTable(new[] { "PB#" });
        // The settle is only 0.05 s: a block that cannot move must sound without waiting for any
        // glide.
        m.Swipe('R', 0.05f);
        Assert.True(m.Played("Hit"));
        Assert.Equal(1, m.PosOf('B').X);
    }

    [Fact]
    public void A_block_pushed_into_a_row_stops_and_the_struck_block_slides_on()
    {
        // The first block starts on 1, strikes the one on 3 and rests on 2; the struck one slides
        // from 3 to 5, in front of the wall on 6.
        using var m = new IceMazeTable(new[] { "PB.B..#" });
        m.Swipe('R', 0.5f);
        Assert.True(m.Played("PushOut"));
        m.F.Host.RunSeconds(1f);
        Assert.Equal(2, m.PosOf('B', 0).X);
        Assert.Equal(5, m.PosOf('B', 1).X);
    }

    [Fact]
    public void Two_heroes_the_first_to_leave_hands_over_the_second_completes_after_a_second()
    {
        // The stairs lie at (2, 1). P reaches them along the top row; Q first slides right to (2,
        // 0), where the wall stops it directly below the stairs, and then goes up.
        using var m = new IceMazeTable(new[] { "P.X#", "Q..#" });
        m.Swipe('R');
        Assert.True(m.F.Host.With(() => m.Hero('P').IsExit));
        Assert.Same(m.Hero('Q'), m.F.Host.With(() => m.Board.currentPlayer));
        Assert.False(m.InputOff);
        Assert.False(m.Complete);
        m.Swipe('R');
        Assert.Equal(new Vector2Int(2, 0), m.PosOf('Q'));
        // Half a second is enough for the last hero to reach the stairs but not for the delayed
        // completion, which the further 1.1 s then covers.
        m.Swipe('U', 0.5f);
        Assert.False(m.Complete);
        Assert.True(m.Played("Solved2"));
        m.F.Host.RunSeconds(1.1f);
        Assert.True(m.Complete);
    }

    [Fact]
    public void A_hero_runs_into_another_hero_which_slides_on()
    {
        using var m = new IceMazeTable(new[] { "P.Q.#" });
        m.Swipe('R');
        Assert.Equal(1, m.PosOf('P').X);
        Assert.Equal(3, m.PosOf('Q').X);
    }

    [Fact]
    public void A_tap_selects_a_hero_and_an_exited_hero_cannot_be_selected()
    {
        // P stands at (0, 2) and Q at (0, 0). A finger without movement is a tap and selects Q;
        // the later swipe begins on P's cell rather than on the current hero's, so it has to
        // select P before sliding it to the stairs at (2, 2).
        using var m = new IceMazeTable(new[] { "P.X", "...", "Q.*" });
        var q = m.Cell(0, 0);
        m.Finger(q, Vector2.Zero);
        Assert.Same(m.Hero('Q'), m.F.Host.With(() => m.Board.currentPlayer));
        Assert.True(m.F.Host.With(() => m.Hero('Q').selector!.ActiveSelf));
        Assert.False(m.F.Host.With(() => m.Hero('P').selector!.ActiveSelf));
        m.Swipe(m.F.Host.With(() => new Vector2(m.Board.GridToPoint(new Vector2Int(0, 2)).X, m.Board.GridToPoint(new Vector2Int(0, 2)).Y)), new Vector2(2.2f, 0));
        Assert.True(m.F.Host.With(() => m.Hero('P').IsExit));
        // P left from this cell, so a tap here would pick it again if exited heroes were still
        // selectable.
        m.Finger(m.Cell(2, 2), Vector2.Zero);
        Assert.Same(m.Hero('Q'), m.F.Host.With(() => m.Board.currentPlayer));
    }

    [Fact]
    public void A_pushed_block_holds_its_new_cell_while_it_glides_and_no_swipe_lands_before_it_stops()
    {
        // A long run: the block glides 0.15 s a cell for seven cells, long after the hero's 0.1 s bump.
        using var m = new IceMazeTable(new[] { "PB.......#", "*........." });
        // The hero stands on the upper row. The snow directly below, at (0, 0), makes the closing
        // down swipe end there instead of falling off the board.
        var hero = m.Cell(0, 1);
        m.Finger(hero, new Vector2(2.4f, 0));
        m.F.Host.RunSeconds(0.2f);
        // The block's cell is already its destination, 8, although 0.2 s covers little more than
        // one cell of the glide.
        Assert.Equal(8, m.PosOf('B').X);
        Assert.True(m.InputOff);
        // A second push while the block is still on its way would send it on twice: it is not taken.
        m.Finger(hero, new Vector2(2.4f, 0));
        m.Finger(hero, new Vector2(0, -2.4f));
        Assert.Equal(new Vector2Int(0, 1), m.PosOf('P'));
        // Seven cells at 0.15 s take 1.05 s, so this wait outlasts the glide.
        m.F.Host.RunSeconds(1.2f);
        Assert.False(m.InputOff);
        Assert.Equal(8, m.PosOf('B').X);
        Assert.Equal(m.Cell(8, 1), m.F.Host.With(() => m.Piece('B').Transform.LocalPosition));
        m.Finger(hero, new Vector2(0, -2.4f));
        m.F.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector2Int(0, 0), m.PosOf('P'));
    }

    [Fact]
    public void A_pushed_hero_holds_each_cell_before_it_glides_there_and_input_waits_for_it()
    {
        using var m = new IceMazeTable(new[] { "PQ......#" });
        m.Finger(m.Cell(0, 0), new Vector2(2.4f, 0));
        // Set once the cell is clearly in front of the drawn position. Without it the loop would
        // also pass if cell and drawing merely moved together.
        bool ahead = false;
        for (int i = 0; i < 40; i++)
        {
            m.F.Host.RunFrames(1);
            var (cell, drawn) = m.F.Host.With(() => (m.Board.GridToPoint(m.Piece('Q').Pos).X, m.Piece('Q').Transform.LocalPosition.X));
            // The small tolerance absorbs float rounding when the piece is drawn exactly on its
            // cell.
            Assert.True(cell >= drawn - 1e-4f, $"cell at {cell}, drawn at {drawn}");
            ahead |= cell > drawn + 0.05f;
            Assert.True(m.InputOff);
        }
        Assert.True(ahead);
        m.F.Host.RunSeconds(1.5f);
        Assert.Equal(7, m.PosOf('Q').X);
        Assert.False(m.InputOff);
    }

    [Fact]
    public void A_piece_laid_a_little_off_its_cell_starts_on_the_cell_it_lies_in()
    {
        // The shift is less than half a unit cell on both axes, so the block still lies in (2, 1)
        // and must also be drawn at that cell's exact point.
        using var m = new IceMazeTable(new[] { "P.B.", "...." }, b => b.Transform.Find("IceBlock")!.LocalPosition += new Vector3(0.3f, -0.2f, 0));
        Assert.Equal(new Vector2Int(2, 1), m.PosOf('B'));
        Assert.Equal(m.Cell(2, 1), m.F.Host.With(() => m.Piece('B').Transform.LocalPosition));
    }

    [Theory]
    [InlineData(new[] { "P..", ".." }, "row 1")]
    [InlineData(new[] { "P.Z" }, "'Z'")]
    public void Rows_outside_the_legend_or_of_unequal_widths_are_refused_when_the_board_is_built(string[] rows, string named)
    {
        // The bare fixture is used because the exception has to come from Build itself;
        // IceMazeTable would fail in its constructor.
        using var f = new Game.Tests.Level.LevelFixture();
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => Morvane.Content.IceMazeBoard.Build(root, new(rows))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_lone_hero_has_no_marker_and_of_two_the_first_in_reading_order_starts_marked()
    {
        using (var one = new IceMazeTable(new[] { "P..#" }))
            Assert.Null(one.F.Host.With(() => one.Hero().selector));
        using var two = new IceMazeTable(new[] { "..Q#", "P..#" });
        // Q is on the upper row, so it starts selected although its typeId is 1 and P's is 0:
        // reading order decides, not the typeId.
        Assert.Same(two.Hero('Q'), two.F.Host.With(() => two.Board.currentPlayer));
        Assert.True(two.F.Host.With(() => two.Hero('Q').selector!.ActiveSelf));
        Assert.False(two.F.Host.With(() => two.Hero('P').selector!.ActiveSelf));
        Assert.Equal(new[] { 0, 1 }, two.F.Host.With(() => new[] { two.Hero('P').typeId, two.Hero('Q').typeId }));
    }

    [Fact]
    public void Malformed_scene_data_warns_once_each_and_nothing_throws()
    {
        // The board has no hero, and one floor entry for three cells. Each defect must give one
        // warning, and the swipe that follows must find nobody to move without throwing or failing
        // the level.
        using var m = new IceMazeTable(new[] { "#.B" }, b => b.floorData = new List<int> { 0 });
        Assert.Single(m.Warnings, w => w.Contains("players") && w.Contains("empty"));
        Assert.Single(m.Warnings, w => w.Contains("floorData"));
        m.Finger(m.Cell(1, 0), new Vector2(2.4f, 0));
        m.F.Host.RunFrames(10);
        Assert.False(m.Failed);
    }
}
