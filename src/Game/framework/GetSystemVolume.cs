using Platform;

namespace Kestrune.Module;

/// <summary>Whether the device's music volume is turned down to nothing (levels whose trick is a silenced phone).</summary>
public sealed class GetSystemVolume
{
    public bool IsMuteVolume()
    {
        var engine = Platform.Engine.CurrentOrNull;
        return engine != null && engine.Services.DeviceAudio.MusicVolume <= 0f;
    }
}
