using System.Collections;

namespace Platform;

/// <summary>
/// Something a sequence can yield to wait on. <see cref="KeepWaiting"/> is polled once per frame, in the
/// sequence pass after Update; the sequence resumes in the first pass where it answers false.
/// </summary>
public abstract class YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits for seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float Seconds;
    internal double until = double.NaN;
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public override bool KeepWaiting => Engine.Current.Clock.TimeExact < until - Clock.Tolerance;
}

/// <summary>Waits for seconds of real (unscaled) time; it runs on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float Seconds;
    internal double until = double.NaN;
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public override bool KeepWaiting => Engine.Current.Clock.UnscaledTimeExact < until - Clock.Tolerance;
}

/// <summary>Resumes after the frame has been drawn (for screen capture).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public override bool KeepWaiting => false;
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public override bool KeepWaiting => false;
}

/// <summary>Waits until the condition holds (polled once per frame).</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public override bool KeepWaiting => !condition();
}

/// <summary>Waits while the condition holds (polled once per frame).</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public override bool KeepWaiting => condition();
}

/// <summary>
/// A resumable sequence (an iterator) owned by a component. What it may yield: <c>null</c> (or any
/// other value) for the next frame, a <see cref="YieldInstruction"/>, another iterator (run nested at
/// once; the outer one resumes in the same frame as the inner one finishes), or a <see cref="Sequence"/>
/// handle (wait until that one finishes or is stopped).
/// </summary>
public sealed class Sequence : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new(2);
    private object? waitingOn;
    internal int lastStepFrame = -1;
    internal bool stepping;

    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        stack.Push(routine);
        Name = name ?? NameOf(routine);
    }

    /// <summary>The component that owns the sequence.</summary>
    public Component Owner { get; }

    /// <summary>The iterator method's name (or the name given at start); stop-by-name uses it.</summary>
    public string Name { get; }

    /// <summary>Ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when stopped before its end.</summary>
    public bool WasStopped { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Stops the sequence: it is not resumed again. Called from inside its own step, the step
    /// runs on to its next yield.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        WasStopped = true;
        waitingOn = null;
        Owner.sequences?.Remove(this);
    }

    internal void Finish()
    {
        IsDone = true;
        waitingOn = null;
        Owner.sequences?.Remove(this);
    }

    internal bool Ready(bool endOfFramePass, bool fixedPass)
    {
        if (IsDone || stepping) return false;
        switch (waitingOn)
        {
            case WaitForEndOfFrame: return endOfFramePass;
            case WaitForFixedUpdate: return fixedPass;
            default:
                if (endOfFramePass || fixedPass) return false;
                if (waitingOn is YieldInstruction y) return !y.KeepWaiting;
                return true;
        }
    }

    /// <summary>Runs the sequence up to its next suspension.</summary>
    internal void Step(Engine engine)
    {
        stepping = true;
        lastStepFrame = engine.Clock.FrameCount;
        try
        {
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception e)
                {
                    engine.ReportError(e, $"sequence {Name} on {Owner.Name}");
                    Finish();
                    return;
                }
                if (IsDone) return;
                if (!more)
                {
                    stack.Pop();
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                Arm(engine, y);
                return;
            }
            Finish();
        }
        finally
        {
            stepping = false;
        }
    }

    private void Arm(Engine engine, object? y)
    {
        switch (y)
        {
            case WaitForSeconds w:
                w.until = engine.Clock.TimeExact + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                r.until = engine.Clock.UnscaledTimeExact + r.Seconds;
                break;
        }
        waitingOn = y;
    }

    /// <summary>Recovers the iterator method's name from the compiler's generated type name "&lt;Name&gt;d__N".</summary>
    internal static string NameOf(IEnumerator routine)
    {
        var typeName = routine.GetType().Name;
        if (typeName.Length > 1 && typeName[0] == '<')
        {
            int end = typeName.IndexOf('>');
            if (end > 1)
            {
                var inner = typeName[1..end];
                // Local functions: "<<Outer>g__Local|3_0>d"
                int g = typeName.IndexOf(">g__", StringComparison.Ordinal);
                if (inner.StartsWith('<') && g > 0)
                {
                    int bar = typeName.IndexOf('|', g);
                    if (bar > g) return typeName[(g + 4)..bar];
                }
                return inner;
            }
        }
        return typeName;
    }
}

/// <summary>The engine's list of running sequences, resumed in start order.</summary>
public sealed class SequenceScheduler
{
    private readonly Engine engine;
    private readonly List<Sequence> running = new();
    private bool compactNeeded;

    internal SequenceScheduler(Engine engine) => this.engine = engine;

    /// <summary>How many sequences are live.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in running) if (!s.IsDone) n++;
            return n;
        }
    }

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(owner, routine, name);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            // Starting on an inactive object is refused, as the object could never resume it.
            engine.ReportWarning($"sequence {seq.Name} not started: {owner.Name} is inactive");
            seq.Finish();
            return seq;
        }
        (owner.sequences ??= new List<Sequence>(2)).Add(seq);
        running.Add(seq);
        seq.Step(engine);
        if (seq.IsDone) compactNeeded = true;
        return seq;
    }

    internal void Resume(bool endOfFramePass, bool fixedPass)
    {
        int n = running.Count;
        int frame = engine.Clock.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var s = running[i];
            if (s.IsDone) { compactNeeded = true; continue; }
            if (!endOfFramePass && !fixedPass && s.lastStepFrame == frame) continue;
            if (!s.Ready(endOfFramePass, fixedPass)) continue;
            s.Step(engine);
            if (s.IsDone) compactNeeded = true;
        }
        if (compactNeeded)
        {
            running.RemoveAll(static s => s.IsDone);
            compactNeeded = false;
        }
    }

    internal void StopOwnedBy(Component c)
    {
        if (c.sequences is null || c.sequences.Count == 0) return;
        foreach (var s in c.sequences.ToArray()) s.Stop();
        compactNeeded = true;
    }
}
