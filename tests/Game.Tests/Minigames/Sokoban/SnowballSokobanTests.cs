/*
 * Checks the several-hero board mostly by calling it directly, then letting the fixture's host run
 * for the glide or a delay. Snow builds each board from map rows, sets the goal cell and fills the
 * players list that selection works on. Cells are (x, y) with y = 0 on the bottom row, so the last
 * string of a map is row 0. Tests read the outcome from hero cells, played sounds, the history
 * index and the completion flag.
 */
using Morvane;
using Platform;
using Xunit;
using Board = Game.Tests.Minigames.Sokoban.SokobanTable<Morvane.SnowballSokoban>;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The several-hero board: selection, snowballs and holes, the goal, completion, and undo of every hero.</summary>
public class SnowballSokobanTests
{
    /// <summary>Heroes in reading order (numbered 1, 2, 3 where there are several), the goal at <paramref name="goal"/>.</summary>
    private static Board Snow(string[] rows, int gx, int gy)
        => new(rows, b => b.goalPos = new Vector2Int(gx, gy), (_, tb) => tb.Board.players.AddRange(tb.Heroes));

    private static Vector2 CellPoint(Board t, Vector2Int c) => t.With(b =>
    {
        var p = b.GridToPoint(c);
        return new Vector2(p.X, p.Y);
    });

    /// <summary>
    /// Only puts the finger down and never lifts it, so a TouchMove after it continues the same
    /// touch.
    /// </summary>
    private static void Tap(Board t, Vector2Int cell)
    {
        var p = CellPoint(t, cell);
        t.Do(b => b.TouchDown(p));
    }

    private static SokobanPlayer Selected(Board t) => t.With(b => b.player!);

    private static bool[] Selectors(Board t) => t.With(b => b.players.Select(p => p.selector!.ActiveSelf).ToArray());

    [Fact]
    public void A_tap_selects_another_hero_with_a_sound_and_nothing_for_the_selected_or_a_goaled_one()
    {
        using var t = Snow(new[] { "1.2", "..3" }, 1, 1);
        var heroes = t.Heroes;
        Assert.Same(heroes[0], Selected(t));
        Assert.Equal(new[] { true, false, false }, Selectors(t));
        Tap(t, new Vector2Int(0, 1));
        Assert.False(t.Played("Switch2"));
        Tap(t, new Vector2Int(2, 0));
        Assert.True(t.Played("Switch2"));
        Assert.Same(heroes[2], Selected(t));
        Assert.Equal(new[] { false, false, true }, Selectors(t));
        // The same touch swiped on moves the hero it just selected.
        t.Do(b => b.TouchMove(CellPoint(t, new Vector2Int(2, 0)) + new Vector2(-1.2f, 0)));
        t.F.Host.RunSeconds(0.2f);
        Assert.Equal(new Vector2Int(1, 0), t.With(_ => heroes[2].Pos));
        // The flag is set by hand, without a walk to the goal, so hero 2 is still at (2, 1) when
        // that cell is tapped and only the flag can refuse the selection.
        t.Do(_ => heroes[1].IsGoaled = true);
        t.F.Host.RunSeconds(0.5f);
        Tap(t, new Vector2Int(2, 1));
        Assert.Same(heroes[2], Selected(t));
    }

    [Fact]
    public void A_snowball_fills_an_open_hole_and_vanishes_and_one_on_a_filled_hole_stays()
    {
        // The cells are hero 0, snowball 1, hole 2, snowball 3 and goal 4. The first push moves
        // the ball from 1 into the hole at 2, which leaves one ball on the board.
        using var t = Snow(new[] { "PBoB." }, 4, 0);
        var hole = t.With(b => (SokobanHole)b.targets.Single());
        t.Move(Vector2Int.Right);
        Assert.Equal(SokobanHole.State.Covered, t.With(_ => hole.state));
        Assert.True(t.Played("Buried"));
        Assert.Single(t.Cells(SokobanObstacle.Type.Box));
        // The filled hole is floor: walk onto it, then push the other snowball across it and on.
        t.Moves("R");
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
        t.Move(Vector2Int.Right);
        // The hero steps from 2 to 3 and the ball goes from 3 to 4, which is the goal cell: the
        // goal does not stop a snowball.
        Assert.Equal(new Vector2Int(4, 0), t.Cells(SokobanObstacle.Type.Box).Single());
    }

    [Theory]
    [InlineData("Po..", 'L', "Hit")] // off the board
    [InlineData("Po..", 'R', "Hit")] // into an open hole
    [InlineData("P#..", 'R', "Hit")] // a wall
    [InlineData("12..", 'R', "Hit")] // another hero
    [InlineData("1B2.", 'R', "Hit")] // a hero behind the snowball
    [InlineData("..PB", 'R', "")] // a snowball against the edge: silent
    public void Refused_moves_change_nothing_and_all_but_the_edge_push_play_Hit(string row, char dir, string sound)
    {
        // The tested row is the upper one (y = 1) and the goal is at its right end; the empty row
        // below only gives the board a second line.
        using var t = Snow(new[] { row, "...." }, 3, 1);
        var before = t.HeroPos;
        t.Move(Board.Dir(dir));
        Assert.Equal(before, t.HeroPos);
        // An index of 1 means that only the start snapshot exists, so a refused move adds no undo
        // step.
        Assert.Equal(1, t.With(b => b.historyIndex));
        Assert.Equal(sound == "Hit", t.Played("Hit"));
    }

    [Fact]
    public void Reaching_the_goal_selects_the_next_hero_in_list_order_and_the_last_one_completes_a_second_later()
    {
        // Heroes in reading order: 1 and 2, then 3 below; the goal is the top middle cell.
        using var t = Snow(new[] { "...", "1.2", ".3." }, 1, 2);
        var h = t.Heroes;
        // Starting with the last hero in the list makes the choice of the next one wrap round from
        // index 2 to index 0.
        t.Do(b => b.SetPlayerSelect(h[2], false));
        t.Moves("UU");
        Assert.True(t.With(_ => h[2].IsGoaled));
        Assert.True(t.Played("Solved"));
        Assert.Same(h[0], Selected(t));
        // The goal cell can be walked onto again while a goaled hero stays there.
        t.Moves("UR");
        Assert.True(t.With(_ => h[0].IsGoaled));
        Assert.Same(h[1], Selected(t));
        t.Move(Vector2Int.Up);
        // Called directly instead of through t.Move, so that the test sets the running time
        // itself: after 0.15 seconds the sound has played and the level is still open, and one
        // more second completes it.
        t.Do(b => b.MovePlayer(Vector2Int.Left));
        t.F.Host.RunSeconds(0.15f);
        Assert.True(t.Played("Solved2"));
        Assert.False(t.Complete);
        Assert.False(t.With(_ => h[1].selector!.ActiveSelf));
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_snowball_is_not_pushed_onto_a_goaled_heros_cell()
    {
        // The goal is at (0, 0), under hero 1. Pushing left would send the ball from (1, 0) onto
        // that cell, and it is refused although a hero could walk there, so a goaled hero still
        // blocks snowballs.
        using var t = Snow(new[] { "...", "1B2" }, 0, 0);
        t.Do(b =>
        {
            b.players[0].IsGoaled = true;
            b.SetPlayerSelect(b.players[1], false);
        });
        t.Move(Vector2Int.Left);
        Assert.Equal(new Vector2Int(1, 0), t.Cells(SokobanObstacle.Type.Box).Single());
        Assert.True(t.Played("Hit"));
    }

    [Fact]
    public void Undo_brings_back_every_hero_and_the_selection_not_only_the_one_selected_now()
    {
        using var t = Snow(new[] { "..o..", "1.B.2", "....." }, 4, 2);
        var a = t.Heroes[0];
        var b2 = t.Heroes[1];
        // Packs both hero cells, the snowball's cell and the selected hero into one string, so a
        // single comparison covers all that an undo has to restore. The start reads "0,1 4,1 2,1
        // a".
        string State() => t.With(b => $"{a.Pos.X},{a.Pos.Y} {b2.Pos.X},{b2.Pos.Y} {string.Join(";", b.obstacles.Select(o => $"{o.Pos.X},{o.Pos.Y}"))} {(ReferenceEquals(b.player, a) ? "a" : "b")}");
        var states = new List<string> { State() };
        t.Move(Vector2Int.Down);
        states.Add(State());
        t.Do(b => b.SetPlayerSelect(b2, true));
        t.Move(Vector2Int.Left);
        states.Add(State());
        t.Move(Vector2Int.Left); // pushes the snowball to (1, 1)
        states.Add(State());
        t.Do(b => b.SetPlayerSelect(a, false));
        t.Move(Vector2Int.Up);
        Assert.Equal("0,1 2,1 1,1 a", State());
        // The snowball cannot go on: the other hero stands behind it.
        t.Move(Vector2Int.Right);
        Assert.True(t.Played("Hit"));
        // The start and four accepted moves make five; neither the selections nor the refused push
        // added a snapshot.
        Assert.Equal(5, t.With(b => b.historyIndex));
        // The first undo takes back a's step up and must also select b2 again, because b2 was
        // selected when the snapshot before it was taken.
        for (int i = states.Count - 1; i >= 0; i--)
        {
            t.Undo();
            Assert.Equal(states[i], State());
        }
        Assert.Equal(new[] { true, false }, Selectors(t));
    }

    [Fact]
    public void Undo_after_filling_a_hole_and_reaching_the_goal_reopens_the_hole_and_brings_the_hero_back()
    {
        using var t = Snow(new[] { "....", "1Bo.", "...2" }, 3, 2);
        var a = t.Heroes[0];
        var hole = t.With(b => (SokobanHole)b.targets.Single());
        t.Move(Vector2Int.Right);
        Assert.Equal(SokobanHole.State.Covered, t.With(_ => hole.state));
        // From (1, 1) the hero crosses the filled hole at (2, 1), goes up to (2, 2) and right onto
        // the goal at (3, 2). With the push that makes four moves, matched by the four undos
        // below.
        t.Moves("RUR");
        Assert.True(t.With(_ => a.IsGoaled));
        for (int i = 0; i < 4; i++) t.Undo();
        Assert.Equal(SokobanHole.State.Hole, t.With(_ => hole.state));
        // Image 0 shows the open hole and image 1 the filled one, so the picture has to go back
        // together with the state.
        Assert.True(t.With(_ => hole.images[0].ActiveSelf && !hole.images[1].ActiveSelf));
        Assert.Equal(new Vector2Int(1, 1), t.Cells(SokobanObstacle.Type.Box).Single());
        Assert.Equal(new Vector2Int(0, 1), t.With(_ => a.Pos));
        Assert.False(t.With(_ => a.IsGoaled));
        Assert.Same(a, Selected(t));
    }

    [Fact]
    public void Undo_of_the_move_after_a_hero_left_brings_that_hero_back_visible_and_selectable()
    {
        using var t = Snow(new[] { "...", "1.2" }, 1, 1);
        var a = t.Heroes[0];
        var b2 = t.Heroes[1];
        t.Moves("UR"); // a reaches the goal; b2 is selected
        Assert.True(t.With(_ => a.IsGoaled));
        // Long enough for the goaled hero to fade out fully, so the undo has to restore the
        // opacity as well as the cell and the flag.
        t.F.Host.RunSeconds(1.1f);
        Assert.Equal(0f, t.With(_ => a.chara!.dead!.mats[0].GetFloat("_MixOpacity", 1f)), 3);
        t.Undo();
        Assert.False(t.With(_ => a.IsGoaled));
        // One undo takes back only the step onto the goal, so the hero stands at (0, 1) and not at
        // its start, (0, 0).
        Assert.Equal(new Vector2Int(0, 1), t.With(_ => a.Pos));
        Assert.Equal(1f, t.With(_ => a.chara!.dead!.mats[0].GetFloat("_MixOpacity", 0f)), 3);
        Assert.Same(a, Selected(t));
        Assert.Equal(new Vector2Int(2, 0), t.With(_ => b2.Pos));
    }

    [Fact]
    public void A_board_without_heroes_warns_once_and_takes_no_input()
    {
        // Built without Snow, so nothing fills the players list. The move and the undo below must
        // then return without an exception and without completing the level.
        using var t = new Board(new[] { ".B.", "..." });
        Assert.Single(t.Warnings, w => w.Contains("SnowballSokoban") && w.Contains("players"));
        t.Do(b =>
        {
            b.MovePlayer(Vector2Int.Right);
            b.Undo();
        });
        Assert.False(t.Complete);
    }

    /// <summary>
    /// Counts the calls and does nothing else, so the level can't become complete through it.
    /// </summary>
    private sealed class Picture : ICompleteImageLevel
    {
        public int Calls;
        public void Complete() => Calls++;
    }

    [Fact]
    public void With_a_completion_picture_wired_the_last_hero_home_ends_the_level_through_it()
    {
        using var t = Snow(new[] { "...", "P.." }, 1, 1);
        var picture = new Picture();
        t.Do(b => b.completeImageLevel = picture);
        t.Moves("UR");
        // The ending comes about a second after the last hero reaches the goal, so the wait runs
        // just past that.
        t.F.Host.RunSeconds(1.05f);
        Assert.Equal(1, picture.Calls);
        // With a picture wired, the board hands the ending over to it and does not complete the
        // level itself.
        Assert.False(t.Complete);
    }
}
