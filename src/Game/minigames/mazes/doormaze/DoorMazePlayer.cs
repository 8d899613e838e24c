namespace Morvane;

/// <summary>The hero of a door-maze room: dropped on a door, it goes through; dropped anywhere else, the
/// ordinary drop applies.</summary>
public class DoorMazePlayer : DragAndDropUnit
{
    public DoorMazeController? controller;

    public override void EndDrag()
    {
        if (controller != null && col != null)
        {
            // Nearest first; the sort is stable, so equal distances keep the room's order.
            var here = Transform.Position;
            foreach (var door in controller.doors.OrderBy(d => Platform.Vector3.Distance(here, d.Transform.Position)))
            {
                if (door == null || !IsIntersects(door.col)) continue;
                IsDragging = false;
                controller.EnterDoor(door);
                return;
            }
        }
        base.EndDrag();
    }
}
