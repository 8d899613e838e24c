using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using UIText = Platform.UI.Text;

namespace Morvane.Content;

/// <summary>The title band of a popup: the ribbon across the panel's top edge and its title, centred on the
/// band below the gloss.</summary>
internal static class PopupRibbon
{
    public const int GemsId = 29101, CoinsId = 29102, StageClearId = 29103;

    // The ribbon's picture: 512 × 120 painted plus its margin; the band's middle sits 4 px above the picture's.
    private const float PictureWidth = 524f, PictureHeight = 132f, BandRaise = 4f / PictureHeight;

    /// <summary>Adds the ribbon <paramref name="width"/> wide at the top of <paramref name="panel"/>. With a
    /// message id the title follows the language; without one (-1) the caller fills it.</summary>
    public static UIText Add(RectTransform panel, float width, int messageId, string fallback, int fontSize = 36)
    {
        float height = width * PictureHeight / PictureWidth;
        var ribbon = UIBuild.Image(panel, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, -height * 0.18f), new Vector2(width, height),
            Color.White, ArtLibrary.Sprite(UiSkin.Ribbon));
        ribbon.RaycastTarget = false;
        // The title is the ribbon's sibling, drawn after it, so that a popup without a title can turn the
        // title off and the ribbon goes with it.
        var title = UIBuild.Label(panel, "Title", new Vector2(0.5f, 1f), ribbon.RectTransform.AnchoredPosition + new Vector2(0, height * BandRaise - 1f),
            new Vector2(width * 0.7f, height * 0.5f), fontSize, Color.White);
        title.SceneObject.AddComponent<RibbonTitle>().ribbon = ribbon.SceneObject;
        ribbon.SceneObject.AddComponent<RibbonOfTitle>().title = title.SceneObject;
        title.ResizeTextForBestFit = true;
        title.ResizeTextMaxSize = fontSize;
        title.ResizeTextMinSize = 16;
        title.Value = fallback;
        if (messageId >= 0) title.SceneObject.AddComponent<MessageLabel>().messageId = messageId;
        return title;
    }
}

