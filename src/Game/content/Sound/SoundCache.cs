using System.Collections.Concurrent;

namespace Morvane.Content.Sound;

/// <summary>
/// Synthesised sounds kept on disk in the game's cache under the version of the synthesiser's code, so later
/// starts read them instead of making them again; a change of that code makes them again. In memory a sound
/// is shared while anything holds it.
/// </summary>
public static class SoundCache
{
    private static readonly ConcurrentDictionary<string, WeakReference<PcmClip>> kept = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<PcmClip>> making = new(StringComparer.Ordinal);
    private static readonly Lazy<ulong> codeVersion = new(() => CodeVersion.Cached("sound", new[] { typeof(SoundCache).Assembly },
        () => CodeVersion.InNamespace(typeof(SoundCache).Assembly, typeof(SoundCache).Namespace!), ContentCache.Shared));


    /// <summary>The version a sound is cached under.</summary>
    public static ulong VersionOf(string kind, string name) => CodeVersion.With(codeVersion.Value, kind + "/" + name);

    /// <summary>The sound <paramref name="name"/> of <paramref name="kind"/> ("effect", "music"): shared, from disk, or made by <paramref name="make"/>.</summary>
    public static PcmClip Get(string kind, string name, Func<PcmClip> make)
    {
        var key = kind + "/" + name;
        if (kept.TryGetValue(key, out var weak) && weak.TryGetTarget(out var clip)) return clip;
        var job = making.GetOrAdd(key, _ => new Lazy<PcmClip>(() => Load(kind, name, make, ContentCache.Shared)));
        clip = job.Value;
        kept[key] = new WeakReference<PcmClip>(clip);
        making.TryRemove(new KeyValuePair<string, Lazy<PcmClip>>(key, job));
        return clip;
    }

    /// <summary>The length, rate and loop flag of a sound kept in the cache under its version, without reading it.</summary>
    public static bool TryPeek(string kind, string name, out int samples, out int rate, out bool loop)
    {
        bool found = ContentCache.Shared.TryPeek("sound-" + kind, name, VersionOf(kind, name), out samples, out rate, out int l);
        loop = l == 1;
        return found && rate > 0;
    }

    /// <summary>Whether the sound is kept in the cache under its version.</summary>
    public static bool IsCached(string kind, string name) => ContentCache.Shared.Has("sound-" + kind, name, VersionOf(kind, name));

    /// <summary>A sound from <paramref name="cache"/>, made (and cached) when not there under its version.</summary>
    public static PcmClip Load(string kind, string name, Func<PcmClip> make, ContentCache cache)
    {
        PcmClip? fresh = null;
        var samples = cache.GetOrMake<float>("sound-" + kind, name, VersionOf(kind, name), () =>
        {
            fresh = make();
            return (fresh.Samples, fresh.SampleRate, fresh.IsLoop ? 1 : 0);
        }, out int rate, out int loop, out _);
        if (fresh is not null) return fresh;
        // A rate no sound can have means the file is not to be trusted: make it afresh.
        if (rate <= 0) return make();
        return new PcmClip(name, samples, rate, loop == 1);
    }
}
