using Kestrune.Engine;

namespace Morvane;

/// <summary>A loose key beside the key maze: dropped on any locked door, near the hero or not, it opens it
/// without touching the keys the hero carries, and is gone.</summary>
public class KeyMazeUIKey : DragAndDropUnit
{
    public KeyMaze? controller;

    public override void EndDrag()
    {
        if (controller != null)
        {
            foreach (var door in controller.doors)
            {
                if (door == null || door.IsOpened || !IsIntersects(door.col)) continue;
                IsDragging = false;
                door.Open();
                controller.ResetTarget();
                controller.Activate();
                SceneObject.SetActive(false);
                SoundManager.Instance?.PlaySE("Solved2", false);
                return;
            }
        }
        base.EndDrag();
    }
}
