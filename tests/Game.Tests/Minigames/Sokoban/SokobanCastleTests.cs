/*
 * Plays short scripted moves on small castle boards and checks lamps, the door, sword fights,
 * winning and undo. Castle builds a table from text rows and, before the first frame, adds a door
 * whose targets are the lamps of the switches. The tests move the hero with Move or Moves, which
 * let 0.25 seconds pass per step, or call MovePlayer through Do to look at the board before time
 * passes. Cells count from the bottom-left, so the last text row is y = 0.
 */
using Morvane;
using Platform;
using Xunit;
using Board = Game.Tests.Minigames.Sokoban.SokobanTable<Morvane.SokobanCastle>;

namespace Game.Tests.Minigames.Sokoban;

/// <summary>The castle board: lamps lit by switches, the lamp door, swords and enemies, undo of all of it.</summary>
public class SokobanCastleTests
{
    /// <summary>Every switch's lamp belongs to the door; the goal is the top-right cell.</summary>
    private static Board Castle(string[] rows, Action<SokobanEnemy>? enemy = null)
        => new(rows, b => b.goalPos = new Vector2Int(rows[0].Length - 1, rows.Length - 1), (root, tb) =>
        {
            var go = new SceneObject("Door");
            go.Transform.SetParent(root.Transform, false);
            var door = go.AddComponent<SokobanDoor>();
            var locked = new SceneObject("Locked");
            locked.Transform.SetParent(go.Transform, false);
            door.lockedImage = locked;
            // The table has already given each switch its lamp when this runs, so switchTarget is
            // set. The door shares those lamp objects, and lighting them is what opens it.
            foreach (var s in tb.Board.GetComponentsInChildren<SokobanSwitch>(true)) door.switchTargets.Add(s.switchTarget!);
            tb.Board.door = door;
            // The builder's guards come with their character and its dissolve.
            foreach (var e in tb.Board.GetComponentsInChildren<SokobanEnemy>(true)) enemy?.Invoke(e);
        });

    private static bool Lamp(Board t, int x, int y) => t.With(_ => t.SwitchAt(new Vector2Int(x, y)).switchTarget!.IsOn);

    private static bool DoorOpen(Board t) => t.With(b => b.door!.IsOpen);

    /// <summary>
    /// The picture lags behind IsOpen: it stays up while the door opens, so tests wait 0.6 seconds
    /// before expecting it gone.
    /// </summary>
    private static bool Locked(Board t) => t.With(b => b.door!.lockedImage!.ActiveSelf);

    [Fact]
    public void A_hero_on_a_switch_keeps_its_lamp_lit_and_stepping_off_locks_the_door_again()
    {
        using var t = Castle(new[] { "....", "Pt.." });
        t.Move(Vector2Int.Right);
        Assert.True(Lamp(t, 1, 0));
        Assert.True(t.Played("Switch"));
        Assert.True(t.Played("Door"));
        Assert.True(DoorOpen(t));
        t.F.Host.RunSeconds(0.6f);
        Assert.False(Locked(t));
        t.Move(Vector2Int.Right);
        Assert.False(Lamp(t, 1, 0));
        Assert.False(DoorOpen(t));
        Assert.True(Locked(t));
    }

    [Fact]
    public void A_box_moved_from_switch_to_switch_turns_the_first_lamp_off_at_once_and_the_second_on_after_its_glide()
    {
        using var t = Castle(new[] { "....", "Pbt." });
        t.Do(b =>
        {
            // The scene starts with the lamp under the box lit.
            t.SwitchAt(new Vector2Int(1, 0)).switchTarget!.SetOn(true);
            // Called through Do, not Move, so no time passes and the next checks catch the box
            // between switches, with both lamps off.
            b.MovePlayer(Vector2Int.Right);
        });
        Assert.False(Lamp(t, 1, 0));
        Assert.False(Lamp(t, 2, 0));
        t.F.Host.RunSeconds(0.2f);
        Assert.True(Lamp(t, 2, 0));
        // The hero stepped onto the first switch: lit again at the end of his glide.
        Assert.True(Lamp(t, 1, 0));
    }

    [Fact]
    public void The_goal_wins_only_with_the_door_open_and_the_hero_then_fades()
    {
        // Hero (0, 1), box (1, 1), switch (2, 1), goal (3, 2). The first walk follows the top row
        // and leaves the box alone, so the door is still shut at the goal.
        using var t = Castle(new[] { "....", "PBt.", "...." });
        t.Moves("URRR");
        Assert.Equal(new Vector2Int(3, 2), t.HeroPos);
        Assert.False(t.Complete);
        // Back to (0, 2), down to (0, 1), then right, which pushes the box from (1, 1) onto the
        // switch.
        t.Moves("LLLDR");
        Assert.True(DoorOpen(t));
        t.F.Host.RunSeconds(0.6f);
        t.Moves("URR");
        Assert.True(t.InputOff);
        Assert.True(t.Played("Solved2"));
        Assert.False(t.Complete);
        t.F.Host.RunSeconds(1f);
        Assert.True(t.Complete);
    }

    [Fact]
    public void An_armed_hero_beats_an_enemy_without_moving_and_one_undo_brings_back_the_enemy_and_the_sword()
    {
        using var t = Castle(new[] { "....", "PSE." });
        var enemy = (SokobanEnemy)t.At(new Vector2Int(2, 0));
        t.Move(Vector2Int.Right);
        Assert.True(t.With(b => b.player!.HasSword));
        Assert.True(t.Played("PickItem"));
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
        // Read after the pickup, so the later check measures the fight alone: it must add exactly
        // one history step for one undo to restore both enemy and sword.
        int before = t.With(b => b.historyIndex);
        t.Do(b => b.MovePlayer(Vector2Int.Right));
        Assert.True(t.InputOff);
        Assert.True(t.Played("Attack"));
        Assert.False(t.With(b => b.player!.HasSword));
        // The two waits bracket the enemy's death, which falls between 0.45 and 0.6 seconds after
        // the blow.
        t.F.Host.RunSeconds(0.45f);
        Assert.False(t.With(_ => enemy.IsDead));
        t.F.Host.RunSeconds(0.15f);
        Assert.True(t.With(_ => enemy.IsDead));
        Assert.False(t.InputOff);
        Assert.Equal(new Vector2Int(1, 0), t.HeroPos);
        Assert.Equal(before + 1, t.With(b => b.historyIndex));
        Assert.True(t.With(_ => enemy.SceneObject.ActiveSelf));
        t.Undo();
        Assert.False(t.With(_ => enemy.IsDead));
        Assert.Equal(1f, t.With(_ => enemy.chara!.dead!.mats[0].GetFloat("_MixOpacity", 0f)), 3);
        Assert.True(t.With(b => b.player!.HasSword));
        // Walking on through the freed cell needs the enemy gone: it blocks again.
        t.Move(Vector2Int.Right);
        // The sword is back, so the move above was a second fight. Move lets only 0.25 seconds
        // pass, too few for the enemy to die and free the cell.
        t.F.Host.RunSeconds(0.6f);
        t.Move(Vector2Int.Right);
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
    }

    [Fact]
    public void An_unarmed_bump_into_an_enemy_turns_it_to_the_hero_and_plays_Wall()
    {
        using var t = Castle(new[] { "....", ".EP." });
        var enemy = t.At(new Vector2Int(1, 0));
        t.Move(Vector2Int.Left);
        Assert.True(t.Played("Wall"));
        Assert.Equal(Quaternion.Euler(0, 180, 0), t.With(_ => enemy.Transform.LocalRotation));
        Assert.Equal(new Vector2Int(2, 0), t.HeroPos);
        Assert.Equal(1, t.With(b => b.historyIndex));
    }

    [Fact]
    public void A_second_sword_is_picked_up_while_armed_and_the_flag_stays_set()
    {
        using var t = Castle(new[] { "....", "PSS." });
        t.Moves("RR");
        Assert.True(t.With(b => b.player!.HasSword));
        // Cells lists live obstacles only, so empty means both swords were taken.
        Assert.Empty(t.Cells(SokobanObstacle.Type.Sword));
    }

    [Fact]
    public void After_an_undo_the_lamps_and_the_door_match_the_restored_pieces()
    {
        using var t = Castle(new[] { "....", "PBt." });
        t.Move(Vector2Int.Right);
        Assert.True(DoorOpen(t));
        t.F.Host.RunSeconds(0.6f);
        t.Undo();
        Assert.False(Lamp(t, 2, 0));
        Assert.False(DoorOpen(t));
        Assert.True(Locked(t));
        // Clips last 0.4 seconds and the wait above was 0.6, so the push's own sound is over; one
        // playing here would come from the undo.
        Assert.False(t.Played("Switch"));
    }

    [Fact]
    public void A_castle_without_its_door_warns_once_and_its_goal_never_wins()
    {
        using var t = new Board(new[] { "...", "Pt." }, b => b.goalPos = new Vector2Int(2, 1));
        Assert.Single(t.Warnings, w => w.Contains("SokobanCastle") && w.Contains("door"));
        t.Moves("RRU");
        Assert.Equal(new Vector2Int(2, 1), t.HeroPos);
        Assert.False(t.Complete);
    }
}
