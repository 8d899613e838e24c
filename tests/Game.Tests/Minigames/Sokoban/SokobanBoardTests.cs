/*
 * Covers the rules of the base board from the finger down to completion. Swipe detection is tested
 * on RecordingSokoban, which notes attempts without moving; the other tests use a real board,
 * either through touches or by calling its moves directly. Accepted moves glide for a moment with
 * input off and add a snapshot, which undo later steps back through. Many maps hold a cup off its
 * target because a board with no cup left to place completes after a move, which would end the
 * test's play.
 */
using Morvane;
using Platform;
using Xunit;
using Board = Game.Tests.Minigames.Sokoban.SokobanTable<Morvane.Sokoban>;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The box-pushing board: swipes, moves, switches, snapshots and undo, completion.</summary>
public class SokobanBoardTests
{
    /// <summary>A board that records its move attempts instead of moving.</summary>
    public class RecordingSokoban : Morvane.Sokoban
    {
        public readonly List<Vector2Int> Attempts = new();
        public override void MovePlayer(Vector2Int v) => Attempts.Add(v);
    }

    [Theory]
    [InlineData(1f, 0f, "R")]
    [InlineData(-1f, 0.2f, "L")]
    [InlineData(0.3f, 1f, "U")]
    [InlineData(0.7f, -1.05f, "D")]
    [InlineData(1f, 1f, "R")] // a tie goes to x
    [InlineData(-1f, -1f, "L")]
    [InlineData(0.99f, 0.5f, "")] // short of the detection length
    public void A_swipe_moves_once_it_reaches_the_detection_length_on_one_axis(float dx, float dy, string expected)
    {
        // The press is off the origin, so the distance has to be measured from where the finger
        // went down. For (0.7, -1.05) only y passes 1 at the third step, which gives one D.
        using var t = new SokobanTable<RecordingSokoban>(new[] { "P.." });
        t.Do(b =>
        {
            b.TouchDown(new Vector2(0.2f, 0.1f));
            // In three steps, as a finger gets there over frames.
            for (int i = 1; i <= 3; i++) b.TouchMove(new Vector2(0.2f + dx * i / 3f, 0.1f + dy * i / 3f));
        });
        var got = string.Concat(t.With(b => b.Attempts.Select(v => v == Vector2Int.Right ? "R" : v == Vector2Int.Left ? "L" : v == Vector2Int.Up ? "U" : "D")));
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData(new[] { "P..", ".." }, "row 1")]
    [InlineData(new[] { "P.K" }, "'K'")]
    public void Rows_outside_the_legend_or_of_unequal_widths_are_refused_when_the_board_is_built(string[] rows, string named)
    {
        using var f = new Game.Tests.Level.LevelFixture();
        // Building must throw, with a message that names the culprit. Rows are counted from 0, so
        // the short second row is "row 1".
        var e = Assert.Throws<ArgumentException>(() => f.Kit(root => Morvane.Content.SokobanBoard.Build<Morvane.Sokoban>(root, new(rows))));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void One_touch_makes_one_attempt_and_a_new_touch_another()
    {
        // After the first attempt the touch is spent: neither going on to 2.5 nor the drop to -3
        // adds another, and only a new TouchDown allows one.
        using var t = new SokobanTable<RecordingSokoban>(new[] { "P.." });
        t.Do(b =>
        {
            b.TouchDown(Vector2.Zero);
            b.TouchMove(new Vector2(1.2f, 0));
            b.TouchMove(new Vector2(2.5f, 0));
            b.TouchMove(new Vector2(2.5f, -3f));
        });
        Assert.Single(t.With(b => b.Attempts));
        t.Do(b =>
        {
            b.TouchDown(Vector2.Zero);
            b.TouchMove(new Vector2(0, -1.5f));
        });
        Assert.Equal(new[] { Vector2Int.Right, Vector2Int.Down }, t.With(b => b.Attempts.ToArray()));
    }

    [Fact]
    public void A_finger_swiped_over_the_board_walks_the_hero_and_a_blocked_swipe_spends_the_touch()
    {
        // The board is centred on the origin with cells one unit wide, so the hero's cell (0, 1)
        // lies at world (-1, 0). The drag to 0.2 is 1.2 units long, enough to count as a swipe
        // into the wall.
        using var t = new Board(new[] { "...", "P#.", "..." });
        var h = t.F.Host;
        // Right into the wall: refused; the same touch then swept up does nothing more.
        h.Input.PressWorld(0, new Vector3(-1, 0, 0));
        h.RunFrames(1);
        h.Input.MoveToWorld(0, new Vector3(0.2f, 0, 0));
        h.RunFrames(1);
        h.Input.MoveToWorld(0, new Vector3(0.2f, 1.5f, 0));
        h.RunFrames(2);
        h.Input.Release(0);
        h.RunFrames(1);
        Assert.Equal(new Vector2Int(0, 1), t.HeroPos);
        Assert.Equal(1, t.With(b => b.historyIndex));
        // A fresh touch swept up walks.
        h.Input.PressWorld(0, new Vector3(-1, 0, 0));
        h.RunFrames(1);
        h.Input.MoveToWorld(0, new Vector3(-1, 1.1f, 0));
        h.RunFrames(1);
        h.Input.Release(0);
        h.RunSeconds(0.2f);
        Assert.Equal(new Vector2Int(0, 2), t.HeroPos);
        // The drawn position must have reached the cell's point too, which shows that the glide
        // has ended and not just that the grid cell changed.
        Assert.Equal(t.With(b => b.GridToPoint(new Vector2Int(0, 2))), t.With(b => b.player!.Transform.LocalPosition));
    }

    public static TheoryData<string[], char, int, int, string, bool> Moves => new()
    {
        // rows, direction, hero x, y after, boxes after ("x,y;…" in list order), snapshot taken
        { new[] { "P.B." }, 'R', 1, 0, "2,0", true },
        { new[] { ".PB." }, 'R', 2, 0, "3,0", true },
        { new[] { "..PB" }, 'R', 2, 0, "3,0", false }, // against the edge
        { new[] { ".PB#" }, 'R', 1, 0, "2,0", false }, // against a wall
        { new[] { "PBB." }, 'R', 0, 0, "1,0;2,0", false }, // two in a row
        { new[] { "P#.." }, 'R', 0, 0, "", false }, // a wall is never pushed
        { new[] { "P..." }, 'L', 0, 0, "", false }, // off the board
        { new[] { "....", "PB..", "...." }, 'U', 0, 2, "1,1", true },
        { new[] { "B", "P" }, 'U', 0, 0, "0,1", false },
    };

    /// <summary>
    /// Each row makes a single move. An accepted one raises the history index from 1 to 2 and plays
    /// a sound, for a push or for a step; a refused one leaves the pieces, the index and the sounds
    /// alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_walk_push_one_piece_or_change_nothing(string[] rows, char dir, int x, int y, string boxes, bool snapshot)
    {
        using var t = new Board(rows);
        t.Move(Board.Dir(dir));
        Assert.Equal(new Vector2Int(x, y), t.HeroPos);
        Assert.Equal(boxes, string.Join(";", t.Cells(SokobanObstacle.Type.Box).Select(c => $"{c.X},{c.Y}")));
        Assert.Equal(snapshot ? 2 : 1, t.With(b => b.historyIndex));
        Assert.Equal(snapshot, t.Played("Push") || t.Played("Landing2"));
    }

    [Theory]
    [InlineData(SokobanObstacle.Type.Cup)]
    [InlineData(SokobanObstacle.Type.Sword)]
    [InlineData(SokobanObstacle.Type.Enemy)]
    [InlineData(SokobanObstacle.Type.Switch)]
    public void Every_kind_but_a_wall_is_pushed_on_the_base_board(SokobanObstacle.Type type)
    {
        using var t = new Board(new[] { "PB.t" });
        // The piece is built as a box and retyped afterwards, so the type is the only thing that
        // differs between the cases.
        t.Do(b => b.obstacles[0].type = type);
        t.Move(Vector2Int.Right);
        Assert.Equal(new Vector2Int(2, 0), t.With(b => b.obstacles[0].Pos));
        Assert.True(t.Played("Push"));
    }

    [Fact]
    public void A_refused_horizontal_move_still_turns_the_hero_and_a_vertical_one_keeps_the_facing()
    {
        // On this board all three moves are refused: left and up lead off the grid and right hits
        // the wall. Half a turn about y faces the hero left and the identity faces him right, so
        // the up move between them has to keep the half turn.
        using var t = new Board(new[] { "P#" });
        t.Move(Vector2Int.Left);
        Assert.Equal(Quaternion.Euler(0, 180, 0), t.With(b => b.player!.Transform.LocalRotation));
        t.Move(Vector2Int.Up);
        Assert.Equal(Quaternion.Euler(0, 180, 0), t.With(b => b.player!.Transform.LocalRotation));
        t.Move(Vector2Int.Right);
        Assert.Equal(Quaternion.Identity, t.With(b => b.player!.Transform.LocalRotation));
        Assert.False(t.Played("Landing2"));
    }

    [Fact]
    public void A_dead_obstacles_cell_is_free_to_walk_through_and_to_push_onto()
    {
        using var t = new Board(new[] { "PB#.", "...." });
        // Obstacle 1 is the wall at (2, 1). Once it is dead, the box goes from 1 to 2 and on to 3,
        // and the hero follows through the wall's cell.
        t.Do(b => b.obstacles[1].SetDead(true, false));
        t.Moves("RR");
        Assert.Equal(new Vector2Int(2, 1), t.HeroPos);
        Assert.Equal(new Vector2Int(3, 1), t.Cells(SokobanObstacle.Type.Box).Single());
    }

    [Fact]
    public void Switches_follow_the_pushed_piece_and_the_hero_in_that_order()
    {
        // Hero, box on a switch, free switch: pushing the box on turns the far switch on and the near one
        // off, then on again as the hero steps onto it.
        using var t = new Board(new[] { "..C", "Pbt" });
        var near = t.SwitchAt(new Vector2Int(1, 0));
        var far = t.SwitchAt(new Vector2Int(2, 0));
        // The box goes from (1, 0) to (2, 0) and the hero takes its place. If the hero's switch
        // were updated before the box's, the box leaving would turn the near switch off last.
        t.Move(Vector2Int.Right);
        Assert.True(t.With(_ => near.switchTarget!.IsOn));
        Assert.True(t.With(_ => far.switchTarget!.IsOn));
        Assert.True(t.With(_ => near.switchOn!.ActiveSelf && !near.switchOff!.ActiveSelf));
        t.Move(Vector2Int.Left);
        Assert.False(t.With(_ => near.switchTarget!.IsOn));
        Assert.True(t.With(_ => far.switchTarget!.IsOn));
        // Switch states are not part of a snapshot: an undo leaves them as they are.
        t.Undo();
        // The hero is back on the near switch, yet it still reads off, because the undo restored
        // his cell without running the switch.
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
        Assert.False(t.With(_ => near.switchTarget!.IsOn));
    }

    [Fact]
    public void Snapshots_count_from_one_an_undo_keeps_the_redo_tail_and_a_new_move_cuts_it()
    {
        using var t = new Board(new[] { "....", "P.B.", "...C" });
        Assert.Equal(1, t.With(b => b.historyIndex));
        // The hero goes (0, 1), (0, 2), (1, 2), (1, 1); with the start that makes four snapshots.
        t.Moves("URD");
        Assert.Equal(4, t.With(b => b.historyIndex));
        Assert.Equal(new Vector2Int(1, 1), t.HeroPos);
        t.Undo();
        Assert.True(t.Played("Cancel"));
        Assert.Equal(3, t.With(b => b.historyIndex));
        // The undo only moves the index back; the fourth snapshot stays in the list until a new
        // move replaces it.
        Assert.Equal(4, t.With(b => b.histories.Count));
        Assert.Equal(new Vector2Int(1, 2), t.HeroPos);
        Assert.Equal(t.With(b => b.GridToPoint(new Vector2Int(1, 2))), t.With(b => b.player!.Transform.LocalPosition));
        t.Move(Vector2Int.Right);
        Assert.Equal(4, t.With(b => b.historyIndex));
        // The old fourth entry was dropped before the new one was added; had it been kept, the
        // count would be 5. Entry 3 now holds the step to (2, 2).
        Assert.Equal(4, t.With(b => b.histories.Count));
        Assert.Equal(new Vector2Int(2, 2), t.With(b => b.histories[3].player.Pos));
        // Undo walks back through a push: the box returns too.
        t.Undo();
        t.Undo();
        t.Undo();
        Assert.Equal(new Vector2Int(0, 1), t.HeroPos);
        Assert.Equal(new Vector2Int(2, 1), t.Cells(SokobanObstacle.Type.Box).Single());
    }

    [Fact]
    public void A_snapshot_lists_every_obstacle_with_its_id_cell_and_dead_flag_and_the_sword()
    {
        using var t = new Board(new[] { "P.B#C" });
        // Given before the move, because the snapshot read below, number 1, is taken by that move;
        // number 0 is the start.
        t.Do(b => b.player!.SetSword(true));
        t.Move(Vector2Int.Right);
        var h = t.With(b => b.histories[1]);
        Assert.Equal(new Vector2Int(1, 0), h.player.Pos);
        Assert.Equal(0, h.player.id);
        Assert.True(h.HasSword);
        // The hero has id 0 and obstacles are numbered from 1 in list order, the wall included
        // although it can't be pushed.
        Assert.Equal(new[] { 1, 2, 3 }, h.obstacles.Select(n => n.id));
        Assert.Equal(new[] { new Vector2Int(2, 0), new Vector2Int(3, 0), new Vector2Int(4, 0) }, h.obstacles.Select(n => n.Pos));
        Assert.All(h.obstacles, n => Assert.False(n.IsDead));
    }

    [Fact]
    public void Undo_with_only_the_start_or_during_a_glide_does_nothing_and_is_silent()
    {
        using var t = new Board(new[] { "..C", "P.." });
        t.Undo();
        Assert.False(t.Played("Cancel"));
        // Called directly and followed by a single frame, so the undo below arrives while the hero
        // is still gliding. The move's snapshot is already counted then, and the index has to stay
        // at 2.
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        t.F.Host.RunFrames(1);
        Assert.True(t.InputOff);
        t.Undo();
        Assert.Equal(2, t.With(b => b.historyIndex));
        Assert.False(t.Played("Cancel"));
        t.F.Host.RunSeconds(0.2f);
        Assert.False(t.InputOff);
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
    }

    [Fact]
    public void Cups_all_on_targets_complete_the_level_at_the_end_of_the_heros_glide()
    {
        using var t = new Board(new[] { "PC.t", "...t", "..Ct" });
        // The first cup goes from (1, 2) to the target at (3, 2), which leaves the second one
        // still off its target.
        t.Moves("RR");
        Assert.False(t.Complete);
        // Brings the hero to (1, 0), left of the second cup, so that one push to the right puts it
        // on (3, 0). The target at (3, 1) stays empty to the end: every cup needs a target, but
        // not every target needs a cup.
        t.Moves("LDD");
        Assert.False(t.Complete);
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        t.F.Host.RunFrames(2);
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(0.2f);
        Assert.True(t.Complete);
        Assert.True(t.InputOff);
    }

    [Fact]
    public void A_board_without_cups_completes_after_its_first_move()
    {
        using var t = new Board(new[] { "P.B" });
        // With no cups the condition "every cup is on a target" holds from the start, but it is
        // only checked once a move has been made.
        t.Move(Vector2Int.Right);
        Assert.True(t.Complete);
    }

    [Fact]
    public void A_cup_on_a_target_plays_SwitchOn_and_blinks_the_target_until_pushed_off()
    {
        using var t = new Board(new[] { "PCt.", "...." });
        var target = t.SwitchAt(new Vector2Int(2, 1));
        // A second cup keeps the board from completing.
        t.Do(b => b.obstacles.Add(NewCupOff(b)));
        t.Move(Vector2Int.Right);
        Assert.True(t.Played("SwitchOn"));
        Assert.True(t.With(_ => target.IsHighlight && target.highlight!.isHighlighting));
        t.Move(Vector2Int.Right);
        // The cup is now at (3, 1) and the hero stands on the target himself, so the highlight
        // answers to a cup and not to the hero.
        Assert.False(t.With(_ => target.IsHighlight || target.highlight!.isHighlighting));
    }

    /// <summary>
    /// Makes a bare cup at (0, 0), away from any target of the calling test. The caller adds it to
    /// the list; until then Count + 1 is the next free id, since obstacle ids start at 1.
    /// </summary>
    private static SokobanObstacle NewCupOff(Morvane.Sokoban b)
    {
        var go = new SceneObject("Cup2");
        var cup = go.AddComponent<SokobanObstacle>();
        cup.type = SokobanObstacle.Type.Cup;
        cup.Pos = new Vector2Int(0, 0);
        cup.id = b.obstacles.Count + 1;
        return cup;
    }

    [Fact]
    public void The_tutorial_finger_goes_after_the_heros_second_change_of_cell_an_undo_counting()
    {
        using var t = new Board(new[] { "..C", "P.." });
        // The finger is wired to the hero by hand after the board is built, and the two frames
        // below let it run before he first moves.
        var finger = t.F.Host.With(() =>
        {
            var go = new SceneObject("Finger");
            var f = go.AddComponent<TutorialFinger>();
            f.player = t.Board.player;
            return f;
        });
        t.F.Host.RunFrames(2);
        t.Move(Vector2Int.Right);
        Assert.True(t.With(_ => finger.SceneObject.ActiveSelf));
        // This brings the hero back to his starting cell, so the finger must be counting changes
        // of cell and not his distance from the start.
        t.Undo();
        t.F.Host.RunFrames(1);
        Assert.False(t.With(_ => finger.SceneObject.ActiveSelf));
    }
}
