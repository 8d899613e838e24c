using static Morvane.Content.Sound.Wave;

namespace Morvane.Content.Sound;

/// <summary>Tunes longer than an effect that a level plays once as one of its own sounds, loadable as "SE/" + path
/// ("SE/Tune/Ocarina"). Made by the synth like the effects and kept in the game's cache.</summary>
public static class Tunes
{
    public const string Ocarina = "Tune/Ocarina";

    private static readonly Dictionary<string, Func<PcmClip>> recipes = new(StringComparer.Ordinal)
    {
        // The ocarina's calling song: a slow, breathy air of soft round notes, about nine seconds.
        [Ocarina] = () => Air("Ocarina", new[] { 74, 77, 81, 79, 77, 74, 0, 72, 74, 77, 76, 0, 74, 77, 81, 84, 83, 81, 79, 0, 81, 77, 79, 74 }, 0.36f),
    };

    public static IEnumerable<string> Names => recipes.Keys;

    /// <summary>The tune at <paramref name="path"/> (kept in the cache), or null for one not in the table.</summary>
    public static PcmClip? Get(string path) => recipes.TryGetValue(path, out var make) ? SoundCache.Get("tune", path.Replace('/', '-'), make) : null;

    /// <summary>A fresh clip of the tune, or null for one not in the table.</summary>
    public static PcmClip? Make(string path) => recipes.TryGetValue(path, out var make) ? make() : null;

    /// <summary>A wind instrument's air: each note a breathy sine with a slow swell and a little vibrato, the last held.</summary>
    private static PcmClip Air(string name, int[] notes, float step)
    {
        var s = new Synth(name, notes.Length * step + 1.2f);
        for (int i = 0; i < notes.Length; i++)
        {
            if (notes[i] <= 0) continue;
            bool last = i == notes.Length - 1;
            float dur = last ? 1.1f : step * 1.1f, f = Synth.Hz(notes[i]);
            s.Tone(i * step, dur, f, f, Sine, 0.45f, last ? 1.5f : 2.5f, attack: 0.06f, vibrato: 0.008f);
            s.Tone(i * step, dur, f * 2f, f * 2f, Triangle, 0.06f, 4f, attack: 0.06f);
            s.Noise(i * step, 0.12f, 1500, 3000, 0.05f, 12, highPass: true, attack: 0.03f);
        }
        return s.Build();
    }
}
