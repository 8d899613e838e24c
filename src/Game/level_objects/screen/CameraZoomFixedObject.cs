/*
 * Ties objects to the camera's view in four ways. The first two components record a reference pose
 * and the camera's orthographic size, then in LateUpdate turn the stored screen or viewport point
 * back into a world position and scale by the change in size; on disable they put the recorded
 * pose back. They hold still until InitPosition has found a camera. The last two leave scale alone
 * and only derive the position from the camera's.
 */
using Platform;

namespace Morvane;

/// <summary>Keeps its object at the same screen point and apparent size while the camera scrolls or zooms.</summary>
public class CameraZoomFixedObject : Component
{
    public Vector3 startWorldPosition;
    public Vector3 startScreenPosition;
    public Vector3 startScale;
    public float startOrthoSize;

    protected override void OnEnable() => InitPosition();

    /// <summary>Takes the reference pose; scripts call it again after moving the object.</summary>
    public void InitPosition()
    {
        var cam = Camera.Main;
        startWorldPosition = Transform.Position;
        startScale = Transform.LocalScale;
        // Without a camera startOrthoSize keeps its earlier value, 0 at first, and at 0 LateUpdate
        // leaves the object alone.
        if (cam == null) return;
        startScreenPosition = cam.WorldToScreenPoint(startWorldPosition);
        startOrthoSize = cam.OrthographicSize;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null || startOrthoSize <= 0f) return;
        var p = cam.ScreenToWorldPoint(startScreenPosition);
        // Only x and y come from the camera; the recorded z keeps the object's depth.
        Transform.Position = new Vector3(p.X, p.Y, startWorldPosition.Z);
        // World size must grow with the view to look unchanged: recorded at size 5 and now viewed
        // at 10, the scale is doubled.
        Transform.LocalScale = startScale * (cam.OrthographicSize / startOrthoSize);
    }

    protected override void OnDisable()
    {
        Transform.Position = startWorldPosition;
        Transform.LocalScale = startScale;
    }
}

/// <summary>The same, in viewport coordinates, taking its reference one frame after it is enabled.</summary>
public class CameraZoomFixedObjectWithSafeArea : Component
{
    public Vector3 startWorldPosition;
    public Vector3 startScale;
    public float startOrthoSize;
    public Vector3 startViewportPosition;
    public bool initialized;
    public Camera? mCamera;

    protected override void OnEnable()
    {
        // Clears the flag left from an earlier enable, so LateUpdate and OnDisable ignore the old
        // reference until InitPosition has taken a new one.
        initialized = false;
        StartSequence(CoInit());
    }

    private System.Collections.IEnumerator CoInit()
    {
        yield return null;
        InitPosition();
    }

    public void InitPosition()
    {
        mCamera = Camera.Main;
        startWorldPosition = Transform.Position;
        startScale = Transform.LocalScale;
        if (mCamera == null) return;
        startViewportPosition = mCamera.WorldToViewportPoint(startWorldPosition);
        startOrthoSize = mCamera.OrthographicSize;
        initialized = true;
    }

    protected override void LateUpdate()
    {
        if (!initialized || mCamera == null || startOrthoSize <= 0f) return;
        var p = mCamera.ViewportToWorldPoint(startViewportPosition);
        Transform.Position = new Vector3(p.X, p.Y, startWorldPosition.Z);
        Transform.LocalScale = startScale * (mCamera.OrthographicSize / startOrthoSize);
    }

    protected override void OnDisable()
    {
        if (!initialized) return;
        Transform.Position = startWorldPosition;
        Transform.LocalScale = startScale;
    }
}

/// <summary>Scrolls horizontally with the view: its world x follows the camera's.</summary>
public class FixedObjectSimple : Component
{
    public Camera? mCamera;

    protected override void Start() => mCamera = Camera.Main;

    protected override void Update()
    {
        if (mCamera == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(mCamera.Transform.Position.X, p.Y, p.Z);
    }
}

/// <summary>Keeps its offset from the camera on x and y (its z becomes 0).</summary>
public class FollowCameraPosition : Component
{
    public Vector3 defaultPosition;

    /// <summary>
    /// The start position itself serves as the offset, wherever the camera is then: from (2, 1),
    /// with the camera at (10, 0), the object goes to (12, 1).
    /// </summary>
    protected override void Start() => defaultPosition = Transform.Position;

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var c = cam.Transform.Position;
        Transform.Position = new Vector3(c.X + defaultPosition.X, c.Y + defaultPosition.Y, 0);
    }
}
