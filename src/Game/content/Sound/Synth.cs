namespace Morvane.Content.Sound;

public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// Builds one sound from voices laid on a timeline: tones with pitch sweeps, filtered noise, vibrato and
/// decays. Everything is seeded from the sound's name, so a sound is the same on every machine and run.
/// </summary>
public sealed class Synth
{
    private readonly float[] buf;
    private readonly int rate;
    private uint noise;
    private readonly bool wrap;

    /// <param name="wrap">For loops: a sound that runs past the end carries on from the start, so the loop point is seamless.</param>
    public Synth(string name, float seconds, int rate = PcmClip.DefaultRate, bool wrap = false)
    {
        Name = name;
        this.wrap = wrap;
        this.rate = rate;
        buf = new float[Math.Max(1, (int)(seconds * rate))];
        noise = StableHash(name) | 1u;
    }

    public string Name { get; }
    public float Seconds => buf.Length / (float)rate;

    /// <summary>FNV-1a: the same number for the same name in every process (string hashes are not).</summary>
    public static uint StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s)
        {
            h ^= c;
            h *= 16777619;
        }
        return h;
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    /// <summary>A 0..1 number from the sound's own sequence (for melodies and variations).</summary>
    public float Random01() => (NextNoise() + 1f) * 0.5f;

    /// <summary>A tone from <paramref name="at"/> for <paramref name="dur"/> seconds, sweeping f0 to f1 (exponentially),
    /// with a short attack and a decay: <paramref name="decay"/> 0 holds the level, larger values die away faster.</summary>
    public Synth Tone(float at, float dur, float f0, float f1, Wave wave, float vol, float decay = 4f, float attack = 0.005f, float vibrato = 0f, float duty = 0.5f)
    {
        int start = (int)(at * rate), len = (int)(dur * rate);
        double phase = 0;
        float ratio = f1 / f0;
        float release = MathF.Min(0.02f, dur * 0.3f);
        for (int i = 0; i < len && (wrap || start + i < buf.Length); i++)
        {
            if (start + i < 0) continue;
            float t = i / (float)rate, u = t / dur;
            float f = f0 * MathF.Pow(ratio, u);
            if (vibrato > 0) f *= 1f + vibrato * MathF.Sin(2 * MathF.PI * 6f * t);
            phase += f / rate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Sine => MathF.Sin(2 * MathF.PI * p),
                Wave.Square => p < duty ? 0.7f : -0.7f,
                Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Wave.Saw => (2f * p - 1f) * 0.7f,
                _ => NextNoise(),
            };
            float env = Math.Min(1f, t / attack) * MathF.Exp(-decay * t) * Math.Min(1f, (dur - t) / release);
            buf[(start + i) % buf.Length] += v * vol * env;
        }
        return this;
    }

    /// <summary>Noise through a low-pass whose cutoff sweeps c0 to c1 Hz (hisses, thumps, splashes), or high-passed when asked.</summary>
    public Synth Noise(float at, float dur, float c0, float c1, float vol, float decay = 6f, bool highPass = false, float attack = 0.002f)
    {
        int start = (int)(at * rate), len = (int)(dur * rate);
        float low = 0;
        float release = MathF.Min(0.02f, dur * 0.3f);
        for (int i = 0; i < len && (wrap || start + i < buf.Length); i++)
        {
            if (start + i < 0) continue;
            float t = i / (float)rate, u = t / dur;
            float cutoff = c0 * MathF.Pow(c1 / c0, u);
            float k = 1f - MathF.Exp(-2 * MathF.PI * cutoff / rate);
            float n = NextNoise();
            low += k * (n - low);
            float v = highPass ? n - low : low * 1.8f;
            float env = Math.Min(1f, t / attack) * MathF.Exp(-decay * t) * Math.Min(1f, (dur - t) / release);
            buf[(start + i) % buf.Length] += v * vol * env;
        }
        return this;
    }

    /// <summary>Notes one after another, each <paramref name="step"/> seconds apart (arpeggios, jingles).</summary>
    public Synth Notes(float at, float step, Wave wave, float vol, float decay, params int[] midi)
    {
        for (int i = 0; i < midi.Length; i++)
            if (midi[i] > 0) Tone(at + i * step, step * 1.6f, Hz(midi[i]), Hz(midi[i]), wave, vol, decay);
        return this;
    }

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The finished clip, its loudest sample scaled to <paramref name="peak"/>.</summary>
    public PcmClip Build(float peak = 0.85f, bool loop = false)
    {
        float max = 0;
        foreach (var v in buf) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0)
        {
            float g = peak / max;
            for (int i = 0; i < buf.Length; i++) buf[i] *= g;
        }
        return new PcmClip(Name, buf, rate, loop);
    }

    internal float[] Buffer => buf;
}
