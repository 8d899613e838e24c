using Platform;

namespace Morvane;

/// <summary>A button pressed by every finger that begins on it, whatever the other fingers do.</summary>
public class SpriteButtonMultiTouch : MultiTouchUnit
{
    public Action? action;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        action?.Invoke();
    }
}
