using Platform;

namespace Morvane.Content;

/// <summary>The game's shell around the levels: the hint and skip popups, the hint pictures, the settings,
/// language and information popups.</summary>
internal static class ShellContent
{
    public static void Register(ContentCatalog catalog)
    {
        HintPopupContent.Register(catalog);
        LevelHintPictures.Register(catalog);
        SettingsPopupContent.Register(catalog);
        WidgetContent.Register(catalog);
    }
}
