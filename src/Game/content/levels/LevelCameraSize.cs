using Platform;

namespace Morvane.Content;

/// <summary>Shows a level through a wider (or closer) camera while it runs and gives the camera its size back when the
/// level goes, for boards whose pieces are fixed in world units.</summary>
public sealed class LevelCameraSize : Component
{
    public float orthographicSize = 6.4f;
    private float before;
    private Camera? camera;

    protected override void Start()
    {
        camera = Camera.Main;
        if (camera == null) return;
        before = camera.OrthographicSize;
        camera.OrthographicSize = orthographicSize;
    }

    protected override void OnDestroy()
    {
        if (camera != null && !camera.IsDestroyed) camera.OrthographicSize = before;
    }
}
