using Platform;

namespace Morvane;

/// <summary>Places the camera along one axis with the zoom: <see cref="centerPosRange"/> x at the smallest size, y at the largest.</summary>
public class PinchZoomCenter : Component
{
    public Vector2 centerPosRange;
    public PinchZoomController? zoomController;
    public Camera? mCamera;
    public bool IsXDir;

    protected override void Start()
    {
        zoomController = GetComponent<PinchZoomController>();
        mCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (zoomController == null || mCamera == null) return;
        float t = Maths.Clamp01(zoomController.CurrentOrthoT);
        float v = centerPosRange.X + t * (centerPosRange.Y - centerPosRange.X);
        var p = mCamera.Transform.Position;
        mCamera.Transform.Position = IsXDir ? new Vector3(v, p.Y, p.Z) : new Vector3(p.X, v, p.Z);
    }
}
