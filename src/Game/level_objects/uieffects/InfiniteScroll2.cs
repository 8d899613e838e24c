using Platform;

namespace Morvane;

/// <summary>The endless strip measured against the camera, so a moving camera counts as scrolling; tiles are laid
/// at world positions.</summary>
public class InfiniteScroll2 : InfiniteScroll
{
    protected override float Tracked()
    {
        var cam = Camera.Main;
        float c = cam != null ? EndlessStrip.Along(cam.Transform.Position, IsScrollY) : 0f;
        return EndlessStrip.Along(Transform.Position, IsScrollY) - c;
    }

    protected override void Place(SceneObject tile, int i)
    {
        var p = IsScrollY ? new Vector3(0, nodeSize * (i - 1), 0) : new Vector3(nodeSize * (i - 1), 0, 0);
        tile.Transform.Position = p;
    }
}
