using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The pinch change of this frame, for scripts that read pinches themselves.</summary>
public class PinchHandler : Component
{
    public float HandlePinch() => InputManager.Instance?.PinchLen() ?? 0f;
}
