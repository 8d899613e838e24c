namespace Morvane.Content.Sound;

/// <summary>A named sound as mono float samples in -1..1, ready for the audio layer to play or for <see cref="Wav"/> to store.</summary>
public sealed class PcmClip
{
    public const int DefaultRate = 44100;

    public PcmClip(string name, float[] samples, int sampleRate = DefaultRate, bool loop = false)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        IsLoop = loop;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Made to repeat seamlessly (music).</summary>
    public bool IsLoop { get; }

    public float Length => Samples.Length / (float)SampleRate;
}
