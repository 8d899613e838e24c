namespace Platform.UI;

/// <summary>A list of listeners a control calls (a button's click). Copies of a template call the copies' methods.</summary>
[Serializable]
public sealed class UIEvent
{
    private List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; one that fails is reported and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(); }
            catch (Exception e) when (Engine.CurrentOrNull is { } engine)
            {
                engine.ReportError(e, "UI event listener");
            }
        }
    }
}

/// <summary>A list of listeners that take a value (a toggle's new state, a dropdown's choice).</summary>
[Serializable]
public sealed class UIEvent<T>
{
    private List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var a in listeners.ToArray())
        {
            try { a(value); }
            catch (Exception e) when (Engine.CurrentOrNull is { } engine)
            {
                engine.ReportError(e, "UI event listener");
            }
        }
    }
}
