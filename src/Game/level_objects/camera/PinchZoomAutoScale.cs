using Platform;

namespace Morvane;

/// <summary>Scales its object with the zoom: <see cref="scaleRange"/> x at the smallest size, y at the largest.</summary>
public class PinchZoomAutoScale : Component
{
    public PinchZoomController? controller;
    public Vector2 scaleRange = new(1f, 1f);

    protected override void Update()
    {
        if (controller == null) return;
        float t = Maths.Clamp01(controller.CurrentOrthoT);
        float s = scaleRange.X + (scaleRange.Y - scaleRange.X) * t;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
