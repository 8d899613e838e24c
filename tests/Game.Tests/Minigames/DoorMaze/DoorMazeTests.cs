/*
 * Tests a maze of rooms in which a hero is dropped on doors and fire is carried between torches.
 * The fixture builds the rooms and their contents, links them to the controller and the carried
 * torch, lets the test's callback change the wiring, and only then runs the first frame. A drop on
 * a door starts a timed passage during which input is off, so tests let time run before they read
 * the new room. The torch tests start in room 2, where the lava and both torches are.
 */
using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;
using Xunit;

namespace Game.Tests.Minigames.DoorMaze;

/// <summary>Five rooms side by side in the world, each a box of doors; room 1 has a hero and two doors, room 2 a
/// hero, a door back, a lava pool and two wall torches (the first burning). Doors lead as the test sets them.</summary>
internal sealed class DoorMazeFixture : IDisposable
{
    public LevelFixture F { get; }
    public DoorMazeController Maze { get; private set; } = null!;
    public readonly List<SceneObject> Rooms = new();
    public readonly Dictionary<string, DoorMazeDoor> Doors = new();
    public DoorMazeTorch Lit = null!, Cold = null!;
    public BoxCollider2D Lava = null!;
    public DoorMazeDraggingTorch Copy = null!;

    public DoorMazeFixture(Action<DoorMazeFixture>? wire = null, int startRoom = 1, int startDoor = 1, bool heroInRoom3 = false)
    {
        F = ObjectsFixture.New();
        Maze = F.Stage(root =>
        {
            var canvas = UIBuild.Canvas("Fade");
            var cover = UIBuild.Fill(canvas, "Cover");
            var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
            fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
            cover.SceneObject.SetActive(false);

            var mazeGo = new SceneObject("DoorMaze");
            mazeGo.Transform.SetParent(root.Transform, false);
            for (int i = 1; i <= 5; i++)
            {
                var room = new SceneObject("Room" + i);
                room.Transform.SetParent(root.Transform, false);
                // The rooms begin hidden, so a room that a test finds active was shown by the
                // maze.
                room.SetActive(false);
                Rooms.Add(room);
            }
            // Door and Hero look their room up in Rooms, so the loop above has to come first. Room
            // numbers start at 1 and the list at 0, which makes Rooms[1] room 2.
            Door(1, 1, new Vector3(-2, 2, 0));
            Door(1, 2, new Vector3(2, 2, 0));
            Door(2, 1, new Vector3(0, 2, 0));
            Door(3, 1, new Vector3(0, 2, 0));
            Door(4, 1, new Vector3(0, 2, 0));
            Door(5, 1, new Vector3(0, 2, 0));
            Hero(1);
            Hero(2);
            if (heroInRoom3) Hero(3);

            Lava = Box(Rooms[1], "Lava", new Vector3(0, -3, 0), new Vector2(3, 1));
            Lit = Torch(Rooms[1], "TorchLit", new Vector3(-2, 0, 0), true);
            Cold = Torch(Rooms[1], "TorchCold", new Vector3(2, 0, 0), false);

            var copyGo = new SceneObject("CarriedTorch");
            copyGo.Transform.SetParent(root.Transform, false);
            copyGo.AddComponent<SpriteRenderer>().QuadSize = new Vector2(0.4f, 1.2f);
            copyGo.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1.2f);
            Copy = copyGo.AddComponent<DoorMazeDraggingTorch>();
            var head = new SceneObject("Head");
            head.Transform.SetParent(copyGo.Transform, false);
            // The part that catches and gives fire sits 0.5 above the copy's centre. The drags
            // below allow for it: a copy at y = -0.5 has its head at y = 0, the height of the wall
            // torches.
            head.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            Copy.fireCol = head.AddComponent<BoxCollider2D>();
            Copy.fireCol.Size = new Vector2(0.3f, 0.3f);
            Copy.flame = new SceneObject("Flame");
            Copy.flame.Transform.SetParent(copyGo.Transform, false);
            // Lava must be built before this line, or the copy would be given null.
            Copy.lavaCol = Lava;
            copyGo.SetActive(false);

            var maze = mazeGo.AddComponent<DoorMazeController>();
            maze.fade = fade;
            maze.rooms.AddRange(Rooms);
            maze.currentRoomId = startRoom;
            maze.currentDoorId = startDoor;
            maze.draggingTorch = Copy;
            Copy.controller = maze;
            // Set here as well as by the return value, because the callback on the next line may
            // already use Maze, as the test without a carried copy does.
            Maze = maze;
            wire?.Invoke(this);
            return maze;
        });
        F.Host.With(() => SoundManager.Instance!.SEList["Reset"] = AudioClip.Tone("Reset", 660, 0.5f));
        F.Host.RunFrames(1);
    }

    /// <summary>
    /// Doors are filed under "room.id", so "1.2" is door 2 of room 1. Where a door leads is left
    /// for the test's callback to set.
    /// </summary>
    private DoorMazeDoor Door(int room, int id, Vector3 at)
    {
        var go = new SceneObject($"Door{room}_{id}");
        go.Transform.SetParent(Rooms[room - 1].Transform, false);
        go.Transform.LocalPosition = at;
        var col = go.AddComponent<BoxCollider2D>();
        col.Size = new Vector2(1f, 1.6f);
        var d = go.AddComponent<DoorMazeDoor>();
        d.id = id;
        d.col = col;
        Doors[$"{room}.{id}"] = d;
        return d;
    }

    private void Hero(int room)
    {
        var u = LevelFixture.AddUnit<DoorMazePlayer>(Rooms[room - 1], "Hero" + room, new Vector3(0, -1, 0), new Vector2(0.8f, 1.2f));
        u.interaction = Unit.Interaction.Drag;
    }

    private static BoxCollider2D Box(SceneObject parent, string name, Vector3 at, Vector2 size)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        return c;
    }

    /// <summary>
    /// The flag and the flame object are set from the same value, so a torch starts with its
    /// picture and its state in agreement.
    /// </summary>
    private static DoorMazeTorch Torch(SceneObject room, string name, Vector3 at, bool lit)
    {
        var t = LevelFixture.AddUnit<DoorMazeTorch>(room, name, at, new Vector2(0.6f, 1.2f));
        t.interaction = Unit.Interaction.Touch;
        t.IsFired = lit;
        t.torch = new SceneObject("Picture");
        t.torch.Transform.SetParent(t.Transform, false);
        t.flame = new SceneObject("Flame");
        t.flame.Transform.SetParent(t.Transform, false);
        t.flame.SetActive(lit);
        return t;
    }

    /// <summary>
    /// Needs a hero in the current room: the maze's player is null in a room without one.
    /// </summary>
    public Vector3 HeroAt => F.Host.With(() => Maze.player!.Transform.Position);

    /// <summary>
    /// Drags from where the hero stands now, then waits 1.2 seconds so that a passage through a
    /// door is over when the caller reads the result.
    /// </summary>
    public void DropHeroOn(Vector3 world)
    {
        F.Drag(HeroAt, world);
        F.Host.RunSeconds(1.2f);
    }

    public void Dispose() => F.Dispose();
}

public class DoorMazeTests
{
    [Fact]
    public void A_hero_dropped_on_a_door_comes_out_at_the_door_it_leads_to_with_the_input_back()
    {
        using var m = new DoorMazeFixture(f => { f.Doors["1.2"].nextRoomId = 2; f.Doors["1.2"].nextDoorId = 1; });
        // The hero stands 0.25 above the door's centre, so the door at y = 2 puts it at y = 2.25.
        Assert.Equal(new Vector3(-2, 2.25f, 0), m.HeroAt); // placed at the start door
        m.F.Drag(m.HeroAt, new Vector3(2, 2, 0));
        // Input goes off with the release itself, before any time has run, and must be back once
        // the passage is over.
        Assert.True(m.F.Level.disableInput);
        m.F.Host.RunSeconds(1.2f);
        Assert.Equal(2, m.Maze.currentRoomId);
        Assert.False(m.Rooms[0].ActiveSelf);
        Assert.True(m.Rooms[1].ActiveSelf);
        Assert.Equal("Hero2", m.Maze.player!.SceneObject.Name);
        Assert.Equal(new Vector3(0, 2.25f, 0), m.HeroAt);
        Assert.False(m.F.Level.disableInput);
        // The maze's torches are those of the room just entered: room 2 has two and room 1 none.
        Assert.Equal(2, m.Maze.torches.Count);
    }

    [Fact]
    public void A_hero_dropped_away_from_every_door_stays_in_the_room()
    {
        using var m = new DoorMazeFixture();
        m.DropHeroOn(new Vector3(0, -2, 0));
        Assert.Equal(1, m.Maze.currentRoomId);
        Assert.False(m.F.Level.disableInput);
    }

    [Fact]
    public void Over_two_overlapping_doors_the_hero_takes_the_nearer()
    {
        using var m = new DoorMazeFixture(f =>
        {
            f.Doors["1.1"].Transform.LocalPosition = new Vector3(0.5f, 2, 0);
            f.Doors["1.2"].Transform.LocalPosition = new Vector3(-0.4f, 2, 0);
            f.Doors["1.1"].nextRoomId = 3;
            f.Doors["1.2"].nextRoomId = 2;
        }, startDoor: 9);
        // Dropped at x = -0.2, the 0.8 wide hero spans -0.6 to 0.2 and touches both doors. Door
        // 1.2 is 0.2 away and door 1.1 is 0.7 away, so room 2 is right; taking the first door
        // built would lead to room 3. No door has the start id 9, so the hero does not begin on a
        // door.
        m.DropHeroOn(new Vector3(-0.2f, 2, 0));
        Assert.Equal(2, m.Maze.currentRoomId);
    }

    [Theory]
    [InlineData(5, true, false)]
    [InlineData(4, false, true)]
    public void The_goal_room_completes_the_level_and_the_fall_room_fails_it(int room, bool complete, bool failed)
    {
        using var m = new DoorMazeFixture(f => f.Doors["1.2"].nextRoomId = room);
        m.DropHeroOn(new Vector3(2, 2, 0));
        // The outcome comes some time after the room is entered, so the wait inside DropHeroOn is
        // extended.
        m.F.Host.RunSeconds(0.6f);
        Assert.Equal(complete, m.F.Level.IsComplete);
        Assert.Equal(failed, m.F.Level.IsFailed);
    }

    [Fact]
    public void A_room_without_a_hero_is_shown_with_nobody_and_a_door_id_matching_nothing_leaves_the_hero_in_place()
    {
        using (var m = new DoorMazeFixture(f => f.Doors["1.2"].nextRoomId = 3))
        {
            m.DropHeroOn(new Vector3(2, 2, 0));
            Assert.True(m.Rooms[2].ActiveSelf);
            Assert.Null(m.Maze.player);
        }
        using (var m = new DoorMazeFixture(f => { f.Doors["1.2"].nextRoomId = 3; f.Doors["1.2"].nextDoorId = 7; }, heroInRoom3: true))
        {
            m.DropHeroOn(new Vector3(2, 2, 0));
            // This is the place the hero was built at; a matching door would have moved it to y =
            // 2.25.
            Assert.Equal(new Vector3(0, -1, 0), m.HeroAt);
        }
    }

    [Fact]
    public void A_door_to_a_room_that_is_not_there_warns_and_nothing_throws()
    {
        using var m = new DoorMazeFixture(f => f.Doors["1.2"].nextRoomId = 9);
        m.DropHeroOn(new Vector3(2, 2, 0));
        Assert.Contains(m.F.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("has no room 9"));
        // The hero of the room just left is not kept as the player, and the frames that follow
        // have to run with none.
        Assert.Null(m.Maze.player);
        m.F.Host.RunFrames(5);
    }

    private static DoorMazeFixture InRoom2()
    {
        var m = new DoorMazeFixture(startRoom: 2);
        return m;
    }

    [Fact]
    public void A_cold_torch_dipped_in_lava_comes_back_lit_and_the_copy_is_parked()
    {
        using var m = InRoom2();
        // Pressing without lifting leaves the copy in the hand, so the state during the carry can
        // be checked: the copy is shown and the torch's picture on the wall is hidden.
        m.F.Host.Input.PressWorld(0, new Vector3(2, 0, 0));
        m.F.Host.RunFrames(1);
        Assert.True(m.Copy.SceneObject.ActiveSelf);
        Assert.False(m.Cold.torch!.ActiveSelf);
        Assert.False(m.Copy.isFired);
        // Ten steps with a frame after each carry the copy down gradually. At the last, y = -3.5,
        // its head is at y = -3, the centre of the lava.
        for (int i = 1; i <= 10; i++)
        {
            m.F.Host.Input.MoveToWorld(0, Vector3.Lerp(new Vector3(2, 0, 0), new Vector3(0, -3.5f, 0), i / 10f));
            m.F.Host.RunFrames(1);
        }
        // Read before the finger lifts, so it is the lava that lit the copy and not its return to
        // the wall.
        Assert.True(m.Copy.isFired);
        m.F.Lift();
        Assert.True(m.Cold.IsFired);
        Assert.True(m.Cold.torch!.ActiveSelf && m.Cold.flame!.ActiveSelf);
        Assert.False(m.Copy.SceneObject.ActiveSelf);
        // The copy is moved far from the rooms as well as hidden.
        Assert.Equal(new Vector3(-50, -50, 0), m.Copy.Transform.Position);
        Assert.True(m.F.ResetPlayed());
    }

    [Fact]
    public void A_burning_copy_lights_the_cold_torch_it_touches_and_an_unlit_copy_catches_from_a_burning_one()
    {
        using (var m = InRoom2())
        {
            // Ends with the copy's head at (2, 0), the centre of the cold torch. The torch it was
            // taken from must still burn afterwards, so fire is shared and not moved.
            m.F.Drag(new Vector3(-2, 0, 0), new Vector3(2, -0.5f, 0));
            Assert.True(m.Cold.IsFired);
            Assert.True(m.Lit.IsFired);
        }
        using (var m = InRoom2())
        {
            // The same carry the other way round: the unlit copy's head reaches the burning torch
            // at (-2, 0), and the fire is kept when the copy goes back to its own place.
            m.F.Drag(new Vector3(2, 0, 0), new Vector3(-2, -0.5f, 0));
            Assert.True(m.Cold.IsFired); // took fire from the lit torch and kept it
        }
    }

    [Fact]
    public void Without_a_carried_copy_a_tapped_torch_stays_on_the_wall_and_the_room_warns()
    {
        using var m = new DoorMazeFixture(f => f.Maze.draggingTorch = null, startRoom: 2);
        Assert.Contains(m.F.Host.With(() => Engine.Current.Warnings.ToList()), w => w.Contains("draggingTorch is not set"));
        m.F.Tap(new Vector3(2, 0, 0));
        // With no copy to carry, the picture has to stay visible, or the torch would vanish from
        // the wall with nothing in the hand.
        Assert.True(m.Cold.torch!.ActiveSelf);
        Assert.False(m.Cold.IsFired);
    }

    [Fact]
    public void An_unlit_copy_touching_only_cold_torches_stays_unlit()
    {
        using var m = InRoom2();
        // Returning the torch with false puts it out, which leaves room 2 with two cold torches.
        // The drag is then the same as the one that caught fire in the test above.
        m.F.Host.With(() => m.Lit.ReleaseDraggingTorch(false));
        m.F.Drag(new Vector3(2, 0, 0), new Vector3(-2, -0.5f, 0));
        Assert.False(m.Cold.IsFired);
        Assert.False(m.Lit.IsFired);
    }
}
