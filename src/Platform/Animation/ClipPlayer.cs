namespace Platform;

/// <summary>
/// One named state of a <see cref="ClipPlayer"/>: a clip with its own time and speed. Its normalised time
/// is the time over the clip's length: 0 at the start, 1 when it has played through once.
/// </summary>
public sealed class ClipState
{
    internal float lastTime;
    internal bool fromStart;

    private AnimationClip? clip;
    private Func<AnimationClip>? make;

    internal ClipState(string name, AnimationClip clip)
    {
        Name = name;
        this.clip = clip;
        WrapMode = clip.WrapMode;
    }

    internal ClipState(string name, ClipWrapMode wrapMode, Func<AnimationClip> make)
    {
        Name = name;
        this.make = make;
        WrapMode = wrapMode;
    }

    internal ClipState Copy() => (ClipState)MemberwiseClone();

    public string Name { get; }

    /// <summary>The state's clip (made now if it was added to be made when first needed).</summary>
    public AnimationClip Clip
    {
        get
        {
            if (clip is null)
            {
                clip = make!();
                make = null;
            }
            return clip;
        }
    }
    public ClipWrapMode WrapMode { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>Whether this state is playing (advancing with the player).</summary>
    public bool Enabled { get; set; }

    private float time;

    /// <summary>Seconds into the state; setting it moves without firing the events in between.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Max(0f, value);
            lastTime = time;
            fromStart = time == 0f;
        }
    }

    public float Length => Clip.Length;

    /// <summary>Time over length (a zero-length clip counts as played through once it has run).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : (lastTime > 0f || !fromStart ? 1f : 0f);
        set => Time = value * Length;
    }

    /// <summary>Moves on by playing, keeping the last time so the events passed can fire.</summary>
    internal void MoveTo(float t) => time = Math.Max(0f, t);

    /// <summary>Where the pose is sampled, inside the clip.</summary>
    internal float SampleTime
    {
        get
        {
            float len = Length;
            if (len <= 0f) return 0f;
            return WrapMode == ClipWrapMode.Loop ? Time % len : Math.Min(Time, len);
        }
    }
}

/// <summary>
/// Plays clips on its object and children by state name. <see cref="Play(string)"/> starts a state from its
/// start (others stop); each frame after Update the playing state advances by scaled time times its speed,
/// its pose is applied and the events it passed are called once. A <see cref="ClipWrapMode.Once"/> state
/// stops at its end holding the last pose with normalised time 1. While the player is disabled (or
/// paused) nothing advances.
/// </summary>
public sealed class ClipPlayer : Component
{
    private const float EndTolerance = 1e-4f;
    private List<ClipState> statesStore = new();
    private ClipSampler samplerStore = new();
    // Which component the states and sampler were made for: a copy made by Instantiate shares the
    // original's until it makes its own (its creation number differs).
    private long madeFor;

    private List<ClipState> states
    {
        get
        {
            if (madeFor != creationSeq)
            {
                if (madeFor != 0)
                {
                    statesStore = statesStore.Select(s => s.Copy()).ToList();
                    samplerStore = new ClipSampler();
                }
                madeFor = creationSeq;
            }
            return statesStore;
        }
    }

    private ClipSampler sampler
    {
        get
        {
            _ = states;
            return samplerStore;
        }
    }

    /// <summary>The clip <see cref="Play()"/> plays, also played on enable when <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance by real time instead of scaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The state by name, or null.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (var s in states)
                if (s.Name == name) return s;
            return null;
        }
    }

    public ClipState? GetState(string name) => this[name];

    /// <summary>Adds (or replaces) a state.</summary>
    public ClipState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        states.RemoveAll(s => s.Name == name);
        var st = new ClipState(name, clip);
        states.Add(st);
        return st;
    }

    /// <summary>Adds (or replaces) a state whose clip <paramref name="make"/> makes when it is first played or asked
    /// for, so a player holding many states pays only for those it plays.</summary>
    public ClipState AddClip(string name, ClipWrapMode wrapMode, Func<AnimationClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        states.RemoveAll(s => s.Name == name);
        var st = new ClipState(name, wrapMode, make);
        states.Add(st);
        return st;
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.Name == name);

    public int ClipCount => states.Count;

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var s in states)
                if (s.Enabled) return true;
            return false;
        }
    }

    public bool IsStatePlaying(string name) => this[name]?.Enabled ?? false;

    /// <summary>Plays the default clip (added as a state named after it); false without one.</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        var st = this[Clip.Name] ?? AddClip(Clip, Clip.Name);
        return Play(st.Name);
    }

    /// <summary>Plays a state from its start, stopping the others; its first pose is applied at once. False for an unknown name.</summary>
    public bool Play(string name)
    {
        var st = this[name];
        if (st is null) return false;
        foreach (var s in states)
            if (!ReferenceEquals(s, st)) s.Enabled = false;
        st.Time = 0f;
        st.Enabled = true;
        IsPaused = false;
        sampler.Bind(Transform);
        sampler.Sample(st.Clip, 0f);
        return true;
    }

    /// <summary>Stops every state and rewinds it to 0; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var s in states)
        {
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } s)
        {
            s.Enabled = false;
            s.Time = 0f;
        }
    }

    public void Pause() => IsPaused = true;
    public void Resume() => IsPaused = false;

    /// <summary>Applies the playing state's pose now, without advancing.</summary>
    public void Sample()
    {
        sampler.Bind(Transform);
        foreach (var s in states)
            if (s.Enabled) sampler.Sample(s.Clip, s.SampleTime);
    }

    protected override void OnEnable()
    {
        Engine.Current.AnimationPart<ClipSystem>().Players.Add(this);
        if (PlayAutomatically && Clip is not null && !IsPlaying) Play();
    }

    protected override void OnDisable() => Engine.Current.AnimationPart<ClipSystem>().Players.Remove(this);

    internal void Step(float dt)
    {
        if (IsPaused) return;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            Advance(s, dt * Speed);
            // An event may have stopped or replaced this state.
        }
    }

    private void Advance(ClipState s, float dt)
    {
        float from = s.lastTime;
        bool inclusive = s.fromStart;
        float len = s.Length;
        float to = s.Time + dt * s.Speed;
        // Frame steps of 1/60 s do not add up exactly: within a hair of the end counts as the end.
        if (s.WrapMode == ClipWrapMode.Once && to >= len - EndTolerance) to = len;
        s.MoveTo(to);
        sampler.Bind(Transform);
        sampler.Sample(s.Clip, s.SampleTime);
        s.lastTime = to;
        s.fromStart = false;
        if (s.WrapMode == ClipWrapMode.Once && to >= len) s.Enabled = false;
        FireEvents(s, from, to, inclusive);
    }

    /// <summary>Events in (from, to] of the unwrapped time (and at exactly from when starting), once per pass of a loop.</summary>
    private void FireEvents(ClipState s, float from, float to, bool inclusive)
    {
        var events = s.Clip.Events;
        if (events.Count == 0 || to < from) return;
        float len = s.Length;
        // The window is shifted by the tolerance, so an event on a frame boundary fires on that frame, once.
        const float tol = EndTolerance;
        if (s.WrapMode != ClipWrapMode.Loop || len <= 0f)
        {
            for (int i = 0; i < events.Count; i++)
                if (events[i] is var e && (e.Time > from + tol || (inclusive && e.Time >= from)) && e.Time <= to + tol) ClipEvents.Fire(SceneObject, e);
            return;
        }
        int firstCycle = (int)MathF.Floor(from / len);
        int lastCycle = (int)MathF.Floor((to + tol) / len);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            float offset = cycle * len;
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float at = offset + e.Time;
                if ((at > from + tol || (inclusive && at >= from)) && at <= to + tol) ClipEvents.Fire(SceneObject, e);
            }
        }
    }
}

/// <summary>Steps the enabled clip players of one engine after Update.</summary>
internal sealed class ClipSystem : IFramePart
{
    private readonly Engine engine;

    public ClipSystem(Engine engine) => this.engine = engine;

    public StepList<ClipPlayer> Players { get; } = new();

    public void Step()
    {
        var clock = engine.Clock;
        foreach (var p in Players.Snapshot())
        {
            if (!p.IsActiveAndEnabled) continue;
            try { p.Step(p.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e) { engine.ReportError(e, $"clip player {p}"); }
        }
    }
}
