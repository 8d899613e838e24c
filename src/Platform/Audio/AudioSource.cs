namespace Platform;

/// <summary>
/// Plays a clip: once, or over and over with <see cref="Loop"/>. <see cref="IsPlaying"/> is true from
/// <see cref="Play"/> until the clip ends or is stopped, and false while paused. Disabling the source or
/// deactivating its object stops it; with <see cref="PlayOnAwake"/> it starts whenever it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private bool loop;
    private Voice main = new();

    public AudioClip? Clip { get; set; }

    /// <summary>Starts the clip from its start whenever the source is enabled (true by default).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            if (main.Active) Mixer?.LoopChanged(main);
        }
    }

    public float Volume
    {
        get => volume;
        set { volume = Maths.Clamp01(value); Mixer?.VolumeChanged(this); }
    }

    /// <summary>Muted, it plays on unheard (time still runs).</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; Mixer?.VolumeChanged(this); }
    }

    /// <summary>Playing its clip and not paused.</summary>
    public bool IsPlaying => main.Active && !main.Paused;

    /// <summary>Started and paused.</summary>
    public bool IsPaused => main.Active && main.Paused;

    /// <summary>The playing position in seconds; setting it while playing (or paused) jumps there.</summary>
    public float Time
    {
        get => main.Active ? main.Time : 0f;
        set
        {
            if (!main.Active || Mixer is not { } m) return;
            bool wasPaused = main.Paused;
            m.Start(main, this, main.Clip, value, loop, 1f);
            if (wasPaused) m.SetPaused(this, true);
        }
    }

    private AudioMixer? Mixer => HasOwner && !IsDestroyed ? SceneObject.engine.Audio : null;

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it plays). Does nothing while the source is off.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null) return;
        Mixer!.Start(main, this, Clip, 0f, loop, 1f);
    }

    /// <summary>Stops the clip and any one-shots.</summary>
    public void Stop() => Mixer?.StopAll(this);

    public void Pause() => Mixer?.SetPaused(this, true);

    public void UnPause() => Mixer?.SetPaused(this, false);

    /// <summary>Plays another clip once on a voice of its own, leaving this source's clip alone.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip is null) return;
        Mixer!.Start(new Voice(), this, clip, 0f, false, Maths.Clamp01(volumeScale));
    }

    internal override void ResetEngineState() => main = new Voice();

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();
}
