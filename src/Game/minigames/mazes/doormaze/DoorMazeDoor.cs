using Platform;

namespace Morvane;

/// <summary>A door of a door-maze room: where it leads, and the box the hero is dropped on.</summary>
public class DoorMazeDoor : Component
{
    /// <summary>Unique within its room.</summary>
    public int id;
    public int nextRoomId;
    public int nextDoorId;
    public BoxCollider2D? col;

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();
}
