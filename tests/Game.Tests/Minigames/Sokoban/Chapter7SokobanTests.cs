/*
 * Plays small boards drawn as text and checks where pieces end up, which lamps and sounds follow,
 * and what the undo history holds. Seven adds the door, the lamp list and the two buttons to a
 * SokobanTable; each test then moves the hero and reads the board back through With. Rows are
 * written top first but cells count from the bottom left, so the last string is y 0. Tests that
 * care about timing call MovePlayer inside Do and advance the clock themselves.
 */
using Game.Tests.Level;
using Morvane;
using Platform;
using Xunit;
using Board = Game.Tests.Minigames.Sokoban.SokobanTable<Morvane.Chapter7Sokoban>;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The chapter-7 board: sliding boxes, enemies beaten by walking into them, lamps and the door,
/// undo and redo with their buttons.</summary>
public class Chapter7SokobanTests
{
    /// <summary>Every switch's lamp opens the door; undo and redo buttons off the board; the goal top right.</summary>
    private static Board Seven(string[] rows)
        => new(rows, b => b.goalPos = new Vector2Int(rows[0].Length - 1, rows.Length - 1), (root, tb) =>
        {
            var b = tb.Board;
            // The switches must already have their lamps as switchTarget when this callback runs,
            // since the door's condition is built from them.
            foreach (var s in b.GetComponentsInChildren<SokobanSwitch>(true)) b.doorTargets.Add(s.switchTarget!);
            var door = new SceneObject("Door");
            door.Transform.SetParent(root.Transform, false);
            b.door = door.AddComponent<NoiseDead>();
            // The button test taps these same points, (-2, 4) and (2, 4), so positions and taps
            // must change together.
            b.undoButton = LevelFixture.AddUnit<SpriteButton>(root, "Undo", new Vector3(-2, 4, 0), new Vector2(1, 1));
            b.redoButton = LevelFixture.AddUnit<SpriteButton>(root, "Redo", new Vector3(2, 4, 0), new Vector2(1, 1));
            b.undoButton.interaction = b.redoButton.interaction = Unit.Interaction.Touch;
        });

    /// <summary>
    /// True means the button cannot be used: a fresh board gives (true, true), having nothing to
    /// undo or redo.
    /// </summary>
    private static (bool Undo, bool Redo) Disabled(Board t) => t.With(b => (b.undoButton!.IsInactive, b.redoButton!.IsInactive));

    [Theory]
    [InlineData("PB...#", 3)] // three cells, stopped by the wall
    [InlineData("PB....", 4)] // to the edge
    [InlineData("PB.B..", 1)] // one cell, up to the next box
    public void A_knocked_box_slides_a_cell_per_move_time_until_stopped_and_the_hero_stays(string row, int cells)
    {
        using var t = Seven(new[] { "....C.", row });
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        Assert.Equal(new Vector2Int(0, 0), t.HeroPos);
        Assert.Equal(2, t.With(b => b.historyIndex));
        // The box starts at x 1, so it ends at cells + 1: in PB...# three cells bring it to x 4,
        // beside the wall at 5. It is found there before any time passes, because Pos changes at
        // once and only the picture glides.
        var box = t.At(new Vector2Int(cells + 1, 0));
        // A twelfth of a second for the swing, then 0.1 s a cell: not there after the cells' time alone.
        t.F.Host.RunSeconds(cells * 0.1f);
        Assert.NotEqual(t.With(b => b.GridToPoint(box.Pos)), t.With(_ => box.Transform.LocalPosition));
        // For three cells the glide ends at about 0.083 + 0.3 = 0.383 s: still under way at 0.3 s,
        // finished at 0.4 s.
        t.F.Host.RunSeconds(0.1f);
        Assert.Equal(t.With(b => b.GridToPoint(box.Pos)), t.With(_ => box.Transform.LocalPosition));
        Assert.Equal(new Vector2Int(cells + 1, 0), t.With(_ => box.Pos));
    }

    [Fact]
    public void A_box_against_a_wall_does_not_move_and_records_nothing()
    {
        using var t = Seven(new[] { "....C.", "PB#..." });
        t.Move(Vector2Int.Right);
        Assert.Equal(new Vector2Int(1, 0), t.Cells(SokobanObstacle.Type.Box).Single());
        // The index is 1 on an untouched board and 2 after one recorded move, so a blocked knock
        // leaves no step to undo.
        Assert.Equal(1, t.With(b => b.historyIndex));
    }

    [Fact]
    public void A_knocked_box_turns_its_old_switch_off_before_the_glide_and_the_new_one_on_after_it()
    {
        using var t = Seven(new[] { "....C.", "Pb..t#" });
        // Lit by hand, so that finding it off below can only be the work of the knock.
        t.Do(b => t.SwitchAt(new Vector2Int(1, 0)).switchTarget!.SetOn(true));
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        Assert.False(t.With(_ => t.SwitchAt(new Vector2Int(1, 0)).switchTarget!.IsOn));
        Assert.False(t.With(_ => t.SwitchAt(new Vector2Int(4, 0)).switchTarget!.IsOn));
        // Three cells from x 1 to x 4 take about 0.383 s, so the glide is over and the far lamp
        // may light.
        t.F.Host.RunSeconds(0.5f);
        Assert.True(t.With(_ => t.SwitchAt(new Vector2Int(4, 0)).switchTarget!.IsOn));
        Assert.True(t.Played("SwitchOn"));
    }

    [Fact]
    public void Walking_into_an_enemy_beats_it_without_a_sword_and_one_undo_brings_it_back_visible()
    {
        using var t = Seven(new[] { "....C.", "PE...." });
        var enemy = (SokobanEnemy)t.At(new Vector2Int(1, 0));
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        Assert.True(t.With(_ => enemy.IsDead));
        // Entry 0 is the starting board and entry 1 the state after the blow, which is already
        // recorded as dead before the fade has run.
        Assert.True(t.With(b => b.histories[1].obstacles.Single(n => n.id == enemy.id).IsDead));
        t.F.Host.RunSeconds(0.1f);
        Assert.True(t.Played("Attack"));
        t.F.Host.RunSeconds(0.6f);
        // The second argument is the opposite of the expected value, here and after the undo, so
        // it cannot satisfy the assertion by itself.
        Assert.Equal(0f, t.With(_ => enemy.chara!.dead!.mats[0].GetFloat("_MixOpacity", 1f)), 3);
        Assert.Equal(new Vector2Int(0, 0), t.HeroPos);
        t.Undo();
        Assert.False(t.With(_ => enemy.IsDead));
        Assert.Equal(1f, t.With(_ => enemy.chara!.dead!.mats[0].GetFloat("_MixOpacity", 0f)), 3);
    }

    [Fact]
    public void Stepping_from_one_switch_onto_another_plays_SwitchOff_then_SwitchOn_and_the_door_follows_all_lamps()
    {
        using var t = Seven(new[] { "....C.", "Pt.t.." });
        t.Move(Vector2Int.Right);
        Assert.True(t.Played("SwitchOn"));
        Assert.False(t.With(b => b.isDoorOpen));
        t.Move(Vector2Int.Right);
        Assert.True(t.Played("SwitchOff"));
        t.Move(Vector2Int.Right);
        Assert.True(t.Played("SwitchOn"));
        // One hero lights one lamp at a time, and the door needs both.
        Assert.False(t.With(b => b.isDoorOpen));
        // The box slides over the first switch onto the far one; the hero then stands on the first: all lit.
        using var u = Seven(new[] { "..C...", "PBt.t#" });
        u.Move(Vector2Int.Right);
        Assert.False(u.With(b => b.isDoorOpen));
        // The knock left the hero at x 0, so two steps put him on the switch at 2 while the box
        // rests on the one at 4.
        u.Moves("RR");
        Assert.True(u.With(b => b.isDoorOpen));
        Assert.True(u.Played("DoorOpen"));
        // Stepping off to x 3 darkens the first lamp, and the door shuts again.
        u.Move(Vector2Int.Right);
        Assert.False(u.With(b => b.isDoorOpen));
    }

    [Fact]
    public void The_buttons_follow_the_snapshots_and_redo_restores_the_undone_state_until_a_new_move()
    {
        using var t = Seven(new[] { "....C.", "P....." });
        Assert.Equal((true, true), Disabled(t));
        t.Move(Vector2Int.Right);
        Assert.Equal((false, true), Disabled(t));
        t.Move(Vector2Int.Right);
        t.F.Tap(new Vector3(-2, 4, 0));
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
        Assert.Equal((false, false), Disabled(t));
        t.F.Tap(new Vector3(2, 4, 0));
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
        Assert.True(t.Played("Redo"));
        Assert.Equal((false, true), Disabled(t));
        t.Undo();
        t.Move(Vector2Int.Up);
        Assert.Equal((false, true), Disabled(t));
        // The start, the first step right and the step up: the new move replaced the undone second
        // step instead of being added after it.
        Assert.Equal(3, t.With(b => b.histories.Count));
    }

    [Fact]
    public void The_goal_wins_with_the_door_open_disabling_both_buttons_and_completing_a_second_later()
    {
        using var t = Seven(new[] { "......", "PBt..#" });
        t.Move(Vector2Int.Right); // the box slides past the switch to the wall: no lamp
        Assert.False(t.With(b => b.isDoorOpen));
        // The wall at x 3 stops this box on the switch at 2. Swing and one cell take about 0.183
        // s, within the 0.2 s below.
        using var u = Seven(new[] { "......", "PBt#.." });
        u.Move(Vector2Int.Right);
        u.F.Host.RunSeconds(0.2f);
        Assert.True(u.With(b => b.isDoorOpen));
        // Up to (0, 1), then five steps right to the goal at (5, 1).
        u.Moves("URRRRR");
        Assert.True(u.Played("Solved2"));
        // There are moves to undo here, so it is the win that disables the undo button.
        Assert.Equal((true, true), Disabled(u));
        u.F.Host.RunSeconds(1f);
        Assert.True(u.Complete);
    }

    [Fact]
    public void Missing_buttons_and_door_warn_or_are_skipped_and_nothing_throws()
    {
        // Built without Seven, so the door and both buttons stay unset, and the only entry in
        // doorTargets is null.
        using var t = new Board(new[] { "....C.", "Pt...." }, b => b.doorTargets.Add(null!));
        Assert.Single(t.Warnings, w => w.Contains("Chapter7Sokoban") && w.Contains("door "));
        Assert.Single(t.Warnings, w => w.Contains("doorTargets"));
        t.Moves("RR");
        // Nothing has been undone, so this must change nothing: the single undo after it still
        // leads from x 2 back to x 1.
        t.Do(b => b.Redo());
        t.Undo();
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
    }
}
