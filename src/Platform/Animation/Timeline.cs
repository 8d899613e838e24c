namespace Platform;

/// <summary>A span of a timeline track: from <see cref="Start"/> for <see cref="Duration"/> seconds.</summary>
public class TimelineClip
{
    public float Start { get; init; }
    public float Duration { get; init; }
    public float End => Start + Duration;
}

/// <summary>A track of a timeline. It acts on the object bound to its <see cref="Name"/> in the director
/// (or, unbound, on the object found at <see cref="DefaultBindingPath"/> under the director's object).</summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string name) => Name = name;

    public string Name { get; }
    public string? DefaultBindingPath { get; init; }
    public bool Muted { get; set; }
    public List<TimelineClip> Clips { get; } = new();

    public float End
    {
        get
        {
            float e = 0f;
            foreach (var c in Clips) e = Math.Max(e, c.End);
            return e;
        }
    }

    /// <summary>Applies the track at <paramref name="time"/>, having moved from <paramref name="previous"/>.</summary>
    internal abstract void Evaluate(TimelineDirector director, object? binding, float previous, float time, bool jumped);

    /// <summary>The director stopped: undo what must not outlast playback.</summary>
    internal virtual void Stop(TimelineDirector director, object? binding) { }
}

/// <summary>An animation clip played inside a span, on the bound clip player's object (or a bound object).</summary>
public sealed class ClipTimelineClip : TimelineClip
{
    public required AnimationClip Clip { get; init; }
    /// <summary>Seconds into the clip at the span's start.</summary>
    public float ClipIn { get; init; }
}

public sealed class AnimationTrack : TimelineTrack
{
    private readonly ClipSampler sampler = new();

    public AnimationTrack(string name) : base(name) { }

    public AnimationTrack Add(AnimationClip clip, float start, float? duration = null, float clipIn = 0f)
    {
        Clips.Add(new ClipTimelineClip { Clip = clip, Start = start, Duration = duration ?? clip.Length, ClipIn = clipIn });
        return this;
    }

    internal override void Evaluate(TimelineDirector director, object? binding, float previous, float time, bool jumped)
    {
        var root = binding switch
        {
            ClipPlayer p => p.Transform,
            Component c => c.Transform,
            SceneObject go => go.Transform,
            _ => null,
        };
        if (root is null || root.IsDestroyed) return;
        // Between spans the last one passed holds its end pose.
        ClipTimelineClip? pick = null;
        foreach (var tc in Clips)
            if (tc is ClipTimelineClip c && c.Start <= time && (pick is null || c.Start >= pick.Start)) pick = c;
        if (pick is null) return;
        float local = Math.Min(time, pick.End) - pick.Start + pick.ClipIn;
        if (pick.Clip.WrapMode == ClipWrapMode.Loop && pick.Clip.Length > 0) local %= pick.Clip.Length;
        sampler.Bind(root);
        sampler.Sample(pick.Clip, local);
    }
}

/// <summary>The bound object is active inside the track's spans and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public ActivationTrack(string name) : base(name) { }

    public ActivationTrack Add(float start, float duration)
    {
        Clips.Add(new TimelineClip { Start = start, Duration = duration });
        return this;
    }

    internal override void Evaluate(TimelineDirector director, object? binding, float previous, float time, bool jumped)
    {
        var go = binding switch { SceneObject o => o, Component c => c.SceneObject, _ => null };
        if (go is null || go.IsDestroyed) return;
        bool on = false;
        foreach (var c in Clips)
            if (time >= c.Start && time < c.End) on = true;
        if (go.ActiveSelf != on) go.SetActive(on);
    }
}

/// <summary>Keyed local position, Euler rotation and scale of the bound transform.</summary>
public sealed class TransformTrack : TimelineTrack
{
    private readonly AnimationClip clip;
    private readonly ClipSampler sampler = new();

    public TransformTrack(string name, AnimationClip keys) : base(name)
    {
        clip = keys;
        Clips.Add(new TimelineClip { Start = 0, Duration = keys.Length });
    }

    internal override void Evaluate(TimelineDirector director, object? binding, float previous, float time, bool jumped)
    {
        var t = binding switch { Transform tr => tr, Component c => c.Transform, SceneObject go => go.Transform, _ => null };
        if (t is null || t.IsDestroyed) return;
        sampler.Bind(t);
        sampler.Sample(clip, time);
    }
}

/// <summary>What an audio track plays through: implemented by the audio layer's sources.</summary>
public interface ITimelineAudio
{
    void PlayFromTimeline(object clip, float offset);
    void StopFromTimeline();
    bool TimelineMute { get; set; }
}

/// <summary>A sound started at a span's start on the bound audio target.</summary>
public sealed class AudioTimelineClip : TimelineClip
{
    /// <summary>The audio layer's clip object.</summary>
    public required object Sound { get; init; }
}

public sealed class AudioTrack : TimelineTrack
{
    public AudioTrack(string name) : base(name) { }

    public AudioTrack Add(object sound, float start, float duration)
    {
        Clips.Add(new AudioTimelineClip { Sound = sound, Start = start, Duration = duration });
        return this;
    }

    internal override void Evaluate(TimelineDirector director, object? binding, float previous, float time, bool jumped)
    {
        if (binding is not ITimelineAudio audio) return;
        audio.TimelineMute = director.AudioMuted;
        foreach (var c in Clips)
        {
            if (c is not AudioTimelineClip a) continue;
            if (time >= a.Start && time < a.End && !director.startedAudio.Contains(a))
            {
                director.startedAudio.Add(a);
                audio.PlayFromTimeline(a.Sound, Math.Max(0f, time - a.Start));
            }
            if (previous < a.End && time >= a.End) audio.StopFromTimeline();
        }
    }

    internal override void Stop(TimelineDirector director, object? binding)
    {
        if (binding is ITimelineAudio audio) audio.StopFromTimeline();
    }
}

/// <summary>Callbacks at times: each runs once when playback passes its time.</summary>
public sealed class CallbackTrack : TimelineTrack
{
    private readonly List<(float time, Action<TimelineDirector> action)> marks = new();

    public CallbackTrack(string name) : base(name) { }

    public CallbackTrack At(float time, Action<TimelineDirector> action)
    {
        marks.Add((time, action));
        Clips.Add(new TimelineClip { Start = time, Duration = 0 });
        return this;
    }

    internal override void Evaluate(TimelineDirector director, object? binding, float previous, float time, bool jumped)
    {
        if (jumped) return;
        foreach (var (t, action) in marks)
            if ((t > previous || (previous == 0f && t == 0f && director.firstEvaluation)) && t <= time)
            {
                try { action(director); }
                catch (Exception e) { director.SceneObject.engine.ReportError(e, $"timeline callback at {t}s on {director}"); }
            }
    }
}

/// <summary>Our own timeline: named tracks over a duration (the last span's end unless content sets it).
/// Content can register one under a path and load it with <see cref="Content.Load{T}"/>.</summary>
public sealed class TimelineAsset : EngineObject
{
    private float? duration;

    public TimelineAsset(string name) => Name = name;

    public List<TimelineTrack> Tracks { get; } = new();

    public float Duration
    {
        get
        {
            if (duration is { } d) return d;
            float e = 0f;
            foreach (var t in Tracks) e = Math.Max(e, t.End);
            return e;
        }
        set => duration = Math.Max(0f, value);
    }

    public T Add<T>(T track) where T : TimelineTrack
    {
        Tracks.Add(track);
        return track;
    }

    public TimelineTrack? Track(string name) => Tracks.FirstOrDefault(t => t.Name == name);
}
