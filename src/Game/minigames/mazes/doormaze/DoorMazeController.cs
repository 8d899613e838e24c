/*
 * Runs the maze as a loop: a drop on a door calls EnterDoor, whose coroutine fades out, swaps
 * rooms through InitRoom and fades in again. InitRoom refills doors, torches and player from the
 * room on show; the hero and the carried torch search those lists, so they must match that room.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A maze of rooms joined by doors, one room shown at a time: the hero dropped on a door comes out at the door
/// it leads to, in another room. Arriving in room 5 wins the level; arriving in room 4 is a fall that fails it.
/// </summary>
public class DoorMazeController : Component
{
    public const int GoalRoomId = 5, FallRoomId = 4;

    public FadeCanvas? fade;
    /// <summary>Room id n is entry n − 1.</summary>
    public List<SceneObject> rooms = new();
    public int currentRoomId;
    public int currentDoorId;
    public List<DoorMazeDoor> doors = new();
    public DoorMazePlayer? player;
    public List<DoorMazeTorch> torches = new();
    public DoorMazeDraggingTorch? draggingTorch;
    public Vector3 playerOffset = new(0f, 0.25f, 0f);

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        if (fade == null) Log.Warning(SceneObject.Name + ": DoorMazeController.fade is not set");
        InitRoom(currentRoomId);
    }

    private SceneObject? Room(int roomId)
    {
        if (roomId >= 1 && roomId <= rooms.Count && rooms[roomId - 1] != null) return rooms[roomId - 1];
        Log.Warning($"{SceneObject.Name}: DoorMazeController.rooms has no room {roomId}");
        return null;
    }

    public void InitRoom(int roomId)
    {
        // Set before the lookup, because CoEnterDoor judges the arrival by this id, even when the
        // list has no such room.
        currentRoomId = roomId;
        doors.Clear();
        torches.Clear();
        player = null;
        var room = Room(roomId);
        if (room == null) return;
        room.SetActive(true);
        doors.AddRange(room.GetComponentsInChildren<DoorMazeDoor>());
        torches.AddRange(room.GetComponentsInChildren<DoorMazeTorch>());
        foreach (var t in torches) t.draggingTorch ??= draggingTorch;
        if (torches.Count > 0 && draggingTorch == null)
            Log.Warning($"{SceneObject.Name}: room {roomId} has torches but DoorMazeController.draggingTorch is not set");
        player = room.GetComponentInChildren<DoorMazePlayer>();
        if (player == null) return;
        player.controller = this;
        // Door ids are unique only within a room, so the search covers the new room's doors; with
        // no match the hero stays where it stands.
        var door = doors.Find(d => d.id == currentDoorId);
        if (door != null) player.Transform.Position = door.Transform.Position + playerOffset;
    }

    public void EnterDoor(DoorMazeDoor door)
    {
        // The hero's EndDrag returns without its base drop handling here, so this snaps it onto
        // the door before the fade.
        if (player != null) player.Transform.Position = door.Transform.Position + playerOffset;
        StartSequence(CoEnterDoor(door));
    }

    private IEnumerator CoEnterDoor(DoorMazeDoor door)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.PlaySE("DoorClose", false);
        if (fade != null) yield return fade.CoFadeOut(0.5f);
        // Must come before InitRoom, which overwrites currentRoomId; afterwards this would hide
        // the new room.
        Room(currentRoomId)?.SetActive(false);
        // InitRoom places the hero by this id, so it is set first.
        currentDoorId = door.nextDoorId;
        InitRoom(door.nextRoomId);
        if (currentRoomId == GoalRoomId) SoundManager.Instance?.PlaySE("Solved2", false);
        else if (currentRoomId == FallRoomId) SoundManager.Instance?.PlaySE("Fall", false);
        if (fade != null) yield return fade.CoFadeIn(0.5f);
        // The outcome waits for the fade-in, so the player sees the room; input is turned back on
        // only for an ordinary room.
        if (currentRoomId == GoalRoomId) level?.Complete();
        else if (currentRoomId == FallRoomId)
        {
            SoundManager.Instance?.PlaySE("Stupid3", false);
            yield return new WaitForSeconds(0.5f);
            level?.FailAndReloadLevel();
        }
        else level?.SetInputState(true);
    }
}
