namespace Platform;

/// <summary>Weak references to every live object of one kind, for the memory report: holding none of them,
/// it never keeps one alive. Dead entries are dropped as the set grows and when it is listed.</summary>
internal sealed class LiveSet<T> where T : class
{
    private readonly List<WeakReference<T>> items = new();
    private int pruneAt = 64;

    public void Add(T item)
    {
        lock (items)
        {
            items.Add(new WeakReference<T>(item));
            if (items.Count < pruneAt) return;
            items.RemoveAll(w => !w.TryGetTarget(out _));
            pruneAt = Math.Max(64, items.Count * 2);
        }
    }

    public List<T> Alive()
    {
        var alive = new List<T>();
        lock (items)
        {
            items.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (var w in items)
                if (w.TryGetTarget(out var t)) alive.Add(t);
        }
        return alive;
    }
}
