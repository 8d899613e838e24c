/*
 * Tests the sum maze, where a tile dropped on its door unlocks it and the party marker is dragged
 * through doors from room to room. Maze.New builds rooms with one wrong and one correct door each,
 * and Go drags the party to a door and waits until the room change is over. The tests then read
 * the current room, the active room objects, the party's place and the sounds. The last test needs
 * no scene: it checks the hall data of two levels for a single matching door, distinct values and
 * numbers within range.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;
using Xunit;

namespace Game.Tests.Minigames.SumMaze;

public class SumMazeTests
{
    /// <summary>
    /// <paramref name="rooms"/> rooms, each with a wrong door at x = −3 and the correct door at x = 3 (both at y = 3),
    /// a tile for each door at y = −3 under it, and the party marker at the origin.
    /// </summary>
    private sealed class Maze
    {
        public LevelFixture F = null!;
        public SumMazePlayer Party = null!;
        public List<SceneObject> Rooms = new();

        /// <summary>
        /// Builds the maze and runs one frame. With solved set, both doors of each room start
        /// unlocked and the tiles are not needed; otherwise a door opens only after its tile is
        /// laid.
        /// </summary>
        public static Maze New(int rooms, bool solved = false)
        {
            var m = new Maze { F = ObjectsFixture.New() };
            m.F.Host.With(() =>
            {
                // The clips last 1.5 seconds, so that a check made some frames after a drop can
                // still find the sound playing.
                foreach (var name in new[] { "Solved", "Stupid3", "DoorClose" })
                    SoundManager.Instance!.SEList[name] = AudioClip.Tone(name, 440, 1.5f);
            });
            m.Party = m.F.Stage(root =>
            {
                for (int r = 0; r < rooms; r++)
                {
                    var room = new SceneObject("Room" + r);
                    room.Transform.SetParent(root.Transform, false);
                    // Only the first room starts active, which matches a party that begins in room
                    // 0.
                    if (r > 0) room.SetActive(false);
                    m.Rooms.Add(room);
                    foreach (var (x, correct) in new[] { (-3f, false), (3f, true) })
                    {
                        var door = new SceneObject(correct ? "Correct" : "Wrong");
                        door.Transform.SetParent(room.Transform, false);
                        door.Transform.LocalPosition = new Vector3(x, 3, 0);
                        door.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
                        var d = door.AddComponent<SumMazeDoor>();
                        d.IsCorrectDoor = correct;
                        d.IsSolved = solved;
                        d.solvedNumber = new SceneObject("Solved");
                        d.solvedNumber.Transform.SetParent(door.Transform, false);
                        d.solvedNumber.SetActive(solved);
                        var t = LevelFixture.AddUnit<SumMazeDragNumber>(room, (correct ? "Correct" : "Wrong") + "Tile", new Vector3(x, -3, 0), new Vector2(0.8f, 0.8f));
                        t.IsBackToPosition = true;
                        // A tile is tied to its door twice, by the door component and by that
                        // door's box, and both have to point at the same door.
                        t.targetDoor = d;
                        t.targetCol = door.GetComponent<BoxCollider2D>();
                    }
                }
                var p = LevelFixture.AddUnit<SumMazePlayer>(root, "Party", Vector3.Zero, new Vector2(1f, 1f));
                p.IsBackToPosition = true;
                p.rooms.AddRange(m.Rooms);
                return p;
            });
            m.F.Host.RunFrames(1);
            return m;
        }

        /// <summary>
        /// Inactive objects are included because rooms other than the current one are switched off.
        /// Single throws unless the room has exactly one door of the wanted kind.
        /// </summary>
        public SumMazeDoor Door(int room, bool correct) =>
            Rooms[room].GetComponentsInChildren<SumMazeDoor>(includeInactive: true).Single(d => d.IsCorrectDoor == correct);

        /// <summary>
        /// Starts from wherever the party stands, so calls can follow one another. The 90 frames
        /// let the change of room finish and the party return to its start before the next drag.
        /// </summary>
        public void Go(bool correct)
        {
            F.Drag(Party.Transform.Position, new Vector3(correct ? 3 : -3, 3, 0));
            F.Host.RunFrames(90);
        }
    }

    [Fact]
    public void A_tile_unlocks_only_its_own_door_and_only_once()
    {
        var m = Maze.New(2);
        using var _ = m.F;
        var tile = m.Rooms[0].Transform.Find("CorrectTile")!.SceneObject;
        var door = m.Door(0, true);
        m.F.Drag(new Vector3(3, -3, 0), new Vector3(-3, 3, 0)); // onto the other door: it goes back
        Assert.True(tile.ActiveSelf);
        Assert.Equal(new Vector3(3, -3, 0), tile.Transform.Position);
        Assert.False(m.Door(0, false).IsSolved);
        // The tile is 0.8 high and covers y from 3.2 to 4.0, while the door's box covers 2.25 to
        // 3.75, so they overlap without their centres meeting.
        m.F.Drag(new Vector3(3, -3, 0), new Vector3(3, 3.6f, 0)); // edges overlapping are enough
        Assert.False(tile.ActiveSelf);
        Assert.True(door.IsSolved);
        Assert.True(door.solvedNumber!.ActiveSelf);
        Assert.True(m.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Solved")));
        // A second number on a solved door is turned down with false, and the door stays solved.
        Assert.False(door.OnDragNumber());
        Assert.True(door.IsSolved);
    }

    /// <summary>
    /// The columns are the door taken, whether the doors are unlocked, the room expected
    /// afterwards, and whether the wrong-door sound plays. Only a correct and unlocked door leads
    /// on to room 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, false)]
    [InlineData(true, false, 0, true)] // the right door without its number is as wrong as a wrong door
    [InlineData(false, true, 0, true)]
    public void Through_a_door_the_party_enters_the_next_room_or_goes_back_to_the_first(bool correct, bool solved, int room, bool stupid)
    {
        var m = Maze.New(2, solved);
        using var _ = m.F;
        m.F.Drag(Vector3.Zero, new Vector3(correct ? 3 : -3, 3, 0));
        // The sound is checked after 30 frames while it can still be heard, and the room after 90,
        // when the change is over.
        m.F.Host.RunFrames(30);
        Assert.Equal(stupid, m.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Stupid3")));
        m.F.Host.RunFrames(60);
        Assert.Equal(room, m.Party.currentRoomId);
        Assert.All(m.Rooms, r => Assert.Equal(r == m.Rooms[room], r.ActiveSelf));
        Assert.Equal(Vector3.Zero, m.Party.Transform.Position);
        Assert.False(m.F.Level.disableInput);
        // The party's list of doors has to be renewed with the room, or a drop would be measured
        // against doors of a room that is switched off.
        Assert.All(m.Party.doors, d => Assert.Same(m.Rooms[room], d.Transform.Parent!.SceneObject));
    }

    [Fact]
    public void A_wrong_door_later_keeps_the_numbers_laid_earlier()
    {
        var m = Maze.New(3);
        using var _ = m.F;
        m.F.Drag(new Vector3(3, -3, 0), new Vector3(3, 3, 0));
        m.Go(true);
        Assert.Equal(1, m.Party.currentRoomId);
        m.Go(false);
        Assert.Equal(0, m.Party.currentRoomId);
        Assert.True(m.Door(0, true).IsSolved);
        // No tile is laid again before this second pass, so reaching room 1 shows that the way
        // back to the first room left the door unlocked.
        m.Go(true);
        Assert.Equal(1, m.Party.currentRoomId);
    }

    [Fact]
    public void Released_between_doors_only_the_nearer_door_counts()
    {
        var m = Maze.New(2, solved: true);
        using var _ = m.F;
        // The wrong door's box is moved off to the side, so the party overlaps only the correct door's box while
        // standing nearer the wrong door.
        var wrong = m.Door(0, false);
        m.F.Host.With(() =>
        {
            // With the offset of -8 the wrong door's box is centred at x = -7.4, far from the
            // party, while the correct door's box now reaches from 0 to 6.
            wrong.Transform.Position = new Vector3(0.6f, 3, 0);
            wrong.col!.Offset = new Vector2(-8, 0);
            m.Door(0, true).col!.Size = new Vector2(6f, 1.5f);
        });
        // At x = 1.2 the party is 0.6 from the wrong door and 1.8 from the correct one. The nearer
        // door is chosen first and its box is not touched, so nothing opens even though the other
        // box is overlapped.
        m.F.Drag(Vector3.Zero, new Vector3(1.2f, 3, 0));
        m.F.Host.RunFrames(90);
        Assert.Equal(0, m.Party.currentRoomId);
        Assert.Equal(Vector3.Zero, m.Party.Transform.Position); // dropped, not taken through
        Assert.False(m.F.Host.With(() => SoundManager.Instance!.IsSEPlaying("Stupid3")));
    }

    [Fact]
    public void The_last_rooms_correct_door_completes_the_level_without_a_fade()
    {
        var m = Maze.New(3, solved: true);
        using var _ = m.F;
        m.Go(true);
        m.Go(true);
        Assert.Equal(2, m.Party.currentRoomId);
        // This drag leaves the third and last room. After only 15 frames the level is complete,
        // with the room still showing and the party left standing at the door instead of being
        // sent back.
        m.F.Drag(Vector3.Zero, new Vector3(3, 3, 0));
        m.F.Host.RunFrames(15);
        Assert.True(m.F.Level.IsComplete);
        Assert.True(m.Rooms[2].ActiveSelf);
        Assert.Equal(new Vector3(3, 3, 0), m.Party.Transform.Position);
    }

    /// <summary>
    /// With no rooms there are no doors to enter, so the drop falls back to the plain return to the
    /// start, and the fault is reported once.
    /// </summary>
    [Fact]
    public void A_party_without_rooms_warns_and_is_dropped_like_any_drag()
    {
        var f = ObjectsFixture.New();
        using var _ = f;
        var p = f.Piece<SumMazePlayer>(Vector3.Zero, new Vector2(1, 1), u => u.IsBackToPosition = true);
        f.Host.RunFrames(1);
        f.Drag(Vector3.Zero, new Vector3(2, 0, 0));
        Assert.Single(f.Host.Engine.Warnings, w => w.Contains("no rooms"));
        Assert.Equal(Vector3.Zero, p.Transform.Position);
    }

    public static TheoryData<int> Mazes => new() { Level142Content.Id, Level329Content.Id };

    /// <summary>
    /// Any id other than level 142's gets the halls of level 329, so a further maze needs a branch
    /// here as well as an entry in Mazes.
    /// </summary>
    private static SumMazeBoard.Hall[] HallsOf(int id) => id == Level142Content.Id ? Level142Content.Halls : Level329Content.Halls;

    [Theory]
    [MemberData(nameof(Mazes))]
    public void Each_hall_has_exactly_one_door_matching_its_number_and_distinct_tiles(int id)
    {
        foreach (var hall in HallsOf(id))
        {
            // A second door with the target's value would give the hall two right ways, and two
            // doors of equal value could not be told apart by their tiles.
            Assert.Single(hall.Doors, d => SumMazeBoard.Hall.Value(d) == hall.Target);
            Assert.Equal(hall.Doors.Length, hall.Doors.Select(SumMazeBoard.Hall.Value).Distinct().Count());
            Assert.Equal(hall.Doors.Length, hall.TileSlots.Distinct().Count());
            // The numbers on the doors, the doors' values and the target are all checked. Taking
            // the absolute value lets negative numbers through, while zero is refused.
            Assert.All(hall.Doors.SelectMany(d => d).Concat(hall.Doors.Select(SumMazeBoard.Hall.Value)).Append(hall.Target),
                n => Assert.InRange(Math.Abs(n), 1, Morvane.Content.Drawing.BoardGameArt.NumberCount));
        }
    }
}
