using Platform;

namespace Morvane.Content.Sound;

/// <summary>Makes the effects and the music loadable by path: "SE/" + effect name and "BGM/" + music name.
/// Effects are made on worker threads when an engine starts; each piece of music when first played.</summary>
public static class SoundContent
{
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddEngineSetup(_ => SoundEffects.MakeAllInBackground());
        foreach (var name in SoundEffects.Names)
        {
            var n = name;
            catalog.AddAsset(ContentPaths.Sound(n), () => SoundEffects.Get(n)!);
        }
        foreach (var track in Music.Tracks)
        {
            var t = track;
            catalog.AddAsset(ContentPaths.Music(t.Name), () => Music.Make(t));
        }
    }
}
