/*
 * Checks single pieces on tiny boards: sorting, death, highlights, holes, the door, the breaking
 * box and the push switch, plus the warnings for unusable scene data. BreakingBoard and
 * PushSwitchBoard wire their unit into the stage before the first frame and hand it back through
 * out parameters. Tests read state through With and change it through Do. Many maps hold a cup C
 * that stands on no plate, which keeps the board from completing midway.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;
using Board = Game.Tests.Minigames.Sokoban.SokobanTable<Morvane.Sokoban>;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The pieces of the box-pushing board: drawing order, dying, targets, holes, doors, the breaking box
/// and the push switch, and what the board does with scene data it cannot use.</summary>
public class SokobanPieceTests
{
    [Fact]
    public void Pieces_draw_lower_rows_in_front()
    {
        using var t = new Board(new[] { "..B", ".#.", "...", "P.C" });
        static int Lowest(Component piece) => piece.GetComponentsInChildren<SpriteRenderer>(true).Min(r => r.SortingOrder);
        // Each row sorts ten below the row under it: y = 3 gives -30, y = 2 gives -20, y = 0 gives
        // 0. Lowest takes the minimum because a piece may have several renderers.
        Assert.Equal(-30, t.With(_ => Lowest(t.At(new Vector2Int(2, 3)))));
        Assert.Equal(-20, t.With(_ => Lowest(t.At(new Vector2Int(1, 2)))));
        Assert.Equal(0, t.With(b => Lowest(b.player!)));
    }

    [Fact]
    public void A_dead_plain_piece_is_hidden_and_a_dead_enemy_stays_and_fades()
    {
        using var t = new Board(new[] { "PBE", "..C" });
        var box = t.At(new Vector2Int(1, 1));
        var enemy = (SokobanEnemy)t.At(new Vector2Int(2, 1));
        // The builder's guard fades through its character's dissolve.
        var dead = t.F.Host.With(() => enemy.chara!.dead!);
        t.Do(_ =>
        {
            // The second argument asks for the fade; false applies the final look at once, so the
            // checks below need no frames.
            box.SetDead(true, false);
            enemy.SetDead(true, false);
        });
        Assert.False(t.With(_ => box.SceneObject.ActiveSelf));
        Assert.True(t.With(_ => enemy.SceneObject.ActiveSelf));
        // The fallback passed to GetFloat is the opposite of the expected value, so a missing
        // property cannot pass the check.
        Assert.Equal(0f, t.With(_ => dead.mats[0].GetFloat("_MixOpacity", 1f)));
        Assert.Null(t.With(b => b.GetObstacle(new Vector2Int(2, 1))));
        Assert.Same(enemy, t.With(b => b.GetObstacleById(enemy.id)));
        t.Do(_ => enemy.SetDead(false, false));
        Assert.Equal(1f, t.With(_ => dead.mats[0].GetFloat("_MixOpacity", 0f)));
        // With the animation it fades over half a second and stays active.
        t.Do(_ => enemy.SetDead(true, true));
        t.F.Host.RunSeconds(0.6f);
        Assert.True(t.With(_ => enemy.SceneObject.ActiveSelf));
        Assert.Equal(0f, t.With(_ => dead.mats[0].GetFloat("_MixOpacity", 1f)), 3);
    }

    [Fact]
    public void A_highlight_asked_twice_starts_once_and_a_target_without_one_ignores_it()
    {
        using var t = new Board(new[] { "Pt.", "..C" });
        var s = t.SwitchAt(new Vector2Int(1, 1));
        t.Do(_ => s.ShowHighlight(true));
        t.F.Host.RunSeconds(0.3f);
        float elapsed = t.With(_ => s.highlight!.t);
        t.Do(_ => s.ShowHighlight(true));
        // No frame runs between the two readings, so a restarted highlight would show a smaller t
        // here.
        Assert.Equal(elapsed, t.With(_ => s.highlight!.t));
        t.Do(_ =>
        {
            s.highlight = null;
            // The earlier calls set this flag; clearing it by hand lets the last check show that a
            // call without a highlight leaves it alone.
            s.IsHighlight = false;
            s.ShowHighlight(true);
        });
        Assert.False(t.With(_ => s.IsHighlight));
    }

    [Fact]
    public void A_hole_shows_the_picture_of_its_state_only()
    {
        using var t = new Board(new[] { "Po.", "..C" });
        var hole = t.With(b => (SokobanHole)b.targets.Single(x => x is SokobanHole));
        t.Do(_ => hole.SetState(SokobanHole.State.Covered));
        // The pictures are in state order: first the open hole, then the covered one.
        Assert.Equal(new[] { false, true }, t.With(_ => hole.images.Select(i => i.ActiveSelf).ToArray()));
        t.Do(_ => hole.SetState(SokobanHole.State.Hole));
        Assert.Equal(new[] { true, false }, t.With(_ => hole.images.Select(i => i.ActiveSelf).ToArray()));
    }

    [Fact]
    public void A_door_opens_when_every_lamp_is_lit_holding_input_for_half_a_second()
    {
        using var t = new Board(new[] { "P..", "..C" });
        var (door, lamps, locked) = t.F.Host.With(() =>
        {
            var go = new SceneObject("Door");
            var d = go.AddComponent<SokobanDoor>();
            var l = new SceneObject("Locked");
            l.Transform.SetParent(go.Transform, false);
            d.lockedImage = l;
            var ls = new List<SokobanSwitchTarget>();
            for (int i = 0; i < 2; i++) ls.Add(new SceneObject("Lamp" + i).AddComponent<SokobanSwitchTarget>());
            return (d, ls, l);
        });
        // With no lamps on its list the door counts as open, since none is unlit.
        Assert.True(t.With(_ => door.IsOpen));
        t.Do(_ =>
        {
            door.switchTargets.AddRange(lamps);
            lamps[0].SetOn(true);
        });
        // One of two lamps is lit, so the door is shut, although the test has not called
        // UpdateView yet.
        Assert.False(t.With(_ => door.IsOpen));
        t.Do(_ =>
        {
            // The first UpdateView meets a shut door and the second an open one; that change
            // starts the opening, which holds input and keeps the locked picture up until it ends.
            door.UpdateView();
            lamps[1].SetOn(true);
            door.UpdateView();
        });
        Assert.True(t.InputOff);
        Assert.True(t.With(_ => door.IsOpening && locked.ActiveSelf));
        t.F.Host.RunSeconds(0.55f);
        Assert.False(t.InputOff);
        Assert.False(t.With(_ => door.IsOpening || locked.ActiveSelf));
        Assert.True(t.Played("Success"));
        t.Do(_ =>
        {
            lamps[0].SetOn(false);
            door.UpdateView();
        });
        Assert.True(t.With(_ => locked.ActiveSelf));
    }

    /// <summary>A box on (2, 0) with a breaking-box unit over it and a switch hidden under it.</summary>
    private static Board BreakingBoard(out SokobanBrokenBox unit, out SokobanSwitch hidden, Action<SokobanBrokenBox>? set = null)
    {
        // A lambda cannot capture an out parameter, so the pieces are gathered in locals and
        // copied out once the table is built.
        SokobanBrokenBox? u = null;
        SokobanSwitch? sw = null;
        var t = new Board(new[] { "...C", "P.B." }, more: (root, tb) =>
        {
            var cell = new Vector2Int(2, 0);
            var sgo = tb.Piece("Hidden", cell);
            sw = sgo.AddComponent<SokobanSwitch>();
            sgo.SetActive(false);
            // Four columns and two rows of unit cells centred on the origin put cell (2, 0) at x =
            // 2 - 1.5 = 0.5 and y = 0 - 0.5 = -0.5, right over the box. The tests tap this same
            // point.
            u = LevelFixture.AddUnit<SokobanBrokenBox>(root, "BreakingBox", new Vector3(0.5f, -0.5f, 0), new Vector2(0.9f, 0.9f));
            u.FixedOrder = true;
            u.sokoban = tb.Board;
            u.box = tb.Board.GetComponentsInChildren<SokobanObstacle>(true).First(o => o.type == SokobanObstacle.Type.Box);
            u.mySwitch = sw;
            for (int i = 0; i < 3; i++)
            {
                var img = new SceneObject("Stage" + i);
                img.Transform.SetParent(u.Transform, false);
                img.SetActive(i == 0);
                u.boxImages.Add(img);
            }
            // Runs last, so a test can override the wiring above, even set box or sokoban to null.
            set?.Invoke(u);
        });
        unit = u!;
        hidden = sw!;
        return t;
    }

    [Fact]
    public void The_breaking_box_counts_short_presses_shows_its_stages_and_breaks_on_the_fourth_tap()
    {
        using var t = BreakingBoard(out var unit, out var hidden);
        var at = new Vector3(0.5f, -0.5f, 0);
        string Shown() => t.With(_ => string.Concat(unit.boxImages.Select(i => i.ActiveSelf ? "1" : "0")));
        // A press that travels is not a tap.
        t.F.Drag(at, at + new Vector3(0.3f, 0, 0), 5);
        Assert.Equal(0, t.With(_ => unit.tapCount));
        // Taps one to four show 100, 010, 010, 001: the picture changes on the second tap and
        // again on the fourth, which also breaks the box.
        t.F.Tap(at);
        Assert.Equal("100", Shown());
        Assert.True(t.Played("TapBox"));
        t.F.Tap(at);
        Assert.Equal("010", Shown());
        t.F.Tap(at);
        Assert.Equal("010", Shown());
        Assert.False(t.With(_ => unit.box!.IsDead));
        t.F.Tap(at);
        Assert.Equal("001", Shown());
        Assert.True(t.With(_ => unit.box!.IsDead && unit.IsInactive));
        Assert.True(t.Played("BreakBox"));
        Assert.True(t.Played("Solved"));
        Assert.True(t.With(_ => hidden.SceneObject.ActiveSelf));
        Assert.Same(hidden, t.With(b => b.GetTarget(new Vector2Int(2, 0))));
        // Its cell is free now.
        t.Moves("RR");
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
    }

    [Fact]
    public void A_broken_box_stays_broken_across_undo_so_no_hidden_box_blocks_its_switch()
    {
        // Setting nextTapCount to 1 makes two taps enough to break the box, where the default
        // setup takes four.
        using var t = BreakingBoard(out var unit, out var hidden, u => u.nextTapCount = 1);
        // The move comes before the break, so the undo returns to a moment when the box was still
        // whole.
        t.Move(Vector2Int.Right);
        for (int i = 0; i < 2; i++) t.F.Tap(new Vector3(0.5f, -0.5f, 0));
        Assert.True(t.With(_ => unit.box!.IsDead));
        t.Undo();
        Assert.Equal(new Vector2Int(0, 0), t.HeroPos);
        Assert.True(t.With(_ => unit.box!.IsDead));
        Assert.Null(t.With(b => b.GetObstacle(new Vector2Int(2, 0))));
        // Snapshots taken before the break must record the box as dead too, or restoring one would
        // put it back over the switch at (2, 0).
        Assert.All(t.With(b => b.histories), h => Assert.True(h.obstacles.Single(n => n.id == unit.box!.id).IsDead));
        t.Moves("RR");
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
        Assert.Same(hidden, t.With(b => b.GetTarget(new Vector2Int(2, 0))));
    }

    /// <summary>A wall on (1, 0) that a push switch outside the board lowers; with a door lamp when asked.</summary>
    private static Board PushSwitchBoard(bool withDoor, out SokobanPushSwitch sw, out SokobanSwitchTarget? door)
    {
        SokobanPushSwitch? s = null;
        SokobanSwitchTarget? d = null;
        var t = new Board(new[] { "P#." }, more: (root, tb) =>
        {
            s = LevelFixture.AddUnit<SokobanPushSwitch>(root, "PushSwitch", new Vector3(0, 3, 0), new Vector2(1, 1));
            s.interaction = Unit.Interaction.Touch;
            s.sokoban = tb.Board;
            // Single throws unless the map has exactly one obstacle, so adding a box or a second
            // wall to the row breaks this helper.
            s.wall = tb.Board.GetComponentsInChildren<SokobanObstacle>(true).Single();
            // Without a door the field stays null, and that decides whether the switch asks the
            // board for completion.
            if (withDoor) d = s.door = new SceneObject("Gate").AddComponent<SokobanSwitchTarget>();
        });
        sw = s!;
        door = d;
        return t;
    }

    [Fact]
    public void A_push_switch_lowers_its_wall_and_without_a_door_never_asks_for_completion()
    {
        using var t = PushSwitchBoard(false, out var sw, out _);
        t.F.Tap(new Vector3(0, 3, 0));
        Assert.True(t.With(_ => sw.IsOn && sw.wall!.IsDead));
        Assert.True(t.Played("Switch3"));
        // A board with no cup would complete if asked.
        Assert.False(t.Complete);
        // Unlike a plain box, the lowered wall stays active when dead; only its blocking ends, as
        // the move below shows.
        Assert.True(t.With(_ => sw.wall!.SceneObject.ActiveSelf));
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        t.F.Host.RunFrames(1);
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
    }

    [Fact]
    public void A_push_switch_with_a_door_asks_the_board_and_cannot_be_switched_off_under_a_piece()
    {
        using var t = PushSwitchBoard(true, out var sw, out var door);
        t.F.Tap(new Vector3(0, 3, 0));
        Assert.True(t.With(_ => door!.IsOn));
        Assert.True(t.Complete);
        // The first level is already complete, so switching off is tried on a second board,
        // without a door, that stays in play.
        using var u = PushSwitchBoard(false, out var sw2, out _);
        u.F.Tap(new Vector3(0, 3, 0));
        // Stands the hero on the lowered wall's cell. Raising the wall now would put it on top of
        // him, so the next tap must change nothing and stay silent.
        u.Do(b => b.player!.SetPos(new Vector2Int(1, 0), b, true));
        u.F.Host.RunSeconds(0.5f);
        u.F.Tap(new Vector3(0, 3, 0));
        Assert.True(u.With(_ => sw2.IsOn && sw2.wall!.IsDead));
        Assert.False(u.Played("Switch2"));
        u.Do(b => b.player!.SetPos(new Vector2Int(0, 0), b, true));
        u.F.Tap(new Vector3(0, 3, 0));
        Assert.False(u.With(_ => sw2.IsOn || sw2.wall!.IsDead));
        Assert.True(u.Played("Switch2"));
    }

    [Fact]
    public void A_board_without_a_hero_warns_once_and_stays_still()
    {
        using var t = new Board(new[] { ".B.", "..C" });
        var warnings = t.Warnings.Where(w => w.Contains("Sokoban") && w.Contains("player")).ToList();
        Assert.True(warnings.Count == 1, string.Join(" | ", t.Warnings));
        t.Do(b =>
        {
            // The entry points are called directly, since none of them may throw without a player;
            // the empty histories show that no snapshot was taken.
            b.MovePlayer(Vector2Int.Right);
            b.Undo();
            b.TouchDown(Vector2.Zero);
            b.TouchMove(new Vector2(3, 0));
        });
        t.F.Host.RunFrames(3);
        Assert.Empty(t.With(b => b.histories));
        Assert.False(t.Complete);
    }

    [Fact]
    public void A_piece_off_the_board_warns_and_stays_out_of_play()
    {
        using var t = new Board(new[] { "P.C" }, more: (_, tb) => tb.Piece("Stray", new Vector2Int(5, 0)).AddComponent<SokobanObstacle>().type = SokobanObstacle.Type.Box);
        Assert.Single(t.Warnings, w => w.Contains("Stray") && w.Contains("position"));
        // The stray was added after the builder's pieces, so it is last in the list. Its (-1, -1)
        // matches no cell of the board, whose columns are 0 to 2.
        Assert.Equal(new Vector2Int(-1, -1), t.With(b => b.obstacles.Last().Pos));
        t.Moves("R");
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sokoban")]
    public void A_breaking_box_missing_its_box_or_board_warns_and_ignores_taps(string missing)
    {
        using var t = BreakingBoard(out var unit, out _, u =>
        {
            if (missing == "box") u.box = null;
            else u.sokoban = null;
        });
        Assert.Single(t.Warnings, w => w.Contains("SokobanBrokenBox") && w.Contains(missing));
        // Five taps, one more than it takes to break a complete unit, must leave the count at
        // zero.
        for (int i = 0; i < 5; i++) t.F.Tap(new Vector3(0.5f, -0.5f, 0));
        Assert.Equal(0, t.With(_ => unit.tapCount));
    }
}
