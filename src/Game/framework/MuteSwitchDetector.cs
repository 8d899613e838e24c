using Platform;

namespace Kestrune.Module;

/// <summary>Reads the phone's ring/mute switch for levels whose trick is a silenced phone; where the device has
/// no such switch it reports the phone as not muted.</summary>
public sealed class MuteSwitchDetector : Component
{
    public bool IsMute => SceneObject.Engine.Services.DeviceAudio.IsMuteSwitchOn;
}
