using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.RaylibBackend;

/// <summary>
/// Plays the mixer's voices through Raylib's audio device. Clips become Raylib sounds (one base sound per clip
/// and an alias per voice); streamed clips become music streams fed every frame. Without a sound device
/// Raylib reports it is not ready and every call is skipped: the game runs on silently.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private sealed class ClipSound
    {
        public int Version;
        public Sound Base;
    }

    private sealed class Playing
    {
        public Sound Sound;
        public bool OwnSound;      // a cut copy made to start part-way, not an alias
        public Music Music;
        public byte* MusicData;    // the stream decodes from this memory while it plays
        public long MusicBytes;
        public bool IsMusic;
        public bool Loop;
        public bool Paused;
        public AudioClip? Clip;    // the music's clip and its version, to know the stream again
        public int Version;
    }

    // The music stream of a voice just stopped, kept stopped for a moment: a scene change stops the old scene's music
    // and the new scene starts its own, most often the same tune, which then plays from this stream rather than
    // writing the whole tune out again (megabytes, at the moment a scene change peaks).
    private Playing? parked;
    private int parkedUpdates;
    private const int ParkedUpdatesKept = 120;

    private readonly Dictionary<AudioClip, ClipSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Playing> voices = new();
    private float deviceVolume = 1f;
    private bool disposed;

    public RaylibAudioOutput()
    {
        // Without a device the sound libraries below Raylib print dozens of lines of their own; the caller
        // says it in one, so their output is held back while the device opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (QuietStderr.Begin()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
    }

    public bool IsReady { get; }

    /// <summary>The device's own volume (0 is the phone's silenced media volume), applied on top of everything.</summary>
    public float DeviceVolume
    {
        get => deviceVolume;
        set
        {
            deviceVolume = Math.Clamp(value, 0f, 1f);
            if (IsReady) Raylib.SetMasterVolume(deviceVolume);
        }
    }

    public void Start(int voice, AudioClip clip, float time, float volume, bool loop)
    {
        if (!IsReady) return;
        Stop(voice);
        if (clip.IsStreamed && TakeParked(clip) is { } again)
        {
            again.Loop = loop;
            again.Paused = false;
            again.Music.Looping = loop;
            Raylib.SetMusicVolume(again.Music, volume);
            Raylib.PlayMusicStream(again.Music);
            if (time > 0f) Raylib.SeekMusicStream(again.Music, time);
            voices[voice] = again;
            return;
        }
        var p = new Playing { Loop = loop };
        if (clip.IsStreamed)
        {
            // Written straight into the stream's own memory; the clip's samples can go once it is there.
            int length = clip.Wav16Length;
            p.MusicData = (byte*)NativeMemory.Alloc((nuint)length);
            p.MusicBytes = length;
            clip.WriteWav16(new Span<byte>(p.MusicData, length));
            clip.HandedToDevice();
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            p.Music = Raylib.LoadMusicStreamFromMemory(type, p.MusicData, length);
            if (!Raylib.IsMusicValid(p.Music)) { NativeMemory.Free(p.MusicData); return; }
            p.IsMusic = true;
            p.Clip = clip;
            p.Version = clip.Version;
            p.Music.Looping = loop;
            Raylib.SetMusicVolume(p.Music, volume);
            Raylib.PlayMusicStream(p.Music);
            if (time > 0f) Raylib.SeekMusicStream(p.Music, time);
        }
        else
        {
            var base_ = BaseSound(clip);
            if (time > 0.001f)
            {
                // Sounds cannot seek: start part-way from a cut copy of the clip.
                var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav16());
                int from = Math.Clamp((int)(time * clip.Frequency), 0, Math.Max(0, clip.Samples - 1));
                Raylib.WaveCrop(ref wave, from, clip.Samples);
                p.Sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                p.OwnSound = true;
            }
            else p.Sound = Raylib.LoadSoundAlias(base_);
            if (!Raylib.IsSoundValid(p.Sound)) return;
            Raylib.SetSoundVolume(p.Sound, volume);
            Raylib.PlaySound(p.Sound);
        }
        voices[voice] = p;
    }

    private Sound BaseSound(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var cs) && cs.Version == clip.Version) return cs.Base;
        if (cs is not null) Raylib.UnloadSound(cs.Base);
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav16());
        var s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        // The device has its own copy now.
        clip.HandedToDevice();
        sounds[clip] = new ClipSound { Version = clip.Version, Base = s };
        return s;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var p)) return;
        if (p.IsMusic && p.Clip is not null)
        {
            // Stopped now (rewound), unloaded only if no start asks for the same tune soon.
            Raylib.StopMusicStream(p.Music);
            if (parked is not null) Release(parked);
            parked = p;
            parkedUpdates = 0;
            return;
        }
        Release(p);
    }

    /// <summary>The parked stream when it plays this clip as it is now; any other parked stream is unloaded.</summary>
    private Playing? TakeParked(AudioClip clip)
    {
        var p = parked;
        if (p is null) return null;
        parked = null;
        if (ReferenceEquals(p.Clip, clip) && p.Version == clip.Version) return p;
        Release(p);
        return null;
    }

    private static void Release(Playing p)
    {
        if (p.IsMusic)
        {
            Raylib.StopMusicStream(p.Music);
            Raylib.UnloadMusicStream(p.Music);
            NativeMemory.Free(p.MusicData);
        }
        else
        {
            Raylib.StopSound(p.Sound);
            if (p.OwnSound) Raylib.UnloadSound(p.Sound);
            else Raylib.UnloadSoundAlias(p.Sound);
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var p)) return;
        p.Paused = true;
        if (p.IsMusic) Raylib.PauseMusicStream(p.Music);
        else Raylib.PauseSound(p.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var p)) return;
        p.Paused = false;
        if (p.IsMusic) Raylib.ResumeMusicStream(p.Music);
        else Raylib.ResumeSound(p.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var p)) return;
        if (p.IsMusic) Raylib.SetMusicVolume(p.Music, volume);
        else Raylib.SetSoundVolume(p.Sound, volume);
    }

    public void Update()
    {
        if (!IsReady) return;
        if (parked is not null && ++parkedUpdates > ParkedUpdatesKept)
        {
            Release(parked);
            parked = null;
        }
        foreach (var p in voices.Values)
        {
            if (p.IsMusic) Raylib.UpdateMusicStream(p.Music);
            // A sound has no loop of its own; the mixer keeps the time, we restart the sound when it runs out.
            else if (p.Loop && !p.Paused && !Raylib.IsSoundPlaying(p.Sound)) Raylib.PlaySound(p.Sound);
        }
    }

    /// <summary>What the sound device holds, for the memory report.</summary>
    public List<string> MemoryLines()
    {
        long SoundBytes(Sound s) => (long)s.FrameCount * s.Stream.Channels * s.Stream.SampleSize / 8;
        long bases = sounds.Values.Sum(c => SoundBytes(c.Base));
        var own = voices.Values.Where(v => !v.IsMusic && v.OwnSound).ToList();
        var music = voices.Values.Where(v => v.IsMusic).ToList();
        return new List<string>
        {
            $"sound device: {sounds.Count} sounds {MemoryReport.Mb(bases)}, {own.Count} cut copies {MemoryReport.Mb(own.Sum(v => SoundBytes(v.Sound)))}, " +
            $"{music.Count} music streams {MemoryReport.Mb(music.Sum(v => v.MusicBytes))}" +
            (parked is null ? "" : $", 1 stopped and kept for a moment {MemoryReport.Mb(parked.MusicBytes)}") + (IsReady ? "" : " (no device)"),
        };
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsReady) return; // nothing was opened
        foreach (var p in voices.Values) Release(p);
        voices.Clear();
        if (parked is not null) Release(parked);
        parked = null;
        foreach (var cs in sounds.Values) Raylib.UnloadSound(cs.Base);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
