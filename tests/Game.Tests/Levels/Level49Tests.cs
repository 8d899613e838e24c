/*
 * Solves the door maze from its live rooms and then walks the answer, and checks how darkness and
 * light are set up in one room. Way searches breadth first from the current room and gives the
 * doors to pass in order. The winning test drags the hero onto each of them, comparing the room he
 * is in with the one the search expected before each step.
 */
using Morvane;
using Platform;
using Xunit;

namespace Game.Tests.Levels;

public class Level49Tests
{
    /// <summary>The rooms and doors read from the live maze; the doors of a shortest way from the start room to
    /// the goal room that never enters the fall room, or null.</summary>
    private static List<(int Room, string Door)>? Way(DoorMazeController maze, out int rooms)
    {
        // Maps a room to the room and door it was first reached by; the start has null, which ends
        // the walk back.
        var from = new Dictionary<int, (int Room, string Door)?> { [maze.currentRoomId] = null };
        var queue = new Queue<int>();
        queue.Enqueue(maze.currentRoomId);
        while (queue.Count > 0)
        {
            int room = queue.Dequeue();
            // Room ids count from one and the list from zero. Inactive doors are included, because
            // the search also looks into rooms not on show.
            foreach (var door in maze.rooms[room - 1].GetComponentsInChildren<DoorMazeDoor>(true))
            {
                int next = door.nextRoomId;
                if (next == DoorMazeController.FallRoomId || from.ContainsKey(next)) continue;
                from[next] = (room, door.SceneObject.Name);
                if (next == DoorMazeController.GoalRoomId)
                {
                    var way = new List<(int, string)>();
                    // Each entry holds the room a door leads out of, so the finished list pairs a
                    // door with the room where the hero must stand to use it.
                    for (int at = next; from[at] is { } back; at = back.Room) way.Add(back);
                    way.Reverse();
                    rooms = from.Count;
                    return way;
                }
                queue.Enqueue(next);
            }
        }
        rooms = from.Count;
        return null;
    }

    [Fact]
    public void The_goal_room_is_reached_through_the_moon_star_and_sun_doors_and_walking_that_way_wins()
    {
        using var g = new GameLevel(49);
        var maze = g.Get<DoorMazeController>();
        var way = g.Host.With(() => Way(maze, out _));
        Assert.NotNull(way);
        Assert.Equal(new[] { "MoonDoor", "StarDoor", "SunDoor" }, way!.Select(w => w.Door));
        foreach (var (room, door) in way)
        {
            Assert.Equal(room, g.Host.With(() => maze.currentRoomId));
            var hero = g.Host.With(() => maze.player!.col!.Bounds.Center);
            // The door is looked up by name alone, and its place is read just before the drag.
            var target = g.Host.With(() => maze.doors.First(d => d.SceneObject.Name == door).col!.Bounds.Center);
            g.Drag(hero, target);
            // Leaves time for the walk into the next room, whose id is checked at the top of the
            // loop.
            g.Seconds(1.3f);
        }
        Assert.True(g.Level.IsComplete);
        Assert.Equal(49, g.Level.data.stage);
    }

    [Fact]
    public void A_dark_room_shows_its_marks_only_where_a_flame_lights_it()
    {
        using var g = new GameLevel(49);
        var maze = g.Get<DoorMazeController>();
        // Index 1 is the room with id 2.
        var cellar = g.Host.With(() => maze.rooms[1]);
        var masks = g.Host.With(() => cellar.GetComponentsInChildren<SpriteMask>(true));
        Assert.NotEmpty(masks);
        // Every light hangs under a flame that is out until a torch is lit.
        Assert.All(masks, m => Assert.False(g.Host.With(() => m.SceneObject.Transform.Parent!.SceneObject.ActiveSelf)));
        var dark = g.Host.With(() => cellar.Transform.Find("Darkness")!.SceneObject.GetComponent<SpriteRenderer>()!);
        // The darkness is drawn only outside masks, so a light that becomes active cuts a hole in
        // it and what lies behind shows through.
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, dark.MaskInteraction);
    }
}
