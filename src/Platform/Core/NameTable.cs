namespace Platform;

/// <summary>An ordered table of names (sorting layers, physics layers): index by name and back.</summary>
public sealed class NameTable
{
    private readonly List<string> names = new();
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public NameTable(params string[] initial)
    {
        foreach (var n in initial) Add(n);
    }

    public int Count => names.Count;

    /// <summary>Adds a name at the end (or answers its index if present).</summary>
    public int Add(string name)
    {
        if (index.TryGetValue(name, out int i)) return i;
        names.Add(name);
        index[name] = names.Count - 1;
        return names.Count - 1;
    }

    /// <summary>The index of a name, or -1.</summary>
    public int IndexOf(string name) => name is not null && index.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The name at an index, or "" when out of range.</summary>
    public string NameOf(int i) => i >= 0 && i < names.Count ? names[i] : "";

    public IReadOnlyList<string> Names => names;
}
