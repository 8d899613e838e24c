namespace Platform;

/// <summary>
/// An interpolation owned by a component: after <see cref="Delay"/> it runs for its duration on scaled time
/// (or real time with <see cref="SetUnscaled"/>), applying the eased progress each frame after Update, then
/// applies the end value once and calls its completion callback. It dies without completing when killed or
/// when its owner is destroyed or its object deactivated.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private Action? onComplete;
    private Action? onStart;
    private float elapsed;
    private bool started;

    internal Tween(Component owner, float duration, Action<float> apply)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        this.apply = apply;
    }

    public Component Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public bool IsUnscaled { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Progress 0..1 (before easing).</summary>
    public float Progress => Duration > 0f ? Maths.Clamp01(Math.Max(0f, elapsed - Delay) / Duration) : (elapsed >= Delay ? 1f : 0f);

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Runs when the delay is over, before the first value is applied (start values are taken then).</summary>
    internal Tween OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    /// <summary>Stops where it is; with <paramref name="complete"/> it jumps to the end and calls the callback first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsKilled = true;
    }

    /// <summary>False once the tween is over.</summary>
    internal bool Step(float scaledDt, float unscaledDt)
    {
        if (!IsActive) return false;
        if (Owner.IsDestroyed || Owner.IsDestroyPending || !Owner.SceneObject.ActiveInHierarchy)
        {
            IsKilled = true;
            return false;
        }
        elapsed += IsUnscaled ? unscaledDt : scaledDt;
        if (elapsed < Delay) return true;
        if (!started)
        {
            started = true;
            onStart?.Invoke();
        }
        if (Duration <= 0f || elapsed - Delay >= Duration)
        {
            Finish();
            return false;
        }
        apply(Easing.Apply(Ease, (elapsed - Delay) / Duration));
        return true;
    }

    private void Finish()
    {
        if (!started)
        {
            started = true;
            onStart?.Invoke();
        }
        apply(1f);
        IsComplete = true;
        onComplete?.Invoke();
    }
}

/// <summary>Steps one engine's tweens after Update.</summary>
internal sealed class TweenSystem : IFramePart
{
    private readonly Engine engine;
    private readonly List<Tween> running = new();
    private readonly List<Tween> adding = new();
    private bool stepping;

    public TweenSystem(Engine engine) => this.engine = engine;

    public int Count => running.Count + adding.Count;

    public void Add(Tween t)
    {
        if (stepping) adding.Add(t);
        else running.Add(t);
    }

    public int KillOwnedBy(Component owner)
    {
        int n = 0;
        foreach (var t in running.Concat(adding))
            if (ReferenceEquals(t.Owner, owner) && t.IsActive) { t.Kill(); n++; }
        return n;
    }

    public void Step()
    {
        var clock = engine.Clock;
        stepping = true;
        try
        {
            int keep = 0;
            for (int i = 0; i < running.Count; i++)
            {
                var t = running[i];
                bool alive;
                try { alive = t.Step(clock.DeltaTime, clock.UnscaledDeltaTime); }
                catch (Exception e)
                {
                    engine.ReportError(e, $"tween of {t.Owner}");
                    t.Kill();
                    alive = false;
                }
                if (alive) running[keep++] = t;
            }
            running.RemoveRange(keep, running.Count - keep);
        }
        finally { stepping = false; }
        running.AddRange(adding);
        adding.Clear();
    }
}
