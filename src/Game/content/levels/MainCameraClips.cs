using Platform;

namespace Morvane.Content;

/// <summary>Lets a level's timeline move the main camera: while the level runs the camera has a clip player (one is
/// added when it has none), and when the level goes the camera is put back where it stood and the added player is
/// removed.</summary>
public sealed class MainCameraClips : Component
{
    private Camera? camera;
    private ClipPlayer? added;
    private Vector3 position;
    private Quaternion rotation;

    protected override void Awake()
    {
        camera = Camera.Main;
        if (camera == null) return;
        position = camera.Transform.Position;
        rotation = camera.Transform.Rotation;
        if (camera.GetComponent<ClipPlayer>() == null) added = camera.SceneObject.AddComponent<ClipPlayer>();
    }

    protected override void OnDestroy()
    {
        if (camera == null || camera.IsDestroyed) return;
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        if (added != null && !added.IsDestroyed) Destroy(added);
    }
}
