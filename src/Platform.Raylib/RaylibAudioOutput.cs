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
    }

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
        Release(p);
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
            $"{music.Count} music streams {MemoryReport.Mb(music.Sum(v => v.MusicBytes))}" + (IsReady ? "" : " (no device)"),
        };
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsReady) return; // nothing was opened
        foreach (var p in voices.Values) Release(p);
        voices.Clear();
        foreach (var cs in sounds.Values) Raylib.UnloadSound(cs.Base);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
