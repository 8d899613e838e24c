using Morvane.Content.Drawing;
using Morvane.Content.Sound;
using Platform;

namespace Morvane.Content;

/// <summary>The kit's own assets by path: every picture ("Art/…"), every effect ("SE/…") and every piece of music ("BGM/…").</summary>
public static class KitContent
{
    public static void Register(ContentCatalog catalog)
    {
        ArtLibrary.Register(catalog);
        // The launch and the map first; the rest when a scene asks for it.
        catalog.AddEngineSetup(e => ArtLibrary.PrepareFirstInBackground(ArtLibrary.DensityFor(e.Screen.Height)));
        SoundContent.Register(catalog);
    }
}
