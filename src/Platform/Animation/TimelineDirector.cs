namespace Platform;

public enum DirectorState { Stopped, Playing, Paused }

/// <summary>What the director does at the end of its timeline.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stops (the last pose stays) and raises <see cref="TimelineDirector.Stopped"/>.</summary>
    None,
    /// <summary>Holds at the end, still playing.</summary>
    Hold,
    Loop,
}

/// <summary>
/// Plays a <see cref="TimelineAsset"/>: each frame after Update, while playing, time advances by the frame's
/// scaled time times <see cref="RootSpeed"/> (0 freezes, 1 runs) and every track is applied to the object
/// bound to its name. <see cref="AudioMuted"/> mutes the audio tracks' targets.
/// </summary>
public sealed class TimelineDirector : Component
{
    private readonly Dictionary<string, object?> bindings = new(StringComparer.Ordinal);
    internal readonly HashSet<AudioTimelineClip> startedAudio = new();
    internal bool firstEvaluation;
    private double time;

    public TimelineAsset? Asset { get; set; }
    public bool PlayOnAwake { get; set; }
    public DirectorWrapMode WrapMode { get; set; } = DirectorWrapMode.None;
    public bool UseUnscaledTime { get; set; }
    public DirectorState State { get; private set; }

    /// <summary>Speed of the whole timeline: 0 freezes it where it is, 1 runs it.</summary>
    public float RootSpeed { get; set; } = 1f;

    /// <summary>Mutes what the audio tracks play (the game sets it when sound effects are muted).</summary>
    public bool AudioMuted { get; set; }

    /// <summary>Raised once when playback stops at the end or by <see cref="Stop"/>.</summary>
    public event Action<TimelineDirector>? Stopped;

    public double Duration => Asset?.Duration ?? 0;

    /// <summary>Seconds into the timeline; setting it jumps there (callbacks in between do not run) and applies the tracks.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            startedAudio.Clear();
            Evaluate(time, time, true);
        }
    }

    /// <summary>The track names of the asset (the outputs that can be bound).</summary>
    public IEnumerable<string> OutputNames => Asset?.Tracks.Select(t => t.Name) ?? Enumerable.Empty<string>();

    /// <summary>Binds a track by name to an object (a clip player, scene object, transform or audio target).</summary>
    public void SetBinding(string trackName, object? target) => bindings[trackName] = target;

    /// <summary>The object a track acts on: its binding, else the object at its default path under this one.</summary>
    public object? GetBinding(string trackName)
    {
        if (bindings.TryGetValue(trackName, out var b) && b is not EngineObject { IsDestroyed: true }) return b;
        var track = Asset?.Track(trackName);
        if (track?.DefaultBindingPath is { } path)
        {
            var t = path.Length == 0 ? Transform : Transform.Find(path) ?? SceneObject.Find(path)?.Transform;
            if (t is not null) return (object?)t.SceneObject.GetComponent<ClipPlayer>() ?? t.SceneObject;
        }
        return null;
    }

    public void Play(TimelineAsset asset)
    {
        Asset = asset;
        Play();
    }

    /// <summary>Plays from the start (or, when paused, from where it was).</summary>
    public void Play()
    {
        if (Asset is null) return;
        if (State == DirectorState.Paused)
        {
            State = DirectorState.Playing;
            return;
        }
        time = 0;
        startedAudio.Clear();
        State = DirectorState.Playing;
        firstEvaluation = true;
        Evaluate(0, 0, false);
        firstEvaluation = false;
    }

    public void Pause()
    {
        if (State == DirectorState.Playing) State = DirectorState.Paused;
    }

    public void Resume() => Play();

    /// <summary>Stops and rewinds to 0; the tracks' last state stays.</summary>
    public void Stop()
    {
        if (State == DirectorState.Stopped) return;
        State = DirectorState.Stopped;
        StopTracks();
        time = 0;
        Stopped?.Invoke(this);
    }

    /// <summary>Applies the tracks at the current time without advancing.</summary>
    public void Evaluate() => Evaluate(time, time, true);

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable() => Engine.Current.AnimationPart<DirectorSystem>().Directors.Add(this);
    protected override void OnDisable() => Engine.Current.AnimationPart<DirectorSystem>().Directors.Remove(this);

    internal void Step(float dt)
    {
        if (State != DirectorState.Playing || Asset is null) return;
        double previous = time;
        time += dt * RootSpeed;
        double end = Duration;
        if (time >= end)
        {
            switch (WrapMode)
            {
                case DirectorWrapMode.Loop when end > 0:
                    Evaluate(previous, end, false);
                    time %= end;
                    startedAudio.Clear();
                    // A new pass: marks at 0 are due again.
                    firstEvaluation = true;
                    Evaluate(0, time, false);
                    firstEvaluation = false;
                    return;
                case DirectorWrapMode.Hold:
                    time = end;
                    Evaluate(previous, time, false);
                    return;
                default:
                    time = end;
                    Evaluate(previous, time, false);
                    State = DirectorState.Stopped;
                    StopTracks();
                    Stopped?.Invoke(this);
                    return;
            }
        }
        Evaluate(previous, time, false);
    }

    private void Evaluate(double previous, double now, bool jumped)
    {
        if (Asset is null) return;
        foreach (var track in Asset.Tracks)
        {
            if (track.Muted) continue;
            track.Evaluate(this, GetBinding(track.Name), (float)previous, (float)now, jumped);
        }
    }

    private void StopTracks()
    {
        if (Asset is null) return;
        foreach (var track in Asset.Tracks) track.Stop(this, GetBinding(track.Name));
    }
}

/// <summary>Steps the enabled directors of one engine after Update.</summary>
internal sealed class DirectorSystem : IFramePart
{
    private readonly Engine engine;

    public DirectorSystem(Engine engine) => this.engine = engine;

    public StepList<TimelineDirector> Directors { get; } = new();

    public void Step()
    {
        var clock = engine.Clock;
        foreach (var d in Directors.Snapshot())
        {
            if (!d.IsActiveAndEnabled) continue;
            try { d.Step(d.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e) { engine.ReportError(e, $"timeline director {d}"); }
        }
    }
}
