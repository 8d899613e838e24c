using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Platform;

/// <summary>
/// Counts the types the runtime loads, by the first part of their names, for <c>--memory-report</c>: every
/// loaded type keeps its method table and method descriptions for the life of the process, so a scan that
/// loads a whole assembly's types shows here as thousands of types nobody uses.
/// </summary>
public sealed class TypeLoadCounter : EventListener
{
    private const EventKeywords TypeDiagnostic = (EventKeywords)0x8000000000;
    private readonly ConcurrentDictionary<string, int> byPrefix = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> seen = new(StringComparer.Ordinal);
    private int total;
    private readonly StreamWriter? list;

    public static TypeLoadCounter? Running { get; private set; }

    private TypeLoadCounter(string? listFile)
    {
        if (listFile is not null) list = new StreamWriter(listFile) { AutoFlush = true };
    }

    /// <summary>Starts counting (once), and with <paramref name="listFile"/> writes each loaded type's name there;
    /// what loaded before this is not seen. The runtime's events cost memory of their own (about 15 MB), so a
    /// count is taken apart from the figures it would swell.</summary>
    public static void Start(string? listFile = null) => Running ??= new TypeLoadCounter(listFile);

    public int Total => Volatile.Read(ref total);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, TypeDiagnostic);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "TypeLoadStop" || e.Payload is null) return;
        int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (at < 0 || e.Payload[at] is not string name) return;
        // A type is reported once per level of loading it goes through; count it once.
        if (!seen.TryAdd(name, 0)) return;
        Interlocked.Increment(ref total);
        byPrefix.AddOrUpdate(Prefix(name), 1, (_, n) => n + 1);
        if (list is not null) lock (list) list.WriteLine(name);
    }

    /// <summary>The first two parts of a type's name (<c>System.Collections</c>, <c>Morvane.Content</c>).</summary>
    public static string Prefix(string typeName)
    {
        int cut = typeName.IndexOfAny(['`', '[', '<', '+']);
        string head = cut < 0 ? typeName : typeName[..cut];
        int first = head.IndexOf('.');
        if (first < 0) return head;
        int second = head.IndexOf('.', first + 1);
        return second < 0 ? head : head[..second];
    }

    /// <summary>The prefixes that loaded the most types, most first.</summary>
    public List<(string Prefix, int Count)> Top(int count) =>
        byPrefix.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Take(count).Select(p => (p.Key, p.Value)).ToList();
}
