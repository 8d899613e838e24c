namespace Platform;

/// <summary>Engine parts of the animation layer that step once per frame after Update (clips, timelines, tweens).</summary>
internal interface IFramePart
{
    void Step();
}

/// <summary>A list of things stepped each frame that may join or leave while it is being stepped.</summary>
internal sealed class StepList<T> where T : class
{
    private readonly List<T> items = new();
    private T[] snapshot = new T[16];

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item) => items.Remove(item);

    public int Count => items.Count;

    /// <summary>The members now, in a reused buffer (so joining or leaving during a step is safe).</summary>
    public ReadOnlySpan<T> Snapshot()
    {
        if (snapshot.Length < items.Count) snapshot = new T[items.Count * 2];
        items.CopyTo(snapshot);
        return snapshot.AsSpan(0, items.Count);
    }
}
