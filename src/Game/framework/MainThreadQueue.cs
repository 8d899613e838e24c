namespace Morvane;

/// <summary>
/// A lock-guarded first-in first-out list of actions. Any thread may add; the main thread takes the whole list
/// at once under the lock and runs it after letting go, so a worker never waits on a running action and an
/// action that adds another (itself, say) puts it into the next drain rather than this one.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = new();
    private List<Action> running = new();

    public void Enqueue(Action? action)
    {
        if (action is null) return;
        lock (gate) pending.Add(action);
    }

    /// <summary>Actions waiting for the next drain.</summary>
    public int Count
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>Runs every action added before this call, in order. One that throws does not stop the
    /// others; the first exception is thrown again after the last action has run (several: all of them).</summary>
    public void Drain()
    {
        List<Action> batch;
        lock (gate)
        {
            if (pending.Count == 0) return;
            batch = pending;
            pending = running;
            running = batch;
        }
        List<Exception>? errors = null;
        try
        {
            foreach (var action in batch)
            {
                try { action(); }
                catch (Exception e) { (errors ??= new()).Add(e); }
            }
        }
        finally
        {
            batch.Clear();
        }
        if (errors is null) return;
        if (errors.Count == 1) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(errors[0]);
        throw new AggregateException("main-thread actions failed", errors);
    }
}
