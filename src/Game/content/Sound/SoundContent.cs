using Platform;

namespace Morvane.Content.Sound;

/// <summary>Makes the effects and the music loadable as audio clips by path: "SE/" + effect name and "BGM/" +
/// music name. Effects are read from the game's cache (synthesised into it the first time) on worker threads when an
/// engine starts, since the sound manager's table holds them all; each piece of music when first played. A scene
/// change lets go of music nothing plays any more.</summary>
public static class SoundContent
{
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddEngineSetup(_ => SoundEffects.MakeAllInBackground());
        foreach (var name in SoundEffects.Names)
        {
            var n = name;
            catalog.AddReleasableAsset(ContentPaths.Sound(n), () => ToClip(SoundEffects.Get(n)!, stream: false));
        }
        foreach (var track in Music.Tracks)
        {
            var t = track;
            catalog.AddReleasableAsset(ContentPaths.Music(t.Name), () => ToClip(SoundCache.Get("music", t.Name, () => Music.Make(t)), stream: true));
        }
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
