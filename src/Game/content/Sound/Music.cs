using static Morvane.Content.Sound.Wave;

namespace Morvane.Content.Sound;

/// <summary>The character of a piece of music: its speed, its scale, its chords and its instruments.</summary>
public enum MusicStyle { Map, Level, Calm, Festive, Underground, Tension, Final }

/// <summary>
/// The music by index: each index plays a short loop of its own, composed by a small sequencer from its
/// style and its name (melody, bass and drums), so the same index always sounds the same.
/// </summary>
public static class Music
{
    public sealed record Track(int Index, string Name, MusicStyle Style);

    private sealed record Arrangement(float Bpm, int Root, int[] Scale, int[] Chords, Wave Lead, Wave Pad, bool Drums, float Swing);

    private static readonly int[] major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] minor = { 0, 2, 3, 5, 7, 8, 10 };
    private static readonly int[] dorian = { 0, 2, 3, 5, 7, 9, 10 };
    private static readonly int[] harmonic = { 0, 2, 3, 5, 7, 8, 11 };

    private static Arrangement ArrangementOf(MusicStyle s) => s switch
    {
        MusicStyle.Map => new(112, 60, major, new[] { 0, 4, 5, 3 }, Square, Triangle, true, 0f),
        MusicStyle.Level => new(124, 62, major, new[] { 0, 5, 3, 4 }, Triangle, Square, true, 0.1f),
        MusicStyle.Calm => new(84, 65, major, new[] { 0, 3, 5, 4 }, Sine, Triangle, false, 0f),
        MusicStyle.Festive => new(138, 67, major, new[] { 0, 3, 4, 0 }, Square, Saw, true, 0.15f),
        MusicStyle.Underground => new(92, 57, dorian, new[] { 0, 6, 5, 6 }, Triangle, Sine, true, 0f),
        MusicStyle.Tension => new(144, 57, harmonic, new[] { 0, 5, 6, 4 }, Saw, Square, true, 0f),
        _ => new(132, 52, minor, new[] { 0, 5, 2, 6 }, Saw, Saw, true, 0f),
    };

    /// <summary>The music list by index. Indices not named below repeat the level styles in turn.</summary>
    public static readonly IReadOnlyList<Track> Tracks = BuildTracks();

    private static List<Track> BuildTracks()
    {
        var named = new Dictionary<int, (string, MusicStyle)>
        {
            [0] = ("Title", MusicStyle.Calm), [1] = ("Map", MusicStyle.Map), [2] = ("Search", MusicStyle.Tension),
            [3] = ("Meadow", MusicStyle.Level), [4] = ("Puzzle", MusicStyle.Calm), [5] = ("Forest", MusicStyle.Level),
            [6] = ("Town", MusicStyle.Festive), [7] = ("Desert", MusicStyle.Tension), [8] = ("Snow", MusicStyle.Calm),
            [9] = ("Ruins", MusicStyle.Underground), [10] = ("Battle", MusicStyle.Tension), [11] = ("Boss", MusicStyle.Final),
            [12] = ("Underground", MusicStyle.Underground), [13] = ("Cave", MusicStyle.Underground), [14] = ("Mystery", MusicStyle.Underground),
            [15] = ("Party", MusicStyle.Festive), [16] = ("Sorrow", MusicStyle.Calm), [17] = ("Chase", MusicStyle.Tension),
            [18] = ("Sea", MusicStyle.Calm), [19] = ("Castle", MusicStyle.Level), [20] = ("Demon", MusicStyle.Final),
            [35] = ("LastMap", MusicStyle.Final), [36] = ("LastBattle", MusicStyle.Final),
        };
        var cycle = new[] { MusicStyle.Level, MusicStyle.Map, MusicStyle.Festive, MusicStyle.Calm, MusicStyle.Underground, MusicStyle.Tension };
        var list = new List<Track>();
        for (int i = 0; i <= 36; i++)
            list.Add(named.TryGetValue(i, out var n) ? new Track(i, n.Item1, n.Item2) : new Track(i, "Level" + i, cycle[i % cycle.Length]));
        return list;
    }

    /// <summary>The names by index, as the sound manager's music list holds them.</summary>
    public static IEnumerable<string> Names => Tracks.Select(t => t.Name);

    public static Track? Find(string name) => Tracks.FirstOrDefault(t => t.Name == name);

    /// <summary>Composes the loop of a track: four chords, two bars each, ending where it began.</summary>
    public static PcmClip Make(Track track)
    {
        var arrangement = ArrangementOf(track.Style);
        float beat = 60f / arrangement.Bpm;
        const int bars = 8;
        float seconds = bars * 4 * beat;
        var s = new Synth(track.Name, seconds, wrap: true);
        int Degree(int d, int octave) => arrangement.Root + 12 * octave + arrangement.Scale[((d % 7) + 7) % 7] + 12 * (int)Math.Floor(d / 7.0);
        int melody = 4;
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = arrangement.Chords[bar / 2 % arrangement.Chords.Length];
            float barAt = bar * 4 * beat;
            // Pad: the chord held through the bar.
            foreach (int d in new[] { chord, chord + 2, chord + 4 })
                s.Tone(barAt, 4 * beat, Synth.Hz(Degree(d, 0)), Synth.Hz(Degree(d, 0)), arrangement.Pad, 0.05f, 0.4f, attack: 0.08f);
            // Bass on the beats, root and fifth.
            for (int b = 0; b < 4; b++)
            {
                int d = b % 2 == 0 ? chord : chord + 4;
                s.Tone(barAt + b * beat, beat * 0.9f, Synth.Hz(Degree(d, -2)), Synth.Hz(Degree(d, -2)), Triangle, 0.3f, 3f);
            }
            // Melody in eighths: a walk on the scale that leans to the chord's notes, with rests.
            for (int e = 0; e < 8; e++)
            {
                float at = barAt + e * beat / 2 + (e % 2 == 1 ? arrangement.Swing * beat / 2 : 0);
                float r = s.Random01();
                if (r < 0.22f) continue;
                int step = r < 0.5f ? 1 : r < 0.78f ? -1 : (r < 0.9f ? 2 : -2);
                melody = Math.Clamp(melody + step, 0, 11);
                if (e == 0) melody = chord + 7 - 7 * (chord + 7 > 11 ? 1 : 0);
                float len = beat * (s.Random01() < 0.3f ? 0.95f : 0.45f);
                s.Tone(at, len, Synth.Hz(Degree(melody, 1)), Synth.Hz(Degree(melody, 1)), arrangement.Lead, 0.16f, 2.5f, vibrato: 0.004f, duty: 0.35f);
            }
            if (!arrangement.Drums) continue;
            for (int b = 0; b < 4; b++)
            {
                float at = barAt + b * beat;
                if (b % 2 == 0) s.Tone(at, 0.18f, 120, 45, Sine, 0.5f, 18);
                else s.Noise(at, 0.16f, 5000, 1500, 0.25f, 20);
                s.Noise(at + beat / 2, 0.05f, 9000, 7000, 0.1f, 60, highPass: true);
            }
        }
        return s.Build(0.7f, loop: true);
    }
}
