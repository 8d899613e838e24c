using Platform;

namespace Morvane.Content.Sound;

/// <summary>Makes the effects and the music loadable as audio clips by path: "SE/" + effect name and "BGM/" +
/// music name. Effects are synthesised into the game's cache on worker threads when an engine starts with the cache
/// empty; the sound manager's table holds a clip of each, whose samples are read from the cache when first played.
/// Each piece of music is made (or read) when first played, and its samples let go once the sound device has its copy. A scene change lets go of what nothing holds any more.</summary>
public static class SoundContent
{
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddEngineSetup(_ => SoundEffects.MakeAllInBackground());
        foreach (var name in SoundEffects.Names)
        {
            var n = name;
            catalog.AddReleasableAsset(ContentPaths.Sound(n), () => EffectClip(n));
        }
        foreach (var path in Tunes.Names)
        {
            var p = path;
            catalog.AddReleasableAsset(ContentPaths.Sound(p), () => ToClip(Tunes.Get(p)!, stream: false));
        }
        foreach (var track in Music.Tracks)
        {
            var t = track;
            catalog.AddReleasableAsset(ContentPaths.Music(t.Name), () => MusicClip(t));
        }
    }

    /// <summary>An effect's clip. When the cache knows its length the samples are read only when it is first
    /// played, so the table of every effect costs little for those never played.</summary>
    public static AudioClip EffectClip(string name)
    {
        if (SoundCache.TryPeek("effect", name, out int samples, out int rate, out _))
            return AudioClip.CreateDeferred(name, samples, 1, rate, () => (float[])SoundEffects.Get(name)!.Samples.Clone());
        return ToClip(SoundEffects.Get(name)!, stream: false);
    }

    /// <summary>A piece of music's clip. When the cache knows its length the samples are read only when it really
    /// plays (never without a sound device), fresh from the cache each time, so nothing else shares them.</summary>
    public static AudioClip MusicClip(Music.Track track)
    {
        if (SoundCache.TryPeek("music", track.Name, out int samples, out int rate, out _))
            return AudioClip.CreateDeferred(track.Name, samples, 1, rate,
                () => SoundCache.Load("music", track.Name, () => Music.Make(track), ContentCache.Shared).Samples, stream: true);
        return ToClip(SoundCache.Get("music", track.Name, () => Music.Make(track)), stream: true);
    }

    /// <summary>The engine's clip of a synthesised sound (music plays as a stream).</summary>
    public static AudioClip ToClip(PcmClip pcm, bool stream)
    {
        var clip = AudioClip.Create(pcm.Name, pcm.Samples.Length, 1, pcm.SampleRate, stream);
        clip.SetData(pcm.Samples, 0);
        return clip;
    }

    /// <summary>The global effect table for the sound manager: every effect's clip from the current engine's content.</summary>
    public static AudioClip?[] EffectTable()
    {
        var content = Engine.Current.Content;
        return SoundEffects.Names.Select(n => content.Load<AudioClip>(ContentPaths.Sound(n))).ToArray();
    }

    /// <summary>The music names by index, as the sound manager's list holds them.</summary>
    public static List<string> MusicNames() => Music.Names.ToList();
}
