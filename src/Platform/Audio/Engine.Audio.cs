namespace Platform;

public sealed partial class Engine
{
    private AudioMixer? audio;

    /// <summary>The engine's mixer: every audio source's voice, the listener volume and the output.</summary>
    public AudioMixer Audio => audio ??= new AudioMixer(this);
}
