namespace Platform;

/// <summary>
/// Where sound goes. The engine's mixer keeps every voice's state (playing, paused, time) itself, advanced by the
/// frame's real time, and tells the output what to do; the output only makes the sound. Headless and without a
/// sound device the output is silent and the game goes on unchanged. Calls come on the engine's thread.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when there is no device: everything is accepted and nothing is heard.</summary>
    bool IsReady { get; }

    /// <summary>Starts a voice playing a clip from <paramref name="time"/> seconds.</summary>
    void Start(int voice, AudioClip clip, float time, float volume, bool loop);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Once per frame (streams are refilled here).</summary>
    void Update();
}

/// <summary>The output used headless: silent.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public bool IsReady => false;
    public void Start(int voice, AudioClip clip, float time, float volume, bool loop) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}

/// <summary>One sound being played: a source's clip, or a one-shot of that source.</summary>
internal sealed class Voice
{
    public int Id;
    public AudioSource Owner = null!;
    public AudioClip Clip = null!;
    public float Time;
    public bool Paused;
    public bool Loop;
    public float VolumeScale = 1f;
    public bool Active;
}

/// <summary>
/// The mixer of one engine. It advances each playing voice by the unscaled frame time at the end of every
/// update pass, so a clip stops after its length (or wraps when looping) in a headless run exactly as it would
/// be heard; pausing the game by time scale does not pause sound.
/// </summary>
public sealed class AudioMixer
{
    private readonly Engine engine;
    private readonly List<Voice> voices = new();
    private IAudioOutput output = new NullAudioOutput();
    private float listenerVolume = 1f;
    private int nextVoice;

    internal AudioMixer(Engine engine)
    {
        this.engine = engine;
        engine.AfterUpdate += Advance;
    }

    /// <summary>The output sound goes to (a silent one unless the window backend sets its own).</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            foreach (var v in voices) output.Stop(v.Id);
            output = value ?? new NullAudioOutput();
            foreach (var v in voices)
            {
                output.Start(v.Id, v.Clip, v.Time, VolumeOf(v), v.Loop);
                if (v.Paused) output.Pause(v.Id);
            }
        }
    }

    /// <summary>Master volume 0…1 applied on top of every source.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Maths.Clamp01(value);
            foreach (var v in voices) output.SetVolume(v.Id, VolumeOf(v));
        }
    }

    /// <summary>Voices currently playing or paused.</summary>
    public int ActiveVoices => voices.Count;

    private float VolumeOf(Voice v) => v.Owner.Mute ? 0f : v.Owner.Volume * v.VolumeScale * listenerVolume;

    internal void Start(Voice v, AudioSource owner, AudioClip clip, float from, bool loop, float volumeScale)
    {
        if (v.Active) output.Stop(v.Id);
        else voices.Add(v);
        v.Id = ++nextVoice;
        v.Owner = owner;
        v.Clip = clip;
        v.Loop = loop;
        v.VolumeScale = volumeScale;
        v.Time = Math.Clamp(from, 0f, clip.Length);
        v.Paused = false;
        v.Active = true;
        output.Start(v.Id, clip, v.Time, VolumeOf(v), loop);
    }

    internal void Stop(Voice v)
    {
        if (!v.Active) return;
        v.Active = false;
        v.Paused = false;
        voices.Remove(v);
        output.Stop(v.Id);
    }

    /// <summary>Stops every voice of a source (its clip and its one-shots).</summary>
    internal void StopAll(AudioSource owner)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Owner == owner) Stop(voices[i]);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var v in voices)
        {
            if (v.Owner != owner || v.Paused == paused) continue;
            v.Paused = paused;
            if (paused) output.Pause(v.Id);
            else output.Resume(v.Id);
        }
    }

    internal void VolumeChanged(AudioSource owner)
    {
        foreach (var v in voices)
            if (v.Owner == owner) output.SetVolume(v.Id, VolumeOf(v));
    }

    internal void LoopChanged(Voice v)
    {
        if (!v.Active) return;
        // The output is told afresh from where the voice is.
        Start(v, v.Owner, v.Clip, v.Time, v.Owner.Loop, v.VolumeScale);
    }

    private void Advance()
    {
        float dt = engine.Clock.UnscaledDeltaTime;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Owner.IsDestroyed) { Stop(v); continue; }
            if (v.Paused) continue;
            v.Time += dt;
            float len = v.Clip.Length;
            if (v.Time < len) continue;
            if (v.Loop && len > 0f)
            {
                v.Time %= len;
                continue;
            }
            v.Time = 0f;
            Stop(v);
        }
        output.Update();
    }
}

/// <summary>The listener: the master volume of everything heard.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Engine.Current.Audio.ListenerVolume;
        set => Engine.Current.Audio.ListenerVolume = value;
    }
}
