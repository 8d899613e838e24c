/*
 * Walks a hero through small key mazes and compares what is marked, heard and counted after each
 * step. Most tests use one cross-shaped maze from Cross, and a few lay out their own rooms.
 * KeyMazeTable builds the maze, runs an optional change on it before it starts, and turns rooms
 * and doors into taps that return the sounds they set off. The Marked string sums up the reachable
 * targets, with rooms as "x,y" and doors as "x1,y1|x2,y2" in ordinal order. Its door part follows
 * the order in which the corridor was written.
 */
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.KeyMaze;

/// <summary>The key maze on small mazes built in code: marks, walking, keys, doors, the loose key, the goal, the dead
/// end and scene data it cannot use.</summary>
public class KeyMazeTests
{
    // A cross around the start (1,1): open to the left and down, locked to the right and up; a key sits in (0,1).
    private static readonly (int, int, bool)[] CrossRooms = { (1, 1, false), (0, 1, true), (2, 1, false), (1, 0, false), (1, 2, false) };

    /// <summary>
    /// The last number is the door id: 0 is an open corridor, anything else a locked one. Two
    /// entries run towards the centre instead of away from it, so the tests also show that a
    /// corridor works from either end.
    /// </summary>
    private static readonly (int, int, int, int, int)[] CrossCorridors = { (1, 1, 0, 1, 0), (1, 1, 2, 1, 1), (1, 0, 1, 1, 0), (1, 2, 1, 1, 2) };

    /// <summary>
    /// The default goal (2, 2) is no room of the cross, so no walk ends the level by accident; a
    /// test that wants to finish passes its own goal.
    /// </summary>
    private static KeyMazeTable Cross(Action<KeyMazeTable>? set = null, int goalX = 2, int goalY = 2)
        => new(CrossRooms, CrossCorridors, new Vector2Int(1, 1), new Vector2Int(goalX, goalY), set);

    /// <summary>
    /// One key marks both locked doors, and three keys mark nothing more: it matters whether a key
    /// is held, not how many.
    /// </summary>
    [Theory]
    // keys held at the start -> what is marked: rooms through open corridors; locked doors only with a key
    [InlineData(0, "0,1 1,0")]
    [InlineData(1, "0,1 1,0 1,1|2,1 1,2|1,1")]
    [InlineData(3, "0,1 1,0 1,1|2,1 1,2|1,1")]
    public void The_rooms_through_open_corridors_are_marked_and_locked_doors_only_while_a_key_is_held(int keys, string marked)
    {
        // The keys are given before the maze starts, so the marks made at the start already take
        // them into account.
        using var m = Cross(t => t.Maze.NumKey = keys);
        Assert.Equal(marked, m.Marked);
        // An unmarked room must be inactive as well as have its mark hidden; otherwise it would
        // look closed but could still take a tap.
        var hidden = m.F.Host.With(() => m.Maze.rooms.Where(r => !r.IsTarget).All(r => r.IsInactive && !r.targetMark!.ActiveSelf));
        Assert.True(hidden);
        Assert.All(m.F.Host.With(() => m.Maze.rooms.Where(r => r.IsTarget).Select(r => r.targetMark!.ActiveSelf).ToList()), Assert.True);
        // The hero stands at the room's centre plus the table's playerOffset, a quarter unit
        // lower.
        ObjectsFixture.Near(KeyMazeTable.RoomPoint(1, 1) + new Vector3(0, -0.25f, 0), m.F.Host.With(() => m.Maze.player!.Transform.Position));
    }

    [Fact]
    public void A_room_that_is_not_marked_takes_no_tap()
    {
        // TapRoom returns the sounds the tap set off, so an empty answer means that the maze did
        // not react.
        using var m = Cross();
        // (2,1) lies behind a locked door and no key is held; the start room itself is never a target.
        Assert.Empty(m.TapRoom(2, 1));
        Assert.Empty(m.TapRoom(1, 1));
        Assert.Equal(new Vector2Int(1, 1), m.HeroPos);
    }

    [Theory]
    // a walk of rooms -> the facing after each step: right "R" (no turn), left "L" (turned about the vertical axis)
    [InlineData("1,0", "R")] // straight down keeps the first facing
    [InlineData("0,1", "L")]
    [InlineData("0,1 1,1", "L R")]
    [InlineData("0,1 1,1 1,0", "L R R")] // down after coming right keeps facing right
    [InlineData("0,1 1,1 1,0 1,1 0,1", "L R R R L")]
    public void Walking_moves_the_hero_into_the_tapped_room_facing_the_way_it_went(string walk, string facings)
    {
        using var m = Cross();
        var seen = new List<string>();
        foreach (var step in walk.Split(' '))
        {
            var xy = step.Split(',').Select(int.Parse).ToArray();
            // Contains and not an exact list, because the first entry into (0, 1) also plays the
            // key's "Solved".
            Assert.Contains("Landing2", m.TapRoom(xy[0], xy[1]));
            Assert.Equal(new Vector2Int(xy[0], xy[1]), m.HeroPos);
            ObjectsFixture.Near(KeyMazeTable.RoomPoint(xy[0], xy[1]) + new Vector3(0, -0.25f, 0), m.F.Host.With(() => m.Maze.player!.Transform.Position));
            float y = m.F.Host.With(() => m.Maze.player!.Transform.LocalRotation.EulerAngles.Y);
            // A half turn about Y is left. Right can be read as an angle near 0 or near 360, so
            // both count. Any other angle is kept as a number and appears in the failed
            // comparison.
            seen.Add(MathF.Abs(y - 180f) < 1f ? "L" : MathF.Abs(y) < 1f || MathF.Abs(y - 360f) < 1f ? "R" : y.ToString());
        }
        Assert.Equal(facings, string.Join(" ", seen));
    }

    [Fact]
    public void A_key_is_picked_up_on_entry_counted_and_then_the_locked_doors_beside_the_hero_are_marked()
    {
        using var m = Cross();
        var particles = m.F.Host.With(() =>
        {
            var ps = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
            // With PlayOnAwake off, the particles can be playing later only because the pickup
            // started them.
            ps.PlayOnAwake = false;
            ps.Looping = false;
            m.Maze.particleGetKey = ps;
            return ps;
        });
        // An exact list this time: the step and the pickup are heard, and none of the other
        // listened-for sounds.
        Assert.Equal(new[] { "Landing2", "Solved" }, m.TapRoom(0, 1));
        Assert.Equal(1, m.F.Host.With(() => m.Maze.NumKey));
        Assert.Equal("x1", m.F.Host.With(() => m.Count.Value));
        Assert.True(m.F.Host.With(() => particles.IsPlaying));
        var room = m.Room(0, 1);
        // Both the room's flag and its key object must be cleared; a flag left on would let the
        // key be collected again.
        Assert.False(m.F.Host.With(() => room.IsKey || room.key!.ActiveSelf));
        Assert.Equal("1,1", m.Marked); // the key room's only way is back

        Assert.Equal(new[] { "Landing2" }, m.TapRoom(1, 1));
        // The held key now makes the two locked doors targets from the centre, where without it
        // only the two open rooms were marked.
        Assert.Equal("0,1 1,0 1,1|2,1 1,2|1,1", m.Marked);
        // Walked through again, the emptied room gives nothing more.
        m.TapRoom(0, 1);
        Assert.Equal(1, m.F.Host.With(() => m.Maze.NumKey));
    }

    [Fact]
    public void Tapping_a_marked_door_spends_a_key_opens_it_for_good_and_marks_the_room_behind()
    {
        using var m = Cross(t => t.Maze.NumKey = 1);
        var door = m.Door(1, 1, 2, 1);
        // The lone sound also shows that the hero stayed put, since a step would have played
        // "Landing2".
        Assert.Equal(new[] { "DoorClose" }, m.TapDoor(1, 1, 2, 1));
        Assert.True(m.F.Host.With(() => door.IsOpened));
        Assert.Equal(0, m.F.Host.With(() => m.Maze.NumKey));
        Assert.Equal("x0", m.F.Host.With(() => m.Count.Value));
        // No key left: the other locked door is no longer marked; the opened one leads on like an open corridor.
        Assert.Equal("0,1 1,0 2,1", m.Marked);
        // Waits out the door's dissolve; the object stays active afterwards, so code must ask
        // IsOpened and not whether the door object is there.
        m.Seconds(0.6f);
        Assert.True(m.F.Host.With(() => door.SceneObject.ActiveSelf)); // dissolved, still in place
        m.TapRoom(2, 1);
        Assert.Equal(new Vector2Int(2, 1), m.HeroPos);
        Assert.Equal("1,1", m.Marked);
        m.TapRoom(1, 1);
        // Back at the centre with no key, room (2, 1) is still marked: the opened state belongs to
        // the door and does not depend on the count.
        Assert.Equal("0,1 1,0 2,1", m.Marked);
    }

    [Theory]
    [InlineData(0, false)] // no key: nothing happens
    [InlineData(2, true)] // already open: nothing happens, the key is kept
    public void A_door_asked_to_open_without_a_key_or_a_second_time_changes_nothing(int keys, bool openFirst)
    {
        using var m = Cross(t => t.Maze.NumKey = keys);
        var door = m.Door(1, 1, 2, 1);
        if (openFirst) m.TapDoor(1, 1, 2, 1);
        // Taken after the optional first opening, so with 2 keys the baseline is 1; a second
        // charge would show as 0.
        int before = m.F.Host.With(() => m.Maze.NumKey);
        var marked = m.Marked;
        // Calls the maze directly, since a tap on an unmarked door sets nothing off and would not
        // reach the check inside OnPressDoor.
        m.F.Host.With(() => m.Maze.OnPressDoor(door));
        Assert.Equal(before, m.F.Host.With(() => m.Maze.NumKey));
        Assert.Equal(openFirst, m.F.Host.With(() => door.IsOpened));
        Assert.Equal(marked, m.Marked);
    }

    [Fact]
    public void The_doors_made_at_the_start_are_registered_with_the_level_so_its_input_and_sorting_know_them()
    {
        using var m = Cross();
        var doors = m.F.Host.With(() => m.Maze.doors.ToList());
        // Two of the cross's four corridors have a door id other than 0, and each of those gets
        // one door.
        Assert.Equal(2, doors.Count);
        foreach (var d in doors)
        {
            Assert.Contains(d, m.F.Host.With(() => m.F.Level.units.ToList()));
            // The doors are made while the game starts, so the level has to be told of them: the
            // door must know its level as well as be in its unit list.
            Assert.Same(m.F.Level, m.F.Host.With(() => d.level));
        }
    }

    [Fact]
    public void Corridors_are_drawn_at_the_midpoints_turned_upright_between_rows_and_doors_are_made_beside_the_template()
    {
        using var m = Cross();
        // The template is also a child named "Path" but is inactive, so the ActiveSelf test leaves
        // it out and keeps the drawn copies.
        var paths = m.F.Host.With(() => m.Maze.Transform.Cast<Transform>().Where(t => t.SceneObject.Name.StartsWith("Path", StringComparison.Ordinal) && t.SceneObject.ActiveSelf)
            .Select(t => (t.Position, Z: t.LocalRotation.EulerAngles.Z)).ToList());
        Assert.Equal(4, paths.Count);
        foreach (var (x1, y1, x2, y2, _) in CrossCorridors)
        {
            var mid = (KeyMazeTable.RoomPoint(x1, y1) + KeyMazeTable.RoomPoint(x2, y2)) / 2f;
            // Single demands exactly one path per corridor. For (1, 1) to (0, 1) the rooms are at
            // (0, 0) and (-1.5, 0), so the midpoint is (-0.75, 0).
            var p = paths.Single(q => Vector3.Distance(q.Position, mid) < 1e-4f);
            // The picture lies flat by default, so corridors between rows are turned by 90
            // degrees: (1, 0) to (1, 1) is turned, (1, 1) to (0, 1) is not.
            Assert.Equal(y1 != y2 ? 90f : 0f, p.Z, 1);
        }
        foreach (var (x1, y1, x2, y2) in new[] { (1, 1, 2, 1), (1, 2, 1, 1) })
        {
            var d = m.Door(x1, y1, x2, y2);
            ObjectsFixture.Near((KeyMazeTable.RoomPoint(x1, y1) + KeyMazeTable.RoomPoint(x2, y2)) / 2f, m.F.Host.With(() => d.Transform.Position));
            // The doors go under the template's own parent and not under the maze, and they are
            // active although the template is switched off.
            Assert.Same(m.DoorHolder.Transform, m.F.Host.With(() => d.Transform.Parent));
            Assert.True(m.F.Host.With(() => d.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void The_loose_key_opens_any_closed_door_it_is_dropped_on_without_touching_the_count_and_is_gone()
    {
        // The start (0,0) has a key in reach; the locked corridor (1,2)-(2,2) is far from the hero.
        var rooms = new[] { (0, 0, false), (1, 0, true), (1, 1, false), (1, 2, false), (2, 2, false) };
        // Door ids 3 and 4 are the locked corridors. The first adjoins the key room, where the
        // hero will stand; the second is out of his reach.
        var corridors = new[] { (0, 0, 1, 0, 0), (1, 0, 1, 1, 3), (1, 1, 1, 2, 0), (1, 2, 2, 2, 4) };
        using var m = new KeyMazeTable(rooms, corridors, new Vector2Int(0, 0), new Vector2Int(2, 2));
        m.TapRoom(1, 0);
        Assert.Equal(1, m.F.Host.With(() => m.Maze.NumKey));
        var far = m.Door(1, 2, 2, 2);
        // Silences what the walk started, so the sounds checked below come from the drop.
        m.F.Host.With(() => SoundManager.Instance!.StopAllSE());
        // The drop point is the middle of the far door: rooms at (0, 1.5) and (1.5, 1.5) give
        // (0.75, 1.5).
        m.F.Drag(KeyMazeTable.LooseKeyHome, (KeyMazeTable.RoomPoint(1, 2) + KeyMazeTable.RoomPoint(2, 2)) / 2f);
        Assert.True(m.F.Host.With(() => far.IsOpened));
        Assert.False(m.F.Host.With(() => m.LooseKey.SceneObject.ActiveSelf));
        // Success has its own sound, and the one for a key sent back must not be heard with it.
        Assert.True(m.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved2") && !m.F.ResetPlayed()));
        // The counted key from (1, 0) is still there: a loose key opens a door by itself and takes
        // nothing from NumKey.
        Assert.Equal(1, m.F.Host.With(() => m.Maze.NumKey));
        Assert.Equal("x1", m.F.Host.With(() => m.Count.Value));
        Assert.Equal("0,0 1,0|1,1", m.Marked); // refreshed: the near door still wants the counted key
        // The key is switched off while it is being dropped, so this makes sure that the level
        // does not go on believing in a drag.
        Assert.False(m.F.Host.With(() => m.F.Level.IsDragging));
    }

    [Fact]
    public void The_loose_key_dropped_away_from_every_closed_door_goes_back_and_opens_nothing()
    {
        using var m = Cross();
        m.F.Host.With(() => m.Maze.OnPressDoor(m.Door(1, 1, 2, 1))); // no key: stays shut
        // Room point (0, 0) is at (-1.5, -1.5), while the two closed doors are at (0.75, 0) and
        // (0, 0.75), well away from the drop.
        m.F.Drag(KeyMazeTable.LooseKeyHome, KeyMazeTable.RoomPoint(0, 0));
        Assert.True(m.F.ResetPlayed());
        // The table sets IsBackToPosition on the key, which is why a failed drop ends at its home
        // and not where it was let go.
        ObjectsFixture.Near(KeyMazeTable.LooseKeyHome, m.F.Host.With(() => m.LooseKey.Transform.Position));
        Assert.True(m.F.Host.With(() => m.LooseKey.SceneObject.ActiveSelf));
        Assert.False(m.F.Host.With(() => m.Maze.doors.Any(d => d.IsOpened)));
    }

    [Fact]
    public void The_loose_key_dropped_on_an_opened_door_passes_it_by()
    {
        using var m = Cross(t => t.Maze.NumKey = 1);
        m.TapDoor(1, 1, 2, 1);
        // The drop hits the opened door at (0.75, 0). The other door at (0, 0.75) is still closed
        // and near, so this also shows that the key does not jump over to it.
        m.F.Drag(KeyMazeTable.LooseKeyHome, (KeyMazeTable.RoomPoint(1, 1) + KeyMazeTable.RoomPoint(2, 1)) / 2f);
        Assert.True(m.F.Host.With(() => m.LooseKey.SceneObject.ActiveSelf));
        Assert.False(m.F.Host.With(() => m.Door(1, 2, 1, 1).IsOpened));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_goal_room_sends_the_hero_out_and_completes_the_level_with_keys_held_and_doors_shut(bool completionPicture)
    {
        // The goal is (1,0), straight down; two keys are held and both doors stay shut.
        SceneObject? world = null, picture = null;
        // The picture objects are attached before the maze starts. Without them the same goal must
        // still complete the level, which is the other case.
        using var m = Cross(t =>
        {
            t.Maze.NumKey = 2;
            if (!completionPicture) return;
            var image = t.Maze.SceneObject.AddComponent<CompleteImageLevel>();
            world = new SceneObject("World");
            picture = new SceneObject("Picture");
            picture.SetActive(false);
            image.world = world;
            image.completeScene = picture;
        }, goalX: 1, goalY: 0);
        m.TapRoom(1, 0);
        // Input goes off with the step onto the goal, well before completion, so no further tap
        // can disturb the exit.
        Assert.True(m.F.Host.With(() => m.F.Level.disableInput));
        Assert.Equal("", m.Marked);
        // The two short waits bracket the exit: nothing is heard 0.2 seconds after the tap, and by
        // 0.3 the sound plays and the hero stands at the exit.
        m.Seconds(0.2f);
        Assert.False(m.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved2")));
        m.Seconds(0.1f);
        Assert.True(m.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved2")));
        ObjectsFixture.Near(KeyMazeTable.ExitPoint, m.F.Host.With(() => m.Maze.player!.Transform.Position));
        Assert.True(m.F.Host.With(() => m.Hero.dead!.mats.Count > 0)); // the dissolve has started on the hero
        // About 1.1 seconds after the tap the level is still open; by about 1.5 it must be
        // complete. A change to the exit's timing has to stay within that window.
        m.Seconds(0.8f);
        Assert.False(m.F.Host.With(() => m.F.Level.IsComplete));
        m.Seconds(0.4f);
        Assert.True(m.F.Host.With(() => m.F.Level.IsComplete));
        Assert.False(m.F.Host.With(() => m.F.Level.IsFailed));
        if (completionPicture)
        {
            Assert.False(m.F.Host.With(() => world!.ActiveSelf));
            Assert.True(m.F.Host.With(() => picture!.ActiveSelf));
        }
        // Finishing spends no keys and asks for no open doors; reaching the goal room is enough.
        Assert.Equal(2, m.F.Host.With(() => m.Maze.NumKey));
    }

    [Fact]
    public void Shut_in_without_a_key_nothing_is_marked_and_the_maze_neither_fails_nor_resets()
    {
        // The only ways out of (0,0) are locked and no key is held: by design the maze just waits.
        var rooms = new[] { (0, 0, false), (1, 0, false), (0, 1, false) };
        var corridors = new[] { (0, 0, 1, 0, 1), (0, 0, 0, 1, 2) };
        // The goal (1, 0) is a neighbour of the start, but its corridor is locked, so being next
        // to the goal must not count as reaching it.
        using var m = new KeyMazeTable(rooms, corridors, new Vector2Int(0, 0), new Vector2Int(1, 0));
        Assert.Equal("", m.Marked);
        Assert.Empty(m.TapRoom(1, 0));
        Assert.Empty(m.TapDoor(0, 0, 1, 0));
        // Gives a delayed failure or reset time to show itself before the state is read.
        m.Seconds(3f);
        Assert.False(m.F.Host.With(() => m.F.Level.IsFailed || m.F.Level.IsComplete));
        Assert.False(m.F.Host.With(() => m.F.Level.disableInput)); // the hints, the reload and the skip stay usable
        Assert.Equal(new Vector2Int(0, 0), m.HeroPos);
    }

    /// <summary>
    /// The warning is matched as a part of the message, so its wording and its index matter. The
    /// cross has corridors 0 to 3, so an empty entry added at the end is connects[4], and
    /// connects[1] is the first locked corridor.
    /// </summary>
    public static TheoryData<string, string, string> BrokenScenes => new()
    {
        // what is broken -> the warning's words -> what is marked at the start
        { "corridor to a missing room", "where there is no room; left out", "0,1 1,0 1,1|2,1" },
        { "empty corridor entry", "connects[4] is empty; left out", "0,1 1,0 1,1|2,1 1,2|1,1" },
        { "no door template", "doorTemplate is not set, so the locked corridor connects[1] stays shut", "0,1 1,0" },
        { "no path template", "pathTemplate is not set; the corridors are not drawn", "0,1 1,0 1,1|2,1 1,2|1,1" },
        { "goal without a room", "goalPos (5, 5) has no room; the maze can never be finished", "0,1 1,0 1,1|2,1 1,2|1,1" },
        { "start without a room", "pos (7, 7) has no room; nothing is marked", "" },
        { "no player", "player is not set; nothing can be walked", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void Scene_data_the_maze_cannot_use_is_told_once_and_the_maze_plays_on_without_it(string broken, string warning, string marked)
    {
        using var m = Cross(t =>
        {
            // With a key in hand, both doors would be marked in an unbroken cross, so a door lost
            // to the broken data shows up in the marks.
            t.Maze.NumKey = 1;
            // The names must match the data above letter for letter; an unknown one would break
            // nothing and leave the scene as it was.
            switch (broken)
            {
                // Replaces the corridor to (1, 2), which is why that door is missing from the
                // expected marks while the other remains.
                case "corridor to a missing room": t.Maze.connects[3] = new KeyMazeConnects { pos1 = new Vector2Int(1, 1), pos2 = new Vector2Int(1, 9), doorId = 2 }; break;
                case "empty corridor entry": t.Maze.connects.Add(null!); break;
                case "no door template": t.Maze.doorTemplate = null; break;
                case "no path template": t.Maze.pathTemplate = null; break;
                case "goal without a room": t.Maze.goalPos = new Vector2Int(5, 5); break;
                case "start without a room": t.Maze.player!.pos = new Vector2Int(7, 7); break;
                case "no player": t.Maze.player = null; break;
            }
        });
        var hits = m.Warnings.Where(w => w.Contains(warning, StringComparison.Ordinal)).ToList();
        // Exactly one match: no warning would hide the bad data, and a repeated one would show
        // that it is reported again as the maze runs.
        Assert.Single(hits);
        Assert.Equal(marked, m.Marked);
        // Taps everywhere and the loose key dropped on the maze keep the frame loop whole.
        foreach (var (x, y, _) in CrossRooms) m.TapRoom(x, y);
        // Nothing is asserted after this; the test passes if the taps, the drop and the following
        // half second run without an exception.
        m.F.Drag(KeyMazeTable.LooseKeyHome, KeyMazeTable.RoomPoint(1, 1));
        m.Seconds(0.5f);
    }
}
